/*
 * Turns the text of a remote JSON document into live settings and their stored copies.
 * ReadDocument parses the text and hands the root object to ApplyDocument, which looks up fixed
 * names through small typed readers. Those readers give null for a missing or unusable value, and
 * each caller's pattern test then skips the assignment. The privacy block is read in a second,
 * separate pass over the same text, so a bad block there does not undo the settings already
 * applied.
 */
using System.Text.Json;
using Zephrel.Game.Progression;
using static Zephrel.Game.Foundation.PlayerPrefsUtilities;

namespace Zephrel.Game.Services;

// Reading the one document of the run. Every value understood is applied and mirrored at once; a value of the wrong
// type or outside its range is skipped, so the stored one stays in force.
public sealed partial class RemoteConfiguration
{
    /// <summary>Largest landing count a document may set (caps, first landings, paid landings, recharges).</summary>
    public const int MaxLandings = 999;

    /// <summary>Recharge times in minutes: at least one, at most a year, so minutes × 60 fits and every countdown ends.</summary>
    public const int MinRechargeMinutes = 1, MaxRechargeMinutes = 525_600;

    /// <summary>Frequencies, rating distances and switches stay within this magnitude.</summary>
    public const int MaxSetting = 1_000_000;

    /// <summary>
    /// Inclusive upper limit for "jerk_extra", whose lower limit is 0.
    /// </summary>
    public const float MaxJerkExtra = 100f;

    /// <summary>
    /// Nesting deeper than 16 levels makes the parser throw, so such a document is refused whole,
    /// like malformed JSON.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = 16 };

    /// <summary>Applies a document's text; false when the text is empty or not a JSON object.</summary>
    public bool ReadDocument(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, DocumentOptions);
        }
        catch (JsonException e)
        {
            DebugLogLine("RemoteConfiguration document is not JSON: " + e.Message);
            return false;
        }
        using (document)
        {
            // An array or a bare number is valid JSON too, but looking up a property on it would
            // throw.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            // Must run inside the using block, because the elements can't be read once the
            // document is disposed.
            ApplyDocument(document.RootElement);
        }
        // A missing or rejected privacy block gives null, which keeps the block read earlier.
        Privacy = ReadPrivacy(text) ?? Privacy;
        // Set for any JSON object, even an empty one that changed no setting.
        isConfigurationLoaded = true;
        return true;
    }

    private void ApplyDocument(JsonElement root)
    {
        // Written while no model is stored yet, so the first one received stays and later
        // documents can't change it.
        if (Text(root, "business_model") is { Length: > 0 } model && !HasKey(remoteBusinessModelKey))
            SetString(remoteBusinessModelKey, model);

        // The inner assignment updates the field and yields the value, so field and store change
        // together; the store gets the enum's name, not its number.
        if (Child(root, "video_ads") is { } video && EnumText<AdNetworkSet>(video, "network") is { } vn)
            SetString(remoteVideoNetworkKey, (videoNetwork = vn).ToString());
        if (Child(root, "interstitial_ads") is { } ads)
        {
            if (EnumText<AdNetworkSet>(ads, "network") is { } inn)
                SetString(remoteInterstitialNetworkKey, (interstitialNetwork = inn).ToString());
            if (EnumText<InterstitialPlacementSet>(ads, "placement") is { } place)
                SetString(remoteInterstitialPlacementKey, (interstitialPlacement = place).ToString());
            // Negative frequencies are accepted, down to the same magnitude as positive ones.
            if (Int(ads, "frequency_front", -MaxSetting, MaxSetting) is { } ff)
                SetInt(remoteInterstitialFrequencyFrontKey, interstitialFrequencyFront = ff);
            if (Int(ads, "frequency_back", -MaxSetting, MaxSetting) is { } fb)
                SetInt(remoteInterstitialFrequencyBackKey, interstitialFrequencyBack = fb);
        }

        var free = FreeConfig;
        if (Child(root, "landings") is { } landings)
        {
            if (Int(landings, "max_availables", 0, MaxLandings) is { } max)
            {
                // One number sets both caps, and "max_availables_purchased" below may then replace
                // the second. With 10 and 15 the caps become 10 and 15; with 10 alone both are 10.
                free.LandingsMax = free.LandingsMaxPurchased = max;
                SetInt(remoteLandingsMaxKey, max);
            }
            if (Int(landings, "first_max_availables", 0, MaxLandings) is { } first)
                SetInt(remoteLandingsMaxFirstKey, free.LandingsMaxFirst = first);
            // Has to stay after "max_availables", which would otherwise overwrite this cap.
            if (Int(landings, "max_availables_purchased", 0, MaxLandings) is { } purchased)
                SetInt(remoteLandingsMaxPurchasedKey, free.LandingsMaxPurchased = purchased);
            if (Int(landings, "first_recharge_time", MinRechargeMinutes, MaxRechargeMinutes) is { } firstTime)
            {
                // The document and the store hold minutes, the live config seconds: 30 is stored
                // as 30 and used as 1800.
                free.LandingsFirstTime = firstTime * 60;
                SetInt(remoteLandingsFirstTimeKey, firstTime);
            }
            if (Int(landings, "recharge_time", MinRechargeMinutes, MaxRechargeMinutes) is { } otherTime)
            {
                free.LandingsOtherTime = otherTime * 60;
                SetInt(remoteLandingsOtherTimeKey, otherTime);
            }
            if (Int(landings, "recharge_change_airport_enabled", 0, MaxLandings) is { } change)
                SetInt(remoteFreeAirportChangeRechargeKey, free.RechargeAirportChange = change);
        }

        // The free model's value sits at the root; the paid model reads the same name inside its
        // own block.
        if (Int(root, "facebook_recharge", 0, MaxLandings) is { } facebook)
            SetInt(remoteFacebookRechargeKey, free.RechargeFacebook = facebook);
        if (Int(root, "rating", 0, MaxSetting) is { } rating)
            SetInt(remoteRatingKey, nextRateLandings = rating);
        if (Float(root, "jerk_extra", 0f, MaxJerkExtra) is { } jerk)
            SetFloat(remoteJerkExtraKey, jerkExtra = jerk);

        if (Child(root, "update_check") is { } update)
        {
            // An empty string is accepted here and replaces the stored version, unlike
            // "config_version" below.
            if (Text(update, "version_latest") is { } latest)
                SetString(updateVersionLatestKey, updateVersionLatest = latest);
            if (Int(update, "update_mandatory", -MaxSetting, MaxSetting) is { } mandatory)
            {
                // Only a positive number switches this on, and the raw number is stored: -1 is
                // kept as -1 and reads as false.
                updateMandatory = mandatory > 0;
                SetInt(updateMandatoryKey, mandatory);
            }
        }
        if (Int(root, "timestamp_remote_enabled", -MaxSetting, MaxSetting) is { } stamp)
        {
            remoteTimestampEnabled = stamp > 0;
            SetInt(remoteTimestampEnabledKey, stamp);
        }
        if (Text(root, "version_facebook_max") is { } facebookMax)
            SetString(facebookVersionMaxKey, facebookVersionMax = facebookMax);

        if (Child(root, "business_model_paid") is { } paidBlock)
            ApplyPaidBlock(paidBlock);

        // Kept in memory; no stored copy is written here.
        if (Text(root, "config_version") is { Length: > 0 } version)
            configVersion = version;
        // Any nonzero number counts as on, so -1 means true here, and the store receives a plain 1
        // or 0.
        if (Int(root, "require_online", -MaxSetting, MaxSetting) is { } online)
            SetInt(remoteConnectionCheckKey, (shouldCheckConnection = online != 0) ? 1 : 0);
        if (Int(root, "retry_watch_video", -MaxSetting, MaxSetting) is { } retry)
            SetInt(remoteDisplayRetryWatchVideoKey, (shouldDisplayRetryWatchVideoLabel = retry != 0) ? 1 : 0);
    }

    /// <summary>A present paid block sets every pack: a pack it leaves out gets no landings.</summary>
    private void ApplyPaidBlock(JsonElement block)
    {
        var paid = PaidConfig;
        foreach (var (pack, key) in PaidPacks)
        {
            // The same text is the property name in the document and the key in MissionsLandings.
            var name = PaidModelConfig.DefaultLandingsKey + pack;
            // Missing, mistyped and out-of-range counts all become 0, in memory and in the store:
            // 1000 gives 0 here, where other settings would keep their old value.
            var landings = Int(block, name, 0, MaxLandings) ?? 0;
            paid.MissionsLandings[name] = landings;
            SetInt(key, landings);
        }
        // From here on the usual rule returns: an absent or unusable value leaves the current one
        // alone.
        if (Int(block, "recharge_video", 0, MaxLandings) is { } video)
            SetInt(remotePaidVideoRechargeKey, paid.RechargeVideoMax = video);
        if (Int(block, "facebook_recharge", 0, MaxLandings) is { } facebook)
            SetInt(remotePaidFacebookRechargeKey, paid.RechargeFacebook = facebook);
        if (Int(block, "recharge_change_airport_enabled", 0, MaxLandings) is { } change)
            SetInt(remotePaidAirportChangeRechargeKey, paid.RechargeAirportChange = change);
    }

    /// <summary>
    /// Gives null when the block is absent, can't be deserialized or asks for a version out of
    /// range. One field of the wrong type therefore drops the whole block, unlike the
    /// value-by-value reading above.
    /// </summary>
    private static PrivacyConfig? ReadPrivacy(string text)
    {
        try
        {
            var privacy = JsonSerializer.Deserialize<PrivacyConfigContainer>(text, PrivacyOptions)?.privacy;
            // A version past any real one would be stored once accepted and silence every later question.
            if (privacy != null && !(float.IsFinite(privacy.remote_version) && privacy.remote_version is >= 0f and <= MaxPrivacyVersion))
            {
                Engine.World.Current.Log.Warning($"ZR [RemoteConfiguration]: privacy \"remote_version\" {privacy.remote_version} is out of range; the block is not used");
                return null;
            }
            return privacy;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The highest privacy version a document may ask for.</summary>
    public const float MaxPrivacyVersion = 1_000_000f;

    /// <summary>
    /// The privacy classes hold their data in public fields, which the serializer ignores unless
    /// IncludeFields is set. The depth limit matches the first parse.
    /// </summary>
    private static readonly JsonSerializerOptions PrivacyOptions = new() { IncludeFields = true, MaxDepth = 16 };

    /// <summary>
    /// A value of another kind, JSON null included, counts as missing, so the caller skips the
    /// whole group. When a name is repeated, the last one is used.
    /// </summary>
    private static JsonElement? Child(JsonElement parent, string key) =>
        parent.TryGetProperty(key, out var child) && child.ValueKind == JsonValueKind.Object ? child : null;

    /// <summary>
    /// An empty string comes back as "", not null; callers that can't use one test its length.
    /// </summary>
    private static string? Text(JsonElement parent, string key) =>
        parent.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// Matching is done in lower case, so enum members need lower-case names to be found.
    /// Enum.TryParse also accepts numbers such as "3"; comparing the parsed value's name with the
    /// text refuses those.
    /// </summary>
    private static T? EnumText<T>(JsonElement parent, string key) where T : struct, Enum =>
        Text(parent, key) is { } text && Enum.TryParse<T>(text.ToLowerInvariant(), out var parsed)
            && Enum.IsDefined(parsed) && parsed.ToString() == text.ToLowerInvariant() ? parsed : null;

    /// <summary>A number taken as a single float and rounded to the nearest integer, halves to even; null outside [min, max].</summary>
    private static int? Int(JsonElement parent, string key, int min, int max)
    {
        // The widest float range leaves the limits to the check below, which runs on the rounded
        // number.
        if (Float(parent, key, float.MinValue, float.MaxValue) is not { } value)
            return null;
        // With a maximum of 999, 999.4 rounds to 999 and passes, while 999.5 rounds to 1000 and is
        // refused. The range check comes before the cast, so the cast can't overflow.
        var rounded = MathF.Round(value, MidpointRounding.ToEven);
        return rounded >= min && rounded <= max ? (int)rounded : null;
    }

    private static float? Float(JsonElement parent, string key, float min, float max)
    {
        // The kind is tested first because TryGetDouble throws on anything but a number; a quoted
        // "5" is refused.
        if (!parent.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var d))
            return null;
        var f = (float)d;
        // A double too large for a float, such as 1e39, becomes infinity in the cast and is
        // refused here.
        return float.IsFinite(f) && f >= min && f <= max ? f : null;
    }

    private static void DebugLogLine(string line) => Foundation.DebugLog.Log(line);
}
