/*
 * Walks both names in step, comparing a run of digits as one number wherever both have one and
 * single characters by ordinal value elsewhere.
 */
namespace Zephrel.Game.Flight;

/// <summary>Orders names so that runs of digits compare by value: "Judge 2" before "Judge 10".</summary>
public static class NaturalOrder
{
    public static int Compare(string? a, string? b)
    {
        // Null sorts before every string, and two nulls are equal.
        if (ReferenceEquals(a, b))
            return 0;
        if (a == null)
            return -1;
        if (b == null)
            return 1;
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsDigit(a[i]) && char.IsDigit(b[j]))
            {
                int si = i, sj = j;
                while (i < a.Length && char.IsDigit(a[i])) i++;
                while (j < b.Length && char.IsDigit(b[j])) j++;
                // With leading zeros gone, the longer run is the larger number, so nothing is
                // parsed and long runs cannot overflow: "2" against "10" is decided by length 1
                // against 2.
                var na = a.AsSpan(si, i - si).TrimStart('0');
                var nb = b.AsSpan(sj, j - sj).TrimStart('0');
                if (na.Length != nb.Length)
                    return na.Length.CompareTo(nb.Length);
                var digits = na.SequenceCompareTo(nb);
                if (digits != 0)
                    return digits;
                continue;
            }
            var c = a[i].CompareTo(b[j]);
            if (c != 0)
                return c;
            i++;
            j++;
        }
        return (a.Length - i).CompareTo(b.Length - j);
    }
}
