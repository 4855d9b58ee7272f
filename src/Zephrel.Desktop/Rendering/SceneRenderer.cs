using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;
using EngineMaterial = Zephrel.Engine.Material;
using RayMaterial = Raylib_cs.Material;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// Draws the world through its main camera: a far and a near depth range, each with opaque meshes, (in the far one
/// the sky behind them), ground shadows, particles, trails and transparent meshes; then the near layer over a cleared
/// depth; then rain, flash and the screen tint. Two ranges keep the depth precise: one from 0.3 m to 30 km would lose a runway's
/// paint a few centimetres above the runway.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    /// <summary>Metres ahead of the eye where the near range hands over to the far one.</summary>
    private const float RangeSplit = 400f;

    private readonly GpuMeshes meshes;
    private readonly Textures textures;
    private readonly DrawPoses poses = new();
    private readonly LitShader lit = new();
    private readonly SkyPass sky = new();
    private readonly Billboards billboards;
    private readonly ScreenEffects effects = new();
    private readonly FrameProfile profile;
    private readonly Shader shadowShader;
    private readonly int shadowColorLocation;
    private RayMaterial shadowMaterial;
    private Candidate[] candidates = new Candidate[256];
    private int candidateCount;
    private Ordered[] transparents = new Ordered[64];
    private Ordered[] opaques = new Ordered[256];
    private Matrix4x4 viewProjection;
    private uint boundTexture;
    private uint pixelCounter;
    private uint shadowBit;

    public SceneRenderer(IContentSource content, GpuMeshes meshes, FrameProfile profile)
    {
        this.meshes = meshes;
        this.profile = profile;
        textures = new Textures(content);
        billboards = new Billboards(textures.Dot);
        shadowShader = ShaderLibrary.Load("lit.vs", "shadow.fs");
        shadowColorLocation = Raylib.GetShaderLocation(shadowShader, "shadowColor");
        shadowMaterial = Raylib.LoadMaterialDefault();
        shadowMaterial.Shader = shadowShader;
    }

    /// <summary>Clears the screen to the haze's colour, with its depth and stencil, before anything of the frame.</summary>
    public static void Clear(World world)
    {
        var fog = ToRay(world.Render.FogColor);
        Rlgl.ClearColor(fog.R, fog.G, fog.B, fog.A);
        GlNative.ClearAll();
    }

    /// <summary>Draws the view on the cleared screen, leaving out what <paramref name="mask"/> says the interface hides.</summary>
    public void Draw(World world, int width, int height, SceneMask mask)
    {
        var render = world.Render;
        var camera = Camera.Main;
        shadowBit = 1;
        meshes.Sweep(render.Renderers);
        if (camera == null || width <= 0 || height <= 0)
        {
            effects.Draw(world, width, height);
            profile.Mark(FrameStage.Effects);
            return;
        }
        poses.BeginFrame(world);
        var (eye, aim) = poses.Pose(camera.Transform, camera.FollowedBody);
        var shake = render.ScreenShake * (2f / 1080f);
        var view = CameraView.Create(eye, aim, camera.FieldOfView, width / (float)height, new Vector2(shake.X * height / width, -shake.Y));
        var seconds = world.Time.RealNow;

        var open = mask.Open.Intersect(new UiRect(0, 0, width, height));
        if (mask.Marked)
            GlNative.BeginMaskedScene();
        ScissorTo(open, width, height);
        sky.Shade(render, view, width, height, seconds, open);
        profile.Mark(FrameStage.Sky);
        lit.SetFrame(render, eye, seconds);
        billboards.SetFrame(render, eye);
        Gather(render, view, MathF.Max(camera.Far, RangeSplit * 2f));
        profile.Mark(FrameStage.Gather);
        if (profile.Active)
        {
            if (pixelCounter == 0)
                pixelCounter = GlNative.NewPixelCounter();
            GlNative.BeginCount(pixelCounter);
        }

        var near = Math.Clamp(camera.Near, 0.01f, RangeSplit * 0.5f);
        var far = MathF.Max(camera.Far, RangeSplit * 2f);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        // The world is left-handed and its meshes are wound clockwise, so the culled faces are the other ones.
        Rlgl.SetCullFace(0);
        DrawRange(world, view, RangeSplit * 0.98f, far, nearLayer: false);
        ClearDepth(open, width, height);
        DrawRange(world, view, near, RangeSplit, nearLayer: false);
        if (HasNearLayer())
        {
            ClearDepth(open, width, height);
            DrawRange(world, view, near, RangeSplit, nearLayer: true);
        }
        Rlgl.DrawRenderBatchActive();
        if (profile.Active)
        {
            GlNative.EndCount();
            profile.CountPixels(GlNative.Counted(pixelCounter));
        }
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        effects.Draw(world, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        if (mask.Marked)
            GlNative.EndMaskedScene();
        profile.Mark(FrameStage.Effects);
    }

    // The whole depth is cleared, which is nearly free, and the limit set again.
    private static void ClearDepth(UiRect open, int width, int height)
    {
        Rlgl.DisableScissorTest();
        GlNative.ClearDepth();
        ScissorTo(open, width, height);
    }

    /// <summary>
    /// Limits drawing to <paramref name="open"/> (pixels from the top left) of a target of width × height; the
    /// limit goes where it would take nothing away.
    /// </summary>
    internal static void ScissorTo(UiRect open, int width, int height)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(open.X)), y0 = Math.Max(0, (int)MathF.Floor(open.Y));
        int x1 = Math.Min(width, (int)MathF.Ceiling(open.XMax)), y1 = Math.Min(height, (int)MathF.Ceiling(open.YMax));
        if (x0 == 0 && y0 == 0 && x1 == width && y1 == height)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        // The card counts rows from the bottom.
        Rlgl.Scissor(x0, height - Math.Max(y0, y1), Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Meshes (how many, and their bytes) and material textures on the card now.</summary>
    public (int Meshes, long MeshBytes, int Textures) Resources => (meshes.Count, meshes.Bytes, textures.Count);

    /// <summary>Frees every uploaded mesh, when a world is replaced by another.</summary>
    public void ForgetMeshes() => meshes.Dispose();

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        billboards.Dispose();
        lit.Dispose();
        sky.Dispose();
        effects.Dispose();
        Raylib.UnloadShader(shadowShader);
    }

    private void DrawRange(World world, in CameraView view, float near, float far, bool nearLayer)
    {
        Rlgl.DrawRenderBatchActive();
        var projection = view.Projection(near, far);
        viewProjection = view.View * projection;
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        var transparentCount = 0;
        var opaqueCount = 0;
        for (var i = 0; i < candidateCount; i++)
        {
            ref var c = ref candidates[i];
            if (c.NearLayer != nearLayer || c.Depth + c.Radius < near || c.Depth - c.Radius > far)
                continue;
            ref var list = ref c.Material.Transparent ? ref transparents : ref opaques;
            ref var count = ref c.Material.Transparent ? ref transparentCount : ref opaqueCount;
            if (count == list.Length)
                Array.Resize(ref list, list.Length * 2);
            list[count++] = new Ordered(i, c.Depth);
        }
        // Nearest first: what lies behind then fails the depth test before it is shaded.
        if (opaqueCount > 1)
            opaques.AsSpan(0, opaqueCount).Sort(NearestFirst);
        for (var i = 0; i < opaqueCount; i++)
            DrawMesh(ref candidates[opaques[i].Candidate]);
        EndMeshes();
        profile.Mark(FrameStage.Opaque);
        if (!nearLayer && far > RangeSplit)
        {
            // The sky behind the far scene, before anything that blends over it; the pixels counted are the
            // scene's own, so the count pauses.
            if (profile.Active)
            {
                GlNative.EndCount();
                profile.CountPixels(GlNative.Counted(pixelCounter));
            }
            sky.DrawBehind();
            profile.Mark(FrameStage.Sky);
            if (profile.Active)
                GlNative.BeginCount(pixelCounter);
        }
        if (!nearLayer)
        {
            DrawShadows(world, view, near, far);
            profile.Mark(FrameStage.Shadows);
            billboards.Draw(world.Render, view, near, far);
            profile.Mark(FrameStage.Particles);
        }
        if (transparentCount > 1)
            transparents.AsSpan(0, transparentCount).Sort(FarthestFirst);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < transparentCount; i++)
            DrawMesh(ref candidates[transparents[i].Candidate]);
        EndMeshes();
        Rlgl.EnableDepthMask();
        profile.Mark(FrameStage.Transparent);
    }

    // Straight through the card's own calls, with the shader, texture and vertex array left bound from one mesh to
    // the next (see EndMeshes): the window library's draw lets all three go after every mesh, and the software
    // renderer then sets its whole state up again for the next. The matrices are the ones it would set.
    private unsafe void DrawMesh(ref Candidate c)
    {
        var gpu = meshes.Get(c.Mesh);
        if (gpu == null)
            return;
        var m = c.Material;
        var shader = lit.SetSurface(m);
        Rlgl.EnableShader(shader.Id);
        var texture = textures.Get(m.Texture).Id;
        if (texture != boundTexture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            boundTexture = texture;
        }
        if (m.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
        var tint = ToRay(m.Tint);
        var color = new Vector4(tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f);
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &color, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixModel], Matrix4x4.Transpose(c.World));
        // The normals' matrix is the inverse of the model's transposed; in the card's column order that is the inverse.
        Matrix4x4.Invert(c.World, out var inverse);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixNormal], inverse);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(c.World * viewProjection));
        Rlgl.EnableVertexArray(gpu.Mesh.VaoId);
        if (gpu.Mesh.Indices != null)
            Rlgl.DrawVertexArrayElements(0, gpu.Mesh.TriangleCount * 3, null);
        else
            Rlgl.DrawVertexArray(0, gpu.Mesh.VertexCount);
        profile.CountDraw(gpu.Mesh.TriangleCount);
    }

    /// <summary>Lets go what <see cref="DrawMesh"/> left bound, before the window library draws on its own.</summary>
    private void EndMeshes()
    {
        Rlgl.DisableVertexArray();
        if (boundTexture != 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
            boundTexture = 0;
        }
        Rlgl.DisableShader();
    }

    private bool HasNearLayer()
    {
        for (var i = 0; i < candidateCount; i++)
            if (candidates[i].NearLayer)
                return true;
        return false;
    }

    private static Raylib_cs.Color ToRay(Zephrel.Engine.Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    /// <summary>A renderer that passed the distance and view tests this frame.</summary>
    private struct Candidate
    {
        public MeshRenderer Renderer;
        public Zephrel.Engine.Mesh Mesh;
        public EngineMaterial Material;
        public Matrix4x4 World;
        public float Depth;
        public float Radius;
        public bool NearLayer;
    }

    /// <summary>A candidate to draw in the order of its depth.</summary>
    private readonly record struct Ordered(int Candidate, float Depth);

    // Cached, so sorting allocates no delegate per frame.
    private static readonly Comparison<Ordered> FarthestFirst = (x, y) => y.Depth.CompareTo(x.Depth);
    private static readonly Comparison<Ordered> NearestFirst = (x, y) => x.Depth.CompareTo(y.Depth);
}
