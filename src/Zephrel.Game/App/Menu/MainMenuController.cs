using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// The menu scene's root: starts, late-starts and ends the board coordinators under it, in sibling order, and opens
/// the start-up popups (privacy consent, update) for the loader.
/// </summary>
public sealed class MainMenuController : Component
{
    private bool listening;

    /// <summary>The object whose direct children carry the board coordinators.</summary>
    public Transform? ControlledComponents { get; set; }

    public PrivacyPolicyUICoordinator? PrivacyUICoordinator { get; set; }
    public VersionCheckUICoordinator? VersionCheckUICoordinator { get; set; }

    protected override void OnEnable()
    {
        if (PrivacyUICoordinator == null || listening)
            return;
        PrivacyUICoordinator.UpdateMandatoryDidTrigger += OnPrivacyAccepted;
        listening = true;
    }

    protected override void OnDisable()
    {
        if (PrivacyUICoordinator != null && listening)
            PrivacyUICoordinator.UpdateMandatoryDidTrigger -= OnPrivacyAccepted;
        listening = false;
    }

    // Accepting closes the consent popup; the update popup does not follow it.
    private void OnPrivacyAccepted(PrivacyPolicyUICoordinator privacy) => privacy.ClosePopup();

    public void StartControlledComponents() => ForEach(static h => h.OnComponentStarted());

    public void LateStartControlledComponents() => ForEach(static h => h.OnComponentLateStarted());

    public void EndControlledComponents() => ForEach(static h => h.OnComponentEnded());

    public void ShowPrivacyPolicyPopup() => PrivacyUICoordinator?.OpenPopup();

    public void ShowVersionUpdatePopup() => VersionCheckUICoordinator?.OpenPopup(RemoteConfiguration.MainController.UpdateMandatory);

    /// <summary>A start-up popup that back cannot close is up (consent, or a mandatory update).</summary>
    public bool IsBlockingPopupOpen => PrivacyUICoordinator is { IsOpen: true } || VersionCheckUICoordinator is { IsOpen: true, IsMandatory: true };

    private void ForEach(Action<LifecycleHandler> call)
    {
        if (ControlledComponents == null)
            return;
        for (var i = 0; i < ControlledComponents.ChildCount; i++)
            if (ControlledComponents.GetChild(i).GameObject.GetComponent<LifecycleHandler>() is { } handler)
                call(handler);
    }
}
