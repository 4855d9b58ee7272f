using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight;

/// <summary>The aircraft's visible side that the flight switches: the outside model, lever poses and engine smoke.</summary>
public sealed partial class AirplaneController
{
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
