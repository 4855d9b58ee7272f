using System.Globalization;

namespace Zephrel.Game.Services;

/// <summary>Dotted build versions compared piece by piece as numbers ("1.10.0" is newer than "1.9.9").</summary>
public static class BuildVersions
{
    /// <summary>
    /// Whether <paramref name="current"/> is older than <paramref name="target"/> (or the same, with
    /// <paramref name="orEqual"/>). Letters inside a piece are ignored; a piece without digits, or an empty version,
    /// makes the answer false. Versions of different lengths are never equal.
    /// </summary>
    public static bool IsLessThan(string? current, string? target, bool orEqual)
    {
        if (string.IsNullOrEmpty(current) || string.IsNullOrEmpty(target))
            return false;
        var a = current.Split('.', StringSplitOptions.RemoveEmptyEntries);
        var b = target.Split('.', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < a.Length && i < b.Length; i++)
        {
            if (!TryPiece(a[i], out var x) || !TryPiece(b[i], out var y))
                return false;
            if (x != y)
                return x < y;
        }
        return orEqual && a.Length == b.Length;
    }

    private static bool TryPiece(string piece, out int value)
    {
        var digits = new string(piece.Where(char.IsAsciiDigit).ToArray());
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
