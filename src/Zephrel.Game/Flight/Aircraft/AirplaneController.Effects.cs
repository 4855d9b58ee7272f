using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight;

/// <summary>The aircraft's visible side that the flight switches: the outside model, lever poses and engine smoke.</summary>
public sealed partial class AirplaneController
{
    /// <summary>Chooses the livery at mission set-up.</summary>
    public AirplaneTextureRandomizer? TextureRandomizer { get; set; }

    /// <summary>The outside model, hidden in the cockpit views.</summary>
    public GameObject? AircraftModelViewRoot { get; set; }

    /// <summary>Lever poses of the outside model: flaps and gear animated down, or shown down at once.</summary>
    public bool FlapsDownPose { get; private set; }
    public bool GearDownPose { get; private set; }
    public bool ForceFlapsDownPose { get; private set; }
    public bool ForceGearDownPose { get; private set; }

    /// <summary>Smoke effects per engine side; every aircraft has at least one on each.</summary>
    public List<GameObject> EngineDamageParticlesLeft { get; } = [];
    public List<GameObject> EngineDamageParticlesRight { get; } = [];

    /// <summary>Touchdown effects switched by the surface: gear-up sparks and dust, spray, dust of a normal landing.</summary>
    public GameObject? AsphaltNoGearParticles { get; set; }
    public GameObject? DirtNoGearParticles { get; set; }
    public GameObject? WaterParticles { get; set; }
    public GameObject? DirtParticles { get; set; }

    /// <summary>Control surfaces of the outside model.</summary>
    public List<Transform> AileronsLeft { get; } = [];
    public List<Transform> AileronsRight { get; } = [];
    public List<Transform> Elevators { get; } = [];
    public List<Transform> Rudders { get; } = [];

    /// <summary>Stops the mesh swinging of a rough touchdown; set by the model's effects.</summary>
    public Action? StopSwingingMesh { get; set; }

    public void EnableModelView(bool modelEnabled)
    {
        if (AircraftModelViewRoot is not { } root || !root.Exists())
            return;
        root.SetActive(modelEnabled);
        if (!modelEnabled)
            return;
        if (FlapsEnabled && !ForceFlapsDownPose && !FlapsDownPose && !FlapsFailure.Enabled)
            ForceFlapsDownPose = true;
        if (GearEnabled && !ForceGearDownPose && !GearDownPose && !GearFailure.Enabled && TerrainSet != TerrainTypeSet.Water)
            ForceGearDownPose = true;
    }

    public void AnimateFlapsDown()
    {
        if (ModelShown && FlapsEnabled && !FlapsDownPose && !ForceFlapsDownPose && !FlapsFailure.Enabled)
            FlapsDownPose = true;
    }

    public void AnimateGearDown()
    {
        if (ModelShown && GearEnabled && !GearDownPose && !ForceGearDownPose && !GearFailure.Enabled && TerrainSet != TerrainTypeSet.Water)
            GearDownPose = true;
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
        var aileron = Mathx.LerpUnclamped(-1f, 1f, aileronValue) * 30f;
        var elevator = Mathx.LerpUnclamped(-1f, 1f, Mathx.Clamp01(elevatorValue)) * 30f;
        var rudder = Mathx.LerpUnclamped(1f, -1f, u) * 30f;
        foreach (var t in AileronsLeft)
            t.LocalRotation = Euler.ToQuaternion(aileron, 0f, 0f);
        foreach (var t in AileronsRight)
            t.LocalRotation = Euler.ToQuaternion(-aileron, 0f, 0f);
        foreach (var t in Elevators)
            t.LocalRotation = Euler.ToQuaternion(elevator, 0f, 0f);
        foreach (var t in Rudders)
            t.LocalRotation = Euler.ToQuaternion(0f, rudder, 0f);
    }

    /// <summary>Switches the touchdown effects for the surface and the gear state.</summary>
    public void ApplyTouchdownEffects()
    {
        var gearFailed = GearFailure.Enabled;
        SetActive(WaterParticles, TerrainSet == TerrainTypeSet.Water);
        SetActive(AsphaltNoGearParticles, gearFailed && TerrainSet == TerrainTypeSet.Asphalt);
        SetActive(DirtNoGearParticles, gearFailed && TerrainSet == TerrainTypeSet.Dirt);
        SetActive(DirtParticles, !gearFailed && TerrainSet == TerrainTypeSet.Dirt);
    }

    /// <summary>One engine's smoke, chosen at random on the given side.</summary>
    public GameObject GetRandomEngineParticles(bool rightSide)
    {
        var list = rightSide ? EngineDamageParticlesRight : EngineDamageParticlesLeft;
        return list[World.Current.Random.Range(0, list.Count)];
    }

    private bool ModelShown => AircraftModelViewRoot is { } root && root.Exists() && root.ActiveSelf;

    private void StopSwinging() => StopSwingingMesh?.Invoke();

    private void SwitchEffectsOff()
    {
        for (var i = 0; i < EngineDamageParticlesRight.Count; i++)
        {
            SetActive(EngineDamageParticlesRight[i], false);
            if (i < EngineDamageParticlesLeft.Count)
                SetActive(EngineDamageParticlesLeft[i], false);
        }
        SetActive(AsphaltNoGearParticles, false);
        SetActive(DirtNoGearParticles, false);
        SetActive(WaterParticles, false);
        FlapsDownPose = GearDownPose = ForceFlapsDownPose = ForceGearDownPose = false;
    }

    private static void SetActive(GameObject? target, bool active)
    {
        if (target != null && target.Exists())
            target.SetActive(active);
    }
}
