using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight.Hub;

// The mission references the loader writes and the scene references the gameplay scene wires.
public sealed partial class GameplayController
{
    public AirstripController? AirstripController { get; set; }
    public GlidepathController? GlidepathController { get; set; }

    public BriefingUIController? BriefingUIController { get; set; }
    public GameOverCoordinator? GameOverCoordinator { get; set; }
    public ScoreCoordinator? ScoreCoordinator { get; set; }
    public LandingCoordinator? LandingCoordinator { get; set; }
    public EndGameCoordinator? EndGameCoordinator { get; set; }

    /// <summary>The in-flight HUD view.</summary>
    public IMissionHud? InGameUIController { get; set; }

    /// <summary>The end-game screen.</summary>
    public IEndGameView? EndGameUIController { get; set; }
}
