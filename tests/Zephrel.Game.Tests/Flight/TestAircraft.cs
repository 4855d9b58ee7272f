using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Flight;

/// <summary>
/// One aircraft in flight over a flat runway, flown as a player flies it: keys pressed into the world's input
/// move the virtual tilt sensor, and the throttle keys drag the lever as a finger would.
/// </summary>
public sealed class TestAircraft : IDisposable
{
    public const float NeutralAngle = 135f;

    private readonly float frameSeconds;

    private TestAircraft(string letter, float fps, TerrainTypeSet terrain, float height, int seed, bool atLandingSpeed)
    {
        frameSeconds = 1f / fps;
        World = new World(new WorldServices { Content = new FolderContentSource(ContentFolder), Seed = seed });
        GameSetup.Register(World);
        World.Preferences.SetString(PlayerPrefsUtilities.neutralPitchAngleKey, "135");
        Settings = AircraftSettings.Load(World.Content, letter);
        Bindings = InputBindings.Load(World.Content);

        var ground = new GameObject("Runway") { Tag = AircraftBuilder.GroundTag };
        ground.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(2000f, 10f, 40000f);
            b.Center = new Vector3(0f, -5f, 0f);
            // The aircraft's own box carries the brake friction; the surface adds none.
            b.Material = new PhysicMaterial { Name = "Runway", DynamicFriction = 0f, StaticFriction = 0f };
        });

        Hub = new GameObject("Gameplay").AddComponent<GameplayController>();
        // The runway tells the aircraft its surface; None flies without one.
        if (terrain != TerrainTypeSet.None)
            Hub.AirstripController = ground.AddComponent<AirstripController>(a => a.TerrainType = terrain);
        FlightRigBuilder.AddTo(Hub, Settings, keyFingers: true);
        Airplane = AircraftBuilder.Build(Settings, letter);
        Airplane.Transform.Position = new Vector3(0f, height, -10000f);
        Hub.AirplaneController = Airplane;
        Lever = new DirectThrottleLever(Airplane);
        Coordinator = Hub.GameObject.GetComponentInChildren<AirplaneCoordinator>()!;
        Coordinator.ThrottleLever = Lever;
        Airplane.GroundDidReach += a =>
        {
            Touchdowns++;
            a.GroundAlign();
            a.ApplyLandingBehaviour();
        };

        World.Tick(0f);
        Airplane.SetupAirplane(0f, 0f, 1f, gearFailure: false, flapsFailure: false);
        if (atLandingSpeed)
            Airplane.InitialSpeedOffset = Airplane.LandingSpeed - Airplane.TakeOffSpeed;
        Hub.StopGameplayBehaviour();
        Lever.Value = 0.3f;
        Hub.StartGameplayBehaviour();
    }

    public World World { get; }
    public AircraftSettings Settings { get; }
    public InputBindings Bindings { get; }
    public GameplayController Hub { get; }
    public AirplaneController Airplane { get; }
    public AirplaneCoordinator Coordinator { get; }
    public DirectThrottleLever Lever { get; }
    public int Touchdowns { get; private set; }

    /// <summary>Metres above the runway's surface of the wheels.</summary>
    public float Height => Airplane.Transform.Position.Y - Settings.Body.GearHeight;

    public AirplaneAutopilotController Assist => Hub.GameObject.GetComponentInChildren<AirplaneAutopilotController>()!;

    public Vector3 Velocity => Airplane.AircraftBody.Velocity;

    /// <summary>The ideal speed the supervisor would compare with; null leaves the mass alone.</summary>
    public float? IdealSpeed { get; set; }

    public static string ContentFolder { get; } = FindContent();

    public static TestAircraft Start(string letter = "E", float fps = 60f, TerrainTypeSet terrain = TerrainTypeSet.Asphalt, float height = 300f, int seed = 7, bool atLandingSpeed = false) =>
        new(letter, fps, terrain, height, seed, atLandingSpeed);

    /// <summary>
    /// Lays a straight glide path along the runway's axis, level at <paramref name="height"/> metres, whose last
    /// point lies on the runway as an approach's does (the assist's floor is measured from it), with the aircraft's
    /// check point set to the first.
    /// </summary>
    public GlidepathController AddStraightPath(float height, int points = 40)
    {
        Hub.AirstripController ??= World.FindByName("Runway")!.AddComponent<AirstripController>();
        var path = new GameObject("Glidepath").AddComponent<GlidepathController>(g =>
        {
            g.TakeoffSpeed = Airplane.TakeOffSpeed;
            g.LandingSpeed = Airplane.TakeOffSpeed;
        });
        for (var i = 0; i < points; i++)
        {
            var point = new GameObject("CheckPoint - " + i) { Tag = Zephrel.Game.App.GameplayLoader.CheckPointTag };
            point.Transform.Position = new Vector3(0f, i == points - 1 ? 0f : height, -10000f + i * 250f);
            // Thin along the path, thicker than a step's travel, and wide.
            point.AddComponent<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                b.Size = new Vector3(1000f, 1000f, 4f);
            });
            path.CheckPoints.Add(point);
        }
        Hub.GlidepathController = path;
        Airplane.GlidepathNavigator!.CurrentPathPoint = path.CheckPoints[0];
        return path;
    }

    public void Press(Key key) => World.Input.PressKey(key);

    public void Release(Key key) => World.Input.ReleaseKey(key);

    /// <summary>Runs frames for <paramref name="seconds"/>, calling <paramref name="each"/> before every frame.</summary>
    public void Fly(float seconds, Action<TestAircraft>? each = null)
    {
        var frames = (int)MathF.Round(seconds / frameSeconds);
        for (var i = 0; i < frames; i++)
        {
            each?.Invoke(this);
            World.Tick(frameSeconds);
            if (IdealSpeed is { } ideal)
                Airplane.UpdateMassBySpeed(Airplane.SpeedInKmH - ideal, 10f, 45f);
        }
    }

    public void Dispose() => World.Dispose();

    // The repository's own folder: a content copy left in the build output by an older build may be incomplete.
    private static string FindContent() => Gameplay.RepositoryContent.Folder;
}

internal static class GameObjectLists
{
    public static List<T> GetComponentsInChildrenList<T>(this GameObject root) where T : class
    {
        var list = new List<T>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
