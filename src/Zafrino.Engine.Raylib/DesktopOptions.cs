namespace Zafrino.Engine.Raylib;

/// <summary>How the desktop window is opened and run.</summary>
public sealed class DesktopOptions
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 800;
    public bool Fullscreen { get; set; }
    public string FirstScene { get; set; } = "";
    public double? Seconds { get; set; }
    public string? ScreenshotFile { get; set; }
    public double? ScreenshotAt { get; set; }
    public bool Bench { get; set; }
    /// <summary>Smooth the scene's edges (multisampling, or a smoothing pass where the window has none); on unless --no-smoothing.</summary>
    public bool SmoothEdges { get; set; } = true;
    /// <summary>--record-frames: a PNG of every frame for two seconds from <see cref="ScreenshotAt"/>.</summary>
    public string? RecordFramesFolder { get; set; }
    public string DataFolder { get; set; } = "";
    /// <summary>While this says so, frames are simulated without drawing (--fast-forward).</summary>
    public Func<bool>? FastForwarding { get; set; }
    /// <summary>The display checked before start-up (<see cref="DesktopHost.OpenDisplay"/>); checked by the host when null.</summary>
    public Platform.DisplayConnection? Display { get; set; }
    /// <summary>Wraps the window's input devices (--input-script lays its presses over them).</summary>
    public Func<Zafrino.Engine.Input.IInputBackend, Zafrino.Engine.Input.IInputBackend>? WrapInput { get; set; }
    /// <summary>Called when the connection to the X server is lost (the final save); the process then exits with 1.</summary>
    public Action? DisplayLost { get; set; }
    /// <summary>Told the window's size out of full screen and whether it was in full screen, just before it closes.</summary>
    public Action<int, int, bool>? OnClosing { get; set; }
}
