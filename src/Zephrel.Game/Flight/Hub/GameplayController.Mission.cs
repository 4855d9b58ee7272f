/*
 * Carries out the hub's steps on the mission's objects: starting and stopping aircraft and runway,
 * freezing the aircraft, and turning the judge's figures into a result record. Each start
 * subscribes to the score judge, whose event settles the aircraft on the ground; the record is
 * built later, when the end phase begins. Aircraft and runway may be absent, and their steps are
 * then skipped.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight.Hub;

// What the hub asks of the aircraft, the runway, the score judge and the loader at each step of the flight.
public sealed partial class GameplayController
{
    private void StartMissionObjects(float neutralAngle)
    {
        // Without a runway the aircraft starts with terrain None.
        AirplaneController?.StartAirplaneBehaviour(neutralAngle, AirstripController?.TerrainType ?? TerrainTypeSet.None);
        AirstripController?.StartGameBehaviour(AirplaneController?.CameraParentInternal);
    }

    private void StopMissionObjects()
    {
        AirstripController?.StopGameBehaviour();
        AirplaneController?.ResetAirplane();
    }

    // The aircraft stops where it is while the end-game screen shows.
    private void FreezeAircraft()
    {
        if (AirplaneController is not { } airplane)
            return;
        airplane.Started = false;
        airplane.AircraftBody.UseGravity = false;
        airplane.AircraftBody.IsKinematic = true;
    }

    /// <summary>
    /// The end-game screen's cause wins, and the coordinator is asked only when the screen yields
    /// null. A cause of None is not null, so it ends the search as well.
    /// </summary>
    private MissionFailedCauseSet ShownFailedCause() =>
        EndGameUIController?.FailedCause ?? GameOverCoordinator?.FailedCause ?? MissionFailedCauseSet.None;

    private void ListenForScore()
    {
        if (ScoreCoordinator != null)
            ScoreCoordinator.ScoreCalculated += ScoreWasCalculated;
    }

    /// <summary>
    /// Unsubscribes first, so one subscription reacts to one judgement and a later calculation does
    /// not settle the aircraft again.
    /// </summary>
    private void ScoreWasCalculated(ScoreCoordinator sender, bool pitchOrRollTooHigh)
    {
        sender.ScoreCalculated -= ScoreWasCalculated;
        // Too much pitch or roll skips the levelling, but the landing behaviour follows in both
        // cases.
        if (!pitchOrRollTooHigh)
            AirplaneController?.GroundAlign();
        AirplaneController?.ApplyLandingBehaviour();
    }

    /// <summary>
    /// Needs the score judge to be set. The figures are copied as plain numbers, so later changes
    /// in the judge do not reach the record; the completed flag is stored without altering them.
    /// </summary>
    private GameplaySharedConfigs BuildResultRecord(bool completed)
    {
        var score = ScoreCoordinator!;
        return new GameplaySharedConfigs
        {
            missionCompleted = completed,
            totalPassengers = score.Passengers,
            safePassengers = score.SafePassengers,
            safePassengersPoints = score.SafePoints,
            hurtedPassengers = score.InjuredPassengers,
            hurtedPassengersPoints = score.InjuredPoints,
            deadPassengers = score.DeadPassengers,
            deadPassengersPoints = score.DeadPoints,
            pitchErrorPoints = score.PitchErrorPoints,
            rollErrorPoints = score.RollErrorPoints,
            speedErrorPoints = score.SpeedErrorPoints,
            pitchAngle = score.PitchAngleImpact,
            rollAngle = score.RollAngleImpact,
            speedValue = score.SpeedValueImpact,
            pitchDelta = score.PitchDelta,
            rollDelta = score.RollDelta,
            speedDelta = score.SpeedDelta,
            earnedPoints = score.ScorePoints,
            stars = score.Stars,
        };
    }

    /// <summary>
    /// Last step of RestartGame, after the flight has stopped and the retry count has been carried
    /// over the status reset.
    /// </summary>
    private static void ReloadSelectedMission() => GameplayLoader.MainLoader.LoadMission(MissionAccess.Selected);

    /// <summary>
    /// Appends without clearing, which the caller does beforehand. The wind entry is added even
    /// when null; the aircraft's three only when there is an aircraft.
    /// </summary>
    private void AddAircraftAndWeatherSources(List<AudioSource?> into)
    {
        into.Add(WeatherController?.WindAudioSource);
        if (AirplaneController is not { } airplane)
            return;
        into.Add(airplane.EngineAudioSource);
        into.Add(airplane.EngineFailureAudioSource);
        into.Add(airplane.GenericAudioSource);
    }
}
