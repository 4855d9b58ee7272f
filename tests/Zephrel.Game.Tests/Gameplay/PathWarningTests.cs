/*
 * Flies two pilots who leave the path in different ways and measures how long the matching warning
 * had been readable when the flight failed. A callback on each frame compares the HUD's order
 * label with the localized warning and notes the moment the judge names a cause. The assist is
 * switched off before flying so that it cannot steer back.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;
using Zephrel.Game.Missions;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Gameplay;

/// <summary>Leaving the path fails a flight only after its warning has been on screen for the warning's seconds.</summary>
public sealed class PathWarningTests
{
    /// <summary>
    /// The first column selects the pilot by its exact text: anything other than the hands-off
    /// wording gets the one that floats with its nose up. The second is the localization key of the
    /// expected warning.
    /// </summary>
    public static TheoryData<string, string> Flights => new()
    {
        { "hands off the stick, no assist", "HudOrderReturnToFlightPath" },
        { "floating nose up down the runway", "HudOrderTouchDownNow" },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void The_warning_shows_for_its_seconds_before_the_path_fails_the_flight(string flying, string warningKey)
    {
        var pilot = flying == "hands off the stick, no assist" ? Pilot.HandsOff : Pilot.Careful with { TouchdownNoseUp = 8f, FlareHeight = 40f };
        using var flight = TestFlight.Start(LicenseSet.LicenseC, TerrainTypeSet.Asphalt);
        flight.World.Preferences.SetString(Zephrel.Game.Foundation.PlayerPrefsUtilities.autopilotDisabledKey, "1");
        var view = (InGameUIController)flight.Hub.InGameUIController!;
        var judge = flight.Hub.GameOverCoordinator!;
        var warning = Localization.Get(warningKey);
        float? failedAt = null;
        var shownSince = -1f;
        var shownFor = 0f;
        flight.OnFrame = hub =>
        {
            var now = flight.World.Time.Now;
            if (failedAt != null)
                return;
            if (judge.FailedCause != MissionFailedCauseSet.None)
            {
                failedAt = now;
                // Measures the unbroken showing that leads up to the failure. Shown at 10 s,
                // hidden at 11, shown again at 12 and failed at 15.1 gives 3.1 s; a warning hidden
                // at that moment gives 0.
                shownFor = shownSince < 0f ? 0f : now - shownSince;
                return;
            }
            var shown = view.OrderHUDLabel is { } label && label.Text == warning && label.Alpha > 0.3f;
            if (!shown)
                shownSince = -1f;
            else if (shownSince < 0f)
                shownSince = now;
        };
        var result = flight.FlyToTheEnd(pilot);
        Assert.Equal(MissionFailedCauseSet.AbandonedFlightPath, result.Cause);
        Assert.NotNull(failedAt);
        // At least the 3 s the content gives a player to react.
        Assert.InRange(shownFor, 2.9f, 60f);
    }
}
