/*
 * Runs one mission load as a routine that LoadMission starts: it checks that the scenes exist,
 * loads briefing, gameplay, scenario and aircraft in that order, and builds the mission between
 * the loads. BuildScenarioComponents needs the scenario scene, and BuildFlyghtComponents needs the
 * runway, glide path, aircraft and hub to be present. The build steps hand back a reason or null,
 * and a reason goes to Fail, which clears the loading mark and starts the way back to the menu. A
 * finished load leaves the hub stopped until EnableInGamePhase starts the flight.
 */
using System.Collections;
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

// The scene chain of one mission load and the building steps between its scenes.
public sealed partial class GameplayLoader
{
    /// <summary>
    /// Each early exit calls Fail first, directly or through Broken, because missionLoading would
    /// otherwise stay set and LoadMission would ignore later requests. An exception thrown in here
    /// reaches Fail through the guard in LoadMission.
    /// </summary>
    private IEnumerator LoadScenario(MissionConfigs mission)
    {
        var scenes = World.Current.Scenes;
        // Must come before the scene checks, since it can replace the briefing and gameplay names
        // they test.
        TakeSceneNames();
        var aircraftScene = GetAircraftSceneName(mission.LicenseSet);
        // Takes the first reason found, or null when all four scenes exist. A mission without a
        // scenario and a licence without an aircraft scene both give a reason, so the code below
        // can use both names without null checks.
        var missing = MissingScene(BriefingSceneName) ?? MissingScene(GameplaySceneName) ?? MissingScene(mission.Scenario?.Name)
            ?? (aircraftScene == null ? $"licence {mission.LicenseSet} has no aircraft" : MissingScene(aircraftScene));
        if (missing != null)
        {
            Fail(missing);
            yield break;
        }

        // The scenery can be planned meanwhile, off this thread; its scene is still loaded in its turn below.
        scenes.Prepare(mission.Scenario!.Name);
        // Not additive, so it replaces the current scene; the later loads are additive and leave
        // the briefing up while they run.
        var briefingLoad = scenes.Load(BriefingSceneName);
        yield return Wait.For(briefingLoad);
        if (Broken(briefingLoad))
            yield break;
        yield return Wait.Seconds(0.5f);
        var gameplayLoad = scenes.Load(GameplaySceneName, additive: true);
        yield return Wait.For(gameplayLoad);
        if (Broken(gameplayLoad))
            yield break;
        yield return Wait.Seconds(0.1f);

        // The deadline is set before the scenario and aircraft loads, so their time counts towards
        // it. With a timeout of 10 seconds and 4 seconds of loading, 6 are left when the wait
        // below begins.
        var adsDeadline = World.Current.Time.RealNow + AdsTimeoutDuration;
        var scenarioLoad = scenes.Load(mission.Scenario!.Name, additive: true);
        yield return Wait.For(scenarioLoad);
        if (Broken(scenarioLoad))
            yield break;
        var scenario = World.Current.FindObjectOfType<ScenarioController>();
        if (BuildScenarioComponents(mission, scenario) is { } scenarioError)
        {
            Fail(scenarioError);
            yield break;
        }
        yield return Wait.Seconds(0.1f);

        var aircraftLoad = scenes.Load(aircraftScene!, additive: true);
        yield return Wait.For(aircraftLoad);
        if (Broken(aircraftLoad))
            yield break;
        if (BuildFlyghtComponents(mission) is { } flightError)
        {
            Fail(flightError);
            yield break;
        }
        yield return Wait.Seconds(0.1f);
        yield return LoadingAdZone.WaitAndCancel(AdGameZoneSet, AdZoneSet, adsDeadline);

        // Cannot be null in a normal run: BuildFlyghtComponents has just returned a reason if
        // there was no hub.
        var hub = World.Current.FindObjectOfType<GameplayController>()!;
        hub.StopGameplayBehaviour();
        // Stopping resets the aircraft, which forgets its check point; the flight starts on the first one.
        SeedFirstCheckPoint(hub);
        // Comes after the aircraft has been placed and given to the hub, because the camera is set
        // up from the aircraft's own mounts.
        PointCameraAtAircraft(hub);
        World.Current.FindObjectOfType<BriefingController>()?.MissionLoaded();
        AdsDisabled = false;
        // Cleared last, so a second LoadMission is ignored until the whole chain is done.
        missionLoading = false;
    }

    // A scene whose builder threw ends the load with what it met.
    private bool Broken(SceneLoad load)
    {
        // A load reports its failure in Error rather than by throwing here, so this has to be
        // asked after each wait.
        if (load.Error is not { } e)
            return false;
        Fail(FailureNotice.Describe(e), e);
        return true;
    }

    /// <summary>
    /// Null means the scene was found, which lets the caller chain the checks with ??.
    /// </summary>
    private static string? MissingScene(string? name) =>
        string.IsNullOrEmpty(name) ? "the mission names no scenario" : World.Current.Scenes.Exists(name) ? null : $"there is no scene \"{name}\"";

    private void TakeSceneNames()
    {
        // Without a constants object the loader keeps its own names; an empty name in the
        // constants also leaves the loader's name as it is.
        if (World.Current.FindObjectOfType<GameConstants>() is null && !GameConstants.AreMainConstantsCreated)
            return;
        var constants = GameConstants.MainConstants;
        if (constants.BriefingSceneName.Length > 0)
            BriefingSceneName = constants.BriefingSceneName;
        if (constants.GameplaySceneName.Length > 0)
            GameplaySceneName = constants.GameplaySceneName;
        if (constants.MainMenuSceneName.Length > 0)
            MainMenuSceneName = constants.MainMenuSceneName;
        // This is the scene ReturnToMenu loads after a failure.
        if (constants.DebriefingSceneName.Length > 0)
            ReturnSceneName = constants.DebriefingSceneName;
    }

    /// <summary>Builds the mission's runway and glide path; returns why not, or null.</summary>
    public string? BuildScenarioComponents(MissionConfigs mission, ScenarioController? scenario)
    {
        if (scenario == null)
            return $"scene \"{mission.Scenario.Name}\" holds no scenario";
        var handler = new ScenarioBuildingJSONHandler { CheckPointDistance = CheckPointSpacing(), TriangleHintDistance = TriangleHintSpacing() };
        return handler.DecodeAirstripGlidepathFromFile(mission.Scenario.Name, mission.Scenario.AirstripName, mission.Scenario.GlidepathName, scenario.GameObject);
    }

    /// <summary>
    /// The scenario file's handler and the path controller both take their spacing from here, so
    /// the two agree; 100 applies when no constants exist.
    /// </summary>
    private static float CheckPointSpacing() => GameConstants.AreMainConstantsCreated ? GameConstants.MainConstants.CheckPointDistance : 100f;

    private static float TriangleHintSpacing() => GameConstants.AreMainConstantsCreated ? GameConstants.MainConstants.GlidepathTriangleHintDistance : 250f;

    /// <summary>Lays out the path, lights the runway and puts the aircraft's cockpit on the first check point.</summary>
    public string? BuildFlyghtComponents(MissionConfigs mission)
    {
        var world = World.Current;
        if (world.FindObjectOfType<GlidepathController>() is not { } path)
            return "no glide path was built";
        path.TriangleHintTemplate = TriangleHintTemplate;
        path.CircleHintTemplate = CircleHintTemplate;
        path.CheckPointTemplate = CheckPointTemplate;
        path.CheckPointDistance = CheckPointSpacing();
        path.TriangleHintDistance = TriangleHintSpacing();
        path.CreatePath();
        if (world.FindObjectOfType<AirstripController>() is not { } runway)
            return "no runway was built";
        if (LightLayoutsForRunway != null)
        {
            // Emptied first, so layouts made for an earlier runway do not pile up. Without a
            // factory the list is used as configured.
            AirstripTypeConfigsSets.Clear();
            AirstripTypeConfigsSets.AddRange(LightLayoutsForRunway(runway.Size));
        }
        runway.SetupLights(() => world.Templates.Instantiate(AirstripLightTemplate), AirstripTypeConfigsSets);
        runway.SetupRunway();
        if (FindAircraft() is not { } airplane)
            return "the aircraft scene holds no aircraft";
        if (world.FindObjectOfType<GameplayController>() is not { } hub)
            return "the gameplay scene holds no mission hub";

        var first = path.CheckPoints[0].Transform;
        // Adds the offset from the cockpit mount to the aircraft's origin, measured before the
        // aircraft is turned. With the origin at (0, 0, 0), the mount at (0, 2, 5) and the check
        // point at (100, 50, 0), the result is (100, 48, -5).
        var position = first.Position + (airplane.Transform.Position - airplane.CameraParentInternal.Position);
        var rotation = Mathx.LookRotation(first.Forward, Vector3.UnitY);
        airplane.Transform.SetPositionAndRotation(position, rotation);
        SetupAirplane(airplane, mission);
        BuildGameplayComponents(mission, airplane, path, runway, hub);
        // Placed again so that nothing the set-up calls did to the transform remains; the rigid
        // body then gets the same pose, keeping physics and transform together.
        airplane.Transform.SetPositionAndRotation(position, rotation);
        if (airplane.GetComponent<RigidBody>() is { } body)
            body.Teleport(position, rotation);
        return null;
    }

    // The tagged aircraft, else the one aircraft of the loaded scenes.
    private AirplaneController? FindAircraft() =>
        World.Current.FindWithTag(AircraftTag)?.GetComponent<AirplaneController>() ?? World.Current.FindObjectOfType<AirplaneController>();

    private static void SetupAirplane(AirplaneController airplane, MissionConfigs mission)
    {
        var damage = mission.Damage;
        // A mission without damage passes a zero torque range and false for gear and flaps.
        airplane.SetupAirplane(damage?.EngineTorqueAngleRangeMin ?? 0f, damage?.EngineTorqueAngleRangeMax ?? 0f,
            mission.EngineTorqueDirection, damage?.Gear ?? false, damage?.Flaps ?? false);
        // The first set-up of a mission draws its livery; a restart of the same mission keeps it.
        if (airplane.TextureRandomizer.Exists())
            mission.RandomTextureIndex = airplane.TextureRandomizer!.SetupRandomTexture(mission.RandomTextureIndex);
    }

    public static void BuildGameplayComponents(MissionConfigs mission, AirplaneController airplane, GlidepathController path, AirstripController runway, GameplayController hub)
    {
        if (hub.WeatherController is { } weather)
        {
            weather.SetupWeatherCondition(mission, runway);
            if (weather.SkydomeController is { } dome && World.Current.FindObjectOfType<ScenarioController>() is { } scenario)
                scenario.SetupSkydome(dome.Transform);
        }
        hub.AirstripController = runway;
        hub.GlidepathController = path;
        hub.AirplaneController = airplane;
        // Must precede the seeding below, which does nothing without a navigator; one already on
        // the aircraft is kept.
        _ = airplane.Navigator() ?? AddNavigator(airplane);
        SeedFirstCheckPoint(hub);
    }

    /// <summary>Makes the path's first check point the aircraft's current one.</summary>
    public static void SeedFirstCheckPoint(GameplayController hub)
    {
        // Reads the aircraft and path from the hub, so both must be assigned first. An empty path
        // leaves the current point unchanged.
        if (hub.AirplaneController?.Navigator() is { } navigator && hub.GlidepathController is { CheckPoints.Count: > 0 } path)
            navigator.CurrentPathPoint = path.CheckPoints[0];
    }

    /// <summary>Tag of the check points the aircraft's path-point trigger reacts to.</summary>
    public const string CheckPointTag = "CheckPoint";

    // An aircraft built without its navigator gets one, listening for check points on the aircraft's own body.
    private static GlidepathNavigator AddNavigator(AirplaneController airplane)
    {
        var trigger = airplane.AddComponent<CollidableTrigger>(t =>
        {
            t.FireOnEnter = true;
            t.CollidableObjectTag = CheckPointTag;
        });
        var navigator = airplane.AddComponent<GlidepathNavigator>(n => n.PathPointTrigger = trigger);
        airplane.GlidepathNavigator = navigator;
        return navigator;
    }

    private static void PointCameraAtAircraft(GameplayController hub)
    {
        if (hub.InGameCameraController is not { } camera || hub.AirplaneController is not { } airplane)
            return;
        camera.CameraParent = airplane.CameraParentInternal;
        camera.CameraTargetLookAt = airplane.CameraLookAtInternal;
        // Called after both mounts are assigned, as it sets the camera up from them.
        camera.SetupCameraImmediatly();
    }
}
