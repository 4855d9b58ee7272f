using System.Globalization;
using System.Text.Json;

namespace Zephrel.Tools.Bench;

/// <summary>Figures of one part of the bench, printed as one JSON line of numbers (and a few words).</summary>
public sealed class BenchReport
{
    private readonly Dictionary<string, object> figures = [];

    public BenchReport Set(string key, double value, int decimals = 3)
    {
        figures[key] = Math.Round(value, decimals);
        return this;
    }

    public BenchReport Set(string key, long value)
    {
        figures[key] = value;
        return this;
    }

    public BenchReport Set(string key, string value)
    {
        figures[key] = value;
        return this;
    }

    public BenchReport Set(string key, bool value)
    {
        figures[key] = value;
        return this;
    }

    /// <summary>Takes every figure of another report, as read back from its JSON line.</summary>
    public BenchReport Merge(JsonElement other)
    {
        foreach (var p in other.EnumerateObject())
            figures[p.Name] = p.Value.ValueKind switch
            {
                JsonValueKind.Number => p.Value.GetDouble(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => p.Value.ToString(),
            };
        return this;
    }

    public double Number(string key) => figures.TryGetValue(key, out var v) ? Convert.ToDouble(v, CultureInfo.InvariantCulture) : double.NaN;

    public string ToJson() => JsonSerializer.Serialize(figures);
}
