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
}
