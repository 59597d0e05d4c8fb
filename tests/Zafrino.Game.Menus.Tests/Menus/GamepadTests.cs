/*
 * Checks how GUIGamepad moves its focus through a list of button names, how keys and stick drive
 * it, and how wide the button legend grows. The focus state is reached through static calls, so
 * the constructor makes a fresh world and installs the input map before each test. The focus tests
 * set an index or a list, step with AlternarBotaoAtivo and read the active name. The key test goes
 * through a host and PilhaDeTelas instead, one scripted frame at a time.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Tests.Menus;

public sealed class GamepadTests
{
    /// <summary>
    /// Shared as one instance because a test below checks by reference that GUIGamepad still holds
    /// this very array.
    /// </summary>
    private static readonly string[] tres = { "btA", "btB", "btC" };

    // a world of its own, from the engine's defaults: no screen, focus or input of another test's world is seen here
    public GamepadTests() { _ = World.Fresh(); Zafrino.Game.Core.MapaDeEntrada.Instalar(); }

    [Theory]
    [InlineData(0, 1, "btB")]
    [InlineData(2, 1, "btA")]  // advancing from the last wraps to the first
    [InlineData(0, -1, "btC")] // stepping back from the first wraps to the last
    [InlineData(1, -1, "btA")]
    [InlineData(1, 0, "btB")]
    public void Focus_moves_and_wraps_both_ways(int start, int sentido, string focused)
    {
        // The index is set before the list, and a list long enough keeps it: from 2, a step of 1
        // wraps to 0, btA; from 0, a step of -1 wraps to 2, btC.
        GUIGamepad.SetIndice(start);
        GUIGamepad.SetArrayBotoesDisponiveis(tres);
        GUIGamepad.AlternarBotaoAtivo(sentido);
        Assert.Equal(focused, GUIGamepad.GetBotaoAtivo());
    }

    [Fact]
    public void An_empty_list_resets_the_index_and_keeps_the_previous_list_and_focus()
    {
        GUIGamepad.SetArrayBotoesDisponiveis(tres);
        GUIGamepad.AlternarBotaoAtivo(1);
        GUIGamepad.AlternarBotaoAtivo(1);
        Assert.Equal("btC", GUIGamepad.GetBotaoAtivo());
        GUIGamepad.SetArrayBotoesDisponiveis(Array.Empty<string>());
        Assert.Equal(0, GUIGamepad.GetIndice());
        Assert.Equal("btC", GUIGamepad.GetBotaoAtivo());
        Assert.Same(tres, GUIGamepad.arrayBotoesDisponiveis);
        // The step counts from the reset index, 0 to 1, giving btB. Counting from the focus still
        // shown, btC, would have wrapped to btA.
        GUIGamepad.AlternarBotaoAtivo(1);
        Assert.Equal("btB", GUIGamepad.GetBotaoAtivo());
    }

    [Fact]
    public void A_shorter_list_than_the_index_starts_again_at_its_first_entry_and_no_list_does_nothing()
    {
        // With no list set, stepping must neither throw nor invent a name.
        GUIGamepad.AlternarBotaoAtivo(1);
        Assert.Equal("", GUIGamepad.GetBotaoAtivo());
        // Index 2 is one past the end of a two-entry list, so setting the list brings it back to
        // 0.
        GUIGamepad.SetIndice(2);
        GUIGamepad.SetArrayBotoesDisponiveis(new[] { "x", "y" });
        Assert.Equal((0, "x"), (GUIGamepad.GetIndice(), GUIGamepad.GetBotaoAtivo()));
        GUIGamepad.SetIndice(7); // a saved index restored over a shorter list
        // An index out of range restarts at 0 whatever the direction; 7 - 1 is neither kept nor
        // wrapped to the last entry.
        GUIGamepad.AlternarBotaoAtivo(-1);
        Assert.Equal((0, "x"), (GUIGamepad.GetIndice(), GUIGamepad.GetBotaoAtivo()));
    }

    /// <summary>
    /// Its LerEntrada is empty, so only the test's own Navegar calls can move the focus.
    /// </summary>
    private sealed class TelaSolta : ITela
    {
        public FocoDaTela Foco { get; } = new();
        public void LerEntrada(EntradaDaTela entrada) { }
    }

    [Fact]
    public void Arrow_keys_step_the_focus_once_per_press_like_the_pad()
    {
        var pad = new ScriptedInputBackend();
        EngineInput.Backend = pad;
        var world = new World { RethrowHookExceptions = true };
        var host = new HeadlessHost(world);
        var tela = new TelaSolta();
        PilhaDeTelas.Empilhar(tela);
        GUIGamepad.SetArrayBotoesDisponiveis(tres);
        // Describes the whole input of one frame: keys are cleared first and the stick is
        // overwritten, so Frame(null) acts as a release with the stick centred.
        void Frame(Key? key, float stickY = 0)
        {
            Array.Clear(pad.Next.Keys);
            if (key is { } k) pad.Next.Keys[(int)k] = true;
            pad.Next.GamepadConnected = true;
            pad.Next.GamepadAxes[1] = stickY;
            host.Step();
            PilhaDeTelas.Entrada(tela).Navegar();
            PilhaDeTelas.Entrada(tela).Navegar(); // asking again in the same frame does not step again
        }
        // A frame with nothing held comes first, so the Down that follows counts as a new press.
        Frame(null);
        Frame(Key.Down);
        Assert.Equal("btB", GUIGamepad.GetBotaoAtivo());
        Frame(Key.Down); // held: no new press
        Assert.Equal("btB", GUIGamepad.GetBotaoAtivo());
        Frame(null);
        Frame(Key.Up);
        Assert.Equal("btA", GUIGamepad.GetBotaoAtivo());
        Frame(null);
        // Right steps forward just as Down does, from btA to btB.
        Frame(Key.Right);
        Assert.Equal("btB", GUIGamepad.GetBotaoAtivo());
        Assert.True(GUIGamepad.NavegacaoAtiva());
        Frame(null);
        Frame(null, stickY: -0.9f); // stick pushed up (devices report up as negative)
        Assert.Equal("btA", GUIGamepad.GetBotaoAtivo());
        Frame(null, stickY: 0.3f);  // inside the threshold: nothing
        Assert.Equal("btA", GUIGamepad.GetBotaoAtivo());
    }

    /// <summary>
    /// Each slot is 190 wide and NENHUM takes none. With two extra buttons the box starts at 1080 -
    /// 2 * 190 = 700 and is 3 * 190 = 570 wide, so its right edge stays at 1270.
    /// </summary>
    [Theory]
    [InlineData(BotoesOUYA.NENHUM, BotoesOUYA.NENHUM, BotoesOUYA.NENHUM, 1080f, 190f)]
    [InlineData(BotoesOUYA.A, BotoesOUYA.NENHUM, BotoesOUYA.NENHUM, 890f, 380f)]
    [InlineData(BotoesOUYA.U, BotoesOUYA.A, BotoesOUYA.NENHUM, 700f, 570f)]
    [InlineData(BotoesOUYA.U, BotoesOUYA.Y, BotoesOUYA.A, 510f, 760f)]
    public void Legend_grows_to_the_left_of_its_anchor(BotoesOUYA dois, BotoesOUYA tres_, BotoesOUYA quatro, float x, float width)
    {
        var box = GUIOuya.CaixaDaLegenda(1080, 736, dois, tres_, quatro);
        Assert.Equal(new Rect(x, 736, width, 52), box);
        Assert.Equal(1270f, box.XMax); // the first slot always ends one slot right of the anchor
    }
}
