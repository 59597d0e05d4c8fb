/*
 * Follows analytics from menu screens and banners to the places they end up: a file of JSON lines,
 * a list of pending lines, and HTTP posts when an endpoint is set. Each test opens a scene whose
 * preferences, analytics and settings files live in one temporary folder, then drives it with
 * clicks and steps. Two helpers watch the network from opposite sides: a local server keeps what
 * arrives, and an event listener notes each connection, lookup or request this process starts.
 * Settings must be in place before the scene that uses them loads.
 */
using System.Diagnostics.Tracing;
using System.Net;
using System.Text.Json;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Game.EndOfRun;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Scenes;
using Zafrino.Game.Services;
using Zafrino.Game.Tests.Session;
using static Zafrino.Game.Tests.Session.Interacao;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The analytics file, the loading scene's banners and their hits, the services' settings, and that nothing goes to the network by default.</summary>
public sealed class AnalyticsEBannersTests : IDisposable
{
    private readonly string pasta = Directory.CreateTempSubdirectory("zafrino-analytics-").FullName;
    private CenaDeTeste cena = null!;

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one.
        try { Directory.Delete(pasta, true); } catch (IOException) { }
    }

    private string ArquivoDeAnalytics => Path.Combine(pasta, RegistroDeAnalytics.NomeDoArquivo);

    private void Abrir(bool iniciar = false)
    {
        cena = new CenaDeTeste(iniciar: iniciar, arquivoDePreferencias: Path.Combine(pasta, PreferencesStore.DefaultFileName));
        cena.Passos(2);
    }

    private List<JsonElement> Linhas()
    {
        var linhas = new List<JsonElement>();
        foreach (var l in File.ReadAllLines(ArquivoDeAnalytics))
        {
            // The returned elements read from their documents, so disposing a document here would
            // make its element unusable.
            var e = JsonDocument.Parse(l).RootElement; // each line is a JSON object of its own
            // RoundtripKind keeps the time zone written in the text; without it the parse would
            // turn a UTC time into local time and the Kind check would fail.
            Assert.True(DateTime.TryParse(e.GetProperty("utc").GetString(), null, System.Globalization.DateTimeStyles.RoundtripKind, out var t));
            Assert.Equal(DateTimeKind.Utc, t.Kind);
            linhas.Add(e);
        }
        return linhas;
    }

    /// <summary>The log lines that <paramref name="acao"/> writes.</summary>
    // only this test's own lines: other tests log on their threads at the same time
    private static IReadOnlyList<string> LinhasDoLog(Action acao)
    {
        using var linhas = new Zafrino.Game.Tests.LinhasDoLog();
        acao();
        return linhas.Linhas;
    }

    /// <summary>
    /// Null for an absent field lets the filters pass over lines of another event. A field that
    /// holds a number or an object throws instead, so the fields asked for must be text.
    /// </summary>
    private static string? S(JsonElement e, string nome) => e.TryGetProperty(nome, out var v) ? v.GetString() : null;

    private void AbrirEFechar(string subMenu)
    {
        var menu = MenuPrincipal.GetInstance()!;
        menu.AbrirSubMenu(subMenu);
        cena.Passos(3);
        // The sub menu must have become the current one within the three steps above, or this
        // throws.
        menu.SubMenuAtual!.Fechar();
        cena.Passos(3);
    }

    // ------------------------------------------------------------------ the analytics file

    [Fact]
    public void A_tour_of_the_menus_leaves_one_json_line_per_screen_and_button_with_the_names_and_underscores()
    {
        Abrir();
        // Gives the more-games link an address before its button is clicked.
        Prefs.SetString(LinksDaLoja.ChaveMaisJogos, "https://example.org/more");
        Assert.True(File.Exists(ArquivoDeAnalytics)); // the menu's own view is written at once
        AbrirEFechar("MenuStats");
        AbrirEFechar("MenuConquistas");
        AbrirEFechar("MenuOptions");
        cena.Clicar(GUIMenuPrincipal.BtMaisJogos);
        AbrirEFechar("MenuCreditos"); // a screen change writes what waited
        var linhas = Linhas();
        // The main menu is listed once: coming back to it from a sub menu adds no new view.
        var telas = linhas.Where(l => S(l, "evento") == "tela").Select(l => S(l, "tela")).ToList();
        Assert.Equal(new[] { "Menu Principal", "Menu Status", "Menu Conquistas", "Menu Opções", "Menu Créditos" }, telas);
        var botao = Assert.Single(linhas, l => S(l, "evento") == AnalyticsHelper.EventoDeBotao);
        // A button's names have their spaces turned into underscores but keep their accents, while
        // the screen views above keep their spaces.
        Assert.Equal(("Menu_Principal", "Botões", "Clique", "Mais_Jogos"), (S(botao, "tela"), S(botao, "categoria"), S(botao, "acao"), S(botao, "nome")));

        // lines kept since are written at exit
        MenuPrincipal.GetInstance()!.MaisJogos();
        // Counted after the click and before the shutdown, so the one extra line is the click that
        // was still waiting in memory.
        int antes = File.ReadAllLines(ArquivoDeAnalytics).Length;
        Assert.True(GameSetup.Shutdown());
        Assert.Equal(antes + 1, File.ReadAllLines(ArquivoDeAnalytics).Length);
    }

    [Fact]
    public void Past_one_megabyte_the_file_keeps_its_newest_half_in_whole_lines()
    {
        Abrir();
        var r = RegistroDeAnalytics.Atual;
        // Empties the file of the menu's own view, so that it holds only lines numbered from 0 and
        // the first one can be parsed below.
        File.WriteAllText(ArquivoDeAnalytics, "");
        int n = 0;
        // Ends with less than 2,000 bytes left under the limit. The hundred lines that follow take
        // more than 20 bytes each, so they are sure to cross it.
        while (new FileInfo(ArquivoDeAnalytics).Length <= RegistroDeAnalytics.TamanhoMaximo - 2000)
        {
            for (int i = 0; i < 200; i++) r.Anotar("tela", "tela", "Tela " + n++);
            r.Gravar();
        }
        for (int i = 0; i < 100; i++) r.Anotar("tela", "tela", "Tela " + n++);
        r.Gravar(); // crosses the limit
        long tamanho = new FileInfo(ArquivoDeAnalytics).Length;
        Assert.InRange(tamanho, RegistroDeAnalytics.TamanhoMaximo / 2 - 1000, RegistroDeAnalytics.TamanhoMaximo / 2 + 20_000); // the last write's lines above the limit
        var linhas = Linhas();
        Assert.Equal("Tela " + (n - 1), S(linhas[^1], "tela"));
        int primeira = int.Parse(S(linhas[0], "tela")!["Tela ".Length..]);
        Assert.Equal(n - primeira, linhas.Count); // no line lost in the kept half, none cut in two
        // Shows that the lines dropped were the oldest.
        Assert.True(primeira > n / 3);
    }

    [Fact]
    public void A_data_folder_that_refuses_writes_or_belongs_to_another_copy_is_left_alone()
    {
        Abrir();
        var r = RegistroDeAnalytics.Atual;
        // A plain file stands where the folder should be, so opening anything beneath it fails
        // whatever rights the user running the tests has.
        var arquivoNoLugarDaPasta = Path.Combine(pasta, "not-a-folder");
        File.WriteAllText(arquivoNoLugarDaPasta, "");
        r.UsarArquivo(Path.Combine(arquivoNoLugarDaPasta, RegistroDeAnalytics.NomeDoArquivo));
        var log = LinhasDoLog(() =>
        {
            AnalyticsHelper.SendScreenView("Menu Status");
            AnalyticsHelper.SendScreenView("Menu Opções");
            cena.Passos(3);
        });
        Assert.Single(log, l => l.Contains("analytics:") && l.Contains("cannot be written")); // told once, then quiet
        // Lines that cannot be written are dropped, not kept to pile up in memory.
        Assert.Empty(r.Pendentes);

        // a second copy of the game on the folder writes nothing there
        Prefs.Store.ReadOnly = true;
        // With a read-only store a new record takes no path at all, so it has nowhere to write.
        Assert.Null(new RegistroDeAnalytics().Caminho);
    }

    // ------------------------------------------------------------------ the banners

    private static ConfiguracaoDosServicos ComBanners(string endpoint = "", params ConfiguracaoDosServicos.Banner[] banners) =>
        new() { banners = banners, enderecoDasMedicoes = endpoint, idDeRastreio = "UA-TEST-1" };

    private void CenaDeLoading(ConfiguracaoDosServicos c)
    {
        ConfiguracaoDosServicos.Usar(c);
        // Writing out what waits empties Pendentes, so the counts in the tests hold only what the
        // loading scene adds.
        RegistroDeAnalytics.Atual.Gravar();
        SceneManager.Load(TelaDePontos.CenaDeLoading);
        cena.Passos(2);
    }

    [Fact]
    public void Banners_open_only_http_links_and_report_shows_and_clicks_unless_their_label_is_empty()
    {
        Abrir();
        var dispositivo = (NullDeviceServices)Device.Services;
        // The first argument marks a fallback banner; then come the title, the label used in
        // reports, and the link.
        CenaDeLoading(ComBanners("",
            new(false, "Zafrino's page", "pagina", "https://example.org/zafrino"),
            new(true, "A file", "reserva", "file:///etc/passwd")));
        var r = RegistroDeAnalytics.Atual;
        Assert.Single(r.Pendentes); // one show: the labelled ad banner's; the fallback never reports
        Assert.Contains("\"ea\":\"Exibiu\"", r.Pendentes[0]);

        cena.Clicar("banner:Banner1");
        cena.Clicar("banner:Banner2");
        Assert.Equal(new[] { "https://example.org/zafrino" }, dispositivo.OpenedUrls);
        // The show and one click: the fallback's click added nothing, and its file: link was not
        // opened either.
        Assert.Equal(2, r.Pendentes.Count);
        var clique = JsonDocument.Parse(r.Pendentes[1]).RootElement;
        // Here "el" carries the banner's label and not its title, and "tid" the tracking id from
        // the settings.
        string[] campos = { "v", "tid", "cid", "t", "an", "ec", "ea", "el" };
        string[] valores = { "1", "UA-TEST-1", "555", "event", "ZafrinoGame", "Anuncios", "Clicou", "pagina" };
        for (int i = 0; i < campos.Length; i++) Assert.Equal(valores[i], S(clique, campos[i]));
        Assert.All(Zafrino.Engine.Core.EngineObject.FindObjectsOfType<BannerDeAnuncios>(), b => Assert.True(b.envio.IsCompleted)); // no endpoint: nothing posted

        // an ad banner without a label reports nothing, and still opens
        r.Gravar();
        CenaDeLoading(ComBanners("", new ConfiguracaoDosServicos.Banner(false, "No label", "", "https://example.org/quiet")));
        cena.Clicar("banner:Banner1");
        Assert.Equal(new[] { "https://example.org/zafrino", "https://example.org/quiet" }, dispositivo.OpenedUrls);
        Assert.Empty(r.Pendentes);
    }

    [Fact]
    public void No_banner_is_set_by_default_and_the_loading_scene_shows_none()
    {
        Abrir();
        Assert.Empty(ConfiguracaoDosServicos.Atual.banners);
        SceneManager.Load(TelaDePontos.CenaDeLoading);
        cena.Passos(2);
        // Controls may have no name, hence the null check.
        Assert.DoesNotContain(Zafrino.Engine.Gui.Gui.Context.Controls, c => c.Name?.StartsWith("banner:") == true);
    }

    [Fact]
    public void With_a_local_endpoint_the_hits_arrive_as_forms_with_their_fields_in_order()
    {
        using var servidor = new ServidorDeTeste();
        using var rede = new OuvinteDeRede();
        Abrir();
        CenaDeLoading(ComBanners(servidor.Endereco, new ConfiguracaoDosServicos.Banner(false, "Page", "pagina x", "https://example.org/")));
        var banner = Zafrino.Engine.Core.EngineObject.FindObjectsOfType<BannerDeAnuncios>().Single();
        // Waiting for the show's post before clicking keeps the two requests from overlapping, so
        // the server's list has a fixed order.
        Assert.True(SpinWait.SpinUntil(() => banner.envio.IsCompleted, TimeSpan.FromSeconds(10)));
        cena.Clicar("banner:Banner1");
        Assert.True(SpinWait.SpinUntil(() => banner.envio.IsCompleted, TimeSpan.FromSeconds(10)));
        // Form encoding writes the space of "pagina x" as a plus sign.
        Assert.Equal(new[]
        {
            "v=1&tid=UA-TEST-1&cid=555&t=event&an=ZafrinoGame&ec=Anuncios&ea=Exibiu&el=pagina+x",
            "v=1&tid=UA-TEST-1&cid=555&t=event&an=ZafrinoGame&ec=Anuncios&ea=Clicou&el=pagina+x",
        }, servidor.Corpos());
        // Only the start is compared, since a charset may follow the type.
        Assert.All(servidor.Tipos(), t => Assert.StartsWith("application/x-www-form-urlencoded", t));
        Assert.NotEmpty(rede.Eventos()); // the listener below does see a connection when there is one
    }

    [Fact]
    public void A_default_launch_a_run_and_a_menu_tour_make_no_network_connection()
    {
        // Created before the game opens, so that connections made during the launch itself are
        // seen as well.
        using var rede = new OuvinteDeRede();
        Abrir();
        AbrirEFechar("MenuStats");
        AbrirEFechar("MenuCreditos");
        AbrirEFechar("MenuOptions");
        SceneManager.Load(TelaDePontos.CenaDeLoading);
        cena.Passos(90);
        // The loading scene leads back to the menu by itself; the run can only be started once the
        // menu exists again.
        Assert.True(cena.Ate(() => MenuPrincipal.GetInstance() is not null, 3f));
        cena.Passos(2);
        MenuPrincipal.GetInstance()!.IniciarJogo();
        cena.Segundos(20f);
        // Without a run that really began, an empty list of events would say nothing about
        // playing.
        Assert.True(cena.Sessao.CorridaComecou);
        GameSetup.Shutdown();
        Assert.Empty(rede.Eventos());
    }

    /// <summary>The runtime's own counters of sockets, name lookups and HTTP requests started in this process.</summary>
    private sealed class OuvinteDeRede : EventListener
    {
        /// <summary>
        /// C# runs this initializer before the base constructor, which already reports existing
        /// event sources; events may therefore arrive before construction ends and still find the
        /// list.
        /// </summary>
        private readonly List<string> eventos = new();
        protected override void OnEventSourceCreated(EventSource s)
        {
            // Only these sources are switched on; the others stay silent in this listener.
            if (s.Name is "System.Net.Sockets" or "System.Net.Http" or "System.Net.NameResolution")
                EnableEvents(s, EventLevel.Informational, EventKeywords.All);
        }
        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Events come on whichever thread raised them, hence the lock. Connections to this
            // machine count too.
            if (e.EventName is "ConnectStart" or "RequestStart" or "ResolutionStart")
                lock (eventos) eventos.Add(e.EventSource.Name + ":" + e.EventName);
        }
        public List<string> Eventos() { lock (eventos) return eventos.ToList(); }
    }

    /// <summary>A local HTTP endpoint that keeps each request's body.</summary>
    private sealed class ServidorDeTeste : IDisposable
    {
        private readonly HttpListener ouvinte = new();
        private readonly List<(string tipo, string corpo)> pedidos = new();
        public string Endereco { get; }

        public ServidorDeTeste()
        {
            // Port 0 makes the system pick a free port. This listener only learns its number and
            // must stop before the HTTP listener can take it.
            var l = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            l.Start();
            int porta = ((IPEndPoint)l.LocalEndpoint).Port;
            l.Stop();
            // HttpListener refuses a prefix that does not end in a slash.
            Endereco = $"http://127.0.0.1:{porta}/collect/";
            ouvinte.Prefixes.Add(Endereco);
            ouvinte.Start();
            _ = Task.Run(Atender);
        }

        private async Task Atender()
        {
            while (ouvinte.IsListening)
            {
                HttpListenerContext c;
                // Stopping the listener makes the pending wait throw, which is how this loop ends.
                try { c = await ouvinte.GetContextAsync(); } catch (Exception) { return; }
                using (var leitor = new StreamReader(c.Request.InputStream))
                {
                    var corpo = await leitor.ReadToEndAsync();
                    // Stored before the response goes out, so once the game's post has completed
                    // its body is already in the list.
                    lock (pedidos) pedidos.Add((c.Request.ContentType ?? "", corpo));
                }
                c.Response.StatusCode = 200;
                c.Response.Close();
            }
        }

        public List<string> Corpos() { lock (pedidos) return pedidos.Select(p => p.corpo).ToList(); }
        public List<string> Tipos() { lock (pedidos) return pedidos.Select(p => p.tipo).ToList(); }
        public void Dispose() { ouvinte.Stop(); ouvinte.Close(); }
    }

    // ------------------------------------------------------------------ the settings file

    [Fact]
    public void The_data_folders_settings_win_and_a_damaged_file_gives_the_built_in_values_with_one_line()
    {
        var embutido = Resources.FindFile(ConfiguracaoDosServicos.NomeDoArquivo);
        Assert.NotNull(embutido);
        // With no file in the data folder this gives the built-in values, the yardstick for the
        // damaged files below.
        var padrao = ConfiguracaoDosServicos.Carregar(embutido, null);
        Assert.Equal("leaderboard_best_score", padrao.placares[0]);
        Assert.Equal("https://twitter.com/intent/tweet", padrao.enderecoDePostagem);
        Assert.Equal("", padrao.enderecoDasMedicoes);
        Assert.Empty(padrao.banners);

        var sobreposto = Path.Combine(pasta, ConfiguracaoDosServicos.NomeDoArquivo);
        File.WriteAllText(sobreposto, """
            { "leaderboards": { "bestScore": "best-from-the-folder" },
              "credits": { "site": "https://example.org/site" },
              "banners": [ { "kind": "fallback", "title": "Our other game", "link": "https://example.org/other" } ] }
            """);
        Abrir(); // the world reads its settings from the data folder
        Assert.Equal("best-from-the-folder", SocialHelper.GetCodigoPlacar(PlacaresSociais.MELHOR_PONTUACAO));
        Assert.Equal("leaderboard_best_run", SocialHelper.GetCodigoPlacar(PlacaresSociais.MELHOR_DISTANCIA)); // what it leaves out stays
        Assert.Equal("https://example.org/site", MenuCreditos.EnderecoDaPagina(MenuCreditos.ChaveSite));
        Assert.True(Assert.Single(ConfiguracaoDosServicos.Atual.banners).reserva);

        // In turn: JSON cut short, an empty code, an address that is not HTTP, a number in place
        // of text, an unknown banner kind, and a list as the root. Most are valid JSON, so the
        // values are checked as well as the syntax.
        foreach (var estragado in new[]
        {
            """{ "leaderboards": { "bestScore": "x" }, """,
            """{ "leaderboards": { "bestScore": "" } }""",
            """{ "analytics": { "endpoint": "ftp://example.org/" } }""",
            """{ "sharePostAddress": 5 }""",
            """{ "banners": [ { "kind": "popup" } ] }""",
            "[]",
        })
        {
            File.WriteAllText(sobreposto, estragado);
            ConfiguracaoDosServicos c = null!;
            var log = LinhasDoLog(() => c = ConfiguracaoDosServicos.Carregar(embutido, sobreposto));
            // One bad value discards the whole file: the result equals the built-in settings.
            Assert.Equal(padrao.placares, c.placares);
            Assert.Equal(padrao.enderecoDasMedicoes, c.enderecoDasMedicoes);
            Assert.Equal(padrao.enderecoDePostagem, c.enderecoDePostagem);
            Assert.Empty(c.banners);
            // The single line names the damaged file by its full path.
            Assert.Single(log, l => l.Contains(sobreposto));
        }
    }
}
