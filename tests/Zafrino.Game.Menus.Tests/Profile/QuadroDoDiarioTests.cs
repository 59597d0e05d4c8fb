using Zafrino.Game.Profile;
using Zafrino.Tests.Shared;

namespace Zafrino.Game.Tests.Profile;

/// <summary>The daily runs' board: the best ten of a day, thirty days kept, the streak, and its file.</summary>
public sealed class QuadroDoDiarioTests
{
    private static readonly DateOnly Dia = new(2027, 1, 4);
    private static TentativaDoDia T(int pontos, int distancia = 100, int segundos = 60) => new(pontos, distancia, 3, 1, segundos);

    [Fact]
    public void A_day_keeps_its_ten_best_attempts_best_first()
    {
        var q = new QuadroDoDiario();
        int[] pontos = { 500, 1200, 300, 900, 1500, 700, 100, 1100, 800, 200, 1300, 600, 50 };
        foreach (var p in pontos) q.Registrar(Dia, T(p));
        Assert.Equal(pontos.OrderByDescending(p => p).Take(10), q.Do(Dia).Select(t => t.Pontos));
        // equal scores: the longer run, then the quicker one
        var r = new QuadroDoDiario();
        r.Registrar(Dia, T(1000, 100, 50));
        r.Registrar(Dia, T(1000, 120, 90));
        r.Registrar(Dia, T(1000, 120, 70));
        Assert.Equal(new[] { (120, 70), (120, 90), (100, 50) }, r.Do(Dia).Select(t => (t.Distancia, t.Segundos)));
    }

    [Fact]
    public void Days_more_than_thirty_days_before_the_newest_are_dropped()
    {
        var q = new QuadroDoDiario();
        for (int i = 0; i < 40; i++) q.Registrar(Dia.AddDays(i), T(i));
        Assert.Equal(30, q.Dias.Count());
        Assert.Equal(Dia.AddDays(10), q.Dias.First());
        Assert.Equal(Dia.AddDays(39), q.Dias.Last());
        // a clock put back far enough: that day is already older than what is kept
        q.Registrar(Dia, T(5));
        Assert.Empty(q.Do(Dia));
    }

    /// <summary>Days with a finished daily run (offsets from <see cref="Dia"/>, in the order played), the day looked from, the streak seen then.</summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("0", 0, 1)]
    [InlineData("0 0 0", 0, 1)]
    [InlineData("0 1 2", 2, 3)]
    [InlineData("0 1 2", 3, 3)]     // the next day: still alive until it ends
    [InlineData("0 1 2", 4, 0)]     // a day missed
    [InlineData("0 1 3", 3, 1)]     // broken, then a new one
    [InlineData("0 1 2 1", 2, 3)]   // a clock put back: that day counts for itself, the streak stands
    [InlineData("0 1 2 -5 3", 3, 4)]
    [InlineData("0 1 2", 1, 3)]     // looked at from an earlier day: shown as it stands
    public void The_streak_counts_breaks_after_a_missed_day_and_survives_a_date_going_back(string jogados, int hoje, int esperada)
    {
        var q = new QuadroDoDiario();
        foreach (var d in jogados.Split(' ', StringSplitOptions.RemoveEmptyEntries)) q.Registrar(Dia.AddDays(int.Parse(d)), T(100));
        Assert.Equal(esperada, q.SequenciaEm(Dia.AddDays(hoje)));
    }

    [Fact]
    public void A_date_going_back_counts_for_its_own_day_and_keeps_the_later_days()
    {
        var q = new QuadroDoDiario();
        q.Registrar(Dia, T(900));
        q.Registrar(Dia.AddDays(-3), T(400));
        Assert.Equal(400, q.Do(Dia.AddDays(-3))[0].Pontos);
        Assert.Equal(900, q.Do(Dia)[0].Pontos);
        Assert.Equal(Dia, q.UltimoDiaDaSequencia);
    }

    private static string NovaPasta() => Directory.CreateDirectory(Path.Combine(PastaTemporariaDosTestes.Pasta, "diario-" + Guid.NewGuid().ToString("N"))).FullName;

    [Fact]
    public void The_file_gives_back_what_was_written()
    {
        var pasta = NovaPasta();
        var q = new QuadroDoDiario();
        q.Registrar(Dia.AddDays(-1), T(300));
        q.Registrar(Dia, T(700, 250, 95));
        q.Registrar(Dia, T(800));
        Assert.True(new ArquivoDoDiario(pasta, false).Gravar(q));
        var lido = new ArquivoDoDiario(pasta, false).Carregar();
        Assert.Equal(q.Dias, lido.Dias);
        foreach (var d in q.Dias) Assert.Equal(q.Do(d), lido.Do(d));
        Assert.Equal((2, (DateOnly?)Dia), (lido.Sequencia, lido.UltimoDiaDaSequencia));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"days\": [{\"date\": \"4/1/2027\", \"attempts\": []}]}")]
    [InlineData("{\"days\": [{\"date\": \"2027-01-04\", \"attempts\": [{\"score\": \"many\"}]}]}")]
    public void A_damaged_file_is_kept_aside_and_the_board_starts_empty(string conteudo)
    {
        var pasta = NovaPasta();
        var caminho = Path.Combine(pasta, ArquivoDoDiario.NomeDoArquivo);
        File.WriteAllText(caminho, conteudo);
        var arquivo = new ArquivoDoDiario(pasta, false);
        var q = arquivo.Carregar();
        Assert.Empty(q.Dias);
        var aParte = Assert.Single(Directory.GetFiles(pasta, "daily.damaged-*.json"));
        Assert.Equal(conteudo, File.ReadAllText(aParte));
        Assert.False(File.Exists(caminho));
        // the board goes on: the next daily run is written
        q.Registrar(Dia, T(100));
        Assert.True(arquivo.Gravar(q));
        Assert.Equal(100, new ArquivoDoDiario(pasta, false).Carregar().Do(Dia)[0].Pontos);
    }

    [Fact]
    public void A_second_copy_of_the_game_writes_nothing_and_moves_nothing()
    {
        var pasta = NovaPasta();
        var caminho = Path.Combine(pasta, ArquivoDoDiario.NomeDoArquivo);
        File.WriteAllText(caminho, "{ damaged");
        var arquivo = new ArquivoDoDiario(pasta, somenteLeitura: true);
        var q = arquivo.Carregar();
        q.Registrar(Dia, T(100));
        arquivo.Gravar(q);
        Assert.Equal("{ damaged", File.ReadAllText(caminho));
        Assert.Empty(Directory.GetFiles(pasta, "daily.damaged-*"));
    }
}
