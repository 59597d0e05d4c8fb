namespace Zafrino.Game.Content.Music;

/// <summary>How a theme grooves: the drum, bass and melody rhythms the composer draws on.</summary>
public sealed class Groove
{
    /// <summary>One bar of 16 steps per drum: 'x' a hit, 'o' a soft hit, '.' nothing.</summary>
    public string Bumbo = "x.......x.......", Caixa = "....x.......x...", Chimbal = "..x...x...x...x.",
        ChimbalAberto = "................", Palmas = "................", Doum = "................", Tek = "................";
    /// <summary>One bar of bass: 'R' root, 'F' fifth, 'O' octave, 'P' the note leading to the next bar's root, '.' rest.</summary>
    public string Baixo = "R.......R.......";
    /// <summary>Rhythms of two-bar melodic motifs: onsets (step, length) within 32 steps.</summary>
    public (int passo, int passos)[][] Motivos = Array.Empty<(int, int)[]>();
    /// <summary>Arpeggio step length (2: eighths, 1: sixteenths).</summary>
    public int PassoDoArpejo = 2;
}

/// <summary>A section of a theme: one chord per bar (scale degree, 0 = the key's root) and what plays in it.</summary>
public sealed record Secao(string Nome, int[] Acordes, int Intensidade, bool Melodia, bool Arpejo, bool Variacao = false);

/// <summary>
/// One regional theme: tempo, key and mode, its sections in order, its groove and lead voice. The
/// clip is rendered at 44100 ÷ <see cref="Pitch"/> samples a second, so that at the pitch the game
/// plays it with it comes out at the mixer's rate sample for sample.
/// </summary>
public sealed class Tema
{
    public required string Nome { get; init; }
    public required float Bpm { get; init; }
    /// <summary>The pitch the game plays this theme at (the tempo heard is Bpm × Pitch).</summary>
    public float Pitch { get; init; } = 1f;
    /// <summary>MIDI note of the key's root, in the bass octave's upper neighbour (around C4).</summary>
    public required int Tonica { get; init; }
    /// <summary>Seven semitone offsets of the mode.</summary>
    public required int[] Escala { get; init; }
    public required Secao[] Secoes { get; init; }
    public required Groove Groove { get; init; }
    /// <summary>The melody on the plucked oud rather than the reedy lead.</summary>
    public bool Oud { get; init; }
    /// <summary>The volume the game plays this theme at: louder-played themes are rendered quieter, so all sound alike.</summary>
    public float VolumeDeJogo { get; init; } = 0.5f;
    public int Semente { get; init; } = 1;

    public int Compassos
    {
        get
        {
            int n = 0;
            foreach (var s in Secoes) n += s.Acordes.Length;
            return n;
        }
    }

    public int Taxa => (int)MathF.Round(44100f / Pitch);
    /// <summary>Seconds the loop lasts as heard (at its pitch).</summary>
    public float SegundosOuvidos => Compassos * 4 * 60f / Bpm / Pitch;
}
