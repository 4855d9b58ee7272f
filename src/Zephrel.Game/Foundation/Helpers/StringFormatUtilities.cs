using System.Globalization;

namespace Zephrel.Game.Foundation;

/// <summary>Number formatting for the menus.</summary>
public static class StringFormatUtilities
{
    /// <summary>1000 and above with the current culture's group separator every three digits; smaller numbers plain.</summary>
    public static string GetIntFormattedWithComma(int number) =>
        number >= 1000 ? number.ToString("0,0", CultureInfo.CurrentCulture) : number.ToString(CultureInfo.CurrentCulture);
}
