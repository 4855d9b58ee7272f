using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

/// <summary>One cubic curve from a first point, leaving along its forward axis, to a last point, arriving along its own.</summary>
public sealed class CurvePath : Component
{
    /// <summary>Seconds to travel it.</summary>
    public float Duration { get; set; } = 0.5f;
    public Transform? FirstPoint { get; set; }
    public Transform? LastPoint { get; set; }

    public Vector3 CalcolatePositionByTime(float elapsedTime) => CalcolatePositionByRatio(Duration > 0 ? elapsedTime / Duration : 1f);

    /// <summary>The point at t along the curve, t not clamped; zero when an end point is missing.</summary>
    public Vector3 CalcolatePositionByRatio(float positionRatio)
    {
        if (FirstPoint == null || LastPoint == null)
            return Vector3.Zero;
        var p0 = FirstPoint.Position;
        var p3 = LastPoint.Position;
        var h = Vector3.Distance(p0, p3) * 0.5f;
        var p1 = p0 + h * FirstPoint.Forward;
        var p2 = p3 - h * LastPoint.Forward;
        var t = positionRatio;
        var u = 1f - t;
        return u * u * u * p0 + 3f * t * u * u * p1 + 3f * t * t * u * p2 + t * t * t * p3;
    }
}

/// <summary>Moves a target along a chain of curves in order, telling a listener at each step and at the end.</summary>
public sealed class CurvePathController : Component
{
    private int currentPath;
    private float elapsedPathTime;
    private bool play;

    public List<CurvePath> Paths { get; } = [];
    public Transform? Target { get; set; }
    public bool AutoPlay { get; set; }

    /// <summary>Called with the index of each finished path.</summary>
    public Action<int>? StepOver { get; set; }

    public Action? Finished { get; set; }

    public float Duration
    {
        get
        {
            var total = 0f;
            foreach (var path in Paths)
                total += path.Duration;
            return total;
        }
    }

    public bool IsPlaying => play;

    public void Play() => play = true;

    public void Reset()
    {
        play = false;
        currentPath = 0;
        elapsedPathTime = 0f;
    }

    protected override void OnEnable()
    {
        Reset();
        if (AutoPlay)
            play = true;
    }

    protected override void OnFrame()
    {
        if (!play || Paths.Count == 0)
            return;
        var path = Paths[currentPath];
        if (elapsedPathTime >= path.Duration)
        {
            var finished = currentPath;
            currentPath++;
            elapsedPathTime = 0f;
            StepOver?.Invoke(finished);
            if (currentPath >= Paths.Count)
            {
                Reset();
                Finished?.Invoke();
            }
            return;
        }
        (Target ??= Transform).Position = path.CalcolatePositionByTime(elapsedPathTime);
        // Scaled frame time, the clock of the report's delayed calls, so icons and timers keep in step.
        elapsedPathTime += World.Current.Time.FrameDelta;
    }
}
