namespace Zephrel.Game.Missions;

/// <summary>A board slot's state or a flight's result; stored as its number.</summary>
public enum MissionStatusSet
{
    None = 0,
    OnTime = 1,
    /// <summary>A distress mission: the licence exam and the tutorial flight.</summary>
    Zephrel = 2,
    Failed = 3,
    Completed = 4,
    Empty = 5,
    Landed = 6,
    ZephrelOver = 7,
    Delayed = 8,
}

/// <summary>Pilot licence, which is also the aircraft class. E is the first one, A the last.</summary>
public enum LicenseSet
{
    /// <summary>In a failure row: a candidate for every licence.</summary>
    None = 0,
    LicenseA = 1,
    LicenseB = 2,
    LicenseC = 3,
    LicenseD = 4,
    LicenseE = 5,
}

/// <summary>Mission packs (sceneries) and the two airport bundles (1 and 6).</summary>
public enum MissionPackSet
{
    None = 0,
    AirportBoundle1 = 1,
    SanFrancisco = 2,
    Hawaii = 3,
    Alps = 4,
    Egypt = 5,
    AirportBoundle2 = 6,
    Paris = 7,
    Thailand = 8,
}

/// <summary>Difficulty of a mission; <see cref="Length"/> is the count, not a difficulty.</summary>
public enum DifficultyLevelSet
{
    None = 0,
    Easy = 1,
    Normal = 2,
    Hard = 3,
    Length = 4,
}
