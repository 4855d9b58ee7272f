/*
 * Pins down the geometry and light behaviour of AirstripController on a runway centred at the
 * origin. The helpers build a runway, a light factory and row layouts that share the RunwayBig
 * type and the GroundRedLight set. Light tests call SetupLights first, then read LightObjects or
 * the animated groups; StartGameBehaviour must follow before flashing or scaling is checked. Row
 * positions are fractions of the runway's width and length, measured from its near left corner.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Tests.Gameplay;

public sealed class AirstripTests
{
    private static AirstripController Runway(float width = 45f, float length = 3000f)
    {
        var runway = new GameObject("Runway").AddComponent<AirstripController>();
        runway.Size = new Vector3(width, 1f, length);
        runway.RunwayType = AirstripTypeSet.RunwayBig;
        return runway;
    }

    /// <summary>
    /// Handed to SetupLights as a factory, so it has to build a new object on each call. The flash
    /// mesh sits on a child, which lets it be switched without touching the light itself.
    /// </summary>
    private static GameObject Light()
    {
        var light = new GameObject("Light");
        var flash = new GameObject("Flash", light.Transform).AddComponent<MeshRenderer>();
        light.AddComponent<AirstripLight>(l => l.LightsConfigs.Add(new AirstripLightObjectConfigs
        {
            lightSet = AirstripLightSet.GroundRedLight,
            flashMeshes = [flash],
        }));
        return light;
    }

    private static AirstripTypeConfigsSet Layout(params AirstripLightConfigs[] rows) =>
        new() { airstripTypeSet = AirstripTypeSet.RunwayBig, airstripLightConfigs = [.. rows] };

    private static AirstripLightConfigs Row(Vector3 from, Vector3 to, int count) =>
        new() { positionFrom = from, positionTo = to, count = count, lightSet = AirstripLightSet.GroundRedLight };

    [Fact]
    public void Ground_set_up_sinks_the_box_and_keeps_a_wider_collider_switched_off()
    {
        using var world = new TestWorld();
        var runway = Runway();
        runway.SetupRunway();
        // Kept to show that a second set-up replaces the outer collider and leaves the earlier one
        // disabled.
        var first = runway.ExternalCollider!;
        runway.SetupRunway();
        Assert.Equal("Ground", runway.GameObject.Tag);
        Assert.Equal(new Vector3(45f, 2000f, 3000f), runway.AirstripCollider.Size);
        // Half of the 2000 m height, downwards, puts the top of the box level with the runway at y
        // = 0.
        Assert.Equal(new Vector3(0f, -1000f, 0f), runway.AirstripCollider.Center);
        // Three times the width and twice the length; its top lies ExternalColliderDrop below the
        // runway surface.
        Assert.Equal(new Vector3(135f, 1000f, 6000f), runway.ExternalCollider!.Size);
        Assert.Equal(new Vector3(0f, -500f - AirstripController.ExternalColliderDrop, 0f), runway.ExternalCollider.Center);
        Assert.Equal("", runway.ExternalCollider.GameObject.Tag);
        Assert.False(runway.ExternalCollider.Enabled);
        Assert.False(first.Enabled);
        Assert.NotSame(first, runway.ExternalCollider);
        runway.EnableExternalCollider();
        Assert.True(runway.ExternalCollider.Enabled);
    }

    [Fact]
    public void A_row_runs_from_position_to_towards_position_from_each_light_in_its_own_group()
    {
        using var world = new TestWorld();
        var runway = Runway();
        runway.SetupLights(Light, [Layout(Row(new Vector3(0.5f, 0f, -0.1f), new Vector3(0.5f, 0f, -0.5f), 5), Row(Vector3.Zero, new Vector3(1f, 2f, 0.25f), 1))]);
        var z = runway.LightObjects.Select(l => l.Transform.Position.Z).ToArray();
        // With the near end at -1500, a fraction k lands at -1500 + 3000k: -0.5 gives -3000 and
        // -0.1 gives -1800. The single light of the second row takes positionTo, so 0.25 gives
        // -750.
        Assert.Equal([-3000f, -2700f, -2400f, -2100f, -1800f, -750f], z, (a, b) => MathF.Abs(a - b) < 0.01f);
        Assert.Equal(new Vector3(22.5f, 2f, -750f), runway.LightObjects[5].Transform.Position);
        // Groups are keyed by the length fraction, in ascending order. The light at 0.25, beyond
        // the threshold, adds no key.
        Assert.Equal([-0.5f, -0.4f, -0.3f, -0.2f, -0.1f], runway.AnimatedLightGroups.ToArray(), (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void Approach_lights_flash_in_sequence_one_group_at_a_time()
    {
        using var world = new TestWorld();
        var runway = Runway();
        var rows = new[] { -0.3f, -0.2f, -0.1f }.Select(k => Row(new Vector3(0.5f, 0f, k), new Vector3(0.5f, 0f, k), 1)).ToArray();
        runway.SetupLights(Light, [Layout(rows)]);
        runway.StartGameBehaviour(null);
        bool Lit(float key) => runway.AnimatedLightGroup(key)[0].LightMainConfigs!.flashMeshes[0].GameObject.ActiveSelf;
        // The samples fall at 0.4, 0.74 and 1.08 seconds, one step of the sequence apart; the last
        // one finds it wrapped round to the farthest light.
        world.Run(0.4f, 0.01f);
        Assert.True(Lit(-0.2f));
        Assert.False(Lit(-0.3f));
        world.Run(0.34f, 0.01f);
        Assert.True(Lit(-0.1f));
        Assert.False(Lit(-0.2f));
        world.Run(0.34f, 0.01f);
        Assert.Equal([true, false, false], new[] { -0.3f, -0.2f, -0.1f }.Select(Lit));
    }

    /// <summary>
    /// The expected scales lie on a line from 1 at 1000 m to the maximum of 3 at 5000 m: 3000 m is
    /// halfway, hence 2.
    /// </summary>
    [Theory]
    [InlineData(3000f, 2f)]
    [InlineData(1000f, 1f)]
    [InlineData(5000f, 3f)]
    public void Lights_scale_with_the_distance_from_the_threshold(float distance, float scale)
    {
        using var world = new TestWorld();
        var runway = Runway();
        runway.SetupLights(Light, [Layout(Row(Vector3.Zero, Vector3.Zero, 1))]);
        runway.MaxScale = 3f;
        var target = new GameObject("Cockpit");
        target.Transform.Position = runway.RunwayStart - new Vector3(0f, 0f, distance);
        runway.StartGameBehaviour(target.Transform);
        Assert.Equal(scale, runway.ScaleFactor, 3);
        Assert.Equal(scale, runway.LightObjects[0].Transform.LocalScale.X, 3);
    }
}
