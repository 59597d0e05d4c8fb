using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.EndOfRun;
using Zafrino.Game.Pista;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Session;

namespace Zafrino.Game.Scenes;

/// <summary>Registers the game's components, templates and scenes with the engine.</summary>
public static class GameSetup
{
    /// <summary>The game scene: a launch with --start-run, --headless or another instrument starts in it.</summary>
    public const string FirstScene = LancamentoDoJogo.CenaDoJogo;

    /// <summary>The scene a plain launch in the window starts in: the splash, which loads the game scene.</summary>
    public const string SplashScene = CenaSplash.Nome;

    /// <summary>Gravity of the whole game, tuned with the jump forces (see docs/architecture.md).</summary>
    public static readonly System.Numerics.Vector3 Gravidade = new(0, -30f, 0);

    // the engine's registries are filled once per process, by the first launch on any thread
    private static readonly object registro = new();
    private static bool registrado;

    /// <summary>Starts a launch in the current world: its settings, the input map, and (once per process) the game's content and scenes.</summary>
    public static void Install(GameLaunch launch)
    {
        var mundo = MundoDoJogo.Atual;
        LancamentoDoJogo.Iniciar(mundo, launch);
        Engine.Physics.Physics.Gravity = Gravidade;
        Core.MapaDeEntrada.Instalar();
        Core.GameInfo.SetVisualDeConsole(launch.Gamepad);
        lock (registro) Registrar();
        ResumoDaCorrida.NovoLancamento(mundo);
        TelasVistas.NovoLancamento(mundo);
        SceneManager.Register(TelaDePontos.CenaDeLoading, CenaAnuncios.Construir);
    }

    private static void Registrar()
    {
        if (!registrado)
        {
            registrado = true;
            ComponentRegistry.RegisterAssembly(typeof(GameSetup).Assembly);
            Content.Skins.SkinContent.Install();
            Content.Music.MusicaDoJogo.Registrar();
            Content.Sounds.SonsDaInterface.Registrar();
            Content.Sounds.SonsDaTelaDePontos.Registrar();
            Content.Models.ModelosDoJogo.Registrar();
            EfeitosDoMapa.Registrar();
            Effects.EfeitosDeReviver.Registrar();
            Effects.EstrelasDaPaulada.Registrar();
            TrollDoJogo.Registrar();
            ItensDoJogo.Registrar();
            Content.Sounds.SonsDoCorpo.Registrar();
            Content.Sounds.SonsDeQuebra.Registrar();
            Accessories.CatalogoDeAcessorios.Registrar();
            ObstaculosDoMapa.Registrar();
            CaminhaoDosHaters.Registrar();
            BlocosDoMapa.Registrar();
            SceneManager.Register(FirstScene, BuildGameScene);
            SceneManager.Register(CenaSplash.Nome, CenaSplash.Construir);
            // what the game scene needs that can be made off the main thread
            SceneManager.RegisterPreparation(FirstScene, PreparacaoDoJogo.Passos());
        }
        ResumoDaCorrida.RegistrarNoResumo();
        TelasVistas.RegistrarNoResumo();
    }

    /// <summary>Whether a headless session is over: the runs asked for (--runs, one by default) have gone through the end-of-run screen.</summary>
    public static bool RunFinished() => !ResumoDaCorrida.MaisCorridasPedidas();

    /// <summary>
    /// True while a run has not yet reached distance <paramref name="d"/> (--fast-forward). A tip box
    /// or the pause waits for the player, so the drawing starts there rather than never.
    /// </summary>
    public static bool AvancandoAte(float d)
    {
        var ps = Player.PlayerStatus.GetInstance();
        if (ps is null || ps.EstaMorto() || GameManager.GetGameManager() is not { CorridaComecou: true }) return false;
        if (Player.MenuInGame.Pausado() || Player.MenuInGame.PausaExterna()) return false;
        return ps.GetDistanciaPercorrida() < d;
    }

    /// <summary>Whether runs were played that no save kept: another copy of the game owns the profile.</summary>
    public static bool CorridasPerdidas() => Engine.Storage.Prefs.Store.ReadOnly && ResumoDaCorrida.CorridasTerminadas > 0;

    /// <summary>Called by the launcher at exit: the profile is written to disk. False when that failed.</summary>
    public static bool Shutdown()
    {
        if (MundoDoJogo.Existe) Services.RegistroDeAnalytics.Atual.Gravar();
        return PerfilNaPartida.Encerrar();
    }

    private static void BuildGameScene()
    {
        // the launch's one profile, on the process's preferences store, handed to this world
        PerfilNaPartida.Iniciar(LancamentoDoJogo.Atual, Engine.Storage.Prefs.Store);
        AvisoDeSave.Instalar();
        ContornoDoFoco.Instalar();
        UsarServicoLocal();
        // --sponsor: this world's videos are the local sponsor's cards
        if (LancamentoDoJogo.Atual.Patrocinio && Services.AnunciosHelper.Servico is Services.SemVideos)
            Services.AnunciosHelper.UsarServico(new Services.PatrocinioLocal(Menus.CartaoDoPatrocinador.Abrir));
        CenaJogo.Construir();
    }

    /// <summary>
    /// A launch with a data folder talks to the local game service kept there, unless the world
    /// already has a service (a test's); a second copy of the game on the folder only reads it.
    /// </summary>
    private static void UsarServicoLocal()
    {
        if (LancamentoDoJogo.Atual.DataFolder.Length == 0 || Services.PlataformasSociais.Servico is not Services.ServicoDesconectado) return;
        bool somenteLeitura = Engine.Storage.Prefs.Store.ReadOnly;
        Services.PlataformasSociais.UsarServico(Services.ServicoLocal.DoJogo(LancamentoDoJogo.Atual.DataFolder, somenteLeitura));
    }
}
