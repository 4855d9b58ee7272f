using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight.Hub;

// The HUD's own pieces that the hub holds for the others.
public sealed partial class GameplayController
{
    /// <summary>The logic behind the HUD: flaps and gear, brakes and reverse, pause, touchdown.</summary>
    public InGameUICoordinator? InGameUICoordinator { get; set; }

    /// <summary>Pans, shakes and zooms the cockpit HUD.</summary>
    public UITransformationController? UITransformationController { get; set; }

    /// <summary>The hint banner of the first exam.</summary>
    public IngameTutorialController? IngameTutorialController { get; set; }
}
