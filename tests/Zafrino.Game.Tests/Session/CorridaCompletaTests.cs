using System.Text.Json;
using Zafrino.Cli;

namespace Zafrino.Game.Tests.Session;

/// <summary>A whole launch, as the process runs it: its console and its log file are the process's.</summary>
[Collection(ProcessWide.Name)]
public class CorridaCompletaTests
{
    [Fact]
    public void TheAutopilotRunsThroughTheVillageIntoTheNightHeadless()
    {
        var dir = Directory.CreateTempSubdirectory("zafrino-run").FullName;
        var output = new StringWriter();
        var old = Console.Out;
        // Console.Out is shared by the whole process, so the finally block must restore it even
        // when the run throws.
        Console.SetOut(output);
        int code;
        try { code = Launcher.Run(new LaunchOptions { Headless = true, StartRun = true, Autopilot = true, Seconds = 240, ProfileDir = dir, Seed = 7 }); }
        finally { Console.SetOut(old); }
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(output.ToString().Trim());
        var r = doc.RootElement;
        Assert.True(r.GetProperty("distance").GetDouble() > 2000, output.ToString());
        var eventos = r.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("name").GetString()).ToList();
        Assert.Contains("night", eventos);
        // Both counts feed the score check: 2500 units, 3 coins and 1 belquina must give 25000 +
        // 60 + 65 = 25125, within 2.
        int moedas = r.GetProperty("coins").GetInt32(), belquinas = r.GetProperty("belquinas").GetInt32();
        Assert.True(moedas > 0, output.ToString());
        // the score is the distance plus what was collected on the way
        Assert.InRange(r.GetProperty("score").GetInt32() - r.GetProperty("distance").GetDouble() * 10 - 20 * moedas - 65 * belquinas, -2, 2);
        foreach (var key in new[] { "coins", "emeralds", "belquinas", "hits", "revives" })
            Assert.True(r.TryGetProperty(key, out _), key);
    }
}
