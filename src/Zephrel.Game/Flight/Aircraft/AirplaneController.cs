using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight;

/// <summary>
/// The airliner: its levers, flight flags, attitude from tilt, car-like airspeed, speed-dependent mass,
/// passenger-panic measure and the references every other in-mission component reads.
/// Split by concern over the partial files beside this one.
/// </summary>
public sealed partial class AirplaneController : Component
{
    // Levers and flags.
    private bool flapsEnabled;
    private bool gearDown;
    private bool isGrounded;
    private bool isPaused;
    private bool preLandingPhaseStarted;
    private bool landingPhaseStarted;

    /// <summary>Raised once per flight at the first ground contact.</summary>
    public event Action<AirplaneController>? GroundDidReach;

    /// <summary>Raised when the last part of the approach begins and the aircraft starts to grow heavier.</summary>
    public event Action<AirplaneController>? PreLandingBehaviourStarted;

    public bool FlapsEnabled
    {
        get => flapsEnabled;
        set
        {
            // The first extension of a flight costs speed for a moment.
            if (value && !flapsEnabled)
                flapsEffectOn = true;
            flapsEnabled = value;
        }
    }

    public bool GearEnabled { get; set; }
    public bool BrakesEnabled { get; set; }
    public bool ReverseThrottleEnabled { get; set; }

    /// <summary>Gear fully extended; set by the gear ramp, cleared at start and reset.</summary>
    public bool IsGearDown => gearDown;

    public bool IsGrounded => isGrounded;
    public bool Started { get; set; }

    /// <summary>Pausing freezes the panic measure; each pause and resume counts once.</summary>
    public bool IsPaused
    {
        get => isPaused;
        set
        {
            if (value)
                BeginDisablingPanicSystem();
            else
                EndDisablingPanicSystem();
            isPaused = value;
        }
    }

    /// <summary>The approach assist flies: tilt is ignored and the body keeps its default mass.</summary>
    public bool AutopilotActive { get; set; }

    public bool PreLandingPhaseStarted => preLandingPhaseStarted;
    public bool LandingPhaseStarted => landingPhaseStarted;

    /// <summary>Terrain of this flight's runway.</summary>
    public TerrainTypeSet TerrainSet { get; private set; }

    /// <summary>Shared factor of brakes and reverse thrust: 0.8 while both are on, else 1.</summary>
    public float LandingSlowFactorBrakesNReverse { get; set; } = 1f;

    public float LandingSlowFactorReverse => landingSlowFactorReverse * LandingSlowFactorBrakesNReverse;
    public float LandingSlowFactorBrakes => landingSlowFactorBrakes * LandingSlowFactorBrakesNReverse;

    // Components on the same object.
    public RigidBody AircraftBody => GetComponent<RigidBody>()!;
    public AircraftPhysics Aircraft => GetComponent<AircraftPhysics>()!;
    public EngineFailure EngineFailure => GetComponent<EngineFailure>()!;
    public FlapsFailure FlapsFailure => GetComponent<FlapsFailure>()!;
    public GearFailure GearFailure => GetComponent<GearFailure>()!;

    // Scene references, set by the aircraft's builder.
    public Transform? AircraftCenter { get; set; }
    public Vector3 InitialCenterPosition { get; set; }
    public Vector3 CenterOfMassLandingPosition { get; set; }
    public Transform CameraParentInternal { get; set; } = null!;
    public Transform CameraLookAtInternal { get; set; } = null!;
    public Transform CameraParentExternal { get; set; } = null!;
    public Transform CameraLookAtExternal { get; set; } = null!;
    public BoxCollider FrictionCollider { get; set; } = null!;

    /// <summary>Fires when the wheels (or the belly) touch the ground.</summary>
    public CollidableTrigger? GroundTrigger { get; set; }

    /// <summary>The check-point tracker on the aircraft.</summary>
    public GlidepathNavigator? GlidepathNavigator { get; set; }

    /// <summary>Contacts that mean a crash.</summary>
    public MultipleCollidableTrigger? CrashTrigger { get; set; }
    public AudioSource EngineAudioSource { get; set; } = null!;
    public AudioSource EngineFailureAudioSource { get; set; } = null!;
    public AudioSource GenericAudioSource { get; set; } = null!;

    /// <summary>Terrain rows of this aircraft: reverse, brake and rudder scales per surface.</summary>
    public List<TerrainAircraftConfigs> TerrainAircraftConfigs { get; } = [];

    /// <summary>The row of this flight's runway surface, or null when the aircraft has none for it.</summary>
    public TerrainAircraftConfigs? CurrentTerrainConfigs { get; private set; }

    /// <summary>The designer numbers this aircraft was built from; coordinators take theirs from it at flight start.</summary>
    public AircraftSettings? Settings { get; set; }

    /// <summary>The first terrain row for that surface, or null.</summary>
    public TerrainAircraftConfigs? GetLandingConfigsByTerrain(TerrainTypeSet terrain)
    {
        foreach (var row in TerrainAircraftConfigs)
            if (row.TerrainSet == terrain)
                return row;
        return null;
    }
}
