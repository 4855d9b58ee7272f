/*
 * Spreads one aircraft's settings record over its airplane controller, the physics object behind
 * it and its flaps failure. ApplyTo goes through the record section by section and checks no
 * ranges; AircraftSettings.Load does that beforehand through Problems, while Read does not.
 * Numbers are assigned once per call, so a different record takes effect only after another
 * ApplyTo.
 */
using System.Numerics;

namespace Zephrel.Game.Flight;

/// <summary>Copies an aircraft's settings onto its components.</summary>
public static class AircraftSettingsApplier
{
    /// <summary>
    /// Needs at least three entries, or indexing throws; entries past the third are ignored.
    /// </summary>
    public static Vector3 ToVector3(this float[] v) => new(v[0], v[1], v[2]);

    public static Vector2 ToVector2(this float[] v) => new(v[0], v[1]);

    /// <summary>
    /// The airplane's Aircraft and FlapsFailure must exist before the call, as both are
    /// dereferenced. An exception midway leaves the earlier assignments in place.
    /// </summary>
    public static void ApplyTo(this AircraftSettings s, AirplaneController airplane)
    {
        // The whole record stays reachable here, including sections that are not copied below,
        // such as SpeedStep and Assist.
        airplane.Settings = s;
        airplane.InitialMass = s.Body.InitialMass;
        airplane.TakeOffSpeed = s.Speeds.TakeOff;
        airplane.LandingSpeed = s.Speeds.Landing;
        airplane.InitialSpeedOffset = s.Speeds.InitialOffset;

        var c = s.Controls;
        // Problems accepts only 1 here, since any other scale would shift the tilt that means
        // level flight.
        airplane.ElevatorRangeScale = c.ElevatorRangeScale;
        airplane.AileronsRangeScale = c.AileronsRangeScale;
        airplane.RudderRangeScale = c.RudderRangeScale;
        airplane.RotationXAngleRange = c.PitchRange;
        airplane.RotationZAngleRange = c.RollRange;
        airplane.RotationYFactorRange = c.YawRate;
        airplane.TranslationXFactorRange = c.Drift;
        airplane.LowPassElevator = c.ElevatorLowPass;
        airplane.AileronsSmoothTime = c.AileronsSmoothTime;
        airplane.RollSmoothTime = c.RollSmoothTime;

        var e = s.Engines;
        airplane.ThrottleRangeMin = e.ThrottleMin;
        airplane.ThrottleRangeMax = e.ThrottleMax;
        airplane.ThrottleDampingFactor = e.ThrottleDamping;
        var physics = airplane.Aircraft;
        physics.EngineForceModule = e.ForceModule;
        physics.EngineSteerFactor = e.SteerFactor;
        physics.LiftFactor = e.LiftFactor;
        // Same source as the controller's InitialMass above; keep the two equal.
        physics.AirplaneInitialMass = s.Body.InitialMass;

        var g = s.Ground;
        airplane.ReverseThrottleValueMin = g.ReverseMin;
        airplane.ReverseThrottleValueMax = g.ReverseMax;
        airplane.ReverseThrottleIncrementScale = g.ReverseIncrementScale;
        airplane.MaxBrakesValue = g.MaxBrakesValue;
        // Emptied first, so applying settings again replaces the surface rows instead of doubling
        // them.
        airplane.TerrainAircraftConfigs.Clear();
        foreach (var row in g.Terrains)
            airplane.TerrainAircraftConfigs.Add(new TerrainAircraftConfigs
            {
                TerrainSet = row.Terrain,
                MaxReverseFactor = row.MaxReverseFactor,
                MaxBrakesFactor = row.MaxBrakesFactor,
                RudderRangeFactor = row.RudderRangeFactor,
            });

        var l = s.Levers;
        airplane.MaxFlapsExtension = l.MaxFlapsExtension;
        airplane.InitialFlapsExtension = l.InitialFlapsExtension;
        airplane.MaxGearExtension = l.MaxGearExtension;
        airplane.FlapsEffectDuration = l.FlapsEffectDuration;
        airplane.FlapsEffectVelocity = l.FlapsEffectVelocity;

        var m = s.Mass;
        airplane.MaxSpeedMassMultiplier = m.MaxSpeedMassMultiplier;
        airplane.MaxPreLandingMassMultiplier = m.MaxPreLandingMassMultiplier;
        airplane.PreLandingTimeDuration = m.PreLandingTimeDuration;
        // Problems rejects a threshold above MaxSpeedMassMultiplier. With the defaults and a mass
        // of 7000, the threshold is 1.45 × 7000 = 10150, under the 10500 ceiling.
        airplane.StallMassThreshold = m.StallMassThreshold;

        var p = s.Panic;
        airplane.AccelerationJerkFactor = p.AccelerationJerkFactor;
        airplane.TimeToIncreasePanic = p.TimeToIncreasePanic;
        airplane.TimeToCalmDown = p.TimeToCalmDown;
        airplane.PanicLevelUpDownFactor = p.UpDownFactor;
        airplane.PanicLevelLeftRightFactor = p.LeftRightFactor;

        airplane.FlapsFailure.MassMultiplier = s.Failures.FlapsMassMultiplier;

        var cam = s.Camera;
        // Problems does not check this array's length; fewer than three numbers throws here.
        airplane.CameraExternalOffsetX = cam.ExternalOffset[0];
        airplane.CameraExternalOffsetY = cam.ExternalOffset[1];
        airplane.CameraExternalOffsetZ = cam.ExternalOffset[2];
        // Each band becomes X = lower and Y = upper airspeed, by default 260 and 320 for the fast
        // one.
        airplane.CockpitScaleMaxSpeedOffset = cam.CockpitScaleMaxSpeedOffset.ToVector2();
        airplane.CockpitScaleMinSpeedOffset = cam.CockpitScaleMinSpeedOffset.ToVector2();
        airplane.ShakeFactor = cam.ShakeFactor;
    }
}
