using System.Globalization;
using System.Text;
using Zephrel.Engine;

namespace Zephrel.Game.App;

/// <summary>Localized texts with their placeholders filled, for the menus.</summary>
public static class MenuText
{
    public static string Format(string key, params object?[] args) => FormatText(Localization.Get(key), args);

    /// <summary>Fills <paramref name="format"/>'s placeholders; a text whose placeholders do not parse is shown as it stands.</summary>
    public static string FormatText(string format, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, CompositeFormat.Parse(format), args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
