using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Timing;

namespace Zafrino.Engine.Scenes;

/// <summary>
/// A background scene load. The scene's preparation steps (<see cref="SceneManager.RegisterPreparation"/>)
/// run one after another on a worker thread, and <see cref="Progress"/> climbs by each step's share
/// as it ends, up to 0.9 when all are done (at once for a scene with none); the load then waits for
/// <see cref="AllowActivation"/>, and the scene's objects are built on the main thread.
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(string sceneName) { SceneName = sceneName; }

    public string SceneName { get; }

    private float progress;
    private volatile bool prepared = true;
    private int stepsDone;

    /// <summary>0 to 0.9 while preparing (work really done), 1 once the scene is built.</summary>
    public float Progress => Volatile.Read(ref progress);
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }
    /// <summary>How many preparation steps have ended.</summary>
    public int StepsDone => Volatile.Read(ref stepsDone);

    internal bool ReadyToActivate => !IsDone && prepared && AllowActivation;

    /// <summary>Starts the steps on a worker, with <paramref name="world"/> current there as it is on the main thread.</summary>
    internal void Prepare(Core.World world, IReadOnlyList<SceneManager.PreparationStep> steps)
    {
        if (steps.Count == 0) { Volatile.Write(ref progress, 0.9f); return; }
        prepared = false;
        float total = 0;
        foreach (var s in steps) total += MathF.Max(0f, s.Weight);
        var worker = new Thread(() =>
        {
            Core.World.Current = world;
            float done = 0;
            var times = new System.Text.StringBuilder();
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            foreach (var s in steps)
            {
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                try { s.Work(); }
                catch (Exception e)
                {
                    // what the step would have made is made again on the main thread when first used
                    Log.Error($"preparing scene '{SceneName}': step '{s.Name}' failed: {e.Message}");
                }
                done += MathF.Max(0f, s.Weight);
                Volatile.Write(ref progress, total > 0 ? 0.9f * done / total : 0.9f * (Volatile.Read(ref stepsDone) + 1) / steps.Count);
                Interlocked.Increment(ref stepsDone);
                times.Append(times.Length > 0 ? ", " : "").Append(s.Name).Append(' ')
                    .Append(System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)).Append(" ms");
            }
            Log.Info($"scene '{SceneName}' prepared in {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:F0} ms ({times})");
            Volatile.Write(ref progress, 0.9f);
            prepared = true;
        }) { IsBackground = true, Name = "scene preparation " + SceneName };
        worker.Start();
    }

    internal void Complete() { Volatile.Write(ref progress, 1f); IsDone = true; }
    internal void Fail() { Failed = true; IsDone = true; }
}
