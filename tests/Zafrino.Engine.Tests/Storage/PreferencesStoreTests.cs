/*
 * Checks the preferences store against real files, because what matters is what a later start
 * finds on disk. The usual path is to build a store on a path, set values, flush, and then open a
 * second store on the same path, so that the assertions read the file and not the first store's
 * memory. Around that path the tests put obstacles: damaged content, links, pipes, and folders
 * where files should go. They check what Flush answers and what is left in the folder. Log.Recent
 * is shared by the whole process, so tests that look at it clear it or note its length first.
 */
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Storage;

namespace Zafrino.Engine.Tests.Storage;

/// <summary>
/// xunit does not run tests of one collection in parallel with each other. That matters here
/// because a test clears and counts the static Log.Recent.
/// </summary>
[Collection(ProcessWide.Name)]
public class PreferencesStoreTests
{
    /// <summary>
    /// The system makes a new, uniquely named folder per call, so tests never meet each other's
    /// files.
    /// </summary>
    private static string NewFolder() => Directory.CreateTempSubdirectory("zafrino-prefs").FullName;

    /// <summary>
    /// The plain round trip, with a text value that is itself JSON, so its quotes have to be
    /// escaped inside the file and come back unchanged.
    /// </summary>
    [Fact]
    public void ValuesSurviveAFlushAndReopen()
    {
        var dir = NewFolder();
        var path = Path.Combine(dir, "preferences.json");
        var store = new PreferencesStore(path);
        store.SetString("pij", "{\"pi\":{\"moedas\":10}}");
        store.SetFloat("ajusteTela", 0.85f);
        Assert.True(store.Flush());

        var again = new PreferencesStore(path);
        Assert.Equal("{\"pi\":{\"moedas\":10}}", again.GetString("pij"));
        // Compared without a tolerance: the number written to the file has to read back as the
        // very same float.
        Assert.Equal(0.85f, again.GetFloat("ajusteTela"));
        Assert.True(again.HasKey("pij"));
        Assert.False(again.HasKey("nothing"));
        Assert.Equal("fallback", again.GetString("nothing", "fallback"));
        // A finished save leaves no temporary file beside the preferences.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    /// <summary>
    /// Guards against a save that puts a new file in place of the path it was given: that would
    /// turn the link into an ordinary file and leave the target with the old values.
    /// </summary>
    [Fact]
    public void A_preferences_file_that_is_a_link_stays_one_and_saves_go_to_its_target()
    {
        var dir = NewFolder();
        var elsewhere = Directory.CreateDirectory(Path.Combine(dir, "synced")).FullName;
        var target = Path.Combine(elsewhere, "prefs-real.json");
        var link = Path.Combine(dir, "preferences.json");
        // The target is first written through a store of its own, so the link leads to an
        // existing, valid file.
        var first = new PreferencesStore(target);
        first.SetString("pij", "career");
        Assert.True(first.Flush());
        File.CreateSymbolicLink(link, target);

        var store = new PreferencesStore(link);
        Assert.Equal("career", store.GetString("pij"));
        store.SetString("pij", "more career");
        Assert.True(store.Flush());

        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal("more career", new PreferencesStore(target).GetString("pij"));
        // Looks in the target's folder, since the save has to land there and not beside the link.
        Assert.Empty(Directory.GetFiles(elsewhere, "*.tmp"));
    }

    [Fact]
    public void A_disk_that_fails_every_save_gives_one_log_line_a_minute_and_counts_the_failures()
    {
        var dir = NewFolder();
        // a file where the folder should be: every write fails, as on a full disk
        var blocked = Path.Combine(dir, "blocked");
        File.WriteAllText(blocked, "");
        var store = new PreferencesStore(Path.Combine(blocked, "preferences.json"));
        // Emptied so that the single line counted at the end can only come from the saves below.
        Log.Recent.Clear();
        for (int i = 0; i < 50; i++)
        {
            // The value changes on each pass, so there is something new to save each time.
            store.SetFloat("k", i);
            Assert.False(store.Flush());
        }
        // The log is held back but the counter is not: 50 failed flushes count as 50 and log one
        // line. The loop has to finish within the minute for that to hold.
        Assert.Equal(50, store.FailedWrites);
        Assert.Single(Log.Recent, l => l.Contains("not saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// Five ways to be unreadable: broken syntax, valid JSON whose root is an array, a number among
    /// the strings, a text among the floats, and an empty file. In each case the content is kept in
    /// a second file, the log says so, and the store still works.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"strings\":{\"pij\":42}}")]
    [InlineData("{\"floats\":{\"ajusteTela\":\"big\"}}")]
    [InlineData("")]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(string content)
    {
        var dir = NewFolder();
        var path = Path.Combine(dir, "preferences.json");
        File.WriteAllText(path, content);
        int before = Log.Recent.Count;

        var store = new PreferencesStore(path);
        Assert.False(store.HasKey("pij"));
        Assert.NotNull(store.KeptAsidePath);
        Assert.Equal(content, File.ReadAllText(store.KeptAsidePath!));
        // Starts one line before the noted length: with 5 lines before, 4 are skipped; with none,
        // none.
        Assert.Contains(Log.Recent.Skip(Math.Max(0, before - 1)), l => l.Contains("damaged"));

        // copied, not moved: until a good write replaces it, a crash loses nothing
        Assert.Equal(content, File.ReadAllText(path));
        Assert.Equal(store.KeptAsidePath, new PreferencesStore(path).KeptAsidePath); // one copy, however often it is opened

        // The first good save replaces the damaged file, while the copy kept aside stays as it
        // was.
        store.SetString("k", "v");
        Assert.True(store.Flush());
        Assert.Equal(content, File.ReadAllText(store.KeptAsidePath!)); // the damaged copy is never overwritten
        Assert.Equal("v", new PreferencesStore(path).GetString("k"));
    }

    /// <summary>
    /// The last resort when the copy cannot be written: folders occupy the names it would take,
    /// which end in the UTC second. Five are made, for offsets 0 to 4, so the store has to be
    /// opened within those seconds for the names to clash.
    /// </summary>
    [Fact]
    public void WhenNoCopyFileCanBeWrittenTheUnreadableTextRidesAlongInTheStore()
    {
        var dir = NewFolder();
        var path = Path.Combine(dir, "preferences.json");
        File.WriteAllText(path, "{\"strings\":{\"pij\":\"{cut");
        // folders where the copies would go, for this second and the next ones
        for (int s = 0; s < 5; s++)
            Directory.CreateDirectory($"{path}.unreadable-{DateTime.UtcNow.AddSeconds(s):yyyyMMdd-HHmmss}");

        var store = new PreferencesStore(path);

        Assert.Null(store.KeptAsidePath);
        Assert.Equal("{\"strings\":{\"pij\":\"{cut", store.GetString(PreferencesStore.UnreadableCopyKey));
        Assert.True(store.Flush());
        // Read through a new store, which shows that the unreadable text went into the saved file
        // and was not held in memory alone.
        Assert.Equal("{\"strings\":{\"pij\":\"{cut", new PreferencesStore(path).GetString(PreferencesStore.UnreadableCopyKey));
    }

    /// <summary>
    /// Entries are judged one by one: the number among the strings and the text among the floats
    /// are dropped, and their neighbours survive.
    /// </summary>
    [Fact]
    public void OneBadEntryCostsOnlyThatEntry()
    {
        var dir = NewFolder();
        var path = Path.Combine(dir, "preferences.json");
        // The doubled backslash puts the escape itself into the file, so the lone surrogate
        // appears only when the JSON text is decoded.
        File.WriteAllText(path, "{\"version\":1,\"strings\":{\"a\":\"1\",\"bad\":7,\"odd\":\"x\\ud800y\",\"b\":\"2\"},\"floats\":{\"f\":\"big\",\"g\":0.5}}");

        var store = new PreferencesStore(path);

        Assert.True(store.Damaged);
        Assert.Equal(("1", "2", 0.5f), (store.GetString("a"), store.GetString("b"), store.GetFloat("g")));
        // Half a surrogate pair is no valid character, so it reads as U+FFFD. Without that
        // replacement the value could not be encoded as UTF-8 again unchanged.
        Assert.Equal("x\uFFFDy", store.GetString("odd"));
        Assert.False(store.HasKey("bad") || store.HasKey("f"));
        Assert.True(store.Flush()); // and what was read can be written again
        Assert.Equal("x\uFFFDy", new PreferencesStore(path).GetString("odd"));
    }

    [SkippableFact]
    public void AFifoUnderTheFileNameDoesNotHangTheStartAndIsReplacedByTheFirstSave()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "named pipes are made with Linux's mkfifo");
        var dir = NewFolder();
        var path = Path.Combine(dir, "preferences.json");
        // mkfifo answers 0 on success. 0x1B6 is octal 666, read and write for everyone before the
        // process's umask; C# has no octal literals.
        Assert.Equal(0, mkfifo(path, 0x1B6));

        var store = new PreferencesStore(path); // would block for ever on a plain open
        Assert.False(store.HasKey("k"));
        store.SetString("k", "v");
        Assert.True(store.Flush());
        Assert.Equal("v", new PreferencesStore(path).GetString("k"));
    }

    /// <summary>
    /// The import is bound at its first call, so on other systems the skip comes before libc is
    /// ever looked for.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    /// <summary>
    /// Flush answers true here although no file appears: true means that nothing failed, not that
    /// something was written.
    /// </summary>
    [Fact]
    public void AReadOnlyStoreWritesNothing()
    {
        var dir = NewFolder();
        var path = Path.Combine(dir, "preferences.json");
        var store = new PreferencesStore(path) { ReadOnly = true };
        store.SetString("k", "v");
        Assert.True(store.Flush());
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The obvious temporary name is taken by a folder, so the save has to get by without it.
    /// GetFiles lists files alone, so the blocking folder does not upset the last check.
    /// </summary>
    [Fact]
    public void AFolderInTheWayOfATemporaryFileDoesNotStopSaving()
    {
        var dir = NewFolder();
        var path = Path.Combine(dir, "preferences.json");
        Directory.CreateDirectory(path + ".tmp");
        var store = new PreferencesStore(path);
        store.SetString("k", "new");
        Assert.True(store.Flush());
        Assert.Equal("new", new PreferencesStore(path).GetString("k"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void AWriteThatCannotLandSaysSoAndStaysDirty()
    {
        var dir = NewFolder();
        var path = Path.Combine(dir, "preferences.json");
        // Creates a folder under the preferences name with another one inside it. As it is not
        // empty, a file cannot simply take its place.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        var store = new PreferencesStore(path);
        int before = Log.Recent.Count;
        store.SetString("k", "new");

        Assert.False(store.Flush());
        // Staying dirty keeps the value due for a later flush, so a failed save does not lose it.
        Assert.True(store.IsDirty);
        Assert.Contains(Log.Recent.Skip(Math.Max(0, before - 1)), l => l.Contains("not saved"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    // a save document with what JSON must escape, and text beyond ASCII
    private const string Documento = "{\"pi\":{\"m\":10,\"ta\":\"T01T04\"},\"op\":{\"i\":\"PORTUGUESE\"},\"x\":\"<a href='b'>&\\\\ ç ñ 🐪\"}";

    /// <summary>
    /// Text and UTF-8 are two ways in for the same value, and the file must not show which was
    /// used. The second half saves repeatedly through one store, to catch leftovers in buffers that
    /// are used again.
    /// </summary>
    [Fact]
    public void AValueGivenAsUtf8IsWrittenByteForByteAsTheSameTextAndSavingAgainRewritesTheFileWhole()
    {
        // Fills a new store in a folder of its own and returns the raw bytes of the file, so that
        // two ways of filling can be compared exactly.
        byte[] Escrito(Action<PreferencesStore> preencher)
        {
            var path = Path.Combine(NewFolder(), "preferences.json");
            var store = new PreferencesStore(path);
            preencher(store);
            Assert.True(store.Flush());
            return File.ReadAllBytes(path);
        }
        var comoTexto = Escrito(s => { s.SetString("a", "1"); s.SetString("pij", Documento); s.SetFloat("f", 0.5f); s.SetString("z", "2"); });
        var comoUtf8 = Escrito(s => { s.SetString("a", "1"); s.SetStringUtf8("pij", System.Text.Encoding.UTF8.GetBytes(Documento)); s.SetFloat("f", 0.5f); s.SetString("z", "2"); });
        Assert.Equal(comoTexto, comoUtf8);

        var dir = NewFolder();
        var caminho = Path.Combine(dir, "preferences.json");
        var loja = new PreferencesStore(caminho);
        loja.SetString("a", "1");
        loja.SetStringUtf8("pij", System.Text.Encoding.UTF8.GetBytes(Documento + "    "));
        Assert.True(loja.Flush());
        loja.SetStringUtf8("pij", System.Text.Encoding.UTF8.GetBytes("{}")); // shorter: nothing of the first may remain
        Assert.True(loja.Flush());
        var lido = new PreferencesStore(caminho);
        Assert.Equal("{}", lido.GetString("pij"));
        Assert.Equal("{}", loja.GetString("pij"));
        Assert.Equal("1", lido.GetString("a"));
        // The rewritten file has to equal one from a new store given just the final values, so
        // neither length nor order may betray the earlier save.
        Assert.Equal(Escrito(s => { s.SetString("a", "1"); s.SetString("pij", "{}"); }), File.ReadAllBytes(caminho));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));

        // once its buffers have grown, a save costs the file's handle and little more
        long menor = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            long antes = GC.GetAllocatedBytesForCurrentThread();
            // The slices are 20, 21 and 22 bytes long, so the value differs on each pass. They end
            // within the ASCII part of the document, so no character is cut in two.
            loja.SetStringUtf8("pij", System.Text.Encoding.UTF8.GetBytes(Documento).AsSpan(0, 20 + i));
            Assert.True(loja.Flush());
            // The smallest of three passes counts. The array made by GetBytes falls inside the
            // measured span too.
            menor = Math.Min(menor, GC.GetAllocatedBytesForCurrentThread() - antes);
        }
        Assert.True(menor < 1024, $"{menor} bytes for a save");
    }

    /// <summary>
    /// PrepareWrites is given the document ahead of time and must leave no trace: no file and
    /// nothing dirty. The first real save is then held to the same 1024 bytes as a later one.
    /// </summary>
    [Fact]
    public void ALayoutPreparedAheadMakesTheFirstSaveOfALongDocumentCheapAndWritesNothingItself()
    {
        // a long document full of characters to escape, larger than the file buffer at first
        var longo = System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(Documento, 400)));
        // The first save of a store happens once, so it is measured on up to three fresh stores and the
        // quietest counts: with other tests' threads allocating, the runtime may now and then allocate
        // on this thread behind a save's back (a pooled buffer given up between the preparation and the save).
        long menor = long.MaxValue;
        // Stops at the first store that stays under the limit, since one quiet measurement is
        // enough to pass.
        for (int vez = 0; vez < 3 && menor >= 1024; vez++)
        {
            var caminho = Path.Combine(NewFolder(), "preferences.json");
            var loja = new PreferencesStore(caminho);
            loja.PrepareWrites(longo);
            Assert.False(File.Exists(caminho));
            Assert.False(loja.IsDirty);

            loja.SetStringUtf8("pij", longo);
            // Measured from after the value is set, so the figure covers Flush and its assertion
            // alone.
            long antes = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(loja.Flush());
            menor = Math.Min(menor, GC.GetAllocatedBytesForCurrentThread() - antes);
            Assert.Equal(System.Text.Encoding.UTF8.GetString(longo), new PreferencesStore(caminho).GetString("pij"));
        }
        Assert.True(menor < 1024, $"{menor} bytes for the first save");
    }

    [Fact]
    public void Utf8ThatIsNotValidIsStoredAsItsDecodedText()
    {
        var store = new PreferencesStore();
        // 0xff cannot occur in UTF-8, so the bytes 61 ff 62 decode to a, U+FFFD, b.
        store.SetStringUtf8("k", new byte[] { 0x61, 0xff, 0x62 });
        Assert.Equal("a\uFFFDb", store.GetString("k"));
        store.SetString("k", "plain");
        Assert.Equal("plain", store.GetString("k"));
        // A key holds one kind of value at a time: setting a float drops the text stored under the
        // same key, and GetString then gives its fallback.
        store.SetStringUtf8("k", "utf"u8);
        store.SetFloat("k", 2f);
        Assert.Equal("none", store.GetString("k", "none"));
        Assert.Equal(2f, store.GetFloat("k"));
    }
}
