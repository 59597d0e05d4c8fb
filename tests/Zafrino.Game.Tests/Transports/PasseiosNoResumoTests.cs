using System.Text.Json;
using Zafrino.Cli;

namespace Zafrino.Game.Tests.Transports;

/// <summary>A whole launch on a mount (--mount), as the process runs it: the summary's "rides".</summary>
[Collection(ProcessWide.Name)]
public class PasseiosNoResumoTests
{
    [Fact]
    public void A_launch_on_a_mount_lists_its_ride_in_the_summary()
    {
        var dir = Directory.CreateTempSubdirectory("zafrino-ride").FullName;
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        int code;
        try { code = Launcher.Run(CommandLine.Parse(new[] { "--headless", "--start-run", "--autopilot", "--mount", "T11", "--seconds", "90", "--seed", "4", "--profile-dir", dir })); }
        finally { Console.SetOut(old); }
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(output.ToString().Trim());
        var r = doc.RootElement;
        var passeio = Assert.Single(r.GetProperty("rides").EnumerateArray());
        Assert.Equal("T11", passeio.GetProperty("mount").GetString());
        // the run's transport is given a second into the run, and the session stopped during the ride
        Assert.InRange(passeio.GetProperty("from").GetDouble(), 5, 20);
        Assert.Equal(r.GetProperty("distance").GetDouble(), passeio.GetProperty("to").GetDouble(), 0.5);
        Assert.False(passeio.GetProperty("lost").GetBoolean());
        Assert.Equal(0, passeio.GetProperty("hits").GetInt32());
        double topo = passeio.GetProperty("top").GetDouble(), baixo = passeio.GetProperty("low").GetDouble(), ar = passeio.GetProperty("air").GetDouble();
        // it jumped over what came (above the ground it stands on at 1.83), in the air about a third of its (unpaused) frames
        Assert.True(topo > baixo + 2, output.ToString());
        Assert.InRange(baixo, 1.7, 1.9);
        Assert.InRange(ar, 0.1, 0.55);
        Assert.Contains(r.GetProperty("events").EnumerateArray(), e => e.GetProperty("name").GetString() == "mount gained");
    }
}
