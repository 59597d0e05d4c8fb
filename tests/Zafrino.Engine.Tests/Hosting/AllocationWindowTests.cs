using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Xunit;

namespace Zafrino.Engine.Tests.Hosting;

[Collection(ProcessWide.Name)]
public class AllocationWindowTests
{
    private sealed class Alocador : Behaviour
    {
        public readonly List<float> momentos = new();
        public object? guardado;
        public override void Update()
        {
            float t = Zafrino.Engine.Timing.Time.GameTime;
            for (int i = 0; i < momentos.Count; i++)
                if (MathF.Abs(t - momentos[i]) < 0.001f) guardado = new byte[100_000];
        }
    }

    [Fact]
    public void Counts_only_the_frames_inside_the_window_and_lists_them_with_their_time()
    {
        var world = new World();
        var go = new GameObject("a");
        var a = go.AddComponent<Alocador>();
        // frames end at multiples of 0.1 s: one allocation before, two inside, one after the window
        a.momentos.AddRange(new[] { 0.5f, 1.5f, 2.5f, 3.5f });
        var host = new HeadlessHost(world, 0.1f) { AllocationWindow = new AllocationWindow(1.0, 3.0) };
        host.Run(4.0);

        var w = host.AllocationWindow!;
        // the runtime adds bytes of its own now and then (a few kilobytes at most while it optimises
        // a method); the arrays are far larger, so they are what must show
        var grandes = new List<double>();
        foreach (var s in w.Spikes) if (s.Bytes >= 100_000) grandes.Add(Math.Round(s.Time, 3));
        Assert.Equal(new[] { 1.5, 2.5 }, grandes);
        Assert.True(w.Bytes >= 200_000 && w.Bytes < 300_000, $"{w.Bytes} bytes");
        Assert.InRange(w.Frames, 19, 21);
        Assert.Equal(w.Bytes / (double)w.Frames, w.BytesPerFrame, 6);
    }

    /// <summary>Stands for the runtime: makes a new cast cache table at the given moments, on this thread or on another.</summary>
    private sealed class TabelaDoRuntime : Behaviour
    {
        public Array tabela = new int[774];
        public float naThread = -1, emOutraThread = -1, comMaisDoJogo = -1;
        public object? guardado;
        public override void Update()
        {
            float t = Zafrino.Engine.Timing.Time.GameTime;
            if (MathF.Abs(t - naThread) < 0.001f) tabela = new int[12294];
            if (MathF.Abs(t - comMaisDoJogo) < 0.001f) { tabela = new int[24582]; guardado = new byte[5_000]; }
            if (MathF.Abs(t - emOutraThread) < 0.001f)
            {
                Array? feita = null;
                var th = new Thread(() => feita = new int[24582]);
                th.Start();
                th.Join();
                tabela = feita!;
            }
        }
    }

    [Fact]
    public void A_new_table_of_the_runtimes_cast_cache_is_counted_apart_and_one_made_elsewhere_is_not_taken_off()
    {
        var world = new World();
        var r = new GameObject("r").AddComponent<TabelaDoRuntime>();
        r.naThread = 1.5f;
        r.comMaisDoJogo = 2.0f;
        r.emOutraThread = 2.5f;
        var host = new HeadlessHost(world, 0.1f) { AllocationWindow = new AllocationWindow(1.0, 3.0, castCacheTable: () => r.tabela) };
        host.Run(3.2);

        var w = host.AllocationWindow!;
        var porMomento = w.Spikes.ToArray().ToDictionary(s => Math.Round(s.Time, 3));
        long t1 = RuntimeCastCache.BytesOf(new int[12294]), t2 = RuntimeCastCache.BytesOf(new int[24582]);
        Assert.Equal(49_200, t1);
        // the table alone: nothing is the frame's
        Assert.Equal(t1, porMomento[1.5].RuntimeBytes);
        Assert.True(porMomento[1.5].Bytes < 2_000, $"{porMomento[1.5].Bytes} bytes");
        // the table and the game's own array: the array stays counted
        Assert.Equal(t2, porMomento[2.0].RuntimeBytes);
        Assert.InRange(porMomento[2.0].Bytes, 5_000, 7_000);
        // made on another thread: not in this thread's count, so nothing is taken off
        Assert.Equal(0, porMomento.TryGetValue(2.5, out var fora) ? fora.RuntimeBytes : 0);
        Assert.Equal(t1 + t2, w.RuntimeBytes);
        Assert.True(w.Bytes >= 5_000 && w.Bytes < 12_000, $"{w.Bytes} bytes");
    }

    [SkippableFact]
    public void The_runtimes_cast_cache_table_is_found_and_measured()
    {
        Skip.IfNot(RuntimeCastCache.Visible, "this runtime's cast cache is not visible");
        var table = RuntimeCastCache.Table!;
        // entries of three fields plus one for the table's own data: 24 bytes each, an array header of 24
        Assert.Equal(0, table.Length % 6);
        Assert.Equal(24 + 4L * table.Length, RuntimeCastCache.BytesOf(table));
        // it grows by doubling from 8 entries
        long entries = table.Length / 6 - 1;
        Assert.True(entries >= 8 && (entries & (entries - 1)) == 0, $"{entries} entries");
    }
}
