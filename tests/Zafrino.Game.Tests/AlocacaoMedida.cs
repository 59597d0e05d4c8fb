namespace Zafrino.Game.Tests;

/// <summary>
/// Bytes a piece of work allocates on this thread. The runtime itself allocates now and then while
/// it tiers a hot method up, so one round can show bytes the game never asked for; a real allocation
/// in the work shows in every round, so the quietest of three is the figure to hold to zero.
/// </summary>
public static class AlocacaoMedida
{
    public static long MenorDeTresRodadas(Action trabalho)
    {
        long menor = long.MaxValue;
        for (int rodada = 0; rodada < 3; rodada++)
        {
            long antes = GC.GetAllocatedBytesForCurrentThread();
            trabalho();
            menor = Math.Min(menor, GC.GetAllocatedBytesForCurrentThread() - antes);
        }
        return menor;
    }
}
