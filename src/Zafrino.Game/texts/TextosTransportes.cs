using Zafrino.Engine.Core;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Texts;

/// <summary>Transport names and descriptions, shown in lower case.</summary>
public class TextosTransportes : Behaviour
{
    public readonly string?[] arrayDeNomes = new string?[(int)EnumTextosTransportes.CONTAGEM];
    public readonly string?[] arrayDeDescricoes = new string?[(int)EnumTextosTransportes.CONTAGEM];

    public override void OnEnable() => ConsomeTextos(Opcoes.GetOpcoes().GetIdioma());

    public void ConsomeTextos(Idioma idioma)
    {
        for (int i = 0; i < arrayDeNomes.Length; i++)
        {
            var cod = ((EnumTextosTransportes)i).ToString();
            arrayDeNomes[i] = TabelaDeTextos.Obter(TabelaDeTextos.Transportes, cod + ".nome", idioma);
            arrayDeDescricoes[i] = TabelaDeTextos.Obter(TabelaDeTextos.Transportes, cod + ".descricao", idioma);
        }
    }

    public EnumTextosTransportes? ConverteStringParaEnum(string? txt) => Textos.ConverteParaEnum(txt, EnumTextosTransportes.CONTAGEM);

    public string? GetNome(string cod) => Minusculo(arrayDeNomes, cod);

    public string? GetDescricao(string cod) => Minusculo(arrayDeDescricoes, cod);

    private string? Minusculo(string?[] array, string cod)
    {
        var c = ConverteStringParaEnum(cod);
        return c is null ? null : Textos.OuSemTexto(array[(int)c.Value]?.ToLowerInvariant());
    }
}
