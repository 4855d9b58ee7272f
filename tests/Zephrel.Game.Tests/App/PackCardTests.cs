/*
 * Checks what an airports card shows with and without landings, how its skyline is drawn and how
 * it resizes. The first two tests go through Airports, which launches the whole game, edits the
 * pack's statistics record and opens the board. The card follows that record while frames run, so
 * a test changes it and calls Run instead of opening the board again. The resize test needs no
 * menu and puts a controller on a bare rectangle.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Tests.App;

/// <summary>The airports board's cards as the menu scene builds them: picture, skyline and the button a player meets.</summary>
public sealed class PackCardTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do with "using var
    /// _". The landings are set before the board opens, so the card comes up in the wanted state.
    /// The last run is only 0.05 seconds, which leaves a button's pop still under way when the test
    /// first looks at it.
    /// </summary>
    private static (MenuWorld Game, MissionPackUIController Card) Airports(MissionPackSet pack, int landings)
    {
        var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady), "menu never ready");
        game.CompleteTutorial();
        var record = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(pack)!;
        record.LandingsUnlocked = landings;
        game.Find<MainMenuUIController>().OnStartButtonClicked();
        game.Run(0.05f);
        return (game, game.Find<MissionPackCoordinator>().Cards.Find(c => c.MissionPack == pack)!);
    }

    [Fact]
    public void A_pack_without_landings_shows_its_picture_desaturated_and_a_recharge_button_that_pops_up()
    {
        var (game, card) = Airports(MissionPackSet.Hawaii, 0);
        using var _ = game;
        Assert.True(card.EnvironmentPicture!.Atlas!.Greyscale);
        Assert.Equal(card.MissionPackConfigs!.environmentSpriteName, card.EnvironmentPicture.SpriteName);
        Assert.False(card.PlayButton!.GameObject.ActiveInHierarchy);
        Assert.True(card.RechargeButton!.GameObject.ActiveInHierarchy);
        // A scale below 1 this early shows that the pop is playing; half a second later it must
        // have settled at 1.
        Assert.True(card.RechargeButton.Transform.LocalScale.X < 1f, "the recharge button came up at full size at once");
        game.Run(0.5f);
        Assert.Equal(1f, card.RechargeButton.Transform.LocalScale.X, 3);

        // A landing back: the picture in colour again and Play pops up in place of the recharge button.
        var record = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(MissionPackSet.Hawaii)!;
        // Writing to the returned record is enough: the card has to notice the new count within
        // 0.05 seconds, with no call to the board.
        record.LandingsUnlocked = 3;
        game.Run(0.05f);
        Assert.False(card.EnvironmentPicture.Atlas!.Greyscale);
        Assert.True(card.PlayButton.GameObject.ActiveInHierarchy);
        Assert.False(card.RechargeButton.GameObject.ActiveInHierarchy);
        Assert.True(card.PlayButton.Transform.LocalScale.X < 1f, "Play came back without its pop");
        game.Run(0.5f);
        Assert.Equal(1f, card.PlayButton.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_card_shows_its_pack_skyline_in_its_colour_and_width_on_a_ground_band_a_shade_darker()
    {
        var (game, card) = Airports(MissionPackSet.Alps, 5);
        using var _ = game;
        var configs = card.MissionPackConfigs!;
        Assert.False(card.EnvironmentPicture!.Atlas!.Greyscale);
        Assert.Equal(configs.skylineName, card.SkylineSprite!.SpriteName);
        Assert.Equal(configs.skylineColor, card.SkylineSprite.Color);
        var band = card.SkylineSliced!.Color;
        // The band takes the skyline's red times 0.76, so 0.5 would become 0.38, while the alpha
        // is carried over unchanged.
        Assert.Equal(configs.skylineColor.R * 0.76f, band.R, 3);
        Assert.Equal(configs.skylineColor.A, band.A, 3);
        game.Run(0.2f);
        Assert.Equal(configs.skylineWidth, card.SkylineSprite.Width, 1);
        // The skyline fits the card's picture: drawn smaller, not cut off at the card's sides.
        var picture = card.EnvironmentPicture.CanvasRect;
        var skyline = card.SkylineSprite.CanvasRect;
        // Half a unit of slack on each side allows for rounding in the layout.
        Assert.True(skyline.X >= picture.X - 0.5f && skyline.XMax <= picture.XMax + 0.5f, $"skyline {skyline} leaves the picture {picture}");
    }

    /// <summary>
    /// The height follows the width by the card's own ratio. 270 * 840 / 540 is exactly 420, while
    /// 500 * 840 / 540 is about 777.8 and must give 777, so the fraction is cut off and not rounded
    /// up.
    /// </summary>
    [Theory]
    [InlineData(540f, 840f, 270f, 420)]
    [InlineData(540f, 840f, 500f, 777)]
    public void A_card_resized_to_a_width_keeps_its_shape_in_whole_units(float width, float height, float to, int expected)
    {
        using var game = GameWorld.Start();
        var card = UiFactory.Rect(UiFactory.Root("Cards"), "Card", width, height, Color.White);
        var controller = card.AddComponent<MissionPackUIController>();
        controller.SetupSize(to);
        Assert.Equal(to, card.Width);
        Assert.Equal(expected, card.Height);
    }
}
