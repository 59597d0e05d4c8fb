using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Texts;

/// <summary>
/// Tip titles and texts. A tip that names a control has one text per way of playing; the desktop
/// build uses the keyboard form. The table refills itself when the options' language has changed.
/// </summary>
public class TextosDicas : Behaviour
{
    /// <summary>Which form of the control texts this table shows (the desktop's keyboard unless set before it fills).</summary>
    public FormaDeControle forma = FormaDeControle.TECLADO;

    public readonly string?[] arrayDeTitulos = new string?[CodigosDeDicas];
    public readonly string?[] arrayDeTextos = new string?[CodigosDeDicas];
    public Idioma idiomaAtivo;
    private int versaoDasTeclas = -1;

    private const int CodigosDeDicas = (int)CodigoDicas.DI014 + 1;

    public override void Awake() => ConsomeTextos(Opcoes.GetOpcoes().GetIdioma());

    public void ConsomeTextos(Idioma idioma)
    {
        idiomaAtivo = idioma;
        versaoDasTeclas = MapaDeEntrada.VersaoDasTeclas();
        string tecla = TeclaDoPulo(idioma);
        var sufixo = forma switch { FormaDeControle.TOQUE => ".toque", FormaDeControle.CONSOLE => ".console", _ => ".teclado" };
        for (int i = 0; i < CodigosDeDicas; i++)
        {
            var cod = ((CodigoDicas)i).ToString();
            arrayDeTitulos[i] = TabelaDeTextos.Obter(TabelaDeTextos.Dicas, cod + ".titulo", idioma);
            arrayDeTextos[i] = TabelaDeTextos.Obter(TabelaDeTextos.Dicas, cod + sufixo, idioma)?.Replace("#", tecla)
                ?? TabelaDeTextos.Obter(TabelaDeTextos.Dicas, cod + ".texto", idioma);
        }
    }

    public CodigoDicas? ConverteStringParaEnum(string? txt) => Textos.ConverteParaEnum(txt, (CodigoDicas)CodigosDeDicas);

    public string? GetTitulo(CodigoDicas cod)
    {
        AtualizarIdioma();
        return Textos.OuSemTexto(arrayDeTitulos[(int)cod]);
    }

    public string? GetTexto(CodigoDicas cod)
    {
        AtualizarIdioma();
        return Textos.OuSemTexto(arrayDeTextos[(int)cod]);
    }

    /// <summary>How a tip names the jump key: the space bar by its name in the language, any other key by its keycap.</summary>
    public static string TeclaDoPulo(Idioma idioma)
    {
        var k = MapaDeEntrada.Teclas(Acao.PULAR)[0];
        if (k == Key.Space) return TabelaDeTextos.Obter(TabelaDeTextos.Interface, nameof(TextosEnum.TECLA_ESPACO), idioma) ?? "SPACE";
        return MapaDeEntrada.NomeDaTecla(k).ToUpperInvariant();
    }

    private void AtualizarIdioma()
    {
        var idioma = Opcoes.GetOpcoes().GetIdioma();
        if (idioma != idiomaAtivo || versaoDasTeclas != MapaDeEntrada.VersaoDasTeclas()) ConsomeTextos(idioma);
    }
}
