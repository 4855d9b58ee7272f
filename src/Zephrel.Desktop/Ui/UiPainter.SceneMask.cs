using System.Numerics;
using Raylib_cs;
using Zephrel.Desktop.Rendering;
using Zephrel.Engine;

namespace Zephrel.Desktop.Ui;

public sealed partial class UiPainter
{
    private readonly List<Hider> hiders = [];
    /// <summary>
    /// Lays the interface out for this frame and marks, before the 3D view is drawn, the pixels its solid pictures
    /// will cover (a cockpit frame): the view leaves them undrawn, which on a processor-drawn screen saves shading
    /// about a third of it. <see cref="Draw"/> then paints the same layout.
    /// </summary>
    internal SceneMask MaskScene(World world, int width, int height)
    {
        if (!World.IsRunning || World.Current != world)
            return SceneMask.None;
        var size = new Vector2(width, height);
        laidOut = UiSystem.Current.BuildDrawList(size);
        laidOutWorld = world;
        laidOutSize = size;
        var open = new UiRect(0, 0, width, height);
        hiders.Clear();
        foreach (ref readonly var c in laidOut.Items)
        {
            // Turned or mirrored pictures are left to be drawn over, as are faded ones, which hide nothing.
            if (!c.HidesScene || c.Kind != UiDrawKind.Sprite || c.SpriteKind != UiSpriteKind.Simple || c.Clipped
                || c.Color.A < 0.999f || !c.IsAxisAligned || c.AxisX.X <= 0f || c.AxisY.Y <= 0f)
                continue;
            // Where the picture is drawn, as the painter draws it.
            var rect = new UiRect(c.Origin.X + c.Local.X * c.AxisX.X, c.Origin.Y + c.Local.Y * c.AxisY.Y,
                c.Local.Width * c.AxisX.X, c.Local.Height * c.AxisY.Y);
            if (textures.Shape(c.Sprite!, rect.Width, rect.Height, c.Greyscale) is not { } shape)
                continue;
            hiders.Add(new Hider(rect, shape, c.FlipX));
            // A picture that leaves part of the screen bare hides nothing outside itself.
            if (rect.X <= 0f && rect.Y <= 0f && rect.XMax >= width && rect.YMax >= height)
            {
                var o = OnScreen(shape.Opening, rect, c.FlipX);
                // A pixel more on each side, for the filtering at the opening's edge.
                open = open.Intersect(new UiRect(o.X - 1f, o.Y - 1f, o.Width + 2f, o.Height + 2f));
            }
        }
        if (hiders.Count == 0)
            return SceneMask.None;
        // Nothing is drawn outside the opening anyway: only the solid parts within it are marked.
        BeginMask();
        foreach (var hider in hiders)
            foreach (var part in hider.Shape.Solid)
            {
                var r = OnScreen(part, hider.Rect, hider.FlipX).Intersect(open);
                if (r.Width > 0f && r.Height > 0f)
                    Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), Raylib_cs.Color.White);
            }
        EndMask();
        return new SceneMask(true, open);
    }

    private static UiRect OnScreen(UiRect part, UiRect rect, bool flipX) => new(
        rect.X + (flipX ? 1f - part.XMax : part.X) * rect.Width, rect.Y + part.Y * rect.Height, part.Width * rect.Width, part.Height * rect.Height);

    private void BeginMask()
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.BeginMarkingMask();
        Rlgl.ColorMask(false, false, false, false);
        // Drawn exactly as the interface will be, a dense screen's scale undone likewise.
        var dpi = Rlgl.GetMatrixModelview().M11;
        pointsPerPixel = dpi > 1.001f ? 1f / dpi : 1f;
        if (pointsPerPixel != 1f)
        {
            Rlgl.PushMatrix();
            Rlgl.Scalef(pointsPerPixel, pointsPerPixel, 1f);
        }
    }

    private void EndMask()
    {
        if (pointsPerPixel != 1f)
            Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        GlNative.EndMarkingMask();
    }

    /// <summary>A solid picture as drawn this frame.</summary>
    private readonly record struct Hider(UiRect Rect, PictureShape Shape, bool FlipX);
}
