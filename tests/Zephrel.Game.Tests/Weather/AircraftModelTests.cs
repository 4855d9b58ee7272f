/*
 * Checks the aircraft models that AircraftLooks builds for a licence: their size, moving parts,
 * animation and paint. A test makes its own world and builds a model in it; those that read poses
 * first tick once, then turn parts or set animator flags. Geometry is judged by world-space
 * vertices, through LowestPoint and the edge helpers, which recompute from the current transforms
 * on every call. A baseline therefore has to be taken before the pose changes.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;
using Zephrel.Scenes.Models;

namespace Zephrel.Game.Tests.Weather;

public sealed class AircraftModelTests
{
    /// <summary>
    /// Pairs a licence with the length its model must have. The extent along Z may run from 0.98 to
    /// 1.1 times that length, so 18 allows 17.64 to 19.8.
    /// </summary>
    public static TheoryData<string, float> Aircraft => new()
    {
        { "LicenseE", 18 }, { "LicenseD", 30 }, { "LicenseC", 38 }, { "LicenseB", 63 }, { "LicenseA", 72 },
    };

    [Theory]
    [MemberData(nameof(Aircraft))]
    public void Every_aircraft_is_a_modest_model_of_its_length_standing_on_its_wheels(string licence, float length)
    {
        using var world = TestWorlds.Create();
        var model = AircraftLooks.Current.Build(licence);
        world.Tick(0.02f);

        var renderers = new List<MeshRenderer>();
        model.Root.GetComponentsInChildren(renderers, includeInactive: true);
        // The bounds start inverted, so the first vertex replaces both of them.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            Assert.InRange(r.Mesh!.Positions.Length, 1, Mesh.MaxVertices);
            foreach (var p in r.Mesh.Positions)
            {
                var w = r.Transform.TransformPoint(p);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        Assert.InRange(model.TriangleCount, 1500, 6000);
        // A T-tail may reach a little past the tail cone.
        Assert.InRange(max.Z - min.Z, length * 0.98f, length * 1.1f);
        // With the gear down the wheels are the lowest point, at the stated gear height.
        model.Animator.SetBool(AircraftModelAnimator.ForceGearDown, true);
        // No tick comes between setting the flag and measuring, so a forced gear has to take its
        // end pose at once. The two values are compared at one decimal place.
        Assert.Equal(-model.Shape.GearHeight, LowestPoint(model), 1);
        Assert.Single(model.AileronsLeft);
        Assert.Single(model.AileronsRight);
        Assert.Equal(2, model.Elevators.Count);
        Assert.Single(model.Rudders);
        Assert.NotEmpty(model.EngineDamageParticlesLeft);
        Assert.Equal(model.EngineDamageParticlesLeft.Count, model.EngineDamageParticlesRight.Count);
    }

    [Fact]
    public void Control_surfaces_turn_about_their_hinges_the_way_the_controls_say()
    {
        using var world = TestWorlds.Create();
        var model = AircraftLooks.Current.Build("LicenseC");
        world.Tick(0.02f);
        var left = model.AileronsLeft[0];
        var right = model.AileronsRight[0];
        // Both baselines are read before either aileron turns, since TrailingEdge returns the
        // position at the time of the call.
        var trailingLeft = TrailingEdge(left);
        var trailingRight = TrailingEdge(right);

        // The same deflection on opposite signs raises one trailing edge and lowers the other.
        left.LocalRotation = Euler.ToQuaternion(20, 0, 0);
        right.LocalRotation = Euler.ToQuaternion(-20, 0, 0);
        Assert.True(TrailingEdge(left).Y > trailingLeft.Y + 0.1f);
        Assert.True(TrailingEdge(right).Y < trailingRight.Y - 0.1f);

        // The hinge itself stays put: the part's leading edge barely moves.
        var rudder = model.Rudders[0];
        var before = LeadingEdge(rudder);
        rudder.LocalRotation = Euler.ToQuaternion(0, 30, 0);
        // The hinge stays put (within the skin's thickness) while the trailing edge swings well aside.
        Assert.True(Vector3.Distance(before, LeadingEdge(rudder)) < 0.4f);
        // The swing is measured from X = 0 and not from a baseline, so the check counts on a
        // rudder that stands on the model's centre line.
        Assert.True(MathF.Abs(TrailingEdge(rudder).X) > 0.2f);
    }

    [Fact]
    public void Flaps_and_gear_run_out_over_their_durations_and_a_forced_flag_shows_the_end_pose_at_once()
    {
        using var world = TestWorlds.Create();
        var model = AircraftLooks.Current.Build("LicenseB");
        world.Tick(0.02f);
        var animator = model.Animator;
        var raised = LowestPoint(model);
        // Without any flag the gear is up: nothing may hang lower than half a unit above the
        // wheels' extended height.
        Assert.True(raised > -model.Shape.GearHeight + 0.5f);

        animator.SetBool(AircraftModelAnimator.GearDown, true);
        world.Run(animator.GearDuration * 0.5f);
        Assert.InRange(animator.GearPosition, 0.4f, 0.6f);
        // Together with the first half this makes 1.1 durations, so the position must stop at
        // exactly 1 and not run past it.
        world.Run(animator.GearDuration * 0.6f);
        Assert.Equal(1f, animator.GearPosition);
        Assert.Equal(-model.Shape.GearHeight, LowestPoint(model), 1);

        animator.SetBool(AircraftModelAnimator.ForceFlapsDown, true);
        Assert.Equal(1f, animator.FlapsPosition);
        // No time passes between this loop and the checks, so clearing the flags has to return
        // both positions to 0 immediately, not over their durations.
        foreach (var name in new[] { "FlapsDown", "GearDown", "ForceFlapsDown", "ForceGearDown" })
            animator.SetBool(name, false);
        Assert.Equal(0f, animator.GearPosition);
        Assert.Equal(0f, animator.FlapsPosition);
    }

    [Fact]
    public void A_livery_repaints_every_part_and_unpainted_parts_keep_their_colour()
    {
        using var world = TestWorlds.Create();
        var look = AircraftLooks.Current.Aircraft["LicenseD"];
        Assert.Equal(3, look.Liveries.Count);
        var model = AircraftLooks.Current.Build("LicenseD");
        // The mesh is fetched before painting, so the new colours are seen only if Apply recolours
        // this same Mesh object.
        var body = model.Root.Transform.Find("Hull")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;

        model.Paint.Apply(look.Liveries[2]);
        Assert.Contains(look.Liveries[2].Tail, body.Colors);
        // The first livery's stripe stands for old paint left behind, while Dark belongs to the
        // parts that no livery may touch.
        Assert.DoesNotContain(look.Liveries[0].Stripe, body.Colors);
        Assert.Contains(AircraftLivery.Dark, body.Colors);
    }

    /// <summary>
    /// Inactive renderers count too, so a hidden part can set the result. The value is a world
    /// height and equals the height relative to the model only while the root stands at Y = 0. With
    /// no vertices it returns float.MaxValue.
    /// </summary>
    private static float LowestPoint(AircraftModel model)
    {
        var renderers = new List<MeshRenderer>();
        model.Root.GetComponentsInChildren(renderers, includeInactive: true);
        var lowest = float.MaxValue;
        foreach (var r in renderers)
            foreach (var p in r.Mesh!.Positions)
                lowest = MathF.Min(lowest, r.Transform.TransformPoint(p).Y);
        return lowest;
    }

    /// <summary>
    /// The nose points along +Z, so the rearmost vertex has the smallest Z, and negating it turns
    /// that into the highest score.
    /// </summary>
    private static Vector3 TrailingEdge(Transform part) => Extreme(part, p => -p.Z);

    private static Vector3 LeadingEdge(Transform part) => Extreme(part, p => p.Z);

    /// <summary>
    /// Scores vertices in world space, so after a turn another vertex may win than before. On a tie
    /// the earlier vertex stays. The mesh needs at least one vertex, because the search starts from
    /// the first.
    /// </summary>
    private static Vector3 Extreme(Transform part, Func<Vector3, float> score)
    {
        var mesh = part.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        var best = mesh.Positions[0];
        foreach (var p in mesh.Positions)
            if (score(part.TransformPoint(p)) > score(part.TransformPoint(best)))
                best = p;
        return part.TransformPoint(best);
    }
}
