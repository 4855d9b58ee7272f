using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

/// <summary>Makes a counter label pulse once when its number changes.</summary>
public sealed class UILabelFlashTextBehavior : Component
{
    /// <summary>Seconds of one pulse.</summary>
    public float TweenDuration { get; set; } = 0.7f;
    public TweenColor? TweenColor { get; set; }
    public TweenScale? TweenScale { get; set; }

    protected override void OnStart()
    {
        if (TweenColor != null) TweenColor.Enabled = false;
        if (TweenScale != null) TweenScale.Enabled = false;
    }

    public void DoAnimation()
    {
        foreach (UiTween? tween in new UiTween?[] { TweenColor, TweenScale })
        {
            if (tween == null)
                continue;
            tween.Duration = TweenDuration;
            tween.ResetToStart();
            tween.PlayForward();
        }
    }
}

/// <summary>The title and hint keys shown for one failure cause.</summary>
public sealed record MissionFailedCauseConfigsSet(MissionFailedCauseSet MissionFailedCauseSet, string TitleKey, string HintKey);
