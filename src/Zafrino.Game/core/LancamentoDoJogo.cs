namespace Zafrino.Game.Core;

/// <summary>
/// The launch a world runs: what the launcher asked for (<see cref="GameLaunch"/>) and what of it
/// is used only once, kept by the world.
/// </summary>
public sealed class LancamentoDoJogo
{
    /// <summary>The game scene: a launch with --start-run, --headless or another instrument starts in it.</summary>
    public const string CenaDoJogo = "Jogo";

    private static readonly GameLaunch semLancamento = new();

    private LancamentoDoJogo(GameLaunch pedido) { Pedido = pedido; }

    public GameLaunch Pedido { get; }
    private bool inicioUsado, subMenuUsado;

    /// <summary>What the launcher told the game about this launch (defaults before any launch starts).</summary>
    public static GameLaunch Atual => MundoDoJogo.Existe ? MundoDoJogo.Atual.Obter<LancamentoDoJogo>()?.Pedido ?? semLancamento : semLancamento;

    /// <summary>Makes <paramref name="pedido"/> the launch of <paramref name="mundo"/>.</summary>
    public static void Iniciar(MundoDoJogo mundo, GameLaunch pedido) => mundo.Publicar(new LancamentoDoJogo(pedido));

    private static LancamentoDoJogo? Este => MundoDoJogo.Atual.Obter<LancamentoDoJogo>();

    /// <summary>--start-run starts the launch's first run only; a later load of the game scene waits in the menu unless it is a retry.</summary>
    public static bool IniciarCorridaAoCarregar()
    {
        if (Este is not { Pedido.StartRun: true, inicioUsado: false } uso) return false;
        uso.inicioUsado = true;
        if (uso.Pedido.CorridaDoDia) Zafrino.Game.Core.CorridaDoDia.Pedir();
        return true;
    }

    /// <summary>--open-menu: the sub-menu that the launch's first main menu opens, once; null after that, or without it.</summary>
    public static string? SubMenuAoCarregar()
    {
        if (Este is not { Pedido.AbrirMenu: { } subMenu, subMenuUsado: false } uso) return null;
        uso.subMenuUsado = true;
        return subMenu;
    }
}
