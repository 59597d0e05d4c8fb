using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Zafrino.Game.Tests.Cli;

/// <summary>
/// The game quit by a signal saves as when its window is closed: a headless game sits in the menu on
/// a profile written by hand (compact, as the game never writes it), gets the signal, and must leave
/// the file rewritten by its final save with the same career, and exit with 128 + the signal.
/// </summary>
public class QuitSignalTests
{
    [Theory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    [InlineData("HUP", 129)]
    public async Task A_signal_ends_the_game_through_the_final_save(string sinal, int codigo)
    {
        if (OperatingSystem.IsWindows()) return;
        var pasta = Path.Combine(Path.GetTempPath(), "zafrino-sinal-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(pasta);
        try
        {
            const string doc = "{\"pi\":{\"pt\":3049768,\"m\":151334,\"nv\":50,\"v\":\"1.5\"}}";
            var arquivo = Path.Combine(pasta, "preferences.json");
            var escrito = "{\"version\":1,\"strings\":{\"pij\":" + JsonValue.Create(doc).ToJsonString() + "},\"floats\":{}}";
            File.WriteAllText(arquivo, escrito);

            var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Zafrino.dll"), "--headless", "--seconds", "1000000", "--profile-dir", pasta })
                psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            var pronto = new TaskCompletionSource();
            p.ErrorDataReceived += (_, e) => { if (e.Data?.Contains("profile loaded", StringComparison.Ordinal) == true) pronto.TrySetResult(); };
            p.BeginErrorReadLine();
            _ = p.StandardOutput.ReadToEndAsync();
            await pronto.Task.WaitAsync(TimeSpan.FromSeconds(60));
            await Task.Delay(300);
            using (var kill = Process.Start("kill", new[] { "-" + sinal, p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) })!) kill.WaitForExit();
            using var limite = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            try { await p.WaitForExitAsync(limite.Token); }
            catch (OperationCanceledException) { p.Kill(); Assert.Fail("the game did not end after the signal"); }

            Assert.Equal(codigo, p.ExitCode);
            var depois = File.ReadAllText(arquivo);
            Assert.NotEqual(escrito, depois);
            var pi = JsonNode.Parse(JsonNode.Parse(depois)!["strings"]!["pij"]!.GetValue<string>())!["pi"]!;
            Assert.Equal((3049768, 151334), (pi["pt"]!.GetValue<int>(), pi["m"]!.GetValue<int>()));
        }
        finally
        {
            try { Directory.Delete(pasta, true); } catch (IOException) { }
        }
    }
}
