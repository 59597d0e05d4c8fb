using System.Text.Json;
using Zafrino.Engine.Hosting;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Session;

/// <summary>
/// The figures for the summary printed at the end of a headless or timed session: the last (or
/// current) run at the top level, and "runs", one entry per run that reached its end-of-run
/// screen, with the achievements it earned.
/// </summary>
public static class ResumoDaCorrida
{
    private sealed class Corrida
    {
        public float distancia;
        public int pontos, moedas, esmeraldas, belquinas, batidas, revives, recompensa;
        public string[] conquistas = Array.Empty<string>();
        public RegistroDeEventos.Evento[] eventos = Array.Empty<RegistroDeEventos.Evento>();
    }

    private static bool registrado;
    private static Corrida ultima = new();
    private static readonly List<Corrida> corridas = new();

    /// <summary>Runs that have gone through their end-of-run screen's bookkeeping in this process.</summary>
    public static int CorridasTerminadas => corridas.Count;

    /// <summary>Keeps the figures of a run that is ending (the scene may reload after it).</summary>
    public static void Capturar(PlayerStatus ps) => ultima = Figuras(ps);

    private static Corrida Figuras(PlayerStatus ps) => new()
    {
        distancia = ps.GetDistanciaPercorrida(),
        pontos = ps.CalcularPontos(),
        moedas = ps.moedasColetadas,
        esmeraldas = ps.esmeraldasColetadas,
        belquinas = ps.belquinas,
        batidas = ps.Batidas,
        revives = ps.Revives,
    };

    /// <summary>The end-of-run screen has paid and saved: the run joins the list with what it earned.</summary>
    public static void FimDaTelaDePontos(Conquista[]? conquistas, int recompensa)
    {
        var c = ultima;
        c.recompensa = conquistas is null ? 0 : recompensa;
        c.conquistas = conquistas is null ? Array.Empty<string>() : Array.ConvertAll(conquistas, x => x.codigo);
        c.eventos = RegistroDeEventos.Eventos.ToArray();
        corridas.Add(c);
        ultima = new Corrida { distancia = c.distancia, pontos = c.pontos, moedas = c.moedas, esmeraldas = c.esmeraldas, belquinas = c.belquinas, batidas = c.batidas, revives = c.revives };
    }

    /// <summary>Whether the launch asked for more runs than have ended (--runs N; the autopilot then plays again).</summary>
    public static bool MaisCorridasPedidas() => corridas.Count < Math.Max(1, GameSetup.Launch.Runs);

    /// <summary>Forgets the runs of this process (a new launch in the same process, as tests do).</summary>
    public static void Reiniciar()
    {
        corridas.Clear();
        ultima = new Corrida();
    }

    public static void RegistrarNoResumo()
    {
        if (registrado) return;
        registrado = true;
        RunSummary.Contributors.Add(Escrever);
        RegistroDeEventos.RegistrarNoResumo();
        RunSummary.Contributors.Add(EscreverCorridas);
    }

    private static void Escrever(Utf8JsonWriter w)
    {
        var ps = PlayerStatus.GetInstance();
        var c = ps != null && !ps.EstaMorto() && GameManager.GetGameManager() is { CorridaComecou: true } ? Figuras(ps) : ultima;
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
    }

    private static void EscreverCorridas(Utf8JsonWriter w)
    {
        w.WriteStartArray("runs");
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
