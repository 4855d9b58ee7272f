/*
 * Runs a box body on flat ground, on a slope, over a joint and in free flight, and compares its
 * motion with plain mechanics. Each test builds its own PhysicsFixture, sets velocity or pose,
 * advances whole steps and reads the body back. Two components take part from the body's own
 * object: Pusher adds force and yaw inside the step, and ContactCounter counts collision events.
 * The box is 1 m high, so its centre rests about 0.5 m above the surface.
 */
using System.Numerics;

namespace Zephrel.Engine.Tests.Physics;

public sealed class ContactTests
{
    private const float G = 9.81f;

    [Theory]
    [InlineData(0.5f, 70f)]
    [InlineData(0.3f, 70f)]
    [InlineData(0.9f, 40f)]
    public void A_sliding_box_stops_at_friction_times_g_without_jitter(float friction, float speed)
    {
        using var f = new PhysicsFixture(friction);
        f.Body.Velocity = new Vector3(0, 0, speed);
        // Lets the contact settle before the rest height is taken as the base for the jitter
        // check.
        f.Steps(5);
        var restY = f.Body.Position.Y;
        float lowest = restY, highest = restY, steps = 0;
        while (f.Body.Velocity.Z > 0 && steps++ < 10_000)
        {
            f.Steps(1);
            lowest = MathF.Min(lowest, f.Body.Position.Y);
            highest = MathF.Max(highest, f.Body.Position.Y);
            Assert.True(f.Body.Velocity.Y <= 0, "the box hopped");
            Assert.True(f.Body.IsTouching);
        }
        // Stopping distance is v² / 2μg: 70 m/s at 0.5 gives about 499 m, well inside the 2000 m
        // of ground ahead.
        var expected = speed * speed / (2 * friction * G);
        Assert.InRange(f.Body.Position.Z, expected * 0.97f, expected * 1.03f);
        Assert.InRange(highest - lowest, 0f, 1e-4f);
        // This is how deep the box sits in the ground: it may not float, nor sink further than the
        // slop allows.
        Assert.InRange(PhysicsFixture.BodyHeight / 2 - restY, 0f, f.World.Physics.Slop + 1e-4f);
        // Friction has to end at exactly zero and not push the box backwards.
        Assert.Equal(Vector3.Zero, f.Body.Velocity with { Y = 0 });
    }

    [Fact]
    public void A_friction_change_during_the_contact_acts_in_the_next_step()
    {
        using var f = new PhysicsFixture(friction: 0.05f);
        f.Body.Velocity = new Vector3(0, 0, 70);
        f.Steps(50);
        var before = f.Body.Velocity.Z;
        f.Steps(1);
        // One step takes μ·g·dt off the speed: 0.05 · 9.81 · 0.02 is about 0.0098 m/s, and with
        // 0.85 further down about 0.167.
        Assert.Equal(0.05f * G * GameTime.StepSeconds, before - f.Body.Velocity.Z, 3);

        // Brakes: the runway grips harder while the box rolls on.
        f.Runway.DynamicFriction = 0.85f;
        f.Tyres.DynamicFriction = 0.85f;
        before = f.Body.Velocity.Z;
        f.Steps(1);
        Assert.Equal(0.85f * G * GameTime.StepSeconds, before - f.Body.Velocity.Z, 3);
    }

    [Fact]
    public void A_landing_box_neither_bounces_nor_sinks()
    {
        using var f = new PhysicsFixture();
        var counter = f.Body.GameObject.AddComponent<ContactCounter>();
        // No step has run yet, so the fixture's starting pose on the ground adds no contact to the
        // counter.
        f.Body.Teleport(new Vector3(0, 3, 0), Quaternion.Identity);
        f.Body.Velocity = new Vector3(0, -4, 60);
        var touched = false;
        f.Steps(200, () =>
        {
            if (!f.Body.IsTouching)
                return;
            touched = true;
            Assert.True(f.Body.Velocity.Y <= 0, "the box bounced");
            Assert.InRange(f.Body.Position.Y, 0.5f - 0.01f, 0.5f);
        });
        Assert.True(touched);
        Assert.Equal(1, counter.Entered);
        Assert.Equal(0, counter.Exited);
        Assert.Same(f.Ground, counter.Last?.Collider);
        Assert.Equal(Vector3.UnitY, counter.Last?.Normal);

        f.Body.Teleport(new Vector3(0, 10, 0), Quaternion.Identity);
        f.Steps(2);
        Assert.Equal(1, counter.Exited);
    }

    [Fact]
    public void Forces_act_in_the_step_they_are_added_and_attitude_stays_the_games()
    {
        using var f = new PhysicsFixture();
        f.Body.UseGravity = false;
        f.Body.FreezeRotation = false;
        f.Body.Teleport(new Vector3(0, 100, 0), Quaternion.Identity);
        var pusher = f.Body.GameObject.AddComponent<Pusher>(p => p.Force = new Vector3(0, 0, 5000));
        f.Steps(1);
        // 5000 N on 1000 kg for one 0.02 s step gives 0.1 m/s, so the force must count in the step
        // in which Pusher adds it.
        Assert.Equal(5000f / 1000f * GameTime.StepSeconds, f.Body.Velocity.Z, 5);

        // The game turns the body itself every step; nothing may turn it back or push it sideways.
        pusher.Force = Vector3.Zero;
        pusher.Yaw = 0.5f;
        f.Body.Velocity = new Vector3(0, 0, 80);
        var z = f.Body.Position.Z;
        f.Steps(300);
        Assert.Equal(0f, f.Body.Position.X, 4);
        Assert.Equal(z + 80f * 300 * GameTime.StepSeconds, f.Body.Position.Z, 1);
        // 300 steps of 0.5° make 150°, while the path runs straight along z for 480 m: heading
        // does not steer velocity.
        Assert.Equal(150f, f.Body.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_box_rests_on_a_height_field_slope_within_the_slop()
    {
        using var f = new PhysicsFixture();
        f.Ground.Enabled = false;
        var field = new GameObject("Terrain").AddComponent<HeightFieldCollider>(h =>
        {
            h.Origin = new Vector3(-500, 0, -500);
            h.CellSize = 100;
            h.Heights = new float[11, 11];
            for (var z = 0; z < 11; z++)
                for (var x = 0; x < 11; x++)
                    h.Heights[z, x] = x * 2f; // 2% slope rising along x
        });
        // Eleven samples 100 m apart cover -500 to 500, so the ground is 10 m high at x = 0 and
        // the box starts with its underside half a metre above that.
        f.Body.Teleport(new Vector3(0, 11, 0), Quaternion.Identity);
        f.Steps(200);
        Assert.True(f.Body.IsTouching);
        var corner = f.Body.Position.Y - 0.5f;
        // Rotation is frozen, so the level box rests on its uphill edge at x = 1, where the ground
        // stands at 10.02 m.
        var lowestCornerGround = field.HeightAt(1, 0)!.Value;
        Assert.InRange(lowestCornerGround - corner, 0f, f.World.Physics.Slop + 0.01f);
        Assert.InRange(f.Body.Velocity.Length(), 0f, 0.05f);
    }

    private sealed class Pusher : Component
    {
        public Vector3 Force { get; set; }
        public float Yaw { get; set; }

        protected internal override void OnPhysicsStep()
        {
            var body = GetComponent<RigidBody>()!;
            body.AddForce(Force);
            if (Yaw != 0)
                Transform.EulerAngles = Transform.EulerAngles with { Y = Transform.EulerAngles.Y + Yaw };
        }
    }
}

internal sealed class ContactCounter : Component
{
    public int Entered { get; private set; }
    public int Exited { get; private set; }
    public Collision? Last { get; private set; }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Entered++;
        Last = collision;
    }

    protected internal override void OnCollisionExit(Collision collision) => Exited++;
}

public sealed class GroundJointTests
{
    [Theory]
    [InlineData(0f, 70f)]
    [InlineData(0.05f, 70f)]
    [InlineData(0f, 2f)]
    [InlineData(0.05f, 2f)]
    public void A_box_rolls_over_a_joint_or_a_low_step_without_stopping(float step, float speed)
    {
        using var f = new PhysicsFixture(friction: 0.02f);
        // A second ground box starts 1 m ahead of the body's nose, its top level with the first or a little higher.
        var next = new GameObject("Runway");
        // The two ground boxes overlap from z = 3 to 2000, so past the joint the body has both
        // beneath it.
        next.Transform.Position = new Vector3(0, -5 + step, 3 + 2000);
        next.AddComponent<BoxCollider>(b => { b.Size = new Vector3(4000, 10, 4000); b.Material = f.Runway; });
        f.Body.Velocity = new Vector3(0, 0, speed);
        var slowest = speed;
        f.Steps(150, () => slowest = MathF.Min(slowest, f.Body.Velocity.Z));
        // The box is 4 m long, so past z = 5 its tail has cleared the joint too. At 2 m/s it gets
        // to about 5.1 m in the 3 s.
        Assert.True(f.Body.Position.Z > 3 + 2, $"stuck at {f.Body.Position.Z}");
        // Friction alone takes 0.02 · 9.81 · 3.1, about 0.6 m/s; the joint may cost no more than a
        // further 0.2 m/s.
        Assert.InRange(slowest, speed - 0.02f * 9.81f * 3.1f - 0.2f, speed);
        Assert.InRange(f.Body.Position.Y, 0.5f + step - 0.01f, 0.5f + step + 0.01f);
    }
}
