/*
 * Starts whole missions and checks that a value set in one place arrives in another. Mission
 * settings are given as JSON, objects are found in the running world, and helpers from HudWorld
 * advance it frame by frame. Calibration is followed from the pause board to the aircraft, the
 * stored setting and the tilt device; weather is followed to the HUD, the renderer and the rain.
 * The panic test flies a complete flight with a scripted pilot instead.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Effects;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;
using Zephrel.Game.Tests.Gameplay;
using Zephrel.Tools.Fly;
using static Zephrel.Game.Tests.Hud.HudWorld;

namespace Zephrel.Game.Tests.Flight;

/// <summary>Calibration, weather and the remote panic factor reaching the flight, in the real mission scenes.</summary>
public sealed class MissionWiringTests
{
    [Fact]
    public void A_calibration_from_the_pause_board_sets_the_level_for_the_rest_of_the_flight_and_the_assist()
    {
        using var world = StartMission();
        var view = world.FindObjectOfType<InGameUIController>()!;
        var airplane = world.FindObjectOfType<AirplaneController>()!;
        var device = VirtualTiltDevice.MainController!;
        Run(world, 2f);
        // The nose pushed down and left there.
        world.Input.PressKey(Key.Up);
        Run(world, 1f);
        world.Input.ReleaseKey(Key.Up);
        // A second with the key released shows the lean that stays, since the device does not
        // spring back to neutral.
        Run(world, 1f);
        var lean = device.Lean;
        // Without a clear distance from the usual neutral angle, the checks below would pass even
        // if calibration did nothing.
        Assert.True(MathF.Abs(lean - TestAircraft.NeutralAngle) > 5f, $"the device leans at {lean}");

        Tap(world, Key.P);
        view.OnCalibrationButtonPressed();
        world.Tick(Frame);
        world.FindObjectOfType<InGameUICoordinator>()!.CalibrationPanel!.OnInputCalibrationButtonClicked();
        // The calibration needs some time to run, and it must close its own panel, which the next
        // line checks.
        Run(world, 1.5f);
        Assert.False(view.InputCalibrationRoot!.ActiveSelf);
        Tap(world, Key.P);

        // Checked on every frame for two seconds, so that a later step which writes the old angle
        // back is caught.
        for (var t = 0f; t < 2f; t += Frame)
        {
            world.Tick(Frame);
            Assert.Equal(lean, airplane.NeutralPitchAngle, 1);
        }
        Assert.Equal(lean, InputCalibrationUIController.StoredNeutralPitchAngle(), 1);
        // While the assist flies it holds the device at its own lean from the neutral angle: the new one, so the
        // hand-back does not pitch the nose.
        device.HoldAt(0f);
        Assert.Equal(lean, device.Lean, 1);
    }

    [Theory]
    [InlineData("Storm_2", true)]
    [InlineData("Sun", false)]
    public void A_storm_flashes_the_hud_and_no_veil_covers_the_view(string icon, bool flashes)
    {
        using var world = StartMissionWith($$"""{ "weatherIcon": "{{icon}}", "sky": "Sky05" }""");
        var view = world.FindObjectOfType<InGameUIController>()!;
        var flash = world.FindObjectOfType<GameplayController>()!.WeatherController!.LightingUIEffect;
        Assert.NotNull(flash);
        Assert.Same(view.Transform, flash.Transform.Parent);
        var sheet = flash.TweenColor!.GetComponent<UiSprite>()!;
        var brightest = 0f;
        for (var t = 0f; t < 10f; t += Frame)
        {
            world.Tick(Frame);
            // A flash is short, so the highest alpha over ten seconds is kept rather than the
            // value at the end.
            brightest = MathF.Max(brightest, sheet.Alpha);
            // The flash belongs to the HUD sheet alone. The renderer's own full-view flash must
            // stay at zero, in a storm too.
            Assert.Equal(0f, world.Render.Flash);
        }
        if (flashes)
            Assert.InRange(brightest, 0.3f, 1f);
        else
            Assert.Equal(0f, brightest);
    }

    [Fact]
    public void The_rain_rides_with_the_camera_and_leans_toward_the_viewer_whatever_the_wind()
    {
        using var world = StartMissionWith("""{ "rainIntensity": 900, "windIntensity": 12, "windDirection": 70, "windZoneBottom": -200, "windZoneTop": 2000 }""");
        var hub = world.FindObjectOfType<GameplayController>()!;
        Run(world, 3f);
        var camera = hub.InGameCameraController!.ControlledCamera.Transform;
        var rain = hub.WeatherController!.RainParticleController!.Transform;
        // Makes sure that the wind zone is really turned; otherwise the claim that wind does not
        // matter to the rain's lean would go untested.
        Assert.NotEqual(Quaternion.Identity, hub.WeatherController.WindZone.Transform.Rotation);

        // The lean grows with speed up to 60° at 260 km/h and is clamped there; 130 km/h gives 0.5
        // and so 30°.
        var s = Math.Clamp(hub.AirplaneController!.SpeedInKmH / 260f, 0f, 1f);
        // The rain's rotation as seen from the camera. It must be a pure pitch, so any turn toward
        // the wind would show up here.
        var relative = Quaternion.Inverse(camera.Rotation) * rain.Rotation;
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.9999 allows a difference of about 1.6°.
        Assert.True(MathF.Abs(Quaternion.Dot(relative, Euler.ToQuaternion(60f * s, 0, 0))) > 0.9999f,
            $"the rain leans {Euler.FromQuaternion(relative)} from the view at {s:0.00} of full speed");
        // This product is the sine of the lean, so 0.5 asks for more than 30°, which means a speed
        // above 130 km/h.
        Assert.True(Vector3.Dot(rain.Up, camera.Forward) > 0.5f, "the rain does not drive at the viewer");
    }

    [Fact]
    public void The_camera_rig_carries_the_speed_lunge_unstarted()
    {
        using var world = StartMission();
        Run(world, 1f);
        var rig = world.FindObjectOfType<GameplayController>()!.InGameCameraController!;
        var lunge = rig.CameraSpeedEffect;
        Assert.NotNull(lunge);
        Assert.Same(rig.GameObject, lunge.GameObject);
        Assert.Equal(0f, lunge.Elapsed);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_remote_panic_factor_scales_the_passengers_panic(float jerkExtra)
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        // The factor is read in after the flight has started, so the score has to take it up while
        // under way.
        Assert.True(RemoteConfiguration.MainController.ReadDocument($$"""{ "jerk_extra": {{jerkExtra}} }"""));
        var score = flight.Hub.ScoreCoordinator!;
        var airplane = flight.Hub.AirplaneController!;
        float jolts = 0f, panic = 0f;
        // Both peaks are gathered on every frame, because the jolts come and go and the values at
        // the end would say little.
        flight.OnFrame = _ =>
        {
            jolts = MathF.Max(jolts, airplane.PanicLevel);
            panic = MathF.Max(panic, score.PanicFactor);
        };
        flight.FlyToTheEnd(Pilot.Rough);
        // With a factor of zero no panic is expected, which proves something only if the cabin was
        // really jolted.
        Assert.True(jolts > 0.05f, $"the rough pilot jolted the cabin only {jolts}");
        if (jerkExtra == 0f)
            Assert.Equal(0f, panic);
        else
            Assert.True(panic > 0.02f, $"the panic rose only to {panic}");
    }
}
