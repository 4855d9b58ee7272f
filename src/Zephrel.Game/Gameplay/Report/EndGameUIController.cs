using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// The end-game screen: a failure panel that names the cause with a hint, and a completed panel that tells the result
/// as a short show (passengers counted out, six score rows adding to the total, stars, the perfect stamp). Continue
/// and Retry raise the events the end-game coordinator handles.
/// </summary>
public sealed partial class EndGameUIController : Component, IEndGameScreen
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private bool isScoreReportCompleted;
    private bool isPassengerReportCompleted;
    private bool isPerfectGame;

    public GameplayController? Hub { get; set; }

    public GameObject? FailControlRoot { get; set; }
    public GameObject? CompleteControlRoot { get; set; }
    public GameObject? CompleteControlPassengersReport { get; set; }
    public GameObject? CompleteControlScoreReport { get; set; }
    public UiLabel? SafePassengersLabel { get; set; }
    public UiLabel? HurtedPassengersLabel { get; set; }
    public UiLabel? DeadPassengersLabel { get; set; }
    public UiLabel? ScoreDescriptionLabel { get; set; }
    public UiLabel? ScorePointsLabel { get; set; }
    public List<PassengerUIReport> SafeReports { get; } = [];
    public List<PassengerUIReport> HurtedReports { get; } = [];
    public List<PassengerUIReport> DeadReports { get; } = [];
    public List<StarUIReport> StarUIs { get; } = [];
    public ScorePointUITable? ScorePointUITable { get; set; }
    public UiLabel? FailedHintLabel { get; set; }
    public UiLabel? FailedCauseLabel { get; set; }
    public EndGamePerfectUIController? PerfectUIController { get; set; }
    public AudioSource? AmbientAudioSource { get; set; }

    /// <summary>Title and hint keys per failure cause.</summary>
    public List<MissionFailedCauseConfigsSet> MissionFailedKeys { get; } = [];

    /// <summary>Seconds each passenger icon takes, one after another.</summary>
    public float PassengerReportDuration { get; set; } = 0.6f;

    public string NoPenalityKey { get; set; } = "ReportNoPenalty";

    public int StarsCount { get; set; }
    public MissionFailedCauseSet FailedCause { get; set; }
    public bool IsScoreReportCompleted => isScoreReportCompleted;
    public bool IsPassengerReportCompleted => isPassengerReportCompleted;
    public bool IsPerfectGame => isPerfectGame;

    public event Action? MissionFailedContinueDidCall;
    public event Action? MissionCompletedContinueDidCall;
    public event Action? MissionFailedRetryDidCall;
    public event Action? MissionCompletedRetryDidCall;

    public void ResetEndGameUI()
    {
        StopIU();
        if (ScorePointUITable != null)
        {
            ScorePointUITable.CommitDidComplete += OnScoreReportsCommitted;
            ScorePointUITable.ScorePointsDidReported += OnScorePointsReported;
        }
        foreach (var icon in AllIcons())
            icon.PassengersAmountDidReport += OnPassengerAmountReported;
        isScoreReportCompleted = isPassengerReportCompleted = isPerfectGame = false;
        foreach (var root in new[] { FailControlRoot, CompleteControlRoot, CompleteControlPassengersReport, CompleteControlScoreReport })
            root?.SetActive(false);
        foreach (var label in new[] { SafePassengersLabel, HurtedPassengersLabel, DeadPassengersLabel, ScorePointsLabel })
            if (label != null) label.Text = "";
        FailedCause = MissionFailedCauseSet.None;
        foreach (var icon in AllIcons())
            icon.ResetBehaviour();
        ScorePointUITable?.ResetReports();
        foreach (var star in StarUIs)
            star.ResetBehaviour();
        CancelInvoke(StartPerfectAnimation);
        CancelInvoke(PlayEndGameLoop);
        CancelInvoke(OnPassengersReportEnded);
        PerfectUIController?.ResetBehavior();
    }

    public void StopIU()
    {
        CancelInvoke(StartPerfectAnimation);
        CancelInvoke(PlayEndGameLoop);
        CancelInvoke(OnPassengersReportEnded);
        if (ScorePointUITable != null)
        {
            ScorePointUITable.CommitDidComplete -= OnScoreReportsCommitted;
            ScorePointUITable.ScorePointsDidReported -= OnScorePointsReported;
        }
        foreach (var icon in AllIcons())
            icon.PassengersAmountDidReport -= OnPassengerAmountReported;
    }

    public void SetupMissionFailedUI()
    {
        foreach (var row in MissionFailedKeys)
        {
            if (row.MissionFailedCauseSet != FailedCause)
                continue;
            LocalizationUtilities.LocalizeLabel(FailedCauseLabel, row.TitleKey);
            LocalizationUtilities.LocalizeLabel(FailedHintLabel, row.HintKey);
            break;
        }
        FailControlRoot?.SetActive(true);
        FocusFirstButton(FailControlRoot);
        PlayJingle(AudioSampleSet.JingleMissionFailed);
    }

    public void OnMissionFailedContinueButtonClicked() => EventUtilities.NotifyAction(MissionFailedContinueDidCall);
    public void OnMissionCompletedContinueButtonClicked() => EventUtilities.NotifyAction(MissionCompletedContinueDidCall);
    public void OnMissionFailedRetryButtonClicked() => EventUtilities.NotifyAction(MissionFailedRetryDidCall);
    public void OnMissionCompletedRetryButtonClicked() => EventUtilities.NotifyAction(MissionCompletedRetryDidCall);

    /// <summary>The end-game music, faded in once the jingle has played.</summary>
    public void PlayEndGameLoop()
    {
        if (AmbientAudioSource != null)
            AudioController.MainController?.PlayAudioSampleWithFade(AudioSampleSet.MainThemeLoop, AmbientAudioSource, 1f, 1f, true);
    }

    protected override void OnDisable() => CancelInvoke(PlayEndGameLoop);

    private void PlayJingle(AudioSampleSet jingle)
    {
        if (Hub?.EndGameAmbientAudioSource is not { } source || AudioController.MainController is not { } audio)
            return;
        audio.PlayAudioSample(jingle, source, false);
        var duration = audio.GetAudioSampleDuration(jingle);
        if (duration > 0f)
        {
            CancelInvoke(PlayEndGameLoop);
            Invoke(PlayEndGameLoop, duration);
        }
    }

    private static void FocusFirstButton(GameObject? root)
    {
        if (root == null)
            return;
        var buttons = new List<UiButton>();
        root.GetComponentsInChildren(buttons);
        (buttons.Find(b => b.IsDefaultFocus) ?? buttons.FirstOrDefault())?.Focus();
    }

    private IEnumerable<PassengerUIReport> AllIcons() => SafeReports.Concat(HurtedReports).Concat(DeadReports);
}
