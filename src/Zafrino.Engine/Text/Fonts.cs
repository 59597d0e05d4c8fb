namespace Zafrino.Engine.Text;

/// <summary>
/// The two faces the interface uses (regular for text, bold for titles and buttons), read once
/// from the font that <see cref="FontLocator"/> finds; estimated widths when there is none, so
/// that measuring works the same in the headless host.
/// </summary>
public static class Fonts
{
    private static FontMetrics? regular, bold;
    private static string? regularPath, boldPath;
    // set only once the faces are in place, so a thread that sees it set never reads a missing face
    private static volatile bool located;
    private static readonly object gate = new();

    public static FontMetrics Regular { get { Locate(); return regular!; } }
    public static FontMetrics Bold { get { Locate(); return bold!; } }

    /// <summary>The font files the metrics came from (null when estimated); the painter loads the same.</summary>
    public static string? RegularPath { get { Locate(); return regularPath; } }
    public static string? BoldPath { get { Locate(); return boldPath; } }

    public static FontMetrics Get(bool isBold) => isBold ? Bold : Regular;

    /// <summary>Forgets the faces, so that the next use looks for fonts again (after a setting changes).</summary>
    public static void Reset()
    {
        lock (gate) located = false;
    }

    /// <summary>Uses given metrics instead of the system's fonts (tests).</summary>
    public static void Use(FontMetrics regularFace, FontMetrics boldFace)
    {
        lock (gate)
        {
            regular = regularFace; bold = boldFace;
            regularPath = boldPath = null;
            located = true;
        }
    }

    private static void Locate()
    {
        if (located) return;
        lock (gate)
        {
            if (located) return;
            string? rPath = FontLocator.FindRegular();
            var r = rPath is null ? null : TrueTypeReader.TryRead(rPath);
            if (r is null) { rPath = null; r = FontMetrics.Estimate(false); }
            string? bPath = FontLocator.FindBold();
            var b = bPath is null ? null : TrueTypeReader.TryRead(bPath);
            if (b is null) { bPath = rPath; b = rPath is null ? FontMetrics.Estimate(true) : r; }
            regular = r; bold = b; regularPath = rPath; boldPath = bPath;
            located = true;
        }
    }
}
