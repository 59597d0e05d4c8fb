using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using P = Zafrino.Game.Content.Track.PaletaDoMapa;

namespace Zafrino.Game.Content.Track;

/// <summary>
/// The ruins' backdrop, painted by code: a soft green sky over three layers of mossy mountains, the
/// nearest crowned with the silhouettes of towers and arches. It tiles left to right, so the backdrop
/// can scroll for ever.
/// </summary>
public static class TexturaDasRuinas
{
    public const int Largura = 512, Altura = 256;

    private static readonly Lazy<Texture> textura = new(Pintar);

    public static Texture Textura => textura.Value;

    private static Texture Pintar()
    {
        var t = new Texture(Largura, Altura, "ruinas") { Repeat = true };
        for (int x = 0; x < Largura; x++)
        {
            float u = x / (float)Largura;
            int longe = Crista(u, 78, 26, 1, 3, 0.4f, 2.1f);
            int meio = Crista(u, 104, 22, 2, 5, 1.3f, 0.2f);
            int perto = Crista(u, 134, 16, 3, 7, 2.2f, 4.0f);
            int ruina = Math.Min(perto, AlturaDaRuina(x, perto));
            for (int y = 0; y < Altura; y++)
            {
                Color c;
                if (y >= perto) c = Color.Lerp(P.MontanhaPerto, P.MusgoEscuro, (y - perto) / (float)(Altura - perto));
                else if (y >= ruina && !Vao(x, y, perto)) c = P.RuinaSilhueta;
                else if (y >= meio) c = Color.Lerp(P.MontanhaMeio, P.MontanhaPerto, (y - meio) / 90f * 0.6f);
                else if (y >= longe) c = Color.Lerp(P.MontanhaLonge, P.MontanhaMeio, (y - longe) / 80f * 0.5f);
                else c = Color.Lerp(P.RuinasCeuTopo, P.RuinasCeuBaixo, y / (float)longe);
                t.SetPixel(x, y, c);
            }
        }
        return t;
    }

    /// <summary>A mountain crest (row of its top) that repeats across the width: harmonics of the texture's period only.</summary>
    private static int Crista(float u, float base_, float amplitude, int h1, int h2, float f1, float f2)
    {
        float v = MathF.Sin(MathF.Tau * h1 * u + f1) * 0.6f + MathF.Sin(MathF.Tau * h2 * u + f2) * 0.4f;
        // folded peaks read as low-poly ridges rather than soft waves
        v = 1f - MathF.Abs(v) * 2f;
        return (int)(base_ - v * amplitude * 0.5f);
    }

    /// <summary>The opening under the arch, round at the top.</summary>
    private static bool Vao(int x, int y, int chao)
    {
        if (x < 200 || x >= 262) return false;
        float c = (x - 231) / 31f / 0.62f;
        if (MathF.Abs(c) >= 1f) return false;
        float topoDoVao = chao - 30 + (1f - MathF.Sqrt(1f - c * c)) * 12f;
        return y >= topoDoVao;
    }

    /// <summary>Towers and arches on the nearest ridge: the row where the ruin's top is in column x (Altura: none).</summary>
    private static int AlturaDaRuina(int x, int chao)
    {
        // a tower with battlements
        if (x >= 60 && x < 84) return chao - 46 + ((x - 60) % 8 < 4 && x >= 60 ? -4 : 0);
        // an arch: two legs and a round top
        if (x >= 200 && x < 262)
        {
            return chao - 40;
        }
        // broken columns
        if (x >= 330 && x < 340) return chao - 30;
        if (x >= 352 && x < 362) return chao - 20;
        if (x >= 374 && x < 384) return chao - 36;
        // a stepped temple
        if (x >= 430 && x < 490)
        {
            int passo = Math.Min(x - 430, 489 - x) / 8;
            return chao - 8 - passo * 7;
        }
        return Altura;
    }
}
