using Zephrel.Engine;
using Zephrel.Game.DevTools;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Scenes;
using Zephrel.Tools.Fly;
using static Zephrel.Game.Tests.Hud.HudWorld;

namespace Zephrel.Game.Tests.DevTools;

/// <summary>The tuning panel in a real flight started with the developer tools, opened with F1 as a developer would.</summary>
public sealed class TuningPanelFlightTests
{
    [Theory]
    [InlineData(LicenseSet.LicenseA)]
    [InlineData(LicenseSet.LicenseB)]
    [InlineData(LicenseSet.LicenseC)]
    [InlineData(LicenseSet.LicenseD)]
    [InlineData(LicenseSet.LicenseE)]
    public void Opening_the_panel_changes_no_live_value_and_keeps_the_mission(LicenseSet licence)
    {
        using var world = StartFlight(new DebugMissionValues { Licence = licence });
        // Must be read before F1, because it is the reference for the comparison after the panel
        // has filled its sliders.
        var before = LiveValues(world);
        Tap(world, Key.F1);
        var coordinator = world.FindObjectOfType<DebugUICoordinator>()!;
        Assert.True(world.FindObjectOfType<GameplayController>()!.DebugUIController!.DebugRoot.ActiveSelf, "F1 did not open the panel");
        var copy = coordinator.CustomMissionConfigs!;
        var selected = MissionBuildingController.MainController.MissionSelected!;
        // The panel edits its own copy of the mission, so the copy has to begin as the same
        // aircraft, scenery, runway, glidepath and sky as the mission being flown.
        Assert.Equal(licence, copy.LicenseSet);
        Assert.Equal(selected.Scenario.Name, copy.Scenario.Name);
        Assert.Equal(selected.Scenario.AirstripName, copy.Scenario.AirstripName);
        Assert.Equal(selected.Scenario.GlidepathName, copy.Scenario.GlidepathName);
        Assert.Equal(selected.Weather.SkySet, copy.Weather.SkySet);
        // The lists are compared element by element with no tolerance, so a slider that rounded or
        // clamped a live value while being filled would fail here.
        Assert.Equal(before, LiveValues(world));
    }

    [Fact]
    public void A_slider_and_a_camera_button_change_the_running_flight()
    {
        using var world = StartFlight(new DebugMissionValues());
        Tap(world, Key.F1);
        var hub = world.FindObjectOfType<GameplayController>()!;
        var view = hub.DebugUIController!;
        var physics = hub.AirplaneController!.GetComponent<AircraftPhysics>()!;

        view.EngineForceController.SetSliderValue(123_456f);
        // 123456 is a whole number that a float holds exactly, so this needs no tolerance.
        Assert.Equal(123_456f, physics.EngineForceModule);
        // This sets the raw slider position, not the value: position 0.5 comes out as a factor of
        // 2.5, so the controller has to convert between the two.
        view.JerkFactorController.Slider!.Value = 0.5f;
        Assert.Equal(2.5f, hub.AirplaneController.AccelerationJerkFactor, 3);
        // The same edit must also land in the debug parameter kept for the licence, not only in
        // the running aircraft; a missing entry fails the cast.
        Assert.Equal(2.5f, (float)BuildInfo.MainController!.GetDebugLicenseParameterValue(LicenseSet.LicenseE, DebugParameterSet.JerkFactor)!, 3);

        // Read before the presses, since only the change is known: one unit less for each press,
        // so four presses give z - 4.
        var z = hub.AirplaneController.CameraExternalOffsetZ;
        for (var i = 0; i < 4; i++)
            view.OnCameraPositionForwardButtonPressed();
        Assert.Equal(z - 4f, hub.AirplaneController.CameraExternalOffsetZ);
        Assert.Equal($"Camera Position Z: {z - 4f}", view.CameraPositionLabelZ!.Text);

        // Moving the vertical look-ahead minimum past its maximum drags the maximum along.
        var assist = world.FindObjectOfType<AirplaneAutopilotController>()!;
        // The argument is worked out before the setter runs, so the new minimum lies 100 above the
        // old maximum.
        view.LookAheadVerticalMinController.SetSliderValue(assist.InputAccelerationLookAheadVerticalMax + 100f);
        Assert.Equal(assist.InputAccelerationLookAheadVerticalMin, assist.InputAccelerationLookAheadVerticalMax);
    }

    [Fact]
    public void Reload_flies_the_edited_aircraft_scenery_and_weather()
    {
        using var world = StartFlight(new DebugMissionValues());
        Tap(world, Key.F1);
        var view = world.FindObjectOfType<GameplayController>()!.DebugUIController!;
        // Sliders carry plain floats, so enum choices go in as their number and an on/off choice
        // such as the gear failure as 1.
        view.AircraftController.SetSliderValue((float)LicenseSet.LicenseD);
        view.SkyDomeController.SetSliderValue((float)SkySet.Sky04);
        view.WindIntensityController.SetSliderValue(7f);
        view.GearFailureController.SetSliderValue(1f);
        view.OnReloadButtonPressed();

        // Reload goes through the briefing again, so the test waits for a loaded mission before it
        // reads what is flown.
        Assert.True(RunUntil(world, () => world.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 30f), "the copy did not load");
        var flown = MissionBuildingController.MainController.MissionSelected!;
        Assert.Equal(LicenseSet.LicenseD, flown.LicenseSet);
        Assert.Equal(SkySet.Sky04, flown.Weather.SkySet);
        Assert.Equal(7f, flown.WindMagnitudeMax);
        Assert.True(flown.Damage.Gear);
        // The mass is read from the aircraft found after the reload, which shows that the edited
        // aircraft was really built and not just named in the configuration.
        Assert.Equal(12_000f, world.FindObjectOfType<AirplaneController>()!.InitialMass);
        Assert.False(world.FindObjectOfType<GameplayController>()!.DebugUIController!.DebugRoot.ActiveSelf);
    }

    [Fact]
    public void Reload_without_a_copy_and_back_leave_the_flight_running()
    {
        using var world = StartFlight(new DebugMissionValues());
        var hub = world.FindObjectOfType<GameplayController>()!;
        var view = hub.DebugUIController!;
        // F1 has not been tapped yet, so there is no edited mission to load and the button must
        // leave the flight alone.
        view.OnReloadButtonPressed();
        Assert.True(hub.GameStarted, "Reload before the panel opened stopped the flight");

        Tap(world, Key.F1);
        view.OnBackButtonPressed();
        // Back drops the copy, which puts the next Reload in the same position as one pressed
        // before the panel was ever opened.
        Assert.Null(world.FindObjectOfType<DebugUICoordinator>()!.CustomMissionConfigs);
        Assert.True(view.AircraftRoot.ActiveSelf);
        view.OnReloadButtonPressed();
        Assert.True(hub.GameStarted, "Reload after Back stopped the flight");
    }

    [Fact]
    public void A_scenery_without_runways_empties_the_lists_and_Reload_then_keeps_the_flight()
    {
        using var world = StartFlight(new DebugMissionValues());
        var hub = world.FindObjectOfType<GameplayController>()!;
        var view = hub.DebugUIController!;
        var builder = MissionBuildingController.MainController;
        var packs = Zephrel.Game.Foundation.GameConstants.MainConstants.ActiveMissionPacks;
        // The scenario slider works with an index into the active packs, so the last valid choice
        // is Count - 1; with three packs that is 2.
        var other = packs.Count - 1;
        // Takes the runways out of the builder's own list, before F1, so the panel finds none when
        // it looks up this scenery.
        builder.Airstrips!.RemoveAll(a => a.ScenarioName == packs[other].ToString());
        Tap(world, Key.F1);
        view.ScenarioController.SetSliderValue(other);

        var coordinator = world.FindObjectOfType<DebugUICoordinator>()!;
        Assert.Empty(coordinator.AirstripConfigs);
        Assert.Empty(coordinator.GlidepathConfigs);
        // With no runway to choose, the slider's range has to shrink to 0..0 instead of keeping
        // the limits of the previous scenery.
        Assert.Equal((0f, 0f), (view.RunwayController.MinSliderValue, view.RunwayController.MaxSliderValue));
        view.OnReloadButtonPressed();
        Assert.True(hub.GameStarted, "Reload of a scenery without runways stopped the flight");
        // Flies on for half a second, so a failure that only appears in the frames after the
        // button press is caught too.
        Run(world, 0.5f);
    }

    /// <summary>Every value the live sliders reach, read straight from the flight.</summary>
    private static List<float> LiveValues(World world)
    {
        var hub = world.FindObjectOfType<GameplayController>()!;
        var a = hub.AirplaneController!;
        var p = a.GetComponent<AircraftPhysics>()!;
        var c = hub.InGameCameraController!;
        var s = world.FindObjectOfType<AirplaneAutopilotController>()!;
        var l = hub.LandingCoordinator!;
        // Both snapshots rely on this fixed order. The flag is stored as 1 or 0 and a missing
        // FlapsFailure as -1, so a component that appears or vanishes also shows up as a
        // difference.
        return
        [
            a.AccelerationJerkFactor, a.TimeToIncreasePanic, a.TimeToCalmDown, a.PanicLevelUpDownFactor, a.PanicLevelLeftRightFactor,
            c.RotationXSmoothTime, c.RotationYSmoothTime, c.RotationZSmoothTime,
            s.ValidityDistanceTakeoff, s.ValidityDistanceLanding, s.ValidityDistanceMax, s.InvalidityDistanceBase, s.InvalidityDistanceMax,
            s.ValidityDistanceLevelModifier, s.InvalidityRotationThreshold, s.RotationThresholdInactive ? 1 : 0,
            s.InputAccelerationScale.X, s.InputAccelerationScale.Y, s.InputAccelerationScale.Z,
            s.InputAccelerationLookAheadVerticalMin, s.InputAccelerationLookAheadHorizontalMin,
            s.InputAccelerationLookAheadVerticalMax, s.InputAccelerationLookAheadHorizontalMax,
            a.InitialMass, a.DefaultMass, p.AirplaneInitialMass, p.EngineForceModule, a.MaxBrakesValue, a.ReverseThrottleValueMax,
            a.ReverseThrottleIncrementScale, a.MaxSpeedMassMultiplier, a.PreLandingTimeDuration, a.MaxPreLandingMassMultiplier,
            a.GetComponent<FlapsFailure>()?.MassMultiplier ?? -1, a.StallMassThreshold, l.MassSpeedMinOffset, l.MassSpeedMaxOffset,
            p.LiftFactor, p.EngineSteerFactor,
        ];
    }

    /// <summary>
    /// Each stage waits for the one before it and fails with its own message, so a broken load is
    /// not mistaken for a panel error. The caller owns the returned world and must dispose it.
    /// </summary>
    private static World StartFlight(DebugMissionValues values)
    {
        var world = NewWorld(developerTools: true);
        var builder = MissionBuildingController.MainController;
        builder.Initialize();
        Assert.True(RunUntil(world, () => builder.IsInitialized, 10f), "the mission data did not load");
        new GameObject("Tester").AddComponent<GameplayTester>(t => t.Values = values);
        Assert.True(RunUntil(world, () => world.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 30f), "the mission did not load");
        Assert.True(BriefingHands.PressPlay(world, Frame), "Enter on the briefing did not start the flight");
        Run(world, 1f);
        return world;
    }
}
