using Zephrel.Engine;
using Zephrel.Game.Flight.Hub;

namespace Zephrel.Game.Flight;

/// <summary>What a flight command needs of the hub: it acts while the flight runs, or while paused when allowed.</summary>
internal static class GameplayCommandRule
{
    public static bool IsPlaying(GameplayController? hub) => hub.Exists() && hub.GameStarted && !hub.Pause;

    public static bool IsPaused(GameplayController? hub) => hub.Exists() && hub.GameStarted && hub.Pause;

    public static bool CanExecute(GameplayController? hub, bool updateOnPause) => IsPlaying(hub) || (updateOnPause && IsPaused(hub));
}

/// <summary>A button command of the flight; its handlers forget their pressed state at every flight start.</summary>
public abstract class GameplayActionCommandController : ActionCommandController
{
    private GameplayController? listening;

    public GameplayController? GameplayController { get; set; }

    /// <summary>The command may act while the flight is paused.</summary>
    public bool UpdateOnPause { get; set; }

    private IInGameControls? controls;

    /// <summary>The flight's controls on the screen: the hub's HUD unless set.</summary>
    public IInGameControls? Controls
    {
        get => controls ?? GameplayController?.InGameUIController as IInGameControls;
        set => controls = value;
    }

    public bool IsPlaying => GameplayCommandRule.IsPlaying(GameplayController);
    public bool IsPaused => GameplayCommandRule.IsPaused(GameplayController);
    public override bool CanExecute => GameplayCommandRule.CanExecute(GameplayController, UpdateOnPause);

    protected override void OnCommandEnabled()
    {
        base.OnCommandEnabled();
        listening = GameplayController;
        if (listening != null)
            listening.GameplayDidBegin += GameplayBegan;
    }

    protected override void OnCommandDisabled()
    {
        base.OnCommandDisabled();
        if (listening != null)
            listening.GameplayDidBegin -= GameplayBegan;
        listening = null;
    }

    private void GameplayBegan(GameplayController sender) => ResetInputHandlers<ActionCommandController>();
}

/// <summary>A tilt command of the flight.</summary>
public abstract class GameplayAxisCommandController : AxisCommandController
{
    public GameplayController? GameplayController { get; set; }
    public bool UpdateOnPause { get; set; }
    public bool IsPlaying => GameplayCommandRule.IsPlaying(GameplayController);
    public bool IsPaused => GameplayCommandRule.IsPaused(GameplayController);
    public override bool CanExecute => GameplayCommandRule.CanExecute(GameplayController, UpdateOnPause);
}
