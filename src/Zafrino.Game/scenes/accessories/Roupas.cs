/*
 * Describes each garment as a function from a point on the shirt to a colour, with no geometry
 * added. A print is built from the inside out: a ground such as Liso or Xadrez, then Golas for
 * collar and hem, then a Com for each emblem, where the outermost layer that claims a point
 * decides its colour. Emblems are yes-or-no tests, and most of them first call Local to move from
 * shirt coordinates to a small plane centred on the emblem. Nothing here is random or stored
 * between calls, so a point gets the same colour whenever it is sampled.
 */
using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;
using static Zafrino.Game.Scenes.Accessories.Formas;

namespace Zafrino.Game.Scenes.Accessories;

/// <summary>
/// The 45 clothes, each a print of its own wrapped round the shirt: a ground (plain, stripes, plaid,
/// dots, camouflage, gradients, flames…), collar and hem bands, and a chest emblem drawn as shapes.
/// u goes round the body (0.5 the chest, 0.75 the side the run's camera sees), v from hem (0) to collar (1).
/// </summary>
internal static class Roupas
{
    /// <summary>
    /// Does the same job as a Func of two floats and a Color, but the name keeps prints apart from
    /// the emblem tests, which return bool.
    /// </summary>
    private delegate Color Estampa(float u, float v);

    /// <summary>
    /// The null is the model delegate: clothes are paint alone. The print is wrapped in a lambda
    /// because C# does not convert one delegate type into another, even when the signatures match.
    /// </summary>
    private static Acessorio R(string cod, int preco, Estampa e, bool tweet = false)
        => new(cod, TipoDeParteZafrino.ROUPA, preco, null, (u, v) => e(u, v)) { Tweetavel = tweet };

    /// <summary>Where the chest emblem sits: between the front and the side the run shows.</summary>
    private const float U0 = 0.6f, V0 = 0.55f;

    // ------------------------------------------------------------------ grounds

    private static Estampa Liso(Color c) => (_, _) => c;
    /// <summary>
    /// Truncating v * n numbers the stripes from the hem, starting with a: with n = 8, v = 0.3
    /// gives 2, so a.
    /// </summary>
    private static Estampa ListrasH(Color a, Color b, int n) => (_, v) => (int)(v * n) % 2 == 0 ? a : b;
    /// <summary>
    /// An even n lets the stripes alternate across the point where u = 1 meets u = 0. An odd n
    /// would put two stripes of colour a side by side there.
    /// </summary>
    private static Estampa ListrasV(Color a, Color b, int n) => (u, _) => (int)(u * n) % 2 == 0 ? a : b;
    /// <summary>
    /// u counts three times as much as v, so a stripe moves a third of the way round while it
    /// climbs the full height. With n = 3, u = v = 0.5 gives 2 * 3 = 6, so a.
    /// </summary>
    private static Estampa Diagonal(Color a, Color b, int n) => (u, v) => (int)((u * 3f + v) * n) % 2 == 0 ? a : b;
    private static Estampa Xadrez(Color a, Color b, Color linha) => (u, v) =>
    {
        // Sixteen columns by eight rows. Where both bands are on, the colours mix half and half,
        // as crossing threads would; one band gives a and none gives b.
        bool x = (int)(u * 16) % 2 == 0, y = (int)(v * 8) % 2 == 0;
        var c = x && y ? Color.Lerp(a, b, 0.5f) : x || y ? a : b;
        // Both remainders restart at each cell edge (u * 64 is four units to a column), so the
        // line fills the first eighth of a cell.
        return ((u * 64) % 4 < 0.5f || (v * 32) % 4 < 0.5f) ? linha : c;
    };
    private static Estampa Bolinhas(Color fundo, Color bola, float n) => (u, v) =>
    {
        // There are 2n columns and n rows, and odd columns move by half a row to stagger the dots.
        // fu and fv measure from the cell's centre: with n = 6, u = 0.125, v = 0 falls in column 1
        // and gives 0 and 0, the middle of a dot.
        float fu = (u * n * 2f) % 1f - 0.5f, fv = (v * n + ((int)(u * n * 2f) % 2) * 0.5f) % 1f - 0.5f;
        return fu * fu + fv * fv < 0.06f ? bola : fundo;
    };
    private static Estampa Camuflado(Color a, Color b, Color c, Color d) => (u, v) =>
    {
        // The third, faster wave at half strength roughens the edges of the blotches. The sum
        // stays within -2.5 and 2.5, and at u = v = 0 it is 1, which falls in the a range.
        float r = MathF.Sin(u * 31f + MathF.Sin(v * 9f) * 2.5f) + MathF.Cos(v * 19f + u * 13f) + 0.5f * MathF.Sin(u * 71f + v * 23f);
        return r > 1.1f ? b : r > 0.2f ? a : r > -0.7f ? c : d;
    };
    private static Estampa Degrade(Color baixo, Color cima) => (_, v) => Color.Lerp(baixo, cima, v);
    private static Estampa ArcoIris() => (_, v) =>
    {
        Color[] c = { Hex("#8E4FE8"), Hex("#2F6FE0"), Hex("#2EB872"), Hex("#FFD23A"), Hex("#FF8A2A"), Hex("#E8343A") };
        // At v = 1 the product is 6, one past the last index, so the clamp keeps the top edge on
        // the last colour. v = 0.5 gives index 3, the yellow.
        return c[Math.Clamp((int)(v * c.Length), 0, c.Length - 1)];
    };
    private static Estampa Chamas(Color fundo, Color fogo, Color ponta) => (u, v) =>
    {
        // The flame edge moves between 0.15 and 0.75 of the height as u goes round. At u = 0 it is
        // 0.45, so fogo fills up to 0.33, ponta goes on to 0.45 and the ground starts there.
        float altura = 0.45f + 0.2f * MathF.Sin(u * 40f) + 0.1f * MathF.Sin(u * 97f);
        return v < altura - 0.12f ? fogo : v < altura ? ponta : fundo;
    };
    private static Estampa Remendos(Color fundo) => (u, v) =>
    {
        // Patches are tested before their stitching, and stitching before the ground. The first
        // two share a 60 by 30 check; the third, below, is plain blue.
        if (Caixa(u, v, 0.38f, 0.35f, 0.07f, 0.12f) || Caixa(u, v, 0.78f, 0.6f, 0.06f, 0.14f)) return (((int)(u * 60) + (int)(v * 30)) % 2 == 0) ? Hex("#E8C04A") : Hex("#C8A030");
        if (Caixa(u, v, 0.6f, 0.25f, 0.06f, 0.1f)) return Hex("#6A9AD8");
        if (Borda(u, v, 0.38f, 0.35f, 0.07f, 0.12f) || Borda(u, v, 0.78f, 0.6f, 0.06f, 0.14f) || Borda(u, v, 0.6f, 0.25f, 0.06f, 0.1f)) return Branco;
        return fundo;
    };
    private static Estampa PixelDigital(Color a, Color b, Color c) => (u, v) =>
    {
        int i = (int)(u * 40), j = (int)(v * 20);
        // Remainders 0 to 2 give a, 3 and 4 give b, and 5 gives c, so the colours run at about 3 :
        // 2 : 1. The product of thirds shifts the pattern between blocks of three cells. At u = v
        // = 0.5 the sum is 740 + 910 + 306 = 1956, remainder 0, so a.
        int h = (i * 37 + j * 91 + (i / 3) * (j / 3) * 17) % 6;
        return h < 3 ? a : h < 5 ? b : c;
    };
    private static Estampa Estrelado(Color fundo, Color estrela) => (u, v) =>
    {
        // Fourteen columns by seven rows of stars, each column shifted by another 0.37 of a cell
        // so that the stars don't line up in rows.
        float fu = (u * 14f) % 1f - 0.5f, fv = (v * 7f + (int)(u * 14f) * 0.37f) % 1f - 0.5f;
        return NaEstrela(fu * 2.2f, fv * 2.2f, 0.35f) ? estrela : fundo;
    };
    private static Estampa Sujo(Color fundo) => (u, v) =>
    {
        // A product of two waves, from -1 to 1. Only its extremes become stains, and the dark
        // limit at 0.55 is nearer zero than the light one at -0.7, so dark stains cover more.
        float r = MathF.Sin(u * 53f + v * 11f) * MathF.Cos(v * 37f - u * 17f);
        return r > 0.55f ? Hex("#6A4A2A") : r < -0.7f ? Hex("#8A7A5A") : fundo;
    };

    // ------------------------------------------------------------------ trims and emblems

    private static Estampa Golas(Estampa e, Color gola, Color barra) => (u, v) => v > 0.9f ? gola : v < 0.07f ? barra : e(u, v);

    /// <summary>
    /// Falls through to e wherever the shape is absent, so holes in a shape show the print beneath.
    /// A shape wrapped round Golas can also paint over collar and hem, as the vertical band in r044
    /// does.
    /// </summary>
    private static Estampa Com(Estampa e, Func<float, float, bool> forma, Color cor) => (u, v) => forma(u, v) ? cor : e(u, v);

    /// <summary>
    /// Puts the origin at (U0, V0). One unit is about 0.123 of the way round in u but 0.4 of the
    /// height in v. Dividing by escala shrinks the coordinates, so a value above 1 makes the
    /// drawing larger and one below 1 smaller.
    /// </summary>
    private static (float x, float y) Local(float u, float v, float escala = 1f) => ((u - U0) * 1.3f / 0.16f / escala, (v - V0) * 0.4f / 0.16f / escala);

    /// <summary>
    /// hu and hv are half sizes about the centre (cu, cv), and the edge itself counts as outside.
    /// </summary>
    private static bool Caixa(float u, float v, float cu, float cv, float hu, float hv) => MathF.Abs(u - cu) < hu && MathF.Abs(v - cv) < hv;
    /// <summary>
    /// A thin frame just outside the box, 0.008 wide in u and 0.02 in v. The inner box is excluded,
    /// so the frame doesn't cover the patch.
    /// </summary>
    private static bool Borda(float u, float v, float cu, float cv, float hu, float hv) => Caixa(u, v, cu, cv, hu + 0.008f, hv + 0.02f) && !Caixa(u, v, cu, cv, hu, hv);

    private static bool NaEstrela(float x, float y, float r)
    {
        float a = MathF.Atan2(y, x), d = MathF.Sqrt(x * x + y * y);
        float k = MathF.Cos(MathF.PI / 5f) / MathF.Cos((a - MathF.PI / 2f) % (MathF.Tau / 5f) - MathF.PI / 5f);
        // The absolute cosine peaks five times in a full turn, the first straight up, so this
        // swings between r at the points and half of r in the notches.
        float borda = r * (0.5f + 0.5f * MathF.Abs(MathF.Cos(2.5f * (a - MathF.PI / 2f))));
        return d < borda * (0.8f + 0.2f * k);
    }

    /// <summary>
    /// The points reach 0.9 units at scale 1. In r024 a scale of 0.65 brings that to 0.585, which
    /// fits inside the disc of 0.62 beneath it.
    /// </summary>
    private static Func<float, float, bool> Estrela(float escala = 1f) => (u, v) => { var (x, y) = Local(u, v, escala); return NaEstrela(x, y, 0.9f); };
    private static Func<float, float, bool> Circulo(float r, float dx = 0, float dy = 0) => (u, v) => { var (x, y) = Local(u, v); x -= dx; y -= dy; return x * x + y * y < r * r; };
    /// <summary>
    /// r is the outer radius and e the thickness measured inwards: 0.6 and 0.18 paint from 0.42 to
    /// 0.6.
    /// </summary>
    private static Func<float, float, bool> Anel(float r, float e) => (u, v) => { var (x, y) = Local(u, v); float d = MathF.Sqrt(x * x + y * y); return d < r && d > r - e; };
    /// <summary>
    /// The upper bar covers y from -0.05 to 0.9 and the lower one from -0.9 to 0.05. They are 0.2
    /// apart sideways, and a short crossbar at the middle joins them.
    /// </summary>
    private static Func<float, float, bool> Raio() => (u, v) =>
    {
        var (x, y) = Local(u, v);
        // a zig-zag bolt: two slanted bars
        return (MathF.Abs(x + y * 0.45f - 0.15f) < 0.17f && y > -0.05f && y < 0.9f) || (MathF.Abs(x + y * 0.45f + 0.05f) < 0.17f && y < 0.05f && y > -0.9f) || (MathF.Abs(y) < 0.1f && x > -0.35f && x < 0.35f);
    };
    private static Func<float, float, bool> Coracao() => (u, v) =>
    {
        var (x, y) = Local(u, v);
        y = -y * 1.1f + 0.1f;
        float a = x * x + y * y - 0.5f;
        // The implicit heart curve (x² + y² - 0.5)³ = x²y³, written without powers; inside it the
        // difference is negative.
        return a * a * a - x * x * y * y * y < 0f;
    };
    private static Func<float, float, bool> Camelo() => (u, v) =>
    {
        var (x, y) = Local(u, v);
        // An ellipse about 0.71 by 0.28 in half sizes, centred a little below the middle. Humps,
        // neck, head and legs overlap it, so their union reads as one silhouette facing the
        // negative x side.
        bool corpo = (x * x) / 0.5f + ((y + 0.1f) * (y + 0.1f)) / 0.08f < 1f;
        bool corcova = ((x + 0.15f) * (x + 0.15f) + (y - 0.2f) * (y - 0.2f)) < 0.06f || ((x - 0.25f) * (x - 0.25f) + (y - 0.15f) * (y - 0.15f)) < 0.045f;
        bool pescoco = x < -0.55f && x > -0.8f && y > -0.1f && y < 0.45f;
        bool cabeca = ((x + 0.85f) * (x + 0.85f) + (y - 0.5f) * (y - 0.5f)) < 0.02f;
        bool pernas = y < -0.25f && y > -0.85f && (MathF.Abs(x + 0.4f) < 0.06f || MathF.Abs(x - 0.4f) < 0.06f || MathF.Abs(x + 0.15f) < 0.06f || MathF.Abs(x - 0.15f) < 0.06f);
        return corpo || corcova || pescoco || cabeca || pernas;
    };
    private static Func<float, float, bool> Numero(string digitos, float escala = 1f) => (u, v) =>
    {
        var (x, y) = Local(u, v, escala);
        float largura = 0.55f;
        float inicio = -largura * digitos.Length / 2f;
        // Floor matters here: a plain cast would round -0.3 up to 0 and paint part of the first
        // digit left of the number. Indexes outside the string are rejected on the next line.
        int i = (int)MathF.Floor((x - inicio) / largura);
        if (i < 0 || i >= digitos.Length) return false;
        // Maps the cell to -1 to 1. For "10" the text starts at -0.55, so x = -0.275 is the centre
        // of the first cell and gives lx = 0. The later factor of 1.2 narrows the digit and leaves
        // a gap between neighbours.
        float lx = (x - inicio - i * largura) / largura * 2f - 1f, ly = y / 0.8f;
        return Digito(digitos[i], lx * 1.2f, ly);
    };
    // seven segments in a cell of [-1, 1]²
    private static bool Digito(char d, float x, float y)
    {
        const string seg = "1111110011000011011011111001011001110110110111111110000111111111110110";
        int k = d - '0';
        // A character that is not a digit draws nothing, and the check keeps the index k * 7 + s
        // between 0 and 69.
        if (k < 0 || k > 9) return false;
        bool S(int s) => seg[k * 7 + s] == '1';
        float t = 0.22f;
        bool h(float yy) => MathF.Abs(y - yy) < t && MathF.Abs(x) < 0.7f;
        bool vl(float yy) => MathF.Abs(x + 0.6f) < t && MathF.Abs(y - yy) < 0.5f;
        bool vr(float yy) => MathF.Abs(x - 0.6f) < t && MathF.Abs(y - yy) < 0.5f;
        return (S(0) && h(0.9f)) || (S(1) && vr(0.45f)) || (S(2) && vr(-0.45f)) || (S(3) && h(-0.9f)) || (S(4) && vl(-0.45f)) || (S(5) && vl(0.45f)) || (S(6) && h(0f));
    }
    private static Func<float, float, bool> Letra(char l) => (u, v) =>
    {
        var (x, y) = Local(u, v);
        // Clips the letter to its box first, since the strokes below are mostly open-ended tests
        // such as y > 0.5 and would otherwise run on round the shirt. A letter without a case in
        // the switch draws nothing.
        if (MathF.Abs(x) > 0.6f || MathF.Abs(y) > 0.75f) return false;
        return l switch
        {
            'Z' => y > 0.5f || y < -0.5f || MathF.Abs(x + y * 0.8f) < 0.2f,
            'B' => x < -0.35f || (MathF.Abs(y) > 0.55f && x < 0.3f) || MathF.Abs(y) < 0.12f && x < 0.3f || (x > 0.25f && MathF.Abs(y) > 0.1f && MathF.Abs(y) < 0.65f),
            _ => false,
        };
    };
    private static Func<float, float, bool> Gema() => (u, v) => { var (x, y) = Local(u, v); return MathF.Abs(x) * 1.1f + MathF.Abs(y - (y > 0.3f ? 0 : 0)) * 0.9f < 0.75f && y < 0.45f; };
    /// <summary>
    /// Three overlapping discs, with a bar low down that fills the hollows between them.
    /// </summary>
    private static Func<float, float, bool> Nuvem() => (u, v) => { var (x, y) = Local(u, v); return (x * x + y * y < 0.2f) || ((x + 0.45f) * (x + 0.45f) + (y + 0.15f) * (y + 0.15f) < 0.12f) || ((x - 0.45f) * (x - 0.45f) + (y + 0.15f) * (y + 0.15f) < 0.12f) || (MathF.Abs(y + 0.25f) < 0.14f && MathF.Abs(x) < 0.5f); };
    /// <summary>
    /// A disc with a second disc, centred at (0.3, 0.15), taken out of it, which leaves the thick
    /// part of the crescent on the negative x side.
    /// </summary>
    private static Func<float, float, bool> Lua() => (u, v) => { var (x, y) = Local(u, v); return x * x + y * y < 0.5f && (x - 0.3f) * (x - 0.3f) + (y - 0.15f) * (y - 0.15f) > 0.35f; };
    private static Func<float, float, bool> Caveira() => (u, v) =>
    {
        var (x, y) = Local(u, v);
        bool cranio = x * x + (y - 0.1f) * (y - 0.1f) < 0.42f || (MathF.Abs(x) < 0.35f && y < -0.2f && y > -0.6f);
        bool olho = (x - 0.25f) * (x - 0.25f) + (y - 0.05f) * (y - 0.05f) < 0.035f || (x + 0.25f) * (x + 0.25f) + (y - 0.05f) * (y - 0.05f) < 0.035f;
        // Eyes and the slit in the jaw are left out of the shape, so the shirt's own ground shows
        // through them.
        return cranio && !olho && !(MathF.Abs(x) < 0.05f && y < -0.35f);
    };
    private static Func<float, float, bool> Belquina() => (u, v) =>
    {
        var (x, y) = Local(u, v);
        bool cara = x * x + y * y < 0.42f;
        // Taking the absolute value of x first lets one test draw both ears, at 0.35 on either
        // side.
        bool orelhas = (MathF.Abs(MathF.Abs(x) - 0.35f) < 0.12f && y > 0.3f && y < 0.95f);
        return cara || orelhas;
    };
    /// <summary>
    /// Kept apart from Belquina because it needs another colour. Its Com has to go outside the
    /// head's, as in r003, or the head would cover the eyes.
    /// </summary>
    private static Func<float, float, bool> OlhosDaBelquina() => (u, v) => { var (x, y) = Local(u, v); return (MathF.Abs(x) - 0.22f) * (MathF.Abs(x) - 0.22f) + (y - 0.08f) * (y - 0.08f) < 0.012f; };
    /// <summary>
    /// Top and bottom edges follow the same sine, so the carpet ripples while keeping a height of
    /// 0.64.
    /// </summary>
    private static Func<float, float, bool> Tapete() => (u, v) => { var (x, y) = Local(u, v); float ondas = 0.12f * MathF.Sin(x * 6f); return MathF.Abs(x) < 0.85f && MathF.Abs(y - ondas) < 0.32f; };
    private static Func<float, float, bool> Prancha() => (u, v) => { var (x, y) = Local(u, v); return (x * x) / 0.7f + (y * y) / 0.05f < 1f; };
    private static Func<float, float, bool> Asa() => (u, v) => { var (x, y) = Local(u, v); return y < 0.6f - x * 0.4f && y > -0.2f + 0.25f * MathF.Abs(MathF.Sin(x * 5f)) && x > -0.7f && x < 0.8f; };
    private static Func<float, float, bool> Taca() => (u, v) =>
    {
        var (x, y) = Local(u, v);
        // The bowl narrows downwards: half width 0.55 at the rim, 0.305 at its foot. Stem and base
        // are added in the return.
        bool copa = y > 0f && y < 0.7f && MathF.Abs(x) < 0.55f - (0.7f - y) * 0.35f;
        return copa || (MathF.Abs(x) < 0.08f && y < 0 && y > -0.5f) || (MathF.Abs(x) < 0.35f && y < -0.5f && y > -0.7f);
    };
    private static Func<float, float, bool> Tuba() => (u, v) =>
    {
        var (x, y) = Local(u, v);
        return (x * x + (y - 0.4f) * (y - 0.4f) < 0.12f) || (MathF.Abs(x) < 0.12f && y < 0.4f && y > -0.6f) || ((x + 0.2f) * (x + 0.2f) + (y + 0.55f) * (y + 0.55f) < 0.05f);
    };
    /// <summary>
    /// The half width tapers from about 0.55 at the bottom to 0 at y = 0.9, with a sine making the
    /// sides flicker. Below -0.3 a further 0.2 widens the base.
    /// </summary>
    private static Func<float, float, bool> Chama() => (u, v) => { var (x, y) = Local(u, v); float w = 0.55f * (1f - (y + 0.7f) / 1.6f) * (1f + 0.3f * MathF.Sin(y * 9f)); return y > -0.7f && y < 0.9f && MathF.Abs(x) < MathF.Max(0, w) + (y < -0.3f ? 0.2f : 0); };
    private static Func<float, float, bool> Pegada() => (u, v) => { var (x, y) = Local(u, v); return (x * x) / 0.12f + ((y + 0.1f) * (y + 0.1f)) / 0.3f < 1f || ((x + 0.05f) * (x + 0.05f) + (y - 0.6f) * (y - 0.6f)) < 0.02f; };
    /// <summary>
    /// Adding 1 keeps the number positive before truncation. Each third strip is left out, here x
    /// from -0.1 to 0 and from 0.2 to 0.3, which shows as fluting; the two slabs at y = ±0.7 are
    /// solid.
    /// </summary>
    private static Func<float, float, bool> Coluna() => (u, v) => { var (x, y) = Local(u, v); return (MathF.Abs(x) < 0.3f && MathF.Abs(y) < 0.6f && (((int)((x + 1) * 10)) % 3 != 0)) || (MathF.Abs(x) < 0.5f && MathF.Abs(MathF.Abs(y) - 0.7f) < 0.1f); };
    /// <summary>
    /// Works in shirt coordinates, without Local, because it goes round the body: it leaves 0.07
    /// open on either side of the chest line and 0.08 at the back, and stops just under the collar
    /// at 0.9.
    /// </summary>
    private static Func<float, float, bool> Colete() => (u, v) => MathF.Abs(u - 0.5f) > 0.07f && MathF.Abs(u - 0.5f) < 0.42f && v < 0.88f;
    /// <summary>
    /// A wedge that starts as a point at v = 0.35 and widens upwards, to about 0.12 on either side
    /// where the collar begins.
    /// </summary>
    private static Func<float, float, bool> Lapela() => (u, v) => MathF.Abs(u - 0.5f) < (v - 0.35f) * 0.22f && v > 0.35f;
    /// <summary>
    /// Eight steps to the full height, each painted over its first 0.3. The limit of 0.6 leaves
    /// five buttons, starting at v = 0, 0.125, 0.25, 0.375 and 0.5.
    /// </summary>
    private static Func<float, float, bool> Botoes() => (u, v) => MathF.Abs(u - 0.5f) < 0.006f && ((v * 8f) % 1f) < 0.3f && v < 0.6f;
    /// <summary>
    /// Inside this class the name means this test and hides the Faixa from Formas that adds a band
    /// to a model.
    /// </summary>
    private static Func<float, float, bool> Faixa(float v0, float v1) => (_, v) => v > v0 && v < v1;
    private static Func<float, float, bool> Faixa2(float u0, float u1) => (u, _) => u > u0 && u < u1;
    /// <summary>
    /// The two cell numbers are added, so the one cell in seven that is painted lines up in
    /// diagonal rows.
    /// </summary>
    private static Func<float, float, bool> Pontos() => (u, v) => ((int)(u * 90) + (int)(v * 45)) % 7 == 0;

    /// <summary>
    /// Read a row from the inside out to see what covers what. In r031 the belt goes on before the
    /// buttons, so the gold stays visible across the black. The prints and their colours are put
    /// together once, when the class is initialised, and then sampled by u and v.
    /// </summary>
    public static readonly Acessorio[] Todas =
    {
        R("r000", 0, Golas(Liso(Hex("#F6F4F0")), Hex("#2EB872"), Hex("#2EB872"))),
        R("r001", 400, Com(Golas(Liso(Hex("#FFD23A")), Hex("#2EB872"), Hex("#2EB872")), Raio(), Hex("#2EB872")), tweet: true),
        R("r002", 300, Com(Golas(Liso(Hex("#F2E2C0")), Hex("#B07A3A"), Hex("#B07A3A")), Camelo(), Hex("#B07A3A"))),
        R("r003", 400, Com(Com(Golas(Bolinhas(Hex("#FFC2E2"), Hex("#FFFFFF"), 6f), Hex("#FF5FA8"), Hex("#FF5FA8")), Belquina(), Hex("#FF8FC8")), OlhosDaBelquina(), Preto)),
        R("r004", 500, Com(Golas(Liso(Hex("#3E5228")), Hex("#2A3A1A"), Hex("#2A3A1A")), Caveira(), Hex("#E8E0C8"))),
        R("r005", 400, Com(Golas(Degrade(Hex("#E8A24A"), Hex("#FFE3A0")), Hex("#A86B3C"), Hex("#A86B3C")), Pegada(), Hex("#7A4A26"))),
        R("r006", 450, Com(Golas(Liso(Hex("#26222B")), Hex("#E8343A"), Hex("#E8343A")), Letra('Z'), Hex("#E8343A"))),
        R("r007", 500, Golas(Camuflado(Hex("#5E7A3A"), Hex("#3E5228"), Hex("#8A8C4E"), Hex("#2C2A1E")), Hex("#3E5228"), Hex("#3E5228"))),
        R("r008", 700, Golas(Chamas(Hex("#26222B"), Hex("#FF7A1A"), Hex("#FFD23A")), Hex("#FF7A1A"), Hex("#E8343A"))),
        R("r009", 600, Com(Golas(ListrasV(Hex("#F4F0E6"), Hex("#E0D4B8"), 24), Ouro, Ouro), Circulo(0.45f), Hex("#7B2FBE"))),
        R("r010", 700, Com(Com(Golas(Liso(Hex("#C8D4E0")), Hex("#2F6FE0"), Hex("#2F6FE0")), Anel(0.6f, 0.18f), Hex("#2F6FE0")), Estrela(0.6f), Hex("#E8343A"))),
        R("r011", 600, Com(Golas(ListrasH(Hex("#FF8FC8"), Hex("#8E4FE8"), 8), Branco, Branco), Coracao(), Branco)),
        R("r012", 800, Com(Golas(Liso(Hex("#1F3F9A")), Ouro, Ouro), Taca(), Ouro)),
        R("r013", 350, Com(Golas(Liso(Hex("#F2E6CC")), Hex("#9A5A26"), Hex("#9A5A26")), Circulo(0.55f), Hex("#9A5A26"))),
        R("r014", 350, Com(Golas(Diagonal(Hex("#E7B56A"), Hex("#F4D49A"), 3), Hex("#9B4A2A"), Hex("#9B4A2A")), Estrela(), Hex("#9B4A2A"))),
        R("r015", 500, Com(Golas(Degrade(Hex("#2A2420"), Hex("#5A4A40")), Hex("#E8A02A"), Hex("#E8A02A")), Chama(), Hex("#FFB02A"))),
        R("r016", 600, Com(Golas(Camuflado(Hex("#7A8A6A"), Hex("#5A6A4A"), Hex("#9AA890"), Hex("#4A4A44")), Hex("#4A5A3A"), Hex("#4A5A3A")), Coluna(), Hex("#E0DCCC"))),
        R("r017", 550, Golas(Diagonal(Hex("#D8B880"), Hex("#B89460"), 7), Hex("#8A6A40"), Hex("#8A6A40"))),
        R("r018", 900, Com(Golas(Degrade(Hex("#1C6A34"), Hex("#4AC06A")), Hex("#E8A02A"), Hex("#E8A02A")), Asa(), Hex("#E8A02A"))),
        R("r019", 700, Com(Golas(Degrade(Hex("#A0C8FF"), Hex("#E8F2FF")), Hex("#FFD23A"), Hex("#FFD23A")), Nuvem(), Branco)),
        R("r020", 700, Com(Golas(Liso(Hex("#7B2FBE")), Ouro, Ouro), Tapete(), Hex("#E8343A"))),
        R("r021", 300, Golas(ListrasV(Hex("#CFE4FF"), Hex("#F6F9FF"), 18), Hex("#1F3F9A"), Hex("#CFE4FF"))),
        R("r022", 650, Com(Golas(ListrasH(Hex("#26222B"), Hex("#3AB0FF"), 10), Hex("#3AB0FF"), Hex("#3AB0FF")), Letra('Z'), Branco)),
        R("r023", 800, Com(Golas(Liso(Hex("#115A3A")), Hex("#22D67A"), Hex("#22D67A")), Gema(), Hex("#22D67A"))),
        R("r024", 800, Com(Com(Golas(Liso(Hex("#8A2A2A")), Ouro, Ouro), Circulo(0.62f), Ouro), Estrela(0.65f), OuroEscuro)),
        R("r025", 600, Com(Golas(Estrelado(Hex("#1A1A48"), Hex("#FFE37A")), Hex("#3A3A8A"), Hex("#3A3A8A")), Lua(), Hex("#FFF2C0"))),
        R("r026", 100, Golas(Sujo(Hex("#C8C0A8")), Hex("#8A7A5A"), Hex("#8A7A5A"))),
        R("r027", 700, Com(Golas(Sujo(Hex("#6A8A5A")), Hex("#3A4A2A"), Hex("#3A4A2A")), Caveira(), Hex("#A8E07A"))),
        R("r028", 800, Com(Golas(Liso(Hex("#4A5A3A")), Hex("#A8E07A"), Hex("#A8E07A")), Camelo(), Hex("#A8E07A"))),
        R("r029", 500, Com(Golas(Liso(Hex("#2EB872")), Hex("#FFD23A"), Hex("#FFD23A")), Estrela(), Hex("#FFD23A"))),
        R("r030", 1200, Com(Com(Golas(Liso(Hex("#5A606A")), Hex("#3A3E46"), Hex("#3A3E46")), Colete(), Hex("#7A828E")), Pontos(), Hex("#B8C0CC"))),
        R("r031", 700, Com(Com(Golas(Liso(Hex("#D4322F")), Branco, Branco), Faixa(0.12f, 0.24f), Preto), Botoes(), Ouro)),
        R("r032", 400, Golas(Xadrez(Hex("#C2303A"), Hex("#2A1E2E"), Hex("#F4C04A")), Hex("#2A1E2E"), Hex("#2A1E2E"))),
        R("r033", 700, Com(Golas(ListrasH(Hex("#3AE0C8"), Hex("#2AA8E0"), 4), Hex("#FF4FD8"), Hex("#FF4FD8")), Prancha(), Hex("#FF4FD8"))),
        R("r034", 600, Com(Golas(Liso(Hex("#FFD23A")), Hex("#1BA34A"), Hex("#1F3F9A")), Numero("10"), Hex("#1BA34A"))),
        R("r035", 650, Com(Golas(Liso(Hex("#26222B")), Hex("#FFD23A"), Hex("#FFD23A")), Raio(), Hex("#FFD23A"))),
        R("r036", 500, Com(Golas(ListrasH(Hex("#FFD23A"), Hex("#FFE37A"), 6), Hex("#2EB872"), Hex("#2EB872")), Letra('Z'), Hex("#2EB872"))),
        R("r037", 400, Com(Golas(Liso(Hex("#FFFFFF")), Hex("#B07A3A"), Hex("#B07A3A")), Camelo(), Hex("#D9A45F"))),
        R("r038", 900, Com(Golas(Bolinhas(Hex("#FF8FC8"), Hex("#FF5FA8"), 5f), Branco, Branco), Numero("37"), Branco)),
        R("r039", 200, Golas(Remendos(Hex("#8AA0B8")), Hex("#5A6A80"), Hex("#5A6A80"))),
        R("r040", 800, Com(Golas(Liso(Hex("#E8343A")), Ouro, Ouro), Tuba(), Ouro)),
        R("r041", 800, Com(Com(Golas(ListrasV(Hex("#F6F4F0"), Hex("#1F3F9A"), 10), Hex("#1F3F9A"), Hex("#1F3F9A")), Circulo(0.55f), Hex("#F6F4F0")), Numero("10", 0.8f), Hex("#E8343A"))),
        R("r042", 900, Golas(ArcoIris(), Branco, Branco)),
        R("r043", 2000, Com(Com(Golas(Degrade(Hex("#C9931A"), Hex("#FFE37A")), Branco, Hex("#C9931A")), Lapela(), Hex("#F6F4F0")), Botoes(), Preto)),
        R("r044", 2500, Com(Com(Golas(PixelDigital(Hex("#26222B"), Hex("#3A3A48"), Hex("#FFD23A")), Ouro, Ouro), Faixa2(0.55f, 0.65f), Ouro), Estrela(0.8f), Hex("#E8343A"))),
    };
}
