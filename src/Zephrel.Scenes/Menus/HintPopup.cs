/*
 * Builds the popup and hands its parts to a GenericTutorialHintController, which gets the first
 * text key as its opening and the remaining keys as TutorialSteps. The button comes last because
 * it calls the controller.
 */
using Zephrel.Engine;
using Zephrel.Game.Progression;

namespace Zephrel.Scenes;

/// <summary>A hostess with a balloon of a few lines of advice and a button to go on: it opens on the first line, and
/// each further line is a step.</summary>
public static class HintPopup
{
    /// <summary>
    /// Used twice, for the balloon and for the stage's fit: the stage shrinks once the screen is
    /// narrower than 560 + 1000 + 60 = 1620 units.
    /// </summary>
    private const float BalloonWidth = 1000f;

    public static GenericTutorialHintController Build(Transform parent, string name, string[] steps)
    {
        var root = MenuUi.Popup(parent, name, 55);
        var stage = HostessPopup.Stage(root, BalloonWidth);
        var hostess = MenuUi.Sprite(stage, "Hostess", "hostess", 420, 760).At(UiAnchor.BottomLeft, 120, 0);
        hostess.Pivot = UiAnchor.Bottom;
        var balloon = MenuUi.Sprite(stage, "Balloon", "balloon", BalloonWidth, 380).At(UiAnchor.Left, HostessPopup.BalloonLeft, 120);
        balloon.Kind = UiSpriteKind.Sliced;
        balloon.Border = UiInsets.All(40);
        var text = MenuUi.Paragraph(balloon, "Text", steps.Length > 0 ? steps[0] : "", 880, 36, UiTheme.Night).At(UiAnchor.TopLeft, 60, -50);
        var click = root.AddComponent<AudioSource>(a => a.IgnoresPause = true);
        var hint = root.AddComponent<GenericTutorialHintController>(h =>
        {
            h.UiRoot = root.GameObject;
            h.BalloonText = text;
            h.UiAudioSource = click;
            h.OpeningTextKey = steps.Length > 0 ? steps[0] : "";
        });
        // Three keys give an opening and two steps; one key, or none, leaves the list empty.
        foreach (var key in steps.Skip(1))
            hint.TutorialSteps.Add(new TutorialStep { BalloonTextKey = key });
        hint.ForwardButton = MenuUi.Button(balloon, "Next", "HintNext", 240, 80, true, hint.OnButtonForwardPressed).At(UiAnchor.BottomRight, -50, 40);
        return hint;
    }
}
