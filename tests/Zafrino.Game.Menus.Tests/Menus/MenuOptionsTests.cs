/*
 * Runs the options menu inside a test scene and checks what each control does to the profile, the
 * preferences, the audio groups, the device and the texts on screen. The helpers send mouse, key
 * or pad input through cena, which steps the frames, and the tests then read the menu's fields or
 * the controls recorded by the last pass. Every test has its own preferences file, so Reiniciar
 * can shut the game down and launch it again to see what was really saved. Much of the state is
 * static, so Menu and Op are looked up on each use and not kept across a restart.
 */
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Scenes;
using Zafrino.Game.Services;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The options menu opened from the main menu in the real game scene, driven by mouse, keyboard and a scripted pad.</summary>
public sealed class MenuOptionsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each one gets its own folder and starts
    /// without saved preferences.
    /// </summary>
    private readonly string pasta = Directory.CreateTempSubdirectory("zafrino-opcoes-").FullName;
    private CenaDeTeste cena;

    /// <summary>
    /// Field initializers run before this body, so the folder that Arquivo needs already exists
    /// when the scene opens.
    /// </summary>
    public MenuOptionsTests() => cena = Abrir();

    public void Dispose()
    {
        // A folder that cannot be removed yet must not turn a passed test into a failed one.
        try { Directory.Delete(pasta, true); } catch (IOException) { }
    }

    private string Arquivo => Path.Combine(pasta, PreferencesStore.DefaultFileName);

    /// <summary>A launch of the game on this test's preferences file, with the options open.</summary>
    private CenaDeTeste Abrir(string? idioma = null)
    {
        // With a null idioma the launch names no language, which lets a test see the one read from
        // the preferences file.
        var c = new CenaDeTeste(abrirMenu: "MenuOptions", arquivoDePreferencias: Arquivo, idioma: idioma);
        c.Passos(3);
        return c;
    }

    /// <summary>Quits and launches again on the same preferences file.</summary>
    private void Reiniciar()
    {
        // The old game has to end before the new one opens on the same file. Anything a test took
        // from the old scene, such as a menu or a component, is stale after this call.
        Assert.True(GameSetup.Shutdown());
        cena = Abrir();
    }

    /// <summary>
    /// Searched in the current world each time, so it follows a restart and also a menu that was
    /// closed and opened again.
    /// </summary>
    private GUIMenuOptions? Menu => cena.World.FindComponent<GUIMenuOptions>(false);
    private static Opcoes Op => PlayerInfo.GetPlayerInfo().GetOpcoes();
    private NullDeviceServices Dispositivo => (NullDeviceServices)Device.Services;

    private void Clicar(string nome) => cena.Clicar(nome);
    private void Tecla(Key k) => cena.Tecla(k);
    private void Pad(GamepadButton b) => cena.BotaoDoPad(b);

    private int Cliques()
    {
        // Counts the click objects alive at this moment, not all clicks ever made. Callers compare
        // two counts taken close together, before the new objects are gone.
        int n = 0;
        foreach (var go in cena.World.Objects) if (go.IsAlive && go.Name.Contains("clique")) n++;
        return n;
    }

    private static bool TemTexto(string? texto)
    {
        // The whole text must match, so a focused label is found only with its yellow colour tag
        // around it.
        foreach (var c in Gui.Context.Controls) if (c.Text == texto) return true;
        return false;
    }

    /// <summary>Holds the slider's thumb, drags it to the value and lets go there.</summary>
    private void Arrastar(string nome, float valor)
    {
        var c = Controle(nome)!.Value;
        float escala = c.ScreenRect.Width / c.Rect.Width;
        // The thumb is 39 wide on a track of 106, so its centre travels 67 units: value 0 puts it
        // at 19.5, 0.5 at 53 and 1 at 86.5. The scale turns these units into screen pixels.
        const float polegar = 39f, largura = 106f;
        float x = c.ScreenRect.X + (polegar * 0.5f + valor * (largura - polegar)) * escala;
        // The drag must begin on the thumb, so its present value is read from the menu. A name not
        // listed is taken as the full-screen slider.
        float atual = nome switch
        {
            GUIMenuOptions.SlAudio => Menu!.audioSlider,
            GUIMenuOptions.SlVibrar => Menu!.vibrarSlider,
            GUIMenuOptions.SlDicas => Menu!.dicasSlider,
            GUIMenuOptions.SlModoEconomico => Menu!.modoEconomicoSlider,
            _ => Menu!.telaCheiaSlider,
        };
        // Hover, press, move and release each get a frame of their own, so the menu sees them as
        // separate events and the value is judged only at the release.
        cena.Entrada.Next.MousePosition = new(c.ScreenRect.X + (polegar * 0.5f + atual * (largura - polegar)) * escala, c.ScreenRect.CenterY);
        cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = true;
        cena.Passos();
        cena.Entrada.Next.MousePosition = new(x, c.ScreenRect.CenterY);
        cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = false;
        cena.Passos();
    }

    /// <summary>
    /// Reads the saved option and not the slider's position, so a thumb that moved without changing
    /// the setting would be noticed.
    /// </summary>
    private static bool Valor(string slider) => slider switch
    {
        GUIMenuOptions.SlAudio => Op.GetAudio(),
        GUIMenuOptions.SlVibrar => Op.GetVibrar(),
        GUIMenuOptions.SlDicas => Op.GetDicas(),
        _ => Op.GetModoEconomico(),
    };

    /// <summary>
    /// The row's index is also the number of Down presses needed to reach it from the first row,
    /// where the focus starts.
    /// </summary>
    private static int Linha(string slider) => Array.IndexOf(new[] { GUIMenuOptions.SlAudio, GUIMenuOptions.SlVibrar, GUIMenuOptions.SlDicas, GUIMenuOptions.SlModoEconomico }, slider);

    /// <summary>
    /// For the mouse, valor is where the thumb is let go: 0.5 is still off and 0.51 is on. For keys
    /// and pad only its sign counts, left for off and right for on. Tips start on and economy mode
    /// starts off, so the cases that end in the starting state expect 0 clicks.
    /// </summary>
    [Theory]
    [InlineData(GUIMenuOptions.SlDicas, "mouse", 0.5f, false, 1)]
    [InlineData(GUIMenuOptions.SlDicas, "mouse", 0.51f, true, 0)]
    [InlineData(GUIMenuOptions.SlModoEconomico, "mouse", 0.51f, true, 1)]
    [InlineData(GUIMenuOptions.SlModoEconomico, "mouse", 0.5f, false, 0)]
    [InlineData(GUIMenuOptions.SlAudio, "pad", -1f, false, 1)]
    [InlineData(GUIMenuOptions.SlVibrar, "pad", -1f, false, 1)]
    [InlineData(GUIMenuOptions.SlModoEconomico, "pad", 1f, true, 1)]
    [InlineData(GUIMenuOptions.SlDicas, "pad", 1f, true, 0)]
    [InlineData(GUIMenuOptions.SlDicas, "teclado", -1f, false, 1)]
    public void A_switch_is_off_at_half_or_less_when_let_go_and_clicks_once_per_change(string slider, string como, float valor, bool ligado, int cliques)
    {
        Assert.Equal(TextosEnum.CONFIGURACOES, SubMenuProvisorio.Titulo("MenuOptions"));
        Assert.Contains("tela:Menu Opções", AnalyticsHelper.Eventos);
        cena.Segundos(1); // the opening clicks are over
        int antes = Cliques();
        if (como == "mouse") Arrastar(slider, valor);
        else
        {
            for (int i = 0; i < Linha(slider); i++)
                if (como == "pad") Pad(GamepadButton.DpadDown); else Tecla(Key.Down);
            Assert.Equal(slider, Menu!.Foco.GetBotaoAtivo());
            // Counted again after the walk down the rows, so that clicks made on the way are not
            // taken for the switch's own.
            antes = Cliques();
            if (como == "pad") Pad(valor > 0 ? GamepadButton.DpadRight : GamepadButton.DpadLeft);
            else Tecla(valor > 0 ? Key.Right : Key.Left);
        }
        Assert.Equal(ligado, Valor(slider));
        Assert.Equal(cliques, Cliques() - antes);
        // Economy mode must reach the device as well as the profile: 30 frames per second when on,
        // 60 when off.
        if (slider == GUIMenuOptions.SlModoEconomico) Assert.Equal(ligado ? 30 : 60, Dispositivo.TargetFrameRate);
    }

    [Fact]
    public void Switching_vibration_on_buzzes_the_pad_once()
    {
        // One step down from the audio row reaches vibration. It starts on, so it is switched off
        // first, which must not buzz, and only then on.
        Pad(GamepadButton.DpadDown);
        Pad(GamepadButton.DpadLeft);
        Assert.False(Op.GetVibrar());
        Assert.Equal(0, Dispositivo.Vibrations);
        Pad(GamepadButton.DpadRight);
        Assert.True(Op.GetVibrar());
        Assert.Equal(1, Dispositivo.Vibrations);
    }

    [Fact]
    public void Up_and_down_go_over_the_rows_top_to_bottom_then_the_page_button_then_back()
    {
        var vistos = new List<string> { Menu!.Foco.GetBotaoAtivo() };
        // Seven presses over seven stops: the eighth entry is the first row again, which proves
        // the focus wraps and also leaves it there for the pad part below.
        for (int i = 0; i < 7; i++) { Tecla(Key.Down); vistos.Add(Menu.Foco.GetBotaoAtivo()); }
        Assert.Equal(new[] { "slAudio", "slVibrar", "slDicas", "slModoEconomico", "idioma", "btSomEControles", "btVoltar", "slAudio" }, vistos);
        // the focused row's label is drawn yellow
        Assert.True(TemTexto("<color='yellow'>" + Textos.GetInstance().GetTexto(TextosEnum.AUDIO) + "</color>"));
        // nor is economy mode hidden on a machine without a touch screen
        Assert.NotNull(Controle(GUIMenuOptions.SlModoEconomico));

        // the pad alone reaches the second page and goes back out, a level at a time
        var principal = Menu.menuPrincipal!;
        // The focus is back on the audio row, and the page button is five stops further down.
        for (int i = 0; i < 5; i++) Pad(GamepadButton.DpadDown);
        Assert.Equal(GUIMenuOptions.BtSomEControles, Menu.Foco.GetBotaoAtivo());
        Pad(GamepadButton.South);
        Assert.Equal(1, Menu.pagina);
        var pagina2 = new List<string>();
        // The focus is noted before each press, so the first entry is the control that has the
        // focus when the page opens.
        for (int i = 0; i < 8; i++) { pagina2.Add(Menu.Foco.GetBotaoAtivo()); Pad(GamepadButton.DpadDown); }
        Assert.Equal(new[] { "volMusica", "volEfeitos", "slTelaCheia", "slAltoContraste", "btTeclaPular", "btTeclaPausar", "btPadrao", "btVoltar" }, pagina2);
        Pad(GamepadButton.East);
        Assert.Equal(0, Menu.pagina);
        Pad(GamepadButton.East);
        Assert.False(principal.TemSubMenuAberto());
    }

    /// <summary>
    /// The cases agree on one order, Portuguese, Spanish, English: a step of -1 from English and a
    /// step of 1 from Portuguese both give Spanish.
    /// </summary>
    [Theory]
    [InlineData(Idioma.ENGLISH, "mouse", -1, Idioma.SPANISH)]
    [InlineData(Idioma.SPANISH, "mouse", 1, Idioma.ENGLISH)]
    [InlineData(Idioma.ENGLISH, "teclado", -1, Idioma.SPANISH)]
    [InlineData(Idioma.SPANISH, "pad", 1, Idioma.ENGLISH)]
    [InlineData(Idioma.PORTUGUESE, "teclado", 1, Idioma.SPANISH)]
    public void The_language_arrows_go_round_and_every_text_switches_in_the_same_frame(Idioma de, string como, int sentido, Idioma para)
    {
        // The profile and the text table are set separately, and the open menu still holds the
        // language it opened with. Closing and reopening it makes it take the new one, as the
        // check on Menu.idioma confirms.
        Op.SetIdioma(de);
        Textos.TrocarIdioma(de);
        var principal = Menu!.menuPrincipal!;
        Tecla(Key.Escape);
        principal.AbrirSubMenu("MenuOptions");
        cena.Passos(2);
        Assert.Equal((int)de, Menu!.idioma);
        if (como == "mouse") Clicar(sentido < 0 ? GUIMenuOptions.BtIdiomaAnterior : GUIMenuOptions.BtIdiomaProximo);
        else
        {
            // The language row is the fifth stop, four presses below the first.
            for (int i = 0; i < 4; i++) if (como == "pad") Pad(GamepadButton.DpadDown); else Tecla(Key.Down);
            Assert.Equal(GUIMenuOptions.Idioma, Menu.Foco.GetBotaoAtivo());
            var botao = sentido < 0 ? GamepadButton.DpadLeft : GamepadButton.DpadRight;
            var tecla = sentido < 0 ? Key.Left : Key.Right;
            // The press is made by hand instead of through Tecla or Pad, so that exactly two
            // frames pass and the checks below look at the very pass in which the language
            // changes.
            if (como == "pad") cena.Entrada.Next.GamepadButtons[(int)botao] = true; else cena.Pressionar(tecla, true);
            cena.Passos(); // the press is read
            cena.Entrada.Next.GamepadButtons[(int)botao] = false;
            cena.Pressionar(tecla, false);
            cena.Passos(); // the language changes a frame later, before that frame's pass
        }
        Assert.Equal(para, Op.GetIdioma());
        Assert.Equal(Opcoes.NomeDoIdioma(para), Menu.idiomaStr);
        Assert.True(TemTexto(Opcoes.NomeDoIdioma(para)));
        // the pass that shows the new name shows every text in the new language
        string T(TextosEnum id, Idioma i) => TabelaDeTextos.Obter(TabelaDeTextos.Interface, id.ToString(), i)!;
        foreach (var id in new[] { TextosEnum.CONFIGURACOES, TextosEnum.AUDIO, TextosEnum.IDIOMA, TextosEnum.SOM_E_CONTROLES })
        {
            Assert.True(TemTexto(T(id, para)) || TemTexto("<color='yellow'>" + T(id, para) + "</color>"), id.ToString());
            // Finding the old text is a failure only when the two languages spell it differently.
            Assert.False(TemTexto(T(id, de)) && T(id, de) != T(id, para), id.ToString());
        }
        if (como != "mouse") Assert.True(TemTexto(T(TextosEnum.VOLTAR, para))); // the legend
    }

    [Fact]
    public void A_language_chosen_here_is_saved_even_in_a_launch_with_lang()
    {
        // This launch asks for Portuguese. The later Reiniciar passes no language, so the Spanish
        // found there can only come from the saved profile.
        cena = Abrir(idioma: "pt");
        Assert.Equal(Idioma.PORTUGUESE, Op.GetIdioma());
        Clicar(GUIMenuOptions.BtIdiomaProximo);
        Assert.Equal(Idioma.SPANISH, Op.GetIdioma());
        Tecla(Key.Escape);
        // Spaces are removed so that the check does not depend on how the JSON is laid out.
        Assert.Contains("\"i\":\"SPANISH\"", Prefs.GetString(PlayerInfo.ChaveDoSave).Replace(" ", ""));
        Reiniciar();
        Assert.Equal(Idioma.SPANISH, Op.GetIdioma());
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("teclado")]
    [InlineData("pad")]
    public void Closing_saves_the_profile_to_disk_even_when_nothing_changed(string como)
    {
        // Taken while the menu is still open, because the property that leads to it finds nothing
        // to ask once the menu has closed.
        var principal = Menu!.menuPrincipal!;
        // With the file gone and no option changed, its presence after the close proves that
        // closing alone writes it.
        File.Delete(Arquivo);
        if (como == "mouse") Clicar(GUIMenuOptions.BtVoltar);
        else if (como == "teclado") Tecla(Key.Escape);
        else Pad(GamepadButton.East);
        Assert.False(principal.TemSubMenuAberto());
        Assert.True(File.Exists(Arquivo));
        Assert.Contains(PlayerInfo.ChaveDoSave, File.ReadAllText(Arquivo));
    }

    // ------------------------------------------------------------------ the game service

    /// <summary>A game service that can sign in and answers when the test says so (or never).</summary>
    private sealed class ServicoDeTeste : IServicoDeJogo
    {
        /// <summary>
        /// Keeps the callback so that a test decides when the sign-in ends and with which answer.
        /// It is null until Entrar is called, and a test that never invokes it plays a service that
        /// never answers.
        /// </summary>
        public Action<bool>? entrada;
        public bool Logado => false;
        public bool PodeEntrar => true;
        public void Entrar(Action<bool> aoTerminar) => entrada = aoTerminar;
        public void ReportarPlacar(string id, int valor) { }
        public void DesbloquearConquista(string id) { }
    }

    [Fact]
    public void Without_a_sign_in_the_service_row_is_absent_and_the_language_row_moves_up_into_its_place()
    {
        Assert.Null(Controle(GUIMenuOptions.BtServico));
        // The rows are 64 apart, so this is 282 + 256 + 6 = 544. With the service row in between,
        // the language row stands at 608, exactly one row lower.
        Assert.Equal(282 + 64 * 4 + 6, Controle(GUIMenuOptions.Idioma)!.Value.Rect.Y);

        var servico = new ServicoDeTeste();
        PlataformasSociais.UsarServico(servico);
        cena.Passos(2);
        Assert.NotNull(Controle(GUIMenuOptions.BtServico));
        Assert.Equal(608, Controle(GUIMenuOptions.Idioma)!.Value.Rect.Y);
    }

    [Fact]
    public void With_a_service_the_row_signs_in_waits_for_it_and_signs_out_with_the_events()
    {
        var servico = new ServicoDeTeste();
        PlataformasSociais.UsarServico(servico);
        cena.Passos(2);
        Assert.Equal(Textos.GetInstance().GetTexto(TextosEnum.ENTRAR), Controle(GUIMenuOptions.BtServico)!.Value.Text);

        Clicar(GUIMenuOptions.BtServico);
        // The choice is stored at the click, before the service has answered. While the answer is
        // awaited, a waiting line takes the place of the option rows, so the audio slider is not
        // recorded.
        Assert.True(Op.GetSocial());
        Assert.True(PlataformasSociais.Conectando());
        Assert.Contains("botao_clicado:Menu_Opções|Google_Games|Clique|Sign_in", AnalyticsHelper.Eventos);
        Assert.True(TemTexto(Textos.GetInstance().GetTexto(TextosEnum.FR024) + "..."));
        Assert.Null(Controle(GUIMenuOptions.SlAudio));

        // A false answer ends the wait too: the options come back, and the row now offers to sign
        // out.
        servico.entrada!(false);
        cena.Passos(2);
        Assert.NotNull(Controle(GUIMenuOptions.SlAudio));
        Assert.Equal(Textos.GetInstance().GetTexto(TextosEnum.SAIR_GOOGLE), Controle(GUIMenuOptions.BtServico)!.Value.Text);
        // the pad reaches the row between economy mode and the language
        for (int i = 0; i < 4; i++) Pad(GamepadButton.DpadDown);
        Assert.Equal(GUIMenuOptions.BtServico, Menu!.Foco.GetBotaoAtivo());
        Pad(GamepadButton.South);
        Assert.False(Op.GetSocial());
        Assert.Contains("botao_clicado:Menu_Opções|Google_Games|Clique|Sign_out", AnalyticsHelper.Eventos);
    }

    [Fact]
    public void A_sign_in_that_never_answers_shows_the_waiting_line_and_back_leaves()
    {
        PlataformasSociais.UsarServico(new ServicoDeTeste());
        cena.Passos(2);
        Clicar(GUIMenuOptions.BtServico);
        // Still within the longest wait, so the line must be on screen and only going back is
        // possible.
        cena.Segundos(5);
        Assert.True(TemTexto(Textos.GetInstance().GetTexto(TextosEnum.FR024) + "..."));
        Tecla(Key.Down); // ignored while it waits
        Assert.Equal(GUIMenuOptions.SlAudio, Menu!.Foco.GetBotaoAtivo());
        var principal = Menu.menuPrincipal!;
        Tecla(Key.Escape);
        Assert.False(principal.TemSubMenuAberto());
    }

    [Fact]
    public void The_screen_counts_the_wait_itself_and_gives_the_options_back_after_the_longest_wait()
    {
        PlataformasSociais.UsarServico(new ServicoDeTeste());
        cena.Passos(2);
        Clicar(GUIMenuOptions.BtServico);
        // Stops one second short of the limit and then goes one second past it. The service never
        // calls back, so only the counted time can bring the options back.
        cena.Segundos(PlataformasSociais.TempoMaximoDeEspera - 1);
        Assert.Null(Controle(GUIMenuOptions.SlAudio));
        cena.Segundos(2);
        Assert.True(PlataformasSociais.DemorouParaSinc());
        Assert.NotNull(Controle(GUIMenuOptions.SlAudio));
    }

    // ------------------------------------------------------------------ sound and controls

    private void IrParaSomEControles()
    {
        // Needs the first page to be open, since the button is there. It leaves the menu on the
        // second page with the focus on the music volume.
        Clicar(GUIMenuOptions.BtSomEControles);
        Assert.Equal(1, Menu!.pagina);
        Assert.True(TemTexto(Textos.GetInstance().GetTexto(TextosEnum.SOM_E_CONTROLES)));
    }

    [Fact]
    public void The_volumes_change_the_groups_at_once_survive_a_restart_and_the_audio_switch_leaves_them()
    {
        IrParaSomEControles();
        Assert.Equal(GUIMenuOptions.VolMusica, Menu!.Foco.GetBotaoAtivo());
        // Each press lowers the volume by a tenth, so three take it from 100 % to 70 %.
        for (int i = 0; i < 3; i++) Tecla(Key.Left);
        Assert.Equal(0.7f, AudioMixer.GetGroupVolume(AudioGroup.Music), 3);
        Assert.True(TemTexto("70 %"));
        Clicar(GUIMenuOptions.BtEfeitosMenos);
        Clicar(GUIMenuOptions.BtEfeitosMais);
        // The effects go from 1 to 0.9, back to 1, and stay there on this click. The single pad
        // step that follows must then give 0.9; had the value passed 1, it would end higher.
        Clicar(GUIMenuOptions.BtEfeitosMais); // no louder than 100 %
        Pad(GamepadButton.DpadDown);
        Pad(GamepadButton.DpadLeft);
        // The voices have no row of their own here and follow the effects volume.
        Assert.Equal((0.7f, 0.9f, 0.9f), (AudioMixer.GetGroupVolume(AudioGroup.Music), AudioMixer.GetGroupVolume(AudioGroup.Effects), AudioMixer.GetGroupVolume(AudioGroup.Voice)));

        Tecla(Key.Escape); // back to the first page
        Assert.Equal(0, Menu.pagina);
        Assert.Equal(GUIMenuOptions.BtSomEControles, Menu.Foco.GetBotaoAtivo());
        // The switch acts on the listener's volume and leaves the group volumes alone, which is
        // why switching it back on restores the same mix.
        Arrastar(GUIMenuOptions.SlAudio, 0f);
        Assert.Equal((0f, 0.7f), (AudioListener.Volume, AudioMixer.GetGroupVolume(AudioGroup.Music)));
        Arrastar(GUIMenuOptions.SlAudio, 1f);
        Assert.Equal((1f, 0.7f, 0.9f), (AudioListener.Volume, AudioMixer.GetGroupVolume(AudioGroup.Music), AudioMixer.GetGroupVolume(AudioGroup.Effects)));
        Tecla(Key.Escape);

        Reiniciar();
        Assert.Equal((0.7f, 0.9f, 0.9f), (AudioMixer.GetGroupVolume(AudioGroup.Music), AudioMixer.GetGroupVolume(AudioGroup.Effects), AudioMixer.GetGroupVolume(AudioGroup.Voice)));
        IrParaSomEControles();
        Assert.True(TemTexto("70 %"));
        Assert.True(TemTexto("90 %"));
    }

    [Fact]
    public void Full_screen_switches_at_once_follows_the_window_and_is_kept()
    {
        IrParaSomEControles();
        Arrastar(GUIMenuOptions.SlTelaCheia, 1f);
        Assert.True(Dispositivo.Fullscreen);
        Assert.Equal("1", Prefs.GetString(AjustesDoDesktop.ChaveTelaCheia));
        Dispositivo.Fullscreen = false; // F11 in the window
        cena.Passos(2);
        // The slider reads the device's state while the page is open, so a change made outside the
        // menu moves it back to 0.
        Assert.Equal(0f, Menu!.telaCheiaSlider);

        // With nothing saved, the window is 1280 by 800 and not full screen.
        Assert.Equal((1280, 800, false), AjustesDoDesktop.JanelaSalva(null, null));
        AjustesDoDesktop.GuardarJanela(1024, 768, true);
        Assert.Equal((1024, 768, true), AjustesDoDesktop.JanelaSalva(Prefs.GetString(AjustesDoDesktop.ChaveJanela), Prefs.GetString(AjustesDoDesktop.ChaveTelaCheia)));
        // A size with a part missing is dropped whole, so the 1024 is not kept with a default
        // height, and a flag other than the saved form counts as off. The next line shows that a
        // well-formed but tiny size is dropped too.
        Assert.Equal((1280, 800, false), AjustesDoDesktop.JanelaSalva("1024x", "yes"));
        Assert.Equal((1280, 800, false), AjustesDoDesktop.JanelaSalva("10x10", null));
    }

    /// <summary>
    /// Null while no outline is drawn, which is how the test sees that high contrast is off.
    /// </summary>
    private Rect? Contorno() => cena.World.FindComponent<ContornoDoFoco>(false)!.UltimoContorno;

    [Fact]
    public void High_contrast_switches_at_once_by_keys_pad_and_mouse_is_kept_and_a_launch_can_ask_for_it_alone()
    {
        IrParaSomEControles();
        // High contrast is the fourth stop of the page, three presses below the music volume.
        for (int i = 0; i < 3; i++) Tecla(Key.Down);
        Assert.Equal(GUIMenuOptions.SlAltoContraste, Menu!.Foco.GetBotaoAtivo());
        Assert.Null(Contorno());
        Tecla(Key.Right);
        cena.Passos(2);
        Assert.True(AjustesDoDesktop.Atual.AltoContraste);
        Assert.Equal("1", Prefs.GetString(AjustesDoDesktop.ChaveAltoContraste));
        // at once: the focused switch is outlined, round its own place on the screen
        var r = Contorno();
        Assert.NotNull(r);
        var slider = Controle(GUIMenuOptions.SlAltoContraste)!.Value.VisibleRect;
        Assert.Equal((slider.X, slider.Width), (r!.Value.X, r.Value.Width));

        Pad(GamepadButton.DpadLeft);
        cena.Passos(2);
        Assert.False(AjustesDoDesktop.Atual.AltoContraste);
        Assert.Null(Contorno());
        // The pad has just switched it off, so the knob stands at 0, and a click on it there must
        // switch it on.
        ClicarNoSlider(GUIMenuOptions.SlAltoContraste, 0f);
        Assert.True(AjustesDoDesktop.Atual.AltoContraste);

        Reiniciar();
        Assert.True(AjustesDoDesktop.Atual.AltoContraste);
        IrParaSomEControles();
        ClicarNoSlider(GUIMenuOptions.SlAltoContraste, 1f);
        Assert.False(AjustesDoDesktop.Atual.AltoContraste);
        // Shut down by hand and not with Reiniciar, because the next launch needs an extra
        // argument. The saved choice is off at this point, so high contrast can only come from
        // that argument.
        Assert.True(GameSetup.Shutdown());

        // --high-contrast: on for that launch, the saved choice untouched
        cena = new CenaDeTeste(abrirMenu: "MenuOptions", arquivoDePreferencias: Arquivo, altoContraste: true);
        cena.Passos(3);
        Assert.True(AjustesDoDesktop.Atual.AltoContraste);
        Assert.Equal("0", Prefs.GetString(AjustesDoDesktop.ChaveAltoContraste));
    }

    /// <summary>Presses and lets go on the slider's track where its thumb would stand at the value, without a drag.</summary>
    private void ClicarNoSlider(string nome, float valor)
    {
        var c = Controle(nome)!.Value;
        float escala = c.ScreenRect.Width / c.Rect.Width;
        // Same measures as in Arrastar: value 0 aims at 19.5 and value 1 at 86.5 along the track.
        // The pointer stays put between press and release, which makes this a click and not a
        // drag.
        const float polegar = 39f, largura = 106f;
        cena.Entrada.Next.MousePosition = new(c.ScreenRect.X + (polegar * 0.5f + valor * (largura - polegar)) * escala, c.ScreenRect.CenterY);
        cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = true;
        cena.Passos();
        cena.Entrada.Next.MouseButtons[0] = false;
        cena.Passos(2);
    }

    /// <summary>A click, no drag, on a switch's knob wherever the knob stands: the switch flips, whatever the line under the table said.</summary>
    [Fact]
    public void A_click_on_a_switchs_knob_flips_it_even_just_after_a_key_was_refused()
    {
        // Tips start on, so the knob is at 1; after the flip it stands at 0, where the next click
        // has to aim.
        ClicarNoSlider(GUIMenuOptions.SlDicas, 1f);
        Assert.False(Op.GetDicas());
        ClicarNoSlider(GUIMenuOptions.SlDicas, 0f);
        Assert.True(Op.GetDicas());

        IrParaSomEControles();
        Redefinir(GUIMenuOptions.BtTeclaPular, Key.J);
        // Jump has just taken J, so pause is refused it and a message stays on screen. The clicks
        // below must still work while it is there.
        Redefinir(GUIMenuOptions.BtTeclaPausar, Key.J); // "J is already used for: Jump"
        Assert.NotNull(Menu!.mensagem);
        ClicarNoSlider(GUIMenuOptions.SlTelaCheia, 0f);
        Assert.True(Dispositivo.Fullscreen);
        Assert.Equal(1f, Menu.telaCheiaSlider);
        ClicarNoSlider(GUIMenuOptions.SlTelaCheia, 1f);
        Assert.False(Dispositivo.Fullscreen);
        // The drag starts at 0 and ends at 0.2, below the half, so the switch stays off; a plain
        // click on the same knob would have switched it on.
        Arrastar(GUIMenuOptions.SlTelaCheia, 0.2f); // a drag still ends where it is let go
        Assert.False(Dispositivo.Fullscreen);
    }

    /// <summary>Chooses the row's key by the mouse and presses <paramref name="k"/> for it.</summary>
    private void Redefinir(string linha, Key k)
    {
        // The click puts the menu in its waiting state, and the next key goes to the row instead
        // of working as a shortcut. The key may be refused, so the caller checks the outcome.
        Clicar(linha);
        Assert.NotNull(Menu!.esperandoTecla);
        Tecla(k);
    }

    /// <summary>
    /// A null owner means the key is accepted. Otherwise the key is refused and the owner is the
    /// text that names its present use: Enter is held by confirm, and P by pause when it is asked
    /// for jump.
    /// </summary>
    [Theory]
    [InlineData(GUIMenuOptions.BtTeclaPular, Key.J, null)]
    [InlineData(GUIMenuOptions.BtTeclaPular, Key.Enter, TextosEnum.CONFIRMAR)]
    [InlineData(GUIMenuOptions.BtTeclaPular, Key.X, TextosEnum.REVIVER)]
    [InlineData(GUIMenuOptions.BtTeclaPular, Key.P, TextosEnum.PAUSAR)]
    [InlineData(GUIMenuOptions.BtTeclaPular, Key.Left, TextosEnum.NAVEGAR)]
    [InlineData(GUIMenuOptions.BtTeclaPular, Key.Q, TextosEnum.TROCAR_PAGINA)]
    [InlineData(GUIMenuOptions.BtTeclaPular, Key.F11, TextosEnum.TELA_CHEIA)]
    [InlineData(GUIMenuOptions.BtTeclaPular, Key.F12, TextosEnum.CAPTURA_DE_TELA)]
    [InlineData(GUIMenuOptions.BtTeclaPular, Key.LeftAlt, TextosEnum.ATALHOS_DA_JANELA)]
    [InlineData(GUIMenuOptions.BtTeclaPausar, Key.K, null)]
    [InlineData(GUIMenuOptions.BtTeclaPausar, Key.Space, TextosEnum.PULAR)]
    [InlineData(GUIMenuOptions.BtTeclaPausar, Key.Backspace, TextosEnum.VOLTAR)]
    public void A_key_is_taken_unless_something_else_has_it_and_the_refusal_says_what(string linha, Key k, TextosEnum? dono)
    {
        var acao = linha == GUIMenuOptions.BtTeclaPular ? Acao.PULAR : Acao.PAUSAR;
        // Read before the attempt, because a refused key must leave exactly this label in place.
        var padrao = MapaDeEntrada.RotuloDaTecla(acao);
        IrParaSomEControles();
        Redefinir(linha, k);
        Assert.Null(Menu!.esperandoTecla);
        if (dono is null)
        {
            Assert.Equal(MapaDeEntrada.NomeDaTecla(k), MapaDeEntrada.RotuloDaTecla(acao));
            Assert.Equal(MapaDeEntrada.NomeDaTecla(k), Controle(linha)!.Value.Text);
            Assert.Null(Menu.mensagem);
            return;
        }
        Assert.Equal(padrao, MapaDeEntrada.RotuloDaTecla(acao));
        var textos = Textos.GetInstance();
        // The message is the general text with # replaced by the key's name, then a space and the
        // owner's text.
        Assert.Equal(textos.GetTexto(TextosEnum.TECLA_EM_USO)!.Replace("#", MapaDeEntrada.NomeDaTecla(k)) + " " + textos.GetTexto(dono.Value), Menu.mensagem);
        Assert.True(TemTexto(Menu.mensagem));
    }

    [Fact]
    public void Escape_cancels_the_wait_and_the_wait_ends_by_itself_after_five_seconds()
    {
        IrParaSomEControles();
        Redefinir(GUIMenuOptions.BtTeclaPular, Key.Escape);
        Assert.Null(Menu!.esperandoTecla);
        Assert.Equal(1, Menu.pagina); // the same Escape did not also go back a page
        Assert.Equal("Space", MapaDeEntrada.RotuloDaTecla(Acao.PULAR));

        Clicar(GUIMenuOptions.BtTeclaPular);
        // Goes just past the limit. The J pressed afterwards must be an ordinary key press again
        // and leave the jump on Space.
        cena.Segundos(GUIMenuOptions.EsperaMaximaDaTecla + 0.1f);
        Assert.Null(Menu.esperandoTecla);
        Tecla(Key.J);
        Assert.Equal("Space", MapaDeEntrada.RotuloDaTecla(Acao.PULAR));
    }

    private bool Pulou(Key k)
    {
        var rb = cena.Jogador.GetComponent<Rigidbody>()!;
        // The player has to be standing, or a jump could not start and a working key would look
        // dead.
        cena.Segundos(1f); // on the ground
        cena.Pressionar(k, true);
        cena.Passos(3);
        cena.Pressionar(k, false);
        // Read right after the press, while a jump is still rising; the wait that follows lets the
        // player land before the next call.
        bool subiu = rb.Velocity.Y > 2f;
        cena.Segundos(1.5f);
        return subiu;
    }

    [Fact]
    public void A_rebound_jump_jumps_in_the_next_run_is_named_by_the_texts_survives_a_restart_and_defaults_restore_it()
    {
        IrParaSomEControles();
        Redefinir(GUIMenuOptions.BtTeclaPular, Key.J);
        Redefinir(GUIMenuOptions.BtTeclaPausar, Key.K);
        Assert.Equal(("J", "K"), (MapaDeEntrada.RotuloDaTecla(Acao.PULAR), MapaDeEntrada.RotuloDaTecla(Acao.PAUSAR)));
        // Uses the scene's tips component if there is one and adds one otherwise, since only its
        // text lookup is needed.
        var dicas = cena.World.FindComponent<TextosDicas>(true) ?? new GameObject("dicas").AddComponent<TextosDicas>();
        Assert.Equal("Press J to jump.", dicas.GetTexto(CodigoDicas.DI001));
        // The first Escape goes back to the first page and the second closes the menu, which also
        // saves.
        Tecla(Key.Escape);
        Tecla(Key.Escape);
        cena.Passos(2);
        Assert.True(TemTexto("Press J to play")); // the main menu's line, shown while the keys drive it

        // The flag has to be set before the scene loads, and the run is ready only once the player
        // can be controlled, so the test waits up to 6 seconds for that.
        GameManager.SetTentarDeNovo(true);
        SceneManager.Load(GameSetup.FirstScene);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.EsvaziarPista();
        // The old key must stop working, not just the new one start; the order lets the player
        // land between the two tries.
        Assert.False(Pulou(Key.Space));
        Assert.True(Pulou(Key.J));
        cena.Pressionar(Key.K, true); cena.Passos(); cena.Pressionar(Key.K, false); cena.Passos(2);
        Assert.True(MenuInGame.Pausado());

        Reiniciar();
        Assert.Equal(("J", "K"), (MapaDeEntrada.RotuloDaTecla(Acao.PULAR), MapaDeEntrada.RotuloDaTecla(Acao.PAUSAR)));
        IrParaSomEControles();
        Clicar(GUIMenuOptions.BtPadrao);
        Assert.Equal(("Space", "P"), (MapaDeEntrada.RotuloDaTecla(Acao.PULAR), MapaDeEntrada.RotuloDaTecla(Acao.PAUSAR)));
        // Leaves the page and then the menu, so the restored defaults have to survive the restart
        // below.
        Tecla(Key.Escape);
        Tecla(Key.Escape);
        Reiniciar();
        Assert.Equal(("Space", "P"), (MapaDeEntrada.RotuloDaTecla(Acao.PULAR), MapaDeEntrada.RotuloDaTecla(Acao.PAUSAR)));
    }

    /// <summary>
    /// Each row spoils the settings in another way: Enter is taken by confirm, Pausa names no key,
    /// and "J, K" is a list of a kind that .NET enum parsing can accept. The volumes are not a
    /// number, above 100, below 0, and 55, which is not a whole step of ten.
    /// </summary>
    [Theory]
    [InlineData("Enter", "Pausa", "abc")]
    [InlineData("", "P", "101")]
    [InlineData("J", "J", "-10")]
    [InlineData("J, K", "P", "55")]
    public void Settings_that_cannot_be_read_give_the_defaults(string pular, string pausar, string volume)
    {
        // Written straight into the preferences, past the menu's own checks, and flushed so that
        // the next launch finds them in the file.
        Prefs.SetString(AjustesDoDesktop.ChaveTeclaPular, pular);
        Prefs.SetString(AjustesDoDesktop.ChaveTeclaPausar, pausar);
        Prefs.SetString(AjustesDoDesktop.ChaveVolumeMusica, volume);
        Assert.True(Prefs.Flush());
        Reiniciar();
        // J is a valid jump key and is kept, even though the pause setting that repeats it falls
        // back to P.
        Assert.Equal(pular == "J" ? "J" : "Space", MapaDeEntrada.RotuloDaTecla(Acao.PULAR));
        Assert.Equal("P", MapaDeEntrada.RotuloDaTecla(Acao.PAUSAR)); // a pause on the jump's key is refused
        Assert.Equal(1f, AudioMixer.GetGroupVolume(AudioGroup.Music));
        // the save document stays as it was: none of this is inside it
        Assert.DoesNotContain("desktop", Prefs.GetString(PlayerInfo.ChaveDoSave));
    }

    [Fact]
    public void The_open_menu_allocates_nothing_frame_to_frame()
    {
        cena.Tecla(Key.Down); // the focus and its yellow label are shown
        // Lets caches and one-time allocations settle before measuring. The second page gets the
        // same warm-up, since it draws other controls.
        cena.Passos(120);
        long bytes = AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(120));
        Assert.True(bytes == 0, $"{bytes} bytes in 120 frames of the first page");
        Clicar(GUIMenuOptions.BtSomEControles);
        cena.Tecla(Key.Down);
        cena.Passos(120);
        bytes = AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(120));
        Assert.True(bytes == 0, $"{bytes} bytes in 120 frames of the second page");
    }
}
