/*
 * Checks what happens to a profile when a run ends, and how its balances survive limits, damage
 * and restarts. The run's results are set straight on PlayerInfo, then VerificarRecordes or
 * CalcularTotais is called, and the reports are read from the recording service in PerfilDeTeste,
 * which keeps their order. Later tests rewrite the stored document or file and load it again.
 * ConcessaoTests covers coins and emeralds granted at launch, which must be added once and be on
 * disk straight away.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Tests.Profile;

public class RunResultsTests
{
    /// <summary>
    /// Gives the world's profile known records and totals. The tests choose run results just below,
    /// at or above these numbers, so changing one here shifts what they expect.
    /// </summary>
    private static PlayerInfo ComRecordes()
    {
        var p = PlayerInfo.GetPlayerInfo();
        (p.maxPontos, p.maxDistancia, p.maxMoedas, p.maxEsmeraldas, p.maxBelquinas) = (5000, 1200, 100, 5, 3);
        (p.pontosTotais, p.distanciaTotal) = (20000, 9000);
        return p;
    }

    [Fact]
    public void A_result_equal_to_its_record_is_no_record_but_still_goes_to_the_best_run_boards()
    {
        using var t = new PerfilDeTeste();
        var p = ComRecordes();
        (p.pontos, p.distancia, p.moedasColetadas, p.esmeraldasColetadas, p.belquinas) = (5000, 1200, 100, 5, 3);

        var placares = p.VerificarRecordes();

        Assert.Equal(5, placares.Length);
        // A record needs a strictly higher result; reaching 5000 points again leaves the flag
        // false.
        foreach (var pl in placares) Assert.False(pl.Highscore());
        Assert.Equal(1200, placares[(int)NomePlacar.DISTANCIA].GetValor());
        Assert.Equal((5000, 1200, 100, 5, 3), (p.maxPontos, p.maxDistancia, p.maxMoedas, p.maxEsmeraldas, p.maxBelquinas));
        // The reports do not depend on a new record: distance and score are sent in any case,
        // distance first.
        Assert.Equal(new[] { ("leaderboard_best_run", 1200), ("leaderboard_best_score", 5000) },
            t.Servico.placares.ConvertAll(r => (r.id, r.valor)).ToArray());
    }

    [Fact]
    public void Records_are_replaced_and_the_best_distance_is_reported_before_the_best_score()
    {
        using var t = new PerfilDeTeste();
        var p = ComRecordes();
        (p.pontos, p.distancia, p.moedasColetadas, p.esmeraldasColetadas, p.belquinas) = (5001, 1201, 99, 6, 4);

        var placares = p.VerificarRecordes();

        Assert.True(placares[(int)NomePlacar.PONTOS].Highscore());
        Assert.True(placares[(int)NomePlacar.DISTANCIA].Highscore());
        Assert.False(placares[(int)NomePlacar.MOEDAS].Highscore());
        Assert.True(placares[(int)NomePlacar.ESMERALDAS].Highscore());
        Assert.True(placares[(int)NomePlacar.BELQUINAS].Highscore());
        // Each record is judged alone: 99 coins stay below 100 and leave that record, while the
        // other four move up.
        Assert.Equal((5001, 1201, 100, 6, 4), (p.maxPontos, p.maxDistancia, p.maxMoedas, p.maxEsmeraldas, p.maxBelquinas));
        Assert.Equal(new[] { ("leaderboard_best_run", 1201), ("leaderboard_best_score", 5001) },
            t.Servico.placares.ConvertAll(r => (r.id, r.valor)).ToArray());
    }

    [Fact]
    public void Totals_report_the_career_score_before_the_distance_is_added()
    {
        using var t = new PerfilDeTeste();
        var p = ComRecordes();
        (p.pontos, p.distancia, p.moedasColetadas, p.esmeraldasColetadas, p.belquinas) = (300, 150, 40, 2, 1);
        p.moedasTotais = 1000;

        p.CalcularTotais();

        Assert.Equal((20300, 9150, 1040, 2, 1), (p.pontosTotais, p.distanciaTotal, p.moedasTotais, p.esmeraldasTotais, p.belquinasTotais));
        // The third number is the career distance when the report arrived. The score report still
        // sees 9000 and the distance report sees 9150, so the 150 is added between the two.
        Assert.Equal(new[] { ("leaderboard_total_score", 20300, 9000), ("leaderboard_total_run", 9150, 9150) }, t.Servico.placares.ToArray());
    }

    [Fact]
    public void Signed_out_nothing_is_reported()
    {
        using var t = new PerfilDeTeste();
        t.Servico.Logado = false;
        var p = ComRecordes();
        (p.pontos, p.distancia) = (9999, 9999);

        p.CalcularTotais();
        p.VerificarRecordes();

        // Covers both methods, since each of them reports when signed in.
        Assert.Empty(t.Servico.placares);
    }

    [Fact]
    public void Totals_and_balances_at_the_32_bit_limit_stay_there_and_survive_a_restart()
    {
        using var t = new PerfilDeTeste();
        var p = PlayerInfo.GetPlayerInfo();
        (p.pontosTotais, p.distanciaTotal, p.moedasTotais, p.esmeraldasTotais, p.belquinasTotais) = (int.MaxValue - 5, int.MaxValue, int.MaxValue - 1, int.MaxValue, int.MaxValue);
        (p.pontos, p.distancia, p.moedasColetadas, p.esmeraldasColetadas, p.belquinas) = (100, 100, 100, 100, 100);
        p.moedas = int.MaxValue - 2;

        // Plain int addition would wrap: int.MaxValue - 5 plus 100 gives a large negative number.
        // Totals and the coin balance have to stop at int.MaxValue instead.
        p.CalcularTotais();
        p.AddMoedas(10);

        Assert.Equal(int.MaxValue, p.pontosTotais);
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue), (p.distanciaTotal, p.moedasTotais, p.esmeraldasTotais, p.belquinasTotais));
        Assert.Equal(int.MaxValue, p.moedas);
        Assert.Equal(int.MaxValue, t.Servico.placares[0].valor); // what the leaderboard is told does not wrap either
        var q = t.Reiniciar();
        Assert.Equal((int.MaxValue, int.MaxValue), (q.pontosTotais, q.moedas));
    }

    [Fact]
    public void A_stored_total_beyond_32_bits_reads_as_the_ceiling_not_as_zero()
    {
        using var t = new PerfilDeTeste();
        PlayerInfo.GetPlayerInfo().Salvar(true, false);
        // The new profile has a score total of 0, so this text is present in its saved document.
        // 5000000000 is above int.MaxValue, which is 2147483647.
        var doc = Zafrino.Engine.Storage.Prefs.GetString(PlayerInfo.ChaveDoSave).Replace("\"pt\":0", "\"pt\":5000000000", StringComparison.Ordinal);
        Zafrino.Engine.Storage.Prefs.SetString(PlayerInfo.ChaveDoSave, doc);
        // Needed because GetPlayerInfo would otherwise go on returning the profile already loaded,
        // with its total of 0.
        PerfilDeTeste.Recarregar();

        var p = PlayerInfo.GetPlayerInfo();

        Assert.Equal(int.MaxValue, p.pontosTotais);
        // A value cut down to the ceiling counts as damage, so the document as it was is set
        // aside.
        Assert.Single(t.CopiasDanificadas());
    }

    [Fact]
    public void A_recovered_profile_survives_a_crash_before_any_save_and_a_deleted_profile_stays_deleted()
    {
        using var t = new PerfilDeTeste();
        var p = PlayerInfo.GetPlayerInfo();
        (p.pontosTotais, p.moedas) = (210158, 77);
        p.Salvar(true, false);
        var inteiro = File.ReadAllText(t.ArquivoDePrefs);
        File.WriteAllText(t.ArquivoDePrefs, inteiro.Substring(0, inteiro.IndexOf("u0022ta", StringComparison.Ordinal)));

        // the first start after the damage recovers, then dies without saving anything itself
        t.AbrirPrefs();
        PerfilDeTeste.Recarregar();
        Assert.Equal(210158, PlayerInfo.GetPlayerInfo().pontosTotais);
        t.AbrirPrefs();
        PerfilDeTeste.Recarregar();
        // The second start must find the same numbers although the recovered profile was never
        // saved by the game.
        Assert.Equal((210158, 77), (PlayerInfo.GetPlayerInfo().pontosTotais, PlayerInfo.GetPlayerInfo().moedas));

        File.Delete(t.ArquivoDePrefs);
        t.AbrirPrefs();
        PerfilDeTeste.Recarregar();
        // With the file gone the profile starts at 0: copies left from the earlier damage must not
        // bring it back.
        Assert.Equal(0, PlayerInfo.GetPlayerInfo().pontosTotais);
    }
}

public sealed class ConcessaoTests
{
    [Fact]
    public void A_grant_is_added_to_the_saved_balances_once_per_launch()
    {
        _ = new Zafrino.Game.Tests.Session.CenaDeTeste();
        var p = PlayerInfo.GetPlayerInfo();
        // Taken before the new world exists, because GetPlayerInfo answers for the current world
        // from then on.
        int moedas = p.moedas, esmeraldas = p.esmeraldas;
        // the next launch on the same preferences: a world of its own
        _ = new World();
        var launch = new GameLaunch { ConcederMoedas = 250, ConcederEsmeraldas = 10 };
        PerfilNaPartida.Iniciar(launch, Prefs.Store);
        // The same launch object is passed a second time; adding the grant again would give 500
        // coins and 20 emeralds.
        PerfilNaPartida.Iniciar(launch, Prefs.Store); // the scene is built again after every run
        var q = PlayerInfo.GetPlayerInfo();
        Assert.Equal((moedas + 250, esmeraldas + 10), (q.moedas, q.esmeraldas));
        Assert.Equal(esmeraldas + 10, PlayerInfo.Abrir(Prefs.Store).esmeraldas); // read back what was saved
    }

    [Fact]
    public void A_grant_is_on_disk_at_once_so_a_killed_game_keeps_it()
    {
        _ = new Zafrino.Game.Tests.Session.CenaDeTeste();
        var pasta = Directory.CreateTempSubdirectory("zafrino-grant-");
        // Prefs.Store is static and shared with other tests, so it is put back in the finally
        // block even when an assertion fails, before the folder is deleted.
        var antes = Prefs.Store;
        try
        {
            string arquivo = Path.Combine(pasta.FullName, PreferencesStore.DefaultFileName);
            Prefs.Store = new PreferencesStore(arquivo);
            // The starting balance comes from the new, still empty store and not from the scene's
            // profile.
            int esmeraldas = PlayerInfo.Abrir(Prefs.Store).esmeraldas;
            // a launch on that folder
            _ = new World();
            PerfilNaPartida.Iniciar(new GameLaunch { ConcederEsmeraldas = 10 }, Prefs.Store);
            // no save at quit: the next launch reads only what reached the file
            Assert.Equal(esmeraldas + 10, PlayerInfo.Abrir(new PreferencesStore(arquivo)).esmeraldas);
        }
        finally
        {
            Prefs.Store = antes;
            pasta.Delete(true);
        }
    }
}
