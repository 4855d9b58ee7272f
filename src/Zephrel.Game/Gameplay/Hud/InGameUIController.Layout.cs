/*
 * Lays the HUD out for the chosen camera view and drives its tweened parts. SwitchCameraUI is the
 * centre: it sets visibility, panel positions and runway-light ranges, and remembers where the
 * pitch-and-roll panel belongs, which TogglePitchNRollGUI later uses to slide it in. The slides
 * share one pattern: set From and To, rewind with ResetToStart, then PlayForward, because the ends
 * must be in place before the rewind. HurtPassenger and PlayGameOverAnimation are one-shot
 * effects, the latter ending in a delayed call to OnGameOverFadeAnimationFinished.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>The HUD per camera view, the sliding pitch-and-roll and passenger panels, the +N markers, assist and fades.</summary>
public sealed partial class InGameUIController
{
    private InGameViewSet currentInGameView;
    /// <summary>
    /// Goes up as soon as the panel is ordered in, before the slide starts. The coordinator reads
    /// it to schedule the pitch and roll failures.
    /// </summary>
    private bool rollNPitchEnabled;
    /// <summary>
    /// Where the panel goes when it slides in. Null until a view is set or the first slide falls
    /// back to the internal position.
    /// </summary>
    private Transform? pitchNRollToEnabled;
    /// <summary>
    /// Scratch list for HurtPassenger: DamagePassengers fills it, then the loop there plays it. It
    /// is cleared on each run so that old tweens are not replayed.
    /// </summary>
    private readonly List<UiTween> hurtTweens = [];

    public Widget? FirstPersonUIRoot { get; set; }
    public Widget? ThirdPersonUIRoot { get; set; }
    public Widget? ThirdPersonAlphaUIRoot { get; set; }
    public GameObject? SightContainer { get; set; }
    public GameObject? WindMagnitude1st { get; set; }
    public GameObject? WindMagnitude3rd { get; set; }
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

    public List<UiTween> PitchNRollTweeners { get; } = [];
    public Transform? PitchNRollToDisabled { get; set; }
    public Transform? PitchNRollToInternal { get; set; }
    public Transform? PitchNRollToExternal { get; set; }
    public List<Widget> PitchNRollDimmed { get; } = [];

    public Transform? PassengersBackFrom { get; set; }
    public Transform? PassengersBackTo { get; set; }
    public TweenPosition? PassengersTweener { get; set; }
    public GameObject? HurtPassengerMarker { get; set; }
    public GameObject? DeadPassengerMarker { get; set; }

    public UiTween? AutopilotEngagedTweener { get; set; }
    public UiTween? AutopilotMessageBlinkTweener { get; set; }
    public UiSprite? GameoverFade { get; set; }
    public UiTween? FadingTweener { get; set; }

    public bool RollNPitchEnabled => rollNPitchEnabled;
    public InGameViewSet CurrentInGameView => currentInGameView;

    /// <summary>
    /// Full and External are tested separately. A view that is neither gets the third-person root
    /// and wind display, but keeps the sight, the internal panel position and the internal light
    /// ranges.
    /// </summary>
    public void SwitchCameraUI(AirplaneController airplane, InGameViewSet view, AirstripController? runway)
    {
        currentInGameView = view;
        // The view is stored by its enum name, so renaming a member changes what is saved.
        PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.cameraViewKey, view.ToString());
        var full = view == InGameViewSet.Full;
        var external = view == InGameViewSet.External;
        if (FirstPersonUIRoot.Exists()) FirstPersonUIRoot.Alpha = full ? 1f : 0f;
        if (ThirdPersonUIRoot.Exists()) ThirdPersonUIRoot.Alpha = full ? 0f : 1f;
        if (ThirdPersonAlphaUIRoot.Exists()) ThirdPersonAlphaUIRoot.Alpha = 1f;
        if (SightContainer.Exists()) SightContainer.SetActive(!external);
        ChangePassengersDisplayPositionFromView(full);
        if (ThrottleSprite.Exists() && Throttle1stSpriteName.Length > 0) ThrottleSprite.SpriteName = Throttle1stSpriteName;
        if (ThrottleSliderView.Exists()) ThrottleSliderView.Alpha = 1f;
        // The lever frame is half transparent on the ground and opaque in flight. The ground state
        // is sampled here, at the moment of the switch.
        var frame = airplane.IsGrounded ? 0.5f : 1f;
        if (SliderLevelSprite.Exists()) SliderLevelSprite.Alpha = frame;
        if (SliderFrameSprite.Exists()) SliderFrameSprite.Alpha = frame;
        if (WindMagnitude1st.Exists()) WindMagnitude1st.SetActive(full);
        if (WindMagnitude3rd.Exists()) WindMagnitude3rd.SetActive(!full);
        foreach (var widget in PitchNRollDimmed)
            widget.Alpha = external ? 0.5f : 1f;
        // A panel already in moves to the new view's place at once. A hidden one stays hidden, and
        // the target remembered just below is used when it next slides in.
        if (rollNPitchEnabled)
            ChangePitchNRollPositionFromView(!external);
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
    /// The flag and the direction are separate: enabled records whether the panel counts as in,
    /// while moveUp alone chooses where it slides.
    /// </summary>
    public void TogglePitchNRollGUI(bool enabled, bool moveUp)
    {
        rollNPitchEnabled = enabled;
        ChangePitchNRollPositionFromLifetime(moveUp);
    }

    /// <summary>Slides the panel in (or out) 2.2 s later over 0.7 s.</summary>
    public void ChangePitchNRollPositionFromLifetime(bool moveUp)
    {
        // Covers a slide ordered before any SwitchCameraUI. With the 2.2 s delay and 0.7 s slide
        // below, the panel is in place 2.9 s after the call.
        pitchNRollToEnabled ??= PitchNRollToInternal;
        MovePitchNRoll(moveUp ? pitchNRollToEnabled : PitchNRollToDisabled, 2.2f, 0.7f);
    }

    /// <summary>
    /// Unlike the lifetime slide, this one has no delay and takes 0.2 s, since it only shifts a
    /// visible panel between two view positions.
    /// </summary>
    public void ChangePitchNRollPositionFromView(bool firstPerson) =>
        MovePitchNRoll(firstPerson ? PitchNRollToInternal : PitchNRollToExternal, 0f, 0.2f);

    /// <summary>
    /// Rewinds the slides to the hidden position and leaves them stopped. The end is set to the
    /// internal position whatever the current view; MovePitchNRoll writes both ends again before it
    /// plays.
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

    public void ChangePassengersDisplayPositionFromView(bool full)
    {
        if (PassengersTweener is not { } tween)
            return;
        var from = full ? PassengersBackFrom : PassengersBackTo;
        if (from == null)
            return;
        // The start is the marker for this view and the end is wherever the panel stands now, read
        // before the rewind can move it.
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
        // Sorting the two heights first makes the result independent of the slide's present
        // direction, so repeated calls are harmless. With heights 20 and -80, up runs from -80 to
        // 20 and down from 20 to -80. X and Z come from the current position, so the motion is
        // purely vertical.
        float low = MathF.Min(move.From.Y, move.To.Y), high = MathF.Max(move.From.Y, move.To.Y);
        move.From = new Vector3(p.X, moveUp ? low : high, p.Z);
        move.To = new Vector3(p.X, moveUp ? high : low, p.Z);
        move.ResetToStart();
    }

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
                // The tuple reads both ends before writing either, so a fade left running from 1
                // to 0 becomes 0 to 1. The widget is then set to alpha 0 outright, even if the
                // lower end of the fade is above that.
                case TweenAlpha fade:
                    (fade.From, fade.To) = (MathF.Min(fade.From, fade.To), MathF.Max(fade.From, fade.To));
                    fade.ResetToStart();
                    if (fade.GetComponent<Widget>() is { } widget)
                        widget.Alpha = 0f;
                    break;
                case TweenPosition move:
                    var x = move.Transform.LocalPosition.X;
                    float low = MathF.Min(move.From.Y, move.To.Y), high = MathF.Max(move.From.Y, move.To.Y);
                    // Ordering the heights low to high undoes a slide that was last set up to go
                    // down, so the rewind lands on the hidden end. X is taken from the current
                    // position.
                    move.From = new Vector3(x, low, move.From.Z);
                    move.To = new Vector3(x, high, move.To.Z);
                    move.ResetToStart();
                    break;
            }
        }
    }

    /// <summary>Shows +N for the injured and the lost, each rising from a random panic segment.</summary>
    public void HurtPassenger(AudioSource? source, int injured, int lost)
    {
        // The source is needed for the sound, and without one the markers are not shown either.
        if (source == null)
            return;
        hurtTweens.Clear();
        DamagePassengers(source, injured, HurtPassengerMarker);
        DamagePassengers(source, lost, DeadPassengerMarker);
        foreach (var tween in hurtTweens)
        {
            // The random start must be chosen before the rewind, or the marker would begin from
            // its previous place.
            if (tween is TweenPosition move)
                SetupPassengerTweenPosition(move);
            tween.ResetToStart();
            tween.PlayForward();
        }
    }

    /// <summary>
    /// The throttle sprite's tweens follow the autopilot sign in the same direction. If the sign's
    /// tween is missing, neither runs.
    /// </summary>
    public void SetAutopilotEngagedUIShown(bool show)
    {
        if (AutopilotEngagedTweener == null)
            return;
        AutopilotEngagedTweener.Play(show);
        ComponentExtensions.PlayTweeners(ThrottleSprite, show);
    }

    public void StartBlinkingAutopilotMessage()
    {
        if (AutopilotMessageBlinkTweener == null)
            return;
        AutopilotMessageBlinkTweener.ResetToStart();
        AutopilotMessageBlinkTweener.PlayForward();
    }

    public void StopBlinkingAutopilotMessage()
    {
        if (AutopilotMessageBlinkTweener == null)
            return;
        // Rewinding before disabling leaves the message in its starting look and not halfway
        // through a blink.
        AutopilotMessageBlinkTweener.ResetToStart();
        AutopilotMessageBlinkTweener.Enabled = false;
    }

    /// <summary>Black for a completed landing; white with the crash sound for a failed one.</summary>
    public void PlayGameOverAnimation(AudioSource? source, bool completed)
    {
        // With no fade sprite the finishing call is still scheduled, 0.1 s later, but the crash
        // sound is not played.
        if (!GameoverFade.Exists())
        {
            Invoke(OnGameOverFadeAnimationFinished, 0.1f);
            return;
        }
        // Only the colour changes; the current alpha is kept, so the fade tween stays in charge of
        // opacity.
        if (completed)
            GameoverFade.Color = Color.Black.WithAlpha(GameoverFade.Alpha);
        else
        {
            PlayCrashSample(source);
            GameoverFade.Color = Color.White.WithAlpha(GameoverFade.Alpha);
        }
        GameoverFade.GameObject.SetActive(true);
        var tween = GameoverFade.GetComponent<TweenAlpha>();
        var duration = 0f;
        if (tween != null)
        {
            tween.ResetToStart();
            tween.PlayForward();
            duration = tween.Duration;
        }
        // Cancelling first leaves one pending finish if the animation is started again. A 1.5 s
        // fade finishes after 1.6 s; without a tween the wait is 0.1 s.
        CancelInvoke(OnGameOverFadeAnimationFinished);
        Invoke(OnGameOverFadeAnimationFinished, duration + 0.1f);
    }

    public static void PlayCrashSample(AudioSource? source)
    {
        if (source != null)
            AudioController.MainController?.PlayAudioSample(AudioSampleSet.PlaneCrahsed, source, false);
    }

    public void PlayFadingTweener()
    {
        if (FadingTweener == null)
            return;
        FadingTweener.ResetToStart();
        FadingTweener.PlayForward();
    }

    /// <summary>
    /// Starts from where each panel stands, so a slide interrupted halfway turns without a jump. A
    /// null target leaves the panels alone, and tweens that do not move a position are skipped.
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
            move.From = move.Transform.LocalPosition;
            move.To = target.LocalPosition;
            move.Enabled = false;
            move.ResetToStart();
            move.PlayForward();
        }
    }

    private void DamagePassengers(AudioSource source, int count, GameObject? root)
    {
        // A count of zero or less shows no marker and plays no sound. The label is searched for
        // among inactive children too, so a hidden marker still works.
        if (count <= 0 || !root.Exists() || root.GetComponentInChildren<UiLabel>(includeInactive: true) is not { } label)
            return;
        label.Text = "+" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        root.GetComponents(hurtTweens);
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.PassengerDead, source, false);
    }

    private void SetupPassengerTweenPosition(TweenPosition move)
    {
        // Without panic segments the tween keeps the ends it already has.
        if (PanicIndicators.Count == 0)
            return;
        var segment = PanicIndicators[World.Current.Random.Range(0, PanicIndicators.Count)];
        if (move.GetComponent<Widget>() is { } widget)
            widget.SetCanvasPosition(segment.LocalToCanvas(System.Numerics.Vector2.Zero));
        // Read after the widget has been placed on the segment, so the start is the new position.
        // A start height of 400 ends at 150.
        move.From = move.Transform.LocalPosition;
        move.To = move.From - new Vector3(0, 250f, 0);
    }

    private static void SetMarkerAlpha(GameObject? marker, float alpha)
    {
        if (marker.Exists() && marker.GetComponent<Widget>() is { } widget)
            widget.Alpha = alpha;
    }
}
