/*
 * Launches the game headless on a chosen date and reads the date and seed back from its JSON
 * summary. Separate processes are the point: two launches on one date must agree with each other
 * and with the seed computed in the test process, and the following date must give another.
 */
using System.Diagnostics;
using System.Text.Json;
using Zafrino.Game.Core;

namespace Zafrino.Game.Tests.Cli;

/// <summary>The day's seed is the same in every process (a string's own hash is not), and the summary says it.</summary>
public class SementeDoDiaTests
{
    private static (string data, int semente) DiarioDoResumo(string data)
    {
        var pasta = Directory.CreateTempSubdirectory("zafrino-diario-").FullName;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Zafrino.dll"), "--headless", "--daily", "--date", data, "--seconds", "2", "--profile-dir", pasta })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // The error stream is read in the background while standard output is read to its end;
        // otherwise the child could block on whichever pipe filled up.
        var erros = p.StandardError.ReadToEndAsync();
        string saida = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the game did not stop");
        Assert.True(p.ExitCode == 0, erros.Result);
        // The whole output is parsed as one document, so any other text printed there fails the
        // test.
        using var doc = JsonDocument.Parse(saida);
        var d = doc.RootElement.GetProperty("daily");
        return (d.GetProperty("date").GetString()!, d.GetProperty("seed").GetInt32());
    }

    [Fact]
    public void Two_launches_give_a_date_the_same_seed_and_the_next_day_another()
    {
        var primeira = DiarioDoResumo("2027-01-04");
        var segunda = DiarioDoResumo("2027-01-04");
        var seguinte = DiarioDoResumo("2027-01-05");
        Assert.Equal(("2027-01-04", CorridaDoDia.SementeDe(new DateOnly(2027, 1, 4))), primeira);
        Assert.Equal(primeira, segunda);
        Assert.Equal("2027-01-05", seguinte.data);
        Assert.NotEqual(primeira.semente, seguinte.semente);
    }
}
