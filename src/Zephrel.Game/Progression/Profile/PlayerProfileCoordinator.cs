using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;

namespace Zephrel.Game.Progression;

/// <summary>
/// The pilot profile's logic: fills the career's figures and the rank picture when the board opens, pages through the
/// licences after the first (the tutorial's), and takes the player to the exam of a licence not yet held.
/// </summary>
public sealed class PlayerProfileCoordinator : LifecycleHandler
{
    private int licenseIndex = 1;
    private int reportedIndex = 1;
    private bool opened;

    public PlayerProfileUIController? PlayerProfileUIController { get; set; }
    public MainMenuUIController? MainMenuUIController { get; set; }

    /// <summary>Position in the licence order of the licence shown.</summary>
    public int LicenseIndex => licenseIndex;
    public bool IsOpened => opened;

    private static IReadOnlyList<LicenseSet> Sorting => GameConstants.MainConstants.LicenseSorting;

    /// <summary>Unlocked packs that are not bundles, as the current economy model counts them.</summary>
    public static int UnlockedMissionPacksNotBoundleCount
    {
        get
        {
            var model = RemoteConfiguration.MainController.CurrentConfig;
            var bundles = GameConstants.MainConstants.ActiveBoundlePacks;
            var count = 0;
            foreach (var record in MissionPackStatisticsController.MainController.MissionPacks)
                if (!bundles.Contains(record.MissionPack) && model.IsMissionPackUnlocked(record))
                    count++;
            return count;
        }
    }

    /// <summary>
    /// The licence the board opens on: the one after the last passed, never the tutorial's (position 0), and never past
    /// the end of the licence order, however many licences are active.
    /// </summary>
    public static int OpeningLicenseIndex(LicenseSet lastUnlocked, IReadOnlyList<LicenseSet> sorting, int activeLicenses)
    {
        var last = Math.Max(1, Math.Min(activeLicenses, sorting.Count - 1));
        return Math.Clamp(IndexOf(sorting, lastUnlocked) + 1, 1, last);
    }

    public override void OnComponentStarted()
    {
        if (MainMenuUIController is { } shell)
        {
            shell.PlayerProfileDidOpen -= OnPlayerProfileBoardOpened;
            shell.PlayerProfileDidClose -= OnPlayerProfileBoardClosed;
            shell.PlayerProfileDidOpen += OnPlayerProfileBoardOpened;
            shell.PlayerProfileDidClose += OnPlayerProfileBoardClosed;
        }
        PlayerProfileUIController?.ResetUI();
    }

    public override void OnComponentEnded()
    {
        if (MainMenuUIController is not { } shell)
            return;
        shell.PlayerProfileDidOpen -= OnPlayerProfileBoardOpened;
        shell.PlayerProfileDidClose -= OnPlayerProfileBoardClosed;
    }

    private void OnPlayerProfileBoardOpened(MainMenuUIController shell)
    {
        var player = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        SetupPlayerProfile(player);
        licenseIndex = OpeningLicenseIndex(player.LastUnlockedLicense, Sorting, GameConstants.MainConstants.ActiveLicenses.Count);
        reportedIndex = licenseIndex;
        ShowLicense();
        shell.OpenPlayerProfileBoard();
        opened = true;
        // Keys and the pad start on the exam button when the card offers one.
        if (PlayerProfileUIController?.LicensePlayButton is { GameObject.ActiveInHierarchy: true } play && !MenuPopups.AnyOpen)
            UiSystem.Current.Focused = play;
    }

    private void OnPlayerProfileBoardClosed(MainMenuUIController shell)
    {
        if (opened)
            Analytics(a => a.NotifyAnalyticEvent(AnalyticsMainEventSet.Pilot, AnalyticsMinorPilotEventSet.Exit, 0f));
        opened = false;
    }

    public void OnLicenseForwardButtonPressed() => Page(+1);

    public void OnLicenseBackwardButtonPressed() => Page(-1);

    /// <summary>The exam button: the San Francisco board, where the exam of the next licence is offered.</summary>
    public void OnLicensePlayButtonClicked()
    {
        Select();
        var shown = ShownLicense;
        App.LicenseCoordinator.OfferOnNextBoard();
        MainMenuUIController?.NotifyMissionBoardOpenedExternal(MissionPackSet.SanFrancisco);
        Analytics(a => a.NotifyAnalyticEvent(AnalyticsMainEventSet.Pilot, AnalyticsMinorPilotEventSet.ExamShortcut, shown, 0f));
        if (MainMenuUIController != null)
            OnPlayerProfileBoardClosed(MainMenuUIController);
    }

    public LicenseSet ShownLicense => licenseIndex >= 0 && licenseIndex < Sorting.Count ? Sorting[licenseIndex] : LicenseSet.None;

    private void Page(int step)
    {
        Select();
        // The arrows hide at the ends; the index stays between the first licence after the tutorial's and the last.
        licenseIndex = Math.Clamp(licenseIndex + step, 1, Math.Max(1, Sorting.Count - 1));
        ShowLicense();
    }

    private void ShowLicense()
    {
        SetupFlightLicense(ShownLicense);
        ScrollLicensePositionMark();
    }

    private void SetupPlayerProfile(PlayerStatistics player)
    {
        if (PlayerProfileUIController is not { } view)
            return;
        LocalizationUtilities.LocalizeLabel(view.ClassStatusLabel, view.GetLocalizationKeyFromDriverClass(player.Class));
        PlayerProfileUIController.Set(view.PointsStatusLabel, StringFormatUtilities.GetIntFormattedWithComma(player.TotalScorePoints));
        PlayerProfileUIController.Set(view.StarsStatusLabel, Plain(player.StarCount));
        PlayerProfileUIController.Set(view.FlightTotalTimeLabel, FlightTime(player.TotalFlightTime));
        PlayerProfileUIController.Set(view.MissionsTotalLabel, Plain(player.TotalMissions));
        PlayerProfileUIController.Set(view.MissionsPassedLabel, Plain(player.MissionsPassed));
        PlayerProfileUIController.Set(view.MissionsFailedLabel, Plain(player.MissionsFailed));
        PlayerProfileUIController.Set(view.UnlockedPacksLabel,
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", UnlockedMissionPacksNotBoundleCount, GameConstants.MainConstants.ActiveMissionPacks.Count));
        PlayerProfileUIController.Set(view.PassengersSavedLabel, Passengers(player.SavedPassengers, player.TotalPassengers));
        view.SetupPhoto(player.Class);
    }

    /// <summary>Whole hours (as many as there are), minutes and seconds, the seconds raised to the next whole one.</summary>
    public static string FlightTime(float seconds)
    {
        var s = (long)Math.Ceiling(Math.Max(0.0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", s / 3600, s / 60 % 60, s % 60);
    }

    /// <summary>The share saved, to the nearest whole per cent (halves to even), over the counts.</summary>
    public static string Passengers(int saved, int total)
    {
        var percent = total <= 0 ? 0 : Mathx.RoundToInt((float)saved / total * 100f);
        return string.Format(CultureInfo.InvariantCulture, "{0}%\n{1}/{2}", percent, saved, total);
    }

    private void SetupFlightLicense(LicenseSet licence)
    {
        if (licence == LicenseSet.None || PlayerProfileUIController is not { } view)
            return;
        var players = PlayerStatisticsController.MainController;
        view.ClearFlightLicense();
        if (players.GetLicenseConfigsFromSet(licence) is not { } row)
            return;
        var letter = players.GetLocalizationKeyFromLicenseLetter(licence);
        var unlocked = IndexOf(Sorting, players.GetPlayerStatistics(0).LastUnlockedLicense) >= licenseIndex;
        if (unlocked)
            view.SetupUnlockedFlightLicense(row, letter, players.GetAircraftNameFromLicense(licence));
        else
            view.SetupLockedFlightLicense(row, letter);
        view.SetupIconFlightLicense(row, letter, !unlocked);
    }

    private void ScrollLicensePositionMark()
    {
        var count = Sorting.Count;
        var position = Math.Clamp(licenseIndex, 0, Math.Max(0, count - 1));
        PlayerProfileUIController?.SetupPager(licenseIndex + 1 < count, licenseIndex > 1,
            string.Format(CultureInfo.InvariantCulture, "{0} / {1}", position, count - 1));
        if (licenseIndex == reportedIndex)
            return;
        reportedIndex = licenseIndex;
        var shown = ShownLicense;
        Analytics(a => a.NotifyAnalyticEvent(AnalyticsMainEventSet.Pilot, AnalyticsMinorPilotEventSet.View, shown, 0f));
    }

    private void Select() =>
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, MainMenuUIController?.UIAudioSource, false);

    private static void Analytics(Action<AnalyticsController> send)
    {
        if (AnalyticsController.IsCreated)
            send(AnalyticsController.MainController);
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static int IndexOf(IReadOnlyList<LicenseSet> sorting, LicenseSet licence)
    {
        for (var i = 0; i < sorting.Count; i++)
            if (sorting[i] == licence)
                return i;
        return -1;
    }

    /// <summary>The pilot's portrait at a rank.</summary>
    public static string PortraitOf(DriverClassSet rank) => "pilot_" + rank.ToString().ToLowerInvariant();
}
