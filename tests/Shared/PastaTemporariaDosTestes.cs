using System.Runtime.CompilerServices;

namespace Zafrino.Tests.Shared;

/// <summary>
/// Everything a test run puts in the temporary folder (its own folders, the files the game's
/// processes write, what a test leaves behind when it fails) goes into one folder of the run's,
/// removed when the test process ends: the machine's temporary folder is left as it was found.
/// </summary>
internal static class PastaTemporariaDosTestes
{
    public static string Pasta { get; private set; } = "";

    [ModuleInitializer]
    internal static void Abrir()
    {
        var doSistema = Path.GetTempPath();
        Pasta = Directory.CreateTempSubdirectory("zafrino-tests-").FullName;
        // as open as the machine's own (tests that run the game as another user reach it as they reach /tmp)
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Pasta, File.GetUnixFileMode(doSistema));
        // read again by every temporary-path call of this process and inherited by the games it starts
        Environment.SetEnvironmentVariable("TMPDIR", Pasta);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(Pasta, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        };
    }
}
