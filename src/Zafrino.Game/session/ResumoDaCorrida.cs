using System.Text.Json;
using Zafrino.Engine.Hosting;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Session;

/// <summary>
/// The figures for the summary printed at the end of a headless or timed session: the last (or
/// current) run at the top level, and "runs", one entry per run that reached its end-of-run
/// screen, with the achievements it earned. Kept by the world, across the scene loads of a launch.
/// </summary>
public static class ResumoDaCorrida
{
    private sealed class Corrida
    {
        public float distancia;
        public int pontos, moedas, esmeraldas, belquinas, batidas, revives, recompensa;
        // the haters' truck: barrels thrown, and how many of them flew
        public int barris, barrisVoadores;
        public string[] conquistas = Array.Empty<string>();
        public RegistroDeEventos.Evento[] eventos = Array.Empty<RegistroDeEventos.Evento>();
        public RegistroDoTroll.Contagem troll;
    }

    private sealed class Corridas
    {
        public Corrida ultima = new();
        public readonly List<Corrida> terminadas = new();
    }

    // the summary's writers are added once per process
    private static bool registrado;

    private static Corridas Estado => MundoDoJogo.Atual.Estado<Corridas>();

    /// <summary>Runs that have gone through their end-of-run screen's bookkeeping in this launch.</summary>
    public static int CorridasTerminadas => Estado.terminadas.Count;

    /// <summary>Keeps the figures of a run that is ending (the scene may reload after it).</summary>
    public static void Capturar(PlayerStatus ps) => Estado.ultima = Figuras(ps);

    private static Corrida Figuras(PlayerStatus ps) => new()
    {
        distancia = ps.GetDistanciaPercorrida(),
        pontos = ps.CalcularPontos(),
        moedas = ps.moedasColetadas,
        esmeraldas = ps.esmeraldasColetadas,
        belquinas = ps.belquinas,
        batidas = ps.Batidas,
        revives = ps.Revives,
        barris = GameManager.GetGameManager()?.Caminhao.Barris ?? 0,
        barrisVoadores = GameManager.GetGameManager()?.Caminhao.BarrisVoadores ?? 0,
        troll = RegistroDoTroll.Corrida,
    };

    /// <summary>The end-of-run screen has paid and saved: the run joins the list with what it earned.</summary>
    public static void FimDaTelaDePontos(Conquista[]? conquistas, int recompensa)
    {
        var estado = Estado;
        var c = estado.ultima;
        c.recompensa = conquistas is null ? 0 : recompensa;
        c.conquistas = conquistas is null ? Array.Empty<string>() : Array.ConvertAll(conquistas, x => x.codigo);
        c.eventos = RegistroDeEventos.Eventos.ToArray();
        estado.terminadas.Add(c);
        estado.ultima = new Corrida { distancia = c.distancia, pontos = c.pontos, moedas = c.moedas, esmeraldas = c.esmeraldas, belquinas = c.belquinas, batidas = c.batidas, revives = c.revives, barris = c.barris, barrisVoadores = c.barrisVoadores, troll = c.troll };
    }

    /// <summary>Whether the launch asked for more runs than have ended (--runs N; the autopilot then plays again).</summary>
    public static bool MaisCorridasPedidas() => CorridasTerminadas < Math.Max(1, LancamentoDoJogo.Atual.Runs);

    /// <summary>A new launch in this world forgets the runs of the one before.</summary>
    internal static void NovoLancamento(MundoDoJogo mundo) => mundo.Publicar<Corridas>(null);

    public static void RegistrarNoResumo()
    {
        if (registrado) return;
        registrado = true;
        RunSummary.Contributors.Add(Escrever);
        RegistroDeEventos.RegistrarNoResumo();
        RunSummary.Contributors.Add(Tips.DicasMostradas.Escrever);
        RunSummary.Contributors.Add(EscreverCorridas);
        RegistroDePasseios.RegistrarNoResumo();
        RunSummary.Contributors.Add(RegistroDosBlocos.EscreverDiario);
        RunSummary.Contributors.Add(RegistroDosBlocos.Escrever);
    }

    private static void Escrever(Utf8JsonWriter w)
    {
        if (!MundoDoJogo.Existe) { EscreverFiguras(w, new Corrida()); return; }
        var ps = PlayerStatus.GetInstance();
        var c = ps != null && !ps.EstaMorto() && GameManager.GetGameManager() is { CorridaComecou: true } ? Figuras(ps) : Estado.ultima;
        EscreverFiguras(w, c);
    }

    private static void EscreverFiguras(Utf8JsonWriter w, Corrida c)
    {
        w.WriteNumber("distance", MathF.Round(c.distancia, 1));
        w.WriteNumber("score", c.pontos);
        w.WriteNumber("coins", c.moedas);
        w.WriteNumber("emeralds", c.esmeraldas);
        w.WriteNumber("belquinas", c.belquinas);
        w.WriteNumber("hits", c.batidas);
        w.WriteNumber("revives", c.revives);
        w.WriteStartObject("truck");
        w.WriteNumber("barrels", c.barris);
        w.WriteNumber("flying", c.barrisVoadores);
        w.WriteEndObject();
        RegistroDoTroll.Escrever(w, c.troll);
    }

    private static void EscreverCorridas(Utf8JsonWriter w)
    {
        w.WriteStartArray("runs");
        var corridas = MundoDoJogo.Existe ? Estado.terminadas : new List<Corrida>();
        foreach (var c in corridas)
        {
            w.WriteStartObject();
            EscreverFiguras(w, c);
            w.WriteStartArray("achievements");
            foreach (var a in c.conquistas) w.WriteStringValue(a);
            w.WriteEndArray();
            w.WriteNumber("reward", c.recompensa);
            w.WriteStartArray("events");
            foreach (var e in c.eventos)
            {
                w.WriteStartObject();
                w.WriteString("name", e.Nome);
                w.WriteNumber("distance", MathF.Round(e.Distancia, 1));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
