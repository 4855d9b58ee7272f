/*
 * Runs the approach checks for one frame, called from OnFrame while the flight is neither paused
 * nor in its end phase. UpdateControl measures position, travelled fraction and ideal speed once,
 * then passes them through the landing check, the flaps, gear and path-failure triggers, the mass
 * update and the stall rule. The landing check must come before the stall rule because it sets
 * stallBlocked, which UpdateStall reads. ResetConditions clears the one-time flags when gameplay
 * starts.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

// The per-frame supervision pass, its stall rule and its altitude call-outs.
public sealed partial class LandingCoordinator
{
    private void UpdateControl()
    {
        // StartControl sets controlStarted one second after gameplay starts; until then, or
        // without a current path point, nothing is checked.
        if (!controlStarted || Controller!.AirplaneController is not { } airplane || navigator?.CurrentPathPoint is not { } point)
            return;
        if (Controller.GlidepathController is not { } path || Controller.AirstripController is not { } airstrip)
            return;
        var position = airplane.Position();
        var fraction = path.GetLinearTraveledDistanceFactor(position, point);
        var idealSpeed = path.GetIdealSpeed(position, point);
        var hud = Controller.InGameUIController;

        UpdateLandingCheck(airplane, path, airstrip, idealSpeed, point, hud);

        // With no mission selected the threshold is 0, so flaps are offered as soon as the
        // fraction is 0 or more.
        if (!flapsActivated && fraction >= flapsDistance)
        {
            EventUtilities.NotifyAction(FlapsReady, this);
            flapsActivated = true;
            hud?.ActivateFlapsReady();
        }
        if (!gearActivated && fraction >= gearDistance)
        {
            gearActivated = true;
            if (airstrip.TerrainType != TerrainTypeSet.Water)
            {
                EventUtilities.NotifyAction(GearReady, this);
                hud?.ActivateGearReady();
            }
            else
            {
                // On water the player gets no gear prompt and GearReady is not raised; the gear
                // flag is set here directly.
                airplane.GearEnabled = true;
                hud?.TogglePitchNRollGUI(enabled: true, moveUp: true);
            }
        }
        // A mission with either range maximum at zero never starts a path failure.
        if (!pathFailureEnabled && fraction >= pathFailureDistance && MissionAccess.Selected is { } mission
            && mission.Damage is { PathTriggerRangeMax: not 0, PathDurationRangeMax: not 0 } damage)
        {
            pathFailureEnabled = true;
            path.StartFailureBehaviour(mission.TriggerTimes, damage.PathDurationRangeMin, damage.PathDurationRangeMax, fraction, idealSpeed);
            hud?.ActivatePathFailure();
        }
        airplane.UpdateMassBySpeed(airplane.SpeedInKmH - idealSpeed, MassSpeedMinOffset, MassSpeedMaxOffset);
        airplane.UpdatePreLandingBehaviour();
        UpdateStall(airplane, hud);
    }

    private void UpdateLandingCheck(AirplaneController airplane, GlidepathController path, AirstripController airstrip, float idealSpeed, GameObject point, IMissionHud? hud)
    {
        var grounded = airplane.IsGrounded;
        var position = airplane.Position();
        // Rounding comes before the limits are tested, so 19.6 m too high counts as 20 and is out
        // of height. On the ground the height offset is 0 and the ideal speed is taken as 0.
        var heightOffset = grounded ? 0 : Mathx.RoundToInt(position.Y - path.IdealPosition(airplane, navigator, airstrip).Y);
        var speedOffset = Mathx.RoundToInt(airplane.SpeedInKmH - (grounded ? 0f : idealSpeed));
        hud?.UpdateSpeedOffsetLabel(Math.Abs(speedOffset), SpeedOffsetLimit);
        hud?.UpdateHeightOffsetLabel(Math.Abs(heightOffset));

        // The setter raises its event only when the flag turns true, and stores the value the HUD
        // call below reads.
        IsOutOfHeightUpHint = heightOffset >= IdealHeightOffset;
        IsOutOfHeightDownHint = heightOffset <= -IdealHeightOffset;
        // The hints show the correction, so too high lights "down". The arrows have no tolerance:
        // 5 m too high shows an arrow but no hint.
        hud?.EnableHeightHints(up: isOutOfHeightDownHint, down: isOutOfHeightUpHint);
        hud?.EnableHeightArrow(up: heightOffset < 0, down: heightOffset > 0);

        OutOfSpeedUpHints = speedOffset >= IdealSpeedOffset;
        OutOfSpeedDownHints = speedOffset <= -IdealSpeedOffset;
        hud?.EnableSpeedHints(up: outOfSpeedDownHints, down: outOfSpeedUpHints);
        hud?.EnableSpeedArrow(up: speedOffset < 0, down: speedOffset > 0);

        var k = path.IndexOf(point);
        var n = path.CheckPoints.Count;
        // With 40 check points, pre-landing starts once at index 27, and new stalls are blocked
        // from index 33.
        if (k >= n - PreLandingPathPoints && !preLandingBehaviourAlreadyStarted)
        {
            preLandingBehaviourAlreadyStarted = true;
            airplane.ApplyPreLandingBehaviour();
        }
        stallBlocked = k >= n - StallBlockedPathPoints;
        CheckHeightToLanding((position.Y - airstrip.Transform.Position.Y) * (hud?.AltitudeUnitRatio ?? 1f), hud);
    }

    private void UpdateStall(AirplaneController airplane, IMissionHud? hud)
    {
        var wasStall = isStall;
        var stalled = airplane.SpeedMass >= airplane.InitialMass * airplane.StallMassThreshold;
        // The block only prevents a new stall; one already running lasts until the mass drops
        // below the threshold.
        isStall = wasStall ? stalled : stalled && !stallBlocked;
        if (airplane.IsGrounded)
            return;
        if (!wasStall && isStall)
        {
            hud?.ShowMessage(InGameMessageSet.MsgStall);
            hud?.ShowOrder(InGameMessageSet.OrderStall, Controller!.InGameMessageAudioSource);
            // RepeatStall schedules itself again, so any pending call is cancelled first to keep a
            // single chain.
            CancelInvoke(RepeatStall);
            Invoke(RepeatStall, StallRepeatInterval);
        }
        else if (wasStall && !isStall)
        {
            hud?.DespawnSpecificOrder(InGameMessageSet.OrderStall);
            CancelInvoke(RepeatStall);
        }
    }

    /// <summary>Each call-out fires once, at most 10 display units below its altitude and above the next lower one.</summary>
    private void CheckHeightToLanding(float height, IMissionHud? hud)
    {
        for (var i = 1; i < AltitudeOrderConfigs.Count; i++)
        {
            if (hud?.IsAltitudeFailureEnabled == true)
                continue;
            var previous = AltitudeOrderConfigs[i - 1];
            var current = AltitudeOrderConfigs[i];
            // With neighbouring entries at 50 and 100, a height of 95 fires the 100 call-out,
            // while 85 is too far below it.
            if (!(previous.altitudeValue < height && height <= current.altitudeValue) || current.altitudeValue - height > 10f)
                continue;
            if (current.shown)
                return;
            current.shown = true;
            hud?.ShowOrder(current.altitudeMessageSet, Controller!.InGameMessageAudioSource);
            return;
        }
    }
}
