using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Zafrino.Engine.Raylib.Diagnostics;

/// <summary>
/// How long each step of a launch took, from the start of the process (the runtime's own start
/// included) to the first frame shown: the log gets one line with every step, so a slow launch
/// says where its time went. The steps are timed from the program's entry; when the process
/// started is asked of the system only when the line is written (that costs some 20 ms, which
/// would otherwise delay the window).
/// </summary>
public static class LaunchStages
{
    private static readonly Stopwatch sinceMain = new();
    private static readonly List<(string Name, double AtMs)> marks = new();
    private static double processToMainMs = double.NaN;

    /// <summary>Starts the timeline (the first thing the program does).</summary>
    public static void Begin() => sinceMain.Start();

    /// <summary>Notes that the step <paramref name="name"/> has just ended.</summary>
    public static void Mark(string name) => marks.Add((name, sinceMain.Elapsed.TotalMilliseconds));

    /// <summary>Milliseconds since the program's entry, to be turned into time since the launch by <see cref="SinceProcessStartAt"/>.</summary>
    public static double Now => sinceMain.Elapsed.TotalMilliseconds;

    /// <summary>Milliseconds from the start of the process to <paramref name="nowMs"/> (a reading of <see cref="Now"/>).</summary>
    public static double SinceProcessStartAt(double nowMs) => ProcessToMain + nowMs;

    /// <summary>Milliseconds from the start of the process to now.</summary>
    public static double SinceProcessStart
    {
        get
        {
            double toMain = ProcessToMain;
            return toMain + sinceMain.Elapsed.TotalMilliseconds;
        }
    }

    private static double ProcessToMain
    {
        get
        {
            if (double.IsNaN(processToMainMs))
            {
                try
                {
                    // the clock and the stopwatch are read together, after the slow question
                    var started = Process.GetCurrentProcess().StartTime;
                    double age = (DateTime.Now - started).TotalMilliseconds, sinceEntry = sinceMain.Elapsed.TotalMilliseconds;
                    processToMainMs = Math.Max(0, age - sinceEntry);
                }
                catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException) { processToMainMs = 0; }
            }
            return processToMainMs;
        }
    }

    /// <summary>"runtime 70 ms, display 55 ms, …".</summary>
    public static string Summary()
    {
        var s = new StringBuilder("runtime ").Append(ProcessToMain.ToString("F0", CultureInfo.InvariantCulture)).Append(" ms");
        double last = 0;
        foreach (var (name, at) in marks)
        {
            s.Append(", ").Append(name).Append(' ').Append((at - last).ToString("F0", CultureInfo.InvariantCulture)).Append(" ms");
            last = at;
        }
        return s.ToString();
    }
}
