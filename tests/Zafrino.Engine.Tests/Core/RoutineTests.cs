/*
 * Exercises routines, iterators that a behaviour starts and the world's frames then resume. Each
 * test builds a TestWorld before its GameObjects, starts small iterators on a Host, steps the
 * world and compares what they logged. The early tests cover waits, time scale, nesting and the
 * ways a routine ends early. The last two use resettable iterators in place of compiler-made ones,
 * so that they can also measure that repeated starts allocate nothing.
 */
using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Adds nothing to Behaviour; it only gives the routines an owner whose object can be disabled,
    /// deactivated or destroyed.
    /// </summary>
    private sealed class Host : Behaviour { }

    /// <summary>
    /// The log's length tells how far the routine got: one entry while the timed wait holds, two
    /// once it is over, three when the body has run to its end a frame later.
    /// </summary>
    private static IEnumerator Steps(List<string> log, float wait)
    {
        log.Add("first");
        yield return Wait.Seconds(wait);
        log.Add($"after {wait}");
        yield return null;
        log.Add("next frame");
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCall()
    {
        // The world is discarded by name but still has to exist before the GameObject is made. No
        // step follows, so the logged entry can only come from the StartRoutine call.
        _ = new TestWorld();
        var log = new List<string>();
        var host = new GameObject("h").AddComponent<Host>();
        host.StartRoutine(Steps(log, 1f));
        Assert.Equal(new[] { "first" }, log);
    }

    [Fact]
    public void WaitsCountScaledGameTimeThenResumeOnTheNextFrame()
    {
        var tw = new TestWorld();
        var log = new List<string>();
        var host = new GameObject("h").AddComponent<Host>();
        tw.World.Clock.Scale = 2f;
        var r = host.StartRoutine(Steps(log, 1f));
        tw.StepSeconds(0.45f);           // 0.9 s of game time
        Assert.Single(log);
        int frames = 0;
        while (log.Count < 2) { tw.Step(); frames++; }
        // At 1/60 s a frame and scale 2, each frame adds 1/30 s of game time. The 27 frames
        // already stepped gave 0.9 s, so the missing 0.1 s takes 3 frames, or 4 if float rounding
        // leaves the sum just short.
        Assert.InRange(frames, 3, 4);    // 1 s of game time is 30 frames at double speed
        Assert.Equal("after 1", log[^1]);
        // The body still has its one-frame yield ahead of it, so the end of the timed wait must
        // not mark the routine as done.
        Assert.False(r.IsDone);
        tw.Step();
        Assert.Equal("next frame", log[^1]);
        tw.Step();
        Assert.True(r.IsDone);
    }

    [Fact]
    public void RoutinesStandStillWhilePausedWithATinyTimeScale()
    {
        var tw = new TestWorld();
        var log = new List<string>();
        var host = new GameObject("h").AddComponent<Host>();
        host.StartRoutine(Steps(log, 0.5f));
        tw.World.Clock.Scale = 1e-7f;
        // 30 s at this scale comes to about 3 microseconds of game time, far below the 0.5 s wait
        // and too little for a single fixed step.
        tw.StepSeconds(30f);
        Assert.Single(log);
        Assert.Equal(0, tw.World.Clock.FixedStepCount);
        tw.World.Clock.Scale = 1f;
        tw.StepSeconds(0.6f);
        Assert.Equal("after 0.5", log[1]);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    public void RoutinesStopWithTheirObject(string how)
    {
        var tw = new TestWorld();
        var log = new List<string>();
        var parent = new GameObject("p");
        var go = new GameObject("h", parent.Transform);
        var host = go.AddComponent<Host>();
        var r = host.StartRoutine(Steps(log, 0.1f));
        switch (how)
        {
            case "destroy": EngineObject.Destroy(go); break;
            case "deactivate": go.SetActive(false); break;
            default: parent.SetActive(false); break;
        }
        // Destruction takes effect at the end of a frame, so a step is needed before the checks.
        // One frame is shorter than the 0.1 s wait, so the routine cannot have resumed normally in
        // the meantime.
        tw.Step();
        // Switching the objects back on shows that the routine was ended and not merely suspended:
        // a full second later it has still logged only its first entry.
        go.SetActive(true);
        parent.SetActive(true);
        tw.StepSeconds(1f);
        Assert.Single(log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void DisablingTheBehaviourDoesNotStopItsRoutines()
    {
        var tw = new TestWorld();
        var log = new List<string>();
        var host = new GameObject("h").AddComponent<Host>();
        host.StartRoutine(Steps(log, 0.1f));
        host.Enabled = false;
        tw.StepSeconds(0.5f);
        // Three entries mean that both the timed wait and the one-frame wait finished while the
        // behaviour was disabled.
        Assert.Equal(3, log.Count);
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer start");
        // Yielding an IEnumerator runs it as a nested routine, and "outer end" is logged only
        // after Inner has finished.
        yield return Inner(log);
        log.Add("outer end");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner start");
        yield return Wait.Seconds(0.2f);
        log.Add("inner end");
    }

    [Fact]
    public void ARoutineCanWaitForANestedOneAndForTheEndOfTheFrame()
    {
        var tw = new TestWorld();
        var log = new List<string>();
        var host = new GameObject("h").AddComponent<Host>();
        host.StartRoutine(Outer(log));
        // The nested routine's first step also runs inside the StartRoutine call, before any frame
        // has been stepped.
        Assert.Equal(new[] { "outer start", "inner start" }, log);
        tw.StepSeconds(0.3f);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end" }, log);

        var frames = new List<int>();
        host.StartRoutine(EndOfFrame(frames));
        tw.Step();
        // The number recorded inside the routine equals the clock's count read after the step, so
        // the wait resumed within that same frame and not in the next one.
        Assert.Equal(new[] { tw.World.Clock.FrameCount }, frames);
    }

    private static IEnumerator EndOfFrame(List<int> frames)
    {
        yield return Wait.EndOfFrame;
        frames.Add(Time.FrameCount);
    }

    [Fact]
    public void EndOfFrameWaitsResumeWhateverWaitedBeforeThem()
    {
        var tw = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        var frames = new List<int>();
        // one stopped while it waits, one that ends by itself, one whose object goes away
        host.StopRoutine(host.StartRoutine(EndOfFrame(frames)));
        host.StartRoutine(EndOfFrame(frames));
        var gone = new GameObject("g").AddComponent<Host>();
        gone.StartRoutine(EndOfFrame(frames));
        EngineObject.Destroy(gone.GameObject);
        tw.Step();
        tw.Step(3);
        // Drops what the earlier waits recorded, so that the comparison below sees only the
        // looping routine.
        frames.Clear();
        host.StartRoutine(EveryEndOfFrame(frames));
        tw.Step(3);
        int last = tw.World.Clock.FrameCount;
        // The loop yields a new end-of-frame wait as soon as it resumes, so three steps must give
        // three consecutive frame numbers, with none skipped and none repeated.
        Assert.Equal(new[] { last - 2, last - 1, last }, frames);
    }

    private static IEnumerator EveryEndOfFrame(List<int> frames)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void StoppedRoutinesDoNotResume()
    {
        var tw = new TestWorld();
        var log = new List<string>();
        var host = new GameObject("h").AddComponent<Host>();
        var r = host.StartRoutine(Steps(log, 0.1f));
        host.StopRoutine(r);
        tw.StepSeconds(1f);
        Assert.Single(log);
    }

    /// <summary>Waits one frame, then logs its tag; reusable once it has ended.</summary>
    private sealed class OneFrame(List<string> log, string tag) : IEnumerator
    {
        private int step;
        public object? Current => null;
        public void Reset() => step = 0;
        /// <summary>
        /// The first call returns true with a null Current, which waits a frame; the second logs
        /// the tag and ends. Reset must come before another start, otherwise the next call would
        /// log at once.
        /// </summary>
        public bool MoveNext()
        {
            if (step++ == 0) return true;
            log.Add(tag);
            return false;
        }
    }

    [Fact]
    public void UnheldRoutinesRunInOrderAndReuseTheirRecordsOnceEnded()
    {
        var tw = new TestWorld();
        // Room for 256 entries covers the 100 a round adds, and Clear keeps the capacity, so the
        // list itself never grows while allocations are measured.
        var log = new List<string>(256);
        var host = new GameObject("h").AddComponent<Host>();
        var gone = new GameObject("gone").AddComponent<Host>();
        var a = new OneFrame(log, "a");
        var b = new OneFrame(log, "b");
        // an unheld routine whose object goes away ends, and its record serves the next ones
        gone.StartUnheldRoutine(Steps(log, 1f));
        host.StartUnheldRoutine(a);
        var held = host.StartRoutine(new OneFrame(log, "held"));
        host.StartUnheldRoutine(b);
        EngineObject.Destroy(gone.GameObject);
        tw.Step();
        tw.Step();
        // "first" comes from the doomed routine's start call. The other three follow in start
        // order, so held and unheld routines share one sequence.
        Assert.Equal(new[] { "first", "a", "held", "b" }, log);
        Assert.True(held.IsDone);

        // the runtime itself may allocate now and then (tiering up a method); a real allocation by
        // the records shows in every round, so the quietest of three rounds must be zero
        long quietest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            log.Clear();
            // This counter covers only the current thread, so tests running side by side on other
            // threads do not add to it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++)
            {
                a.Reset(); b.Reset();
                host.StartUnheldRoutine(a);
                host.StartUnheldRoutine(b);
                tw.Step();
            }
            // Taken before the round's asserts, so that nothing they allocate is counted.
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(100, log.Count);
            Assert.Equal("a", log[^2]);
            Assert.Equal("b", log[^1]);
        }
        Assert.Equal(0, quietest);
    }

    /// <summary>Yields <paramref name="child"/> (started afresh) the given number of times, logging after each; reusable.</summary>
    private sealed class WaitsOnNested(List<string> log, IEnumerator child, int times) : IEnumerator
    {
        /// <summary>
        /// The messages are built up front because formatting them in MoveNext would allocate
        /// during the measured rounds.
        /// </summary>
        private readonly string[] over = Enumerable.Range(0, times).Select(i => $"nested {i} over").ToArray();
        private int done = -1;
        public object? Current => child;
        public void Reset() => done = -1;
        /// <summary>
        /// With times = 2, the first call moves done from -1 to 0 and yields the child, the second
        /// logs "nested 0 over" and yields it again, and the third logs "nested 1 over", brings
        /// done to 2 and ends.
        /// </summary>
        public bool MoveNext()
        {
            if (done >= 0) log.Add(over[done]);
            if (++done == times) return false;
            // The same child object is yielded each time, so it has to be rewound before the
            // runner gets it; a finished OneFrame would otherwise log immediately instead of
            // waiting.
            child.Reset();
            return true;
        }
    }

    [Fact]
    public void NestedRoutinesAreWaitedOnInOrderAndReuseTheirRecords()
    {
        var tw = new TestWorld();
        var log = new List<string>(1024);
        var host = new GameObject("h").AddComponent<Host>();
        var child = new OneFrame(log, "child");
        var parent = new WaitsOnNested(log, child, 2);
        // a second parent started while the first waits takes none of its records
        var other = new WaitsOnNested(log, new OneFrame(log, "other"), 1);
        host.StartUnheldRoutine(parent);
        tw.Step();
        // Started while the first parent is between its two child runs, so the entries of both
        // parents interleave in the log and a mixed-up record would show as a wrong order.
        host.StartUnheldRoutine(other);
        tw.Step(4);
        Assert.Equal(new[] { "child", "nested 0 over", "other", "nested 0 over", "child", "nested 1 over" }, log);

        // a nested routine whose object is switched off ends, and its parent goes on
        var off = new GameObject("off").AddComponent<Host>();
        var stopped = new WaitsOnNested(log, new OneFrame(log, "never"), 1);
        off.StartRoutine(stopped);
        off.GameObject.SetActive(false);
        // OneFrame logs on the first frame after its start, so two steps are enough for "never" to
        // appear if the nested routine were still running.
        tw.Step(2);
        Assert.DoesNotContain("never", log);

        long quietest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            log.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
            {
                parent.Reset();
                host.StartUnheldRoutine(parent);
                tw.Step(5);
            }
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
            // Each pass logs four entries, "child" and "nested n over" for n = 0 and 1. A lower
            // count would mean that five steps had not let the parent finish before its next
            // Reset.
            Assert.Equal(20 * 4, log.Count);
        }
        Assert.Equal(0, quietest);
    }
}
