/*
 * Tests trigger events and ray casts against boxes and a height field. The trigger tests put a
 * TriggerLog on the objects, run steps and compare the recorded events in order, so a missed,
 * repeated or reversed one shows. The ray tests aim at places whose distance follows from the
 * sizes, and check the collider, distance or normal that comes back.
 */
using System.Numerics;

namespace Zephrel.Engine.Tests.Physics;

public sealed class TriggerAndRayTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.7f)]
    [InlineData(1.9f)]
    [InlineData(2.6f)]
    public void A_fast_box_crossing_a_thin_trigger_in_one_step_enters_and_leaves_once(float startOffset)
    {
        using var f = new PhysicsFixture(bodySize: new Vector3(1, 1, 1));
        f.Body.UseGravity = false;
        // Box and gate overlap while the centre is within 0.7 m of z = 0. With offset 0 the centre
        // jumps from -2 to 1 and no step ends in the gate; with 1.9 one step ends at -0.1, inside
        // it. Both ways must give the same events.
        f.Body.Teleport(new Vector3(0, 50, -20 + startOffset), Quaternion.Identity);
        f.Body.Velocity = new Vector3(0, 0, 150); // 3 m a step against a gate 0.4 m thick
        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(0, 50, 0);
        gate.AddComponent<BoxCollider>(b => { b.Size = new Vector3(40, 40, 0.4f); b.IsTrigger = true; });
        var gateLog = gate.AddComponent<TriggerLog>();
        var bodyLog = f.Body.GameObject.AddComponent<TriggerLog>();

        f.Steps(20);

        Assert.Equal("enter Body, exit Body", string.Join(", ", gateLog.Events));
        Assert.Equal("enter Gate, exit Gate", string.Join(", ", bodyLog.Events));
    }

    [Fact]
    public void A_trigger_box_set_far_off_its_scaled_object_still_sees_the_crossing()
    {
        using var f = new PhysicsFixture(bodySize: new Vector3(1, 1, 1));
        f.Body.UseGravity = false;
        f.Body.Teleport(new Vector3(0, 50, -20), Quaternion.Identity);
        f.Body.Velocity = new Vector3(0, 0, 150);
        // The object stands 60 m behind the gate; its box is moved back out to it by the centre, at twice the scale.
        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(0, 50, -60);
        gate.Transform.LocalScale = new Vector3(2, 2, 2);
        // Scaled by two, the centre offset becomes 60 m, which puts the box at z = 0, and its size
        // 40 by 40 by 0.4 m. A search by the object's own position would miss it.
        gate.AddComponent<BoxCollider>(b => { b.Size = new Vector3(20, 20, 0.2f); b.Center = new Vector3(0, 0, 30); b.IsTrigger = true; });
        var gateLog = gate.AddComponent<TriggerLog>();

        f.Steps(20);

        Assert.Equal("enter Body, exit Body", string.Join(", ", gateLog.Events));
    }

    [Fact]
    public void A_box_standing_inside_a_trigger_is_reported_once_until_it_leaves()
    {
        using var f = new PhysicsFixture();
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider>(b => { b.Size = new Vector3(50, 10, 50); b.IsTrigger = true; });
        var log = zone.AddComponent<TriggerLog>();
        f.Steps(100);
        Assert.Equal(["enter Body"], log.Events);
        // The zone ends at z = 25 and the box reaches 2 m back, so it is out once its centre
        // passes 27. Against friction of 0.5 it still gets about 50 m along in 2 s.
        f.Body.Velocity = new Vector3(0, 0, 30);
        f.Steps(100);
        Assert.Equal(["enter Body", "exit Body"], log.Events);
    }

    [Fact]
    public void Rays_find_the_nearest_solid_surface_and_skip_triggers_unless_asked()
    {
        using var f = new PhysicsFixture();
        var field = new GameObject("Hill").AddComponent<HeightFieldCollider>(h =>
        {
            h.Origin = new Vector3(1000, 0, -100);
            h.CellSize = 50;
            h.Heights = new float[,] { { 0, 0, 0 }, { 0, 40, 0 }, { 0, 0, 0 } };
        });
        var fog = new GameObject("Fog");
        fog.Transform.Position = new Vector3(0, 30, 0);
        fog.AddComponent<BoxCollider>(b => { b.Size = new Vector3(10, 2, 10); b.IsTrigger = true; });
        var physics = f.World.Physics;

        // No step has run yet, so rays must find colliders that were only just added. The ray
        // passes through the fog and meets the box top at 1 m.
        Assert.True(physics.Raycast(new Vector3(0.5f, 100, 0), -Vector3.UnitY, 500, out var hit));
        Assert.Same(f.Box, hit.Collider);
        Assert.Equal(100 - 1f, hit.Distance, 2);

        Assert.True(physics.Raycast(new Vector3(0.5f, 100, 0), -Vector3.UnitY, 500, out hit, ignore: f.Body));
        Assert.Same(f.Ground, hit.Collider);
        Assert.Equal(Vector3.UnitY, hit.Normal);

        // The fog's top is at 31 m, so a ray from 100 m meets it after 69.
        Assert.True(physics.Raycast(new Vector3(0.5f, 100, 0), -Vector3.UnitY, 500, out hit, hitTriggers: true));
        Assert.Equal(69f, hit.Distance, 2);

        // The one raised sample lies at x = 1050, z = -50, so the way from 200 m down to the 40 m
        // peak is 160 m.
        Assert.True(physics.Raycast(new Vector3(1050, 200, -50), -Vector3.UnitY, 500, out hit));
        Assert.Same(field, hit.Collider);
        Assert.Equal(160f, hit.Distance, 1);

        // Three misses: pointing away, ending 49 m above the box, and having no direction, which
        // must give false and not an error.
        Assert.False(physics.Raycast(new Vector3(0.5f, 100, 0), Vector3.UnitY, 500, out _));
        Assert.False(physics.Raycast(new Vector3(0.5f, 100, 0), -Vector3.UnitY, 50, out _));
        Assert.False(physics.Raycast(new Vector3(0.5f, 100, 0), Vector3.Zero, 500, out _));
    }

    [Fact]
    public void A_scaled_turned_box_among_many_is_still_hit_at_its_corner()
    {
        using var f = new PhysicsFixture();
        // A crowd of far buildings the first tests must pass over, and one scaled, turned tower near the ray.
        for (var i = 0; i < 200; i++)
        {
            var far = new GameObject($"Far{i}");
            far.Transform.Position = new Vector3(3000 + i * 20, 50, 3000);
            far.AddComponent<BoxCollider>(b => b.Size = new Vector3(10, 100, 10));
        }
        var tower = new GameObject("Tower");
        tower.Transform.Position = new Vector3(200, 0, 0);
        tower.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        tower.Transform.LocalScale = new Vector3(10, 10, 10);
        tower.AddComponent<BoxCollider>(b => b.Size = new Vector3(2, 2, 2));
        f.Steps(1);

        // Turned 45°, the 20 m box reaches 14.1 m along x: a ray 1 m above the ground passes 1 m inside its corner.
        Assert.True(f.World.Physics.Raycast(new Vector3(200 - 13.1f, 1, -50), Vector3.UnitZ, 100, out var hit));
        Assert.Equal("Tower", hit.Collider.GameObject.Name);
        Assert.False(f.World.Physics.Raycast(new Vector3(200 - 14.6f, 1, -50), Vector3.UnitZ, 100, out _));
    }

    private sealed class TriggerLog : Component
    {
        public List<string> Events { get; } = [];

        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.GameObject.Name);

        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.GameObject.Name);
    }
}
