using System.Globalization;

namespace Zafrino.Engine.Raylib.Diagnostics;

/// <summary>
/// --record-frames: every frame drawn in the two seconds of game time from <see cref="At"/> becomes a
/// numbered PNG in <see cref="Folder"/>, for looking at motion frame by frame. The host feeds the
/// world a sixtieth of a second per frame around the recording, so the frames are evenly spaced in
/// game time however long saving them takes.
/// </summary>
internal sealed class FrameRecorder
{
    public const double Length = 2.0;
    /// <summary>Game seconds before the recording from which frames are already even.</summary>
    private const double LeadIn = 0.5;

    public FrameRecorder(string folder, double at)
    {
        Folder = Path.GetFullPath(folder);
        At = at;
    }

    public string Folder { get; }
    public double At { get; }
    public int Count { get; private set; }

    /// <summary>Close enough to the recording that frames take a fixed sixtieth of a second.</summary>
    public bool Near(double time) => time >= At - LeadIn;

    /// <summary>The frame that ends at this game time is recorded.</summary>
    public bool Records(double time) => time >= At - 1e-6 && time < At + Length - 1e-6;

    public bool Finished(double time) => time >= At + Length - 1e-6 - 1.0 / 60.0;

    public string NextFile() => Path.Combine(Folder, string.Format(CultureInfo.InvariantCulture, "frame-{0:D4}.png", Count++));
}
