using System.Globalization;

namespace Zafrino.Game.Texts;

/// <summary>
/// Achievement names and descriptions. The table writes them in lower case; screens show them as
/// the other texts, with a capital first letter.
/// </summary>
public class TextosConquistas : TextosComDescricao<EnumTextosConquistas>
{
    public TextosConquistas() : base(TabelaDeTextos.Conquistas, (int)EnumTextosConquistas.CONTAGEM) { }

    protected override string? ComoSeMostra(string? texto) => ComMaiuscula(texto);

    /// <summary>The text with its first letter in capitals (a leading "#" or mark is passed over).</summary>
    public static string? ComMaiuscula(string? texto)
    {
        if (string.IsNullOrEmpty(texto)) return texto;
        for (int i = 0; i < texto.Length; i++)
        {
            if (!char.IsLetter(texto[i])) continue;
            if (char.IsUpper(texto[i])) return texto;
            return string.Concat(texto.AsSpan(0, i), char.ToUpperInvariant(texto[i]).ToString(), texto.AsSpan(i + 1));
        }
        return texto;
    }

    /// <summary>The description with the target value in yellow in place of "#".</summary>
    public string? GetDescricaoReplace(string cod, int n) =>
        GetDescricao(cod)?.Replace("#", "<color='yellow'>" + n.ToString(CultureInfo.InvariantCulture) + "</color>", StringComparison.Ordinal);
}
