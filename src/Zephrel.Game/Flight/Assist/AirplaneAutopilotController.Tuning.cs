using System.Numerics;

namespace Zephrel.Game.Flight;

/// <summary>The assist's tuning; a change takes effect from the next physics step.</summary>
public sealed partial class AirplaneAutopilotController
{
    public float ValidityDistanceTakeoff { get; set; } = 90f;
    public float ValidityDistanceLanding { get; set; } = 60f;
    public float ValidityDistanceMax { get; set; } = 140f;

    /// <summary>Widening of the engage and hand-back distances per passed mission.</summary>
    public float ValidityDistanceLevelModifier { get; set; } = 0.02f;

    public float InvalidityDistanceBase { get; set; } = 20f;
    public float InvalidityDistanceMax { get; set; } = 40f;

    /// <summary>Largest heading gap (0 straight at the target, up to 2) that allows the hand-back.</summary>
    public float InvalidityRotationThreshold { get; set; } = 0.2f;

    public bool RotationThresholdInactive { get; set; }

    /// <summary>Speed error that counts as 1 in the throttle rule, km/h.</summary>
    public float SpeedDeltaReference { get; set; } = 5f;

    /// <summary>Smoothing time of the lever, seconds; half of it is the throttle target's update period.</summary>
    public float ThrottleDampTime { get; set; } = 1f;

    /// <summary>
    /// The tilt's weights. The sideways one (x) sets how hard the assist turns toward its target; the nose is aimed
    /// straight at the vertical target, so the base and the other two weights stay only for the tuning panel.
    /// </summary>
    public Vector3 InputAccelerationBase { get; set; } = new(0f, -1.4142135f, -1.4142135f);
    public Vector3 InputAccelerationScale { get; set; } = new(3f, -1f, 0f);
    public float InputAccelerationLookAheadHorizontalMin { get; set; } = 500f;
    public float InputAccelerationLookAheadHorizontalMax { get; set; } = 700f;
    public float InputAccelerationLookAheadVerticalMin { get; set; } = 400f;
    public float InputAccelerationLookAheadVerticalMax { get; set; } = 500f;

    /// <summary>Smoothing time of the tilt override, seconds; half of it is the tilt target's update period.</summary>
    public float InputAccelerationDampTime { get; set; } = 0.6f;

    /// <summary>The vertical target stays at least this high above the path's last check point, metres.</summary>
    public float MinHeight { get; private set; } = 15f;

    private void Apply(AssistSettings s)
    {
        ValidityDistanceTakeoff = s.ValidityDistanceTakeoff;
        ValidityDistanceLanding = s.ValidityDistanceLanding;
        ValidityDistanceMax = s.ValidityDistanceMax;
        ValidityDistanceLevelModifier = s.ValidityDistanceLevelModifier;
        InvalidityDistanceBase = s.InvalidityDistanceBase;
        InvalidityDistanceMax = s.InvalidityDistanceMax;
        InvalidityRotationThreshold = s.InvalidityRotationThreshold;
        SpeedDeltaReference = s.SpeedDeltaReference;
        ThrottleDampTime = s.ThrottleDampTime;
        InputAccelerationBase = s.InputAccelerationBase.ToVector3();
        InputAccelerationScale = s.InputAccelerationScale.ToVector3();
        InputAccelerationLookAheadHorizontalMin = s.InputAccelerationLookAheadHorizontalMin;
        InputAccelerationLookAheadHorizontalMax = s.InputAccelerationLookAheadHorizontalMax;
        InputAccelerationLookAheadVerticalMin = s.InputAccelerationLookAheadVerticalMin;
        InputAccelerationLookAheadVerticalMax = s.InputAccelerationLookAheadVerticalMax;
        InputAccelerationDampTime = s.InputAccelerationDampTime;
        MinHeight = s.MinHeight;
    }
}
