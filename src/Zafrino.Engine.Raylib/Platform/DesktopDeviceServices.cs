using System.Diagnostics;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Hosting;
using RL = Raylib_cs.Raylib;

namespace Zafrino.Engine.Raylib.Platform;

/// <summary>The device services of a desktop window: its size, the frame-rate cap, the cursor, rumble for vibration and the system browser.</summary>
public sealed class DesktopDeviceServices : IDeviceServices
{
    private int targetFrameRate = 60;
    private bool cursorVisible = true;

    public int ScreenWidth => RL.GetScreenWidth();
    public int ScreenHeight => RL.GetScreenHeight();

    /// <summary>Frames a second the loop aims at, never above <see cref="MaxFrameRate"/>; 0 or less means the platform default (60).</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value <= 0 ? MaxFrameRate : Math.Min(value, MaxFrameRate);
            if (!Uncapped) RL.SetTargetFPS(targetFrameRate);
        }
    }

    public const int MaxFrameRate = 60;

    /// <summary>Benchmark runs draw as fast as they can whatever the game asks.</summary>
    public bool Uncapped
    {
        get => uncapped;
        set { uncapped = value; RL.SetTargetFPS(value ? 0 : targetFrameRate); }
    }

    private bool uncapped;

    /// <summary>While true the host keeps the screen saver and display sleep away.</summary>
    public bool KeepScreenOn { get; set; } = true;

    public bool CursorVisible
    {
        get => cursorVisible;
        set
        {
            if (value == cursorVisible) return;
            cursorVisible = value;
            if (value) RL.ShowCursor(); else RL.HideCursor();
        }
    }

    public bool Fullscreen
    {
        get => DesktopHost.Fullscreen;
        set => DesktopHost.Fullscreen = value;
    }

    public string SystemLanguage { get; } = Hosting.SystemLanguage.Detect();

    public void Vibrate(float seconds) => global::Zafrino.Engine.Input.Input.Rumble(1f, 1f, seconds > 0 ? seconds : 0.4f);

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsOpenable(url, out var uri)) { Log.Info($"refused to open '{url}': only http and https addresses are opened"); return false; }
        try
        {
            // The exact address goes to the system's handler as one argument; never through a shell string.
            var psi = new ProcessStartInfo { UseShellExecute = true, FileName = uri.AbsoluteUri };
            using var p = Process.Start(psi);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
