/*
 * Loads the sky presets, weather rig settings, camera effects and aircraft looks, and reports what
 * is missing from them or out of bounds. Run passes each load to Try as a delegate that returns
 * null or a problem text, and Try turns that text or an expected exception into breaches. A failed
 * load therefore does not stop the checks after it. ModelProblems tests each aircraft model once
 * it is built, and Terrains compares the camera effects with the terrain enum.
 */
using Zephrel.Engine;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Scenes.Models;
using Zephrel.Scenes.Weather;

namespace Zephrel.Tools;

/// <summary>
/// The outside looks: every sky a weather row can name has a preset with a high-quality row, every licence has an
/// aircraft with three liveries (and so a shadow), the models stay within the mesh limits, and every runway
/// surface has its touchdown jolt and rolling bump.
/// </summary>
public sealed class LooksCheck : IContentCheck
{
    /// <summary>Triangles an outside model may have: modest, since several may be in view.</summary>
    private const int MaxTriangles = 8000;

    public string Name => "skies, aircraft looks and effects";

    public IEnumerable<string> Run(ContentCheckContext context) => CheckWorld.Run(context, world =>
    {
        var breaches = new List<string>();
        foreach (var sky in SkyPreset.All)
            Try(breaches, SkyPreset.PathOf(sky), () =>
            {
                var preset = SkyPreset.Load(world.Content, sky);
                return preset.Quality.Exists(q => q.QualitySet == Game.Flight.Weather.QualitySet.High)
                    ? null
                    : $"{SkyPreset.PathOf(sky)}: no High quality row, so the sky would not set its light and fog";
            });
        // Loading is the whole test here: the result is dropped, and only an exception makes a
        // breach.
        Try(breaches, WeatherRig.SettingsFile, () => { WeatherRig.Load(world.Content); return null; });
        Try(breaches, CameraEffectsBuilder.SettingsFile, () => Terrains(CameraEffectsBuilder.Load(world.Content)));
        Try(breaches, AircraftLooks.AircraftFile, () =>
        {
            var looks = AircraftLooks.Load(world.Content);
            var problems = new List<string>();
            foreach (var licence in Enum.GetValues<LicenseSet>().Where(l => l != LicenseSet.None))
            {
                if (!looks.Aircraft.TryGetValue(licence.ToString(), out var look))
                {
                    problems.Add($"{AircraftLooks.AircraftFile}: {licence}: no aircraft, so it would fly without model or shadow");
                    // Without an entry there is no shape or livery to test, so the loop moves on
                    // to the next licence.
                    continue;
                }
                if (look.Liveries.Count != 3)
                    problems.Add($"{AircraftLooks.AircraftFile}: {licence}: {look.Liveries.Count} liveries, not 3");
                // The model is really built here, so an exception of a kind that Try catches
                // becomes a breach of the aircraft file.
                problems.AddRange(ModelProblems(licence.ToString(), AircraftModelBuilder.Build(look.Shape, look.Liveries, looks.Effects)));
            }
            // The loop above finds licences without aircraft; this one goes the other way and
            // finds entries whose key is no licence.
            foreach (var name in looks.Aircraft.Keys.Where(k => !Enum.TryParse<LicenseSet>(k, out _)))
                problems.Add($"{AircraftLooks.AircraftFile}: {name}: names no licence");
            // A delegate returns a single string, so the problems are joined by line breaks, and
            // Try splits them again into one breach each.
            return problems.Count == 0 ? null : string.Join(Environment.NewLine, problems);
        });
        return breaches;
    });

    /// <summary>
    /// A model of exactly 8000 triangles passes and one of 8001 is reported. Inactive children are
    /// included, so parts that start hidden are tested too.
    /// </summary>
    private static IEnumerable<string> ModelProblems(string licence, AircraftModel model)
    {
        if (model.TriangleCount > MaxTriangles)
            yield return $"{AircraftLooks.AircraftFile}: {licence}: {model.TriangleCount} triangles, more than {MaxTriangles}";
        var renderers = new List<MeshRenderer>();
        model.Root.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers)
            foreach (var p in r.Mesh!.Positions)
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                {
                    yield return $"{AircraftLooks.AircraftFile}: {licence}: mesh {r.Mesh.Name} has a point that is not a number";
                    // Leaves only the loop over points: a bad mesh is reported once, however many
                    // bad points it has, and the next mesh is still tested.
                    break;
                }
    }

    /// <summary>
    /// Shake and bump are tested apart, so a terrain with neither gives two lines.
    /// </summary>
    private static string? Terrains(CameraEffectsBuilder.Settings settings)
    {
        var missing = new List<string>();
        foreach (var terrain in Enum.GetValues<TerrainTypeSet>().Where(t => t != TerrainTypeSet.None))
        {
            if (!settings.TerrainShake.Exists(r => r.TerrainType == terrain))
                missing.Add($"{CameraEffectsBuilder.SettingsFile}: terrainShake: no row for {terrain}");
            if (!settings.TerrainBump.Exists(r => r.TerrainType == terrain))
                missing.Add($"{CameraEffectsBuilder.SettingsFile}: terrainBump: no row for {terrain}");
        }
        return missing.Count == 0 ? null : string.Join(Environment.NewLine, missing);
    }

    /// <summary>
    /// Catches only the three exception types that stand for bad or missing content; others pass
    /// through to the caller. The file name is put before the message unless the message already
    /// starts with it, so it does not appear twice.
    /// </summary>
    private static void Try(List<string> breaches, string file, Func<string?> check)
    {
        try
        {
            if (check() is { } problem)
                breaches.AddRange(problem.Split(Environment.NewLine));
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException or KeyNotFoundException)
        {
            breaches.Add(e.Message.StartsWith(file, StringComparison.Ordinal) ? e.Message : $"{file}: {e.Message}");
        }
    }
}
