using Zephrel.Engine;

namespace Zephrel.Game.App;

// The board view and its partners on the title that the menu's builder must set.
[Wired(nameof(MissionBoardUIController), nameof(MainMenuUIController), nameof(MainMenuController), nameof(MissionPackCoordinator))]
public sealed partial class MissionCoordinator;
