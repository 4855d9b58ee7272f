using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// Asks for the consent the configuration requires: the policy's title, text and link in the hostess's balloon, and
/// an accept button that stores the accepted version. There is no other way past it.
/// </summary>
public sealed class PrivacyPolicyUICoordinator : Component
{
    public const string BalloonTextFormat = "{0}\n{1}\n\n[url={2}][u]{3}[/u][/url]";

    private static readonly System.Text.CompositeFormat BalloonComposite = System.Text.CompositeFormat.Parse(BalloonTextFormat);

    private bool listening;

    public PrivacyPolicyUIController? PrivacyPolicyUIController { get; set; }

    /// <summary>Raised once the player accepted; the menu closes the popup on it.</summary>
    public event Action<PrivacyPolicyUICoordinator>? UpdateMandatoryDidTrigger;

    public bool IsOpen => PrivacyPolicyUIController is { IsShown: true };

    public void OpenPopup()
    {
        if (PrivacyPolicyUIController is not { } view)
            return;
        view.Show(true);
        if (RemoteConfiguration.MainController.Privacy is { } privacy)
        {
            if (view.BalloonLabel != null)
                view.BalloonLabel.Text = BalloonText(privacy);
            if (view.ButtonMandatoryLabel != null)
                view.ButtonMandatoryLabel.Text = privacy.accept_title?.Text ?? "";
        }
        view.Hostess.PlayAppearing();
        PopupFocus.First(view.ButtonMandatory);
        if (!listening)
            view.UpdateMandatoryDidTrigger += OnUpdateMandatoryDidTrigger;
        listening = true;
    }

    /// <summary>The balloon: the title, a line break, the text, an empty line, then the underlined link.</summary>
    public static string BalloonText(RemoteConfiguration.PrivacyConfig privacy) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, BalloonComposite,
            privacy.title?.Text ?? "", privacy.text?.Text ?? "", privacy.url ?? "", privacy.url_title?.Text ?? "");

    public void ClosePopup()
    {
        if (PrivacyPolicyUIController is not { } view)
            return;
        if (listening)
            view.UpdateMandatoryDidTrigger -= OnUpdateMandatoryDidTrigger;
        listening = false;
        view.Hostess.Reset();
        view.Show(false);
    }

    protected override void OnDestroyed()
    {
        if (listening && PrivacyPolicyUIController != null)
            PrivacyPolicyUIController.UpdateMandatoryDidTrigger -= OnUpdateMandatoryDidTrigger;
        listening = false;
    }

    private void OnUpdateMandatoryDidTrigger(PrivacyPolicyUIController view)
    {
        if (RemoteConfiguration.MainController.Privacy is { } privacy)
            privacy.accepted_version = privacy.remote_version;
        EventUtilities.NotifyAction(UpdateMandatoryDidTrigger, this);
    }
}
