using System.Diagnostics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Game.Content.Models;

namespace Zafrino.Bench;

/// <summary>
/// Characters animating: heroes running with a cross-fade to a jump and back every second, camels
/// galloping; reports the time per animated character and frame, and the bytes allocated per frame,
/// in a drawn world and a headless one. Also times building the models and making instances.
/// </summary>
public static class AnimationBench
{
    public static void Run(string[] args)
    {
        int heroes = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 20;
        int camels = Math.Max(1, heroes / 4);
        var build = Stopwatch.StartNew();
        _ = FabricaZafrino.Blueprint; _ = AnimacoesZafrino.Todas; _ = FabricaCamelo.Blueprint; _ = AnimacoesCamelo.Todas; _ = FabricaCasa.BlueprintDaCasa;
        build.Stop();
        Console.WriteLine($"models: built in {build.Elapsed.TotalMilliseconds:F0} ms ({FabricaZafrino.Blueprint.TriangleCount} triangles hero, {FabricaCamelo.Blueprint.TriangleCount} camel, {FabricaCasa.BlueprintDaCasa.TriangleCount} house)");
        // in a window every pose is written; headless only what someone reads (here: nothing)
        Measure(heroes, camels, headless: false);
        Measure(heroes, camels, headless: true);
    }

    private static void Measure(int heroes, int camels, bool headless)
    {
        var world = new World { Headless = headless };
        var inst = Stopwatch.StartNew();
        var animators = new List<Animator>();
        for (int i = 0; i < heroes; i++) animators.Add(FabricaZafrino.Criar().GetComponent<Animator>()!);
        for (int i = 0; i < camels; i++) animators.Add(FabricaCamelo.Criar().GetComponent<Animator>()!);
        inst.Stop();
        foreach (var a in animators) a.Play(AnimacoesZafrino.Correndo);

        void Frame(int f)
        {
            for (int i = 0; i < heroes; i++)
            {
                var a = animators[i];
                int phase = (f + i * 7) % 60;
                if (phase == 0) a.CrossFade(AnimacoesZafrino.Pulando, 0.15f);
                else if (phase == 30) a.CrossFade(AnimacoesZafrino.Correndo);
            }
            world.Frame(1f / 60f);
        }
        for (int f = 0; f < 600; f++) Frame(f); // warm up
        const int frames = 6000;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++) Frame(f);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        double usPerFrame = sw.Elapsed.TotalMilliseconds * 1000 / frames;
        Console.WriteLine($"animation ({(headless ? "headless" : "window")}): {heroes} heroes + {camels} camels ({animators.Count} instances in {inst.Elapsed.TotalMilliseconds:F1} ms), {frames} frames: {usPerFrame:F1} µs/frame, {usPerFrame / animators.Count:F1} µs per character, {bytes / (double)frames:F2} bytes/frame");
    }
}
