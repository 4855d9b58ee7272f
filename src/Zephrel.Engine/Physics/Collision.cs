using System.Numerics;

namespace Zephrel.Engine;

/// <summary>A contact between a body and another collider, as its two sides are told of it.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }
    public required RigidBody? Body { get; init; }
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }

    /// <summary>Speed of approach along the normal at first contact, m/s.</summary>
    public Vector3 RelativeVelocity { get; init; }

    public GameObject GameObject => Collider.GameObject;
}

/// <summary>What a ray met.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
