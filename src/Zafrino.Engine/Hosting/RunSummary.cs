using System.Text;
using System.Text.Json;

namespace Zafrino.Engine.Hosting;

/// <summary>
/// The one-line JSON object printed at the end of a headless or timed run. The host fills the
/// engine's figures; the game adds its own keys through <see cref="Contributors"/>.
/// </summary>
public static class RunSummary
{
    /// <summary>Writers of extra keys (called inside the summary's object, after the engine's keys).</summary>
    public static readonly List<Action<Utf8JsonWriter>> Contributors = new();

    public static string ToJson(RunStats stats)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            foreach (var c in Contributors) c(w);
            w.WriteNumber("frames", stats.Frames);
            w.WriteNumber("fixedSteps", stats.FixedSteps);
            w.WriteNumber("wallSeconds", Math.Round(stats.WallSeconds, 3));
            w.WriteNumber("simSpeed", Math.Round(stats.SimSpeed, 1));
            w.WriteNumber("allocBytesPerFrame", Math.Round(stats.AllocBytesPerFrame, 1));
            if (stats.AllocationWindow is { } window)
            {
                // only when asked for, so the summary of an ordinary run keeps its keys
                w.WriteStartObject("allocWindow");
                w.WriteNumber("from", window.From);
                w.WriteNumber("to", Math.Round(window.From + window.Seconds, 3));
                w.WriteNumber("frames", window.Frames);
                w.WriteNumber("bytes", window.Bytes);
                w.WriteNumber("bytesPerFrame", Math.Round(window.BytesPerFrame, 3));
                w.WriteNumber("allocatingFrames", window.AllocatingFrames);
                w.WriteNumber("runtimeCastCacheBytes", window.RuntimeBytes);
                w.WriteEndObject();
            }
            w.WriteNumber("gcGen0", stats.GcGen0);
            w.WriteNumber("gcGen1", stats.GcGen1);
            w.WriteNumber("gcGen2", stats.GcGen2);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
