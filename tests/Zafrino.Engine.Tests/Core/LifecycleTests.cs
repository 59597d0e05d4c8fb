/*
 * Checks when the engine calls a behaviour's hooks and what lookups return as objects are switched
 * on, off and destroyed. Most tests attach a Recorder, which writes its label and the hook's name
 * to a journal, then step the world and compare the journal's order. Changes to the active or
 * enabled state call their hooks at once, while Start waits for a frame and destruction for the
 * end of one. Each test makes its own TestWorld first, since the objects it creates need a world
 * to belong to.
 */
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void FirstFrameRunsCreationThenStartThenFrameHooksInOrder()
    {
        var tw = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject("a");
        // The journal is handed over in the configure callback because Awake already writes to it,
        // before AddComponent returns.
        go.AddComponent<Recorder>(r => r.Journal = journal);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);

        journal.Clear();
        // At the default step of 0.02 s, longer than a 1/60 s frame, some frames would have no
        // FixedUpdate and the exact list below would not hold.
        tw.World.Clock.FixedDelta = 1f / 60f; // exactly one fixed step per frame
        tw.Step();
        Assert.Equal(new[] { "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnGui" }, journal);
    }

    [Fact]
    public void ConfigureRunsBeforeAwake()
    {
        _ = new TestWorld();
        string? seenInAwake = null;
        var go = new GameObject("a");
        go.AddComponent<Recorder>(r => { r.Label = "configured"; r.Journal = new List<string>(); });
        var rec = go.GetComponent<Recorder>()!;
        seenInAwake = rec.Journal[0];
        Assert.Equal("configured.Awake", seenInAwake);
    }

    [Fact]
    public void StartIsDeferredUntilTheObjectIsFirstActive()
    {
        var tw = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.SetActive(false);
        // Awake runs at once even on an inactive object; OnEnable and Start wait until it is
        // switched on.
        go.AddComponent<Recorder>(r => r.Journal = journal);
        tw.Step(3);
        Assert.Equal(new[] { "r.Awake" }, journal);

        go.SetActive(true);
        Assert.Equal("r.OnEnable", journal[^1]);
        tw.Step();
        Assert.Contains("r.Start", journal);
        Assert.Single(journal, j => j == "r.Start");
        // Switching off and on again calls OnEnable a second time but must not repeat Start.
        go.SetActive(false);
        go.SetActive(true);
        tw.Step();
        Assert.Single(journal, j => j == "r.Start");
    }

    [Fact]
    public void DisablingStopsFrameHooksAndSwitchingCallsEnableAndDisable()
    {
        var tw = new TestWorld();
        var journal = new List<string>();
        var rec = new GameObject("a").AddComponent<Recorder>(r => r.Journal = journal);
        tw.Step();
        journal.Clear();
        rec.Enabled = false;
        // The journal was cleared after the first frame, so a lone OnDisable proves that neither
        // of these frames called a hook.
        tw.Step(2);
        Assert.Equal(new[] { "r.OnDisable" }, journal);
        rec.Enabled = true;
        Assert.Equal("r.OnEnable", journal[^1]);
    }

    [Fact]
    public void DeactivatingAParentDisablesItsChildrenBehaviours()
    {
        var tw = new TestWorld();
        var journal = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        child.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "child"; });
        tw.Step();
        journal.Clear();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child's own switch stays on; only its state in the hierarchy follows the parent, yet
        // that is enough to call OnDisable.
        Assert.True(child.ActiveSelf);
        tw.Step();
        Assert.Equal(new[] { "child.OnDisable" }, journal);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameWithDisableThenDestroy()
    {
        var tw = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject("a");
        var child = new GameObject("child", go.Transform);
        child.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "child"; });
        go.AddComponent<Recorder>(r => r.Journal = journal);
        tw.Step();
        journal.Clear();

        EngineObject.Destroy(go);
        // Destroy only marks the object: until the frame ends it is alive, can be found and still
        // gets its frame hooks.
        Assert.True(go.IsAlive);
        Assert.NotNull(GameObject.Find("a"));
        tw.Step();
        // Whether this frame holds a fixed step depends on the time built up so far, so those
        // entries are dropped before comparing.
        journal.RemoveAll(j => j.EndsWith(".FixedUpdate"));
        // The child's component was added first, so it leads in each frame hook. At the end the
        // child goes through both OnDisable and OnDestroy before the parent's component starts on
        // its own.
        Assert.Equal(new[] { "child.Update", "r.Update", "child.LateUpdate", "r.LateUpdate", "child.OnGui", "r.OnGui",
            "child.OnDisable", "child.OnDestroy", "r.OnDisable", "r.OnDestroy" }, journal);
        Assert.False(go.IsAlive);
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void DelayedDestroyWaitsForGameTime()
    {
        var tw = new TestWorld();
        var go = new GameObject("a");
        EngineObject.Destroy(go, 1f);
        // The delay is 1 s: at 0.9 s the object is still there, at 1.1 s it is gone.
        tw.StepSeconds(0.9f);
        Assert.True(go.IsAlive);
        tw.StepSeconds(0.2f);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void DestroyedThingsReadAsAbsentEverywhere()
    {
        var tw = new TestWorld();
        var go = new GameObject("gone") { Tag = "Player" };
        var rec = go.AddComponent<Recorder>();
        GameObject? held = go;
        EngineObject.Destroy(go);
        tw.Step();

        // The variable still holds a reference, so this passes only through the engine's own ==
        // operator, which treats a destroyed object as null. Assert.Null would look at the bare
        // reference and fail.
        Assert.True(held == null);
        Assert.False(held);
        Assert.True(rec == null);
        Assert.Null(GameObject.Find("gone"));
        Assert.Null(GameObject.FindWithTag("Player"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Player"));
        Assert.Null(EngineObject.FindObjectOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void DestroyingAComponentKeepsTheObject()
    {
        var tw = new TestWorld();
        var go = new GameObject("a");
        var rec = go.AddComponent<Recorder>();
        EngineObject.Destroy(rec);
        tw.Step();
        Assert.True(go.IsAlive);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.True(rec == null);
    }

    [Fact]
    public void LookupsSkipInactiveObjectsUnlessAsked()
    {
        _ = new TestWorld();
        var a = new GameObject("a") { Tag = "Moeda" };
        var b = new GameObject("b") { Tag = "Moeda" };
        b.AddComponent<Recorder>();
        b.SetActive(false);
        // Only a is counted, because b carries the same tag but is inactive.
        Assert.Single(GameObject.FindGameObjectsWithTag("Moeda"));
        Assert.Null(GameObject.Find("b"));
        Assert.Null(EngineObject.FindObjectOfType<Recorder>());
        Assert.NotNull(EngineObject.FindObjectOfType<Recorder>(includeInactive: true));
        Assert.Same(a, GameObject.FindWithTag("Moeda"));
    }

    [Fact]
    public void ComponentsCanBeAddedByClassName()
    {
        _ = new TestWorld();
        // Lookup by name needs the class registered first; a name that is not known gives null
        // instead of an exception.
        ComponentRegistry.Register<Recorder>();
        var go = new GameObject("a");
        Assert.IsType<Recorder>(go.AddComponent("Recorder"));
        Assert.Null(go.AddComponent("NoSuchController"));
        Assert.NotNull(go.GetComponent("Recorder"));
    }

    private sealed class Thrower : Behaviour
    {
        public int Calls;
        /// <summary>
        /// Counts before it throws, so Calls includes the failed runs.
        /// </summary>
        public override void Update() { Calls++; throw new InvalidOperationException("boom"); }
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOn()
    {
        var tw = new TestWorld();
        // With this off, a hook's exception is caught and counted in HookErrors instead of ending
        // the test.
        tw.World.RethrowHookExceptions = false;
        var thrower = new GameObject("t").AddComponent<Thrower>();
        var journal = new List<string>();
        // Added after the thrower, so its Update comes later in the same pass and shows that the
        // pass carries on.
        new GameObject("r").AddComponent<Recorder>(r => r.Journal = journal);
        tw.Step(2);
        // Two calls in two frames: a behaviour that throws is not switched off, and runs again in
        // the next frame.
        Assert.Equal(2, thrower.Calls);
        Assert.Equal(2, tw.World.HookErrors);
        Assert.Equal(2, journal.Count(j => j == "r.Update"));
    }
}
