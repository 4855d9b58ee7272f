using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Flight;

/// <summary>When the assist engages and hands back, and how it steers and sets the throttle while engaged.</summary>
public sealed partial class AirplaneAutopilotController
{
    /// <summary>Engage distance for the aircraft's progress along the path, metres.</summary>
    public float ValidityDistance
    {
        get
        {
            var progress = Glidepath is { } path && Airplane is { } airplane ? path.GetProgress(airplane.Transform.Position) : 0f;
            return Math.Clamp(Mathx.Lerp(ValidityDistanceTakeoff, ValidityDistanceLanding, progress) * LevelWidening, 0f, ValidityDistanceMax);
        }
    }

    /// <summary>Hand-back distance, metres.</summary>
    public float InvalidityDistance => Math.Clamp(InvalidityDistanceBase * LevelWidening, 0f, InvalidityDistanceMax);

    public Vector3 InputAccelerationScaleT
    {
        get
        {
            var v4 = tVertical * tVertical * tVertical * tVertical;
            return new Vector3(InputAccelerationScale.X * t, InputAccelerationScale.Y * v4, InputAccelerationScale.Z * v4);
        }
    }

    private float LevelWidening => GetPlayerLevel() * ValidityDistanceLevelModifier + 1f;

    /// <summary>Missions the player has passed; 0 without a record.</summary>
    public static int GetPlayerLevel() => PlayerStatisticsController.MainController.GetPlayerStatistics(0).MissionsPassed;

    private bool IsInValidityRange(AirplaneController? airplane)
    {
        if (airplane == null || airplane.IsGrounded || airplane.GlidepathNavigator?.CurrentPathPoint is not { } point
            || Glidepath is not { } path || path.IsRunwayPathPoint(point))
            return false;
        // Measured from the cockpit anchor, the point the ideal position is found for: from the origin, a long
        // aircraft would never come within the hand-back distance.
        var position = airplane.Position();
        idealPosition = Controller?.AirstripController is { } airstrip ? path.IdealPosition(airplane, airplane.GlidepathNavigator, airstrip) : position;
        distanceFromIdealPosition = Vector3.Distance(position, idealPosition);
        var forward = point.Transform.Forward;
        var v = ValidityDistance;
        var i = InvalidityDistance;
        t = v > 0f ? Mathx.Clamp01(distanceFromIdealPosition / v) : 1f;
        var heightError = MathF.Abs(idealPosition.Y - position.Y);
        tVertical = i > 0f ? Mathx.Clamp01(heightError / i) : 1f;

        var h = Vector3.Distance(new Vector3(position.X, idealPosition.Y, position.Z), idealPosition);
        var look = Mathx.Lerp(InputAccelerationLookAheadHorizontalMin, InputAccelerationLookAheadHorizontalMax, 1f - ShareOf(h, startingHorizontalDistance));
        desiredPositionHorizontal = idealPosition + forward * look;
        look = Mathx.Lerp(InputAccelerationLookAheadVerticalMin, InputAccelerationLookAheadVerticalMax, 1f - ShareOf(heightError, startingVerticalDistance));
        desiredPositionVertical = idealPosition + forward * look;
        if (path.LastChwckPoint is { } last)
            desiredPositionVertical.Y = MathF.Max(desiredPositionVertical.Y, last.Transform.Position.Y + MinHeight);

        // In the last approach phase the assist no longer takes over: it could not bring the aircraft back before
        // the runway's end of the path, where it lets go, and would drop the player off the path at the flare.
        if (distanceFromIdealPosition >= v)
            return valid || !airplane.PreLandingPhaseStarted;
        if (!valid)
            return false;
        var direction = Mathx.SafeNormalize(airplane.Transform.InverseTransformPoint(desiredPositionVertical));
        var gap = Vector3.Distance(Vector3.UnitZ, direction);
        if (distanceFromIdealPosition < i && (gap < InvalidityRotationThreshold || RotationThresholdInactive)
            && !preparedForInvalidity && !IsInvoking(EndPreparingCall))
            StartWarning();
        // Once the warning is over the assist lets go only within the hand-back distance: an aircraft that strayed
        // during the second of warning is handed back when it is close again, not where it happens to be.
        return !preparedForInvalidity || distanceFromIdealPosition >= i;
    }

    // A distance as a share of where the engagement started; an engagement that started on the path counts as done.
    private static float ShareOf(float distance, float starting) => starting > 1e-4f ? Mathx.Clamp01(distance / starting) : 1f;

    private void UpdateThrottle(AirplaneController? airplane)
    {
        var lever = ThrottleLever;
        if (valid && airplane != null && lever != null && Glidepath is { } path)
        {
            var dt = Time.Delta;
            throttleUpdateTimer -= dt;
            var current = lever.Value;
            if (throttleUpdateTimer <= 0f)
            {
                throttleUpdateTimer += ThrottleDampTime * 0.5f;
                var ideal = path.GetIdealSpeed(airplane.CameraParentInternal.Position, airplane.GlidepathNavigator?.CurrentPathPoint);
                var e = SpeedDeltaReference > 0f ? (ideal - airplane.SpeedInKmH) / SpeedDeltaReference : 0f;
                var s = e * e * (ideal - airplane.SpeedInKmH >= 0f ? 1f : -1f);
                var low = Math.Clamp(s * 0.06f + 0.3f, 0.2f, 0.5f);
                var high = Mathx.Clamp01(s * 0.12f + 0.3f);
                var w = IsInvoking(EndPreparingCall) ? 0f : t;
                throttleValueDesired = Mathx.Lerp(low, high, w);
            }
            lever.Value = Mathx.SmoothDamp(current, throttleValueDesired, ref throttleSliderVelocity, ThrottleDampTime, dt);
        }
        if (lever != null)
            lever.AcceptsInput = !valid;
    }

    // The sideways tilt whose turn cancels a failed engine's pull: steering by the gap alone would hold the aircraft
    // off the path by as much as it takes to balance the pull, never within the hand-back distance.
    private static float AgainstEngine(AirplaneController airplane)
    {
        var failure = airplane.EngineFailure;
        var turn = airplane.RotationYFactorRange * airplane.AileronsRangeScale;
        return failure != null && failure.Enabled && turn > 0f ? -failure.TorqueAngle * failure.TorqueDirection / turn : 0f;
    }

    /// <summary>Seconds over which the sideways slip of the ground track is averaged.</summary>
    private const float SlipAveraging = 3f;

    // How far the ground track runs to the right of the nose, as the sine of the angle, averaged over a few seconds:
    // the steady part (wind, the slide of a banked aircraft) and not the lag of the track behind the nose in a turn,
    // which steering by it would only feed.
    private void UpdateSlip(AirplaneController airplane)
    {
        var aircraft = airplane.Transform;
        var moved = (aircraft.Position - trackFrom) with { Y = 0f };
        if (JustBecameValid)
            slip = 0f;
        else if (moved.LengthSquared() > 1e-6f)
            slip += (Vector3.Dot(Mathx.SafeNormalize(moved), aircraft.Right) - slip) * MathF.Min(1f, Time.Delta / SlipAveraging);
    }

    /// <summary>Steepest climb or dive the assist aims the nose at, degrees.</summary>
    private const float SteepestPitch = 12f;

    // The tilt whose nose attitude points straight at the target. The tilt sets the attitude, not its rate, so
    // the target is aimed at in level terms: aimed at from the aircraft's own pitched frame, the nose would settle
    // where the tilt's bias balances that frame, tens of metres over or under a descending path.
    private static Vector3 NoseAt(AirplaneController airplane, Vector3 target)
    {
        var to = target - airplane.Transform.Position;
        var climb = MathF.Atan2(to.Y, MathF.Max(1f, (to with { Y = 0f }).Length())) * Mathx.Rad2Deg;
        climb = Math.Clamp(climb, -SteepestPitch, SteepestPitch);
        var range = MathF.Max(1f, airplane.RotationXAngleRange);
        var angle = (GameConstants.MainConstants.NeutralPitchAngleValue - 90f * climb / range) * Mathx.Deg2Rad;
        return new Vector3(0f, -MathF.Sin(angle), MathF.Cos(angle));
    }

    private void UpdateTilt(AirplaneController? airplane)
    {
        var coordinator = InputCoordinator;
        if (valid && airplane != null && Glidepath != null && coordinator != null)
        {
            UpdateSlip(airplane);
            var dt = Time.Delta;
            inputUpdateTimer -= dt;
            if (inputUpdateTimer < 0f || JustBecameValid)
            {
                inputUpdateTimer += InputAccelerationDampTime * 0.5f;
                var aircraft = airplane.Transform;
                var toTarget = Mathx.LookRotation(desiredPositionHorizontal - aircraft.Position, Vector3.UnitY);
                var relative = Quaternion.Concatenate(Quaternion.Inverse(aircraft.Rotation), toTarget);
                // Aimed by the way the aircraft really moves over the ground: wind and the sideways slide of a
                // banked aircraft carry it off its nose, and a nose kept on the target would hold it that far off.
                var hx = Vector3.Transform(Vector3.UnitZ, relative).X - slip;
                var scale = InputAccelerationScaleT;
                inputValueDesired = NoseAt(airplane, desiredPositionVertical) with { X = Math.Clamp(hx * scale.X + AgainstEngine(airplane), -1f, 1f) };
            }
            var current = coordinator.GetAxis();
            coordinator.AccelerationOverride = Mathx.SafeNormalize(Mathx.SmoothDamp(current, inputValueDesired, ref inputDampVelocity, InputAccelerationDampTime, dt));
        }
        if (coordinator != null)
            coordinator.InputOverrideEnabled = valid;
    }
}
