/*
 * Each tween blends From towards To by the eased value given to Apply and writes the result
 * straight to the transform or widget. The blend starts from the two endpoints, not the current
 * state, so repeated calls do not add up.
 */
using System.Numerics;

namespace Zephrel.Engine;

/// <summary>Moves the object's local position (design units for widgets).</summary>
public sealed class TweenPosition : UiTween
{
    /// <summary>
    /// An absolute local position, not an offset; with both ends unset, Apply puts the object at
    /// local zero.
    /// </summary>
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    /// <summary>
    /// The factor is not clamped here: from X 0 to 100, an eased 1.1 gives 110.
    /// </summary>
    protected override void Apply(float eased) => Transform.LocalPosition = From + (To - From) * eased;
}

/// <summary>Scales the object.</summary>
public sealed class TweenScale : UiTween
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    protected override void Apply(float eased) => Transform.LocalScale = From + (To - From) * eased;
}

/// <summary>Fades the widget (and so everything under it).</summary>
public sealed class TweenAlpha : UiTween
{
    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    protected override void Apply(float eased)
    {
        // Without a target widget the step does nothing.
        if (TargetWidget is { } w)
            w.Alpha = From + (To - From) * eased;
    }
}

/// <summary>Changes the widget's width.</summary>
public sealed class TweenWidth : UiTween
{
    public float From { get; set; } = 100f;
    public float To { get; set; } = 100f;

    protected override void Apply(float eased)
    {
        if (TargetWidget is { } w)
            w.Width = From + (To - From) * eased;
    }
}

/// <summary>Changes the widget's colour, alpha included.</summary>
public sealed class TweenColor : UiTween
{
    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    protected override void Apply(float eased)
    {
        if (TargetWidget is not { } w)
            return;
        var t = eased;
        // Only alpha is clamped: 0 to 1 at 1.1 stays 1, while red, green and blue may pass their
        // ends.
        w.Color = new Color(From.R + (To.R - From.R) * t, From.G + (To.G - From.G) * t, From.B + (To.B - From.B) * t,
            Math.Clamp(From.A + (To.A - From.A) * t, 0f, 1f));
    }
}
