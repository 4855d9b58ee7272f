using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>
/// The first-run tutorial: the hostess's steps over the bay. First an airliner seen from behind leans with the
/// player's controls and shows the keys; then a picture of a flight's screen comes up and each step lights the part
/// it speaks of.
/// </summary>
public static class TutorialScene
{
    public const string Name = "Tutorial";

    // Each step: its text, the tilt axes the model follows (x banks, y lifts), the animation it plays, whether it
    // brings up the picture of the screen, and the step it reports.
    private static readonly (string Key, Vector3 Axis, string Clip, bool Picture, AnalyticsMinorTutorialEventSet Report)[] Steps =
    [
        ("Tutorial2", new Vector3(1f, 0f, 0f), "Bank", false, AnalyticsMinorTutorialEventSet.HelpTilt),
        ("Tutorial3", new Vector3(0f, 1f, 0f), "Nose", false, AnalyticsMinorTutorialEventSet.HelpRoll),
        ("Tutorial4", new Vector3(1f, 1f, 0f), "Controls", false, AnalyticsMinorTutorialEventSet.HelpThrottle),
        ("TutorialHudSight", Vector3.Zero, "Sight", true, AnalyticsMinorTutorialEventSet.HelpPath),
        ("TutorialHudPath", Vector3.Zero, "Path", false, AnalyticsMinorTutorialEventSet.HelpPath),
        ("TutorialHudHeight", Vector3.Zero, "Height", false, AnalyticsMinorTutorialEventSet.HelpPath),
        ("TutorialHudSpeed", Vector3.Zero, "Speed", false, AnalyticsMinorTutorialEventSet.HelpPath),
        ("TutorialHudButtons", Vector3.Zero, "Buttons", false, AnalyticsMinorTutorialEventSet.HelpRunway),
        ("TutorialHudFlare", Vector3.Zero, "Flare", false, AnalyticsMinorTutorialEventSet.HelpRunway),
        ("TutorialHudAssist", Vector3.Zero, "Assist", false, AnalyticsMinorTutorialEventSet.HelpRunway),
        ("Tutorial5", Vector3.Zero, "", false, AnalyticsMinorTutorialEventSet.StartMission),
    ];

    // The keys each of the first steps shows under the model, by the step's animation.
    private static readonly (string Clip, string[] Keys)[] KeyRows =
    [
        ("Bank", ["LEFT", "RIGHT"]),
        ("Nose", ["UP", "DOWN"]),
        ("Controls", ["W", "S", "F", "G", "B", "R"]),
    ];

    public static void Build(Scene scene)
    {
        var root = UiFactory.Root("Tutorial", depth: 10);
        MenuUi.Sprite(root, "Backdrop", "title_backdrop", 1920, 1080).At(UiAnchor.Bottom).AddComponent<UiCover>();

        // Above the hint's shade, so the model stays bright while the hostess speaks.
        var modelRoot = UiFactory.Root("TutorialModel", depth: 56);
        var quadRoot = UiFactory.Add<Widget>(modelRoot, "Model", w => w.Size = new Vector2(700, 400)).At(UiAnchor.Right, -180, 250);
        var model = MenuUi.Sprite(quadRoot, "Airliner", "tutorial_airliner", 640, 300);
        var quad = model.AddComponent<TutorialQuadController>();
        MenuUi.Text(quadRoot, "Keys", "TutorialKeys", 28, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, 40);
        var animator = quadRoot.AddComponent<Animator>(a => a.UsesRealTime = true);
        quad.TutorialAnimator = animator;
        foreach (var (clip, keys) in KeyRows)
            quad.Meshes.Add(KeyRow(quadRoot, clip, keys, animator));

        // Over the model: once it comes up, the lesson is about the screen.
        var pictureRoot = UiFactory.Root("TutorialPicture", depth: 57);
        var frame = UiFactory.Add<Widget>(pictureRoot, "Frame", w => w.Size = new Vector2(TutorialHudPicture.Width, TutorialHudPicture.Height))
            .At(UiAnchor.TopRight, -60, -36);
        var picture = TutorialHudPicture.Build(frame, animator);

        var hint = HintPopup.Build(root.Transform, "TutorialHint", ["Tutorial1"]);
        hint.QuadController = quad;
        hint.PlayLocalizationKey = "TutorialFly";
        foreach (var (key, axis, clip, showPicture, _) in Steps)
        {
            var step = new TutorialStep { BalloonTextKey = key, ActiveAxis = axis, ClipFlagName = clip };
            if (showPicture)
                step.StepObjects.Add(picture.GameObject);
            hint.TutorialSteps.Add(step);
        }
        var popup = hint.UiRoot!.Transform;
        popup.Find("Stage/Balloon")?.GameObject.GetComponent<UiSprite>()?.At(UiAnchor.Left, HostessPopup.BalloonLeft, -170);
        // A lighter shade than other popups: the lesson happens over the bay at dusk, not in a dark room.
        if (popup.Find("Shade")?.GameObject.GetComponent<Widget>() is { } shade)
            shade.Alpha = 0.45f;

        var logic = new GameObject("TutorialUICoordinator");
        logic.AddComponent<TutorialUICoordinator>(t =>
        {
            t.GenericTutorialHintController = hint;
            t.TutorialUIRoot = root.GameObject;
            t.TutorialQuadRoot = quadRoot.GameObject;
            // One when the advice appears, one for each step, one for the press that starts the flight.
            t.AnalyticsTutorialEventSets.Add(AnalyticsMinorTutorialEventSet.Intro);
            t.AnalyticsTutorialEventSets.AddRange(Steps.Select(s => s.Report));
            t.AnalyticsTutorialEventSets.Add(AnalyticsMinorTutorialEventSet.StartFlight);
        });
    }

    // A row of key caps under the model, hidden until its step's animation fades it in.
    private static GameObject KeyRow(Widget parent, string clip, string[] keys, Animator animator)
    {
        var row = UiFactory.Add<Widget>(parent, clip + "Keys", w => w.Size = new Vector2(640, 60)).At(UiAnchor.Bottom, 0, -20);
        var width = keys.Sum(k => MathF.Max(52f, 28f + k.Length * 20f)) + (keys.Length - 1) * 16f;
        var x = -width / 2f;
        foreach (var key in keys)
        {
            var w = MathF.Max(52f, 28f + key.Length * 20f);
            var cap = UiFactory.Rect(row, key, w, 52, UiTheme.Night.WithAlpha(0.9f), 10).At(UiAnchor.Center, x + w / 2f, 0);
            cap.OutlineWidth = 3;
            cap.OutlineColor = UiTheme.Amber;
            var label = UiFactory.Label(cap, "Key", key, 26, UiTheme.Amber, FontStyle.Figures, UiTextAlignment.Center);
            label.Anchor = label.Pivot = UiAnchor.Center;
            x += w + 16f;
        }
        animator.OnTrigger(clip, 0.5f, w =>
        {
            if (w > 0f)
                row.GameObject.SetActive(true);
            row.Alpha = w;
        });
        row.GameObject.SetActive(false);
        return row.GameObject;
    }
}
