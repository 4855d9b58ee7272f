/*
 * Checks how the mission board limits, places, layers and times its speech balloons. Board walks a
 * real menu world from the title to the first pack's board at a given screen size and hands back
 * the spawner, emptied. The tests then spawn balloons themselves and read the spawner's lists,
 * while the last one calls the line timing directly. The caller of Board owns the returned world
 * and must dispose of it.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.App;

/// <summary>The passengers' speech balloons of the mission board as the menu scene builds them.</summary>
public sealed class BalloonTests
{
    private static (MenuWorld Game, BalloonSpawner Spawner) Board(int width, int height)
    {
        var game = new MenuWorld();
        // The size is set before the menu runs, because the spawner's limit and its list of places
        // depend on the screen.
        game.World.Input.ScreenSize = new Vector2(width, height);
        Assert.True(game.RunUntil(() => game.MenuReady), "menu never ready");
        game.CompleteTutorial();
        game.Find<MainMenuUIController>().OnStartButtonClicked();
        game.Run(0.1f);
        var packs = game.Find<MissionPackCoordinator>();
        packs.OnPlayButtonClicked(packs.Cards[0]);
        game.Run(0.1f);
        game.DismissPopups();
        var spawner = game.Find<MissionCoordinator>().MissionBoardUIController!.BalloonSpawner!;
        // Balloons the board may have shown on its own are cleared, so the tests count from zero.
        spawner.ResetBalloons();
        return (game, spawner);
    }

    [Theory]
    [InlineData(1024, 768, 3)]
    [InlineData(1280, 720, 4)]
    [InlineData(2560, 1080, 4)]
    public void A_narrower_screen_shows_fewer_balloons_from_its_own_list_of_places(int width, int height, int most)
    {
        var (game, spawner) = Board(width, height);
        using var _ = game;
        Assert.Same(most < spawner.MaxBalloonsInMaxWidth ? spawner.BalloonContainersMin : spawner.BalloonContainersMax, spawner.Containers);
        // Eight calls go past either limit, and the surplus ones must leave the count at 3 or 4.
        for (var i = 0; i < 8; i++)
            spawner.SpawnBalloon(BalloonCategorySet.Casual);
        Assert.Equal(most, spawner.SpawnedBalloons);
        Assert.All(spawner.Spawned, b => Assert.Contains(b.Container!, spawner.Containers));
    }

    [Fact]
    public void Each_balloon_draws_over_the_last_and_writes_its_line_with_a_face_over_the_token()
    {
        var (game, spawner) = Board(1280, 720);
        using var _ = game;
        for (var i = 0; i < 3; i++)
            spawner.SpawnBalloon(BalloonCategorySet.Saved);
        Assert.Equal(3, spawner.SpawnedBalloons);
        for (var i = 0; i < 3; i++)
        {
            var balloon = spawner.Spawned[i];
            Assert.Contains(balloon, spawner.SavedBalloons);
            // Each balloon takes three depths in a row, for bubble, text and faces. The first uses
            // FirstDepth + 1 to + 3 and the second + 4 to + 6, so no part of an older balloon can
            // cut into a newer one.
            var depth = BalloonSpawner.FirstDepth + 3 * i;
            Assert.Equal(depth + 1, balloon.BalloonSprite!.Depth);
            Assert.Equal(depth + 2, balloon.TextLabel!.Depth);
            Assert.All(balloon.UISpriteWriter!.Emoticons[0].Sprites, s => Assert.Equal(depth + 3, s.Depth));
        }

        game.Run(0.2f);
        var shown = spawner.Spawned[0];
        var label = shown.TextLabel!;
        var line = Localization.Get(shown.Key);
        // Without a token in the line the Replace below would change nothing and the comparison
        // would prove little.
        Assert.Contains("{e}", line);
        Assert.Equal("[000000]" + line.Replace("{e}", "[FFFFFF00]{e}[-]", StringComparison.Ordinal), label.Text);
        Assert.Equal(BalloonController.LineSeconds(label.Text, Localization.Language), shown.AnimationDuration);
        // One face for the one token, on the line inside the bubble; the balloon's other face is out of sight.
        var bubble = shown.GetComponent<Widget>()!.CanvasRect;
        var faces = shown.UISpriteWriter!.Emoticons[0].Sprites;
        var face = Assert.Single(faces, s => bubble.Contains(s.CanvasRect.Center));
        Assert.All(faces, s => Assert.True(s == face || Math.Abs(s.CanvasRect.Center.Y) > 10000f, $"a spare face shows at {s.CanvasRect}"));
        Assert.StartsWith("emoticon_", face.SpriteName);
        Assert.Equal(label.Height + BalloonController.BubblePadding, shown.GetComponent<Widget>()!.Height, 1);

        spawner.ResetBalloons();
        Assert.Equal(0, spawner.SpawnedBalloons);
        // A reset must free the places of both lists and also start the depths again, which the
        // next spawn shows.
        Assert.All(spawner.BalloonContainersMax.Concat(spawner.BalloonContainersMin), c => Assert.False(c.IsInUse));
        spawner.SpawnBalloon(BalloonCategorySet.Disaster);
        Assert.Equal(BalloonSpawner.FirstDepth + 1, spawner.Spawned[0].BalloonSprite!.Depth);
    }

    [Theory]
    [InlineData("0123456789", "English", 3f)]
    [InlineData("0123456789012345678901234567890123456789", "English", 5f)]
    [InlineData("0123456789012345678901234567890123456789", "Spanish", 5.75f)]
    [InlineData("0123456789012345678901234567890123456789", "Klingon", 5f)]
    [InlineData("[000000]01234567890123456789012345678901[FFFFFF00]{e}[-]", "English", 6.25f)]
    [InlineData("{0123456789012345678901234567890123456789", "English", 5.125f)]
    public void A_line_stays_an_eighth_of_a_second_a_letter_up_to_its_first_token_scaled_by_the_language(string text, string language, float seconds)
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady), "menu never ready");
        // Ten characters would give 1.25 s but are held at the minimum of 3, and 40 give 5.
        // Spanish stretches that by 1.15 to 5.75, and an unknown language leaves it alone. Colour
        // tags before the token count too: 8 + 32 + 10 = 50 characters make 6.25 s. A lone brace
        // in first place does not cut the line, so 41 characters make 5.125 s.
        Assert.Equal(seconds, BalloonController.LineSeconds(text, language), 3);
    }
}
