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
public sealed partial class EndGameUIController : Component, IEndGameView
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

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

    public int StarsCount { get; set; }
    public MissionFailedCauseSet FailedCause { get; set; }

    /// <summary>The score rows are all in (or were skipped); written by the view and the end-game coordinator.</summary>
    public bool IsScoreReportCompleted { get; set; }

    /// <summary>The passenger count-out is over (or was skipped).</summary>
    public bool IsPassengerReportCompleted { get; set; }

    /// <summary>The landing earned the most points there are; fixed when the completed panel opens.</summary>
    public bool IsPerfectGame { get; set; }

    public event Action? MissionFailedContinueDidCall;
    public event Action? MissionCompletedContinueDidCall;
    public event Action? MissionFailedRetryDidCall;
    public event Action? MissionCompletedRetryDidCall;

    /// <summary>Every panel hidden, counters and flags cleared, icons, rows, stars and stamp back at their start.</summary>
    public void ResetUI()
    {
        StopIU();
        if (ScorePointUITable != null)
        {
            ScorePointUITable.CommitDidComplete += OnScoreReportsCommitted;
            ScorePointUITable.ScorePointsDidReported += OnScorePointsReported;
        }
        foreach (var icon in AllIcons())
            icon.PassengersAmountDidReport += OnPassengerAmountReported;
        IsScoreReportCompleted = IsPassengerReportCompleted = IsPerfectGame = false;
        foreach (var root in new[] { FailControlRoot, CompleteControlRoot, CompleteControlPassengersReport, CompleteControlScoreReport })
            root?.SetActive(false);
        foreach (var label in new[] { SafePassengersLabel, HurtedPassengersLabel, DeadPassengersLabel, ScorePointsLabel })
            if (label != null) label.Text = "";
        FailedCause = MissionFailedCauseSet.None;
        foreach (var icon in AllIcons())
            icon.ResetBehaviour();
        ScorePointUITable!.ResetReports();
        foreach (var star in StarUIs)
            star.ResetBehaviour();
        CancelInvoke(StartPerfectAnimation);
        CancelInvoke(PlayEndGameLoop);
        PerfectUIController!.ResetBehavior();
    }

    public void StopIU()
    {
        CancelInvoke(StartPerfectAnimation);
        CancelInvoke(PlayEndGameLoop);
        if (ScorePointUITable != null)
        {
            ScorePointUITable.CommitDidComplete -= OnScoreReportsCommitted;
            ScorePointUITable.ScorePointsDidReported -= OnScorePointsReported;
        }
        foreach (var icon in AllIcons())
            icon.PassengersAmountDidReport -= OnPassengerAmountReported;
    }

    /// <summary>The failure panel: the cause's title and hint, then the jingle on <paramref name="endGameAmbient"/>.</summary>
    public void SetupMissionFailedUI(IReadOnlyList<MissionFailedCauseConfigsSet> keys, bool playJingle, AudioSource? endGameAmbient)
    {
        foreach (var row in keys)
        {
            if (row.MissionFailedCauseSet != FailedCause)
                continue;
            LocalizationUtilities.LocalizeLabel(FailedCauseLabel, row.TitleKey);
            LocalizationUtilities.LocalizeLabel(FailedHintLabel, row.HintKey);
            break;
        }
        FailControlRoot!.SetActive(true);
        FocusFirstButton(FailControlRoot);
        if (playJingle)
            PlayJingle(AudioSampleSet.JingleMissionFailed, endGameAmbient);
    }

    /// <summary>The completed panel, then the jingle on <paramref name="endGameAmbient"/>.</summary>
    public void SetupMissionCompletedUI(bool playJingle, AudioSource? endGameAmbient)
    {
        CompleteControlRoot!.SetActive(true);
        FocusFirstButton(CompleteControlRoot);
        if (playJingle)
            PlayJingle(AudioSampleSet.JingleMissionCompleted, endGameAmbient);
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

    private void PlayJingle(AudioSampleSet jingle, AudioSource? source)
    {
        if (source == null || AudioController.MainController is not { } audio)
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

    public IEnumerable<PassengerUIReport> AllIcons() => SafeReports.Concat(HurtedReports).Concat(DeadReports);
}
