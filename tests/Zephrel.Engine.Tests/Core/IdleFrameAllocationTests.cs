/*
 * Measures that a settled world ticks without allocating managed memory. A body resting on the
 * ground, a trigger zone around it and an object with callbacks, a repeating call, a routine and a
 * looping sound are warmed up first; then the thread's allocation counter is read before and after
 * 2000 frames.
 */
using System.Collections;
using System.Numerics;
using Zephrel.Engine.Tests.Physics;

namespace Zephrel.Engine.Tests.Core;

public sealed class IdleFrameAllocationTests
{
    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        using var f = new PhysicsFixture();
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider>(b => { b.Size = new Vector3(50, 10, 50); b.IsTrigger = true; });
        var busy = new GameObject("Busy");
        busy.AddComponent<Busy>();
        var source = busy.AddComponent<AudioSource>(s => { s.Clip = new AudioClip("Loop", "sounds/Loop.ogg", 2f); s.Loop = true; });
        source.Play();

        // The warm-up keeps one-time costs, such as compiling methods and entering the trigger,
        // out of the measured stretch.
        for (var i = 0; i < 200; i++)
            f.World.Tick(1 / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Mixed frame lengths against a step of 0.02 s give frames with no step, one or two.
        for (var i = 0; i < 2000; i++)
            f.World.Tick(i % 3 == 0 ? 1 / 30f : 1 / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows the world was really at work: over 40 s of game time holds far more than 100 calls
        // 0.1 s apart.
        Assert.True(busy.GetComponent<Busy>()!.Repeats > 100);
        Assert.True(f.Body.IsTouching);
    }

    private sealed class Busy : Component
    {
        private float total;

        public int Repeats { get; private set; }

        protected internal override void OnStart()
        {
            InvokeRepeating(Tick, 0.1f, 0.1f);
            StartRoutine(Forever());
        }

        protected internal override void OnPhysicsStep() => total += Time.Delta;

        protected internal override void OnFrame() => total += MathF.Sin(total);

        protected internal override void OnLateFrame() => total *= 0.5f;

        private void Tick() => Repeats++;

        private static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }
}
