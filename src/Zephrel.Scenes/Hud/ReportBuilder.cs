/*
 * Builds the widget tree of the mission's end screen once and wires it into one
 * EndGameUIController, which drives it from then on. Build creates the root and its controller
 * first, since the later helpers store their widgets in that controller and hook the buttons to
 * its methods. It also hands the failure text keys to the hub's coordinator. The failure and
 * completed panels are siblings under the root, and both are left inactive, so building shows
 * neither result. Card, Caption, Buttons and Counter hold the looks that the panels or counters
 * have in common.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;

namespace Zephrel.Scenes;

/// <summary>
/// The end-game screen under the end-game root: the failure card with its title and hint, and the completed card
/// whose left half holds the stars, the total and the three counters, and whose right half first counts the
/// passengers out and then shows the six score rows. Retry and Continue sit under both cards.
/// </summary>
public static partial class ReportBuilder
{
    /// <summary>
    /// Name is the tail of two text keys: OutOfRunway gives ReportFailTitleOutOfRunway and
    /// ReportFailHintOutOfRunway. Some tails are shorter than the cause's own name
    /// (AbandonedFlightPath has AbandonedPath), so they can't be taken from the enum; a new cause
    /// needs its row here and both texts.
    /// </summary>
    private static readonly (MissionFailedCauseSet Cause, string Name)[] Causes =
    [
        (MissionFailedCauseSet.AirplaneCrashed, "Crashed"), (MissionFailedCauseSet.OutOfRunway, "OutOfRunway"),
        (MissionFailedCauseSet.AbandonedFlightPath, "AbandonedPath"), (MissionFailedCauseSet.TooFast, "TooFast"),
        (MissionFailedCauseSet.TooSlow, "TooSlow"), (MissionFailedCauseSet.TooPitch, "TooPitch"),
        (MissionFailedCauseSet.TooRoll, "TooRoll"), (MissionFailedCauseSet.TooFarFromRunway, "TooFar"),
        (MissionFailedCauseSet.LandedWithGearsUp, "GearUp"), (MissionFailedCauseSet.AllPeopleDead, "AllLost"),
    ];

    /// <summary>
    /// The hub must already have its EndGameCoordinator, or the loop over the causes throws. The
    /// keys are appended to the coordinator's list, so a second call with the same hub would add
    /// every cause again.
    /// </summary>
    public static EndGameUIController Build(GameplayController hub, Transform parent)
    {
        var root = UiFactory.Root("EndGame", depth: 15, modal: true, parent: parent);
        // The shade hangs on the root rather than on a panel, so it stays whichever panel is
        // switched on.
        UiFactory.Rect(root, "Shade", 10, 10, UiTheme.Night.WithAlpha(0.72f)).Fill(-10).BlocksPointer = true;
        var view = root.AddComponent<EndGameUIController>();
        view.AmbientAudioSource = hub.EndGameAmbientAudioSource;
        var coordinator = hub.EndGameCoordinator!;
        foreach (var (cause, name) in Causes)
            coordinator.MissionFailedKeys.Add(new MissionFailedCauseConfigsSet(cause, "ReportFailTitle" + name, "ReportFailHint" + name));
        BuildFailure(view, root);
        BuildCompleted(view, root, hub);
        return view;
    }

    private static void BuildFailure(EndGameUIController view, UiRoot root)
    {
        var panel = UiFactory.Add<Widget>(root, "Failed", w => w.Stretch = UiStretch.Both);
        view.FailControlRoot = panel.GameObject;
        var card = Card(panel, 1100, 560);
        Caption(card, "Kicker", "ReportResultFailed", UiTheme.Red, -60);
        // The title and hint get a UiLocalize without a key, unlike the fixed captions: which text
        // they show depends on the cause, known only once a mission has failed.
        view.FailedCauseLabel = UiFactory.Label(card, "Cause", "", 64, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -130);
        view.FailedCauseLabel.AddComponent<UiLocalize>();
        UiFactory.Rect(card, "Rule", 120, 4, UiTheme.Red, 2).At(UiAnchor.Top, 0, -230);
        view.FailedHintLabel = UiFactory.Paragraph(card, "Hint", "", 860, 34, UiTheme.Paper, UiTextAlignment.Center).At(UiAnchor.Top, 0, -280);
        view.FailedHintLabel.AddComponent<UiLocalize>();
        Buttons(panel, view.OnMissionFailedRetryButtonClicked, view.OnMissionFailedContinueButtonClicked, -330);
        // Switched off last, with its widgets in place; FailControlRoot is the handle for showing
        // it.
        panel.GameObject.SetActive(false);
    }

    private static void BuildCompleted(EndGameUIController view, UiRoot root, GameplayController hub)
    {
        var panel = UiFactory.Add<Widget>(root, "Completed", w => w.Stretch = UiStretch.Both);
        view.CompleteControlRoot = panel.GameObject;
        var card = Card(panel, 1320, 820);
        Caption(card, "Kicker", "ReportLandingComplete", UiTheme.Green, -60);
        UiFactory.Rect(card, "Divider", 2, 620, UiTheme.Steel).At(UiAnchor.Center, 0, -40);
        BuildSummary(view, card, hub);
        BuildPassengerPart(view, card, hub);
        BuildScorePart(view, card, hub);
        Buttons(panel, view.OnMissionCompletedRetryButtonClicked, view.OnMissionCompletedContinueButtonClicked, -470);
        panel.GameObject.SetActive(false);
    }

    /// <summary>The left half: stars, the running total and the three counters.</summary>
    private static void BuildSummary(EndGameUIController view, UiSprite card, GameplayController hub)
    {
        var left = UiFactory.Add<Widget>(card, "Summary", w => w.Size = new Vector2(620, 700));
        left.At(UiAnchor.Left, 20, -30);
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at x -140, 0 and 140; the middle one is 40 units larger and 30
            // higher than its neighbours.
            var x = -140 + i * 140f;
            var size = i == 1 ? 170f : 130f;
            var y = i == 1 ? 220f : 190f;
            UiFactory.Sprite(left, $"StarBack{i}", "star", size, size, UiTheme.Steel).At(UiAnchor.Center, x, y);
            var star = UiFactory.Sprite(left, $"Star{i}", "star", size, size, UiTheme.Amber).At(UiAnchor.Center, x, y);
            // The grey back star stays visible as the empty slot, while the amber star and the
            // pale burst over it start clear.
            star.Alpha = 0f;
            var burst = UiFactory.Sprite(left, $"Burst{i}", "star", size, size, UiTheme.Paper).At(UiAnchor.Center, x, y);
            burst.Alpha = 0f;
            var report = star.AddComponent<StarUIReport>(s =>
            {
                s.Widget = star;
                // Both tweens sit on the burst, not on the star, so playing them leaves the star's
                // own alpha and scale alone. They start disabled, or they would run as soon as the
                // panel is shown.
                s.FxTweenAlpha = burst.AddComponent<TweenAlpha>(t => t.Enabled = false);
                s.FxTweenScale = burst.AddComponent<TweenScale>(t => t.Enabled = false);
                s.FxAudioSource = hub.EndGameFXAudioSource;
            });
            // Added from left to right, so index 0 is the left star and index 1 the large middle
            // one.
            view.StarUIs.Add(report);
        }
        // A red stamp with a pale rim, pressed across the stars at a slant, readable over them and the card.
        var stamp = UiFactory.Rect(left, "Perfect", 360, 100, UiTheme.Red, 16).At(UiAnchor.Center, 0, 150);
        stamp.OutlineWidth = 5;
        stamp.OutlineColor = UiTheme.Paper;
        var word = UiFactory.Label(stamp, "Word", "", 62, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center);
        word.Anchor = UiAnchor.Center;
        word.Pivot = UiAnchor.Center;
        word.LetterSpacing = 10;
        word.AddComponent<UiLocalize>(l => l.Key = "ReportPerfect");
        stamp.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        // The stamp rests clear with its tweens off; the alpha tween, once enabled, brings it in
        // over 0.2 seconds.
        stamp.Alpha = 0f;
        stamp.AddComponent<TweenScale>(t => t.Enabled = false);
        stamp.AddComponent<TweenAlpha>(t =>
        {
            t.From = 0f;
            t.To = 1f;
            t.Duration = 0.2f;
            t.Enabled = false;
        });
        view.PerfectUIController = stamp.AddComponent<EndGamePerfectUIController>(p =>
        {
            p.Widget = stamp;
            p.FxAudioSource = hub.EndGameFXAudioSource;
        });
        view.ScoreDescriptionLabel = UiFactory.Label(left, "ScoreCaption", "", 28, UiTheme.Muted, FontStyle.Text, UiTextAlignment.Center).At(UiAnchor.Center, 0, 60);
        view.ScorePointsLabel = UiFactory.Label(left, "Score", "", 120, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Center).At(UiAnchor.Center, 0, -30);
        view.SafePassengersLabel = Counter(left, "Safe", UiTheme.Green, -150);
        view.HurtedPassengersLabel = Counter(left, "Injured", UiTheme.Amber, 0);
        view.DeadPassengersLabel = Counter(left, "Lost", UiTheme.Muted, 150);
    }

    private static UiLabel Counter(Widget parent, string name, Color color, float x)
    {
        UiFactory.Sprite(parent, name + "Icon", "person", 36, 60, color).At(UiAnchor.Center, x, -170);
        var label = UiFactory.Label(parent, name + "Count", "0", 44, color, FontStyle.Figures, UiTextAlignment.Center).At(UiAnchor.Center, x, -240);
        // The flash component needs its tween, so the tween is added to the same label while the
        // flash is being set up. Once enabled, it drops the figure from 1.4 times its size back to
        // normal.
        label.AddComponent<UILabelFlashTextBehavior>(f => f.TweenScale = label.AddComponent<TweenScale>(t =>
        {
            t.From = new Vector3(1.4f, 1.4f, 1f);
            t.To = Vector3.One;
            t.Enabled = false;
        }));
        return label;
    }

    /// <summary>
    /// The card sits 50 units above the centre to leave room for the buttons below. At height 560
    /// its lower edge is at 50 - 280 = -230, and at 820 it is at -360, hence the callers' button
    /// heights of -330 and -470; a change of card height needs a new one.
    /// </summary>
    private static UiSprite Card(Widget parent, float width, float height)
    {
        var card = UiFactory.Rect(parent, "Card", width, height, UiTheme.Panel.WithAlpha(0.97f), 30).At(UiAnchor.Center, 0, 50);
        card.OutlineWidth = 2;
        card.OutlineColor = UiTheme.Steel;
        return card;
    }

    private static void Caption(Widget parent, string name, string key, Color color, float y)
    {
        var label = UiFactory.Label(parent, name, "", 30, color, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, y);
        label.LetterSpacing = 9;
        label.AddComponent<UiLocalize>(l => l.Key = key);
    }

    /// <summary>
    /// The buttons hang on the panel, so they hide with it and each result has its own pair of
    /// handlers. At 330 wide and centred on -190 and 190, they leave a gap of 50. Continue takes
    /// the default focus.
    /// </summary>
    private static void Buttons(Widget panel, Action retry, Action next, float y)
    {
        var again = UiFactory.Button(panel, "Retry", "", 330, 84, onClick: _ => retry()).At(UiAnchor.Center, -190, y);
        again.Label!.AddComponent<UiLocalize>(l => l.Key = "ReportRetry");
        var go = UiFactory.Button(panel, "Continue", "", 330, 84, primary: true, _ => next()).At(UiAnchor.Center, 190, y);
        go.Label!.AddComponent<UiLocalize>(l => l.Key = "ReportContinue");
        go.IsDefaultFocus = true;
    }
}
