/*
 * Covers the hint banner alone and within whole missions. The banner test builds the controller by
 * hand in an empty world and checks its queue and timing. The mission tests start the first exam
 * through InFirstExam, where the tutorial coordinator holds the hints not yet given and passes
 * them to the banner's queue. A hint leaves the coordinator's collection when it is handed over,
 * which is why it comes only once. An ordinary mission has no active coordinator and its banner is
 * switched off.
 */
using System.Reflection;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Game.Tests.Hud;

/// <summary>The instructor's hints: only in the first exam, each hint once, one on screen at a time.</summary>
public sealed class TutorialHintTests
{
    private const float Fade = 0.4f;

    [Fact]
    public void Banner_shows_one_hint_at_a_time_in_order_without_repeats()
    {
        using var world = new World(new WorldServices { Content = new MemoryContentSource(), Seed = 1 });
        var banner = BuildBanner(world);
        banner.AddTutorialMessage(InGameMessageSet.InFlightTutorialTutorialFlaps);
        banner.AddTutorialMessage(InGameMessageSet.InFlightTutorialTutorialGear);
        banner.AddTutorialMessage(InGameMessageSet.InFlightTutorialTutorialFlaps);
        // The repeated flaps hint is dropped while the first still waits, and the queue keeps the
        // order of asking.
        Assert.Equal([InGameMessageSet.InFlightTutorialTutorialFlaps, InGameMessageSet.InFlightTutorialTutorialGear], banner.Queue);

        var shown = new List<(float Time, string Text)>();
        var hint = banner.TutorialHint!;
        for (var t = 0f; t < 8f; t += 0.05f)
        {
            // ShowTutorial is called at every step, as the banner is driven from outside. Only a
            // change of text is noted, with the time before the tick.
            banner.ShowTutorial();
            if (shown.Count == 0 || shown[^1].Text != hint.Text)
                shown.Add((t, hint.Text));
            world.Tick(0.05f);
        }
        // The second hint waits for the first to fade in, hold for the fade and 2 s more, and fade out.
        Assert.Equal([Localization.Get("InFlightTutorialTutorialFlaps"), Localization.Get("InFlightTutorialTutorialGear")], shown.Select(s => s.Text));
        // The first hint takes 2 s and two fades of 0.4 s, 2.8 s in all; the window from 2.7 s to
        // 2.95 s leaves room for the 0.05 s steps.
        Assert.InRange(shown[1].Time, 2f + 2 * Fade - 0.1f, 2f + 2 * Fade + 0.15f);
        Assert.Empty(banner.Queue);
        Assert.False(banner.MessagePending);
        Assert.Equal(0f, banner.TutorialRoot!.Alpha, 2);
    }

    [Fact]
    public void First_exam_uses_up_the_flaps_hint_when_the_flaps_are_offered_and_other_missions_switch_the_hints_off()
    {
        InFirstExam(world =>
        {
            var coordinator = world.FindObjectOfType<IngameTutorialCoordinator>()!;
            var banner = world.FindObjectOfType<GameplayController>()!.IngameTutorialController!;
            var view = world.FindObjectOfType<InGameUIController>()!;
            Assert.True(HudWorld.RunUntil(world, () => view.IsFlapsButtonEnabled, 120f), "the flaps were never offered");
            HudWorld.Run(world, HudWorld.Frame);
            // The hint has moved from the coordinator's collection to the banner's queue, so a
            // later offer finds nothing left to hand over.
            Assert.DoesNotContain(InGameMessageSet.InFlightTutorialTutorialFlaps, coordinator.TutorialMessages);
            Assert.Contains(InGameMessageSet.InFlightTutorialTutorialFlaps, banner.Queue);
            // The text is set before the card has faded in, so the alpha is awaited separately.
            Assert.True(HudWorld.RunUntil(world, () => banner.TutorialHint!.Text == Localization.Get("InFlightTutorialTutorialFlaps"), 30f));
            Assert.True(HudWorld.RunUntil(world, () => banner.TutorialRoot!.Alpha > 0.99f, 2f), "the flaps hint never showed");
        });

        using var other = HudWorld.StartMission();
        HudWorld.Run(other, 2f);
        Assert.Null(other.FindObjectOfType<IngameTutorialCoordinator>());
        Assert.False(other.FindObjectOfType<GameplayController>()!.IngameTutorialController!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hint_asked_for_in_the_first_second_of_the_first_exam_is_shown_once_the_hints_start()
    {
        InFirstExam(world =>
        {
            var coordinator = world.FindObjectOfType<IngameTutorialCoordinator>()!;
            var banner = world.FindObjectOfType<GameplayController>()!.IngameTutorialController!;
            var landing = world.FindObjectOfType<LandingCoordinator>()!;
            // The supervisor's own event, raised as it raises it when the speed runs high.
            var tooFast = (Action<LandingCoordinator, bool>)typeof(LandingCoordinator)
                .GetField(nameof(LandingCoordinator.AirplaneOutOfSpeed), BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(landing)!;
            // An event can be raised only inside its own class, so the delegate was read from its
            // private backing field. It is a snapshot: handlers have to be subscribed by then, for
            // a null delegate would throw here.
            tooFast(landing, true);
            // Makes sure the event really came before the hints started; otherwise the test would
            // not cover the early case.
            Assert.False(coordinator.TutorialStarted);

            Assert.True(HudWorld.RunUntil(world, () => coordinator.TutorialStarted, 2f));
            var text = Localization.Get("InFlightTutorialTutorialSpeedDown");
            Assert.True(HudWorld.RunUntil(world, () => banner.TutorialHint!.Text == text && banner.TutorialRoot!.Alpha > 0.99f, 3f), "the early hint was lost");
            // Used up: asked again later, it is not given a second time.
            Assert.True(HudWorld.RunUntil(world, () => !banner.MessagePending, 10f));
            // The wait above ends with no message pending, so anything in the queue now could only
            // come from this second call.
            tooFast(landing, true);
            Assert.Empty(banner.Queue);
        });
    }

    // The first licence's exam, as the first-run tutorial starts it.
    private static void InFirstExam(Action<World> test)
    {
        // The settings go through a real file because StartMission takes a path. The world is
        // disposed before the file is deleted, also when the test fails.
        var file = Path.GetTempFileName();
        File.WriteAllText(file, """{ "licence": "LicenseE", "licenceMission": true }""");
        try
        {
            using var world = HudWorld.StartMission(file);
            test(world);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Puts the fade on the card, the parent of the hint label, and gives the same card to the
    /// controller as its root, so the alpha the test reads is the one the tween drives.
    /// </summary>
    private static IngameTutorialController BuildBanner(World world)
    {
        var root = UiFactory.Root("Hud", 0);
        var card = UiFactory.Rect(root, "Card", 100, 100, Color.White);
        var hint = UiFactory.Label(card, "Hint", "", 20, Color.White);
        var fade = card.AddComponent<TweenAlpha>(t =>
        {
            // Has to stay equal to Fade, from which the test works out when the second hint is
            // due.
            t.Duration = Fade;
            t.IgnoreTimeScale = false;
            // Starts disabled, so the card does not fade before the controller shows a hint.
            t.Enabled = false;
        });
        return card.AddComponent<IngameTutorialController>(c =>
        {
            c.TutorialRoot = card;
            c.RootTween = fade;
            c.TutorialHint = hint;
        });
    }
}
