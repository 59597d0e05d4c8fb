using System.Runtime.InteropServices;

namespace Zafrino.Engine.Raylib.Diagnostics;

/// <summary>
/// Processor time spent by the calling thread. A thread that waits for a core does not count, so
/// on a busy machine it moves much less than a frame time; with the software renderer drawing on
/// this thread (LP_NUM_THREADS=0) it holds the whole cost of a frame. Zero where it is not offered.
/// </summary>
internal static class ThreadCpuClock
{
    private const int ThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds; public long Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    public static readonly bool Available = Probe();

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return ClockGetTime(ThreadCpuTimeId, out _) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    /// <summary>Milliseconds of processor time this thread has used.</summary>
    public static double Milliseconds => Available && ClockGetTime(ThreadCpuTimeId, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : 0;
}
