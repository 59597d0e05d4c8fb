/*
 * Checks that a Texture given a painter runs it lazily and only once, whether the pixels are asked
 * for by a plain read, by PaintNow or by several threads together. The painters count their own
 * calls, and the tests compare that count with what readers saw.
 */
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void APaintedTextureIsPaintedOnceWhenItsPixelsAreFirstRead()
    {
        int calls = 0;
        var t = new Texture(2, 1, "lazy", tex => { calls++; tex.SetPixel(1, 0, new Color(1, 0, 0, 1)); });
        Assert.False(t.IsPainted);
        Assert.Equal((2, 1), (t.Width, t.Height)); // the size is known without painting
        Assert.Equal(0, calls);
        int before = t.Version;
        Assert.Equal(255, t.GetPixel(1, 0).R * 255, 0.5);
        // Byte 0 is the red of the pixel the painter left alone. This second read of the pixels
        // must not paint again, which the count below confirms.
        Assert.Equal(0, t.Pixels[0]);
        Assert.Equal(1, calls);
        Assert.True(t.IsPainted);
        Assert.NotEqual(before, t.Version); // the window uploads what was painted
    }

    [Fact]
    public void TexturesPaintedSideBySideArePaintedOnceEachAndWholeBeforeAnyoneReadsThem()
    {
        int calls = 0;
        var all = new List<Texture>();
        for (int k = 0; k < 8; k++)
            all.Add(new Texture(64, 64, "t" + k, tex =>
            {
                // Painters may run on several threads at once, so a plain increment could lose a
                // call.
                Interlocked.Increment(ref calls);
                for (int y = 0; y < 64; y++) for (int x = 0; x < 64; x++) tex.SetPixel(x, y, Color.White);
            }));
        // The last byte is the alpha of the pixel painted last, so a reader let in too early would
        // find 0 there. The readers start before PaintNow, so either side may reach a texture
        // first.
        var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(() => all.All(t => t.Pixels[^1] == 255))).ToArray();
        Texture.PaintNow(all);
        Assert.All(readers, r => Assert.True(r.Result)); // a reader never sees a half-painted image
        Assert.Equal(8, calls);
    }
}
