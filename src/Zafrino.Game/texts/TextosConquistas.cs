namespace Zafrino.Game.Texts;

/// <summary>
/// Achievement names and descriptions. The table writes them in lower case; screens show them as
/// the other texts, with a capital first letter.
/// </summary>
public class TextosConquistas : TextosComDescricao<EnumTextosConquistas>
{
    public TextosConquistas() : base(TabelaDeTextos.Conquistas, (int)EnumTextosConquistas.CONTAGEM, primeiraMaiuscula: true) { }

    /// <summary>
    /// The description with the target value in yellow in place of "#", grouped as the language
    /// writes numbers, and the words that agree with it in the number's form ("1 belquina", "5 belquinas").
    /// </summary>
    public string? GetDescricaoReplace(string cod, int n) =>
        GetDescricao(cod) is { } d
            ? Plural.Escolher(d, n).Replace("#", "<color='yellow'>" + FormatoPorIdioma.Milhares(n, Idioma) + "</color>", StringComparison.Ordinal)
            : null;
}
