/*
 * Loads the gameplay data through the mission builder and tests the rows of its five lists for
 * enum values that exist, ranges in order and links that resolve. Run calls LoadAllNow first and
 * returns a load error as the sole breach. Otherwise Each walks a list and puts the file and row
 * index before each problem. Named, Icon and Range return null for a good value and a text for a
 * bad one, so a row's tests fit in one array.
 */
using Zephrel.Game.Missions;

namespace Zephrel.Tools;

/// <summary>Every gameplay data file, array and required key is there, and every value means something.</summary>
public sealed class GameplayDataCheck : IContentCheck
{
    public string Name => "gameplay data files";

    public IEnumerable<string> Run(ContentCheckContext context) => CheckWorld.Run(context, _ =>
    {
        var builder = MissionBuildingController.MainController;
        builder.LoadAllNow();
        // The lists are read only past this point, which is what the null-forgiving operators on
        // them rely on.
        if (builder.LoadError is { } error)
            return [error.Message];
        var breaches = new List<string>();
        var damages = GameplayDataReader.PathOf(MissionGenericGameplayJSONHandler.jsonDamageFileName);
        var weathers = GameplayDataReader.PathOf(MissionGenericGameplayJSONHandler.jsonWeatherFileName);
        var scenario = GameplayDataReader.PathOf(ScenarioGameplayJSONHandler.jsonFileName);
        var exams = GameplayDataReader.PathOf(LicenseMissionJSONHandler.jsonFileName);
        // The path test applies only when HasPathFailure is set: a trigger range of 0 to 3 is then
        // reported because its minimum is below 1, as is a duration whose maximum is 0.
        Each(builder.Damages!, damages, breaches, d =>
        [
            Named(d.LicenseSet), Range("engine angle", d.EngineTorqueAngleRangeMin, d.EngineTorqueAngleRangeMax),
            Range("engine cooldown", d.EngineTorqueCooldownRangeMin, d.EngineTorqueCooldownRangeMax),
            Range("path trigger", d.PathTriggerRangeMin, d.PathTriggerRangeMax),
            Range("path duration", d.PathDurationRangeMin, d.PathDurationRangeMax),
            d.HasPathFailure && (d.PathTriggerRangeMin < 1 || d.PathDurationRangeMax <= 0) ? "a path failure must fire at least once and last" : null,
            d.Rating < 0 ? "negative rating" : null,
        ]);
        // SkySet.None and SkySet.Length are members of the enum, so Named accepts them and they
        // need a test of their own. The wind bands may not even touch: a bottom of up to 300 with
        // a top from 300 is reported.
        Each(builder.Weathers!, weathers, breaches, w =>
        [
            Named(w.LicenseSet), w.LicenseSet == LicenseSet.None ? "weather rows need a licence" : null, Named(w.WeatherTagSet),
            Named(w.SkySet), w.SkySet is SkySet.None or SkySet.Length ? "no sky" : null, Named(w.DaytimeSet), Icon(w.WeatherIconSetName),
            Range("wind zone top", w.WindZoneTopRangeMin, w.WindZoneTopRangeMax),
            Range("wind zone bottom", w.WindZoneBottomRangeMin, w.WindZoneBottomRangeMax),
            w.WindZoneBottomRangeMax >= w.WindZoneTopRangeMin ? "the wind band's bottom may lie above its top" : null,
            Range("wind intensity", w.WindIntensityRangeMin, w.WindIntensityRangeMax),
            Range("turbulence delay", w.TurbulenceDelayRangeMin, w.TurbulenceDelayRangeMax),
            Range("turbulence duration", w.TurbulenceDurationRangeMin, w.TurbulenceDurationRangeMax),
            Range("turbulence intensity", w.TurbulenceIntensityRangeMin, w.TurbulenceIntensityRangeMax),
            Range("rain", w.RainIntensityRangeMin, w.RainIntensityRangeMax),
            w.Rating < 0 ? "negative rating" : null,
        ]);
        Each(builder.Airstrips!, scenario, breaches, a => [Named(a.LicenseSet), a.LicenseSet == LicenseSet.None ? "runway rows need a licence" : null]);
        // Scenario and runway name must match in the same row, so a runway of that name in another
        // scenario does not count.
        Each(builder.Glidepaths!, scenario, breaches, g =>
            [builder.Airstrips!.Exists(a => a.ScenarioName == g.ScenarioName && a.Name == g.AirstripName) ? null : $"leads to {g.AirstripName}, which no runway row of {g.ScenarioName} names"]);
        Each(builder.LicenseMissions!, exams, breaches, x =>
        [
            Named(x.LicenseSet), Named(x.SkySet), Named(x.DaytimeSet), Icon(x.WeatherIconSetName),
            Range("path trigger", x.PathTriggerRangeMin, x.PathTriggerRangeMax),
            Range("wind intensity", x.WindIntensityRangeMin, x.WindIntensityRangeMax),
        ]);
        return breaches;
    });

    /// <summary>
    /// Row numbers count from 0 in the loaded list. Null entries are tests that passed, and one row
    /// can add several breaches.
    /// </summary>
    private static void Each<T>(List<T> rows, string file, List<string> breaches, Func<T, string?[]> check)
    {
        for (var i = 0; i < rows.Count; i++)
            foreach (var problem in check(rows[i]))
                if (problem != null)
                    breaches.Add($"{file}: row {i}: {problem}");
    }

    private static string? Named<T>(T value) where T : struct, Enum => Enum.IsDefined(value) ? null : $"{value} names no {typeof(T).Name}";

    /// <summary>
    /// TryParse also accepts numbers, so "3" could pass as an icon without the digit test. That
    /// test comes last because an empty name has no first character; TryParse has already failed on
    /// it.
    /// </summary>
    private static string? Icon(string name) =>
        Enum.TryParse<WeatherIconSet>(name, out var icon) && Enum.IsDefined(icon) && !char.IsAsciiDigit(name[0]) ? null : $"icon '{name}' names no WeatherIconSet";

    /// <summary>
    /// Equal ends pass, which allows a fixed value such as 5 to 5.
    /// </summary>
    private static string? Range(string what, float min, float max) => min > max ? $"{what}: minimum {min} above maximum {max}" : null;
}
