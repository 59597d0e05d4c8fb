using System.Runtime.InteropServices;

namespace Zafrino.Engine.Raylib.Platform;

/// <summary>
/// Tells whether a window can be opened at all, before the native library is asked to: it takes the
/// whole process down when there is no display. The window library talks X11 (XWayland on a
/// Wayland desktop), so on Linux we also try to reach the X server named by DISPLAY.
/// </summary>
public static class DisplayCheck
{
    /// <summary>False with the reason when there is no display to open a window on.</summary>
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            reason = string.IsNullOrEmpty(wayland)
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "WAYLAND_DISPLAY is set but DISPLAY is not, and the window needs X11 or XWayland";
            return false;
        }
        if (!CanReachX(x, out reason)) return false;
        return true;
    }

    private static bool CanReachX(string display, out string reason)
    {
        reason = "";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return true; // cannot tell; let the window library try
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)) return true;
            IntPtr d;
            unsafe { d = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero); }
            if (d == IntPtr.Zero)
            {
                reason = $"cannot connect to the X display '{display}'";
                return false;
            }
            unsafe { ((delegate* unmanaged<IntPtr, int>)close)(d); }
            return true;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
