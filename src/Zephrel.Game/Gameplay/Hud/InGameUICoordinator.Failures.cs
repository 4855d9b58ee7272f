/*
 * Decides each frame, from the selected mission's damage settings, whether a system should fail
 * now. Altitude, wind and engine failures depend on the distance flown, so they wait until the
 * navigator has a current path point; pitch and roll wait on the view's panel flag and then a
 * delay. The enabled flags make each failure start once, and OnFrame reads the gauge flags to stop
 * feeding the broken gauge. Alert is the common last step, showing the message and starting the
 * alarm.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// The failure triggers: indicator and engine failures switched on by progress along the approach (strictly
/// past their fraction), pitch and roll a delay after their panel comes in; each lights its lamp, blanks or
/// freezes its gauge, raises an alert and starts the looping alarm.
/// </summary>
public sealed partial class InGameUICoordinator
{
    private void UpdateFailures()
    {
        // No check point has been touched while CurrentPathPoint is null, so even the pitch and
        // roll failures wait for the first one.
        if (Airplane is not { } airplane || airplane.Navigator()?.CurrentPathPoint is not { } point || View is not { } view)
            return;
        if (MissionBuildingController.MainController.MissionSelected?.Damage is not { } damage)
            return;
        // There is no separate switch for the engine: a torque range above the tolerance in size,
        // of either sign, means the mission has an engine failure.
        var engine = MathF.Abs(damage.EngineTorqueAngleRangeMax) > 1e-5f;
        var indicators = damage.AltitudeIndicator || damage.WindIndicator || damage.PitchDisplay || damage.RollDisplay;
        if (!engine && !indicators)
            return;
        // A missing glidepath counts as no distance flown. At a threshold of 0.6, a factor of
        // exactly 0.6 does not trigger and 0.61 does.
        var f = Controller!.GlidepathController?.GetLinearTraveledDistanceFactor(airplane.CameraParentInternal.Position, point) ?? 0f;
        if (!altitudeFailureEnabled && damage.AltitudeIndicator && f > altitudeFailureDistance)
            ActivateAltitudeFailure();
        if (!windFailureEnabled && damage.WindIndicator && f > windFailureDistance)
            ActivateWindFailure();
        if (!pitchFailureEnabled && damage.PitchDisplay && view.RollNPitchEnabled)
        {
            // The flag goes up when the failure is scheduled, not when it shows. OnFrame therefore
            // stops updating the pitch at once, while the lamp and alert follow after the delay.
            pitchFailureEnabled = true;
            CancelInvoke(ActivatePitchFailure);
            Invoke(ActivatePitchFailure, pitchFailureDelay);
        }
        if (!rollFailureEnabled && damage.RollDisplay && view.RollNPitchEnabled)
        {
            rollFailureEnabled = true;
            CancelInvoke(ActivateRollFailure);
            Invoke(ActivateRollFailure, rollFailureDelay);
        }
        if (engine && !engineFailureEnabled && f > engineFailureDistance)
            ActivateEngineFailure();
    }

    private void ActivateAltitudeFailure()
    {
        altitudeFailureEnabled = true;
        View?.ActivateAltitudeFailureHUD();
        Alert(InGameMessageSet.AlertAltitudeFailure);
    }

    private void ActivateWindFailure()
    {
        windFailureEnabled = true;
        View?.ActivateWindFailureHUD();
        Alert(InGameMessageSet.AlertWindFailure);
    }

    private void ActivateEngineFailure()
    {
        // Returning before the flag is set leaves the failure free to be tried again on a later
        // frame.
        if (Airplane is not { } airplane)
            return;
        Play(AudioSampleSet.EngineFailure, airplane.EngineFailureAudioSource);
        engineFailureEnabled = true;
        airplane.EngineFailure.Enabled = true;
        View?.ActivateEngineFailureHUD();
        Alert(InGameMessageSet.AlertEngineFailure);
    }

    /// <summary>
    /// Runs from the delayed call and leaves the flag alone, since UpdateFailures has already
    /// raised it.
    /// </summary>
    public void ActivatePitchFailure()
    {
        View?.ActivatePitchFailureHUD();
        Alert(InGameMessageSet.AlertPitchFailure);
    }

    public void ActivateRollFailure()
    {
        View?.ActivateRollFailureHUD();
        Alert(InGameMessageSet.AlertRollFailure);
    }

    public void ActivatePathFailure()
    {
        View?.ActivatePathFailureHUD();
        Alert(InGameMessageSet.AlertPathFailure);
    }

    private void Alert(InGameMessageSet alert)
    {
        View?.ShowAlert(alert);
        PlayShowAlertSample();
    }

    /// <summary>The failure alarm, looped on the hub's failure source until the end phase stops it.</summary>
    private void PlayShowAlertSample()
    {
        if (Controller?.InGameFailureAudioSource is { } source)
            AudioController.MainController?.PlayAudioSample(AudioSampleSet.ShowFailureAlert, source, true);
    }
}
