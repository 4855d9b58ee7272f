using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

/// <summary>One failure lamp of the HUD: dim while the system works, lit by its colour tween once it fails.</summary>
public sealed class FailureUIController : Component
{
    /// <summary>Lamp colour while inactive.</summary>
    public Color InactiveColor { get; set; } = new(107 / 255f, 22 / 255f, 22 / 255f, 20 / 255f);

    public UiSprite? TargetSprite { get; set; }
    public TweenColor? TargetTweenColor { get; set; }

    public bool IsActive { get; private set; }

    protected override void OnStart() => ResetLamp();

    public void Activate()
    {
        var tween = TargetTweenColor ??= GetComponent<TweenColor>();
        IsActive = true;
        if (tween == null)
            return;
        tween.ResetToStart();
        tween.PlayForward();
    }

    /// <summary>Back to the dim look, as at the start of a flight.</summary>
    public void ResetLamp()
    {
        IsActive = false;
        var tween = TargetTweenColor ??= GetComponent<TweenColor>();
        var sprite = TargetSprite ??= GetComponent<UiSprite>();
        if (tween != null)
            tween.Enabled = false;
        if (sprite != null)
            sprite.Color = InactiveColor;
    }
}
