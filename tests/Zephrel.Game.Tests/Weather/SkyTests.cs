/*
 * Checks how a skydome puts its sky and quality row into the scene, and how the quality controller
 * passes its level on to shaders. A dome gets its rows and lights first; SetupSkydomeFromSettings
 * then picks the row for the quality, and later ticks bring the result into the world's render
 * state. The tests therefore tick before they read lights or haze.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight.Weather;
using Zephrel.Game.Missions;
using Zephrel.Scenes.Weather;

namespace Zephrel.Game.Tests.Weather;

public sealed class SkyTests
{
    [Fact]
    public void Every_sky_sets_its_own_light_and_haze_and_the_night_lights_the_windows()
    {
        var looks = new HashSet<(Color, float)>();
        foreach (var sky in SkyPreset.All)
        {
            // Each sky gets a world of its own, so no light or haze can carry over from the one
            // before.
            using var world = TestWorlds.Create();
            var dome = SkyTemplates.Build(sky).GetComponent<SkydomeController>()!;
            dome.SetupSkydomeFromSettings();
            world.Tick(0.02f);
            var render = world.Render;
            Assert.NotNull(dome.QualityConfigs);
            Assert.InRange(render.FogDensity, 0.00002f, 0.001f);
            looks.Add((render.SkyHorizon, render.FogDensity));
            // Only Sky08 may have both values above 0.5; for another sky it is enough that one of
            // them stays at or below.
            Assert.Equal(sky == SkySet.Sky08, render.StarBrightness > 0.5f && render.NightGlow > 0.5f);
        }
        // The set drops equal pairs, so two skies sharing both horizon colour and haze would leave
        // fewer than nine.
        Assert.Equal(9, looks.Count);
    }

    [Fact]
    public void A_dome_without_a_row_for_the_quality_leaves_the_scene_as_it_was()
    {
        using var world = TestWorlds.Create();
        var sun = new GameObject("Sun").AddComponent<SkyLight>();
        var dome = new GameObject("Dome").AddComponent<SkydomeController>(d =>
        {
            d.DirectionalLightPrimary = sun;
            // The only row is for Low and would switch the primary light off, so a sun still
            // enabled shows that the row was not applied.
            d.SkydomeQualityConfigs = [new SkydomeQualityConfigs(QualitySet.Low, new SkydomeQualityConfigsSet { UsePrimaryLighting = false })];
        });
        world.Tick(0.02f);
        var fog = world.Render.FogDensity;
        dome.SetupSkydomeFromSettings();
        world.Run(0.1f);
        Assert.Null(dome.QualityConfigs);
        Assert.True(sun.Enabled);
        Assert.Equal(fog, world.Render.FogDensity);
    }

    [Fact]
    public void The_quality_row_keeps_the_aircraft_light_without_shadows_whatever_turns_them_on()
    {
        using var world = TestWorlds.Create();
        var light = new GameObject("AircraftLight").AddComponent<SkyLight>();
        var dome = new GameObject("Dome").AddComponent<SkydomeController>(d =>
        {
            d.DirectionalLightAircraft = light;
            d.SkydomeQualityConfigs = [new SkydomeQualityConfigs(QualitySet.High, new SkydomeQualityConfigsSet { AircraftLightingCastsShadows = false })];
        });
        world.Tick(0.02f);
        dome.SetupSkydomeFromSettings();
        // Shadows are switched on after the setup, so the dome has to enforce its row on later
        // ticks, not just once.
        light.Shadows = LightShadows.Soft;
        world.Tick(0.02f);
        Assert.Equal(LightShadows.None, light.Shadows);
    }

    [Fact]
    public void The_quality_is_always_high_and_reaches_every_shader_that_is_there()
    {
        using var world = TestWorlds.Create();
        // No ShaderManager is present here, and the level must still be stored.
        var alone = new GameObject("Alone").AddComponent<QualitySettingsController>();
        world.Tick(0.02f);
        alone.ApplyAndSetQuality(QualitySet.Medium);
        Assert.Equal(QualitySet.Medium, alone.CurrentQuality);

        var holder = new GameObject("Quality");
        ShaderLevel lit = new() { MaximumLOD = 100 }, sky = new() { MaximumLOD = 100 };
        // The empty slot sits between two shaders, so the change from 100 to 300 on both shows
        // that it is skipped and does not end the pass.
        holder.AddComponent<ShaderManager>(s => s.Shaders = [lit, null, sky]);
        var quality = holder.AddComponent<QualitySettingsController>(q => q.AutoChooseQualityWhenEnabled = true);
        world.Tick(0.02f);
        Assert.Equal(QualitySet.High, quality.CurrentQuality);
        Assert.Equal(QualitySet.High, quality.NewQuality);
        Assert.Equal((300, 300), (lit.MaximumLOD, sky.MaximumLOD));
    }
}
