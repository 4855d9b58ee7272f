namespace Zephrel.Game.Gameplay;

/// <summary>What a runway is made of; decides the aircraft's ground behaviour.</summary>
public enum TerrainTypeSet
{
    None = 0,
    Asphalt = 1,
    Water = 2,
    Dirt = 3,
}

/// <summary>Runway size class; selects the light layout.</summary>
public enum AirstripTypeSet
{
    None = 0,
    RunwayBig = 1,
    RunwayMiddle = 2,
    RunwaySmall = 3,
    RunwayEmergency = 4,
}

/// <summary>Kind of runway light.</summary>
public enum AirstripLightSet
{
    None = 0,
    GroundRedLight = 1,
    GroundYellowLight = 2,
    GroundGreenLight = 3,
    MiddleYellowLight = 4,
    TallYellowLight = 5,
    TallRedLight = 6,
}
