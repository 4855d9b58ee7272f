using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>Marks a gear that will not come down; the judge, the cameras, the effects and the HUD test it.</summary>
public sealed class GearFailure : Component
{
}
