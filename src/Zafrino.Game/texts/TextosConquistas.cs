using System.Globalization;
using Zafrino.Engine.Core;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Texts;

/// <summary>Achievement names and descriptions, shown in lower case.</summary>
public class TextosConquistas : Behaviour
{
    private const int Contagem = (int)EnumTextosConquistas.CONTAGEM;
    private static readonly IndiceDeCodigos indice = IndiceDeCodigos.De<EnumTextosConquistas>(Contagem, ignorarCaixa: false);

    public readonly string?[] arrayDeNomes = new string?[Contagem];
    public readonly string?[] arrayDeDescricoes = new string?[Contagem];
    private readonly Minusculas nomes = new(Contagem);
    private readonly Minusculas descricoes = new(Contagem);

    public override void OnEnable() => ConsomeTextos(Opcoes.GetOpcoes().GetIdioma());

    public void ConsomeTextos(Idioma idioma)
    {
        for (int i = 0; i < Contagem; i++)
        {
            var cod = ((EnumTextosConquistas)i).ToString();
            arrayDeNomes[i] = TabelaDeTextos.Obter(TabelaDeTextos.Conquistas, cod + ".nome", idioma);
            arrayDeDescricoes[i] = TabelaDeTextos.Obter(TabelaDeTextos.Conquistas, cod + ".descricao", idioma);
        }
    }

    public EnumTextosConquistas? ConverteStringParaEnum(string? txt)
    {
        int i = indice.Indice(txt);
        return i < 0 ? null : (EnumTextosConquistas)i;
    }

    public string? GetNome(string cod)
    {
        int i = indice.Indice(cod);
        return i < 0 ? null : Textos.OuSemTexto(nomes.De(arrayDeNomes, i));
    }

    public string? GetDescricao(string cod)
    {
        int i = indice.Indice(cod);
        return i < 0 ? null : Textos.OuSemTexto(descricoes.De(arrayDeDescricoes, i));
    }

    /// <summary>The description with the target value in yellow in place of "#".</summary>
    public string? GetDescricaoReplace(string cod, int n) =>
        GetDescricao(cod)?.Replace("#", "<color='yellow'>" + n.ToString(CultureInfo.InvariantCulture) + "</color>", StringComparison.Ordinal);
}
