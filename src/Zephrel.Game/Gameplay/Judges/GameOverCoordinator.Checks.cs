using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Gameplay;

// The judge's per-frame failure test and the geometric queries it rests on.
public sealed partial class GameOverCoordinator
{
    /// <summary>Metres below the runway's plane at which an airborne aircraft has gone too low.</summary>
    public const float TooFarBelowRunway = 0.2f;

    /// <summary>Vertical distance from the ideal point, metres; 0 on the ground or without a current check point.</summary>
    public float HeightOffset
    {
        get
        {
            var hub = Controller;
            if (hub?.AirplaneController is not { IsGrounded: false } airplane || navigator?.CurrentPathPoint == null
                || hub.GlidepathController is not { } path || hub.AirstripController is not { } airstrip)
                return 0f;
            return MathF.Abs(airplane.Position().Y - path.IdealPosition(airplane, navigator, airstrip).Y);
        }
    }

    /// <summary>Lateral distance from the path in the current check point's frame, metres.</summary>
    public float GlidepathOffset
    {
        get
        {
            if (navigator?.CurrentPathPoint is not { } point || Controller?.AirplaneController is not { } airplane)
                return 0f;
            return MathF.Abs(point.Transform.InverseTransformPoint(airplane.Position()).X);
        }
    }

    public bool IsAirplaneOverRunwayEnd => RunwayLocal() is { } local && Controller!.AirstripController is { } runway && local.Z >= runway.RunwayLength / 2f;

    public bool IsAirplaneOutOfRunway
    {
        get
        {
            if (RunwayLocal() is not { } local || Controller!.AirstripController is not { } runway)
                return false;
            var halfWidth = runway.Size.X / 2f;
            var halfLength = runway.Size.Z / 2f;
            return local.X > halfWidth || local.X < -halfWidth || local.Z > halfLength || local.Z < -halfLength || local.Y < 0f;
        }
    }

    public bool IsAirplaneTooFarFromRunway
    {
        get
        {
            if (Controller?.AirplaneController is not { } airplane || Controller.AirstripController is not { } runway)
                return false;
            var offset = runway.Transform.InverseTransformDirection(airplane.Transform.Position - runway.Transform.Position);
            return offset.Y <= -TooFarBelowRunway;
        }
    }

    private Vector3? RunwayLocal() =>
        Controller?.AirplaneController is { } airplane && Controller.AirstripController is { } runway
            ? runway.Transform.InverseTransformPoint(airplane.Position())
            : null;

    private static bool MissionCompleted(AirplaneController airplane) => airplane.IsGrounded && airplane.SpeedInKmH <= CompletedSpeed;

    private bool MissionFailed(AirplaneController airplane)
    {
        FailedCause = MissionFailedCauseSet.None;
        var cause = airplane.IsGrounded ? GroundedCause(airplane) : AirborneCause(airplane);
        if (cause == MissionFailedCauseSet.None)
            return false;
        FailedCause = cause;
        Controller!.NotifyMissionFailedCauseAnalytics(cause);
        return true;
    }

    private MissionFailedCauseSet GroundedCause(AirplaneController airplane)
    {
        Warn(false, InGameMessageSet.OrderReturnToFlightPath, ref returnWarningSince);
        Warn(false, InGameMessageSet.OrderTouchDownNow, ref runwayEndWarningSince);
        if (IsAirplaneOutOfRunway)
            return MissionFailedCauseSet.OutOfRunway;
        if (airplane.IsGearDown || Controller!.AirstripController?.TerrainType == TerrainTypeSet.Water)
            return MissionFailedCauseSet.None;
        return MissionFailedCauseSet.LandedWithGearsUp;
    }

    private MissionFailedCauseSet AirborneCause(AirplaneController airplane)
    {
        var v = HeightOffset;
        var h = GlidepathOffset;
        var hub = Controller!;
        var beforePreLanding = !airplane.PreLandingPhaseStarted;
        var follow = (h >= FollowGlidepathOffset || v >= FollowGlidepathOffset) && beforePreLanding;
        if (follow && !orderFollowPathPrev)
            hub.InGameUIController!.ShowOrder(InGameMessageSet.OrderFollowFlightPath, hub.InGameMessageAudioSource);
        orderFollowPathPrev = follow;
        // Past the return offset the return order stays up, over every lesser order and in the last stretch too,
        // until the aircraft is back; leaving the path fails the flight only once it has been up for a while.
        var back = h >= ReturnToGlidepathOffset || v >= ReturnToGlidepathOffset;
        var warnedLongEnough = Warn(back, InGameMessageSet.OrderReturnToFlightPath, ref returnWarningSince);
        hub.GlidepathController?.UpdateGlidepathColor(v, AirplaneCrashOffset, h, AirplaneCrashOffset);
        hub.InGameUIController!.UpdateHeightHint(v, AirplaneCrashOffset);
        if (!AirplaneOutOfPathCrashDisabled && (h >= AirplaneCrashOffset || v >= AirplaneCrashOffset) && warnedLongEnough)
            return MissionFailedCauseSet.AbandonedFlightPath;
        if (Warn(IsRunwayEndNear(airplane), InGameMessageSet.OrderTouchDownNow, ref runwayEndWarningSince) && IsAirplaneOverRunwayEnd)
            return MissionFailedCauseSet.AbandonedFlightPath;
        return IsAirplaneTooFarFromRunway ? MissionFailedCauseSet.TooFarFromRunway : MissionFailedCauseSet.None;
    }

    /// <summary>
    /// Keeps an order on screen while its condition holds and takes it down when it no longer does; true once it
    /// has been up for <see cref="PathWarningSeconds"/>.
    /// </summary>
    private bool Warn(bool condition, InGameMessageSet order, ref float since)
    {
        var hub = Controller!;
        var now = World.Current.Time.Now;
        if (!condition)
        {
            if (since >= 0f)
                hub.InGameUIController!.DespawnSpecificOrder(order);
            since = -1f;
            return false;
        }
        if (since < 0f)
            since = now;
        // Offered again every frame: an order of more weight (a stall) may have taken the slot meanwhile.
        hub.InGameUIController!.ShowOrder(order, hub.InGameMessageAudioSource);
        return now - since >= PathWarningSeconds;
    }

    /// <summary>In the air past the threshold, with less runway left than the warning and a second take to fly.</summary>
    private bool IsRunwayEndNear(AirplaneController airplane)
    {
        if (RunwayLocal() is not { } local || Controller!.AirstripController is not { } runway)
            return false;
        var half = runway.RunwayLength / 2f;
        var left = half - local.Z;
        return local.Z > -half && left < (airplane.SpeedInKmH / 3.6f) * (PathWarningSeconds + 1f);
    }
}
