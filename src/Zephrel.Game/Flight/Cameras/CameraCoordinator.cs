using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// Chooses the view at every flight start (the stored one, Full when none is stored) and when the camera button
/// selects the next, and moves the camera every physics step and again after each frame's other work.
/// </summary>
public sealed class CameraCoordinator : GameplayComponent
{
    private AirplaneController? listening;

    public InGameViewSet CurrentView { get; private set; } = InGameViewSet.Full;

    /// <summary>Raised when the view is set up or changed, for the HUD layout and the analytics.</summary>
    public event Action<CameraCoordinator, InGameViewSet>? ViewDidChange;

    /// <summary>Raised at the first ground contact of a cockpit view, for the touchdown shake.</summary>
    public event Action<CameraCoordinator, AirplaneController>? GroundReached;

    /// <summary>The cockpit's touchdown jolt and rolling bump.</summary>
    public Effects.CameraTouchdownEffects? TouchdownEffects { get; set; }

    // The runway's surface; the aircraft was told the same one when its flight began.
    private Gameplay.TerrainTypeSet Terrain =>
        Controller?.AirstripController?.TerrainType ?? Airplane?.TerrainSet ?? Gameplay.TerrainTypeSet.None;

    private AirplaneController? Airplane => Controller?.AirplaneController;
    private InGameCameraController? Rig => Controller?.InGameCameraController;

    public override void OnGameplayStarted()
    {
        base.OnGameplayStarted();
        listening = Airplane;
        if (listening != null)
            listening.GroundDidReach += OnGroundReached;
        TouchdownEffects?.ResetEffects();
        SetupComponents();
    }

    public override void OnGameplayEnded()
    {
        if (listening != null)
            listening.GroundDidReach -= OnGroundReached;
        listening = null;
        base.OnGameplayEnded();
    }

    /// <summary>The camera button's handler: the HUD chose <paramref name="view"/>. The camera moves there smoothly.</summary>
    public void ViewTypeButtonClicked(object? sender, InGameViewSet view)
    {
        CurrentView = view;
        SetupCameraType(view.IsInternal());
        Airplane?.EnableModelView(!view.IsInternal());
        Controller?.NotifyViewAnalytics(view.ToString());
        ViewDidChange?.Invoke(this, view);
    }

    protected override void OnPhysicsStep()
    {
        if (IsIdleOrPaused || IsEndGamePhase || Airplane is not { } airplane)
            return;
        Rig?.UpdateCamera(airplane);
    }

    protected override void OnLateFrame()
    {
        if (IsIdleOrPaused || IsEndGamePhase || Airplane is not { } airplane || Rig is not { } rig)
            return;
        rig.UpdateCamera(airplane);
        TouchdownEffects?.ApplyEffects(airplane, Terrain, rig.IsInternalCamera);
        if (rig.IsInternalCamera)
            rig.CameraFollowMe?.UpdateBehaviour();
    }

    private void SetupComponents()
    {
        var view = InGameViewSetExtensions.ParseStoredView(World.Current.Preferences.GetString(InGameViewSetExtensions.CameraViewKey));
        CurrentView = view;
        SetupCameraType(view.IsInternal());
        Airplane?.EnableModelView(view == InGameViewSet.External);
        Rig?.SetupCameraImmediatly();
        Controller?.NotifyViewAnalytics(view.ToString());
        ViewDidChange?.Invoke(this, view);
    }

    private void SetupCameraType(bool isInternal)
    {
        if (Rig is not { } rig || Airplane is not { } airplane)
            return;
        rig.IsInternalCamera = isInternal;
        rig.CameraParent = isInternal ? airplane.CameraParentInternal : airplane.CameraParentExternal;
        rig.CameraTargetLookAt = isInternal ? airplane.CameraLookAtInternal : airplane.CameraLookAtExternal;
        rig.LookAtDamping = isInternal ? 5f : 2f;
    }

    private void OnGroundReached(AirplaneController airplane)
    {
        TouchdownEffects?.OnGroundReached(airplane, Terrain);
        GroundReached?.Invoke(this, airplane);
    }
}
