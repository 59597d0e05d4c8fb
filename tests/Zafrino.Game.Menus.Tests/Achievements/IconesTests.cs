/*
 * Checks that each of the 34 achievements has an image of its own that can still be told apart
 * when shown small. The images are loaded through Resources, painted together, shrunk to 64 pixels
 * by A64, and then compared pair by pair by their mean colour difference.
 */
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Tests.Achievements;

public class IconesTests
{
    /// <summary>The icon scaled down to 64 × 64 (2 × 2 averaging), as RGBA floats premultiplied by alpha.</summary>
    private static float[] A64(Texture t)
    {
        var p = t.Pixels;
        // Three values are kept for each pixel. Alpha is not stored but only weights the colour,
        // so the hidden colour of a transparent pixel cannot make two icons look different.
        var r = new float[64 * 64 * 3];
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                for (int dy = 0; dy < 2; dy++)
                    for (int dx = 0; dx < 2; dx++)
                    {
                        // Four bytes per pixel, row by row. In an image 128 wide, the target pixel
                        // (1, 0) with dx = 1 and dy = 1 reads column 3 of row 1, byte (128 + 3) *
                        // 4 = 524.
                        int i = ((y * 2 + dy) * t.Width + x * 2 + dx) * 4;
                        float a = p[i + 3] / 255f;
                        for (int k = 0; k < 3; k++) r[(y * 64 + x) * 3 + k] += p[i + k] / 255f * a / 4f;
                    }
        return r;
    }

    [Fact]
    public void Every_achievement_has_its_own_image_and_no_two_look_alike_at_64_pixels()
    {
        // Installs the content before the first Load, which has to find the images.
        SkinContent.Install();
        var texturas = new List<(string codigo, Texture t)>();
        for (int i = 1; i <= 34; i++)
        {
            var codigo = $"C{i:000}";
            var t = Resources.Load<Texture>(Conquista.PastaDasImagens + codigo);
            Assert.NotNull(t);
            Assert.Equal((IconesDasConquistas.Lado, IconesDasConquistas.Lado), (t!.Width, t.Height));
            texturas.Add((codigo, t));
        }
        // painted side by side, as the window paints what a screen shows
        Texture.PaintNow(texturas.ConvertAll(x => x.t));
        var imagens = texturas.ConvertAll(x => (x.codigo, px: A64(x.t)));
        // b starts after a, so each pair is compared once: 34 * 33 / 2 = 561 comparisons.
        for (int a = 0; a < imagens.Count; a++)
            for (int b = a + 1; b < imagens.Count; b++)
            {
                // mean colour difference per channel; a different tier alone changes the metal and the stars
                double d = 0;
                for (int k = 0; k < imagens[a].px.Length; k++) d += Math.Abs(imagens[a].px[k] - imagens[b].px[k]);
                d /= imagens[a].px.Length;
                // On a scale from 0 to 1, a mean of 0.02 is about 5 steps out of 255 in every
                // channel.
                Assert.True(d > 0.02, $"{imagens[a].codigo} and {imagens[b].codigo} differ by only {d:F4}");
            }
    }
}
