/*
 * Turns each analytics call into one record with the same five fields and passes it to the
 * JsonLinesLog, which stores it as a line.
 */
using Zephrel.Engine;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>The analytics service on this computer: every event becomes one line of analytics.jsonl.</summary>
public sealed class LocalAnalytics(JsonLinesLog log) : IAnalyticsSdk
{
    /// <summary>
    /// Read when a line is written, so a change affects only later events.
    /// </summary>
    public string CustomArea { get; set; } = "";

    public string Dimension { get; private set; } = "";

    public JsonLinesLog Log => log;

    public void Initialize() => Write("start", "", null);

    public void DesignEvent(string name, float value) => Write("design", name, value);

    public void DesignEvent(string name) => Write("design", name, null);

    /// <summary>
    /// Every status other than Start is written as progression_complete.
    /// </summary>
    public void ProgressionEvent(AnalyticsProgressionStatus status, string progression) => Write(status == AnalyticsProgressionStatus.Start ? "progression_start" : "progression_complete", progression, null);

    public void SetCustomDimension01(string value)
    {
        Dimension = value;
        Write("dimension", value, null);
    }

    /// <summary>
    /// The time is UTC in the round-trip format. A null value marks an event that carries no
    /// number, which keeps it distinct from one reporting 0.
    /// </summary>
    private void Write(string kind, string name, float? value) =>
        log.Write(new { at = World.Current.Clock.UtcNow.ToString("o"), kind, name, value, area = CustomArea });
}
