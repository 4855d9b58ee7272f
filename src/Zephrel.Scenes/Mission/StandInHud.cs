/*
 * Keeps the mission screen as plain state that other code can read, without drawing it. The game
 * writes read-outs, offers and messages through the interface members, while the button handlers
 * act on the aircraft reached through Hub. At the end of a flight PlayGameOverAnimation starts a
 * timer that raises GameOverFadeDidFinish, one of two setup calls selects the completed or failed
 * report, and PressContinue or PressRetry raises the event for that report. ResetEndGameUI
 * prepares the buttons, messages and lever for another flight.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;

namespace Zephrel.Scenes;

/// <summary>
/// The mission's screen reduced to what a player can read and press, for headless runs and until the drawn HUD
/// stands in the gameplay scene: the read-outs, the offered flaps and gear buttons, brakes and reverse after
/// touchdown, the throttle lever, and the timing of the end fade. Keys press its buttons as fingers would.
/// </summary>
public sealed partial class StandInHud : Component, IMissionHud, IEndGameScreen, IInGameControls
{
    /// <summary>Seconds between a button press and the system acting.</summary>
    public const float SystemDelay = 3f;

    /// <summary>
    /// Messages, orders and alerts in the order they came, duplicates included. Entries stay until
    /// ResetEndGameUI, as DespawnSpecificOrder removes nothing.
    /// </summary>
    private readonly List<InGameMessageSet> shown = [];
    private DirectThrottleLever? lever;
    /// <summary>
    /// Set by the first accepted press and cleared by ResetEndGameUI, so a button offered again in
    /// the same flight does not trigger its system twice.
    /// </summary>
    private bool flapsPressed, gearPressed;

    public GameplayController? Hub { get; set; }
    public InputBindings? Bindings { get; set; }

    /// <summary>Seconds of the end fade before its end is reported.</summary>
    public float FadeSeconds { get; set; } = 1.5f;

    public event Action? GameOverFadeDidFinish;
    public event Action? MissionCompletedContinueDidCall;
    public event Action? MissionFailedContinueDidCall;
    public event Action? MissionCompletedRetryDidCall;
    public event Action? MissionFailedRetryDidCall;

    public float AltitudeUnitRatio => 1f;
    public bool IsAltitudeFailureEnabled { get; set; }
    public MissionFailedCauseSet FailedCause { get; set; }
    public bool IsPerfectGame { get; private set; }

    /// <summary>What the screen shows now.</summary>
    public int SpeedOffset { get; private set; }
    public int HeightOffset { get; private set; }
    public bool HeightUpHint { get; private set; }
    public bool HeightDownHint { get; private set; }
    public bool SpeedUpHint { get; private set; }
    public bool SpeedDownHint { get; private set; }
    public bool PitchNRollShown { get; private set; }

    /// <summary>The offset arrows: +1 tells the pilot to go up (faster), -1 down (slower), 0 none.</summary>
    public int HeightArrow { get; private set; }
    public int SpeedArrow { get; private set; }
    public bool BrakesShown { get; private set; }
    public bool FadePlaying { get; private set; }
    /// <summary>
    /// Null while no report is open, true for the completed report, false for the failed one.
    /// </summary>
    public bool? ReportCompleted { get; private set; }
    public int HurtShown { get; private set; }
    public IReadOnlyList<InGameMessageSet> Shown => shown;

    public bool IsFlapsButtonEnabled { get; private set; }
    public bool IsGearButtonEnabled { get; private set; }
    public bool IsBreaksButtonEnabled { get; private set; }
    public bool IsReverseButtonEnabled { get; private set; }

    /// <summary>
    /// Made on first use and kept until ResetEndGameUI drops it, so the next flight gets a lever
    /// for its own aircraft. Hub and its AirplaneController must be set before the first read.
    /// </summary>
    public IThrottleLever ThrottleSlider => lever ??= new DirectThrottleLever(Hub!.AirplaneController!);

    public void ShowMessage(InGameMessageSet message) => shown.Add(message);
    public void ShowOrder(InGameMessageSet order, AudioSource? source) => shown.Add(order);
    public void DespawnSpecificOrder(InGameMessageSet order) { }
    public void UpdateSpeedOffsetLabel(int speedOffset, float speedOffsetLimit) => SpeedOffset = speedOffset;
    public void UpdateHeightOffsetLabel(int heightOffset) => HeightOffset = heightOffset;

    public void EnableHeightHints(bool up, bool down) => (HeightUpHint, HeightDownHint) = (up, down);
    /// <summary>
    /// Up wins if both are asked for: (true, true) gives 1, (false, true) gives -1.
    /// </summary>
    public void EnableHeightArrow(bool up, bool down) => HeightArrow = up ? 1 : down ? -1 : 0;
    public void EnableSpeedHints(bool up, bool down) => (SpeedUpHint, SpeedDownHint) = (up, down);
    public void EnableSpeedArrow(bool up, bool down) => SpeedArrow = up ? 1 : down ? -1 : 0;
    public void UpdateHeightHint(float verticalOffset, float limit) { }
    public void TogglePitchNRollGUI(bool enabled, bool moveUp) => PitchNRollShown = enabled;
    /// <summary>
    /// Records only whether the panel is up; OnGroundReached settles whether the brakes can be
    /// used.
    /// </summary>
    public void ToggleBrakesNReverseUI(bool moveUp, bool brakesUsable) => BrakesShown = moveUp;
    /// <summary>
    /// Adds to a running total: 2 injured and 1 lost, then 1 injured, leave 4.
    /// </summary>
    public void HurtPassenger(AudioSource? source, int injured, int lost) => HurtShown += injured + lost;

    public void ActivateFlapsReady() => IsFlapsButtonEnabled = true;
    public void ActivateGearReady() => IsGearButtonEnabled = true;
    public void ActivatePathFailure() => shown.Add(InGameMessageSet.AlertPathFailure);

    public void PlayGameOverAnimation(AudioSource? source, bool completed)
    {
        FadePlaying = true;
        // A second call restarts the wait instead of queuing another, so the end is reported once,
        // by default 1.6 seconds after the latest call.
        CancelInvoke(FadeFinished);
        Invoke(FadeFinished, FadeSeconds + 0.1f);
    }

    private void FadeFinished()
    {
        // Cleared before the event, so listeners already see the fade as over.
        FadePlaying = false;
        GameOverFadeDidFinish?.Invoke();
    }

    public void ResetEndGameUI()
    {
        ReportCompleted = null;
        IsPerfectGame = false;
        FailedCause = MissionFailedCauseSet.None;
        shown.Clear();
        HurtShown = 0;
        flapsPressed = gearPressed = false;
        IsFlapsButtonEnabled = IsGearButtonEnabled = IsBreaksButtonEnabled = IsReverseButtonEnabled = false;
        PitchNRollShown = BrakesShown = false;
        // These two go together: the next active frame builds a new lever and rests it at
        // InitialThrottle.
        lever = null;
        leverPending = true;
    }

    /// <summary>
    /// Drops a pending fade end, so GameOverFadeDidFinish is not raised for it.
    /// </summary>
    public void StopIU() => CancelInvoke(FadeFinished);

    public void SetupMissionStatisticsReportUI()
    {
        ReportCompleted = true;
        var score = Hub?.ScoreCoordinator;
        // Perfect means the score equals its maximum; without a score coordinator it is false.
        IsPerfectGame = score != null && score.ScorePoints == score.MaxScorePoints;
    }

    public void SetupMissionFailedUI()
    {
        ReportCompleted = false;
        IsPerfectGame = false;
    }

    /// <summary>Continue on whichever screen is open.</summary>
    public void PressContinue()
    {
        // Tested against true and false separately, because null must raise neither event.
        if (ReportCompleted == true)
            MissionCompletedContinueDidCall?.Invoke();
        else if (ReportCompleted == false)
            MissionFailedContinueDidCall?.Invoke();
    }

    /// <summary>Retry on whichever screen is open.</summary>
    public void PressRetry()
    {
        if (ReportCompleted == true)
            MissionCompletedRetryDidCall?.Invoke();
        else if (ReportCompleted == false)
            MissionFailedRetryDidCall?.Invoke();
    }
}
