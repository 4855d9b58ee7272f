/*
 * Pins down the order in which a world runs its objects: scene loads, component callbacks, delayed
 * calls, routines and destruction. Each test gets its own world and log list; Recorder components,
 * routines and logged errors append names to the list, and the assertions compare the sequence.
 * Time is moved on by world.Tick, where a physics step takes 0.02 s and what is left over is
 * carried into the next frame.
 */
using System.Collections;

namespace Zephrel.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly World world = new(new WorldServices { Seed = 3 });
    private readonly List<string> log = [];

    /// <summary>
    /// Writes logged errors into the same list as the callbacks, so a test can see where in the
    /// sequence an error fell.
    /// </summary>
    public LifecycleTests() => world.Log.Written += e =>
    {
        if (e.Level == LogLevel.Error)
            log.Add("error");
    };

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_scene_whose_builder_throws_is_taken_away_and_the_error_handed_to_the_load_while_frames_go_on()
    {
        world.Scenes.Register("Kept", _ => new GameObject("Kept"));
        world.Scenes.Register("Broken", scene =>
        {
            // Made before the throw, so the load must take this object away along with the scene.
            _ = new GameObject("Half");
            throw new InvalidOperationException("a table is broken");
        });
        _ = world.Scenes.LoadNow("Kept");
        var load = world.Scenes.Load("Broken", additive: true);
        world.Tick(0.02f);
        world.Tick(0.02f);

        Assert.True(load.IsDone);
        Assert.Equal("a table is broken", load.Error?.Message);
        Assert.Null(load.Scene);
        Assert.Null(world.Scenes.Find("Broken"));
        Assert.Null(world.FindByName("Half"));
        Assert.NotNull(world.FindByName("Kept"));
        // The deferred load keeps the exception in load.Error; the immediate one throws it to the
        // caller.
        Assert.Throws<InvalidOperationException>(() => world.Scenes.LoadNow("Broken"));
    }

    [Fact]
    public void Callbacks_run_in_frame_order_after_the_builder_set_references()
    {
        world.Templates.Register("Prefabs/Probe", () =>
        {
            var root = new GameObject("Probe");
            // Log starts as null, so it must be set in this initialiser, which runs before
            // OnCreate writes to it.
            root.AddComponent<Recorder>(r => r.Log = log);
            return root;
        });
        var made = world.Templates.Instantiate("Prefabs/Probe")!;
        world.Tick(0.045f); // two steps and a frame
        world.Tick(0.01f); // no step this frame (0.015 s owed)
        made.SetActive(false);
        made.SetActive(true);
        EngineObject.Destroy(made);
        // The 0.015 s owed plus 0.02 s is enough for a step, but the object awaiting destruction
        // gets no step or frame, just disable and destroyed.
        world.Tick(0.02f);

        Assert.Equal(
            ["create", "enable", "start", "step", "step", "frame", "late", "frame", "late", "disable", "enable",
             "disable", "destroyed"],
            log);
    }

    [Fact]
    public void An_error_in_one_callback_is_logged_and_the_rest_still_run()
    {
        // The shared error net fails a test on logged errors, so this one has to be announced
        // before it happens.
        Zephrel.Game.Tests.ErrorNet.Expect("Bad (Thrower): System.InvalidOperationException: broken");
        new GameObject("Bad").AddComponent<Thrower>();
        new GameObject("Good").AddComponent<Recorder>(r => r.Log = log);
        world.Tick(0.02f);
        // Bad was created first, so its start runs first; the error lands in that place and Good
        // still starts after it.
        Assert.Equal(["create", "enable", "error", "start", "step", "frame", "late"], log);
    }

    [Fact]
    public void Delayed_calls_run_in_due_then_scheduling_order_and_cancel_by_method()
    {
        var r = new GameObject("R").AddComponent<Recorder>(x => x.Log = log);
        world.Tick(0.02f);
        log.Clear();
        r.Invoke(r.B, 0.5f);
        r.Invoke(r.A, 0.5f);
        r.Invoke(r.C, 0.1f);
        r.Invoke(r.B, 0.3f);
        r.Invoke(r.A, 0.3f);
        r.CancelInvoke(r.B);
        Assert.False(r.IsInvoking(r.B));
        Assert.True(r.IsInvoking(r.A));
        r.InvokeRepeating(r.D, 0.2f, 0.25f);
        Tick(1.0f, 0.01f);
        // Counted from scheduling, C is due at 0.1 s, A at 0.3 and 0.5, and D at 0.2, 0.45, 0.7
        // and 0.95; both calls to B are gone. The length filter drops callback names such as
        // frame.
        Assert.Equal(["C", "D", "A", "D", "A", "D", "D"], log.Where(x => x.Length == 1));

        // Cancelled by destruction of the owner, and nothing runs early.
        log.Clear();
        r.Invoke(r.A, 0.2f);
        // Ends 0.02 s before the call is due; the later 0.5 s runs well past it, with the owner
        // gone.
        Tick(0.18f, 0.01f);
        Assert.DoesNotContain("A", log);
        EngineObject.Destroy(r.GameObject);
        Tick(0.5f, 0.01f);
        Assert.DoesNotContain("A", log);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(1 / 60f)]
    [InlineData(0.02f)]
    public void A_chain_of_delayed_calls_keeps_its_beat_when_frames_divide_it(float frame)
    {
        var chain = new GameObject("Chain").AddComponent<Chain>();
        world.Tick(frame);
        chain.Next();
        // Calls fall at 0, 0.3 and so on up to 2.7 s, which makes ten; the eleventh is due at 3.0.
        // The half frame buys one tick past 2.7 s against rounding. Were each call a frame late,
        // the gaps would grow to 0.32 s with 0.02 s frames and only nine would fit.
        Tick(2.7f + frame / 2, frame);
        Assert.Equal(10, chain.Calls);
    }

    [Fact]
    public void Delayed_calls_and_routines_follow_scaled_time_and_routines_real_time_when_asked()
    {
        var r = new GameObject("R").AddComponent<Recorder>(x => x.Log = log);
        world.Tick(0.02f);
        log.Clear();
        r.Invoke(r.A, 0.5f);
        r.StartRoutine(Steps(log));
        // Two real seconds now add only 0.00002 s of scaled time: the frame and real-time waits
        // finish, while the 0.5 s call and the nested scaled wait stay pending.
        world.Time.Scale = 1e-5f;
        Tick(2f, 0.05f);
        Assert.Equal(["r0", "r1 frame", "r2 real"], log.Where(x => x.StartsWith('r')));
        Assert.DoesNotContain("A", log);
        world.Time.Scale = 1f;
        Tick(1f, 0.05f);
        Assert.Contains("A", log);
        Assert.Equal(["r0", "r1 frame", "r2 real", "r3 nested", "r4 scaled"], log.Where(x => x.StartsWith('r')));
    }

    [Fact]
    public void Scene_loads_replace_or_add_a_frame_later_and_persistent_objects_survive()
    {
        world.Scenes.Register("Menu", _ => new GameObject("Menu root"));
        world.Scenes.Register("Flight", _ => new GameObject("Flight root"));
        world.Scenes.Register("Hud", _ => new GameObject("Hud root"));
        world.Scenes.LoadNow("Menu");
        var keeper = new GameObject("Keeper");
        var child = new GameObject("Child", keeper.Transform);
        // Keeping a child keeps its whole tree, so the persistent scene lists the root, Keeper.
        world.DontDestroyOnLoad(child);
        Assert.Equal(["Keeper"], world.Scenes.Persistent.RootObjects.Select(o => o.Name));
        var menuRoot = world.FindByName("Menu root")!;

        var load = world.Scenes.Load("Flight");
        // Load only queues the change; the old scene stays until the next tick.
        Assert.False(load.IsDone);
        Assert.NotNull(world.FindByName("Menu root"));
        world.Tick(0.02f);
        Assert.True(load.IsDone);
        Assert.False(menuRoot.Exists());
        Assert.NotNull(world.FindByName("Flight root"));
        Assert.True(keeper.Exists());
        Assert.Same(child, world.FindByName("Child"));

        world.Scenes.Load("Hud", additive: true);
        world.Tick(0.02f);
        Assert.Equal(["Flight", "Hud"], world.Scenes.Loaded.Select(s => s.Name));
        Assert.NotNull(world.FindByName("Flight root"));
    }

    [Fact]
    public void A_destroyed_object_counts_as_absent_from_the_end_of_the_frame()
    {
        var go = new GameObject("Gone");
        var r = go.AddComponent<Recorder>(x => x.Log = log);
        EngineObject.Destroy(go);
        Assert.True(go.Exists());
        world.Tick(0.02f);
        Assert.False(go.Exists());
        Assert.False(r.Exists());
        Assert.Null(world.FindByName("Gone"));
        Assert.Null(world.FindObjectOfType<Recorder>());
        // Exists also accepts a null reference and answers false.
        GameObject? never = null;
        Assert.False(never.Exists());
    }

    /// <summary>
    /// Ticks until the given seconds have passed. The 1e-5 margin stops an extra tick when the
    /// summed steps land just under the target, so 1.0 s at 0.01 s gives 100 ticks, not 101.
    /// </summary>
    private void Tick(float seconds, float step)
    {
        for (var t = 0f; t < seconds - 1e-5f; t += step)
            world.Tick(step);
    }

    private static IEnumerator Steps(List<string> log)
    {
        log.Add("r0");
        yield return Wait.Frames(2);
        log.Add("r1 frame");
        yield return Wait.RealSeconds(0.5f);
        log.Add("r2 real");
        // The routine waits here until Nested has run to its end, so r3 comes before r4.
        yield return Nested(log);
        yield return Wait.Seconds(0.3f);
        log.Add("r4 scaled");
    }

    private static IEnumerator Nested(List<string> log)
    {
        yield return Wait.Seconds(0.2f);
        log.Add("r3 nested");
    }

    private sealed class Recorder : Component
    {
        public List<string> Log { get; set; } = null!;

        public void A() => Log.Add("A");
        public void B() => Log.Add("B");
        public void C() => Log.Add("C");
        public void D() => Log.Add("D");

        protected internal override void OnCreate() => Log.Add("create");
        protected internal override void OnEnable() => Log.Add("enable");
        protected internal override void OnStart() => Log.Add("start");
        protected internal override void OnPhysicsStep() => Log.Add("step");
        protected internal override void OnFrame() => Log.Add("frame");
        protected internal override void OnLateFrame() => Log.Add("late");
        protected internal override void OnDisable() => Log.Add("disable");
        protected internal override void OnDestroyed() => Log.Add("destroyed");
    }

    private sealed class Chain : Component
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Each call schedules the next, so lateness in one would push back those after it.
        /// </summary>
        public void Next()
        {
            Calls++;
            Invoke(Next, 0.3f);
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnStart() => throw new InvalidOperationException("broken");
    }
}
