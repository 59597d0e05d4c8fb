using System.Text.Json;
using Zafrino.Game.Core;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tips;

/// <summary>The tips shown in this launch, in order, for the run summary's "tips". Kept by the world.</summary>
public static class DicasMostradas
{
    private sealed class Lista { public readonly List<CodigoDicas> codigos = new(); }

    public static IReadOnlyList<CodigoDicas> Codigos => MundoDoJogo.Atual.Estado<Lista>().codigos;

    public static void Registrar(CodigoDicas cod) => MundoDoJogo.Atual.Estado<Lista>().codigos.Add(cod);

    /// <summary>Writes "tips" into the run summary (the summary adds it once per process).</summary>
    public static void Escrever(Utf8JsonWriter w)
    {
        w.WriteStartArray("tips");
        if (MundoDoJogo.Existe)
            foreach (var c in Codigos) w.WriteStringValue(c.ToString());
        w.WriteEndArray();
    }
}
