/*
 * Runs a particle pool and a trail inside a live world and checks which entries they hold, and in
 * what order, as time passes and capacity changes. xUnit builds the class anew for each test, so
 * the world exists before the test body creates its objects and is disposed after it. The objects
 * are not handed the world, yet they register with it. Particles are stepped directly through
 * Simulate, while the trail advances with world.Tick.
 */
using System.Numerics;

namespace Zephrel.Engine.Tests.Rendering;

public sealed class ParticleAndTrailTests : IDisposable
{
    private readonly World world = new(new WorldServices { Seed = 9 });

    public void Dispose() => world.Dispose();

    [Fact]
    public void Particles_move_age_and_leave_in_order_and_a_full_pool_drops_the_oldest()
    {
        var system = new GameObject("Smoke").AddComponent<ParticleSystem>(p => p.Capacity = 3);
        // Lives run 0.5, 1, 1.5 and 2 seconds. The pool holds three, so the fourth emission pushes
        // out particle 1.
        for (var i = 1; i <= 4; i++)
            system.Emit(new Particle { Position = new Vector3(i, 0, 0), Velocity = Vector3.UnitY, Life = i * 0.5f, StartLife = i * 0.5f });
        Assert.Equal([2f, 3f, 4f], system.Particles.ToArray().Select(p => p.Position.X));

        // After 1.2 s particle 2, with its life of 1 s, is gone, while 3 and 4 remain.
        system.Simulate(1.2f, new Vector3(0, -10, 0));
        Assert.Equal([3f, 4f], system.Particles.ToArray().Select(p => p.Position.X));
        // Velocity is stepped before position: 1 - 10 × 1.2 = -11, and the move then uses that new
        // speed for the whole step.
        Assert.Equal(-11f, system.Particles[0].Velocity.Y, 4);
        Assert.Equal(1.2f * -11f, system.Particles[0].Position.Y, 4);
        Assert.Contains(system, world.Render.ParticleSystems);
        system.Enabled = false;
        Assert.DoesNotContain(system, world.Render.ParticleSystems);
    }

    [Fact]
    public void A_pool_kept_full_for_many_emissions_holds_the_newest_in_order_and_a_smaller_one_keeps_the_oldest()
    {
        var system = new GameObject("Rain").AddComponent<ParticleSystem>(p => p.Capacity = 4);
        for (var i = 1; i <= 23; i++)
        {
            system.Emit(new Particle { Position = new Vector3(i, 0, 0), Life = 1f });
            // The last four numbers at most: 1 and 2 after the second emission, 20 to 23 after the
            // last.
            var newest = Enumerable.Range(Math.Max(1, i - 3), Math.Min(i, 4)).Select(n => (float)n);
            Assert.Equal(newest, system.Particles.ToArray().Select(p => p.Position.X));
        }
        // Shrinking keeps the oldest entries of 20 to 23, whereas emitting into a full pool drops
        // the oldest, here 20.
        system.Capacity = 2;
        Assert.Equal([20f, 21f], system.Particles.ToArray().Select(p => p.Position.X));
        system.Emit(new Particle { Position = new Vector3(24, 0, 0), Life = 1f });
        Assert.Equal([21f, 24f], system.Particles.ToArray().Select(p => p.Position.X));
    }

    [Fact]
    public void A_trail_lays_spaced_points_that_fade_out_after_their_lifetime()
    {
        var tip = new GameObject("Wing tip");
        var trail = tip.AddComponent<TrailRenderer>(t => { t.Lifetime = 1f; t.MinSpacing = 2f; t.Capacity = 200; });
        for (var i = 0; i < 100; i++)
        {
            tip.Transform.Position = new Vector3(0, 0, i * 1.5f); // 75 m/s at 50 frames a second
            world.Tick(0.02f);
        }
        // 1.5 m a frame against 2 m spacing lays a point every other frame: 25 a second, one second kept.
        Assert.InRange(trail.Count, 25, 27);
        for (var i = 1; i < trail.Count; i++)
            Assert.True(Vector3.Distance(trail[i].Position, trail[i - 1].Position) >= 2f);
        Assert.True(world.Time.Now - trail[0].Time <= 1f + 1e-4f);

        trail.Emitting = false;
        // 60 frames of 0.02 s make 1.2 s, longer than the lifetime, so the last point has expired
        // too.
        for (var i = 0; i < 60; i++)
            world.Tick(0.02f);
        Assert.Equal(0, trail.Count);

        trail.Emitting = true;
        world.Tick(0.02f);
        // Changing the capacity of a trail that holds one point must not lose that point.
        trail.Capacity = 2;
        Assert.Equal(1, trail.Count);
    }
}
