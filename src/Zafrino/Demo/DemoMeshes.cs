using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Demo;

/// <summary>Flat-shaded boxes and quads for the demo scene, coloured per vertex.</summary>
internal static class DemoMeshes
{
    /// <summary>A unit box centred on the origin; the top face gets its own colour so that edges read in the side view.</summary>
    public static Mesh Box(Color side, Color top, string name = "box")
    {
        var pos = new List<Vector3>(); var nor = new List<Vector3>(); var col = new List<Color>(); var idx = new List<int>();
        void Face(Vector3 n, Vector3 u, Vector3 v, Color c)
        {
            int b = pos.Count;
            var center = n * 0.5f;
            pos.Add(center - u * 0.5f - v * 0.5f); pos.Add(center + u * 0.5f - v * 0.5f);
            pos.Add(center + u * 0.5f + v * 0.5f); pos.Add(center - u * 0.5f + v * 0.5f);
            for (int i = 0; i < 4; i++) { nor.Add(n); col.Add(c); }
            idx.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
        }
        var shade = side * 0.88f; shade = shade with { A = side.A };
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, top);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, shade);
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, shade);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, shade);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, shade);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, side);
        var m = new Mesh { Name = name };
        m.Set(pos.ToArray(), nor.ToArray(), col.ToArray(), idx.ToArray());
        return m;
    }

    /// <summary>A quad in the x–y plane facing −z (towards the camera), with texture coordinates.</summary>
    public static Mesh Quad(Color top, Color bottom, string name = "quad")
    {
        var n = -Vector3.UnitZ;
        var m = new Mesh { Name = name };
        m.Set(
            new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0) },
            new[] { n, n, n, n }, new[] { bottom, bottom, top, top }, new[] { 0, 1, 2, 0, 2, 3 },
            new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) });
        return m;
    }
}
