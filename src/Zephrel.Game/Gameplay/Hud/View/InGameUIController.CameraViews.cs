/*
 * Adapts the HUD to the chosen camera view and drives its sliding panels. SwitchCameraUI is the
 * entry for a view change: it records and stores the view, sets which roots and gauges show, moves
 * the pitch-and-roll panel if that is switched on, and hands the runway lights their ranges. The
 * timed and the immediate panel slides both end in MovePitchNRoll, which starts from wherever the
 * panel stands. The static tween helpers orient, play or rewind any list of tweens, and the button
 * slides use them too.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>The HUD per camera view and the sliding pitch-and-roll and passenger panels.</summary>
public sealed partial class InGameUIController
{
    private InGameViewSet currentInGameView;
    /// <summary>
    /// Decides only whether a camera change moves the pitch-and-roll panel; the timed slides do not
    /// look at it.
    /// </summary>
    private bool rollNPitchEnabled;
    /// <summary>
    /// Where the next timed slide-in ends, chosen by the last camera switch; null until the first
    /// switch, or when that view's anchor is not assigned.
    /// </summary>
    private Transform? pitchNRollToEnabled;

    public Widget? FirstPersonUIRoot { get; set; }
    public Widget? ThirdPersonUIRoot { get; set; }
    public Widget? ThirdPersonAlphaUIRoot { get; set; }
    public GameObject? SightContainer { get; set; }
    public GameObject? WindMagnitude1st { get; set; }
    public GameObject? WindMagnitude3rd { get; set; }
    /// <summary>
    /// An empty name leaves the throttle sprite as it is when the view changes.
    /// </summary>
    public string Throttle1stSpriteName { get; set; } = "";

    /// <summary>Runway-light distance (m) and scale ranges per view.</summary>
    public float LightsMaxDistanceInternal { get; set; } = 4000f;
    public float LightsMinDistanceInternal { get; set; } = 2000f;
    public float LightsMaxScaleInternal { get; set; } = 1f;
    public float LightsMinScaleInternal { get; set; } = 1f;
    public float LightsMaxDistanceExternal { get; set; } = 4000f;
    public float LightsMinDistanceExternal { get; set; } = 2000f;
    public float LightsMaxScaleExternal { get; set; } = 1f;
    public float LightsMinScaleExternal { get; set; } = 1f;

    /// <summary>
    /// Only the position tweens in this list are moved; other kinds may be in it and are skipped.
    /// </summary>
    public List<UiTween> PitchNRollTweeners { get; } = [];
    public Transform? PitchNRollToDisabled { get; set; }
    public Transform? PitchNRollToInternal { get; set; }
    public Transform? PitchNRollToExternal { get; set; }
    public List<Widget> PitchNRollDimmed { get; } = [];

    public Transform? PassengersBackFrom { get; set; }
    public Transform? PassengersBackTo { get; set; }
    public TweenPosition? PassengersTweener { get; set; }

    public bool RollNPitchEnabled => rollNPitchEnabled;
    public InGameViewSet CurrentInGameView => currentInGameView;

    /// <summary>
    /// Applies a view at once. Everything optional is tested on its own, so a HUD lacking some
    /// widgets still gets the rest.
    /// </summary>
    public void SwitchCameraUI(AirplaneController airplane, InGameViewSet view, AirstripController? runway)
    {
        currentInGameView = view;
        // The view is stored under its enum member's name, so renaming a member changes what is
        // written to the preferences.
        PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.cameraViewKey, view.ToString());
        var full = view == InGameViewSet.Full;
        var external = view == InGameViewSet.External;
        if (FirstPersonUIRoot.Exists()) FirstPersonUIRoot.Alpha = full ? 1f : 0f;
        // Light and External share the third-person root; only Full shows the first-person one.
        // Alpha is used rather than activation, so the hidden root's objects stay active.
        if (ThirdPersonUIRoot.Exists()) ThirdPersonUIRoot.Alpha = full ? 0f : 1f;
        if (ThirdPersonAlphaUIRoot.Exists()) ThirdPersonAlphaUIRoot.Alpha = 1f;
        if (SightContainer.Exists()) SightContainer.SetActive(!external);
        ChangePassengersDisplayPositionFromView(full);
        if (ThrottleSprite.Exists() && Throttle1stSpriteName.Length > 0) ThrottleSprite.SpriteName = Throttle1stSpriteName;
        if (ThrottleSliderView.Exists()) ThrottleSliderView.Alpha = 1f;
        // The lever's frame and level sprites are dimmed on the ground in every view;
        // DisableThrottleSlider applies a narrower condition to the same sprites.
        var frame = airplane.IsGrounded ? 0.5f : 1f;
        if (SliderLevelSprite.Exists()) SliderLevelSprite.Alpha = frame;
        if (SliderFrameSprite.Exists()) SliderFrameSprite.Alpha = frame;
        if (WindMagnitude1st.Exists()) WindMagnitude1st.SetActive(full);
        if (WindMagnitude3rd.Exists()) WindMagnitude3rd.SetActive(!full);
        foreach (var widget in PitchNRollDimmed)
            widget.Alpha = external ? 0.5f : 1f;
        // A panel that is switched off must stay where it is, so only the remembered target below
        // changes for it.
        if (rollNPitchEnabled)
            ChangePitchNRollPositionFromView(!external);
        // Remembered even while the panel is off, so that a later TogglePitchNRollGUI brings it to
        // the place that fits this view.
        pitchNRollToEnabled = external ? PitchNRollToExternal : PitchNRollToInternal;
        if (runway.Exists())
        {
            runway.MaxDistance = external ? LightsMaxDistanceExternal : LightsMaxDistanceInternal;
            runway.MinDistance = external ? LightsMinDistanceExternal : LightsMinDistanceInternal;
            runway.MaxScale = external ? LightsMaxScaleExternal : LightsMaxScaleInternal;
            runway.MinScale = external ? LightsMinScaleExternal : LightsMinScaleInternal;
        }
    }

    /// <summary>
    /// The two flags are independent: enabled governs whether later camera changes move the panel,
    /// moveUp governs which way it slides now.
    /// </summary>
    public void TogglePitchNRollGUI(bool enabled, bool moveUp)
    {
        rollNPitchEnabled = enabled;
        ChangePitchNRollPositionFromLifetime(moveUp);
    }

    /// <summary>Slides the panel in (or out) 2.2 s later over 0.7 s.</summary>
    public void ChangePitchNRollPositionFromLifetime(bool moveUp)
    {
        // Without a camera switch so far, or with no anchor for the current view, the slide-in
        // falls back to the internal anchor.
        pitchNRollToEnabled ??= PitchNRollToInternal;
        MovePitchNRoll(moveUp ? pitchNRollToEnabled : PitchNRollToDisabled, 2.2f, 0.7f);
    }

    /// <summary>
    /// Moves between the two visible places without delay in 0.2 s. It does not check whether the
    /// panel is switched on; SwitchCameraUI does that before calling.
    /// </summary>
    public void ChangePitchNRollPositionFromView(bool firstPerson) =>
        MovePitchNRoll(firstPerson ? PitchNRollToInternal : PitchNRollToExternal, 0f, 0.2f);

    /// <summary>
    /// Sets each position tween to run from the disabled to the internal anchor and leaves it
    /// stopped. If either anchor is missing, the tweens keep the ends they had.
    /// </summary>
    public void ResetPitchNRollTweeners(List<UiTween> tweens)
    {
        foreach (var tween in tweens)
        {
            if (tween is not TweenPosition move || PitchNRollToDisabled == null || PitchNRollToInternal == null)
                continue;
            move.From = PitchNRollToDisabled.LocalPosition;
            move.To = PitchNRollToInternal.LocalPosition;
            move.Enabled = false;
            move.ResetToStart();
        }
    }

    /// <summary>
    /// Full takes its start from PassengersBackFrom, Light and External from PassengersBackTo; the
    /// end is the place where the panel stands at the moment of the call. A missing tween or anchor
    /// leaves everything unchanged.
    /// </summary>
    public void ChangePassengersDisplayPositionFromView(bool full)
    {
        if (PassengersTweener is not { } tween)
            return;
        var from = full ? PassengersBackFrom : PassengersBackTo;
        if (from == null)
            return;
        tween.From = from.LocalPosition;
        tween.To = tween.Transform.LocalPosition;
        tween.Enabled = false;
        tween.Duration = 0.1f;
        tween.Delay = 0f;
        tween.ResetToStart();
    }

    public static void SetupTweenersPositionVertical(List<UiTween> tweens, bool moveUp)
    {
        foreach (var tween in tweens)
            SetupTweenerPositionVertical(tween, moveUp);
    }

    /// <summary>Orients a slide: up brings a button in, down takes it out.</summary>
    public static void SetupTweenerPositionVertical(UiTween tween, bool moveUp)
    {
        if (tween is not TweenPosition move)
            return;
        var p = move.Transform.LocalPosition;
        // The ends are sorted by height first, so the result does not depend on the direction of
        // the previous slide. With ends at -80 and 0, up gives -80 to 0 and down gives 0 to -80,
        // however often it is called.
        float low = MathF.Min(move.From.Y, move.To.Y), high = MathF.Max(move.From.Y, move.To.Y);
        // X and Z come from the current position, which keeps the slide purely vertical even if
        // the button was moved sideways since the tween was set up.
        move.From = new Vector3(p.X, moveUp ? low : high, p.Z);
        move.To = new Vector3(p.X, moveUp ? high : low, p.Z);
        move.ResetToStart();
    }

    /// <summary>
    /// Plays the tweens with the ends they already have, so SetupTweenersPositionVertical has to
    /// run first when the direction matters.
    /// </summary>
    public static void PlayTweeners(List<UiTween> tweens)
    {
        foreach (var tween in tweens)
        {
            tween.ResetToStart();
            tween.PlayForward();
        }
    }

    /// <summary>Puts slides back to hidden: fades to their lower alpha, moves to their lower height.</summary>
    public static void ResetTweeners(List<UiTween> tweens)
    {
        foreach (var tween in tweens)
        {
            switch (tween)
            {
                case TweenAlpha fade:
                    (fade.From, fade.To) = (MathF.Min(fade.From, fade.To), MathF.Max(fade.From, fade.To));
                    fade.ResetToStart();
                    // The alpha is written on the widget itself, to 0, and not left to the tween
                    // alone.
                    if (fade.GetComponent<Widget>() is { } widget)
                        widget.Alpha = 0f;
                    break;
                case TweenPosition move:
                    // X is taken from the current position, while each end keeps its own Z, unlike
                    // in SetupTweenerPositionVertical.
                    var x = move.Transform.LocalPosition.X;
                    float low = MathF.Min(move.From.Y, move.To.Y), high = MathF.Max(move.From.Y, move.To.Y);
                    move.From = new Vector3(x, low, move.From.Z);
                    move.To = new Vector3(x, high, move.To.Z);
                    move.ResetToStart();
                    break;
            }
        }
    }

    /// <summary>
    /// Retargets every position tween of the panel to one place; a null target means no move at
    /// all, not a move to the origin.
    /// </summary>
    private void MovePitchNRoll(Transform? target, float delay, float duration)
    {
        if (target == null)
            return;
        foreach (var tween in PitchNRollTweeners)
        {
            if (tween is not TweenPosition move)
                continue;
            move.Delay = delay;
            move.Duration = duration;
            // Starting from the current position lets a new slide take over from an unfinished one
            // without a jump back to an anchor.
            move.From = move.Transform.LocalPosition;
            move.To = target.LocalPosition;
            move.Enabled = false;
            move.ResetToStart();
            move.PlayForward();
        }
    }
}
