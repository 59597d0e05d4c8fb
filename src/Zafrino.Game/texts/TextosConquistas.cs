using System.Globalization;

namespace Zafrino.Game.Texts;

/// <summary>
/// Achievement names and descriptions. The table writes them in lower case; screens show them as
/// the other texts, with a capital first letter.
/// </summary>
public class TextosConquistas : TextosComDescricao<EnumTextosConquistas>
{
    public TextosConquistas() : base(TabelaDeTextos.Conquistas, (int)EnumTextosConquistas.CONTAGEM, primeiraMaiuscula: true) { }

    /// <summary>The description with the target value in yellow in place of "#".</summary>
    public string? GetDescricaoReplace(string cod, int n) =>
        GetDescricao(cod)?.Replace("#", "<color='yellow'>" + n.ToString(CultureInfo.InvariantCulture) + "</color>", StringComparison.Ordinal);
}
