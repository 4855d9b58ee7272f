namespace Zephrel.Game.Flight;

/// <summary>
/// Every text the HUD can show: messages, orders, alerts, tutorial hints and altitude call-outs; stored as its number.
/// The call-out values are not in altitude order.
/// </summary>
public enum InGameMessageSet
{
    None = 0,
    MsgGearReady = 1,
    MsgFlapsReady = 2,
    MsgLandingComplete = 3,
    OrderGearDown = 4,
    OrderFlapsOut = 5,
    OrderApplyReverse = 6,
    OrderApplyReverseNoBrake = 7,
    OrderFollowFlightPath = 8,
    OrderReturnToFlightPath = 9,
    OrderStall = 10,
    AlertGearFailure = 11,
    AlertAltitudeFailure = 12,
    AlertPathFailure = 13,
    AlertWindFailure = 14,
    AlertPitchFailure = 15,
    AlertRollFailure = 16,
    AlertFlapsFailure = 17,
    AlertEngineFailure = 18,
    InFlightTutorialTutorialSpeedUp = 19,
    InFlightTutorialTutorialSpeedDown = 20,
    InFlightTutorialTutorialAltitudeUp = 21,
    InFlightTutorialTutorialAltitudeDown = 22,
    InFlightTutorialTutorialPassengers = 23,
    InFlightTutorialTutorialFlaps = 24,
    InFlightTutorialTutorialGear = 25,
    InFlightTutorialTutorialBrakeRev = 26,
    Altitude500 = 27,
    Altitude250 = 28,
    Altitude100 = 29,
    Altitude50 = 30,
    Altitude40 = 31,
    Altitude30 = 32,
    Altitude20 = 33,
    Altitude10 = 34,
    Altitude1000 = 35,
    Altitude800 = 36,
    Altitude750 = 37,
    Altitude300 = 38,
    Altitude200 = 39,
    MsgStall = 40,
    OrderAutopilot = 41,
    AlertAutopilot = 42,

    /// <summary>The runway's end is near and the aircraft is still in the air.</summary>
    OrderTouchDownNow = 43,
    Length = 44,
}
