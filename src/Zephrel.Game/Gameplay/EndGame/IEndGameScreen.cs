using Zephrel.Game.Flight;

namespace Zephrel.Game.Gameplay;

/// <summary>The end-game screen as its coordinator drives it: open, reset, stop, and the player's four choices.</summary>
public interface IEndGameScreen : IEndGameView
{
    event Action? MissionCompletedContinueDidCall;
    event Action? MissionFailedContinueDidCall;
    event Action? MissionCompletedRetryDidCall;
    event Action? MissionFailedRetryDidCall;

    void ResetEndGameUI();
    void StopIU();

    /// <summary>Counts out passengers and score rows of a completed landing; fixes the perfect flag.</summary>
    void SetupMissionStatisticsReportUI();

    /// <summary>Shows the failure screen with its cause.</summary>
    void SetupMissionFailedUI();
}
