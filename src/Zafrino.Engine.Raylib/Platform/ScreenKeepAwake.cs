using System.Runtime.InteropServices;

namespace Zafrino.Engine.Raylib.Platform;

/// <summary>
/// Keeps the screen from blanking while the game wants it on: on X11 the screen saver's idle timer is
/// reset every half minute (as if the player had touched a key), on Windows the system is told the
/// display is in use. Elsewhere it does nothing.
/// </summary>
internal sealed class ScreenKeepAwake : IDisposable
{
    private const double ResetEverySeconds = 30;
    private const uint EsContinuous = 0x80000000, EsDisplayRequired = 0x00000002, EsSystemRequired = 0x00000001;

    private IntPtr x11, display;
    private unsafe delegate* unmanaged<IntPtr, int> resetScreenSaver;
    private unsafe delegate* unmanaged<IntPtr, int> flush;
    private unsafe delegate* unmanaged<IntPtr, int> closeDisplay;
    private double sinceReset = ResetEverySeconds;
    private bool windowsHeld;

    public unsafe ScreenKeepAwake()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out x11)) return;
        if (NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            && NativeLibrary.TryGetExport(x11, "XResetScreenSaver", out var reset)
            && NativeLibrary.TryGetExport(x11, "XFlush", out var fl)
            && NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            resetScreenSaver = (delegate* unmanaged<IntPtr, int>)reset;
            flush = (delegate* unmanaged<IntPtr, int>)fl;
            closeDisplay = (delegate* unmanaged<IntPtr, int>)close;
        }
    }

    /// <summary>Called once a frame with the real time since the last call.</summary>
    public unsafe void Update(double dt, bool keepOn)
    {
        if (OperatingSystem.IsWindows())
        {
            if (keepOn != windowsHeld)
            {
                windowsHeld = keepOn;
                SetThreadExecutionState(keepOn ? EsContinuous | EsDisplayRequired | EsSystemRequired : EsContinuous);
            }
            return;
        }
        if (display == IntPtr.Zero || !keepOn) { sinceReset = ResetEverySeconds; return; }
        sinceReset += dt;
        if (sinceReset < ResetEverySeconds) return;
        sinceReset = 0;
        resetScreenSaver(display);
        flush(display);
    }

    public unsafe void Dispose()
    {
        if (windowsHeld) { SetThreadExecutionState(EsContinuous); windowsHeld = false; }
        if (display != IntPtr.Zero) { closeDisplay(display); display = IntPtr.Zero; }
        if (x11 != IntPtr.Zero) { NativeLibrary.Free(x11); x11 = IntPtr.Zero; }
    }

    [DllImport("kernel32.dll")]
    private static extern uint SetThreadExecutionState(uint flags);
}
