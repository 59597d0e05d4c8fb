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
        Assert.Equal(0, t.Pixels[0]);
        Assert.Equal(1, calls);
        Assert.True(t.IsPainted);
        Assert.NotEqual(before, t.Version); // the window uploads what was painted
    }
}
