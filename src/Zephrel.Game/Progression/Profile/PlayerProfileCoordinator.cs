using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>The pilot profile: rank with its insignia, the licences held, and the career's figures.</summary>
public sealed class PlayerProfileCoordinator : LifecycleHandler
{
    public MainMenuUIController? MainMenuUIController { get; set; }
    public UiLabel? RankName { get; set; }
    public UiSprite? RankInsignia { get; set; }
    public UiLabel? Points { get; set; }
    public UiLabel? Landings { get; set; }
    public UiLabel? Failed { get; set; }
    public UiLabel? Passengers { get; set; }
    public UiLabel? Stars { get; set; }
    public UiLabel? FlightTime { get; set; }

    /// <summary>The licence badges in the licence order; a held licence is lit.</summary>
    public Dictionary<LicenseSet, Widget> LicenseBadges { get; } = [];

    public override void OnComponentStarted()
    {
        if (MainMenuUIController is not { } view)
            return;
        view.PlayerProfileDidOpen -= OnProfileOpened;
        view.PlayerProfileDidOpen += OnProfileOpened;
    }

    public override void OnComponentEnded()
    {
        if (MainMenuUIController is { } view)
            view.PlayerProfileDidOpen -= OnProfileOpened;
    }

    private void OnProfileOpened(MainMenuUIController view)
    {
        Refresh();
        view.OpenPlayerProfileBoard();
    }

    public void Refresh()
    {
        var player = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        LocalizationUtilities.LocalizeLabel(RankName, GetLocalizationKeyFromDriverClass(player.Class));
        if (RankInsignia != null)
            RankInsignia.SpriteName = InsigniaOf(player.Class);
        Set(Points, StringFormatUtilities.GetIntFormattedWithComma(player.TotalScorePoints));
        Set(Landings, player.MissionsPassed.ToString(CultureInfo.InvariantCulture));
        Set(Failed, player.MissionsFailed.ToString(CultureInfo.InvariantCulture));
        Set(Passengers, StringFormatUtilities.GetIntFormattedWithComma(player.SavedPassengers));
        Set(Stars, player.StarCount.ToString(CultureInfo.InvariantCulture));
        var minutes = (int)(player.TotalFlightTime / 60f);
        Set(FlightTime, $"{minutes / 60}:{minutes % 60:00}");
        foreach (var (licence, badge) in LicenseBadges)
            badge.Alpha = player.UnlockedLicenses.Contains(licence) ? 1f : 0.25f;
    }

    private static void Set(UiLabel? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    /// <summary>The rank's name key, from the rank table.</summary>
    public static string GetLocalizationKeyFromDriverClass(DriverClassSet rank)
    {
        foreach (var row in GameConstants.MainConstants.RankConfigs)
            if (row.rankSet == rank)
                return row.rankNameKey;
        return "";
    }

    /// <summary>The insignia picture of a rank: one more stripe, then stars, from rank to rank.</summary>
    public static string InsigniaOf(DriverClassSet rank) => "insignia_" + rank.ToString().ToLowerInvariant();
}
