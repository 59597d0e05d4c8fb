using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.EndOfRun;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Menus;

/// <summary>
/// Every screen a player meets, in each language at four window sizes, with the mouse's look and
/// the keyboard's (legends up): no text runs out of its box, leaves the window, is drawn smaller
/// than can be read, or lies over another text, and no two buttons overlap.
/// </summary>
public sealed class TodasAsTelasTests : IDisposable
{
    public void Dispose()
    {
        Time.TimeScale = 1f;
        World.Current = new World();
    }

    public static TheoryData<string, int, int> Casos()
    {
        var d = new TheoryData<string, int, int>();
        foreach (var idioma in new[] { "en", "pt", "es" })
            foreach (var (w, h) in new[] { (1024, 768), (1280, 800), (1920, 1080), (600, 700) })
                d.Add(idioma, w, h);
        return d;
    }

    private readonly List<string> falhas = new();
    private int largura, altura, medidos;

    private static void Tamanho(int w, int h)
    {
        var d = (NullDeviceServices)Device.Services;
        d.ScreenWidth = w;
        d.ScreenHeight = h;
    }

    /// <summary>The last GUI pass of the screen, looked at twice: as a mouse user sees it, then with the keys in use.</summary>
    private void Olhar(CenaDeTeste cena, string tela, Key? teclaInofensiva = Key.Down)
    {
        cena.Entrada.Next.MousePosition = new(2 + cena.World.Clock.FrameCount % 3, 2);
        cena.Passos(2);
        Verificar(tela + " (mouse)");
        if (teclaInofensiva is not { } k) return;
        cena.Tecla(k);
        Verificar(tela + " (keys)");
    }

    private void Verificar(string tela)
    {
        float minimo = largura < 800 ? 9f : 12f;
        var textos = new List<(ControlRecord c, MedidaDoTexto m, int ordem)>();
        var caixas = new List<(ControlRecord c, int ordem)>();
        int ordem = 0;
        var botoes = new List<ControlRecord>();
        foreach (var c in Gui.Context.Controls)
        {
            ordem++;
            if (!c.Visible) continue;
            if (c.Kind == ControlKind.Box && c.Look is { IsNone: false } && c.Look.Normal.Background is not null) caixas.Add((c, ordem));
            if (c.Kind is ControlKind.Button or ControlKind.RepeatButton && c.Look is { IsNone: false }) botoes.Add(c);
            if (MedidaDoTexto.De(c) is not { } m) continue;
            string quem = $"{tela}: \"{c.Text}\" ({c.Style})";
            if (m.Pixels < minimo - 0.05f) falhas.Add($"{quem} drawn at {m.Pixels:0.#} px");
            if (m.TransbordaNaLargura) falhas.Add($"{quem} runs out of its box sideways");
            if (m.TransbordaNaAltura) falhas.Add($"{quem} runs out of its box downwards");
            if (m.PalavraSozinha) falhas.Add($"{quem} leaves its last word alone on a line");
            bool recortado = c.VisibleRect != c.ScreenRect;
            if (!recortado && (m.NaTela.X < -1 || m.NaTela.Y < -1 || m.NaTela.XMax > largura + 1 || m.NaTela.YMax > altura + 1))
                falhas.Add($"{quem} leaves the window at {m.NaTela}");
            // a list's text scrolled under its view's edge is cut there: only what shows can clash
            textos.Add((c, m with { NaTela = Recorte(m.NaTela, c.VisibleRect) }, ordem));
        }
        if (textos.Count == 0) falhas.Add($"{tela}: no text measured among " + string.Join(", ", Gui.Context.Controls.Select(c => $"{c.Kind}:{c.Style}:{c.Text}:{c.Visible}:{c.Look?.Name}").Take(30)));
        medidos += textos.Count;
        for (int i = 0; i < textos.Count; i++)
            for (int j = i + 1; j < textos.Count; j++)
                if (Sobrepoe(textos[i].m.NaTela, textos[j].m.NaTela, 2))
                    falhas.Add($"{tela}: \"{textos[i].c.Text}\" and \"{textos[j].c.Text}\" overlap");
        // a panel drawn after a text that takes part of it (a legend bar over a caption) hides that part
        foreach (var (c, m, o) in textos)
            foreach (var (caixa, oc) in caixas)
                if (oc > o && Sobrepoe(m.NaTela, caixa.VisibleRect, 2) && !Contem(caixa.VisibleRect, m.NaTela))
                    falhas.Add($"{tela}: \"{c.Text}\" is partly covered by a {caixa.Style} panel");
        for (int i = 0; i < botoes.Count; i++)
            for (int j = i + 1; j < botoes.Count; j++)
                if (Sobrepoe(botoes[i].VisibleRect, botoes[j].VisibleRect, 2))
                    falhas.Add($"{tela}: buttons {botoes[i].Name ?? botoes[i].Text} and {botoes[j].Name ?? botoes[j].Text} overlap");
    }

    /// <summary>
    /// The run's captions in the world, which the GUI pass does not hold: a Belquina calling at the
    /// screen's right edge and the streak over the runner at the top of a high jump must show whole
    /// inside the window, clear of every HUD control, and over the scene.
    /// </summary>
    private void Legendas(CenaDeTeste cena)
    {
        var cam = Camera.Main!;
        var belquina = cena.Sessao.Itens.belquina!;
        var balao = belquina.GetComponent<Belquina>()!.balao!;
        // where the right edge of the screen meets the track, a little inside it
        float distancia = -cam.Transform.Position.Z;
        float meiaLargura = distancia * MathF.Tan(cam.FieldOfView * MathF.PI / 360f) * largura / altura;
        belquina.SetActive(false);
        // her first-run tip is a caption of its own, checked with the screens; here only the world's texts
        foreach (var d in EngineObject.FindObjectsOfType<Zafrino.Game.Tips.Dicas>(true)) EngineObject.Destroy(d.GameObject);
        cena.Sessao.Itens.SpawnBelquina(new Vector3(cam.Transform.Position.X + meiaLargura - 1f - 35f, 0, 0));
        balao.Dizer(BalaoDaBelquina.Socorro, 0);
        // the top of the camel's second jump, the highest the runner goes under the ceiling
        var corpo = cena.Jogador.GetComponent<Rigidbody>()!;
        corpo.Position = corpo.Position with { Y = 11.5f };
        corpo.Velocity = Vector3.Zero;
        balao.alvoDaSequencia = cena.Jogador.Transform;
        balao.Sequencia(25);
        cena.Passos(2);
        var hud = Gui.Context.Controls.Where(c => c.Visible).ToList();
        foreach (var (t, quem) in new[] { (balao.fala!, "her words"), (balao.sequencia!, "the streak") })
        {
            var r = TextoNaTela.NaTela(cam, t, largura, altura);
            string oQue = $"run: {quem} \"{t.Text}\" at {r}";
            if (r.Width <= 0) { falhas.Add($"{oQue} is not in front of the camera"); continue; }
            if (r.X < 0 || r.Y < 0 || r.XMax > largura || r.YMax > altura) falhas.Add($"{oQue} leaves the window");
            foreach (var c in hud)
                if (Sobrepoe(r, c.VisibleRect, 0)) falhas.Add($"{oQue} lies under the HUD's {c.Style} {c.Text}");
            if (!t.AlwaysOnTop) falhas.Add($"{oQue} can hide behind the scene");
            float pixels = t.CharacterSize / cam.UnitsPerPixel(cam.WorldToScreen(t.Transform.Position, largura, altura).Z, altura);
            if (pixels < (largura < 800 ? 9f : 12f)) falhas.Add($"{oQue} drawn at {pixels:0.#} px");
        }
        balao.Esconder();
    }

    private static Rect Recorte(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(0, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0, MathF.Min(a.YMax, b.YMax) - y));
    }

    private static bool Contem(Rect fora, Rect dentro) =>
        dentro.X >= fora.X - 1 && dentro.Y >= fora.Y - 1 && dentro.XMax <= fora.XMax + 1 && dentro.YMax <= fora.YMax + 1;

    private static bool Sobrepoe(Rect a, Rect b, float margem) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > margem && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > margem;

    [Theory]
    [MemberData(nameof(Casos))]
    public void Every_screen_fits_its_texts_and_buttons(string idioma, int w, int h)
    {
        (largura, altura) = (w, h);
        MenuEUmSubMenuDeCadaVez(idioma, w, h);
        Corrida(idioma, w, h);
        Assert.True(falhas.Count == 0, $"{idioma} {w}x{h}, {medidos} texts:\n" + string.Join("\n", falhas.Distinct()));
    }

    private void MenuEUmSubMenuDeCadaVez(string idioma, int w, int h)
    {
        var cena = new CenaDeTeste(idioma: idioma);
        Tamanho(w, h);
        cena.Segundos(2.2f);
        Assert.Equal((float)Math.Max(w, h) / Math.Min(w, h) <= 1.5f ? typeof(GUIRectsSquare) : typeof(GUIRectsWide), GUIRects.GetInstance().GetType()); // past the fade from black
        var menu = (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
        Olhar(cena, "main menu", Key.Right);
        menu.MostrarBarra();
        Assert.True(cena.Ate(() => menu.menuVisivel, 2f));
        Olhar(cena, "main menu with its bar", Key.Right);
        foreach (var (nome, _) in MenuPrincipal.SubMenus)
        {
            menu.AbrirSubMenu(nome);
            cena.Segundos(0.5f);
            Assert.True(cena.Ate(() => Gui.Context.Controls.Any(c => c.Visible && c.Look is not null && !string.IsNullOrEmpty(c.Text)), 5f), nome + " shows texts");
            Olhar(cena, nome);
            cena.Tecla(Key.Escape);
            Assert.True(cena.Ate(() => !menu.subMenuAberto, 2f), nome + " closes");
            cena.Passos(2);
        }
        Oficina(cena, menu);
        menu.EsconderBarra();
        cena.Segundos(0.5f);
        menu.SairDoJogo();
        Olhar(cena, "quit confirmation", Key.Right);
    }

    /// <summary>The camel workshop: a part too dear, one bought above the camel's level, the skip screen, the top level.</summary>
    private void Oficina(CenaDeTeste cena, MenuPrincipal menu)
    {
        var camelo = Camel.CameloBlindado.GetCameloBlindado();
        camelo.AddParteComprada("ARC006");
        menu.AbrirSubMenu(MenuCustomizarCamelo.NomeDoObjeto);
        Assert.True(cena.Ate(() => MenuCustomizarCamelo.Aberto() is not null, 2f));
        cena.Passos(2);
        Olhar(cena, "camel workshop, weapons");
        var oficina = MenuCustomizarCamelo.Aberto()!;
        oficina.TrocarSelecaoDeParte(Camel.TipoDeParteCamelo.ARMADURA);
        oficina.EncontrarIndice("ARC006", oficina.Lista(Camel.TipoDeParteCamelo.ARMADURA));
        Olhar(cena, "camel workshop, an armour that needs a level");
        oficina.MostrarTelaPularNivel();
        Olhar(cena, "camel workshop, skip-level screen");
        oficina.FecharTelaPularNivel();
        camelo.nivel = Camel.ExperienciaCamelo.NivelMaximo();
        Olhar(cena, "camel workshop, top level");
        cena.Tecla(Key.Escape);
        Assert.True(cena.Ate(() => MenuCustomizarCamelo.Aberto() is null && !menu.subMenuAberto, 2f), "the workshop closes");
        camelo.nivel = 1;
        cena.Passos(2);
    }

    private void Corrida(string idioma, int w, int h)
    {
        var cena = new CenaDeTeste(idioma: idioma);
        Tamanho(w, h);
        GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.EsvaziarPista();
        Olhar(cena, "run", null);
        Legendas(cena);
        cena.Tecla(Key.P);
        Olhar(cena, "pause menu");
        cena.Clicar(GUIMenuInGame.BtSair);
        Olhar(cena, "give-up confirmation", Key.Right);
        cena.Tecla(Key.Escape);
        cena.Tecla(Key.P);
        cena.Passos(2);

        cena.Status.esmeraldas = 3;
        cena.Status.moedasColetadas = 301; // earns achievements: their page follows the results
        var caixote = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
        cena.Passos();
        caixote.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + 5f, 0, 0);
        caixote.SetActive(true);
        Assert.True(cena.Ate(() => cena.Status.playerHUD is { OfertaAberta: true }, 4f));
        Olhar(cena, "revive offer", null);
        cena.Tecla(Key.Escape);
        Assert.True(cena.Ate(() => cena.Sessao.GetComponent<GUITelaDePontos>() is { } t && t.AceitaPressoes, 4f));
        var tela = cena.Sessao.GetComponent<GUITelaDePontos>()!;
        for (int pagina = 0; pagina < 4 && tela.iTelas > 0; pagina++)
        {
            Olhar(cena, "end of run, page " + tela.telaAtiva, null);
            cena.Clicar(GUITelaDePontos.BtAvancar);
        }
        Assert.True(cena.Ate(() => tela.PodeSair(), 8f));
        Olhar(cena, "end of run, last page " + tela.telaAtiva, Key.Right);
        cena.Clicar(GUITelaDePontos.BtJogarDeNovo);
        cena.Passos(3);
        Olhar(cena, "loading", null);
    }
}
