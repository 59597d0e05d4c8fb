/*
 * Picks the per-user folder path by platform, Windows first, then macOS, then all others, and
 * creates nothing on disk.
 */
namespace Zafrino.Engine.Storage;

/// <summary>Where the player's files live: XDG_DATA_HOME (Linux), AppData (Windows), Application Support (macOS).</summary>
public static class DataFolder
{
    public const string AppFolderName = "Zafrino";

    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An unset, empty or relative value is passed over, so home /home/u gives
        // /home/u/.local/share.
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        // Lower case, unlike AppFolderName; on a case-sensitive disk, another spelling would leave
        // existing files behind.
        return Path.Combine(baseDir, "zafrino");
    }
}
