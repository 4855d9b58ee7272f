/*
 * Connects sliders to objects of the flight in progress, so that moving one changes the flight
 * directly. Static tables pair a slider id with a read and a write function; RegisterLiveHandlers
 * turns the write side into slider handlers, and the Setup methods use the read side to place the
 * sliders at the flight's present values. Panic and camera rows receive their target object from
 * the hub, while assist and aircraft rows look theirs up through the cached Autopilot and Airplane
 * properties. A missing target makes a read give null and a write do nothing, so the panel can
 * open without the whole flight being present.
 */
using System.Globalization;
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.DevTools;

// The live sliders: passenger panic, chase camera, approach assist and aircraft. They act on the running flight.
public sealed partial class DebugUICoordinator
{
    /// <summary>
    /// Backing caches for the Autopilot and Airplane properties. Read the properties instead: they
    /// test the cached object with Exists() and search again when that fails.
    /// </summary>
    private AirplaneAutopilotController? autopilot;
    private AirplaneController? airplane;

    /// <summary>A live value: how to read it at opening and how to write the slider's value back.</summary>
    private sealed record LiveRow(DebugSlider Id, Func<DebugUICoordinator, float?> Read, Action<DebugUICoordinator, float> Write);

    /// <summary>
    /// Max is the top of the slider's range, which starts at 0. Key names the licence parameter
    /// under which the handler also stores the value.
    /// </summary>
    private static readonly (DebugSlider Id, DebugParameterSet Key, float Max, Func<AirplaneController, float> Read, Action<AirplaneController, float> Write)[] PanicRows =
    [
        (DebugSlider.JerkFactor, DebugParameterSet.JerkFactor, 2, a => a.AccelerationJerkFactor, (a, v) => a.AccelerationJerkFactor = v),
        (DebugSlider.TimeToIncrease, DebugParameterSet.TimeToIncrease, 10, a => a.TimeToIncreasePanic, (a, v) => a.TimeToIncreasePanic = v),
        (DebugSlider.TimeToCalmDown, DebugParameterSet.TimeToCalmDown, 20, a => a.TimeToCalmDown, (a, v) => a.TimeToCalmDown = v),
        (DebugSlider.UpDown, DebugParameterSet.UpDown, 2, a => a.PanicLevelUpDownFactor, (a, v) => a.PanicLevelUpDownFactor = v),
        (DebugSlider.LeftRight, DebugParameterSet.LeftRight, 2, a => a.PanicLevelLeftRightFactor, (a, v) => a.PanicLevelLeftRightFactor = v),
    ];

    /// <summary>
    /// These rows have no range of their own; SetupCameraDebugUI gives them a common one of 0 to 3.
    /// </summary>
    private static readonly (DebugSlider Id, Func<InGameCameraController, float> Read, Action<InGameCameraController, float> Write)[] CameraRows =
    [
        (DebugSlider.RotationXSmoothTime, c => c.RotationXSmoothTime, (c, v) => c.RotationXSmoothTime = v),
        (DebugSlider.RotationYSmoothTime, c => c.RotationYSmoothTime, (c, v) => c.RotationYSmoothTime = v),
        (DebugSlider.RotationZSmoothTime, c => c.RotationZSmoothTime, (c, v) => c.RotationZSmoothTime = v),
    ];

    /// <summary>
    /// Rows are put on the sliders in this order. A look-ahead row names its partner slider and
    /// which end it is, and the two rows of a pair must name each other with opposite isMin flags.
    /// </summary>
    private static readonly LiveRow[] AssistRows =
    [
        Assist(DebugSlider.DistanceTakeoff, a => a.ValidityDistanceTakeoff, (a, v) => a.ValidityDistanceTakeoff = v),
        Assist(DebugSlider.DistanceLanding, a => a.ValidityDistanceLanding, (a, v) => a.ValidityDistanceLanding = v),
        Assist(DebugSlider.DistanceMax, a => a.ValidityDistanceMax, (a, v) => a.ValidityDistanceMax = v),
        Assist(DebugSlider.DistanceManual, a => a.InvalidityDistanceBase, (a, v) => a.InvalidityDistanceBase = v),
        Assist(DebugSlider.DistanceManualMax, a => a.InvalidityDistanceMax, (a, v) => a.InvalidityDistanceMax = v),
        Assist(DebugSlider.DistanceIncrement, a => a.ValidityDistanceLevelModifier * 100f, (a, v) => a.ValidityDistanceLevelModifier = v * 0.01f),
        new(DebugSlider.RotationManual, d => d.Autopilot?.InvalidityRotationThreshold, (d, v) =>
        {
            // Written out in full because one slider drives two fields here, the threshold and the
            // flag that turns it off.
            if (d.Autopilot is not { } a) return;
            a.InvalidityRotationThreshold = v;
            // The top of the slider means no threshold: the flag is set only when the value equals
            // MaxValue, and any lower value clears it again.
            a.RotationThresholdInactive = v == d.S(DebugSlider.RotationManual).MaxValue;
        }),
        Assist(DebugSlider.AccelerometerScaleX, a => a.InputAccelerationScale.X, (a, v) => a.InputAccelerationScale = a.InputAccelerationScale with { X = v }),
        Assist(DebugSlider.AccelerometerScaleY, a => a.InputAccelerationScale.Y, (a, v) => a.InputAccelerationScale = a.InputAccelerationScale with { Y = v }),
        LookAhead(DebugSlider.LookAheadVerticalMin, DebugSlider.LookAheadVerticalMax, true, a => a.InputAccelerationLookAheadVerticalMin, (a, v) => a.InputAccelerationLookAheadVerticalMin = v),
        LookAhead(DebugSlider.LookAheadHorizontalMin, DebugSlider.LookAheadHorizontalMax, true, a => a.InputAccelerationLookAheadHorizontalMin, (a, v) => a.InputAccelerationLookAheadHorizontalMin = v),
        LookAhead(DebugSlider.LookAheadVerticalMax, DebugSlider.LookAheadVerticalMin, false, a => a.InputAccelerationLookAheadVerticalMax, (a, v) => a.InputAccelerationLookAheadVerticalMax = v),
        LookAhead(DebugSlider.LookAheadHorizontalMax, DebugSlider.LookAheadHorizontalMin, false, a => a.InputAccelerationLookAheadHorizontalMax, (a, v) => a.InputAccelerationLookAheadHorizontalMax = v),
    ];

    /// <summary>
    /// Several rows reach past the aircraft to a component or to the landing coordinator, and these
    /// read as null when that object is absent.
    /// </summary>
    private static readonly LiveRow[] AirplaneRows =
    [
        // Writing the same mass again would reset the default mass that a flaps failure may have raised.
        Plane(DebugSlider.Mass, a => a.InitialMass, (a, v) =>
        {
            // Placing the slider at opening can hand back the mass just read, and that case has to
            // end here.
            if (a.InitialMass == v) return;
            a.InitialMass = v;
            // The physics component holds its own initial mass, so it must be changed together
            // with the aircraft's.
            if (a.GetComponent<AircraftPhysics>() is { } p) p.AirplaneInitialMass = v;
        }),
        Physics(DebugSlider.EngineForce, p => p.EngineForceModule, (p, v) => p.EngineForceModule = v),
        Plane(DebugSlider.Brakes, a => a.MaxBrakesValue, (a, v) => a.MaxBrakesValue = v),
        Plane(DebugSlider.MaxReverse, a => a.ReverseThrottleValueMax, (a, v) => a.ReverseThrottleValueMax = v),
        Plane(DebugSlider.ReverseIncrement, a => a.ReverseThrottleIncrementScale, (a, v) => a.ReverseThrottleIncrementScale = v),
        Plane(DebugSlider.SpeedMassMultiplier, a => a.MaxSpeedMassMultiplier, (a, v) => a.MaxSpeedMassMultiplier = v),
        Plane(DebugSlider.PreLandingTime, a => a.PreLandingTimeDuration, (a, v) => a.PreLandingTimeDuration = v),
        Plane(DebugSlider.PreLandingMassMultiplier, a => a.MaxPreLandingMassMultiplier, (a, v) => a.MaxPreLandingMassMultiplier = v),
        new(DebugSlider.FlapsFailureMassMultiplier, d => d.Airplane?.GetComponent<FlapsFailure>()?.MassMultiplier, (d, v) =>
        {
            // The component is looked up on each write and may be absent, in which case the slider
            // has nothing to change.
            if (d.Airplane?.GetComponent<FlapsFailure>() is { } f) f.MassMultiplier = v;
        }),
        new(DebugSlider.StallMassThreshold, d => d.Airplane?.StallMassThreshold, (d, v) =>
        {
            // Reading needs only the aircraft, but writing also requires a landing coordinator;
            // without one the slider shows the threshold and leaves it alone.
            if (d.Airplane is { } a && d.Controller?.LandingCoordinator != null) a.StallMassThreshold = v;
        }),
        new(DebugSlider.SpeedMassMinThreshold, d => d.Controller?.LandingCoordinator?.MassSpeedMinOffset, (d, v) =>
        {
            // This offset and the maximum below belong to the landing coordinator and not to the
            // aircraft.
            if (d.Controller?.LandingCoordinator is { } l) l.MassSpeedMinOffset = v;
        }),
        new(DebugSlider.SpeedMassMaxThreshold, d => d.Controller?.LandingCoordinator?.MassSpeedMaxOffset, (d, v) =>
        {
            if (d.Controller?.LandingCoordinator is { } l) l.MassSpeedMaxOffset = v;
        }),
        Physics(DebugSlider.LiftFactor, p => p.LiftFactor, (p, v) => p.LiftFactor = v),
        Physics(DebugSlider.EngineSteerFactor, p => p.EngineSteerFactor, (p, v) => p.EngineSteerFactor = v),
    ];

    /// <summary>The approach assist below the hub, cached once found.</summary>
    public AirplaneAutopilotController? Autopilot => autopilot.Exists()
        ? autopilot
        : autopilot = Controller?.GameObject.GetComponentInChildren<AirplaneAutopilotController>(includeInactive: true);

    /// <summary>The first aircraft among the loaded objects, cached once found.</summary>
    public AirplaneController? Airplane => airplane.Exists() ? airplane : airplane = World.Current.FindObjectOfType<AirplaneController>();

    /// <summary>
    /// Fills the handler slots of the live sliders, indexed by slider id. The tables are static, so
    /// the handlers supply this coordinator or the object it finds when the slider moves, and a
    /// replaced aircraft or camera is picked up without registering again.
    /// </summary>
    private void RegisterLiveHandlers()
    {
        foreach (var row in PanicRows)
        {
            var (id, key, _, _, write) = row;
            handlers[(int)id] = s =>
            {
                // Without an aircraft neither the flight nor the licence parameter is touched.
                if (Controller?.AirplaneController is not { } a) return;
                write(a, s.CurrentValue);
                // The value is also stored for the licence chosen in the edited mission, which can
                // differ from the licence of the mission being flown.
                if (CustomMissionConfigs is { } copy)
                    BuildInfo.MainController?.SetDebugLicenseParameterValue(copy.LicenseSet, key, s.CurrentValue);
            };
        }
        foreach (var (id, _, write) in CameraRows)
            handlers[(int)id] = s => { if (Controller?.InGameCameraController is { } c) write(c, s.CurrentValue); };
        // The whole row is captured and its Write gets this coordinator, because an assist or
        // aircraft row finds its own target.
        foreach (var row in AssistRows)
            handlers[(int)row.Id] = s => row.Write(this, s.CurrentValue);
        foreach (var row in AirplaneRows)
            handlers[(int)row.Id] = s => row.Write(this, s.CurrentValue);
    }

    /// <summary>
    /// Takes the hub's aircraft, the same source the panic handlers write to, so the value shown
    /// and the value changed belong to one object.
    /// </summary>
    private void SetupPanicSystemDebugUI()
    {
        if (Controller?.AirplaneController is not { } a) return;
        foreach (var (id, _, max, read, _) in PanicRows)
            SetTitleRange(id, 0, max, read(a));
    }

    private void SetupCameraDebugUI()
    {
        // Comes before the camera check because the position labels depend on the aircraft only
        // and can be filled even with no camera.
        WriteCameraReadouts(View);
        if (Controller?.InGameCameraController is not { } c) return;
        foreach (var (id, read, _) in CameraRows)
            SetTitleRange(id, 0, 3, read(c));
    }

    private void SetupAutopilotDebugUI()
    {
        // Reading the property runs the search if nothing is cached yet; with no assist found, the
        // sliders keep what they show.
        if (Autopilot == null) return;
        PutOnSliders(AssistRows);
    }

    private void SetupAirplaneDebugUI()
    {
        if (Airplane == null) return;
        // Only values are set here, with no range, so the limits must already be on the sliders.
        PutOnSliders(AirplaneRows);
    }

    /// <summary>
    /// Reads every value of a section before writing any back: a look-ahead minimum drags its maximum along, and
    /// the maximum must then be put back from the value the flight had.
    /// </summary>
    private void PutOnSliders(LiveRow[] rows)
    {
        // Example: the flight has a minimum of 2 and a maximum of 5 while the maximum slider still
        // stands at 1. Placing the minimum drags the maximum to 2, and the saved 5 then restores
        // it. Reading row by row instead would pick up the dragged 2.
        var values = new float?[rows.Length];
        for (var i = 0; i < rows.Length; i++)
            values[i] = rows[i].Read(this);
        // A null means the row's target was absent when read, so its slider is left where it is.
        for (var i = 0; i < rows.Length; i++)
            if (values[i] is { } v) S(rows[i].Id).SetSliderValue(v);
    }

    /// <summary>
    /// Wraps a plain assist field into a row: a missing assist reads as null, which is different
    /// from a value of 0, and swallows writes.
    /// </summary>
    private static LiveRow Assist(DebugSlider id, Func<AirplaneAutopilotController, float> read, Action<AirplaneAutopilotController, float> write) =>
        new(id, d => d.Autopilot is { } a ? read(a) : null, (d, v) => { if (d.Autopilot is { } a) write(a, v); });

    /// <summary>One end of a look-ahead pair; moving it past its partner drags the partner along.</summary>
    private static LiveRow LookAhead(DebugSlider id, DebugSlider partner, bool isMin, Func<AirplaneAutopilotController, float> read, Action<AirplaneAutopilotController, float> write) =>
        new(id, d => d.Autopilot is { } a ? read(a) : null, (d, v) =>
        {
            // Returns before the partner is looked at, so without an assist neither slider of the
            // pair is moved.
            if (d.Autopilot is not { } a) return;
            // Store this end first, then adjust the partner, which has its own row and its own
            // field.
            write(a, v);
            var other = d.S(partner);
            // With a minimum moved to 7 and a maximum at 4, the maximum is set to 7. Equal values
            // do not count as crossed, so the partner's handler finds 7 against 7 and does not
            // push back.
            if (isMin ? other.CurrentValue < v : other.CurrentValue > v)
                other.SetSliderValue(v);
        });

    /// <summary>
    /// Same contract as Assist, but for a field on the aircraft found through Airplane.
    /// </summary>
    private static LiveRow Plane(DebugSlider id, Func<AirplaneController, float> read, Action<AirplaneController, float> write) =>
        new(id, d => d.Airplane is { } a ? read(a) : null, (d, v) => { if (d.Airplane is { } a) write(a, v); });

    /// <summary>
    /// Fetches the physics component anew for each read and write, so a row never holds on to the
    /// component of an earlier aircraft.
    /// </summary>
    private static LiveRow Physics(DebugSlider id, Func<AircraftPhysics, float> read, Action<AircraftPhysics, float> write) =>
        new(id, d => d.Airplane?.GetComponent<AircraftPhysics>() is { } p ? read(p) : null,
            (d, v) => { if (d.Airplane?.GetComponent<AircraftPhysics>() is { } p) write(p, v); });
}
