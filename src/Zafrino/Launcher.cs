using System.Globalization;
using Zafrino.Cli;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;
using Zafrino.Game.Scenes;
using Zafrino.Game;
using Zafrino.Game.Session;

namespace Zafrino;

/// <summary>Sets up the process (data folder, preferences, log, seed, content) and hands over to a host.</summary>
public static class Launcher
{
    /// <summary>Game seconds a headless run lasts when no --seconds is given.</summary>
    public const double DefaultHeadlessSeconds = 900;

    public static int Run(LaunchOptions options)
    {
        // before anything is printed: without a window, the reason is the only line
        Zafrino.Engine.Raylib.Platform.DisplayConnection? display = null;
        if (!options.Headless && (display = Zafrino.Engine.Raylib.DesktopHost.OpenDisplay()) is null) return 2;
        if (display is not null) Zafrino.Engine.Raylib.Diagnostics.LaunchStages.Mark("display");
        try
        {
            return Run(options, display);
        }
        finally
        {
            display?.Dispose();
        }
    }

    /// <summary>What the set-up gives the run: the data folder (held while the process runs) and the world with its content.</summary>
    private sealed class SetUp : IDisposable
    {
        public int? ExitCode;
        public string DataDir = "";
        public DataFolderLock? FolderLock;
        public World? World;
        public string? FirstScene;

        public void Dispose() => FolderLock?.Dispose();
    }

    private static int Run(LaunchOptions options, Zafrino.Engine.Raylib.Platform.DisplayConnection? display)
    {
        using var signals = new QuitSignals();
        SetUp setUp;
        bool windowOpen = false;
        if (display is null) setUp = SetUpProcess(options);
        else
        {
            // the window opens on this thread (the window library's) while the set-up, which needs
            // no window, runs beside it; the world is then handed to this thread
            UseSavedWindow(options);
            var beside = Task.Factory.StartNew(() => SetUpProcess(options), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            windowOpen = Zafrino.Engine.Raylib.DesktopHost.OpenWindow(options.Width, options.Height, display, !options.NoSmoothing);
            setUp = beside.GetAwaiter().GetResult();
            if (setUp.World is not null) World.Current = setUp.World;
        }
        using var held = setUp;
        if (setUp.ExitCode is { } failed)
        {
            if (windowOpen) Zafrino.Engine.Raylib.DesktopHost.CloseWindow();
            return failed;
        }
        var world = setUp.World!;
        signals.Attach(world);
        string firstScene = setUp.FirstScene!;
        Zafrino.Engine.Raylib.Diagnostics.LaunchStages.Mark(display is null ? "setup" : "setup beside it");

        if (options.RecordAudio is { } wav && !StartRecording(world, wav))
        {
            if (windowOpen) Zafrino.Engine.Raylib.DesktopHost.CloseWindow();
            return 2;
        }
        int code;
        bool saveFailed = false;
        var final = new FinalSave();
        try
        {
            code = options.Headless ? RunHeadless(world, options, firstScene) : RunDesktop(world, options, firstScene, display, final);
        }
        finally
        {
            saveFailed = !final.Run();
        }
        // quit by a signal: the shell's code for it, once the profile is saved
        if (signals.ExitCode is { } bySignal) return bySignal;
        // a second copy that played a run could save none of it
        if (GameSetup.CorridasPerdidas())
        {
            Console.Error.WriteLine($"Zafrino: {ResumoDaCorrida.CorridasTerminadas} run(s) played here were not saved: another Zafrino owns {Prefs.Store.Folder}");
            saveFailed = true;
        }
        // a failed final save is a failure of the whole session, whatever the session itself said
        return saveFailed && code == 0 ? 1 : code;
    }

    /// <summary>What every way out does once: the recording closed, the profile saved and written, the log closed.</summary>
    private sealed class FinalSave
    {
        private int done;
        private bool saved = true;

        /// <summary>False when the save failed; a second call does nothing and says the same.</summary>
        public bool Run()
        {
            if (Interlocked.Exchange(ref done, 1) != 0) return saved;
            if (Engine.Audio.AudioRecording.Stop() is { } r)
            {
                if (r.Failure is null) Log.Info($"audio recorded to {r.Path}: {r.Frames / (double)r.SampleRate:0.0} s");
                else Log.Error($"audio recording {r.Path} is incomplete: {r.Frames / (double)r.SampleRate:0.0} s written before it failed ({r.Failure})");
            }
            saved = GameSetup.Shutdown();
            // a save handed to the writer thread during play is waited for; one that failed left the store dirty, so it is written again here
            Prefs.Store.WaitForWrites();
            if (saved && Prefs.Store.IsDirty) saved = Prefs.Flush();
            if (!saved)
            {
                Log.Error("the final save failed; progress since the last good save is lost");
                Console.Error.WriteLine($"Zafrino: your progress could not be saved to {Prefs.Store.FilePath} (see the lines above)");
            }
            Log.CloseFile();
            return saved;
        }
    }

    /// <summary>The data folder, log, preferences, seed and content: everything before the first scene, none of it needing a window (in a window, run beside it as it opens).</summary>
    private static SetUp SetUpProcess(LaunchOptions options)
    {
        var setUp = new SetUp { DataDir = DataDirOf(options) };
        var dataDir = setUp.DataDir;
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Zafrino: cannot use the data folder {dataDir}: {e.Message}");
            setUp.ExitCode = 2;
            return setUp;
        }
        setUp.FolderLock = DataFolderLock.TryAcquire(dataDir, out bool another, out string? why);
        // a second instance on the same folder plays, but writes neither the profile nor the log
        if (another)
            Console.Error.WriteLine(why is null or "another instance holds it"
                ? $"Zafrino: another Zafrino is already using the data folder {dataDir}; this one will not save anything"
                : $"Zafrino: another Zafrino may be using the data folder {dataDir} ({why}; remove it if no other Zafrino runs); this one will not save anything");
        else Log.OpenFile(Path.Combine(dataDir, "zafrino.log"));
        Log.Info($"Zafrino starting; data folder {dataDir}");
        Prefs.Store = new PreferencesStore(Path.Combine(dataDir, PreferencesStore.DefaultFileName)) { ReadOnly = another };
        if (!another) Prefs.Store.RemoveLeftoverTemporaryFiles();
        // what the window paints by code is kept for the next launch (headless runs paint nothing)
        if (!options.Headless) Engine.Rendering.Texture.DiskCache = new Engine.Rendering.PaintedImageCache(Path.Combine(dataDir, "cache", "images")) { ReadOnly = another };
        Rand.Seed(options.Seed ?? Environment.TickCount);
        Resources.AddFileRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));

        setUp.World = new World();
        GameSetup.Install(new GameLaunch
        {
            Language = options.Language,
            StartRun = options.StartRun,
            CorridaDoDia = options.Daily,
            Autopilot = options.Autopilot,
            Runs = options.Runs,
            Gamepad = options.Gamepad,
            AbrirMenu = options.OpenMenu,
            ConcederMoedas = options.GrantCoins,
            ConcederEsmeraldas = options.GrantEmeralds,
            PartesDoCamelo = options.CamelParts,
            DataFolder = dataDir,
            Hoje = options.Date,
            Patrocinio = options.Sponsor,
            AltoContraste = options.HighContrast,
            Brinde = options.Gift,
            Montaria = options.Mount,
        });

        setUp.FirstScene = options.Demo ? Demo.DemoScene.Install()
            : options.Gallery ? (options.GalleryAccessories ? Game.Scenes.Gallery.GaleriaDeAcessorios.Instalar() : Game.Scenes.Gallery.Galeria.Instalar())
            : options.ViewerModel is not null ? Game.Scenes.Viewer.Visualizador.Preparar(options.ViewerModel, options.ViewerClip, options.ViewerWear)
            : WithSplash(options) ? GameSetup.SplashScene
            : GameSetup.FirstScene;
        if (setUp.FirstScene is null) setUp.ExitCode = 2;
        // beside the opening window, what the game scene's load would build first
        else if (!options.Headless && setUp.FirstScene == GameSetup.FirstScene)
        {
            Game.Content.Models.ModelosDoJogo.Preparar();
            Game.Content.Skins.SkinContent.Preparar();
        }
        return setUp;
    }

    /// <summary>
    /// A plain launch in the window opens on the splash, which loads the game scene; the game's
    /// instruments (--headless, --start-run, --input-script, --open-menu, and the modes that are not
    /// the game) start in their scene at once, so their timing stays as it was.
    /// </summary>
    private static bool WithSplash(LaunchOptions options) =>
        !options.Headless && !options.StartRun && options.InputScript is null && options.OpenMenu is null;

    private static string DataDirOf(LaunchOptions options) =>
        options.ProfileDir is not null ? Path.GetFullPath(options.ProfileDir) : DataFolder.Default();

    /// <summary>Without --size or --fullscreen the window opens as it was when the game last closed.</summary>
    private static void UseSavedWindow(LaunchOptions options)
    {
        if (options.WindowGiven) return;
        try
        {
            var file = Path.Combine(DataDirOf(options), PreferencesStore.DefaultFileName);
            var saved = Game.Profile.AjustesDoDesktop.JanelaSalva(
                PreferencesStore.PeekString(file, Game.Profile.AjustesDoDesktop.ChaveJanela),
                PreferencesStore.PeekString(file, Game.Profile.AjustesDoDesktop.ChaveTelaCheia));
            options.Width = saved.largura;
            options.Height = saved.altura;
            options.Fullscreen = saved.telaCheia;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
    }

    private static bool StartRecording(World world, string path)
    {
        try
        {
            Engine.Audio.AudioRecording.Start(world, Path.GetFullPath(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Zafrino: cannot write the audio recording {path}: {e.Message}");
            return false;
        }
    }

    private static int RunHeadless(World world, LaunchOptions options, string firstScene)
    {
        Device.IsHeadless = true;
        world.Headless = true;
        SceneManager.Load(firstScene);
        var host = new HeadlessHost(world);
        if (options.AllocWindow is { } w) host.AllocationWindow = new AllocationWindow(w.From, w.To);
        // a scripted launch goes on until the script quits (or --seconds), whatever the runs do
        // (headless there are no devices beneath it; the script goes with the launch)
        if (options.InputScript is { } script)
            Engine.Input.Input.Backend = new Engine.Input.InputScriptBackend(new Engine.Input.ScriptedInputBackend(), script, () => world.Clock.UnscaledTime);
        RunStats stats;
        try { stats = host.Run(options.Seconds ?? DefaultHeadlessSeconds, options.InputScript is null ? GameSetup.RunFinished : null); }
        finally { if (options.InputScript is not null) Engine.Input.Input.Backend = new Engine.Input.ScriptedInputBackend(); }
        if (host.AllocationWindow is { } window) ReportAllocatingFrames(window);
        Console.Out.WriteLine(RunSummary.ToJson(stats));
        return 0;
    }

    private static void ReportAllocatingFrames(AllocationWindow window)
    {
        foreach (var s in window.Spikes)
        {
            if (s.Bytes > 0)
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated: {s.Bytes} bytes in the frame ending at {s.Time:F3} s"));
            if (s.RuntimeBytes > 0)
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"runtime: its cast cache took a new table of {s.RuntimeBytes} bytes in the frame ending at {s.Time:F3} s (not counted)"));
        }
        if (window.UnlistedSpikes > 0) Console.Error.WriteLine($"allocated: {window.UnlistedSpikes} more frames not listed");
    }

    private static int RunDesktop(World world, LaunchOptions options, string firstScene, Zafrino.Engine.Raylib.Platform.DisplayConnection? display, FinalSave final)
    {
        Device.IsHeadless = false;
        Zafrino.Engine.Raylib.Gui.GuiPainter.Install();
        return Zafrino.Engine.Raylib.DesktopHost.Run(world, new Zafrino.Engine.Raylib.DesktopOptions
        {
            Width = options.Width,
            Height = options.Height,
            Fullscreen = options.Fullscreen,
            FirstScene = firstScene,
            Seconds = options.Seconds,
            ScreenshotFile = options.ScreenshotFile,
            ScreenshotAt = options.ScreenshotAt,
            Bench = options.Bench,
            SmoothEdges = !options.NoSmoothing,
            RecordFramesFolder = options.RecordFramesFolder,
            DataFolder = world is null ? "" : Prefs.Store.Folder ?? "",
            FastForwarding = options.FastForward is { } d ? () => GameSetup.AvancandoAte((float)d) : null,
            Display = display,
            WrapInput = options.InputScript is { } script
                ? devices => new Engine.Input.InputScriptBackend(devices, script, () => world!.Clock.UnscaledTime)
                : null,
            // the X server is gone (a logout, the window destroyed from outside): no frame will come again
            DisplayLost = () => final.Run(),
            // a window asked for on the command line is this launch's only: the kept one stays
            OnClosing = options.WindowGiven ? null : Game.Profile.AjustesDoDesktop.GuardarJanela,
        });
    }
}
