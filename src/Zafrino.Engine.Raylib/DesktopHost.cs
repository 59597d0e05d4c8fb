using Zafrino.Engine.Core;

namespace Zafrino.Engine.Raylib;

/// <summary>Runs a world in a desktop window.</summary>
public static class DesktopHost
{
    public static int Run(World world, DesktopOptions options)
    {
        Console.Error.WriteLine("Zafrino: the desktop window is not available in this build yet; use --headless");
        return 2;
    }
}
