namespace Zafrino.Game.Content.Music;

/// <summary>
/// The five themes: the menu at home, the run through the village, the desert, the cave and the
/// ruins (whose two Troll phases are the same theme played faster). One band and one way of writing
/// (a tuneful lead over a steady groove, with a dash of the desert's scales) make them one soundtrack.
/// </summary>
public static class TemasDaMusica
{
    /// <summary>
    /// Compositor.Nota indexes a scale with 0 to 6 after taking out octaves, so seven entries are
    /// required. Degree 9 here is one octave plus entry 2, 12 + 4 = 16 semitones; degree -2 is
    /// entry 5 an octave down, 9 - 12 = -3.
    /// </summary>
    private static readonly int[] Maior = { 0, 2, 4, 5, 7, 9, 11 };
    /// <summary>
    /// The chord on degree 1 lies a single semitone above the root chord, which the desert's
    /// sections lean on.
    /// </summary>
    private static readonly int[] FrigioDominante = { 0, 1, 4, 5, 7, 8, 10 };
    private static readonly int[] MenorNatural = { 0, 2, 3, 5, 7, 8, 10 };
    /// <summary>
    /// Differs from the natural minor only in its last entry, 11 for 10, which makes the chord on
    /// degree 4 major (7, 11, 14) and pulls it towards the root.
    /// </summary>
    private static readonly int[] MenorHarmonica = { 0, 2, 3, 5, 7, 8, 11 };

    /// <summary>
    /// Lasts 24 bars, 57.6 seconds at 100 beats a minute. Both sections named "A" share one motif,
    /// because Compositor stores motifs by section name; the name and Semente also seed it, so
    /// changing either rewrites the melody. Motif onsets must stay below 32: 16 and up fall in the
    /// second bar, and multiples of 8 are moved onto a chord note.
    /// </summary>
    public static readonly Tema Menu = new()
    {
        Nome = "menu", Bpm = 100f, Pitch = 1f, Tonica = 60, Escala = Maior, VolumeDeJogo = 0.5f, Semente = 3,
        Groove = new Groove
        {
            Bumbo = "x.........x.....", Caixa = "....x.......x...", Chimbal = "..x...x...x...x.",
            Baixo = "R.....F.O...F...",
            Motivos = new[]
            {
                new[] { (0, 4), (4, 2), (6, 2), (8, 6), (16, 3), (20, 1), (22, 2), (24, 8) },
                new[] { (0, 2), (2, 2), (4, 4), (10, 2), (12, 4), (16, 6), (22, 2), (24, 6) },
            },
        },
        Secoes = new[]
        {
            new Secao("intro", new[] { 0, 4, 5, 3 }, 0, false, true),
            new Secao("A", new[] { 0, 4, 5, 3, 0, 4, 3, 4 }, 1, true, false),
            new Secao("B", new[] { 5, 3, 0, 4, 5, 3, 1, 4 }, 2, true, true),
            new Secao("A", new[] { 0, 4, 5, 3 }, 2, true, false, Variacao: true),
        },
    };

    /// <summary>
    /// Heard at 104 × 1.25 = 130 beats a minute and rendered at 35280 samples a second. The bass
    /// 'P' plays the degree below the next chord: going from chord 0 to 4 it gives MIDI 38 before
    /// the root at 40.
    /// </summary>
    public static readonly Tema Corrida = new()
    {
        Nome = "corrida", Bpm = 104f, Pitch = 1.25f, Tonica = 57, Escala = Maior, VolumeDeJogo = 0.5f, Semente = 5,
        Groove = new Groove
        {
            Bumbo = "x...x...x...x...", Caixa = "....x.......x...", Chimbal = "..x...x...x...xx",
            ChimbalAberto = "..............x.", Palmas = "....x.......x..x",
            Baixo = "R..R..O.R..R..P.",
            PassoDoArpejo = 1,
            Motivos = new[]
            {
                new[] { (0, 2), (2, 2), (4, 2), (6, 2), (8, 4), (12, 2), (14, 2), (16, 3), (19, 3), (22, 2), (24, 6) },
                new[] { (0, 3), (3, 3), (6, 2), (8, 2), (10, 2), (12, 4), (16, 2), (18, 2), (20, 4), (24, 2), (26, 2), (28, 4) },
            },
        },
        Secoes = new[]
        {
            new Secao("intro", new[] { 0, 0, 3, 4 }, 1, false, true),
            new Secao("A", new[] { 0, 4, 5, 3, 0, 4, 5, 3 }, 2, true, false),
            new Secao("B", new[] { 3, 4, 2, 5, 3, 4, 0, 0 }, 3, true, true, Variacao: true),
            new Secao("A", new[] { 0, 4, 5, 3, 0, 4, 5, 3 }, 2, true, false, Variacao: true),
            new Secao("fim", new[] { 3, 4, 0, 4 }, 1, false, true),
        },
    };

    /// <summary>
    /// Heard at 119.6 beats a minute. Being played at volume 0.7, it is rendered to a level of 0.1
    /// / 0.7, about 0.14, against 0.2 for themes at 0.5.
    /// </summary>
    public static readonly Tema Deserto = new()
    {
        Nome = "deserto", Bpm = 92f, Pitch = 1.3f, Tonica = 55, Escala = FrigioDominante, VolumeDeJogo = 0.7f, Oud = true, Semente = 7,
        Groove = new Groove
        {
            Bumbo = "x.......x.......", Caixa = "............x...", Chimbal = "..o...o...o...o.",
            Doum = "x.......x.......", Tek = "..x...x.....x..o",
            Baixo = "R...R..FR...R.P.",
            Motivos = new[]
            {
                new[] { (0, 1), (1, 1), (2, 2), (4, 4), (8, 2), (10, 2), (12, 4), (16, 1), (17, 1), (18, 2), (20, 2), (22, 2), (24, 8) },
                new[] { (0, 4), (4, 2), (6, 1), (7, 1), (8, 4), (12, 4), (16, 2), (18, 2), (20, 2), (22, 2), (24, 8) },
            },
        },
        Secoes = new[]
        {
            new Secao("intro", new[] { 0, 1, 0, 1 }, 1, false, true),
            new Secao("A", new[] { 0, 1, 0, 6, 0, 1, 3, 0 }, 2, true, false),
            new Secao("B", new[] { 3, 3, 0, 0, 6, 1, 0, 0 }, 2, true, true, Variacao: true),
            new Secao("A", new[] { 0, 1, 0, 6, 0, 1, 3, 0 }, 3, true, false, Variacao: true),
            new Secao("fim", new[] { 0, 1, 6, 0 }, 1, false, true),
        },
    };

    /// <summary>
    /// Intro and "fim" have intensity 0, so they drop the drums and replace the bass pattern with
    /// one long root per bar; the loop therefore joins quiet to quiet.
    /// </summary>
    public static readonly Tema Caverna = new()
    {
        Nome = "caverna", Bpm = 80f, Pitch = 1.4f, Tonica = 57, Escala = MenorNatural, VolumeDeJogo = 0.7f, Oud = true, Semente = 11,
        Groove = new Groove
        {
            Bumbo = "x.........x.....", Caixa = "....x.......x...", Chimbal = "......x.......x.",
            Tek = "....x.......x..o",
            Baixo = "R.......O.....P.",
            PassoDoArpejo = 1,
            Motivos = new[]
            {
                new[] { (0, 6), (6, 2), (8, 8), (16, 4), (20, 4), (24, 8) },
                new[] { (0, 2), (2, 2), (4, 4), (8, 8), (16, 2), (18, 2), (20, 4), (24, 8) },
            },
        },
        Secoes = new[]
        {
            new Secao("intro", new[] { 0, 5, 3, 4 }, 0, false, true),
            new Secao("A", new[] { 0, 5, 3, 4, 0, 5, 6, 4 }, 1, true, true),
            new Secao("B", new[] { 3, 0, 5, 6, 3, 0, 4, 4 }, 2, true, true, Variacao: true),
            new Secao("A", new[] { 0, 5, 3, 4, 0, 5, 6, 4 }, 1, true, true),
            new Secao("fim", new[] { 0, 5, 3, 4 }, 0, false, true),
        },
    };

    /// <summary>
    /// A bass pattern needs all 16 characters, since Compositor.Baixo reads every step without a
    /// length check, while drum patterns may be shorter. The closing bars on degree 4 lead back to
    /// the intro's root chord.
    /// </summary>
    public static readonly Tema Ruinas = new()
    {
        Nome = "ruinas", Bpm = 126f, Pitch = 1f, Tonica = 62, Escala = MenorHarmonica, VolumeDeJogo = 0.5f, Semente = 13,
        Groove = new Groove
        {
            Bumbo = "x..x..x.x..x..x.", Caixa = "....x.......x...", Chimbal = "x.x.x.x.x.x.x.x.",
            ChimbalAberto = "..............x.", Palmas = "....x.......x..x",
            Baixo = "R.RR..R.R.RR.FP.",
            Motivos = new[]
            {
                new[] { (0, 3), (3, 3), (6, 2), (8, 4), (12, 4), (16, 3), (19, 3), (22, 2), (24, 8) },
                new[] { (0, 2), (2, 2), (4, 2), (6, 2), (8, 6), (14, 2), (16, 4), (20, 4), (24, 8) },
            },
        },
        Secoes = new[]
        {
            new Secao("intro", new[] { 0, 5, 3, 4 }, 1, false, true),
            new Secao("A", new[] { 0, 5, 3, 4, 0, 5, 3, 4 }, 2, true, false),
            new Secao("B", new[] { 3, 0, 5, 4, 3, 0, 4, 4 }, 3, true, true, Variacao: true),
            new Secao("A", new[] { 0, 5, 3, 4, 0, 5, 3, 4 }, 3, true, false, Variacao: true),
            new Secao("fim", new[] { 5, 3, 4, 4 }, 2, false, true),
        },
    };

    /// <summary>
    /// The order is the background rendering order, so the menu is ready first. Names must be
    /// unique, because clips and resource paths are keyed by them.
    /// </summary>
    public static readonly Tema[] Todos = { Menu, Corrida, Deserto, Caverna, Ruinas };
}
