namespace Zafrino.Game.Profile;

/// <summary>One result of the last run and whether it beat the record.</summary>
public class Placar
{
    public static Placar[]? placarFinal;

    public int valor;
    public bool highscore;

    public Placar(int valor, bool highscore)
    {
        this.valor = valor;
        this.highscore = highscore;
    }

    public int GetValor() => valor;
    public bool Highscore() => highscore;

    public static void SetPlacarFinal(Placar[]? p) => placarFinal = p;
    public static Placar[]? GetPlacarFinal() => placarFinal;
}
