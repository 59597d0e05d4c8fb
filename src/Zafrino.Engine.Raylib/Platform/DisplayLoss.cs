using System.Runtime.InteropServices;
using Zafrino.Engine.Diagnostics;

namespace Zafrino.Engine.Raylib.Platform;

/// <summary>
/// When the X server goes away (a logout, the server killed), Xlib calls its I/O error handler and
/// ends the process; the handler set here first runs the given action (the final save), then exits
/// with 1. It is process-wide, as Xlib's handler is.
/// </summary>
internal static unsafe class DisplayLoss
{
    private static Action? onLost;

    public static void Install(Action lost)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set)) return;
        onLost = lost;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int>, IntPtr>)set)(&OnIOError);
    }

    [UnmanagedCallersOnly]
    private static int OnIOError(IntPtr display)
    {
        try
        {
            Log.Error("the connection to the X server was lost; saving and quitting");
            onLost?.Invoke();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Zafrino: the save after the display was lost failed: {e.Message}");
        }
        Environment.Exit(1);
        return 0;
    }
}
