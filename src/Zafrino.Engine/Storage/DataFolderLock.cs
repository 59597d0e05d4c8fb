namespace Zafrino.Engine.Storage;

/// <summary>
/// Marks a data folder as in use by this process, so that a second instance of the game on the same
/// folder can tell and not write over the first one's profile. The lock is the operating system's
/// on an open file ("zafrino.lock"), so it goes away with the process, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "zafrino.lock";

    private FileStream? stream;

    private DataFolderLock(FileStream stream) { this.stream = stream; }

    /// <summary>The lock, or null when another process holds it. A folder where no lock file can be made is treated as free.</summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldByAnother)
    {
        heldByAnother = false;
        var path = Path.Combine(folder, FileName);
        try
        {
            var fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(fs);
        }
        catch (IOException) when (File.Exists(path))
        {
            heldByAnother = true;
            return null;
        }
        catch (Exception)
        {
            return null; // a read-only folder: nothing can be saved there anyway, and the save says so
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
