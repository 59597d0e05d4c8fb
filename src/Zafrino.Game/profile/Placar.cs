using Zafrino.Game.Core;

namespace Zafrino.Game.Profile;

/// <summary>One result of the last run and whether it beat the record.</summary>
public class Placar
{
    /// <summary>The last run's results; the world keeps them, so the end-of-run screen finds them after the scene loads that follow.</summary>
    public static Placar[]? placarFinal => MundoDoJogo.Atual.Estado<UltimoPlacar>().placares;

    public int valor;
    public bool highscore;

    public Placar(int valor, bool highscore)
    {
        this.valor = valor;
        this.highscore = highscore;
    }

    public int GetValor() => valor;
    public bool Highscore() => highscore;

    public static void SetPlacarFinal(Placar[]? p) => MundoDoJogo.Atual.Estado<UltimoPlacar>().placares = p;
    public static Placar[]? GetPlacarFinal() => placarFinal;

    private sealed class UltimoPlacar { public Placar[]? placares; }
}
