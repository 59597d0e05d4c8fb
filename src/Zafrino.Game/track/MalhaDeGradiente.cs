using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Pista;

/// <summary>
/// A flat backdrop facing the camera whose colour blends smoothly from band to band (skies), with
/// optional texture coordinates running across it.
/// </summary>
public static class MalhaDeGradiente
{
    /// <param name="alturas">Heights of the colour stops, bottom to top.</param>
    /// <param name="cores">The colour at each stop.</param>
    /// <param name="repeticoesU">How many times a texture repeats from left to right (0: no texture coordinates).</param>
    public static Mesh Criar(float meiaLargura, float[] alturas, Color[] cores, int colunas = 1, float repeticoesU = 0f)
    {
        if (alturas.Length != cores.Length || alturas.Length < 2) throw new ArgumentException("a gradient needs matching heights and colours, at least two");
        int linhas = alturas.Length;
        int porLinha = colunas + 1;
        var pos = new Vector3[linhas * porLinha];
        var nor = new Vector3[pos.Length];
        var col = new Color[pos.Length];
        var uv = repeticoesU > 0 ? new Vector2[pos.Length] : null;
        float yMin = alturas[0], yMax = alturas[linhas - 1];
        for (int l = 0; l < linhas; l++)
            for (int c = 0; c < porLinha; c++)
            {
                int i = l * porLinha + c;
                float u = c / (float)colunas;
                pos[i] = new Vector3(-meiaLargura + 2f * meiaLargura * u, alturas[l], 0);
                nor[i] = new Vector3(0, 0, -1);
                col[i] = cores[l];
                if (uv is not null) uv[i] = new Vector2(u * repeticoesU, (yMax - alturas[l]) / (yMax - yMin));
            }
        var idx = new int[(linhas - 1) * colunas * 6];
        int k = 0;
        for (int l = 0; l + 1 < linhas; l++)
            for (int c = 0; c < colunas; c++)
            {
                int a = l * porLinha + c, b = a + 1, d = a + porLinha, e = d + 1;
                idx[k++] = a; idx[k++] = d; idx[k++] = b;
                idx[k++] = b; idx[k++] = d; idx[k++] = e;
            }
        var malha = new Mesh { Name = "gradiente" };
        malha.Set(pos, nor, col, idx, uv);
        return malha;
    }
}
