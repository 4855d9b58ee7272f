/*
 * Receives mission events whose parts are enumerator names and forwards them as typed values. The
 * main event selects the vocabulary for the minor event; the number and kind of the extras then
 * select the NotifyAnalyticEvent overload, with or without a mission pack. A name that does not
 * parse, or a set of extras that fits no branch, ends the call with nothing sent.
 */
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Services;

// The in-mission hub names its events by enumerator; this turns them back into values and sends them.
public sealed partial class AnalyticsController : IMissionAnalytics
{
    public void NotifyAnalyticEvent(MissionAnalyticsEvent e)
    {
        if (!Enum.TryParse<AnalyticsMainEventSet>(e.MainEvent, out var main))
            return;
        // Tutorial steps have their own enumeration and must leave before the scenery parse, which
        // would reject Intro.
        if (main == AnalyticsMainEventSet.Tutorial)
        {
            if (Enum.TryParse<AnalyticsMinorTutorialEventSet>(e.MinorEvent, out var step))
                NotifyAnalyticEvent(main, step, e.Value);
            return;
        }
        if (!Enum.TryParse<AnalyticsMinorSceneryEventSet>(e.MinorEvent, out var minor))
            return;
        // A null pack selects the overloads without a pack; an unknown name becomes None, so the
        // two cases stay distinct.
        MissionPackSet? pack = e.Pack == null ? null : Enum.TryParse<MissionPackSet>(e.Pack, out var p) ? p : MissionPackSet.None;
        var extras = e.Extras;
        // The extras carry no type, so the first enumeration that parses wins: External is a view,
        // AllPeopleDead fails here and matches as a cause in the next branch.
        if (extras.Count == 1 && Enum.TryParse<InGameViewSet>(extras[0], out var view))
        {
            if (pack is { } withView) NotifyAnalyticEvent(main, withView, minor, view, e.Value);
            else NotifyAnalyticEvent(main, minor, view, e.Value);
        }
        else if (extras.Count == 1 && Enum.TryParse<MissionFailedCauseSet>(extras[0], out var single))
        {
            if (pack is { } withCause) NotifyAnalyticEvent(main, withCause, minor, single, e.Value);
            else NotifyAnalyticEvent(main, minor, single, e.Value);
        }
        else if (extras.Count == 2 && Enum.TryParse<DifficultyLevelSet>(extras[0], out var difficulty)
            && Enum.TryParse<MissionFailedCauseSet>(extras[1], out var cause))
        {
            if (pack is { } withBoth) NotifyAnalyticEvent(main, withBoth, minor, difficulty, cause, e.Value);
            else NotifyAnalyticEvent(main, minor, difficulty, cause, e.Value);
        }
        else if (extras.Count == 2 && Enum.TryParse<DifficultyLevelSet>(extras[0], out var level)
            && Enum.TryParse<LicenseSet>(extras[1], out var license))
        {
            if (pack is { } withLicense) NotifyAnalyticEvent(main, withLicense, minor, level, license, e.Value);
            else NotifyAnalyticEvent(main, minor, level, license, e.Value);
        }
        else if (extras.Count == 0)
        {
            if (pack is { } only) NotifyAnalyticEvent(main, only, minor, e.Value);
            else NotifyAnalyticEvent(main, minor, e.Value);
        }
    }
}
