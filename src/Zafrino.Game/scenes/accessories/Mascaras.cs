/*
 * Builds each mask as a catalogue row holding a code, a price and a delegate that adds shapes to a
 * ModelNode when it is run. The rows go through Tecido or Cirurgica, which lay a coloured band
 * over the lower face, set details just in front of it and hang a loop on either side. Tecido
 * takes its colours from a function of u and v. Manchas, Blocos, Faixas and Pixels return such
 * functions, worked out from position alone, so a print comes out the same on each build.
 */
using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;
using static Zafrino.Game.Scenes.Accessories.Formas;

namespace Zafrino.Game.Scenes.Accessories;

/// <summary>
/// The 10 masks over mouth and nose: "no mask", the surgical ones (pleated, with a valve, the
/// doctor's), plain fabric, and four camouflage prints each with a pattern of its own.
/// </summary>
internal static class Mascaras
{
    private static Acessorio M(string cod, int preco, Action<ModelNode>? m) => new(cod, TipoDeParteZafrino.MASCARA, preco, m);

    /// <summary>
    /// Row m000 carries a null delegate, so it has no shapes to add. In the other rows the colours
    /// and prints sit inside the lambda and are worked out when it runs, not when the table loads.
    /// </summary>
    public static readonly Acessorio[] Todas =
    {
        M("m000", 0, null),
        M("m001", 100, n => Cirurgica(n, Hex("#9CCBEB"), Branco, true)),
        M("m002", 250, n => { Tecido(n, (_, _) => Hex("#F2F2EE"), Branco, 0.04f); n.Cylinder(new Vector3(0.09f, 0.14f, 0.3f), new Vector3(0.1f, 0.14f, 0.34f), 0.045f, 0.04f, Hex("#E06A3A"), 10); n.Cylinder(new Vector3(0.1f, 0.14f, 0.34f), new Vector3(0.1f, 0.14f, 0.345f), 0.03f, 0.03f, Hex("#8A3A20"), 10); }),
        M("m003", 150, n => Tecido(n, (u, v) => ((int)(u * 10) + (int)(v * 4)) % 2 == 0 ? Branco : Hex("#E8E4DC"), Branco, 0.03f)),
        M("m004", 150, n => { Tecido(n, (_, _) => Hex("#24222A"), Hex("#24222A"), 0.03f); n.Box(new Vector3(-0.12f, 0.16f, 0.3f), new Vector3(0.05f, 0.015f, 0.005f), Hex("#5A5A66")); }),
        M("m005", 400, n => Tecido(n, Manchas(Hex("#4F7A2E"), Hex("#2C4A1C"), Hex("#8FA84A"), Hex("#6A4A2A"), 19f), Hex("#2C4A1C"), 0.03f)),
        M("m006", 400, n => Tecido(n, Blocos(Hex("#9AA0A8"), Hex("#5E646E"), Hex("#D6DAE0"), Hex("#33373E")), Hex("#33373E"), 0.03f)),
        M("m007", 400, n => Tecido(n, Faixas(Hex("#D8C08A"), Hex("#A8845A"), Hex("#7A5A3A")), Hex("#A8845A"), 0.03f)),
        M("m008", 500, n => Tecido(n, Pixels(Hex("#6B7F4E"), Hex("#3E4D2E"), Hex("#9AA86E"), Hex("#2A2A22")), Hex("#3E4D2E"), 0.03f)),
        M("m009", 250, n => { Cirurgica(n, Hex("#5FBF8E"), Hex("#3F8F66"), false); n.Cylinder(NaCabeca(1.4f, 0.2f, 0.03f), NaCabeca(2.6f, 0.42f, 0.02f), 0.01f, Hex("#3F8F66"), 4); n.Cylinder(NaCabeca(-1.4f, 0.2f, 0.03f), NaCabeca(-2.6f, 0.42f, 0.02f), 0.01f, Hex("#3F8F66"), 4); }),
    };

    private const float Baixo = 0.02f, Alto = 0.23f, Lado = 1.15f;

    /// <summary>A fabric mask: the head's surface from chin to nose, a seam down the middle, ear loops.</summary>
    private static void Tecido(ModelNode n, Func<float, float, Color> estampa, Color alca, float folga)
    {
        // standing off the face enough to cover the nose
        folga += 0.03f;
        Faixa(n, -Lado, Lado, Baixo, Alto, folga, 14, 6, estampa);
        // The seam stands 0.008 further out than the cloth so that it isn't buried in it: a folga
        // of 0.03 puts the cloth at 0.06 and the seam at 0.068.
        n.Cylinder(NaCabeca(0, Baixo, folga + 0.008f), NaCabeca(0, Alto, folga + 0.008f), 0.006f, Color.Lerp(estampa(0.5f, 0.5f), Preto, 0.25f), 4);
        foreach (float x in new[] { -1f, 1f }) Alca(n, 0.16f, x, alca);
    }

    /// <summary>A surgical mask: pleats across, a nose wire, thin loops.</summary>
    private static void Cirurgica(ModelNode n, Color cor, Color alca, bool arame)
    {
        // The 6 in v * 6 matches the band's six rows, giving one pleat to a row: v = 0.2 truncates
        // to 1, which is odd, so it gets the lightened colour.
        Faixa(n, -Lado, Lado, Baixo + 0.02f, Alto, 0.06f, 14, 6, (_, v) => (int)(v * 6) % 2 == 0 ? cor : Color.Lerp(cor, Branco, 0.25f));
        if (arame) Faixa(n, -0.35f, 0.35f, Alto - 0.018f, Alto - 0.004f, 0.068f, 6, 1, (_, _) => Prata);
        foreach (float x in new[] { -1f, 1f }) Alca(n, 0.15f, x, alca, 0.007f);
    }

    private static Func<float, float, Color> Manchas(Color a, Color b, Color c, Color d, float f) => (u, v) =>
    {
        // Two waves add up to a value between -2 and 2. At u = v = 0 it is exactly 1.0, which is
        // not above the first threshold, so the colour is a.
        float r = MathF.Sin(u * f + MathF.Sin(v * 7f) * 2.5f) + MathF.Cos(v * f * 0.8f + u * 5f);
        return r > 1.0f ? b : r > 0.3f ? a : r > -0.6f ? c : d;
    };

    private static Func<float, float, Color> Blocos(Color a, Color b, Color c, Color d) => (u, v) =>
    {
        int i = (int)(u * 7), j = (int)(v * 3);
        // Mixes the cell numbers into a repeatable 0 to 3: cell i = 1, j = 0 gives 73 % 4 = 1, so
        // b.
        int h = (i * 73 + j * 151 + i * j * 7) % 4;
        return h switch { 0 => a, 1 => b, 2 => c, _ => d };
    };

    private static Func<float, float, Color> Faixas(Color a, Color b, Color c) => (u, v) =>
    {
        float r = MathF.Sin((u * 3f + v) * 6f + MathF.Sin(u * 11f));
        return r > 0.45f ? b : r < -0.55f ? c : a;
    };

    private static Func<float, float, Color> Pixels(Color a, Color b, Color c, Color d) => (u, v) =>
    {
        int i = (int)(u * 14), j = (int)(v * 6);
        // Cells follow the 14 by 6 grid that Tecido passes to Faixa. Two of the five remainders
        // lead to a, which makes it the commonest colour.
        int h = (i * 31 + j * 17 + (i / 2) * (j / 2) * 13) % 5;
        return h switch { 0 or 1 => a, 2 => b, 3 => c, _ => d };
    };
}
