using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Shrinks a wide group evenly when the screen is narrower than it needs (4:3), and leaves it be when wider.</summary>
public sealed class UiFitWidth : Component
{
    /// <summary>Design units the group needs across, margins included.</summary>
    public float NeededWidth { get; set; } = 1800f;

    public UiRoot? Root { get; set; }

    protected override void OnLateFrame()
    {
        if (Root == null)
            return;
        var s = MathF.Min(1f, Root.DesignWidth / NeededWidth);
        if (MathF.Abs(Transform.LocalScale.X - s) > 1e-4f)
            Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
