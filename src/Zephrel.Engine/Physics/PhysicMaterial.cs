namespace Zephrel.Engine;

/// <summary>Friction and bounce of a surface; where two meet, the frictions average and the larger bounce wins.</summary>
public sealed class PhysicMaterial
{
    public string Name { get; init; } = "Default";
    public float DynamicFriction { get; set; } = 0.6f;
    public float StaticFriction { get; set; } = 0.6f;
    public float Bounciness { get; set; }

    public static PhysicMaterial Default { get; } = new();
}

public enum ForceMode
{
    /// <summary>Newtons, over the step.</summary>
    Force,
    /// <summary>m/s², over the step, whatever the mass.</summary>
    Acceleration,
    /// <summary>N·s, at once.</summary>
    Impulse,
    /// <summary>m/s, at once, whatever the mass.</summary>
    VelocityChange,
}
