using System.Text.Json;
using Zafrino.Cli;

namespace Zafrino.Game.Tests.Tips;

/// <summary>Whole headless autopilot runs with the markers the run places itself.</summary>
public class PrimeiraCorridaTests
{
    private static JsonElement Rodar(string perfil, float segundos, int seed = 3)
    {
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        int code;
        try { code = Launcher.Run(new LaunchOptions { Headless = true, StartRun = true, Autopilot = true, Seconds = segundos, ProfileDir = perfil, Seed = seed }); }
        finally { Console.SetOut(old); }
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(output.ToString().Trim());
        return doc.RootElement.Clone();
    }

    private static string[] Dicas(JsonElement r) => r.GetProperty("tips").EnumerateArray().Select(e => e.GetString()!).ToArray();

    /// <summary>A profile folder whose saved options have the tips off.</summary>
    private static string PerfilSemDicas()
    {
        var dir = Directory.CreateTempSubdirectory("zafrino-sem-dicas").FullName;
        File.WriteAllText(Path.Combine(dir, "preferences.json"),
            """{ "version": 1, "strings": { "pij": "{\"op\":{\"v\":true,\"a\":true,\"i\":\"ENGLISH\",\"d\":false,\"m\":false,\"g\":false}}" }, "floats": {} }""");
        return dir;
    }

    [Fact]
    public void A_first_run_shows_its_tips_once_never_stalls_on_a_box_and_runs_as_far_as_without_tips()
    {
        var novo = Directory.CreateTempSubdirectory("zafrino-dicas").FullName;
        var comDicas = Rodar(novo, 600);
        var dicas = Dicas(comDicas);
        foreach (var c in new[] { "DI001", "DI002", "DI003", "DI004", "DI005" }) Assert.Contains(c, dicas);
        Assert.Equal(dicas.Distinct().Count(), dicas.Length);
        Assert.Equal("DI001", dicas[0]); // the first obstacle comes before any item

        var semDicas = Rodar(PerfilSemDicas(), 600);
        Assert.Empty(Dicas(semDicas));
        double com = comDicas.GetProperty("distance").GetDouble(), sem = semDicas.GetProperty("distance").GetDouble();
        Assert.InRange(com / sem, 0.98, 1.02);

        // the same profile again: every tip it met is recorded, none of them shows again (a mount
        // the box gives only this time brings its own tip)
        Assert.Empty(Dicas(Rodar(novo, 300)).Intersect(dicas));
    }
}
