using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Profile;

namespace Zafrino.Game;

/// <summary>Registers the game's components, templates and scenes with the engine.</summary>
public static class GameSetup
{
    /// <summary>The scene a launch starts in.</summary>
    public const string FirstScene = "Jogo";

    public static GameLaunch Launch { get; private set; } = new();

    public static void Install(GameLaunch launch)
    {
        Launch = launch;
        ComponentRegistry.RegisterAssembly(typeof(GameSetup).Assembly);
        Content.Models.ModelosDoJogo.Registrar();
        Content.Skins.SkinContent.Install();
        SceneManager.Register(FirstScene, BuildGameScene);
    }

    /// <summary>Whether a headless run is over (the run ended); the host stops then.</summary>
    public static bool RunFinished() => false;

    /// <summary>Called by the launcher at exit: the profile is written to disk.</summary>
    public static void Shutdown() => PerfilNaPartida.Encerrar();

    private static void BuildGameScene()
    {
        PerfilNaPartida.Iniciar(Launch);
        // the game scene's content arrives with the session; for now it holds only its root
        _ = new GameObject("Jogo");
    }
}
