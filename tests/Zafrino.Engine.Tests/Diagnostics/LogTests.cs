/*
 * Checks that the static Log keeps working when its file cannot be used, and that the file is
 * rotated by size. The cases are a writer that throws, a folder with the log's name, a symbolic
 * link, and enough text to pass the limit. Log.FilePath going null is the sign that no file is in
 * use. Log's state outlives a test, so the tests that may leave a file open close it in a finally
 * block.
 */
using Zafrino.Engine.Diagnostics;

namespace Zafrino.Engine.Tests.Diagnostics;

[Collection(ProcessWide.Name)]
public class LogTests
{
    /// <summary>Writes like a disk that has filled up.</summary>
    private sealed class FullDisk : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        /// <summary>
        /// TextWriter's character-array overloads end up here, so text sent through those fails as
        /// well.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
        public override void Write(string? value) => throw new IOException("No space left on device");
        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsDroppedAndLoggingGoesOn()
    {
        try
        {
            Log.OpenWriter(new FullDisk(), "/full/zafrino.log");
            Log.Info("first");
            Assert.Null(Log.FilePath);
            Log.Error("second");
            // Recent is filled without a file, newest line last, with the level in front.
            Assert.Equal("ERROR second", Log.Recent[^1]);
        }
        finally
        {
            Log.CloseFile();
        }
    }

    [Fact]
    public void TheFileIsRotatedAtItsSizeLimit()
    {
        var dir = Directory.CreateTempSubdirectory("zafrino-log").FullName;
        var path = Path.Combine(dir, "zafrino.log");
        bool console = Log.ToConsole;
        try
        {
            Log.ToConsole = false;
            Log.OpenFile(path);
            // lines with letters of two bytes each, as the game's Portuguese texts have
            var line = new string('x', 900) + new string('ç', 50);
            // A line is 900 + 50 * 2 = 1000 bytes in UTF-8 but 950 characters, so a limit counted
            // in characters would overshoot. 2500 lines make over 2.5 million bytes, more than two
            // full files can hold, so the older file must itself be replaced.
            for (int i = 0; i < 2500; i++) Log.Info(line);
            Log.CloseFile();

            // the README promises a log kept under 1 MB, the file before it included
            const long UmMega = 1024 * 1024;
            Assert.True(File.Exists(path + ".1"));
            Assert.InRange(new FileInfo(path).Length, 1, UmMega);
            // The lower bound shows that rotation waits until the file is nearly full: it may fall
            // short by about two lines, no more.
            Assert.InRange(new FileInfo(path + ".1").Length, UmMega - 2048, UmMega);
            Assert.Equal(2, Directory.GetFiles(dir).Length);
        }
        finally
        {
            Log.ToConsole = console;
            Log.CloseFile();
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AFolderWhereTheFileShouldBeLeavesStandardErrorOnly()
    {
        var dir = Directory.CreateTempSubdirectory("zafrino-log").FullName;
        Directory.CreateDirectory(Path.Combine(dir, "zafrino.log"));
        Log.OpenFile(Path.Combine(dir, "zafrino.log"));
        Assert.Null(Log.FilePath);
        Log.Info("still fine");
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_log_that_is_a_link_is_refused_and_what_it_points_to_is_left_alone(bool alvoExiste)
    {
        var dir = Directory.CreateTempSubdirectory("zafrino-log").FullName;
        var alvo = Path.Combine(dir, "somewhere-else");
        if (alvoExiste) File.WriteAllText(alvo, "not the log's");
        var log = Path.Combine(dir, "zafrino.log");
        File.CreateSymbolicLink(log, alvo);
        try
        {
            Log.OpenFile(log);
            Log.Info("a line");
            Assert.Null(Log.FilePath);
            // With a dangling link, opening the log through it would create the target, so the
            // target must still be absent.
            Assert.Equal(alvoExiste, File.Exists(alvo));
            if (alvoExiste) Assert.Equal("not the log's", File.ReadAllText(alvo));
        }
        finally
        {
            Log.CloseFile();
            Directory.Delete(dir, true);
        }
    }
}
