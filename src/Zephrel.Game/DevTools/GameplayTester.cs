/*
 * Polls the mission builder frame by frame and, once it reports itself initialised, makes a single
 * launch attempt. The hand-set values are checked first; if they pass, the display units go to the
 * preferences, a mission for the licence comes from the builder, Apply overwrites it, and the
 * loader receives it. The builder's selected mission and pack are set along the way, so the order
 * of these steps matters. Apply works only on the mission it is given and can be used without a
 * launcher.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.DevTools;

/// <summary>
/// The mission launcher: on its first frame with the mission data loaded, composes the hand-set debug mission and
/// hands it to the loader, once. Values that name no scenery, runway or glide path are refused and reported.
/// </summary>
public sealed class GameplayTester : Component
{
    /// <summary>
    /// One-shot latch: cleared at the first attempt with the builder ready, whether that attempt
    /// launches or is refused.
    /// </summary>
    private bool playDebugMission = true;

    public DebugMissionValues Values { get; set; } = new();

    /// <summary>Why the launch was refused, or null.</summary>
    public string? Refusal { get; private set; }

    public event Action<string>? LaunchDidFail;

    protected override void OnFrame() => PlayDebugMission();

    /// <summary>
    /// Calling this before the builder is initialised does nothing and does not use up the attempt.
    /// </summary>
    public void PlayDebugMission()
    {
        var builder = MissionBuildingController.MainController;
        if (!playDebugMission || !builder.IsInitialized)
            return;
        playDebugMission = false;
        var v = Values;
        // Runs before the preferences and the builder are written, so a refusal returns with
        // neither changed here. Lists that are still null are checked as empty ones.
        if (v.Problem(builder.Airstrips ?? [], builder.Glidepaths ?? []) is { } problem)
        {
            Refusal = problem;
            World.Current.Log.Error("mission launcher: " + problem, this);
            LaunchDidFail?.Invoke(problem);
            return;
        }
        PlayerPrefsUtilities.SetInt("SpeedUnit", (int)v.SpeedUnit);
        PlayerPrefsUtilities.SetInt("AltitudeUnit", (int)v.AltitudeUnit);
        PlayerPrefsUtilities.SetInt("WindUnit", (int)v.WindUnit);
        var mission = builder.GetDebugMission(v.Licence);
        builder.MissionSelected = mission;
        Apply(v, mission);
        // Has to follow Apply, which may replace the mission's pack.
        builder.MissionPackSet = mission.MissionPackSet;
        GameplayLoader.MainLoader.LoadMission(mission);
    }

    /// <summary>Writes the hand-set values into the mission, its scenery and its own failure and weather rows.</summary>
    public static void Apply(DebugMissionValues v, MissionConfigs mission)
    {
        mission.IsLicenseMission = v.LicenceMission;
        mission.Scenario.Name = v.Scenario;
        mission.Scenario.AirstripName = v.Runway;
        mission.Scenario.GlidepathName = v.Glidepath;
        // The pack changes only when the scenery name parses as a pack, with matching case;
        // otherwise the mission keeps the one it came with.
        if (Enum.TryParse<MissionPackSet>(v.Scenario, out var pack))
            mission.MissionPackSet = pack;
        // The copy takes the row's place before the first write, so the values land on this
        // mission's row and not on the one it arrived with.
        var d = mission.Damage = mission.Damage.Copy();
        d.LicenseSet = v.Licence;
        d.Gear = v.GearFailure;
        d.Flaps = v.FlapsFailure;
        d.EngineTorqueAngleRangeMin = d.EngineTorqueAngleRangeMax = v.EngineAngle;
        d.AltitudeIndicator = v.AltitudeFailure;
        d.WindIndicator = v.WindFailure;
        d.PitchDisplay = v.PitchFailure;
        d.RollDisplay = v.RollFailure;
        d.PathDurationRangeMin = d.PathDurationRangeMax = v.PathDuration;
        d.PathTriggerRangeMin = d.PathTriggerRangeMax = v.PathTrigger;
        mission.TriggerTimes = v.PathTrigger;
        var w = mission.Weather = mission.Weather.Copy();
        w.LicenseSet = v.Licence;
        w.WindZoneTopRangeMin = w.WindZoneTopRangeMax = v.WindZoneTop;
        w.WindZoneBottomRangeMin = w.WindZoneBottomRangeMax = v.WindZoneBottom;
        // Equal ends pin a range to one value: with 5 at both ends, min + r * (max - min) gives 5
        // for any r. The mission's own magnitude is set beside it because nothing here draws from
        // the range.
        w.WindIntensityRangeMin = w.WindIntensityRangeMax = v.WindIntensity;
        mission.WindMagnitudeMax = v.WindIntensity;
        mission.WindDirection = v.WindDirection;
        mission.TurbulenceMagnitudeMax = v.TurbulenceIntensity;
        w.TurbulenceIntensityRangeMin = w.TurbulenceIntensityRangeMax = v.TurbulenceIntensity;
        w.TurbulenceDelayRangeMin = w.TurbulenceDelayRangeMax = v.TurbulenceDelay;
        w.TurbulenceDurationRangeMin = w.TurbulenceDurationRangeMax = v.TurbulenceDuration;
        w.RainIntensityRangeMin = w.RainIntensityRangeMax = v.RainIntensity;
        // Scales channels from 0-255 to 0-1, so 51 becomes 0.2; the array needs at least three
        // entries. Alpha is fixed at 1.
        w.FogColor = new Color(v.FogColor[0] / 255f, v.FogColor[1] / 255f, v.FogColor[2] / 255f, 1f);
        w.FogDensityRangeMin = w.FogDensityRangeMax = v.FogDensity;
        w.FogStartDistanceRangeMin = w.FogStartDistanceRangeMax = v.FogStartDistance;
        w.FogEndDistanceRangeMin = w.FogEndDistanceRangeMax = v.FogEndDistance;
        w.SkySet = v.Sky;
        w.DaytimeSet = v.Daytime;
        w.WeatherTagSet = v.WeatherTag;
        w.WeatherIconSetName = v.WeatherIcon.ToString();
        mission.IsExtraMission = v.ExtraMission;
        mission.EngineTorqueDirection = -1f;
    }
}
