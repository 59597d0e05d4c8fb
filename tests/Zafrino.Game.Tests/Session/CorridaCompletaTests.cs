using System.Text.Json;
using Zafrino.Cli;

namespace Zafrino.Game.Tests.Session;

public class CorridaCompletaTests
{
    [Fact]
    public void TheAutopilotRunsThroughTheVillageIntoTheNightHeadless()
    {
        var dir = Directory.CreateTempSubdirectory("zafrino-run").FullName;
        var output = new StringWriter();
        var old = Console.Out;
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
        Assert.InRange(r.GetProperty("score").GetInt32() - r.GetProperty("distance").GetDouble() * 10, -2, 2); // no coins yet: the score is the distance
        foreach (var key in new[] { "coins", "emeralds", "belquinas", "hits", "revives" })
            Assert.True(r.TryGetProperty(key, out _), key);
    }
}
