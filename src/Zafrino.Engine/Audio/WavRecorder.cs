using System.Buffers.Binary;
using Zafrino.Engine.Diagnostics;

namespace Zafrino.Engine.Audio;

/// <summary>
/// Writes interleaved stereo floats to a 16-bit PCM WAV file as they are mixed. The header's sizes
/// are filled in when the recorder is closed; the writing itself allocates nothing. A write that
/// fails (a disk that fills) ends the recording with one log line, and the game goes on: what was
/// written stays, without its sizes.
/// </summary>
public sealed class WavRecorder : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly Stream file;
    private readonly byte[] chunk = new byte[8192];
    private int used;
    private long dataBytes;
    private bool closed;

    public WavRecorder(string path, int sampleRate, int channels = 2)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        SampleRate = sampleRate;
        Channels = channels;
        Path = path;
        file = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, 1 << 16);
        file.Write(new byte[HeaderBytes]);
    }

    /// <summary>Records into a stream of one's own (it must seek, for the header); tests give one that fails.</summary>
    public WavRecorder(Stream stream, string path, int sampleRate, int channels = 2)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        SampleRate = sampleRate;
        Channels = channels;
        Path = path;
        file = stream;
        file.Write(new byte[HeaderBytes]);
    }

    /// <summary>Why the recording stopped early, or null while it goes well.</summary>
    public string? Failure { get; private set; }

    public string Path { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Frames written so far.</summary>
    public long Frames => dataBytes / (2 * Channels);

    /// <summary>Samples that had to be cut at full scale (the mixer's limiter keeps this at 0).</summary>
    public long ClippedSamples { get; private set; }

    public void Write(ReadOnlySpan<float> samples)
    {
        if (closed) return;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            if (!float.IsFinite(x)) x = 0f;
            if (x > 1f) { x = 1f; ClippedSamples++; }
            else if (x < -1f) { x = -1f; ClippedSamples++; }
            short v = (short)MathF.Round(x * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(used), v);
            used += 2;
            if (used == chunk.Length) Drain();
        }
    }

    private void Drain()
    {
        try
        {
            file.Write(chunk, 0, used);
            dataBytes += used;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            Fail(e);
        }
        used = 0;
    }

    private void Fail(Exception e)
    {
        if (Failure is not null) return;
        closed = true;
        Failure = e.Message;
        Log.Error($"audio recording to {Path} stopped after {Frames / (double)SampleRate:0.0} s: {e.Message}");
        try { file.Dispose(); } catch (Exception) { }
    }

    /// <summary>Writes what is left and the header; the file is complete afterwards.</summary>
    public void Close()
    {
        if (closed) return;
        Drain();
        if (Failure is not null) return;
        closed = true;
        var h = new byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(4), (uint)Math.Min(uint.MaxValue, 36 + dataBytes));
        "WAVE"u8.CopyTo(h.AsSpan(8));
        "fmt "u8.CopyTo(h.AsSpan(12));
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(20), 1); // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(22), (ushort)Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(24), (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(28), (uint)(SampleRate * Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(32), (ushort)(Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(34), 16);
        "data"u8.CopyTo(h.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(40), (uint)Math.Min(uint.MaxValue, dataBytes));
        try
        {
            file.Position = 0;
            file.Write(h);
            if (file is FileStream fs) fs.Flush(true); else file.Flush();
            file.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            Fail(e);
        }
    }

    public void Dispose() => Close();
}
