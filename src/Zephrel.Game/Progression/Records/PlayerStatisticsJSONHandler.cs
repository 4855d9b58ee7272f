/*
 * Turns the player records into one JSON document in the player preferences and back. Reading goes
 * from the stored text through ObjectRoot, which parses it, to Players, which decodes the array's
 * elements; writing goes from EncodePlayerStatistics through the field writer to the preferences.
 * Both directions share the key constants, so a new field needs a line in each. Missing or
 * malformed fields fall back to defaults, and a document without a usable record gives null, on
 * which the controller starts a new one.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>The stored form of the player records: compact JSON under "player_statistics.bin".</summary>
public sealed class PlayerStatisticsJSONHandler
{
    /// <summary>
    /// These names are the stored format: after a rename, values saved under the old name read as
    /// absent and take their defaults.
    /// </summary>
    public const string playersKey = "jplayers";
    public const string classKey = "jplayerclass";
    public const string missionCountKey = "jplayermissioncount";
    public const string missionsScoreKey = "jplayermissionsscore";
    public const string mission3StarsKey = "jplayermission3stars";
    public const string mission2StarsKey = "jplayermission2stars";
    public const string mission1StarKey = "jplayermission1star";
    public const string lastUnlockedLicenseKey = "jplayerlastunlockedlicense";
    public const string unlockedLicensesKey = "jplayerunlockedlicenses";
    public const string activeLicensesKey = "jplayeractivelicenses";
    public const string totalFlightTimeKey = "jplayertotalflighttime";
    public const string missionPassedKey = "jplayermissionpassed";
    public const string missionFailedKey = "jplayermissionfailed";
    public const string totalPassengersKey = "jplayertotalpassengers";
    public const string savedPassengersKey = "jplayersavedpassengers";
    public const string experiencePointsKey = "jplayerexperiencepoints";
    public const string tutorialCompletedKey = "jplayertutorialcompleted";
    public const string waterLandingsKey = "jplayerwaterlandings";
    public const string perfectLandingsKey = "jplayerperfectlandings";

    private static PlayerStatisticsJSONHandler? mainHandler;
    private JsonObject? objectRoot;
    /// <summary>
    /// Kept apart from objectRoot because null is a valid outcome of reading and must not cause a
    /// second read.
    /// </summary>
    private bool rootRead;

    static PlayerStatisticsJSONHandler() => World.Disposed += () => mainHandler = null;

    public static PlayerStatisticsJSONHandler MainHandler => mainHandler ??= new();

    /// <summary>The parsed stored text, read once per run; null when nothing is stored.</summary>
    public JsonObject? ObjectRoot
    {
        get
        {
            if (!rootRead)
            {
                rootRead = true;
                objectRoot = LoadJSONObject(LoadJSONStringFromPlayerPrefs());
            }
            // Saving does not refresh this tree; it stays as first read, and later changes live in
            // the records the controller holds.
            return objectRoot;
        }
    }

    /// <summary>The stored records, or null when there are none to read (stored text that yields none is set aside first).</summary>
    public List<PlayerStatistics>? Players
    {
        // Decodes new record objects at each call. Elements that are not objects are skipped,
        // while an empty object still counts: [{}, 5] gives one record of defaults.
        get => StatisticsJson.ReadRecords(ObjectRoot, playersKey, GetPlayerStatisticsFromJSONObject, PlayerPrefsUtilities.playerStatisticsKey);
    }

    public void EncodePlayerStatistics(List<PlayerStatistics>? players)
    {
        if (players == null)
            return;
        // The whole document is rebuilt from the records, so a stored field that the decoder does
        // not read is gone after a save.
        SaveJSONStringToPlayerPrefs(StatisticsJson.WriteRecords(playersKey, players, GetJSONObjectFromPlayerStatistics));
        if (players.Count > 0)
            PlayerPrefsUtilities.SetSaveThreshold(players[0].TotalScorePoints);
        PlayerPrefsUtilities.SetSaveTimeStamp();
    }

    public static string? LoadJSONStringFromPlayerPrefs() => StatisticsJson.StoredText(PlayerPrefsUtilities.playerStatisticsKey);

    /// <summary>
    /// Null means nothing is stored. Text that is malformed, repeats a property or is not an object
    /// gives an empty object, in which Players finds no array.
    /// </summary>
    public static JsonObject? LoadJSONObject(string? text) => text == null ? null : StatisticsJson.Parse(text);

    public static void SaveJSONStringToPlayerPrefs(string? text)
    {
        if (text != null)
            PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.playerStatisticsKey, text);
    }

    public static PlayerStatistics GetPlayerStatisticsFromJSONObject(JsonObject o)
    {
        // Integer gives 0 for an absent value as well as for a stored 0, so the Number checks
        // below tell them apart: an absent rank gives Novice, a stored 0 gives None, and an
        // out-of-range 9 gives Novice.
        var rank = StatisticsJson.Integer(o[classKey]);
        var last = StatisticsJson.Integer(o[lastUnlockedLicenseKey]);
        // Fractional counters round with halves to even, 2.5 to 2. The tutorial flag needs a JSON
        // true; the number 1 or the text "true" reads as false.
        return new PlayerStatistics
        {
            Class = StatisticsJson.Number(o[classKey]) != null && rank is >= 0 and <= (int)DriverClassSet.Lenght ? (DriverClassSet)rank : DriverClassSet.Novice,
            TotalMissions = StatisticsJson.Integer(o[missionCountKey]),
            TotalScorePoints = StatisticsJson.Integer(o[missionsScoreKey]),
            Mission3StarsCount = StatisticsJson.Integer(o[mission3StarsKey]),
            Mission2StarsCount = StatisticsJson.Integer(o[mission2StarsKey]),
            Mission1StarCount = StatisticsJson.Integer(o[mission1StarKey]),
            LastUnlockedLicense = StatisticsJson.Number(o[lastUnlockedLicenseKey]) != null && IsLicense(last) ? (LicenseSet)last : LicenseSet.LicenseE,
            UnlockedLicenses = GetLicenseListFromJSONArray(o[unlockedLicensesKey] as JsonArray),
            ActiveLicenses = GetLicenseListFromJSONArray(o[activeLicensesKey] as JsonArray),
            TotalFlightTime = StatisticsJson.Number(o[totalFlightTimeKey]) ?? 0f,
            MissionsPassed = StatisticsJson.Integer(o[missionPassedKey]),
            MissionsFailed = StatisticsJson.Integer(o[missionFailedKey]),
            TotalPassengers = StatisticsJson.Integer(o[totalPassengersKey]),
            SavedPassengers = StatisticsJson.Integer(o[savedPassengersKey]),
            ExperiencePoints = StatisticsJson.Integer(o[experiencePointsKey]),
            TutorialCompleted = o[tutorialCompletedKey] is JsonValue t && t.GetValueKind() == JsonValueKind.True,
            WaterLandings = StatisticsJson.Integer(o[waterLandingsKey]),
            PerfectLandings = StatisticsJson.Integer(o[perfectLandingsKey]),
        };
    }

    /// <summary>
    /// Writes one array element, so the caller must have the array open. The order of fields is
    /// free, because the decoder looks them up by name.
    /// </summary>
    public static void GetJSONObjectFromPlayerStatistics(Utf8JsonWriter w, PlayerStatistics p)
    {
        w.WriteStartObject();
        StatisticsJson.WriteNumber(w, classKey, (int)p.Class);
        StatisticsJson.WriteNumber(w, missionCountKey, p.TotalMissions);
        StatisticsJson.WriteNumber(w, missionsScoreKey, p.TotalScorePoints);
        StatisticsJson.WriteNumber(w, mission3StarsKey, p.Mission3StarsCount);
        StatisticsJson.WriteNumber(w, mission2StarsKey, p.Mission2StarsCount);
        StatisticsJson.WriteNumber(w, mission1StarKey, p.Mission1StarCount);
        StatisticsJson.WriteNumber(w, lastUnlockedLicenseKey, (int)p.LastUnlockedLicense);
        GetJSONArrayFromLicenseList(w, unlockedLicensesKey, p.UnlockedLicenses);
        GetJSONArrayFromLicenseList(w, activeLicensesKey, p.ActiveLicenses);
        StatisticsJson.WriteNumber(w, totalFlightTimeKey, p.TotalFlightTime);
        StatisticsJson.WriteNumber(w, missionPassedKey, p.MissionsPassed);
        StatisticsJson.WriteNumber(w, missionFailedKey, p.MissionsFailed);
        StatisticsJson.WriteNumber(w, totalPassengersKey, p.TotalPassengers);
        StatisticsJson.WriteNumber(w, savedPassengersKey, p.SavedPassengers);
        StatisticsJson.WriteNumber(w, experiencePointsKey, p.ExperiencePoints);
        w.WriteBoolean(tutorialCompletedKey, p.TutorialCompleted);
        StatisticsJson.WriteNumber(w, waterLandingsKey, p.WaterLandings);
        StatisticsJson.WriteNumber(w, perfectLandingsKey, p.PerfectLandings);
        w.WriteEndObject();
    }

    /// <summary>The licence numbers of the array that name a licence, in order; an absent array gives an empty list.</summary>
    public static List<LicenseSet> GetLicenseListFromJSONArray(JsonArray? array)
    {
        var list = new List<LicenseSet>();
        if (array == null)
            return list;
        // Without the Number test a null or text element would read as 0 and pass as a licence.
        // [0, null, "x", -1] gives one entry, the licence numbered 0; repeats are kept.
        foreach (var element in array)
            if (StatisticsJson.Number(element) != null && StatisticsJson.Integer(element) is var n && IsLicense(n))
                list.Add((LicenseSet)n);
        return list;
    }

    public static void GetJSONArrayFromLicenseList(Utf8JsonWriter w, string key, List<LicenseSet> list)
    {
        w.WriteStartArray(key);
        // Raw writing is possible because a small whole number formats as plain digits, 3 as "3".
        foreach (var license in list)
            w.WriteRawValue(StatisticsJson.FormatNumber((int)license), skipInputValidation: true);
        w.WriteEndArray();
    }

    /// <summary>
    /// Relies on LicenseE having the highest number: a licence numbered above it would be written
    /// but dropped from the lists when read back.
    /// </summary>
    private static bool IsLicense(int n) => n is >= 0 and <= (int)LicenseSet.LicenseE;
}
