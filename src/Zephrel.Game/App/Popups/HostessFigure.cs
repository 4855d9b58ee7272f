using Zephrel.Engine;

namespace Zephrel.Game.App;

/// <summary>
/// The hostess who presents a popup and her speech balloon: position and alpha tweens that bring both in together.
/// </summary>
public sealed class HostessFigure
{
    public TweenPosition? HostessTweenPosition { get; set; }
    public TweenAlpha? HostessTweenAlpha { get; set; }
    public TweenPosition? BalloonTweenPosition { get; set; }
    public TweenAlpha? BalloonTweenAlpha { get; set; }

    private IEnumerable<UiTween> Tweens
    {
        get
        {
            foreach (var tween in (UiTween?[])[HostessTweenPosition, HostessTweenAlpha, BalloonTweenPosition, BalloonTweenAlpha])
                if (tween != null)
                    yield return tween;
        }
    }

    /// <summary>Back to where she starts, and in again.</summary>
    public void PlayAppearing()
    {
        foreach (var tween in Tweens)
        {
            tween.ResetToStart();
            tween.PlayForward();
        }
    }

    /// <summary>Stopped and back at the start, without playing.</summary>
    public void Reset()
    {
        foreach (var tween in Tweens)
        {
            tween.Enabled = false;
            tween.ResetToStart();
        }
    }
}
