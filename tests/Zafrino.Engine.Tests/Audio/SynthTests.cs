/*
 * Checks the synthesiser from its parts up to whole clips: oscillators, noise, envelopes, filters
 * and note names first, then the sequencer and instruments that render with them. Signals are
 * judged by measures such as zero crossings, RMS and peak, or by which samples are silent.
 * Rendering at 1000 Hz makes a sample index equal to a time in milliseconds.
 */
using Zafrino.Engine.Audio.Synth;

namespace Zafrino.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Counts whole cycles by the steps from below zero to zero or above. A wave that starts at
    /// zero has no such step for its first cycle, so 100 cycles may count as 99.
    /// </summary>
    private static int RisingZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0 && s[i] >= 0) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void OscillatorsRunAtTheirFrequencyWithinUnitRange(Waveform w)
    {
        var osc = new Oscillator(w);
        var s = new float[8000];
        // 8000 samples at 8000 Hz are one second, so a 100 Hz wave makes 100 cycles.
        for (int i = 0; i < s.Length; i++) s[i] = osc.Next(100f, 8000);
        Assert.InRange(RisingZeroCrossings(s), 99, 101);
        foreach (var v in s) Assert.InRange(v, -1f, 1f);
    }

    [Fact]
    public void NoiseIsRepeatableFromItsSeedAndCentred()
    {
        var a = new NoiseGenerator(42); var b = new NoiseGenerator(42);
        double sum = 0;
        for (int i = 0; i < 10000; i++)
        {
            float x = a.Next();
            Assert.Equal(x, b.Next());
            sum += x;
        }
        Assert.InRange(sum / 10000, -0.05, 0.05);
    }

    [Fact]
    public void AnEnvelopeRisesDecaysHoldsAndReleasesToSilence()
    {
        // Attack 0.1 s, decay 0.1 s, sustain level 0.5, release 0.2 s. Level takes the time and
        // how long the note is held: at 1.1 s a note held for 1 s is halfway through its release,
        // so 0.5 has fallen to 0.25. Held for 0.05 s, it only got to 0.5 in the attack, and 0.1 s
        // later it is again at 0.25.
        var e = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, e.Level(0.05f, 1f), 3);
        Assert.Equal(1f, e.Level(0.1f, 1f), 3);
        Assert.Equal(0.5f, e.Level(0.5f, 1f), 3);
        Assert.Equal(0.25f, e.Level(1.1f, 1f), 3);
        Assert.Equal(0f, e.Level(1.3f, 1f));
        Assert.Equal(1.2f, e.Duration(1f), 3);
        // Released during the attack: it falls from where it got to, not from the sustain.
        Assert.Equal(0.25f, e.Level(0.15f, 0.05f), 3);
    }

    private static float Rms(Waveform w, float freq, FilterKind kind, float cutoff)
    {
        var osc = new Oscillator(w);
        var f = new BiquadFilter(kind, cutoff, 0.707f, 44100);
        double sum = 0;
        for (int i = 0; i < 44100; i++)
        {
            float y = f.Process(osc.Next(freq, 44100));
            // The first tenth of a second is left out, so the filter's settling does not colour
            // the measure.
            if (i > 4410) sum += y * y;
        }
        return (float)Math.Sqrt(sum / (44100 - 4410));
    }

    [Fact]
    public void ALowPassKeepsLowTonesAndCutsHighOnesAndAHighPassTheOpposite()
    {
        float low = Rms(Waveform.Sine, 100, FilterKind.LowPass, 1000);
        float high = Rms(Waveform.Sine, 8000, FilterKind.LowPass, 1000);
        Assert.InRange(low, 0.65f, 0.75f); // a sine's RMS is 0.707
        Assert.True(high < 0.05f, $"8 kHz through a 1 kHz low-pass: {high}");
        Assert.True(Rms(Waveform.Sine, 100, FilterKind.HighPass, 1000) < 0.05f);
        Assert.InRange(Rms(Waveform.Sine, 8000, FilterKind.HighPass, 1000), 0.65f, 0.75f);
    }

    /// <summary>
    /// The number is (octave + 1) × 12 plus the semitone above C: A4 is 60 + 9 = 69, and B-1 is 0 +
    /// 11. Letter case does not matter, and a sharp and the flat above it share a number.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("B-1", 11)]
    [InlineData("g2", 43)]
    public void NoteNamesParse(string name, int midi) => Assert.Equal(midi, Note.Parse(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    [InlineData("")]
    public void BadNoteNamesAreRefused(string name) => Assert.False(Note.TryParse(name, out _));

    [Fact]
    public void A4IsConcertPitch()
    {
        // Twelve semitones up doubles the frequency.
        Assert.Equal(440f, Note.Frequency(69), 2);
        Assert.Equal(880f, Note.Frequency(81), 2);
    }

    [Fact]
    public void TheSequencerLoopLastsItsStepsAndPlacesNotesOnThem()
    {
        var click = new Instrument { Waveform = Waveform.Square, Envelope = new Envelope(0f, 0.01f, 0f, 0f), Volume = 1f };
        var seq = new StepSequencer { Bpm = 120, StepsPerBeat = 2 }; // a step is 0.25 s
        // The bar line takes no step, so four steps of 0.25 s make the 1 s loop. C4 is on the
        // second step, at sample 250, and its 10 ms decay to a zero sustain is over well before
        // sample 300.
        seq.Add(click, ". C4 | . .");
        var clip = seq.Render("loop", 1000);
        Assert.Equal(1f, clip.Length, 3);
        var s = clip.Samples;
        for (int i = 0; i < 250; i++) Assert.Equal(0f, s[i]);
        Assert.NotEqual(0f, s[251]);
        for (int i = 300; i < s.Length; i++) Assert.Equal(0f, s[i]);
    }

    [Fact]
    public void HoldsLengthenANoteAndTailsWrapToTheStart()
    {
        var organ = new Instrument { Waveform = Waveform.Square, Envelope = new Envelope(0f, 0f, 1f, 0.1f), Volume = 1f };
        var seq = new StepSequencer { Bpm = 120, StepsPerBeat = 2, Gate = 1f };
        // The ~ extends C4 over the fourth step, so with a full gate it sounds from sample 500 to
        // 1000. Its 100-sample release then wraps to the start, covering sample 50 but not 200.
        seq.Add(organ, ". . C4 ~");
        var s = seq.Render("loop", 1000).Samples;
        Assert.NotEqual(0f, s[900]);          // held through the last step
        Assert.NotEqual(0f, s[50]);           // its release rings on at the start of the next time round
        Assert.Equal(0f, s[200]);
    }

    [Fact]
    public void ABadStepNamesItsPlace()
    {
        var seq = new StepSequencer();
        // Add takes the bad text without complaint; the error comes from Render and counts steps
        // from one.
        seq.Add(new Instrument(), "C4 X9");
        var e = Assert.Throws<FormatException>(() => seq.Render("bad", 1000));
        Assert.Contains("step 2", e.Message);
    }

    [Fact]
    public void AnEffectClipIsAsLongAsItsNoteAndRelease()
    {
        var jump = new Instrument { Envelope = new Envelope(0.01f, 0.1f, 0.3f, 0.15f), PitchSlide = 12f };
        // 0.2 s held plus 0.15 s of release gives 0.35 s.
        var clip = jump.Render(330f, 0.2f, 22050);
        Assert.Equal(0.35f, clip.Length, 2);
        float peak = 0;
        foreach (var v in clip.Samples) peak = MathF.Max(peak, MathF.Abs(v));
        Assert.InRange(peak, 0.1f, 1f);
    }
}
