using Zafrino.Engine.Audio;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Storage;

namespace Zafrino.Engine.Tests.Storage;

/// <summary>Recorders and file writers against a stream that fails after N bytes, as a disk that fills.</summary>
[Collection(ProcessWide.Name)]
public class FailingWriterTests
{
    private sealed class DiscoQueEnche(long limite) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Position + count > limite) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }

    [Theory]
    [InlineData(44)]        // the header fits, the first chunk does not
    [InlineData(100_000)]   // fails in the middle
    [InlineData(529_244)]   // exactly three seconds and the header: a complete file
    public void A_recording_onto_a_disk_that_fills_stops_with_one_line_and_never_throws(long limite)
    {
        Log.Recent.Clear();
        var disco = new DiscoQueEnche(limite);
        var r = new WavRecorder(disco, "test.wav", 44100);
        var segundo = new float[44100 * 2];
        for (int i = 0; i < 3; i++) r.Write(segundo);
        r.Close();

        bool cabe = limite >= 44 + 3 * 44100 * 4;
        Assert.Equal(cabe, r.Failure is null);
        Assert.True(r.Frames * 4 + 44 <= limite);
        Assert.Equal(cabe ? 0 : 1, Log.Recent.Count(l => l.Contains("audio recording", StringComparison.Ordinal)));
        // writing on after the failure is a no-op
        r.Write(segundo);
    }

    [Fact]
    public void A_file_cut_short_by_the_disk_is_reported_and_removed()
    {
        var pasta = Directory.CreateTempSubdirectory("zafrino-whole").FullName;
        var arquivo = Path.Combine(pasta, "shot.png");
        var bytes = new byte[10_000];

        Assert.False(WholeFile.TryWrite(arquivo, bytes, out var erro, _ => { File.WriteAllBytes(arquivo, new byte[1]); return new DiscoQueEnche(4_000); }));
        Assert.Contains("No space left", erro);
        Assert.False(File.Exists(arquivo));

        Assert.True(WholeFile.TryWrite(arquivo, bytes, out erro));
        Assert.Null(erro);
        Assert.Equal(bytes.Length, new FileInfo(arquivo).Length);
        Directory.Delete(pasta, true);
    }
}
