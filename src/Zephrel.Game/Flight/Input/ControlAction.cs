namespace Zephrel.Game.Flight;

/// <summary>The controls a key, pad button or pad axis can stand for.</summary>
public enum ControlAction
{
    TiltLeft,
    TiltRight,
    NoseUp,
    NoseDown,
    ThrottleUp,
    ThrottleDown,
    Flaps,
    Gear,
    Brakes,
    Reverse,
    Camera,
    Pause,
}
