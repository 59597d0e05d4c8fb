using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;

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
        Content.Skins.SkinContent.Install();
        SceneManager.Register(FirstScene, BuildGameScene);
    }

    /// <summary>Whether a headless run is over (the run ended); the host stops then.</summary>
    public static bool RunFinished() => false;

    public static void Shutdown() { }

    private static void BuildGameScene()
    {
        // the game scene's content arrives with the session; for now it holds only its root
        _ = new GameObject("Jogo");
    }
}
