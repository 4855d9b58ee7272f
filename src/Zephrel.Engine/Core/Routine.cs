/*
 * Runs iterator methods as routines, a step at a time. Start lists a routine and runs it to its
 * first yield; RunDue then steps the running ones, and Step resumes a body only when its frame or
 * wait has come. A yielded iterator goes on a stack and finishes before the one beneath continues.
 * Ending is a flag: Stop, a destroyed owner, a finished body or an exception clears IsRunning, and
 * RunDue later drops the routine from its list.
 */
using System.Collections;

namespace Zephrel.Engine;

/// <summary>What a routine may yield besides null (the next frame) and another routine.</summary>
public abstract class Wait
{
    /// <summary>Seconds of scaled time.</summary>
    public static Wait Seconds(float seconds) => new WaitTime(seconds, real: false);

    /// <summary>Seconds of real time, unaffected by pause.</summary>
    public static Wait RealSeconds(float seconds) => new WaitTime(seconds, real: true);

    public static Wait Frames(int frames) => new WaitFrames(frames);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    public static Wait For(SceneLoad load) => new WaitUntil(() => load.IsDone);

    internal abstract void Begin(World world);

    internal abstract bool IsOver(World world);

    private sealed class WaitTime(float seconds, bool real) : Wait
    {
        private float until;
        /// <summary>
        /// The deadline counts from the yield, not from the wait's creation: 2 seconds begun at 5
        /// are over once the clock reads 7 or more.
        /// </summary>
        internal override void Begin(World world) => until = (real ? world.Time.RealNow : world.Time.Now) + seconds;
        internal override bool IsOver(World world) => (real ? world.Time.RealNow : world.Time.Now) >= until;
    }

    private sealed class WaitFrames(int frames) : Wait
    {
        private int until;
        internal override void Begin(World world) => until = world.Time.FrameCount + frames;
        /// <summary>
        /// Frames(3) begun in frame 10 is over from frame 13.
        /// </summary>
        internal override bool IsOver(World world) => world.Time.FrameCount >= until;
    }

    private sealed class WaitUntil(Func<bool> condition) : Wait
    {
        internal override void Begin(World world) { }
        internal override bool IsOver(World world) => condition();
    }
}

/// <summary>A running routine; it ends with its owner's destruction or deactivation, or by <see cref="Stop"/>.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? waiting;
    private int resumeFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Advances to the next yield; false once finished.</summary>
    internal bool Step(World world)
    {
        if (!IsRunning || Owner.IsDestroyed)
            return IsRunning = false;
        // After a null yield in frame 10 this is 11, so another Step within frame 10 leaves the
        // body alone.
        if (world.Time.FrameCount < resumeFrame)
            return true;
        if (waiting != null)
        {
            if (!waiting.IsOver(world))
                return true;
            waiting = null;
        }
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                world.Log.Exception(e, Owner);
                return IsRunning = false;
            }
            // The body may have stopped its own routine while it ran; what it yielded is then
            // ignored.
            if (!IsRunning)
                return false;
            if (!moved)
            {
                stack.Pop();
                // The iterator beneath resumes in this same step, so a nested one's end costs no
                // frame.
                continue;
            }
            switch (top.Current)
            {
                case null:
                    resumeFrame = world.Time.FrameCount + 1;
                    return true;
                case Wait wait:
                    wait.Begin(world);
                    // A wait already over, such as Frames(0), lets the body run on without losing
                    // a frame.
                    if (wait.IsOver(world))
                        continue;
                    waiting = wait;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                // The other routine is only watched, not advanced here; being stopped ends the
                // wait just as finishing does.
                case Routine other:
                    waiting = WaitFor(other);
                    return true;
                default:
                    resumeFrame = world.Time.FrameCount + 1;
                    return true;
            }
        }
        return IsRunning = false;
    }

    // Kept out of Step: a lambda there would allocate its closure on every call, not only when it is made.
    private static Wait WaitFor(Routine other) => Wait.Until(() => !other.IsRunning);
}

internal sealed class Routines
{
    private readonly List<Routine> running = [];

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // Listed before its first step, so a StopAll made from inside that step finds it.
        running.Add(routine);
        // A routine runs to its first yield at once.
        routine.Step(World.Current);
        return routine;
    }

    public void StopAll(Component owner)
    {
        // Only flags change here, so the list keeps its shape even when a routine calls this
        // during RunDue.
        foreach (var r in running)
            if (r.Owner == owner)
                r.Stop();
    }

    public void RunDue(World world)
    {
        // Routines started during the pass land beyond this count; they have already had their
        // first step and wait for the next pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning)
                r.Step(world);
        }
        // Removal waits until the loop is done, so the indices above stay valid.
        running.RemoveAll(static r => !r.IsRunning);
    }

    public void Clear() => running.Clear();
}
