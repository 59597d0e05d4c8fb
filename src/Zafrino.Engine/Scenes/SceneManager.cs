using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;

namespace Zafrino.Engine.Scenes;

/// <summary>
/// Scenes are builders registered by name (names compare without case). Loading a scene destroys
/// every object not marked to survive loads, then runs the builder. A load asked for during a frame
/// happens at the end of that frame; one asked for outside a frame happens at once. The builders are
/// the process's; what is loaded, and what is waiting to load, belong to each world.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> builders = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, string> canonicalNames = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, PreparationStep[]> preparations = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Work a background load of a scene does off the main thread before the scene is built, with its share of the bar.</summary>
    public sealed record PreparationStep(string Name, float Weight, Action Work);
    private static readonly object gate = new();

    /// <summary>The scene the current world last loaded ("" before any).</summary>
    public static string ActiveSceneName => WorldState.Current.Scenes.ActiveName;

    /// <summary>Raised after a scene's builder has run (persistent objects use it).</summary>
    public static event Action<string>? SceneLoaded;

    public static void Register(string name, Action builder)
    {
        lock (gate)
        {
            builders[name] = builder;
            canonicalNames[name] = name;
        }
    }

    /// <summary>
    /// What a background load of the scene makes on a worker first (models, images, sounds: things
    /// that need no world object and are safe to make off the main thread), in order.
    /// </summary>
    public static void RegisterPreparation(string name, params PreparationStep[] steps)
    {
        lock (gate) preparations[name] = steps;
    }

    public static bool Exists(string name) { lock (gate) return builders.ContainsKey(name); }

    public static void Load(string name)
    {
        if (!Exists(name)) { Log.Error($"scene '{name}' is not registered"); return; }
        var world = World.Current;
        if (world.InFrame) world.State.Scenes.PendingLoad = name;
        else LoadNow(world, name);
    }

    /// <summary>Loads in the background: the preparation steps run on a worker while progress runs to 0.9, then the load waits for <see cref="SceneLoadOperation.AllowActivation"/>.</summary>
    public static SceneLoadOperation LoadAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!Exists(name)) { Log.Error($"scene '{name}' is not registered"); op.Fail(); return op; }
        WorldState.Current.Scenes.PendingAsync = op;
        PreparationStep[]? steps;
        lock (gate) preparations.TryGetValue(name, out steps);
        op.Prepare(World.Current, steps ?? Array.Empty<PreparationStep>());
        return op;
    }

    /// <summary>Called by the world at the end of each frame.</summary>
    internal static void ApplyPending(World world)
    {
        var scenes = world.State.Scenes;
        if (scenes.PendingAsync is { } op)
        {
            if (op.ReadyToActivate)
            {
                scenes.PendingAsync = null;
                LoadNow(world, op.SceneName);
                op.Complete();
            }
        }
        if (scenes.PendingLoad is { } name)
        {
            scenes.PendingLoad = null;
            LoadNow(world, name);
        }
    }

    private static void LoadNow(World world, string name)
    {
        world.DestroySceneObjects();
        Action builder;
        string canonical;
        lock (gate)
        {
            builder = builders[name];
            canonical = canonicalNames[name];
        }
        var scenes = world.State.Scenes;
        scenes.ActiveName = canonical;
        scenes.Loads++;
        var previous = World.HasCurrent ? World.Current : null;
        World.Current = world;
        try
        {
            builder();
        }
        finally
        {
            if (previous is not null) World.Current = previous;
        }
        SceneLoaded?.Invoke(canonical);
    }

    /// <summary>How many scenes the current world has loaded: state kept for one scene compares it to know when a new one began.</summary>
    public static int LoadCount => WorldState.Current.Scenes.Loads;

    /// <summary>Forgets the current world's pending loads (a world is being set up again, as tests do).</summary>
    public static void Reset()
    {
        var scenes = WorldState.Current.Scenes;
        scenes.PendingLoad = null;
        scenes.PendingAsync = null;
        scenes.ActiveName = "";
    }
}
