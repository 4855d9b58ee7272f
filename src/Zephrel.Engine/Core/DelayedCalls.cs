namespace Zephrel.Engine;

/// <summary>Calls scheduled on scaled time by component and method; cancelling by method cancels every pending one.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Entry> entries = [];
    private readonly List<Entry> due = [];

    public int Count => entries.Count;

    public void Add(Component owner, Action method, float delay, float rate) =>
        entries.Add(new Entry(owner, method, World.Current.Time.Now + MathF.Max(0, delay), rate));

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
            if (e.DueAt <= now)
                due.Add(e);
        if (due.Count == 0)
            return;
        // Earliest first, then in the order they were scheduled.
        due.Sort(static (a, b) => a.DueAt.CompareTo(b.DueAt));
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
            var method = e.Method;
            lifecycle.Guard(e.Owner, _ => method());
        }
        entries.RemoveAll(static e => e.Cancelled);
    }

    public void Clear() => entries.Clear();

    private static bool SameMethod(Action a, Action b) => a.Method == b.Method && ReferenceEquals(a.Target, b.Target);

    private sealed class Entry(Component owner, Action method, float dueAt, float rate)
    {
        public Component Owner { get; } = owner;
        public Action Method { get; } = method;
        public float DueAt { get; set; } = dueAt;
        public float Rate { get; } = rate;
        public bool Cancelled { get; set; }
    }
}
