using Zephrel.Engine;

namespace Zephrel.Game.Missions;

/// <summary>A failure profile: what breaks during the approach, and how badly.</summary>
public sealed class DamageConfigs : RatingConfigs
{
    public const string GearFailureKey = "CockpitAlertGearFailure";
    public const string EngineFailureKey = "CockpitAlertEngineFailure";
    public const string FlapsFailureKey = "CockpitAlertFlapsFailure";
    public const string AltitudeFailureKey = "CockpitAlertAltitudeFailure";
    public const string WindFailureKey = "CockpitAlertWindFailure";
    public const string PitchFailureKey = "CockpitAlertPitchFailure";
    public const string RollFailureKey = "CockpitAlertRollFailure";
    public const string PathFailureKey = "CockpitAlertPathFailure";

    public bool Gear { get; set; }

    /// <summary>Licence of the row; <see cref="LicenseSet.None"/> makes it a candidate for every licence.</summary>
    public LicenseSet LicenseSet { get; set; }

    /// <summary>Engine-failure turning rate range, degrees per second. A maximum of 0 means no engine failure.</summary>
    public float EngineTorqueAngleRangeMin { get; set; }
    public float EngineTorqueAngleRangeMax { get; set; }

    /// <summary>Engine-torque cooldown range; only the board's status text uses it.</summary>
    public float EngineTorqueCooldownRangeMin { get; set; }
    public float EngineTorqueCooldownRangeMax { get; set; }

    public bool Flaps { get; set; }
    public bool AltitudeIndicator { get; set; }
    public bool WindIndicator { get; set; }
    public bool PitchDisplay { get; set; }
    public bool RollDisplay { get; set; }

    /// <summary>Number of glide-path failure episodes, drawn inclusively; a maximum of 0 means none.</summary>
    public int PathTriggerRangeMin { get; set; }
    public int PathTriggerRangeMax { get; set; }

    /// <summary>Length of one glide-path failure episode, seconds; a maximum of 0 disables it.</summary>
    public float PathDurationRangeMin { get; set; }
    public float PathDurationRangeMax { get; set; }

    public bool HasEngineFailure => EngineTorqueAngleRangeMax > 0 || EngineTorqueAngleRangeMin > 0;

    public bool HasPathFailure => PathTriggerRangeMax > 0 || PathTriggerRangeMin > 0;

    public DamageConfigs Copy() => (DamageConfigs)MemberwiseClone();

    /// <summary>The cockpit-alert key of one of the row's failures, chosen at random; empty when it carries none.</summary>
    public string GetRandomDamageKey()
    {
        Span<int> picks = stackalloc int[8];
        var count = 0;
        ReadOnlySpan<bool> carried = [Gear, HasEngineFailure, Flaps, AltitudeIndicator, WindIndicator, PitchDisplay, RollDisplay, HasPathFailure];
        for (var i = 0; i < carried.Length; i++)
            if (carried[i])
                picks[count++] = i;
        if (count == 0)
            return "";
        return AlertKeys[picks[World.Current.Random.Range(0, count)]];
    }

    private static readonly string[] AlertKeys =
    [
        GearFailureKey, EngineFailureKey, FlapsFailureKey, AltitudeFailureKey,
        WindFailureKey, PitchFailureKey, RollFailureKey, PathFailureKey,
    ];
}
