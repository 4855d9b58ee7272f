namespace Zephrel.Engine;

/// <summary>Calls scheduled on scaled time by component and method; cancelling by method cancels every pending one.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Entry> entries = [];
    private readonly List<Entry> due = [];
    private long scheduled;

    /// <summary>Seconds a call may run early, so float rounding of the clocks cannot push it a frame late.</summary>
    private const float DueTolerance = 1e-4f;

    public int Count => entries.Count;

    /// <summary>Schedules from the frame's present moment (steps already simulated plus the part of one not yet).</summary>
    public void Add(Component owner, Action method, float delay, float rate)
    {
        var world = World.Current;
        var now = world.Time.InPhysicsStep ? world.Time.Now : world.SmoothNow;
        entries.Add(new Entry(owner, method, now + MathF.Max(0, delay), rate, scheduled++));
    }

    public void Cancel(Component owner, Action? method)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Owner == owner && (method == null || SameMethod(e.Method, method)))
                e.Cancelled = true;
        }
        entries.RemoveAll(static e => e.Cancelled);
    }

    public bool IsPending(Component owner, Action method)
    {
        foreach (var e in entries)
            if (e.Owner == owner && !e.Cancelled && SameMethod(e.Method, method))
                return true;
        return false;
    }

    public void RunDue(float now, Lifecycle lifecycle)
    {
        due.Clear();
        foreach (var e in entries)
            if (e.DueAt <= now + DueTolerance)
                due.Add(e);
        if (due.Count == 0)
            return;
        // Earliest first, then in the order they were scheduled (the sort itself is not stable).
        due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in due)
        {
            if (e.Cancelled)
                continue;
            if (e.Owner.IsDestroyed)
            {
                e.Cancelled = true;
                continue;
            }
            if (e.Rate >= 0)
                e.DueAt += MathF.Max(e.Rate, 0.0001f);
            else
                e.Cancelled = true;
            lifecycle.Guard(e.Owner, e.Method);
        }
        entries.RemoveAll(static e => e.Cancelled);
    }

    public void Clear() => entries.Clear();

    private static bool SameMethod(Action a, Action b) => a.Method == b.Method && ReferenceEquals(a.Target, b.Target);

    private sealed class Entry(Component owner, Action method, float dueAt, float rate, long sequence)
    {
        public long Sequence { get; } = sequence;
        public Component Owner { get; } = owner;
        public Action Method { get; } = method;
        public float DueAt { get; set; } = dueAt;
        public float Rate { get; } = rate;
        public bool Cancelled { get; set; }
    }
}
