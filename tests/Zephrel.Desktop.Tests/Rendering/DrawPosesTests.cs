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
            World = new World(new WorldServices { Seed = 1 });
            var plane = new GameObject("Plane");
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
        flight.World.Tick(0f);
        // One 0.02 s step and half of the next: 0.2 m moved, drawn at 0.1 m.
        flight.World.Tick(0.03f);
        Assert.Equal(0.5f, flight.World.Time.StepBlend, 3);
        var poses = new DrawPoses();
        poses.BeginFrame(flight.World);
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
        Assert.Equal(flight.Chaser.Position + new Vector3(-0.1f, 0, 0), chasing, new Vector3Tolerance(1e-4f));
        Assert.Equal(flight.Chaser.Position, poses.Pose(flight.Chaser, null).Position);
    }

    [Fact]
    public void A_kinematic_body_is_drawn_where_it_stands()
    {
        using var flight = new Flight();
        flight.Body.IsKinematic = true;
        flight.World.Tick(0f);
        flight.Body.Transform.Position = new Vector3(50, 0, 0);
        flight.World.Tick(0.03f);
        var poses = new DrawPoses();
        poses.BeginFrame(flight.World);
        Assert.Equal(new Vector3(50, 0, 2), poses.WorldMatrix(flight.Nose).Translation, new Vector3Tolerance(1e-4f));
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
