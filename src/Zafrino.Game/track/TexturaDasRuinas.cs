using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using P = Zafrino.Game.Pista.PaletaDoMapa;

namespace Zafrino.Game.Pista;

/// <summary>
/// The ruins' backdrop, painted by code: a soft green sky over three layers of mossy mountains, the
/// nearest crowned with the silhouettes of towers and arches. It tiles left to right, so the backdrop
/// can scroll for ever. It is painted at about one texel per screen pixel for a 1080-line window
/// (the panel's 320 × 330 units per repeat, seen from about 290 away), and every edge is
/// anti-aliased (four samples across each column, exact coverage down it), so nothing stair-steps.
/// </summary>
public static class TexturaDasRuinas
{
    public const int Largura = 1536, Altura = 1280;

    /// <summary>The shapes are drawn on a 512 × 256 grid and scaled up to the texture.</summary>
    private const float GradeX = 512f, GradeY = 256f;
    private const int Amostras = 4;

    private static readonly Lazy<Texture> textura = new(Criar);

    /// <summary>
    /// The texture, at once. In the window it is painted on a background thread (about 0.1 s; the
    /// backdrop shows only deep into a run); headless it is painted only if its pixels are read.
    /// </summary>
    public static Texture Textura => textura.Value;

    private static Texture Criar()
    {
        if (Engine.Hosting.Device.IsHeadless) return new Texture(Largura, Altura, "ruinas", Pintar) { Repeat = true };
        // read texel for texel: the panel is painted smooth at about the window's density, and a
        // filtered read of the whole window every frame was a tenth of the ruins' frame on a software renderer
        var t = new Texture(Largura, Altura, "ruinas") { Repeat = true, Smooth = false };
        new Thread(() => Pintar(t)) { IsBackground = true, Name = "ruinas", Priority = ThreadPriority.BelowNormal }.Start();
        return t;
    }

    private static void Pintar(Texture t)
    {
        float escala = Altura / GradeY;
        var longe = new float[Amostras];
        var meio = new float[Amostras];
        var perto = new float[Amostras];
        var ruina = new float[Amostras];
        var gx = new float[Amostras];
        var px = t.Pixels;
        for (int x = 0; x < Largura; x++)
        {
            float cLonge = 0, cMeio = 0, cPerto = 0;
            float minRuina = float.MaxValue;
            for (int s = 0; s < Amostras; s++)
            {
                float u = (x + (s + 0.5f) / Amostras) / Largura;
                gx[s] = u * GradeX;
                longe[s] = Crista(u, 78, 26, 1, 3, 0.4f, 2.1f) * escala;
                meio[s] = Crista(u, 104, 22, 2, 5, 1.3f, 0.2f) * escala;
                perto[s] = Crista(u, 134, 16, 3, 7, 2.2f, 4.0f) * escala;
                ruina[s] = AlturaDaRuina(gx[s], perto[s] / escala) * escala;
                cLonge += longe[s]; cMeio += meio[s]; cPerto += perto[s];
                minRuina = MathF.Min(minRuina, ruina[s]);
            }
            cLonge /= Amostras; cMeio /= Amostras; cPerto /= Amostras;
            float topo = MathF.Min(MathF.Min(longe.Min(), meio.Min()), MathF.Min(perto.Min(), minRuina));
            for (int y = 0; y < Altura; y++)
            {
                float yc = y + 0.5f;
                var c = Color.Lerp(P.RuinasCeuTopo, P.RuinasCeuBaixo, Math.Clamp(yc / cLonge, 0f, 1f));
                if (y + 1 > topo)
                {
                    c = Color.Lerp(c, Color.Lerp(P.MontanhaLonge, P.MontanhaMeio, Math.Clamp((yc - cLonge) / (80f * escala) * 0.5f, 0f, 1f)), Cobertura(longe, y));
                    c = Color.Lerp(c, Color.Lerp(P.MontanhaMeio, P.MontanhaPerto, Math.Clamp((yc - cMeio) / (90f * escala) * 0.6f, 0f, 1f)), Cobertura(meio, y));
                    c = Color.Lerp(c, P.RuinaSilhueta, CoberturaDaRuina(ruina, gx, perto, escala, y));
                    c = Color.Lerp(c, Color.Lerp(P.MontanhaPerto, P.MusgoEscuro, Math.Clamp((yc - cPerto) / (Altura - cPerto), 0f, 1f)), Cobertura(perto, y));
                }
                int i = (y * Largura + x) * 4;
                px[i] = Byte(c.R); px[i + 1] = Byte(c.G); px[i + 2] = Byte(c.B); px[i + 3] = 255;
            }
        }
        t.MarkChanged();
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>How much of pixel row y lies below the crests (one per sample across the column).</summary>
    private static float Cobertura(float[] cristas, int y)
    {
        float soma = 0;
        for (int s = 0; s < cristas.Length; s++) soma += Math.Clamp(y + 1 - cristas[s], 0f, 1f);
        return soma / cristas.Length;
    }

    private static float CoberturaDaRuina(float[] topos, float[] gx, float[] chao, float escala, int y)
    {
        float soma = 0;
        for (int s = 0; s < topos.Length; s++)
        {
            float k = Math.Clamp(y + 1 - topos[s], 0f, 1f);
            if (k > 0f) k *= 1f - Vao(gx[s], (y + 0.5f) / escala, chao[s] / escala);
            soma += k;
        }
        return soma / topos.Length;
    }

    /// <summary>A mountain crest (grid row of its top) that repeats across the width: harmonics of the texture's period only.</summary>
    private static float Crista(float u, float base_, float amplitude, int h1, int h2, float f1, float f2)
    {
        float v = MathF.Sin(MathF.Tau * h1 * u + f1) * 0.6f + MathF.Sin(MathF.Tau * h2 * u + f2) * 0.4f;
        // folded peaks read as low-poly ridges rather than soft waves
        v = 1f - MathF.Abs(v) * 2f;
        return base_ - v * amplitude * 0.5f;
    }

    /// <summary>1 inside the opening under the arch (round at the top), 0 outside, with a soft grid-row edge.</summary>
    private static float Vao(float x, float y, float chao)
    {
        if (x < 200f || x >= 262f) return 0f;
        float c = (x - 231f) / 31f / 0.62f;
        if (MathF.Abs(c) >= 1f) return 0f;
        float topoDoVao = chao - 30f + (1f - MathF.Sqrt(1f - c * c)) * 12f;
        return Math.Clamp((y - topoDoVao) * 4f, 0f, 1f);
    }

    /// <summary>Towers and arches on the nearest ridge: the grid row where the ruin's top is at grid column x (past the bottom: none).</summary>
    private static float AlturaDaRuina(float x, float chao)
    {
        // a tower with battlements
        if (x >= 60f && x < 84f) return chao - 46f + ((x - 60f) % 8f < 4f ? -4f : 0f);
        // an arch: two legs and a round top
        if (x >= 200f && x < 262f) return chao - 40f;
        // broken columns
        if (x >= 330f && x < 340f) return chao - 30f;
        if (x >= 352f && x < 362f) return chao - 20f;
        if (x >= 374f && x < 384f) return chao - 36f;
        // a stepped temple
        if (x >= 430f && x < 490f)
        {
            int passo = (int)(MathF.Min(x - 430f, 489.999f - x) / 8f);
            return chao - 8f - passo * 7f;
        }
        return GradeY * 2f;
    }
}
