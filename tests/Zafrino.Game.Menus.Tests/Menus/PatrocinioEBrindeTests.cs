/*
 * Tests two ways the main menu hands out currency: a sponsor card that pays coins after a
 * countdown, and a gift that waits for the player at start-up. Abrir starts a scene on a
 * preferences file in the test's own folder, and calling it again on the same folder stands for a
 * restart. A gift comes from a launch argument or from a file beside the preferences, so that file
 * has to be written before Abrir. Payments are checked in the profile, in the status and in the
 * document on disk, and again some frames later to catch a second payment.
 */
using Zafrino.Engine.Input;
using Zafrino.Engine.Storage;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Tests.Session;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The main menu's free-coins card with --sponsor, and the waiting gift, each in a data folder of its own.</summary>
public sealed class PatrocinioEBrindeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets an empty folder, and with
    /// it a new profile and no gift file.
    /// </summary>
    private readonly string pasta = Directory.CreateTempSubdirectory("zafrino-brinde-").FullName;
    /// <summary>
    /// Null until Abrir runs, so a test has to call that before it touches the scene.
    /// </summary>
    private CenaDeTeste cena = null!;

    public void Dispose()
    {
        // A folder that cannot be removed, for example because a file in it is still open, is left
        // behind instead of failing the test.
        try { Directory.Delete(pasta, true); } catch (IOException) { }
    }

    private string ArquivoDePreferencias => Path.Combine(pasta, PreferencesStore.DefaultFileName);
    private string ArquivoDoBrinde => Path.Combine(pasta, PushNotificationsHelper.NomeDoArquivo);

    private void Abrir(string? brinde = null, bool patrocinio = false)
    {
        cena = new CenaDeTeste(arquivoDePreferencias: ArquivoDePreferencias, brinde: brinde, patrocinio: patrocinio);
        cena.Passos(2);
    }

    /// <summary>The coins the profile on disk holds (what a restart would find).</summary>
    private int MoedasNoDisco()
    {
        // Reads the saved string straight from the file, past the profile in memory, so a payment
        // that was made but not saved would show up here.
        var doc = PreferencesStore.PeekString(ArquivoDePreferencias, PlayerInfo.ChaveDoSave);
        Assert.NotNull(doc);
        return System.Text.Json.JsonDocument.Parse(doc!).RootElement.GetProperty("pi").GetProperty("m").GetInt32();
    }

    // ------------------------------------------------------------------ the sponsor's free coins

    [Fact]
    public void Without_sponsor_no_offer_is_ever_shown()
    {
        Abrir();
        // With a sponsor the offer appears within about 1.5 seconds, so 3 seconds without one
        // means that none is coming.
        cena.Segundos(3f);
        Assert.Null(Controle(GUIMenuPrincipal.BtVerAdsMoedas));
        Assert.IsType<SemVideos>(AnunciosHelper.Servico);
    }

    public static TheoryData<string> Entradas => new() { "mouse", "Enter", "pad south" };

    [Theory]
    [MemberData(nameof(Entradas))]
    public void The_sponsor_card_of_the_menu_pays_1000_coins_once_and_saves_them(string como)
    {
        Abrir(patrocinio: true);
        Assert.Null(Controle(GUIMenuPrincipal.BtVerAdsMoedas)); // asked for at the menu's start, loaded a second later
        // Waits for the button instead of a fixed number of frames; past 1.5 seconds the test
        // fails.
        Assert.True(cena.Ate(() => Controle(GUIMenuPrincipal.BtVerAdsMoedas) is not null, 1.5f));
        int antes = PlayerInfo.GetPlayerInfo().GetMoedas();
        var menu = (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
        switch (como)
        {
            case "mouse": cena.Clicar(GUIMenuPrincipal.BtVerAdsMoedas); break;
            default:
                // the panel is the last of the focus order: Up from the play area wraps to it
                cena.Tecla(Key.Up);
                // Enter and South act on the focused button, so the focus is confirmed before
                // either is pressed.
                Assert.Equal(GUIMenuPrincipal.BtVerAdsMoedas, menu.Foco.GetBotaoAtivo());
                if (como == "Enter") cena.Tecla(Key.Enter); else cena.BotaoDoPad(GamepadButton.South);
                cena.Passos();
                break;
        }
        Assert.IsType<CartaoDoPatrocinador>(PilhaDeTelas.Topo());
        Assert.Null(Controle(GUIMenuPrincipal.BtVerAdsMoedas));
        // Together with the wait below this brackets the countdown: no coins after 4.5 seconds,
        // and the payment no more than 1 second later.
        cena.Segundos(4.5f);
        Assert.Equal(antes, PlayerInfo.GetPlayerInfo().GetMoedas()); // nothing before the count ends
        Assert.True(cena.Ate(() => PlayerInfo.GetPlayerInfo().GetMoedas() != antes, 1f));
        Assert.Same(menu, PilhaDeTelas.Topo());
        // Three more frames give a repeated payment the chance to show; the three checks that
        // follow all expect exactly one.
        cena.Passos(3);
        Assert.Equal(antes + GUIMenuPrincipal.MoedasDoVideo, PlayerInfo.GetPlayerInfo().GetMoedas());
        Assert.Equal(antes + GUIMenuPrincipal.MoedasDoVideo, cena.Status.GetMoedas());
        Assert.Equal(antes + GUIMenuPrincipal.MoedasDoVideo, MoedasNoDisco());
        // the slot reloads a second later, and nothing is paid again meanwhile
        Assert.Null(Controle(GUIMenuPrincipal.BtVerAdsMoedas));
        Assert.True(cena.Ate(() => Controle(GUIMenuPrincipal.BtVerAdsMoedas) is not null, 1.5f));
        Assert.Equal(antes + GUIMenuPrincipal.MoedasDoVideo, PlayerInfo.GetPlayerInfo().GetMoedas());
    }

    [Fact]
    public void A_menu_card_cancelled_pays_nothing_and_the_panel_comes_back()
    {
        Abrir(patrocinio: true);
        Assert.True(cena.Ate(() => Controle(GUIMenuPrincipal.BtVerAdsMoedas) is not null, 1.5f));
        int antes = PlayerInfo.GetPlayerInfo().GetMoedas();
        cena.Clicar(GUIMenuPrincipal.BtVerAdsMoedas);
        // One second in, the countdown is still running, so Escape cancels it before anything is
        // due.
        cena.Segundos(1f);
        cena.Tecla(Key.Escape);
        Assert.IsType<GUIMenuPrincipal>(PilhaDeTelas.Topo());
        Assert.False(((GUIMenuPrincipal)MenuPrincipal.GetInstance()!).msgDeSair); // the card took the Back
        // Longer than the whole countdown: if the cancelled card went on counting, it would pay in
        // this time. It also leaves time for the offer to load again.
        cena.Segundos(6f);
        Assert.Equal(antes, PlayerInfo.GetPlayerInfo().GetMoedas());
        Assert.NotNull(Controle(GUIMenuPrincipal.BtVerAdsMoedas));
    }

    [Fact]
    public void The_gift_panel_and_a_sponsor_card_allocate_nothing_frame_to_frame()
    {
        Abrir(brinde: "emeralds:3:A gift that waits", patrocinio: true);
        cena.Passos(30);
        long porQuadro = AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(60)) / 60;
        Assert.True(porQuadro == 0, $"the gift: {porQuadro} bytes a frame");

        // Collects the gift first, because the menu's own buttons, the sponsor's among them, wait
        // behind it.
        cena.Tecla(Key.Enter);
        Assert.True(cena.Ate(() => Controle(GUIMenuPrincipal.BtVerAdsMoedas) is not null, 1.5f));
        cena.Clicar(GUIMenuPrincipal.BtVerAdsMoedas);
        cena.Passos(10);
        // the count's text is written once a second; a second's frames allocate nothing
        long noCartao = AlocacaoMedida.MenorDeTresRodadas(() => cena.Passos(20)) / 20;
        Assert.True(noCartao == 0, $"the card: {noCartao} bytes a frame");
    }

    // ------------------------------------------------------------------ the gift

    public static TheoryData<string, TipoDeBrinde?, int> Argumentos => new()
    {
        { "coins:500:Happy new year", TipoDeBrinde.MOEDAS, 500 },
        { "EMERALDS:1:One: with a colon", TipoDeBrinde.ESMERALDAS, 1 },
        { "coins:100000:", TipoDeBrinde.MOEDAS, 100000 },
        { "coins:0:zero", null, 0 },
        { "coins:100001:too many", null, 0 },
        { "coins:-5:negative", null, 0 },
        { "coins:12x:junk", null, 0 },
        { "transport:1:a camel", null, 0 },
        { "nothing:1:x", null, 0 },
        { "coins:10", null, 0 },
        { "coins:10:" + new string('a', 201), null, 0 },
    };

    /// <summary>
    /// The form is kind:amount:message. The kind ignores case, the amount is a whole number from 1
    /// to 100000, and just the first two colons separate, so "One: with a colon" is a valid
    /// message. The message may be empty but its colon is required, which is why "coins:10" fails;
    /// 201 characters are too many. A null tipo in a row means the argument must be refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Argumentos))]
    public void Gift_arguments(string valor, TipoDeBrinde? tipo, int quantidade)
    {
        var b = Brinde.DoArgumento(valor, out var erro);
        Assert.Equal(tipo, b?.tipo);
        // A refusal must come with a reason in erro, and there is then no gift left to compare.
        if (b is null) { Assert.NotEmpty(erro); return; }
        Assert.Equal(quantidade, b.quantidade);
        Assert.True(Brinde.IdValido(b.id));
        Assert.Equal(b.id, Brinde.DoArgumento(valor, out _)!.id); // the same gift keeps its id
    }

    /// <summary>
    /// Rows with a null kind must be refused. The id is required and may hold letters, digits,
    /// dots, dashes and underscores as in "e.1_x-2", but not a comma. The amount has to be a whole
    /// JSON number within 1 to 100000, so 2.5 and "5" in quotes both fail. The message may be left
    /// out, but when present it must be a string and not too long. Cut-off JSON and a root that is
    /// not an object are refused without an exception.
    /// </summary>
    public static TheoryData<string, TipoDeBrinde?> Arquivos => new()
    {
        { """{"id": "ny-2027", "kind": "coins", "amount": 500, "message": "Happy new year"}""", TipoDeBrinde.MOEDAS },
        { """{"id": "e.1_x-2", "kind": "emeralds", "amount": 3}""", TipoDeBrinde.ESMERALDAS },
        { """{"id": "t", "kind": "transport", "amount": 1, "message": "a camel"}""", null },
        { """{"id": "n", "kind": "none", "amount": 1}""", null },
        { """{"id": "a", "kind": "coins", "amount": 0}""", null },
        { """{"id": "a", "kind": "coins", "amount": 100001}""", null },
        { """{"id": "a", "kind": "coins", "amount": 2.5}""", null },
        { """{"id": "a", "kind": "coins", "amount": "5"}""", null },
        { """{"kind": "coins", "amount": 5}""", null },
        { """{"id": "a,b", "kind": "coins", "amount": 5}""", null },
        { """{"id": "a", "kind": "coins", "amount": 5, "message": 7}""", null },
        { "{\"id\": \"a\", \"kind\": \"coins\", \"amount\": 5, \"message\": \"" + new string('m', 201) + "\"}", null },
        { """{"id": "a", "kind": "coins", "amo""", null },
        { "[1, 2]", null },
    };

    [Theory]
    [MemberData(nameof(Arquivos))]
    public void Gift_files(string texto, TipoDeBrinde? tipo)
    {
        var b = Brinde.DoArquivo(texto, out var erro);
        Assert.Equal(tipo, b?.tipo);
        if (b is null) Assert.NotEmpty(erro);
    }

    [Theory]
    [MemberData(nameof(Entradas))]
    public void A_waiting_gift_is_shown_alone_collected_by_mouse_Enter_or_the_pad_saved_and_never_shown_again(string como)
    {
        // Written before Abrir, since the gift is looked for when the game starts.
        File.WriteAllText(ArquivoDoBrinde, """{"id": "ny-2027", "kind": "emeralds", "amount": 7, "message": "Happy new year"}""");
        Abrir();
        Assert.NotNull(Controle(GUIMenuPrincipal.BtPegarBrinde));
        Assert.Contains(Zafrino.Engine.Gui.Gui.Context.Controls, c => c.Text == "Happy new year" && c.Visible);
        Assert.Null(Controle(GUIMenuPrincipal.BtJogar)); // the menu waits behind the gift
        var menu = (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
        int antes = PlayerInfo.GetPlayerInfo().GetEsmeraldas();
        cena.Tecla(Key.Escape); // Back does not skip it, nor start the quit question
        Assert.False(menu.msgDeSair);
        // Unlike the sponsor's button, this one needs no walk of the focus: Enter and South
        // collect the gift straight away.
        switch (como)
        {
            case "mouse": cena.Clicar(GUIMenuPrincipal.BtPegarBrinde); break;
            case "Enter": cena.Tecla(Key.Enter); break;
            case "pad south": cena.BotaoDoPad(GamepadButton.South); break;
        }
        cena.Passos();
        Assert.Equal(antes + 7, PlayerInfo.GetPlayerInfo().GetEsmeraldas());
        Assert.Equal(antes + 7, cena.Status.GetEsmeraldas());
        // Collecting has three lasting effects: the waiting gift is cleared, its file is removed,
        // and its id is recorded in the profile, which is what blocks a second payment.
        Assert.False(PushNotificationsHelper.TemBrinde());
        Assert.False(File.Exists(ArquivoDoBrinde));
        Assert.True(PlayerInfo.GetPlayerInfo().ColetouBrinde("ny-2027"));
        Assert.False(cena.Sessao.CorridaComecou); // the press that took the gift started nothing
        Assert.NotNull(Controle(GUIMenuPrincipal.BtJogar));

        // A few more frames, to show that the total does not grow after the collection.
        cena.Passos(5);
        Assert.Equal(antes + 7, PlayerInfo.GetPlayerInfo().GetEsmeraldas());
    }

    [Fact]
    public void A_gift_paid_before_a_stop_that_kept_its_file_is_not_paid_again_and_its_file_goes()
    {
        // One constant for both writes, so the file that comes back carries the same id, gift-42,
        // as the gift already paid.
        const string presente = """{"id": "gift-42", "kind": "coins", "amount": 250, "message": "Thanks"}""";
        File.WriteAllText(ArquivoDoBrinde, presente);
        Abrir();
        cena.Clicar(GUIMenuPrincipal.BtPegarBrinde);
        int pago = MoedasNoDisco();
        // A new profile holds no coins, so the 250 on disk are the gift alone.
        Assert.Equal(250, pago);
        // the game stopped between the save and the removal: the file is back, the profile on disk has the id
        File.WriteAllText(ArquivoDoBrinde, presente);
        // A restart on the same folder: the saved profile knows the id, so start-up drops the gift
        // and deletes the file without paying.
        Abrir();
        Assert.False(PushNotificationsHelper.TemBrinde());
        Assert.Null(Controle(GUIMenuPrincipal.BtPegarBrinde));
        Assert.False(File.Exists(ArquivoDoBrinde));
        Assert.Equal(pago, PlayerInfo.GetPlayerInfo().GetMoedas());
        // the collected ids read back as a sound part of the save document
        Assert.False(PlayerInfo.GetPlayerInfo().Recuperado);
        // No file with "damaged" in its name means the save was not set aside as unreadable.
        Assert.Empty(Directory.GetFiles(pasta, "*damaged*"));
    }

    [Fact]
    public void A_launch_gift_is_offered_once_and_a_bad_or_unpayable_file_is_not_offered()
    {
        // Opened before the scene starts, so that the lines logged during start-up are caught too.
        using var log = new LinhasDoLog();
        File.WriteAllText(ArquivoDoBrinde, """{"id": "car", "kind": "transport", "amount": 1, "message": "A car"}""");
        Abrir(brinde: "coins:30:From the command line");
        // With a launch gift and a gift file both present, it is the launch gift that is shown.
        Assert.Contains(Zafrino.Engine.Gui.Gui.Context.Controls, c => c.Text == "From the command line" && c.Visible);
        cena.Tecla(Key.Enter);
        Assert.Equal(30, MoedasNoDisco());
        // the file's gift pays nothing, so it is never shown; it stays for whoever left it
        cena.Passos(3);
        Assert.Null(Controle(GUIMenuPrincipal.BtPegarBrinde));
        Assert.True(File.Exists(ArquivoDoBrinde));
        Assert.Contains(log.Linhas, l => l.Contains("is not offered") && l.Contains(PushNotificationsHelper.NomeDoArquivo));

        // the same launch gift again (a restart with the same command line) is not paid twice
        Abrir(brinde: "coins:30:From the command line");
        // The same argument yields the same id, and the profile saved by the first run already
        // lists it, so the coins stay at 30.
        Assert.Null(Controle(GUIMenuPrincipal.BtPegarBrinde));
        Assert.Equal(30, PlayerInfo.GetPlayerInfo().GetMoedas());
    }
}
