using System.Globalization;

namespace Zafrino.Game.Core;

/// <summary>
/// The daily run: a run whose track comes from the date, so every player meets the same one that
/// day. The date's seed is a fixed hash of its text (never <c>string.GetHashCode</c>, which changes
/// from one process to the next). Whether the next run, and the run under way, is the day's is the
/// world's: a retry of a daily run is the daily run again.
/// </summary>
public static class CorridaDoDia
{
    private sealed class Estado
    {
        public bool pedida, ativa;
        public DateOnly data;
        public int semente;
    }

    private static Estado Atual => MundoDoJogo.Atual.Estado<Estado>();

    /// <summary>The date as the seed reads it: YYYY-MM-DD.</summary>
    public static string Texto(DateOnly dia) => dia.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The seed of a day: FNV-1a over the ASCII of YYYY-MM-DD.</summary>
    public static int SementeDe(DateOnly dia)
    {
        uint h = 2166136261u;
        foreach (char c in Texto(dia)) { h ^= c; h *= 16777619u; }
        return unchecked((int)h);
    }

    /// <summary>Today for this launch: the date it was given (--date), else the local calendar's.</summary>
    public static DateOnly Hoje() => LancamentoDoJogo.Atual.Hoje ?? DateOnly.FromDateTime(DateTime.Now);

    /// <summary>The next run started is today's daily run.</summary>
    public static void Pedir() => Atual.pedida = true;

    /// <summary>
    /// A run starts: it is the day's when one was asked for, or when it retries a daily run. Gives
    /// the run's track seed: the day's, or <paramref name="sementeLivre"/> for any other run.
    /// </summary>
    public static int Comecar(bool tentativa, int sementeLivre)
    {
        var e = Atual;
        e.ativa = e.pedida || (tentativa && e.ativa);
        e.pedida = false;
        if (!e.ativa) return sementeLivre;
        e.data = Hoje();
        e.semente = SementeDe(e.data);
        return e.semente;
    }

    /// <summary>Whether the run under way (or the last one) is a daily run.</summary>
    public static bool Ativa => MundoDoJogo.Existe && Atual.ativa;

    /// <summary>Whether the next run started from the menu is asked to be the day's.</summary>
    public static bool Pedida => MundoDoJogo.Existe && Atual.pedida;

    public static DateOnly Data => Atual.data;
    public static int Semente => Atual.semente;
}
