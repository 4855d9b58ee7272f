using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight;

// The mission references the loader writes and the scene references the gameplay scene wires.
public sealed partial class GameplayController
{
    public AirstripController? AirstripController { get; set; }
    public GlidepathController? GlidepathController { get; set; }

    public BriefingUIController? BriefingUIController { get; set; }
}
