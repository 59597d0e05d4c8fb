using System.Globalization;
using Zafrino.Engine.Core;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Texts;

/// <summary>Achievement names and descriptions, shown in lower case.</summary>
public class TextosConquistas : Behaviour
{
    public readonly string?[] arrayDeNomes = new string?[(int)EnumTextosConquistas.CONTAGEM];
    public readonly string?[] arrayDeDescricoes = new string?[(int)EnumTextosConquistas.CONTAGEM];

    public override void OnEnable() => ConsomeTextos(Opcoes.GetOpcoes().GetIdioma());

    public void ConsomeTextos(Idioma idioma)
    {
        for (int i = 0; i < arrayDeNomes.Length; i++)
        {
            var cod = ((EnumTextosConquistas)i).ToString();
            arrayDeNomes[i] = TabelaDeTextos.Obter(TabelaDeTextos.Conquistas, cod + ".nome", idioma);
            arrayDeDescricoes[i] = TabelaDeTextos.Obter(TabelaDeTextos.Conquistas, cod + ".descricao", idioma);
        }
    }

    public EnumTextosConquistas? ConverteStringParaEnum(string? txt) => Textos.ConverteParaEnum(txt, EnumTextosConquistas.CONTAGEM);

    public string? GetNome(string cod) => Minusculo(arrayDeNomes, cod);

    public string? GetDescricao(string cod) => Minusculo(arrayDeDescricoes, cod);

    /// <summary>The description with the target value in yellow in place of "#".</summary>
    public string? GetDescricaoReplace(string cod, int n) =>
        GetDescricao(cod)?.Replace("#", "<color='yellow'>" + n.ToString(CultureInfo.InvariantCulture) + "</color>", StringComparison.Ordinal);

    private string? Minusculo(string?[] array, string cod)
    {
        var c = ConverteStringParaEnum(cod);
        return c is null ? null : Textos.OuSemTexto(array[(int)c.Value]?.ToLowerInvariant());
    }
}
