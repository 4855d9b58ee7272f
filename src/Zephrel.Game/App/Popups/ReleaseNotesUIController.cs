using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;

namespace Zephrel.Game.App;

/// <summary>
/// The hint over the pack board that tells a returning pilot what this build brings; its text names the pilot's
/// rank. Confirm closes it.
/// </summary>
public sealed class ReleaseNotesUIController : Component
{
    public AudioSource? UIAudioSource { get; set; }
    public UiLabel? ReleaseNotesLabel { get; set; }
    public UiButton? ConfirmButton { get; set; }

    /// <summary>The profile view whose table names the ranks; set by the pack board before the hint shows.</summary>
    public PlayerProfileUIController? PlayerProfileUIController { get; set; }
    public HostessFigure Hostess { get; } = new();

    /// <summary>The notes' text key; "{0}" is the rank name.</summary>
    public string ReleaseNotesKey { get; set; } = "ReleaseNotesText";

    public event Action? ConfirmButtonClicked;

    public bool IsShown => GameObject.ActiveInHierarchy;

    protected override void OnEnable()
    {
        MenuPopups.Opened(GameObject);
        Hostess.PlayAppearing();
        PopupFocus.First(ConfirmButton);
        CancelInvoke(SetupUI);
        Invoke(SetupUI, 0.1f);
    }

    protected override void OnDisable()
    {
        MenuPopups.Closed(GameObject);
        CancelInvoke(SetupUI);
    }

    public void SetupUI()
    {
        if (ReleaseNotesLabel == null || PlayerProfileUIController == null)
            return;
        var rank = PlayerStatisticsController.MainController.GetPlayerStatistics(0).Class;
        ReleaseNotesLabel.Text = MenuText.Format(ReleaseNotesKey,
            LocalizationUtilities.GetLocalizedString(PlayerProfileUIController.GetLocalizationKeyFromDriverClass(rank)));
    }

    protected override void OnFrame()
    {
        if (MenuInput.TakeBack())
            OnConfirmButtonClicked();
    }

    public void OnConfirmButtonClicked()
    {
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, UIAudioSource, false);
        EventUtilities.NotifyAction(ConfirmButtonClicked);
    }
}
