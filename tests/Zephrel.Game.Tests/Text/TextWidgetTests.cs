/*
 * Checks the text widgets: emoticon sprites laid over label text, the Thai language check, named
 * font sizes and links. The private Writer helper builds a game with one translated line and a
 * label narrow enough to wrap, and its callers then run the writer and compare text and positions.
 * Link tests pass the world a list's Add method as its URL opener, so nothing leaves the process.
 * Expected positions are worked out from the fixed width of 11 units a character at size 20.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.Text;

/// <summary>Headless measuring: a character is 0.55 of the size wide, so at size 20 each takes 11 units.</summary>
public sealed class TextWidgetTests
{
    /// <summary>
    /// Returns the running game along with the widgets; the caller must dispose of it.
    /// </summary>
    private static (GameWorld Game, UiLabel Label, UISpriteWriter Writer) Writer(string text, int sprites, string token = ":)")
    {
        var content = new MemoryContentSource();
        // Both language columns hold the same text, so the result does not depend on which of the
        // two is selected.
        content.Add("text/t.tsv", $"key\tEnglish\tSpanish\nLine\t{text}\t{text}\n");
        var game = GameWorld.Start(content: content);
        game.World.Input.ScreenSize = new Vector2(1920, 1080);
        var root = UiFactory.Root("Root");
        var label = UiFactory.Add<UiLabel>(root, "Line", l =>
        {
            l.FontSize = 20;
            // Room for ten characters of 11 units, exactly the length of "first line".
            l.Width = 110;
            l.Pivot = UiAnchor.TopLeft;
        });
        var row = new EmoticonConfigs { Text = token };
        for (var i = 0; i < sprites; i++)
            row.Sprites.Add(UiFactory.Sprite(root, $"Smile{i}", "star", 20, 20));
        var writer = label.AddComponent<UISpriteWriter>(w =>
        {
            w.Emoticons.Add(row);
            w.Localization = "Line";
        });
        game.World.Tick(0.02f);
        return (game, label, writer);
    }

    [Fact]
    public void Emoticons_on_the_second_line_get_their_sprites_and_their_tokens_hide()
    {
        // "first line" fills the 110-unit width; ":) and :)" is the second printed line.
        var (game, label, writer) = Writer("first line :) and :)", sprites: 2);
        using var _ = game;
        writer.SetupLabel();
        var sprites = writer.Emoticons[0].Sprites;
        var origin = label.LocalToCanvas(Vector2.Zero);
        // Canvas Y grows upwards and the label hangs from its top left corner, so the second line
        // starts one 20-unit line below the origin.
        Assert.Equal(origin + new Vector2(0, -20), sprites[0].LocalToCanvas(Vector2.Zero));
        // The second token follows ":) and ", seven characters, so it starts at 7 * 11 = 77 units.
        Assert.Equal(origin + new Vector2(7 * 11, -20), sprites[1].LocalToCanvas(Vector2.Zero));
        // The tokens stay in the text under a transparent colour, so they keep their width and
        // leave a gap for the sprites.
        Assert.Equal("[000000]first line [FFFFFF00]:)[-] and [FFFFFF00]:)[-]", label.Text);
        Assert.Equal(40f, label.Height);
    }

    /// <summary>
    /// In the first case two tokens meet one sprite: the whole line stays plain, and even the
    /// sprite that could have covered the first token is parked.
    /// </summary>
    [Theory]
    [InlineData(":)", 1)]
    // A row without a token has nothing to cover: the text stays as written.
    [InlineData("", 2)]
    public void Too_few_sprites_or_no_token_leave_the_text_plain_and_the_sprites_out_of_sight(string token, int sprites)
    {
        var (game, label, writer) = Writer("first line :) and :)", sprites, token);
        using var _ = game;
        writer.SetupLabel();
        Assert.Equal("first line :) and :)", label.Text);
        Assert.Equal(UISpriteWriter.ParkedPosition, writer.Emoticons[0].Sprites[0].LocalToCanvas(Vector2.Zero));
    }

    [Fact]
    public void A_writer_switched_off_within_its_delay_never_writes()
    {
        var (game, label, writer) = Writer("hello :)", sprites: 1);
        using var _ = game;
        label.Text = "before";
        writer.PlayWhenEnabled = true;
        writer.Delay = 0.5f;
        // PlayWhenEnabled acts on enabling, so the writer goes off and on to start its delay. It
        // is switched off after 0.2 s of the 0.5 s, and the further 1 s of ticks would reveal a
        // delay still counting.
        writer.Enabled = false;
        writer.Enabled = true;
        game.World.Tick(0.2f);
        writer.Enabled = false;
        game.World.Tick(0.5f);
        game.World.Tick(0.5f);
        Assert.Equal("before", label.Text);
        writer.Enabled = true;
        game.RunUntil(() => label.Text != "before", 60);
        Assert.StartsWith("[000000]hello ", label.Text);
    }

    [Theory]
    [InlineData("Thai", true)]
    [InlineData("thai", false)]
    [InlineData("Thai ", false)]
    [InlineData("", false)]
    public void Only_the_exact_name_is_Thai(string language, bool thai)
    {
        using var game = GameWorld.Start();
        LocalizationUtilities.LocalizationLanguage = language;
        Assert.Equal(thai, LocalizationUtilities.IsThai());
    }

    [Theory]
    [InlineData(FontSizeSet.ML, 60)]
    [InlineData(FontSizeSet.SM, 35)]
    [InlineData(FontSizeSet.XL, 150)]
    [InlineData(FontSizeSet.None, 0)]
    public void Named_sizes(FontSizeSet set, int size)
    {
        using var game = GameWorld.Start();
        var label = UiFactory.Add<UiLabel>(UiFactory.Root("Root"), "Label");
        var configurator = label.AddComponent<UIFontConfigurator>(c => c.FontSizeSet = set);
        Assert.Equal(size, configurator.FontSize);
        configurator.SetupLable();
        // The configurator reports 0 for None, but the label is given a size of at least 1.
        Assert.Equal(MathF.Max(1, size), label.FontSize);
    }

    /// <summary>
    /// Spaces around an address are accepted. Other schemes, relative names and empty text make
    /// Open return false without calling the host.
    /// </summary>
    [Theory]
    [InlineData("https://help.zephrel.invalid/a?b=1", true)]
    [InlineData("http://127.0.0.1:8080/notes", true)]
    [InlineData("  https://x.invalid/  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://x.invalid/file", false)]
    [InlineData("notes.html", false)]
    [InlineData("cmd.exe /c calc", false)]
    [InlineData("", false)]
    public void Links_open_only_as_http_or_https_addresses_through_the_host(string url, bool opens)
    {
        var opened = new List<Uri>();
        using var world = new World(new WorldServices { OpenUrl = opened.Add });
        Assert.Equal(opens, UILabelUrlOpener.Open(url));
        Assert.Equal(opens ? 1 : 0, opened.Count);
    }

    [Fact]
    public void Clicking_a_link_in_a_label_hands_its_address_to_the_host()
    {
        var opened = new List<Uri>();
        using var world = new World(new WorldServices { OpenUrl = opened.Add });
        world.Input.ScreenSize = new Vector2(1920, 1080);
        var label = UiFactory.Label(UiFactory.Root("Root"), "Notes", "Read [url=https://help.zephrel.invalid/approach]the notes[/url].", 20);
        label.AddComponent<UILabelUrlOpener>();
        world.Tick(0.02f);
        // "Read " takes 5 * 11 = 55 units, so 57 falls inside the link's first letter, halfway up
        // the 20-unit line. The second click, at 2, lands on the plain "R" and must add no
        // address.
        Click(world, label.LocalToCanvas(label.LocalRect.Min + new Vector2(5 * 11 + 2, 10)));
        Click(world, label.LocalToCanvas(label.LocalRect.Min + new Vector2(2, 10)));
        Assert.Equal([new Uri("https://help.zephrel.invalid/approach")], opened);
    }

    /// <summary>
    /// Expects a 1920 by 1080 screen. Canvas positions count from the centre with Y up and mouse
    /// positions from the top left with Y down, so canvas (0, -20) becomes (960, 560). Move, press
    /// and release each get a tick, so the widgets see them in separate frames.
    /// </summary>
    internal static void Click(World world, Vector2 canvas)
    {
        world.Input.MoveMouse(new Vector2(960 + canvas.X, 540 - canvas.Y));
        world.Tick(0.02f);
        world.Input.PressMouse(Engine.MouseButton.Left);
        world.Tick(0.02f);
        world.Input.ReleaseMouse(Engine.MouseButton.Left);
        world.Tick(0.02f);
    }
}
