using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Weather;

public sealed partial class WeatherController
{
    /// <summary>Rate of the first gust: none in a mission without turbulence.</summary>
    private float Gust1Rate => MathF.Abs(TurbulenceMagnitudeMax) < 1e-5f ? 0f : 10f;

    /// <summary>One physics step of the weather for the aircraft at <paramref name="airplaneHeight"/> metres above the runway.</summary>
    public void UpdateWeather(AirplaneController airplane, float airplaneHeight, bool isLanded) =>
        UpdateWeather(airplane.Transform.Forward, airplane.AircraftBody, airplane.Aircraft.AirplaneInitialMass, airplaneHeight, isLanded);

    public void UpdateWeather(Vector3 aircraftForward, RigidBody? body, float initialMass, float airplaneHeight, bool isLanded)
    {
        var zone = WindZone;
        if (isLanded)
        {
            zone.BiasSpeed = 0;
            zone.Gust1Speed = 0;
            zone.Gust2Speed = 0;
            zone.Gust2TimesPerSecond = 0;
            zone.Gust1TimesPerSecond = Gust1Rate;
            return;
        }

        var f = BandFactor(airplaneHeight);
        BadWeatherFactor = f;
        var dt = Time.Delta;
        WindMagnitude = WindTween(dt) * f;
        TurbulenceMagnitude = TurbulenceTween(dt) * f;
        var v = WindDirection * WindMagnitude + TurbulenceDirection * TurbulenceMagnitude;
        var n = Mathx.SafeNormalize(v);
        if (n.LengthSquared() > 1e-6f)
            Transform.Rotation = Mathx.LookRotation(n, Vector3.UnitY);
        var m = DifficultyMultiplierFor(aircraftForward, n);
        var speed = v.Length();
        zone.BiasSpeed = m * speed;
        zone.Gust1Speed = f;
        zone.Gust1TimesPerSecond = Gust1Rate;
        zone.Gust2Speed = speed * ShakeFactor;
        zone.Gust2TimesPerSecond = TurbulenceMagnitudeMax * 0.05f;
        ShakeMagnitudeFactor = Math.Clamp(speed, 0f, 15f) / 15f;
        ApplyVerticalKick(body, initialMass);
    }

    /// <summary>0 below the band, 1 above it; a band drawn upside down inverts it, and a band of no height is none.</summary>
    private float BandFactor(float h)
    {
        var height = BadWeatherZoneRangeTop - BadWeatherZoneRangeBottom;
        if (height == 0f)
            return 0f;
        return Math.Clamp((h - BadWeatherZoneRangeBottom) / height, 0f, 1f);
    }

    /// <summary>Rises from the gust minimum to the maximum over half a cycle and falls back over the other half.</summary>
    private float WindTween(float dt)
    {
        if (WindTweenElapsedTime >= WindGustTime)
            WindTweenElapsedTime = 0f;
        else
            WindTweenElapsedTime += dt;
        var t = WindGustTime > 0 ? WindTweenElapsedTime / (WindGustTime * 0.5f) : 1f;
        if (t > 1f)
            t = 2f - t;
        var low = WindMagnitudeMax * WindGustMinFactor;
        return low + (WindMagnitudeMax - low) * Math.Clamp(t, 0f, 1f);
    }

    /// <summary>Ramps up over the episode's first quarter and down over its last.</summary>
    private float TurbulenceTween(float dt)
    {
        if (!TurbulenceEnabled)
            return 0f;
        var d = TurbulenceDuration;
        var a = d * 0.25f;
        var e = TurbulenceElapsedTime;
        var b = e > 0 && e < a ? e / a : 1f;
        if (e > d - a && e < d)
            b = 1f - (e - (d - a)) / a;
        TurbulenceElapsedTime = e + dt;
        return Math.Clamp(b, 0f, 1f) * TurbulenceMagnitudeMax;
    }

    /// <summary>A head or tail wind is scaled towards <see cref="DifficultyMultiplier"/>; a cross wind is not.</summary>
    public float DifficultyMultiplierFor(Vector3 aircraftForward, Vector3 windDirection)
    {
        var d = MathF.Abs(Vector3.Dot(aircraftForward, windDirection));
        var c = MathF.Cos(MinDifficultyMultiplierAngle);
        if (d <= c)
            return 1f;
        return 1f + (DifficultyMultiplier - 1f) * (d - c) / (1f - c);
    }

    private void ApplyVerticalKick(RigidBody? body, float initialMass)
    {
        if (!RandomTurbulenceForceEnabled || body == null || initialMass <= 0)
            return;
        if (World.Current.Random.Value >= TurbulenceRandomForceChance)
            return;
        var up = TurbulenceMagnitude * TurbulenceRandomForceScale * RandomTurbulenceForceDirection * RandomTurbulenceForceFactor
            * ReferenceMass / initialMass;
        body.AddForce(new Vector3(0, up, 0), ForceMode.Acceleration);
    }
}
