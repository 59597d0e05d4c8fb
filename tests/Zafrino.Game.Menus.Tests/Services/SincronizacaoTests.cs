/*
 * Tests signing in and the reconcile that follows it, in which the profile and the game service
 * exchange board values and achievements. ServicoControlado replaces the service: it holds back
 * the sign-in's callback until Responder is called, answers loads inside the call, and records
 * what it was asked and sent. The tests start with PlataformasSociais.Logar, answer through the
 * fake, and then check PlayerInfo, the recorded calls, the facade's state and whether the main
 * menu's buttons are there. The scene must exist before the service is installed and the menu is
 * fetched.
 */
using Zafrino.Engine.Input;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Services;

/// <summary>A game service whose answers the test gives: the sign-in's when it says, the boards' and achievements' at once.</summary>
public sealed class ServicoControlado : IServicoDeJogo
{
    /// <summary>
    /// The callback of the sign-in still waiting, or null when there is none. A further Entrar
    /// replaces it, so only the latest one can be answered.
    /// </summary>
    public Action<bool>? entrada;
    public bool logado;
    public readonly Dictionary<string, long> placares = new();
    public readonly HashSet<string> placaresQueFalham = new();
    public readonly List<ConquistaDoServico> conquistasDoServico = new();
    public readonly List<(string id, int valor)> reportados = new();
    public readonly List<string> desbloqueadas = new();
    /// <summary>
    /// The ids in the order they were asked for, failed loads included, so the tests can tell where
    /// a reconcile stopped.
    /// </summary>
    public readonly List<string> carregados = new();

    public bool Logado => logado;
    public bool PodeEntrar => true;
    public void Entrar(Action<bool> aoTerminar) => entrada = aoTerminar;
    public void Sair() => logado = false;

    /// <summary>The sign-in's answer: signed in or not.</summary>
    public void Responder(bool ok)
    {
        // The state is set before the callback runs, because the reconcile starts inside it and
        // may ask Logado. The field is cleared first so that a new Entrar made from the callback
        // is not wiped out afterwards. Calling this with no sign-in waiting throws.
        logado = ok;
        var e = entrada!;
        entrada = null;
        e(ok);
    }

    public void CarregarPlacar(string id, Action<bool, long> aoCarregar)
    {
        carregados.Add(id);
        // A board that was never filled loads successfully with 0, so in most tests the boards not
        // under test have nothing larger than the profile.
        aoCarregar(!placaresQueFalham.Contains(id), placares.GetValueOrDefault(id));
    }

    public void CarregarConquistas(Action<IReadOnlyList<ConquistaDoServico>?> aoCarregar) => aoCarregar(conquistasDoServico);
    public void ReportarPlacar(string id, int valor) => reportados.Add((id, valor));
    public void DesbloquearConquista(string id) => desbloqueadas.Add(id);
}

/// <summary>The sign-in and the reconcile through the real facade and main menu, over a service the test drives.</summary>
public sealed class SincronizacaoTests
{
    private readonly ServicoControlado servico = new();
    private readonly CenaDeTeste cena;
    private readonly PlayerInfo pi;

    public SincronizacaoTests()
    {
        cena = new CenaDeTeste();
        PlataformasSociais.UsarServico(servico);
        cena.Passos(2);
        pi = PlayerInfo.GetPlayerInfo();
        pi.GetOpcoes().SetSocial(true);
        // the invitation shows with a service that can sign in; it is not what these tests are about
        var menu = (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
        menu.msgSocial = false;
    }


    private static string Id(PlacaresSociais p) => SocialHelper.GetCodigoPlacar(p);

    /// <summary>
    /// Nothing is signed in until Responder is called. As the fake answers loads at once, the whole
    /// reconcile has run by the time this returns, and the tests can check the result without
    /// stepping the scene.
    /// </summary>
    private void EntrarComSucesso()
    {
        PlataformasSociais.Logar();
        Assert.True(PlataformasSociais.Conectando());
        servico.Responder(true);
    }

    /// <summary>
    /// The first text is also the label the switch looks for, so the two must be changed together.
    /// The second is parsed as a number in the three board cases and not used in the achievement
    /// cases.
    /// </summary>
    public static TheoryData<string, string> Casos() => new()
    {
        // what the service holds, what the profile holds
        { "best score 5000", "4000" },
        { "best distance 900", "1200" },
        { "total score 700", "700" },
        { "achievement on the service", "" },
        { "achievement in the profile", "" },
    };

    [Theory]
    [MemberData(nameof(Casos))]
    public void The_reconcile_keeps_the_larger_value_and_merges_the_achievements_both_ways(string caso, string perfil)
    {
        switch (caso)
        {
            // The service is ahead with 5000 against 4000: the profile takes its value and reports
            // nothing back for that board.
            case "best score 5000":
                servico.placares[Id(PlacaresSociais.MELHOR_PONTUACAO)] = 5000;
                pi.SetMaxPontos(int.Parse(perfil));
                EntrarComSucesso();
                Assert.Equal(5000, pi.GetMaxPontos());
                Assert.DoesNotContain(servico.reportados, r => r.id == Id(PlacaresSociais.MELHOR_PONTUACAO));
                break;
            // The profile is ahead with 1200 against 900: it keeps its value and the service is
            // told.
            case "best distance 900":
                servico.placares[Id(PlacaresSociais.MELHOR_DISTANCIA)] = 900;
                pi.SetMaxDistancia(int.Parse(perfil));
                EntrarComSucesso();
                Assert.Equal(1200, pi.GetMaxDistancia());
                Assert.Contains((Id(PlacaresSociais.MELHOR_DISTANCIA), 1200), servico.reportados);
                break;
            // With equal values neither side changes, and no needless report may be sent.
            case "total score 700":
                servico.placares[Id(PlacaresSociais.PONTUACAO_TOTAL)] = 700;
                pi.SetPontosTotais(int.Parse(perfil));
                EntrarComSucesso();
                Assert.Equal(700, pi.GetPontosTotais());
                Assert.DoesNotContain(servico.reportados, r => r.id == Id(PlacaresSociais.PONTUACAO_TOTAL));
                break;
            case "achievement on the service":
                servico.conquistasDoServico.Add(new ConquistaDoServico("achievement_not_stolen", true));
                servico.conquistasDoServico.Add(new ConquistaDoServico("achievement_lucky_guy", false)); // listed, not earned
                EntrarComSucesso();
                Assert.True(pi.TemConquista("C002"));
                Assert.False(pi.TemConquista("C003"));
                // An achievement just learned from the service must not be sent back to it.
                Assert.Empty(servico.desbloqueadas);
                break;
            case "achievement in the profile":
                // The other direction: C001 is held only by the profile, so its service id must be
                // unlocked, once and with nothing else.
                pi.conquistas = "C001";
                EntrarComSucesso();
                Assert.Equal(new[] { "achievement_collector" }, servico.desbloqueadas);
                break;
        }
        // The achievements are the last stage, so this state means the boards went through as
        // well.
        Assert.Equal(EstadoSincronizacao.SINCRONIZOU_CONQUISTAS, PlataformasSociais.estado);
        Assert.False(PlataformasSociais.Sincronizando());
    }

    [Fact]
    public void A_board_past_32_bits_is_held_at_the_largest_value_instead_of_turning_negative()
    {
        // This is 6442450960. Cutting it to its low 32 bits would give -2147483632, which would
        // lose to any distance in the profile; holding it at int.MaxValue keeps it the larger one.
        servico.placares[Id(PlacaresSociais.DISTANCIA_TOTAL)] = 0x1_8000_0010;
        EntrarComSucesso();
        Assert.Equal(int.MaxValue, pi.GetDistanciaTotal());
    }

    [Fact]
    public void A_failed_sign_in_leaves_the_menu_usable_and_the_reconcile_for_later()
    {
        PlataformasSociais.Logar();
        cena.Passos(2);
        // While the sign-in is waiting the play button is not on the screen. It must come back
        // after the refusal, and no board may have been asked for.
        Assert.Null(Controle(GUIMenuPrincipal.BtJogar));
        servico.Responder(false);
        cena.Passos(2);
        Assert.False(PlataformasSociais.Conectando());
        Assert.Equal(EstadoSincronizacao.NAO_SINCRONIZADO, PlataformasSociais.estado);
        Assert.Empty(servico.carregados);
        Assert.NotNull(Controle(GUIMenuPrincipal.BtJogar));
    }

    /// <summary>
    /// Giving up the wait frees the menu but does not cancel the sign-in, so an answer arriving
    /// later must still be accepted.
    /// </summary>
    [Fact]
    public void A_sign_in_that_never_answers_holds_the_menu_for_its_own_wait_each_time_and_Back_lets_go()
    {
        PlataformasSociais.Logar();
        cena.Segundos(5);
        Assert.Null(Controle(GUIMenuPrincipal.BtJogar));
        cena.Segundos(PlataformasSociais.TempoMaximoDeEspera);
        Assert.NotNull(Controle(GUIMenuPrincipal.BtJogar));

        // a second wait is counted from zero, not ended by the first one's time
        PlataformasSociais.Logar();
        // If the time of the first wait were carried over, the limit would already be passed here
        // and the button would be back.
        cena.Segundos(5);
        Assert.Null(Controle(GUIMenuPrincipal.BtJogar));
        cena.Segundos(PlataformasSociais.TempoMaximoDeEspera);
        Assert.NotNull(Controle(GUIMenuPrincipal.BtJogar));

        // the player need not wait at all: the back button, Escape or the pad's back
        PlataformasSociais.Logar();
        cena.Passos(2);
        cena.Clicar(GUIMenuPrincipal.BtDeixarDeEsperar);
        Assert.NotNull(Controle(GUIMenuPrincipal.BtJogar));
        PlataformasSociais.Logar();
        cena.Passos(2);
        cena.Tecla(Key.Escape);
        Assert.NotNull(Controle(GUIMenuPrincipal.BtJogar));
        PlataformasSociais.Logar();
        cena.Passos(2);
        cena.BotaoDoPad(GamepadButton.East);
        Assert.NotNull(Controle(GUIMenuPrincipal.BtJogar));
        // Escape and the pad's button must only end the wait, not also act on the menu that
        // returns and start a run.
        Assert.False(cena.Sessao.CorridaComecou);

        // the answer that comes at last still signs in and reconciles
        servico.Responder(true);
        Assert.Equal(EstadoSincronizacao.SINCRONIZOU_CONQUISTAS, PlataformasSociais.estado);
    }

    /// <summary>
    /// The first sign-in loads the four boards. Signing out keeps the finished state, so the second
    /// leaves the count at 4.
    /// </summary>
    [Fact]
    public void A_second_sign_in_does_not_reconcile_again_unless_the_first_ended_in_an_error()
    {
        EntrarComSucesso();
        Assert.Equal(4, servico.carregados.Count);
        PlataformasSociais.Deslogar();
        Assert.False(SocialHelper.Logado());
        EntrarComSucesso();
        Assert.Equal(4, servico.carregados.Count);
        Assert.False(PlataformasSociais.Sincronizando());
    }

    /// <summary>
    /// The boards are asked for one after another and a failure ends the chain. What was merged
    /// before it stays, while the state goes back to not reconciled so that the next sign-in starts
    /// over.
    /// </summary>
    [Fact]
    public void A_failing_second_board_stops_the_reconcile_keeps_the_first_boards_merge_and_the_next_sign_in_tries_again()
    {
        servico.placares[Id(PlacaresSociais.MELHOR_PONTUACAO)] = 5000;
        servico.placares[Id(PlacaresSociais.PONTUACAO_TOTAL)] = 9000;
        servico.placaresQueFalham.Add(Id(PlacaresSociais.MELHOR_DISTANCIA));
        EntrarComSucesso();
        Assert.Equal(new[] { Id(PlacaresSociais.MELHOR_PONTUACAO), Id(PlacaresSociais.MELHOR_DISTANCIA) }, servico.carregados);
        Assert.Equal(5000, pi.GetMaxPontos());
        // The total-score board comes after the failing one and was never loaded, so its 9000 has
        // not reached the profile.
        Assert.NotEqual(9000, pi.GetPontosTotais());
        Assert.Equal(EstadoSincronizacao.NAO_SINCRONIZADO, PlataformasSociais.estado);
        Assert.False(PlataformasSociais.Sincronizando());

        servico.placaresQueFalham.Clear();
        EntrarComSucesso();
        // Two loads before the failure plus all four in the second attempt make 6: the retry
        // begins at the first board again, not at the one that failed.
        Assert.Equal(6, servico.carregados.Count);
        Assert.Equal(9000, pi.GetPontosTotais());
        Assert.Equal(EstadoSincronizacao.SINCRONIZOU_CONQUISTAS, PlataformasSociais.estado);
    }
}
