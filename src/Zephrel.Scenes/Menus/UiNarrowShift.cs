using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Moves and shrinks a widget as the screen narrows from 16:9 to 4:3, for art that would otherwise slide under
/// something anchored to the other side. At 16:9 and wider it sits where it was placed.
/// </summary>
public sealed class UiNarrowShift : Component
{
    private const float WideAspect = 16f / 9f;
    private const float NarrowAspect = 4f / 3f;

    public UiRoot? Root { get; set; }

    /// <summary>Design units added to the placed position at 4:3.</summary>
    public Vector2 NarrowOffset { get; set; }

    /// <summary>Scale at 4:3.</summary>
    public float NarrowScale { get; set; } = 1f;

    private Vector3 placed;

    protected override void OnStart() => placed = Transform.LocalPosition;

    protected override void OnLateFrame()
    {
        if (Root == null)
            return;
        var aspect = Root.DesignWidth / Root.DesignHeight;
        var t = Math.Clamp((WideAspect - aspect) / (WideAspect - NarrowAspect), 0f, 1f);
        var position = placed + new Vector3(NarrowOffset * t, 0f);
        if (Vector3.DistanceSquared(Transform.LocalPosition, position) > 1e-4f)
            Transform.LocalPosition = position;
        var s = 1f + (NarrowScale - 1f) * t;
        if (MathF.Abs(Transform.LocalScale.X - s) > 1e-4f)
            Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
