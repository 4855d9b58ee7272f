using Zephrel.Desktop.Host;
using Zephrel.Desktop.Ui;
using Zephrel.Engine;

namespace Zephrel.Desktop.Tests.Ui;

public sealed class FontTextMeasurerTests
{
    private static FontTextMeasurer Measurer() =>
        new(new FolderContentSource(DataFolders.Content(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no content folder")));

    // In the monospaced figures a separator takes a digit's whole cell, which reads as "5, 515"; it is set narrow
    // and drawn into its narrow cell, while words keep their own face's spacing.
    [Theory]
    [InlineData(',')]
    [InlineData(':')]
    [InlineData('.')]
    public void Separators_in_figures_are_narrower_than_a_digit_and_drawn_inside_their_cell(char mark)
    {
        using var measurer = Measurer();
        var digit = measurer.Advance('5', 40, FontStyle.Figures);
        var narrow = measurer.Advance(mark, 40, FontStyle.Figures);
        Assert.InRange(narrow, 1f, digit * 0.6f);
        Assert.InRange(measurer.Shift(mark, 40, FontStyle.Figures), -narrow / 2, narrow / 2);
        Assert.Equal(digit, measurer.Advance('1', 40, FontStyle.Figures), 3);
        Assert.Equal(0f, measurer.Shift(mark, 40, FontStyle.TextBold));
        Assert.Equal(measurer.MeasureWidth("5", 40, FontStyle.Figures) * 4 + narrow, measurer.MeasureWidth("5,515".Replace(',', mark), 40, FontStyle.Figures), 3);
    }
}
