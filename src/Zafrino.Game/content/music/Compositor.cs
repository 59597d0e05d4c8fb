using Zafrino.Engine.Audio.Synth;
using I = Zafrino.Game.Content.Music.InstrumentosDaMusica;

namespace Zafrino.Game.Content.Music;

/// <summary>
/// Writes a theme's notes: pads and bass follow the chords, the drums the groove (with a fill at the
/// end of each section), the melody grows from a two-bar motif per section, answered and varied, its
/// strong beats always on a note of the chord. The same theme always gives the same notes.
/// </summary>
public static class Compositor
{
    private sealed class Banda
    {
        public readonly Instrument Lead = I.Lead(), Oud = I.Oud(), Baixo = I.Baixo(), Pad = I.Pad(), Sino = I.Sino(),
            Bumbo = I.Bumbo(), Caixa = I.Caixa(), Chimbal = I.Chimbal(), ChimbalAberto = I.ChimbalAberto(), Palmas = I.Palmas(),
            Doum = I.Doum(), Tek = I.Tek();
    }

    public static Partitura Compor(Tema tema)
    {
        var p = new Partitura(tema.Bpm, tema.Compassos);
        var banda = new Banda();
        var motivos = new Dictionary<string, int[]>();
        int compasso = 0;
        foreach (var secao in tema.Secoes)
        {
            if (secao.Melodia && !motivos.ContainsKey(secao.Nome))
                motivos[secao.Nome] = Motivo(tema, secao, new Random(tema.Semente * 7919 + HashEstavel(secao.Nome)));
            for (int b = 0; b < secao.Acordes.Length; b++, compasso++)
            {
                int inicio = compasso * Partitura.PassosPorCompasso;
                int grau = secao.Acordes[b];
                int proximo = b + 1 < secao.Acordes.Length ? secao.Acordes[b + 1] : grau;
                bool fim = b == secao.Acordes.Length - 1;
                Pad(p, banda, tema, inicio, grau, secao.Intensidade);
                Baixo(p, banda, tema, inicio, grau, proximo, secao.Intensidade);
                Bateria(p, banda, tema.Groove, inicio, secao.Intensidade, fim);
                if (secao.Arpejo) Arpejo(p, banda, tema, inicio, grau, compasso);
            }
            if (secao.Melodia) Melodia(p, banda, tema, secao, motivos[secao.Nome], (compasso - secao.Acordes.Length) * Partitura.PassosPorCompasso);
        }
        return p;
    }

    /// <summary>MIDI note of scale degree <paramref name="grau"/> (any integer; 7 is the octave) above <paramref name="base_"/>.</summary>
    public static int Nota(Tema t, int grau, int base_)
    {
        int oitava = (int)Math.Floor(grau / 7.0);
        int g = grau - oitava * 7;
        return base_ + oitava * 12 + t.Escala[g];
    }

    private static bool NoAcorde(int grau, int acorde)
    {
        int d = ((grau - acorde) % 7 + 7) % 7;
        return d is 0 or 2 or 4;
    }

    private static void Pad(Partitura p, Banda b, Tema t, int inicio, int grau, int intensidade)
    {
        float forca = intensidade == 0 ? 1.2f : 0.9f;
        for (int k = 0; k < 3; k++) p.Tocar(b.Pad, inicio, 15.5f, Nota(t, grau + k * 2, t.Tonica), forca);
    }

    private static void Baixo(Partitura p, Banda b, Tema t, int inicio, int grau, int proximo, int intensidade)
    {
        if (intensidade == 0) { p.Tocar(b.Baixo, inicio, 14f, Nota(t, grau, t.Tonica - 24), 0.8f); return; }
        var padrao = t.Groove.Baixo;
        for (int s = 0; s < 16; s++)
        {
            char c = padrao[s];
            if (c == '.') continue;
            int len = 1;
            while (s + len < 16 && padrao[s + len] == '.' && len < 3) len++;
            int midi = c switch
            {
                'F' => Nota(t, grau + 4, t.Tonica - 24),
                'O' => Nota(t, grau, t.Tonica - 12),
                'P' => Nota(t, proximo - 1, t.Tonica - 24),
                _ => Nota(t, grau, t.Tonica - 24),
            };
            p.Tocar(b.Baixo, inicio + s, len * 0.85f, midi, s % 4 == 0 ? 1f : 0.8f);
        }
    }

    private static void Padrao(Partitura p, Instrument i, string padrao, int inicio, int midi, float forca)
    {
        for (int s = 0; s < 16 && s < padrao.Length; s++)
        {
            if (padrao[s] == 'x') p.Tocar(i, inicio + s, 1f, midi, forca);
            else if (padrao[s] == 'o') p.Tocar(i, inicio + s, 1f, midi, forca * 0.55f);
        }
    }

    private static void Bateria(Partitura p, Banda b, Groove g, int inicio, int intensidade, bool fim)
    {
        // the drums' pitches: the kick sweeps down from about 150 Hz, the rest are noise-coloured
        if (intensidade >= 1) Padrao(p, b.Chimbal, g.Chimbal, inicio, 90, 1f);
        if (intensidade == 0) return;
        Padrao(p, b.Bumbo, g.Bumbo, inicio, 50, 1f);
        Padrao(p, b.Doum, g.Doum, inicio, 45, 1f);
        Padrao(p, b.Tek, g.Tek, inicio, 80, 1f);
        if (intensidade >= 2)
        {
            Padrao(p, b.Caixa, fim ? "....x.......xoxx" : g.Caixa, inicio, 55, 1f);
            Padrao(p, b.ChimbalAberto, g.ChimbalAberto, inicio, 90, 1f);
        }
        if (intensidade >= 3) Padrao(p, b.Palmas, g.Palmas, inicio, 60, 1f);
        if (fim && intensidade == 1) Padrao(p, b.Tek, "..........x.xxxx", inicio, 80, 0.8f);
    }

    private static void Arpejo(Partitura p, Banda b, Tema t, int inicio, int grau, int compasso)
    {
        int passo = Math.Max(1, t.Groove.PassoDoArpejo);
        int[] figura = compasso % 2 == 0 ? new[] { 0, 2, 4, 7, 4, 2, 0, 2 } : new[] { 0, 4, 2, 7, 2, 4, 9, 4 };
        int n = 0;
        for (int s = 0; s < 16; s += passo, n++)
            p.Tocar(b.Sino, inicio + s, passo * 0.9f, Nota(t, grau + figura[n % figura.Length], t.Tonica + 12), n % 4 == 0 ? 1f : 0.75f);
    }

    /// <summary>A two-bar motif as scale degrees per onset of one of the groove's rhythms (the first value is the rhythm's index).</summary>
    private static int[] Motivo(Tema t, Secao s, Random r)
    {
        var ritmos = t.Groove.Motivos;
        int ir = r.Next(ritmos.Length);
        var ritmo = ritmos[ir];
        var graus = new int[ritmo.Length + 1];
        graus[0] = ir;
        int g = 2 + 2 * r.Next(2); // start on the third or fifth
        int direcao = r.Next(2) == 0 ? 1 : -1;
        for (int i = 0; i < ritmo.Length; i++)
        {
            graus[i + 1] = g;
            int salto = r.Next(10) switch { < 5 => 1, < 8 => 2, _ => 3 };
            if (r.Next(4) == 0) direcao = -direcao;
            g += salto * direcao;
            if (g > 9) { g = 9; direcao = -1; }
            if (g < -2) { g = -2; direcao = 1; }
        }
        return graus;
    }

    /// <summary>
    /// The section's melody: the motif, its answer (the second half moved by a step), the motif again
    /// a third higher when <see cref="Secao.Variacao"/>, and a close on the root.
    /// </summary>
    private static void Melodia(Partitura p, Banda b, Tema t, Secao s, int[] motivo, int inicio)
    {
        var instrumento = t.Oud ? b.Oud : b.Lead;
        var ritmo = t.Groove.Motivos[motivo[0]];
        int pares = Math.Max(1, s.Acordes.Length / 2);
        int baseLead = t.Tonica + 12;
        for (int par = 0; par < pares; par++)
        {
            bool ultimo = par == pares - 1;
            int deslocamento = s.Variacao && par == 2 ? 2 : 0;
            for (int i = 0; i < ritmo.Length; i++)
            {
                var (passo, passos) = ritmo[i];
                int compasso = Math.Min(s.Acordes.Length - 1, par * 2 + passo / 16);
                int acorde = s.Acordes[compasso];
                int g = motivo[i + 1] + deslocamento;
                if (par % 2 == 1 && passo >= 16) g += i % 2 == 0 ? 1 : -1; // the answer bends its second bar
                bool forte = passo % 8 == 0;
                if (forte) g = MaisProximoNoAcorde(g, acorde);
                if (ultimo && i == ritmo.Length - 1) { g = MaisProximoNoAcorde(g, 0); passos = Math.Max(passos, 6); }
                float forca = forte ? 1f : 0.8f;
                p.Tocar(instrumento, inicio + par * 32 + passo, passos * 0.9f, Nota(t, g, baseLead), forca);
            }
        }
    }

    /// <summary>The same number for the same name in every process (string hashes are not).</summary>
    private static int HashEstavel(string s)
    {
        int h = 17;
        foreach (char c in s) h = h * 31 + c;
        return h & 0xFFFF;
    }

    private static int MaisProximoNoAcorde(int g, int acorde)
    {
        for (int d = 0; d < 4; d++)
        {
            if (NoAcorde(g - d, acorde)) return g - d;
            if (NoAcorde(g + d, acorde)) return g + d;
        }
        return g;
    }
}
