using System.Numerics;

namespace Zephrel.Engine;

/// <summary>One point of a trail.</summary>
public struct TrailPoint
{
    public Vector3 Position;

    /// <summary>Seconds of scaled time when it was laid.</summary>
    public float Time;
}

/// <summary>A ribbon left behind its object (wing-tip trails, a wake), fading over <see cref="Lifetime"/> seconds.</summary>
public sealed class TrailRenderer : Component
{
    private TrailPoint[] points = new TrailPoint[64];
    private int start;

    public int Count { get; private set; }

    /// <summary>Most points kept; the oldest go first when it is full. Enough for lifetime × speed ÷ spacing.</summary>
    public int Capacity
    {
        get => points.Length;
        set
        {
            var resized = new TrailPoint[Math.Max(2, value)];
            var keep = Math.Min(Count, resized.Length);
            for (var i = 0; i < keep; i++)
                resized[i] = this[Count - keep + i];
            points = resized;
            start = 0;
            Count = keep;
        }
    }

    /// <summary>Seconds a point lasts.</summary>
    public float Lifetime { get; set; } = 1.5f;

    /// <summary>Metres across at the object.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>
    /// Width at the end of a point's life as a share of <see cref="Width"/>: 0 tapers to nothing (wing-tip
    /// vapour), above 1 spreads out as it ages (a wake on water).
    /// </summary>
    public float EndWidthScale { get; set; }

    /// <summary>True lays the ribbon flat, facing up, as on water; false turns it toward the eye.</summary>
    public bool Flat { get; set; }

    /// <summary>Metres across a point of the given age, in seconds.</summary>
    public float WidthAt(float age)
    {
        var life = Math.Clamp(1f - age / MathF.Max(Lifetime, 1e-3f), 0f, 1f);
        return Width * (EndWidthScale + (1f - EndWidthScale) * life);
    }

    public Color Color { get; set; } = new(1, 1, 1, 0.5f);

    /// <summary>Metres between laid points.</summary>
    public float MinSpacing { get; set; } = 2f;

    /// <summary>False stops laying new points; old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The i-th point from the oldest.</summary>
    public TrailPoint this[int i] => points[(start + i) % points.Length];

    public void Clear() => Count = 0;

    protected internal override void OnEnable() => World.Current.Render.Trails.Add(this);

    protected internal override void OnDisable() => World.Current.Render.Trails.Remove(this);

    protected internal override void OnLateFrame()
    {
        var now = World.Current.Time.Now;
        while (Count > 0 && now - this[0].Time > Lifetime)
        {
            start = (start + 1) % points.Length;
            Count--;
        }
        if (!Emitting)
            return;
        var position = Transform.Position;
        if (Count > 0 && Vector3.DistanceSquared(this[Count - 1].Position, position) < MinSpacing * MinSpacing)
            return;
        if (Count == points.Length)
        {
            start = (start + 1) % points.Length;
            Count--;
        }
        points[(start + Count) % points.Length] = new TrailPoint { Position = position, Time = now };
        Count++;
    }
}
