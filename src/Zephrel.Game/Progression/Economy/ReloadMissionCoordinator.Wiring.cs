using Zephrel.Engine;

namespace Zephrel.Game.Progression;

// The recharge popup's view that the menu's builder must set.
[Wired(nameof(ReloadMissionUIController), nameof(MainMenuUIController))]
public sealed partial class ReloadMissionCoordinator;
