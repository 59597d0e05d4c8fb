using System.Numerics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// Wraps a clothes texture round a piece of the body: u goes once round the node's vertical axis
/// (0.5 at the front, +z; 0.75 on the side the run's camera sees), v runs from the piece's bottom (0) to
/// its top (1). Triangles across the seam at the back are kept whole, so the texture must repeat in u.
/// </summary>
public static class MapaDaRoupa
{
    public static void Envolver(Mesh mesh)
    {
        var p = mesh.Positions;
        if (p.Length == 0) return;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var v in p) { minY = MathF.Min(minY, v.Y); maxY = MathF.Max(maxY, v.Y); }
        float altura = MathF.Max(1e-4f, maxY - minY);
        var uvs = new Vector2[p.Length];
        for (int i = 0; i < p.Length; i++)
            uvs[i] = new Vector2(MathF.Atan2(p[i].X, p[i].Z) / MathF.Tau + 0.5f, (p[i].Y - minY) / altura);
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            float a = uvs[idx[t]].X, b = uvs[idx[t + 1]].X, c = uvs[idx[t + 2]].X;
            if (MathF.Max(a, MathF.Max(b, c)) - MathF.Min(a, MathF.Min(b, c)) <= 0.5f) continue;
            for (int k = 0; k < 3; k++) if (uvs[idx[t + k]].X < 0.5f) uvs[idx[t + k]].X += 1f;
        }
        mesh.Set(p, mesh.Normals, mesh.Colors, idx, uvs);
    }
}
