/*
 * Checks the test that tells a plain frame from one with something drawn, on small hand-made pixel
 * arrays.
 */
using Zafrino.Engine.Raylib.Diagnostics;

namespace Zafrino.Game.Tests.Desktop;

/// <summary>Which frame the launch line calls its first visible one: the first that is not one plain colour.</summary>
public class PrimeiroQuadroVisivelTests
{
    /// <summary>
    /// Packs the bytes in memory order, so on a little-endian machine red is the lowest byte:
    /// Rgba(20, 18, 30) is 0xFF1E1214.
    /// </summary>
    private static uint Rgba(byte r, byte g, byte b, byte a = 255) => BitConverter.ToUInt32([r, g, b, a]);

    /// <summary>
    /// Alpha does not count, a difference of 1 in one channel is enough, even in the last pixel,
    /// and an empty array is plain.
    /// </summary>
    public static TheoryData<string, uint[], bool> Quadros => new()
    {
        { "all black", [Rgba(0, 0, 0), Rgba(0, 0, 0), Rgba(0, 0, 0)], true },
        { "the clear colour alone", [Rgba(20, 18, 30), Rgba(20, 18, 30)], true },
        { "black, alpha differing", [Rgba(0, 0, 0, 255), Rgba(0, 0, 0, 10)], true },
        { "a fade nearly black over a scene", [Rgba(1, 0, 0), Rgba(0, 0, 0), Rgba(0, 0, 0)], false },
        { "one pixel off at the end", [Rgba(9, 9, 9), Rgba(9, 9, 9), Rgba(9, 9, 8)], false },
        { "blue differs", [Rgba(9, 9, 9), Rgba(9, 9, 10)], false },
        { "nothing read", [], true },
    };

    [Theory]
    [MemberData(nameof(Quadros))]
    public void A_frame_is_plain_only_when_every_pixel_has_the_same_colour(string caso, uint[] pixels, bool plano) =>
        Assert.True(FirstVisibleFrame.PlainColour(pixels) == plano, caso);
}
