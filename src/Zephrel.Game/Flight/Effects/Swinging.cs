using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>
/// Rocks its object about three axes between random amplitudes, as the hull does after a belly or water landing.
/// Each axis turns at a fresh random speed every frame and reverses at its amplitude.
/// </summary>
public sealed class Swinging : Component
{
    public bool PlayWhenEnabled { get; set; }

    /// <summary>Amplitude ranges per axis, degrees.</summary>
    public Vector3 MaxAngleMin { get; set; }

    public Vector3 MaxAngleMax { get; set; }

    /// <summary>Swing speed ranges per axis, degrees per second.</summary>
    public Vector3 DegreesPerSecondMin { get; set; }

    public Vector3 DegreesPerSecondMax { get; set; }

    /// <summary>Speed scale: 1 swings fully, 0 holds the pose.</summary>
    public float GlobalScale { get; set; } = 1f;

    /// <summary>Current amplitudes, degrees.</summary>
    public Vector3 MaxAngle { get; private set; }

    /// <summary>Current directions, each +1 or -1.</summary>
    public Vector3 Sign { get; private set; } = Vector3.One;

    public bool Started { get; private set; }

    protected override void OnEnable()
    {
        if (PlayWhenEnabled)
            StartBehaviour();
    }

    public void StartBehaviour()
    {
        var random = World.Current.Random;
        MaxAngle = new Vector3(
            random.Range(MaxAngleMin.X, MaxAngleMax.X),
            random.Range(MaxAngleMin.Y, MaxAngleMax.Y),
            random.Range(MaxAngleMin.Z, MaxAngleMax.Z));
        Sign = Vector3.One;
        GlobalScale = 1f;
        Started = true;
    }

    public void StopBehaviour()
    {
        Started = false;
        Sign = Vector3.One;
        GlobalScale = 1f;
        MaxAngle = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (!Started)
            return;
        var angles = Transform.LocalEulerAngles;
        var dt = Time.Delta;
        float maxX = MaxAngle.X, maxY = MaxAngle.Y, maxZ = MaxAngle.Z;
        float signX = Sign.X, signY = Sign.Y, signZ = Sign.Z;
        var x = Step(angles.X, ref maxX, ref signX, DegreesPerSecondMin.X, DegreesPerSecondMax.X, MaxAngleMin.X, MaxAngleMax.X, dt);
        var y = Step(angles.Y, ref maxY, ref signY, DegreesPerSecondMin.Y, DegreesPerSecondMax.Y, MaxAngleMin.Y, MaxAngleMax.Y, dt);
        var z = Step(angles.Z, ref maxZ, ref signZ, DegreesPerSecondMin.Z, DegreesPerSecondMax.Z, MaxAngleMin.Z, MaxAngleMax.Z, dt);
        MaxAngle = new Vector3(maxX, maxY, maxZ);
        Sign = new Vector3(signX, signY, signZ);
        Transform.LocalRotation = Euler.ToQuaternion(x, y, z);
    }

    private float Step(float current, ref float amplitude, ref float sign, float dpsMin, float dpsMax, float maxMin, float maxMax, float dt)
    {
        var random = World.Current.Random;
        var angle = Euler.Signed(current);
        var crossed = angle >= amplitude || angle <= -amplitude;
        if (crossed)
            sign = -sign;
        var speed = random.Range(dpsMin, dpsMax);
        if (crossed)
        {
            angle = -(sign * amplitude);
            amplitude = random.Range(maxMin, maxMax);
            // The new amplitude must lie beyond the boundary it stands on, or the axis would flip every frame.
            if (amplitude <= MathF.Abs(angle))
                amplitude = MathF.Abs(angle) + 0.01f;
        }
        return angle + GlobalScale * sign * dt * speed;
    }
}
