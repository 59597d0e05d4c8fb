/*
 * Starts the launch timing, removes the diagnostics socket before the arguments are parsed, then
 * exits with 2 on a bad command line, 0 after printing help, or whatever code the launcher
 * returns.
 */
using Zafrino.Cli;

namespace Zafrino;

public static class Program
{
    public static int Main(string[] args)
    {
        Zafrino.Engine.Raylib.Diagnostics.LaunchStages.Begin();
        DiagnosticsSocket.Remove();
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLine.ParseError e)
        {
            Console.Error.WriteLine($"Zafrino: {e.Message} (--help lists the options)");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        return Launcher.Run(options);
    }
}
