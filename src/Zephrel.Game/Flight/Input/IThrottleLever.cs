namespace Zephrel.Game.Flight;

/// <summary>
/// The throttle lever on the screen, as the flight sees it: a value from idle (0) to full (1). Setting the value
/// moves the lever and, like a finger's drag, carries it to the aircraft.
/// </summary>
public interface IThrottleLever
{
    float Value { get; set; }

    /// <summary>False while the assist holds the lever: touches and keys cannot move it.</summary>
    bool AcceptsInput { get; set; }
}

/// <summary>A lever with no view: it hands its value straight to the aircraft.</summary>
public sealed class DirectThrottleLever(AirplaneController airplane) : IThrottleLever
{
    private float value;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            airplane.ThrottleValue = this.value;
        }
    }

    public bool AcceptsInput { get; set; } = true;
}
