using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

// What comes up before the board fills: at most one popup or hint at a time, in a fixed priority, and the
// hostess's balloon after a promotion or a new licence.
public sealed partial class MissionCoordinator
{
    /// <summary>The hostess's balloons after a rank promotion and after a passed exam; each shows one formatted line.</summary>
    public GenericTutorialHintController? TutorialRankController { get; set; }
    public GenericTutorialHintController? TutorialLicenseController { get; set; }

    /// <summary>Where the balloons find the rank's name.</summary>
    public PlayerProfileUIController? PlayerProfileUIController { get; set; }

    /// <summary>Text keys of the two balloons, each a format taking the rank's name.</summary>
    public string TutorialRankKey { get; set; } = "BoardRankBalloon";
    public string TutorialLicenseKey { get; set; } = "BoardLicenceBalloon";

    private void ListenToHints(bool on)
    {
        foreach (var (hint, handler) in (ReadOnlySpan<(GenericTutorialHintController?, Action<GenericTutorialHintController, bool>)>)
            [(TutorialMissionsController, OnTutorialContinueButtonPressed), (TutorialLicenseController, OnLicenzeCongratsButtonClicked),
             (TutorialRankController, OnRankCongratsButtonClicked)])
        {
            if (hint == null)
                continue;
            hint.ForwardButtonPressed -= handler;
            if (on)
                hint.ForwardButtonPressed += handler;
        }
    }

    // Licence congratulations, rating, rank promotion, exam offer, first-time hint; the grid stays hidden until the fill.
    private void OpenMissionBoard()
    {
        var selected = Builder.MissionSelected;
        var player = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        opened = true;
        HideHints();
        SetBoardShown(false);

        if (selected is { IsLicenseMission: true } && selected.LicenseSet == player.LastUnlockedLicense
            && LicenseCoordinator != null && LicenseCoordinator.CheckUnlockedLicense())
        {
            if (AnalyticsController.IsCreated)
                AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.Pilot, AnalyticsMinorPilotEventSet.ExamPopUpPassed, selected.LicenseSet, 0f);
            ShowBoardPanel();
            return;
        }
        if (CheckRating())
            return;
        ContinueFromRank();
    }

    // The rating popup, when it shows, holds the rest of the chain until it is answered.
    private bool CheckRating()
    {
        if (RatingUICoordinator?.RatingUIController is not { } rating || !RatingUICoordinator.CheckRatingConditions())
            return false;
        ShowBoardPanel();
        rating.CommitRateButtonPressed += OnRatingUICloseButtonClicked;
        rating.CommitLaterButtonPressed += OnRatingUICloseButtonClicked;
        rating.CommitNeverButtonPressed += OnRatingUICloseButtonClicked;
        return true;
    }

    public void OnRatingUICloseButtonClicked(RatingUIController rating)
    {
        rating.CommitRateButtonPressed -= OnRatingUICloseButtonClicked;
        rating.CommitLaterButtonPressed -= OnRatingUICloseButtonClicked;
        rating.CommitNeverButtonPressed -= OnRatingUICloseButtonClicked;
        ContinueFromRank();
    }

    private void ContinueFromRank()
    {
        if (PilotRankUICoordinator != null && PilotRankUICoordinator.CheckRank())
        {
            ShowBoardPanel();
            return;
        }
        ContinueFromExamOffer();
    }

    private void ContinueFromExamOffer()
    {
        if (LicenseCoordinator != null && LicenseCoordinator.CheckLockedLicense())
        {
            ShowBoardPanel();
            return;
        }
        FirstTimeHintOrFill();
        ShowBoardPanel();
    }

    private void FirstTimeHintOrFill()
    {
        if (PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.missionBoardFirstTimeOpenedKey, 0) == 0 && TutorialMissionsController != null)
        {
            TutorialMissionsController.Open();
            PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.missionBoardFirstTimeOpenedKey, 1);
        }
        else
            LoadMissionBoardStatus();
    }

    private void ShowBoardPanel() => MainMenuUIController!.OpenMissionBoard();

    private void HideHints()
    {
        TutorialMissionsController?.Close();
        TutorialRankController?.Close();
        TutorialLicenseController?.Close();
    }

    // A balloon's line: its format filled with the player's rank as it stands now.
    private void ShowPromotionBalloon(GenericTutorialHintController? balloon, string key)
    {
        if (balloon == null)
        {
            LoadMissionBoardStatus();
            return;
        }
        var rank = PlayerStatisticsController.MainController.GetPlayerStatistics(0).Class;
        balloon.OpenWithText(MenuText.Format(key, PlayerProfileUIController?.GetLocalizedRankName(rank) ?? ""));
    }

    /// <summary>The first-time hint's button: the board fills once its steps are over.</summary>
    public void OnTutorialContinueButtonPressed(GenericTutorialHintController hint, bool stepsOver)
    {
        if (stepsOver)
            LoadMissionBoardStatus();
    }

    private void OnLicenseLaterButtonClicked(LicenseUIController view)
    {
        FirstTimeHintOrFill();
        ShowBoardPanel();
    }

    private void OnRankUnlockedOkButtonClicked(PilotRankUICoordinator rank)
    {
        ShowPromotionBalloon(TutorialRankController, TutorialRankKey);
        ShowBoardPanel();
    }

    private void OnLicenseUnlockedOkButtonClicked(LicenseUIController view)
    {
        var selected = Builder.MissionSelected;
        if (selected is { IsLicenseMission: true, LicenseSet: LicenseSet.LicenseE })
        {
            Builder.MissionSelected = null;
            CloseMissionBoard();
            MissionPackCoordinator!.LoadTutorialPassed();
            MissionPackCoordinator!.LoadBoardUI();
            return;
        }
        ShowPromotionBalloon(TutorialLicenseController, TutorialLicenseKey);
        ShowBoardPanel();
    }

    /// <summary>The licence balloon's button: the chain goes on from the rating question.</summary>
    public void OnLicenzeCongratsButtonClicked(GenericTutorialHintController balloon, bool stepsOver)
    {
        if (stepsOver && !CheckRating())
            ContinueFromRank();
    }

    /// <summary>The rank balloon's button: the chain goes on from the exam offer.</summary>
    public void OnRankCongratsButtonClicked(GenericTutorialHintController balloon, bool stepsOver)
    {
        if (stepsOver)
            ContinueFromExamOffer();
    }
}
