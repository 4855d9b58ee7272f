/*
 * Lights a runway of each type inside a real world and checks where the lights end up. The test
 * sets size and type, calls SetupLights, ticks the world once and then reads the lights through
 * Placed, which turns world positions into distances across and along the runway. Edge rows,
 * approach bars and flashing groups are each compared with numbers worked out from the length and
 * the reach.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class RunwayLightLayoutTests
{
    // Each light of a kind in metres from the start threshold's centre: x across the runway, z along it.
    private static List<(float X, float Z)> Placed(AirstripController runway, AirstripLightSet kind)
    {
        var start = runway.RunwayStart;
        var list = new List<(float, float)>();
        foreach (var light in runway.LightObjects)
            if (light.GetComponent<AirstripLight>()?.LightMainConfigs?.lightSet == kind)
            {
                // Projecting on the runway's own axes cancels its 30 degree turn. Lights ahead of
                // the start threshold get a negative z.
                var d = light.Transform.Position - start;
                list.Add((Vector3.Dot(d, runway.Transform.Right), Vector3.Dot(d, runway.Transform.Forward)));
            }
        return list;
    }

    [Theory]
    [InlineData(AirstripTypeSet.RunwayBig, 60f, 3400f, 900f)]
    [InlineData(AirstripTypeSet.RunwayBig, 60f, 3200f, 900f)]
    [InlineData(AirstripTypeSet.RunwayMiddle, 45f, 2500f, 600f)]
    [InlineData(AirstripTypeSet.RunwaySmall, 30f, 1300f, 0f)]
    [InlineData(AirstripTypeSet.RunwayEmergency, 60f, 2200f, 0f)]
    public void Edge_lights_stand_at_most_60_m_apart_and_approach_bars_every_30_m_whatever_the_length(
        AirstripTypeSet type, float width, float length, float barsReach)
    {
        using var world = new Engine.World(new WorldServices { Content = ShippedContent.Source(), Seed = 1 });
        GameSetup.Register(world);
        var holder = new GameObject("Runway");
        holder.Transform.Rotation = Euler.ToQuaternion(0, 30, 0);
        var runway = holder.AddComponent<AirstripController>();
        runway.Size = new Vector3(width, 1f, length);
        runway.RunwayType = type;
        runway.SetupLights(() => world.Templates.Instantiate(RunwayLightTemplate.Path), MissionValues.Load(world.Content).LightLayouts(runway.Size));
        world.Tick(0.02f);

        var edges = Placed(runway, AirstripLightSet.GroundYellowLight);
        foreach (var side in new[] { -width / 2, width / 2 })
        {
            // Picks one edge by its distance across, sorted along the runway, so that neighbours
            // in the list are neighbours on the ground.
            var row = edges.Where(e => MathF.Abs(e.X - side) < 0.01f).Select(e => e.Z).Order().ToList();
            Assert.Equal(0f, row[0], 0.01f);
            Assert.Equal(length, row[^1], 0.01f);
            Assert.All(row.Zip(row.Skip(1)), p => Assert.InRange(p.Second - p.First, 30f, 60f));
        }

        // Each bar is a flashing group of its own, every 30 m out to the reach.
        var bars = Placed(runway, AirstripLightSet.MiddleYellowLight).Select(b => MathF.Round(-b.Z, 2)).Distinct().Order().ToList();
        // A reach of 900 m gives 30 bars, from 30 to 900 m; a reach of zero gives none.
        var expected = barsReach > 0 ? Enumerable.Range(1, (int)(barsReach / 30)).Select(i => i * 30f).ToList() : [];
        Assert.Equal(expected, bars);
        // Small and emergency runways have no bars here but carry five animated groups instead.
        Assert.Equal(expected.Count + (type is AirstripTypeSet.RunwaySmall or AirstripTypeSet.RunwayEmergency ? 5 : 0), runway.AnimatedLightGroups.Count);
        Assert.Equal(0, world.Log.ErrorCount);
    }
}
