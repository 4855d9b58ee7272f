using Zephrel.Engine;
using Zephrel.Game.DevTools;
using Zephrel.Game.Missions;
using Zephrel.Scenes;

namespace Zephrel.Tools.Bench;

/// <summary>
/// The mission the bench flies: the largest aircraft on a runway of a scenery, in a thunderstorm with the heaviest
/// rain the weather table holds, lightning and low fog; the wind is a moderate storm's, so the flight reaches the runway.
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
            RainIntensity = 4.2f,
            FogColor = [90, 98, 110],
            FogDensity = 0.00008f,
            FogStartDistance = 500f,
            FogEndDistance = 9000f,
            Sky = SkySet.Sky05,
            Daytime = DaytimeSet.Day,
            WeatherTag = WeatherTagSet.Rain,
            WeatherIcon = WeatherIconSet.Storm_3,
        };
    }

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
