using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

// The HUD's partners the gameplay scene's builder must set.
[Wired(
    nameof(Cameras),
    nameof(CalibrationPanel),
    nameof(QuitQuestion))]
public sealed partial class InGameUICoordinator;
