using System.Diagnostics.Tracing;
using Zafrino.Cli;
using Launcher = Zafrino.Launcher;

namespace Zafrino.Game.Tests.Services;

/// <summary>The game sends nothing anywhere: a launch and a run raise none of .NET's network events.</summary>
/// <remarks>Whole launches, and a listener that hears the whole process's events: in the serial collection.</remarks>
[Collection(ProcessWide.Name)]
public sealed class SemRedeTests
{
    /// <summary>Hears every event of .NET's sockets, name lookups, TLS and HTTP.</summary>
    private sealed class OuvinteDeRede : EventListener
    {
        public readonly List<string> eventos = new();

        protected override void OnEventSourceCreated(EventSource fonte)
        {
            if (fonte.Name is "System.Net.Sockets" or "System.Net.NameResolution" or "System.Net.Security" or "System.Net.Http")
                EnableEvents(fonte, EventLevel.Verbose, EventKeywords.All);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventSource.Name.StartsWith("System.Net", StringComparison.Ordinal))
                lock (eventos) eventos.Add(e.EventSource.Name + ": " + e.EventName);
        }
    }

    [Fact]
    public void A_default_launch_and_a_run_to_its_end_open_no_network_socket()
    {
        using var ouvinte = new OuvinteDeRede();
        var dir = Directory.CreateTempSubdirectory("zafrino-rede").FullName;
        var old = Console.Out;
        Console.SetOut(new StringWriter());
        try
        {
            Assert.Equal(0, Launcher.Run(new LaunchOptions { Headless = true, Seconds = 2, ProfileDir = dir, Seed = 1 }));
            Assert.Equal(0, Launcher.Run(new LaunchOptions { Headless = true, Seconds = 30, ProfileDir = dir, Seed = 1, StartRun = true }));
        }
        finally { Console.SetOut(old); }
        Assert.True(File.Exists(Path.Combine(dir, "preferences.json"))); // the run ended and saved
        lock (ouvinte.eventos) Assert.Empty(ouvinte.eventos);
    }
}
