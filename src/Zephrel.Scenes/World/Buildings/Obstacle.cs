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

/// <summary>One building of a town: its footprint, height, looks and form.</summary>
public readonly record struct Building(Vector3 Bottom, float Width, float Depth, float Height, float Yaw, TownDefinition Town, int Variant,
    BuildingForm Form = BuildingForm.Block);

/// <summary>The shape a building is built in; every form stays inside its footprint and height.</summary>
public enum BuildingForm
{
    /// <summary>A plain block with its roof.</summary>
    Block,

    /// <summary>A tower stepping in twice towards its top.</summary>
    Setbacks,

    /// <summary>An eight-sided glass tower.</summary>
    Octagon,

    /// <summary>An eight-sided tower whose top narrows to a rounded crown.</summary>
    Crown,

    /// <summary>A four-sided tower tapering from its foot to a spire.</summary>
    Spire,

    /// <summary>A low hall under a dome with a minaret at one corner.</summary>
    Domed,
}
