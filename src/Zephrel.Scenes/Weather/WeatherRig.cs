/*
 * Assembles the weather objects and wires them into one WeatherController, using numbers read from
 * a JSON file on each Build. The wind zone comes first, then its sound, particle effects and
 * shadow projector, because the controller's initializer takes references to them. Sky rows carry
 * template paths registered by SkyTemplates, and shadow rows come from the aircraft looks. A
 * coordinator and a quality object are then added beside the zone.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Effects;
using Zephrel.Game.Flight.Weather;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Scenes.Models;

namespace Zephrel.Scenes.Weather;

/// <summary>
/// Builds the gameplay scene's weather: the wind-zone object with its weather, rain, lightning, shadow projector
/// and wind sound, the sky and shadow rows, and the coordinator that drives it. Numbers come from
/// content/skies/weather.json.
/// </summary>
public static class WeatherRig
{
    public const string SettingsFile = "skies/weather.json";

    /// <summary>
    /// Unknown keys are rejected, so a misspelt setting fails at load instead of quietly leaving
    /// its default. Letter case doesn't matter, and enums may be written by name.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new ColorJsonConverter() },
    };

    /// <summary>The weather's designer numbers.</summary>
    public sealed record Settings
    {
        /// <summary>
        /// A key left out of the JSON keeps the value given here, so the file needs to list only
        /// what differs.
        /// </summary>
        public float WindGustMinFactor { get; init; } = 0.5f;
        public float WindGustTime { get; init; } = 4f;
        public float ShakeFactor { get; init; } = 3f;
        public float WeatherShakeMax { get; init; } = 15f;
        public float MinDifficultyMultiplierAngle { get; init; } = 0.5f;
        public float DifficultyMultiplier { get; init; } = 1.5f;
        public float TurbulenceRandomForceChance { get; init; } = 0.04f;
        public float TurbulenceRandomForceScale { get; init; } = 1f;
        public float HeaviestRainParticles { get; init; } = 1500f;
        public List<WeatherIconSet> WeathersWithLighting { get; init; } = [];
        /// <summary>
        /// Becomes the tint of the one material that all the aircraft shadows share.
        /// </summary>
        public Color ShadowColor { get; init; } = new(0.05f, 0.07f, 0.1f, 0.45f);
        public ParticleLook Rain { get; init; } = new();
        public ParticleLook Lightning { get; init; } = new();
    }

    public static Settings Load(IContentSource content) =>
        LookFile.Read<Settings>(content, SettingsFile, Options);

    /// <summary>
    /// Builds the weather under <paramref name="parent"/>; the coordinator is returned for the hub's component list.
    /// The rain rides on <paramref name="camera"/> when given, so its tilt with the speed leans toward the viewer
    /// whatever way the wind zone turns.
    /// </summary>
    public static WeatherController Build(Transform? parent = null, Transform? camera = null)
    {
        // Needs World.Current to be set. The file is read again on each build, so edited numbers
        // apply to the next one.
        var settings = Load(World.Current.Content);
        var zone = new GameObject("WindZone", parent);
        zone.AddComponent<AircraftWindZone>();
        var wind = new GameObject("WindAudio", zone.Transform).AddComponent<AudioSource>(s => s.Loop = true);
        // Rain runs continuously from the start, while lightning is built idle and fades out. With
        // no camera given, the rain hangs on the wind zone and turns with it.
        var rain = Effect(camera ?? zone.Transform, "Rain", settings.Rain, keepFull: true, upward: true);
        var lightning = Effect(zone.Transform, "Lightning", settings.Lightning, keepFull: false, upward: false);
        var shadowHolder = new GameObject("ShadowHolder", zone.Transform);
        var projectorObject = new GameObject("ShadowProjector", shadowHolder.Transform);
        // The holder is pitched 30° by the weather; the projector adds the rest to look straight down.
        projectorObject.Transform.LocalRotation = Euler.ToQuaternion(60f, 0, 0);
        var projector = projectorObject.AddComponent<ShadowProjector>();

        // The rain, lightning, projector and wind source must already exist here, since the lambda
        // stores them on the controller.
        var weather = zone.AddComponent<WeatherController>(w =>
        {
            w.WindGustMinFactor = settings.WindGustMinFactor;
            w.WindGustTime = settings.WindGustTime;
            w.ShakeFactor = settings.ShakeFactor;
            w.WeatherShakeMax = settings.WeatherShakeMax;
            w.MinDifficultyMultiplierAngle = settings.MinDifficultyMultiplierAngle;
            w.DifficultyMultiplier = settings.DifficultyMultiplier;
            w.TurbulenceRandomForceChance = settings.TurbulenceRandomForceChance;
            w.TurbulenceRandomForceScale = settings.TurbulenceRandomForceScale;
            w.HeaviestRainParticles = settings.HeaviestRainParticles;
            w.WeathersWithLighting = [.. settings.WeathersWithLighting];
            w.RainParticleController = rain;
            w.LightingParticleController = lightning;
            w.ShadowProjector = projector;
            w.WindAudioSource = wind;
            // Only the path is stored, such as "Skies/Sky03". It comes from the same PathOf that
            // SkyTemplates registers under, so the two can't drift apart.
            foreach (var sky in SkyPreset.All)
                w.SkyConfigs.Add(new SkyConfigs(sky, SkyTemplates.PathOf(sky)));
            // ShadowRows is an iterator, so its body, including the making of the material, runs
            // during this call.
            w.ShadowConfigs.AddRange(ShadowRows(settings.ShadowColor));
        });
        new GameObject("WeatherCoordinator", parent).AddComponent<WeatherCoordinator>(c => c.Weather = weather);
        var quality = new GameObject("Quality", parent);
        quality.AddComponent<ShaderManager>();
        quality.AddComponent<QualitySettingsController>(q => q.AutoChooseQualityWhenEnabled = true);
        // Callers get the WeatherController, not the coordinator; ShowcaseScenes calls Setup on it
        // before use.
        return weather;
    }

    private static IEnumerable<ShadowConfigs> ShadowRows(Color color)
    {
        // Made once, outside the loop, so the rows share it and a change to it shows on every
        // aircraft's shadow.
        var material = new Material
        {
            Name = "AircraftShadow",
            Unlit = true,
            Transparent = true,
            DoubleSided = true,
            Tint = color,
        };
        foreach (var (licence, look) in AircraftLooks.Current.Aircraft)
        {
            // A look whose name isn't a LicenseSet member gets no shadow row and raises no error.
            if (!Enum.TryParse<LicenseSet>(licence, out var set))
                continue;
            // The half size and the shadow shape come from the same aircraft shape, so the two
            // must be changed together.
            yield return new ShadowConfigs(set, material, ShadowShape.HalfSize(look.Shape)) { ShadowShape = ShadowShape.Build(look.Shape) };
        }
    }

    /// <summary>
    /// Builds an effect as two objects: a holder with the controller, and a child with the particle
    /// system and emitter. Turning only the child aims the emitter while the holder's own rotation
    /// stays free. keepFull sets three things at once: true gives KeepFull, no fade-out and
    /// autoplay, as for rain; false gives the reverse, as for lightning.
    /// </summary>
    private static ParticleController Effect(Transform parent, string name, ParticleLook look, bool keepFull, bool upward)
    {
        var holder = new GameObject(name, parent);
        var child = new GameObject(name + "Particles", holder.Transform);
        // Rain falls against its emitter's forward axis, so the emitter looks up.
        if (upward)
            child.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0, 0);
        // An additive look emits white and any other emits black, which adds no light of its own.
        child.AddComponent<ParticleSystem>(p => p.Material = new Material
        {
            Name = name,
            Unlit = true,
            Transparent = true,
            Emission = look.Additive ? Color.White : Color.Black,
        });
        // ApplyTo runs first, so the values set after it win over anything it wrote to the same
        // properties.
        var emitter = child.AddComponent<ParticleEmitter>(e =>
        {
            look.ApplyTo(e);
            e.KeepFull = keepFull;
            e.FadeOut = !keepFull;
            e.BoxSize = look.BoxSize;
            e.Duration = look.Duration;
            e.Gravity = Vector3.Zero;
        });
        // Added last because it needs the finished emitter.
        return holder.AddComponent<ParticleController>(p =>
        {
            p.ParticleEffect = emitter;
            p.AutoPlay = keepFull;
        });
    }
}
