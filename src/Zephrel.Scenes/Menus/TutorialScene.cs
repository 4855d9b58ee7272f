using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>The first-run tutorial: the hostess's steps over the bay, and an airliner seen from behind that leans with the player's controls.</summary>
public static class TutorialScene
{
    public const string Name = "Tutorial";

    // Text of each step and the tilt axes the model follows there (x banks, y lifts).
    private static readonly (string Key, Vector3 Axis)[] Steps =
    [
        ("Tutorial1", Vector3.Zero),
        ("Tutorial2", new Vector3(1f, 0f, 0f)),
        ("Tutorial3", new Vector3(0f, 1f, 0f)),
        ("Tutorial4", new Vector3(1f, 1f, 0f)),
        ("Tutorial5", Vector3.Zero),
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

        var hint = HintPopup.Build(root.Transform, "TutorialHint", []);
        hint.QuadController = quad;
        hint.PlayLocalizationKey = "TutorialFly";
        foreach (var (key, axis) in Steps)
            hint.Steps.Add(new TutorialStep { TextKey = key, ActiveAxis = axis });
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
            t.AnalyticsTutorialEventSets.AddRange(
            [
                AnalyticsMinorTutorialEventSet.Intro, AnalyticsMinorTutorialEventSet.HelpTilt, AnalyticsMinorTutorialEventSet.HelpRoll,
                AnalyticsMinorTutorialEventSet.HelpThrottle, AnalyticsMinorTutorialEventSet.HelpPath, AnalyticsMinorTutorialEventSet.StartMission,
            ]);
        });
    }
}
