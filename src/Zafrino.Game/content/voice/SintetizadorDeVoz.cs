using System.Text;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;

namespace Zafrino.Game.Content.Voice;

/// <summary>
/// Turns a written line into cartoon babble: the line is cut into syllables, each syllable is a
/// consonant (a burst, a hiss or a hum) and a vowel sung through two formant filters, so that "a",
/// "e", "i", "o" and "u" keep their colour; the pitch follows a bouncy contour that rises on "?",
/// leaps and falls on "!" and drifts down on ".". The words are never spoken: it is the tune and the
/// rhythm of the language that comes through.
/// </summary>
public static class SintetizadorDeVoz
{
    private const int Taxa = Synthesizer.DefaultSampleRate;

    private enum Som { Vogal, Oclusiva, Fricativa, Nasal, Pausa }

    private readonly record struct Silaba(char Consoante, Som TipoDaConsoante, char Vogal, bool Tonica, float Pausa, char Final);

    /// <summary>The line as a clip in the voice <paramref name="voz"/>; <paramref name="semente"/> varies the tune between takes.</summary>
    public static AudioClip Falar(string nome, string texto, PerfilDeVoz voz, uint semente)
        => new(nome, Amostras(texto, voz, semente), Taxa);

    /// <summary>
    /// The same line with its length only; its sound is made the first time it plays where someone
    /// can hear it (a headless run says dozens of lines and never needs their samples).
    /// </summary>
    public static AudioClip FalarQuandoTocar(string nome, string texto, PerfilDeVoz voz, uint semente)
    {
        var clip = new AudioClip(nome, Quadros(Silabas(texto), voz), Taxa);
        clip.RequestSound = c =>
        {
            if (AudioMixer.Audible && !c.IsReady) c.SetSamples(Amostras(texto, voz, semente));
        };
        return clip;
    }

    private static float DuracaoDaSilaba(PerfilDeVoz voz) => voz.Silaba / MathF.Max(0.3f, voz.Velocidade);

    private static int Quadros(List<Silaba> silabas, PerfilDeVoz voz)
    {
        float dur = DuracaoDaSilaba(voz);
        float total = 0.05f;
        foreach (var s in silabas) total += s.Pausa > 0 ? s.Pausa : dur * (s.Tonica ? 1.35f : 1f);
        total += 0.12f;
        return (int)(total * Taxa);
    }

    private static float[] Amostras(string texto, PerfilDeVoz voz, uint semente)
    {
        var silabas = Silabas(texto);
        char final = Final(texto);
        var rnd = new Random((int)(semente * 2654435761u ^ voz.Semente));
        float dur = DuracaoDaSilaba(voz);
        var amostras = new float[Quadros(silabas, voz)];

        float t = 0.03f;
        int n = silabas.Count;
        int falados = 0;
        foreach (var s in silabas) if (s.Pausa <= 0) falados++;
        int k = 0;
        float ultimoTom = voz.Tom;
        for (int i = 0; i < n; i++)
        {
            var s = silabas[i];
            if (s.Pausa > 0) { t += s.Pausa; continue; }
            float d = dur * (s.Tonica ? 1.35f : 1f);
            float progresso = falados <= 1 ? 1f : k / (float)(falados - 1);
            // a cheerful line bounces around a slowly falling line, stressed syllables jump up
            float semitons = -2f * progresso + (float)(rnd.NextDouble() * 2 - 1) * voz.Alegria * 2.5f + (s.Tonica ? 2.5f : 0f);
            float deslize = (float)(rnd.NextDouble() * 2 - 1) * 1.5f;
            bool ultima = k == falados - 1;
            if (ultima)
            {
                if (final == '?') { semitons += 4f; deslize = 5f; }
                else if (final == '!') { semitons += 3f; deslize = -6f; }
                else deslize = -3f;
            }
            float tom = voz.Tom * MathF.Pow(2f, semitons / 12f);
            ultimoTom = tom;
            Cantar(amostras, (int)(t * Taxa), d, s, tom, deslize, voz, (uint)rnd.Next());
            t += d;
            k++;
        }
        Normalizar(amostras, 0.8f);
        return amostras;
    }

    private static char Final(string texto)
    {
        for (int i = texto.Length - 1; i >= 0; i--)
        {
            char c = texto[i];
            if (c is '?' or '!' or '.') return c;
            if (char.IsLetter(c)) return '.';
        }
        return '.';
    }

    // ------------------------------------------------------------------ syllables

    private static string SemAcentos(string texto)
    {
        var d = texto.ToLowerInvariant().Normalize(NormalizationForm.FormD);
        var sb = new StringBuilder(d.Length);
        foreach (var c in d)
            if (System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c) != System.Globalization.UnicodeCategory.NonSpacingMark) sb.Append(c);
        return sb.ToString();
    }

    private static bool EhVogal(char c) => c is 'a' or 'e' or 'i' or 'o' or 'u' or 'y';

    private static Som TipoDe(char c) => c switch
    {
        'p' or 'b' or 't' or 'd' or 'k' or 'c' or 'q' or 'g' => Som.Oclusiva,
        's' or 'z' or 'f' or 'v' or 'x' or 'j' or 'h' => Som.Fricativa,
        _ => Som.Nasal,
    };

    /// <summary>A consonant (the last of a cluster) and a vowel per syllable; punctuation becomes a pause.</summary>
    private static List<Silaba> Silabas(string texto)
    {
        var s = SemAcentos(texto);
        var lista = new List<Silaba>();
        char consoante = '\0';
        int inicioDaPalavra = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (char.IsLetter(c))
            {
                if (EhVogal(c))
                {
                    // vowels in a row make one syllable
                    while (i + 1 < s.Length && EhVogal(s[i + 1]) && s[i + 1] != c) i++;
                    char fim = i + 1 < s.Length && char.IsLetter(s[i + 1]) && !EhVogal(s[i + 1]) && (i + 2 >= s.Length || !char.IsLetter(s[i + 2])) ? s[i + 1] : '\0';
                    lista.Add(new Silaba(consoante, consoante == '\0' ? Som.Vogal : TipoDe(consoante), c, false, 0f, fim));
                    consoante = '\0';
                }
                else consoante = c;
                continue;
            }
            // a word ended: stress its second-to-last syllable (its only one when short)
            Acentuar(lista, inicioDaPalavra);
            inicioDaPalavra = lista.Count;
            consoante = '\0';
            float pausa = c switch { ',' => 0.12f, '.' or '!' or '?' => 0.18f, _ => 0f };
            if (pausa > 0 && lista.Count > 0) lista.Add(new Silaba('\0', Som.Pausa, '\0', false, pausa, '\0'));
        }
        Acentuar(lista, inicioDaPalavra);
        if (lista.Count == 0) lista.Add(new Silaba('\0', Som.Vogal, 'a', true, 0f, '\0'));
        return lista;
    }

    private static void Acentuar(List<Silaba> lista, int inicio)
    {
        int n = lista.Count - inicio;
        if (n <= 0) return;
        int alvo = n == 1 ? inicio : lista.Count - 2;
        lista[alvo] = lista[alvo] with { Tonica = true };
    }

    // ------------------------------------------------------------------ sound

    private static (float f1, float f2) Formantes(char v) => v switch
    {
        'a' => (900f, 1500f),
        'e' => (560f, 2100f),
        'i' or 'y' => (340f, 2700f),
        'o' => (560f, 1000f),
        _ => (400f, 880f),
    };

    private static float FrequenciaDoRuido(char c) => c switch
    {
        'p' or 'b' => 900f,
        't' or 'd' => 4200f,
        'k' or 'c' or 'q' or 'g' => 2200f,
        's' or 'z' => 6000f,
        'f' or 'v' or 'h' => 3200f,
        _ => 2600f,
    };

    private static void Cantar(float[] destino, int inicio, float duracao, Silaba s, float tom, float deslize, PerfilDeVoz voz, uint semente)
    {
        var ruido = new NoiseGenerator(semente | 1u);
        int total = (int)(duracao * Taxa);
        // the consonant takes the first part of the syllable
        float parteDaConsoante = s.TipoDaConsoante switch { Som.Oclusiva => 0.22f, Som.Fricativa => 0.38f, Som.Nasal => 0.3f, _ => 0f };
        int fimDaConsoante = (int)(total * parteDaConsoante);
        var (f1, f2) = Formantes(s.Vogal);
        float escala = voz.Formantes;
        var filtro1 = new BiquadFilter(FilterKind.BandPass, f1 * escala, 4f, Taxa);
        var filtro2 = new BiquadFilter(FilterKind.BandPass, f2 * escala, 6f, Taxa);
        var filtro3 = new BiquadFilter(FilterKind.BandPass, 3000f * escala, 5f, Taxa);
        var nasal = new BiquadFilter(FilterKind.BandPass, 280f * escala, 3f, Taxa);
        var chiado = new BiquadFilter(FilterKind.BandPass, FrequenciaDoRuido(s.Consoante), 2.5f, Taxa);
        double fase = 0;
        for (int f = 0; f < total; f++)
        {
            int at = inicio + f;
            if (at >= destino.Length) break;
            float t = f / (float)Taxa;
            float k = f / (float)total;
            float freq = tom * MathF.Pow(2f, deslize * k / 12f) * (1f + 0.012f * MathF.Sin(2f * MathF.PI * 6f * t));
            fase += freq / Taxa;
            fase -= Math.Floor(fase);
            // a bright glottal buzz: a saw softened at the top
            float p = (float)fase;
            float fonte = 2f * p - 1f;
            fonte = fonte - fonte * fonte * fonte * 0.3f;
            float amostra;
            if (f < fimDaConsoante)
            {
                float kc = f / (float)fimDaConsoante;
                switch (s.TipoDaConsoante)
                {
                    case Som.Oclusiva:
                        // a short silence, then a burst
                        amostra = kc < 0.55f ? 0f : chiado.Process(ruido.Next()) * 2.2f * (1f - (kc - 0.55f) / 0.45f);
                        break;
                    case Som.Fricativa:
                        amostra = chiado.Process(ruido.Next()) * 0.9f * MathF.Sin(MathF.PI * kc);
                        break;
                    default:
                        amostra = nasal.Process(fonte) * 1.4f * MathF.Min(1f, kc * 4f);
                        break;
                }
            }
            else
            {
                int dv = total - fimDaConsoante;
                float kv = (f - fimDaConsoante) / (float)Math.Max(1, dv);
                float env = MathF.Min(1f, kv * 12f) * MathF.Min(1f, (1f - kv) * 5f);
                float v = filtro1.Process(fonte) * 1.0f + filtro2.Process(fonte) * 0.7f * voz.Brilho + filtro3.Process(fonte) * 0.25f * voz.Brilho;
                // a closing consonant at the word's end: the vowel shuts into a hum
                if (s.Final is 'm' or 'n' && kv > 0.7f) v = v * 0.4f + nasal.Process(fonte) * 1.2f;
                amostra = v * env * (s.Tonica ? 1.15f : 1f);
            }
            destino[at] += amostra;
        }
    }

    private static void Normalizar(float[] a, float pico)
    {
        float max = 0f;
        for (int i = 0; i < a.Length; i++) max = MathF.Max(max, MathF.Abs(a[i]));
        if (max < 1e-6f) return;
        float g = pico / max;
        for (int i = 0; i < a.Length; i++) a[i] *= g;
    }
}
