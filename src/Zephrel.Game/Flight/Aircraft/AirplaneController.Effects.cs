using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight;

/// <summary>
/// The aircraft's visible side that the flight drives: the outside model and its lever poses, the control
/// surfaces, engine smoke, the touchdown effects of each surface, trails and the swinging of a rough landing.
/// </summary>
public sealed partial class AirplaneController
{
    /// <summary>The outside model, hidden in the cockpit views.</summary>
    public GameObject? AircraftModelViewRoot { get; set; }

    /// <summary>The model's flaps and gear poses.</summary>
    public AircraftModelAnimator? ViewModelAnimator { get; set; }

    /// <summary>Chooses the livery at mission set-up.</summary>
    public AirplaneTextureRandomizer? TextureRandomizer { get; set; }

    public List<Transform> AileronsLeft { get; } = [];
    public List<Transform> AileronsRight { get; } = [];
    public List<Transform> Elevators { get; } = [];
    public List<Transform> Rudders { get; } = [];

    public TrailGroup? WingTrailRenderer { get; set; }
    public TrailGroup? WaterTrail { get; set; }

    /// <summary>Smoke effects per engine side; every aircraft has at least one on each.</summary>
    public List<MultipleParticleSystem> EngineDamageParticlesLeft { get; } = [];
    public List<MultipleParticleSystem> EngineDamageParticlesRight { get; } = [];

    /// <summary>Sparks and dust of a gear-up landing, spray on water, dust of a normal landing on dirt.</summary>
    public MultipleParticleSystem? AsphaltNoGearParticles { get; set; }
    public MultipleParticleSystem? DirtNoGearParticles { get; set; }
    public MultipleParticleSystem? WaterParticles { get; set; }
    public MultipleParticleSystem? DirtParticles { get; set; }

    /// <summary>The hull that swings after a gear-up or water landing.</summary>
    public Swinging? SwingingMesh { get; set; }

    public void EnableModelView(bool modelEnabled)
    {
        if (!AircraftModelViewRoot.Exists())
            return;
        AircraftModelViewRoot.SetActive(modelEnabled);
        if (!modelEnabled)
            return;
        if (FlapsEnabled && !Flag(AircraftModelAnimator.ForceFlapsDown) && !Flag(AircraftModelAnimator.FlapsDown) && !FlapsFailure.Enabled)
            SetFlag(AircraftModelAnimator.ForceFlapsDown, true);
        if (GearEnabled && !Flag(AircraftModelAnimator.ForceGearDown) && !Flag(AircraftModelAnimator.GearDown) && !GearFailure.Enabled && TerrainSet != TerrainTypeSet.Water)
            SetFlag(AircraftModelAnimator.ForceGearDown, true);
    }

    public void AnimateFlapsDown()
    {
        if (ModelShown && FlapsEnabled && !Flag(AircraftModelAnimator.FlapsDown) && !Flag(AircraftModelAnimator.ForceFlapsDown) && !FlapsFailure.Enabled)
            SetFlag(AircraftModelAnimator.FlapsDown, true);
    }

    public void AnimateGearDown()
    {
        if (ModelShown && GearEnabled && !Flag(AircraftModelAnimator.GearDown) && !Flag(AircraftModelAnimator.ForceGearDown)
            && !GearFailure.Enabled && TerrainSet != TerrainTypeSet.Water)
            SetFlag(AircraftModelAnimator.GearDown, true);
    }

    /// <summary>The outside model's control surfaces follow the raw inputs, at most 30° each way.</summary>
    public void UpdateViewModelMovements()
    {
        if (!Started || IsPaused || AircraftBody.IsKinematic)
            return;
        var g = 1f;
        if (isGrounded)
            g = (GearFailure.Enabled ? 0.5f : 1f) * (CurrentTerrainConfigs?.RudderRangeFactor ?? 1f);
        var u = (Math.Clamp(AccelerationActual.X * RudderRangeScale * g, -1f, 1f) + 1f) * 0.5f;
        var aileron = Mathx.Lerp(-1f, 1f, aileronValue) * 30f;
        var elevator = Mathx.Lerp(-1f, 1f, elevatorValue) * 30f;
        var rudder = Mathx.Lerp(1f, -1f, u) * 30f;
        foreach (var t in AileronsLeft)
            t.LocalRotation = Euler.ToQuaternion(aileron, 0f, 0f);
        foreach (var t in AileronsRight)
            t.LocalRotation = Euler.ToQuaternion(-aileron, 0f, 0f);
        foreach (var t in Elevators)
            t.LocalRotation = Euler.ToQuaternion(elevator, 0f, 0f);
        foreach (var t in Rudders)
            t.LocalRotation = Euler.ToQuaternion(0f, rudder, 0f);
    }

    /// <summary>Touchdown: the surface and the gear decide the particles, and a rough landing swings the hull.</summary>
    public void ApplyTouchdownEffects()
    {
        var gearFailed = GearFailure.Enabled;
        Switch(WaterParticles, TerrainSet == TerrainTypeSet.Water);
        Switch(AsphaltNoGearParticles, gearFailed && TerrainSet == TerrainTypeSet.Asphalt);
        Switch(DirtNoGearParticles, gearFailed && TerrainSet == TerrainTypeSet.Dirt);
        Switch(DirtParticles, !gearFailed && TerrainSet == TerrainTypeSet.Dirt);
        if ((gearFailed || TerrainSet == TerrainTypeSet.Water) && SwingingMesh.Exists())
            SwingingMesh.StartBehaviour();
    }

    /// <summary>Per frame: the roll-out fades the touchdown effects and the swinging, speed fades the wing trails.</summary>
    public void UpdateEffects()
    {
        var speed = SpeedInKmH;
        var s = Mathx.Clamp01((speed - 10f) / 50f);
        if (SwingingMesh.Exists())
            SwingingMesh.GlobalScale = s;
        var gearFailed = GearFailure.Enabled;
        if (TerrainSet == TerrainTypeSet.Water)
        {
            Scale(WaterParticles, s);
            if (WaterTrail.Exists())
                WaterTrail.TintColor = new Color(0.5f, 0.5f, 0.5f, s);
        }
        else if (gearFailed && TerrainSet == TerrainTypeSet.Asphalt)
            Scale(AsphaltNoGearParticles, s);
        else if (gearFailed && TerrainSet == TerrainTypeSet.Dirt)
            Scale(DirtNoGearParticles, s);
        else if (!gearFailed && TerrainSet == TerrainTypeSet.Dirt)
            Scale(DirtParticles, s);
        if (WingTrailRenderer.Exists())
        {
            var span = TakeOffSpeed - LandingSpeed;
            var alpha = span > 0f ? Mathx.Clamp01((speed - LandingSpeed) / span) : 0f;
            WingTrailRenderer.TintColor = new Color(0.5f, 0.5f, 0.5f, alpha);
        }
    }

    /// <summary>One engine's smoke, chosen at random on the given side.</summary>
    public MultipleParticleSystem GetRandomEngineParticles(bool rightSide)
    {
        var list = rightSide ? EngineDamageParticlesRight : EngineDamageParticlesLeft;
        return list[World.Current.Random.Range(0, list.Count)];
    }

    private bool ModelShown => AircraftModelViewRoot.Exists() && AircraftModelViewRoot.ActiveSelf;

    private bool Flag(string name) => ViewModelAnimator.Exists() && ViewModelAnimator.GetBool(name);

    private void SetFlag(string name, bool value)
    {
        if (ViewModelAnimator.Exists())
            ViewModelAnimator.SetBool(name, value);
    }

    private void StopSwinging()
    {
        if (SwingingMesh.Exists())
            SwingingMesh.StopBehaviour();
    }

    private void SwitchEffectsOff()
    {
        for (var i = 0; i < EngineDamageParticlesRight.Count; i++)
        {
            Switch(EngineDamageParticlesRight[i], false);
            if (i < EngineDamageParticlesLeft.Count)
                Switch(EngineDamageParticlesLeft[i], false);
        }
        Switch(AsphaltNoGearParticles, false);
        Switch(DirtNoGearParticles, false);
        Switch(WaterParticles, false);
        SetFlag(AircraftModelAnimator.FlapsDown, false);
        SetFlag(AircraftModelAnimator.GearDown, false);
        SetFlag(AircraftModelAnimator.ForceGearDown, false);
        SetFlag(AircraftModelAnimator.ForceFlapsDown, false);
    }

    private static void Switch(MultipleParticleSystem? effect, bool on)
    {
        if (effect.Exists())
            effect.GameObject.SetActive(on);
    }

    private static void Scale(MultipleParticleSystem? effect, float s)
    {
        if (effect.Exists())
            effect.ScaleEmissionRate(s);
    }
}
