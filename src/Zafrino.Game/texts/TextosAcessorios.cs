using Zafrino.Engine.Core;

namespace Zafrino.Game.Texts;

/// <summary>Names of the hero's accessories, filled for the options' language each time it is enabled.</summary>
public class TextosAcessorios : Behaviour
{
    private static readonly IndiceDeCodigos indice = IndiceDeCodigos.De<CodigosAcessorios>((int)CodigosAcessorios.CONTAGEM, ignorarCaixa: true);

    public readonly string?[] arrayDeNomes = new string?[(int)CodigosAcessorios.CONTAGEM];

    public override void OnEnable() => ConsomeTextos(IdiomaDosTextos.Atual);

    public void ConsomeTextos(Idioma idioma)
    {
        for (int i = 0; i < arrayDeNomes.Length; i++)
            arrayDeNomes[i] = TabelaDeTextos.Obter(TabelaDeTextos.Acessorios, ((CodigosAcessorios)i).ToString(), idioma);
    }

    public CodigosAcessorios? ConverteStringParaEnum(string? txt)
    {
        int i = indice.Indice(txt);
        return i < 0 ? null : (CodigosAcessorios)i;
    }

    /// <summary>The name of an accessory; the wardrobe's lower-case codes (c005) are accepted.</summary>
    public string? GetNome(string cod)
    {
        int i = indice.Indice(cod);
        return i < 0 ? null : Textos.OuSemTexto(arrayDeNomes[i]);
    }

    public string? GetTweet(string cod) => null;
}
