namespace Zafrino.Engine.Text;

/// <summary>
/// Finds the TrueType font the game draws with: a path from a setting first, then DejaVu Sans on
/// Linux, Segoe UI on Windows, Helvetica on macOS. Null when none is found (the backend then falls
/// back to its built-in font).
/// </summary>
public static class FontLocator
{
    /// <summary>Environment variable that names a font file to use instead.</summary>
    public const string OverrideVariable = "ZAFRINO_FONT";

    private static readonly string[] regular =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "/Library/Fonts/Arial.ttf",
    };

    private static readonly string[] bold =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    /// <summary>A font path set by the player (settings), tried before the system fonts.</summary>
    public static string? Setting { get; set; }

    public static string? FindRegular() => Find(regular);
    public static string? FindBold() => Find(bold) ?? FindRegular();

    private static string? Find(string[] candidates)
    {
        foreach (var p in new[] { Setting, Environment.GetEnvironmentVariable(OverrideVariable) })
            if (!string.IsNullOrEmpty(p) && File.Exists(p)) return p;
        foreach (var c in candidates) if (File.Exists(c)) return c;
        return null;
    }
}
