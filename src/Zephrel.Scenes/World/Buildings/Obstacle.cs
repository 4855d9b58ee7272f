using System.Numerics;

namespace Zephrel.Scenes;

/// <summary>A solid box an aircraft can fly into: standing on <see cref="Bottom"/>, turned by <see cref="Yaw"/> degrees.</summary>
public readonly record struct Obstacle(string Name, Vector3 Bottom, Vector3 Size, float Yaw)
{
    /// <summary>True when a point lies inside the box grown by <paramref name="margin"/> metres on every side.</summary>
    public bool Contains(Vector3 point, float margin = 0)
    {
        var a = -Yaw * MathF.PI / 180f;
        var d = point - Bottom;
        var x = d.X * MathF.Cos(a) + d.Z * MathF.Sin(a);
        var z = -d.X * MathF.Sin(a) + d.Z * MathF.Cos(a);
        return MathF.Abs(x) <= Size.X / 2 + margin && MathF.Abs(z) <= Size.Z / 2 + margin && d.Y >= -margin && d.Y <= Size.Y + margin;
    }
}

/// <summary>One building of a town: its footprint, height and looks.</summary>
public readonly record struct Building(Vector3 Bottom, float Width, float Depth, float Height, float Yaw, TownDefinition Town, int Variant);
