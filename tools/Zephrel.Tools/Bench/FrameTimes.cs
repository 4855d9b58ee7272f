namespace Zephrel.Tools.Bench;

/// <summary>Frame durations in milliseconds, collected into a list made large enough up front.</summary>
public sealed class FrameTimes(int capacity)
{
    private readonly List<double> samples = new(capacity);

    public int Count => samples.Count;

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double Max => samples.Count == 0 ? 0 : samples.Max();

    /// <summary>The nearest-rank percentile, <paramref name="fraction"/> from 0 to 1; 0 for no samples.</summary>
    public double Percentile(double fraction)
    {
        if (samples.Count == 0)
            return 0;
        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
