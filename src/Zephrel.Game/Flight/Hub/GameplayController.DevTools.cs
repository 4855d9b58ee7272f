using Zephrel.Game.DevTools;

namespace Zephrel.Game.Flight.Hub;

// The developer tuning panel's view, present only when the game runs with the developer tools.
public sealed partial class GameplayController
{
    public DebugUIController? DebugUIController { get; set; }
}
