using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight.Effects;

/// <summary>
/// The cockpit view's touchdown: a random jolt whose strength depends on the surface, the gear and how hard the
/// landing was, then, once it has died away, a rolling bump that fades as the aircraft slows. The camera
/// coordinator resets it at every flight start, starts it at the first ground contact and steps it every frame
/// after the camera has moved; only the cockpit views show and decay it.
/// </summary>
public sealed class CameraTouchdownEffects : Component
{
    public CameraShake? CameraShake { get; set; }
    public CameraBump? CameraBump { get; set; }

    public List<TerrainShakeConfigs> TerrainShakeConfigs { get; set; } = [];
    public List<TerrainShakeConfigs> SecondaryTerrainShakeConfigs { get; set; } = [];

    public float LandingShakeFactorGearMin { get; set; } = 0.5f;
    public float LandingShakeFactorGearMax { get; set; } = 2f;
    public float LandingShakeFactorNoGearMin { get; set; } = 1.5f;
    public float LandingShakeFactorNoGearMax { get; set; } = 3f;
    public float DecayDampingFactorGear { get; set; } = 1f;
    public float DecayDampingFactorNoGear { get; set; } = 0.5f;
    public float SecondaryShakeGearFactor { get; set; } = 1f;
    public float SecondaryShakeNoGearFactor { get; set; } = 2f;

    public bool ShakeStarted { get; private set; }
    public bool SecondaryShakeStarted { get; private set; }

    /// <summary>At every flight start: nothing shakes.</summary>
    public void ResetEffects()
    {
        CameraShake?.ResetBehaviour();
        CameraBump?.ResetBehaviour();
        ShakeStarted = false;
        SecondaryShakeStarted = false;
    }

    /// <summary>Without usable gear: a gear failure, or a landing on water.</summary>
    public static bool LandsWithoutGear(AirplaneController airplane, TerrainTypeSet terrain) =>
        airplane.GearFailure.Enabled || terrain == TerrainTypeSet.Water;

    /// <summary>The first ground contact: starts the jolt.</summary>
    public void OnGroundReached(AirplaneController airplane, TerrainTypeSet terrain)
    {
        var angles = airplane.Transform.LocalEulerAngles;
        StartShake(terrain, LandsWithoutGear(airplane, terrain), Euler.Signed(angles.Z), Euler.Signed(angles.X),
            airplane.LandingSpeed, airplane.SpeedInKmH, airplane.ShakeFactor);
    }

    /// <summary>
    /// Starts the jolt from the touchdown's roll and pitch (degrees) and speeds (km/h). Each measure picks the
    /// soft or the hard factor at its step (10° of roll, 10° of pitch, 50 km/h off the landing speed); the largest wins.
    /// </summary>
    public void StartShake(TerrainTypeSet terrain, bool noGear, float roll, float pitch, float landingSpeed, float speed, float shakeFactor)
    {
        if (CameraShake == null || Row(TerrainShakeConfigs, terrain, "touchdown shake") is not { } row)
            return;
        var a = noGear ? LandingShakeFactorNoGearMin : LandingShakeFactorGearMin;
        var b = noGear ? LandingShakeFactorNoGearMax : LandingShakeFactorGearMax;
        float Candidate(float measure) => a + (b - a) * Math.Clamp((int)measure, 0, 1);
        var m = MathF.Max(Candidate(MathF.Abs(roll) / 10f),
            MathF.Max(Candidate(MathF.Abs(pitch) / 10f), Candidate(MathF.Abs(landingSpeed - speed) / 5f / 10f)));
        CameraShake.StartBehaviour(m * (row.ShakeIntensity * shakeFactor), noGear ? DecayDampingFactorNoGear : DecayDampingFactorGear);
        ShakeStarted = true;
    }

    /// <summary>One frame, after the camera has moved.</summary>
    public void ApplyEffects(AirplaneController airplane, TerrainTypeSet terrain, bool cockpitView) =>
        ApplyEffects(terrain, LandsWithoutGear(airplane, terrain), cockpitView, airplane.CameraLookAtInternal,
            airplane.SpeedInKmH, airplane.LandingSpeed, airplane.ShakeFactor);

    public void ApplyEffects(TerrainTypeSet terrain, bool noGear, bool cockpitView, Transform lookAt, float speed, float landingSpeed, float shakeFactor)
    {
        if (cockpitView && CameraShake is { IsStarted: true } shake)
            shake.ApplyShake();
        if (CameraBump is not { } bump)
            return;
        if (ShakeStarted && CameraShake is { IsStarted: false } && !SecondaryShakeStarted)
        {
            SecondaryShakeStarted = true;
            if (Row(SecondaryTerrainShakeConfigs, terrain, "rolling bump") is { } row)
            {
                var factor = noGear ? SecondaryShakeNoGearFactor : SecondaryShakeGearFactor;
                bump.ControlledTransform = lookAt;
                bump.StartBehaviour(row.ShakeIntensity * factor * shakeFactor, row.ShakeFrequency);
            }
        }
        if (SecondaryShakeStarted)
            bump.DecayFactor = landingSpeed > 0 ? Math.Clamp(speed / landingSpeed, 0f, 1f) : 0f;
        if (cockpitView && bump.IsStarted)
            bump.ApplyShake();
    }

    /// <summary>The surface's row; a surface without one is reported and lands without that effect.</summary>
    private TerrainShakeConfigs? Row(List<TerrainShakeConfigs> rows, TerrainTypeSet terrain, string what)
    {
        var row = rows.Find(r => r.TerrainType == terrain);
        if (row == null)
            DebugLog.LogError($"No {what} row for {terrain}: the touchdown shows no {what}.", this);
        return row;
    }
}
