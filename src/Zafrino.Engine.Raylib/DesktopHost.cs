using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Raylib.Audio;
using Zafrino.Engine.Raylib.Diagnostics;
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
/// the scene is drawn from the main camera, then the overlay painters draw in screen space (the
/// GUI), and the sound is mixed.
/// </summary>
public static class DesktopHost
{
    /// <summary>Called every frame after the 3D scene, in screen pixels (y down), inside the frame's drawing.</summary>
    public static readonly List<Action> OverlayPainters = new();

    /// <summary>Longest frame the world is told about: a stall does not turn into a jump across the track.</summary>
    public const float MaxFrameDelta = 0.1f;

    /// <summary>Seconds a --bench run lasts when no --seconds is given.</summary>
    public const double DefaultBenchSeconds = 12;

    public static int Run(World world, DesktopOptions options)
    {
        var display = options.Display ?? OpenDisplay();
        if (display is null) return 2;

        // raylib writes its own log to standard output, which belongs to the run summary; our log says what matters.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow;
        RL.SetConfigFlags(flags);
        // the probe's connection is let go only once the window holds its own (see DisplayCheck)
        try { RL.InitWindow(Math.Max(320, options.Width), Math.Max(200, options.Height), "Zafrino"); }
        finally { display.Dispose(); }
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("no display: the window could not be opened; use --headless");
            return 2;
        }
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(320, 200);
        if (options.Fullscreen) ToggleFullscreen();

        var device = new DesktopDeviceServices();
        Device.Services = device;
        Device.IsHeadless = false;
        device.TargetFrameRate = DesktopDeviceServices.MaxFrameRate;
        device.Uncapped = options.Bench;
        var input = new DesktopInputBackend();
        EngineInput.Backend = input;
        var audio = new AudioOutput();
        audio.Open();

        int exitCode = 0;
        try
        {
            var renderer = new SceneRenderer { Poses = world.DrawnPoses };
            world.DrawnPoses.Enabled = true;
            if (!renderer.ShaderReady) Log.Error("the lit shader did not compile; meshes are drawn with the default shader");
            if (!string.IsNullOrEmpty(options.FirstScene)) SceneManager.Load(options.FirstScene);
            using var keepAwake = new ScreenKeepAwake();
            exitCode = Loop(world, options, renderer, audio, device, keepAwake);
        }
        finally
        {
            audio.Close();
            TextureCache.UnloadAll();
            FontCache.UnloadAll();
            GpuMesh.UnloadAll();
            world.DrawnPoses.Enabled = false;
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
        bool focused = true, minimised = false;
        bool first = true, firstDrawn = false;
        long frames = 0;
        string? shotFile = options.ScreenshotFile;
        double shotAt = options.ScreenshotAt ?? 0;
        var recorder = options.RecordFramesFolder is { } folder ? new FrameRecorder(folder, options.ScreenshotAt ?? 0) : null;

        while (!RL.WindowShouldClose() && !world.QuitRequested)
        {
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
            float dt = first || (recorder?.Near(elapsed) ?? false) ? 1f / 60f : Math.Clamp(RL.GetFrameTime(), 0f, MaxFrameDelta);
            first = false;

            bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
            if (RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter))) ToggleFullscreen();

            bool nowFocused = RL.IsWindowFocused();
            if (nowFocused != focused) { focused = nowFocused; world.SetApplicationFocus(focused); }
            bool nowMinimised = RL.IsWindowMinimized();
            if (nowMinimised != minimised) { minimised = nowMinimised; world.SetApplicationPaused(minimised); }

            keepAwake.Update(dt, device.KeepScreenOn && focused && !minimised);
            EngineInput.BeginFrame();
            double t0 = clock.Elapsed.TotalMilliseconds;
            world.Frame(dt);
            double updateMs = clock.Elapsed.TotalMilliseconds - t0;
            var cam = EngineCamera.Main;
            if (cam is not null) Zafrino.Engine.Audio.AudioListener.Position = cam.Transform.Position;
            audio.Update();

            RL.BeginDrawing();
            var bg = renderer.BackgroundFor(cam);
            RL.ClearBackground(new RColor(GpuMesh.ToByte(bg.R), GpuMesh.ToByte(bg.G), GpuMesh.ToByte(bg.B), (byte)255));
            renderer.Draw(cam, RL.GetScreenWidth(), RL.GetScreenHeight());
            int drawCalls = FrameCounters.DrawCalls, triangles = FrameCounters.Triangles;
            for (int i = 0; i < OverlayPainters.Count; i++)
            {
                try { OverlayPainters[i](); }
                catch (Exception e) { Log.Error($"overlay painter failed: {e}"); }
            }
            elapsed += dt;
            frames++;
            meter.FrameDone(dt);

            bool done = false;
            if (shotFile is not null && recorder is null && elapsed >= shotAt)
            {
                if (!SaveScreenshot(shotFile, out var error)) { Console.Error.WriteLine($"Zafrino: {error}"); RL.EndDrawing(); return 1; }
                Log.Info($"screenshot written to {shotFile}");
                done = true;
            }
            if (recorder is not null && recorder.Records(elapsed))
            {
                if (!SaveScreenshot(recorder.NextFile(), out var error)) { Console.Error.WriteLine($"Zafrino: {error}"); RL.EndDrawing(); return 1; }
                if (recorder.Finished(elapsed)) { Log.Info($"{recorder.Count} frames written to {recorder.Folder}"); done = true; }
            }
            if (RL.IsKeyPressed(KeyboardKey.F12)) SaveF12Screenshot(options.DataFolder);
            RL.EndDrawing();
            if (!firstDrawn)
            {
                firstDrawn = true;
                Log.Info(string.Format(CultureInfo.InvariantCulture, "first frame drawn {0:F0} ms after launch", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds));
            }
            bench?.GameFrame(frames, clock.Elapsed.TotalMilliseconds, updateMs, drawCalls, triangles, renderer);
            if (done) break;
            if (seconds is { } s && elapsed >= s) break;
        }

        bench?.Print();
        bench?.Dispose();
        // A timed run ends with the same one-line summary as a headless one.
        if (options.Seconds is not null) Console.Out.WriteLine(RunSummary.ToJson(meter.Finish()));
        return 0;
    }

    private static bool fullscreenFromWindowed;
    private static int windowedWidth = 1280, windowedHeight = 800;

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

    /// <summary>Writes the frame drawn so far (before it is shown) to a PNG.</summary>
    private static bool SaveScreenshot(string file, out string? error)
    {
        error = null;
        try
        {
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var img = RL.LoadImageFromScreen();
            bool ok = RL.ExportImage(img, full);
            RL.UnloadImage(img);
            if (!ok) error = $"could not write the screenshot {full}";
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"could not write the screenshot {file}: {e.Message}";
            return false;
        }
    }

    private static void SaveF12Screenshot(string dataFolder)
    {
        var folder = string.IsNullOrEmpty(dataFolder) ? AppContext.BaseDirectory : dataFolder;
        var name = "zafrino-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
        var path = Path.Combine(folder, "screenshots", name);
        if (SaveScreenshot(path, out var error)) Log.Info($"screenshot written to {path}");
        else Log.Error(error ?? "screenshot failed");
    }
}
