using System.Text.Json;
using Zafrino.Engine.Hosting;

namespace Zafrino.Game.Session;

/// <summary>The world events of the current run with the distance at which they happened (for the run summary).</summary>
public static class RegistroDeEventos
{
    public readonly record struct Evento(string Nome, float Distancia);

    private static readonly List<Evento> eventos = new(64);
    private static bool registrado;

    public static IReadOnlyList<Evento> Eventos => eventos;

    public static void Registrar(string nome, float distancia)
    {
        eventos.Add(new Evento(nome, distancia));
        Engine.Diagnostics.Log.Info($"evento: {nome} em {distancia:F0}");
    }

    public static void Limpar() => eventos.Clear();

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
        foreach (var e in eventos)
        {
            w.WriteStartObject();
            w.WriteString("name", e.Nome);
            w.WriteNumber("distance", MathF.Round(e.Distancia, 1));
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
