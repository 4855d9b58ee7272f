/*
 * Checks that DrawPoses draws moving bodies between physics steps, so that motion looks smooth
 * when frames and steps do not line up. Flight sets up the world, and each test ticks it, calls
 * BeginFrame and only then reads poses, since the blend belongs to the state the tick left behind.
 * The second argument of Pose names a body whose shift the object should share, or is null for an
 * object that stands by itself.
 */
using System.Numerics;
using Zephrel.Desktop.Rendering;
using Zephrel.Engine;

namespace Zephrel.Desktop.Tests.Rendering;

public class DrawPosesTests
{
    // A body flying east at 10 m/s, a child 2 m in front of it, and a camera chasing it from outside.
    private sealed class Flight : IDisposable
    {
        public Flight()
        {
            // The world has to exist before the objects, which are created without naming one.
            World = new World(new WorldServices { Seed = 1 });
            var plane = new GameObject("Plane");
            // Without gravity only the velocity moves the body, 0.2 m along x in each 0.02 s step.
            Body = plane.AddComponent<RigidBody>(b => { b.UseGravity = false; b.Velocity = new Vector3(10, 0, 0); });
            Nose = new GameObject("Nose", plane.Transform).Transform;
            Nose.LocalPosition = new Vector3(0, 0, 2);
            Chaser = new GameObject("Chaser").Transform;
            Chaser.Position = new Vector3(0, 5, -30);
        }

        public World World { get; }
        public RigidBody Body { get; }
        public Transform Nose { get; }
        public Transform Chaser { get; }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_body_and_its_children_are_drawn_between_the_last_two_steps()
    {
        using var flight = new Flight();
        // Adds no time, so the 0.03 s that follow are all the steps have to use up.
        flight.World.Tick(0f);
        // One 0.02 s step and half of the next: 0.2 m moved, drawn at 0.1 m.
        flight.World.Tick(0.03f);
        Assert.Equal(0.5f, flight.World.Time.StepBlend, 3);
        var poses = new DrawPoses();
        poses.BeginFrame(flight.World);
        // The physics position stays at the end of the last step; blending changes what is drawn,
        // not the body.
        Assert.Equal(0.2f, flight.Body.Position.X, 4);
        var nose = poses.WorldMatrix(flight.Nose).Translation;
        Assert.Equal(new Vector3(0.1f, 0, 2), nose, new Vector3Tolerance(1e-4f));
        Assert.Equal(new Vector3(0.1f, 0, 0), poses.Pose(flight.Body.Transform, null).Position, new Vector3Tolerance(1e-4f));
    }

    [Fact]
    public void A_chasing_camera_moves_with_the_blended_body_and_a_still_object_stays_put()
    {
        using var flight = new Flight();
        flight.World.Tick(0f);
        flight.World.Tick(0.03f);
        var poses = new DrawPoses();
        poses.BeginFrame(flight.World);
        var chasing = poses.Pose(flight.Chaser, flight.Body).Position;
        // The body stands at 0.2 m but is drawn at 0.1 m, so a camera tied to it is moved back by
        // the same 0.1 m.
        Assert.Equal(flight.Chaser.Position + new Vector3(-0.1f, 0, 0), chasing, new Vector3Tolerance(1e-4f));
        Assert.Equal(flight.Chaser.Position, poses.Pose(flight.Chaser, null).Position);
    }

    [Fact]
    public void A_kinematic_body_is_drawn_where_it_stands()
    {
        using var flight = new Flight();
        flight.Body.IsKinematic = true;
        flight.World.Tick(0f);
        // Moved through its transform, not by physics. Blending would draw it somewhere between 0
        // and 50 m, yet it must show at 50 m at once, with its child 2 m ahead.
        flight.Body.Transform.Position = new Vector3(50, 0, 0);
        flight.World.Tick(0.03f);
        var poses = new DrawPoses();
        poses.BeginFrame(flight.World);
        Assert.Equal(new Vector3(50, 0, 2), poses.WorldMatrix(flight.Nose).Translation, new Vector3Tolerance(1e-4f));
    }

    // Places its object 30 m behind the body every frame, from the body's physics pose, as a chase camera does.
    private sealed class Chase : Component
    {
        /// <summary>
        /// Must be set before the first late frame, which reads it without a null check.
        /// </summary>
        public RigidBody? Target { get; set; }

        /// <summary>
        /// The physics position changes only when a step runs, so the camera moves in the same
        /// jumps as the unblended body.
        /// </summary>
        protected override void OnLateFrame() => Transform.Position = Target!.Position + new Vector3(-30, 5, 0);
    }

    [Fact]
    public void At_60_frames_a_second_a_chased_body_keeps_a_steady_place_in_view()
    {
        using var flight = new Flight();
        flight.Chaser.GameObject.AddComponent<Chase>(c => c.Target = flight.Body);
        var poses = new DrawPoses();
        var offsets = new List<float>();
        var unlinked = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            // A frame of 16.7 ms against a step of 20 ms leaves a different remainder each time;
            // six frames span five steps, after which the pattern repeats.
            flight.World.Tick(1f / 60f);
            poses.BeginFrame(flight.World);
            var body = poses.Pose(flight.Body.Transform, null).Position.X;
            // Both positions carry the same shift, which cancels out and leaves a steady 30 m.
            offsets.Add(body - poses.Pose(flight.Chaser, flight.Body).Position.X);
            // Here only the body is shifted, so the remainder of each frame shows up in the
            // distance.
            unlinked.Add(body - poses.Pose(flight.Chaser, null).Position.X);
        }
        // Frames fall between steps at varying points: unlinked, the view jumps by up to a step's travel (0.2 m).
        Assert.True(unlinked.Max() - unlinked.Min() > 0.1f);
        Assert.True(offsets.Max() - offsets.Min() < 1e-3f, $"the offset wandered by {offsets.Max() - offsets.Min()} m");
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Closeness within a tolerance does not group values into classes, so a constant is the
        /// hash that surely agrees for any two vectors Equals accepts.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
