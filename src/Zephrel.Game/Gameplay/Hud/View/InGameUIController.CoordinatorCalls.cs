namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>What the judges ask of the HUD that its coordinator carries out.</summary>
public sealed partial class InGameUIController
{
    public InGameUICoordinator? Coordinator { get; set; }

    public void ActivateFlapsReady() => Coordinator?.ActivateFlapsReady();

    public void ActivateGearReady() => Coordinator?.ActivateGearReady();

    public void ActivatePathFailure() => Coordinator?.ActivatePathFailure();
}
