/*
 * Starts the built game as a child process, waits until its error output says the profile is
 * loaded, and then looks in the temporary folder for a diagnostics socket bearing its process id.
 * The child is given far more seconds than the test needs, so the finally block has to kill it
 * before its folder is deleted.
 */
using System.Diagnostics;

namespace Zafrino.Game.Tests.Cli;

/// <summary>The shipped game leaves no diagnostics socket that another process could attach through.</summary>
public class DiagnosticsSocketTests
{
    [Fact]
    public async Task A_running_game_has_no_diagnostics_socket()
    {
        if (!OperatingSystem.IsLinux()) return;
        var pasta = Directory.CreateTempSubdirectory("zafrino-diag").FullName;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Zafrino.dll"), "--headless", "--seconds", "1000000", "--profile-dir", pasta })
            psi.ArgumentList.Add(a);
        // A setting inherited from the test's environment could switch diagnostics off and let the
        // test pass without the game doing so itself.
        psi.Environment.Remove("DOTNET_EnableDiagnostics");
        psi.Environment.Remove("DOTNET_EnableDiagnostics_IPC");
        using var p = Process.Start(psi)!;
        try
        {
            var pronto = new TaskCompletionSource();
            p.ErrorDataReceived += (_, e) => { if (e.Data?.Contains("profile loaded", StringComparison.Ordinal) == true) pronto.TrySetResult(); };
            p.BeginErrorReadLine();
            // Keeps the output pipe drained, so the child cannot block on a full one.
            _ = p.StandardOutput.ReadToEndAsync();
            await pronto.Task.WaitAsync(TimeSpan.FromSeconds(60));
            var tmp = Environment.GetEnvironmentVariable("TMPDIR") is { Length: > 0 } t ? t : "/tmp";
            Assert.Empty(Directory.GetFiles(tmp, $"dotnet-diagnostic-{p.Id}-*"));
        }
        finally
        {
            p.Kill();
            await p.WaitForExitAsync();
            Directory.Delete(pasta, true);
        }
    }
}
