namespace Zafrino.Engine.Hosting;

/// <summary>What the device offers the game beyond drawing and sound. The desktop backend implements it; headless uses <see cref="NullDeviceServices"/>.</summary>
public interface IDeviceServices
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    int TargetFrameRate { get; set; }
    bool KeepScreenOn { get; set; }
    bool CursorVisible { get; set; }
    /// <summary>Whether the window covers the screen (the F11 switch); false where there is no window.</summary>
    bool Fullscreen { get => false; set { } }
    string SystemLanguage { get; }
    void Vibrate(float seconds);
    /// <summary>Opens an http or https address in the system's browser; false when refused.</summary>
    bool OpenUrl(string url);
}

public sealed class NullDeviceServices : IDeviceServices
{
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 800;
    public int TargetFrameRate { get; set; } = 60;
    public bool KeepScreenOn { get; set; }
    public bool CursorVisible { get; set; } = true;
    public bool Fullscreen { get; set; }
    public string SystemLanguage { get; set; } = Hosting.SystemLanguage.Detect();
    public int Vibrations { get; private set; }
    public void Vibrate(float seconds) => Vibrations++;
    public List<string> OpenedUrls { get; } = new();
    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsOpenable(url, out var u)) return false;
        OpenedUrls.Add(u.AbsoluteUri);
        return true;
    }
}
