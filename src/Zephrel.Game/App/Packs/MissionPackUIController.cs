using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>One pack card: picture, name, description, the player's figures there, landings bar, and Play or recharge.</summary>
public sealed class MissionPackUIController : Component
{
    public MissionPackSet MissionPack { get; set; }
    public UiLabel? PackName { get; set; }
    public UiLabel? Description { get; set; }
    public UiLabel? Points { get; set; }
    public UiLabel? Completed { get; set; }
    public UiLabel? Stars { get; set; }
    public UiButton? PlayButton { get; set; }
    public UiButton? RechargeButton { get; set; }
    public UiButton? LeaderboardButton { get; set; }

    /// <summary>The pack's leaderboard, from its row of pack settings; empty when it has none.</summary>
    public string LeaderboardsID { get; private set; } = "";

    /// <summary>The menu's interface sound source, for the leaderboard button's click.</summary>
    public AudioSource? AudioSource { get; set; }
    public MissionPackStatusBarController? StatusBar { get; set; }

    /// <summary>The airport's picture: in its colours while a landing is left, dimmed to grey while none is.</summary>
    public UiSprite? EnvironmentPicture { get; set; }

    public static readonly Color NoLandingsTint = new(0.42f, 0.44f, 0.48f, 1f);

    public void SetupCard(MissionPackConfigs configs)
    {
        LocalizationUtilities.LocalizeLabel(PackName, configs.packNameKey);
        LocalizationUtilities.LocalizeLabel(Description, configs.descriptionKey);
        var record = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(MissionPack);
        if (Points != null) Points.Text = StringFormatUtilities.GetIntFormattedWithComma(record?.TotalScorePoints ?? 0);
        if (Completed != null) Completed.Text = (record?.MissionsCompleted ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Stars != null) Stars.Text = (record?.TotalStars ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        StatusBar?.SetupStatusBar(MissionPack);
        LeaderboardsID = Gameplay.EndGameCoordinator.GetGenericConfigsFromSet(MissionPack)?.googlePlayLeaderboardID ?? "";
        RefreshButtons();
    }

    /// <summary>Opens this pack's leaderboard in the game services.</summary>
    public void OnLeaderboardsButtonClicked()
    {
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, AudioSource, false);
        if (LeaderboardsID.Length > 0)
            GameCenterCoordinator.MainCoordinator.ShowLeaderboardsWithId(LeaderboardsID);
        NotifyAnalyticsLeaderboard();
    }

    private void NotifyAnalyticsLeaderboard()
    {
        if (AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.SceneriesMenu, AnalyticsMinorSceneriesMenuEventSet.Leaderboard, MissionPack, 0f);
    }

    /// <summary>Play while the pack has a landing left, else the recharge button.</summary>
    public void RefreshButtons()
    {
        var record = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(MissionPack);
        var playable = RemoteConfiguration.MainController.CurrentConfig.AreMissionsAvailable(record);
        PlayButton?.GameObject.SetActive(playable);
        RechargeButton?.GameObject.SetActive(!playable);
        if (EnvironmentPicture != null)
            EnvironmentPicture.Color = playable ? Color.White : NoLandingsTint;
    }
}
