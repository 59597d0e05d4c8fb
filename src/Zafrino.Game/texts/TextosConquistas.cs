using System.Globalization;

namespace Zafrino.Game.Texts;

/// <summary>Achievement names and descriptions, shown in lower case.</summary>
public class TextosConquistas : TextosComDescricao<EnumTextosConquistas>
{
    public TextosConquistas() : base(TabelaDeTextos.Conquistas, (int)EnumTextosConquistas.CONTAGEM) { }

    /// <summary>The description with the target value in yellow in place of "#".</summary>
    public string? GetDescricaoReplace(string cod, int n) =>
        GetDescricao(cod)?.Replace("#", "<color='yellow'>" + n.ToString(CultureInfo.InvariantCulture) + "</color>", StringComparison.Ordinal);
}
