namespace Zephrel.Engine;

/// <summary>The world's clocks. Scaled time drives the flight; real time drives widgets and tweens.</summary>
public sealed class GameTime
{
    /// <summary>Seconds per physics step.</summary>
    public const float StepSeconds = 0.02f;

    /// <summary>The most scaled time one frame may catch up after a stall, in seconds.</summary>
    public const float MaxCatchUp = 0.25f;

    /// <summary>Scale of game time; pause is 1e-5, not 0, so that per-frame work keeps running at its guards.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Seconds of this frame in scaled time, or <see cref="StepSeconds"/> during a physics step.</summary>
    public float Delta { get; internal set; }

    /// <summary>Scaled seconds of the current frame, whatever callback reads it.</summary>
    public float FrameDelta { get; internal set; }

    public float RealDelta { get; internal set; }
    public float Now { get; internal set; }
    public float RealNow { get; internal set; }
    public int FrameCount { get; internal set; }
    public int StepCount { get; internal set; }

    /// <summary>True while physics-step callbacks run.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>How far drawing stands between the last two physics steps, in [0, 1].</summary>
    public float StepBlend { get; internal set; }

    internal float Accumulator { get; set; }
}

/// <summary>Static access to the current world's clocks, in the idiom of the game's formulas.</summary>
public static class Time
{
    public static float Delta => World.Current.Time.Delta;
    public static float FixedDelta => GameTime.StepSeconds;
    public static float RealDelta => World.Current.Time.RealDelta;
    public static float Now => World.Current.Time.Now;
    public static float RealNow => World.Current.Time.RealNow;
    public static int FrameCount => World.Current.Time.FrameCount;

    public static float Scale
    {
        get => World.Current.Time.Scale;
        set => World.Current.Time.Scale = value;
    }
}
