/*
 * Checks which screen on the stack reads input, whose button focus moves, and what happens when a
 * screen closes, is destroyed or is pushed twice. The nested test screen pushes itself when
 * enabled and asks the stack for its turn on every update, and the stack calls back LerEntrada
 * when that screen may read. The tests write keys into the scripted backend and step the headless
 * host, so a key takes effect on the next frame. The input class is static, which is why setup and
 * teardown both replace its backend.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Tests.Menus;

public sealed class PilhaDeTelasTests : IDisposable
{
    private readonly ScriptedInputBackend entrada = new();
    private readonly World world = new() { RethrowHookExceptions = true };
    private readonly HeadlessHost host;

    public PilhaDeTelasTests()
    {
        EngineInput.Reset();
        EngineInput.Backend = entrada;
        host = new HeadlessHost(world);
    }

    /// <summary>
    /// Input outlives the test object, so a fresh backend is left behind; otherwise the next user
    /// of the class could read keys still held here.
    /// </summary>
    public void Dispose() { EngineInput.Reset(); EngineInput.Backend = new ScriptedInputBackend(); }

    /// <summary>A screen that pushes itself while enabled and counts the presses it was given.</summary>
    private sealed class Tela : Behaviour, ITela
    {
        public FocoDaTela Foco { get; } = new();
        public string[] botoes = Array.Empty<string>();
        public int confirmou, voltou, quadrosComEntrada;
        public bool fecharNoVoltar;
        public override void OnEnable() => PilhaDeTelas.Empilhar(this);
        public override void OnDisable() => PilhaDeTelas.Desempilhar(this);
        public override void Update() => PilhaDeTelas.Atender(this);
        /// <summary>
        /// The button list goes in before Navegar, so a move is made among the current buttons.
        /// Closing on Back disables the screen from inside its own read, which takes it off the
        /// stack while the frame's other updates are still to come.
        /// </summary>
        public void LerEntrada(EntradaDaTela entrada)
        {
            quadrosComEntrada++;
            Foco.SetArrayBotoesDisponiveis(botoes);
            entrada.Navegar();
            if (entrada.Confirmou()) confirmou++;
            if (entrada.Voltou()) { voltou++; if (fecharNoVoltar) Enabled = false; }
        }
    }

    private Tela NovaTela(string nome, params string[] botoes)
    {
        var t = new GameObject(nome).AddComponent<Tela>();
        t.botoes = botoes;
        return t;
    }

    /// <summary>
    /// Runs one frame with at most one key down. Clearing the array first releases whatever the
    /// last frame held; null means no key.
    /// </summary>
    private void Quadro(Key? tecla = null)
    {
        Array.Clear(entrada.Next.Keys);
        if (tecla is { } k) entrada.Next.Keys[(int)k] = true;
        host.Step();
    }

    /// <summary>
    /// The second, empty frame releases the key. Without it, two presses of the same key in a row
    /// would look like one long hold.
    /// </summary>
    private void Pressionar(Key tecla) { Quadro(tecla); Quadro(); }

    [Fact]
    public void Only_the_top_screens_focus_moves_and_the_one_beneath_gets_its_own_back()
    {
        var menu = NovaTela("menu", "btStats", "btVisual", "btOptions");
        Quadro();
        // The frame before this gave the focus its three buttons, starting at index 0; two presses
        // of Down take it to index 2, btOptions.
        Pressionar(Key.Down);
        Pressionar(Key.Down);
        Assert.Equal("btOptions", menu.Foco.GetBotaoAtivo());

        var sub = NovaTela("sub", "btVoltar", "btOutro");
        Quadro();
        Assert.Same(sub, PilhaDeTelas.Topo());
        Pressionar(Key.Down);
        Assert.Equal("btOutro", sub.Foco.GetBotaoAtivo());
        Assert.Equal("btOutro", GUIGamepad.GetBotaoAtivo());
        Assert.Equal(("btOptions", 2), (menu.Foco.GetBotaoAtivo(), menu.Foco.GetIndice()));

        sub.Enabled = false;
        Quadro();
        Assert.Same(menu, PilhaDeTelas.Topo());
        Assert.Equal("btOptions", GUIGamepad.GetBotaoAtivo());
        // The menu resumes from index 2, so Up gives index 1, btVisual, while the closed sub-menu
        // still remembers its own btOutro.
        Pressionar(Key.Up);
        Assert.Equal("btVisual", menu.Foco.GetBotaoAtivo());
        Assert.Equal("btOutro", sub.Foco.GetBotaoAtivo());
    }

    [Fact]
    public void A_press_of_back_or_confirm_goes_to_the_top_screen_once_so_closing_a_screen_never_also_acts_beneath()
    {
        // the sub-menu's hooks run before the menu's: once it has closed on Back, the menu (now on
        // top) must not see the same press later in that frame
        var sub = NovaTela("sub", "b");
        var menu = NovaTela("menu", "a");
        sub.fecharNoVoltar = true;
        // The menu was enabled last and would be on top; pushing the sub-menu again lifts it
        // without changing the order in which their updates run.
        PilhaDeTelas.Empilhar(sub);
        Quadro();
        Pressionar(Key.Escape);
        Assert.Equal((0, 1), (menu.voltou, sub.voltou));
        Assert.Same(menu, PilhaDeTelas.Topo());
        Pressionar(Key.Enter);
        Assert.Equal((1, 0), (menu.confirmou, sub.confirmou));
        Pressionar(Key.Escape);
        Assert.Equal((1, 1), (menu.voltou, sub.voltou));
    }

    [Fact]
    public void A_destroyed_screen_leaves_the_stack_and_pushing_again_moves_a_screen_to_the_top()
    {
        var menu = NovaTela("menu", "a");
        var sub = NovaTela("sub", "b");
        Quadro();
        Assert.Equal(2, PilhaDeTelas.Quantidade());
        PilhaDeTelas.Empilhar(menu);
        Assert.Same(menu, PilhaDeTelas.Topo());
        Assert.Equal(2, PilhaDeTelas.Quantidade());
        // Here the whole object goes, and further down just the component; either way the screen
        // must drop off the stack.
        EngineObject.Destroy(menu.GameObject);
        Quadro();
        Assert.Same(sub, PilhaDeTelas.Topo());
        EngineObject.Destroy(sub);
        Quadro();
        Assert.Null(PilhaDeTelas.Topo());
        // with no screen on the stack the class-wide focus is a loose one of its own
        GUIGamepad.SetArrayBotoesDisponiveis(new[] { "x", "y" });
        GUIGamepad.AlternarBotaoAtivo(1);
        Assert.Equal("y", GUIGamepad.GetBotaoAtivo());
    }

    [Fact]
    public void Each_world_has_its_own_stack()
    {
        var menu = NovaTela("menu", "a");
        Quadro();
        var outro = new World();
        Assert.Null(PilhaDeTelas.Topo());
        // Creating a world makes it the current one, hence the empty stack just seen. Setting the
        // first world back must bring its stack back intact.
        World.Current = world;
        Assert.Same(menu, PilhaDeTelas.Topo());
        _ = outro;
    }
}
