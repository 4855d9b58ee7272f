/*
 * Checks the data that missions are built from: licence rows with their passengers, departures and
 * exams, the fallback orders for three difficulties, the failure ranges, the first exam and the
 * scenario of each active pack. Run hands Check to CheckWorld.Run. Check reads constants, builder
 * and player levels from shared static objects and takes only the mission packs from the content
 * source it is given. It yields breaches as it finds them, so one bad entry does not hide the
 * next.
 */
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Tools;

/// <summary>What the mission builder needs of the designer data: licence rows, departures, exams and its ranges.</summary>
public sealed class MissionBuilderCheck : IContentCheck
{
    public string Name => "licences, exams and the builder's values";

    public IEnumerable<string> Run(ContentCheckContext context) => CheckWorld.Run(context, world => Check(world.Content));

    /// <summary>
    /// As an iterator, this runs none of its body at the call, only while the result is enumerated.
    /// </summary>
    private static IEnumerable<string> Check(Zephrel.Engine.IContentSource content)
    {
        var constants = GameConstants.MainConstants;
        var builder = MissionBuildingController.MainController;
        var levels = PlayerStatisticsController.MainController;
        // Comes before the GetLicenseMission calls below, which look up the exam rows.
        builder.LoadAllNow();
        const string c = GameConstantsValues.FilePath;
        if (constants.LicenseSorting.Count == 0)
            yield return $"{c}: licenseSorting is empty";
        foreach (var license in constants.LicenseSorting)
        {
            if (levels.GetLicenseConfigsFromSet(license) is not { } row)
            {
                yield return $"{c}: licenseConfigsSets: no row for {license}";
                // The remaining tests of this licence start from its row, so without one they are
                // skipped, the exam test included.
                continue;
            }
            // A range of 0-5 or 6-4 is reported; 4-4 passes and means a fixed number.
            if (row.passengersMin < 1 || row.passengersMin > row.passengersMax)
                yield return $"{c}: licenseConfigsSets[{license}]: passengers {row.passengersMin}-{row.passengersMax}";
            if (row.aircraftSceneName.Length == 0)
                yield return $"{c}: licenseConfigsSets[{license}]: no aircraftSceneName";
            foreach (var pack in constants.ActiveMissionPacks)
            {
                var entry = row.departures.Find(d => d.missionPack == pack);
                // The pattern fails both when the pack has no entry and when its entry lists no
                // cities.
                if (entry is not { departures.Count: > 0 })
                    yield return $"{c}: licenseConfigsSets[{license}].departures: no city for {pack}";
            }
            if (builder.GetLicenseMission(license) == null)
                yield return $"{GameplayDataReader.PathOf(LicenseMissionJSONHandler.jsonFileName)}: no exam row for {license}";
        }
        foreach (var difficulty in new[] { DifficultyLevelSet.Easy, DifficultyLevelSet.Normal, DifficultyLevelSet.Hard })
            if (builder.GetDifficultyConfigsFromSet(difficulty) == null)
                yield return $"{c}: difficultyLevelConfigsSet: no fallback order for {difficulty}";

        var v = builder.Values;
        const string b = MissionBuilderValues.FilePath;
        (string Name, FloatRange Range, bool Fraction)[] ranges =
        [
            ("pitchFailureDelayRange", v.PitchFailureDelayRange, false), ("rollFailureDelayRange", v.RollFailureDelayRange, false),
            ("altitudeFailureDistanceRange", v.AltitudeFailureDistanceRange, true), ("windFailureDistanceRange", v.WindFailureDistanceRange, true),
            ("engineFailureDistanceRange", v.EngineFailureDistanceRange, true), ("flapsDistanceRange", v.FlapsDistanceRange, true),
            ("gearDistanceRange", v.GearDistanceRange, true), ("pathFailureDistanceRange", v.PathFailureDistanceRange, true),
        ];
        // The Fraction flag marks distances given as a share of the approach; the two delays are
        // not bounded above. A distance of 0.2 to 1.2 breaks only the second rule, while 1.5 to
        // 1.2 breaks both. Testing Max alone is enough, since the first rule already keeps Min at
        // or below it.
        foreach (var (name, range, fraction) in ranges)
        {
            if (range.Min > range.Max || range.Min < 0)
                yield return $"{b}: {name}: {range.Min} to {range.Max}";
            if (fraction && range.Max > 1)
                yield return $"{b}: {name}: a fraction of the approach lies within 0 and 1";
        }

        // The first exam is that of the first licence in licenseSorting, so reordering that list
        // changes which row must be calm. With an empty list or no exam row the test is skipped.
        // For ranges it is the maximum that counts: anything above 0 could let the failure or wind
        // occur.
        var first = constants.LicenseSorting.Count == 0 ? null : builder.GetLicenseMission(constants.LicenseSorting[0]);
        if (first != null && (first.Gear || first.Flaps || first.EngineTorqueAngleRangeMax > 0 || first.PathTriggerRangeMax > 0
            || first.AltitudeIndicator || first.WindIndicator || first.PitchDisplay || first.RollDisplay
            || first.WindIntensityRangeMax > 0 || first.TurbulenceIntensityRangeMax > 0))
            yield return $"{GameplayDataReader.PathOf(LicenseMissionJSONHandler.jsonFileName)}: the first exam must be calm and free of failures";

        var packs = MissionPackValues.Load(content);
        // A pack that is not found and a pack with an empty scenario name both fail this pattern.
        foreach (var pack in constants.ActiveMissionPacks)
            if (packs.Find(pack) is not { missionPackConfigs.scenarioName.Length: > 0 })
                yield return $"{MissionPackValues.FilePath}: no scenario for {pack}";
    }
}
