/*
 * Takes the player's pick from click to flight, and returns the board to its closed state.
 * OnMissionSelected has the builder resolve the index to a mission, then StartMission silences the
 * board and hands the mission to the gameplay loader. CloseMissionBoard is the way out without a
 * flight.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

// Starting the picked mission and closing the board.
public sealed partial class MissionCoordinator
{
    public void OnMissionSelected(MissionBoardUIController view, int index)
    {
        // A second click while the first mission loads is ignored; OnComponentStarted clears the
        // flag.
        if (missionPlayed)
            return;
        missionPlayed = true;
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, MainMenuUIController!.UIAudioSource, false);
        if (Builder.SelectMission(index) is not { } mission)
            return;
        MainMenuController!.EndControlledComponents();
        StartMission(mission);
    }

    /// <summary>
    /// Unlike CloseMissionBoard, leaves the builder's missions alone, so a later opening can show
    /// the flight's result.
    /// </summary>
    private void StartMission(MissionConfigs mission)
    {
        GenericAudioSource?.Stop();
        AmbientAudioSource?.Stop();
        World.Current.Log.Info($"MissionBoard: flying from {mission.DepartureCityName} ({mission.DifficultyLevelSet}, {mission.LicenseSet})");
        GameplayLoader.MainLoader.LoadMission(mission);
        if (AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.Scenery_, Builder.MissionPackSet, AnalyticsMinorSceneryEventSet.Start,
                mission.DifficultyLevelSet, mission.LicenseSet, 0f);
    }

    public void CloseMissionBoard()
    {
        missionBoardSetup = false;
        CancelTimers();
        // With no selected mission, the next opening fills a new board instead of replaying a
        // result.
        Builder.MissionSelected = null;
        Builder.Missions = null;
        playedMissionStatus = MissionStatusSet.None;
        selectedMissionPackConfigs = null;
        GenericAudioSource?.Stop();
        AmbientAudioSource?.Stop();
        MissionBoardUIController!.ResetBalloons();
        opened = false;
    }
}
