namespace Zafrino.Engine.Hosting;

/// <summary>The device services the game reaches: the current world's (set by the host at start-up; a new world takes over those of the world current when it is made).</summary>
public static class Device
{
    public static IDeviceServices Services { get => Core.WorldState.Current.DeviceServices; set => Core.WorldState.Current.DeviceServices = value; }
    public static bool IsHeadless { get => Core.WorldState.Current.DeviceIsHeadless; set => Core.WorldState.Current.DeviceIsHeadless = value; }

    public static int ScreenWidth => Services.ScreenWidth;
    public static int ScreenHeight => Services.ScreenHeight;

    /// <summary>The screen-sleep timeout value that means "never sleep".</summary>
    public const int NeverSleep = -1;
    /// <summary>The screen-sleep timeout value that leaves it to the system's settings.</summary>
    public const int SystemSetting = -2;

    /// <summary>Screen-sleep timeout: <see cref="NeverSleep"/> keeps the screen on while the game runs; anything else leaves it to the system.</summary>
    public static int SleepTimeout
    {
        get => Services.KeepScreenOn ? NeverSleep : SystemSetting;
        set => Services.KeepScreenOn = value == NeverSleep;
    }

    /// <summary>The kind of machine the game runs on (a build-time fact on other platforms; here, the desktop's operating system).</summary>
    public static PlatformKind Platform =>
        OperatingSystem.IsWindows() ? PlatformKind.WindowsDesktop
        : OperatingSystem.IsMacOS() ? PlatformKind.MacDesktop
        : PlatformKind.LinuxDesktop;
}
