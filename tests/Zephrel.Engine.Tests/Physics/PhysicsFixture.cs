using System.Numerics;

namespace Zephrel.Engine.Tests.Physics;

/// <summary>A world with flat ground (top at y = 0) and one box body standing on it, rotation frozen.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public const float BodyHeight = 1f;

    public PhysicsFixture(float friction = 0.5f, Vector3? bodySize = null)
    {
        // Errors the world logs fail the test through the shared error net.
        World = new World(new WorldServices { Seed = 7 });
        Runway = new PhysicMaterial { Name = "Runway", DynamicFriction = friction, StaticFriction = friction };
        Tyres = new PhysicMaterial { Name = "Tyres", DynamicFriction = friction, StaticFriction = friction };
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -5, 0);
        Ground = ground.AddComponent<BoxCollider>(b => { b.Size = new Vector3(4000, 10, 4000); b.Material = Runway; });
        var size = bodySize ?? new Vector3(2, BodyHeight, 4);
        var plane = new GameObject("Body");
        plane.Transform.Position = new Vector3(0, size.Y / 2, 0);
        Box = plane.AddComponent<BoxCollider>(b => { b.Size = size; b.Material = Tyres; });
        Body = plane.AddComponent<RigidBody>(b => { b.Mass = 1000; b.FreezeRotation = true; });
    }

    public World World { get; }
    public PhysicMaterial Runway { get; }
    public PhysicMaterial Tyres { get; }
    public BoxCollider Ground { get; }
    public BoxCollider Box { get; }
    public RigidBody Body { get; }

    /// <summary>Runs whole physics steps, one frame each.</summary>
    public void Steps(int count, Action? afterEach = null)
    {
        for (var i = 0; i < count; i++)
        {
            World.Tick(GameTime.StepSeconds);
            afterEach?.Invoke();
        }
    }

    public void Dispose() => World.Dispose();
}
