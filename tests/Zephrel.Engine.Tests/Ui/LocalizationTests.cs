/*
 * Checks that text keys resolve in the current language, that labels follow a change of it, and
 * that the shipped tables are complete. Two tests give the fixture small tables from memory, while
 * the last one reads the game's own content. Localization is static, so the fixture comes first in
 * each test, and the shared collection keeps other UI tests from changing the language meanwhile.
 */
using Zephrel.Engine;

namespace Zephrel.Engine.Tests.Ui;

[Collection("UiWorld")]
public sealed class LocalizationTests
{
    private static MemoryContentSource Tables()
    {
        var content = new MemoryContentSource();
        // Holds a comment row, an empty Spanish cell and a written-out \n that has to be read as a
        // line break.
        content.Add("text/a.tsv", "key\tEnglish\tSpanish\n# comment\nFly\tFLY\tVOLAR\nOnlyEnglish\tHello\t\nTwoLines\tone\\ntwo\tuno\\ndos\n");
        // The language columns are swapped here, so a lookup has to go by the header and not by
        // position.
        content.Add("text/b.tsv", "key\tSpanish\tEnglish\nRetry\tREINTENTAR\tRETRY\n");
        return content;
    }

    /// <summary>
    /// An empty cell falls back to English, as does a language without a column such as Thai. An
    /// unknown key comes back as itself, which leaves it visible on screen.
    /// </summary>
    [Theory]
    [InlineData("English", "Fly", "FLY")]
    [InlineData("Spanish", "Fly", "VOLAR")]
    [InlineData("Spanish", "OnlyEnglish", "Hello")]
    [InlineData("Spanish", "Retry", "REINTENTAR")]
    [InlineData("English", "Retry", "RETRY")]
    [InlineData("Spanish", "TwoLines", "uno\ndos")]
    [InlineData("Spanish", "Missing", "Missing")]
    [InlineData("Thai", "Fly", "FLY")]
    [InlineData("English", "", "")]
    public void Keys_read_in_the_current_language_with_fallbacks(string language, string key, string expected)
    {
        using var f = new UiFixture(Tables());
        Localization.Language = language;
        Assert.Equal(expected, Localization.Get(key));
    }

    [Fact]
    public void Localized_labels_follow_a_change_of_language()
    {
        using var f = new UiFixture(Tables());
        var label = UiFactory.Label(f.Root, "Caption", "", 30);
        label.AddComponent<UiLocalize>(l => l.Key = "Fly");
        f.Frame();
        Assert.Equal("FLY", label.Text);
        Localization.Language = "Spanish";
        // No frame runs in between: the label changes as soon as the language is set.
        Assert.Equal("VOLAR", label.Text);
        // While inactive the label misses the change, so it has to look its key up again when it
        // is switched back on.
        label.GameObject.SetActive(false);
        Localization.Language = "English";
        label.GameObject.SetActive(true);
        Assert.Equal("FLY", label.Text);
    }

    [Fact]
    public void The_shipped_tables_have_both_languages_for_every_key()
    {
        using var f = new UiFixture();
        var content = f.World.Content;
        foreach (var path in content.List("text", "*.tsv"))
        {
            var lines = content.ReadText(path)!.Split('\n');
            // Trimming the carriage return lets tables with either kind of line ending pass.
            var header = lines[0].TrimEnd('\r').Split('\t');
            Assert.Equal(["key", "English", "Spanish"], header);
            foreach (var raw in lines.Skip(1))
            {
                var line = raw.TrimEnd('\r');
                if (line.Length == 0 || line.StartsWith('#'))
                    continue;
                var cells = line.Split('\t');
                // Exactly three cells, so a stray tab inside a text fails as surely as a missing
                // translation.
                Assert.True(cells.Length == 3 && cells[1].Length > 0 && cells[2].Length > 0, $"{path}: {line}");
            }
        }
    }
}
