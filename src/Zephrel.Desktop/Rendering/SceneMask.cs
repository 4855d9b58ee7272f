using Zephrel.Engine;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// What the interface will hide of this frame's 3D view: whether its solid pixels are marked in the stencil, and the
/// box, in pixels from the top left, outside which nothing of the view can be seen.
/// </summary>
internal readonly record struct SceneMask(bool Marked, UiRect Open)
{
    public static readonly SceneMask None = new(false, UiRect.Unbounded);
}
