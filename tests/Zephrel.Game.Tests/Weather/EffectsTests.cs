/*
 * Checks the effects around a touchdown and on the aircraft: camera jolt and bump, swinging mesh,
 * liveries, surface particles, wing trails and the particle emitter. The camera tests share the
 * Touchdown helper, whose round shake values make the expected intensities easy to work out.
 * StartShake begins the jolt, and repeated ApplyEffects calls, each after a world tick, carry it
 * through to the bump. The aircraft tests use a model from AircraftLooks and drive its effects
 * with a speed, a landing speed and a take-off speed.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;
using Zephrel.Game.Gameplay;
using Zephrel.Scenes.Models;

namespace Zephrel.Game.Tests.Weather;

public sealed class EffectsTests
{
    /// <summary>
    /// Wires a coordinator to a camera shake and bump on one lens object. The first asphalt row
    /// gives the jolt 0.1, multiplied by 0.5 for a soft landing or 2 for a hard one; the secondary
    /// row gives the bump 0.4. The locals s and b are needed because a lambda cannot capture out
    /// parameters.
    /// </summary>
    private static CameraTouchdownEffects Touchdown(out CameraShake shake, out CameraBump bump, out Transform lookAt)
    {
        var lens = new GameObject("Lens");
        var s = lens.AddComponent<CameraShake>(x => x.ShakeDecayDamping = 1f);
        var b = lens.AddComponent<CameraBump>(x => x.Intensity = new ShakeAxes { Position = Vector3.UnitY });
        lookAt = new GameObject("LookAt").Transform;
        shake = s;
        bump = b;
        return new GameObject("Coordinator").AddComponent<CameraTouchdownEffects>(e =>
        {
            e.CameraShake = s;
            e.CameraBump = b;
            e.LandingShakeFactorGearMin = 0.5f;
            e.LandingShakeFactorGearMax = 2f;
            e.TerrainShakeConfigs = [new() { TerrainType = TerrainTypeSet.Asphalt, ShakeIntensity = 0.1f }];
            e.SecondaryTerrainShakeConfigs = [new() { TerrainType = TerrainTypeSet.Asphalt, ShakeIntensity = 0.4f, ShakeFrequency = 20 }];
        });
    }

    /// <summary>
    /// The first row keeps all three measures under their steps and gives 0.1 * 0.5 = 0.05. Each
    /// other row lets a single measure reach its step, which is enough for 0.1 * 2 = 0.2. A pitch
    /// of -10 shows that a negative angle counts as well.
    /// </summary>
    public static TheoryData<float, float, float, float> Landings => new()
    {
        // roll, pitch, speed off the landing speed (km/h), expected start intensity
        { 9.9f, 3f, 49f, 0.05f },
        { 10f, 0f, 0f, 0.2f },
        { 0f, -10f, 0f, 0.2f },
        { 0f, 0f, 60f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_touchdown_jolt_takes_the_hard_factor_once_any_measure_reaches_its_step(float roll, float pitch, float offSpeed, float expected)
    {
        using var world = TestWorlds.Create();
        var effects = Touchdown(out var shake, out _, out _);
        world.Tick(0.02f);
        // The two speeds differ by offSpeed, and only that difference varies between the rows, not
        // the base of 200.
        effects.StartShake(TerrainTypeSet.Asphalt, noGear: false, roll, pitch, 200f, 200f + offSpeed, shakeFactor: 1f);
        Assert.Equal(expected, shake.ShakeIntensity, 4);
        Assert.True(effects.ShakeStarted);
    }

    [Fact]
    public void The_jolt_dies_away_back_on_the_rest_pose_and_the_bump_then_fades_with_the_speed()
    {
        using var world = TestWorlds.Create();
        var effects = Touchdown(out var shake, out var bump, out var lookAt);
        world.Tick(0.02f);
        var lens = shake.Transform;
        // A rest pose away from the origin, set before the jolt starts, tells a return to rest
        // apart from a reset to zero.
        lens.LocalPosition = new Vector3(0, 1, 0);
        shake.Intensity = new ShakeAxes { Position = Vector3.One };
        effects.StartShake(TerrainTypeSet.Asphalt, false, 0, 0, 200, 200, 1);

        var frames = 0;
        // The cap of 1000 frames ends the loop if the jolt never dies, and the range check below
        // then fails instead of the test hanging.
        while (shake.IsStarted && frames < 1000)
        {
            world.Tick(0.02f);
            effects.ApplyEffects(TerrainTypeSet.Asphalt, false, cockpitView: true, lookAt, speed: 200, landingSpeed: 200, shakeFactor: 1);
            frames++;
        }
        // 0.05 of intensity at one unit lost per second lasts 0.05 s of frames, then the rest pose returns.
        Assert.InRange(frames, 3, 5);
        Assert.Equal(new Vector3(0, 1, 0), lens.LocalPosition);
        // No further call comes after the loop, so the ApplyEffects call of its last frame must
        // already have handed over from jolt to bump.
        Assert.True(bump.IsStarted);
        Assert.Same(lookAt, bump.ControlledTransform);

        world.Tick(0.02f);
        effects.ApplyEffects(TerrainTypeSet.Asphalt, false, true, lookAt, speed: 100, landingSpeed: 200, shakeFactor: 1);
        // Half the landing speed leaves half the secondary intensity: 0.4 * 100 / 200 = 0.2.
        Assert.Equal(0.2f, bump.ShakeIntensity, 4);
        // Two calls at standstill come before the check, so the bump must be over, and the look-at
        // point back at its origin, after the second. Nothing is asserted about the state between
        // them.
        effects.ApplyEffects(TerrainTypeSet.Asphalt, false, true, lookAt, speed: 0, landingSpeed: 200, shakeFactor: 1);
        effects.ApplyEffects(TerrainTypeSet.Asphalt, false, true, lookAt, speed: 0, landingSpeed: 200, shakeFactor: 1);
        Assert.False(bump.IsStarted);
        Assert.Equal(Vector3.Zero, lookAt.LocalPosition);
    }

    [Fact]
    public void In_the_chase_view_the_jolt_neither_shows_nor_decays()
    {
        using var world = TestWorlds.Create();
        var effects = Touchdown(out var shake, out var bump, out var lookAt);
        world.Tick(0.02f);
        effects.StartShake(TerrainTypeSet.Asphalt, false, 0, 0, 200, 200, 1);
        world.Run(1f, 0.02f);
        // At one unit a second, the second just run would use up 0.05 twenty times over, so an
        // unchanged intensity shows that time alone does not wear the jolt down. The chase view
        // must not start the bump either.
        effects.ApplyEffects(TerrainTypeSet.Asphalt, false, cockpitView: false, lookAt, 200, 200, 1);
        Assert.Equal(0.05f, shake.ShakeIntensity, 4);
        Assert.False(bump.IsStarted);
    }

    [Fact]
    public void A_surface_without_shake_rows_is_reported_and_lands_without_the_jolt()
    {
        // The helper has rows for asphalt only, so dirt finds none. The announced error is still
        // counted in the world's log, hence the count of 1 below.
        ErrorNet.Expect("No touchdown shake row for Dirt");
        using var world = TestWorlds.Create();
        var effects = Touchdown(out var shake, out _, out _);
        world.Tick(0.02f);
        effects.StartShake(TerrainTypeSet.Dirt, false, 0, 0, 200, 200, 1);
        Assert.False(shake.IsStarted);
        Assert.Equal(1, world.Log.ErrorCount);
    }

    [Fact]
    public void A_swinging_axis_reverses_at_its_amplitude_and_never_stands_outside_it()
    {
        using var world = TestWorlds.Create();
        var swinging = new GameObject("Hull").AddComponent<Swinging>(s =>
        {
            // Y has a range of zero, so only X and Z can swing. Amplitude and speed are drawn
            // between the minimum and maximum, which is why the checks below use the drawn
            // MaxAngle or the fastest rate.
            s.MaxAngleMin = new Vector3(1, 0, 2);
            s.MaxAngleMax = new Vector3(2, 0, 4);
            s.DegreesPerSecondMin = new Vector3(20, 0, 30);
            s.DegreesPerSecondMax = new Vector3(40, 0, 60);
        });
        world.Tick(0.02f);
        swinging.StartBehaviour();
        var reversals = 0;
        var lastSign = swinging.Sign.Z;
        for (var i = 0; i < 600; i++)
        {
            world.Tick(1f / 60f);
            var z = Euler.Signed(swinging.Transform.LocalEulerAngles.Z);
            // One frame may overshoot by at most a frame's travel; the next brings it back to the boundary.
            Assert.InRange(MathF.Abs(z), 0f, swinging.MaxAngle.Z + 60f / 60f + 0.02f);
            if (swinging.Sign.Z != lastSign)
                reversals++;
            lastSign = swinging.Sign.Z;
        }
        // The 600 frames are 10 s. A sweep from bound to bound is twice the amplitude, so 3
        // degrees at 45 degrees a second takes 6 / 45 = 0.13 s and gives about 75 reversals.
        Assert.InRange(reversals, 40, 400);

        swinging.GlobalScale = 0f;
        var held = swinging.Transform.LocalEulerAngles;
        world.Run(0.5f);
        Assert.True(Vector3.Distance(held, swinging.Transform.LocalEulerAngles) < 5f);
    }

    /// <summary>
    /// With three liveries, 2 is the last valid index, while 3 and -1 lie just outside at either
    /// end and must lead to a draw.
    /// </summary>
    public static TheoryData<int, bool> StoredLiveries => new() { { 2, false }, { 3, true }, { -1, true } };

    [Theory]
    [MemberData(nameof(StoredLiveries))]
    public void A_stored_livery_is_kept_and_a_missing_one_is_drawn(int stored, bool drawn)
    {
        using var world = TestWorlds.Create();
        var model = AircraftLooks.Current.Build("LicenseC");
        world.Tick(0.02f);
        var index = model.TextureRandomizer.SetupRandomTexture(stored);
        if (drawn)
            Assert.InRange(index, 0, 2);
        else
            Assert.Equal(stored, index);
        Assert.Same(AircraftLooks.Current.Aircraft["LicenseC"].Liveries[index], model.Paint.Livery);
        // Feeding the returned index back in must give it again, so a stored choice holds the next
        // time.
        Assert.Equal(index, model.TextureRandomizer.SetupRandomTexture(index));
    }

    [Fact]
    public void A_livery_chooser_with_nothing_to_choose_reports_minus_one()
    {
        using var world = TestWorlds.Create();
        var chooser = new GameObject("Model").AddComponent<AirplaneTextureRandomizer>();
        Assert.Equal(-1, chooser.SetupRandomTexture(0));
        // One texture and a valid index still give -1 on this bare object, on which nothing but
        // Textures has been set.
        chooser.Textures = [new AircraftLivery()];
        Assert.Equal(-1, chooser.SetupRandomTexture(0));
    }

    /// <summary>
    /// Each row names the effects left active after touchdown. Asphalt with the gear down is the
    /// one case here without any.
    /// </summary>
    public static TheoryData<TerrainTypeSet, bool, string[]> Surfaces => new()
    {
        { TerrainTypeSet.Water, true, ["WaterParticles"] },
        { TerrainTypeSet.Asphalt, true, ["AsphaltNoGearParticles"] },
        { TerrainTypeSet.Asphalt, false, [] },
        { TerrainTypeSet.Dirt, true, ["DirtNoGearParticles"] },
        { TerrainTypeSet.Dirt, false, ["DirtParticles"] },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Touchdown_switches_the_surfaces_effects_and_they_fade_out_with_the_roll_out(TerrainTypeSet terrain, bool noGear, string[] expected)
    {
        using var world = TestWorlds.Create();
        var model = AircraftLooks.Current.Build("LicenseC");
        world.Tick(0.02f);
        model.Effects.ApplyTouchdown(terrain, noGear);
        // The order matters only for the comparison with the expected names, which is by sequence.
        MultipleParticleSystem[] all = [model.WaterParticles, model.AsphaltNoGearParticles, model.DirtNoGearParticles, model.DirtParticles];
        var on = all.Where(e => e.GameObject.ActiveSelf).Select(e => e.Name).ToArray();
        Assert.Equal(expected, on);
        Assert.Equal(noGear || terrain == TerrainTypeSet.Water, model.SwingingMesh.Started);

        // Speeds fall as in a roll-out against a landing speed of 200: full strength at 100, half
        // at 35, nothing at 8.
        foreach (var (speed, share) in new[] { (100f, 1f), (35f, 0.5f), (8f, 0f) })
        {
            model.Effects.UpdateEffects(speed, 200f, 280f, terrain, noGear);
            // An emitter's rate is its MaxParticles times the share, rounded, so 40 particles at a
            // share of 0.5 give 20. With no active effect the loop has nothing to check.
            foreach (var effect in all.Where(e => e.GameObject.ActiveSelf))
                foreach (var emitter in effect.Particles)
                    Assert.Equal(Mathx.RoundToInt(emitter.MaxParticles * share), emitter.EmissionRate);
            if (model.SwingingMesh.Started)
                Assert.Equal(share, model.SwingingMesh.GlobalScale);
        }
    }

    [Fact]
    public void Wing_trails_show_at_take_off_speed_and_are_gone_at_landing_speed()
    {
        using var world = TestWorlds.Create();
        var model = AircraftLooks.Current.Build("LicenseE");
        world.Tick(0.02f);
        // The arguments are the speed, the landing speed of 200 and the take-off speed of 280. The
        // later call at 190 lies below landing speed, where the trails must stop emitting as well
        // as turn transparent.
        model.Effects.UpdateEffects(280f, 200f, 280f, TerrainTypeSet.Asphalt, false);
        Assert.Equal(1f, model.WingTrailRenderer.TintColor.A);
        Assert.All(model.WingTrailRenderer.Trails, t => Assert.True(t.Emitting));
        model.Effects.UpdateEffects(190f, 200f, 280f, TerrainTypeSet.Asphalt, false);
        Assert.Equal(0f, model.WingTrailRenderer.TintColor.A);
        Assert.All(model.WingTrailRenderer.Trails, t => Assert.False(t.Emitting));
    }
}

/// <summary>
/// Runs bare emitters through two lives: a pool kept full while its cap is lowered, and a burst of
/// fixed duration. Lifetimes are fixed by equal minimum and maximum, so the counts can be worked
/// out.
/// </summary>
public sealed class ParticleEmitterTests
{
    [Fact]
    public void Shrinking_a_full_pool_keeps_simulating_and_a_timed_play_stops_by_itself()
    {
        using var world = TestWorlds.Create();
        var emitter = new GameObject("Rain").AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 200;
            e.KeepFull = true;
            e.LifetimeMin = e.LifetimeMax = 1f;
            e.PlayOnEnable = true;
        });
        world.Run(1f);
        Assert.InRange(emitter.System!.Count, 150, 200);

        // The half second that follows is only half a particle's lifetime, yet the count must
        // already be within the new cap.
        emitter.MaxParticles = 20;
        world.Run(0.5f);
        Assert.InRange(emitter.System.Count, 1, 20);

        // The cap of 0 is followed by 1.2 s, longer than the one-second lifetime, so nothing may
        // be left.
        emitter.MaxParticles = 0;
        world.Run(1.2f);
        Assert.Equal(0, emitter.System.Count);

        var bolt = new GameObject("Bolt").AddComponent<ParticleEmitter>(e =>
        {
            // 400 particles a second for 0.1 s make 40, exactly the cap. The lifetime of 5 s
            // outlasts the test, so no particle dies before the last count.
            e.MaxParticles = 40;
            e.EmissionRate = 400f;
            e.Duration = 0.1f;
            e.LifetimeMin = e.LifetimeMax = 5f;
        });
        world.Tick(0.02f);
        bolt.Play();
        world.Run(0.5f);
        Assert.False(bolt.IsPlaying);
        var strike = bolt.System!.Count;
        Assert.InRange(strike, 30, 40);
        world.Run(0.5f);
        // An equal count half a second later shows that the stopped emitter adds nothing.
        Assert.Equal(strike, bolt.System.Count);
    }
}
