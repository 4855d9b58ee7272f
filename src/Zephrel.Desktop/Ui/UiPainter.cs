using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;
using RlColor = Raylib_cs.Color;

namespace Zephrel.Desktop.Ui;

/// <summary>
/// Draws the interface of a world over the 3D scene: the host calls <see cref="Draw"/> once a frame, after the scene,
/// inside its drawing block. Pictures are rasterised from SVG and text loaded at the pixel size shown, so both stay sharp.
/// </summary>
public sealed partial class UiPainter : IDisposable
{
    /// <summary>Pixels a picture must cover before its clear parts are worth leaving undrawn (256 × 256).</summary>
    private const float PiecewiseArea = 65536f;

    private readonly FontTextMeasurer measurer;
    private readonly bool ownsMeasurer;
    private readonly SvgRasterizer rasterizer;
    private readonly UiTextureCache textures;
    private readonly UiFontCache fonts;
    private UiRect? activeClip;
    private float pointsPerPixel = 1f;
    private UiDrawList? laidOut;
    private World? laidOutWorld;
    private Vector2 laidOutSize;

    /// <summary>A painter reading fonts and pictures from the content; pass the world's measurer to share it.</summary>
    public UiPainter(IContentSource content, FontTextMeasurer? measurer = null)
    {
        ownsMeasurer = measurer == null;
        this.measurer = measurer ?? new FontTextMeasurer(content);
        rasterizer = new SvgRasterizer(content);
        textures = new UiTextureCache(rasterizer);
        fonts = new UiFontCache(this.measurer);
    }

    /// <summary>Interface pictures and font faces on the card now.</summary>
    internal (int Pictures, int Fonts) Resources => (textures.Count, fonts.Count);

    /// <summary>
    /// Frees the pictures and faces no screen has drawn in the last few frames: at a load, those of the screens left
    /// (the menu's, a flight's), which are made again if one comes back.
    /// </summary>
    internal void FreeUndrawn()
    {
        const int frames = 10;
        textures.FreeUndrawn(frames);
        fonts.FreeUndrawn(frames);
    }

    /// <summary>Lays the world's interface out for a screen of width × height pixels and draws it.</summary>
    public void Draw(World world, int width, int height)
    {
        if (!World.IsRunning || World.Current != world)
            return;
        // Laid out already this frame when the scene was masked.
        var list = laidOut != null && laidOutWorld == world && laidOutSize == new Vector2(width, height)
            ? laidOut
            : UiSystem.Current.BuildDrawList(new Vector2(width, height));
        laidOut = null;
        laidOutWorld = null;
        textures.BeginFrame();
        fonts.BeginFrame();
        activeClip = null;
        // On a dense screen the window scales drawing from points to pixels; the list is in pixels, so undo that
        // scale (pictures and glyphs are made at the pixel size, so they stay sharp).
        var dpi = Rlgl.GetMatrixModelview().M11;
        pointsPerPixel = dpi > 1.001f ? 1f / dpi : 1f;
        if (pointsPerPixel != 1f)
        {
            Rlgl.PushMatrix();
            Rlgl.Scalef(pointsPerPixel, pointsPerPixel, 1f);
        }
        foreach (ref readonly var c in list.Items)
        {
            if (c.Color.A <= 0.002f && !(c.Kind == UiDrawKind.Rect && c.OutlineWidth > 0f))
                continue;
            SetClip(c.Clipped ? c.ClipPixels : null);
            DrawCommand(in c);
        }
        SetClip(null);
        if (pointsPerPixel != 1f)
            Rlgl.PopMatrix();
        // Flush now, so that a capture of the screen taken before the frame ends holds the whole interface.
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawCommand(in UiDrawCommand c)
    {
        var sx = c.AxisX.Length();
        var sy = c.AxisY.Length();
        var mirrored = c.AxisX.X * c.AxisY.Y - c.AxisX.Y * c.AxisY.X < 0f;
        // A half turn keeps the axes aligned but must still be drawn turned.
        var transformed = !c.IsAxisAligned || mirrored || c.AxisX.X < 0f;
        Vector2 offset = c.Origin;
        if (transformed)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(c.Origin.X, c.Origin.Y, 0f);
            Rlgl.Rotatef(c.RotationDegrees, 0f, 0f, 1f);
            if (mirrored)
                Rlgl.Scalef(1f, -1f, 1f);
            offset = Vector2.Zero;
        }
        var rect = new Rectangle(offset.X + c.Local.X * sx, offset.Y + c.Local.Y * sy, c.Local.Width * sx, c.Local.Height * sy);
        switch (c.Kind)
        {
            case UiDrawKind.Rect:
                DrawRect(in c, rect, sx);
                break;
            case UiDrawKind.Sprite:
                DrawSprite(in c, rect, sx, sy);
                break;
            case UiDrawKind.Text:
                DrawText(in c, rect, sx);
                break;
        }
        if (transformed)
            Rlgl.PopMatrix();
    }

    private static void DrawRect(in UiDrawCommand c, Rectangle rect, float scale)
    {
        var radius = c.CornerRadius * scale;
        var small = MathF.Max(1f, MathF.Min(rect.Width, rect.Height));
        var roundness = Math.Clamp(2f * radius / small, 0f, 1f);
        var segments = Math.Clamp((int)(radius / 2f), 4, 24);
        if (c.Color.A > 0.002f)
        {
            if (roundness > 0f)
                Raylib.DrawRectangleRounded(rect, roundness, segments, ToRl(c.Color));
            else
                Raylib.DrawRectangleRec(rect, ToRl(c.Color));
        }
        if (c.OutlineWidth > 0f && c.OutlineColor.A > 0.002f)
        {
            var thick = MathF.Max(1f, c.OutlineWidth * scale);
            if (roundness > 0f)
                Raylib.DrawRectangleRoundedLinesEx(rect, roundness, segments, thick, ToRl(c.OutlineColor));
            else
                Raylib.DrawRectangleLinesEx(rect, thick, ToRl(c.OutlineColor));
        }
    }

    private void DrawSprite(in UiDrawCommand c, Rectangle rect, float sx, float sy)
    {
        var tint = ToRl(c.Color);
        if (c.SpriteKind == UiSpriteKind.Sliced && textures.NaturalSize(c.Sprite!) is { } natural)
        {
            // The picture at its own size in design units, scaled like the screen; the corners keep that size.
            var texture = textures.Get(c.Sprite!, natural.Width * sx, natural.Height * sy, c.Greyscale);
            if (texture is not { } t)
                return;
            var kx = t.Width / MathF.Max(natural.Width, 1e-3f);
            var ky = t.Height / MathF.Max(natural.Height, 1e-3f);
            var info = new NPatchInfo
            {
                Source = new Rectangle(0, 0, t.Width, t.Height),
                Left = (int)(c.Border.Left * kx),
                Right = (int)(c.Border.Right * kx),
                Top = (int)(c.Border.Top * ky),
                Bottom = (int)(c.Border.Bottom * ky),
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(t, info, rect, Vector2.Zero, 0f, tint);
            return;
        }
        // The shape first: working it out may rasterise the picture again, which replaces its texture.
        var shape = c.SpriteKind == UiSpriteKind.Simple && rect.Width * rect.Height >= PiecewiseArea
            ? textures.Shape(c.Sprite!, rect.Width, rect.Height, c.Greyscale)
            : null;
        var tex = textures.Get(c.Sprite!, rect.Width, rect.Height, c.Greyscale);
        if (tex is not { } tx)
            return;
        var src = new Rectangle(0, 0, tx.Width, tx.Height);
        var dst = rect;
        if (shape is { Blended.Length: > 0 })
        {
            DrawPieces(tx, shape, dst, c.FlipX, tint);
            return;
        }
        if (c.SpriteKind == UiSpriteKind.Filled && c.FillAmount < 1f)
            (src, dst) = Cut(src, dst, c.FillAmount, c.FillDirection);
        if (c.FlipX)
        {
            src.X += src.Width;
            src.Width = -src.Width;
        }
        Raylib.DrawTexturePro(tx, src, dst, Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// A large picture that is clear over much of itself (a cockpit frame round its windows) is drawn only where it
    /// is not: blending a clear texel changes nothing, yet on a processor-drawn screen costs as much as any other.
    /// Its opaque pieces are copied without blending when the tint is opaque too, which gives the same pixels.
    /// </summary>
    private static void DrawPieces(Texture2D texture, PictureShape shape, Rectangle rect, bool flipX, RlColor tint)
    {
        Pieces(texture, shape.Blended, rect, flipX, tint);
        var copy = tint.A == 255;
        if (copy)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        Pieces(texture, shape.Opaque, rect, flipX, tint);
        if (copy)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    // The pieces share the texture, so they go to the card as one drawing.
    private static void Pieces(Texture2D texture, ReadOnlySpan<UiRect> parts, Rectangle rect, bool flipX, RlColor tint)
    {
        foreach (var part in parts)
        {
            var src = new Rectangle(part.X * texture.Width, part.Y * texture.Height, part.Width * texture.Width, part.Height * texture.Height);
            var x = flipX ? 1f - part.XMax : part.X;
            var dst = new Rectangle(rect.X + x * rect.Width, rect.Y + part.Y * rect.Height, part.Width * rect.Width, part.Height * rect.Height);
            if (flipX)
            {
                src.X += src.Width;
                src.Width = -src.Width;
            }
            Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, tint);
        }
    }

    private static (Rectangle, Rectangle) Cut(Rectangle src, Rectangle dst, float amount, UiFillDirection direction)
    {
        switch (direction)
        {
            case UiFillDirection.RightToLeft:
                return (new Rectangle(src.X + src.Width * (1 - amount), src.Y, src.Width * amount, src.Height),
                    new Rectangle(dst.X + dst.Width * (1 - amount), dst.Y, dst.Width * amount, dst.Height));
            case UiFillDirection.BottomToTop:
                return (new Rectangle(src.X, src.Y + src.Height * (1 - amount), src.Width, src.Height * amount),
                    new Rectangle(dst.X, dst.Y + dst.Height * (1 - amount), dst.Width, dst.Height * amount));
            case UiFillDirection.TopToBottom:
                return (new Rectangle(src.X, src.Y, src.Width, src.Height * amount), new Rectangle(dst.X, dst.Y, dst.Width, dst.Height * amount));
            default:
                return (new Rectangle(src.X, src.Y, src.Width * amount, src.Height), new Rectangle(dst.X, dst.Y, dst.Width * amount, dst.Height));
        }
    }

    private void DrawText(in UiDrawCommand c, Rectangle rect, float scale)
    {
        var pixelSize = c.FontSize * scale;
        var font = fonts.Get(c.Style, (int)MathF.Round(pixelSize));
        var tint = ToRl(c.Color);
        var x = rect.X;
        var y = MathF.Round(rect.Y);
        var text = c.Text!;
        for (var i = c.Start; i < c.Start + c.Length; i++)
        {
            var ch = text[i];
            if (ch != ' ' && !char.IsSurrogate(ch))
                Raylib.DrawTextCodepoint(font, ch, new Vector2(MathF.Round(x - measurer.Shift(ch, c.FontSize, c.Style) * scale), y), MathF.Round(pixelSize), tint);
            x += (measurer.Advance(ch, c.FontSize, c.Style) + c.LetterSpacing) * scale;
        }
    }

    private void SetClip(UiRect? clip)
    {
        if (clip == activeClip)
            return;
        if (activeClip != null)
            Raylib.EndScissorMode();
        activeClip = clip;
        if (clip is { } r)
        {
            // The scissor is given in points, like drawing.
            var k = pointsPerPixel;
            Raylib.BeginScissorMode((int)MathF.Floor(r.X * k), (int)MathF.Floor(r.Y * k), (int)MathF.Ceiling(r.Width * k), (int)MathF.Ceiling(r.Height * k));
        }
    }

    private static RlColor ToRl(Zephrel.Engine.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
        rasterizer.Dispose();
        if (ownsMeasurer)
            measurer.Dispose();
    }
}
