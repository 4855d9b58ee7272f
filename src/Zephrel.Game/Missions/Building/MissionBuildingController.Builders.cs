/*
 * Builds missions from stored exam rows or fixed values and hands each to Finish, which adds the
 * random parts and returns the completed object. The rating-based composer of this class ends in
 * Finish too, so a change there affects board, exam and test missions alike. The exam path depends
 * on the loaded licence catalog, while the test mission needs no catalog. Random numbers come from
 * the one stream of World.Current, so adding, removing or moving a draw changes the values that
 * later draws receive. Nothing here touches MissionSelected; making a built mission current is
 * left to the caller.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Missions;

// The licence exam, the fixed test mission, copies, departures and the draws that finish every mission.
public sealed partial class MissionBuildingController
{
    public const string DebugScenarioName = "SanFrancisco";
    public const string DebugAirstripName = "Runway_City_3_L";
    public const string DebugGlidepathName = "Glidepath_0_easy";
    /// <summary>
    /// Handed to Finish as a fixed departure, so the test mission takes no random number for its
    /// city.
    /// </summary>
    public const string DebugDepartureCityName = "Seattle";

    /// <summary>The first exam row of the licence, in file order, or null.</summary>
    public LicenseMissionConfigs? GetLicenseMission(LicenseSet licenseSet)
    {
        // The catalog property is null until the exam file has been read, so null from this method
        // can mean "not loaded yet" as well as "no such row".
        if (LicenseMissions is not { } rows)
            return null;
        // When two rows carry the same licence, the earlier one wins and the later one is never
        // reached.
        foreach (var row in rows)
            if (row.LicenseSet == licenseSet)
                return row;
        return null;
    }

    /// <summary>The exam of <paramref name="licenseToUnlock"/>, flown in <paramref name="licensePackSet"/>; null without its row.</summary>
    public MissionConfigs? ConfigureLicenseMission(MissionPackSet licensePackSet, LicenseSet licenseToUnlock)
    {
        if (GetLicenseMission(licenseToUnlock) is not { } row)
            return null;
        // The row's values go into new Damage and Weather objects, so setting a property on the
        // mission later leaves the catalog row as it was. The min and max pairs are kept as
        // ranges; Finish draws only the trigger count and the wind and turbulence maxima from
        // them. Rating is not set for an exam.
        var mission = new MissionConfigs
        {
            Scenario = new ScenarioConfigs { Name = row.ScenarioName, GlidepathName = row.GlidepathName, AirstripName = row.AirstripName },
            Damage = new DamageConfigs
            {
                LicenseSet = row.LicenseSet,
                Gear = row.Gear,
                EngineTorqueAngleRangeMin = row.EngineTorqueAngleRangeMin,
                EngineTorqueAngleRangeMax = row.EngineTorqueAngleRangeMax,
                EngineTorqueCooldownRangeMin = row.EngineTorqueCooldownRangeMin,
                EngineTorqueCooldownRangeMax = row.EngineTorqueCooldownRangeMax,
                Flaps = row.Flaps,
                AltitudeIndicator = row.AltitudeIndicator,
                WindIndicator = row.WindIndicator,
                PitchDisplay = row.PitchDisplay,
                RollDisplay = row.RollDisplay,
                PathTriggerRangeMin = row.PathTriggerRangeMin,
                PathTriggerRangeMax = row.PathTriggerRangeMax,
                PathDurationRangeMin = row.PathDurationRangeMin,
                PathDurationRangeMax = row.PathDurationRangeMax,
            },
            Weather = new WeatherConfigs
            {
                WeatherTagSet = WeatherTagSet.Sun,
                LicenseSet = row.LicenseSet,
                FogColor = row.FogColor,
                FogDensityRangeMin = row.FogDensityRangeMin,
                FogDensityRangeMax = row.FogDensityRangeMax,
                FogStartDistanceRangeMin = row.FogStartDistanceRangeMin,
                FogStartDistanceRangeMax = row.FogStartDistanceRangeMax,
                FogEndDistanceRangeMin = row.FogEndDistanceRangeMin,
                FogEndDistanceRangeMax = row.FogEndDistanceRangeMax,
                RainIntensityRangeMin = row.RainIntensityRangeMin,
                RainIntensityRangeMax = row.RainIntensityRangeMax,
                SkySet = row.SkySet,
                TurbulenceDelayRangeMin = row.TurbulenceDelayRangeMin,
                TurbulenceDelayRangeMax = row.TurbulenceDelayRangeMax,
                TurbulenceDurationRangeMin = row.TurbulenceDurationRangeMin,
                TurbulenceDurationRangeMax = row.TurbulenceDurationRangeMax,
                TurbulenceIntensityRangeMin = row.TurbulenceIntensityRangeMin,
                TurbulenceIntensityRangeMax = row.TurbulenceIntensityRangeMax,
                WeatherIconSetName = row.WeatherIconSetName,
                WindIntensityRangeMin = row.WindIntensityRangeMin,
                WindIntensityRangeMax = row.WindIntensityRangeMax,
                WindZoneBottomRangeMin = row.WindZoneBottomRangeMin,
                WindZoneBottomRangeMax = row.WindZoneBottomRangeMax,
                WindZoneTopRangeMin = row.WindZoneTopRangeMin,
                WindZoneTopRangeMax = row.WindZoneTopRangeMax,
                DaytimeSet = row.DaytimeSet,
            },
            LicenseSet = row.LicenseSet,
            IsLicenseMission = true,
            MissionPackSet = licensePackSet,
            DifficultyLevelSet = DifficultyLevelSet.Easy,
        };
        // The null departure makes Finish draw a city for this licence and for licensePackSet, the
        // pack given by the caller rather than by the row. The result is still null if the licence
        // has no designer row.
        return Finish(mission, row.PathTriggerRangeMin, row.PathTriggerRangeMax,
            new FloatRange(row.WindIntensityRangeMin, row.WindIntensityRangeMax),
            new FloatRange(row.TurbulenceIntensityRangeMin, row.TurbulenceIntensityRangeMax), departure: null);
    }

    /// <summary>The fixed calm test mission for a licence; it is not selected.</summary>
    public MissionConfigs GetDebugMission(LicenseSet licenseSet)
    {
        // Each range given here has equal ends, so it holds a single value, such as a wind zone
        // from 100 to 300. Wind and turbulence intensities are left unset, matching the empty
        // ranges passed to Finish below.
        var mission = new MissionConfigs
        {
            Scenario = new ScenarioConfigs { Name = DebugScenarioName, AirstripName = DebugAirstripName, GlidepathName = DebugGlidepathName },
            Weather = new WeatherConfigs
            {
                WeatherTagSet = WeatherTagSet.Sun,
                LicenseSet = licenseSet,
                WindZoneTopRangeMin = 300,
                WindZoneTopRangeMax = 300,
                WindZoneBottomRangeMin = 100,
                WindZoneBottomRangeMax = 100,
                SkySet = SkySet.Sky00,
                WeatherIconSetName = nameof(WeatherIconSet.Sun),
                FogColor = new Color(200 / 255f, 227 / 255f, 249 / 255f, 1f),
                FogDensityRangeMin = 0.00001f,
                FogDensityRangeMax = 0.00001f,
                FogStartDistanceRangeMin = 2000,
                FogStartDistanceRangeMax = 2000,
                FogEndDistanceRangeMin = 32000,
                FogEndDistanceRangeMax = 32000,
                DaytimeSet = DaytimeSet.Day,
            },
            Damage = new DamageConfigs { LicenseSet = licenseSet },
            LicenseSet = licenseSet,
            MissionPackSet = MissionPackSet.SanFrancisco,
            DifficultyLevelSet = DifficultyLevelSet.Easy,
            IsDebug = true,
        };
        // Trigger limits of 0 and 0 become Range(0, 1), which can only give 0. The licence must
        // have a designer row, because the non-null return type rests on Finish finding one.
        return Finish(mission, 0, 0, default, default, DebugDepartureCityName)!;
    }

    public MissionConfigs GetCopyOfMission(MissionConfigs missionTemplate) => missionTemplate.Copy();

    /// <summary>One departure city of the licence for the pack, chosen at random; null when none is listed.</summary>
    public string? GetRandomDepartureFromLicenseSet(LicenseSet licenseSet, MissionPackSet missionPack)
    {
        // The first entry that matches both licence and pack decides the result, even when its
        // city list is empty. With three cities the index is 0, 1 or 2, since the upper bound of
        // Range is exclusive. An empty list returns null without taking a random number.
        foreach (var set in GameConstants.MainConstants.LicenseConfigsSets)
        {
            if (set.licenseSet != licenseSet)
                continue;
            foreach (var entry in set.licenseConfigs.departures)
                if (entry.missionPack == missionPack)
                    return entry.departures.Count == 0 ? null : entry.departures[World.Current.Random.Range(0, entry.departures.Count)];
        }
        return null;
    }

    /// <summary>
    /// The draws that end every builder, in a fixed order: passengers, departure, the eight failure points, trigger
    /// count, wind direction, torque side, wind and turbulence maxima. Null when the licence has no designer row.
    /// A null <paramref name="departure"/> draws one for the mission's licence and pack.
    /// </summary>
    private MissionConfigs? Finish(MissionConfigs mission, int triggerMin, int triggerMax, FloatRange wind, FloatRange turbulence,
        string? departure)
    {
        var random = World.Current.Random;
        // Checked before the first draw and the first write, so a failed call leaves the mission
        // unchanged and the random stream where it was.
        if (PlayerStatisticsController.MainController.GetLicenseConfigsFromSet(mission.LicenseSet) is not { } license)
        {
            DebugLog.LogError($"ZR [MissionBuildingController]: no licence row for {mission.LicenseSet}");
            return null;
        }
        // The added 1 makes the designer's maximum reachable: limits of 40 and 50 become Range(40,
        // 51), which gives 40 to 50.
        mission.Passengers = random.Range(license.passengersMin, license.passengersMax + 1);
        mission.Status = MissionStatusSet.None;
        // Stays null when no city is listed for the licence and pack; the mission is still
        // returned, so readers of the name must allow for that.
        mission.DepartureCityName = departure ?? GetRandomDepartureFromLicenseSet(mission.LicenseSet, mission.MissionPackSet);
        var v = Values;
        // These eight ranges come from the controller's designer values, not from the licence or
        // the damage row. They are drawn even when the mission's damage leaves the matching
        // failure off, which keeps the number of draws here independent of the damage.
        mission.PitchFailureDelay = v.PitchFailureDelayRange.Draw(random);
        mission.RollFailureDelay = v.RollFailureDelayRange.Draw(random);
        mission.AltitudeFailureDistance = v.AltitudeFailureDistanceRange.Draw(random);
        mission.WindFailureDistance = v.WindFailureDistanceRange.Draw(random);
        mission.EngineFailureDistance = v.EngineFailureDistanceRange.Draw(random);
        mission.FlapsDistance = v.FlapsDistanceRange.Draw(random);
        mission.GearDistance = v.GearDistanceRange.Draw(random);
        mission.PathFailureDistance = v.PathFailureDistanceRange.Draw(random);
        // Both limits are inclusive here as well: 2 and 4 become Range(2, 5), giving 2, 3 or 4.
        mission.TriggerTimes = random.Range(triggerMin, triggerMax + 1);
        // Scales the draw to a full circle in degrees, so 0.25 gives 90.
        mission.WindDirection = random.Value * 360f;
        // Only the sign is chosen, and a draw of exactly 0.5 falls on the positive side.
        mission.EngineTorqueDirection = random.Value <= 0.5f ? 1f : -1f;
        // One wind and one turbulence maximum are fixed for the whole mission, while its Weather
        // keeps the full ranges they came from.
        mission.WindMagnitudeMax = wind.Draw(random);
        mission.TurbulenceMagnitudeMax = turbulence.Draw(random);
        // Written last and without condition, so a caller that needs other values must set them
        // after Finish returns.
        mission.IsExtraMission = false;
        mission.RandomTextureIndex = -1;
        return mission;
    }
}
