namespace Zafrino.Engine.Raylib.Platform;

/// <summary>Tells whether a window can be opened at all, before the native library is asked to (it aborts the process otherwise).</summary>
public static class DisplayCheck
{
    /// <summary>False with the reason when there is no display to open a window on.</summary>
    public static bool HasDisplay(out string reason)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var x = Environment.GetEnvironmentVariable("DISPLAY");
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            {
                reason = "neither DISPLAY nor WAYLAND_DISPLAY is set";
                return false;
            }
        }
        reason = "";
        return true;
    }
}
