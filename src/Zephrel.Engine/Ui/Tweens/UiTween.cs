namespace Zephrel.Engine;

public enum UiTweenStyle
{
    /// <summary>Plays to the end and stops there.</summary>
    Once,

    /// <summary>Plays from the start again and again.</summary>
    Loop,

    /// <summary>Plays to the end and back, again and again.</summary>
    PingPong,
}

public enum UiEase
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Overshoots a little and settles: for things that pop in.</summary>
    BackOut,
}

/// <summary>
/// A timed change of one property of a widget's object, from <c>From</c> (factor 0) to <c>To</c> (factor 1). It
/// runs on real time by default, so interface motion goes on while the flight is paused. Disabling the component
/// stops it where it is; <see cref="PlayForward"/> and <see cref="PlayReverse"/> enable it and start after
/// <see cref="Delay"/>. A tween made by code waits to be played.
/// </summary>
public abstract class UiTween : Component
{
    private float factor;
    private float direction = 1f;
    private float delayLeft;
    private bool playing;

    /// <summary>Seconds from start to end.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>Seconds waited at each play before moving.</summary>
    public float Delay { get; set; }

    public UiTweenStyle Style { get; set; }
    public UiEase Ease { get; set; } = UiEase.EaseInOut;

    /// <summary>A curve in place of <see cref="Ease"/>: factor in [0, 1] to eased value.</summary>
    public Func<float, float>? Curve { get; set; }

    /// <summary>False to follow the game's time scale instead of real time.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Plays forward whenever the component is enabled by other means (an object switched on).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Position between start (0) and end (1).</summary>
    public float Factor => factor;

    public bool IsPlaying => playing && Enabled;
    public bool IsForward => direction > 0f;

    /// <summary>Raised when a play reaches its end (never for loops).</summary>
    public event Action<UiTween>? Finished;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        direction = forward ? 1f : -1f;
        delayLeft = Delay;
        playing = true;
        Enabled = true;
    }

    /// <summary>Back to the start, with the start value applied; a running play goes on from there.</summary>
    public void ResetToStart()
    {
        factor = 0f;
        delayLeft = Delay;
        Apply(Eased(0f));
    }

    /// <summary>Jumps to a factor and applies its value without playing.</summary>
    public void Sample(float at)
    {
        factor = Math.Clamp(at, 0f, 1f);
        Apply(Eased(factor));
    }

    /// <summary>Plays the other way from where it stands.</summary>
    public void Toggle() => Play(direction < 0f);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            playing = true;
            delayLeft = Delay;
        }
    }

    protected internal override void OnDisable() => playing = false;

    protected internal override void OnFrame()
    {
        if (!playing)
            return;
        var time = World.Current.Time;
        var dt = IgnoreTimeScale ? time.RealDelta : time.FrameDelta;
        Advance(dt);
    }

    /// <summary>Moves the tween on by seconds (the frame callback does this; tools may too).</summary>
    public void Advance(float dt)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f)
                return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        var step = Duration > 0f ? dt / Duration : float.PositiveInfinity;
        factor += direction * step;
        var finished = false;
        switch (Style)
        {
            case UiTweenStyle.Once:
                if (factor >= 1f || factor <= 0f)
                {
                    factor = Math.Clamp(factor, 0f, 1f);
                    finished = true;
                }
                break;
            case UiTweenStyle.Loop:
                if (float.IsInfinity(factor))
                    factor = direction > 0f ? 1f : 0f;
                else if (factor > 1f || factor < 0f)
                    factor -= MathF.Floor(factor);
                break;
            case UiTweenStyle.PingPong:
                if (float.IsInfinity(factor))
                    factor = direction > 0f ? 1f : 0f;
                while (factor > 1f || factor < 0f)
                {
                    factor = factor > 1f ? 2f - factor : -factor;
                    direction = -direction;
                }
                break;
        }
        Apply(Eased(factor));
        if (finished)
        {
            playing = false;
            Finished?.Invoke(this);
        }
    }

    private float Eased(float t)
    {
        if (Curve != null)
            return Curve(t);
        return Ease switch
        {
            UiEase.EaseIn => t * t,
            UiEase.EaseOut => 1f - (1f - t) * (1f - t),
            UiEase.EaseInOut => t * t * (3f - 2f * t),
            UiEase.BackOut => BackOut(t),
            _ => t,
        };
    }

    private static float BackOut(float t)
    {
        const float s = 1.70158f;
        var u = t - 1f;
        return 1f + u * u * ((s + 1f) * u + s);
    }

    /// <summary>Applies the value at an eased factor (may leave [0, 1] for overshooting curves).</summary>
    protected abstract void Apply(float eased);

    /// <summary>The widget the tween drives: its own object's.</summary>
    protected Widget? TargetWidget => GameObject.GetComponent<Widget>();
}
