namespace Zephrel.Game.Missions;

/// <summary>
/// One composed mission. It owns its scenario, failure and weather records outright, so changing them changes this
/// mission alone. The six distances are fractions of the glide path travelled (0 at its start, 1 at its end).
/// </summary>
public sealed class MissionConfigs
{
    public ScenarioConfigs Scenario { get; set; } = null!;
    public DamageConfigs Damage { get; set; } = null!;
    public WeatherConfigs Weather { get; set; } = null!;
    public LicenseSet LicenseSet { get; set; }
    public int Passengers { get; set; }

    /// <summary>Sum of the four ingredient ratings of a board mission; 0 for exams and the test mission.</summary>
    public int Rating { get; set; }

    /// <summary>True for a licence exam and for the tutorial flight, which is built the same way.</summary>
    public bool IsLicenseMission { get; set; }

    /// <summary>Set when recording this flight's score promoted the pilot rank.</summary>
    public bool IsRankUp { get; set; }
    public MissionStatusSet Status { get; set; }
    public MissionPackSet MissionPackSet { get; set; }

    /// <summary>Text key of the departure city shown on the board slot.</summary>
    public string? DepartureCityName { get; set; }

    /// <summary>Seconds between the pitch-and-roll display coming on and the pitch indicator failing.</summary>
    public float PitchFailureDelay { get; set; }

    /// <summary>Seconds between the pitch-and-roll display coming on and the roll indicator failing.</summary>
    public float RollFailureDelay { get; set; }
    public float AltitudeFailureDistance { get; set; }
    public float WindFailureDistance { get; set; }
    public float EngineFailureDistance { get; set; }
    public float FlapsDistance { get; set; }
    public float GearDistance { get; set; }
    public float PathFailureDistance { get; set; }

    /// <summary>How many times the glide-path failure fires.</summary>
    public int TriggerTimes { get; set; }

    /// <summary>Drawn wind direction, degrees in [0, 360]. Carried, never read.</summary>
    public float WindDirection { get; set; }

    /// <summary>+1 or -1: the side to which a failing engine turns the aircraft.</summary>
    public float EngineTorqueDirection { get; set; }

    /// <summary>The mission's maximum wind, in the unit of the weather row's wind intensity.</summary>
    public float WindMagnitudeMax { get; set; }

    /// <summary>The mission's maximum turbulence, in the unit of the weather row's turbulence intensity.</summary>
    public float TurbulenceMagnitudeMax { get; set; }
    public DifficultyLevelSet DifficultyLevelSet { get; set; }
    public bool IsExtraMission { get; set; }

    /// <summary>Aircraft livery index; -1 until the aircraft set-up has chosen one.</summary>
    public int RandomTextureIndex { get; set; }

    /// <summary>True only for the fixed test mission.</summary>
    public bool IsDebug { get; set; }

    /// <summary>A deep copy: new scenario, failure and weather records, every other field as is.</summary>
    public MissionConfigs Copy()
    {
        var copy = (MissionConfigs)MemberwiseClone();
        copy.Scenario = Scenario?.Copy()!;
        copy.Damage = Damage?.Copy()!;
        copy.Weather = Weather?.Copy()!;
        return copy;
    }
}
