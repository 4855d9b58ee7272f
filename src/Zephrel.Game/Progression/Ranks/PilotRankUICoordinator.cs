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

    public PilotRankUIController? PilotRankUIController { get; set; }
    public AudioSource? UiAudioSource { get; set; }

    public bool IsShown => PilotRankUIController is { IsShown: true };

    /// <summary>Raised when the popup is closed.</summary>
    public event Action<PilotRankUICoordinator>? OkButtonDidPress;

    protected override void OnDisable() => CancelInvoke(PlayNewRankAnimation);

    /// <summary>Shows the popup when the mission just flown promoted the pilot; false, showing nothing, otherwise.</summary>
    public bool CheckRank()
    {
        CancelInvoke(PlayNewRankAnimation);
        var view = PilotRankUIController;
        view?.ResetUI();
        if (MissionBuildingController.MainController.MissionSelected is not { IsRankUp: true })
            return false;
        var rank = PlayerStatisticsController.MainController.GetPlayerStatistics(0).Class;
        newRank = rank;
        // The old rank shown is always the one just below, even after a jump of two.
        oldRank = (DriverClassSet)Math.Clamp((int)rank - 1, 1, 6);
        if (view == null)
            return false;
        SetupPilotRank(view);
        var root = view.RankUIRoot ?? GameObject;
        if (!view.IsShown)
            MenuPopups.Opened(root);
        root.SetActive(true);
        if (view.OkButton != null) UiSystem.Current.Focused = view.OkButton;
        Invoke(PlayNewRankAnimation, 0.5f);
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.JinglePromotion, UiAudioSource, false);
        if (AnalyticsController.IsCreated)
        {
            AnalyticsController.MainController.NotifyAnalyticsProgression(oldRank, newRank);
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.NewRank, newRank, 0f);
        }
        return true;
    }

    // The old rank's insignia, the new rank's name and the stars its next rank takes.
    private void SetupPilotRank(PilotRankUIController view)
    {
        foreach (var row in GameConstants.MainConstants.RankConfigs)
        {
            if (row.rankSet == oldRank)
                view.SetupRankSprite(oldRank);
            if (row.rankSet != newRank)
                continue;
            LocalizationUtilities.LocalizeLabel(view.CurrentRankName, row.rankNameKey);
            if (view.NextRankStars != null) view.NextRankStars.Text = row.nextRankStars;
            view.NextRankRoot?.SetActive(row.nextRankStars.Length > 0);
        }
    }

    /// <summary>The parts of the new insignia that the old one lacks fade in, and the card flashes.</summary>
    public void PlayNewRankAnimation()
    {
        if (oldRank == DriverClassSet.None || newRank == DriverClassSet.None || PilotRankUIController is not { } view)
            return;
        if (view.SpritesOf(oldRank) is not { } oldParts || view.SpritesOf(newRank) is not { } newParts)
            return;
        PilotRankUIController.FadeInNewParts(oldParts, newParts);
        view.FlashTweener?.ResetToStart();
        view.FlashTweener?.PlayForward();
    }

    protected override void OnFrame()
    {
        if (IsShown && MenuInput.TakeBack())
            OnOKButtonClicked();
    }

    public void OnOKButtonClicked()
    {
        if (!IsShown || PilotRankUIController is not { } view)
            return;
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, UiAudioSource, false);
        var root = view.RankUIRoot ?? GameObject;
        root.SetActive(false);
        MenuPopups.Closed(root);
        EventUtilities.NotifyAction(OkButtonDidPress, this);
    }
}
