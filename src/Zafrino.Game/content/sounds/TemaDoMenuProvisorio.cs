using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// A gentle loop for the menu while the game has no menu theme of its own: a plucked melody over
/// a soft bass, eight bars at an easy pace.
/// </summary>
public static class TemaDoMenuProvisorio
{
    private static readonly Lazy<AudioClip> tema = new(Fazer);

    public static AudioClip Clip => tema.Value;

    private static AudioClip Fazer()
    {
        var melodia = new Instrument
        {
            Name = "dedilhado", Waveform = Waveform.Triangle, Volume = 0.22f,
            Envelope = new Envelope(0.004f, 0.3f, 0.15f, 0.2f), VibratoDepth = 0.004f,
        };
        var baixo = new Instrument
        {
            Name = "baixo", Waveform = Waveform.Sine, Volume = 0.3f,
            Envelope = new Envelope(0.01f, 0.4f, 0.3f, 0.15f),
        };
        var seq = new StepSequencer { Bpm = 92f, StepsPerBeat = 2 };
        seq.Add(melodia,
            "E5 G5 A5 ~ G5 E5 D5 ~ | E5 G5 A5 B5 A5 ~ G5 ~ | C6 B5 A5 ~ G5 A5 E5 ~ | D5 E5 G5 ~ E5 ~ . . |" +
            "E5 G5 A5 ~ G5 E5 D5 ~ | E5 G5 A5 B5 D6 ~ B5 ~ | C6 B5 A5 G5 E5 ~ G5 ~ | A5 ~ ~ ~ . . . .");
        seq.Add(baixo,
            "A2 ~ ~ ~ E3 ~ ~ ~ | F2 ~ ~ ~ C3 ~ ~ ~ | C3 ~ ~ ~ G2 ~ ~ ~ | G2 ~ ~ ~ D3 ~ ~ ~ |" +
            "A2 ~ ~ ~ E3 ~ ~ ~ | F2 ~ ~ ~ C3 ~ ~ ~ | C3 ~ ~ ~ G2 ~ ~ ~ | A2 ~ ~ ~ E3 ~ A2 ~");
        return seq.Render("tema do menu");
    }
}
