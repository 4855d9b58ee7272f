using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// The sky over the screen's open part. The sky is soft, so it is worked out at half the resolution before the scene
/// (<see cref="Shade"/>) and stretched over the screen once the far scene stands (<see cref="DrawBehind"/>), only on
/// the pixels it left bare: where drawing falls back to the processor the stretch costs about as much as the sky's
/// own shading, and terrain covers much of the screen. Its clouds read their random lattice from a small texture, one
/// fetch for each layer of detail, and only the part above the horizon works out clouds and stars at all.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    /// <summary>Texels along each side of the cloud lattice, as in the shader.</summary>
    private const int LatticeSize = 256;

    private readonly SkyProgram whole = new(null);
    private readonly SkyProgram below = new("BELOW_HORIZON");
    private readonly Texture2D lattice;
    private readonly Vector2[] corners = new Vector2[4];
    private readonly Vector2[] clipped = new Vector2[5];
    private RenderTexture2D target;
    private int screenWidth, screenHeight;
    private bool shaded;

    public SkyPass() => lattice = Lattice();

    /// <summary>
    /// Works the sky out for a screen of width × height, only within <paramref name="open"/> (pixels from the top
    /// left), for <see cref="DrawBehind"/> to draw.
    /// </summary>
    public void Shade(RenderSettings render, in CameraView view, int width, int height, float seconds, UiRect open)
    {
        var w = Math.Max(1, (width + 1) / 2);
        var h = Math.Max(1, (height + 1) / 2);
        if (target.Id == 0 || target.Texture.Width != w || target.Texture.Height != h)
        {
            if (target.Id != 0)
                Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        var right = view.Right * (view.TanHalfFov * view.Aspect);
        var up = view.Up * view.TanHalfFov;
        // The shake moves the sky with the scene.
        var forward = view.Forward - view.Right * (view.Shake.X * view.TanHalfFov * view.Aspect) - view.Up * (view.Shake.Y * view.TanHalfFov);
        var size = new Vector2(w, h);
        whole.Set(render, view.Position, right, up, forward, size, seconds);
        below.Set(render, view.Position, right, up, forward, size, seconds);
        Raylib.BeginTextureMode(target);
        // Half the size, and a texel round it for the stretch's filtering.
        SceneRenderer.ScissorTo(new UiRect(open.X / 2f - 1f, open.Y / 2f - 1f, open.Width / 2f + 2f, open.Height / 2f + 2f), w, h);
        Rlgl.DisableBackfaceCulling();
        // The height of a pixel's ray over the horizon goes linearly across the screen: above the line where it is
        // nought lie the stars and clouds, below it only the gradient, haze and sun, worked out by the cheaper build.
        var rise = new Vector3(forward.Y, right.Y, up.Y);
        Part(whole.Shader, rise, 1f, w, h);
        Part(below.Shader, rise, -1f, w, h);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        SceneRenderer.ScissorTo(open, width, height);
        (screenWidth, screenHeight, shaded) = (width, height, true);
    }

    /// <summary>
    /// Stretches the sky worked out this frame over the screen, behind what is drawn already: on the pixels whose
    /// depth is still the cleared farthest. The screen's limits (scissor, stencil) stay as they are set.
    /// </summary>
    public void DrawBehind()
    {
        if (!shaded)
            return;
        shaded = false;
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        // Pixels from the top left, at the depth of the far plane, which passes only where nothing was drawn.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, screenWidth, screenHeight, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Copied as it is: blending would mix it with what the screen held before.
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // The target's rows run from the bottom up.
        Corner(0, 0, 0, 1);
        Corner(0, screenHeight, 0, 0);
        Corner(screenWidth, screenHeight, 1, 0);
        Corner(screenWidth, 0, 1, 1);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x, y, -1f);
    }

    // The part of the w × h target (pixels from the top left) on one side of the horizon, a fan of triangles;
    // rise holds the ray's height at the middle and its change across to the right and up edges.
    private void Part(Shader shader, Vector3 rise, float side, int w, int h)
    {
        float Rise(Vector2 p) => side * (rise.X + rise.Y * (2f * p.X / w - 1f) + rise.Z * (1f - 2f * p.Y / h));
        corners[0] = new Vector2(0, 0);
        corners[1] = new Vector2(w, 0);
        corners[2] = new Vector2(w, h);
        corners[3] = new Vector2(0, h);
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            float ra = Rise(a), rb = Rise(b);
            if (ra >= 0f)
                clipped[count++] = a;
            if ((ra >= 0f) != (rb >= 0f))
                clipped[count++] = Vector2.Lerp(a, b, ra / (ra - rb));
        }
        if (count < 3)
            return;
        Raylib.BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Triangles);
        // Drawn with the lattice as its texture, so the shader reads it as texture0 (a new kind of drawing starts
        // on the plain white texture, so this comes after Begin).
        Rlgl.SetTexture(lattice.Id);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (var i = 1; i + 1 < count; i++)
        {
            Vertex(clipped[0]);
            Vertex(clipped[i]);
            Vertex(clipped[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
    }

    private static void Vertex(Vector2 p)
    {
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose()
    {
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(lattice);
        whole.Dispose();
        below.Dispose();
    }

    /// <summary>One random value from 0 to 1 a texel, in grey, repeating at its edges and filtered linearly.</summary>
    private static unsafe Texture2D Lattice()
    {
        var values = new byte[LatticeSize * LatticeSize];
        for (var y = 0; y < LatticeSize; y++)
            for (var x = 0; x < LatticeSize; x++)
                values[y * LatticeSize + x] = (byte)(Hash(x, y) * 255f + 0.5f);
        Texture2D texture;
        fixed (byte* data = values)
        {
            var image = new Image { Data = data, Width = LatticeSize, Height = LatticeSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    // The hash the sky's stars use too, worked out here once for each point of the lattice.
    private static float Hash(int x, int y)
    {
        var v = MathF.Sin(x * 127.1f + y * 311.7f) * 43758.5453f;
        return v - MathF.Floor(v);
    }
}
