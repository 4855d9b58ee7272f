using System.Numerics;

namespace Zephrel.Engine;

/// <summary>One live particle, drawn by the host as a camera-facing quad.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Metres across.</summary>
    public float Size;

    public Color Color;

    /// <summary>Seconds left.</summary>
    public float Life;

    public float StartLife;
}

/// <summary>
/// Emits and moves camera-facing particles (smoke, dust, spray, sparks, rain). Simulated on scaled time in
/// a fixed pool, so nothing is allocated while it runs.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] pool = new Particle[64];

    /// <summary>Live particles are the first <see cref="Count"/> entries.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, Count);

    /// <summary>The live particles for in-place changes (colour and size over life).</summary>
    public Span<Particle> LiveParticles => pool.AsSpan(0, Count);

    public int Count { get; private set; }

    public Material Material { get; set; } = new() { Unlit = true, Transparent = true };

    public int Capacity
    {
        get => pool.Length;
        set
        {
            Array.Resize(ref pool, Math.Max(1, value));
            // A smaller pool keeps its oldest particles only.
            Count = Math.Min(Count, pool.Length);
        }
    }

    protected internal override void OnEnable() => World.Current.Render.ParticleSystems.Add(this);

    protected internal override void OnDisable() => World.Current.Render.ParticleSystems.Remove(this);

    /// <summary>Adds one particle; the oldest is dropped when the pool is full.</summary>
    public void Emit(in Particle particle)
    {
        if (Count == pool.Length)
        {
            pool.AsSpan(1).CopyTo(pool);
            Count--;
        }
        pool[Count++] = particle;
    }

    /// <summary>Moves and ages every particle by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt, Vector3 acceleration)
    {
        var write = 0;
        for (var i = 0; i < Count; i++)
        {
            var p = pool[i];
            p.Life -= dt;
            if (p.Life <= 0)
                continue;
            p.Velocity += acceleration * dt;
            p.Position += p.Velocity * dt;
            pool[write++] = p;
        }
        Count = write;
    }

    public void Clear() => Count = 0;
}
