using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Fades a sliding widget with its height: clear at the hidden height, solid over the last part of the way to the
/// shown one, so a button rising from under the panel is never seen cut by the screen's edge.
/// </summary>
public sealed class UiSlideFade : Component
{
    /// <summary>Local heights, design units, of the hidden and the shown place.</summary>
    public float HiddenY { get; set; }
    public float ShownY { get; set; }

    /// <summary>Share of the way, from the hidden end, over which the widget stays clear.</summary>
    public float ClearShare { get; set; } = 0.6f;

    protected override void OnLateFrame()
    {
        if (GetComponent<Widget>() is not { } widget || ShownY == HiddenY)
            return;
        var t = (Transform.LocalPosition.Y - HiddenY) / (ShownY - HiddenY);
        widget.Alpha = Math.Clamp((t - ClearShare) / (1f - ClearShare), 0f, 1f);
    }
}
