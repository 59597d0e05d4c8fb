/*
 * Checks the seasonal gift from its prize tables to the saved profile. The tables and the season's
 * dates are tested as plain functions; the rest builds a dated scene and, in season, puts the gift
 * in the runner's path and waits until the helper shows a prize. By then the prize is in the
 * profile and in the preferences held in memory, while the store writes the disk on another
 * thread, which the last test holds back to observe.
 */
using System.Globalization;
using System.Numerics;
using Zafrino.Engine.Storage;
using Zafrino.Game.Mundo;
using Zafrino.Game.Profile;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Items;

public class PresenteTests
{
    /// <summary>
    /// A threshold belongs to the higher prize: 699 still pays 100 and 700 pays 500.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(699, 100)]
    [InlineData(700, 500)]
    [InlineData(849, 500)]
    [InlineData(850, 1000)]
    [InlineData(929, 1000)]
    [InlineData(930, 2500)]
    [InlineData(979, 2500)]
    [InlineData(980, 10000)]
    [InlineData(1000, 10000)]
    public void TheCoinPrizeFollowsItsThresholds(int sorteio, int moedas) => Assert.Equal(moedas, PresenteDeNatal.PremioEmMoedas(sorteio));

    /// <summary>
    /// Here a threshold belongs to the lower prize, unlike the coin table: 980 pays 5 and 981 pays
    /// 12, so the two tables cannot share one comparison.
    /// </summary>
    [Theory]
    [InlineData(1000, 25)]
    [InlineData(999, 12)]
    [InlineData(981, 12)]
    [InlineData(980, 5)]
    [InlineData(931, 5)]
    [InlineData(930, 2)]
    [InlineData(831, 2)]
    [InlineData(830, 0)] // no emeralds: the coin draw is made instead
    [InlineData(0, 0)]
    public void TheEmeraldPrizeFollowsItsThresholds(int sorteio, int esmeraldas) => Assert.Equal(esmeraldas, PresenteDeNatal.PremioEmEsmeraldas(sorteio));

    [Fact]
    public void EveryPrizeADrawCanGiveIsAmongThoseWhoseTextsAreMadeAhead()
    {
        // the gift's log lines and captions are made at load for these amounts only
        var moedas = Enumerable.Range(0, 1001).Select(PresenteDeNatal.PremioEmMoedas).Distinct().Order();
        // The range covers draws 0 to 1000, both ends included. A result of 0 means that coins are
        // drawn instead, so it is filtered out before the comparison.
        var esmeraldas = Enumerable.Range(0, 1001).Select(PresenteDeNatal.PremioEmEsmeraldas).Where(e => e > 0).Distinct().Order();
        Assert.Equal(moedas, PresenteDeNatal.PremiosEmMoedas.Order());
        Assert.Equal(esmeraldas, PresenteDeNatal.PremiosEmEsmeraldas.Order());
    }

    /// <summary>
    /// The season crosses the year's end, so both its December part and its January part are
    /// covered, with the day just outside each.
    /// </summary>
    [Theory]
    [InlineData(2026, 11, 30, false)]
    [InlineData(2026, 12, 1, true)]
    [InlineData(2026, 12, 25, true)]
    [InlineData(2026, 12, 31, true)]
    [InlineData(2027, 1, 1, true)]
    [InlineData(2027, 1, 6, true)]
    [InlineData(2027, 1, 7, false)]
    [InlineData(2027, 7, 14, false)]
    public void TheGiftIsInSeasonFromTheFirstOfDecemberToTheSixthOfJanuary(int ano, int mes, int dia, bool emTemporada)
        => Assert.Equal(emTemporada, TemporadaDoPresente.EmTemporada(new DateOnly(ano, mes, dia)));

    [Fact]
    public void OutOfSeasonTheSceneHasNoGift()
    {
        var cena = new CenaDeTeste(hoje: new DateOnly(2026, 3, 2));
        Assert.Null(cena.Sessao.Itens.itemDeTemporada);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void AGiftInSeasonPaysItsPrizeIntoTheSavedProfileAndShowsItOverTheRunnerForASecond(int seed)
    {
        var cena = CenaDeTeste.Correndo(new DateOnly(2026, 12, 24));
        // Seeded after the run has started, so earlier draws do not shift the one the gift makes.
        Zafrino.Engine.Mathematics.Rand.Seed(seed);
        var gm = cena.Sessao;
        var presente = gm.Itens.itemDeTemporada!;
        Assert.NotNull(presente.GetComponent<PresenteDeNatal>());
        var perfil = PlayerInfo.GetPlayerInfo();
        int moedas = perfil.GetMoedas(), esmeraldas = perfil.GetEsmeraldas();
        var salvoAntes = Prefs.GetString(PlayerInfo.ChaveDoSave);

        var runner = cena.Jogador.Transform.Position;
        presente.SetActive(true);
        presente.Transform.Position = new Vector3(runner.X + 6f, runner.Y, 0);
        var helper = presente.GetComponent<PresenteDeNatal>()!.helper!;
        Assert.True(cena.Ate(() => helper.Mostrando, 2f));

        int ganhoMoedas = perfil.GetMoedas() - moedas, ganhoEsmeraldas = perfil.GetEsmeraldas() - esmeraldas;
        // The inequality of the two tests is an exclusive or: a gift that paid both, or neither,
        // fails.
        Assert.True((ganhoMoedas > 0) != (ganhoEsmeraldas > 0), "one prize, of coins or of emeralds");
        if (ganhoMoedas > 0)
        {
            Assert.Contains(ganhoMoedas, new[] { 100, 500, 1000, 2500, 10000 });
            Assert.Equal("+" + ganhoMoedas.ToString("#,0", CultureInfo.InvariantCulture), helper.texto3d!.Text); // as English groups it
            Assert.True(helper.quadMoedas!.ActiveSelf);
        }
        else
        {
            Assert.Contains(ganhoEsmeraldas, new[] { 2, 5, 12, 25 });
            Assert.Equal("+" + ganhoEsmeraldas, helper.texto3d!.Text);
            Assert.True(helper.quadEsmeraldas!.ActiveSelf);
        }
        Assert.NotEqual(salvoAntes, Prefs.GetString(PlayerInfo.ChaveDoSave)); // saved with the prize
        // The status total includes coins picked up in this run, which the profile does not hold,
        // so they are taken off before comparing.
        Assert.Equal(perfil.GetMoedas(), cena.Status.GetMoedas() - cena.Status.moedasColetadas); // the run reloaded it

        cena.Segundos(0.5f);
        var acima = cena.Jogador.Transform.Position + new Vector3(0, 1, 0);
        Assert.True(Vector3.Distance(acima, helper.Transform.Position) < 0.3f, "the prize rides over the runner");
        // at the top of the camel's highest jump it stays on screen, under the HUD's band, over the scene
        var corpo = cena.Jogador.GetComponent<Zafrino.Engine.Physics.Rigidbody>()!;
        corpo.Position = corpo.Position with { Y = 11.5f };
        corpo.Velocity = Vector3.Zero;
        cena.Passos(2);
        // Projects the text onto a 1280 by 800 screen whose Y grows downwards, so lying under the
        // band means a top edge at or past the band's base.
        var r = TextoNaTela.NaTela(Zafrino.Engine.Rendering.Camera.Main!, helper.texto3d!, 1280, 800);
        Assert.True(r.Y >= TextoNaTela.Faixa().baseEmPixels && r.X >= 0 && r.XMax <= 1280 && r.YMax <= 800, $"{r} under a band of {TextoNaTela.Faixa().baseEmPixels}");
        Assert.True(TextoNaTela.Faixa().baseEmPixels > 90f);
        Assert.True(helper.texto3d!.AlwaysOnTop);
        cena.Segundos(0.5f);
        Assert.False(helper.Mostrando);
        Assert.False(helper.quadMoedas!.ActiveSelf || helper.quadEsmeraldas!.ActiveSelf);
        Assert.False(presente.ActiveSelf); // parked after its chime
    }

    [Fact]
    public void AGiftsSaveWritesTheDiskOnTheStoresWriterAndTheQuitWaitsForIt()
    {
        var arquivo = Path.Combine(Directory.CreateTempSubdirectory("zafrino-presente").FullName, "preferences.json");
        var cena = CenaDeTeste.Correndo(new DateOnly(2026, 12, 24), arquivoDePreferencias: arquivo);
        var perfil = PlayerInfo.GetPlayerInfo();
        var loja = perfil.Loja;
        // Empties pending writes first, so the one counted below is the gift's.
        Assert.True(loja.Flush());
        int principal = Environment.CurrentManagedThreadId, escritas = 0, naPrincipal = 0;
        using var segura = new ManualResetEventSlim(false);
        // The hook holds a writer thread until the event is set, or ten seconds at most, but only
        // counts a write made on the main thread, so that such a write fails an assertion instead
        // of blocking the test.
        loja.BeforeDiskWrite = () =>
        {
            Interlocked.Increment(ref escritas);
            if (Environment.CurrentManagedThreadId == principal) Interlocked.Increment(ref naPrincipal);
            else segura.Wait(TimeSpan.FromSeconds(10));
        };

        var presente = cena.Sessao.Itens.itemDeTemporada!;
        var helper = presente.GetComponent<PresenteDeNatal>()!.helper!;
        var runner = cena.Jogador.Transform.Position;
        presente.SetActive(true);
        presente.Transform.Position = new Vector3(runner.X + 6f, runner.Y, 0);
        // the run goes on while the prize's write is held on the disk
        Assert.True(cena.Ate(() => helper.Mostrando, 2f));
        cena.Passos(10);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref escritas) == 1, 5000));
        Assert.Equal(0, naPrincipal);
        Assert.True(loja.Writing);
        var salvo = Prefs.GetString(PlayerInfo.ChaveDoSave);
        // A fresh store reads the file itself: the prize is in memory while the disk still holds
        // the older save.
        Assert.NotEqual(salvo, new PreferencesStore(arquivo).GetString(PlayerInfo.ChaveDoSave));

        // quitting waits for it and then writes; the file ends with the prize
        segura.Set();
        // The event is set before this call because it waits for the write under way, and would
        // otherwise sit out the hook's limit.
        Assert.True(PlayerInfo.SalvarAoSair());
        Assert.False(loja.Writing);
        Assert.Equal(salvo, new PreferencesStore(arquivo).GetString(PlayerInfo.ChaveDoSave));
    }
}
