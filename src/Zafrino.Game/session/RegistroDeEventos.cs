using System.Text.Json;
using Zafrino.Engine.Hosting;
using Zafrino.Game.Core;

namespace Zafrino.Game.Session;

/// <summary>
/// The world events of the current run with the distance at which they happened (for the run
/// summary). Kept by the world: the list of the run that ended stays readable after the scene
/// reloads for a retry, until the next run starts and clears it.
/// </summary>
public static class RegistroDeEventos
{
    public readonly record struct Evento(string Nome, float Distancia);

    private sealed class Lista { public readonly List<Evento> eventos = new(64); }

    // the summary's writer is added once per process
    private static bool registrado;

    private static List<Evento> Atuais => MundoDoJogo.Atual.Estado<Lista>().eventos;

    public static IReadOnlyList<Evento> Eventos => Atuais;

    public static void Registrar(string nome, float distancia)
    {
        Atuais.Add(new Evento(nome, distancia));
        // in English, and in whole metres cut as the screen's counter cuts them
        Engine.Diagnostics.Log.Info($"event: {nome} at {(int)distancia} m");
    }

    public static void Limpar() => Atuais.Clear();

    /// <summary>Adds the "events" list to the run summary (once per process).</summary>
    public static void RegistrarNoResumo()
    {
        if (registrado) return;
        registrado = true;
        RunSummary.Contributors.Add(Escrever);
    }

    private static void Escrever(Utf8JsonWriter w)
    {
        w.WriteStartArray("events");
        if (MundoDoJogo.Existe)
        {
            foreach (var e in Atuais)
            {
                w.WriteStartObject();
                w.WriteString("name", e.Nome);
                w.WriteNumber("distance", MathF.Round(e.Distancia, 1));
                w.WriteEndObject();
            }
        }
        w.WriteEndArray();
    }
}
