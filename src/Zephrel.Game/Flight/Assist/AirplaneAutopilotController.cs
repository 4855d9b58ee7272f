using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight;

/// <summary>
/// The approach assist. When the player strays too far from the glide path it takes the aircraft over: it tilts
/// for the player, drives and locks the throttle lever, freezes the passengers' panic, keeps the aircraft from
/// sinking and stops the judge from failing the flight for leaving the path. Close to the path again and heading
/// back to it, it warns for a second and hands back. Experienced players get more room before it engages.
/// </summary>
public sealed partial class AirplaneAutopilotController : GameplayComponent
{

    /// <summary>Smoothing times after engaging within which the descent damping has arrested the sink it met.</summary>
    public const float RebalanceDampingSpan = 3f;

    private bool valid;
    private bool previouslyValid;
    private bool preparedForInvalidity;
    private Vector3 idealPosition;
    private float distanceFromIdealPosition;
    private float t;
    private float tVertical;
    private Vector3 desiredPositionHorizontal;
    private Vector3 desiredPositionVertical;
    private float startingHorizontalDistance;
    private float startingVerticalDistance;
    private float throttleUpdateTimer;
    private float throttleValueDesired;
    private float throttleSliderVelocity;
    private float inputUpdateTimer;
    private Vector3 inputValueDesired;
    private Vector3 inputDampVelocity;
    private float desiredNeutralPitchAngle;
    private bool fastRebalance;
    private float airplaneDampYVelocity;
    private float rebalanceElapsed;
    private Vector3 trackFrom;
    private float slip;
    private InputCalibrationUIController? calibration;

    // The delayed calls' delegates, made once: a method group would allocate a new one at every test.
    private Action? endPreparingCall;
    private Action? endDisablingCall;

    private Action EndPreparingCall => endPreparingCall ??= EndPreparingInvalidity;
    private Action EndDisablingCall => endDisablingCall ??= EndDisablingAirplanePanicSystem;

    /// <summary>Raised with true when the assist engages and false when it hands back, for the HUD's indicator.</summary>
    public event Action<AirplaneAutopilotController, bool>? AutopilotEngagedDidChange;

    /// <summary>Raised with true when the hand-back warning starts blinking and false when it stops.</summary>
    public event Action<AirplaneAutopilotController, bool>? AutopilotWarningDidChange;

    public bool Valid => valid;
    public bool JustBecameValid => !previouslyValid && valid;
    public bool JustBecameInvalid => previouslyValid && !valid;

    /// <summary>The tilt the assist aims for, for the developers' overlay.</summary>
    public Vector3 InputValueDesired => inputValueDesired;

    public float DistanceFromIdealPosition => distanceFromIdealPosition;

    /// <summary>The glide path's ideal point for the aircraft, as of the last step that measured it.</summary>
    public Vector3 IdealPosition => idealPosition;

    /// <summary>The second of warning before a hand-back is running.</summary>
    public bool Warning => IsInvoking(EndPreparingCall);

    private AirplaneController? Airplane => Controller?.AirplaneController;
    private GlidepathController? Glidepath => Controller?.GlidepathController;
    private AirplaneCoordinator? airplaneCoordinator;

    private InputCoordinator? InputCoordinator => Controller?.InputCoordinator;

    private IThrottleLever? ThrottleLever =>
        (airplaneCoordinator.Exists() ? airplaneCoordinator : airplaneCoordinator = Controller.Exists() ? Controller.GameObject.GetComponentInChildren<AirplaneCoordinator>(includeInactive: true) : null)?.ThrottleLever;

    public override void OnGameplayStarted()
    {
        base.OnGameplayStarted();
        if (Airplane?.Settings is { } settings)
            Apply(settings.Assist);
        calibration = Controller?.InputCalibrationController;
        if (calibration != null)
            calibration.InputCalibrationButtonDidClick += OnCalibrated;
        desiredNeutralPitchAngle = InputCalibrationUIController.StoredNeutralPitchAngle();
        if (ThrottleLever is { } lever)
            throttleValueDesired = lever.Value;
    }

    public override void OnGameplayEnded()
    {
        if (calibration != null)
            calibration.InputCalibrationButtonDidClick -= OnCalibrated;
        calibration = null;
        base.OnGameplayEnded();
    }

    protected override void OnPhysicsStep()
    {
        if (IsIdleOrPaused || IsEndGamePhase)
            return;
        var airplane = Airplane;
        UpdateValidity(airplane);
        if (Controller?.InputController is { } input)
            input.NeutralPitchAngle = valid ? GameConstants.MainConstants.NeutralPitchAngleValue : desiredNeutralPitchAngle;
        UpdatePanicFreeze(airplane);
        UpdateThrottle(airplane);
        UpdateTilt(airplane);
        UpdateDescentDamping(airplane);
        if (airplane != null)
            trackFrom = airplane.Transform.Position;
        if (Controller?.GameOverCoordinator is { } judge)
            judge.AirplaneOutOfPathCrashDisabled = valid;
        if (JustBecameValid)
            AutopilotEngagedDidChange?.Invoke(this, true);
        else if (JustBecameInvalid)
            AutopilotEngagedDidChange?.Invoke(this, false);
    }

    private void UpdateValidity(AirplaneController? airplane)
    {
        previouslyValid = valid;
        // Stored by the options switch as 1 (off) or 0 (on); anything else counts as on.
        var allowed = PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.autopilotDisabledKey, 0) == 0;
        valid = (allowed || previouslyValid) && IsInValidityRange(airplane);
        if (airplane != null)
            airplane.AutopilotActive = valid;
        if (JustBecameValid && airplane != null)
        {
            preparedForInvalidity = false;
            var position = airplane.Position();
            startingHorizontalDistance = Vector3.Distance(new Vector3(position.X, idealPosition.Y, position.Z), idealPosition);
            startingVerticalDistance = MathF.Abs(idealPosition.Y - position.Y);
        }
    }

    private void UpdatePanicFreeze(AirplaneController? airplane)
    {
        if (airplane == null)
            return;
        if (JustBecameValid)
        {
            // A quick re-engagement takes over the freeze still pending from the last hand-back, so the
            // count stays one per engagement.
            if (IsInvoking(EndDisablingCall))
                CancelInvoke(EndDisablingCall);
            else
                airplane.BeginDisablingPanicSystem();
        }
        else if (JustBecameInvalid)
        {
            CancelInvoke(EndDisablingCall);
            Invoke(EndDisablingCall, 1f);
        }
    }

    private void EndDisablingAirplanePanicSystem()
    {
        if (Airplane is { PanicSystemDisabled: true } airplane)
            airplane.EndDisablingPanicSystem();
    }

    private void UpdateDescentDamping(AirplaneController? airplane)
    {
        if (airplane == null)
            return;
        var body = airplane.AircraftBody;
        if (JustBecameValid && body.Velocity.Y < 0f)
        {
            fastRebalance = true;
            rebalanceElapsed = 0f;
        }
        if (!fastRebalance)
            return;
        var v = body.Velocity;
        body.Velocity = v with { Y = Mathx.SmoothDamp(v.Y, 0f, ref airplaneDampYVelocity, airplane.RebalanceSmoothDampTime, Time.Delta) };
        rebalanceElapsed += Time.Delta;
        // The damping arrests the sink that was under way when the assist took over. The engines keep pulling the
        // velocity back along the nose, so it never quite reaches 0: past a few smoothing times any sink is the
        // approach's own, and damping it on would leave the aircraft unable to come down for the rest of the flight.
        if (body.Velocity.Y >= 0f || rebalanceElapsed >= RebalanceDampingSpan * airplane.RebalanceSmoothDampTime)
            fastRebalance = false;
    }

    private void OnCalibrated(InputCalibrationUIController sender, float angle) => desiredNeutralPitchAngle = angle;

    private void StartWarning()
    {
        Invoke(EndPreparingCall, 1f);
        AutopilotWarningDidChange?.Invoke(this, true);
    }

    private void EndPreparingInvalidity()
    {
        preparedForInvalidity = true;
        AutopilotWarningDidChange?.Invoke(this, false);
    }
}
