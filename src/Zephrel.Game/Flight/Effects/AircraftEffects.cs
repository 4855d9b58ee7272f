using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight.Effects;

/// <summary>
/// The outside model's effects through a flight: the flaps and gear follow the levers' poses, the touchdown
/// effects and the hull's swinging fade with the roll-out speed, and the wing-tip trails fade between take-off and
/// landing speed. With an aircraft set it follows that aircraft by itself; otherwise its steps are called directly.
/// </summary>
public sealed class AircraftEffects : Component
{
    private AirplaneController? listening;

    public AirplaneController? Airplane { get; set; }
    public AircraftModelAnimator? Animator { get; set; }
    public Swinging? SwingingMesh { get; set; }
    public TrailGroup? WingTrailRenderer { get; set; }
    public TrailGroup? WaterTrail { get; set; }
    public MultipleParticleSystem? AsphaltNoGearParticles { get; set; }
    public MultipleParticleSystem? DirtNoGearParticles { get; set; }
    public MultipleParticleSystem? WaterParticles { get; set; }
    public MultipleParticleSystem? DirtParticles { get; set; }

    /// <summary>True once the mission is completed: the effects keep their last state.</summary>
    public Func<bool>? IsMissionCompleted { get; set; }

    protected override void OnStart()
    {
        listening = Airplane;
        if (listening != null)
        {
            listening.GroundDidReach += OnGroundReached;
            listening.StopSwingingMesh = () => SwingingMesh?.StopBehaviour();
        }
    }

    protected override void OnDestroyed()
    {
        if (listening != null)
            listening.GroundDidReach -= OnGroundReached;
    }

    protected override void OnFrame()
    {
        if (Airplane is not { Started: true, IsPaused: false } airplane)
            return;
        ShowPoses(airplane.FlapsDownPose, airplane.GearDownPose, airplane.ForceFlapsDownPose, airplane.ForceGearDownPose);
        if (IsMissionCompleted?.Invoke() == true)
            return;
        UpdateEffects(airplane.SpeedInKmH, airplane.LandingSpeed, airplane.TakeOffSpeed, airplane.TerrainSet, airplane.GearFailure.Enabled);
    }

    /// <summary>Hands the levers' poses to the model's animator.</summary>
    public void ShowPoses(bool flapsDown, bool gearDown, bool forceFlapsDown, bool forceGearDown)
    {
        if (Animator == null)
            return;
        Sync(AircraftModelAnimator.FlapsDown, flapsDown);
        Sync(AircraftModelAnimator.GearDown, gearDown);
        Sync(AircraftModelAnimator.ForceFlapsDown, forceFlapsDown);
        Sync(AircraftModelAnimator.ForceGearDown, forceGearDown);
    }

    private void Sync(string flag, bool value)
    {
        if (Animator!.GetBool(flag) != value)
            Animator.SetBool(flag, value);
    }

    /// <summary>Switches the surface's effects at the first touch and sets the hull swinging after a belly or water landing.</summary>
    public void ApplyTouchdown(TerrainTypeSet terrain, bool gearFailure)
    {
        SetActive(WaterParticles, terrain == TerrainTypeSet.Water);
        SetActive(AsphaltNoGearParticles, gearFailure && terrain == TerrainTypeSet.Asphalt);
        SetActive(DirtNoGearParticles, gearFailure && terrain == TerrainTypeSet.Dirt);
        SetActive(DirtParticles, !gearFailure && terrain == TerrainTypeSet.Dirt);
        if (gearFailure || terrain == TerrainTypeSet.Water)
            SwingingMesh?.StartBehaviour();
    }

    /// <summary>One frame of the speed-driven effects, at <paramref name="speedKmH"/>.</summary>
    public void UpdateEffects(float speedKmH, float landingSpeed, float takeOffSpeed, TerrainTypeSet terrain, bool gearFailure)
    {
        var s = Mathx.Clamp01((speedKmH - 10f) / 50f);
        if (SwingingMesh != null)
            SwingingMesh.GlobalScale = s;
        if (terrain == TerrainTypeSet.Water)
        {
            WaterParticles?.ScaleEmissionRate(s);
            if (WaterTrail != null)
                WaterTrail.TintColor = new Color(0.5f, 0.5f, 0.5f, s);
        }
        else if (gearFailure && terrain == TerrainTypeSet.Asphalt)
            AsphaltNoGearParticles?.ScaleEmissionRate(s);
        else if (gearFailure && terrain == TerrainTypeSet.Dirt)
            DirtNoGearParticles?.ScaleEmissionRate(s);
        else if (!gearFailure && terrain == TerrainTypeSet.Dirt)
            DirtParticles?.ScaleEmissionRate(s);
        if (WingTrailRenderer != null)
        {
            var span = takeOffSpeed - landingSpeed;
            var alpha = span == 0 ? 0f : Mathx.Clamp01((speedKmH - landingSpeed) / span);
            WingTrailRenderer.TintColor = new Color(0.5f, 0.5f, 0.5f, alpha);
        }
    }

    private void OnGroundReached(AirplaneController airplane)
    {
        // The aircraft switches the particle objects itself; the swinging is the model's.
        if (airplane.GearFailure.Enabled || airplane.TerrainSet == TerrainTypeSet.Water)
            SwingingMesh?.StartBehaviour();
    }

    private static void SetActive(MultipleParticleSystem? effect, bool active)
    {
        if (effect.Exists())
            effect!.GameObject.SetActive(active);
    }
}
