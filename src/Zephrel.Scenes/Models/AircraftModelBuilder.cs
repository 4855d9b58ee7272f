using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes.Models;

/// <summary>
/// Builds an aircraft's outside model from its shape numbers: a lofted hull with windows, swept wings with
/// ailerons and flaps, a tail with elevators and rudder, engines, retracting gear, wing-tip trails, the touchdown
/// and engine-smoke effects, and the paint its liveries go on. Every hinged part sits under a pivot whose x axis
/// (y for the rudder) is its hinge line, so setting its local rotation deflects it. The model casts no shadow of
/// its own: the weather's shadow projector lays the aircraft's outline on the ground.
/// </summary>
public sealed partial class AircraftModelBuilder
{
    private readonly AircraftShape shape;
    private readonly AircraftPaint paint = new();
    private readonly Material skin = new() { Name = "AircraftSkin", DoubleSided = true, Shininess = 0.35f };
    private readonly Material glass = new()
    {
        Name = "AircraftWindows",
        DoubleSided = true,
        Emission = new Color(1f, 0.82f, 0.5f),
    };

    private readonly PartMeshBuilder body = new("Body");
    private readonly PartMeshBuilder windows = new("Windows");
    private GameObject swing = null!;
    private int triangles;

    private AircraftModelBuilder(AircraftShape shape) => this.shape = shape;

    private float Radius => shape.Diameter * 0.5f;
    private float HalfSpan => shape.Span * 0.5f;

    /// <summary>Builds the model under <paramref name="parent"/> with the first livery on; the randomizer can change it.</summary>
    public static AircraftModel Build(AircraftShape shape, IReadOnlyList<AircraftLivery> liveries, ParticleLooks? effects = null, Transform? parent = null)
    {
        if (liveries.Count == 0)
            throw new ArgumentException("An aircraft needs at least one livery.", nameof(liveries));
        return new AircraftModelBuilder(shape) { looks = effects ?? ParticleLooks.Default }.BuildModel(liveries, parent);
    }

    private AircraftModel BuildModel(IReadOnlyList<AircraftLivery> liveries, Transform? parent)
    {
        var root = new GameObject("AircraftModel", parent);
        swing = new GameObject("Hull", root.Transform);
        var motion = looks.Motion;
        var swinging = swing.AddComponent<Swinging>(s =>
        {
            s.MaxAngleMin = ModelMotion.Vector(motion.SwingMaxAngleMin);
            s.MaxAngleMax = ModelMotion.Vector(motion.SwingMaxAngleMax);
            s.DegreesPerSecondMin = ModelMotion.Vector(motion.SwingDegreesPerSecondMin);
            s.DegreesPerSecondMax = ModelMotion.Vector(motion.SwingDegreesPerSecondMax);
        });

        var animator = root.AddComponent<AircraftModelAnimator>(a =>
        {
            a.FlapsDuration = motion.FlapsDuration;
            a.GearDuration = motion.GearDuration;
        });
        var cockpit = Marker("Cockpit", new Vector3(0, Radius * 0.32f, shape.Length * 0.5f - shape.Length * 0.075f - 0.6f));

        AddFuselage();
        AddCabinWindows();
        var surfaces = AddWingsAndTail(animator);
        var engines = AddEngines();
        AddGear(animator);

        AddRenderer(swing, body, skin, castsShadow: false);
        AddRenderer(swing, windows, glass, castsShadow: false);

        var randomizer = root.AddComponent<AirplaneTextureRandomizer>(r =>
        {
            r.AirplaneMaterial = paint;
            r.Textures = [.. liveries];
        });
        paint.Apply(liveries[0]);

        var model = new AircraftModel
        {
            Root = root,
            SwingingMesh = swinging,
            Animator = animator,
            TextureRandomizer = randomizer,
            Paint = paint,
            WingTrailRenderer = AddWingTrails(),
            WaterTrail = AddWaterTrail(root),
            AsphaltNoGearParticles = AddEffect(root, "AsphaltNoGearParticles", new Vector3(0, -Radius * 0.85f, -shape.Length * 0.05f), l => l.Sparks),
            DirtNoGearParticles = AddEffect(root, "DirtNoGearParticles", new Vector3(0, -Radius * 0.85f, -shape.Length * 0.05f), l => l.BellyDust),
            WaterParticles = AddEffect(root, "WaterParticles", new Vector3(0, -Radius * 0.85f, -shape.Length * 0.05f), l => l.Spray),
            // Between the main legs and as wide as their track, so both wheels throw dust.
            DirtParticles = AddEffect(root, "DirtParticles", MainGearPosition(1) with { X = 0, Y = -shape.GearHeight }, l => l.WheelDust,
                width: MainGearPosition(1).X * 2f + WheelRadius * 2f),
            Cockpit = cockpit,
            EngineLeft = engines.Left,
            EngineRight = engines.Right,
            Shape = shape,
        };
        model.AileronsLeft.Add(surfaces.AileronLeft);
        model.AileronsRight.Add(surfaces.AileronRight);
        model.Elevators.AddRange(surfaces.Elevators);
        model.Rudders.Add(surfaces.Rudder);
        foreach (var exhaust in engines.Exhausts)
        {
            var smoke = AddEffect(root, exhaust.X < 0 ? "EngineSmokeLeft" : "EngineSmokeRight", exhaust, l => l.EngineSmoke);
            (exhaust.X < 0 ? model.EngineDamageParticlesLeft : model.EngineDamageParticlesRight).Add(smoke);
        }
        model.TriangleCount = triangles;
        model.Effects = root.AddComponent<AircraftEffects>(e =>
        {
            e.Animator = animator;
            e.SwingingMesh = swinging;
            e.WingTrailRenderer = model.WingTrailRenderer;
            e.WaterTrail = model.WaterTrail;
            e.AsphaltNoGearParticles = model.AsphaltNoGearParticles;
            e.DirtNoGearParticles = model.DirtNoGearParticles;
            e.WaterParticles = model.WaterParticles;
            e.DirtParticles = model.DirtParticles;
        });
        return model;
    }

    private Transform Marker(string name, Vector3 position)
    {
        var marker = new GameObject(name, swing.Transform);
        marker.Transform.LocalPosition = position;
        return marker.Transform;
    }

    private void AddRenderer(GameObject owner, PartMeshBuilder builder, Material material, bool castsShadow)
    {
        var mesh = builder.Build(paint);
        triangles += mesh.TriangleCount;
        owner.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
            r.CastsShadow = castsShadow;
        });
    }

    /// <summary>
    /// A pivot at <paramref name="position"/> whose axes are <paramref name="rotation"/>, holding a child part
    /// named <paramref name="name"/>; <paramref name="draw"/> adds the part's faces in model space.
    /// </summary>
    private Transform HingedPart(string name, Vector3 position, Quaternion rotation, Action<PartMeshBuilder> draw)
    {
        var pivot = new GameObject(name + "Hinge", swing.Transform);
        pivot.Transform.LocalPosition = position;
        pivot.Transform.LocalRotation = rotation;
        var part = new GameObject(name, pivot.Transform);
        var builder = new PartMeshBuilder(name)
        {
            Placement = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation)),
        };
        draw(builder);
        AddRenderer(part, builder, skin, castsShadow: false);
        return part.Transform;
    }

    /// <summary>Axes whose x runs along <paramref name="xAxis"/> with y as near <paramref name="upHint"/> as it can be.</summary>
    private static Quaternion FrameAlongX(Vector3 xAxis, Vector3 upHint)
    {
        var forward = Mathx.SafeNormalize(Vector3.Cross(Mathx.SafeNormalize(xAxis), upHint));
        var up = Vector3.Cross(forward, Mathx.SafeNormalize(xAxis));
        return Mathx.LookRotation(forward, up);
    }

    /// <summary>Axes whose y runs along <paramref name="yAxis"/> with z as near forward as it can be.</summary>
    private static Quaternion FrameAlongY(Vector3 yAxis)
    {
        var up = Mathx.SafeNormalize(yAxis);
        var forward = Mathx.SafeNormalize(Vector3.Cross(Vector3.UnitX, up));
        return Mathx.LookRotation(forward, up);
    }
}
