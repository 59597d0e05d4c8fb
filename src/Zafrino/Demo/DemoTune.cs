/*
 * Composes a short tune in code and plays it in a loop. Compose gives four instruments one step
 * pattern each and renders them to a single clip; it touches no scene state, so it can be called
 * without the behaviour. Start adds an AudioSource to its own object, hands it the clip and starts
 * it, and Source stays null until then.
 */
using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;
using Zafrino.Engine.Core;

namespace Zafrino.Demo;

/// <summary>Plays the demo's looping synthesised tune: a plucked lead over a bass, a kick and hand-drum noise.</summary>
public sealed class DemoTune : Behaviour
{
    public AudioSource? Source { get; private set; }

    public static AudioClip Compose()
    {
        var seq = new StepSequencer { Bpm = 112, StepsPerBeat = 4, Gate = 0.7f };
        var lead = new Instrument
        {
            Name = "lead", Waveform = Waveform.Pulse, Duty = 0.3f, Envelope = new Envelope(0.005f, 0.18f, 0.35f, 0.12f),
            Filter = FilterKind.LowPass, Cutoff = 3200f, VibratoDepth = 0.004f, Volume = 0.16f,
        };
        var bass = new Instrument
        {
            Name = "bass", Waveform = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.2f, 0.6f, 0.06f), Volume = 0.3f,
        };
        var kick = new Instrument
        {
            Name = "kick", Waveform = Waveform.Sine, Envelope = new Envelope(0.001f, 0.16f, 0f, 0.02f), PitchSlide = -24f, Volume = 0.48f,
        };
        var drum = new Instrument
        {
            Name = "drum", Waveform = Waveform.Noise, NoiseMix = 1f, Envelope = new Envelope(0.001f, 0.06f, 0f, 0.02f),
            Filter = FilterKind.BandPass, Cutoff = 2400f, Resonance = 1.4f, Volume = 0.2f,
        };
        // The four patterns each hold 8 groups of 4 steps, 32 in all, so they line up from start
        // to end; change the length of one and the others must follow. At 4 steps to a beat and
        // 112 beats a minute, 32 steps are 8 beats, about 4.3 s.
        seq.Add(lead, "E5 . F5 G#5 | A5 ~ G#5 . | F5 . E5 . | B4 ~ ~ . | E5 . F5 G#5 | B5 ~ A5 G#5 | A5 G#5 F5 E5 | E5 ~ ~ .");
        seq.Add(bass, "E2 . . E2 | . . E3 . | F2 . . F2 | . . F3 . | E2 . . E2 | . . E3 . | D2 . . D2 | E2 . B1 .");
        seq.Add(kick, "C3 . . . | C3 . . . | C3 . . . | C3 . . C3 | C3 . . . | C3 . . . | C3 . . . | C3 . C3 .");
        seq.Add(drum, ". . C5 . | . C5 . C5 | . . C5 . | . C5 C5 C5 | . . C5 . | . C5 . C5 | . . C5 . | C5 C5 C5 C5");
        return seq.Render("demo tune");
    }

    public override void Start()
    {
        Source = GameObject.AddComponent<AudioSource>();
        Source.Clip = Compose();
        Source.Loop = true;
        Source.Volume = 0.8f;
        Source.Play();
    }
}
