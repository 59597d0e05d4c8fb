using System.Text.Json;
using Zafrino.Game.Core;

namespace Zafrino.Game.Session;

/// <summary>
/// What the Troll did in the current (or last) run, for the run summary's "troll": his swings, the
/// ones that hit, his jumps over the crack bridges and the obstacles he smashed. Kept by the world,
/// like the run's events, and cleared when a run starts.
/// </summary>
public static class RegistroDoTroll
{
    public record struct Contagem(int Golpes, int Acertos, int Pulos, int Esmagados);

    private sealed class Estado { public Contagem contagem; }

    private static Estado Atual => MundoDoJogo.Atual.Estado<Estado>();

    public static Contagem Corrida => MundoDoJogo.Existe ? Atual.contagem : default;

    public static void Limpar() => Atual.contagem = default;
    public static void Golpe() => Atual.contagem.Golpes++;
    public static void Acerto() => Atual.contagem.Acertos++;
    public static void Pulo() => Atual.contagem.Pulos++;
    public static void Esmagou() => Atual.contagem.Esmagados++;

    public static void Escrever(Utf8JsonWriter w, Contagem c)
    {
        w.WriteStartObject("troll");
        w.WriteNumber("swings", c.Golpes);
        w.WriteNumber("hits", c.Acertos);
        w.WriteNumber("jumps", c.Pulos);
        w.WriteNumber("smashed", c.Esmagados);
        w.WriteEndObject();
    }
}
