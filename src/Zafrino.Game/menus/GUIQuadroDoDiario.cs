/*
 * Shows the daily runs as typed rows, rebuilt when the screen is enabled and then drawn from the
 * list. OnEnable takes the language and button text from textos and calls Montar, which reads the
 * player's board, formats the cells and sums the heights. DesenharLista walks those rows with the
 * same Altura, so a run recorded meanwhile appears after the next Montar. The panel's button goes
 * through Acionar, which closes this screen before asking the main menu to start the run.
 */
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// The daily runs' board, opened from beside the main menu's "Daily run" button: the streak, the
/// day's ten best runs (score, distance, coins, Belquinas, time) and the best of each of the last
/// thirty days, from <see cref="DiarioDoJogador"/>. Its green button starts the day's run; Back
/// closes it. The list scrolls as the menus' lists do.
/// </summary>
public class GUIQuadroDoDiario : SubMenuComLista
{
    public const string BtJogarDiario = "btJogarDiario";
    public const float AlturaDaLinha = 52f;
    private const float AlturaDoTracejado = 20f;
    /// <summary>
    /// Equals the sum of Colunas (190 + 150 + 135 + 110 + 120 + 85 = 790); if they part, the cells
    /// no longer end where the titles and rules do.
    /// </summary>
    private const float LarguraDoConteudo = 790f;
    /// <summary>Column widths: the rank or date, score, distance, coins, Belquinas, time.</summary>
    private static readonly float[] Colunas = { 190, 150, 135, 110, 120, 85 };

    /// <summary>
    /// DesenharLista reads celulas[0] for Sequencia, Titulo and Vazio, so those rows need one cell;
    /// Cabecalho and Linha carry six, Tracejado none.
    /// </summary>
    private enum Tipo { Sequencia, Titulo, Cabecalho, Linha, Vazio, Tracejado }

    private readonly List<(Tipo tipo, string[] celulas)> linhas = new(48);
    private float alturaDaLista;
    private Idioma idioma;
    private string jogar = "";

    protected override TextosEnum Titulo => TextosEnum.QUADRO_DO_DIA;
    protected override Rect Grupo(GUIRects r) => r.grStats;
    protected override float AlturaDaLista => alturaDaLista;
    protected override float VelocidadeDoEixo => 600f;
    protected override float PassoDaLista => AlturaDaLinha;

    /// <summary>The rows as drawn (tests read them): the kind and its cells.</summary>
    public IReadOnlyList<(string tipo, string[] celulas)> Linhas()
    {
        var l = new List<(string, string[])>();
        foreach (var x in linhas) l.Add((x.tipo.ToString(), x.celulas));
        return l;
    }

    public override void OnEnable()
    {
        // The base call comes first because textos is used right after it, and idioma must be set
        // before Montar, which formats dates and numbers with it.
        base.OnEnable();
        idioma = textos!.idiomaAtivo;
        jogar = textos.GetTexto(TextosEnum.CORRIDA_DO_DIA) ?? "";
        Montar();
    }

    private void Montar()
    {
        linhas.Clear();
        var t = textos!;
        var quadro = DiarioDoJogador.Quadro();
        // Read once, so the streak, the title and both lists agree on the day even if midnight
        // passes during the build.
        var hoje = CorridaDoDia.Hoje();
        linhas.Add((Tipo.Sequencia, new[] { TextoDaSequencia(t, quadro.SequenciaEm(hoje)) }));
        linhas.Add((Tipo.Titulo, new[] { (t.GetTexto(TextosEnum.MELHORES_DO_DIA) ?? "").Replace("#", FormatoPorIdioma.Data(hoje, idioma)) }));
        var doDia = quadro.Do(hoje);
        if (doDia.Count == 0) linhas.Add((Tipo.Vazio, new[] { t.GetTexto(TextosEnum.NENHUMA_CORRIDA_DO_DIA) ?? "" }));
        else
        {
            linhas.Add((Tipo.Cabecalho, Cabecalho(t, "")));
            for (int i = 0; i < doDia.Count; i++) linhas.Add((Tipo.Linha, Celulas((i + 1) + ".", doDia[i])));
        }
        linhas.Add((Tipo.Tracejado, Array.Empty<string>()));
        linhas.Add((Tipo.Titulo, new[] { t.GetTexto(TextosEnum.MELHOR_DE_CADA_DIA) ?? "" }));
        // A copy, since the next steps reorder and trim it. Reversing puts the newest day first
        // when Dias runs from oldest to newest. If DiasGuardados is 30 and today's day number is
        // 1000, day 970 goes and 971 stays.
        var dias = new List<DateOnly>(quadro.Dias);
        dias.Reverse();
        // the last thirty days as seen today (a clock put back still shows the later days it recorded)
        dias.RemoveAll(d => d.DayNumber <= hoje.DayNumber - QuadroDoDiario.DiasGuardados);
        if (dias.Count == 0) linhas.Add((Tipo.Vazio, new[] { t.GetTexto(TextosEnum.NENHUMA_CORRIDA_DO_DIA) ?? "" }));
        else
        {
            linhas.Add((Tipo.Cabecalho, Cabecalho(t, "")));
            // The first run of a day stands for its best, so Do must return the best first; a day
            // in Dias without runs would throw here.
            foreach (var d in dias) linhas.Add((Tipo.Linha, Celulas(FormatoPorIdioma.Data(d, idioma), quadro.Do(d)[0])));
        }
        linhas.Add((Tipo.Tracejado, Array.Empty<string>()));
        // With no runs at all there are five full rows and two dashed ones: 5 × 52 + 2 × 20 = 300.
        alturaDaLista = 0;
        foreach (var l in linhas) alturaDaLista += Altura(l.tipo);
    }

    /// <summary>"Streak: 1 day", "Streak: 3 days" (0 days once a day was missed).</summary>
    public static string TextoDaSequencia(Textos t, int dias) =>
        Plural.Escolher((t.GetTexto(TextosEnum.SEQUENCIA_DIAS) ?? "").Replace("#", dias.ToString(System.Globalization.CultureInfo.InvariantCulture)), dias);

    private static string[] Cabecalho(Textos t, string primeira) => new[]
    {
        primeira, t.GetTexto(TextosEnum.PONTUACAO) ?? "", t.GetTexto(TextosEnum.DISTANCIA) ?? "", t.GetTexto(TextosEnum.MOEDAS) ?? "",
        t.GetTexto(TextosEnum.BELQUINAS_COLUNA) ?? "", t.GetTexto(TextosEnum.TEMPO_COLUNA) ?? "",
    };

    /// <summary>
    /// The cell order must match Cabecalho and Colunas, since a cell finds its column by index
    /// alone.
    /// </summary>
    private string[] Celulas(string primeira, TentativaDoDia x) => new[]
    {
        primeira, FormatoPorIdioma.Milhares(x.Pontos, idioma), FormatoPorIdioma.Milhares(x.Distancia, idioma) + " m",
        FormatoPorIdioma.Milhares(x.Moedas, idioma), FormatoPorIdioma.Milhares(x.Belquinas, idioma), Tempo(x.Segundos),
    };

    /// <summary>A run's time as minutes and seconds ("3:07").</summary>
    public static string Tempo(int segundos) => $"{segundos / 60}:{segundos % 60:00}";

    private static float Altura(Tipo t) => t == Tipo.Tracejado ? AlturaDoTracejado : AlturaDaLinha;

    protected override void BotoesDoPainel(GUIRects r)
    {
        focaveis.Add(BtJogarDiario);
        // The name applies to the next control drawn, so it must directly precede the button; a
        // click then takes the same path as Acionar called with that name.
        Gui.SetNextControlName(BtJogarDiario);
        if (Gui.Button(new Rect(862, 130, 226, 72), jogar, "botaoVerde")) Acionar(BtJogarDiario);
    }

    protected override void Acionar(string nome)
    {
        if (nome == BtJogarDiario)
        {
            // Kept in a local before Fechar, so the start does not depend on what closing does to
            // the field. If it is null or not a GUIMenuPrincipal, the screen just closes.
            var menu = menuPrincipal;
            Fechar();
            (menu as GUIMenuPrincipal)?.IniciarCorridaDoDia();
            return;
        }
        base.Acionar(nome);
    }

    protected override void DesenharLista(float deslocamento, float visivel)
    {
        float x0 = (LarguraDaLista - LarguraDoConteudo) * 0.5f;
        float y = 0;
        for (int i = 0; i < linhas.Count; i++)
        {
            var (tipo, celulas) = linhas[i];
            float h = Altura(tipo);
            if (y + h > deslocamento && y < deslocamento + visivel)
            {
                switch (tipo)
                {
                    case Tipo.Sequencia:
                    case Tipo.Titulo:
                        Gui.Label(new Rect(x0, y, LarguraDoConteudo, h), celulas[0], tipo == Tipo.Titulo ? "textoMedioGrandeCentro" : "textoNormalCentro");
                        break;
                    case Tipo.Vazio: Gui.Label(new Rect(x0, y, LarguraDoConteudo, h), celulas[0], "textoNormalCentro"); break;
                    case Tipo.Tracejado: Gui.Box(new Rect(x0, y + h * 0.5f - 1, LarguraDoConteudo, 2), "", "tracejado"); break;
                    default:
                    {
                        float x = x0;
                        for (int c = 0; c < celulas.Length && c < Colunas.Length; c++)
                        {
                            float w = Colunas[c];
                            string estilo = c == 0 ? "textoNormalEsquerda" : "textoNormalDireita";
                            // Eight units of margin on both sides: the score column spans 190 to
                            // 340 from x0, its text 198 to 332.
                            Gui.Label(new Rect(x + 8, y, w - 16, h), celulas[c], estilo);
                            x += w;
                        }
                        // The header has a line under it in any case, a run just when another run
                        // follows.
                        if (tipo == Tipo.Cabecalho || (i + 1 < linhas.Count && linhas[i + 1].tipo == Tipo.Linha))
                            Gui.Box(new Rect(x0 + 8, y + h - 1, LarguraDoConteudo - 16, 1), "", "4x4branco");
                        break;
                    }
                }
            }
            y += h;
        }
    }
}
