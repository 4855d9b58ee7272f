/*
 * Turns the achievement list in the content data into a tree of game objects. Load reads the rows,
 * and BuildCenter makes a root carrying the AchievementCenter and one child per row. Each child
 * first gets an AchievementConfig with the texts and points, then AddKind adds the one controller
 * that the row's kind selects and passes it the row's condition. A row with an unknown kind stops
 * the build with an exception.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Scenes;

/// <summary>The designer's list of achievements (content/data/progression/achievements.json).</summary>
public sealed class AchievementRows
{
    public const string Path = "data/progression/achievements.json";

    public List<Row> achievements = [];

    /// <summary>
    /// One achievement as written in the data. The id, texts, points and hidden flag apply to every
    /// kind, while AddKind reads only those condition fields that the row's kind needs.
    /// </summary>
    public sealed class Row
    {
        public string id = "";
        /// <summary>
        /// Must match a case label in AddKind exactly, including upper and lower case.
        /// </summary>
        public string kind = "";
        public string title = "";
        public string description = "";
        public float points;
        public bool hidden;
        /// <summary>
        /// The amount to reach, 1 unless the row sets it. It is a float because PlayingTime uses it
        /// unrounded; License and Rank ignore it.
        /// </summary>
        public float required = 1;
        /// <summary>
        /// Read only for MissionStatistics, together with pack and required.
        /// </summary>
        public MissionPackStatisticType statistic;
        public MissionPackSet pack;
        public TerrainTypeSet terrain;
        public LicenseSet license;
        public DriverClassSet rank;
    }

    public static AchievementRows Load(IContentSource content) => ContentJson.Load<AchievementRows>(content, Path);

    /// <summary>The centre with one child per row, the achievement of its kind beside its description.</summary>
    public static GameObject BuildCenter(AchievementRows rows)
    {
        var root = new GameObject(AchievementCenter.TemplateName);
        root.AddComponent<AchievementCenter>();
        foreach (var row in rows.achievements)
        {
            var child = new GameObject(row.id, root.Transform);
            child.AddComponent<AchievementConfig>(c =>
            {
                // The row's id serves both as the child's object name and as the identifier stored
                // here, so changing it in the data changes both.
                c.GooglePlayIdentifier = row.id;
                c.title = row.title;
                c.initialDescription = row.description;
                c.points = row.points;
                c.hidden = row.hidden;
            });
            AddKind(child, row);
        }
        return root;
    }

    private static void AddKind(GameObject child, Row row)
    {
        // The cast drops the fraction, so 2.9 becomes 2 for the kinds that count whole steps.
        var required = (int)row.required;
        switch (row.kind)
        {
            case "LandingTerrain":
                child.AddComponent<LandingTerrainAchievementController>(a => (a.specificTerrain, a.numberOfLandingsRequired) = (row.terrain, required));
                break;
            case "PerfectLandings":
                child.AddComponent<PerfectLandingsAchievementController>(a => a.perfectLandingsRequired = required);
                break;
            case "PlayingTime":
                child.AddComponent<PlayingTimeAchievementController>(a => a.playingTimeRequired = row.required);
                break;
            case "License":
                child.AddComponent<LicenseAchievementController>(a => a.licenseRequired = row.license);
                break;
            case "Rank":
                child.AddComponent<RankAchievementController>(a => a.rankRequired = row.rank);
                break;
            case "MissionStatistics":
                child.AddComponent<MissionStatisticsAchievementController>(a => (a.scenarioFilter, a.type, a.required) = (row.pack, row.statistic, required));
                break;
            default:
                // Names the content file and the row, so a misspelt kind can be found in the data;
                // a new kind needs its own case above.
                throw new ContentException(Path, $"achievement {row.id} has the unknown kind \"{row.kind}\"");
        }
    }
}
