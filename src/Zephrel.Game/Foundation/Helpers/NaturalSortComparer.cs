using System.Globalization;
using System.Text.RegularExpressions;

namespace Zephrel.Game.Foundation;

/// <summary>
/// Orders names as people do: digit runs compare as numbers, so Slot2 comes before Slot10. Spaces are ignored. The
/// split parts of each name are cached until <see cref="Dispose"/>.
/// </summary>
public sealed partial class NaturalSortComparer(bool inAscendingOrder) : IComparer<string>, IDisposable
{
    private Dictionary<string, string[]>? table = new(StringComparer.Ordinal);

    [GeneratedRegex("([0-9]+)")]
    private static partial Regex DigitRuns();

    public int Compare(string? x, string? y)
    {
        if (string.Equals(x, y, StringComparison.Ordinal))
            return 0;
        var a = Split(x ?? "");
        var b = Split(y ?? "");
        for (var i = 0; i < a.Length && i < b.Length; i++)
        {
            if (string.Equals(a[i], b[i], StringComparison.Ordinal))
                continue;
            var result = int.TryParse(a[i], NumberStyles.None, CultureInfo.InvariantCulture, out var na)
                && int.TryParse(b[i], NumberStyles.None, CultureInfo.InvariantCulture, out var nb)
                ? na.CompareTo(nb)
#pragma warning disable CA1309 // Names are shown to the player in this order, so words sort as the player's language does.
                : string.Compare(a[i], b[i], CultureInfo.CurrentCulture, CompareOptions.None);
#pragma warning restore CA1309
            return inAscendingOrder ? result : -result;
        }
        // All common parts equal: the name with more parts comes first.
        var more = b.Length > a.Length ? 1 : b.Length < a.Length ? -1 : 0;
        return inAscendingOrder ? more : -more;
    }

    public void Dispose()
    {
        table?.Clear();
        table = null;
    }

    private string[] Split(string s)
    {
        table ??= new(StringComparer.Ordinal);
        if (!table.TryGetValue(s, out var parts))
            table[s] = parts = DigitRuns().Split(s.Replace(" ", "", StringComparison.Ordinal));
        return parts;
    }
}
