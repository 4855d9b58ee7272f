using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Progression;

/// <summary>
/// The pilot profile's passive view: the career's figures, the rank with its insignia and portrait, and one licence
/// card at a time with its corner badge, exam button and pager. The coordinator decides what each shows.
/// </summary>
public sealed partial class PlayerProfileUIController : Component
{
    public UiLabel? ClassStatusLabel { get; set; }
    public UiLabel? PointsStatusLabel { get; set; }
    public UiLabel? StarsStatusLabel { get; set; }
    public UiLabel? FlightTotalTimeLabel { get; set; }
    public UiLabel? MissionsTotalLabel { get; set; }
    public UiLabel? MissionsPassedLabel { get; set; }
    public UiLabel? MissionsFailedLabel { get; set; }
    public UiLabel? UnlockedPacksLabel { get; set; }
    public UiLabel? PassengersSavedLabel { get; set; }
    public UiLabel? StarsToNextRankLabel { get; set; }

    /// <summary>Every insignia and portrait of the board; <see cref="RankSpriteConfigs"/> says which belong to a rank.</summary>
    public List<UiSprite> ProfileRankSprites { get; } = [];
    public List<RankSpriteConfigs> RankSpriteConfigs { get; } = [];
    public List<DriverClassLocalizationSet> DriverClassLocalizationSets { get; } = [];

    public GameObject? LoadingGUI { get; set; }

    /// <summary>The next rank's caption and stars; hidden at the top rank, which has none.</summary>
    public GameObject? NextRankRoot { get; set; }

    /// <summary>The rank's name key, or null when the table has no row for it.</summary>
    public string? GetLocalizationKeyFromDriverClass(DriverClassSet rank)
    {
        foreach (var row in DriverClassLocalizationSets)
            if (row.driverClassSet == rank)
                return row.driverClassKey;
        return null;
    }

    /// <summary>The rank's name in the current language, or empty when the table has no row for it.</summary>
    public string GetLocalizedRankName(DriverClassSet rank) => LocalizationUtilities.GetLocalizedString(GetLocalizationKeyFromDriverClass(rank));

    public void ResetUI()
    {
        LoadingGUI?.SetActive(false);
        foreach (var sprite in ProfileRankSprites)
            Show(sprite, false);
    }

    /// <summary>The portrait and insignia of the rank, with the stars its next rank takes; nothing for a rank without a row.</summary>
    public void SetupPhoto(DriverClassSet rank)
    {
        foreach (var row in GameConstants.MainConstants.RankConfigs)
        {
            if (row.rankSet != rank)
                continue;
            SetupRankSprite(rank);
            Set(StarsToNextRankLabel, row.nextRankStars);
            NextRankRoot?.SetActive(row.nextRankStars.Length > 0);
            return;
        }
    }

    /// <summary>Shows the pictures of the rank's first row; other pictures are left as they are.</summary>
    public void SetupRankSprite(DriverClassSet rank)
    {
        foreach (var row in RankSpriteConfigs)
        {
            if (row.rankSet != rank)
                continue;
            foreach (var sprite in row.rankUI)
                Show(sprite, true);
            return;
        }
    }

    /// <summary>Sets a figure's text.</summary>
    public static void Set(UiLabel? label, string text)
    {
        if (label.Exists())
            label.Text = text;
    }

    private static void Show(Widget? widget, bool shown)
    {
        if (widget.Exists())
            widget.GameObject.SetActive(shown);
    }
}
