using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Zafrino.Engine.Raylib.Diagnostics;

/// <summary>
/// How long each step of a launch took, from the start of the process (the runtime's own start
/// included) to the first frame shown: the log gets one line with every step, so a slow launch
/// says where its time went.
/// </summary>
public static class LaunchStages
{
    private static readonly Stopwatch sinceMain = Stopwatch.StartNew();
    private static double processToMainMs = double.NaN;
    private static readonly List<(string Name, double AtMs)> marks = new();
    private static double lastMs;

    /// <summary>Milliseconds from the start of the process to now.</summary>
    public static double SinceProcessStart
    {
        get
        {
            if (double.IsNaN(processToMainMs))
            {
                // the runtime's start: the process's start time against the clock, once
                try { processToMainMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds - sinceMain.Elapsed.TotalMilliseconds; }
                catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException) { processToMainMs = 0; }
                marks.Add(("runtime", processToMainMs));
                lastMs = processToMainMs;
            }
            return processToMainMs + sinceMain.Elapsed.TotalMilliseconds;
        }
    }

    /// <summary>Starts the timeline (the first thing the program does).</summary>
    public static void Begin() => _ = SinceProcessStart;

    /// <summary>Notes that the step <paramref name="name"/> has just ended.</summary>
    public static void Mark(string name)
    {
        double now = SinceProcessStart;
        marks.Add((name, now - lastMs));
        lastMs = now;
    }

    /// <summary>"runtime 70 ms, display 55 ms, …"; empty before <see cref="Begin"/>.</summary>
    public static string Summary()
    {
        var s = new StringBuilder();
        foreach (var (name, ms) in marks)
        {
            if (s.Length > 0) s.Append(", ");
            s.Append(name).Append(' ').Append(ms.ToString("F0", CultureInfo.InvariantCulture)).Append(" ms");
        }
        return s.ToString();
    }
}
