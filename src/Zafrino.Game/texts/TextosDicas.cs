using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Game.Core;

namespace Zafrino.Game.Texts;

/// <summary>
/// Tip titles and texts. A tip that names a control has one text per way of playing, and the
/// form shown follows the device in use: the gamepad (its confirm button as the legends draw it)
/// or the keyboard (the key bound to Jump, named in the tip's language). A form missing
/// in a language falls back to the tip's other forms, then to English. The table refills itself
/// when the language, the player's keys or the device in use change.
/// </summary>
public class TextosDicas : Behaviour
{
    /// <summary>A form fixed for this table, set before it fills; none: the form follows the device in use.</summary>
    public FormaDeControle? forma;

    public readonly string?[] arrayDeTitulos = new string?[CodigosDeDicas];
    public readonly string?[] arrayDeTextos = new string?[CodigosDeDicas];
    public Idioma idiomaAtivo;
    /// <summary>The form the texts were last filled in.</summary>
    public FormaDeControle formaAtiva;
    private VisualDaLegenda visualAtivo;
    private int versaoDasTeclas = -1;

    private const int CodigosDeDicas = (int)CodigoDicas.DI014 + 1;
    /// <summary>How the console texts write the confirm button.</summary>
    public const string BotaoDoConsole = "{ O }";

    public override void Awake() => ConsomeTextos(IdiomaDosTextos.Atual);

    /// <summary>
    /// The form of the control texts for the device in use now: the pad's, or the keyboard's (the
    /// desktop's mouse counts as a touch screen for the game, but its jump is the keyboard's).
    /// </summary>
    public static FormaDeControle FormaEmUso() => GameInfo.UtilizandoGamepad() ? FormaDeControle.CONSOLE : FormaDeControle.TECLADO;

    public void ConsomeTextos(Idioma idioma)
    {
        idiomaAtivo = idioma;
        formaAtiva = forma ?? FormaEmUso();
        visualAtivo = MapaDeEntrada.Visual();
        versaoDasTeclas = MapaDeEntrada.VersaoDasTeclas();
        for (int i = 0; i < CodigosDeDicas; i++)
        {
            var cod = ((CodigoDicas)i).ToString();
            arrayDeTitulos[i] = Nenhum(Obter(cod + ".titulo", idioma))
                ?? Nenhum(Obter(cod + ".titulo", Idioma.ENGLISH));
            arrayDeTextos[i] = TextoEmAlgumaForma(cod, idioma) ?? (idioma == Idioma.ENGLISH ? null : TextoEmAlgumaForma(cod, Idioma.ENGLISH));
        }
    }

    /// <summary>The tip's text in the form in use, else in another of its forms, in one language.</summary>
    private string? TextoEmAlgumaForma(string cod, Idioma idioma)
    {
        var t = Forma(cod, formaAtiva, idioma) ?? Nenhum(Obter(cod + ".texto", idioma));
        for (int f = 0; t is null && f < ordemDasOutras.Length; f++)
            if (ordemDasOutras[f] != formaAtiva) t = Forma(cod, ordemDasOutras[f], idioma);
        return t;
    }

    // a desktop player reads the keyboard's or the pad's wording before the touch screen's
    private static readonly FormaDeControle[] ordemDasOutras = { FormaDeControle.TECLADO, FormaDeControle.CONSOLE, FormaDeControle.TOQUE };

    private string? Forma(string cod, FormaDeControle forma, Idioma idioma)
    {
        var t = Nenhum(Obter(cod + Sufixo(forma), idioma));
        if (t is null) return null;
        return forma switch
        {
            FormaDeControle.TECLADO => t.Replace("#", TeclaDoPulo(idioma), StringComparison.Ordinal),
            FormaDeControle.CONSOLE => t.Replace(BotaoDoConsole, "{ " + BotaoDeConfirmar(visualAtivo) + " }", StringComparison.Ordinal),
            _ => t,
        };
    }

    /// <summary>An entry of the tips' table (a test gives its own).</summary>
    protected virtual string? Obter(string id, Idioma idioma) => TabelaDeTextos.Obter(TabelaDeTextos.Dicas, id, idioma);

    private static string Sufixo(FormaDeControle f) => f switch { FormaDeControle.TOQUE => ".toque", FormaDeControle.CONSOLE => ".console", _ => ".teclado" };

    private static string? Nenhum(string? t) => string.IsNullOrEmpty(t) ? null : t;

    public CodigoDicas? ConverteStringParaEnum(string? txt) => Textos.ConverteParaEnum(txt, (CodigoDicas)CodigosDeDicas);

    /// <summary>The tip's title; none where the tip has none in any language.</summary>
    public string? GetTitulo(CodigoDicas cod)
    {
        AtualizarIdioma();
        return (uint)cod < CodigosDeDicas ? arrayDeTitulos[(int)cod] : null;
    }

    /// <summary>The tip's text; none only for a code with no text in any form or language.</summary>
    public string? GetTexto(CodigoDicas cod)
    {
        AtualizarIdioma();
        return (uint)cod < CodigosDeDicas ? arrayDeTextos[(int)cod] : null;
    }

    /// <summary>How a tip names the jump key: the space bar by its name in the language, any other key by its keycap.</summary>
    public static string TeclaDoPulo(Idioma idioma)
    {
        var teclas = MapaDeEntrada.Teclas(Acao.PULAR);
        var k = teclas.Length > 0 ? teclas[0] : Key.Space;
        if (k == Key.Space) return Nenhum(TabelaDeTextos.Obter(TabelaDeTextos.Interface, nameof(TextosEnum.TECLA_ESPACO), idioma)) ?? "SPACE";
        return NomesDasTeclas.Nome(k, idioma).ToUpper(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The pad's confirm button as the legends draw it: the pad's own label while a pad is in use
    /// without the console look, the console's O otherwise (as the console texts write it).
    /// </summary>
    public static string BotaoDeConfirmar(VisualDaLegenda visual) =>
        visual != VisualDaLegenda.GAMEPAD ? "O" : MapaDeEntrada.EstiloDoIcone(Acao.CONFIRMAR, VisualDaLegenda.GAMEPAD) switch
        {
            "padA" => "A", "padB" => "B", "padX" => "X", "padY" => "Y", _ => "O",
        };

    private void AtualizarIdioma()
    {
        var idioma = IdiomaDosTextos.Atual;
        if (idioma != idiomaAtivo || versaoDasTeclas != MapaDeEntrada.VersaoDasTeclas() || formaAtiva != (forma ?? FormaEmUso())
            || (formaAtiva == FormaDeControle.CONSOLE && visualAtivo != MapaDeEntrada.Visual()))
            ConsomeTextos(idioma);
    }
}
