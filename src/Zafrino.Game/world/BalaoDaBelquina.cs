using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Voice;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Mundo;

/// <summary>
/// The words over a Belquina: what she says (the text of the line she plays) and, when she is
/// rescued or missed, the streak of rescues in a row. Each rises a little and fades out.
/// </summary>
public sealed class BalaoDaBelquina : Behaviour
{
    public const string Socorro = "BELQUINA_SOCORRO";
    public const string Obrigada = "BELQUINA_OBRIGADA";
    public const string Reclama = "BELQUINA_RECLAMA";
    public const string TabelaDosTextos = "Textos/belquinas";

    public const float DuracaoDaFala = 1.6f;
    /// <summary>Her call for help stays up while she waits (until she is rescued or missed).</summary>
    public const float DuracaoDoSocorro = 8f;
    /// <summary>Where the streak shows over the runner's head.</summary>
    public static readonly Vector3 AcimaDoJogador = new(0.6f, 2.4f, -0.6f);
    public const float DuracaoDaSequencia = 2f;

    public TextMesh? fala, sombraDaFala, sequencia, sombraDaSequencia;
    /// <summary>The streak follows this (the runner), where the player looks; null keeps it over her.</summary>
    public Transform? alvoDaSequencia;

    private static readonly Color CorDaFala = Color.White;
    private static readonly Color CorDaSequencia = Color.FromHex("#FFD23A") ?? Color.Yellow;
    private static readonly Color CorDaPerda = Color.FromHex("#FF6A5C") ?? Color.Red;
    private static readonly Color Sombra = new(0.15f, 0.05f, 0.15f, 0.85f);
    /// <summary>The dark edge round her words and the streak: they read on the pale desert sand and the bright sky alike.</summary>
    public static readonly Color Contorno = new(0.12f, 0.04f, 0.12f, 1f);
    public const float LarguraDoContorno = 0.045f;
    public const float TamanhoDaFala = 0.56f, TamanhoDaSequencia = 0.75f;
    private Camera? camera;

    private float tempoDaFala = -1f, tempoDaSequencia = -1f, duracaoDaFala = DuracaoDaFala;
    private Vector3 baseDaFala, baseDaSequencia;
    private Color corAtualDaSequencia;
    private readonly Dictionary<(string, Idioma), List<string>> textos = new();

    /// <summary>What is shown now (tests, and the run's look by eye).</summary>
    public string? TextoDaFala => fala is { Visible: true } ? fala.Text : null;
    public string? TextoDaSequencia => sequencia is { Visible: true } ? sequencia.Text : null;

    public override void Awake()
    {
        if (fala is not null) baseDaFala = fala.Transform.LocalPosition;
        if (sequencia is not null) baseDaSequencia = sequencia.Transform.LocalPosition;
        // captions: always over the scene (never behind a coin or a prop), edged so they read anywhere
        foreach (var t in new[] { fala, sequencia, sombraDaFala, sombraDaSequencia })
            if (t is not null) t.AlwaysOnTop = true;
        foreach (var t in new[] { fala, sequencia })
            if (t is not null) { t.OutlineColor = Contorno; t.OutlineWidth = LarguraDoContorno; }
        // the captions are measured to fit the screen: read the face now, at the scene's load, not at her first call
        _ = Zafrino.Engine.Text.Fonts.Bold;
        Esconder();
    }

    public void Esconder()
    {
        tempoDaFala = tempoDaSequencia = -1f;
        Mostrar(fala, sombraDaFala, false);
        Mostrar(sequencia, sombraDaSequencia, false);
    }

    /// <summary>Reads ahead the texts of a line kind in the language in use, so saying one later makes nothing.</summary>
    public void Preparar(string tipo) => TextosDe(tipo, Opcoes.GetOpcoes().GetIdioma());

    private List<string> TextosDe(string tipo, Idioma idioma)
    {
        if (!textos.TryGetValue((tipo, idioma), out var lista)) textos[(tipo, idioma)] = lista = FalasGravadas.Textos(tipo, idioma);
        return lista;
    }

    /// <summary>Shows the text of take <paramref name="indice"/> of a line kind (nothing for −1).</summary>
    public void Dizer(string tipo, int indice)
    {
        if (indice < 0 || fala is null) return;
        var lista = TextosDe(tipo, Opcoes.GetOpcoes().GetIdioma());
        if (indice >= lista.Count) return;
        Escrever(fala, sombraDaFala, lista[indice], CorDaFala);
        tempoDaFala = 0f;
        duracaoDaFala = tipo == Socorro ? DuracaoDoSocorro : DuracaoDaFala;
    }

    /// <summary>"Rescued!" for the first of a streak, "N in a row!" after.</summary>
    public void Sequencia(int seguidas)
    {
        if (sequencia is null) return;
        var idioma = Opcoes.GetOpcoes().GetIdioma();
        var texto = seguidas <= 1 ? TabelaDeTextos.Obter(TabelaDosTextos, "SALVA", idioma) : TextoDeSequencia(seguidas, idioma);
        Escrever(sequencia, sombraDaSequencia, texto ?? Textos.SemTexto, CorDaSequencia);
        corAtualDaSequencia = CorDaSequencia;
        tempoDaSequencia = 0f;
    }

    // "N in a row!" made once per count and language: a streak grows at every rescue
    private readonly Dictionary<(int, Idioma), string?> textosDaSequencia = new();

    private string? TextoDeSequencia(int seguidas, Idioma idioma)
    {
        if (!textosDaSequencia.TryGetValue((seguidas, idioma), out var t))
            textosDaSequencia[(seguidas, idioma)] = t = TabelaDeTextos.Obter(TabelaDosTextos, "SEGUIDAS", idioma)?.Replace("#", FormatoPorIdioma.Milhares(seguidas, idioma));
        return t;
    }

    private Idioma? sequenciasPreparadas;

    /// <summary>Makes the streak texts of the language in use up to <paramref name="ate"/> in a row, ahead of the rescues (once per language).</summary>
    public void PrepararSequencias(int ate)
    {
        var idioma = Opcoes.GetOpcoes().GetIdioma();
        if (sequenciasPreparadas == idioma) return;
        sequenciasPreparadas = idioma;
        for (int n = 2; n <= ate; n++) TextoDeSequencia(n, idioma);
    }

    public void SequenciaPerdida()
    {
        if (sequencia is null) return;
        var texto = TabelaDeTextos.Obter(TabelaDosTextos, "SEQUENCIA_PERDIDA", Opcoes.GetOpcoes().GetIdioma());
        Escrever(sequencia, sombraDaSequencia, texto ?? Textos.SemTexto, CorDaPerda);
        corAtualDaSequencia = CorDaPerda;
        tempoDaSequencia = 0f;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (tempoDaFala >= 0f) tempoDaFala = Animar(fala, sombraDaFala, baseDaFala, tempoDaFala + dt, duracaoDaFala, CorDaFala, null);
        if (tempoDaSequencia >= 0f) tempoDaSequencia = Animar(sequencia, sombraDaSequencia, baseDaSequencia, tempoDaSequencia + dt, DuracaoDaSequencia, corAtualDaSequencia, alvoDaSequencia);
    }

    // once the camera has moved for the frame: the captions slide (or shrink) back into the free part of the screen
    public override void LateUpdate()
    {
        if (tempoDaFala < 0f && tempoDaSequencia < 0f) return;
        if (!camera) camera = Camera.Main;
        faixa ??= TextoNaTela.Faixa();
        if (tempoDaFala >= 0f) TextoNaTela.Ajustar(camera, fala, sombraDaFala, TamanhoDaFala, faixa);
        if (tempoDaSequencia >= 0f) TextoNaTela.Ajustar(camera, sequencia, sombraDaSequencia, TamanhoDaSequencia, faixa);
    }

    private TextoNaTela.FaixaDoHud? faixa;

    // rises half a unit and fades over its last third; −1 once it is gone
    private static float Animar(TextMesh? t, TextMesh? sombra, Vector3 base_, float tempo, float duracao, Color cor, Transform? alvo)
    {
        if (t is null) return -1f;
        if (tempo >= duracao) { Mostrar(t, sombra, false); return -1f; }
        float k = tempo / duracao;
        float alfa = k < 0.66f ? 1f : 1f - (k - 0.66f) / 0.34f;
        var subida = new Vector3(0, MathF.Min(0.5f, tempo * 0.5f), 0);
        var deslocamentoDaSombra = new Vector3(0.04f, -0.04f, 0.02f);
        if (alvo != null)
        {
            var pos = alvo!.Position + AcimaDoJogador + subida;
            t.Transform.Position = pos;
            if (sombra is not null) sombra.Transform.Position = pos + deslocamentoDaSombra;
        }
        else
        {
            t.Transform.LocalPosition = base_ + subida;
            if (sombra is not null) sombra.Transform.LocalPosition = base_ + subida + deslocamentoDaSombra;
        }
        t.Color = cor with { A = alfa };
        t.OutlineColor = t.OutlineColor with { A = alfa };
        if (sombra is not null) sombra.Color = Sombra with { A = Sombra.A * alfa };
        return tempo;
    }

    private static void Escrever(TextMesh t, TextMesh? sombra, string texto, Color cor)
    {
        t.Text = texto;
        t.Color = cor;
        t.OutlineColor = t.OutlineColor with { A = 1f };
        Mostrar(t, sombra, true);
        if (sombra is not null) sombra.Text = texto;
    }

    private static void Mostrar(TextMesh? t, TextMesh? sombra, bool visivel)
    {
        if (t is not null) t.Visible = visivel;
        if (sombra is not null) sombra.Visible = visivel;
    }
}
