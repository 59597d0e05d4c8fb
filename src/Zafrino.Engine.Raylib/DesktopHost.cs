using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Raylib.Audio;
using Zafrino.Engine.Raylib.Diagnostics;
using Zafrino.Engine.Raylib.Gui;
using Zafrino.Engine.Raylib.Input;
using Zafrino.Engine.Raylib.Platform;
using Zafrino.Engine.Raylib.Rendering;
using Zafrino.Engine.Raylib.Text;
using Zafrino.Engine.Scenes;
using RL = Raylib_cs.Raylib;
using EngineCamera = Zafrino.Engine.Rendering.Camera;
using EngineInput = Zafrino.Engine.Input.Input;
using RColor = Raylib_cs.Color;

namespace Zafrino.Engine.Raylib;

/// <summary>
/// Runs a world in a desktop window. Each frame: the devices are polled, the world runs one frame,
/// the listener follows the main camera and the sound is topped up, then the scene is drawn from
/// the main camera and the overlay painters draw in screen space (the GUI).
/// </summary>
public static class DesktopHost
{
    /// <summary>Called every frame after the 3D scene, in screen pixels (y down), inside the frame's drawing.</summary>
    public static readonly List<Action> OverlayPainters = new();

    /// <summary>Longest frame the world is told about: a stall does not turn into a jump across the track.</summary>
    public const float MaxFrameDelta = 0.1f;

    /// <summary>Seconds a --bench run lasts when no --seconds is given.</summary>
    public const double DefaultBenchSeconds = 12;

    private static bool windowTried;
    private static bool smoothEdgesAsked = true;

    /// <summary>
    /// The window's flags. "Always run" keeps raylib from holding the loop while the window is
    /// minimised, so the host sees the minimise and the focus loss and the run pauses; the host
    /// idles on its own while minimised instead (<see cref="WindowStateWatch"/>).
    /// </summary>
    internal const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;

    /// <summary>
    /// Opens the window on the calling thread, which then runs it, on the display checked by
    /// <see cref="OpenDisplay"/> (its connection is let go once the window holds its own). False,
    /// said in one line on standard error, when it could not be opened.
    /// </summary>
    public static bool OpenWindow(int width, int height, DisplayConnection display, bool smoothEdges = true)
    {
        windowTried = true;
        smoothEdgesAsked = smoothEdges;
        // raylib writes its own log to standard output, which belongs to the run summary; our log says what matters.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        // multisampling is a wish: where no such window format exists the closest one is taken, and the
        // smoothing pass stands in; a software renderer is not asked (its multisampled window blends
        // nothing and makes every frame dearer)
        RL.SetConfigFlags(smoothEdges && !GlxProbe.SoftwareRenderer ? WindowFlags | ConfigFlags.Msaa4xHint : WindowFlags);
        // the probe's connection is let go only once the window holds its own (see DisplayCheck)
        try { RL.InitWindow(Math.Max(320, width), Math.Max(200, height), "Zafrino"); }
        finally { display.Dispose(); }
        LaunchStages.Mark("window");
        if (RL.IsWindowReady()) return true;
        Console.Error.WriteLine("no display: the window could not be opened; use --headless");
        return false;
    }

    /// <summary>Closes a window opened by <see cref="OpenWindow"/> that will not be run.</summary>
    public static void CloseWindow()
    {
        if (RL.IsWindowReady()) RL.CloseWindow();
    }

    /// <summary>Runs the world in the window (opened first unless <see cref="OpenWindow"/> was called).</summary>
    public static int Run(World world, DesktopOptions options)
    {
        if (!windowTried)
        {
            var display = options.Display ?? OpenDisplay();
            if (display is null) return 2;
            OpenWindow(options.Width, options.Height, display, options.SmoothEdges);
        }
        if (!RL.IsWindowReady()) return 2;
        RL.SetExitKey(KeyboardKey.Null);
        if (options.DisplayLost is { } lost) Platform.DisplayLoss.Install(lost);
        RL.SetWindowMinSize(320, 200);
        if (options.Fullscreen) ToggleFullscreen();

        var device = new DesktopDeviceServices();
        Device.Services = device;
        Device.IsHeadless = false;
        device.TargetFrameRate = DesktopDeviceServices.MaxFrameRate;
        device.Uncapped = options.Bench;
        var input = new DesktopInputBackend();
        EngineInput.Backend = options.WrapInput is { } wrap ? wrap(input) : input;
        var audio = new AudioOutput();
        audio.Open();
        LaunchStages.Mark("devices");

        int exitCode = 0;
        try
        {
            using var smoothing = EdgeSmoothing.For(smoothEdgesAsked && options.SmoothEdges);
            var renderer = new SceneRenderer { Poses = world.DrawnPoses, Smoothing = smoothing };
            world.DrawnPoses.Enabled = true;
            if (!renderer.ShaderReady) Log.Error("the lit shader did not compile; meshes are drawn with the default shader");
            LaunchStages.Mark("shader");
            if (!string.IsNullOrEmpty(options.FirstScene)) SceneManager.Load(options.FirstScene);
            LaunchStages.Mark("scene");
            using var keepAwake = new ScreenKeepAwake();
            exitCode = Loop(world, options, renderer, audio, device, keepAwake);
            renderer.Unload();
        }
        finally
        {
            audio.Close();
            TextureCache.UnloadAll();
            FontCache.UnloadAll();
            GpuMesh.UnloadAll();
            world.DrawnPoses.Enabled = false;
            if (options.OnClosing is { } closing)
            {
                var (w, h) = WindowedSize();
                closing(w, h, RL.IsWindowFullscreen());
            }
            RL.CloseWindow();
            EngineInput.Backend = new Zafrino.Engine.Input.ScriptedInputBackend();
            Device.Services = new NullDeviceServices();
        }
        return exitCode;
    }

    /// <summary>
    /// Checks that a window with a usable GL context can be opened; if not, says so in one line on
    /// standard error and gives null (the caller exits with code 2).
    /// </summary>
    public static DisplayConnection? OpenDisplay()
    {
        var display = DisplayCheck.Open(out var reason);
        if (display is null) Console.Error.WriteLine($"no display: {reason}; use --headless");
        return display;
    }

    private static int Loop(World world, DesktopOptions options, SceneRenderer renderer, AudioOutput audio, DesktopDeviceServices device, ScreenKeepAwake keepAwake)
    {
        var meter = new RunMeter(world);
        var bench = options.Bench ? new BenchRecorder() : null;
        var clock = new Stopwatch();
        // game time of the drawn frames: --seconds, --at and the recording count from the end of --fast-forward
        double elapsed = 0;
        double? seconds = options.Seconds ?? (options.Bench ? DefaultBenchSeconds : null);
        var windowStates = new RaylibWindowStates();
        var watch = new WindowStateWatch(windowStates);
        bool first = true, firstDrawn = false, launchLogged = false;
        double firstDrawnAt = 0, gameFrameSeconds = 0;
        var firstVisible = new FirstVisibleFrame();
        long frames = 0;
        string? shotFile = options.ScreenshotFile;
        double shotAt = options.ScreenshotAt ?? 0;
        var recorder = options.RecordFramesFolder is { } folder ? new FrameRecorder(folder, options.ScreenshotAt ?? 0) : null;

        int loads = -1;
        // a scene loaded after the first: the time of the frame that built it, told once its first frame shows
        string? newScene = null;
        double lastFrameMs = 0, buildFrameMs = 0;
        while (!windowStates.ShouldClose() && !world.QuitRequested)
        {
            // once a scene load's first frame is drawn, one full compacting collection returns what
            // the scene before it left (the load is a pause anyway): without it the garbage of each
            // load waits for the runtime's own full collection, and the resident size creeps up
            // over the first few dozen runs
            if (loads != SceneManager.LoadCount && frames > 0)
            {
                if (loads >= 0) { newScene = SceneManager.ActiveSceneName; buildFrameMs = lastFrameMs; }
                loads = SceneManager.LoadCount;
                long antes = Stopwatch.GetTimestamp();
                GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
                Log.Info($"{MemoryFigures.Line()}; collected in {Stopwatch.GetElapsedTime(antes).TotalMilliseconds:F0} ms");
            }
            if (options.FastForwarding is { } avancando && avancando())
            {
                // simulate without drawing (a second of game time between window updates)
                world.DrawnPoses.Enabled = false;
                for (int k = 0; k < 60 && avancando() && !world.QuitRequested; k++)
                {
                    EngineInput.BeginFrame();
                    world.Frame(1f / 60f);
                }
                RL.BeginDrawing();
                RL.ClearBackground(new RColor(20, 18, 30, 255));
                RL.EndDrawing();
                first = true;
                elapsed = 0;
                frames = 0;
                bench?.Restart();
                continue;
            }
            world.DrawnPoses.Enabled = true;
            clock.Restart();
            bench?.FrameStart();
            // a recording is a film: every frame is a sixtieth of a second, however long saving it takes
            // a --bench run advances by the game's own frame: raylib's frame time would also count the bare frame drawn after it
            float frameTime = bench is not null && gameFrameSeconds > 0 ? (float)gameFrameSeconds : RL.GetFrameTime();
            float dt = first || (recorder?.Near(elapsed) ?? false) ? 1f / 60f : Math.Clamp(frameTime, 0f, MaxFrameDelta);
            first = false;

            bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
            if (RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter))) ToggleFullscreen();

            watch.Update(world);
            // nothing is seen while minimised: the loop only keeps the world (paused by now) ticking
            if (watch.Minimised && !options.Bench) Thread.Sleep(WindowStateWatch.MinimisedSleepMs);

            keepAwake.Update(dt, device.KeepScreenOn && watch.Focused && !watch.Minimised);
            EngineInput.BeginFrame();
            double t0 = clock.Elapsed.TotalMilliseconds;
            world.Frame(dt);
            double updateMs = clock.Elapsed.TotalMilliseconds - t0;
            if (!firstDrawn) LaunchStages.Mark("first update");
            var cam = EngineCamera.Main;
            if (cam is not null) Zafrino.Engine.Audio.AudioListener.Position = cam.Transform.Position;
            audio.Update();

            RL.BeginDrawing();
            var bg = renderer.BackgroundFor(cam);
            RL.ClearBackground(new RColor(GpuMesh.ToByte(bg.R), GpuMesh.ToByte(bg.G), GpuMesh.ToByte(bg.B), (byte)255));
            // the launch's first frame shows as soon as it can: nothing the GUI covers whole (the
            // menu's fade from black) is drawn or made ready in it; the frames after it do that
            bool showFast = !firstDrawn;
            GuiPainter.PrepareHidden = !showFast;
            if (!showFast || !GuiPainter.CoversWindow(RL.GetScreenWidth(), RL.GetScreenHeight()))
            {
                // not in the launch's first frame: the software renderer would compile the pass's shader there
                if (!showFast) renderer.Smoothing?.Begin(RL.GetScreenWidth(), RL.GetScreenHeight(), new RColor(GpuMesh.ToByte(bg.R), GpuMesh.ToByte(bg.G), GpuMesh.ToByte(bg.B), (byte)255));
                renderer.Draw(cam, RL.GetScreenWidth(), RL.GetScreenHeight());
                renderer.Smoothing?.End();
            }
            int drawCalls = FrameCounters.DrawCalls, triangles = FrameCounters.Triangles;
            if (!firstDrawn) LaunchStages.Mark("3d drawn");
            for (int i = 0; i < OverlayPainters.Count; i++)
            {
                try { OverlayPainters[i](); }
                catch (Exception e) { Log.Error($"overlay painter failed: {e}"); }
            }
            if (!firstDrawn) LaunchStages.Mark("gui drawn");
            elapsed += dt;
            frames++;
            meter.FrameDone(dt);

            // pictures are read from the frame before it is shown and written after, so the window never waits for a file
            bool done = false;
            shots.Clear();
            if (shotFile is not null && recorder is null && elapsed >= shotAt)
            {
                shots.Add((CaptureScreen(), shotFile, ShotKind.Screenshot));
                done = true;
            }
            if (recorder is not null && recorder.Records(elapsed))
            {
                shots.Add((CaptureScreen(), recorder.NextFile(), ShotKind.Recording));
                if (recorder.Finished(elapsed)) done = true;
            }
            if (RL.IsKeyPressed(KeyboardKey.F12)) shots.Add((CaptureScreen(), F12ScreenshotPath(options.DataFolder), ShotKind.F12));
            bool visibleNow = firstVisible.Looking && firstVisible.Check(RL.GetScreenWidth(), RL.GetScreenHeight());
            RL.EndDrawing();
            lastFrameMs = clock.Elapsed.TotalMilliseconds;
            if (newScene is not null && firstDrawn)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "scene {0} first drawn {1:F0} ms after launch; the frame that built it took {2:F0} ms, its first frame {3:F0} ms",
                    newScene, LaunchStages.SinceProcessStart, buildFrameMs, lastFrameMs));
                newScene = null;
            }
            if (!firstDrawn)
            {
                firstDrawn = true;
                LaunchStages.Mark("shown");
                firstDrawnAt = LaunchStages.Now;
            }
            if (!launchLogged && (visibleNow || !firstVisible.Looking))
            {
                launchLogged = true;
                LogLaunch(firstDrawnAt, visibleNow ? LaunchStages.Now : null);
            }
            foreach (var (image, file, kind) in shots)
            {
                bool written = WriteImage(image, file, out var error);
                if (kind == ShotKind.F12) { if (written) Log.Info($"screenshot written to {file}"); else Log.Error(error ?? "screenshot failed"); continue; }
                if (!written)
                {
                    Console.Error.WriteLine($"Zafrino: {error}");
                    if (kind == ShotKind.Recording) Console.Error.WriteLine($"Zafrino: {recorder!.Count - 1} frames written to {recorder.Folder} before that");
                    return 1;
                }
                if (kind == ShotKind.Screenshot) Log.Info($"screenshot written to {file}");
                else if (done) Log.Info($"{recorder!.Count} frames written to {recorder.Folder}");
            }
            double gameFrameMs = clock.Elapsed.TotalMilliseconds;
            gameFrameSeconds = gameFrameMs / 1000.0;
            bench?.GameFrame(frames, gameFrameMs, updateMs, drawCalls, triangles, renderer);
            if (done) break;
            if (seconds is { } s && elapsed >= s) break;
        }

        // a launch that ended before anything could be seen still says when its first frame came
        if (firstDrawn && !launchLogged) LogLaunch(firstDrawnAt, null);
        bench?.Print();
        bench?.Dispose();
        // A timed run ends with the same one-line summary as a headless one.
        if (options.Seconds is not null) Console.Out.WriteLine(RunSummary.ToJson(meter.Finish()));
        return 0;
    }

    /// <summary>The launch's line: when the first frame was shown, when the first with something to see, and the steps before.</summary>
    private static void LogLaunch(double firstDrawnAt, double? firstVisibleAt)
    {
        var inv = CultureInfo.InvariantCulture;
        double drawn = LaunchStages.SinceProcessStartAt(firstDrawnAt);
        Log.Info(firstVisibleAt is { } v
            ? string.Format(inv, "first frame drawn {0:F0} ms, first visible frame {1:F0} ms after launch ({2})", drawn, LaunchStages.SinceProcessStartAt(v), LaunchStages.Summary())
            : string.Format(inv, "first frame drawn {0:F0} ms after launch, no visible frame seen ({1})", drawn, LaunchStages.Summary()));
    }

    private static bool fullscreenFromWindowed;
    private static int windowedWidth = 1280, windowedHeight = 800;

    /// <summary>Whether the window covers the screen; setting it switches as F11 does.</summary>
    internal static bool Fullscreen
    {
        get => RL.IsWindowReady() && RL.IsWindowFullscreen();
        set { if (RL.IsWindowReady() && value != RL.IsWindowFullscreen()) ToggleFullscreen(); }
    }

    /// <summary>The window's size out of full screen: what it is now, or what it goes back to.</summary>
    private static (int width, int height) WindowedSize() =>
        RL.IsWindowFullscreen() ? (windowedWidth, windowedHeight) : (RL.GetScreenWidth(), RL.GetScreenHeight());

    private static void ToggleFullscreen()
    {
        if (!RL.IsWindowFullscreen())
        {
            windowedWidth = RL.GetScreenWidth(); windowedHeight = RL.GetScreenHeight();
            int m = RL.GetCurrentMonitor();
            int w = RL.GetMonitorWidth(m), h = RL.GetMonitorHeight(m);
            if (w > 0 && h > 0) RL.SetWindowSize(w, h);
            RL.ToggleFullscreen();
            fullscreenFromWindowed = true;
            Log.Info($"full screen at {w}x{h}");
        }
        else
        {
            RL.ToggleFullscreen();
            if (fullscreenFromWindowed) RL.SetWindowSize(windowedWidth, windowedHeight);
            Log.Info("windowed");
        }
    }

    private enum ShotKind { Screenshot, Recording, F12 }

    private static readonly List<(Image image, string file, ShotKind kind)> shots = new(2);

    /// <summary>The frame drawn so far (before it is shown).</summary>
    private static Image CaptureScreen()
    {
        Rlgl.DrawRenderBatchActive();
        return RL.LoadImageFromScreen();
    }

    /// <summary>
    /// Writes a captured frame to a PNG and frees it. The PNG is made in memory and written by us, so
    /// a disk that fills part-way is told (the library's own export says it wrote a cut-short file).
    /// </summary>
    private static unsafe bool WriteImage(Image img, string file, out string? error)
    {
        error = null;
        byte* png = null;
        try
        {
            int size = 0;
            fixed (byte* type = ".png\0"u8) png = RL.ExportImageToMemory(img, (sbyte*)type, &size);
            if (png is null || size <= 0) { error = $"could not make the screenshot {file}"; return false; }
            if (!Zafrino.Engine.Storage.WholeFile.TryWrite(Path.GetFullPath(file), new ReadOnlySpan<byte>(png, size), out var why))
            {
                error = why;
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"could not write the screenshot {file}: {e.Message}";
            return false;
        }
        finally
        {
            if (png is not null) RL.MemFree(png);
            RL.UnloadImage(img);
        }
    }

    private static string F12ScreenshotPath(string dataFolder)
    {
        var folder = string.IsNullOrEmpty(dataFolder) ? AppContext.BaseDirectory : dataFolder;
        var name = "zafrino-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
        return Path.Combine(folder, "screenshots", name);
    }
}
