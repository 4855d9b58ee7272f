using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes.Test;

/// <summary>Flies its body round a banked circle over the valley and trails smoke from one engine.</summary>
internal sealed class CircuitFlyer : Component
{
    private RigidBody? body;
    private ParticleSystem? smoke;
    private AudioSource? engine;
    private float angle;
    private float sinceLastPuff;

    /// <summary>Metres.</summary>
    public float Radius { get; set; } = 900f;

    /// <summary>Metres above the valley floor.</summary>
    public float Altitude { get; set; } = 220f;

    /// <summary>Metres per second.</summary>
    public float Speed { get; set; } = 75f;

    /// <summary>Puffs of smoke per second; 0 stops the smoke.</summary>
    public float SmokeRate { get; set; } = 14f;

    protected override void OnStart()
    {
        body = GetComponent<RigidBody>();
        smoke = GameObject.GetComponentInChildren<ParticleSystem>();
        var (position, rotation) = Pose(angle);
        body?.Teleport(position, rotation);
        engine = GetComponent<AudioSource>();
        if (engine != null && AudioRegistry.LoadClip("ThrottleLoop") is { } clip)
        {
            engine.Clip = clip;
            engine.Play();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (body == null)
            return;
        angle += Speed / Radius * Time.Delta;
        var (target, rotation) = Pose(angle);
        // Steer onto the circle rather than setting the position, so the body really moves between steps.
        var tangent = Vector3.Transform(Vector3.UnitZ, rotation);
        body.Velocity = tangent * Speed + (target - body.Position) * 2f;
        body.Rotation = rotation;
    }

    protected override void OnFrame()
    {
        // The engines surge and settle slowly, so pitch changes can be heard.
        if (engine != null)
            engine.Pitch = 1f + 0.15f * MathF.Sin(Time.Now * 0.7f);
        if (smoke == null)
            return;
        var dt = Time.Delta;
        smoke.Simulate(dt, new Vector3(0.6f, 1.2f, 0f));
        sinceLastPuff += dt;
        if (SmokeRate <= 0f || sinceLastPuff < 1f / SmokeRate)
            return;
        sinceLastPuff = 0f;
        var random = World.Current.Random;
        smoke.Emit(new Particle
        {
            Position = smoke.Transform.Position,
            Velocity = new Vector3(random.Range(-1f, 1f), random.Range(0f, 1.5f), random.Range(-1f, 1f)),
            Size = random.Range(5f, 9f),
            Color = new Color(0.55f, 0.55f, 0.58f, 0.55f),
            Life = 5f,
            StartLife = 5f,
        });
    }

    /// <summary>Bursts a cloud of sparks, to see particles near the eye.</summary>
    public void Burst()
    {
        engine?.PlayOneShot(AudioRegistry.LoadClip("StarJingle"));
        if (smoke == null)
            return;
        var random = World.Current.Random;
        for (var i = 0; i < 40; i++)
            smoke.Emit(new Particle
            {
                Position = smoke.Transform.Position,
                Velocity = new Vector3(random.Range(-12f, 12f), random.Range(-4f, 12f), random.Range(-12f, 12f)),
                Size = random.Range(1.5f, 3f),
                Color = Color.FromHex("#FFB627"),
                Life = 2f,
                StartLife = 2f,
            });
    }

    private (Vector3 Position, Quaternion Rotation) Pose(float a)
    {
        var position = new Vector3(MathF.Cos(a) * Radius, Altitude, MathF.Sin(a) * Radius);
        var forward = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a));
        var inward = -Vector3.Normalize(position with { Y = 0 });
        return (position, Mathx.LookRotation(forward, Vector3.Normalize(Vector3.UnitY + inward * 0.4f)));
    }
}
