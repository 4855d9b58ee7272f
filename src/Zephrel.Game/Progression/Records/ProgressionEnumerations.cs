namespace Zephrel.Game.Progression;

/// <summary>Pilot rank; stored as its number. <see cref="Lenght"/> is the count (the spelling is the stored one).</summary>
public enum DriverClassSet
{
    None = 0,
    Novice = 1,
    RegionalPilot = 2,
    NationalPilot = 3,
    Captain = 4,
    Hero = 5,
    SuperHero = 6,
    Lenght = 7,
}

/// <summary>Player level, from the experience points and the level bands.</summary>
public enum PlayerLevelSet
{
    None = 0,
    Level1 = 1,
    Level2 = 2,
    Level3 = 3,
    Level4 = 4,
    Level5 = 5,
    Level6 = 6,
    Level7 = 7,
    Level8 = 8,
    Level9 = 9,
    Level10 = 10,
}
