using Zafrino.Game.Core;

namespace Zafrino.Game.Mundo;

/// <summary>
/// When the seasonal gift is on the track: it is a Christmas gift, so from 1 December to 6 January
/// (Twelfth Night) by the local date. The launch may set today's date (--date) to try it.
/// </summary>
public static class TemporadaDoPresente
{
    public static bool EmTemporada(DateOnly dia) => (dia.Month == 12 && dia.Day >= 1) || (dia.Month == 1 && dia.Day <= 6);

    /// <summary>Today for this launch: the date it was given, else the local date.</summary>
    public static DateOnly Hoje() => LancamentoDoJogo.Atual.Hoje ?? DateOnly.FromDateTime(DateTime.Now);
}
