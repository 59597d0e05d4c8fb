using System.Text.Json;
using Zafrino.Engine.Hosting;
using Zafrino.Game.Player;

namespace Zafrino.Game.Session;

/// <summary>The run's figures for the summary printed at the end of a headless or timed run.</summary>
public static class ResumoDaCorrida
{
    private static bool registrado;
    private static float distancia;
    private static int pontos, moedas, esmeraldas, belquinas, batidas, revives;

    /// <summary>Keeps the figures of a run that is ending (the scene may reload after it).</summary>
    public static void Capturar(PlayerStatus ps)
    {
        distancia = ps.GetDistanciaPercorrida();
        pontos = ps.CalcularPontos();
        moedas = ps.moedasColetadas;
        esmeraldas = ps.esmeraldasColetadas;
        belquinas = ps.belquinas;
        batidas = ps.Batidas;
        revives = ps.Revives;
    }

    public static void RegistrarNoResumo()
    {
        if (registrado) return;
        registrado = true;
        RunSummary.Contributors.Add(Escrever);
        RegistroDeEventos.RegistrarNoResumo();
    }

    private static void Escrever(Utf8JsonWriter w)
    {
        var ps = PlayerStatus.GetInstance();
        if (ps != null && !ps.EstaMorto()) Capturar(ps);
        w.WriteNumber("distance", MathF.Round(distancia, 1));
        w.WriteNumber("score", pontos);
        w.WriteNumber("coins", moedas);
        w.WriteNumber("emeralds", esmeraldas);
        w.WriteNumber("belquinas", belquinas);
        w.WriteNumber("hits", batidas);
        w.WriteNumber("revives", revives);
    }
}
