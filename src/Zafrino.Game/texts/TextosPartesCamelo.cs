using Zafrino.Engine.Core;
using Zafrino.Game.Camel;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Texts;

/// <summary>Names of the armoured camel's parts, shown in lower case.</summary>
public class TextosPartesCamelo : Behaviour
{
    public readonly string?[] arrayDeNomes = new string?[(int)CodigosPartes.CONTAGEM];

    public override void OnEnable() => ConsomeTextos(Opcoes.GetOpcoes().GetIdioma());

    public void ConsomeTextos(Idioma idioma)
    {
        for (int i = 0; i < arrayDeNomes.Length; i++)
            arrayDeNomes[i] = TabelaDeTextos.Obter(TabelaDeTextos.PartesCamelo, ((CodigosPartes)i).ToString(), idioma);
    }

    public CodigosPartes? ConverteStringParaEnum(string? txt) => Textos.ConverteParaEnum(txt, CodigosPartes.CONTAGEM);

    public string? GetNome(string cod)
    {
        var c = ConverteStringParaEnum(cod);
        return c is null ? null : Textos.OuSemTexto(arrayDeNomes[(int)c.Value]?.ToLowerInvariant());
    }
}
