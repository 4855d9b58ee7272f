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

    /// <summary>The airport's picture: in its colours while a landing is left, in grey while none is.</summary>
    public UiSprite? EnvironmentPicture { get; set; }

    /// <summary>The two sets the picture is drawn from: its own colours, and the same pictures desaturated.</summary>
    public UiAtlas? StandardAtlas { get; set; }
    public UiAtlas? GrayscaleAtlas { get; set; }

    /// <summary>The airport's skyline over the picture, and the band of ground it stands on (a shade darker).</summary>
    public UiSprite? SkylineSprite { get; set; }
    public UiSprite? SkylineSliced { get; set; }

    /// <summary>The pop of the Play and recharge buttons each time one of them comes up.</summary>
    public TweenScale? PlayButtonTweenScale { get; set; }
    public TweenScale? ReloadMissionButtonTweenScale { get; set; }

    /// <summary>The card's row of pack settings, while the card is set up and shown.</summary>
    public MissionPackConfigs? MissionPackConfigs { get; private set; }

    private static readonly Color SlicedShade = new(0.76f, 0.76f, 0.76f, 1f);

    // The skyline takes its width once the card's layout has settled, a tenth of a second after set-up (seconds).
    private const float SkylineWidthDelay = 0.1f;
    private float widthElapsedTime;
    private bool available = true;

    /// <summary>Resizes the card to a width, keeping its shape (the height is whole design units).</summary>
    public void SetupSize(float width)
    {
        if (GetComponent<Widget>() is not { } card || card.Width <= 0f)
            return;
        card.Height = (int)(width / card.Width * card.Height);
        card.Width = width;
    }

    public void SetupCard(MissionPackConfigs configs)
    {
        MissionPackConfigs = configs;
        widthElapsedTime = 0f;
        if (SkylineSprite != null)
        {
            SkylineSprite.SpriteName = configs.skylineName;
            SkylineSprite.Color = configs.skylineColor;
        }
        if (SkylineSliced != null)
            SkylineSliced.Color = Multiply(configs.skylineColor, SlicedShade);
        if (EnvironmentPicture != null)
            EnvironmentPicture.SpriteName = configs.environmentSpriteName;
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

    /// <summary>Play while the pack has a landing left, else the recharge button; the one that comes up pops.</summary>
    public void RefreshButtons()
    {
        var record = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(MissionPack);
        available = RemoteConfiguration.MainController.CurrentConfig.AreMissionsAvailable(record);
        Activate(PlayButton, available, PlayButtonTweenScale);
        Activate(RechargeButton, !available, ReloadMissionButtonTweenScale);
    }

    private static void Activate(UiButton? button, bool on, TweenScale? pop)
    {
        if (button == null)
            return;
        var was = button.GameObject.ActiveSelf;
        button.GameObject.SetActive(on);
        if (on && !was && pop != null)
        {
            pop.ResetToStart();
            pop.PlayForward();
        }
    }

    protected override void OnLateFrame()
    {
        if (EnvironmentPicture != null && StandardAtlas != null && GrayscaleAtlas != null)
            EnvironmentPicture.Atlas = available ? StandardAtlas : GrayscaleAtlas;
        if (MissionPackConfigs is not { } configs)
        {
            widthElapsedTime = 0f;
            return;
        }
        widthElapsedTime += World.Current.Time.RealDelta;
        if (widthElapsedTime > SkylineWidthDelay && SkylineSprite != null)
            SkylineSprite.Width = configs.skylineWidth;
    }

    protected override void OnDisable() => MissionPackConfigs = null;

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
