using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// The licence popup's logic: offers the next licence's exam when it is open to the player and not yet passed, and
/// congratulates after a passed exam.
/// </summary>
public sealed class LicenseCoordinator : Component
{
    private MissionConfigs? missionSelected;
    private bool popupCounted;

    public LicenseUIController? LicenseUIController { get; set; }
    public AudioSource? UiAudioSource { get; set; }

    /// <summary>The exam composed for the offer on screen, or null.</summary>
    public MissionConfigs? MissionSelected => missionSelected;

    private static PlayerStatisticsController Players => PlayerStatisticsController.MainController;

    // "Later" holds the offer of that licence back until the player has flown again (or asks for the exam on the
    // pilot profile), so it does not return on every board the player opens.
    private static (LicenseSet Licence, int Missions)? postponed;

    static LicenseCoordinator() => World.Disposed += () => postponed = null;

    /// <summary>The next board offers the exam even after a "Later": the pilot profile's exam button asks for it.</summary>
    public static void OfferOnNextBoard() => postponed = null;

    protected override void OnEnable()
    {
        missionSelected = null;
        if (LicenseUIController is not { } view)
            return;
        view.OKButtonDidPress += OKButtonPressed;
        view.LaterButtonDidPress += LaterButtonPressed;
        view.PlayButtonDidPress += PlayButtonPressed;
    }

    protected override void OnDisable()
    {
        if (LicenseUIController is { } view)
        {
            view.OKButtonDidPress -= OKButtonPressed;
            view.LaterButtonDidPress -= LaterButtonPressed;
            view.PlayButtonDidPress -= PlayButtonPressed;
        }
        missionSelected = null;
    }

    // Play leaves the card up for the scene change to replace; the count of open popups must not outlive it.
    protected override void OnDestroyed()
    {
        if (popupCounted && LicenseUIController?.LicenseUIRoot is { } root)
            MenuPopups.Closed(root);
        popupCounted = false;
    }

    /// <summary>Congratulations after a completed exam; false when there is nothing to congratulate.</summary>
    public bool CheckUnlockedLicense()
    {
        missionSelected = null;
        HideAll();
        if (MissionBuildingController.MainController.MissionSelected is not { Status: MissionStatusSet.Completed, IsLicenseMission: true })
            return false;
        ShowRoot(true);
        ToggleUnlockedLicenseUI();
        return true;
    }

    /// <summary>The next licence's exam offer; false when no licence is open to take.</summary>
    public bool CheckLockedLicense()
    {
        missionSelected = null;
        HideAll();
        var player = Players.GetPlayerStatistics(0);
        var next = Players.GetNextLicense(player.LastUnlockedLicense);
        var order = GameConstants.MainConstants.LicenseSorting;
        if (next == LicenseSet.None || IndexOf(order, player.LastUnlockedLicense) >= IndexOf(order, next)
            || !player.ActiveLicenses.Contains(next) || player.UnlockedLicenses.Contains(next))
            return false;
        if (postponed is { } later && later.Licence == next && later.Missions == player.TotalMissions)
            return false;
        var exam = MissionBuildingController.MainController.ConfigureLicenseMission(MissionPackSet.SanFrancisco, next);
        if (exam == null)
            return false;
        exam.Status = MissionStatusSet.Zephrel;
        // The exam counts for the airport it is flown at, so that airport's figures show the landing.
        exam.MissionPackSet = MissionPackConfigsController.PackFlyingIn(exam.Scenario?.Name, exam.MissionPackSet);
        missionSelected = exam;
        ShowRoot(true);
        ToggleLockedLicenseUI(next, player.TotalScorePoints);
        return true;
    }

    private static int IndexOf(IReadOnlyList<LicenseSet> order, LicenseSet licence)
    {
        for (var i = 0; i < order.Count; i++)
            if (order[i] == licence)
                return i;
        return -1;
    }

    private void HideAll()
    {
        ShowRoot(false);
        if (LicenseUIController is { } view)
        {
            SetOfferFace(view, false);
            SetCongratulationsFace(view, false);
        }
    }

    private void ShowRoot(bool on)
    {
        if (LicenseUIController?.LicenseUIRoot is not { } root)
            return;
        root.SetActive(on);
        if (on && !popupCounted)
            MenuPopups.Opened(root);
        else if (!on && popupCounted)
            MenuPopups.Closed(root);
        popupCounted = on;
    }

    private void ToggleLockedLicenseUI(LicenseSet next, int points)
    {
        if (LicenseUIController is not { } view)
            return;
        SetOfferFace(view, true);
        MoveLicenseCard(view, view.LockedPosition);
        var cfg = Players.GetLicenseConfigsFromSet(next);
        // The points sentence and its note tell the player they have earned the points the licence asks for.
        var enough = points >= (cfg?.poitsToUnlock ?? 0);
        view.LabelTextLockedPoints?.GameObject.SetActive(enough);
        view.LabelPointsAreAvailable?.GameObject.SetActive(enough);
        view.LabelLicenseTitle?.GameObject.SetActive(false);
        if (view.LabelTextLockedPoints != null)
            view.LabelTextLockedPoints.Text = MenuText.Format(view.LabelLicensePointsLockedKey, StringFormatUtilities.GetIntFormattedWithComma(points));
        if (view.ContainerTextLocked?.GetComponentInChildren<UiLabel>() is { } offerLine)
            offerLine.Text = MenuText.Format("LicenseOfferLine", cfg?.aircraftName ?? "");
        SetLetters(view, cfg);
        SetBackground(view, GameConstants.MainConstants.LicenseBackgroundLocked);
        ToggleAircraftSprite(view, true, cfg?.iconAircraftUnlockedName ?? "");
        ToggleAircraftNextSprite(view, cfg?.iconToUnlock ?? "");
        if (view.BtnPlay != null) UiSystem.Current.Focused = view.BtnPlay;
    }

    private void ToggleUnlockedLicenseUI()
    {
        if (LicenseUIController is not { } view)
            return;
        SetCongratulationsFace(view, true);
        MoveLicenseCard(view, view.UnlockedPosition);
        var licence = Players.GetPlayerStatistics(0).LastUnlockedLicense;
        var cfg = Players.GetLicenseConfigsFromSet(licence);
        SetLetters(view, cfg);
        if (view.LabelAirplaneName != null) view.LabelAirplaneName.Text = cfg?.aircraftName ?? "";
        if (view.LabelPassengersNumber != null) view.LabelPassengersNumber.Text = $"{cfg?.passengersMax ?? 0}";
        SetBackground(view, GameConstants.MainConstants.LicenseBackgroundUnlocked);
        if (view.LabelLicenseTitle != null)
            view.LabelLicenseTitle.Text = Localization.Get(view.LabelLicenseTitleUnlockedKey);
        ToggleAircraftSprite(view, false, cfg?.iconAircraftUnlockedName ?? "");
        ToggleAircraftNextSprite(view, "");
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.JinglePromotion, UiAudioSource, false);
        if (view.BtnOK != null) UiSystem.Current.Focused = view.BtnOK;
    }

    private static void SetLetters(LicenseUIController view, LicenseConfigs? cfg)
    {
        var letter = Localization.Get(cfg?.letterKey ?? "");
        if (view.LabelLicenseRatingBig != null) view.LabelLicenseRatingBig.Text = letter;
        if (view.LabelLicenseRatingSmall != null) view.LabelLicenseRatingSmall.Text = letter;
    }

    private static void SetBackground(LicenseUIController view, string face)
    {
        if (view.SpriteLicense != null && face.Length > 0)
            view.SpriteLicense.SpriteName = face;
    }

    // Only the licence's own aircraft shows: a dark silhouette while it is still to earn, in its colours once earned.
    private static void ToggleAircraftSprite(LicenseUIController view, bool locked, string spriteName)
    {
        foreach (var sprite in view.SpriteAirplaneList)
        {
            var colour = locked ? view.AirplaneLockedColor : view.AirplaneUnlockedColor;
            sprite.Color = colour.WithAlpha(sprite.GameObject.Name == spriteName ? 1f : 0f);
        }
    }

    private static void ToggleAircraftNextSprite(LicenseUIController view, string spriteName)
    {
        foreach (var sprite in view.SpriteAirplaneNextList)
            sprite.Alpha = sprite.GameObject.Name == spriteName ? 1f : 0f;
    }

    // The card glides to its place when it was already on screen in the other face (the congratulations followed by
    // the next offer); a card shown for the first time simply stands there.
    private static void MoveLicenseCard(LicenseUIController view, Widget? place)
    {
        if (view.LicenseContainer is not { } card || place == null)
            return;
        var to = place.Transform.LocalPosition;
        var from = card.Transform.LocalPosition;
        if (view.LicenseContainerTween is not { } glide || from == to)
        {
            if (view.LicenseContainerTween != null)
                view.LicenseContainerTween.Enabled = false;
            card.Transform.LocalPosition = to;
            return;
        }
        glide.From = from;
        glide.To = to;
        glide.ResetToStart();
        glide.PlayForward();
    }

    private static void SetOfferFace(LicenseUIController view, bool on)
    {
        view.BtnPlay?.GameObject.SetActive(on);
        view.BtnLater?.GameObject.SetActive(on);
        view.ContainerTextLocked?.SetActive(on);
        view.LabelTitleLocked?.GameObject.SetActive(on);
        view.LabelTextLockedPoints?.GameObject.SetActive(false);
        view.LabelPointsAreAvailable?.GameObject.SetActive(false);
        view.LabelLicenseRatingSmall?.Transform.Parent?.GameObject.SetActive(on);
        if (!on)
            foreach (var sprite in view.SpriteAirplaneNextList)
                sprite.Alpha = 0f;
    }

    private static void SetCongratulationsFace(LicenseUIController view, bool on)
    {
        view.BtnOK?.GameObject.SetActive(on);
        view.LabelTitleUnlocked?.GameObject.SetActive(on);
        view.LabelScope?.GameObject.SetActive(on);
        view.LabelAirplaneName?.GameObject.SetActive(on);
        view.LabelPassengersNumber?.GameObject.SetActive(on);
        view.LabelLicenseRatingSmall?.Transform.Parent?.GameObject.SetActive(false);
    }

    public void PlayButtonPressed(LicenseUIController view)
    {
        if (missionSelected is not { } exam)
            return;
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, UiAudioSource, false);
        var builder = MissionBuildingController.MainController;
        builder.MissionPackSet = MissionPackSet.SanFrancisco;
        builder.MissionSelected = exam;
        missionSelected = null;
        World.Current.FindObjectOfType<MainMenuController>()?.EndControlledComponents();
        GameplayLoader.MainLoader.LoadMission(exam);
        NotifyOfferAnswer(AnalyticsMinorExamPopUpViewEventSet.OK);
    }

    public void LaterButtonPressed(LicenseUIController view)
    {
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuBack, UiAudioSource, false);
        if (missionSelected != null)
        {
            var player = Players.GetPlayerStatistics(0);
            postponed = (missionSelected.LicenseSet, player.TotalMissions);
        }
        missionSelected = null;
        HideAll();
        NotifyOfferAnswer(AnalyticsMinorExamPopUpViewEventSet.Later);
    }

    public void OKButtonPressed(LicenseUIController view)
    {
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, UiAudioSource, false);
        missionSelected = null;
        HideAll();
        if (MissionBuildingController.MainController.MissionSelected is { IsLicenseMission: true, LicenseSet: LicenseSet.LicenseE } && AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.Tutorial, AnalyticsMinorTutorialEventSet.LicenseE, 0f);
    }

    // The answer to the exam offer, with the licence it offered.
    private static void NotifyOfferAnswer(AnalyticsMinorExamPopUpViewEventSet answer)
    {
        if (!AnalyticsController.IsCreated)
            return;
        var next = Players.GetNextLicense(Players.GetPlayerStatistics(0).LastUnlockedLicense);
        AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.Pilot, AnalyticsMinorPilotEventSet.ExamPopUpView, next, answer, 0f);
    }
}
