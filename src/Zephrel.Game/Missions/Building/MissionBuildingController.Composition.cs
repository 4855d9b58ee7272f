using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Missions;

// Composition of a board mission by rating: each ingredient is drawn among the rows whose rating lies in the window
// that the player's level band sets for the difficulty, falling back along the designer's order of difficulties.
public sealed partial class MissionBuildingController
{
    // A pack's weights are meant to add up to 1; a total this close to 1 covers every draw.
    private const float WeightTotalTolerance = 1e-4f;

    /// <summary>A new board mission for the pack, the player's level value and the difficulty; null when it cannot be composed.</summary>
    public MissionConfigs? ConfigureMissionByRating(MissionPackConfigsSet packConfigsSet, int playerLevel, DifficultyLevelSet difficulty)
    {
        if (Damages is not { } damages || Weathers is not { } weathers || Glidepaths is not { } glidepaths || Airstrips is not { } airstrips)
            return null;
        var scenario = packConfigsSet.missionPackConfigs.scenarioName;
        var license = GetRandomLicenseSet();

        var runways = airstrips.FindAll(a => a.ScenarioName == scenario && a.LicenseSet == license);
        var runway = GetRandomConfigs(playerLevel, difficulty, runways, airstripParameter);
        var paths = runway == null ? [] : glidepaths.FindAll(g => g.ScenarioName == scenario && g.AirstripName == runway.Name);
        var path = runway == null ? null : GetRandomConfigs(playerLevel, difficulty, paths, glidepathParameter);
        if (runway == null || path == null)
            return null;

        var damage = GetRandomConfigs(playerLevel, difficulty,
            damages.FindAll(d => d.LicenseSet == LicenseSet.None || d.LicenseSet == license), damageParameter);
        if (damage == null)
            return null;
        var tag = GetRandomWeatherTagFromScenario(packConfigsSet.missionPackSet);
        var weather = GetRandomConfigs(playerLevel, difficulty,
            weathers.FindAll(w => w.LicenseSet == license && w.WeatherTagSet == tag), weatherParameter);
        if (weather == null)
            return null;

        var mission = new MissionConfigs
        {
            Scenario = new ScenarioConfigs
            {
                Name = scenario,
                GlidepathName = path.Name,
                GlidepathRating = path.Rating,
                AirstripName = runway.Name,
                AirstripRating = runway.Rating,
            },
            Damage = damage.Copy(),
            Weather = weather.Copy(),
            LicenseSet = license,
            Rating = path.Rating + runway.Rating + damage.Rating + weather.Rating,
            MissionPackSet = packConfigsSet.missionPackSet,
            DifficultyLevelSet = difficulty,
        };
        return Finish(mission, damage.PathTriggerRangeMin, damage.PathTriggerRangeMax,
            new FloatRange(weather.WindIntensityRangeMin, weather.WindIntensityRangeMax),
            new FloatRange(weather.TurbulenceIntensityRangeMin, weather.TurbulenceIntensityRangeMax), departure: null);
    }

    /// <summary>One of the licences player 0 holds, at random; <see cref="LicenseSet.LicenseE"/> when none.</summary>
    public LicenseSet GetRandomLicenseSet()
    {
        var unlocked = PlayerStatisticsController.MainController.GetPlayerStatistics(0).UnlockedLicenses;
        var index = World.Current.Random.Range(0, unlocked.Count);
        return index < unlocked.Count ? unlocked[index] : LicenseSet.LicenseE;
    }

    /// <summary>The pack's weather tag drawn by its weights; <see cref="WeatherTagSet.None"/> for a pack without weights.</summary>
    public WeatherTagSet GetRandomWeatherTagFromScenario(MissionPackSet selectedPackSet)
    {
        foreach (var entry in ScenarioWeatherConfigs)
        {
            if (entry.missionPackSet != selectedPackSet)
                continue;
            return PickWeatherTag(entry.weatherTagConfigs, World.Current.Random.Value);
        }
        return WeatherTagSet.None;
    }

    /// <summary>
    /// The tag that the draw <paramref name="v"/> in [0, 1] falls on, walking the weights in order. A draw of exactly 1,
    /// or one lost to rounding, still belongs to the last tag when the weights add up to 1; past smaller weights it is None.
    /// </summary>
    public static WeatherTagSet PickWeatherTag(IReadOnlyList<WeatherTagConfigs> weights, float v)
    {
        var total = 0f;
        WeatherTagConfigs? lastWeighted = null;
        foreach (var row in weights)
        {
            if (v < row.weight)
                return row.weatherTagSet;
            v -= row.weight;
            total += row.weight;
            if (row.weight > 0)
                lastWeighted = row;
        }
        return lastWeighted != null && total >= 1f - WeightTotalTolerance ? lastWeighted.weatherTagSet : WeatherTagSet.None;
    }

    /// <summary>
    /// A row drawn in the window of the difficulty; else the nearest row of a fallback difficulty (the highest-rated from
    /// an easier window, the lowest-rated from a harder one); else any row. Null, with an error line, when there is no row.
    /// </summary>
    public T? GetRandomConfigs<T>(int playerLevel, DifficultyLevelSet difficulty, List<T>? completeConfigs, string parameterName)
        where T : RatingConfigs
    {
        if (completeConfigs == null)
            return null;
        var random = World.Current.Random;
        var window = SearchConfigsByDifficulty(playerLevel, difficulty, completeConfigs, parameterName);
        if (window is { Count: > 0 })
            return window[random.Range(0, window.Count)];

        if (GetDifficultyConfigsFromSet(difficulty) is { } fallback)
        {
            foreach (var d in fallback.difficultiesWhereChoose)
            {
                var found = SearchConfigsByDifficulty(playerLevel, d, completeConfigs, parameterName);
                if (found is not { Count: > 0 })
                    continue;
                found.Sort((a, b) => a.Rating.CompareTo(b.Rating));
                return d < difficulty ? found[^1] : found[0];
            }
        }
        else
        {
            DebugLog.LogError($"ZR [MissionBuildingController]: no fallback order for {difficulty}");
        }

        if (completeConfigs.Count == 0)
        {
            DebugLog.LogError($"ZR [MissionBuildingController]: no {parameterName} candidate for this mission");
            return null;
        }
        return completeConfigs[random.Range(0, completeConfigs.Count)];
    }

    /// <summary>The rows whose rating lies in the ingredient's window for the level and difficulty; null without a window.</summary>
    public List<T>? SearchConfigsByDifficulty<T>(int playerLevel, DifficultyLevelSet difficulty, List<T> completeConfigs, string parameterName)
        where T : RatingConfigs
    {
        if (GetDifficultyConfig(playerLevel, difficulty) is not { } band)
            return null;
        var (min, max) = parameterName switch
        {
            airstripParameter => (band.airstripRatingMin, band.airstripRatingMax),
            damageParameter => (band.damageRatingMin, band.damageRatingMax),
            glidepathParameter => (band.glidepathRatingMin, band.glidepathRatingMax),
            weatherParameter => (band.weatherRatingMin, band.weatherRatingMax),
            _ => (0, 0),
        };
        return completeConfigs.FindAll(c => c.Rating >= min && c.Rating <= max);
    }

    /// <summary>
    /// The rating windows of the difficulty in the level band that holds <paramref name="playerLevel"/>; a value above every
    /// band uses the top band; a value below every band or in a gap gets none.
    /// </summary>
    public DifficultyConfigs? GetDifficultyConfig(int playerLevel, DifficultyLevelSet difficulty)
    {
        PlayerLevelConfigs? top = null;
        var topMax = 0;
        foreach (var band in PlayerStatisticsController.MainController.PlayerLevelConfigs)
        {
            if (band.levelMax > topMax)
            {
                top = band;
                topMax = band.levelMax;
            }
            if (band.levelMin <= playerLevel && playerLevel <= band.levelMax)
                return band.difficultyConfigs.Find(c => c.difficulty == difficulty);
        }
        return top != null && playerLevel > top.levelMax ? top.difficultyConfigs.Find(c => c.difficulty == difficulty) : null;
    }

    public DifficultyLevelConfigsSet? GetDifficultyConfigsFromSet(DifficultyLevelSet difficultySet)
    {
        foreach (var row in GameConstants.MainConstants.DifficultyLevelConfigsSet)
            if (row.difficulty == difficultySet)
                return row;
        return null;
    }
}
