using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Weather;

public sealed partial class WeatherController
{
    /// <summary>When the flight starts: the first turbulence episode at once and, in a storm, the lightning timer.</summary>
    public void StartWeatherBehaviour()
    {
        CancelInvoke(StopTurbulence);
        CancelInvoke(StartTurbulence);
        CancelInvoke(PlayLightingEffect);
        TurbulenceEnabled = false;
        TurbulenceElapsedTime = 0f;
        WindZone.BiasSpeed = 0f;
        CanUpdateLighting = false;
        ShakeMagnitudeFactor = 0f;
        LightingUIEffect?.StopBehaviour();
        LightingParticleController?.StopEffect();
        StartTurbulence();
        if (IsLightingEnabled)
        {
            StartPlayingLightingEffect();
            LightingUIEffect?.StartBehaviour();
        }
    }

    /// <summary>When the flight ends: no turbulence, no lightning, nothing pending.</summary>
    public void StopWeatherBehaviour()
    {
        StopTurbulence();
        CanUpdateLighting = false;
        LightingUIEffect?.StopBehaviour();
        LightingParticleController?.StopEffect();
        CancelInvoke(StopTurbulence);
        CancelInvoke(StartTurbulence);
        CancelInvoke(PlayLightingEffect);
    }

    public void StartTurbulence()
    {
        var random = World.Current.Random;
        TurbulenceElapsedTime = 0f;
        TurbulenceEnabled = true;
        TurbulenceDuration = random.Range(TurbulenceDurationRangeMin, TurbulenceDurationRangeMax);
        TurbulenceDirection = RandomHorizontal();
        RandomTurbulenceForceEnabled = true;
        RandomTurbulenceForceDirection = random.Value < 0.5f ? 1f : -1f;
        RandomTurbulenceForceFactor = random.Range(0.25f, 0.5f);
        Invoke(StopRandomTurbulenceForce, TurbulenceDuration * 0.5f);
        CancelInvoke(StopTurbulence);
        Invoke(StopTurbulence, TurbulenceDuration);
    }

    /// <summary>Kicks act only in the first half of an episode.</summary>
    public void StopRandomTurbulenceForce() => RandomTurbulenceForceEnabled = false;

    public void StopTurbulence()
    {
        TurbulenceEnabled = false;
        TurbulenceElapsedTime = 0f;
        TurbulenceDelay = World.Current.Random.Range(TurbulenceDelayRangeMin, TurbulenceDelayRangeMax);
        CancelInvoke(StartTurbulence);
        Invoke(StartTurbulence, TurbulenceDelay);
    }

    public void StartPlayingLightingEffect()
    {
        CancelInvoke(PlayLightingEffect);
        Invoke(PlayLightingEffect, 1f + World.Current.Random.Value);
    }

    /// <summary>Arms a strike for the next physics step and times the one after it, 1 to 2 s later.</summary>
    public void PlayLightingEffect()
    {
        CanUpdateLighting = true;
        StartPlayingLightingEffect();
    }

    /// <summary>Keeps the rain ahead of the camera, tilting it into the view as the aircraft speeds up (km/h).</summary>
    public void UpdateRain(Transform cameraTransform, float airplaneSpeed)
    {
        if (RainParticleController == null)
            return;
        var s = Math.Clamp(airplaneSpeed / 260f, 0f, 1f);
        var alpha = -45f + 45f * s;
        var r = Euler.ToQuaternion(cameraTransform.Right * alpha);
        var rain = RainParticleController.Transform;
        rain.Position = cameraTransform.Position + Vector3.Transform(cameraTransform.Forward, r) * 67f;
        rain.LocalRotation = Euler.ToQuaternion(60f * s, 0, 0);
        RainParticleController.SetupStartSpeed(-100f - 300f * s);
    }

    /// <summary>Fires an armed strike somewhere ahead of the camera, far off.</summary>
    public void UpdateLighting(Transform cameraTransform)
    {
        if (!CanUpdateLighting)
            return;
        var random = World.Current.Random;
        var local = new Vector3(8000f * random.Value - 4000f, 1500f * random.Value + 1500f, 2000f * random.Value + 7000f);
        if (LightingParticleController != null)
        {
            var bolt = LightingParticleController.Transform;
            bolt.Position = cameraTransform.TransformPoint(local);
            bolt.LocalScale = new Vector3(100f, 100f, 100f);
            LightingParticleController.StopEffect();
            LightingParticleController.ParticleEffect?.System?.Clear();
            LightingParticleController.StartEffect();
        }
        CanUpdateLighting = false;
    }

    /// <summary>Moves the shadow projector over the cockpit anchor, turned with the aircraft's heading and bank.</summary>
    public void UpdateShadow(AirplaneController airplane) =>
        UpdateShadow(airplane.CameraParentInternal.Position, airplane.Transform.EulerAngles);

    public void UpdateShadow(Vector3 anchor, Vector3 aircraftAngles)
    {
        if (ShadowProjector?.Transform.Parent is not { } holder)
            return;
        holder.Position = anchor;
        holder.Rotation = Euler.ToQuaternion(30f, aircraftAngles.Y, aircraftAngles.Z);
    }
}
