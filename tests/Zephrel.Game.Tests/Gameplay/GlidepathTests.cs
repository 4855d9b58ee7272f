/*
 * Checks the points, ideal values, hint colours and failure sequence of a glidepath. Path builds a
 * straight curve from two child points and calls CreatePath, which fills the check points and
 * hints the tests then read. Since the path runs along +z from the origin, z is also the distance
 * travelled, and expected values can be worked out by hand.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Tests.Gameplay;

public sealed class GlidepathTests
{
    /// <summary>A straight level path of <paramref name="length"/> metres along +z from the origin.</summary>
    private static GlidepathController Path(float length)
    {
        var path = new GameObject("Glidepath");
        var curve = new GameObject("Curve", path.Transform);
        curve.AddComponent<GlidepathCurve>();
        // The control points are children of the curve and have to exist before CreatePath samples
        // it.
        new GameObject("P0", curve.Transform).Transform.Position = Vector3.Zero;
        new GameObject("P1", curve.Transform).Transform.Position = new Vector3(0f, 0f, length);
        var controller = path.AddComponent<GlidepathController>();
        controller.CreatePath();
        return controller;
    }

    [Fact]
    public void A_kilometre_gets_ten_check_points_and_four_triangle_hints_ordered_from_the_start()
    {
        using var world = new TestWorld();
        var path = Path(1000f);
        Assert.Equal(10, path.CheckPoints.Count);
        Assert.Equal("CheckPoint - 0", path.CheckPoints[0].Name);
        // Ten points span the whole path, both ends included, so there are nine gaps of about
        // 111.1 m.
        Assert.Equal(1000f / 9f, path.CheckPoints[1].Transform.Position.Z, 2);
        Assert.Equal(4, path.TriangleHints.Count);
        // The list runs from the start of the path while the numbers in the names run the other
        // way: the hint at z = 0 is number 3 of 0 to 3.
        Assert.Equal("TriangleHint - 3", path.TriangleHints[0].Name);
        Assert.Equal(0f, path.TriangleHints[0].Transform.Position.Z, 2);
        Assert.Equal(["CircleHint - 0"], path.CircleHints.Select(h => h.Name));
        Assert.Equal(1000f / 3f, path.CircleHints[0].Transform.Position.Z, 1);
        Assert.Equal(1f, path.CheckPoints[3].Transform.Forward.Z, 4);
    }

    [Fact]
    public void Counts_round_halves_to_even()
    {
        // 625 / 250 is 2.5 and goes down to 2, 875 / 250 is 3.5 and goes up to 4; rounding halves
        // upwards would give 3 for the first.
        Assert.Equal(2, GlidepathController.CountAlong(625f, 250f));
        Assert.Equal(4, GlidepathController.CountAlong(875f, 250f));
    }

    [Fact]
    public void Ideal_point_and_speed_follow_the_projection_on_the_current_segment()
    {
        using var world = new TestWorld();
        var path = Path(1000f);
        path.TakeoffSpeed = 270f;
        path.LandingSpeed = 180f;
        var k = path.CheckPoints[2];
        var a = k.Transform.Position;
        var b = path.CheckPoints[3].Transform.Position;
        // The 30 and 40 m offsets are at right angles to the path, so projection removes them and
        // leaves the midpoint.
        var middle = (a + b) / 2f + new Vector3(30f, 40f, 0f);
        Assert.Equal((a + b) / 2f, path.GetIdealPosition(middle, k, Vector3.One, Vector3.Zero));
        // The speed falls evenly from 270 to 180 over the path: the midpoint is at 277.8 m of
        // 1000, so 270 - 90 * 0.2778 = 245.
        Assert.Equal(245f, path.GetIdealSpeed(middle, k), 3);
        // A position behind the segment is held at its start, 222.2 m along, which gives 250.
        Assert.Equal(250f, path.GetIdealSpeed(a - new Vector3(0f, 0f, 50f), k), 3);
        // Without a check point the third argument comes back; at the last one, which has no next
        // point, the fourth does.
        Assert.Equal(Vector3.One, path.GetIdealPosition(middle, null, Vector3.One, Vector3.Zero));
        Assert.Equal(new Vector3(5f), path.GetIdealPosition(middle, path.CheckPoints[^1], Vector3.One, new Vector3(5f)));
        Assert.Equal(180f, path.GetIdealSpeed(middle, path.CheckPoints[^1]));
        Assert.Equal(0.25f, path.GetLinearTraveledDistanceFactor(new Vector3(0f, 0f, 250f), k), 3);
        Assert.True(path.IsRunwayPathPoint(path.CheckPoints[2]));
        Assert.False(path.IsRunwayPathPoint(path.CheckPoints[1]));
    }

    [Fact]
    public void Colour_bands_follow_the_larger_offset()
    {
        using var world = new TestWorld();
        var path = Path(1000f);
        var hint = path.TriangleHints[0].AddComponent<GlidepathHintController>();
        var renderer = path.TriangleHints[0].AddComponent<MeshRenderer>();
        hint.HintRenderers.Add(renderer);
        hint.GlidepathColorConfigs.AddRange([
            new() { glidepathColorSet = GlidepathColorSet.Green, specificColor = new Color(0, 1, 0) },
            new() { glidepathColorSet = GlidepathColorSet.Yellow, specificColor = new Color(1, 1, 0) },
            new() { glidepathColorSet = GlidepathColorSet.Red, specificColor = new Color(1, 0, 0) }]);
        // The arguments are two pairs of offset and limit. Green is the tint at zero offset and
        // yellow at 50 of 150.
        path.UpdateGlidepathColor(0f, 150f, 0f, 150f);
        Assert.Equal(new Color(0, 1, 0), renderer.Material.Tint);
        path.UpdateGlidepathColor(50f, 150f, 10f, 150f);
        Assert.Equal(new Color(1, 1, 0), renderer.Material.Tint);
        // Here the second pair is the larger and decides the colour: at 51 of 150 the tint is
        // about halfway from yellow to red.
        path.UpdateGlidepathColor(10f, 150f, 51f, 150f);
        Assert.Equal(1f, renderer.Material.Tint.R, 3);
        Assert.Equal(0.49f, renderer.Material.Tint.G, 2);
        // An offset beyond its limit stays at plain red.
        path.UpdateGlidepathColor(200f, 150f, 0f, 150f);
        Assert.Equal(new Color(1, 0, 0), renderer.Material.Tint);
    }

    [Fact]
    public void Path_failure_blinks_hides_for_the_drawn_period_and_comes_back_for_good()
    {
        using var world = new TestWorld();
        var path = Path(20000f);
        foreach (var hint in path.TriangleHints)
            hint.AddComponent<GlidepathHintController>(h => h.HintRenderers.Add(new GameObject("Mesh", hint.Transform).AddComponent<MeshRenderer>()));
        bool Visible() => path.TriangleHints[0].GetComponent<GlidepathHintController>()!.HintRenderers[0].GameObject.ActiveSelf;
        path.StartFailureBehaviour(1, 5f, 5f, 0f, 200f);
        Assert.Equal(177.5f, path.PathFailureDelay, 2);
        // The checks fall at 3.2, 7.5 and 12.5 seconds: hidden, still hidden, then back.
        world.Run(3.2f, 0.05f);
        Assert.False(Visible());
        Assert.False(path.HintsEnabled);
        world.Run(4.3f, 0.05f);
        Assert.False(path.HintsEnabled);
        world.Run(5f, 0.05f);
        Assert.True(path.HintsEnabled);
        Assert.True(Visible());
        // Runs well past the 177.5 seconds read above, to show that the hints are still there at
        // the end.
        world.Run(200f, 0.5f);
        Assert.True(Visible());
    }
}
