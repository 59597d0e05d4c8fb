/*
 * Checks the achievements from their definitions to the profile: the table itself, the threshold
 * rule of each kind, the award after a run, and the exchange with a game service. The constructor
 * adds the system to an object in the test world and takes the shared profile. A test then sets
 * counters on that profile, calls ChecarSeConquistou, and compares the returned codes, the
 * profile's string and what the recording service heard. Earned codes are stored joined in one
 * string, as in "C007C026", in the order they were earned.
 */
using Zafrino.Engine.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Tests.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Achievements;

public sealed class ConquistasTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the test profile is in place before
    /// GetPlayerInfo is called. xunit builds a new instance of the class for each test.
    /// </summary>
    private readonly PerfilDeTeste perfil = new();
    private readonly SistemaConquistas sistema;
    private readonly PlayerInfo p;

    public ConquistasTests()
    {
        p = PlayerInfo.GetPlayerInfo();
        sistema = new GameObject("tela").AddComponent<SistemaConquistas>();
    }

    public void Dispose()
    {
        perfil.Dispose();
    }

    /// <summary>How each kind of achievement is reached: the profile value it reads and whether the target itself counts.</summary>
    private static readonly Dictionary<string, (Action<PlayerInfo, int> definir, bool noAlvo)> tipos = new()
    {
        ["belquinas_partida"] = ((p, v) => p.belquinas = v, true),
        ["moedas_partida"] = ((p, v) => p.moedasColetadas = v, false),
        ["moedas_carreira"] = ((p, v) => p.moedasTotais = v, false),
        ["distancia_partida"] = ((p, v) => p.distancia = v, false),
        ["distancia_carreira"] = ((p, v) => p.distanciaTotal = v, false),
        ["pontos_carreira"] = ((p, v) => p.pontosTotais = v, true),
        ["esmeraldas_carreira"] = ((p, v) => p.esmeraldasTotais = v, false),
        ["esmeraldas_partida"] = ((p, v) => p.esmeraldasColetadas = v, true),
        ["distancia_sem_reviver"] = ((p, v) => p.distanciaSemReviver = v, true),
        ["belquinas_seguidas"] = ((p, v) => p.belquinasSeguidas = v, true),
    };

    [Fact]
    public void The_definitions_hold_all_34_in_order_with_a_known_kind_rising_targets_rewards_and_texts_in_every_language()
    {
        var todas = sistema.GetConquistas();
        Assert.Equal(34, todas.Length);
        var textos = new TextosConquistas();
        for (int i = 0; i < todas.Length; i++)
        {
            var c = todas[i];
            // Position and code go together: index 0 is C001 and index 12 is C013. Other tests
            // here pick definitions by index and rely on that.
            Assert.Equal($"C{i + 1:000}", c.codigo);
            Assert.True(tipos.ContainsKey(c.tipo), c.codigo + " " + c.tipo);
            Assert.True(c.premio > 0 && c.valor > 0, c.codigo);
            Assert.StartsWith("achievement_", c.GetCodigoSocial());
            // within a kind the targets and the rewards climb
            if (i > 0 && todas[i - 1].tipo == c.tipo) Assert.True(c.valor > todas[i - 1].valor && c.premio > todas[i - 1].premio, c.codigo);
            foreach (var idioma in new[] { Idioma.ENGLISH, Idioma.PORTUGUESE, Idioma.SPANISH })
            {
                // One text object is reloaded for each language, so the lookups below answer for
                // the language consumed last.
                textos.ConsomeTextos(idioma);
                Assert.Contains("#", textos.GetDescricao(c.codigo));
                Assert.NotEqual(Textos.SemTexto, textos.GetNome(c.codigo));
            }
        }
        // Service codes have to be unique, as reconciling finds an achievement by its service
        // code.
        Assert.Equal(34, todas.Select(c => c.GetCodigoSocial()).Distinct().Count());
        // the last step of a kind may be hidden; the first steps never are
        Assert.Equal(new[] { "C010", "C022", "C028", "C031", "C034" }, todas.Where(c => c.escondida).Select(c => c.codigo));
    }

    /// <summary>
    /// Three probes per definition, at valor - 1, valor and valor + 1. Just the middle one depends
    /// on the kind: at exactly 500, a "more than" target of 500 is missed, while an "at least"
    /// target is met.
    /// </summary>
    [Fact]
    public void Every_achievement_is_reached_at_its_threshold_more_than_or_at_least_as_its_kind_says()
    {
        foreach (var c in sistema.GetConquistas())
        {
            var (definir, noAlvo) = tipos[c.tipo];
            // A new profile per definition keeps a counter set for one kind from reaching
            // another's check.
            var perfilDoCaso = new PlayerInfo();
            definir(perfilDoCaso, c.valor - 1);
            Assert.False(SistemaConquistas.Alcancou(c, perfilDoCaso), $"{c.codigo} one below");
            definir(perfilDoCaso, c.valor);
            Assert.True(SistemaConquistas.Alcancou(c, perfilDoCaso) == noAlvo, $"{c.codigo} at the target");
            definir(perfilDoCaso, c.valor + 1);
            Assert.True(SistemaConquistas.Alcancou(c, perfilDoCaso), $"{c.codigo} one above");
        }
    }

    [Fact]
    public void A_run_earns_what_it_reached_in_file_order_once_and_the_service_hears_only_with_the_social_option()
    {
        p.GetOpcoes().SetSocial(true);
        // exactly 500 m is not "more than 500"; 1 Belquina is "at least 1"; 2 emeralds "at least 2"
        (p.distancia, p.belquinas, p.esmeraldasColetadas) = (500, 1, 2);
        var primeira = sistema.ChecarSeConquistou();
        Assert.NotNull(primeira);
        Assert.Equal(new[] { "C007", "C026" }, primeira!.Select(c => c.codigo));
        Assert.Equal("C007C026", p.conquistas);
        // The service is given its own codes, not the profile's, in the same order as the award.
        Assert.Equal(new[] { "achievement_the_new_hero", "achievement_my_precious" }, perfil.Servico.conquistas);

        // the next run beats the same targets again and one more: only the new one comes back
        p.GetOpcoes().SetSocial(false);
        (p.distancia, p.belquinas, p.esmeraldasColetadas) = (501, 2, 3);
        var segunda = sistema.ChecarSeConquistou();
        Assert.Equal(new[] { "C011" }, segunda!.Select(c => c.codigo));
        Assert.Equal("C007C026C011", p.conquistas);
        // Still two: C011 went into the profile while the social option was off, and the service
        // was not told.
        Assert.Equal(2, perfil.Servico.conquistas.Count);
        // With nothing new the answer is null and not an empty array, so callers have to check
        // before they enumerate.
        Assert.Null(sistema.ChecarSeConquistou());
        Assert.True(SistemaConquistas.VerificaSeConquistada("C011"));
        Assert.False(SistemaConquistas.VerificaSeConquistada("C001"));
    }

    /// <summary>
    /// The profile's string decides, not the flag in the cached definitions. The first line fills
    /// the cache while C013 is still unearned; the code then enters the profile behind its back.
    /// </summary>
    [Fact]
    public void A_code_the_profile_already_holds_is_never_earned_again_even_when_the_cache_was_read_before_it_arrived()
    {
        Assert.False(sistema.GetConquistas()[12].conquistada);
        p.conquistas = "C013"; // arrives from a merged cloud save after the cache was read
        p.distancia = 5000;
        var novas = sistema.ChecarSeConquistou()!;
        Assert.Equal(new[] { "C011", "C012" }, novas.Select(c => c.codigo));
        // New codes are appended after those already held, so the string keeps the order of
        // earning and is not sorted.
        Assert.Equal("C013C011C012", p.conquistas);
    }

    /// <summary>
    /// Two counts run side by side: the cage's current streak, which a miss resets, and the
    /// player's longest, which it does not. Eight, a miss and two more give 2 and 8, and the
    /// achievements have to use the 8.
    /// </summary>
    [Fact]
    public void The_streak_achievements_read_the_longest_streak_of_the_run()
    {
        var host = new Zafrino.Engine.Hosting.HeadlessHost(perfil.Mundo);
        var status = new GameObject("Jogador").AddComponent<Zafrino.Game.Player.PlayerStatus>();
        var cela = new GameObject("Belquina").AddComponent<Zafrino.Game.Mundo.Belquina>();
        for (int i = 0; i < 8; i++) { cela.Ativar(); host.Step(); }
        // The miss is a coroutine. It is run to its end by hand here, without waiting for the
        // engine to step it.
        var perdeu = cela.FicouParaTras();
        while (perdeu.MoveNext()) { } // the miss: the cage's streak starts again, and it is parked
        host.Step();
        cela.GameObject.SetActive(true); // placed again further on
        for (int i = 0; i < 2; i++) { cela.Ativar(); host.Step(); }
        Assert.Equal((2, 8), (Zafrino.Game.Mundo.Belquina.GetBelquinasSeguidas(), status.GetBelquinasSeguidas()));

        // The check reads the profile, so the longest streak is copied there first.
        p.belquinasSeguidas = status.GetBelquinasSeguidas();
        // Filtered by kind, so that achievements of other kinds earned in the same check cannot
        // disturb the comparison.
        var novas = sistema.ChecarSeConquistou()!.Where(c => c.tipo == "belquinas_seguidas").Select(c => c.codigo);
        Assert.Equal(new[] { "C032", "C033" }, novas);
        // At 14 the targets of C032 and C033 are met as well, but the profile already holds them,
        // so C034 comes back alone.
        p.belquinasSeguidas = 14;
        Assert.Equal(new[] { "C034" }, sistema.ChecarSeConquistou()!.Where(c => c.tipo == "belquinas_seguidas").Select(c => c.codigo));
    }

    /// <summary>
    /// Each side holds two codes and they share one. The code missing here joins the profile's
    /// string, and the one missing there is sent to the service.
    /// </summary>
    [Fact]
    public void Reconciling_adds_the_codes_the_service_knows_and_reports_the_ones_it_lacks()
    {
        // Fills the cache before the codes change; otherwise the last assertion would not show
        // that it is rebuilt.
        sistema.GetConquistas();
        p.conquistas = "C001C005";
        SistemaConquistas.SincronizarConquistas("achievement_collectorachievement_athlete");
        Assert.Equal("C001C005C013", p.conquistas);
        Assert.Equal(new[] { "achievement_prospector" }, perfil.Servico.conquistas);
        // the cache is rebuilt with the new code earned
        Assert.True(sistema.GetConquistas()[12].conquistada);
    }

    /// <summary>
    /// A value that is no number, a missing code and XML cut short all have to end in
    /// InvalidDataException, with enough in the message to find the spot. The first case expects
    /// the file name with its line.
    /// </summary>
    [Theory]
    [InlineData("<Conquistas><Conquista codigo=\"C001\" tipo=\"moedas_partida\" valor=\"lots\" premio=\"1\"/></Conquistas>", "conquistas.xml:1")]
    [InlineData("<Conquistas><Conquista tipo=\"moedas_partida\" valor=\"1\" premio=\"1\"/></Conquistas>", "no codigo")]
    [InlineData("<Conquistas><Conquista codigo=\"C001\"", "not valid XML")]
    public void Broken_definitions_are_an_error_that_names_the_file(string xml, string trecho)
    {
        var e = Assert.Throws<InvalidDataException>(() => SistemaConquistas.Interpretar(xml, "conquistas.xml"));
        Assert.Contains(trecho, e.Message);
    }
}
