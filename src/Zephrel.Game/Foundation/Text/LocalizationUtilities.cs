using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>The game's access to the text table and to labels that localize themselves.</summary>
public static class LocalizationUtilities
{
    /// <summary>The current interface language's name; the bootstrap sets it once at start-up.</summary>
    public static string LocalizationLanguage
    {
        get => Localization.Language;
        set => Localization.Language = value;
    }

    /// <summary>The text of a key in the current language; "" for no key, the key itself when the table lacks it.</summary>
    public static string GetLocalizedString(string? key) => string.IsNullOrEmpty(key) ? "" : Localization.Get(key);

    /// <summary>Points the label's localize component at a key and shows its text; nothing without one or without a key.</summary>
    public static void LocalizeLabel(UiLabel? label, string? key)
    {
        if (!label.Exists() || string.IsNullOrEmpty(key) || label.GetComponent<UiLocalize>() is not { } localize)
            return;
        localize.Key = key;
        label.Text = GetLocalizedString(key);
    }

    /// <summary>True only for the language named exactly "Thai".</summary>
    public static bool IsThai()
    {
        var language = LocalizationLanguage;
        return !string.IsNullOrEmpty(language) && string.Equals(language, "Thai", StringComparison.Ordinal);
    }
}
