/*
 * Times whole calls to World.Frame, so a figure holds everything a frame does and not just the
 * hooks. Run measures two scenes of equal size in turn; the gap between their figures is the work
 * done inside the busy hooks and the routine. Measure constructs its World before the objects,
 * which are created without naming one, and runs uncounted frames before the counted ones.
 */
using System.Diagnostics;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Bench;

/// <summary>
/// Per-frame hook dispatch over a scene of 500 objects with Update, LateUpdate and FixedUpdate hooks and
/// a routine each; then the same number of behaviours whose hooks do nothing, which is the cost of the
/// dispatch itself.
/// </summary>
public static class DispatchBench
{
    private sealed class Spinner : Behaviour
    {
        public float angle;
        /// <summary>
        /// Grows by 90 degrees per second of game time, 1.5 for a frame of 1/60 s, and is not
        /// wrapped at 360.
        /// </summary>
        public override void Update() { angle += Time.DeltaTime * 90f; Transform.LocalEulerAngles = new Vector3(0, angle, 0); }
        public override void LateUpdate() { _ = Transform.Position; }
        public override void FixedUpdate() { Transform.LocalPosition += new Vector3(Time.DeltaTime, 0, 0); }
        public override void Start() { StartRoutine(Pulse()); }
        /// <summary>
        /// Loops without end, so the routine is still live in the last counted frame.
        /// </summary>
        private System.Collections.IEnumerator Pulse()
        {
            while (true)
            {
                yield return Wait.Seconds(0.5f);
                Transform.LocalScale = Vector3.One * 1.1f;
                yield return null;
                Transform.LocalScale = Vector3.One;
            }
        }
    }

    private sealed class Idle : Behaviour
    {
        public override void Update() { }
        public override void LateUpdate() { }
        public override void FixedUpdate() { }
    }

    public static void Run(string[] args)
    {
        int objects = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 500;
        Measure("dispatch", objects, go => go.AddComponent<Spinner>());
        Measure("dispatch, empty hooks", objects, go => go.AddComponent<Idle>());
    }

    private static void Measure(string label, int objects, Action<GameObject> add)
    {
        var world = new World();
        for (int i = 0; i < objects; i++)
        {
            var go = new GameObject("spinner" + i);
            go.Transform.LocalPosition = new Vector3(i, 0, 0);
            add(go);
        }
        // 600 frames are 10 s of game time, enough for each Pulse to go through its half-second
        // wait many times before counting begins.
        for (int i = 0; i < 600; i++) world.Frame(1f / 60f); // warm up (JIT, pools)
        const int frames = 6000;
        // Counts this thread's allocations only.
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) world.Frame(1f / 60f);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        Console.WriteLine($"{label}: {objects} objects, {frames} frames: {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs/frame, {bytes / (double)frames:F2} bytes/frame");
    }
}
