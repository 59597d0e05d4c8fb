using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Scenes;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

/// <summary>The real game scene in a headless world with an empty profile, stepped at 1/60 s.</summary>
public sealed class CenaDeTeste
{
    /// <summary>A day out of the gift's season, so that no test depends on today's date.</summary>
    public static readonly DateOnly DiaComum = new(2026, 6, 15);

    /// <param name="arquivoDePreferencias">a preferences file to start from (a restart of the game), instead of empty ones in memory</param>
    /// <param name="dicas">false: the tips switched off (the run's own tests play without a first run's tips)</param>
    public CenaDeTeste(bool iniciar = false, bool autopilot = false, int seed = 1, int runs = 1, DateOnly? hoje = null, string? abrirMenu = null,
        string? arquivoDePreferencias = null, string? idioma = null, string? brinde = null, bool patrocinio = false,
        string cena = GameSetup.FirstScene, bool dicas = true, string? montaria = null, IReadOnlyList<string>? partesDoCamelo = null, bool altoContraste = false)
    {
        Resources.AddFileRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));
        // a world of its own, as a launch makes it, whatever world this thread ran before; then what a
        // launcher hands it: the preferences, the seed, the input and the device. As the headless host
        // runs it: no window, so nothing is laid out for drawing.
        World = World.Fresh();
        World.RethrowHookExceptions = true;
        World.Headless = true;
        Prefs.Store = arquivoDePreferencias is null ? new PreferencesStore() : new PreferencesStore(arquivoDePreferencias);
        Rand.Seed(seed);
        Input.Backend = Entrada;
        Entrada.Next.MousePosition = new(1, 1); // a pointer the window knows, so a later move is a use of the mouse
        Device.IsHeadless = true;
        Device.Services = new NullDeviceServices { ScreenWidth = 1280, ScreenHeight = 800 };
        Host = new HeadlessHost(World);
        // the launch keeps a profile the world already has
        if (!dicas) PlayerInfo.GetPlayerInfo().GetOpcoes().SetDicas(false);
        GameSetup.Install(new GameLaunch { StartRun = iniciar, Autopilot = autopilot, Runs = runs, Hoje = hoje ?? DiaComum, AbrirMenu = abrirMenu, Language = idioma,
            Brinde = brinde, Patrocinio = patrocinio, Montaria = montaria, PartesDoCamelo = partesDoCamelo, AltoContraste = altoContraste });
        SceneManager.Load(cena);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public ScriptedInputBackend Entrada { get; } = new();

    public GameManager Sessao => GameManager.GetGameManager()!;
    public PlayerStatus Status => PlayerStatus.GetInstance()!;
    public GameObject Jogador => Sessao.jogador!;

    /// <summary>A retried run (the wake-up skipped) with control handed over and nothing on the track (and, unless asked, no tips).</summary>
    public static CenaDeTeste Correndo(DateOnly? hoje = null, string? arquivoDePreferencias = null, bool dicas = false)
    {
        var cena = new CenaDeTeste(hoje: hoje, arquivoDePreferencias: arquivoDePreferencias, dicas: dicas);
        GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.EsvaziarPista();
        return cena;
    }

    /// <summary>Switches off the obstacles on the track and empties the pools, so none are placed.</summary>
    public void EsvaziarPista()
    {
        Sessao.DestruirObstaculos();
        Sessao.Pista.TrocarPools(Array.Empty<GameObject>(), Array.Empty<GameObject>(), Array.Empty<GameObject>());
    }

    public void Passos(int frames = 1) => Host.Step(frames);
    public void Segundos(float s) => Host.Step((int)MathF.Round(s * 60f));

    /// <summary>Steps until the condition holds (or the time runs out); true when it held.</summary>
    public bool Ate(Func<bool> condicao, float maxSegundos)
    {
        for (int i = 0; i < maxSegundos * 60f; i++)
        {
            if (condicao()) return true;
            Host.Step();
        }
        return condicao();
    }

    public void Pressionar(Key k, bool pressionado) => Entrada.Next.Keys[(int)k] = pressionado;
}
