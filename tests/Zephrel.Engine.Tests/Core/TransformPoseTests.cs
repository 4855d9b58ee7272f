/*
 * Reads a child's world pose, changes something above it and compares the new pose with one worked
 * out separately. The theory runs once per name in Changes, and the switch turns the name into the
 * change. Expected rebuilds the pose from local values, so it does not depend on what the
 * transforms have kept.
 */
using System.Numerics;

namespace Zephrel.Engine.Tests.Core;

/// <summary>World poses are kept between reads; every change above a transform must still show in them.</summary>
public sealed class TransformPoseTests
{
    /// <summary>
    /// Each name needs a case in the switch; one without it would change nothing and still pass.
    /// </summary>
    public static TheoryData<string> Changes => ["move parent", "turn grandparent", "scale parent", "new parent", "free of parent", "parent destroyed"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_world_pose_read_before_a_change_above_follows_it(string change)
    {
        using var world = new World(new WorldServices());
        var grandparent = new GameObject("Grandparent");
        var parent = new GameObject("Parent", grandparent.Transform);
        var child = new GameObject("Child", parent.Transform);
        var other = new GameObject("Other");
        other.Transform.Position = new Vector3(-40, 3, 9);
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        child.Transform.LocalPosition = new Vector3(0, 2, 1);
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        // This read makes the transforms work out their world poses before the change; without it
        // a stale pose could not show up.
        _ = (child.Transform.Position, child.Transform.Rotation, child.Transform.LossyScale);

        switch (change)
        {
            case "move parent": parent.Transform.LocalPosition = new Vector3(5, 10, -3); break;
            case "turn grandparent": grandparent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f); break;
            case "scale parent": parent.Transform.LocalScale = new Vector3(3, 3, 3); break;
            // With keepWorld false the local values stay, so the child lands at (-40, 5, 10).
            case "new parent": child.Transform.SetParent(other.Transform, keepWorld: false); break;
            case "free of parent": child.Transform.SetParent(null, keepWorld: false); break;
            case "parent destroyed": world.DestroyNow(parent); break;
        }

        var (position, rotation, scale) = Expected(child.Transform);
        Assert.True(Vector3.Distance(position, child.Transform.Position) < 1e-4f, $"{change}: {child.Transform.Position} instead of {position}");
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, child.Transform.Rotation)) > 0.99999f, change);
        Assert.Equal(scale, child.Transform.LossyScale);
    }

    // The pose worked out afresh from the local values up the chain of parents.
    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale) Expected(Transform t)
    {
        var position = t.LocalPosition;
        var rotation = t.LocalRotation;
        var scale = t.LocalScale;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            // Parent by parent: scale, turn, then shift. With the parent scaled by 3, (0, 2, 1)
            // becomes (0, 6, 3) and then (5, 6, 3).
            position = Vector3.Transform(position * p.LocalScale, p.LocalRotation) + p.LocalPosition;
            // Concatenate applies its first argument first, so the child's own turn comes before
            // the parent's.
            rotation = Quaternion.Concatenate(rotation, p.LocalRotation);
            scale *= p.LocalScale;
        }
        return (position, rotation, scale);
    }
}
