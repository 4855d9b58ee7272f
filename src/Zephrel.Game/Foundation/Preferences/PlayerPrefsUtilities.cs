using System.Globalization;
using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>
/// Typed access to the preference store. Every value, numbers included, is stored as text; numbers are written and read
/// in the invariant culture, so a save means the same after a change of locale. Every write stamps "SaveTimeStamp".
/// </summary>
public static partial class PlayerPrefsUtilities
{
    public const string dateTimeFormat = "yyyy/MM/dd HH:mm:ss";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    static PlayerPrefsUtilities() => World.Disposed += () => SerializedSaveVersion = 0;

    /// <summary>The save-data version stored when this run started; set once per cold start by the menu loader.</summary>
    public static int SerializedSaveVersion { get; set; }

    private static IPreferenceStore Store => World.Current.Preferences;

    public static void SetInt(string key, int value)
    {
        Store.SetString(key, value.ToString(Invariant));
        SetSaveTimeStamp();
    }

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is absent or its text is not an integer.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        var text = Store.GetString(key);
        return text != null && TryParseInt(text, out var value) ? value : defaultValue;
    }

    public static void SetFloat(string key, float value)
    {
        Store.SetString(key, FormatFloat(value));
        SetSaveTimeStamp();
    }

    /// <summary>
    /// The stored float, or the default when the key is absent or its text is not a number. An absent key gives the
    /// default through its stored text form, so it keeps at most seven significant digits.
    /// </summary>
    public static float GetFloat(string key, float defaultValue)
    {
        if (Store.GetString(key) is { } text)
            return TryParseFloat(text, out var value) ? value : defaultValue;
        return DefaultAsStored(defaultValue);
    }

    // A default is read back as it would be once stored (to seven digits); the last one is kept, as keys read
    // every frame would otherwise format it each time.
    private static (float Value, float Stored) lastDefault = (float.NaN, float.NaN);

    private static float DefaultAsStored(float defaultValue)
    {
        if (lastDefault.Value.Equals(defaultValue))
            return lastDefault.Stored;
        var stored = TryParseFloat(FormatFloat(defaultValue), out var value) ? value : defaultValue;
        lastDefault = (defaultValue, stored);
        return stored;
    }

    public static void SetString(string key, string value)
    {
        Store.SetString(key, value);
        SetSaveTimeStamp();
    }

    /// <summary>The stored text, or <paramref name="defaultValue"/> (which may be null) when the key is absent.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue)
    {
        var text = Store.GetString(key);
        return text ?? defaultValue;
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static bool HasLocalKey(string key) => Store.HasKey(key);

    public static void DeleteEntry(string key)
    {
        Store.DeleteKey(key);
        SetSaveTimeStamp();
    }

    /// <summary>Stores the local date and time of this write. Nothing reads it back.</summary>
    public static void SetSaveTimeStamp() =>
        Store.SetString(saveTimeStampKey, World.Current.Clock.UtcNow.ToLocalTime().ToString(dateTimeFormat, Invariant));

    /// <summary>Stores the first player's total score after each statistics save, without a time stamp.</summary>
    public static void SetSaveThreshold(int threshold) => Store.SetString(saveThresholdKey, threshold.ToString(Invariant));

    // This build keeps no cloud copy of the store.
    public static bool IsiCloudEnabled => false;
    public static bool IsInitialized => true;
    public static bool HasRemoteKey(string key) => false;
    public static void DeleteRemoteData() { }

    /// <summary>Seven significant digits, trailing zeros dropped, exponent form outside [1e-5, 1e7).</summary>
    public static string FormatFloat(float value) => value.ToString("G7", Invariant);

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, Invariant, out value);

    /// <summary>
    /// No group separators: "1,5" from a decimal-comma locale must not read as fifteen. "NaN", "Infinity" and numbers
    /// past the float range are no stored value: they would poison every sum they reach.
    /// </summary>
    public static bool TryParseFloat(string text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, Invariant, out value) && float.IsFinite(value))
            return true;
        value = 0f;
        return false;
    }
}
