/*
 * Checks that FormatoPorIdioma.Milhares groups digits in threes, with a comma in English and a dot
 * in Portuguese and Spanish. Numbers under a thousand, zero included, get no separator, and a
 * negative number keeps its sign in front, as in -2.500.
 */
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Texts;

public sealed class FormatoPorIdiomaTests
{
    [Theory]
    [InlineData(1500, Idioma.ENGLISH, "1,500")]
    [InlineData(1500, Idioma.PORTUGUESE, "1.500")]
    [InlineData(1500, Idioma.SPANISH, "1.500")]
    [InlineData(5, Idioma.ENGLISH, "5")]
    [InlineData(5, Idioma.PORTUGUESE, "5")]
    [InlineData(0, Idioma.SPANISH, "0")]
    [InlineData(999, Idioma.ENGLISH, "999")]
    [InlineData(1234567, Idioma.ENGLISH, "1,234,567")]
    [InlineData(1234567, Idioma.PORTUGUESE, "1.234.567")]
    [InlineData(-2500, Idioma.SPANISH, "-2.500")]
    public void Thousands_are_grouped_as_the_language_writes_them(int valor, Idioma idioma, string esperado) =>
        Assert.Equal(esperado, FormatoPorIdioma.Milhares(valor, idioma));
}
