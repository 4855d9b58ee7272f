using Zephrel.Engine;

namespace Zephrel.Game.Progression;

/// <summary>The pictures that together draw one rank: its insignia and, on the profile, the pilot's portrait.</summary>
public sealed class RankSpriteConfigs
{
    public DriverClassSet rankSet;
    public List<UiSprite> rankUI = [];
}

/// <summary>The text key of one rank's name.</summary>
public sealed class DriverClassLocalizationSet
{
    public DriverClassSet driverClassSet;
    public string driverClassKey = "";
}
