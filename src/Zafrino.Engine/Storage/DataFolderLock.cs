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

    /// <summary>
    /// The lock, or null when it cannot be held. <paramref name="heldByAnother"/> tells that another
    /// process may hold it: it does, or the lock file is there but cannot be opened (a folder under its
    /// name, another user's file), which is as good as held, since that user's instance would not
    /// see this one either. A folder where no lock file can be made at all is not held: nothing can be
    /// saved there, and the saves say so. <paramref name="why"/> says what was found.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldByAnother, out string? why)
    {
        heldByAnother = false;
        why = null;
        var path = Path.Combine(folder, FileName);
        if (Directory.Exists(path))
        {
            heldByAnother = true;
            why = $"{path} is a folder, not a lock file";
            return null;
        }
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            heldByAnother = true;
            why = "another instance holds it";
            return null;
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // another user's lock file: a lock taken through a read-only handle is the same lock
            try
            {
                return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
            }
            catch (IOException) when (File.Exists(path))
            {
                heldByAnother = true;
                why = "another instance holds it";
                return null;
            }
            catch (Exception e) when (e is UnauthorizedAccessException or IOException)
            {
                heldByAnother = true;
                why = $"{path} cannot be opened ({e.Message})";
                return null;
            }
        }
        catch (Exception)
        {
            return null; // a read-only folder: nothing can be saved there anyway, and the save says so
        }
    }

    /// <summary>As above, without the reason.</summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldByAnother) => TryAcquire(folder, out heldByAnother, out _);

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
