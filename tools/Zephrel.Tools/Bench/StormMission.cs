using Zephrel.Engine;
using Zephrel.Game.DevTools;
using Zephrel.Game.Missions;
using Zephrel.Scenes;

namespace Zephrel.Tools.Bench;

/// <summary>
/// The mission the bench flies: the largest aircraft on a runway of a scenery, in the heaviest storm the weather table
/// holds for its licence (its most rain, its thickest and nearest fog, its sky and light), with lightning; the wind is
/// a moderate storm's, so the careful pilot reaches the runway and the whole approach is timed.
/// </summary>
public static class StormMission
{
    public static DebugMissionValues For(string scenery, MissionBuildingController builder)
    {
        // A runway the catalog offers the largest aircraft in this scenery, on its gentlest glide path.
        var runway = (builder.Airstrips ?? []).FirstOrDefault(a => a.ScenarioName == scenery && a.LicenseSet == LicenseSet.LicenseA)
            ?? throw new InvalidOperationException($"the scenery {scenery} offers licence A no runway");
        var path = (builder.Glidepaths ?? []).Where(g => g.ScenarioName == scenery && g.AirstripName == runway.Name)
            .MinBy(g => g.Rating) ?? throw new InvalidOperationException($"the runway {runway.Name} has no glide path");
        var storm = Heaviest(builder.Weathers ?? [], LicenseSet.LicenseA);
        return new DebugMissionValues
        {
            Licence = LicenseSet.LicenseA,
            Scenario = scenery,
            Runway = runway.Name,
            Glidepath = path.Name,
            WindZoneTop = 320f,
            WindZoneBottom = 0f,
            WindIntensity = 6f,
            WindDirection = 40f,
            TurbulenceIntensity = 2f,
            TurbulenceDelay = 3f,
            TurbulenceDuration = 4f,
            RainIntensity = storm.RainIntensityRangeMax,
            FogColor = [Byte(storm.FogColor.R), Byte(storm.FogColor.G), Byte(storm.FogColor.B)],
            FogDensity = storm.FogDensityRangeMax,
            FogStartDistance = storm.FogStartDistanceRangeMin,
            FogEndDistance = storm.FogEndDistanceRangeMin,
            Sky = storm.SkySet,
            Daytime = storm.DaytimeSet,
            WeatherTag = storm.WeatherTagSet,
            WeatherIcon = Enum.TryParse<WeatherIconSet>(storm.WeatherIconSetName, out var icon) ? icon : WeatherIconSet.Storm_3,
        };
    }

    /// <summary>The licence's weather row with the most rain; of equals, the thickest fog, then the hardest.</summary>
    public static WeatherConfigs Heaviest(IEnumerable<WeatherConfigs> weathers, LicenseSet licence) =>
        weathers.Where(w => w.LicenseSet == licence)
            .OrderByDescending(w => w.RainIntensityRangeMax)
            .ThenByDescending(w => w.FogDensityRangeMax)
            .ThenByDescending(w => w.Rating)
            .FirstOrDefault() ?? throw new InvalidOperationException($"the weather table holds nothing for {licence}");

    private static int Byte(float channel) => Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>The scenery whose scene holds the most triangles, built headless once each.</summary>
    public static (string Name, int Triangles, int Renderers) Heaviest(IContentSource content)
    {
        var best = ("", -1, 0);
        foreach (var name in SceneryNames.All)
        {
            using var world = new World(new WorldServices { Content = content });
            GameSetup.Register(world);
            world.Scenes.LoadNow(name);
            var triangles = 0;
            var renderers = world.Render.Renderers;
            for (var i = 0; i < renderers.Count; i++)
                triangles += renderers[i].Mesh?.TriangleCount ?? 0;
            Console.Error.WriteLine($"bench: {name}: {renderers.Count} renderers, {triangles} triangles");
            if (triangles > best.Item2)
                best = (name, triangles, renderers.Count);
        }
        return best;
    }
}
