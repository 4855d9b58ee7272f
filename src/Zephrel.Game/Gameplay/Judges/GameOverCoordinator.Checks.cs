using System.Numerics;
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
        var back = (h >= ReturnToGlidepathOffset || v >= ReturnToGlidepathOffset) && beforePreLanding;
        if (back && !orderReturnToPathPrev)
            hub.InGameUIController!.ShowOrder(InGameMessageSet.OrderReturnToFlightPath, hub.InGameMessageAudioSource);
        orderReturnToPathPrev = back;
        hub.GlidepathController?.UpdateGlidepathColor(v, AirplaneCrashOffset, h, AirplaneCrashOffset);
        hub.InGameUIController!.UpdateHeightHint(v, AirplaneCrashOffset);
        if ((!AirplaneOutOfPathCrashDisabled && (h >= AirplaneCrashOffset || v >= AirplaneCrashOffset)) || IsAirplaneOverRunwayEnd)
            return MissionFailedCauseSet.AbandonedFlightPath;
        return IsAirplaneTooFarFromRunway ? MissionFailedCauseSet.TooFarFromRunway : MissionFailedCauseSet.None;
    }
}
