/*
 * Drives the main menu through a CenaDeTeste fixed to one day and checks the daily run's button,
 * its board and what survives a restart. Each input test lets the menu draw for two steps, acts by
 * mouse, keys or pad, steps again and then reads the session, CorridaDoDia or the top of
 * PilhaDeTelas. The restart test plays one scene until the runner dies, then opens a second scene
 * on the same preferences file.
 */
using Zafrino.Engine.Gui;
using Zafrino.Engine.Input;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;
using Zafrino.Tests.Shared;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The main menu's daily run: its button and its board, by mouse, keys and pad; the board and streak a restart finds.</summary>
public sealed class CorridaDoDiaNoMenuTests
{
    /// <summary>
    /// A fixed day makes the expected date text and seed computable, whatever the machine's clock
    /// says.
    /// </summary>
    private static readonly DateOnly Dia = new(2027, 1, 4);

    private static bool TemTexto(string texto) => Gui.Context.Controls.Any(c => c.Text == texto && c.Visible);

    /// <summary>How the daily button is pressed, then whether the run started is the day's.</summary>
    [Theory]
    [InlineData("mouse")]
    [InlineData("keys")]
    [InlineData("pad")]
    public void The_daily_button_starts_the_days_run(string como)
    {
        var cena = new CenaDeTeste(hoje: Dia);
        cena.Passos(2);
        Assert.True(TemTexto(FormatoPorIdioma.Data(Dia, Idioma.ENGLISH)));
        Assert.True(TemTexto("Streak: 0 days"));
        switch (como)
        {
            case "mouse": cena.Clicar(GUIMenuPrincipal.BtCorridaDoDia); break;
            case "keys":
                // One step down from the menu's first focus must land on the daily button;
                // checking the focus before Enter separates a navigation failure from an
                // activation failure.
                cena.Tecla(Key.Down);
                Assert.Equal(GUIMenuPrincipal.BtCorridaDoDia, Gui.Context.FocusedName);
                cena.Tecla(Key.Enter);
                break;
            default:
                cena.BotaoDoPad(GamepadButton.DpadDown);
                Assert.Equal(GUIMenuPrincipal.BtCorridaDoDia, Gui.Context.FocusedName);
                cena.BotaoDoPad(GamepadButton.South);
                break;
        }
        cena.Passos(2);
        Assert.True(cena.Sessao.CorridaComecou);
        Assert.True(CorridaDoDia.Ativa);
        // The seed must be the one derived from the day, which shows that the track is the day's
        // and not just that the mode is on.
        Assert.Equal(CorridaDoDia.SementeDe(Dia), cena.Sessao.Sorteio.Semente);
    }

    [Fact]
    public void The_hero_starts_an_ordinary_run_with_a_track_seed_of_its_own()
    {
        var cena = new CenaDeTeste(hoje: Dia);
        cena.Passos(2);
        cena.Clicar(GUIMenuPrincipal.BtJogar);
        Assert.True(cena.Sessao.CorridaComecou);
        Assert.False(CorridaDoDia.Ativa);
        // Ativa being false is not enough: the ordinary run must not reuse the day's seed either.
        Assert.NotEqual(CorridaDoDia.SementeDe(Dia), cena.Sessao.Sorteio.Semente);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("keys")]
    [InlineData("pad")]
    public void The_board_opens_beside_the_button_and_its_own_button_starts_the_days_run(string como)
    {
        var cena = new CenaDeTeste(hoje: Dia);
        cena.Passos(2);
        // The board's button is the second step down, right after the daily button, hence two
        // presses before confirming.
        if (como == "mouse") cena.Clicar(GUIMenuPrincipal.BtQuadroDoDiario);
        else if (como == "keys") { cena.Tecla(Key.Down); cena.Tecla(Key.Down); cena.Tecla(Key.Enter); }
        else { cena.BotaoDoPad(GamepadButton.DpadDown); cena.BotaoDoPad(GamepadButton.DpadDown); cena.BotaoDoPad(GamepadButton.South); }
        cena.Passos(2);
        var quadro = Assert.IsType<GUIQuadroDoDiario>(PilhaDeTelas.Topo());
        // Nothing has been run in this scene, so the board must carry its empty row.
        Assert.Contains(quadro.Linhas(), l => l.tipo == "Vazio");
        if (como == "mouse") cena.Clicar(GUIQuadroDoDiario.BtJogarDiario);
        else if (como == "keys") cena.Tecla(Key.Enter); // the board's first focus is its play button
        else cena.BotaoDoPad(GamepadButton.South);
        cena.Passos(2);
        Assert.True(cena.Sessao.CorridaComecou);
        Assert.True(CorridaDoDia.Ativa);
    }

    [Fact]
    public void A_finished_daily_run_is_on_the_board_and_in_the_streak_after_a_restart()
    {
        var pasta = Directory.CreateTempSubdirectory("zafrino-diario-menu-").FullName;
        var preferencias = Path.Combine(pasta, "preferences.json");
        var cena = new CenaDeTeste(iniciar: true, hoje: Dia, arquivoDePreferencias: preferencias, dicas: false);
        // Requested after the scene is built with iniciar and before its first step, so the run
        // that starts is the day's.
        CorridaDoDia.Pedir();
        Assert.True(cena.Ate(() => cena.Status.EstaMorto(), 60f), "no input: the runner is down at the first obstacle");
        // The daily file is expected in the folder of the preferences file, which is how the
        // second scene can find it.
        Assert.True(File.Exists(Path.Combine(pasta, ArquivoDoDiario.NomeDoArquivo)));

        // A new scene on the same preferences path stands for the restart. It omits iniciar, so it
        // stays on the menu.
        var depois = new CenaDeTeste(hoje: Dia, arquivoDePreferencias: preferencias);
        depois.Passos(2);
        Assert.True(TemTexto("Streak: 1 day"));
        depois.Clicar(GUIMenuPrincipal.BtQuadroDoDiario);
        var quadro = Assert.IsType<GUIQuadroDoDiario>(PilhaDeTelas.Topo());
        var linhas = quadro.Linhas().Where(l => l.tipo == "Linha").ToList();
        Assert.Equal(2, linhas.Count); // the day's one run, and the day among the days
        Assert.Equal("1.", linhas[0].celulas[0]);
        Assert.Equal(FormatoPorIdioma.Data(Dia, Idioma.ENGLISH), linhas[1].celulas[0]);
        // With a single run that day, the run's row and the day's row must agree in every cell
        // after the first, which holds the rank in one and the date in the other.
        Assert.Equal(linhas[0].celulas[1..], linhas[1].celulas[1..]);
    }
}
