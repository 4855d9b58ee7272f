/*
 * Plays the tutorial as a new player would, from the first key press in the menu to the loaded
 * licence exam, and then checks what the menu shows once that exam is passed. The first test walks
 * the real hint step by step. The second builds a small hint by hand to pin down its stepping
 * rules, and the last sets up the state of a passed exam without flying it. StepCount drives the
 * hint throughout: it is zero on the opening line, and then the number of steps shown so far.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Tests.App;

public sealed class TutorialTests
{
    [Fact]
    public void A_new_player_is_taught_the_keys_and_the_screen_step_by_step_and_then_flies_the_first_licence_exam()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.Tap(Key.Enter);
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<GenericTutorialHintController>() is { IsOpen: true }, 3f));
        var hint = game.Find<GenericTutorialHintController>();
        var model = game.Find<TutorialQuadController>();
        var picture = FindNamed(game.World, "HudPicture");
        var presses = new List<bool>();
        // The flag is true only for the press that ends the hint, so the recorded list shows both
        // how many presses it took and which one closed it.
        hint.ForwardButtonPressed += (_, over) => presses.Add(over);
        var steps = hint.TutorialSteps.Count;

        // It opens on its own welcome, before any step.
        Assert.Equal(0, hint.StepCount);
        Assert.Equal(Localization.Get("Tutorial1"), hint.BalloonText!.Text);

        // Each press shows the next step with the select sound; the banking step banks the model and shows its keys.
        while (game.World.Audio.TryDequeueOneShot(out _)) { }
        hint.OnButtonForwardPressed();
        // The queue was emptied just before the press, so the first sound found must be the one
        // the press made.
        Assert.True(game.World.Audio.TryDequeueOneShot(out var click) && click.Clip.Name == "MainMenuSelect", "no select sound");
        Assert.Equal(1, hint.StepCount);
        // The key is held over a second of frames, because the model turns while frames run.
        // DeltaAngle folds the angle around zero, so a bank to either side counts: 350 degrees
        // reads as -10.
        game.World.Input.PressKey(Key.Right);
        game.Run(1f);
        game.World.Input.ReleaseKey(Key.Right);
        Assert.NotEqual(0f, Mathx.DeltaAngle(0f, model.Transform.LocalEulerAngles.Z), 1);
        Assert.True(FindNamed(game.World, "BankKeys").ActiveInHierarchy);
        Assert.False(picture.ActiveInHierarchy);

        // Each step about the screen lights its own part of the picture, which stays up once it came.
        var height = FindNamed(game.World, "Height").GetComponent<Widget>()!;
        var speed = FindNamed(game.World, "Speed").GetComponent<Widget>()!;
        // TutorialSteps[StepCount] is the step that the next press will show. The inner loop
        // therefore stops one press short of the wanted step, the extra Enter shows it, and a
        // second of frames lets the highlight settle. Height must come before Speed in this list,
        // because the hint only moves forward.
        foreach (var (clip, lit, dim) in new[] { ("Height", height, speed), ("Speed", speed, height) })
        {
            while (hint.TutorialSteps[hint.StepCount].ClipFlagName != clip)
                game.Tap(Key.Enter);
            game.Tap(Key.Enter);
            game.Run(1f);
            Assert.True(picture.ActiveInHierarchy);
            Assert.False(FindNamed(game.World, "BankKeys").ActiveInHierarchy);
            Assert.Equal(1f, lit.Alpha, 2);
            Assert.True(dim.Alpha < 0.5f, clip + " left the other parts lit");
        }

        // When StepCount reaches the number of steps, the last one is on screen and the hint is
        // still open; one further press closes it. Five steps would thus take six presses, which
        // is why steps + 1 are expected below, with only the last one flagged.
        while (hint.StepCount < steps)
            game.Tap(Key.Enter);
        Assert.Equal(Localization.Get("TutorialFly"), hint.ForwardButton!.Label!.Text);
        Assert.All(presses, over => Assert.False(over));
        game.Tap(Key.Enter);
        Assert.False(hint.IsOpen);
        Assert.Equal(steps + 1, presses.Count);
        Assert.True(presses[^1]);
        // Closing the hint starts loading the exam, so the wait is long, and a failure reports the
        // loader's own error where there is one.
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 30f),
            GameplayLoader.MainLoader.LastLoadError ?? "the exam never loaded");
        var exam = MissionBuildingController.MainController.MissionSelected!;
        Assert.True(exam.IsLicenseMission);
        Assert.Equal(LicenseSet.LicenseE, exam.LicenseSet);
        Assert.Equal(MissionPackSet.SanFrancisco, MissionBuildingController.MainController.MissionPackSet);
    }

    [Fact]
    public void A_step_without_text_keeps_the_balloon_and_a_hint_without_steps_closes_at_the_first_press()
    {
        using var world = Hud.HudWorld.NewWorld();
        var root = UiFactory.Root("Hint", 0);
        var label = UiFactory.Label(root, "Text", "", 20);
        label.AddComponent<UiLocalize>();
        var shown = new GameObject("Shown");
        // Starts switched off, so finding it active later proves that its step switched it on.
        shown.SetActive(false);
        var hint = root.AddComponent<GenericTutorialHintController>(h =>
        {
            h.UiRoot = root.GameObject;
            h.BalloonText = label;
            h.OpeningTextKey = "First";
        });
        hint.TutorialSteps.Add(new TutorialStep { BalloonTextKey = "Second" });
        // Has no text key, so the balloon must keep "Second" from the step before.
        hint.TutorialSteps.Add(new TutorialStep { StepObjects = [shown] });
        var presses = new List<bool>();
        hint.ForwardButtonPressed += (_, over) => presses.Add(over);

        hint.Open();
        hint.OnButtonForwardPressed();
        hint.OnButtonForwardPressed();
        Assert.Equal("Second", label.Text);
        Assert.True(shown.ActiveSelf);
        hint.OnButtonForwardPressed();
        // Two steps take three presses: the first two show them, the third finds none left and
        // closes the hint.
        Assert.Equal([false, false, true], presses);
        Assert.False(hint.IsOpen);

        // Opened again it starts over on its opening line.
        hint.Open();
        Assert.Equal(("First", 0), (label.Text, hint.StepCount));
        // With no steps left, the count of zero already equals the list's length, so the very
        // first press ends the hint.
        hint.TutorialSteps.Clear();
        presses.Clear();
        hint.OnButtonForwardPressed();
        Assert.Equal([true], presses);
        Assert.False(hint.IsOpen);
    }

    // Hidden objects too: the picture and the key rows wait switched off for their steps.
    private static GameObject FindNamed(World world, string name)
    {
        var all = new List<Widget>();
        foreach (var scene in world.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(all, includeInactive: true);
        // Matches the exact name and finds only objects that carry a Widget. A missing name throws
        // here, with the name in the message, instead of surfacing later as a null reference.
        return all.FirstOrDefault(w => w.GameObject.Name == name)?.GameObject ?? throw new InvalidOperationException("no " + name);
    }
}

public sealed class FirstExamPassedTests
{
    [Fact]
    public void Passing_the_first_exam_congratulates_then_opens_the_airports_with_their_hint()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        var builder = MissionBuildingController.MainController;
        // The same exam object is configured, selected and marked as completed, so the debriefing
        // and the menu see one consistent mission.
        var exam = builder.ConfigureLicenseMission(MissionPackSet.SanFrancisco, LicenseSet.LicenseE)!;
        builder.MissionPackSet = MissionPackSet.SanFrancisco;
        builder.MissionSelected = exam;

        // What a passed first exam leaves behind.
        exam.Status = MissionStatusSet.Completed;
        var players = PlayerStatisticsController.MainController;
        var record = players.GetPlayerStatistics(0);
        record.TutorialCompleted = true;
        record.UnlockedLicenses.Add(LicenseSet.LicenseE);
        // The record needs both the finished tutorial and the licence, and is handed back before
        // the scene change so that the returning menu reads it.
        players.UpdateStatisticsForPlayer(record, 0);
        game.World.Scenes.Load("Debriefing");
        // A few frames pass first, as the earlier menu was already ready and could otherwise
        // satisfy the wait below at once.
        game.Run(0.05f);
        Assert.True(game.RunUntil(() => game.MenuReady, 10f));

        var licence = game.Find<LicenseCoordinator>().LicenseUIController!;
        Assert.True(licence.IsShown);
        // The licence popup is in its congratulating form: OK is offered and Play is not, so Enter
        // leads on to the airports instead of into another flight.
        Assert.True(licence.BtnOK!.GameObject.ActiveInHierarchy);
        Assert.False(licence.BtnPlay!.GameObject.ActiveInHierarchy);
        game.Tap(Key.Enter);
        game.Run(0.1f);
        Assert.False(licence.IsShown);
        Assert.True(game.Find<MainMenuUIController>().IsMissionPackPanelActive);
        var greeting = game.Find<MissionPackCoordinator>().TutorialPassedHint!;
        Assert.True(greeting.IsOpen);
        Assert.StartsWith("You earned your first licence, Novice!", greeting.BalloonText!.Text);
        // The test selected the exam itself, so null proves that the way back to the menu cleared
        // it.
        Assert.Null(builder.MissionSelected);
    }
}
