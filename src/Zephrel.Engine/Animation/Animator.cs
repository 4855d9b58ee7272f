namespace Zephrel.Engine;

/// <summary>
/// Animation parameters that the game sets and reads: named booleans and triggers. A scene builder binds motion to
/// them with <see cref="Follow"/> (a pose that eases in while a boolean is true and out when it is false) and
/// <see cref="OnTrigger"/> (a one-off motion played each time a trigger fires). Names that nothing declared are
/// kept all the same, so a parameter can be set before its motion is bound.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly List<AnimatorTrack> tracks = [];

    /// <summary>True runs the motion on real time, so it keeps moving while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>Multiplies the speed of every motion; 0 freezes them.</summary>
    public float Speed { get; set; } = 1f;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>Fires a trigger; it stays set until a motion plays it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Binds a motion to a boolean: its weight goes 0 to 1 over <paramref name="seconds"/> while the boolean is true, and back.</summary>
    public AnimatorTrack Follow(string boolName, float seconds, Action<float>? apply = null) =>
        Add(new AnimatorTrack(boolName, false, seconds, apply));

    /// <summary>Binds a motion to a trigger: each firing plays its weight from 0 to 1 over <paramref name="seconds"/>.</summary>
    public AnimatorTrack OnTrigger(string triggerName, float seconds, Action<float>? apply = null) =>
        Add(new AnimatorTrack(triggerName, true, seconds, apply));

    /// <summary>Jumps every motion to where its parameters say it should end, as when an object is shown again.</summary>
    public void Settle()
    {
        foreach (var track in tracks)
            track.Settle(track.IsTrigger ? track.Weight : GetBool(track.Parameter) ? 1f : 0f);
    }

    protected internal override void OnLateFrame()
    {
        var time = World.Current.Time;
        var dt = (UsesRealTime ? time.RealDelta : time.FrameDelta) * Speed;
        foreach (var track in tracks)
        {
            if (track.IsTrigger)
            {
                if (triggers.Remove(track.Parameter))
                    track.Restart();
                if (track.IsPlaying)
                    track.Advance(dt, 1f);
            }
            else
            {
                track.Advance(dt, GetBool(track.Parameter) ? 1f : 0f);
            }
        }
    }

    private AnimatorTrack Add(AnimatorTrack track)
    {
        tracks.Add(track);
        track.Settle(0f);
        return track;
    }
}

/// <summary>One bound motion: its weight in [0, 1] and what it does with it.</summary>
public sealed class AnimatorTrack
{
    private readonly Action<float>? apply;

    internal AnimatorTrack(string parameter, bool isTrigger, float seconds, Action<float>? apply)
    {
        Parameter = parameter;
        IsTrigger = isTrigger;
        Seconds = seconds;
        this.apply = apply;
    }

    public string Parameter { get; }
    public bool IsTrigger { get; }

    /// <summary>Seconds from 0 to 1; 0 or less jumps at once.</summary>
    public float Seconds { get; set; }

    public float Weight { get; private set; }

    /// <summary>True while the weight is on its way.</summary>
    public bool IsPlaying { get; private set; }

    internal void Restart()
    {
        Weight = 0f;
        IsPlaying = true;
        apply?.Invoke(0f);
    }

    internal void Settle(float weight)
    {
        Weight = weight;
        IsPlaying = false;
        apply?.Invoke(weight);
    }

    internal void Advance(float dt, float target)
    {
        if (Weight == target)
        {
            IsPlaying = false;
            return;
        }
        var step = Seconds > 0f ? dt / Seconds : 1f;
        Weight = Weight < target ? MathF.Min(target, Weight + step) : MathF.Max(target, Weight - step);
        IsPlaying = Weight != target;
        apply?.Invoke(Weight);
    }
}
