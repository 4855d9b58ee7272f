/*
 * Walks the menus by key presses alone and checks the focus after each one. Launch builds the
 * world at a window shape, finishes the tutorial and presses Down, then hands back the world, a
 * Player and the menu controller; the caller must dispose the world. Player.Press taps a key, lets
 * time run and checks that the focused control is visible, and StepTo and AnswerPopups are built
 * on it. The steps within a test depend on each other, since each begins from the focus and screen
 * that the one before left.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.App;

/// <summary>
/// A player with a keyboard alone, at the narrowest, the usual and the widest window: every airport and its board and
/// back, the airports' scores, the pilot and the options with their screens, and the focus always shown on screen.
/// </summary>
public sealed class KeyboardTourTests
{
    /// <summary>
    /// Width and height in pixels. The aspect ratios are 4:3 (1.333), 16:9 (1.778) and 64:27
    /// (2.370).
    /// </summary>
    public static TheoryData<int, int> Shapes => new() { { 1024, 768 }, { 1280, 720 }, { 2560, 1080 } };

    private sealed class Player(MenuWorld game, int width, int height)
    {
        /// <summary>
        /// Worked out once from the constructor's shape, so that shape must match the ScreenSize
        /// set on the world.
        /// </summary>
        private readonly UiRect canvas = Canvas(width, height);

        public UiSelectable Focused => UiSystem.Current.Focused ?? throw new InvalidOperationException("nothing has the focus");

        // A key, time for the view to glide, then the focus must be there to see.
        public void Press(Key key)
        {
            game.Tap(key);
            game.Run(0.6f);
            FocusShown();
        }

        /// <summary>
        /// Fails at the press that lost the focus rather than at some later step. Focused throws
        /// when nothing has it; then the ring, the control and its rectangle are checked in turn,
        /// with half a canvas unit allowed at each edge for rounding.
        /// </summary>
        public void FocusShown()
        {
            var focused = Focused;
            Assert.True(UiSystem.Current.FocusVisible, "the focus ring is hidden");
            Assert.True(focused.IsShown, $"{focused.Name} has the focus but is not shown");
            var r = focused.CanvasRect;
            Assert.True(r.X >= canvas.X - 0.5f && r.XMax <= canvas.XMax + 0.5f && r.Y >= canvas.Y - 0.5f && r.YMax <= canvas.YMax + 0.5f,
                $"{focused.Name} {r} has the focus off the screen {canvas}");
        }

        /// <summary>Presses <paramref name="key"/> until <paramref name="target"/> has the focus.</summary>
        public void StepTo(UiSelectable target, Key key)
        {
            // Presses nothing when the target already has the focus. The limit of 12 ends a walk
            // that circles without reaching it, and the assertion below then reports the control
            // where it stopped.
            for (var i = 0; i < 12 && Focused != target; i++)
                Press(key);
            Assert.Same(target, Focused);
        }

        // Every popup on the way is answered with the back key, the focus shown in each.
        public void AnswerPopups()
        {
            // With no popup open no key is pressed, so the caller's next Escape still goes to the
            // screen beneath.
            for (var i = 0; i < 8 && MenuPopups.AnyOpen; i++)
                Press(Key.Escape);
            Assert.False(MenuPopups.AnyOpen);
        }
    }

    /// <summary>
    /// The canvas keeps the design height and takes its width from the window's aspect, centred on
    /// the origin. At 1280 by 720 it is 1.778 design heights wide and runs from -0.889 to +0.889 of
    /// them.
    /// </summary>
    private static UiRect Canvas(int width, int height)
    {
        // The cast forces a fractional division; in integers 1280 / 720 would be 1.
        var w = width / (float)height * UiRoot.DefaultDesignHeight;
        return new UiRect(-w / 2f, -UiRoot.DefaultDesignHeight / 2f, w, UiRoot.DefaultDesignHeight);
    }

    private static (MenuWorld, Player, MainMenuUIController) Launch(int width, int height)
    {
        var game = new MenuWorld();
        game.World.Input.ScreenSize = new Vector2(width, height);
        Assert.True(game.RunUntil(() => game.MenuReady), "menu never ready");
        game.CompleteTutorial();
        game.Run(2.5f);
        var player = new Player(game, width, height);
        // Goes through Press, so the focus is already checked once here. The airport tour expects
        // it on Start after this key.
        player.Press(Key.Down);
        return (game, player, game.Find<MainMenuUIController>());
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_airport_its_board_and_its_scores_are_reached_and_left_with_keys(int width, int height)
    {
        var (game, player, menu) = Launch(width, height);
        using var _ = game;
        Assert.Equal("Start", player.Focused.Name);
        player.Press(Key.Enter);
        Assert.True(menu.IsMissionPackPanelActive);
        var cards = game.Find<MissionPackCoordinator>().Cards;
        foreach (var card in cards)
        {
            // For the second and later cards this starts from wherever the focus landed on return
            // from the previous board, and Right must lead on from there.
            player.StepTo(card.PlayButton!, Key.Right);

            // The airport's scores, and back to the button that opened them.
            player.StepTo(card.LeaderboardButton!, Key.Up);
            player.Press(Key.Enter);
            Assert.Equal("Close", player.Focused.Name);
            player.Press(Key.Escape);
            Assert.Same(card.LeaderboardButton, player.Focused);
            player.StepTo(card.PlayButton!, Key.Down);

            player.Press(Key.Enter);
            Assert.True(menu.IsMissionBoardPanelActive, $"{card.MissionPack}: no board");
            Assert.Equal(card.MissionPack, MissionBuildingController.MainController.MissionPackSet);
            // Popups are cleared first, because the Escape that follows is meant for the board
            // itself.
            player.AnswerPopups();
            player.Press(Key.Escape);
            Assert.True(menu.IsMissionPackPanelActive, $"{card.MissionPack}: the board did not go back to the airports");
        }
        player.Press(Key.Escape);
        Assert.True(menu.IsMainPanelActive);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_pilot_and_the_options_with_their_screens_are_reached_and_left_with_keys(int width, int height)
    {
        var (game, player, menu) = Launch(width, height);
        using var _ = game;
        player.StepTo(Find(game, "Profile"), Key.Left);
        player.Press(Key.Enter);
        Assert.True(menu.IsPlayerProfilePanelActive);
        player.Press(Key.Escape);
        Assert.True(menu.IsMainPanelActive, "Esc on the pilot did not go back to the title");

        player.StepTo(Find(game, "Options"), Key.Right);
        player.Press(Key.Enter);
        var options = game.Find<OptionsMenuUIController>();
        Assert.True(options.IsOpen);
        // The order matters: Down is pressed from where the options open, and Right from the
        // Leaderboards button, which has the focus again once its screen closes.
        foreach (var (name, key) in (ReadOnlySpan<(string, Key)>)[("Leaderboards", Key.Down), ("Achievements", Key.Right)])
        {
            var opener = Find(game, name);
            player.StepTo(opener, key);
            player.Press(Key.Enter);
            Assert.Equal("Close", player.Focused.Name);
            // Moves down inside the opened screen; each press checks that the focus is still in
            // view, and Escape must then close the screen from wherever it ended.
            for (var i = 0; i < 4; i++)
                player.Press(Key.Down);
            player.Press(Key.Escape);
            Assert.Same(opener, player.Focused);
        }
        player.StepTo(Find(game, "Units"), Key.Up);
        player.Press(Key.Enter);
        Assert.True(options.IsUnitsPageShown);
        // The first Escape leaves only the units page and returns to its button; the second closes
        // the options.
        player.Press(Key.Escape);
        Assert.Equal("Units", player.Focused.Name);
        player.Press(Key.Escape);
        Assert.False(options.IsOpen);
        Assert.Equal("Options", player.Focused.Name);
    }

    /// <summary>
    /// Takes the first control with exactly this name that is active in the hierarchy, so a
    /// namesake on a hidden screen is passed over. Throws when there is none, which names the
    /// missing control in the test's failure.
    /// </summary>
    private static UiSelectable Find(MenuWorld game, string name)
    {
        foreach (var s in game.World.FindObjectsOfType<UiSelectable>())
            if (s.Name == name && s.GameObject.ActiveInHierarchy)
                return s;
        throw new InvalidOperationException($"no control {name}");
    }
}
