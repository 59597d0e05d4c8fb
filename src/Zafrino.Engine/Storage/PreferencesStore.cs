using System.Globalization;
using System.Text;
using System.Text.Json;
using Zafrino.Engine.Diagnostics;

namespace Zafrino.Engine.Storage;

/// <summary>
/// The key-value store of the player's preferences: strings and floats by key, kept in memory and
/// written to one JSON file on <see cref="Flush"/>. Writes go to a temporary file of a name no one
/// else uses, which is flushed to disk and then renamed over the old one (and the folder flushed),
/// so a crash leaves either the old or the new file, never half of one.
///
/// A file that cannot be read whole is copied aside with a timestamp, and stays in place until a
/// good write replaces it, so a crash before that write loses nothing: the next start reads it
/// again. Every entry that can be read is kept. Only a regular file is opened (a FIFO would hang
/// the start). A file that cannot be read at all (no permission, too large, not a regular file) is
/// moved aside before anything is written; where even that fails, nothing is written over it.
/// A file that is a symbolic link stays one: writes go to the file it points to.
/// </summary>
public sealed class PreferencesStore
{
    public const string DefaultFileName = "preferences.json";

    /// <summary>Key under which an unreadable file's text is kept when no copy file could be written.</summary>
    public const string UnreadableCopyKey = "preferences.unreadable";

    private const int MaxCopyInStoreBytes = 1024 * 1024;

    /// <summary>Larger files are not read: no preferences file grows anywhere near this.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    // strings given as UTF-8 (the save document, set at every save): their bytes live in a buffer
    // reused from one value to the next, and become a string only when read; the key keeps its
    // place in `strings` (with a stale value) so the file lists it where it always was
    private readonly Dictionary<string, Utf8Value> utf8 = new(StringComparer.Ordinal);

    private sealed class Utf8Value
    {
        public byte[] Bytes = Array.Empty<byte>();
        public int Length;
        public string? Text;
        public ReadOnlySpan<byte> Span => Bytes.AsSpan(0, Length);
    }
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private volatile bool dirty;
    private bool toldReadOnly;
    private readonly System.Buffers.ArrayBufferWriter<byte> fileBytes = new(16 * 1024);
    private Utf8JsonWriter? fileWriter;
    private string? tempPath;
    private string? folderPath;
    // where writes land: the file itself, or the one it links to
    private readonly string? writePath;
    private string? refusal;
    private long lastErrorLoggedAt = long.MinValue;
    private int errorsNotLogged;
    private readonly List<KeyValuePair<string, string>> duplicates = new();

    /// <summary>An in-memory store (no file), for tests and tools.</summary>
    public PreferencesStore() { FilePath = null; }

    public PreferencesStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        writePath = LinkTarget(FilePath) ?? FilePath;
        Load();
        // made now, so that a save during play (a prize paid) allocates next to nothing
        fileWriter = new Utf8JsonWriter(fileBytes, new JsonWriterOptions { Indented = true });
        folderPath = Path.GetDirectoryName(writePath);
        tempPath = NewTempPath();
    }

    /// <summary>The file a symbolic link at <paramref name="path"/> finally points to; null when it is no link.</summary>
    private static string? LinkTarget(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is null) return null;
            var target = info.ResolveLinkTarget(returnFinalTarget: true);
            return target is null ? null : Path.GetFullPath(target.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public string? FilePath { get; }
    public string? Folder => FilePath is null ? null : Path.GetDirectoryName(FilePath);

    /// <summary>Where a copy of an unreadable or damaged file was kept at start-up, if that happened.</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>Whether the file had entries that could not be read (a copy was kept).</summary>
    public bool Damaged { get; private set; }

    /// <summary>
    /// String entries whose key appeared more than once in the file, with the values that lost:
    /// the one kept is the last, as the JSON reader gives it; the owner of the key may prefer another.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, string>> Duplicates => duplicates;

    /// <summary>The keys of the string entries.</summary>
    public IEnumerable<string> StringKeys => strings.Keys;

    /// <summary>Why nothing will be written (the file could not be read nor moved aside), or null.</summary>
    public string? Refusal => refusal;

    /// <summary>Writes to the file that failed since the store was opened (a refused write counts).</summary>
    public int FailedWrites => Volatile.Read(ref failedWrites);
    private int failedWrites;

    /// <summary>
    /// When set, <see cref="Flush"/> writes nothing and says so once: another instance of the game
    /// owns the data folder.
    /// </summary>
    public bool ReadOnly { get; set; }

    /// <summary>
    /// One string entry of a preferences file, read without opening a store (nothing is kept aside
    /// or logged): for what must be known before the store is read, such as the window's size.
    /// Null when the file, the entry or its text cannot be read.
    /// </summary>
    public static string? PeekString(string filePath, string key)
    {
        try
        {
            if (!File.Exists(filePath) || RegularFile.Read(filePath, MaxFileBytes) is not { } bytes) return null;
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 64 });
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("strings", out var strings)
                && strings.ValueKind == JsonValueKind.Object && strings.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String)
                return v.GetString();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException) { }
        return null;
    }

    public bool HasKey(string key) => strings.ContainsKey(key) || floats.ContainsKey(key);

    public string GetString(string key, string defaultValue = "")
    {
        if (utf8.TryGetValue(key, out var u)) return u.Text ??= Encoding.UTF8.GetString(u.Span);
        return strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        floats.Remove(key);
        utf8.Remove(key);
        strings[key] = value;
        dirty = true;
    }

    /// <summary>
    /// Sets a string given as UTF-8, as <see cref="SetString"/> would set its text, without making a
    /// string of it: the bytes are copied into a buffer this store reuses for the key. Bytes that are
    /// not valid UTF-8 are decoded as <see cref="SetString"/> of their text (U+FFFD for bad ones).
    /// </summary>
    public void SetStringUtf8(string key, ReadOnlySpan<byte> value)
    {
        if (!System.Text.Unicode.Utf8.IsValid(value)) { SetString(key, Encoding.UTF8.GetString(value)); return; }
        floats.Remove(key);
        if (!strings.ContainsKey(key)) strings[key] = "";
        if (!utf8.TryGetValue(key, out var u)) utf8[key] = u = new Utf8Value();
        if (u.Bytes.Length < value.Length) u.Bytes = new byte[Math.Max(value.Length, u.Bytes.Length * 2)];
        value.CopyTo(u.Bytes);
        u.Length = value.Length;
        u.Text = null;
        dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        strings.Remove(key);
        utf8.Remove(key);
        floats[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        utf8.Remove(key);
        if (strings.Remove(key) | floats.Remove(key)) dirty = true;
    }

    public bool IsDirty => dirty;

    /// <summary>
    /// Lays out, in memory only, a file holding <paramref name="likeValue"/> as a string, so that the
    /// first real write of the session finds the writer and the runtime's escaping buffers ready
    /// and a save during play allocates next to nothing. Nothing is stored or written.
    /// </summary>
    public void PrepareWrites(ReadOnlySpan<byte> likeValue)
    {
        if (FilePath is null || ReadOnly || !System.Text.Unicode.Utf8.IsValid(likeValue)) return;
        fileBytes.ResetWrittenCount();
        var w = fileWriter ??= new Utf8JsonWriter(fileBytes, new JsonWriterOptions { Indented = true });
        w.Reset(fileBytes);
        w.WriteStartObject();
        w.WriteString("value", likeValue);
        w.WriteEndObject();
        w.Flush();
        // the writer thread and its buffer too, so the first save handed to it allocates nothing here
        writer ??= new BackgroundWriter(this);
        writer.Reserve(fileBytes.WrittenCount * 2);
        fileBytes.ResetWrittenCount();
    }

    /// <summary>Writes the store to its file (atomically). Returns false, with a log line, when the write failed.</summary>
    public bool Flush()
    {
        // a write handed to the worker comes first: one temporary name, and the newest file wins
        WaitForWrites();
        if (!ReadyToWrite(out bool result)) return result;
        try
        {
            LayOut();
        }
        catch (Exception e)
        {
            return Failed(e);
        }
        bool ok = WriteOut(fileBytes.WrittenSpan);
        if (ok) dirty = false;
        return ok;
    }

    /// <summary>
    /// Writes the store to its file as <see cref="Flush"/> does, but only lays it out here: the
    /// disk work (the write, its flush, the rename, the folder's flush) runs on the store's writer
    /// thread, so a save in the middle of play does not cost the frame its flushes. What is in the
    /// store now is what the file gets; a change made after it waits for the next write. False
    /// only when nothing could be handed over (a refused store, a layout that failed); a failed
    /// disk write is counted in <see cref="FailedWrites"/> and logged when it ends, and
    /// <see cref="WaitForWrites"/> tells its result. Steady play allocates nothing here.
    /// </summary>
    public bool FlushInBackground()
    {
        WaitForWrites();
        if (!ReadyToWrite(out bool result)) return result;
        try
        {
            LayOut();
        }
        catch (Exception e)
        {
            return Failed(e);
        }
        var worker = writer ??= new BackgroundWriter(this);
        // cleared before the hand-over: a write that fails sets it again, however soon it ends
        dirty = false;
        worker.Start(fileBytes.WrittenSpan);
        return true;
    }

    /// <summary>Waits for a write handed to the writer thread; its result (true when there was none).</summary>
    public bool WaitForWrites() => writer?.Wait() ?? true;

    /// <summary>Whether a write is under way on the writer thread.</summary>
    public bool Writing => writer?.Busy ?? false;

    /// <summary>False with what <see cref="Flush"/> answers when nothing is to be written (no file, read-only, refused).</summary>
    private bool ReadyToWrite(out bool result)
    {
        result = true;
        if (FilePath is null) { dirty = false; return false; }
        if (ReadOnly)
        {
            if (!toldReadOnly) Log.Info($"preferences: not written to {FilePath}, another instance of the game owns the folder");
            toldReadOnly = true;
            return false;
        }
        if (refusal is not null)
        {
            Interlocked.Increment(ref failedWrites);
            LogFailure($"preferences not saved: {refusal}");
            result = false;
            return false;
        }
        // one name per store, made once: its writes come one after another, and nothing else uses it
        tempPath ??= NewTempPath();
        folderPath ??= Folder!;
        return true;
    }

    /// <summary>The file laid out in memory (buffer and writer reused).</summary>
    private void LayOut()
    {
        fileBytes.ResetWrittenCount();
        if (fileWriter is null) fileWriter = new Utf8JsonWriter(fileBytes, new JsonWriterOptions { Indented = true });
        else fileWriter.Reset(fileBytes);
        var w = fileWriter;
        w.WriteStartObject();
        w.WriteNumber("version", 1);
        w.WriteStartObject("strings");
        foreach (var kv in strings)
        {
            if (utf8.TryGetValue(kv.Key, out var u)) w.WriteString(kv.Key, u.Span);
            else w.WriteString(kv.Key, Wellformed(kv.Value));
        }
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var kv in floats)
        {
            if (float.IsFinite(kv.Value)) w.WriteNumber(kv.Key, kv.Value);
            else w.WriteString(kv.Key, kv.Value.ToString(CultureInfo.InvariantCulture));
        }
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
    }

    /// <summary>The disk's part: the bytes to a temporary file, flushed, renamed over the file, the folder flushed.</summary>
    private bool WriteOut(ReadOnlySpan<byte> bytes)
    {
        var temp = tempPath!;
        var folder = folderPath!;
        try
        {
            BeforeDiskWrite?.Invoke();
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
            using (var handle = File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, bytes, 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(temp, writePath!, overwrite: true);
            FolderSync.Flush(folder);
            return true;
        }
        catch (Exception e)
        {
            return Failed(e);
        }
    }

    private bool Failed(Exception e)
    {
        Interlocked.Increment(ref failedWrites);
        LogFailure($"preferences not saved to {FilePath}: {e.Message}");
        var temp = tempPath;
        try { if (temp is not null && File.Exists(temp)) File.Delete(temp); } catch (Exception) { }
        tempPath = null; // a leftover that could not be deleted must not block the next write
        return false;
    }

    private BackgroundWriter? writer;

    /// <summary>For tests: called on the thread that does the disk work, just before it starts.</summary>
    internal Action? BeforeDiskWrite { get; set; }

    /// <summary>
    /// The store's writer thread, made at its first background write and then kept: it waits for a
    /// laid-out file, writes it (<see cref="WriteOut"/>) and says it is done. One write at a time:
    /// the store waits for the last before handing over the next, so the fields it shares with the
    /// store are never touched by both at once.
    /// </summary>
    private sealed class BackgroundWriter
    {
        private readonly PreferencesStore store;
        private readonly AutoResetEvent start = new(false);
        private readonly ManualResetEventSlim idle = new(true);
        private byte[] bytes = new byte[16 * 1024];
        private int length;
        private volatile bool lastOk = true;

        public BackgroundWriter(PreferencesStore store)
        {
            this.store = store;
            var thread = new Thread(Run) { IsBackground = true, Name = "preferences writer" };
            thread.Start();
        }

        public bool Busy => !idle.IsSet;

        /// <summary>Room for a file of this size, so the next hand-over does not grow the buffer.</summary>
        public void Reserve(int size)
        {
            if (Busy) return;
            if (bytes.Length < size) bytes = new byte[size];
        }

        public void Start(ReadOnlySpan<byte> file)
        {
            if (bytes.Length < file.Length) bytes = new byte[Math.Max(file.Length, bytes.Length * 2)];
            file.CopyTo(bytes);
            length = file.Length;
            idle.Reset();
            start.Set();
        }

        public bool Wait()
        {
            idle.Wait();
            return lastOk;
        }

        private void Run()
        {
            while (true)
            {
                start.WaitOne();
                bool ok = store.WriteOut(bytes.AsSpan(0, length));
                // a write that failed leaves the store to be written again (at the next save or at quit)
                if (!ok) store.dirty = true;
                lastOk = ok;
                idle.Set();
            }
        }
    }

    private string NewTempPath() => $"{writePath ?? FilePath}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";

    /// <summary>One line a minute at most: a full disk fails every save, and the log would fill what is left.</summary>
    private void LogFailure(string line)
    {
        long now = Environment.TickCount64;
        if (lastErrorLoggedAt != long.MinValue && now - lastErrorLoggedAt < 60_000) { errorsNotLogged++; return; }
        if (errorsNotLogged > 0) line += $" ({errorsNotLogged} more failed writes in the last minute not logged)";
        Log.Error(line);
        lastErrorLoggedAt = now;
        errorsNotLogged = 0;
    }

    /// <summary>
    /// Deletes temporary files that a write cut short left behind (the game was killed mid-save).
    /// Only the instance that owns the folder may call this: another one's write may be under way.
    /// </summary>
    public int RemoveLeftoverTemporaryFiles()
    {
        if (FilePath is null || !Directory.Exists(Folder)) return 0;
        int n = 0;
        try
        {
            foreach (var f in Directory.EnumerateFiles(Folder!, Path.GetFileName(FilePath) + ".*.tmp"))
            {
                try { File.Delete(f); n++; } catch (Exception) { }
            }
        }
        catch (Exception) { }
        if (n > 0) Log.Info($"preferences: removed {n} temporary file(s) left by a save that was cut short");
        return n;
    }

    /// <summary>A string the JSON writer accepts: a lone surrogate becomes U+FFFD instead of failing every save.</summary>
    private static string Wellformed(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (!char.IsSurrogate(s[i])) continue;
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(s));
        }
        return s;
    }

    private void Load()
    {
        var path = FilePath!;
        if (Directory.Exists(path))
        {
            Log.Error($"preferences: {path} is a folder, not a file; the game starts with empty preferences and cannot save until it is moved");
            return;
        }
        if (!File.Exists(path))
        {
            Log.Info($"preferences: no file at {path}, starting empty");
            return;
        }
        byte[] bytes;
        try
        {
            if (RegularFile.Read(path, MaxFileBytes) is not { } read)
            {
                SetAside(path, $"is not a regular file (or is larger than {MaxFileBytes} bytes)");
                return;
            }
            bytes = read;
        }
        catch (Exception e)
        {
            SetAside(path, $"could not be opened ({e.Message})");
            return;
        }

        var problems = new List<string>();
        try
        {
            var utf8Bytes = UnicodeText.ToUtf8(bytes, out var encoding);
            if (encoding is not null) problems.Add($"the file is in {encoding}, not UTF-8");
            ReadEntries(utf8Bytes, problems);
        }
        catch (Exception e)
        {
            problems.Add(e.Message);
        }
        if (problems.Count == 0) return;
        Damaged = true;
        KeptAsidePath = KeepCopy(path, bytes);
        // no file for the copy: it rides along in the store itself, so the next write cannot lose it
        if (KeptAsidePath is null && bytes.Length <= MaxCopyInStoreBytes)
            strings[UnreadableCopyKey] = Wellformed(new UTF8Encoding(false, false).GetString(bytes));
        Log.Error($"preferences: {path} is damaged ({string.Join("; ", problems)}); a copy was kept as "
            + $"{KeptAsidePath ?? "(no copy could be written)"}; {strings.Count + floats.Count} entries were read; the file stays until the next save replaces it");
    }

    private void ReadEntries(byte[] bytes, List<string> problems)
    {
        using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 64 });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) { problems.Add("the top level is not an object"); return; }
        foreach (var section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case "version": break;
                case "strings" when section.Value.ValueKind == JsonValueKind.Object:
                    foreach (var p in section.Value.EnumerateObject())
                    {
                        if (p.Value.ValueKind != JsonValueKind.String) { problems.Add($"string '{p.Name}' has a {p.Value.ValueKind} value"); continue; }
                        if (!TryGetString(p.Value, out var text)) problems.Add($"string '{p.Name}' holds invalid text (read with replacement characters)");
                        if (strings.TryGetValue(p.Name, out var earlier))
                        {
                            problems.Add($"string '{p.Name}' appears twice");
                            duplicates.Add(new KeyValuePair<string, string>(p.Name, earlier));
                        }
                        strings[p.Name] = text;
                    }
                    break;
                case "floats" when section.Value.ValueKind == JsonValueKind.Object:
                    foreach (var p in section.Value.EnumerateObject())
                    {
                        if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out var f)) floats[p.Name] = f;
                        else if (p.Value.ValueKind == JsonValueKind.String && float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var g)) floats[p.Name] = g;
                        else problems.Add($"float '{p.Name}' has a {p.Value.ValueKind} value");
                    }
                    break;
                default: problems.Add($"unexpected '{section.Name}' ({section.Value.ValueKind})"); break;
            }
        }
    }

    /// <summary>The string, or when it holds a lone surrogate escape, the string with U+FFFD in its place.</summary>
    private static bool TryGetString(JsonElement e, out string text)
    {
        try
        {
            text = e.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            var raw = e.GetRawText();
            text = JsonStrings.Unescape(raw, 1, out _);
            return false;
        }
    }

    /// <summary>
    /// A file that cannot be read is renamed aside, so that the first save cannot replace what may
    /// still be the player's; when it cannot be moved either, the store writes nothing over it.
    /// </summary>
    private void SetAside(string path, string why)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (int n = 1; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}.unreadable-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            FolderSync.Flush(Path.GetDirectoryName(path)!);
            KeptAsidePath = target;
            Damaged = true;
            Log.Error($"preferences: {path} {why}; it was moved to {target} and the game starts with empty preferences");
        }
        catch (Exception e)
        {
            refusal = $"{path} {why} and could not be moved aside ({e.Message}); nothing is written over it until it is readable or moved away";
            Log.Error($"preferences: {refusal}");
        }
    }

    /// <summary>Copies the file's bytes aside (never over another file); an identical copy kept earlier is reused.</summary>
    private static string? KeepCopy(string path, byte[] bytes)
    {
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            var name = Path.GetFileName(path) + ".unreadable-";
            foreach (var earlier in Directory.EnumerateFiles(folder, name + "*"))
            {
                var info = new FileInfo(earlier);
                if (info.Length == bytes.Length && File.ReadAllBytes(earlier).AsSpan().SequenceEqual(bytes)) return earlier;
            }
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var target = $"{path}.unreadable-{stamp}";
            for (int n = 1; File.Exists(target); n++) target = $"{path}.unreadable-{stamp}-{n}";
            using (var fs = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            return target;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
