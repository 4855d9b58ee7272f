/*
 * Moves the chase camera in small steps from the panel's buttons and shows the resulting numbers.
 * ListenToCameraButtons attaches or detaches the button handlers, and each handler only picks an
 * axis and a signed step. Position steps go through NudgeOffset into the external camera offset
 * stored on the aircraft, while look-at steps go through NudgeLookAt into the local position of
 * the camera's target object. Both then ask the camera to update at once and rewrite the labels
 * through WriteCameraReadouts, so the labels show stored values and not the requested step.
 */
using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.DevTools;

// The twelve camera nudge buttons and the six read-outs.
public sealed partial class DebugUICoordinator
{
    /// <summary>
    /// Call with true and false in turn. Subscribing twice would leave two copies of each handler,
    /// and one press would then move the camera two steps.
    /// </summary>
    private void ListenToCameraButtons(DebugUIController v, bool on)
    {
        if (on)
        {
            v.CameraPositionLeftButtonDidPress += CameraPositionLeftButtonPressed;
            v.CameraPositionRightButtonDidPress += CameraPositionRightButtonPressed;
            v.CameraPositionUpButtonDidPress += CameraPositionUpButtonPressed;
            v.CameraPositionDownButtonDidPress += CameraPositionDownButtonPressed;
            v.CameraPositionForwardButtonDidPress += CameraPositionForwardButtonPressed;
            v.CameraPositionBackwardButtonDidPress += CameraPositionBackwardButtonPressed;
            v.CameraLookatUpButtonDidPress += CameraLookatUpButtonPressed;
            v.CameraLookatDownButtonDidPress += CameraLookatDownButtonPressed;
            v.CameraLookatLeftButtonDidPress += CameraLookatLeftButtonPressed;
            v.CameraLookatRightButtonDidPress += CameraLookatRightButtonPressed;
            v.CameraLookatForwardButtonDidPress += CameraLookatForwardButtonPressed;
            v.CameraLookatBackwardButtonDidPress += CameraLookatBackwardButtonPressed;
        }
        else
        {
            // Removal works with plain method names because delegates compare by target and
            // method. A handler added in the branch above needs its counterpart here, or it stays
            // attached after the panel stops listening.
            v.CameraPositionLeftButtonDidPress -= CameraPositionLeftButtonPressed;
            v.CameraPositionRightButtonDidPress -= CameraPositionRightButtonPressed;
            v.CameraPositionUpButtonDidPress -= CameraPositionUpButtonPressed;
            v.CameraPositionDownButtonDidPress -= CameraPositionDownButtonPressed;
            v.CameraPositionForwardButtonDidPress -= CameraPositionForwardButtonPressed;
            v.CameraPositionBackwardButtonDidPress -= CameraPositionBackwardButtonPressed;
            v.CameraLookatUpButtonDidPress -= CameraLookatUpButtonPressed;
            v.CameraLookatDownButtonDidPress -= CameraLookatDownButtonPressed;
            v.CameraLookatLeftButtonDidPress -= CameraLookatLeftButtonPressed;
            v.CameraLookatRightButtonDidPress -= CameraLookatRightButtonPressed;
            v.CameraLookatForwardButtonDidPress -= CameraLookatForwardButtonPressed;
            v.CameraLookatBackwardButtonDidPress -= CameraLookatBackwardButtonPressed;
        }
    }

    /// <summary>
    /// Axis numbers are 0 for x, 1 for y and 2 for z. Position buttons move by a whole unit,
    /// look-at buttons by half a unit.
    /// </summary>
    public void CameraPositionLeftButtonPressed(DebugUIController sender) => NudgeOffset(sender, 0, -1f);
    public void CameraPositionRightButtonPressed(DebugUIController sender) => NudgeOffset(sender, 0, 1f);
    public void CameraPositionUpButtonPressed(DebugUIController sender) => NudgeOffset(sender, 1, 1f);
    public void CameraPositionDownButtonPressed(DebugUIController sender) => NudgeOffset(sender, 1, -1f);
    // The z offset is the distance behind the aircraft: less brings the camera forward.
    public void CameraPositionForwardButtonPressed(DebugUIController sender) => NudgeOffset(sender, 2, -1f);
    public void CameraPositionBackwardButtonPressed(DebugUIController sender) => NudgeOffset(sender, 2, 1f);
    public void CameraLookatUpButtonPressed(DebugUIController sender) => NudgeLookAt(sender, 1, 0.5f);
    public void CameraLookatDownButtonPressed(DebugUIController sender) => NudgeLookAt(sender, 1, -0.5f);
    public void CameraLookatLeftButtonPressed(DebugUIController sender) => NudgeLookAt(sender, 0, -0.5f);
    public void CameraLookatRightButtonPressed(DebugUIController sender) => NudgeLookAt(sender, 0, 0.5f);
    /// <summary>
    /// The signs are opposite to those of the position buttons on this axis: forward raises the
    /// target's local z, while it lowers the offset's z.
    /// </summary>
    public void CameraLookatForwardButtonPressed(DebugUIController sender) => NudgeLookAt(sender, 2, 0.5f);
    public void CameraLookatBackwardButtonPressed(DebugUIController sender) => NudgeLookAt(sender, 2, -0.5f);

    /// <summary>
    /// Adds the step to one axis of the aircraft's camera offset. Without an aircraft there is
    /// nowhere to store the offset, so the press changes nothing, labels included.
    /// </summary>
    private void NudgeOffset(DebugUIController view, int axis, float by)
    {
        // The hub must already be set when a button is pressed; the same holds in NudgeLookAt.
        var hub = Controller!;
        if (hub.AirplaneController is not { } a) return;
        switch (axis)
        {
            case 0: a.CameraExternalOffsetX += by; break;
            case 1: a.CameraExternalOffsetY += by; break;
            default: a.CameraExternalOffsetZ += by; break;
        }
        // Applies the new offset right away; the camera may be absent, and the offset is kept on
        // the aircraft all the same.
        hub.InGameCameraController?.UpdateCameraImmediatly(a);
        WriteCameraReadouts(view);
    }

    /// <summary>
    /// Moves the look-at target in its own local space. It needs the camera and its target but not
    /// an aircraft, unlike NudgeOffset.
    /// </summary>
    private void NudgeLookAt(DebugUIController view, int axis, float by)
    {
        var hub = Controller!;
        if (hub.InGameCameraController?.CameraTargetLookAt is not { } target) return;
        // The position is read, rebuilt with one changed axis and assigned back as a whole, since
        // altering the local variable would not move the target. A target at (0, 2, 10) nudged up
        // becomes (0, 2.5, 10).
        var p = target.LocalPosition;
        target.LocalPosition = axis switch
        {
            0 => p with { X = p.X + by },
            1 => p with { Y = p.Y + by },
            _ => p with { Z = p.Z + by },
        };
        // The immediate update takes the aircraft as its argument, so without one the target still
        // moves but this call is skipped.
        if (hub.AirplaneController is { } a)
            hub.InGameCameraController.UpdateCameraImmediatly(a);
        WriteCameraReadouts(view);
    }

    /// <summary>
    /// Also called when the camera section is set up, so either source may be missing here: the
    /// offsets come from the aircraft and the look-at values from the camera's target.
    /// </summary>
    private void WriteCameraReadouts(DebugUIController view)
    {
        var a = Controller?.AirplaneController;
        // Becomes null if any link of the chain is missing, which turns the three look-at values
        // into dashes together.
        var look = Controller?.InGameCameraController?.CameraTargetLookAt?.LocalPosition;
        SetText(view.CameraPositionLabelX, "Camera Position X: ", a?.CameraExternalOffsetX);
        SetText(view.CameraPositionLabelY, "Camera Position Y: ", a?.CameraExternalOffsetY);
        SetText(view.CameraPositionLabelZ, "Camera Position Z: ", a?.CameraExternalOffsetZ);
        SetText(view.CameraLookatLabelX, "Camera Target LookAt X: ", look?.X);
        SetText(view.CameraLookatLabelY, "Camera Target LookAt Y: ", look?.Y);
        SetText(view.CameraLookatLabelZ, "Camera Target LookAt Z: ", look?.Z);
    }

    /// <summary>
    /// A missing value shows as "-", which keeps it apart from a real 0. Numbers follow the current
    /// culture, so the decimal separator can vary between devices.
    /// </summary>
    private static void SetText(UiLabel? label, string prefix, float? value)
    {
        if (label != null)
            label.Text = prefix + (value?.ToString(CultureInfo.CurrentCulture) ?? "-");
    }
}
