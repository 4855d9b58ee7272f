using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

// The game-services buttons, which share a short re-click guard, and the developer handlers.
public sealed partial class OptionsMenuUIController
{
    public void OnLeaderboardButtonClicked()
    {
        if (!TakeGameCenterClick())
            return;
        Play(AudioSampleSet.MainMenuSelect);
        Analytics(a => a.NotifyAnalyticEvent(AnalyticsMainEventSet.MainMenu, AnalyticsMinorMainMenuEventSet.Leaderboards, 0f));
        GameCenterCoordinator.MainCoordinator.ShowLeaderboards();
    }

    public void OnAchievementsButtonClicked()
    {
        if (!TakeGameCenterClick())
            return;
        Play(AudioSampleSet.MainMenuSelect);
        Analytics(a => a.NotifyAnalyticEvent(AnalyticsMainEventSet.MainMenu, AnalyticsMinorMainMenuEventSet.Achievements, 0f));
        GameCenterCoordinator.MainCoordinator.ShowAchievements();
    }

    /// <summary>Ends the re-click guard of the game-services buttons.</summary>
    public void EnableGameCenterUI() => gameCenterUIDisabled = false;

    private bool TakeGameCenterClick()
    {
        if (gameCenterUIDisabled)
            return false;
        gameCenterUIDisabled = true;
        CancelInvoke(EnableGameCenterUI);
        Invoke(EnableGameCenterUI, GameCenterUITimeout);
        return true;
    }

    /// <summary>Developer: resets the game-services account's data (the account keeps it).</summary>
    public void ResetRemoteData() => GameCenterCoordinator.MainCoordinator.ResetAchievementsData();

    /// <summary>Developer: deletes every stored preference, the career included.</summary>
    public void ResetLocalData() => World.Current.Preferences.DeleteAll();

    public void ToggleServerFailure()
    {
    }

    public void ToggleDebugUI()
    {
    }

    /// <summary>Slides the main page to its resting place over 0.1 s.</summary>
    public void MoveOptionsButtons()
    {
        if (ButtonsPositionTween is not { } tween || MainOptionsMenuContainer == null || ButtonsPositionNoiCloud == null)
            return;
        tween.From = MainOptionsMenuContainer.Transform.LocalPosition;
        tween.To = ButtonsPositionNoiCloud.Transform.LocalPosition;
        tween.Duration = 0.1f;
        tween.ResetToStart();
        tween.PlayForward();
    }
}
