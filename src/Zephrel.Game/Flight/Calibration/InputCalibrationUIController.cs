using System.Collections;
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Flight;

/// <summary>
/// The tilt calibration panel's logic. While live it measures the device pitch and moves a line by half the
/// panel's height per 90° away from the stored neutral angle; the calibrate button stores the measured pitch as
/// the new neutral angle, plays the completion animation and then reports it. The view only supplies the line,
/// the panel height, the completion label and a sound source, so the same logic serves the pause menu and options.
/// </summary>
public sealed class InputCalibrationUIController : Component
{

    private bool behaviourEnabled;
    private bool inputCalibrationReported;
    private float neutralAngle;
    private Routine? completion;

    /// <summary>Raised with the new neutral angle once it is stored and the completion animation has ended.</summary>
    public event Action<InputCalibrationUIController, float>? InputCalibrationButtonDidClick;

    /// <summary>Raised when the player leaves the panel without calibrating.</summary>
    public event Action<InputCalibrationUIController>? BackButtonPressed;

    /// <summary>The line that marks the current pitch.</summary>
    public Transform? CalibrationLine { get; set; }

    /// <summary>Height of the panel's view, in its own units; the line travels half of it per 90°.</summary>
    public Func<float> ScreenPanelHeight { get; set; } = () => 0f;

    /// <summary>The completion label, shown after a calibration.</summary>
    public GameObject? CalibrationComplete { get; set; }

    /// <summary>How long the completion animation plays, real seconds.</summary>
    public float CompletionSeconds { get; set; } = 0.6f;

    public AudioSource? UiAudioSource { get; set; }

    public bool BehaviourEnabled => behaviourEnabled;
    public float NeutralAngle => neutralAngle;

    /// <summary>
    /// The stored neutral angle (degrees), or the designers' default when none, no number, or an angle past a whole
    /// turn is stored.
    /// </summary>
    public static float StoredNeutralPitchAngle()
    {
        var fallback = GameConstants.MainConstants.NeutralPitchAngleValue;
        var angle = PlayerPrefsUtilities.GetFloat(PlayerPrefsUtilities.neutralPitchAngleKey, fallback);
        return MathF.Abs(angle) <= 360f ? angle : fallback;
    }

    public void StartBehaviour()
    {
        behaviourEnabled = true;
        inputCalibrationReported = false;
        neutralAngle = 0f;
        ShowCompletion(false);
    }

    public void StopBehaviour()
    {
        behaviourEnabled = false;
        ShowCompletion(false);
    }

    public void OnInputCalibrationButtonClicked()
    {
        if (inputCalibrationReported)
            return;
        inputCalibrationReported = true;
        StopBehaviour();
        PlayerPrefsUtilities.SetFloat(PlayerPrefsUtilities.neutralPitchAngleKey, neutralAngle);
        MissionSounds.Play(UiAudioSource, AudioSampleNames.MainMenuSelect);
        ShowCompletion(true);
        StopRoutine(completion);
        completion = StartRoutine(Complete());
    }

    public void OnBackButtonPressed()
    {
        if (!inputCalibrationReported)
            EventUtilities.NotifyAction(BackButtonPressed, this);
    }

    protected override void OnEnable()
    {
        // On the desktop the tilt comes from the virtual sensor; the options menu needs it as much as the flight.
        _ = VirtualTiltDevice.MainController;
        behaviourEnabled = false;
        inputCalibrationReported = false;
        neutralAngle = 0f;
        ShowCompletion(false);
    }

    protected override void OnFrame()
    {
        if (!behaviourEnabled)
            return;
        var stored = StoredNeutralPitchAngle();
        var a = World.Current.Input.Acceleration;
        neutralAngle = TiltMath.DevicePitch(a.Y, a.Z);
        if (CalibrationLine is { } line)
        {
            var p = line.LocalPosition;
            line.LocalPosition = new Vector3(p.X, (stored - neutralAngle) / 90f * (ScreenPanelHeight() * 0.5f), p.Z);
        }
    }

    // The panel also serves the pause menu, so the animation runs on real time.
    private IEnumerator Complete()
    {
        yield return Wait.RealSeconds(CompletionSeconds);
        EventUtilities.NotifyAction(InputCalibrationButtonDidClick, this, neutralAngle);
    }

    private void ShowCompletion(bool shown)
    {
        if (CalibrationComplete.Exists())
            CalibrationComplete.SetActive(shown);
    }
}
