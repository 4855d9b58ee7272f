/*
 * Builds the test scene from shapes made in code. Build runs the makers in turn. GroundHeight is
 * the shared source of terrain for the ground mesh, the ray collider, the houses, the trees and
 * OrbitCamera's lowest eye height, so a change there moves them together. Shapes are gathered in a
 * TestMeshes, turned into a mesh and handed to Add or to a renderer. TestMeshes stores 16-bit
 * indices, so one mesh must stay within 65,536 vertices. Flyer runs before the camera and the
 * controls are made, because both hold its body. EngineTestControls sets the light and sky when it
 * starts.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes.Test;

/// <summary>
/// A valley with fields, a lake, a runway, a small town and an airliner circling overhead: lit, hazed, with
/// shadows, smoke and trails, under a sky the keys can change (see <see cref="EngineTestControls"/>).
/// </summary>
internal static class EngineTestScene
{
    /// <summary>Metres per ground cell and cells per side.</summary>
    private const float Cell = 90f;
    /// <summary>
    /// 64 cells of 90 m make a square of 5,760 m, from -2,880 to 2,880 on both axes. At six
    /// vertices a cell the ground takes 24,576, so doubling this count would pass the 16-bit index
    /// range.
    /// </summary>
    private const int Cells = 64;

    private static readonly Color[] Fields =
        [Color.FromHex("#7FA650"), Color.FromHex("#9BB65E"), Color.FromHex("#C9B86A"), Color.FromHex("#6E9448"), Color.FromHex("#A8C070"), Color.FromHex("#8DAF5A")];

    public static void Build(Scene scene)
    {
        _ = scene;
        Ground();
        Runway();
        Town();
        Trees();
        var flyer = Flyer();
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.Near = 0.3f; c.Far = 30000f; });
        camera.AddComponent<OrbitCamera>(o => o.Flyer = flyer);
        var gallery = WidgetGallery.Build();
        var controls = new GameObject("Controls");
        controls.AddComponent<EngineTestControls>(c => { c.Flyer = flyer; c.Gallery = gallery.GameObject; });
    }

    /// <summary>Height of the ground in metres: a flat valley floor rising into hills toward the edges.</summary>
    public static float GroundHeight(float x, float z)
    {
        var r = MathF.Sqrt(x * x + z * z);
        var hills = MathF.Max(0f, r - 1600f) * 0.12f;
        var waves = (MathF.Sin(x * 0.0021f) * MathF.Cos(z * 0.0017f) + 0.5f * MathF.Sin((x + z) * 0.0043f)) * (8f + hills * 0.6f);
        // A bell-shaped bowl 24 m deep around (1100, -600). At its centre the waves add about 3.9
        // m, which leaves about -20.1, so the limit of -20 below takes over and the bed lies at 1
        // - 20 = -19 m.
        var lake = 24f * MathF.Exp(-(Sq(x - 1100f) + Sq(z + 600f)) / Sq(520f));
        var valley = r < 1600f ? 0.6f : 1f;
        // Level around the runway and its apron.
        var flat = Math.Clamp(MathF.Max(MathF.Abs(x + 60f) - 260f, MathF.Abs(z) - 1450f) / 300f, 0f, 1f);
        // For x from -320 to 200 and z within 1,450 of zero, flat is 0 and the height is exactly 1
        // m; it reaches 1 over the next 300 m. The runway's heights are written for that 1 m, so
        // they must change with it.
        return 1f + MathF.Max(-20f, hills + waves * valley - lake) * flat;
    }

    private static void Ground()
    {
        var shape = new TestMeshes();
        var half = Cells * Cell / 2f;
        for (var i = 0; i < Cells; i++)
            for (var j = 0; j < Cells; j++)
            {
                float x0 = i * Cell - half, z0 = j * Cell - half, x1 = x0 + Cell, z1 = z0 + Cell;
                // The order a, b, c, d is clockwise seen from above, as Quad needs. Reversed, the
                // normals would point down.
                var a = At(x0, z0);
                var b = At(x0, z1);
                var c = At(x1, z1);
                var d = At(x1, z0);
                var mid = (a.Y + b.Y + c.Y + d.Y) / 4f;
                var shore = mid < 1.2f && Sq(x0 - 1100f) + Sq(z0 + 600f) < Sq(900f);
                // Integer division gives neighbouring cells the same hash, which makes fields of
                // 270 by 180 m on low ground and 360 by 360 m higher up.
                var color = shore ? Color.FromHex("#D8C89A")
                    : mid > 90f ? Color.FromHex("#9A9378")
                    : mid < 8f ? Fields[Hash(i / 3, j / 2) % Fields.Length] : Fields[Hash(i / 4, j / 4) % Fields.Length];
                shape.Quad(a, b, c, d, color);
            }
        Add("Ground", shape.Build("Ground"), new Material { Name = "Ground" });
        // The same ground for rays (ground shadows), sampled at the mesh's corners.
        var heights = new float[Cells + 1, Cells + 1];
        // Rows are z and columns are x, with 65 corners a side for 64 cells. Swapping the two
        // would turn the collider's hills away from the drawn ones.
        for (var j = 0; j <= Cells; j++)
            for (var i = 0; i <= Cells; i++)
                heights[j, i] = GroundHeight(i * Cell - half, j * Cell - half);
        new GameObject("GroundCollider").AddComponent<HeightFieldCollider>(h =>
        {
            h.Origin = new Vector3(-half, 0, -half);
            h.CellSize = Cell;
            h.Heights = heights;
        });

        var water = new TestMeshes();
        water.Quad(new(400, 0.3f, -1300), new(400, 0.3f, 100), new(1800, 0.3f, 100), new(1800, 0.3f, -1300), Color.FromHex("#2E6E9E"));
        Add("Lake", water.Build("Lake"), new Material { Name = "Water", Shininess = 0.9f });
        var surface = new GameObject("LakeSurface");
        // The box is 1 m high, so a centre at -0.2 puts its top at 0.3, level with the water
        // sheet.
        surface.Transform.Position = new Vector3(1100, -0.2f, -600);
        surface.AddComponent<BoxCollider>(b => b.Size = new Vector3(1400, 1, 1400));
    }

    private static void Runway()
    {
        var asphalt = new TestMeshes();
        asphalt.Box(new Vector3(0, 0.7f, 0), new Vector3(45, 0.4f, 2600), Color.FromHex("#3A3F47"));
        asphalt.Box(new Vector3(-160, 0.7f, 300), new Vector3(180, 0.4f, 260), Color.FromHex("#4A4F57"));
        Add("Runway", asphalt.Build("Runway"), new Material { Name = "Asphalt" });

        // Paint a few centimetres above the surface: the near depth range must keep it visible from far off.
        var paint = new TestMeshes();
        const float y = 1.15f;
        for (var z = -1180f; z < 1180f; z += 61f)
            PaintBox(paint, 0, z, 0.9f, 37f, y);
        // PaintBox takes the start in z, not the middle, so -1270 and 1224 both leave the 46 m
        // bars 30 m short of their runway end. From the fifth bar on, the extra 1.5 m widens the
        // centre gap from 5.5 to 7 m.
        foreach (var end in new[] { -1270f, 1224f })
            for (var k = 0; k < 8; k++)
                PaintBox(paint, -19.5f + k * 5.5f + (k >= 4 ? 1.5f : 0f), end, 1.8f, 46f, y);
        Add("RunwayPaint", paint.Build("RunwayPaint"), new Material { Name = "Paint" });
    }

    private static void PaintBox(TestMeshes paint, float x, float z, float width, float length, float y) =>
        paint.Quad(new(x - width / 2, y, z), new(x - width / 2, y, z + length), new(x + width / 2, y, z + length), new(x + width / 2, y, z), Color.FromHex("#F4F1E8"));

    private static void Town()
    {
        var blocks = new TestMeshes();
        var windows = new TestMeshes();
        // The fixed seed repeats the same town. Draws go in the order x, z, w, h, so an added or
        // moved draw changes the houses after it.
        var random = new Random(7);
        var tones = new[] { Color.FromHex("#E8E0CF"), Color.FromHex("#D9CDB4"), Color.FromHex("#C7D1DA"), Color.FromHex("#F0EBDD") };
        for (var n = 0; n < 60; n++)
        {
            var x = -900f - random.NextSingle() * 700f;
            var z = -700f + random.NextSingle() * 1500f;
            var w = 20f + random.NextSingle() * 30f;
            var h = 10f + random.NextSingle() * (n % 7 == 0 ? 90f : 30f);
            // The base goes 1 m into the ground so that a slope does not show under the walls, and
            // the extra 1 m of box height keeps the roof h above the ground.
            var ground = GroundHeight(x, z) - 1f;
            blocks.Box(new Vector3(x, ground, z), new Vector3(w, h + 1f, w), tones[n % tones.Length], Color.FromHex("#8FA3BD"));
            // Bands repeat at 4 m steps while below h: a block with h = 10 gets two, at 4 and 8.
            for (var level = 4f; level < h; level += 4f)
                WindowBands(windows, new Vector3(x, ground + level, z), w);
        }
        // The terminal and its tower by the apron.
        blocks.Box(new Vector3(-300, 1f, 300), new Vector3(60, 14, 200), Color.FromHex("#F4F1E8"), Color.FromHex("#8FA3BD"));
        blocks.Box(new Vector3(-260, 1f, 460), new Vector3(10, 42, 10), Color.FromHex("#E8E0CF"));
        blocks.Box(new Vector3(-260, 43f, 460), new Vector3(16, 6, 16), Color.FromHex("#2A3F5C"));
        Add("Town", blocks.Build("Town"), new Material { Name = "Buildings" });
        // The glass is a mesh of its own because the emission belongs to the material and would
        // light the walls too.
        Add("Windows", windows.Build("Windows"), new Material { Name = "Windows", Emission = new Color(1f, 0.78f, 0.42f) });
    }

    // A band of glass round all four faces of a square block, a hair proud of the walls.
    private static void WindowBands(TestMeshes windows, Vector3 sill, float width)
    {
        var glass = Color.FromHex("#2A3F5C");
        var half = width / 2 + 0.05f;
        var inset = width / 2 - 2f;
        for (var side = 0; side < 4; side++)
        {
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2);
            Vector3 P(float across, float up) => sill + Vector3.Transform(new Vector3(across, up, -half), rotation);
            windows.Quad(P(-inset, 0), P(-inset, 1.6f), P(inset, 1.6f), P(inset, 0), glass);
        }
    }

    private static void Trees()
    {
        var trees = new TestMeshes();
        var random = new Random(11);
        // A six-sided cone takes 18 vertices, so 700 tries give at most 12,600. The 60,000 limit
        // protects the 16-bit indices if the counts are raised.
        for (var n = 0; n < 700 && trees.VertexCount < 60000; n++)
        {
            var x = (random.NextSingle() - 0.5f) * 5200f;
            var z = (random.NextSingle() - 0.5f) * 5200f;
            var h = GroundHeight(x, z);
            // Keeps trees off the runway strip and out of the lake. A rejected spot still uses up
            // a try, and size is drawn after this test, so changing the test also moves the later
            // trees.
            if (MathF.Abs(x) < 260f && MathF.Abs(z) < 1500f || h < 1.5f && x > 300f)
                continue;
            var size = 8f + random.NextSingle() * 10f;
            trees.Cone(new Vector3(x, h - 0.5f, z), size * 0.35f, size, 6, Color.FromHex(n % 3 == 0 ? "#3E6B3A" : "#4F7D43"));
        }
        Add("Trees", trees.Build("Trees"), new Material { Name = "Trees" });
    }

    private static RigidBody Flyer()
    {
        var shape = new TestMeshes();
        var white = Color.FromHex("#F4F1E8");
        shape.Box(new Vector3(0, -2, 0), new Vector3(4, 4, 32), white);
        shape.Box(new Vector3(0, -2.2f, 2), new Vector3(4.1f, 0.8f, 24), Color.FromHex("#FFB627"));
        shape.Box(new Vector3(0, -1.2f, 1), new Vector3(34, 0.6f, 5), white);
        shape.Box(new Vector3(0, -0.4f, -14), new Vector3(12, 0.4f, 3), white);
        shape.Box(new Vector3(0, 0, -14.5f), new Vector3(0.5f, 6, 3), Color.FromHex("#2A3F5C"));
        shape.Box(new Vector3(-7, -3.2f, 3), new Vector3(2.2f, 2.2f, 5), Color.FromHex("#8FA3BD"));
        shape.Box(new Vector3(7, -3.2f, 3), new Vector3(2.2f, 2.2f, 5), Color.FromHex("#8FA3BD"));

        var flyer = new GameObject("Flyer");
        flyer.AddComponent<MeshRenderer>(r => { r.Mesh = shape.Build("Flyer"); r.CastsShadow = true; });
        var body = flyer.AddComponent<RigidBody>(b => { b.UseGravity = false; b.FreezeRotation = true; });
        // EngineTestControls looks for this component on the body's own object, so the two must
        // stay together.
        flyer.AddComponent<CircuitFlyer>();
        flyer.AddComponent<AudioSource>(a => { a.Loop = true; a.Volume = 0.5f; });
        // The wing is 34 m across, so its ends are at -17 and 17, and y = -0.9 is the middle of
        // its thickness, -1.2 to -0.6.
        foreach (var side in new[] { -17f, 17f })
        {
            var tip = new GameObject(side < 0 ? "LeftTip" : "RightTip", flyer.Transform);
            tip.Transform.LocalPosition = new Vector3(side, -0.9f, 1f);
            tip.AddComponent<TrailRenderer>(t => { t.Width = 0.6f; t.Lifetime = 2.5f; t.Color = new Color(1, 1, 1, 0.55f); t.MinSpacing = 3f; });
        }
        var smoke = new GameObject("Smoke", flyer.Transform);
        smoke.Transform.LocalPosition = new Vector3(7, -3.2f, -1f);
        smoke.AddComponent<ParticleSystem>(p => p.Capacity = 256);
        return body;
    }

    private static void Add(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
    }

    private static Vector3 At(float x, float z) => new(x, GroundHeight(x, z), z);

    private static float Sq(float v) => v * v;

    /// <summary>
    /// Mixes two cell numbers into 0 to 999. The cast to uint comes before the remainder because a
    /// negative int would give a negative array index. Hash(1, 0) is 73856093 % 1000 = 93, and 93 %
    /// 6 picks Fields[3].
    /// </summary>
    private static int Hash(int i, int j) => (int)((uint)(i * 73856093 ^ j * 19349663) % 1000u);
}
