using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;

namespace Zafrino.Engine.Scenes;

/// <summary>
/// Things the game loads by path ("Transportes/Camelo", "XML/transportes", "Audio/Interface/…").
/// Templates are factories that build a fresh object; other assets are made once by a loader and
/// cached; text resources come from registered strings or from files under the content roots.
/// A missing resource gives null (optional content is skipped by the caller). The registrations and
/// the cache are the process's and worlds on other threads read them at the same time: each asset is
/// made once, by whichever thread asks first, while the others wait for it (worlds on other
/// threads, and a scene's preparation loading on a worker while the main thread draws).
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<GameObject>> templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<object>> loaders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Lazy<object>> cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    // copied on change, so a lookup reads a list no one changes under it
    private static string[] fileRoots = Array.Empty<string>();
    private static readonly object gate = new();
    private static readonly string[] textExtensions = { "", ".xml", ".json", ".txt", ".tsv", ".csv" };

    /// <summary>Suffix added to the name of every instance of a template.</summary>
    public const string InstanceSuffix = "(Clone)";

    public static void RegisterTemplate(string path, Func<GameObject> factory) { lock (gate) templates[path] = factory; }
    public static bool HasTemplate(string path) { lock (gate) return templates.ContainsKey(path); }

    /// <summary>Builds an instance of a template, named after the template plus <see cref="InstanceSuffix"/>; null when unknown.</summary>
    public static GameObject? Instantiate(string path)
    {
        Func<GameObject>? factory;
        lock (gate) templates.TryGetValue(path, out factory);
        if (factory is null)
        {
            Log.Info($"resource not found: {path}");
            return null;
        }
        var go = factory();
        go.Name += InstanceSuffix;
        return go;
    }

    public static GameObject? Instantiate(string path, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        var go = Instantiate(path);
        if (go is not null) go.Transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>Paths of the templates directly or indirectly under a folder, sorted.</summary>
    public static List<string> TemplatesIn(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        var list = new List<string>();
        lock (gate)
            foreach (var k in templates.Keys) if (k.StartsWith(prefix, StringComparison.Ordinal)) list.Add(k);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    public static void Register<T>(string path, Func<T> loader) where T : class
    {
        lock (gate)
        {
            loaders[path] = loader;
            cache.Remove(path);
        }
    }

    /// <summary>Raised on the thread that made an asset, once it is made (what a load made where, for checking a background load).</summary>
    public static event Action<string>? AssetMade;

    public static T? Load<T>(string path) where T : class
    {
        Lazy<object>? entry;
        lock (gate)
        {
            if (!cache.TryGetValue(path, out entry))
            {
                if (!loaders.TryGetValue(path, out var loader)) return null;
                // made outside the lock, once: a loader may load other assets, and other paths need not wait
                entry = Making(path, loader);
                cache[path] = entry;
            }
        }
        try { return entry.Value as T; }
        catch
        {
            // a loader that failed is asked again next time, as before anything was cached
            lock (gate) if (cache.TryGetValue(path, out var now) && now == entry) cache.Remove(path);
            throw;
        }
    }

    // apart from Load, so a load of a cached asset allocates no closure
    private static Lazy<object> Making(string path, Func<object> loader) => new(() =>
    {
        var made = loader();
        AssetMade?.Invoke(path);
        return made;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every registered asset of type T under a folder, in path order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.TrimEnd('/') + "/";
        var keys = new List<string>();
        lock (gate)
            foreach (var k in loaders.Keys) if (k.StartsWith(prefix, StringComparison.Ordinal)) keys.Add(k);
        keys.Sort(StringComparer.Ordinal);
        var list = new List<T>();
        foreach (var k in keys) if (Load<T>(k) is T t) list.Add(t);
        return list;
    }

    public static void RegisterText(string path, string content) { lock (gate) texts[path] = content; }

    /// <summary>Adds a folder that text resources are read from (a path "XML/transportes" finds "XML/transportes.xml").</summary>
    public static void AddFileRoot(string directory)
    {
        var full = Path.GetFullPath(directory);
        lock (gate)
            if (Array.IndexOf(fileRoots, full) < 0) fileRoots = [.. fileRoots, full];
    }

    public static IReadOnlyList<string> FileRoots => fileRoots;

    /// <summary>The text of a resource, or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        lock (gate)
            if (texts.TryGetValue(path, out var s)) return s;
        var file = FindFile(path);
        return file is null ? null : File.ReadAllText(file);
    }

    /// <summary>The file behind a text resource, or null. Paths that leave the content roots are refused.</summary>
    public static string? FindFile(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains("..")) return null;
        var roots = fileRoots;
        for (int r = roots.Length - 1; r >= 0; r--)
        {
            foreach (var ext in textExtensions)
            {
                var candidate = Path.Combine(roots[r], path + ext);
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }

    /// <summary>Files of a content folder (for folder loads of text resources).</summary>
    public static List<string> FilesIn(string folder)
    {
        var list = new List<string>();
        if (folder.Contains("..") || Path.IsPathRooted(folder)) return list;
        foreach (var root in fileRoots)
        {
            var dir = Path.Combine(root, folder);
            if (Directory.Exists(dir)) list.AddRange(Directory.GetFiles(dir));
        }
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>Drops cached assets (not registrations).</summary>
    public static void ClearCache() { lock (gate) cache.Clear(); }
}
