/*
 * Checks that a language code is read from locale names and environment variables, with null for
 * names that hold none.
 */
using Zafrino.Engine.Hosting;

namespace Zafrino.Engine.Tests.Hosting;

public class SystemLanguageTests
{
    [Theory]
    [InlineData("pt_BR.UTF-8", "pt")]
    [InlineData("es_ES", "es")]
    [InlineData("en", "en")]
    [InlineData("de-DE", "de")]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("C", null)]
    [InlineData("x", null)]
    [InlineData("12_AB", null)]
    [InlineData("", null)]
    public void LocaleNamesGiveTheirLanguage(string locale, string? code) => Assert.Equal(code, SystemLanguage.FromLocale(locale));

    [Fact]
    public void TheFirstUsefulVariableWins()
    {
        // LC_ALL holds "C", which names no language, so LANG answers with "es" before LANGUAGE
        // could give "pt".
        var env = new Dictionary<string, string> { ["LC_ALL"] = "C", ["LANG"] = "es_MX.UTF-8", ["LANGUAGE"] = "pt" };
        Assert.Equal("es", SystemLanguage.Detect(n => env.GetValueOrDefault(n)));
    }
}
