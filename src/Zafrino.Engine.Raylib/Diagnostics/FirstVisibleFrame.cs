using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zafrino.Engine.Raylib.Diagnostics;

/// <summary>
/// Finds the launch's first frame a player can see something in: the first that is not one plain
/// colour (a black fade or a bare clear is not). The frame is read back before it is shown, only
/// until one is found or <see cref="MaxFramesRead"/> have been read.
/// </summary>
internal sealed class FirstVisibleFrame
{
    /// <summary>Frames read back before the launch line gives up waiting (ten seconds at 60 a second).</summary>
    public const int MaxFramesRead = 600;

    private int framesRead;

    /// <summary>Whether the frame being drawn still has to be read.</summary>
    public bool Looking => !Found && framesRead < MaxFramesRead;

    public bool Found { get; private set; }

    /// <summary>Reads the frame drawn so far (call before it is shown); true when it is the first visible one.</summary>
    public unsafe bool Check(int width, int height)
    {
        if (!Looking || width <= 0 || height <= 0) return false;
        framesRead++;
        Rlgl.DrawRenderBatchActive();
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        if (pixels is null) return false;
        try { Found = !PlainColour(new ReadOnlySpan<uint>(pixels, width * height)); }
        finally { RL.MemFree(pixels); }
        return Found;
    }

    /// <summary>Whether every pixel (RGBA, one word each) has the colour of the first; alpha is ignored.</summary>
    public static bool PlainColour(ReadOnlySpan<uint> pixels)
    {
        if (pixels.IsEmpty) return true;
        // the same bytes in memory on every machine: the mask keeps R, G and B whatever the byte order
        uint mask = BitConverter.IsLittleEndian ? 0x00FFFFFFu : 0xFFFFFF00u;
        uint first = pixels[0] & mask;
        for (int i = 1; i < pixels.Length; i++)
            if ((pixels[i] & mask) != first) return false;
        return true;
    }
}
