using System.Globalization;

namespace Zafrino.Engine.Audio.Synth;

/// <summary>Note names and pitches: "A4" is 440 Hz (MIDI 69); sharps with '#', flats with 'b'.</summary>
public static class Note
{
    private static readonly int[] offsets = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G from C

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>The MIDI number of a name like "C4", "F#3" or "Bb5".</summary>
    public static int Parse(string name)
    {
        if (!TryParse(name, out int midi)) throw new FormatException($"'{name}' is not a note name (like C4, F#3 or Bb5)");
        return midi;
    }

    public static bool TryParse(string name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(name) || name.Length < 2) return false;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semis = offsets[letter - 'A'];
        int i = 1;
        if (name[i] == '#') { semis++; i++; }
        else if (name[i] == 'b') { semis--; i++; }
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        if (octave < -1 || octave > 9) return false;
        midi = (octave + 1) * 12 + semis;
        return true;
    }
}
