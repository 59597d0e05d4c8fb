using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Pista;

/// <summary>
/// Streaks of blowing sand for the sandstorm's veils: soft horizontal bands that waver along their
/// length. It tiles both ways (only whole harmonics of its size), so it can scroll for ever.
/// </summary>
public static class TexturaDaTempestade
{
    public const int Largura = 256, Altura = 128;

    private static readonly Lazy<Texture> textura = new(Pintar);

    public static Texture Textura => textura.Value;

    private static Texture Pintar()
    {
        var t = new Texture(Largura, Altura, "tempestade") { Repeat = true };
        for (int y = 0; y < Altura; y++)
        {
            float v = y / (float)Altura;
            for (int x = 0; x < Largura; x++)
            {
                float u = x / (float)Largura;
                float s = 0.5f * MathF.Sin(MathF.Tau * (5 * v + 0.35f * MathF.Sin(MathF.Tau * (2 * u + 0.1f))))
                        + 0.3f * MathF.Sin(MathF.Tau * (11 * v + 0.6f * MathF.Sin(MathF.Tau * (3 * u + 0.7f)) + 0.3f))
                        + 0.2f * MathF.Sin(MathF.Tau * (23 * v + 0.8f * MathF.Sin(MathF.Tau * (5 * u + 0.2f)) + 0.6f));
                float k = 0.5f + 0.5f * s; // 0..1
                t.SetPixel(x, y, new Color(0.86f + 0.14f * k, 0.86f + 0.14f * k, 0.86f + 0.14f * k, 0.45f + 0.55f * k));
            }
        }
        return t;
    }
}
