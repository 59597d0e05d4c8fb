using Zafrino.Engine.Core;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Texts;

/// <summary>Transport names and descriptions, shown in lower case.</summary>
public class TextosTransportes : Behaviour
{
    private const int Contagem = (int)EnumTextosTransportes.CONTAGEM;
    private static readonly IndiceDeCodigos indice = IndiceDeCodigos.De<EnumTextosTransportes>(Contagem, ignorarCaixa: false);

    public readonly string?[] arrayDeNomes = new string?[Contagem];
    public readonly string?[] arrayDeDescricoes = new string?[Contagem];
    private readonly Minusculas nomes = new(Contagem);
    private readonly Minusculas descricoes = new(Contagem);

    public override void OnEnable() => ConsomeTextos(Opcoes.GetOpcoes().GetIdioma());

    public void ConsomeTextos(Idioma idioma)
    {
        for (int i = 0; i < Contagem; i++)
        {
            var cod = ((EnumTextosTransportes)i).ToString();
            arrayDeNomes[i] = TabelaDeTextos.Obter(TabelaDeTextos.Transportes, cod + ".nome", idioma);
            arrayDeDescricoes[i] = TabelaDeTextos.Obter(TabelaDeTextos.Transportes, cod + ".descricao", idioma);
        }
    }

    public EnumTextosTransportes? ConverteStringParaEnum(string? txt)
    {
        int i = indice.Indice(txt);
        return i < 0 ? null : (EnumTextosTransportes)i;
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
}
