/*
 * Draws one board row from the mission its index points at. The mission is looked up in the shared
 * list on each read, so the row keeps only the index and has to be refreshed when the mission
 * changes. RefreshSlot first fills or blanks the content, then sets the status tiles, then the
 * distress alerts, and finally starts the flash for the statuses that call for it. ResetSlot
 * detaches the row from its mission and blanks it.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.App;

/// <summary>One row of the mission board: departure city, licence, weather, status and Play, drawn from its mission.</summary>
public sealed class MissionSlotUIController : Component
{
    /// <summary>
    /// -1 stands for no mission; Mission then gives null.
    /// </summary>
    private int missionIndex = -1;

    public UiLabel? Destination { get; set; }

    /// <summary>The aircraft icons, one per licence, matched by picture name against the licence's icon.</summary>
    public List<UiSprite> IconLicenseList { get; } = [];
    public UiSprite? IconLicenseLetter { get; set; }
    public UiLabel? IconLicenseLabel { get; set; }
    public UiSprite? IconWeather { get; set; }
    public UiLabel? Status { get; set; }
    public UiLabel? StatusZephrel { get; set; }
    public UiButton? PlayMission { get; set; }

    /// <summary>The distress alert per difficulty, in the order Easy, Normal, Hard.</summary>
    public List<Widget> AlertSprites { get; } = [];
    public UiTween? FlashTweener { get; set; }

    /// <summary>The red frame round a row in distress.</summary>
    public Widget? DistressFrame { get; set; }

    public MissionPackConfigs? MissionPackConfigs { get; set; }
    public DifficultyLevelSet DifficultyLevel { get; set; } = DifficultyLevelSet.Easy;
    public MissionGridUIController? MissionGrid { get; set; }

    public int MissionIndex
    {
        get => missionIndex;
        set => missionIndex = value;
    }

    public MissionConfigs? Mission
    {
        get
        {
            // The mission list must exist before this is read. An index outside it gives null
            // instead of throwing, so callers test for null.
            var list = MissionBuildingController.MainController.Missions!;
            return missionIndex < 0 || missionIndex >= list.Count ? null : list[missionIndex];
        }
    }

    public static bool IsDistress(MissionStatusSet status) => status is MissionStatusSet.Zephrel or MissionStatusSet.ZephrelOver;

    public void RefreshSlot()
    {
        FlashTweener?.ResetToStart();
        // With no mission the row keeps what it last showed; only the flash has been rewound.
        if (Mission is not { } mission)
            return;
        if (mission.Status == MissionStatusSet.Empty)
            ShowEmpty();
        else
            ShowPopulated(mission);
        ShowStatus(mission.Status);
        // Has to follow ShowPopulated, which stores the difficulty that picks the alert. On an
        // empty slot the old difficulty stays, but does no harm, as an empty status is no distress
        // and turns the alerts off.
        ShowAlerts(mission.Status);
        if (mission.Status is MissionStatusSet.Zephrel or MissionStatusSet.Completed or MissionStatusSet.Failed && FlashTweener != null)
        {
            FlashTweener.ResetToStart();
            FlashTweener.PlayForward();
        }
    }

    /// <summary>Nothing on the row and no Play: the state after a board reset.</summary>
    public void ResetSlot()
    {
        MissionPackConfigs = null;
        // From here on RefreshSlot returns early, so the row stays blank until a new index is set.
        MissionIndex = -1;
        ShowEmpty();
        if (Status != null) Status.Text = "";
        if (StatusZephrel != null) StatusZephrel.Text = "";
        PlayMission?.GameObject.SetActive(false);
        foreach (var alert in AlertSprites)
            alert.GameObject.SetActive(false);
    }

    private void ShowEmpty()
    {
        if (Destination != null) Destination.Text = "";
        foreach (var icon in IconLicenseList)
            icon.Alpha = 0f;
        if (IconLicenseLetter != null) IconLicenseLetter.Enabled = false;
        if (IconLicenseLabel != null) IconLicenseLabel.Text = "";
        if (IconWeather != null)
        {
            IconWeather.SpriteName = "";
            IconWeather.Alpha = 0f;
        }
    }

    private void ShowPopulated(MissionConfigs mission)
    {
        if (Destination != null)
            Destination.Text = string.IsNullOrEmpty(mission.DepartureCityName) ? "" : Localization.Get(mission.DepartureCityName).ToUpperInvariant();
        var licence = PlayerStatisticsController.MainController.GetLicenseConfigsFromSet(mission.LicenseSet);
        // Each icon is set on every call, so the one lit for the previous mission goes out.
        // Without licence data they are all hidden.
        foreach (var icon in IconLicenseList)
            icon.Alpha = licence != null && icon.SpriteName == licence.licenseIconName ? 1f : 0f;
        if (IconLicenseLetter != null) IconLicenseLetter.Enabled = true;
        if (IconLicenseLabel != null) IconLicenseLabel.Text = Localization.Get(licence?.letterKey ?? "");
        if (IconWeather != null)
        {
            // A missing grid, missing weather or a name the grid doesn't know all end as an empty
            // picture name, and the next line then makes the icon transparent.
            IconWeather.SpriteName = MissionGrid?.GetWeatherIconFromSetName(mission.Weather?.WeatherIconSetName ?? "") ?? "";
            IconWeather.Alpha = string.IsNullOrEmpty(IconWeather.SpriteName) ? 0f : 1f;
        }
        DifficultyLevel = mission.DifficultyLevelSet;
    }

    private void ShowStatus(MissionStatusSet status)
    {
        MissionStatusConfigsSet? row = null;
        foreach (var r in GameConstants.MainConstants.MissionStatusConfigsSets)
            if (r.missionStatusSet == status)
            {
                row = r;
                break;
            }
        // A status without a row in the constants leaves the tiles and the Play button as they
        // were.
        if (row == null)
            return;
        var distress = IsDistress(status);
        // A status with no text (an empty slot) shows blank tiles.
        var text = Localization.Has(row.statusKey) ? Localization.Get(row.statusKey) : "";
        // Only the label about to be shown gets the text; the two labels share one place on the
        // row and are switched by the distress flag below.
        if (distress && StatusZephrel != null) StatusZephrel.Text = text;
        if (!distress && Status != null) Status.Text = text;
        StatusZephrel?.GameObject.SetActive(distress);
        DistressFrame?.GameObject.SetActive(distress);
        Status?.GameObject.SetActive(!distress);
        if (Status != null) Status.Color = row.statusColor;
        // Whether Play is offered comes from the status row in the constants, not from a test in
        // this class.
        PlayMission?.GameObject.SetActive(row.isActiveMission);
    }

    private void ShowAlerts(MissionStatusSet status)
    {
        // The list is matched to the difficulties by position, so with fewer than three entries
        // nothing is touched.
        if (AlertSprites.Count < 3)
            return;
        DifficultyLevelSet[] order = [DifficultyLevelSet.Easy, DifficultyLevelSet.Normal, DifficultyLevelSet.Hard];
        // In distress at Normal, only index 1 is lit; outside distress all three are switched off.
        for (var i = 0; i < 3; i++)
            AlertSprites[i].GameObject.SetActive(IsDistress(status) && DifficultyLevel == order[i]);
    }
}
