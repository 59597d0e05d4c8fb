using Zafrino.Engine.Input;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Core;

/// <summary>
/// The one input map of the game: every <see cref="Acao"/> bound to keys, mouse buttons and the
/// gamepad in one table. <see cref="Instalar"/> hands the table to the engine, which works out
/// each action as a virtual button once a frame; screens ask <see cref="Pressionou"/>, and the
/// legend bar asks the same table which key or button to draw. The mouse acts through the GUI's
/// controls (a click is the confirm of the control under it) and, in a run, as the jump where no
/// control took the click.
/// </summary>
public static class MapaDeEntrada
{
    private static readonly LigacaoDeAcao[] tabela = CriarTabela();

    /// <summary>The rows of the map, indexed by the action.</summary>
    public static IReadOnlyList<LigacaoDeAcao> Tabela => tabela;

    public static LigacaoDeAcao Ligacao(Acao a) => tabela[(int)a];

    /// <summary>The keys of an action now: the row's, with the player's own jump and pause keys first.</summary>
    public static Key[] Teclas(Acao a)
    {
        var doMapa = tabela[(int)a].Teclas;
        if (!TeclasDoJogador.Redefinivel(a) || !MundoDoJogo.Existe) return doMapa;
        return MundoDoJogo.Atual.Estado<TeclasDoJogador>().Teclas(a, doMapa);
    }

    /// <summary>Grows whenever the player's keys change (texts that name a key write themselves again).</summary>
    public static int VersaoDasTeclas() => MundoDoJogo.Existe ? MundoDoJogo.Atual.Estado<TeclasDoJogador>().Versao : 0;

    /// <summary>Makes this table the engine's bindings (the game does it at start-up).</summary>
    public static void Instalar() => EngineInput.SetBindings(ParaOMotor());

    /// <summary>The action went down this frame.</summary>
    public static bool Pressionou(Acao a)
    {
        AcoesDoQuadro.Lida(a);
        return EngineInput.GetButtonDown(tabela[(int)a].Nome) && !AtalhoDaJanela(a);
    }

    /// <summary>Alt+Enter is the window's full-screen switch: it confirms nothing (a revive would be paid by it).</summary>
    private static bool AtalhoDaJanela(Acao a) =>
        a == Acao.CONFIRMAR && (EngineInput.GetKey(Key.LeftAlt) || EngineInput.GetKey(Key.RightAlt)) && !EngineInput.GetPadButton(GamepadButton.South);
    public static bool Segurando(Acao a)
    {
        AcoesDoQuadro.Lida(a);
        return EngineInput.GetButton(tabela[(int)a].Nome);
    }

    public static bool Soltou(Acao a)
    {
        AcoesDoQuadro.Lida(a);
        return EngineInput.GetButtonUp(tabela[(int)a].Nome);
    }

    /// <summary>The directional axes that the focus navigation reads, built from the same rows.</summary>
    public const string EixoHorizontal = "Horizontal", EixoVertical = "Vertical";

    /// <summary>How the legends draw buttons now: keys while the keyboard or mouse was used last, else the pad's look.</summary>
    public static VisualDaLegenda Visual() =>
        !GameInfo.UtilizandoGamepad() ? VisualDaLegenda.TECLADO
        : GameInfo.VisualDeConsole() ? VisualDaLegenda.CONSOLE : VisualDaLegenda.GAMEPAD;

    /// <summary>The action a console button of the legends stands for (null for NENHUM and the triggers).</summary>
    public static Acao? AcaoDoBotao(BotoesOUYA b)
    {
        for (int i = 0; i < tabela.Length; i++)
            if (tabela[i].BotaoDoConsole == b && b != BotoesOUYA.NENHUM) return tabela[i].Acao;
        return null;
    }

    /// <summary>The icon style of a legend button; the empty name for buttons that have none.</summary>
    public static string EstiloDoBotao(BotoesOUYA b) => b switch
    {
        BotoesOUYA.O => "btO",
        BotoesOUYA.U => "btU",
        BotoesOUYA.Y => "btY",
        BotoesOUYA.A => "btA",
        _ => "",
    };

    /// <summary>The icon style (skin "Skins/Ouya") of an action's button in a look; "tecla" is a keycap with <see cref="RotuloDaTecla"/> on it.</summary>
    public static string EstiloDoIcone(Acao a, VisualDaLegenda visual)
    {
        var l = tabela[(int)a];
        switch (visual)
        {
            case VisualDaLegenda.CONSOLE when l.BotaoDoConsole != BotoesOUYA.NENHUM:
                return EstiloDoBotao(l.BotaoDoConsole) is { Length: > 0 } e ? e : EstiloDoPad(l);
            case VisualDaLegenda.CONSOLE:
            case VisualDaLegenda.GAMEPAD:
                return EstiloDoPad(l);
            default:
                return EstiloTecla;
        }
    }

    public const string EstiloTecla = "tecla";

    /// <summary>The icon a screen draws for an action in its own legend (the action counts as named in this frame).</summary>
    public static string IconeDaLegenda(Acao a, VisualDaLegenda visual)
    {
        AcoesDoQuadro.Nomeada(a);
        return EstiloDoIcone(a, visual);
    }

    /// <summary>The text on the keycap of an action: its first key.</summary>
    public static string RotuloDaTecla(Acao a)
    {
        var teclas = Teclas(a);
        return teclas.Length > 0 ? NomeDaTecla(teclas[0]) : "";
    }

    /// <summary>What a keycap reads for a key (made once per key: legends ask for it every frame).</summary>
    public static string NomeDaTecla(Key k) =>
        (uint)k < (uint)nomesDasTeclas.Length ? nomesDasTeclas[(int)k] ??= EscreverNomeDaTecla(k) : EscreverNomeDaTecla(k);

    private static readonly string?[] nomesDasTeclas = new string?[(int)Key.Count];

    private static string EscreverNomeDaTecla(Key k) => k switch
    {
        Key.Enter => "Enter",
        Key.Escape => "Esc",
        Key.Space => "Space",
        Key.Backspace => "Bksp",
        Key.Tab => "Tab",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Left => "Left",
        Key.Right => "Right",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (k - Key.Alpha0))).ToString(),
        >= Key.F1 and <= Key.F12 => "F" + (1 + (k - Key.F1)),
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        _ => k.ToString(),
    };

    /// <summary>The pad's own label style for a row's first pad button (face buttons as on the common pads: A, B, X, Y).</summary>
    private static string EstiloDoPad(LigacaoDeAcao l) => l.BotoesDoPad.Length == 0 ? "" : l.BotoesDoPad[0] switch
    {
        GamepadButton.South => "padA",
        GamepadButton.East => "padB",
        GamepadButton.West => "padX",
        GamepadButton.North => "padY",
        GamepadButton.LeftBumper => "btL1",
        GamepadButton.RightBumper => "btR1",
        GamepadButton.Start => "padStart",
        _ => "",
    };

    /// <summary>The engine's bindings for this table: one virtual button per action and the two axes.</summary>
    public static InputBindings ParaOMotor()
    {
        var b = new InputBindings();
        foreach (var l in tabela)
            b.Buttons.Add(new InputBindings.ButtonBinding
            {
                Name = l.Nome, Keys = Teclas(l.Acao), MouseButtons = l.BotoesDoMouse, PadButtons = l.BotoesDoPad,
                PadAxis = l.EixoDoPad, PadAxisSign = l.SentidoDoEixo,
            });
        LigacaoDeAcao esq = Ligacao(Acao.ESQUERDA), dir = Ligacao(Acao.DIREITA), cima = Ligacao(Acao.CIMA), baixo = Ligacao(Acao.BAIXO);
        b.Axes.Add(new InputBindings.AxisBinding
        {
            Name = EixoHorizontal, Negative = esq.Teclas, Positive = dir.Teclas, PadAxis = dir.EixoDoPad,
            PadNegative = esq.BotoesDoPad[0], PadPositive = dir.BotoesDoPad[0],
        });
        b.Axes.Add(new InputBindings.AxisBinding
        {
            Name = EixoVertical, Negative = baixo.Teclas, Positive = cima.Teclas, PadAxis = cima.EixoDoPad, InvertPadAxis = true,
            PadNegative = baixo.BotoesDoPad[0], PadPositive = cima.BotoesDoPad[0],
        });
        return b;
    }

    private static LigacaoDeAcao[] CriarTabela()
    {
        var t = new LigacaoDeAcao[]
        {
            new() { Acao = Acao.CONFIRMAR, Nome = "Submit", Teclas = new[] { Key.Enter }, BotoesDoPad = new[] { GamepadButton.South }, BotaoDoConsole = BotoesOUYA.O },
            new() { Acao = Acao.VOLTAR, Nome = "Back", Teclas = new[] { Key.Escape, Key.Backspace }, BotoesDoPad = new[] { GamepadButton.East, GamepadButton.Back }, BotaoDoConsole = BotoesOUYA.A },
            new() { Acao = Acao.CIMA, Nome = "Up", Teclas = new[] { Key.Up, Key.W }, BotoesDoPad = new[] { GamepadButton.DpadUp }, EixoDoPad = 1, SentidoDoEixo = -1 },
            new() { Acao = Acao.BAIXO, Nome = "Down", Teclas = new[] { Key.Down, Key.S }, BotoesDoPad = new[] { GamepadButton.DpadDown }, EixoDoPad = 1, SentidoDoEixo = 1 },
            new() { Acao = Acao.ESQUERDA, Nome = "Left", Teclas = new[] { Key.Left, Key.A }, BotoesDoPad = new[] { GamepadButton.DpadLeft }, EixoDoPad = 0, SentidoDoEixo = -1 },
            new() { Acao = Acao.DIREITA, Nome = "Right", Teclas = new[] { Key.Right, Key.D }, BotoesDoPad = new[] { GamepadButton.DpadRight }, EixoDoPad = 0, SentidoDoEixo = 1 },
            new() { Acao = Acao.PAUSAR, Nome = "Pause", Teclas = new[] { Key.P, Key.Escape }, BotoesDoPad = new[] { GamepadButton.Start } },
            new() { Acao = Acao.PULAR, Nome = "Jump", Teclas = new[] { Key.Space, Key.Up, Key.W }, BotoesDoPad = new[] { GamepadButton.South }, BotaoDoConsole = BotoesOUYA.O },
            new() { Acao = Acao.SECUNDARIA, Nome = "Fire1", Teclas = new[] { Key.X }, BotoesDoPad = new[] { GamepadButton.West }, BotaoDoConsole = BotoesOUYA.U },
            new() { Acao = Acao.TERCIARIA, Nome = "Fire2", Teclas = new[] { Key.C }, BotoesDoPad = new[] { GamepadButton.North }, BotaoDoConsole = BotoesOUYA.Y },
            new() { Acao = Acao.BUMPER_ESQUERDO, Nome = "L Bumper", Teclas = new[] { Key.Q }, BotoesDoPad = new[] { GamepadButton.LeftBumper }, BotaoDoConsole = BotoesOUYA.L1 },
            new() { Acao = Acao.BUMPER_DIREITO, Nome = "R Bumper", Teclas = new[] { Key.E }, BotoesDoPad = new[] { GamepadButton.RightBumper }, BotaoDoConsole = BotoesOUYA.R1 },
            new() { Acao = Acao.PAGINA_ACIMA, Nome = "Page Up", Teclas = new[] { Key.PageUp } },
            new() { Acao = Acao.PAGINA_ABAIXO, Nome = "Page Down", Teclas = new[] { Key.PageDown } },
        };
        for (int i = 0; i < t.Length; i++)
            if ((int)t[i].Acao != i) throw new InvalidOperationException($"input map row {i} is {t[i].Acao}");
        return t;
    }
}
