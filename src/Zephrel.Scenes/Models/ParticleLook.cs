using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes.Models;

/// <summary>How one particle effect looks: what an emitter is set to. Sizes in metres, speeds in m/s, times in s.</summary>
public sealed record ParticleLook
{
    public int MaxParticles { get; init; } = 60;
    public float StartSpeed { get; init; } = 5f;
    public float Spread { get; init; } = 20f;
    public float LifetimeMin { get; init; } = 1f;
    public float LifetimeMax { get; init; } = 2f;
    public float SizeMin { get; init; } = 1f;
    public float SizeMax { get; init; } = 2f;
    public float SizeGrowth { get; init; }
    public string Color { get; init; } = "#FFFFFF";
    public float Alpha { get; init; } = 1f;
    public float Gravity { get; init; }

    /// <summary>Degrees the emitter's forward axis is raised above straight back.</summary>
    public float Elevation { get; init; }

    public bool Additive { get; init; }

    /// <summary>Local size of the emission box, metres (x, y, z).</summary>
    public float[] Box { get; init; } = [0, 0, 0];

    /// <summary>Particles per second; 0 emits the whole pool each second.</summary>
    public float EmissionRate { get; init; }

    public Vector3 BoxSize => Box.Length == 3 ? new Vector3(Box[0], Box[1], Box[2]) : Vector3.Zero;

    /// <summary>Seconds one play lasts; 0 until stopped.</summary>
    public float Duration { get; init; }

    public void ApplyTo(ParticleEmitter emitter)
    {
        emitter.MaxParticles = MaxParticles;
        emitter.EmissionRate = EmissionRate > 0 ? EmissionRate : MaxParticles;
        emitter.StartSpeed = StartSpeed;
        emitter.Spread = Spread;
        emitter.LifetimeMin = LifetimeMin;
        emitter.LifetimeMax = LifetimeMax;
        emitter.SizeMin = SizeMin;
        emitter.SizeMax = SizeMax;
        emitter.SizeGrowth = SizeGrowth;
        emitter.StartColor = Engine.Color.FromHex(Color).WithAlpha(Alpha);
        emitter.Gravity = new Vector3(0, -Gravity, 0);
    }

    /// <summary>Rotation that points the emitter backwards and up by <see cref="Elevation"/>.</summary>
    public Quaternion Direction => Euler.ToQuaternion(-Elevation, 180f, 0);
}
