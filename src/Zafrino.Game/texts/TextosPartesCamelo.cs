/*
 * Each enabling fills the names from the parts table in the options' language; lookups turn a code
 * into an index and recase the entry only when its string changes.
 */
using Zafrino.Engine.Core;

namespace Zafrino.Game.Texts;

/// <summary>Names of the armoured camel's parts, shown in lower case but for a capital first letter, as the transports' are.</summary>
public class TextosPartesCamelo : Behaviour
{
    private const int Contagem = (int)CodigosPartes.CONTAGEM;
    /// <summary>
    /// Codes match in exact case, and "CONTAGEM" itself yields -1, since only values below the
    /// count are indexed.
    /// </summary>
    private static readonly IndiceDeCodigos indice = IndiceDeCodigos.De<CodigosPartes>(Contagem, ignorarCaixa: false);

    public readonly string?[] arrayDeNomes = new string?[Contagem];
    private readonly Minusculas nomes = new(Contagem, primeiraMaiuscula: true);

    public override void OnEnable() => ConsomeTextos(IdiomaDosTextos.Atual);

    public void ConsomeTextos(Idioma idioma)
    {
        for (int i = 0; i < Contagem; i++)
            arrayDeNomes[i] = TabelaDeTextos.Obter(TabelaDeTextos.PartesCamelo, ((CodigosPartes)i).ToString(), idioma);
    }

    public CodigosPartes? ConverteStringParaEnum(string? txt)
    {
        int i = indice.Indice(txt);
        return i < 0 ? null : (CodigosPartes)i;
    }

    public string? GetNome(string cod)
    {
        int i = indice.Indice(cod);
        // Recasing comes before the empty check, so "n/a" never becomes "N/a".
        return i < 0 ? null : Textos.OuSemTexto(nomes.De(arrayDeNomes, i));
    }
}
