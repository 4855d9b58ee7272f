namespace Zephrel.Game.Missions;

/// <summary>Where a mission is flown: the scenario (scene and scenario file), its runway and the glide path to it.</summary>
public sealed class ScenarioConfigs
{
    public string Name { get; set; } = "";
    public string AirstripName { get; set; } = "";
    public string GlidepathName { get; set; } = "";

    /// <summary>Rating of the chosen runway row; 0 for exams and the test mission. Carried, never read.</summary>
    public int AirstripRating { get; set; }

    /// <summary>Rating of the chosen glide-path row; 0 for exams and the test mission. Carried, never read.</summary>
    public int GlidepathRating { get; set; }

    public ScenarioConfigs Copy() => (ScenarioConfigs)MemberwiseClone();
}
