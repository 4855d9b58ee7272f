namespace Zephrel.Game.Gameplay;

/// <summary>Why a mission failed; stored as its number.</summary>
public enum MissionFailedCauseSet
{
    None = 0,
    AirplaneCrashed = 1,
    OutOfRunway = 2,
    AbandonedFlightPath = 3,
    TooFast = 4,
    TooSlow = 5,
    TooPitch = 6,
    TooRoll = 7,
    TooFarFromRunway = 8,
    LandedWithGearsUp = 9,
    AllPeopleDead = 10,
}
