using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// The one list of references the builders do not set yet, each with its reason. They are not logged at load;
/// the wiring test names them. Strike a line once its reference is built.
/// </summary>
public sealed class KnownWiringGaps : ISceneRegistry
{
    private static readonly (string Line, string Reason)[] Gaps =
    [
        ("FlightTest_*: Gameplay (GameplayController).*", "the aircraft test scenes fly without judges, HUD or report"),
    ];

    public void Register(World world)
    {
        foreach (var (line, reason) in Gaps)
            Wiring.Accept(line, reason);
    }
}
