using System.Globalization;
using System.Text.Json;
using Zafrino.Engine.Diagnostics;

namespace Zafrino.Engine.Storage;

/// <summary>
/// The key-value store of the player's preferences: strings and floats by key, kept in memory and
/// written to one JSON file on <see cref="Flush"/>. Writes go to a temporary file that is flushed to
/// disk and then renamed over the old one, so a crash leaves either the old or the new file, never
/// half of one. A file that cannot be read is renamed aside with a timestamp (never overwritten) and
/// the store starts empty; the log says so.
/// </summary>
public sealed class PreferencesStore
{
    public const string DefaultFileName = "preferences.json";

    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private bool dirty;

    /// <summary>An in-memory store (no file), for tests and tools.</summary>
    public PreferencesStore() { FilePath = null; }

    public PreferencesStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string? FilePath { get; }
    public string? Folder => FilePath is null ? null : Path.GetDirectoryName(FilePath);

    /// <summary>Where an unreadable file was moved at start-up, if that happened.</summary>
    public string? KeptAsidePath { get; private set; }

    public bool HasKey(string key) => strings.ContainsKey(key) || floats.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        floats.Remove(key);
        strings[key] = value;
        dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        strings.Remove(key);
        floats[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (strings.Remove(key) | floats.Remove(key)) dirty = true;
    }

    public bool IsDirty => dirty;

    /// <summary>Writes the store to its file (atomically). Returns false, with a log line, when the write failed.</summary>
    public bool Flush()
    {
        if (FilePath is null) { dirty = false; return true; }
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder!);
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    w.WriteNumber("version", 1);
                    w.WriteStartObject("strings");
                    foreach (var kv in strings) w.WriteString(kv.Key, kv.Value);
                    w.WriteEndObject();
                    w.WriteStartObject("floats");
                    foreach (var kv in floats)
                    {
                        if (float.IsFinite(kv.Value)) w.WriteNumber(kv.Key, kv.Value);
                        else w.WriteString(kv.Key, kv.Value.ToString(CultureInfo.InvariantCulture));
                    }
                    w.WriteEndObject();
                    w.WriteEndObject();
                }
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            dirty = false;
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"preferences not saved to {FilePath}: {e.Message}");
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { }
            return false;
        }
    }

    private void Load()
    {
        var path = FilePath!;
        if (!File.Exists(path))
        {
            Log.Info($"preferences: no file at {path}, starting empty");
            return;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            if (root.TryGetProperty("strings", out var s))
            {
                if (s.ValueKind != JsonValueKind.Object) throw new FormatException("'strings' is not an object");
                foreach (var p in s.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.String) throw new FormatException($"string '{p.Name}' has a {p.Value.ValueKind} value");
                    strings[p.Name] = p.Value.GetString()!;
                }
            }
            if (root.TryGetProperty("floats", out var f))
            {
                if (f.ValueKind != JsonValueKind.Object) throw new FormatException("'floats' is not an object");
                foreach (var p in f.EnumerateObject())
                {
                    floats[p.Name] = p.Value.ValueKind switch
                    {
                        JsonValueKind.Number => p.Value.GetSingle(),
                        JsonValueKind.String when float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) => v,
                        _ => throw new FormatException($"float '{p.Name}' has a {p.Value.ValueKind} value"),
                    };
                }
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            strings.Clear();
            floats.Clear();
            KeptAsidePath = KeepAside(path);
            Log.Error($"preferences: {path} could not be read ({e.Message}); it was kept as {KeptAsidePath ?? "(could not be moved)"} and the game starts with empty preferences");
        }
    }

    private static string? KeepAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{path}.unreadable-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
