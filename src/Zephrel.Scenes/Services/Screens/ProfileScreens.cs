/*
 * Builds the achievements list and the leaderboard list as modal popups from ServiceScreenKit.
 * Both read the LocalGameServices data once, while building, so an open screen doesn't follow
 * later changes. Achievements come from AchievementCenter and scroll; leaderboards come from the
 * mission pack configs and are laid out straight on the card. ServiceScreens.Open calls these
 * methods and keeps the returned roots, so that the back key can close the top one.
 */
using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;

namespace Zephrel.Scenes;

/// <summary>The local game-services screens: every achievement with its progress, and the best score of each pack.</summary>
internal static class ProfileScreens
{
    private const float Width = 1400, Height = 900, RowWidth = 1280;

    // Achievement rows: five whole rows show at a time; the rest scroll into view as the focus moves onto them.
    private const float AchievementRow = 110, AchievementStep = 124, AchievementRowsShown = 5;
    /// <summary>
    /// Five steps less the gap after the last row: 5 * 124 - 14 = 606.
    /// </summary>
    private const float ListHeight = AchievementRowsShown * AchievementStep - (AchievementStep - AchievementRow);

    /// <summary>
    /// Lists achievements in the controller's order; without an AchievementCenter the list is
    /// empty. The popup is 606 + 210 = 816 high: 170 above the list for the band and a margin, and
    /// 40 below it.
    /// </summary>
    public static UiRoot Achievements(LocalGameServices service)
    {
        var (root, card) = ServiceScreenKit.Popup("AchievementsScreen", Width, ListHeight + 210,
            ServiceScreenKit.Text("ServicesAchievementsKicker"), ServiceScreenKit.Text("ServicesAchievementsTitle"));
        var list = UiFactory.ScrollView(card, "List", RowWidth, ListHeight, UiScrollMovement.Vertical).At(UiAnchor.Top, 0, -170);
        var rows = AchievementCenter.IsCreated ? AchievementCenter.MainController.Achievements.ToList() : [];
        var y = 0f;
        foreach (var achievement in rows)
        {
            var config = achievement.Config;
            // An achievement without a config counts as not unlocked, which is what makes the
            // config! further down valid.
            var unlocked = config != null && service.Data.Achievements.TryGetValue(config.GooglePlayIdentifier, out _);
            // Either the local profile's unlock or the game's own completion marks a row as done,
            // but only the unlock carries a date. A row completed without one is green yet still
            // shows its points.
            var done = unlocked || achievement.IsCompleted;
            // A hidden achievement keeps its title and text covered until it is done; its points
            // and progress bar show regardless.
            var secret = config is { hidden: true } && !done;
            var row = ServiceScreenKit.Row(list.Content!, achievement.GameObject.Name, RowWidth, AchievementRow, y, done);
            // Keys and the pad step through the rows, which scrolls the list; a row does nothing when pressed.
            UiFactory.Add<UiSelectable>(row, "Focus", s => s.Target = row).Fill();
            UiFactory.Label(row, "Title", secret ? ServiceScreenKit.Text("ServicesHidden") : config?.title ?? "", 36,
                done ? UiTheme.Paper : UiTheme.Muted, FontStyle.TextBold).At(UiAnchor.TopLeft, 40, -16);
            UiFactory.Label(row, "Text", secret ? ServiceScreenKit.Text("ServicesHiddenText") : config?.initialDescription ?? "", 26, UiTheme.Muted)
                .At(UiAnchor.BottomLeft, 40, 18);
            var state = unlocked
                ? ServiceScreenKit.Format("ServicesUnlocked", service.Data.Achievements[config!.GooglePlayIdentifier].ToLocalTime().ToString("d MMM yyyy", CultureInfo.InvariantCulture).ToUpperInvariant())
                : ServiceScreenKit.Format("ServicesPoints", (config?.points ?? 0).ToString("0", CultureInfo.InvariantCulture));
            UiFactory.Label(row, "State", state, 26, done ? UiTheme.Green : UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Right)
                .At(UiAnchor.TopRight, -40, -22);
            UiFactory.ProgressBar(row, "Progress", 300, 14, done ? UiTheme.Green : UiTheme.Amber, achievement.Progress).At(UiAnchor.BottomRight, -40, 26);
            y -= AchievementStep;
        }
        // After the loop -y is the row count times 124. Three rows give 372, raised to 606 so the
        // content is never shorter than the view; ten give 1240 and scroll.
        list.Content!.Height = Math.Max(ListHeight, -y);
        // In the band, above the list, so that stepping down the rows never jumps to it halfway.
        CloseButton(card, root).At(UiAnchor.TopRight, -60, -40);
        return root;
    }

    /// <summary>
    /// Shows one row for each pack that has a leaderboard ID and lights the one whose ID equals
    /// highlight. Null lights none, because packs with an empty ID are skipped before the
    /// comparison.
    /// </summary>
    public static UiRoot Leaderboards(LocalGameServices service, string? highlight)
    {
        var (root, card) = ServiceScreenKit.Popup("LeaderboardsScreen", Width, Height,
            ServiceScreenKit.Text("ServicesLeaderboardsKicker"), ServiceScreenKit.Text("ServicesLeaderboardsTitle"));
        var y = -180f;
        foreach (var pack in GameConstants.MainConstants.MissionPackGenericConfigs)
        {
            if (string.IsNullOrEmpty(pack.googlePlayLeaderboardID))
                continue;
            var lit = pack.googlePlayLeaderboardID == highlight;
            var row = ServiceScreenKit.Row(card, pack.missionPackSet.ToString(), RowWidth, 80, y, lit);
            var name = Localization.Get(pack.missionPackNameKey);
            // Getting the key itself back is taken to mean that no text exists. The set's name
            // then stands in, with a space wherever a capital follows a small letter, so a name
            // like NightFlight would read "Night Flight".
            if (name == pack.missionPackNameKey)
                name = System.Text.RegularExpressions.Regex.Replace(pack.missionPackSet.ToString(), "(?<=[a-z])(?=[A-Z])", " ");
            UiFactory.Label(row, "Pack", name.ToUpperInvariant(), 36, UiTheme.Paper, FontStyle.TextBold).At(UiAnchor.Left, 40, 0).LetterSpacing = 4;
            var best = service.Data.BestScores.TryGetValue(pack.googlePlayLeaderboardID, out var score)
                ? score.ToString("N0", CultureInfo.InvariantCulture)
                : ServiceScreenKit.Text("ServicesNoScore");
            // A failed lookup leaves score at 0, so the missing-score text gets the smaller muted
            // style. A stored score of 0 is printed as "0" in that same style.
            UiFactory.Label(row, "Score", best, score > 0 ? 40 : 32, score > 0 ? UiTheme.Amber : UiTheme.Muted, score > 0 ? FontStyle.Figures : FontStyle.TextBold, UiTextAlignment.Right)
                .At(UiAnchor.Right, -40, 0);
            y -= 92;
        }
        CloseButton(card, root);
        return root;
    }

    /// <summary>
    /// Places the button at the bottom centre with the default focus, and returns it so that
    /// Achievements can move it into the band.
    /// </summary>
    private static UiButton CloseButton(UiSprite card, UiRoot root)
    {
        var close = UiFactory.Button(card, "Close", ServiceScreenKit.Text("ServicesClose"), 260, 70, primary: true, _ => ServiceScreenKit.Close(root))
            .At(UiAnchor.Bottom, 0, 40);
        close.IsDefaultFocus = true;
        return close;
    }
}
