using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight;

// What the hub asks of the aircraft, the runway, the HUD and the loader at each step of the flight.
public sealed partial class GameplayController
{
    public const string NeutralPitchAngleKey = "NeutralPitchAngle";

    /// <summary>Device lean, in degrees, that counts as level when no calibration is stored.</summary>
    public const float DefaultNeutralPitchAngle = 0f;

    private static float NeutralPitchAngle()
    {
        var stored = World.Current.Preferences.GetString(NeutralPitchAngleKey);
        return float.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var angle) ? angle : DefaultNeutralPitchAngle;
    }

    private void StartMissionObjects(float neutralAngle)
    {
        _ = neutralAngle;
        AirstripController?.StartGameBehaviour(null);
    }

    private void StopMissionObjects() => AirstripController?.StopGameBehaviour();

    private void FreezeAircraft() { }

    private static MissionFailedCauseSet ShownFailedCause() => MissionFailedCauseSet.None;

    private static GameplaySharedConfigs BuildResultRecord(bool completed) => new() { missionCompleted = completed };

    private static void ListenForScore() { }

    private void ReloadSelectedMission() { }

    private void AddAircraftAndWeatherSources(List<AudioSource?> into) => _ = into;
}
