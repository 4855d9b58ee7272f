using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Scenes;

/// <summary>
/// The runway light template, "Prefabs/AirstripLight": one light with the looks of every kind, of which each placed
/// light keeps its own. The fitting (base, stand or mast) is the steady part; the lamp is the part that flashes.
/// Lamps are larger than life far off, so a row still reads from the start of the approach, and shrink to the size of
/// a real lamp as the eye comes near (three sizes, chosen by the renderer's distance to the eye), so the runway's edge
/// is not lined with giant gems on short final and in the roll-out.
/// </summary>
public sealed class RunwayLightTemplate : ISceneRegistry
{
    public const string Path = "Prefabs/AirstripLight";

    private static readonly Color Fitting = Color.FromHex("#4A4E55");
    private static readonly Color MastWhite = Color.FromHex("#E9E6DF");
    private static readonly Color MastRed = Color.FromHex("#C8372D");

    /// <summary>Lamp colours, bright enough to read against a sunlit runway.</summary>
    private static readonly Dictionary<AirstripLightSet, Color> LampColors = new()
    {
        [AirstripLightSet.GroundRedLight] = Color.FromHex("#FF3B30"),
        [AirstripLightSet.GroundYellowLight] = Color.FromHex("#FFE7A0"),
        [AirstripLightSet.GroundGreenLight] = Color.FromHex("#3DFF8A"),
        [AirstripLightSet.MiddleYellowLight] = Color.FromHex("#FFF2C8"),
        [AirstripLightSet.TallYellowLight] = Color.FromHex("#FFD25A"),
        [AirstripLightSet.TallRedLight] = Color.FromHex("#FF2A20"),
    };

    /// <summary>A lamp's radius in metres near the eye, at middle distance and far off, and the distances in metres at
    /// which the next size takes over: about 3 px on a 720-line view at each hand-over.</summary>
    private const float NearRadiusShare = 0.35f, MiddleRadiusShare = 0.65f;
    private const float NearDistance = 120f, FarDistance = 320f;

    private static readonly Dictionary<AirstripLightSet, LampMeshes> Meshes = [];

    private sealed record LampMeshes(Mesh Fitting, Mesh Near, Mesh Middle, Mesh Far);

    static RunwayLightTemplate() => Engine.World.Disposed += Meshes.Clear;

    public void Register(Engine.World world) => world.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var fittingMaterial = new Material { Name = "Light fitting" };
        // Lamps shine through the haze: a lit runway reads from the start of the approach.
        var lampMaterial = new Material { Name = "Lamp", Unlit = true, Fogged = false };
        var light = new GameObject("AirstripLight");
        var configs = new List<AirstripLightObjectConfigs>();
        foreach (var kind in LampColors.Keys)
        {
            var meshes = MeshesOf(kind);
            var root = new GameObject(kind.ToString(), light.Transform);
            var fitting = new GameObject("Fitting", root.Transform).AddComponent<MeshRenderer>(r => { r.Mesh = meshes.Fitting; r.Material = fittingMaterial; r.MaxDistance = 3000; });
            var near = new GameObject("Lamp", root.Transform).AddComponent<MeshRenderer>(r => { r.Mesh = meshes.Near; r.Material = lampMaterial; r.MaxDistance = NearDistance; });
            var far = new GameObject("LampFar", root.Transform).AddComponent<MeshRenderer>(r =>
            {
                (r.Mesh, r.LowDetailMesh, r.LowDetailDistance) = (meshes.Middle, meshes.Far, FarDistance);
                (r.Material, r.MinDistance) = (lampMaterial, NearDistance);
            });
            configs.Add(new AirstripLightObjectConfigs { lightSet = kind, lightRoot = root, mainMeshes = [fitting], flashMeshes = [near, far] });
        }
        light.AddComponent<AirstripLight>(l => l.LightsConfigs.AddRange(configs));
        return light;
    }

    private static LampMeshes MeshesOf(AirstripLightSet kind)
    {
        if (Meshes.TryGetValue(kind, out var meshes))
            return meshes;
        var fitting = new MeshBuilder();
        var lamp = new LampBuilder();
        var color = LampColors[kind];
        switch (kind)
        {
            case AirstripLightSet.MiddleYellowLight:
                // A bar light on a short stand.
                fitting.AddBox(Vector3.Zero, new Vector3(0.3f, 1.5f, 0.3f), 0, Fitting, Fitting);
                Lamp(lamp, new Vector3(0, 2.4f, 0), 1.8f, color);
                break;
            case AirstripLightSet.TallYellowLight:
                fitting.AddBox(Vector3.Zero, new Vector3(0.4f, 6f, 0.4f), 0, Fitting, Fitting);
                fitting.AddBox(new Vector3(0, 5.8f, 0), new Vector3(4f, 0.3f, 0.3f), 0, Fitting, Fitting);
                Lamp(lamp, new Vector3(0, 7.4f, 0), 2.2f, color);
                break;
            case AirstripLightSet.TallRedLight:
                // A striped obstruction mast.
                for (var i = 0; i < 5; i++)
                    fitting.AddBox(new Vector3(0, i * 2f, 0), new Vector3(0.6f, 2f, 0.6f), 0, i % 2 == 0 ? MastRed : MastWhite, MastRed);
                Lamp(lamp, new Vector3(0, 11.6f, 0), 2f, color);
                break;
            default:
                // A flush edge light: a low housing and its lamp.
                fitting.AddBox(new Vector3(0, -0.1f, 0), new Vector3(0.6f, 0.4f, 0.6f), 0, Fitting, Fitting);
                Lamp(lamp, new Vector3(0, 1.2f, 0), 1.2f, color);
                break;
        }
        meshes = new LampMeshes(fitting.BuildSingle($"{kind} fitting")!, lamp.Build(kind, NearRadiusShare),
            lamp.Build(kind, MiddleRadiusShare), lamp.Build(kind, 1f));
        Meshes[kind] = meshes;
        return meshes;
    }

    private static void Lamp(LampBuilder lamp, Vector3 centre, float radius, Color color) =>
        (lamp.Centre, lamp.Radius, lamp.Color) = (centre, radius, color);

    /// <summary>A lamp's place and full size, built at a share of that size: a smaller lamp sits as low on its fitting
    /// as the full one, so it never floats.</summary>
    private sealed class LampBuilder
    {
        public Vector3 Centre { get; set; }
        public float Radius { get; set; }
        public Color Color { get; set; }

        // An eight-sided gem: it reads as a point of light from every side.
        public Mesh Build(AirstripLightSet kind, float share)
        {
            var radius = Radius * share;
            var centre = Centre - new Vector3(0, Radius - radius, 0);
            var mesh = new MeshBuilder();
            mesh.AddCone(centre - new Vector3(0, radius, 0), 0.001f, radius, radius, 4, Color, capTop: false);
            mesh.AddCone(centre, radius, 0, radius, 4, Color);
            return mesh.BuildSingle($"{kind} lamp {(int)(share * 100)}")!;
        }
    }
}
