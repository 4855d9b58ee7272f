using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Scenes;

/// <summary>The pilot profile: portrait, rank and insignia, the five licences and the career's figures.</summary>
public static class ProfileBoard
{
    private static readonly (LicenseSet Licence, string Letter)[] Licences =
        [(LicenseSet.LicenseE, "LicenseLetterE"), (LicenseSet.LicenseD, "LicenseLetterD"), (LicenseSet.LicenseC, "LicenseLetterC"),
         (LicenseSet.LicenseB, "LicenseLetterB"), (LicenseSet.LicenseA, "LicenseLetterA")];

    public static Widget Build(UiRoot root, MainMenuUIController view, PlayerProfileCoordinator profile)
    {
        var panel = UiFactory.Add<Widget>(root, "PlayerProfilePanel", w => w.Stretch = UiStretch.Both);
        MenuUi.Sprite(panel, "Backdrop", "board_backdrop", 1920, 1080).Fill();
        var back = MenuUi.IconButton(panel, "Back", "icon_back", 100, view.OnMainScreenButtonClicked).At(UiAnchor.TopLeft, 50, -40);
        var kicker = MenuUi.Text(panel, "Kicker", "ProfileKicker", 28, UiTheme.Amber, FontStyle.TextBold).At(UiAnchor.TopLeft, 180, -44);
        kicker.LetterSpacing = 6;
        MenuUi.Text(panel, "Heading", "ProfileTitle", 64, UiTheme.Paper, FontStyle.TextBold).At(UiAnchor.TopLeft, 176, -76);

        var card = MenuUi.Card(panel, 1500, 760).At(UiAnchor.Bottom, 0, 60);
        profile.RankInsignia = MenuUi.Sprite(card, "Insignia", "insignia_novice", 220, 220).At(UiAnchor.TopLeft, 80, -60);
        MenuUi.Text(card, "RankCaption", "ProfileRank", 24, UiTheme.Muted, FontStyle.TextBold).At(UiAnchor.TopLeft, 340, -90).LetterSpacing = 4;
        profile.RankName = MenuUi.Text(card, "Rank", "RankNovice", 64, UiTheme.Paper, FontStyle.TextBold).At(UiAnchor.TopLeft, 336, -124);

        MenuUi.Text(card, "LicencesCaption", "ProfileLicences", 24, UiTheme.Muted, FontStyle.TextBold).At(UiAnchor.TopLeft, 80, -330).LetterSpacing = 4;
        for (var i = 0; i < Licences.Length; i++)
        {
            var badge = MenuUi.Sprite(card, Licences[i].Letter, "licence_card", 160, 102).At(UiAnchor.TopLeft, 80 + i * 190, -380);
            badge.Pivot = UiAnchor.TopLeft;
            MenuUi.Text(badge, "Letter", Licences[i].Letter, 64, UiTheme.Night, FontStyle.TextBold, UiTextAlignment.Center);
            profile.LicenseBadges[Licences[i].Licence] = badge;
        }

        var figures = UiFactory.Add<Widget>(card, "Figures", w =>
        {
            w.Stretch = UiStretch.Horizontal;
            w.Height = 140;
        }).At(UiAnchor.Bottom, 0, 60);
        profile.Points = Figure(figures, "Points", "ProfilePoints", 0);
        profile.Landings = Figure(figures, "Landings", "ProfileLandings", 1);
        profile.Failed = Figure(figures, "Failed", "ProfileFailed", 2);
        profile.Passengers = Figure(figures, "Passengers", "ProfilePassengers", 3);
        profile.Stars = Figure(figures, "Stars", "ProfileStars", 4);
        profile.FlightTime = Figure(figures, "FlightTime", "ProfileFlightTime", 5);
        view.DefaultFocus[panel] = back;
        return panel;
    }

    private static UiLabel Figure(Widget parent, string name, string captionKey, int column)
    {
        var group = UiFactory.Add<Widget>(parent, name, w => w.Size = new System.Numerics.Vector2(230, 140))
            .At(UiAnchor.Left, 80 + 115 + column * 225, 0);
        var value = UiFactory.Label(group, "Value", "0", 52, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Center).At(UiAnchor.Top, 0, -10);
        MenuUi.Text(group, "Caption", captionKey, 22, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 10).LetterSpacing = 3;
        return value;
    }
}
