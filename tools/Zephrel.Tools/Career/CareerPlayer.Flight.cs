using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Career;

// A mission from the briefing's Play to the verdict, with the test pilot at the controls.
public sealed partial class CareerPlayer
{
    /// <summary>Missions the player flies after a failed exam before taking it again.</summary>
    private const int MissionsBeforeAnotherTry = 3;

    private GameplayController? flown;

    private void Fly(GameplayController hub)
    {
        if (hub.InGameUIController is not ICockpitReadout screen || !PressShown("Play"))
        {
            game.Step();
            return;
        }
        flown = hub;
        var mission = MissionBuildingController.MainController.MissionSelected;
        var pilot = options.Pilot.Begin(World.Input, options.Seed * 7919 + tally.Missions);
        CockpitView? last = null;
        var seconds = 0f;
        while (!hub.IsEndGamePhase && seconds < MissionFlight.MaxSeconds)
        {
            var view = CockpitView.Read(hub, screen, last, seconds);
            last = view;
            pilot.Act(view, CareerGame.Frame);
            game.Step();
            seconds += CareerGame.Frame;
        }
        World.Input.ReleaseAll();
        if (!hub.IsEndGamePhase)
            Error($"a flight did not end within {MissionFlight.MaxSeconds} s");
        Record(mission);
        missionsThisLaunch++;
        Progress();
    }

    // A flight that never came to its verdict: the pause board's exit, and yes to leaving.
    private void LeaveFlight()
    {
        if (!PressShown("Exit") && !PressShown("Yes"))
            hands.Back();
    }

    // Stars and points count only for a completed landing, as the player's record takes them.
    private void Record(MissionConfigs? mission)
    {
        var status = GameplayStatusController.MainController;
        var result = status.SharingData;
        var flight = new CareerFlight(
            tally.Missions + 1,
            mission?.MissionPackSet ?? MissionPackSet.None,
            mission?.LicenseSet ?? LicenseSet.None,
            mission?.DifficultyLevelSet ?? DifficultyLevelSet.None,
            mission?.IsLicenseMission ?? false,
            result?.missionCompleted ?? false,
            result is { missionCompleted: true } ? result.stars : 0,
            result is { missionCompleted: true } ? result.earnedPoints : 0,
            status.FailedCause.ToString());
        tally.Flights.Add(flight);
        if (flight.Exam && !flight.Completed)
            tally.NextExamAt = tally.Missions + MissionsBeforeAnotherTry;
        Say($"{flight.Index,3} {(flight.Exam ? "exam" : flight.Difficulty.ToString()),-6} {flight.Pack,-12} {flight.Licence,-8} "
            + $"{(flight.Completed ? "completed" : "failed " + flight.Cause)} {flight.Stars} stars {flight.Score} points");
    }
}
