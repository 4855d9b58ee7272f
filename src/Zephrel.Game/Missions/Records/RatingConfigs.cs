namespace Zephrel.Game.Missions;

/// <summary>Base of every mission ingredient row: its difficulty rating.</summary>
public class RatingConfigs
{
    public int Rating { get; set; }
}

/// <summary>One runway of the catalog.</summary>
public sealed class AirstripConfigs : RatingConfigs
{
    /// <summary>The scenario it belongs to, matched exactly against a pack's scenario name.</summary>
    public string ScenarioName { get; set; } = "";

    /// <summary>The runway's name in that scenario's file.</summary>
    public string Name { get; set; } = "";

    /// <summary>The licence for which this runway may be chosen.</summary>
    public LicenseSet LicenseSet { get; set; }
}

/// <summary>One glide path of the catalog.</summary>
public sealed class GlidepathConfigs : RatingConfigs
{
    public string ScenarioName { get; set; } = "";

    /// <summary>The runway it leads to, matched against <see cref="AirstripConfigs.Name"/>.</summary>
    public string AirstripName { get; set; } = "";

    /// <summary>The glide path's name under that runway in the scenario file.</summary>
    public string Name { get; set; } = "";
}
