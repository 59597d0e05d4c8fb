/*
 * Checks which actions MapaDeEntrada reports for keyboard, mouse and pad input, which device
 * counts as in use, and how the button legend drawn by GUIOuya follows that device. A test writes
 * the next frame's input into entrada.Next and calls host.Step(), and only then reads the result
 * from the static MapaDeEntrada, GameInfo or Gui.Context. The input stays as written until Soltar
 * clears it, so a further step without Soltar means the button is still held. The input system is
 * static and shared, so the constructor resets it and installs the map, and Dispose resets it
 * again.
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

public sealed class MapaDeEntradaTests : IDisposable
{
    private readonly ScriptedInputBackend entrada = new();
    private readonly HeadlessHost host;

    public MapaDeEntradaTests()
    {
        EngineInput.Reset();
        EngineInput.Backend = entrada;
        // This has to be set before the first step below, which is the frame that takes this
        // position in.
        entrada.Next.MousePosition = new(1, 1); // a known pointer: later moves are uses of the mouse
        MapaDeEntrada.Instalar();
        host = new HeadlessHost(new World { RethrowHookExceptions = true });
        host.Step();
    }

    public void Dispose()
    {
        // The backend is static and would outlive this test, so a fresh one replaces it and no key
        // left down here reaches the next test.
        EngineInput.Reset();
        EngineInput.Backend = new ScriptedInputBackend();
    }

    private void Soltar()
    {
        // The step after the clear is the frame in which the release is seen, so Soltou can be
        // asked right after this call.
        entrada.Next.Clear();
        host.Step();
    }

    private static Acao[] Pressionadas()
    {
        // Asks about every value of the enum, so an action that fires without being expected shows
        // up too.
        var r = new List<Acao>();
        foreach (var a in Enum.GetValues<Acao>()) if (MapaDeEntrada.Pressionou(a)) r.Add(a);
        return r.ToArray();
    }

    /// <summary>
    /// Each case holds a label for the failure message, a change to the input state, and the exact
    /// set of actions it must press. One input may press several: Up gives both CIMA and PULAR. The
    /// stick cases place the threshold between 0.3, which presses nothing, and 0.9, and show that
    /// axis 1 is positive downwards.
    /// </summary>
    public static TheoryData<string, Action<InputState>, Acao[]> Dispositivos => new()
    {
        { "Space", s => s.Keys[(int)Key.Space] = true, new[] { Acao.PULAR } },
        { "Up arrow", s => s.Keys[(int)Key.Up] = true, new[] { Acao.CIMA, Acao.PULAR } },
        { "Enter", s => s.Keys[(int)Key.Enter] = true, new[] { Acao.CONFIRMAR } },
        { "Escape", s => s.Keys[(int)Key.Escape] = true, new[] { Acao.VOLTAR, Acao.PAUSAR } },
        { "Alt+Enter, the full-screen switch", s => { s.Keys[(int)Key.LeftAlt] = true; s.Keys[(int)Key.Enter] = true; }, Array.Empty<Acao>() },
        { "P", s => s.Keys[(int)Key.P] = true, new[] { Acao.PAUSAR } },
        { "pad south", s => Pad(s, GamepadButton.South), new[] { Acao.CONFIRMAR, Acao.PULAR } },
        { "pad east", s => Pad(s, GamepadButton.East), new[] { Acao.VOLTAR } },
        { "pad west (U)", s => Pad(s, GamepadButton.West), new[] { Acao.SECUNDARIA } },
        { "pad north (Y)", s => Pad(s, GamepadButton.North), new[] { Acao.TERCIARIA } },
        { "pad start", s => Pad(s, GamepadButton.Start), new[] { Acao.PAUSAR } },
        { "pad d-pad left", s => Pad(s, GamepadButton.DpadLeft), new[] { Acao.ESQUERDA } },
        { "stick down", s => { s.GamepadConnected = true; s.GamepadAxes[1] = 0.9f; }, new[] { Acao.BAIXO } },
        { "stick up", s => { s.GamepadConnected = true; s.GamepadAxes[1] = -0.9f; }, new[] { Acao.CIMA } },
        { "stick barely pushed", s => { s.GamepadConnected = true; s.GamepadAxes[0] = 0.3f; }, Array.Empty<Acao>() },
        { "pad buttons of an unplugged pad", s => { Pad(s, GamepadButton.South); s.GamepadConnected = false; }, Array.Empty<Acao>() },
    };

    /// <summary>
    /// Sets the connected flag along with the button, because buttons of a disconnected pad press
    /// nothing; the last case of the table clears the flag again to check that.
    /// </summary>
    private static void Pad(InputState s, GamepadButton b) { s.GamepadConnected = true; s.GamepadButtons[(int)b] = true; }

    [Theory]
    [MemberData(nameof(Dispositivos))]
    public void Each_device_presses_exactly_its_actions_once_per_press(string caso, Action<InputState> pressionar, Acao[] esperadas)
    {
        pressionar(entrada.Next);
        host.Step();
        // Both sides are sorted, so the order in the table is free, but a missing or an extra
        // action fails.
        Assert.True(esperadas.Order().SequenceEqual(Pressionadas().Order()), $"{caso}: {string.Join(",", Pressionadas())}");
        foreach (var a in esperadas) Assert.True(MapaDeEntrada.Segurando(a));
        host.Step(); // still held: no second press
        Assert.Empty(Pressionadas());
        Soltar();
        foreach (var a in esperadas) Assert.True(MapaDeEntrada.Soltou(a));
    }

    [Fact]
    public void The_gamepad_is_in_use_from_its_last_input_until_the_keyboard_or_mouse_is_used()
    {
        Assert.False(GameInfo.UtilizandoGamepad());
        Pad(entrada.Next, GamepadButton.South);
        host.Step();
        Soltar();
        host.Step(10);
        Assert.True(GameInfo.UtilizandoGamepad()); // nothing else touched: still the pad
        entrada.Next.Keys[(int)Key.Enter] = true;
        host.Step();
        Assert.False(GameInfo.UtilizandoGamepad());
        Soltar();
        entrada.Next.GamepadConnected = true;
        // A stick push alone must bring the pad back into use, with no button pressed.
        entrada.Next.GamepadAxes[0] = -1f;
        host.Step();
        Assert.True(GameInfo.UtilizandoGamepad());
        Soltar();
        entrada.Next.MousePosition = new System.Numerics.Vector2(40, 40);
        host.Step();
        Assert.False(GameInfo.UtilizandoGamepad());
    }

    [Fact]
    public void The_console_look_counts_the_pad_as_in_use_from_the_start_until_a_key()
    {
        // Forgets the pointer position taken in by the constructor's step. Without this the jump
        // to (300, 200) would count as a use of the mouse and end the console look.
        EngineInput.Reset();
        GameInfo.SetVisualDeConsole(true);
        entrada.Next.MousePosition = new System.Numerics.Vector2(300, 200); // wherever the pointer starts
        host.Step(3);
        Assert.Equal(VisualDaLegenda.CONSOLE, MapaDeEntrada.Visual());
        entrada.Next.Keys[(int)Key.Escape] = true;
        host.Step();
        Assert.Equal(VisualDaLegenda.TECLADO, MapaDeEntrada.Visual());
    }

    /// <summary>
    /// The data is static, so each preparation gets the test instance as an argument to reach its
    /// host and input. The pad case presses and releases North, which leaves the pad in use with no
    /// button held while the legend is drawn.
    /// </summary>
    public static TheoryData<string, Action<MapaDeEntradaTests>, string, string> Legendas => new()
    {
        { "keyboard", _ => { }, "tecla:Enter", "tecla:Esc" },
        { "pad", t => { Pad(t.entrada.Next, GamepadButton.North); t.host.Step(); t.Soltar(); }, "padA", "padB" },
        { "console", _ => GameInfo.SetVisualDeConsole(true), "btO", "btA" },
    };

    [Theory]
    [MemberData(nameof(Legendas))]
    public void The_legend_shows_the_buttons_of_the_map_in_the_look_of_the_device_in_use(string caso, Action<MapaDeEntradaTests> preparar, string primeiro, string segundo)
    {
        preparar(this);
        new GameObject("legenda").AddComponent<Legenda>();
        host.Step();
        var icones = new List<string>();
        // each slot is a button of its own (a click does what the legend says), under its icon and text
        var slots = Gui.Context.Controls.Where(c => c.Kind == ControlKind.Button).ToList();
        Assert.Equal(new[] { GUIOuya.NomeDoSlot(BotoesOUYA.O), GUIOuya.NomeDoSlot(BotoesOUYA.A) }, slots.Select(c => c.Name));
        // the slots stand side by side, at least a standard slot wide, and the bar ends where it always did
        Assert.Equal(1270f, slots[1].Rect.XMax);
        Assert.Equal(slots[0].Rect.XMax, slots[1].Rect.X);
        Assert.All(slots, s => Assert.True(s.Rect.Width >= GUIOuya.LarguraSlot));
        // The remaining controls are recorded in drawing order: 0 is the bar, 1 and 2 are the
        // first icon and its text, 3 and 4 the second pair. The indexes below rely on that order.
        var controles = Gui.Context.Controls.Where(c => c.Kind != ControlKind.Button).ToList();
        foreach (var c in controles)
            if (c.Style is "tecla") icones.Add("tecla:" + c.Text);
            else if (c.Style is not ("texto" or "box")) icones.Add(c.Style ?? "");
        Assert.True(new[] { primeiro, segundo }.SequenceEqual(icones), $"{caso}: {string.Join(",", icones)}");
        float x0 = slots[0].Rect.X;
        // The bar starts at the first slot's left edge, read from the slot since the slots can
        // grow with their labels. Its height of 52 leaves 8 above and below a 36 high icon, which
        // gives the icon's y of 744.
        Assert.Equal(new Rect(x0, 736, 1270 - x0, 52), controles[0].Rect);
        bool tecla = primeiro.StartsWith("tecla");
        // an icon sits at the slot's left, a keycap is wider and pushes its text right
        Assert.Equal(tecla ? new Rect(x0 + 8, 744, GUIOuya.LarguraTecla, 36) : new Rect(x0 + 10, 744, 36, 36), controles[1].Rect);
        Assert.Equal(("SELECIONAR", "texto"), (controles[2].Text, controles[2].Style));
        Assert.True(controles[2].Rect.XMax <= slots[0].Rect.XMax, "the text stays inside its slot");
        // and the slot grew so the label is drawn at its full size, not squeezed
        var texto = (Zafrino.Engine.Scenes.Resources.Load<GuiSkin>(GUIOuya.SkinOuya) ?? Gui.Skin).Get("texto");
        Assert.True(controles[2].Rect.Width >= texto.CalcSize("SELECIONAR").X, "the label is drawn at its full size");
        Assert.Equal("VOLTAR", controles[4].Text);
    }

    [Fact]
    public void The_keyboard_legend_draws_frame_after_frame_without_allocating()
    {
        new GameObject("legenda").AddComponent<LegendaComLetra>();
        // These frames let one-time allocations happen before the measured ones start.
        host.Step(30);
        Assert.Equal(0, AlocacaoMedida.MenorDeTresRodadas(() => host.Step(60)));
    }

    // the console's U is a letter key on the keyboard, whose keycap text is not a fixed literal
    private sealed class LegendaComLetra : Behaviour
    {
        public override void OnGui() => GUIOuya.GetBotoes(1080, 736, BotoesOUYA.O, "SELECIONAR", BotoesOUYA.U, "JOGAR");
    }

    private sealed class Legenda : Behaviour
    {
        public override void OnGui() => GUIOuya.GetBotoes(1080, 736, BotoesOUYA.O, "SELECIONAR", BotoesOUYA.A, "VOLTAR");
    }
}
