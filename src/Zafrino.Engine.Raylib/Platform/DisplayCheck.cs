using System.Runtime.InteropServices;

namespace Zafrino.Engine.Raylib.Platform;

/// <summary>
/// Tells whether a window with a usable OpenGL context can be opened, before the native library is
/// asked to: raylib carries on after a failed window or context and then calls GL functions that
/// were never loaded, which takes the whole process down. The window library talks X11 (XWayland
/// on a Wayland desktop), so on Linux we reach the X server named by DISPLAY and try the context
/// the window will ask for (<see cref="GlxProbe"/>).
///
/// The connection stays open until the window exists (<see cref="DisplayConnection.Dispose"/>): an
/// X server whose last client leaves resets itself, and a window opened during that reset fails.
/// That is what crashed launches under Xvfb, where our probe was the only client.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Pause before the one retry: a server that is starting or resetting has usually settled by then.</summary>
    public const int RetryDelayMs = 500;

    /// <summary>
    /// A held connection when a window can be opened; null with the reason otherwise. A failure that
    /// may pass (no connection, no context) is tried once more after <see cref="RetryDelayMs"/>.
    /// </summary>
    public static DisplayConnection? Open(out string reason)
    {
        var c = TryOpen(out reason, out bool worthRetrying);
        if (c is not null || !worthRetrying) return c;
        Thread.Sleep(RetryDelayMs);
        return TryOpen(out reason, out _);
    }

    private static DisplayConnection? TryOpen(out string reason, out bool worthRetrying)
    {
        reason = "";
        worthRetrying = false;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayConnection(IntPtr.Zero, IntPtr.Zero);
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            reason = string.IsNullOrEmpty(wayland)
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "WAYLAND_DISPLAY is set but DISPLAY is not, and the window needs X11 or XWayland";
            return null;
        }
        // cannot tell without Xlib; let the window library try
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return new DisplayConnection(IntPtr.Zero, IntPtr.Zero);
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(lib);
            return new DisplayConnection(IntPtr.Zero, IntPtr.Zero);
        }
        IntPtr d;
        unsafe { d = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero); }
        if (d == IntPtr.Zero)
        {
            NativeLibrary.Free(lib);
            reason = $"cannot connect to the X display '{x}'";
            worthRetrying = true;
            return null;
        }
        var connection = new DisplayConnection(lib, d, close);
        if (!GlxProbe.CanCreateContext(lib, d, out var glReason, out worthRetrying))
        {
            connection.Dispose();
            reason = $"the display '{x}' gives no usable OpenGL 3.3 context ({glReason})";
            return null;
        }
        return connection;
    }
}

/// <summary>One connection to the X server, held while the window is created.</summary>
public sealed class DisplayConnection : IDisposable
{
    private IntPtr lib;
    private IntPtr display;
    private readonly IntPtr close;

    internal DisplayConnection(IntPtr lib, IntPtr display, IntPtr close = default)
    {
        this.lib = lib;
        this.display = display;
        this.close = close;
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero && close != IntPtr.Zero)
            unsafe { ((delegate* unmanaged<IntPtr, int>)close)(display); }
        display = IntPtr.Zero;
        if (lib != IntPtr.Zero) NativeLibrary.Free(lib);
        lib = IntPtr.Zero;
    }
}
