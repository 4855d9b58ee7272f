/*
 * Counts what the loaded damage and weather rows cover and reports each gap. Run first asks for a
 * minimum number of failure rows, then for each failure kind both alone and combined, then for a
 * row under each sky, and last for a wide spread of ratings in each pair of licence and weather
 * tag.
 */
using Zephrel.Game.Missions;

namespace Zephrel.Tools;

/// <summary>
/// The catalogs hold enough to keep hours of play fresh: every failure alone and in combination, every sky, and calm
/// to violent weather for every licence and tag.
/// </summary>
public sealed class MissionVarietyCheck : IContentCheck
{
    private const int LeastFailureRows = 30;
    private const int CalmRating = 2;
    private const int ViolentRating = 7;

    public string Name => "mission variety";

    public IEnumerable<string> Run(ContentCheckContext context) => CheckWorld.Run(context, _ =>
    {
        var builder = MissionBuildingController.MainController;
        builder.LoadAllNow();
        // Stays silent on a load error because GameplayDataCheck reports it; the lists are read
        // only past this point.
        if (builder.LoadError != null)
            return [];
        var breaches = new List<string>();
        var damages = GameplayDataReader.PathOf(MissionGenericGameplayJSONHandler.jsonDamageFileName);
        var weathers = GameplayDataReader.PathOf(MissionGenericGameplayJSONHandler.jsonWeatherFileName);
        if (builder.Damages!.Count < LeastFailureRows)
            breaches.Add($"{damages}: {builder.Damages.Count} rows, at least {LeastFailureRows} wanted");
        (string Name, Func<DamageConfigs, bool> Has)[] kinds =
        [
            ("gear", d => d.Gear), ("engine", d => d.HasEngineFailure), ("flaps", d => d.Flaps), ("altitude", d => d.AltitudeIndicator),
            ("wind", d => d.WindIndicator), ("pitch", d => d.PitchDisplay), ("roll", d => d.RollDisplay), ("path", d => d.HasPathFailure),
        ];
        foreach (var (name, has) in kinds)
        {
            // A count of 1 together with has(d) means that this kind is the only one in the row. A
            // row with gear and wind counts 2, so it serves as "among others" for both and as
            // "alone" for neither.
            if (!builder.Damages.Exists(d => has(d) && kinds.Count(k => k.Has(d)) == 1))
                breaches.Add($"{damages}: no row with the {name} failure alone");
            if (!builder.Damages.Exists(d => has(d) && kinds.Count(k => k.Has(d)) > 1))
                breaches.Add($"{damages}: no row with the {name} failure among others");
        }
        // Length is the end marker of the enum and not a sky, so the loop stops before it.
        for (var sky = SkySet.Sky00; sky < SkySet.Length; sky++)
            if (!builder.Weathers!.Exists(w => w.SkySet == sky))
                breaches.Add($"{weathers}: no row under {sky}");
        foreach (var license in Enum.GetValues<LicenseSet>().Where(l => l != LicenseSet.None))
            foreach (var tag in Enum.GetValues<WeatherTagSet>().Where(t => t != WeatherTagSet.None))
            {
                var rows = builder.Weathers!.FindAll(w => w.LicenseSet == license && w.WeatherTagSet == tag);
                // The calmest row may be rated at most 3 and the most violent must reach 7:
                // ratings from 3 to 7 pass, 4 to 9 do not. The count is tested first because Min
                // and Max throw on an empty list.
                if (rows.Count == 0 || rows.Min(w => w.Rating) > CalmRating + 1 || rows.Max(w => w.Rating) < ViolentRating)
                    breaches.Add($"{weathers}: {license} {tag} weather does not run from calm (rating {CalmRating}) to violent ({ViolentRating})");
            }
        return breaches;
    });
}
