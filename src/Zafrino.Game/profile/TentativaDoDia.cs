namespace Zafrino.Game.Profile;

/// <summary>One finished daily run as its board keeps it.</summary>
public readonly record struct TentativaDoDia(int Pontos, int Distancia, int Moedas, int Belquinas, int Segundos)
{
    /// <summary>The board's order: the higher score first, then the longer distance, then the quicker run.</summary>
    public static int Comparar(TentativaDoDia a, TentativaDoDia b)
    {
        int c = b.Pontos.CompareTo(a.Pontos);
        if (c == 0) c = b.Distancia.CompareTo(a.Distancia);
        if (c == 0) c = a.Segundos.CompareTo(b.Segundos);
        return c;
    }
}
