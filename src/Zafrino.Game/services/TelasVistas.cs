using System.Text.Json;
using Zafrino.Engine.Hosting;
using Zafrino.Game.Core;

namespace Zafrino.Game.Services;

/// <summary>
/// The screens the launch has shown, in order (each screen view the analytics hear of), for the
/// run summary's "screens". Kept by the world for the whole launch.
/// </summary>
public static class TelasVistas
{
    private sealed class Lista { public readonly List<string> telas = new(); }

    // the summary's writer is added once per process
    private static bool registrado;

    public static IReadOnlyList<string> Telas => MundoDoJogo.Atual.Estado<Lista>().telas;

    public static void Registrar(string tela) => MundoDoJogo.Atual.Estado<Lista>().telas.Add(tela);

    /// <summary>A new launch in this world starts its list again.</summary>
    internal static void NovoLancamento(MundoDoJogo mundo) => mundo.Publicar<Lista>(null);

    public static void RegistrarNoResumo()
    {
        if (registrado) return;
        registrado = true;
        RunSummary.Contributors.Add(Escrever);
    }

    private static void Escrever(Utf8JsonWriter w)
    {
        w.WriteStartArray("screens");
        if (MundoDoJogo.Existe) foreach (var t in Telas) w.WriteStringValue(t);
        w.WriteEndArray();
    }
}
