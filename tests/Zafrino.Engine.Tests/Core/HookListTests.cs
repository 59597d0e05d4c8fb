using Zafrino.Engine.Core;

namespace Zafrino.Engine.Tests.Core;

/// <summary>Changes to who runs, made by a hook in the middle of a pass.</summary>
public class HookListTests
{
    private sealed class Actor : Behaviour
    {
        public List<string> Journal = null!;
        public string Label = "";
        public Action? OnUpdate;
        public Action? OnStart;
        public override void Start() { Journal.Add(Label + ".Start"); OnStart?.Invoke(); }
        public override void Update() { Journal.Add(Label); OnUpdate?.Invoke(); }
    }

    private static Actor Make(List<string> journal, string label, bool enabled = true)
    {
        var go = new GameObject(label);
        return go.AddComponent<Actor>(a => { a.Journal = journal; a.Label = label; a.Enabled = enabled; });
    }

    [Fact]
    public void APassSeesTheChangesMadeAheadOfItAndNotThoseBehindIt()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var a = Make(journal, "a");
        var b = Make(journal, "b");
        var c = Make(journal, "c");
        var d = Make(journal, "d");
        var e = Make(journal, "e");
        t.Step(2); // everyone started and updated
        var late = Make(journal, "late", enabled: false); // added last, waits disabled
        t.Step();
        b.Enabled = false;
        t.Step(); // its place in the list is gone: coming back inserts it
        journal.Clear();

        c.OnUpdate = () =>
        {
            b.Enabled = true;            // behind the pass: runs from the next frame
            d.Enabled = false;           // ahead: skipped now
            UnityLikeDestroy(a);         // destroyed at the end of the frame, behind the pass
            late.Enabled = true;         // not started: Start next frame, then Update
            d.Enabled = true;            // back ahead of the pass before it got there: runs
        };
        e.OnUpdate = () => { e.Enabled = false; UnityLikeDestroy(late); late.Enabled = true; };
        t.Step();
        Assert.Equal(new[] { "a", "c", "d", "e" }, journal);

        journal.Clear();
        c.OnUpdate = null;
        t.Step();
        Assert.Equal(new[] { "b", "c", "d" }, journal); // a and late were destroyed, e switched itself off
    }

    private static void UnityLikeDestroy(Behaviour b) => EngineObject.Destroy(b.GameObject);

    [Fact]
    public void ABehaviourMadeAheadOfNeedCanTakeThePlaceOfOneAddedWhenItIsSwitchedOn()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var early = Make(journal, "early", enabled: false);
        var later = Make(journal, "later");
        t.Step();
        t.World.TakeOrderAsNew(early);
        early.Enabled = true;
        t.Step();
        journal.Clear();
        t.Step();
        Assert.Equal(new[] { "later", "early" }, journal);
        // once it has been switched on its place is settled
        Assert.Throws<InvalidOperationException>(() => t.World.TakeOrderAsNew(early));
    }

    [Fact]
    public void StartsComeInTheOrderBehavioursWereAddedWhateverTheOrderTheyWereSwitchedOn()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var first = Make(journal, "first", enabled: false);
        var second = Make(journal, "second", enabled: false);
        var third = Make(journal, "third", enabled: false);
        t.Step();
        third.Enabled = true;
        first.Enabled = true;
        second.GameObject.SetActive(false);
        second.Enabled = true;   // enabled on an inactive object: no Start yet
        t.Step();
        Assert.Equal(new[] { "first.Start", "third.Start", "first", "third" }, journal);
        journal.Clear();
        second.GameObject.SetActive(true);
        t.Step();
        Assert.Equal(new[] { "second.Start", "first", "second", "third" }, journal);
    }

    [Fact]
    public void AStartThatSwitchesOnABehaviourStartsItInTheSamePassOnlyIfItComesLater()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var before = Make(journal, "before", enabled: false);
        var starter = Make(journal, "starter");
        var after = Make(journal, "after", enabled: false);
        starter.OnStart = () => { before.Enabled = true; after.Enabled = true; };
        t.Step();
        Assert.Equal(new[] { "starter.Start", "after.Start", "starter", "after" }, journal);
        journal.Clear();
        t.Step();
        Assert.Equal(new[] { "before.Start", "before", "starter", "after" }, journal);
    }
}
