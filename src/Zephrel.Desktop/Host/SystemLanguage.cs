using System.Globalization;

namespace Zephrel.Desktop.Host;

/// <summary>
/// The computer's interface language, named as the game names languages: one word of letters ("English", "Spanish",
/// "ChineseTraditional").
/// </summary>
public static class SystemLanguage
{
    public static string Name(CultureInfo culture)
    {
        var neutral = culture;
        while (!neutral.IsNeutralCulture && neutral.Parent != CultureInfo.InvariantCulture && neutral.Parent != neutral)
            neutral = neutral.Parent;
        // The invariant culture (no language set, as in many containers) reads as English.
        if (neutral == CultureInfo.InvariantCulture || string.IsNullOrEmpty(neutral.Name))
            return "English";
        return string.Concat(neutral.EnglishName.Where(char.IsLetter));
    }
}
