using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;

namespace Zafrino.Engine.Scenes;

/// <summary>
/// Scenes are builders registered by name (names compare without case). Loading a scene destroys
/// every object not marked to survive loads, then runs the builder. A load asked for during a frame
/// happens at the end of that frame; one asked for outside a frame happens at once.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> builders = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, string> canonicalNames = new(StringComparer.OrdinalIgnoreCase);
    private static string? pendingLoad;
    private static SceneLoadOperation? pendingAsync;

    public static string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene's builder has run (persistent objects use it).</summary>
    public static event Action<string>? SceneLoaded;

    public static void Register(string name, Action builder)
    {
        builders[name] = builder;
        canonicalNames[name] = name;
    }

    public static bool Exists(string name) => builders.ContainsKey(name);

    public static void Load(string name)
    {
        if (!builders.ContainsKey(name)) { Log.Error($"scene '{name}' is not registered"); return; }
        var world = World.Current;
        if (world.InFrame) pendingLoad = name;
        else LoadNow(world, name);
    }

    /// <summary>Loads in the background: progress runs to 0.9, then waits for <see cref="SceneLoadOperation.AllowActivation"/>.</summary>
    public static SceneLoadOperation LoadAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!builders.ContainsKey(name)) { Log.Error($"scene '{name}' is not registered"); op.Fail(); return op; }
        pendingAsync = op;
        return op;
    }

    /// <summary>Called by the world at the end of each frame.</summary>
    internal static void ApplyPending(World world)
    {
        if (pendingAsync is { } op)
        {
            op.Advance(world.Clock.UnscaledDelta);
            if (op.ReadyToActivate)
            {
                pendingAsync = null;
                LoadNow(world, op.SceneName);
                op.Complete();
            }
        }
        if (pendingLoad is { } name)
        {
            pendingLoad = null;
            LoadNow(world, name);
        }
    }

    private static void LoadNow(World world, string name)
    {
        world.DestroySceneObjects();
        ActiveSceneName = canonicalNames[name];
        var previous = World.HasCurrent ? World.Current : null;
        World.Current = world;
        try
        {
            builders[name]();
        }
        finally
        {
            if (previous is not null) World.Current = previous;
        }
        SceneLoaded?.Invoke(ActiveSceneName);
    }

    /// <summary>Forgets pending loads (a new world is being set up, as tests do).</summary>
    public static void Reset()
    {
        pendingLoad = null;
        pendingAsync = null;
        ActiveSceneName = "";
    }
}
