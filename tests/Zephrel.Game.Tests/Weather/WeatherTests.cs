/*
 * Checks the weather controller and what hangs on it: wind, turbulence, lightning, rain, the
 * aircraft's shadow and the wind sound. Most tests use a WeatherFixture, call Setup with a row
 * whose ranges are fixed to single values, and then call Step, which ticks the world and updates
 * the weather at a given height. The height band in the row scales the wind, so the height passed
 * to Step decides how much of it is felt. Turbulence and lightning also need StartWeatherBehaviour
 * after Setup.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Weather;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.Weather;

public sealed class WeatherTests
{
    [Fact]
    public void Wind_grows_through_the_band_and_is_gone_below_it_and_on_the_ground()
    {
        using var f = new WeatherFixture();
        // The maximum is 10 and the band runs from 300 to 600, so at 450 the factor is 150 / 300 =
        // 0.5 and the wind 5. The 100 steps of 0.02 s make up the two seconds.
        f.Weather.Setup(WeatherFixture.Row(300, 600), windMagnitudeMax: 10, turbulenceMagnitudeMax: 0, LicenseSet.LicenseC);

        // Two seconds into the gust cycle the wind is at its maximum; half-way up the band it counts half.
        for (var i = 0; i < 100; i++)
            f.Step(450);
        Assert.Equal(0.5f, f.Weather.BadWeatherFactor, 3);
        Assert.Equal(5f, f.Weather.WindMagnitude, 3);
        var along = f.Weather.DifficultyMultiplierFor(Vector3.UnitZ, Vector3.Normalize(f.Weather.WindDirection));
        // The wind direction is not taken as a unit vector: its length scales the speed too,
        // beside the multiplier for flying along the wind.
        Assert.Equal(along * f.Weather.WindDirection.Length() * 5f, f.Zone.BiasSpeed, 3);
        // Without turbulence the first gust rate is zero.
        Assert.Equal(0f, f.Zone.Gust1TimesPerSecond);

        f.Step(200);
        Assert.Equal(0f, f.Weather.BadWeatherFactor);
        Assert.Equal(0f, f.Zone.BiasSpeed);

        // 700 lies above the band, where the wind would be full, so only the landed flag can bring
        // these values to zero.
        f.Step(700, landed: true);
        Assert.Equal((0f, 0f, 0f, 0f), (f.Zone.BiasSpeed, f.Zone.Gust1Speed, f.Zone.Gust2Speed, f.Zone.Gust2TimesPerSecond));
    }

    [Fact]
    public void A_band_drawn_upside_down_inverts_and_a_band_of_no_height_is_reported_and_calm()
    {
        ErrorNet.Expect("top equals its bottom");
        using var f = new WeatherFixture();
        // With the bottom at 600 and the top at 300, a height of 200 gives -400 / -300 = 1.33,
        // held to 1, and 700 gives 100 / -300, held to 0.
        f.Weather.Setup(WeatherFixture.Row(600, 300), 10, 0, LicenseSet.LicenseC);
        f.Step(200);
        Assert.Equal(1f, f.Weather.BadWeatherFactor);
        f.Step(700);
        Assert.Equal(0f, f.Weather.BadWeatherFactor);

        // Top minus bottom is zero here and cannot serve as a divisor. The count is read before
        // any step, so Setup itself must report the row.
        f.Weather.Setup(WeatherFixture.Row(400, 400), 10, 0, LicenseSet.LicenseC);
        Assert.Equal(1, f.World.Log.ErrorCount);
        f.Step(500);
        Assert.Equal(0f, f.Zone.BiasSpeed);
        Assert.False(float.IsNaN(f.Weather.BadWeatherFactor));
    }

    [Fact]
    public void A_turbulence_episode_ramps_up_holds_and_ramps_down_with_kicks_only_in_its_first_half()
    {
        using var f = new WeatherFixture();
        // At 100 m a band from 0 to 1 has a factor of 1, so the samples show the turbulence
        // unscaled. The 400 steps of 0.02 s cover the episode's 8 s exactly.
        f.Weather.Setup(WeatherFixture.Row(0, 1, turbulenceDuration: 8), 0, 4, LicenseSet.LicenseC);
        // A chance of 1 takes the luck out of the kicks, leaving their time window as the only
        // limit.
        f.Weather.TurbulenceRandomForceChance = 1f;
        f.Weather.StartWeatherBehaviour();
        var samples = new Dictionary<int, float>();
        var kicksAt = new List<float>();
        for (var step = 0; step < 400; step++)
        {
            // Read before Step, so each entry stands for the state in which the step begins.
            var kicking = f.Weather.RandomTurbulenceForceEnabled;
            f.Step(100);
            samples[step] = f.Weather.TurbulenceMagnitude;
            if (kicking)
                kicksAt.Add(step * 0.02f);
        }
        // The first sample still shows the full 4, and the ramp is seen from near zero at step 5,
        // or 0.1 s. Step 150 is at 3 s, within the hold, and step 395 at 7.9 s, close to the end.
        Assert.Equal(4f, samples[0], 3);
        Assert.InRange(samples[5], 0f, 0.5f);
        Assert.Equal(4f, samples[150], 3);
        Assert.InRange(samples[395], 0f, 0.3f);
        // Half of the 8 s episode is 4 s, so the last kick falls there, give or take a few steps.
        Assert.InRange(kicksAt.Max(), 3.9f, 4.05f);
    }

    /// <summary>
    /// The aircraft flies along +Z. Wind along that axis in either direction gets the full 1.5,
    /// while wind from the side, and even at 45 degrees, stays at 1.
    /// </summary>
    public static TheoryData<Vector3, float> Headings => new()
    {
        { Vector3.UnitZ, 1.5f },
        { -Vector3.UnitZ, 1.5f },
        { Vector3.UnitX, 1f },
        { Vector3.Normalize(new Vector3(1, 0, 1)), 1f },
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void Head_and_tail_winds_are_made_stronger_and_cross_winds_are_not(Vector3 wind, float expected)
    {
        using var f = new WeatherFixture();
        f.Weather.DifficultyMultiplier = 1.5f;
        Assert.Equal(expected, f.Weather.DifficultyMultiplierFor(Vector3.UnitZ, wind), 3);
    }

    [Fact]
    public void Lightning_strikes_one_to_two_seconds_apart_and_only_in_the_listed_weathers()
    {
        using var f = new WeatherFixture();
        f.Weather.WeathersWithLighting = [WeatherIconSet.Storm_2];
        var camera = new GameObject("Camera").Transform;

        f.Weather.Setup(WeatherFixture.Row(icon: "Rain_1"), 0, 0, LicenseSet.LicenseC);
        f.Weather.StartWeatherBehaviour();
        f.World.Run(5f, 0.02f);
        Assert.False(f.Weather.IsLightingEnabled);
        Assert.False(f.Weather.CanUpdateLighting);

        // The same controller is set up again, so the new row has to replace the lightning state
        // left by the rain.
        f.Weather.Setup(WeatherFixture.Row(icon: "Storm_2"), 0, 0, LicenseSet.LicenseC);
        f.Weather.StartWeatherBehaviour();
        var strikes = new List<float>();
        for (var t = 0f; t < 30f; t += 0.02f)
        {
            f.World.Tick(0.02f);
            // The flag is read after the tick and before UpdateLighting, so that a strike is noted
            // before it is handled.
            if (f.Weather.CanUpdateLighting)
                strikes.Add(t);
            f.Weather.UpdateLighting(camera);
        }
        // Gaps of 2 s fit about 15 strikes into 30 s and gaps of 1 s about 30; the range leaves
        // one to spare at either end.
        Assert.InRange(strikes.Count, 14, 31);
        // The limits are a little wider than 1 to 2 s because strikes are seen only on steps of
        // 0.02 s.
        for (var i = 1; i < strikes.Count; i++)
            Assert.InRange(strikes[i] - strikes[i - 1], 0.98f, 2.05f);
    }

    [Fact]
    public void An_unknown_weather_icon_is_reported_and_flown_without_lightning()
    {
        ErrorNet.Expect("\"Thunder\" is no weather icon");
        using var f = new WeatherFixture();
        f.Weather.WeathersWithLighting = [WeatherIconSet.Storm_1];
        // The icon is given as text, so a wrong name shows up only when Setup reads it; the flight
        // then goes on without lightning.
        f.Weather.Setup(WeatherFixture.Row(icon: "Thunder"), 0, 0, LicenseSet.LicenseC);
        Assert.False(f.Weather.IsLightingEnabled);
        Assert.Equal(1, f.World.Log.ErrorCount);
    }

    [Fact]
    public void Rain_hangs_high_ahead_at_rest_and_drives_straight_at_the_view_at_speed()
    {
        using var f = new WeatherFixture();
        var rain = new GameObject("Rain").AddComponent<ParticleController>(p => p.ParticleEffect = p.AddComponent<global::Zephrel.Game.Flight.Effects.ParticleEmitter>());
        f.Weather.RainParticleController = rain;
        var camera = new GameObject("Camera").Transform;
        f.World.Tick(0.02f);

        f.Weather.UpdateRain(camera, 0);
        Assert.Equal(67f, rain.Transform.Position.Length(), 2);
        // The rain keeps 67 units from the camera, so height over distance is the sine of its
        // elevation: 45 degrees means a height of about 47.4.
        Assert.Equal(45f, MathF.Asin(rain.Transform.Position.Y / 67f) * Mathx.Rad2Deg, 1);
        Assert.Equal(-100f, rain.ParticleEffect!.StartSpeed);

        f.Weather.UpdateRain(camera, 300);
        Assert.Equal(new Vector3(0, 0, 67), rain.Transform.Position);
        Assert.Equal(60f, rain.Transform.LocalEulerAngles.X, 2);
        // From rest to 300 the start speed goes from -100 to -400, so it grows by as much as the
        // aircraft's speed.
        Assert.Equal(-400f, rain.ParticleEffect.StartSpeed);
    }
}

/// <summary>
/// Builds the whole weather rig over a flat ground to check that the projector, the sunlight and
/// the shadow quad work together.
/// </summary>
public sealed class WeatherRigTests
{
    [Fact]
    public void The_shadow_lies_on_the_ground_below_the_aircraft_at_the_licences_size()
    {
        using var world = TestWorlds.Create();
        Scenes.GameSetup.Register(world);
        // A box 2 high centred at Y = -1 has its top at Y = 0, the ground level used in the sums
        // below.
        new GameObject("Ground").AddComponent<BoxCollider>(b => { b.Size = new Vector3(1000, 2, 1000); b.Center = new Vector3(0, -1, 0); });
        var weather = Scenes.Weather.WeatherRig.Build();
        world.Tick(0.02f);
        weather.Setup(WeatherFixture.Row(), 0, 0, LicenseSet.LicenseB);
        weather.UpdateShadow(new Vector3(10, 80, 20), new Vector3(0, 90, 0));
        world.Tick(0.02f);

        var projector = weather.ShadowProjector!;
        Assert.True(projector.OnGround);
        var quad = world.FindByName("ShadowQuad")!.GetComponent<MeshRenderer>()!;
        Assert.True(quad.Visible);
        // It falls along the sunlight from the aircraft.
        var sun = Vector3.Normalize(world.Render.SunDirection);
        // The sun direction points down, so its Y is negative and 80 / -Y is the way along the ray
        // to the ground. With a Y of -0.8 that would be 100 units.
        var along = new Vector3(10, 80, 20) + sun * (80f / -sun.Y);
        Assert.Equal(along.X, quad.Transform.Position.X, 0);
        Assert.Equal(along.Z, quad.Transform.Position.Z, 0);
        Assert.InRange(quad.Transform.Position.Y, 0.1f, 0.6f);
        // 63 is the length of the LicenseB aircraft, the licence given to Setup.
        Assert.Equal(63f, quad.Transform.LocalScale.X, 0);
        Assert.NotNull(weather.SkydomeController);
        Assert.True(world.Log.ErrorCount == 0, string.Join(" | ", world.Log.Recent.Select(e => e.Message)));

        // Under the clear sky the shadow has its full darkness; with the sun dimmed as in a storm it is gone.
        var full = quad.Material.Tint.A;
        Assert.True(full > 0.3f);
        // The full darkness was read beforehand, so the zero after the next tick comes from the
        // dimmed light and not from a shadow that was never drawn.
        weather.SkydomeController!.DirectionalLightPrimary!.Intensity = 0.2f;
        world.Tick(0.02f);
        Assert.Equal(0f, quad.Material.Tint.A);
    }
}

/// <summary>
/// Sets the wind speed by hand and checks the looped sound that UpdateWindSound makes of it.
/// </summary>
public sealed class WindSoundTests
{
    /// <summary>
    /// Speeds are in metres per second and the limits in km/h: 10 is 36 km/h, so the pitch is (36 -
    /// 25) / (75 - 25) = 0.22. 6 is 21.6 km/h, under the limit and silent, and 30 is 108 km/h, held
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.22f, 1f)]
    [InlineData(6f, 0f, 0f)]
    [InlineData(30f, 1f, 1f)]
    public void The_wind_is_heard_from_25_kmh_with_its_pitch_rising_to_75(float windMetresPerSecond, float pitch, float volume)
    {
        using var f = new WeatherFixture();
        var source = new GameObject("Wind").AddComponent<AudioSource>(s =>
        {
            s.Loop = true;
            s.Clip = new AudioClip("WindLoop", "sounds/WindLoop.ogg", 4f);
        });
        f.Weather.WindAudioSource = source;
        f.World.Tick(0.02f);
        f.Weather.Setup(WeatherFixture.Row(0, 1), 0, 0, LicenseSet.LicenseC);
        f.Step(100);
        source.Play();
        // The value is written after Step, because Step works the speed out anew and would
        // overwrite it with the calm of this row.
        f.Zone.BiasSpeed = windMetresPerSecond;
        WeatherCoordinator.UpdateWindSound(f.Weather);
        Assert.Equal(pitch, source.Pitch, 3);
        Assert.Equal(volume, source.Volume);
        // This holds for the silent row too: too little wind mutes the source but does not stop
        // it.
        Assert.True(source.IsPlaying);

        // Out of the band the wind stops until the flight resumes it.
        f.Step(-50);
        // A height of -50 is below the band's bottom of 0, so the factor is 0. The sound follows
        // the state of the last step and must be updated after it.
        WeatherCoordinator.UpdateWindSound(f.Weather);
        Assert.False(source.IsPlaying);
    }
}
