using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>
/// Feeds the <see cref="ParticleSystem"/> on its object: emits at a rate inside a box, sends particles along the
/// object's forward axis within a cone, and fades and grows them over their life. Simulated on scaled time.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private float owed;
    private float playedFor;

    public ParticleSystem? System { get; private set; }

    /// <summary>Largest number of live particles; 0 emits nothing.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(0, value);
            if (System != null)
                System.Capacity = Math.Max(1, maxParticles);
        }
    }

    private int maxParticles = 64;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Emits just enough to keep the pool full (rain), whatever <see cref="EmissionRate"/> says.</summary>
    public bool KeepFull { get; set; }

    /// <summary>Metres per second along the object's forward axis; negative sends them backwards.</summary>
    public float StartSpeed { get; set; } = 5f;

    /// <summary>Half-angle of the emission cone, degrees.</summary>
    public float Spread { get; set; } = 15f;

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 2f;

    /// <summary>Metres across at birth.</summary>
    public float SizeMin { get; set; } = 1f;

    public float SizeMax { get; set; } = 2f;

    /// <summary>Metres of size gained per second of life (smoke and dust billow).</summary>
    public float SizeGrowth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Fades the alpha to zero over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Metres per second squared, world space.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Full size of the emission box in local metres; zero emits from the object's origin.</summary>
    public Vector3 BoxSize { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Seconds a play lasts before the emitter stops by itself (a lightning strike); 0 plays until stopped.</summary>
    public float Duration { get; set; }

    public bool IsPlaying { get; private set; }

    protected override void OnCreate()
    {
        System = GetComponent<ParticleSystem>() ?? AddComponent<ParticleSystem>();
        System.Capacity = Math.Max(1, maxParticles);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        System?.Clear();
    }

    public void Play()
    {
        IsPlaying = true;
        owed = 0;
        playedFor = 0;
    }

    /// <summary>Stops emitting; the live particles run out.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Emits <paramref name="count"/> particles at once.</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
            EmitOne();
    }

    protected override void OnFrame()
    {
        if (System == null)
            return;
        var dt = Time.Delta;
        var rate = KeepFull ? MaxParticles * 2f / MathF.Max(0.01f, LifetimeMin + LifetimeMax) : EmissionRate;
        if (IsPlaying && rate > 0 && maxParticles > 0)
        {
            owed += rate * dt;
            var count = (int)owed;
            owed -= count;
            for (var i = 0; i < count; i++)
                EmitOne();
        }
        playedFor += dt;
        if (Duration > 0 && playedFor >= Duration)
            IsPlaying = false;
        System.Simulate(dt, Gravity);
        if (FadeOut || SizeGrowth != 0)
            Age(dt);
    }

    private void Age(float dt)
    {
        var particles = System!.LiveParticles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (FadeOut && p.StartLife > 0)
                p.Color = StartColor.WithAlpha(StartColor.A * p.Life / p.StartLife);
            p.Size += SizeGrowth * dt;
        }
    }

    private void EmitOne()
    {
        var random = World.Current.Random;
        var local = new Vector3(
            (random.Value - 0.5f) * BoxSize.X,
            (random.Value - 0.5f) * BoxSize.Y,
            (random.Value - 0.5f) * BoxSize.Z);
        var spread = Spread * Mathx.Deg2Rad;
        var yaw = (random.Value * 2 - 1) * spread;
        var pitch = (random.Value * 2 - 1) * spread;
        var direction = new Vector3(MathF.Sin(yaw), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var life = random.Range(LifetimeMin, LifetimeMax);
        System!.Emit(new Particle
        {
            Position = Transform.TransformPoint(local),
            Velocity = Transform.TransformDirection(direction) * StartSpeed,
            Size = random.Range(SizeMin, SizeMax),
            Color = StartColor,
            Life = life,
            StartLife = life,
        });
    }
}
