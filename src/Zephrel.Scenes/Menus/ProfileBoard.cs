/*
 * Builds the pilot's profile panel and ties its widgets to a PlayerProfileUIController. Build
 * creates that controller first and gives it to the coordinator; BuildPilot, BuildLicences and
 * BuildFigures then each make one card and store its labels, sprites and buttons in the
 * controller. Portraits, rank entries and aircraft are generated from the game constants, and the
 * career figures from the Figures table. Pager and exam clicks go to the coordinator, the back
 * button to the menu shell.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;

namespace Zephrel.Scenes;

/// <summary>The pilot profile: portrait, rank and insignia, one licence card at a time with its pager, and the career's figures.</summary>
public static class ProfileBoard
{
    /// <summary>
    /// Licence aircraft are drawn from this atlas, so it has to be set on each such sprite after
    /// UiFactory creates it.
    /// </summary>
    private static readonly UiAtlas AircraftAtlas = new("Aircraft", "aircraft");
    private static readonly Color Ink = UiTheme.Night;

    public static Widget Build(UiRoot root, MainMenuUIController shell, PlayerProfileCoordinator profile)
    {
        var panel = UiFactory.Add<Widget>(root, "PlayerProfilePanel", w => w.Stretch = UiStretch.Both);
        MenuUi.Sprite(panel, "Backdrop", "board_backdrop", 1920, 1080).Fill();
        var back = MenuUi.IconButton(panel, "Back", "icon_back", 100, shell.OnMainScreenButtonClicked).At(UiAnchor.TopLeft, 50, -40);
        var kicker = MenuUi.Text(panel, "Kicker", "ProfileKicker", 28, UiTheme.Amber, FontStyle.TextBold).At(UiAnchor.TopLeft, 180, -44);
        kicker.LetterSpacing = 6;
        MenuUi.Text(panel, "Heading", "ProfileTitle", 64, UiTheme.Paper, FontStyle.TextBold).At(UiAnchor.TopLeft, 176, -76);

        var view = panel.AddComponent<PlayerProfileUIController>(v =>
        {
            v.LicenseIconActiveKey = "ProfileLicenceHeld";
            v.LicenseIconWatingKey = "ProfileLicenceWaiting";
            v.LicensePlayDescriptionKey = "LicenseFly";
            v.PlayLicenseButtonColor = UiTheme.Amber;
        });
        // The coordinator holds the controller from here on, but the controller's widget fields
        // are filled only by the three calls below, so nothing should read them before Build
        // returns.
        profile.PlayerProfileUIController = view;
        BuildPilot(panel, view);
        BuildLicences(panel, view, profile);
        BuildFigures(panel, view);
        shell.DefaultFocus[panel] = back;
        return panel;
    }

    // The portrait with the insignia pinned to its corner, the rank's name and the stars its next rank takes.
    private static void BuildPilot(Widget panel, PlayerProfileUIController view)
    {
        // This card spans -680 to -240 from the centre and the licence card -220 to 680, which
        // leaves 20 between them. Together they are 1360 wide, the width of the figures card
        // below, so a change to one width or offset affects all three.
        var card = MenuUi.Card(panel, 440, 620).At(UiAnchor.Top, -460, -160);
        var frame = UiFactory.Add<Widget>(card, "Portrait", w => w.Size = new Vector2(300, 300)).At(UiAnchor.Top, 0, -50);
        var insignia = UiFactory.Add<Widget>(card, "Insignia", w => w.Size = new Vector2(120, 120)).At(UiAnchor.Top, 130, -280);
        var (parts, rows) = Insignia.Build(insignia, 120);
        // This list takes all insignia parts and, in the loop, one portrait per rank. The
        // RankSpriteConfigs entries then say which sprites belong to which rank.
        view.ProfileRankSprites.AddRange(parts);
        foreach (var row in GameConstants.MainConstants.RankConfigs)
        {
            // The portraits of all ranks lie on top of one another in the same 300 by 300 frame,
            // so only the current rank's may be visible.
            var photo = MenuUi.Sprite(frame, "Photo_" + row.rankSet, PlayerProfileCoordinator.PortraitOf(row.rankSet), 300, 300);
            view.ProfileRankSprites.Add(photo);
            // A rank without an insignia row gets an empty list here, so its entry holds the
            // portrait alone and the spread below does not meet a null.
            var badge = rows.Find(r => r.rankSet == row.rankSet)?.rankUI ?? [];
            view.RankSpriteConfigs.Add(new RankSpriteConfigs { rankSet = row.rankSet, rankUI = [photo, .. badge] });
            // The rank's name key is stored under the same rank set as its sprites, so one lookup
            // value finds both.
            view.DriverClassLocalizationSets.Add(new DriverClassLocalizationSet { driverClassSet = row.rankSet, driverClassKey = row.rankNameKey });
        }
        MenuUi.Text(card, "RankCaption", "ProfileRank", 24, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -384).LetterSpacing = 4;
        view.ClassStatusLabel = MenuUi.Text(card, "Rank", "RankNovice", 54, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -416);
        var next = UiFactory.Add<Widget>(card, "NextRank", w => w.Size = new Vector2(400, 110)).At(UiAnchor.Bottom, 0, 30);
        MenuUi.Text(next, "Caption", "ProfileNextRank", 22, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top).LetterSpacing = 3;
        var stars = UiFactory.Add<Widget>(next, "Stars", w => w.Size = new Vector2(110, 50)).At(UiAnchor.Bottom, 0, 4);
        // The star is 36 wide at the right edge, so an offset of 46 leaves 10 between it and the
        // number. Being right-aligned, a longer number grows to the left, away from the star.
        view.StarsToNextRankLabel = UiFactory.Label(stars, "Value", "", 40, UiTheme.Amber, FontStyle.Figures, UiTextAlignment.Right).At(UiAnchor.Right, -46, 0);
        UiFactory.Sprite(stars, "Star", "star", 36, 36, UiTheme.Amber).At(UiAnchor.Right);
        // The root covers caption, number and star, so the block can be switched off as one when
        // there is no next rank to show.
        view.NextRankRoot = next.GameObject;
    }

    // One licence at a time: the card with its letter, aircraft and badge, the passengers or the exam button, and the pager.
    private static void BuildLicences(Widget panel, PlayerProfileUIController view, PlayerProfileCoordinator profile)
    {
        var area = MenuUi.Card(panel, 900, 620).At(UiAnchor.Top, 230, -160);
        MenuUi.Text(area, "Caption", "ProfileLicences", 24, UiTheme.Muted, FontStyle.TextBold).At(UiAnchor.TopLeft, 50, -40).LetterSpacing = 4;
        view.LicenseScrollPosition = UiFactory.Label(area, "Position", "", 28, UiTheme.Muted, FontStyle.Figures, UiTextAlignment.Right).At(UiAnchor.TopRight, -50, -38);

        var card = MenuUi.Sprite(area, "Licence", "license_card_locked", 520, 330).At(UiAnchor.Top, 0, -96);
        view.LicenseBackground = card;
        view.LicenseLetterSelected = MenuUi.Text(card, "Letter", "LicenseLetterE", 96, Ink, FontStyle.TextBold).At(UiAnchor.TopLeft, 40, -14);
        // One aircraft per licence, all in the same place on the card. This list and
        // LicenseAirplaneNextList are filled from the same sets in the same order, so an index
        // means the same licence in both.
        foreach (var set in GameConstants.MainConstants.Values.LicenseConfigsSets)
        {
            var name = set.licenseConfigs.iconAircraftUnlockedName;
            var plane = UiFactory.Sprite(card, name, name, 360, 135).At(UiAnchor.Bottom, 40, 90);
            plane.Atlas = AircraftAtlas;
            view.LicenseAirplaneList.Add(plane);
        }
        view.LicenseSelectedAirplaneName = MenuUi.Text(card, "Aircraft", "", 30, Ink, FontStyle.TextBold).At(UiAnchor.BottomLeft, 52, 36);
        view.LicenseSelectedAirplaneName.LetterSpacing = 2;

        var badge = UiFactory.Rect(card, "Badge", 116, 116, UiTheme.Night, 58).At(UiAnchor.TopRight, -30, -30);
        view.LicenseLetterBackgroundNext = badge;
        // A held licence fades the backing out and shows the tick beneath it.
        UiFactory.Sprite(badge, "Held", "check", 60, 60, UiTheme.Green).At(UiAnchor.Center);
        // It must come after the tick: at 96 across it covers the 60 wide tick on the same centre,
        // which is what hides the tick until the backing fades.
        var backing = UiFactory.Rect(badge, "Backing", 96, 96, UiTheme.Steel, 48).At(UiAnchor.Center);
        view.LicenseLetterNext = MenuUi.Text(backing, "Letter", "LicenseLetterE", 52, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Center, 0, 8);
        foreach (var set in GameConstants.MainConstants.Values.LicenseConfigsSets)
        {
            // Here iconToUnlock only names the object; the picture is the same aircraft sprite as
            // on the card, reduced to 84 by 32.
            var next = UiFactory.Sprite(badge, set.licenseConfigs.iconToUnlock, set.licenseConfigs.iconAircraftUnlockedName, 84, 32, UiTheme.Amber).At(UiAnchor.Bottom, 0, 8);
            next.Atlas = AircraftAtlas;
            view.LicenseAirplaneNextList.Add(next);
        }
        view.LicenseNextPoints = MenuUi.Text(area, "State", "ProfileLicenceHeld", 26, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -446);
        view.LicenseNextPoints.LetterSpacing = 4;
        // The board has no visible place for these values, yet the controller has fields for them,
        // so they get inactive labels instead of staying null.
        view.LicenseNextPointsValue = Hidden(area, "NextPointsValue");
        view.LicenseNextPointsPoints = Hidden(area, "NextPointsPoints");
        view.LicenseSelectedPointsRemaining.Add(Hidden(area, "PointsRemaining"));
        view.LicenseSelectedPointsRemainingValue = Hidden(area, "PointsRemainingValue");

        var passengers = MenuUi.Text(area, "PassengersCaption", "ProfilePassengersRange", 24, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 88);
        passengers.LetterSpacing = 4;
        view.LicenseSelectedPassengers.Add(passengers);
        view.LicenseSelectedPassengersValue = UiFactory.Label(area, "Passengers", "", 44, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 30);

        // The button reaches from 34 to 124 above the card's bottom, across the passengers' number
        // at 30 and their caption at 88. The two must therefore not be visible together.
        var play = MenuUi.Button(area, "TakeExam", "LicenseFly", 360, 90, true, profile.OnLicensePlayButtonClicked).At(UiAnchor.Bottom, 0, 34);
        view.LicensePlayButton = play;
        // The cast gives null if the button's target is not a UiSprite, so the skin field may be
        // empty.
        view.LicenseButtonSkin = play.Target as UiSprite;
        view.LicenseButtonLabel = play.Label;

        // The arrows are centred on the licence card and not on the area: the card's middle lies
        // 96 + 330 / 2 = 261 below the top, the area's at 310, hence 49 up. Move the card and this
        // offset changes with it.
        view.BackwardButton = MenuUi.IconButton(area, "Previous", "icon_back", 90, profile.OnLicenseBackwardButtonPressed).At(UiAnchor.Left, 40, 49);
        view.ForwardButton = MenuUi.IconButton(area, "Next", "icon_next", 90, profile.OnLicenseForwardButtonPressed).At(UiAnchor.Right, -40, 49);
    }

    /// <summary>
    /// The label is complete apart from being inactive, so code that sets its text works as on a
    /// visible one.
    /// </summary>
    private static UiLabel Hidden(Widget parent, string name)
    {
        var label = UiFactory.Label(parent, name, "", 24);
        label.GameObject.SetActive(false);
        return label;
    }

    // Each figure with its size and lines: the saved passengers read as a percentage over a count, smaller, so the
    // two lines stand where the other figures stand one.
    private static readonly (string Key, float Size, int Lines, Action<PlayerProfileUIController, UiLabel> Bind)[] Figures =
    [
        ("ProfilePoints", 32, 1, (v, l) => v.PointsStatusLabel = l),
        ("ProfileStars", 32, 1, (v, l) => v.StarsStatusLabel = l),
        ("ProfileFlightTime", 32, 1, (v, l) => v.FlightTotalTimeLabel = l),
        ("ProfileFlights", 32, 1, (v, l) => v.MissionsTotalLabel = l),
        ("ProfileLandings", 32, 1, (v, l) => v.MissionsPassedLabel = l),
        ("ProfileFailed", 32, 1, (v, l) => v.MissionsFailedLabel = l),
        ("ProfileAirports", 32, 1, (v, l) => v.UnlockedPacksLabel = l),
        ("ProfilePassengers", 24, 2, (v, l) => v.PassengersSavedLabel = l),
    ];

    /// <summary>
    /// Runs through the Figures table and lets each row's Bind store the new label in its
    /// controller field. The column is 1360 / 8 = 170 wide, and that 8 is written apart from the
    /// table: a ninth row would start at 1360, past the card's edge, unless the divisor is raised
    /// too.
    /// </summary>
    private static void BuildFigures(Widget panel, PlayerProfileUIController view)
    {
        // Design units: the figures share one centre line 60 below the card's top; a long figure shrinks to its column.
        const float width = 1360, column = width / 8, centre = 60, spacing = 4;
        var card = MenuUi.Card(panel, width, 200).At(UiAnchor.Bottom, 0, 50);
        for (var i = 0; i < Figures.Length; i++)
        {
            var (key, size, lines, bind) = Figures[i];
            var group = UiFactory.Add<Widget>(card, key, w => w.Size = new Vector2(column, 200)).At(UiAnchor.Left, i * column, 0);
            // One line of 32 gives 36, two lines of 24 give 56.
            var height = lines * (size + spacing);
            // The offset puts the label's middle 60 below the top whatever its height: 36 / 2 - 60
            // = -42, so it spans 42 to 78, and 56 / 2 - 60 = -32, so it spans 32 to 88.
            var value = UiFactory.Label(group, "Value", "0", size, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Center).At(UiAnchor.Top, 0, height / 2 - centre);
            value.LineSpacing = spacing;
            value.Overflow = UiOverflow.Shrink;
            value.VerticalAlignment = UiVerticalAlignment.Middle;
            // The fixed box is what Shrink fits the text into. Taking 12 off the column leaves 6
            // free on each side, so long neighbours do not touch.
            value.Size = new Vector2(column - 12, height);
            bind(view, value);
            // Captions wrap onto a second line, or shrink, within their column: some languages name a figure at length.
            var caption = MenuUi.Text(group, "Caption", key, 20, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 28);
            caption.LetterSpacing = 3;
            caption.Overflow = UiOverflow.Shrink;
            // With bottom alignment a one-line caption stands level with the last line of a
            // wrapped one.
            caption.VerticalAlignment = UiVerticalAlignment.Bottom;
            caption.Size = new Vector2(column - 12, 52);
        }
    }
}
