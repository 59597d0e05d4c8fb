/*
 * Checks how scenes are built, reloaded and prepared in the background, and how templates and text
 * files are fetched by path. The scene tests create a TestWorld, register builders with the static
 * SceneManager, and then drive frames by hand with Step. Two small behaviours make the requests
 * from inside a running frame: one loads from Update, the other from a routine that records
 * progress. Because the registries are static, the class sits in a named collection, whose tests
 * xUnit does not run in parallel with one another.
 */
using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;

namespace Zafrino.Engine.Tests.Core;

[Collection(ProcessWide.Name)]
public class SceneTests
{
    private sealed class Reloader : Behaviour
    {
        public string Target = "";
        public override void Update() => SceneManager.Load(Target);
    }

    [Fact]
    public void ReloadKeepsOnlyObjectsMarkedToSurvive()
    {
        var tw = new TestWorld();
        int builds = 0;
        // Registered as Jogo and asked for as jogo and JOGO: names match whatever their case, and
        // ActiveSceneName gives the registered spelling.
        SceneManager.Register("Jogo", () => { builds++; _ = new GameObject("scene object"); });
        SceneManager.Load("jogo");
        Assert.Equal("Jogo", SceneManager.ActiveSceneName);
        var keeper = new GameObject("keeper");
        // The child is not marked itself; it must live on through its parent.
        var keeperChild = new GameObject("keeper child", keeper.Transform);
        EngineObject.DontDestroyOnLoad(keeper);
        var first = GameObject.Find("scene object");

        var loader = new GameObject("loader").AddComponent<Reloader>(r => r.Target = "JOGO");
        tw.Step();
        Assert.Equal(2, builds);
        Assert.True(first == null);
        // The local still holds its reference, so this relies on the type's own == operator, which
        // counts a destroyed object as null; Assert.Null would look at the bare reference.
        Assert.True(loader == null);
        Assert.True(keeper.IsAlive);
        Assert.True(keeperChild.IsAlive);
        Assert.NotNull(GameObject.Find("scene object"));
    }

    private sealed class AsyncLoader : Behaviour
    {
        public string Scene = "Anuncios";
        public SceneLoadOperation? Op;
        public readonly List<float> Progress = new();
        public override void Start() => StartRoutine(Load());
        private IEnumerator Load()
        {
            Op = SceneManager.LoadAsync(Scene);
            Op.AllowActivation = false;
            // Ends at 0.9, where a load waits while activation is held. The ready value is added
            // after the loop, so a load that is ready at once leaves a single entry.
            while (Op.Progress < 0.9f) { Progress.Add(Op.Progress); yield return null; }
            Progress.Add(Op.Progress);
        }
    }

    private static bool Until(TestWorld tw, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The short sleep gives the worker real time to run, and the ten second limit turns a
        // stuck load into a false result instead of a hang.
        while (!condition() && clock.Elapsed.TotalSeconds < 10) { tw.Step(); Thread.Sleep(1); }
        return condition();
    }

    [Fact]
    public void BackgroundLoadPreparesOnAWorkerReportsEachStepsShareAndHoldsActivation()
    {
        var tw = new TestWorld();
        bool built = false;
        using var slow = new ManualResetEventSlim();
        int mainThread = Environment.CurrentManagedThreadId, workerThread = -1;
        SceneManager.Register("Preparada", () => { built = true; _ = new GameObject("prepared"); });
        SceneManager.RegisterPreparation("Preparada",
            new SceneManager.PreparationStep("quick", 1f, () => workerThread = Environment.CurrentManagedThreadId),
            new SceneManager.PreparationStep("slow", 3f, () => slow.Wait(TimeSpan.FromSeconds(30))));
        var loader = new GameObject("loader").AddComponent<AsyncLoader>(l => l.Scene = "Preparada");
        // Start must run before Op is read, as it is null until the routine calls LoadAsync.
        tw.Step();
        Assert.True(Until(tw, () => loader.Op!.StepsDone == 1));
        // the slow step holds the load at the quick one's share, however long the frames run
        tw.StepSeconds(2f);
        var op = loader.Op!;
        // Weights 1 and 3 add up to 4 and preparation fills the range up to 0.9, so the finished
        // quick step is worth 0.9 * 1 / 4 = 0.225.
        Assert.Equal(0.9f * 1 / 4, op.Progress, 3);
        Assert.NotEqual(mainThread, workerThread);
        Assert.False(built);
        slow.Set();
        Assert.True(Until(tw, () => op.Progress >= 0.9f));
        tw.StepSeconds(1f);
        Assert.False(built);
        Assert.False(op.IsDone);
        Assert.Equal(loader.Progress.OrderBy(p => p), loader.Progress);

        op.AllowActivation = true;
        tw.Step();
        Assert.True(built);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
    }

    [Fact]
    public void BackgroundLoadOfASceneWithNothingToPrepareIsReadyAtOnce()
    {
        var tw = new TestWorld();
        bool built = false;
        SceneManager.Register("Anuncios", () => { built = true; _ = new GameObject("ads"); });
        var loader = new GameObject("loader").AddComponent<AsyncLoader>();
        tw.Step();
        Assert.Equal(0.9f, loader.Op!.Progress);
        Assert.Single(loader.Progress);
        Assert.False(built);
        loader.Op.AllowActivation = true;
        tw.Step();
        Assert.True(built);
    }

    [Fact]
    public void TemplatesAreInstantiatedWithANameSuffix()
    {
        _ = new TestWorld();
        Resources.RegisterTemplate("Transportes/Camelo", () => new GameObject("Camelo"));
        Resources.RegisterTemplate("Transportes/Dragao", () => new GameObject("Dragao"));
        var camel = Resources.Instantiate("Transportes/Camelo");
        Assert.Equal("Camelo" + Resources.InstanceSuffix, camel!.Name);
        Assert.Null(Resources.Instantiate("Transportes/Nada"));
        Assert.Equal(new[] { "Transportes/Camelo", "Transportes/Dragao" }, Resources.TemplatesIn("Transportes"));
    }

    [Fact]
    public void TextResourcesComeFromContentFoldersAndPathsCannotEscapeThem()
    {
        var root = Directory.CreateTempSubdirectory("zafrino-res").FullName;
        Directory.CreateDirectory(Path.Combine(root, "XML"));
        File.WriteAllText(Path.Combine(root, "XML", "catalogo.xml"), "<a/>");
        // This one does exist, beside the root, so the nulls below come from refusing the path and
        // not from a missing file.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(root)!, "outside.txt"), "secret");
        Resources.AddFileRoot(root);
        Assert.Equal("<a/>", Resources.LoadText("XML/catalogo"));
        Assert.Null(Resources.LoadText("XML/missing"));
        Assert.Null(Resources.LoadText("../outside"));
        Assert.Null(Resources.LoadText(Path.Combine(Path.GetDirectoryName(root)!, "outside")));
        Assert.Single(Resources.FilesIn("XML"));
    }
}
