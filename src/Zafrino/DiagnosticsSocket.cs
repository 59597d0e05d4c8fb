namespace Zafrino;

/// <summary>
/// The .NET runtime opens a diagnostics socket in the temporary folder at every start, through which
/// any process of the same user can attach a tracer or dump memory. The game has no use for it, and
/// this runtime offers no setting in the executable's runtime options to turn it off (only the
/// DOTNET_EnableDiagnostics environment variable, which must be set before the process starts), so
/// the game removes the socket's name at once: nothing can connect to it afterwards. A launch with
/// DOTNET_EnableDiagnostics set (tests, benchmarks, a developer with a tracer) keeps what it asked for.
/// </summary>
internal static class DiagnosticsSocket
{
    public static void Remove()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        if (Environment.GetEnvironmentVariable("DOTNET_EnableDiagnostics") is not null
            || Environment.GetEnvironmentVariable("DOTNET_EnableDiagnostics_IPC") is not null) return;
        try
        {
            var folder = Environment.GetEnvironmentVariable("TMPDIR") is { Length: > 0 } t ? t : "/tmp";
            foreach (var f in Directory.EnumerateFiles(folder, $"dotnet-diagnostic-{Environment.ProcessId}-*-socket"))
            {
                try { File.Delete(f); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
