using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;

namespace Zephrel.Game.Progression;

/// <summary>
/// The promotion popup after a flight that raised the pilot's rank: the old insignia, the new rank's name and the
/// stars to the next, a jingle, and half a second later the new insignia fading in with a flash.
/// </summary>
public sealed class PilotRankUICoordinator : Component
{
    private DriverClassSet oldRank;
    private DriverClassSet newRank;

    public GameObject? RankUIRoot { get; set; }
    public UiSprite? OldInsignia { get; set; }
    public UiSprite? NewInsignia { get; set; }
    public TweenAlpha? NewInsigniaFade { get; set; }
    public UiLabel? CurrentRankName { get; set; }
    public UiLabel? NextRankStars { get; set; }

    /// <summary>The row that holds <see cref="NextRankStars"/>, hidden at the top rank, which has no next.</summary>
    public GameObject? NextRankRoot { get; set; }
    public UiTween? FlashTweener { get; set; }
    public UiButton? OkButton { get; set; }
    public AudioSource? UiAudioSource { get; set; }

    public bool IsShown => RankUIRoot != null && RankUIRoot.ActiveInHierarchy;

    /// <summary>Raised when the popup is closed.</summary>
    public event Action<PilotRankUICoordinator>? OkButtonDidPress;

    protected override void OnDisable() => CancelInvoke(PlayNewRankAnimation);

    /// <summary>Shows the popup when the mission just flown promoted the pilot; false, showing nothing, otherwise.</summary>
    public bool CheckRank()
    {
        CancelInvoke(PlayNewRankAnimation);
        FlashTweener?.ResetToStart();
        if (NewInsignia != null) NewInsignia.Alpha = 0f;
        if (MissionBuildingController.MainController.MissionSelected is not { IsRankUp: true })
            return false;
        var rank = PlayerStatisticsController.MainController.GetPlayerStatistics(0).Class;
        newRank = rank;
        oldRank = (DriverClassSet)Math.Clamp((int)rank - 1, 1, 6);
        if (OldInsignia != null) OldInsignia.SpriteName = PlayerProfileCoordinator.InsigniaOf(oldRank);
        if (NewInsignia != null) NewInsignia.SpriteName = PlayerProfileCoordinator.InsigniaOf(newRank);
        foreach (var row in GameConstants.MainConstants.RankConfigs)
            if (row.rankSet == newRank)
            {
                LocalizationUtilities.LocalizeLabel(CurrentRankName, row.rankNameKey);
                if (NextRankStars != null) NextRankStars.Text = row.nextRankStars;
                NextRankRoot?.SetActive(row.nextRankStars.Length > 0);
            }
        if (!IsShown)
            MenuPopups.Opened(RankUIRoot ?? GameObject);
        RankUIRoot?.SetActive(true);
        if (OkButton != null) UiSystem.Current.Focused = OkButton;
        Invoke(PlayNewRankAnimation, 0.5f);
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.JinglePromotion, UiAudioSource, false);
        if (AnalyticsController.IsCreated)
        {
            AnalyticsController.MainController.NotifyAnalyticsProgression(oldRank, newRank);
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.NewRank, newRank, 0f);
        }
        return true;
    }

    public void PlayNewRankAnimation()
    {
        if (oldRank == DriverClassSet.None || newRank == DriverClassSet.None)
            return;
        NewInsigniaFade?.ResetToStart();
        NewInsigniaFade?.PlayForward();
        FlashTweener?.ResetToStart();
        FlashTweener?.PlayForward();
    }

    protected override void OnFrame()
    {
        if (IsShown && MenuInput.TakeBack())
            OnOKButtonClicked();
    }

    public void OnOKButtonClicked()
    {
        if (!IsShown)
            return;
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, UiAudioSource, false);
        RankUIRoot?.SetActive(false);
        MenuPopups.Closed(RankUIRoot ?? GameObject);
        EventUtilities.NotifyAction(OkButtonDidPress, this);
    }
}
