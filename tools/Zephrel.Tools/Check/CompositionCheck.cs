/*
 * Tests mission composition in two passes over a headless world. The first pass looks through the
 * loaded tables for each pack and licence, so that a gap is reported against the data file that
 * has it. The second composes missions through the game's own builder, over licences, packs, level
 * bands, difficulties and seeds, and reports what comes back null or logs an error. Both are
 * iterators that yield breach texts, and both reach the builder through its static controller,
 * which the load in the first pass must have filled.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Tools;

/// <summary>
/// Every pack's board can be filled for every licence, difficulty and level band: candidates exist, weather weights
/// cover every draw, and composing over many seeds never fails.
/// </summary>
public sealed class CompositionCheck : IContentCheck
{
    /// <summary>
    /// With three difficulties, 12 seeds make 36 compositions per level band for each licence and
    /// pack.
    /// </summary>
    private const int Seeds = 12;
    private static readonly DifficultyLevelSet[] Difficulties = [DifficultyLevelSet.Easy, DifficultyLevelSet.Normal, DifficultyLevelSet.Hard];

    public string Name => "mission composition";

    /// <summary>
    /// Check runs only as it is enumerated; CheckWorld.Run turns it into a list before the world is
    /// disposed.
    /// </summary>
    public IEnumerable<string> Run(ContentCheckContext context) => CheckWorld.Run(context, world => Check(world));

    private static IEnumerable<string> Check(World world)
    {
        var constants = GameConstants.MainConstants;
        var builder = MissionBuildingController.MainController;
        // Has to come first: the tables read below with "!" are taken as loaded once LoadError is
        // null.
        builder.LoadAllNow();
        if (builder.LoadError != null)
            yield break; // reported by the data-file check
        var packs = MissionPackValues.Load(world.Content);
        const string b = MissionBuilderValues.FilePath;
        var scenarioFile = GameplayDataReader.PathOf(ScenarioGameplayJSONHandler.jsonFileName);
        foreach (var pack in constants.ActiveMissionPacks)
        {
            if (packs.Find(pack) is not { } set)
                continue;
            var scenario = set.missionPackConfigs.scenarioName;
            var weights = builder.ScenarioWeatherConfigs.FirstOrDefault(w => w.missionPackSet == pack);
            if (weights == null)
            {
                yield return $"{b}: scenarioWeatherConfigs: no weights for {pack}";
                continue;
            }
            var total = weights.weatherTagConfigs.Sum(t => t.weight);
            // The tolerance absorbs float rounding: 0.5 + 0.3 + 0.2 passes, while 0.5 + 0.3 gives
            // 0.8 and is reported.
            if (Math.Abs(total - 1f) > 1e-4f || weights.weatherTagConfigs.Any(t => t.weight < 0))
                yield return $"{b}: scenarioWeatherConfigs[{pack}]: weights add up to {total}, not 1";
            foreach (var license in constants.LicenseSorting)
            {
                var runways = builder.Airstrips!.FindAll(a => a.ScenarioName == scenario && a.LicenseSet == license);
                if (runways.Count == 0)
                    yield return $"{scenarioFile}: no runway of {scenario} for {license}";
                foreach (var runway in runways)
                    if (!builder.Glidepaths!.Exists(g => g.ScenarioName == scenario && g.AirstripName == runway.Name))
                        yield return $"{scenarioFile}: no glide path of {scenario} to {runway.Name}";
                // A row with licence None serves every licence, so a single such row satisfies
                // this test.
                if (!builder.Damages!.Exists(d => d.LicenseSet is LicenseSet.None || d.LicenseSet == license))
                    yield return $"{GameplayDataReader.PathOf(MissionGenericGameplayJSONHandler.jsonDamageFileName)}: no failure row for {license}";
                // Tags of weight zero are skipped and need no weather row.
                foreach (var tag in weights.weatherTagConfigs.Where(t => t.weight > 0))
                    if (!builder.Weathers!.Exists(w => w.LicenseSet == license && w.WeatherTagSet == tag.weatherTagSet))
                        yield return $"{GameplayDataReader.PathOf(MissionGenericGameplayJSONHandler.jsonWeatherFileName)}: no {tag.weatherTagSet} weather for {license} ({pack} draws it)";
            }
        }
        foreach (var failure in ComposeEverywhere(world, packs))
            yield return failure;
    }

    private static IEnumerable<string> ComposeEverywhere(World world, MissionPackValues packs)
    {
        var builder = MissionBuildingController.MainController;
        var stats = PlayerStatisticsController.MainController;
        var record = stats.GetPlayerStatistics(0);
        // Baseline, so that errors logged before composing are not counted below.
        var errorsBefore = world.Log.ErrorCount;
        foreach (var license in GameConstants.MainConstants.LicenseSorting)
        {
            // ConfigureMissionByRating takes no licence argument; the licence under test is set
            // through the player's record, as the only one held.
            record.UnlockedLicenses.Clear();
            record.UnlockedLicenses.Add(license);
            foreach (var pack in GameConstants.MainConstants.ActiveMissionPacks)
            {
                if (packs.Find(pack) is not { } set)
                    continue;
                foreach (var band in stats.PlayerLevelConfigs)
                    foreach (var difficulty in Difficulties)
                        for (var seed = 0; seed < Seeds; seed++)
                        {
                            // Reseeding before each attempt ties the result to the seed named in
                            // the breach, so a failure can be replayed.
                            world.Random.Reseed(seed);
                            if (builder.ConfigureMissionByRating(set, band.levelMin, difficulty) == null)
                            {
                                yield return $"{PlayerStatisticsValues.FilePath}: {band.playerLevelSet}: no {difficulty} {license} mission in {pack} (seed {seed})";
                                // Leaves all three inner loops, which limits the output to one
                                // breach per licence and pack.
                                goto nextPack;
                            }
                        }
            nextPack:;
            }
        }
        if (world.Log.ErrorCount > errorsBefore)
            yield return $"{b()}: composing logged {world.Log.ErrorCount - errorsBefore} error(s)";

        static string b() => MissionBuilderValues.FilePath;
    }
}
