/*
 * Checks that SystemLanguage.Name reduces a culture to a single word: the region is dropped, while
 * the Chinese script stays, so zh-Hant-TW gives ChineseTraditional.
 */
using System.Globalization;
using Zephrel.Desktop.Host;

namespace Zephrel.Desktop.Tests.Host;

public class SystemLanguageTests
{
    [Theory]
    [InlineData("es-ES", "Spanish")]
    [InlineData("es", "Spanish")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-Hant-TW", "ChineseTraditional")]
    [InlineData("en-GB", "English")]
    [InlineData("", "English")]
    public void The_language_is_one_word_without_its_region(string culture, string expected) =>
        Assert.Equal(expected, SystemLanguage.Name(CultureInfo.GetCultureInfo(culture)));
}
