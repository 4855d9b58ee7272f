/*
 * Assembles the whole flight scene around one hub component, which ends up holding the judges,
 * sounds, interfaces and weather. Mission values are loaded first because the judges are set up
 * from them. The interfaces are then built and switched off, and the aircraft's rig and the
 * weather follow. The last steps search the finished tree to join the HUD to the cameras and the
 * commands, so anything they should find must already be under the root.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;

namespace Zephrel.Scenes;

/// <summary>
/// The gameplay scene: the hub with its judges, the end-game coordinator, the scene's sound sources, the interface
/// roots, the aircraft's rig of input and cameras, the weather with its rain on the camera and its flash on the HUD,
/// and the screen the judges talk to.
/// </summary>
public static class GameplayScene
{
    public const string Name = "Gameplay";

    public static void Build(Scene scene)
    {
        var values = MissionValues.Load(World.Current.Content);
        var root = new GameObject("Gameplay");
        var hub = root.AddComponent<GameplayController>();

        // Each judge gets its own child object, and its share of the mission values through the
        // setup callback.
        hub.LandingCoordinator = Judge<LandingCoordinator>(root, "LandingCoordinator", values.ApplyTo);
        hub.ScoreCoordinator = Judge<ScoreCoordinator>(root, "ScoreCoordinator", s => s.ResetPanicLevelTime = values.Score.ResetPanicLevelTime);
        hub.GameOverCoordinator = Judge<GameOverCoordinator>(root, "GameOverCoordinator", values.ApplyTo);
        hub.EndGameCoordinator = Judge<EndGameCoordinator>(root, "EndGameCoordinator", null);

        var sounds = new GameObject("Sounds", root.Transform);
        // One object per source, so each channel can play, stop and change volume without touching
        // another.
        AudioSource Source(string name) => new GameObject(name, sounds.Transform).AddComponent<AudioSource>();
        hub.UIAudioSource = Source("UI");
        hub.InGameAmbientAudioSource = Source("Ambient");
        hub.InGameMessageAudioSource = Source("Message");
        hub.InGameLandingAudioSource = Source("Landing");
        hub.InGameLandingLoopAudioSource = Source("LandingLoop");
        hub.InGameFailureAudioSource = Source("Failure");
        hub.InGamePanicAudioSource = Source("Panic");
        hub.PauseAmbientAudioSource = Source("PauseAmbient");
        hub.EndGameFXAudioSource = Source("EndGameFX");
        hub.EndGameAmbientAudioSource = Source("EndGameAmbient");

        var inFlight = new GameObject("InGameUIRoot", root.Transform);
        var endGame = new GameObject("EndGameUIRoot", root.Transform);
        // Receives both interface roots while they are still empty; their contents are built into
        // the same objects just below.
        hub.BriefingUIController = root.AddComponent<BriefingUIController>(b =>
        {
            b.IngameUIRoot = inFlight;
            b.EndgameUIRoot = endGame;
        });

        hub.EndGameUIController = ReportBuilder.Build(hub, endGame.Transform);
        var hud = HudBuilder.Build(hub, inFlight.Transform, InputBindings.Load(World.Current.Content));
        hub.InGameUIController = hud;
        // Developer tools only. The panel is tied to the aircraft controls' root, or to the whole
        // flight interface when the HUD has none.
        if (World.Current.Services.DeveloperTools)
            TuningPanelBuilder.AddTo(hub, root.Transform, hud.AircraftControlRoot ?? inFlight);

        // Both interfaces wait behind the briefing; the hub shows the flight's when it starts.
        inFlight.SetActive(false);
        endGame.SetActive(false);
        // The rig goes before the weather, which reads the camera from the hub's camera
        // controller. Without a controller the weather would be given a null camera transform.
        FlightRigBuilder.AddTo(hub);
        hub.WeatherController = Weather.WeatherRig.Build(root.Transform, hub.InGameCameraController?.ControlledCamera.Transform);
        hub.WeatherController.LightingUIEffect = HudBuilder.BuildLightningFlash(hud);
        hud.Coordinator!.Cameras = root.GetComponentInChildren<CameraCoordinator>(includeInactive: true);
        // Runs once over the commands that exist now, so a command added later has to be given its
        // Controls separately.
        foreach (var command in root.GetComponentsInChildrenList<GameplayActionCommandController>())
            command.Controls = hud;
        HudBuilder.RelayToCommands(hud, hub);
    }

    /// <summary>
    /// A null setup is allowed, as for the end-game coordinator, which takes no mission values
    /// here.
    /// </summary>
    private static T Judge<T>(GameObject root, string name, Action<T>? setup) where T : Component, new() =>
        new GameObject(name, root.Transform).AddComponent(setup);

    /// <summary>
    /// Counts inactive objects too, which matters because both interface roots are already off when
    /// this is called. Finding nothing gives an empty list, not null.
    /// </summary>
    private static List<T> GetComponentsInChildrenList<T>(this GameObject root) where T : class
    {
        var list = new List<T>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
