using Zephrel.Engine;
using Zephrel.Game.Progression;

namespace Zephrel.Scenes;

/// <summary>A hostess with a balloon of a few steps of advice and a button to go on.</summary>
public static class HintPopup
{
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
        var text = UiFactory.Paragraph(balloon, "Text", "", 880, 36, UiTheme.Night).At(UiAnchor.TopLeft, 60, -50);
        var hint = root.AddComponent<GenericTutorialHintController>(h =>
        {
            h.UiRoot = root.GameObject;
            h.BalloonText = text;
        });
        foreach (var key in steps)
            hint.Steps.Add(new TutorialStep { TextKey = key });
        hint.ForwardButton = MenuUi.Button(balloon, "Next", "HintNext", 240, 80, true, hint.OnForwardButtonClicked).At(UiAnchor.BottomRight, -50, 40);
        return hint;
    }
}
