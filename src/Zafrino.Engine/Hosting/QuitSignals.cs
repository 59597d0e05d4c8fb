using System.Runtime.InteropServices;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;

namespace Zafrino.Engine.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (a logout, Ctrl+C, a terminal closed) into the game's own quit:
/// the world is asked to quit, so the host ends its loop and the launcher saves as when the window
/// is closed; the process then exits with 128 + the signal, as a shell expects. A signal that comes
/// before the world runs is kept until it does.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile int received;
    private volatile World? world;

    /// <summary>The number of the first signal received (1, 2 or 15), or 0.</summary>
    public int Received => received;

    /// <summary>The exit code a quit by that signal gives, or null when none came.</summary>
    public int? ExitCode => received == 0 ? null : 128 + received;

    public QuitSignals()
    {
        foreach (var (signal, number) in new[] { (PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1) })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, ctx =>
                {
                    // the process stays up: it ends through the quit path, after the final save
                    ctx.Cancel = true;
                    if (received == 0)
                    {
                        received = number;
                        Log.Info($"signal {number} received: quitting");
                    }
                    world?.RequestQuit();
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The world a signal asks to quit (at once when one came already).</summary>
    public void Attach(World w)
    {
        world = w;
        if (received != 0) w.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
