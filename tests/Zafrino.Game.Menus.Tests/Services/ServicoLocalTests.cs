/*
 * Drives ServicoLocal directly, without menu or facade, on a temporary folder with a hand-set
 * clock. Novo builds a service over the shared file, Entrar signs it in and steps the world until
 * the answer arrives, and the tests then compare what the service shows with what the file holds.
 * Creating a second service on the same folder stands for a restart or for another running copy of
 * the game.
 */
using Zafrino.Engine.Core;
using Zafrino.Game.Services;

namespace Zafrino.Game.Tests.Services;

/// <summary>The desktop's game service on a temporary data folder: its boards, its file and its failures.</summary>
public sealed class ServicoLocalTests : IDisposable
{
    private const string Pontos = "leaderboard_best_score", Total = "leaderboard_total_score";
    private readonly string pasta = Path.Combine(Path.GetTempPath(), "zafrino-servico-" + Guid.NewGuid().ToString("N"));
    private readonly World mundo;
    /// <summary>
    /// Novo passes a lambda that reads this field, so moving it forward also changes the time seen
    /// by services that already exist.
    /// </summary>
    private DateTime relogio = new(2026, 6, 15, 10, 0, 0, DateTimeKind.Utc);

    public ServicoLocalTests()
    {
        Directory.CreateDirectory(pasta);
        // Exceptions thrown inside frame hooks are rethrown, so a failure in a delayed answer
        // fails the test. World.Current has to be the world that Quadros steps, as Novo gives the
        // service none.
        mundo = new World { RethrowHookExceptions = true };
        World.Current = mundo;
    }

    public void Dispose()
    {
        try { Directory.Delete(pasta, true); } catch (IOException) { }
    }

    private string Arquivo => Path.Combine(pasta, ArquivoDoServicoLocal.NomeDoArquivo);

    /// <summary>
    /// The first list names boards that keep ranked runs, the second those that keep a single
    /// career value; Placar reads the former and Carreira the latter.
    /// </summary>
    private ServicoLocal Novo(bool somenteLeitura = false) =>
        new(pasta, somenteLeitura, new[] { Pontos }, new[] { Total }, () => relogio);

    private void Quadros(int n = 1) { for (int i = 0; i < n; i++) mundo.Frame(1f / 60f); }

    /// <summary>Signs in and waits for the answer, which never comes inside the call.</summary>
    private bool? Entrar(ServicoLocal s)
    {
        bool? resultado = null;
        s.Entrar(ok => resultado = ok);
        Assert.Null(resultado);
        Quadros(2);
        // Stays null when no answer came within two frames, and both Assert.True and Assert.False
        // fail on null, so a missing answer is never taken for a refusal.
        return resultado;
    }

    [Fact]
    public void Runs_rank_best_first_with_their_dates_the_eleventh_drops_off_and_a_restart_reads_them_back()
    {
        var s = Novo();
        Assert.True(Entrar(s));
        // Eleven values for a board of ten: 50 is the lowest and drops off.
        int[] valores = { 500, 900, 100, 900, 700, 300, 1200, 50, 800, 600, 400 };
        foreach (var v in valores)
        {
            relogio = relogio.AddMinutes(1);
            s.ReportarPlacar(Pontos, v);
        }
        s.ReportarPlacar(Total, 9000);
        s.ReportarPlacar(Total, 8000); // a career value only rises

        var placar = s.Placar(Pontos);
        Assert.Equal(new long[] { 1200, 900, 900, 800, 700, 600, 500, 400, 300, 100 }, placar.Select(r => r.valor));
        // of two equal runs the earlier ranks first
        Assert.Equal(relogio.AddMinutes(-9), placar[1].data);
        Assert.Equal(relogio.AddMinutes(-7), placar[2].data);
        Assert.Equal(9000, s.Carreira(Total)!.Value.valor);

        var depois = Novo();
        Assert.True(Entrar(depois));
        Assert.Equal(placar, depois.Placar(Pontos));
        long? lido = null;
        // Loading a ranked board hands over its best run only. A failed load would show as -1 and
        // a missing answer as null.
        depois.CarregarPlacar(Pontos, (ok, v) => lido = ok ? v : -1);
        Quadros(2);
        Assert.Equal(1200, lido);
    }

    [Fact]
    public void Signed_out_nothing_is_written_and_signing_out_keeps_the_file_for_the_next_sign_in()
    {
        var s = Novo();
        // These reports are dropped, not queued for later: after the sign-ins below, the board
        // holds a single 500.
        s.ReportarPlacar(Pontos, 500);
        s.DesbloquearConquista("achievement_collector");
        Assert.False(File.Exists(Arquivo));

        Assert.True(Entrar(s));
        s.ReportarPlacar(Pontos, 500);
        s.Sair();
        var texto = File.ReadAllText(Arquivo);
        s.ReportarPlacar(Pontos, 9999);
        s.DesbloquearConquista("achievement_collector");
        Assert.Equal(texto, File.ReadAllText(Arquivo));
        Assert.Empty(s.Placar(Pontos)); // the views show nothing while signed out

        Assert.True(Entrar(s));
        Assert.Equal(new long[] { 500 }, s.Placar(Pontos).Select(r => r.valor));

        // a sign-out before the sign-in's answer wins
        s.Sair();
        bool? resposta = null;
        s.Entrar(ok => resposta = ok);
        s.Sair();
        Quadros(2);
        // The cancelled sign-in still gets its answer, and that answer is false.
        Assert.False(resposta);
        Assert.False(s.Logado);
    }

    /// <summary>
    /// Three kinds of damage: text that is not JSON, valid JSON with a word where a number belongs,
    /// and a root that is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"boards\": {\"leaderboard_best_score\": [{\"value\": \"many\", \"date\": \"2026-06-15T10:00:00Z\"}]}}")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_kept_aside_and_the_service_starts_empty(string danificado)
    {
        File.WriteAllText(Arquivo, danificado);
        var s = Novo();
        Assert.True(Entrar(s));
        Assert.Empty(s.Placar(Pontos));
        var copias = Directory.GetFiles(pasta, "game-service.damaged-*.json");
        // Exactly one copy may be made, with the damaged text unchanged, so nothing the player had
        // is lost.
        Assert.Equal(danificado, File.ReadAllText(Assert.Single(copias)));
        s.ReportarPlacar(Pontos, 10);
        Assert.Equal(10, ArquivoDoServicoLocal.Ler(File.ReadAllBytes(Arquivo)).corridas[Pontos][0].valor);
    }

    /// <summary>
    /// A failed write must not escape from ReportarPlacar or touch the old file. The run stays in
    /// memory, and the next successful write carries the whole state, so 800 reaches the file
    /// together with 100.
    /// </summary>
    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole_and_the_next_one_catches_up()
    {
        var s = Novo();
        Assert.True(Entrar(s));
        s.ReportarPlacar(Pontos, 300);
        var antes = File.ReadAllBytes(Arquivo);
        var escrever = s.Arquivo.escrever;
        // a disk that fills up half-way through the temporary file
        s.Arquivo.escrever = (caminho, bytes) =>
        {
            File.WriteAllBytes(caminho + ".cheio.tmp", bytes[..(bytes.Length / 2)].ToArray());
            throw new IOException("No space left on device");
        };
        s.ReportarPlacar(Pontos, 800);
        Assert.Equal(antes, File.ReadAllBytes(Arquivo));
        Assert.Equal(new long[] { 800, 300 }, s.Placar(Pontos).Select(r => r.valor));

        s.Arquivo.escrever = escrever;
        s.ReportarPlacar(Pontos, 100);
        Assert.Equal(new long[] { 800, 300, 100 }, ArquivoDoServicoLocal.Ler(File.ReadAllBytes(Arquivo)).corridas[Pontos].Select(r => r.valor));
    }

    /// <summary>
    /// The read-only copy signs in and shows the owner's 700, but its own reports must leave the
    /// file's text as it was.
    /// </summary>
    [Fact]
    public void A_second_copy_of_the_game_reads_the_service_but_writes_nothing()
    {
        var dono = Novo();
        Assert.True(Entrar(dono));
        dono.ReportarPlacar(Pontos, 700);
        var texto = File.ReadAllText(Arquivo);

        var segunda = Novo(somenteLeitura: true);
        Assert.True(Entrar(segunda));
        Assert.Equal(700, segunda.Placar(Pontos)[0].valor);
        segunda.ReportarPlacar(Pontos, 5000);
        segunda.DesbloquearConquista("achievement_collector");
        Assert.Equal(texto, File.ReadAllText(Arquivo));
    }

    [Fact]
    public void The_sign_in_fails_when_the_file_can_be_neither_read_nor_made()
    {
        // A folder with the file's name makes both reading and creating the file fail, and the
        // sign-in must then answer false instead of throwing.
        Directory.CreateDirectory(Arquivo); // a folder where the file should be
        Assert.False(Entrar(Novo()));
    }
}
