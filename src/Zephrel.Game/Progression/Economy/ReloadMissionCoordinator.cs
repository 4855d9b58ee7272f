using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>
/// The popup shown when a pack has no landing left: when the next one comes back, and the way to another airport.
/// The desktop has no rewarded video, so the popup offers no paid recharge.
/// </summary>
public sealed class ReloadMissionCoordinator : Component
{
    public GameObject? UiRoot { get; set; }
    public UiLabel? Message { get; set; }
    public UiButton? OkButton { get; set; }
    public MainMenuUIController? MainMenuUIController { get; set; }
    public MissionPackStatusBarController? StatusBar { get; set; }

    public MissionPackSet MissionPack { get; private set; }

    public bool IsOpen => UiRoot != null && UiRoot.ActiveInHierarchy;

    public void OpenPopUp(MissionPackSet pack)
    {
        MissionPack = pack;
        if (!IsOpen)
            MenuPopups.Opened();
        UiRoot?.SetActive(true);
        StatusBar?.SetupStatusBar(pack);
        if (OkButton != null)
            UiSystem.Current.Focused = OkButton;
    }

    protected override void OnFrame()
    {
        if (!IsOpen)
            return;
        StatusBar?.UpdateActiveMissions();
        if (MenuInput.BackPressed)
            OnOkButtonClicked();
    }

    /// <summary>Closes the popup and returns to the pack board.</summary>
    public void OnOkButtonClicked()
    {
        if (!IsOpen)
            return;
        UiRoot?.SetActive(false);
        MenuPopups.Closed();
        MainMenuUIController?.OnMissionPackFromMissionBoardButtonClicked();
    }
}
