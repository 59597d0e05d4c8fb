namespace Zafrino.Game.Profile;

/// <summary>
/// The daily runs' board: the ten best attempts of each day for the last thirty days (the first
/// of each is that day's best), and the streak, the calendar days in a row with a finished daily
/// run. A date earlier than the last one recorded (a clock put back) counts for its own day and
/// leaves the streak as it stood.
/// </summary>
public sealed class QuadroDoDiario
{
    public const int MelhoresDoDia = 10;
    public const int DiasGuardados = 30;

    private readonly SortedDictionary<DateOnly, List<TentativaDoDia>> dias = new();

    /// <summary>The streak as it stood on <see cref="UltimoDiaDaSequencia"/>.</summary>
    public int Sequencia { get; private set; }

    /// <summary>The last day of the streak (null before any daily run was finished).</summary>
    public DateOnly? UltimoDiaDaSequencia { get; private set; }

    /// <summary>The days kept, oldest first.</summary>
    public IEnumerable<DateOnly> Dias => dias.Keys;

    /// <summary>The attempts of a day, best first (empty for a day with none).</summary>
    public IReadOnlyList<TentativaDoDia> Do(DateOnly dia) => dias.TryGetValue(dia, out var l) ? l : Array.Empty<TentativaDoDia>();

    /// <summary>
    /// The streak seen on <paramref name="hoje"/>: it holds today and the day after its last day,
    /// and is 0 once a day was missed. A today before its last day (a clock put back) shows it as it stands.
    /// </summary>
    public int SequenciaEm(DateOnly hoje)
    {
        if (UltimoDiaDaSequencia is not { } ultimo) return 0;
        return hoje.DayNumber - ultimo.DayNumber > 1 ? 0 : Sequencia;
    }

    /// <summary>A daily run of <paramref name="dia"/> was finished.</summary>
    public void Registrar(DateOnly dia, TentativaDoDia tentativa)
    {
        if (!dias.TryGetValue(dia, out var lista)) dias[dia] = lista = new List<TentativaDoDia>(MelhoresDoDia + 1);
        int i = 0;
        while (i < lista.Count && TentativaDoDia.Comparar(lista[i], tentativa) <= 0) i++;
        lista.Insert(i, tentativa);
        if (lista.Count > MelhoresDoDia) lista.RemoveAt(MelhoresDoDia);

        if (UltimoDiaDaSequencia is not { } ultimo) { Sequencia = 1; UltimoDiaDaSequencia = dia; }
        else if (dia.DayNumber == ultimo.DayNumber + 1) { Sequencia++; UltimoDiaDaSequencia = dia; }
        else if (dia.DayNumber > ultimo.DayNumber + 1) { Sequencia = 1; UltimoDiaDaSequencia = dia; }
        // the same day, or an earlier one: the streak stands

        Podar(dia);
    }

    /// <summary>Days more than <see cref="DiasGuardados"/> before the newest one (or <paramref name="dia"/>, if later) go.</summary>
    private void Podar(DateOnly dia)
    {
        int maisNovo = dia.DayNumber;
        foreach (var d in dias.Keys) if (d.DayNumber > maisNovo) maisNovo = d.DayNumber;
        List<DateOnly>? velhos = null;
        foreach (var d in dias.Keys) if (d.DayNumber <= maisNovo - DiasGuardados) (velhos ??= new()).Add(d);
        if (velhos is not null) foreach (var d in velhos) dias.Remove(d);
    }

    /// <summary>For the file's reader: a day's list as it was saved (kept in the board's order, at most ten).</summary>
    internal void Restaurar(DateOnly dia, IEnumerable<TentativaDoDia> tentativas)
    {
        var lista = new List<TentativaDoDia>(tentativas);
        lista.Sort(TentativaDoDia.Comparar);
        if (lista.Count > MelhoresDoDia) lista.RemoveRange(MelhoresDoDia, lista.Count - MelhoresDoDia);
        if (lista.Count > 0) dias[dia] = lista;
    }

    internal void RestaurarSequencia(int sequencia, DateOnly? ultimo)
    {
        Sequencia = ultimo is null ? 0 : Math.Max(0, sequencia);
        UltimoDiaDaSequencia = ultimo;
    }
}
