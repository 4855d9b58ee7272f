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
    // The live particles run from head, oldest first. The array holds twice the capacity, so a full system drops its
    // oldest by moving head on, and only once in a capacity's worth of particles moves them all back to the start:
    // rain, always full, emits hundreds of drops a second into a pool of a thousand.
    private Particle[] pool = new Particle[2 * 64];
    private int capacity = 64;
    private int head;

    /// <summary>Live particles, oldest first, <see cref="Count"/> of them.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(head, Count);

    /// <summary>The live particles for in-place changes (colour and size over life).</summary>
    public Span<Particle> LiveParticles => pool.AsSpan(head, Count);

    public int Count { get; private set; }

    public Material Material { get; set; } = new() { Unlit = true, Transparent = true };

    public int Capacity
    {
        get => capacity;
        set
        {
            if (Math.Max(1, value) == capacity)
                return;
            capacity = Math.Max(1, value);
            // A smaller pool keeps its oldest particles only.
            var keep = Math.Min(Count, capacity);
            var next = new Particle[2 * capacity];
            pool.AsSpan(head, keep).CopyTo(next);
            pool = next;
            head = 0;
            Count = keep;
        }
    }

    protected internal override void OnEnable() => World.Current.Render.ParticleSystems.Add(this);

    protected internal override void OnDisable() => World.Current.Render.ParticleSystems.Remove(this);

    /// <summary>Adds one particle; the oldest is dropped when the pool is full.</summary>
    public void Emit(in Particle particle)
    {
        if (Count == capacity)
        {
            head++;
            Count--;
        }
        if (head + Count == pool.Length)
        {
            pool.AsSpan(head, Count).CopyTo(pool);
            head = 0;
        }
        pool[head + Count++] = particle;
    }

    /// <summary>Moves and ages every particle by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt, Vector3 acceleration)
    {
        var live = pool.AsSpan(head, Count);
        var write = 0;
        for (var i = 0; i < live.Length; i++)
        {
            ref var p = ref live[i];
            p.Life -= dt;
            if (p.Life <= 0)
                continue;
            p.Velocity += acceleration * dt;
            p.Position += p.Velocity * dt;
            if (write != i)
                live[write] = p;
            write++;
        }
        Count = write;
    }

    public void Clear()
    {
        Count = 0;
        head = 0;
    }
}
