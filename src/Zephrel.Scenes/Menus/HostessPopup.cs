using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Scenes;

/// <summary>
/// The frame of the hostess's popups: a dimmed modal screen, the hostess sliding in from the left and fading in, and
/// her speech balloon rising beside her.
/// </summary>
public static class HostessPopup
{
    /// <summary>Design units the hostess slides in from the left, and the balloon rises.</summary>
    private const float HostessSlide = 420f, BalloonRise = 80f, Seconds = 0.45f;

    /// <summary>Design units: the stage's width, where the balloon starts on it, and the room kept right of the balloon.</summary>
    public const float BalloonLeft = 560f;
    private const float StageWidth = 1920f, Margin = 60f;

    public sealed record Parts(UiRoot Root, UiSprite Hostess, UiSprite Balloon, UiLabel Text);

    public static Parts Build(Transform parent, string name, int depth, HostessFigure figure, float balloonWidth = 1000, float balloonHeight = 420,
        string hostessSprite = "hostess_present")
    {
        var root = MenuUi.Popup(parent, name, depth);
        var stage = Stage(root, balloonWidth);
        var hostess = MenuUi.Sprite(stage, "Hostess", hostessSprite, 420, 760).At(UiAnchor.BottomLeft, 120, 0);
        hostess.Pivot = UiAnchor.Bottom;
        var balloon = MenuUi.Sprite(stage, "Balloon", "balloon", balloonWidth, balloonHeight).At(UiAnchor.Left, BalloonLeft, 80);
        balloon.Kind = UiSpriteKind.Sliced;
        balloon.Border = UiInsets.All(40);
        balloon.BlocksPointer = true;
        var text = UiFactory.Paragraph(balloon, "Text", "", balloonWidth - 120, 34, UiTheme.Night).At(UiAnchor.TopLeft, 60, -50);

        figure.HostessTweenPosition = Slide(hostess, new Vector3(-HostessSlide, 0, 0));
        figure.HostessTweenAlpha = Fade(hostess);
        figure.BalloonTweenPosition = Slide(balloon, new Vector3(0, -BalloonRise, 0));
        figure.BalloonTweenAlpha = Fade(balloon);
        return new Parts(root, hostess, balloon, text);
    }

    /// <summary>
    /// What the hostess and her balloon stand on: it shrinks from its bottom left corner when the screen is too narrow
    /// for both (4:3), so the balloon's far edge and its buttons stay on screen.
    /// </summary>
    public static Widget Stage(UiRoot root, float balloonWidth)
    {
        var stage = UiFactory.Add<Widget>(root, "Stage", w => w.Size = new Vector2(StageWidth, UiRoot.DefaultDesignHeight)).At(UiAnchor.BottomLeft);
        stage.AddComponent<UiFitWidth>(f =>
        {
            f.Root = root;
            f.NeededWidth = BalloonLeft + balloonWidth + Margin;
        });
        return stage;
    }

    private static TweenPosition Slide(Widget widget, Vector3 offset)
    {
        var at = widget.Transform.LocalPosition;
        return widget.AddComponent<TweenPosition>(t =>
        {
            t.From = at + offset;
            t.To = at;
            t.Duration = Seconds;
            t.Ease = UiEase.EaseOut;
        });
    }

    private static TweenAlpha Fade(Widget widget) => widget.AddComponent<TweenAlpha>(t =>
    {
        t.From = 0f;
        t.To = 1f;
        t.Duration = Seconds;
    });

    /// <summary>A row of buttons at the balloon's bottom right, the primary one last.</summary>
    public static UiButton Button(UiSprite balloon, string name, string key, int indexFromRight, bool primary, Action onClick, float width = 300) =>
        MenuUi.Button(balloon, name, key, width, 84, primary, onClick).At(UiAnchor.BottomRight, -50 - indexFromRight * (width + 30), 40);
}
