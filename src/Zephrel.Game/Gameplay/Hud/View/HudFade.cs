using Zephrel.Engine;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>The fade in and out of a HUD text label, carried by the label's own alpha tween.</summary>
internal static class HudFade
{
    public static TweenAlpha? Of(UiLabel? label) => label.Exists() ? label.GetComponent<TweenAlpha>() : null;

    public static void In(UiLabel label, TweenAlpha tween, string text)
    {
        label.Text = text;
        tween.From = 0f;
        tween.To = 1f;
        tween.ResetToStart();
        tween.PlayForward();
    }

    /// <summary>Fades the label out and calls <paramref name="finished"/> on the host once the fade is over.</summary>
    public static void Out(Component host, UiLabel? label, Action finished)
    {
        if (Of(label) is not { } tween)
            return;
        tween.From = 1f;
        tween.To = 0f;
        tween.ResetToStart();
        tween.PlayForward();
        host.CancelInvoke(finished);
        host.Invoke(finished, tween.Duration);
    }
}
