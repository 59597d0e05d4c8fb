using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Storage;

namespace Zafrino.Engine.Tests.Storage;

public class PreferencesStoreTests
{
    private static string NewFolder() => Directory.CreateTempSubdirectory("zafrino-prefs").FullName;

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
        Assert.Equal(0.85f, again.GetFloat("ajusteTela"));
        Assert.True(again.HasKey("pij"));
        Assert.False(again.HasKey("nothing"));
        Assert.Equal("fallback", again.GetString("nothing", "fallback"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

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
        Assert.Contains(Log.Recent.Skip(Math.Max(0, before - 1)), l => l.Contains("could not be read"));

        store.SetString("k", "v");
        Assert.True(store.Flush());
        Assert.Equal(content, File.ReadAllText(store.KeptAsidePath!)); // the damaged copy is never overwritten
        Assert.Equal("v", new PreferencesStore(path).GetString("k"));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileWholeAndSaysSo()
    {
        var dir = NewFolder();
        var path = Path.Combine(dir, "preferences.json");
        var store = new PreferencesStore(path);
        store.SetString("k", "old");
        Assert.True(store.Flush());
        var good = File.ReadAllText(path);

        // a directory where the temporary file should go makes the write fail
        Directory.CreateDirectory(path + ".tmp");
        store.SetString("k", "new");
        Assert.False(store.Flush());
        Assert.Equal(good, File.ReadAllText(path));
        Assert.True(store.IsDirty);
    }
}
