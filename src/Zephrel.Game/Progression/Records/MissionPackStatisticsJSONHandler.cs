/*
 * Turns pack records into JSON text and back, and keeps that text in the player preferences.
 * Reading goes from the stored text to a tree parsed once, and then element by element through
 * GetMissionPackStatisticsFromJSONObject; writing runs each record through
 * GetJSONObjectFromMissionPackStatistics and stores the whole text. The two methods share the key
 * constants and must stay in step. Countdown starts are held in UTC, so saves of version 1 and
 * earlier are converted from local time while being read.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>The stored form of the pack records: compact JSON under "mission_pack_statistics.bin".</summary>
public sealed class MissionPackStatisticsJSONHandler
{
    /// <summary>
    /// These names are part of the save format: after a rename, existing saves would read as if the
    /// value were missing.
    /// </summary>
    public const string missionPacksKey = "jmissionpacks";
    public const string packSetKey = "jmissionpackset";
    public const string scorePointsKey = "jmissionpackscorepoints";
    public const string missionCompletedKey = "jmissionpackmissioncompleted";
    public const string missionFailedKey = "jmissionpackmissionfailed";
    public const string starsKey = "jmissionpackstars";
    public const string landingsUnlockedKey = "jmissionpacklandingsunlocked";
    public const string maxLandingsUnlockedKey = "jmissionpackmaxlandingsunlocked";
    public const string countdownStartTimeKey = "jmissionpackcountdownstarttime";
    public const string countdownDurationKey = "jmissionpackcountdownduration";
    public const string unlockCategorySelfKey = "jmissionpackunlockcategoryself";
    public const string unlockCategoryBundleKey = "jmissionpackunlockcategorybundle";

    private static MissionPackStatisticsJSONHandler? mainHandler;
    private JsonObject? objectRoot;
    private bool rootRead;

    /// <summary>
    /// The time zone is reset along with the handler, so a zone set for one world does not carry
    /// over into the next.
    /// </summary>
    static MissionPackStatisticsJSONHandler() => World.Disposed += () =>
    {
        mainHandler = null;
        LocalZone = TimeZoneInfo.Local;
    };

    public static MissionPackStatisticsJSONHandler MainHandler => mainHandler ??= new();

    /// <summary>The device's time zone, in which saves of version 1 and earlier wrote their countdown starts.</summary>
    public static TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Local;

    public JsonObject? ObjectRoot
    {
        get
        {
            // The flag records the attempt, not its success, so a missing save is not looked up
            // again. A later save does not refresh this tree; it stays as first read.
            if (!rootRead)
            {
                rootRead = true;
                objectRoot = LoadJSONObject(LoadJSONStringFromPlayerPrefs());
            }
            return objectRoot;
        }
    }

    /// <summary>The stored records, or null when none can be read (stored text that yields none is set aside first).</summary>
    public List<MissionPackStatistics>? MissionPacks
    {
        get => StatisticsJson.ReadRecords(ObjectRoot, missionPacksKey, GetMissionPackStatisticsFromJSONObject, PlayerPrefsUtilities.missionPackStatisticsKey);
    }

    public void EncodeMissionPackStatistics(List<MissionPackStatistics>? packs)
    {
        // A null list means nothing has been loaded yet, so the stored text is kept. An empty list
        // is still written.
        if (packs == null)
            return;
        SaveJSONStringToPlayerPrefs(StatisticsJson.WriteRecords(missionPacksKey, packs, GetJSONObjectFromMissionPackStatistics));
        PlayerPrefsUtilities.SetSaveTimeStamp();
    }

    public static string? LoadJSONStringFromPlayerPrefs() => StatisticsJson.StoredText(PlayerPrefsUtilities.missionPackStatisticsKey);

    public static JsonObject? LoadJSONObject(string? text) => text == null ? null : StatisticsJson.Parse(text);

    public static void SaveJSONStringToPlayerPrefs(string? text)
    {
        if (text != null)
            PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.missionPackStatisticsKey, text);
    }

    /// <summary>The record of one element, or null when it names no pack.</summary>
    public static MissionPackStatistics? GetMissionPackStatisticsFromJSONObject(JsonObject o)
    {
        // An element counts only if its pack is a number from 0 to Thailand, both included. This
        // is checked before the cast below, because a cast to an enum accepts any integer.
        var pack = StatisticsJson.Integer(o[packSetKey]);
        if (StatisticsJson.Number(o[packSetKey]) == null || pack is < 0 or > (int)MissionPackSet.Thailand)
            return null;
        var record = new MissionPackStatistics
        {
            MissionPack = (MissionPackSet)pack,
            TotalScorePoints = StatisticsJson.Integer(o[scorePointsKey]),
            MissionsCompleted = StatisticsJson.Integer(o[missionCompletedKey]),
            MissionsFailed = StatisticsJson.Integer(o[missionFailedKey]),
            TotalStars = StatisticsJson.Integer(o[starsKey]),
            LandingsUnlocked = StatisticsJson.Integer(o[landingsUnlockedKey]),
            CountdownDuration = StatisticsJson.Integer(o[countdownDurationKey]),
            UnlockCategorySelf = Category(o[unlockCategorySelfKey]),
            UnlockCategoryBundle = Category(o[unlockCategoryBundleKey]),
        };
        // The LandingsUnlocked setter has already raised the maximum, and a plain assignment could
        // pull it below the landings. Landings 4 with a stored maximum of 2 give 4; landings 1
        // with a stored 20 give 20.
        record.MaxLandingsUnlocked = Math.Max(record.LandingsUnlocked, StatisticsJson.Integer(o[maxLandingsUnlockedKey]));
        // A start time that is not a text in the stored form counts as absent.
        if (o[countdownStartTimeKey] is JsonValue v && v.GetValueKind() == JsonValueKind.String
            && DateTime.TryParseExact(v.GetValue<string>(), PlayerPrefsUtilities.dateTimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.None, out var start))
        {
            record.CountdownStartTimeValid = true;
            // Newer saves already hold UTC, so only the kind is set and the clock reading stays as
            // it is. Without a readable start, CountdownStartTimeValid stays false and the
            // controller supplies a start once the clock is known.
            record.CountdownStartTime = PlayerPrefsUtilities.SerializedSaveVersion <= 1
                ? LegacyLocalToUtc(start)
                : DateTime.SpecifyKind(start, DateTimeKind.Utc);
        }
        return record;
    }

    /// <summary>
    /// An old save's start time, kept in the machine's local time, on the UTC line. A time the clocks skipped (the
    /// spring-forward hour) is taken as the moment after the gap; a time the zone cannot place counts as UTC.
    /// </summary>
    public static DateTime LegacyLocalToUtc(DateTime local)
    {
        // ConvertTimeToUtc throws when a time's kind contradicts the zone passed with it, so the
        // kind is cleared first.
        var time = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        try
        {
            // Moves forward in half-hour steps, at most four hours. If the clocks skip from 02:00
            // to 03:00, 02:15 becomes 02:45 and then 03:15.
            for (var i = 0; i < 8 && LocalZone.IsInvalidTime(time); i++)
                time = time.AddMinutes(30);
            // A time that occurs twice when the clocks go back is read as standard time.
            return TimeZoneInfo.ConvertTimeToUtc(time, LocalZone);
        }
        catch (ArgumentException)
        {
            // Reached when the time is still invalid after the steps above, among other cases; the
            // clock reading is kept and labelled UTC.
            return DateTime.SpecifyKind(local, DateTimeKind.Utc);
        }
    }

    public static void GetJSONObjectFromMissionPackStatistics(Utf8JsonWriter w, MissionPackStatistics p)
    {
        w.WriteStartObject();
        StatisticsJson.WriteNumber(w, packSetKey, (int)p.MissionPack);
        StatisticsJson.WriteNumber(w, scorePointsKey, p.TotalScorePoints);
        StatisticsJson.WriteNumber(w, missionCompletedKey, p.MissionsCompleted);
        StatisticsJson.WriteNumber(w, missionFailedKey, p.MissionsFailed);
        StatisticsJson.WriteNumber(w, starsKey, p.TotalStars);
        StatisticsJson.WriteNumber(w, landingsUnlockedKey, p.LandingsUnlocked);
        StatisticsJson.WriteNumber(w, maxLandingsUnlockedKey, p.MaxLandingsUnlocked);
        // The key is left out for an unconfirmed start, and its absence is what makes the record
        // read back as not valid, so no separate flag is stored. The invariant culture matches the
        // exact parse on reading.
        if (p.CountdownStartTimeValid)
            w.WriteString(countdownStartTimeKey, p.CountdownStartTime.ToString(PlayerPrefsUtilities.dateTimeFormat, CultureInfo.InvariantCulture));
        StatisticsJson.WriteNumber(w, countdownDurationKey, p.CountdownDuration);
        StatisticsJson.WriteNumber(w, unlockCategorySelfKey, (int)p.UnlockCategorySelf);
        StatisticsJson.WriteNumber(w, unlockCategoryBundleKey, (int)p.UnlockCategoryBundle);
        w.WriteEndObject();
    }

    /// <summary>
    /// A missing value, one that is not a number, or one outside 0 to 4 becomes None, so a bad
    /// category does not cost the rest of the record: 4 reads as DemoUnlocked, 5 as None.
    /// </summary>
    private static UnlockCategory Category(JsonNode? node) =>
        StatisticsJson.Number(node) != null && StatisticsJson.Integer(node) is >= 0 and <= (int)UnlockCategory.DemoUnlocked and var n
            ? (UnlockCategory)n
            : UnlockCategory.None;
}
