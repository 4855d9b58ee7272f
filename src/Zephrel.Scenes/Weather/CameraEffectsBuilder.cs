/*
 * Reads the camera effect numbers from JSON and turns them into components. AddTo is the entry
 * point: it loads the settings, puts a shake and a bump on the lens object, then adds to the
 * coordinator the component that holds both along with the landing and terrain factors. The shake
 * and bump must exist first because that component takes references to them. Settings are read
 * again on each call, and later changes to the file do not reach components already built.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes.Weather;

/// <summary>Gives the camera rig its touchdown jolt and rolling bump, with the numbers in content/aircraft-looks/camera-effects.json.</summary>
public static class CameraEffectsBuilder
{
    public const string SettingsFile = "aircraft-looks/camera-effects.json";

    /// <summary>
    /// Property names may differ in case, and enum values may be written as names. A name that
    /// matches no property makes reading fail, so a misspelt setting is noticed instead of being
    /// dropped.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public sealed record Axes(float[] Position, float[] Rotation, float DecayDamping = 1f)
    {
        public ShakeAxes ToShakeAxes() => new() { Position = Vector(Position), Rotation = Vector(Rotation) };

        /// <summary>
        /// An array that does not have exactly three numbers becomes zero: [1, 2, 3] gives (1, 2,
        /// 3), but [1, 2] gives (0, 0, 0), which means no movement on those axes.
        /// </summary>
        private static Vector3 Vector(float[] v) => v.Length == 3 ? new Vector3(v[0], v[1], v[2]) : Vector3.Zero;
    }

    /// <summary>
    /// A property absent from the file keeps the default here: zero strength and zero factors,
    /// damping of 1, and empty terrain lists. An empty object therefore loads and gives effects of
    /// zero intensity.
    /// </summary>
    public sealed record Settings
    {
        public Axes Shake { get; init; } = new([0, 0, 0], [0, 0, 0]);
        public Axes Bump { get; init; } = new([0, 0, 0], [0, 0, 0]);
        public float LandingShakeFactorGearMin { get; init; }
        public float LandingShakeFactorGearMax { get; init; }
        public float LandingShakeFactorNoGearMin { get; init; }
        public float LandingShakeFactorNoGearMax { get; init; }
        public float DecayDampingFactorGear { get; init; } = 1f;
        public float DecayDampingFactorNoGear { get; init; } = 1f;
        public float SecondaryShakeGearFactor { get; init; }
        public float SecondaryShakeNoGearFactor { get; init; }
        public List<TerrainShakeConfigs> TerrainShake { get; init; } = [];
        public List<TerrainShakeConfigs> TerrainBump { get; init; } = [];
    }

    public static Settings Load(IContentSource content) =>
        LookFile.Read<Settings>(content, SettingsFile, Options);

    /// <summary>
    /// Puts the jolt on <paramref name="lens"/>, the camera's own object below the rig that the camera controller
    /// moves, so the jolt is an offset from wherever the rig stands, and hands both effects to the coordinator.
    /// </summary>
    public static CameraTouchdownEffects AddTo(CameraCoordinator coordinator, GameObject lens)
    {
        var settings = Load(World.Current.Content);
        var shake = lens.AddComponent<CameraShake>(s =>
        {
            s.Intensity = settings.Shake.ToShakeAxes();
            s.ShakeDecayDamping = settings.Shake.DecayDamping;
            s.ControlledTransform = lens.Transform;
        });
        var bump = lens.AddComponent<CameraBump>(b => b.Intensity = settings.Bump.ToShakeAxes());
        var effects = coordinator.AddComponent<CameraTouchdownEffects>(e =>
        {
            e.CameraShake = shake;
            e.CameraBump = bump;
            // The spread makes a new collection, so the component does not share the list itself
            // with the settings, though the entries are carried over as they are.
            e.TerrainShakeConfigs = [.. settings.TerrainShake];
            e.SecondaryTerrainShakeConfigs = [.. settings.TerrainBump];
            e.LandingShakeFactorGearMin = settings.LandingShakeFactorGearMin;
            e.LandingShakeFactorGearMax = settings.LandingShakeFactorGearMax;
            e.LandingShakeFactorNoGearMin = settings.LandingShakeFactorNoGearMin;
            e.LandingShakeFactorNoGearMax = settings.LandingShakeFactorNoGearMax;
            e.DecayDampingFactorGear = settings.DecayDampingFactorGear;
            e.DecayDampingFactorNoGear = settings.DecayDampingFactorNoGear;
            e.SecondaryShakeGearFactor = settings.SecondaryShakeGearFactor;
            e.SecondaryShakeNoGearFactor = settings.SecondaryShakeNoGearFactor;
        });
        // Set after the component is filled in, so the coordinator does not get it half
        // configured.
        coordinator.TouchdownEffects = effects;
        // The rig also carries the speed lunge, which nothing starts.
        if (lens.Transform.Parent?.GameObject.GetComponent<InGameCameraController>() is { } rig)
            rig.CameraSpeedEffect = rig.AddComponent<CameraSpeedEffect>();
        return effects;
    }
}
