using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.App;

/// <summary>
/// The pack board: a card per playable pack whose Play opens that pack's mission board, the recharge popup for a pack
/// without landings, and the hint shown once the first exam is passed.
/// </summary>
public sealed class MissionPackCoordinator : LifecycleHandler
{
    private bool opened;

    public MainMenuUIController? MainMenuUIController { get; set; }
    public List<MissionPackUIController> Cards { get; } = [];
    public GenericTutorialHintController? TutorialPassedHint { get; set; }
    public ReloadMissionCoordinator? ReloadMissionCoordinator { get; set; }
    public UiScrollView? ScrollView { get; set; }

    public bool Opened => opened;

    public override void OnComponentStarted()
    {
        if (MainMenuUIController is not { } view)
            return;
        view.MissionPackBoardDidOpen -= OnBoardOpened;
        view.MissionPackBoardDidOpen += OnBoardOpened;
        view.MissionPackBoardFromMissionBoardDidOpen -= OnBoardOpened;
        view.MissionPackBoardFromMissionBoardDidOpen += OnBoardOpened;
        view.MissionPackBoardDidClose -= OnBoardClosed;
        view.MissionPackBoardDidClose += OnBoardClosed;
    }

    public override void OnComponentEnded()
    {
        if (MainMenuUIController is not { } view)
            return;
        view.MissionPackBoardDidOpen -= OnBoardOpened;
        view.MissionPackBoardFromMissionBoardDidOpen -= OnBoardOpened;
        view.MissionPackBoardDidClose -= OnBoardClosed;
    }

    protected override void OnFrame()
    {
        if (!opened)
            return;
        foreach (var card in Cards)
        {
            card.StatusBar?.UpdateActiveMissions();
            card.RefreshButtons();
        }
    }

    private void OnBoardOpened(MainMenuUIController view) => LoadBoardUI();

    private void OnBoardClosed(MainMenuUIController view)
    {
        opened = false;
        TutorialPassedHint?.Close();
    }

    /// <summary>Shows the pack board with every card brought up to date.</summary>
    public void LoadBoardUI()
    {
        opened = true;
        foreach (var card in Cards)
            if (MissionPackConfigsController.Find(card.MissionPack)?.missionPackConfigs is { } configs)
                card.SetupCard(configs);
        MainMenuUIController?.OpenMissionPackBoard();
    }

    /// <summary>Asks for the hint that greets a player who has just passed the first exam.</summary>
    public void LoadTutorialPassed() => TutorialPassedHint?.Open();

    public void OnPlayButtonClicked(MissionPackUIController card) => MainMenuUIController?.OnMissionBoardButtonClicked(card.MissionPack);

    public void OnRechargeButtonClicked(MissionPackUIController card) => OpenRechargePopup(card.MissionPack);

    public void OpenRechargePopup(MissionPackSet pack) => ReloadMissionCoordinator?.OpenPopUp(pack);
}
