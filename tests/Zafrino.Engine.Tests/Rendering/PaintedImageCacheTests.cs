/*
 * Exercises the disk cache behind Texture through its visible effects: the pixels returned, how
 * often the painter ran, the cache's hit count and the files in its folder. Each test gets its own
 * folder and installs a cache there in the static Texture.DiskCache, which Dispose clears again.
 * Image makes a texture with a cache key, and reading its Pixels is what loads or paints it. A
 * second Image call with the same arguments therefore plays the part of a later launch.
 */
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Engine.Tests.Rendering;

/// <summary>Painted images kept on disk: read back instead of painted, painted again whenever the file cannot be trusted.</summary>
[Collection(ProcessWide.Name)]
public sealed class PaintedImageCacheTests : IDisposable
{
    private const int Side = 40; // above the size below which images are always painted
    /// <summary>
    /// xUnit creates a new instance for each test, so no test sees another's files. Nothing creates
    /// the folder here, which lets tests take its absence as proof that nothing was saved.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zafrino-images-" + Guid.NewGuid().ToString("N"));
    private int paints;

    public PaintedImageCacheTests() => Texture.DiskCache = new PaintedImageCache(folder);

    public void Dispose()
    {
        // The cache is detached before its folder goes. The folder may not exist, as some tests
        // save nothing.
        Texture.DiskCache = null;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A diagonal gradient with a see-through corner: every byte matters.</summary>
    private void Gradient(Texture t)
    {
        // Counts runs of this painter only; the one inside Painted and OtherCode leave the count
        // alone.
        paints++;
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                t.SetPixel(x, y, new Color(x / (float)t.Width, y / (float)t.Height, 0.5f, x + y < 6 ? 0 : 1));
    }

    /// <summary>
    /// The key is set after construction but before Pixels is read, in time for the cache lookup.
    /// </summary>
    private Texture Image(string key = "Skins/Imagens/botao", int width = Side, int height = Side, Action<Texture>? painter = null) =>
        new(width, height, "image", painter ?? Gradient) { CacheKey = key };

    /// <summary>
    /// Paints the expected bytes without a cache key, so the reference never comes from disk. Its
    /// formula must stay the same as Gradient's, or the comparisons fail.
    /// </summary>
    private static byte[] Painted(int width = Side, int height = Side)
    {
        var t = new Texture(width, height, "reference", tex =>
        {
            for (int y = 0; y < tex.Height; y++)
                for (int x = 0; x < tex.Width; x++)
                    tex.SetPixel(x, y, new Color(x / (float)tex.Width, y / (float)tex.Height, 0.5f, x + y < 6 ? 0 : 1));
        });
        return t.Pixels;
    }

    /// <summary>
    /// Fails unless the folder holds exactly one file, so it also checks that a save took place and
    /// left nothing beside it.
    /// </summary>
    private string OnlyFile() => Assert.Single(Directory.GetFiles(folder));

    [Fact]
    public void ALaterLaunchReadsTheImageInsteadOfPaintingIt()
    {
        var first = Image().Pixels;
        Assert.Equal(1, paints);
        Assert.Equal(Painted(), first);

        var again = Image();
        Assert.Equal(first, again.Pixels);
        Assert.Equal(1, paints);
        Assert.True(again.IsPainted);
        Assert.Equal(1, Texture.DiskCache!.Hits);
    }

    // a painter from another assembly stands for the painting code of another build (it paints nothing)
    private static readonly Action<Texture> OtherCode = (Action<Texture>)Delegate.CreateDelegate(typeof(Action<Texture>), typeof(GC).GetMethod(nameof(GC.KeepAlive))!);

    /// <summary>
    /// The flag says whether the changed image still shows the gradient. OtherCode touches no
    /// pixel, so its image is expected to be all zero bytes.
    /// </summary>
    public static TheoryData<string, Func<PaintedImageCacheTests, Texture>, bool> Changes => new()
    {
        { "another image", c => c.Image(key: "Skins/Imagens/painel"), true },
        { "another size", c => c.Image(width: Side + 1), true },
        { "other painting code", c => c.Image(painter: OtherCode), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeInWhatPaintsTheImageMissesTheKeptOne(string what, Func<PaintedImageCacheTests, Texture> changed, bool gradient)
    {
        _ = Image().Pixels;
        var t = changed(this);
        var expected = gradient ? Painted(t.Width, t.Height) : new byte[t.Width * t.Height * 4];
        Assert.True(expected.AsSpan().SequenceEqual(t.Pixels), what);
        // The pixels alone can't prove a miss: another key with the same painter gives the same
        // gradient. The hit count settles it.
        Assert.Equal(0, Texture.DiskCache!.Hits);
    }

    [Fact]
    public void AnImagePaintedByNewCodeReplacesItsOldFileAndLeftovers()
    {
        _ = Image().Pixels;
        var old = OnlyFile();
        // The leftover's name starts with the old file's name, so it must go along with it, while
        // the unrelated file must survive.
        File.WriteAllText(old + ".4242.1.tmp", "a save cut short by a kill");
        File.WriteAllText(Path.Combine(folder, "unrelated.img"), "another image's file");
        _ = Image(painter: OtherCode).Pixels;
        var now = Directory.GetFiles(folder).Where(f => !f.EndsWith("unrelated.img")).ToArray();
        // One file remains under a different name, so the file name depends on the painting code
        // as well as the key.
        Assert.NotEqual(old, Assert.Single(now));
        Assert.True(File.Exists(Path.Combine(folder, "unrelated.img")));
    }

    /// <summary>
    /// Each function takes the bytes of a good file and returns what to write in its place. The
    /// flipped bytes and the run of x keep the file's length, so a length check alone would not
    /// catch them.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => Array.Empty<byte>() },
        { "cut short", b => b[..(b.Length / 2)] },
        { "header only", b => b[..48] },
        { "a flipped byte in the pixels", b => { var c = (byte[])b.Clone(); c[^3] ^= 0x40; return c; } },
        { "a flipped byte in the checksum", b => { var c = (byte[])b.Clone(); c[20] ^= 1; return c; } },
        { "another size in the header", b => { var c = (byte[])b.Clone(); c[8]++; return c; } },
        { "not an image at all", b => System.Text.Encoding.UTF8.GetBytes(new string('x', b.Length)) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsPaintedAgainAndReplaced(string what, Func<byte[], byte[]> damage)
    {
        _ = Image().Pixels;
        var file = OnlyFile();
        File.WriteAllBytes(file, damage(File.ReadAllBytes(file)));
        // Reset after the first painting, so the count below covers only the read of the damaged
        // file.
        paints = 0;

        Assert.True(Painted().AsSpan().SequenceEqual(Image().Pixels), what);
        Assert.Equal(1, paints);
        // the good file is back: the launch after reads it
        paints = 0;
        Assert.Equal(Painted(), Image().Pixels);
        Assert.Equal(0, paints);
    }

    [Fact]
    public void ASecondInstanceReadsButWritesNothing()
    {
        Texture.DiskCache = new PaintedImageCache(folder) { ReadOnly = true };
        _ = Image().Pixels;
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void ACacheThatCannotBeWrittenStillPaints()
    {
        // A file at this path keeps the folder from being created. Dispose removes only a
        // directory, so the test deletes the file itself.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            Assert.Equal(Painted(), Image().Pixels);
            Assert.Equal(Painted(), Image().Pixels);
            // With nothing kept between the two reads, each has to paint, and neither may throw.
            Assert.Equal(2, paints);
        }
        finally { File.Delete(folder); }
    }

    [Fact]
    public void TinyImagesAndImagesWithoutAKeyAreAlwaysPainted()
    {
        _ = Image(width: 4, height: 4).Pixels;
        _ = Image(width: 4, height: 4).Pixels;
        _ = new Texture(Side, Side, "no key", Gradient).Pixels;
        _ = new Texture(Side, Side, "no key", Gradient).Pixels;
        // Two tiny images with a key and two full-size ones without: every read paints, and no
        // folder appears.
        Assert.Equal(4, paints);
        Assert.False(Directory.Exists(folder));
    }
}
