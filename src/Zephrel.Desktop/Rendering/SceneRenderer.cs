using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;
using EngineMaterial = Zephrel.Engine.Material;
using RayMaterial = Raylib_cs.Material;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// Draws the world through its main camera: sky; then a far and a near depth range, each with opaque meshes,
/// ground shadows, particles, trails and transparent meshes; then the near layer over a cleared depth; then rain,
/// flash and the screen tint. Two ranges keep the depth precise: one from 0.3 m to 30 km would lose a runway's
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
    private RayMaterial material;
    private RayMaterial shadowMaterial;
    private Candidate[] candidates = new Candidate[256];
    private int candidateCount;
    private Transparent[] transparents = new Transparent[64];
    private uint pixelCounter;

    public SceneRenderer(IContentSource content, GpuMeshes meshes, FrameProfile profile)
    {
        this.meshes = meshes;
        this.profile = profile;
        textures = new Textures(content);
        billboards = new Billboards(textures.Dot);
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        shadowShader = ShaderLibrary.Load("lit.vs", "shadow.fs");
        shadowColorLocation = Raylib.GetShaderLocation(shadowShader, "shadowColor");
        shadowMaterial = Raylib.LoadMaterialDefault();
        shadowMaterial.Shader = shadowShader;
    }

    public void Draw(World world, int width, int height)
    {
        var render = world.Render;
        var camera = Camera.Main;
        Raylib.ClearBackground(ToRay(render.FogColor));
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

        sky.Draw(render, view, width, height, seconds);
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
        GlNative.ClearDepth();
        DrawRange(world, view, near, RangeSplit, nearLayer: false);
        if (HasNearLayer())
        {
            GlNative.ClearDepth();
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
        profile.Mark(FrameStage.Effects);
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
        Raylib.UnloadShader(shadowShader);
    }

    private void DrawRange(World world, in CameraView view, float near, float far, bool nearLayer)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection(near, far)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        var transparentCount = 0;
        for (var i = 0; i < candidateCount; i++)
        {
            ref var c = ref candidates[i];
            if (c.NearLayer != nearLayer || c.Depth + c.Radius < near || c.Depth - c.Radius > far)
                continue;
            if (c.Material.Transparent)
            {
                if (transparentCount == transparents.Length)
                    Array.Resize(ref transparents, transparents.Length * 2);
                transparents[transparentCount++] = new Transparent(i, c.Depth);
                continue;
            }
            DrawMesh(ref c);
        }
        profile.Mark(FrameStage.Opaque);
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
        Rlgl.EnableDepthMask();
        profile.Mark(FrameStage.Transparent);
    }

    private unsafe void DrawMesh(ref Candidate c)
    {
        var gpu = meshes.Get(c.Mesh);
        if (gpu == null)
            return;
        var m = c.Material;
        lit.SetSurface(m);
        material.Maps[0].Color = ToRay(m.Tint);
        material.Maps[0].Texture = textures.Get(m.Texture);
        if (m.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
        Raylib.DrawMesh(gpu.Mesh, material, Matrix4x4.Transpose(c.World));
        profile.CountDraw(gpu.Mesh.TriangleCount);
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

    private readonly record struct Transparent(int Candidate, float Depth);

    // Cached, so sorting allocates no delegate per frame.
    private static readonly Comparison<Transparent> FarthestFirst = (x, y) => y.Depth.CompareTo(x.Depth);
}
