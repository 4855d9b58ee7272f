namespace Zephrel.Game.Flight.Weather;

/// <summary>A flashing effect of the HUD that the weather starts and stops (the lightning flash).</summary>
public interface IFlashEffect
{
    void StartBehaviour();

    void StopBehaviour();
}
