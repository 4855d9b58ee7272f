using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>A failure lamp of the HUD: dim red until its failure comes, then its colour animation plays.</summary>
public sealed class FailureUIController : Component
{
    private UiSprite? sprite;
    private TweenColor? tweenColor;

    public Color InactiveColor { get; set; } = new(107f / 255f, 22f / 255f, 22f / 255f, 20f / 255f);

    /// <summary>The lamp; the sprite on this object when not set.</summary>
    public UiSprite? TargetSprite
    {
        get => sprite ??= GetComponent<UiSprite>();
        set => sprite = value;
    }

    /// <summary>The lamp's activation animation; the colour tween on this object when not set.</summary>
    public TweenColor? TargetTweenColor
    {
        get => tweenColor ??= GetComponent<TweenColor>();
        set => tweenColor = value;
    }

    public void Activate()
    {
        if (TargetTweenColor is not { } tween)
            return;
        tween.Enabled = true;
        tween.ResetToStart();
        tween.PlayForward();
    }

    protected override void OnStart()
    {
        if (TargetTweenColor is { } tween)
            tween.Enabled = false;
        if (TargetSprite is { } lamp)
            lamp.Color = InactiveColor;
    }
}
