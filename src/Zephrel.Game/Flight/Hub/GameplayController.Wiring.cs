using Zephrel.Engine;

namespace Zephrel.Game.Flight.Hub;

// What the gameplay scene's builder must give the hub; the mission's own references come later, from the loader.
[Wired(
    nameof(BriefingUIController),
    nameof(GameOverCoordinator),
    nameof(ScoreCoordinator),
    nameof(LandingCoordinator),
    nameof(EndGameCoordinator),
    nameof(InGameUIController),
    nameof(EndGameUIController),
    nameof(UIAudioSource),
    nameof(InGameAmbientAudioSource),
    nameof(InGameMessageAudioSource),
    nameof(InGameLandingAudioSource),
    nameof(InGameLandingLoopAudioSource),
    nameof(InGameFailureAudioSource),
    nameof(InGamePanicAudioSource),
    nameof(PauseAmbientAudioSource),
    nameof(EndGameFXAudioSource),
    nameof(EndGameAmbientAudioSource),
    nameof(WeatherController),
    nameof(UITransformationController),
    nameof(InGameCameraController),
    nameof(InputCalibrationController))]
public sealed partial class GameplayController;
