namespace Zafrino.Engine.Hosting;

/// <summary>The device services the game reaches (set by the host at start-up).</summary>
public static class Device
{
    public static IDeviceServices Services { get; set; } = new NullDeviceServices();
    public static bool IsHeadless { get; set; } = true;

    public static int ScreenWidth => Services.ScreenWidth;
    public static int ScreenHeight => Services.ScreenHeight;
}
