/*
 * Builds two popups from the shared hostess popup and wires them for the code that runs them. Each
 * method puts a controller on a new object, builds the popup beneath it, stores the parts and
 * buttons on the controller, and returns a coordinator that sits on the same object and points
 * back to it. Neither method switches the popup's root on, so showing it is left to the caller's
 * side.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;

namespace Zephrel.Scenes;

/// <summary>The two popups the menu may open at launch: the privacy consent and the update notice.</summary>
public static class StartupPopups
{
    public static PrivacyPolicyUICoordinator BuildPrivacy(Transform parent)
    {
        // The controller comes before the popup, since the popup is built around its Hostess and
        // the buttons bind to its handlers.
        var view = new GameObject("PrivacyUI", parent).AddComponent<PrivacyPolicyUIController>();
        var parts = HostessPopup.Build(view.Transform, "PrivacyPopup", 56, view.Hostess, 1100, 520);
        parts.Text.Text = Localization.Get("PrivacyText");
        parts.Text.AddComponent<UILabelUrlOpener>();
        view.UiRoot = parts.Root.GameObject;
        view.BalloonLabel = parts.Text;
        view.ButtonMandatory = HostessPopup.Button(parts.Balloon, "Accept", "PrivacyAccept", 0, true, view.OnUpdateMandatoryButtonClicked, 340);
        view.ButtonMandatoryLabel = view.ButtonMandatory.Label;
        // The link in the text opens by a click; the keys and the pad reach it through this button.
        HostessPopup.Button(parts.Balloon, "Read", "PrivacyRead", 1, false, () => OpenLink(parts.Text), 340);
        return view.AddComponent<PrivacyPolicyUICoordinator>(c => c.PrivacyPolicyUIController = view);
    }

    private static void OpenLink(UiLabel text)
    {
        // Asks for a link at each index of the plain text and opens the first non-empty one, so
        // later links are out of this button's reach. Text without a link does nothing.
        var plain = text.PlainText;
        for (var i = 0; i < plain.Length; i++)
            if (text.LinkAt(i) is { Length: > 0 } url)
            {
                UILabelUrlOpener.Open(url);
                return;
            }
    }

    public static VersionCheckUICoordinator BuildUpdate(Transform parent)
    {
        var view = new GameObject("VersionCheckUI", parent).AddComponent<VersionCheckUIController>();
        var parts = HostessPopup.Build(view.Transform, "UpdatePopup", 56, view.Hostess);
        view.UiRoot = parts.Root.GameObject;
        view.BalloonLabel = parts.Text;
        view.ButtonUpdate = HostessPopup.Button(parts.Balloon, "Update", "UpdateNow", 0, true, view.OnUpdateButtonClicked);
        view.ButtonLater = HostessPopup.Button(parts.Balloon, "Later", "UpdateLater", 1, false, view.OnUpdateLaterButtonClicked);
        // Shares index 0 and the caption key with Update; only the name and the handler differ.
        view.ButtonMandatory = HostessPopup.Button(parts.Balloon, "Mandatory", "UpdateNow", 0, true, view.OnUpdateMandatoryButtonClicked);
        return view.AddComponent<VersionCheckUICoordinator>(c => c.VersionCheckUIController = view);
    }
}
