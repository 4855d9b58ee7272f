/*
 * Checks which camera view a flight opens in, how the view button changes it and what is reported
 * about it. The view is read from a stored preference when gameplay behaviour starts, so the tests
 * write the preference first and then stop and start the hub. The coordinator holds the current
 * view, while the rig shows it through its parent transform, its damping and the visibility of the
 * aircraft model. The reporting test also sets static state: the analytics sink and the selected
 * mission.
 */
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.Flight;

public sealed class CameraViewTests
{
    /// <summary>
    /// "Cabin" names no view and "3" is a number in text form; both end in Full, as a missing key
    /// and an empty text do. None is a valid stored name: it is kept as None and still counts as a
    /// cockpit view.
    /// </summary>
    [Theory]
    [InlineData(null, InGameViewSet.Full, true)]
    [InlineData("Full", InGameViewSet.Full, true)]
    [InlineData("Light", InGameViewSet.Light, true)]
    [InlineData("External", InGameViewSet.External, false)]
    [InlineData("None", InGameViewSet.None, true)]
    [InlineData("Cabin", InGameViewSet.Full, true)]
    [InlineData("3", InGameViewSet.Full, true)]
    [InlineData("", InGameViewSet.Full, true)]
    public void The_flight_starts_in_the_stored_view_and_in_Full_when_it_names_none(string? stored, InGameViewSet view, bool cockpit)
    {
        using var flight = StartWithStoredView(stored);
        var coordinator = flight.Hub.GameObject.GetComponentInChildren<CameraCoordinator>()!;
        var rig = flight.Hub.InGameCameraController!;
        Assert.Equal(view, coordinator.CurrentView);
        Assert.Equal(cockpit, rig.IsInternalCamera);
        // The outer model is shown exactly when the rig is not in a cockpit view.
        Assert.Equal(!cockpit, flight.Airplane.AircraftModelViewRoot!.ActiveSelf);
        Assert.Equal(cockpit ? 5f : 2f, rig.LookAtDamping);
        Assert.Same(cockpit ? flight.Airplane.CameraParentInternal : flight.Airplane.CameraParentExternal, rig.CameraParent);
    }

    [Fact]
    public void The_camera_button_cycles_the_views_and_the_chase_camera_trails_without_a_snap()
    {
        using var flight = StartWithStoredView(null);
        var coordinator = flight.Hub.GameObject.GetComponentInChildren<CameraCoordinator>()!;
        var rig = flight.Hub.InGameCameraController!;
        Assert.Equal(InGameViewSet.Light, InGameViewSet.Full.Next());
        Assert.Equal(InGameViewSet.External, InGameViewSet.Light.Next());
        Assert.Equal(InGameViewSet.Full, InGameViewSet.External.Next());
        // None is outside the loop of three, so the button has to lead out of it, and it does so
        // to Full.
        Assert.Equal(InGameViewSet.Full, InGameViewSet.None.Next());

        // One second of flight settles the camera on its cockpit mount, which gives the switch to
        // the chase view a known start.
        flight.Fly(1f);
        var cockpit = rig.ControlledCamera.Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(cockpit, flight.Airplane.CameraParentInternal.Position) < 0.01f);
        coordinator.ViewTypeButtonClicked(null, InGameViewSet.External);
        Assert.True(flight.Airplane.AircraftModelViewRoot!.ActiveSelf);
        flight.Fly(3f);
        // Taken in the cockpit's local space, the offset does not depend on heading or position.
        // Behind is negative Z there, hence the sign change below; an offset of 10 would accept 8
        // to 12.
        var behind = flight.Airplane.CameraParentInternal.InverseTransformPoint(rig.ControlledCamera.Transform.Position);
        // Behind and above the cockpit by the aircraft's chase offsets.
        Assert.InRange(-behind.Z, flight.Airplane.CameraExternalOffsetZ * 0.8f, flight.Airplane.CameraExternalOffsetZ * 1.2f);
        Assert.True(behind.Y > 0f);
    }

    private sealed class Sink : IMissionAnalytics
    {
        public List<MissionAnalyticsEvent> Sent { get; } = [];

        public void NotifyAnalyticEvent(MissionAnalyticsEvent analyticsEvent) => Sent.Add(analyticsEvent);
    }

    [Fact]
    public void The_view_at_flight_start_and_each_new_view_are_reported()
    {
        var sink = new Sink();
        // The sink is static, so the finally block has to clear it, or flights in later tests
        // would go on reporting to this one.
        GameplayController.Analytics = sink;
        try
        {
            using var flight = TestAircraft.Start();
            MissionBuildingController.MainController.MissionSelected =
                new MissionConfigs { LicenseSet = LicenseSet.LicenseC, MissionPackSet = MissionPackSet.Paris };
            flight.World.Preferences.SetString(InGameViewSetExtensions.CameraViewKey, "Light");
            flight.Hub.StopGameplayBehaviour();
            flight.Hub.StartGameplayBehaviour();
            flight.Hub.GameObject.GetComponentInChildren<CameraCoordinator>()!.ViewTypeButtonClicked(null, InGameViewSet.External);

            var views = sink.Sent.Where(e => e.MinorEvent == "FlyCamera").Select(e => (e.MainEvent, e.Pack, e.Extras.Single())).ToList();
            // The list must match exactly, so the first start inside TestAircraft.Start, made
            // before the mission is selected, may not add a view event. Single() above also throws
            // if an event carries more or fewer than one extra.
            Assert.Equal([("Scenery_", "Paris", "Light"), ("Scenery_", "Paris", "External")], views);
        }
        finally
        {
            GameplayController.Analytics = null;
        }
    }

    private static TestAircraft StartWithStoredView(string? stored)
    {
        // The view is read at flight start, so the test aircraft is restarted with the stored text in place.
        var flight = TestAircraft.Start();
        // Null stands for a player with no stored view, so the key is removed. That is a different
        // case from storing an empty text.
        if (stored == null)
            flight.World.Preferences.DeleteKey(InGameViewSetExtensions.CameraViewKey);
        else
            flight.World.Preferences.SetString(InGameViewSetExtensions.CameraViewKey, stored);
        flight.Hub.StopGameplayBehaviour();
        flight.Hub.StartGameplayBehaviour();
        return flight;
    }
}
