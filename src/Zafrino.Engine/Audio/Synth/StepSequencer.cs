namespace Zafrino.Engine.Audio.Synth;

/// <summary>
/// A loop of steps at a tempo: each track plays an instrument from a pattern of steps, where a step is
/// a note name ("C4", "F#3"), a rest ("." or "-" or empty) or a hold ("~", which lengthens the note
/// before it). Rendering gives a clip of exactly the loop's length whose tails wrap round to the
/// start, so that it loops without a click.
/// </summary>
public sealed class StepSequencer
{
    public sealed class Track
    {
        public required Instrument Instrument { get; init; }
        public required string[] Steps { get; init; }
        public float Velocity { get; init; } = 1f;
        /// <summary>Semitones added to every note (the same pattern an octave down is −12).</summary>
        public int Transpose { get; init; }
    }

    public float Bpm { get; set; } = 110f;
    public int StepsPerBeat { get; set; } = 4;
    /// <summary>Fraction of a step a note is held when no "~" follows it.</summary>
    public float Gate { get; set; } = 0.8f;
    public List<Track> Tracks { get; } = new();

    public float StepSeconds => 60f / (Bpm * StepsPerBeat);

    /// <summary>Steps in the loop: the longest pattern.</summary>
    public int Length
    {
        get
        {
            int n = 0;
            foreach (var t in Tracks) n = Math.Max(n, t.Steps.Length);
            return n;
        }
    }

    public float LoopSeconds => Length * StepSeconds;

    public Track Add(Instrument instrument, string pattern, float velocity = 1f, int transpose = 0)
    {
        var t = new Track { Instrument = instrument, Steps = SplitPattern(pattern), Velocity = velocity, Transpose = transpose };
        Tracks.Add(t);
        return t;
    }

    /// <summary>Steps separated by spaces or '|' (bar lines).</summary>
    public static string[] SplitPattern(string pattern) =>
        pattern.Split(new[] { ' ', '|', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);

    public AudioClip Render(string name, int sampleRate = Synthesizer.DefaultSampleRate)
    {
        int loopFrames = (int)MathF.Round(LoopSeconds * sampleRate);
        if (loopFrames <= 0) throw new InvalidOperationException("the sequencer has no steps to play");
        float longestRelease = 0;
        foreach (var t in Tracks) longestRelease = MathF.Max(longestRelease, t.Instrument.Envelope.Release);
        // Render with room for the tails, then fold them onto the start.
        var work = new float[loopFrames + (int)MathF.Ceiling((longestRelease + StepSeconds * Length) * sampleRate)];
        foreach (var track in Tracks)
        {
            var steps = track.Steps;
            for (int i = 0; i < steps.Length; i++)
            {
                var s = steps[i];
                if (IsRest(s) || s == "~") continue;
                if (!Note.TryParse(s, out int midi)) throw new FormatException($"step {i + 1} of a pattern: '{s}' is not a note, '.', '-' or '~'");
                int holds = 0;
                while (i + 1 + holds < steps.Length && steps[i + 1 + holds] == "~") holds++;
                float held = (holds + Gate) * StepSeconds;
                int start = (int)MathF.Round(i * StepSeconds * sampleRate);
                track.Instrument.RenderNote(work, start, Note.Frequency(midi + track.Transpose), held, sampleRate, track.Velocity);
            }
        }
        var loop = new float[loopFrames];
        for (int i = 0; i < work.Length; i++) loop[i % loopFrames] += work[i];
        return new AudioClip(name, loop, sampleRate);
    }

    private static bool IsRest(string s) => s.Length == 0 || s == "." || s == "-";
}
