using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Scenes;

/// <summary>The hostess tells a returning pilot what is new in this build.</summary>
public static class ReleaseNotesPopup
{
    public static ReleaseNotesUIController Build(Transform parent, AudioSource click)
    {
        // The hint is shown by switching its holder on, so the holder starts off and the popup under it on.
        var holder = new GameObject("ReleaseNotesHint", parent);
        holder.SetActive(false);
        var view = holder.AddComponent<ReleaseNotesUIController>(v => v.UIAudioSource = click);
        var parts = HostessPopup.Build(holder.Transform, "ReleaseNotesPopup", 55, view.Hostess, 1100, 380);
        parts.Root.GameObject.SetActive(true);
        view.ReleaseNotesLabel = parts.Text;
        view.ConfirmButton = HostessPopup.Button(parts.Balloon, "Confirm", "ReleaseNotesConfirm", 0, true, view.OnConfirmButtonClicked);
        return view;
    }
}
