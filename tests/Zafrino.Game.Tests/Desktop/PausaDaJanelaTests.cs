using Raylib_cs;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Raylib;
using Zafrino.Engine.Raylib.Platform;
using Zafrino.Engine.Timing;
using Zafrino.Game.Menus;
using Zafrino.Game.Player;
using Zafrino.Game.Tests.Session;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Desktop;

/// <summary>
/// The window states a run goes through under a window manager, fed to the desktop host's watch
/// through a window that waits the way raylib's does: while minimised its close check returns only
/// once the window is restored, unless the window was opened with "always run".
/// </summary>
public sealed class PausaDaJanelaTests : IDisposable
{
    /// <summary>One frame's window: focused, minimised.</summary>
    private sealed class JanelaComoORaylib(ConfigFlags flags, params (bool focada, bool minimizada)[] quadros) : IWindowStates
    {
        private int quadro = -1;
        public bool Acabou => quadro >= quadros.Length - 1;

        public bool ShouldClose()
        {
            quadro++;
            if ((flags & ConfigFlags.AlwaysRunWindow) == 0)
                while (quadros[quadro].minimizada && quadro < quadros.Length - 1) quadro++;
            return false;
        }

        public bool Focused => quadros[quadro].focada;
        public bool Minimised => quadros[quadro].minimizada;
    }

    private CenaDeTeste cena = null!;

    private void EsperarOMenu()
    {
        cena = CenaDeTeste.Correndo();
        Assert.True(cena.Ate(() => MenuInGame.GetInstance() is not null && Controle(GUIMenuInGame.BtPausa) is not null, 3f));
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        AudioListener.Reset();
    }

    private void Rodar(JanelaComoORaylib janela)
    {
        var watch = new WindowStateWatch(janela);
        while (!janela.Acabou)
        {
            janela.ShouldClose();
            watch.Update(cena.World);
            cena.Passos();
        }
    }

    public static TheoryData<string, (bool, bool)[]> SequenciasDoOpenbox => new()
    {
        // xdotool windowminimize, then windowactivate: openbox takes the focus away with the minimise
        { "minimise and restore", [(true, false), (false, true), (false, true), (false, true), (true, false), (true, false)] },
        // another window takes the focus, then the game's window gets it back
        { "focus to another window", [(true, false), (false, false), (false, false), (true, false), (true, false)] },
        // a minimise that keeps the focus flag set, as some managers leave it
        { "minimise keeping focus", [(true, false), (true, true), (true, true), (true, false), (true, false)] },
    };

    [Theory]
    [MemberData(nameof(SequenciasDoOpenbox))]
    public void The_window_states_of_a_run_end_in_the_players_pause_menu_after_the_restore(string caso, (bool, bool)[] quadros)
    {
        EsperarOMenu();
        Assert.False(MenuInGame.Pausado());
        Rodar(new JanelaComoORaylib(DesktopHost.WindowFlags, quadros));
        Assert.True(MenuInGame.Pausado(), caso);
        cena.Passos(5);
        Assert.True(MenuInGame.Pausado(), caso); // nothing but the player resumes
        Assert.NotNull(Controle(GUIMenuInGame.BtContinuar));
    }

    [Fact]
    public void A_window_minimised_before_the_pause_menu_comes_finds_the_run_paused_when_restored()
    {
        cena = new CenaDeTeste(iniciar: true);
        Assert.True(cena.Ate(() => PlayerStatus.GetInstance() is not null, 6f));
        Assert.Null(MenuInGame.GetInstance()); // the run's opening: no HUD yet
        var quadros = new List<(bool, bool)> { (true, false) };
        for (int i = 0; i < 600; i++) quadros.Add((false, true)); // ten seconds away: the HUD comes meanwhile
        quadros.AddRange([(true, false), (true, false)]);
        Rodar(new JanelaComoORaylib(DesktopHost.WindowFlags, [.. quadros]));
        Assert.NotNull(MenuInGame.GetInstance());
        Assert.True(MenuInGame.Pausado());
    }
}
