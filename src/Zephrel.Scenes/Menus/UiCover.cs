using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Keeps a picture's shape while it covers its parent at any screen shape: it grows until both sides are covered and
/// the overflow is cut from the sky (the top) and evenly from both sides, so the ground and the horizon stay in view.
/// </summary>
public sealed class UiCover : Component
{
    /// <summary>Width over height of the picture as drawn.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    protected override void OnLateFrame()
    {
        if (GetComponent<Widget>() is not { } picture || Transform.Parent?.GameObject.GetComponent<Widget>() is not { } parent)
            return;
        var size = CoverSize(parent.Size, Aspect);
        if (Vector2.DistanceSquared(picture.Size, size) > 1e-4f)
            picture.Size = size;
    }

    /// <summary>The smallest size of the given shape that covers <paramref name="area"/>.</summary>
    public static Vector2 CoverSize(Vector2 area, float aspect) =>
        area.X / MathF.Max(area.Y, 1e-3f) > aspect ? new Vector2(area.X, area.X / aspect) : new Vector2(area.Y * aspect, area.Y);
}
