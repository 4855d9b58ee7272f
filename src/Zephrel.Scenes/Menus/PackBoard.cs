/*
 * Builds the panel of mission packs as cards in a sideways scrolling row. Build makes the panel
 * and its header, then walks the configured pack sets and has BuildCard turn each into a card,
 * whose controller goes into the coordinator's Cards. BuildCard creates the card's widgets, stores
 * them in a MissionPackUIController on the same card, and sends Play and Recharge clicks to the
 * coordinator with that controller, which tells it the card concerned. Figure makes the captioned
 * numbers and Pop the scale tweens of the two buttons.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Missions;

namespace Zephrel.Scenes;

/// <summary>The pack board: one illustrated card per airport, side by side in a scrolling row.</summary>
public static class PackBoard
{
    private const float CardWidth = 540f;
    private const float CardHeight = 840f;
    /// <summary>
    /// 540 - 72 = 468, which leaves 36 on either side of a centred button, in line with the 36
    /// inset of the name and description.
    /// </summary>
    private const float ButtonWidth = CardWidth - 72f;

    // The skylines' own size (the packs' settings give their width), and the band of ground below one on a card.
    private const float SkylineDesignWidth = 900f, SkylineDesignHeight = 230f, SkylineGround = 12f;

    /// <summary>
    /// Call it once per coordinator: the cards are appended to coordinator.Cards, which is not
    /// cleared here. Card order follows the order of the configured sets.
    /// </summary>
    public static Widget Build(UiRoot root, MainMenuUIController view, MissionPackCoordinator coordinator)
    {
        var panel = UiFactory.Add<Widget>(root, "MissionPackPanel", w => w.Stretch = UiStretch.Both);
        MenuUi.Sprite(panel, "Backdrop", "board_backdrop", 1920, 1080).Fill();
        MenuUi.IconButton(panel, "Back", "icon_back", 100, () =>
        {
            coordinator.OnMissionPackBoardCloseButtonClicked();
            view.OnMainScreenButtonClicked();
        }).At(UiAnchor.TopLeft, 50, -40);
        var kicker = MenuUi.Text(panel, "Kicker", "PacksKicker", 28, UiTheme.Amber, FontStyle.TextBold).At(UiAnchor.TopLeft, 180, -44);
        kicker.LetterSpacing = 6;
        MenuUi.Text(panel, "Heading", "PacksTitle", 64, UiTheme.Paper, FontStyle.TextBold).At(UiAnchor.TopLeft, 176, -76);

        var scroll = UiFactory.ScrollView(panel, "Cards", 1920, CardHeight + 40, UiScrollMovement.Horizontal).At(UiAnchor.Bottom, 0, 40);
        scroll.Stretch = UiStretch.Horizontal;
        var grid = UiFactory.Add<UiGrid>(scroll.Content!, "Grid", g =>
        {
            // Each cell is 40 larger than its card, so neighbouring cards stand 40 apart. The cell
            // height of 880 equals the height given to the scroll view, so change the two
            // together.
            g.CellWidth = CardWidth + 40;
            g.CellHeight = CardHeight + 40;
            g.Anchor = UiAnchor.Left;
            g.Pivot = UiAnchor.Left;
            g.Transform.LocalPosition = new Vector3(40, 0, 0);
        });
        UiSelectable? first = null;
        foreach (var set in MissionPackConfigsController.Values.MissionPackConfigsSets)
        {
            var card = BuildCard(grid, set, coordinator);
            coordinator.Cards.Add(card);
            // Only the first card's Play button is kept. With no pack sets it stays null, and the
            // panel then gets no entry in DefaultFocus.
            first ??= card.PlayButton;
        }
        coordinator.ScrollView = scroll;
        if (first != null)
            view.DefaultFocus[panel] = first;
        return panel;
    }

    /// <summary>
    /// The controller is a component of the card widget itself, so the returned object also leads
    /// to the card.
    /// </summary>
    private static MissionPackUIController BuildCard(Component grid, MissionPackConfigsSet set, MissionPackCoordinator coordinator)
    {
        var configs = set.missionPackConfigs;
        var card = UiFactory.Rect(grid, set.missionPackSet.ToString(), CardWidth, CardHeight, UiTheme.Panel, 28);
        var picture = UiFactory.Add<UiPanel>(card, "Picture", p =>
        {
            p.Size = new Vector2(CardWidth, 330);
            p.Clip = true;
        }).At(UiAnchor.Top, 0, 0);
        var environment = MenuUi.Sprite(picture, "Environment", configs.environmentSpriteName, CardWidth, 330).Fill();
        // The skyline is drawn at the size the packs' settings give it (the board's header shows it so) and the
        // card shows it smaller, so the same width fits both; the ground band runs under it to the card's edges.
        var sliced = MenuUi.Sprite(picture, "SkylineSliced", "skyline_ground", CardWidth, SkylineGround).At(UiAnchor.Bottom, 0, 0);
        sliced.Kind = UiSpriteKind.Sliced;
        // The holder starts 10 above the picture's bottom while the ground band is 12 tall, so the
        // skyline overlaps the band by 2 and no gap opens between them.
        var holder = UiFactory.Add<Widget>(picture, "SkylineHolder", w => w.Size = new Vector2(SkylineDesignWidth, SkylineDesignHeight)).At(UiAnchor.Bottom, 0, SkylineGround - 2);
        // 540 / 900 = 0.6 on both axes, so the 900 by 230 skyline shows as 540 by 138 and keeps
        // its proportions.
        holder.Transform.LocalScale = new Vector3(CardWidth / SkylineDesignWidth, CardWidth / SkylineDesignWidth, 1f);
        var skyline = MenuUi.Sprite(holder, "Skyline", configs.skylineName, SkylineDesignWidth, SkylineDesignHeight, configs.skylineColor).At(UiAnchor.Bottom, 0, 0);

        var name = MenuUi.Text(card, "Name", configs.packNameKey, 50, UiTheme.Paper, FontStyle.TextBold).At(UiAnchor.TopLeft, 36, -356);
        var description = MenuUi.Paragraph(card, "Description", configs.descriptionKey, CardWidth - 72, 26, UiTheme.Muted).At(UiAnchor.TopLeft, 36, -430);

        // The lower part of the card is stacked by bottom offsets: buttons at 32 and 84 tall, the
        // status bar at 160, this row at 250 and 70 tall. Making one of them taller means moving
        // those above it.
        var figures = UiFactory.Add<Widget>(card, "Figures", w => w.Size = new Vector2(CardWidth - 72, 70)).At(UiAnchor.Bottom, 0, 250);
        var points = Figure(figures, "Points", "PackPoints", -170);
        var completed = Figure(figures, "Completed", "PackLandings", 0);
        var stars = Figure(figures, "Stars", "PackStars", 170);

        // The bar widens to show its countdown, so it gets a row of its own above the full-width button.
        var bar = StatusBar.Build(card, "StatusBar", UiAnchor.BottomLeft, 36, 160);
        var controller = card.AddComponent<MissionPackUIController>(c =>
        {
            c.MissionPack = set.missionPackSet;
            c.PackName = name;
            c.Description = description;
            c.Points = points;
            c.Completed = completed;
            c.Stars = stars;
            c.StatusBar = bar;
            c.EnvironmentPicture = environment;
            c.StandardAtlas = MenuUi.Atlas;
            c.GrayscaleAtlas = MenuUi.GreyAtlas;
            c.SkylineSprite = skyline;
            c.SkylineSliced = sliced;
        });
        // The buttons are made after the component because their click handlers capture the
        // controller, which has no value until AddComponent returns.
        controller.PlayButton = MenuUi.Button(card, "Play", "PackPlay", ButtonWidth, 84, true, () => coordinator.OnPlayButtonClicked(controller))
            .At(UiAnchor.Bottom, 0, 32);
        controller.RechargeButton = MenuUi.Button(card, "Recharge", "PackRecharge", ButtonWidth, 84, false, () => coordinator.OnRechargeButtonClicked(controller))
            .At(UiAnchor.Bottom, 0, 32);
        // Recharge has the same place and size as Play and would cover it, so it starts inactive.
        controller.RechargeButton.GameObject.SetActive(false);
        controller.PlayButtonTweenScale = Pop(controller.PlayButton);
        controller.ReloadMissionButtonTweenScale = Pop(controller.RechargeButton);
        controller.LeaderboardButton = MenuUi.IconButton(card, "Scores", "icon_scores", 84, controller.OnLeaderboardsButtonClicked)
            .At(UiAnchor.TopRight, -24, -24);
        return controller;
    }

    // The button springs up from a little smaller each time it replaces the other one.
    private static TweenScale Pop(UiButton button) => button.AddComponent<TweenScale>(t =>
    {
        // BackOut overshoots the target slightly before settling, so the button grows from 0.8 to
        // a little over full size and comes back to 1.
        t.From = new Vector3(0.8f, 0.8f, 1f);
        t.To = Vector3.One;
        t.Duration = 0.35f;
        t.Ease = UiEase.BackOut;
        // It starts disabled, so building a card does not set its buttons moving.
        t.Enabled = false;
    });

    /// <summary>
    /// Groups are 160 wide and placed at -170, 0 and 170, which leaves 10 between them. Only the
    /// value label is returned, since the caption stays as its key gives it; the "0" stands until
    /// the controller's user writes a number.
    /// </summary>
    private static UiLabel Figure(Widget parent, string name, string captionKey, float x)
    {
        var group = UiFactory.Add<Widget>(parent, name, w => w.Size = new Vector2(160, 70)).At(UiAnchor.Center, x, 0);
        var value = UiFactory.Label(group, "Value", "0", 34, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Center).At(UiAnchor.Top, 0, 0);
        var caption = MenuUi.Text(group, "Caption", captionKey, 20, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 0);
        caption.LetterSpacing = 3;
        return value;
    }
}
