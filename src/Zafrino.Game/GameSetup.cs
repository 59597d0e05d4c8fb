using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Scenes;
using Zafrino.Game.Content.Track;
using Zafrino.Game.Profile;
using Zafrino.Game.Session;

namespace Zafrino.Game;

/// <summary>Registers the game's components, templates and scenes with the engine.</summary>
public static class GameSetup
{
    /// <summary>The scene a launch starts in.</summary>
    public const string FirstScene = "Jogo";

    /// <summary>Gravity of the whole game, tuned with the jump forces (see docs/architecture.md).</summary>
    public static readonly System.Numerics.Vector3 Gravidade = new(0, -30f, 0);

    public static GameLaunch Launch { get; private set; } = new();

    /// <summary>A headless run stops at the final death instead of reloading for the next run.</summary>
    public static bool ParaNoFimDaCorrida
    {
        get => paraNoFim ?? Engine.Hosting.Device.IsHeadless;
        set => paraNoFim = value;
    }

    private static bool? paraNoFim;

    private static bool registrado;

    public static void Install(GameLaunch launch)
    {
        Launch = launch;
        Engine.Physics.Physics.Gravity = Gravidade;
        if (!registrado)
        {
            registrado = true;
            ComponentRegistry.RegisterAssembly(typeof(GameSetup).Assembly);
            Content.Skins.SkinContent.Install();
            Content.Music.MusicaDoJogo.Registrar();
            Content.Models.ModelosDoJogo.Registrar();
            EfeitosDoMapa.Registrar();
            Content.Items.ItensDoJogo.Registrar();
            ObstaculosDoMapa.Registrar();
            BlocosDoMapa.Registrar();
            SceneManager.Register(FirstScene, BuildGameScene);
        }
        ResumoDaCorrida.RegistrarNoResumo();
    }

    /// <summary>Whether a headless run is over (the run ended); the host stops then.</summary>
    public static bool RunFinished() => GameManager.GetGameManager() is { FimDeJogoAlcancado: true };

    /// <summary>True while a run has not yet reached distance <paramref name="d"/> (--fast-forward).</summary>
    public static bool AvancandoAte(float d)
    {
        var ps = Player.PlayerStatus.GetInstance();
        if (ps is null || ps.EstaMorto() || GameManager.GetGameManager() is not { CorridaComecou: true }) return false;
        return ps.GetDistanciaPercorrida() < d;
    }

    /// <summary>Called by the launcher at exit: the profile is written to disk.</summary>
    public static void Shutdown() => PerfilNaPartida.Encerrar();

    private static void BuildGameScene()
    {
        PerfilNaPartida.Iniciar(Launch);
        CenaJogo.Construir();
    }
}
