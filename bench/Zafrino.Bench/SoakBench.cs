using System.Diagnostics;
using System.Globalization;
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;
using Zafrino.Game.Scenes;
using Zafrino.Game;
using Zafrino.Game.Session;

namespace Zafrino.Bench;

/// <summary>
/// A long headless session: the autopilot plays run after run (each through the end-of-run screen
/// and the scene reload) for HOURS of game time (2 by default), and every ten minutes of game time
/// the managed heap after a full collection, the process's working set, the objects alive in the
/// world and the runs ended so far are printed. Flat columns mean no leak and bounded pools.
///   dotnet run -c Release --project bench/Zafrino.Bench -- soak [HOURS]
/// </summary>
public static class SoakBench
{
    public static void Run(string[] args)
    {
        double hours = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 2;
        Resources.AddFileRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));
        Prefs.Store = new PreferencesStore();
        Device.IsHeadless = true;
        Device.Services = new NullDeviceServices { ScreenWidth = 1280, ScreenHeight = 800 };
        var world = new World();
        GameSetup.Install(new GameLaunch { StartRun = true, Autopilot = true, Runs = 1_000_000 });
        SceneManager.Load(GameSetup.FirstScene);
        var host = new HeadlessHost(world);

        const int framesPerSample = 60 * 600;
        int samples = (int)Math.Ceiling(hours * 6);
        var wall = Stopwatch.StartNew();
        Console.WriteLine("game min  runs ended  objects  heap MB  working set MB  gen0  gen1  gen2  wall s");
        Print(0, world, wall);
        for (int s = 1; s <= samples; s++)
        {
            host.Step(framesPerSample);
            Print(s * 10, world, wall);
        }
    }

    private static void Print(int minutes, World world, Stopwatch wall)
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{minutes,8}  {ResumoDaCorrida.CorridasTerminadas,10}  {world.ObjectCount,7}  {heap / 1048576.0,7:0.0}  {Environment.WorkingSet / 1048576.0,14:0.0}  {GC.CollectionCount(0),4}  {GC.CollectionCount(1),4}  {GC.CollectionCount(2),4}  {wall.Elapsed.TotalSeconds,6:0.0}"));
    }
}
