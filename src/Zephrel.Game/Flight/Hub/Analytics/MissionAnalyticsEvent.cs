namespace Zephrel.Game.Flight;

/// <summary>
/// One mission analytics event in pieces: the main event, the pack (absent for the tutorial), the minor event,
/// extra values such as the view, difficulty or cause, and the value. The analytics service names and sends it.
/// </summary>
public sealed record MissionAnalyticsEvent(string MainEvent, string? Pack, string MinorEvent, IReadOnlyList<string> Extras, float Value, bool EmptyArea = false);

/// <summary>Where the hub's mission analytics go; the analytics service implements it.</summary>
public interface IMissionAnalytics
{
    void NotifyAnalyticEvent(MissionAnalyticsEvent analyticsEvent);
}
