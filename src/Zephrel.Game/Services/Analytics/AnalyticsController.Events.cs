/*
 * Builds analytics event names from enum values and sends them with a number. The overloads of
 * NotifyAnalyticEvent differ by argument types; each looks its pieces up in the text maps and
 * joins them with colons. Most end in NotifyAnalyticEventWithPlayerLevelArea, directly or through
 * Send and SendPair, while tutorial steps take the empty-area form. Overloads with the pack in
 * second place before a scenery event go through SendGlued, which can send a second, first-time
 * copy. The last methods report pilot rank changes and a landings bucket straight to the Sdk,
 * doing nothing if it is null.
 */
using System.Globalization;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Services;

// One form per combination of pieces. Every piece must have a text, or the event is dropped.
public sealed partial class AnalyticsController
{
    /// <summary>
    /// The text is valid only after a true result; on false it is null despite its type. Callers
    /// therefore chain the calls with &amp;&amp; and use the texts inside the if. A missing key is
    /// what drops an event, not an empty text.
    /// </summary>
    private static bool Has<T>(Dictionary<T, string> map, T key, out string text) where T : notnull =>
        map.TryGetValue(key, out text!);

    /// <summary>
    /// Gives null for a main event without a text, which callers catch with their "is { } m" test.
    /// </summary>
    private string? Main(AnalyticsMainEventSet main) => AnalyticsMainEventMap.GetValueOrDefault(main);

    private void Send(string? name, float value)
    {
        if (name != null)
            NotifyAnalyticEventWithPlayerLevelArea(name, value);
    }

    /// <summary>The common form "main:minor" with a value.</summary>
    private void SendPair<T>(AnalyticsMainEventSet main, Dictionary<T, string> map, T minor, float value) where T : notnull
    {
        // Texts "A" and "B" go out as "A:B"; if either is missing, nothing is sent.
        if (Main(main) is { } m && Has(map, minor, out var a))
            Send(F("{0}:{1}", m, a), value);
    }

    /// <summary>
    /// The invariant culture keeps names the same whatever the device's language, so one event
    /// doesn't split into several.
    /// </summary>
    private static string F(string format, params object[] pieces) => string.Format(CultureInfo.InvariantCulture, format, pieces);

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorMainMenuEventSet minor, float value) =>
        SendPair(main, AnalyticsMinorMainMenuEventMap, minor, value);

    /// <summary>A main-menu event with a free sub-name, sent without a value.</summary>
    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorMainMenuEventSet minor, string subname)
    {
        // The sub-name is used as it comes, without a map, so the caller decides how many
        // different event names arise.
        if (Main(main) is { } m && Has(AnalyticsMinorMainMenuEventMap, minor, out var a))
            NotifyAnalyticEventWithPlayerLevelArea(F("{0}:{1}:{2}", m, a, subname));
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorOptionsEventSet minor, float value) =>
        SendPair(main, AnalyticsMinorOptionsEventMap, minor, value);

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorOptionsMeasurementEventSet minor, float value) =>
        SendPair(main, AnalyticsMinorOptionsMeasurementEventMap, minor, value);

    /// <summary>Tutorial steps go out with an empty area, whatever the player's level.</summary>
    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorTutorialEventSet minor, float value)
    {
        // Calls the empty-area form directly, because Send would add the player's level area.
        if (Main(main) is { } m && Has(AnalyticsMinorTutorialEventMap, minor, out var a))
            NotifyAnalyticEventWithEmptyArea(F("{0}:{1}", m, a), value);
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorSceneriesMenuEventSet minor, float value) =>
        SendPair(main, AnalyticsMinorSceneriesMenuEventMap, minor, value);

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorSceneriesMenuEventSet minor, MissionPackSet pack, float value)
    {
        // The pack is a third piece of its own here, set off by a colon, unlike in the glued
        // scenery forms.
        if (Main(main) is { } m && Has(AnalyticsMinorSceneriesMenuEventMap, minor, out var a) && Has(AnalyticsMissionPackMap, pack, out var p))
            Send(F("{0}:{1}:{2}", m, a, p), value);
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorPilotEventSet minor, float value) =>
        SendPair(main, AnalyticsMinorPilotEventMap, minor, value);

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorPilotEventSet minor, LicenseSet license, float value)
    {
        // The license text follows the action, so the events of one action share a common
        // beginning.
        if (Main(main) is { } m && Has(AnalyticsMinorPilotEventMap, minor, out var a) && Has(AnalyticsLicenseMap, license, out var l))
            Send(F("{0}:{1}:{2}", m, a, l), value);
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorPilotEventSet minor, LicenseSet license,
        AnalyticsMinorExamPopUpViewEventSet answer, float value)
    {
        // The four texts are looked up from left to right, and the first one missing ends the
        // check with nothing sent.
        if (Main(main) is { } m && Has(AnalyticsMinorPilotEventMap, minor, out var a) && Has(AnalyticsLicenseMap, license, out var l)
            && Has(AnalyticsMinorExamPopUpViewEventMap, answer, out var x))
            Send(F("{0}:{1}:{2}:{3}", m, a, l, x), value);
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorSceneryEventSet minor, float value) =>
        SendPair(main, AnalyticsMinorSceneryEventMap, minor, value);

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorSceneryEventSet minor, InGameViewSet view, float value)
    {
        // The view's text comes from the fly-camera map; a view without an entry there sends
        // nothing, not even the shorter two-piece event.
        if (Main(main) is { } m && Has(AnalyticsMinorSceneryEventMap, minor, out var a) && Has(AnalyticsFlyCameraMap, view, out var v))
            Send(F("{0}:{1}:{2}", m, a, v), value);
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorSceneryEventSet minor, MissionFailedCauseSet cause, float value)
    {
        if (Main(main) is { } m && Has(AnalyticsMinorSceneryEventMap, minor, out var a) && Has(AnalyticsMissionFailedCauseMap, cause, out var c))
            Send(F("{0}:{1}:{2}", m, a, c), value);
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorSceneryEventSet minor, DifficultyLevelSet difficulty,
        MissionFailedCauseSet cause, float value)
    {
        // Difficulty stands before the cause, the same order as in the glued form below. Swapping
        // them would start a new set of event names.
        if (Main(main) is { } m && Has(AnalyticsMinorSceneryEventMap, minor, out var a) && Has(AnalyticsDifficultyMap, difficulty, out var d)
            && Has(AnalyticsMissionFailedCauseMap, cause, out var c))
            Send(F("{0}:{1}:{2}:{3}", m, a, d, c), value);
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorSceneryEventSet minor, DifficultyLevelSet difficulty,
        LicenseSet license, float value)
    {
        // The same shape as the form with a failure cause, but the last piece is the license.
        if (Main(main) is { } m && Has(AnalyticsMinorSceneryEventMap, minor, out var a) && Has(AnalyticsDifficultyMap, difficulty, out var d)
            && Has(AnalyticsLicenseMap, license, out var l))
            Send(F("{0}:{1}:{2}:{3}", m, a, d, l), value);
    }

    /// <summary>
    /// The cast selects the float overload; without it the call would bind to this same method and
    /// recurse without end.
    /// </summary>
    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorSceneryEventSet minor, int count) =>
        NotifyAnalyticEvent(main, minor, (float)count);

    // The forms that glue the main text and the pack, each followed by its first-time copy.

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, MissionPackSet pack, AnalyticsMinorSceneryEventSet minor, float value) =>
        SendGlued(main, pack, minor, [], value);

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, MissionPackSet pack, AnalyticsMinorSceneryEventSet minor, InGameViewSet view, float value)
    {
        // The extra piece is looked up before SendGlued, so a view without a text stops both the
        // main event and its first-time copy.
        if (Has(AnalyticsFlyCameraMap, view, out var v))
            SendGlued(main, pack, minor, [v], value);
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, MissionPackSet pack, AnalyticsMinorSceneryEventSet minor, MissionFailedCauseSet cause, float value)
    {
        // The array holds the texts that follow the scenery event, in the order in which they
        // appear in the name.
        if (Has(AnalyticsMissionFailedCauseMap, cause, out var c))
            SendGlued(main, pack, minor, [c], value);
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, MissionPackSet pack, AnalyticsMinorSceneryEventSet minor,
        DifficultyLevelSet difficulty, MissionFailedCauseSet cause, float value)
    {
        // Difficulty goes first, so the name ends in event, difficulty, cause.
        if (Has(AnalyticsDifficultyMap, difficulty, out var d) && Has(AnalyticsMissionFailedCauseMap, cause, out var c))
            SendGlued(main, pack, minor, [d, c], value);
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, MissionPackSet pack, AnalyticsMinorSceneryEventSet minor,
        DifficultyLevelSet difficulty, LicenseSet license, float value)
    {
        // Both extra texts must be found, or neither of the two events goes out.
        if (Has(AnalyticsDifficultyMap, difficulty, out var d) && Has(AnalyticsLicenseMap, license, out var l))
            SendGlued(main, pack, minor, [d, l], value);
    }

    /// <summary>
    /// The count is widened to float on the way in; the empty array means that the name ends with
    /// the scenery event itself.
    /// </summary>
    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, MissionPackSet pack, AnalyticsMinorSceneryEventSet minor, int count) =>
        SendGlued(main, pack, minor, [], count);

    /// <summary>
    /// Sends the event under its glued name and then, for a player in the first-time range, again
    /// under a numbered name. With main "M", pack "P", event "A" and the rest "d" and "c", the
    /// first name is "MP:A:d:c".
    /// </summary>
    private void SendGlued(AnalyticsMainEventSet main, MissionPackSet pack, AnalyticsMinorSceneryEventSet minor, string[] rest, float value)
    {
        // A missing main, pack or event text ends the method before either send.
        if (Main(main) is not { } m || !Has(AnalyticsMissionPackMap, pack, out var p) || !Has(AnalyticsMinorSceneryEventMap, minor, out var a))
            return;
        // The tail is shared by both names; joining an empty rest would leave a colon at the end,
        // so that case uses the event text alone.
        var tail = rest.Length == 0 ? a : a + ":" + string.Join(":", rest);
        NotifyAnalyticEventWithPlayerLevelArea(m + p + ":" + tail, value);

        // The stored number defaults to 0, which is below the range, so no copy is sent until a
        // number from 1 to missionsFirstTimeMax has been stored.
        var number = PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.firstTimeEventSceneryNumberKey, 0);
        // The main event is already out at this point, so a missing text for SceneryXX_ costs just
        // the copy.
        if (number < 1 || number > missionsFirstTimeMax || Main(AnalyticsMainEventSet.SceneryXX_) is not { } copy)
            return;
        // The text of SceneryXX_ serves as a format for the number: were it "S{0}", number 3 would
        // give "S3:A:d:c". The pack does not appear in this name, though the value is the same.
        NotifyAnalyticEventWithPlayerLevelArea(F(copy, number) + ":" + tail, value);
    }

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorRatingEventSet minor, float value) =>
        SendPair(main, AnalyticsMinorRatingEventMap, minor, value);

    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorPushEventSet minor, float value) =>
        SendPair(main, AnalyticsMinorPushEventMap, minor, value);

    /// <summary>Sent once per install: the flag, stored under the event's own name, is set before the send.</summary>
    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, AnalyticsMinorFirstTimeEventEventSet minor, float value)
    {
        if (Main(main) is not { } m || !Has(AnalyticsMinorFirstTimeEventEventMap, minor, out var a))
            return;
        // The name doubles as the storage key, so changing either text makes the event go out once
        // more on installs that already sent it.
        var name = F("{0}:{1}", m, a);
        if (PlayerPrefsUtilities.GetInt(name, 0) > 0)
            return;
        // Marking first means that a send that fails is not tried again, and that the event can't
        // go out twice.
        PlayerPrefsUtilities.SetInt(name, 1);
        NotifyAnalyticEventWithPlayerLevelArea(name, value);
    }

    /// <summary>
    /// The pilot rank takes the place of the minor event, with its text from the rank map.
    /// </summary>
    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, DriverClassSet rank, float value) =>
        SendPair(main, AnalyticsPilotRankMap, rank, value);

    /// <summary>A recharge-popup event; the pack comes second and is not glued.</summary>
    public void NotifyAnalyticEvent(AnalyticsMainEventSet main, MissionPackSet pack, AnalyticsMinorUnlockSceneryEventSet variant,
        AnalyticsMinorUnlockSceneryPopupVersionEventSet action, float value)
    {
        // All four pieces stay separate, so the pack can be read on its own, as in "M:P:V:X".
        if (Main(main) is { } m && Has(AnalyticsMissionPackMap, pack, out var p) && Has(AnalyticsMinorUnlockSceneryEventMap, variant, out var v)
            && Has(AnalyticsMinorUnlockSceneryPopupVersionEventMap, action, out var x))
            Send(F("{0}:{1}:{2}:{3}", m, p, v, x), value);
    }

    // Pilot rank progression and the completed-landings dimension.

    public void NotifyAnalyticsProgression(DriverClassSet oldRank, DriverClassSet newRank)
    {
        DebugLog.Log(GameObject.Name + ".NotifyAnalyticsProgression(" + oldRank + ", " + newRank + ")");
        // The old rank is closed before the new one is opened. Each half is checked by itself, so
        // a change from None sends just the start of the new rank.
        NotifyAnalyticsProgression(AnalyticsProgressionStatus.Complete, oldRank);
        NotifyAnalyticsProgression(AnalyticsProgressionStatus.Start, newRank);
    }

    public void NotifyAnalyticsProgression(AnalyticsProgressionStatus status, DriverClassSet pilotRank)
    {
        // None is not a rank to report, and a rank without a text is skipped as well.
        if (pilotRank != DriverClassSet.None && Has(AnalyticsPilotRankMap, pilotRank, out var r))
            Sdk?.ProgressionEvent(status, r);
    }

    public void NotifyCompletedLandingsDimension(int completedLandings)
    {
        // No bucket or an empty text leaves the dimension as it was; nothing is cleared at the
        // service.
        if (GetCompletedLandingsDimension(completedLandings) is not { Length: > 0 } dimension)
            return;
        DebugLog.Log(GameObject.Name + ".NotifyCompletedLandingsDimension(" + completedLandings + ") - dimension = " + dimension);
        Sdk?.SetCustomDimension01(dimension);
    }

    /// <summary>The first bucket whose count reaches the landings minus one.</summary>
    public string? GetCompletedLandingsDimension(int completedLandings)
    {
        // Subtracting 1 from int.MinValue would wrap round to the largest int in unchecked
        // arithmetic and miss nearly any bucket, so that value is kept as it is.
        var threshold = completedLandings == int.MinValue ? int.MinValue : completedLandings - 1;
        // The first match wins, so the configs must be listed by rising count. With counts 0, 5
        // and 10, 6 landings give a threshold of 5 and the bucket 5, while 7 landings give 6 and
        // the bucket 10.
        foreach (var (count, text) in LandingsDimensionConfigs)
            if (count >= threshold)
                return text;
        // Reached when the threshold lies above all the counts, such as 12 landings against a
        // highest count of 10; the caller then sends nothing.
        return null;
    }
}
