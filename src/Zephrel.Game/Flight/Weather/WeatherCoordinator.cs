using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Game.Flight.Weather;

/// <summary>
/// Drives the weather through the flight: starts it with the wind sound, computes it every physics step from the
/// aircraft's height above the runway, moves the rain and fires lightning, and lays the shadow every frame.
/// </summary>
public sealed class WeatherCoordinator : GameplayComponent
{
    /// <summary>The weather; the hub's when unset.</summary>
    public WeatherController? Weather { get; set; }

    private WeatherController? Current => Weather.Exists() ? Weather : Controller?.WeatherController;

    public override void OnGameplayStarted()
    {
        base.OnGameplayStarted();
        if (Current is not { } weather)
            return;
        weather.StartWeatherBehaviour();
        if (weather.WindAudioSource is { } wind)
        {
            if (AudioController.MainController is { } audio)
                audio.PlayAudioSample(AudioSampleSet.WindLoop, wind, loop: true);
            else
                wind.Play();
        }
    }

    public override void OnGameplayEnded()
    {
        base.OnGameplayEnded();
        Current?.StopWeatherBehaviour();
    }

    protected override void OnPhysicsStep()
    {
        if (IsIdleOrPaused || Current is not { } weather)
            return;
        if (IsEndGamePhase)
        {
            weather.WindAudioSource?.Stop();
            weather.LightingUIEffect?.StopBehaviour();
            return;
        }
        if (Controller?.AirplaneController is not { } airplane)
            return;
        var height = airplane.CameraParentInternal.Position.Y;
        if (Controller.AirstripController is { } runway)
            height = runway.Transform.InverseTransformPoint(airplane.CameraParentInternal.Position).Y;
        weather.UpdateWeather(airplane, height, airplane.IsGrounded);
        if (airplane.AircraftCenter is { } centre && Controller.InGameUIController is InGameUIController hud
            && weather.SkydomeController?.DirectionalLightPrimary is { } sun)
            hud.UpdateCockpitLight(centre, sun.Transform.Forward);
        if (Controller.InGameCameraController?.ControlledCamera is { } camera)
        {
            weather.UpdateRain(camera.Transform, airplane.SpeedInKmH);
            weather.UpdateLighting(camera.Transform);
        }
        UpdateWindSound(weather);
    }

    protected override void OnLateFrame()
    {
        if (IsIdleOrPaused || IsEndGamePhase || Current is not { } weather || Controller?.AirplaneController is not { } airplane)
            return;
        weather.UpdateShadow(airplane);
    }

    /// <summary>The wind is heard from 25 km/h, its pitch rising to full at 75 km/h; outside the band it stops.</summary>
    internal static void UpdateWindSound(WeatherController weather)
    {
        if (weather.WindAudioSource is not { } source)
            return;
        var c = Math.Clamp((weather.WindActualIntensity * 3.6f - 25f) / 50f, 0f, 1f);
        source.Pitch = c;
        source.Volume = c > 0 ? 1f : 0f;
        if (weather.BadWeatherFactor <= 0)
            source.Stop();
    }
}
