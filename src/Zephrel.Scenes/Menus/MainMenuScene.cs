/*
 * Builds the whole menu in one pass: audio sources, view, popups, coordinators, then the four
 * boards, and last the references between them. The order follows from who needs whom: popups take
 * the view or the click source, boards take their coordinators, and the coordinators get the
 * finished views and popups by assignment afterwards. The view and the menu controller share the
 * root object. At the end the four board panels are off, so none shows until other code turns it
 * on.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Progression;

namespace Zephrel.Scenes;

/// <summary>
/// The menu scene: four boards under one root (title, profile, packs, mission board), their coordinators in the
/// order the root starts them, and the popups above them.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// Build puts this tag on the menu's root object; it is public so that other code can refer to
    /// the root by the same string.
    /// </summary>
    public const string UiRootTag = "MainMenuUIRoot";

    public static void Build()
    {
        var root = UiFactory.Root("MainMenu", depth: 10);
        root.GameObject.Tag = UiRootTag;
        var audio = new GameObject("Audio", root.Transform);
        // Only the click source ignores pause; the music and board sources created below keep the
        // default.
        var click = audio.AddComponent<AudioSource>(a => a.IgnoresPause = true);
        var music0 = new GameObject("Music0", audio.Transform).AddComponent<AudioSource>();
        var music1 = new GameObject("Music1", audio.Transform).AddComponent<AudioSource>();
        var boardNoise = new GameObject("BoardNoise", audio.Transform).AddComponent<AudioSource>();
        var boardStatus = new GameObject("BoardStatus", audio.Transform).AddComponent<AudioSource>();

        var view = root.AddComponent<MainMenuUIController>(v =>
        {
            v.UIAudioSource = click;
            v.AmbientAudioSource00 = music0;
            v.AmbientAudioSource01 = music1;
        });
        var menu = root.AddComponent<MainMenuController>();
        var controlled = new GameObject("Controlled Components", root.Transform);
        // The coordinators below become children of this object, in the order they are created:
        // title, board, packs, profile, then options, whose Build adds its own. The root starts
        // them in that order, so moving one of these lines changes the start order.
        menu.ControlledComponents = controlled.Transform;

        var popups = new GameObject("Popups", root.Transform).Transform;
        var quit = QuitPopup.Build(popups);
        var licence = LicensePopup.Build(popups, click);
        var rank = RankPopup.Build(popups, click);
        var recharge = RechargePopup.Build(popups, view);
        var firstTime = HintPopup.Build(popups, "BoardHint", ["BoardHint1", "BoardHint2", "BoardHint3"]);
        // This balloon and the licence one are built with no text keys, unlike the hints around
        // them, so they have no lines from here.
        var rankBalloon = HintPopup.Build(popups, "RankBalloon", []);
        var licenceBalloon = HintPopup.Build(popups, "LicenceBalloon", []);
        var tutorialPassed = HintPopup.Build(popups, "TutorialPassedHint", ["TutorialPassed1", "TutorialPassed2"]);
        tutorialPassed.IsTutorialCongratsPopUp = true;
        var rating = RatingPopup.Build(popups, click);
        var releaseNotes = ReleaseNotesPopup.Build(popups, click);
        menu.PrivacyUICoordinator = StartupPopups.BuildPrivacy(popups);
        menu.VersionCheckUICoordinator = StartupPopups.BuildUpdate(popups);

        var title = new GameObject("MainMenuCoordinator", controlled.Transform).AddComponent<MainMenuCoordinator>();
        var board = new GameObject("MissionCoordinator", controlled.Transform).AddComponent<MissionCoordinator>();
        var packs = new GameObject("MissionPackCoordinator", controlled.Transform).AddComponent<MissionPackCoordinator>();
        var profile = new GameObject("PlayerProfileCoordinator", controlled.Transform).AddComponent<PlayerProfileCoordinator>(p => p.MainMenuUIController = view);
        // Has to come before the title screen, which takes the options view from the returned
        // coordinator. OptionsMenu.Build sets that property, hence the null-forgiving mark below.
        var options = OptionsMenu.Build(root, controlled.Transform, view, click);

        view.MainScreenPanel = TitleScreen.Build(root, view, title, options.OptionsMenuUIController!);
        view.MissionPackPanel = PackBoard.Build(root, view, packs);
        view.PlayerProfilePanel = ProfileBoard.Build(root, view, profile);
        // This builder gives back two things: the controller, wired into the mission coordinator
        // below, and through the out parameter the panel the view switches.
        var boardView = MissionBoardScreen.Build(root, view, out var boardPanel);
        view.MissionBoardPanel = boardPanel;

        title.MainMenuUIController = view;
        title.MissionCoordinator = board;
        title.QuitQuestion = quit;
        title.MainMenuController = menu;
        title.MissionPackCoordinator = packs;

        board.MissionBoardUIController = boardView;
        board.MainMenuUIController = view;
        board.MainMenuController = menu;
        board.LicenseCoordinator = licence;
        board.PilotRankUICoordinator = rank;
        board.RatingUICoordinator = rating;
        board.MissionPackCoordinator = packs;
        board.TutorialMissionsController = firstTime;
        board.TutorialRankController = rankBalloon;
        board.TutorialLicenseController = licenceBalloon;
        // Copies the reference profile holds at this moment, and packs does the same below. Keep
        // both after ProfileBoard.Build, which receives profile; a value assigned to profile later
        // would not reach them.
        board.PlayerProfileUIController = profile.PlayerProfileUIController;
        board.AmbientAudioSource = boardNoise;
        board.GenericAudioSource = boardStatus;
        // Reads from the current world's content, so a world must be current when Build runs.
        board.Values = MissionBoardValues.Load(World.Current.Content);

        packs.MainMenuUIController = view;
        packs.TutorialPassedHint = tutorialPassed;
        packs.ReloadMissionCoordinator = recharge;
        packs.ReleaseNotesHint = releaseNotes;
        packs.PlayerProfileUIController = profile.PlayerProfileUIController;

        // The cast gives the collection expression its array type and allows for empty panel
        // properties, which the loop skips. Hiding comes last, once everything on the panels is
        // built and wired.
        foreach (var panel in (Widget?[])[view.MainScreenPanel, view.PlayerProfilePanel, view.MissionPackPanel, view.MissionBoardPanel])
            panel?.GameObject.SetActive(false);
    }
}
