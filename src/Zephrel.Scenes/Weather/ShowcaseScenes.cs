/*
 * Registers the showcase scenes by name and assembles each one when its callback runs. The
 * callbacks all go through Build, which lays the ground, makes and poses the aircraft, sets up the
 * weather and camera, and hands them to a ShowcaseDriver that moves everything from then on. A
 * terrain of None means level flight; any other value means a roll-out on that surface. The livery
 * and smoke scenes change the model that Build returns.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Weather;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Scenes.Models;

namespace Zephrel.Scenes.Weather;

/// <summary>
/// Scenes that show the outside looks on their own, for screenshots: each sky over fields ("Showcase/Sky03"),
/// each aircraft ("Showcase/LicenseE") in each of its liveries ("Showcase/LicenseE/Livery2") and each kind of
/// touchdown ("Showcase/Touchdown/Water").
/// </summary>
internal sealed class ShowcaseScenes : ISceneRegistry
{
    public const string Prefix = "Showcase/";

    /// <summary>
    /// Name ends the scene's key, so it must be unique here.
    /// </summary>
    private static readonly (string Name, TerrainTypeSet Terrain, bool GearUp)[] Touchdowns =
    [
        ("Asphalt", TerrainTypeSet.Asphalt, false),
        ("AsphaltGearUp", TerrainTypeSet.Asphalt, true),
        ("Dirt", TerrainTypeSet.Dirt, false),
        ("DirtGearUp", TerrainTypeSet.Dirt, true),
        ("Water", TerrainTypeSet.Water, true),
    ];

    /// <summary>
    /// Each string serves as part of a scene name, as the key for AircraftLooks and as a LicenseSet
    /// member name. One that isn't in the enum makes Enum.Parse throw when its scene is built.
    /// </summary>
    public static readonly string[] Licences = ["LicenseE", "LicenseD", "LicenseC", "LicenseB", "LicenseA"];

    /// <summary>How many liveries each aircraft carries, and so how many livery scenes it has.</summary>
    public const int LiveriesPerAircraft = 3;

    public void Register(World world)
    {
        foreach (var sky in SkyPreset.All)
            world.Scenes.Register(Prefix + sky, _ => Build(sky, "LicenseC", TerrainTypeSet.None, false));
        foreach (var licence in Licences)
        {
            world.Scenes.Register(Prefix + licence, _ => Build(SkySet.Sky01, licence, TerrainTypeSet.None, false));
            for (var livery = 0; livery < LiveriesPerAircraft; livery++)
            {
                // A for variable is shared by all the lambdas made in the loop, so without this
                // copy they would all see its final value, 3. Names count from 1 and indices from
                // 0: Livery2 applies texture 1.
                var index = livery;
                world.Scenes.Register($"{Prefix}{licence}/Livery{index + 1}", _ =>
                    Build(SkySet.Sky01, licence, TerrainTypeSet.None, false).TextureRandomizer.SetupRandomTexture(index));
            }
        }
        foreach (var (name, terrain, gearUp) in Touchdowns)
            world.Scenes.Register(Prefix + "Touchdown/" + name, _ => Build(SkySet.Sky00, "LicenseC", terrain, gearUp));
        world.Scenes.Register(Prefix + "EngineSmoke", _ =>
        {
            var model = Build(SkySet.Sky02, "LicenseB", TerrainTypeSet.None, false);
            // Needs a model with at least one left engine-damage entry.
            model.EngineDamageParticlesLeft[0].GameObject.SetActive(true);
        });
    }

    private static AircraftModel Build(SkySet sky, string licence, TerrainTypeSet terrain, bool gearUp)
    {
        ShowcaseGround.Build(terrain);
        var model = AircraftLooks.Current.Build(licence);
        var shape = model.Shape;
        var rolling = terrain != TerrainTypeSet.None;
        // Water forces the gear up whatever gearUp says. Flight scenes pass false, so their gear
        // is down too.
        var gearDown = !gearUp && terrain != TerrainTypeSet.Water;
        model.Animator.SetBool(Game.Flight.Effects.AircraftModelAnimator.ForceGearDown, gearDown);
        model.Animator.SetBool(Game.Flight.Effects.AircraftModelAnimator.ForceFlapsDown, rolling);
        // Puts the origin at gear height when rolling on wheels, at half the fuselage diameter
        // when sliding on the belly, and at 120 in flight.
        var height = rolling ? (gearDown ? shape.GearHeight : shape.Diameter * 0.5f) : 120f;
        model.Root.Transform.Position = new Vector3(0, height, -600);

        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.Near = 0.5f; c.Far = 30000f; });
        var weather = WeatherRig.Build();
        // Setup comes before the driver is added, because the driver's OnStart starts the
        // weather's behaviour.
        weather.Setup(Row(sky), windMagnitudeMax: 0, turbulenceMagnitudeMax: 0, Enum.Parse<LicenseSet>(licence));
        // Model, Weather and Camera have no usable defaults, so they must be set here before the
        // driver starts or steps.
        model.Root.AddComponent<ShowcaseDriver>(d =>
        {
            d.Model = model;
            d.Weather = weather;
            d.Camera = camera.Transform;
            d.Speed = rolling ? 190f : 250f;
            // Losing 18 km/h each second from 190 stops the aircraft after about 10.6 s and 280 m,
            // near z = -320 and well within the strip.
            d.Deceleration = rolling ? 18f : 0f;
            d.Terrain = terrain;
            d.GearFailure = !gearDown;
            // Offsets are multiples of the aircraft's length. The positive z for Sky01 puts the
            // camera ahead of the aircraft, looking back at it; the other two views are from
            // behind.
            if (rolling)
                d.CameraOffset = new Vector3(-0.75f, 0.22f, -1.0f);
            else if (sky == SkySet.Sky01)
                d.CameraOffset = new Vector3(-0.95f, 0.12f, 0.55f);
        });
        return model;
    }

    /// <summary>A weather row that shows the sky as its missions would: rain in rain and storm, lightning in the storm.</summary>
    private static WeatherConfigs Row(SkySet sky) => new()
    {
        SkySet = sky,
        WindZoneBottomRangeMin = 100,
        WindZoneBottomRangeMax = 100,
        WindZoneTopRangeMin = 300,
        WindZoneTopRangeMax = 300,
        RainIntensityRangeMin = sky == SkySet.Sky05 ? 1400 : sky == SkySet.Sky04 ? 800 : 0,
        RainIntensityRangeMax = sky == SkySet.Sky05 ? 1400 : sky == SkySet.Sky04 ? 800 : 0,
        WeatherIconSetName = sky == SkySet.Sky05 ? "Storm_2" : sky == SkySet.Sky04 ? "Rain_2" : "Sun",
    };
}
