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
    private static bool located;

    public static FontMetrics Regular { get { Locate(); return regular!; } }
    public static FontMetrics Bold { get { Locate(); return bold!; } }

    /// <summary>The font files the metrics came from (null when estimated); the painter loads the same.</summary>
    public static string? RegularPath { get { Locate(); return regularPath; } }
    public static string? BoldPath { get { Locate(); return boldPath; } }

    public static FontMetrics Get(bool isBold) => isBold ? Bold : Regular;

    /// <summary>Forgets the faces, so that the next use looks for fonts again (after a setting changes).</summary>
    public static void Reset()
    {
        located = false;
        regular = bold = null;
        regularPath = boldPath = null;
    }

    /// <summary>Uses given metrics instead of the system's fonts (tests).</summary>
    public static void Use(FontMetrics regularFace, FontMetrics boldFace)
    {
        regular = regularFace; bold = boldFace;
        regularPath = boldPath = null;
        located = true;
    }

    private static void Locate()
    {
        if (located) return;
        located = true;
        regularPath = FontLocator.FindRegular();
        regular = regularPath is null ? null : TrueTypeReader.TryRead(regularPath);
        if (regular is null) { regularPath = null; regular = FontMetrics.Estimate(false); }
        boldPath = FontLocator.FindBold();
        bold = boldPath is null ? null : TrueTypeReader.TryRead(boldPath);
        if (bold is null) { boldPath = regularPath; bold = regularPath is null ? FontMetrics.Estimate(true) : regular; }
    }
}
