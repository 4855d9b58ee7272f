using System.Diagnostics.CodeAnalysis;

namespace Zephrel.Tools.Fly;

/// <summary>
/// What a player who reacts late has to go on: every <paramref name="interval"/> seconds, the newest view that is at
/// least <paramref name="delay"/> seconds old.
/// </summary>
public sealed class DelayedLook(float interval, float delay)
{
    private readonly Queue<CockpitView> seen = new();
    private CockpitView? decidingOn;
    private float nextDecision;

    /// <summary>Takes in the view of this step; true, with the old view, when it is time to decide on it.</summary>
    public bool TryLook(CockpitView view, [NotNullWhen(true)] out CockpitView? old)
    {
        seen.Enqueue(view);
        while (seen.Count > 0 && seen.Peek().Time <= view.Time - delay)
            decidingOn = seen.Dequeue();
        old = decidingOn;
        if (view.Time < nextDecision || old == null)
            return false;
        nextDecision = view.Time + interval;
        return true;
    }
}
