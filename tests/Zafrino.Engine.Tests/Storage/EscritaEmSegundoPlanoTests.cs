using Zafrino.Engine.Storage;

namespace Zafrino.Engine.Tests.Storage;

/// <summary>A write handed to the store's writer thread: the caller does no disk work, and whoever must know waits for it.</summary>
public class EscritaEmSegundoPlanoTests
{
    private static string NewFile() => Path.Combine(Directory.CreateTempSubdirectory("zafrino-bg").FullName, "preferences.json");

    [Fact]
    public void TheDiskWorkRunsOnTheWriterThreadAndTheNextFlushWaitsForIt()
    {
        var path = NewFile();
        var store = new PreferencesStore(path);
        store.SetString("pij", "before");
        Assert.True(store.Flush());

        using var gate = new ManualResetEventSlim(false);
        int caller = Environment.CurrentManagedThreadId, writerThread = -1, writes = 0;
        store.BeforeDiskWrite = () =>
        {
            if (Interlocked.Increment(ref writes) == 1)
            {
                writerThread = Environment.CurrentManagedThreadId;
                gate.Wait(TimeSpan.FromSeconds(10));
            }
        };
        store.SetString("pij", "prize");
        Assert.True(store.FlushInBackground());
        // it came back while the disk work is held: the file still holds what was there
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref writes) == 1, 5000));
        Assert.True(store.Writing);
        Assert.NotEqual(caller, writerThread);
        Assert.Equal("before", new PreferencesStore(path).GetString("pij"));
        Assert.False(store.IsDirty);

        // a change after it goes in a later write: the synchronous flush waits for the pending one, then writes
        store.SetString("pij", "after");
        bool flushed = false;
        using var flushDone = new ManualResetEventSlim(false);
        var flushing = new Thread(() => { flushed = store.Flush(); flushDone.Set(); });
        flushing.Start();
        Assert.False(flushDone.Wait(200));
        gate.Set();
        Assert.True(flushDone.Wait(5000));
        Assert.True(flushed);
        Assert.True(store.WaitForWrites());
        Assert.False(store.Writing);
        Assert.Equal("after", new PreferencesStore(path).GetString("pij"));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    [Fact]
    public void AFailedBackgroundWriteIsCountedOnceItEndsAndLeavesTheStoreToBeWrittenAgain()
    {
        var path = NewFile();
        var store = new PreferencesStore(path);
        store.SetString("pij", "one");
        Assert.True(store.Flush());
        store.BeforeDiskWrite = () => throw new IOException("No space left on device");
        store.SetString("pij", "two");
        Assert.True(store.FlushInBackground());
        Assert.False(store.WaitForWrites());
        Assert.Equal(1, store.FailedWrites);
        Assert.True(store.IsDirty);
        Assert.Equal("one", new PreferencesStore(path).GetString("pij"));

        // the quit's flush writes it
        store.BeforeDiskWrite = null;
        Assert.True(store.Flush());
        Assert.Equal("two", new PreferencesStore(path).GetString("pij"));
        Assert.False(store.IsDirty);
    }
}
