/*
 * Covers the launch options at two levels. CommandLineTests hands argument arrays to
 * CommandLine.Parse and checks either the options object that comes back or the ParseError that
 * refuses them. LaunchTests then goes through Program.Main and Launcher.Run inside the test
 * process, reading exit codes, console text and the files a run leaves. Those runs share the
 * process's console, so each test swaps the writer, puts the old one back in a finally block, and
 * the class sits in the process-wide collection.
 */
using System.Text.Json;
using Zafrino.Cli;

namespace Zafrino.Game.Tests.Cli;

public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seconds")]
    [InlineData("--seconds abc")]
    [InlineData("--seconds -3")]
    [InlineData("--seconds 0")]
    [InlineData("--seconds NaN")]
    [InlineData("--size 800")]
    [InlineData("--size 10x10")]
    [InlineData("--lang fr")]
    [InlineData("--seed 1.5")]
    [InlineData("--at 2")]
    [InlineData("--headless --screenshot a.png --at 1")]
    [InlineData("--demo --gallery")]
    [InlineData("--gallery hats")]
    [InlineData("--wear C000")]
    [InlineData("--fast-forward -1")]
    [InlineData("--grant coins")]
    [InlineData("--grant gold:5")]
    [InlineData("--grant emeralds:-3")]
    [InlineData("--grant coins:1,emeralds:x")]
    [InlineData("--profile-dir ")]
    [InlineData("--profile-dir  ")]
    [InlineData("--headless --record-frames dir --at 1")]
    [InlineData("--record-frames")]
    [InlineData("--record-audio")]
    [InlineData("--date 2026-13-01")]
    [InlineData("--date 24/12/2026")]
    [InlineData("--runs 0")]
    [InlineData("--runs 2.5")]
    [InlineData("--open-menu")]
    [InlineData("--open-menu MenuPrincipal")]
    [InlineData("--open-menu MenuStats --start-run")]
    [InlineData("--open-menu MenuStats --demo")]
    [InlineData("--gift")]
    [InlineData("--gift transport:1:car")]
    [InlineData("--gift coins:0:x")]
    [InlineData("--camel-parts AC002,XX01")]
    [InlineData("--camel-parts AC007")]
    [InlineData("--camel-parts ,")]
    [InlineData("--mount")]
    [InlineData("--mount T04")]
    [InlineData("--start-run --mount T99")]
    [InlineData("--start-run --mount kibe")]
    public void BadOptionsAreRefusedWithOneLine(string line)
    {
        // Split keeps empty entries, so "--profile-dir " becomes ["--profile-dir", ""]: the value
        // is present but empty, and must still be refused. Assert.Throws wants exactly ParseError,
        // so a stray FormatException from a bad number would fail the case too.
        var e = Assert.Throws<CommandLine.ParseError>(() => CommandLine.Parse(line.Split(' ')));
        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData("T01")]
    [InlineData("T02")]
    [InlineData("t04")]
    [InlineData("T06")]
    [InlineData("T07")]
    [InlineData("T08")]
    [InlineData("T11")]
    public void MountTakesTheCodeOfATransportThatCanBeRidden(string codigo)
    {
        // --start-run is needed here: "--mount T04" alone is among the refused lines above.
        var o = CommandLine.Parse(new[] { "--start-run", "--mount", codigo });
        // A lower-case code is accepted and stored in capitals: t04 is read as T04.
        Assert.Equal(codigo.ToUpperInvariant(), o.Mount);
    }

    [Fact]
    public void A_mount_the_catalogue_lacks_names_the_reason()
    {
        // (every transport of the catalogue can be ridden now, so none is refused for lacking its ride)
        var e = Assert.Throws<CommandLine.ParseError>(() => CommandLine.Parse(new[] { "--start-run", "--mount", "T12" }));
        // A missing --start-run would raise the same exception type, so the message is checked to
        // prove that the code itself was the cause.
        Assert.Contains("no transport has that code", e.Message);
    }

    [Fact]
    public void GoodOptionsAreRead()
    {
        var o = CommandLine.Parse("--size 1920x1080 --lang PT --seed -7 --headless --seconds 60 --start-run --autopilot --fast-forward 3000 --profile-dir /tmp/x --gamepad --grant emeralds:10,coins:250".Split(' '));
        Assert.Equal((1920, 1080), (o.Width, o.Height));
        Assert.Equal("pt", o.Language);
        // The leading minus belongs to the value: a seed may be negative, while --seconds -3 and
        // --fast-forward -1 are refused.
        Assert.Equal(-7, o.Seed);
        Assert.True(o.Headless && o.StartRun && o.Autopilot && o.Gamepad);
        // The pairs of --grant are matched by name, not by place: emeralds come first on the line,
        // yet 250 goes to the coins.
        Assert.Equal((250, 10), (o.GrantCoins, o.GrantEmeralds));
        Assert.Equal(60, o.Seconds);
        Assert.Equal(3000, o.FastForward);
        Assert.Equal("/tmp/x", o.ProfileDir);
        // Runs was not on that line, so this is its default.
        Assert.Equal(1, o.Runs);
        Assert.Equal(12, CommandLine.Parse("--runs 12".Split(' ')).Runs);

        var d = CommandLine.Parse("--date 2026-12-24 --record-audio out.wav".Split(' '));
        Assert.Equal(new DateOnly(2026, 12, 24), d.Date);
        Assert.Equal("out.wav", d.RecordAudio);
        // --daily starts the run by itself; --start-run is not given.
        var diario = CommandLine.Parse("--daily --date 2027-01-04".Split(' '));
        Assert.True(diario.Daily && diario.StartRun);

        // --viewer takes two values, the model and then the clip.
        var v = CommandLine.Parse(new[] { "--viewer", "zafrino", "correndo", "--screenshot", "x.png", "--at", "2" });
        Assert.Equal(("zafrino", "correndo"), (v.ViewerModel, v.ViewerClip));
        Assert.Equal(2, v.ScreenshotAt);

        // --at serves both --screenshot and --record-frames, so the time lands in ScreenshotAt
        // although no screenshot file is named.
        var r = CommandLine.Parse("--start-run --fast-forward 500 --record-frames /tmp/frames --at 3".Split(' '));
        Assert.Equal(("/tmp/frames", 3.0), (r.RecordFramesFolder, r.ScreenshotAt));
        Assert.Null(r.ScreenshotFile);

        // a name of the bar's list, written as the list writes it
        Assert.Equal("MenuConquistas", CommandLine.Parse("--open-menu menuconquistas".Split(' ')).OpenMenu);

        // Passed as an array because the gift's text holds spaces, which Split would break into
        // separate arguments.
        var g = CommandLine.Parse(new[] { "--sponsor", "--gift", "emeralds:5:Happy new year!" });
        Assert.True(g.Sponsor);
        Assert.Equal("emeralds:5:Happy new year!", g.Gift);
        Assert.False(CommandLine.Parse(Array.Empty<string>()).Sponsor);
    }
}

/// <summary>The program as a process runs it: its console and its log file are the process's.</summary>
[Collection(ProcessWide.Name)]
public class LaunchTests
{
    [Fact]
    public void ExitCodeTwoForABadOption()
    {
        var err = new StringWriter();
        var old = Console.Error;
        // Console.Error belongs to the whole process, so the finally block must restore it even
        // when the assertion fails.
        Console.SetError(err);
        try { Assert.Equal(2, Program.Main(new[] { "--nope" })); }
        finally { Console.SetError(old); }
        // Trim drops the closing line break, which would otherwise count as a second, empty line.
        Assert.Single(err.ToString().Trim().Split('\n'));
    }

    [Fact]
    public void AHeadlessRunPrintsOneJsonSummaryLine()
    {
        var dir = Directory.CreateTempSubdirectory("zafrino-cli").FullName;
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        int code;
        try { code = Launcher.Run(new LaunchOptions { Headless = true, Seconds = 3, ProfileDir = dir, Seed = 1 }); }
        finally { Console.SetOut(old); }
        Assert.Equal(0, code);
        var lines = output.ToString().Trim().Split('\n');
        Assert.Single(lines);
        using var doc = JsonDocument.Parse(lines[0]);
        var root = doc.RootElement;
        // Three seconds of game time give 180 frames at 60 a second and 150 fixed steps at 50 a
        // second, however long the run really takes.
        Assert.Equal(180, root.GetProperty("frames").GetInt64());
        Assert.Equal(150, root.GetProperty("fixedSteps").GetInt64());
        // These depend on the machine, so only their presence is checked.
        foreach (var key in new[] { "wallSeconds", "simSpeed", "allocBytesPerFrame", "gcGen0", "gcGen1", "gcGen2" })
            Assert.True(root.TryGetProperty(key, out _), key);
        Assert.True(File.Exists(Path.Combine(dir, "zafrino.log")));
    }

    [Fact]
    public void AHeadlessRunRecordsWhatTheMixerPlayedForItsWholeGameTime()
    {
        var dir = Directory.CreateTempSubdirectory("zafrino-wav").FullName;
        var wav = Path.Combine(dir, "run.wav");
        var old = Console.Out;
        Console.SetOut(new StringWriter());
        int code;
        try { code = Launcher.Run(new LaunchOptions { Headless = true, Seconds = 2, ProfileDir = dir, Seed = 1, RecordAudio = wav }); }
        finally { Console.SetOut(old); }
        Assert.Equal(0, code);
        // Offsets in the 44-byte WAV header: "RIFF" at 0, "WAVE" at 8, and at 40 the size of the
        // sample data, which must be everything after the header.
        var bytes = File.ReadAllBytes(wav);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        int dataBytes = BitConverter.ToInt32(bytes, 40);
        Assert.Equal(bytes.Length - 44, dataBytes);
        Assert.InRange(dataBytes / 4, 2 * 44100 - 2, 2 * 44100 + 2); // 16-bit stereo frames: two seconds of game time
        // the menu theme was made when it first played, so the recording is not silent
        double soma = 0;
        // Root mean square over both channels: each 16-bit sample is scaled to -1..1, and
        // dataBytes / 2 is the number of samples. The 0.02 floor is about 655 on the raw 16-bit
        // scale.
        for (int i = 44; i + 1 < bytes.Length; i += 2) { double x = BitConverter.ToInt16(bytes, i) / 32768.0; soma += x * x; }
        Assert.True(Math.Sqrt(soma / (dataBytes / 2)) > 0.02, "the recording is silent");
        Assert.False(Engine.Audio.AudioRecording.Recording);
    }
}
