using System.Numerics;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>
/// Triangles built by code: positions, normals, vertex colours and optional texture coordinates,
/// indexed. The backend uploads a mesh when <see cref="Version"/> changes. Flat shading comes from
/// giving each face its own vertices.
/// </summary>
public sealed class Mesh
{
    public string Name { get; set; } = "mesh";
    public Vector3[] Positions { get; private set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();
    public Color[] Colors { get; private set; } = Array.Empty<Color>();
    public Vector2[]? Uvs { get; private set; }
    public int[] Indices { get; private set; } = Array.Empty<int>();
    public int Version { get; private set; }
    public Physics.Bounds LocalBounds { get; private set; }

    /// <summary>Whatever the backend keeps for this mesh (its uploaded buffers).</summary>
    public object? BackendHandle { get; set; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    public void Set(Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices, Vector2[]? uvs = null)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length || (uvs is not null && uvs.Length != positions.Length))
            throw new ArgumentException("every vertex needs a position, a normal and a colour (and a uv when uvs are given)");
        if (indices.Length % 3 != 0) throw new ArgumentException("indices must come in triangles");
        for (int i = 0; i < indices.Length; i++)
            if ((uint)indices[i] >= (uint)positions.Length) throw new ArgumentException($"index {indices[i]} is out of range");
        Positions = positions; Normals = normals; Colors = colors; Indices = indices; Uvs = uvs;
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (Positions.Length == 0) { LocalBounds = default; return; }
        var min = Positions[0]; var max = Positions[0];
        for (int i = 1; i < Positions.Length; i++) { min = Vector3.Min(min, Positions[i]); max = Vector3.Max(max, Positions[i]); }
        LocalBounds = new Physics.Bounds((min + max) * 0.5f, max - min);
    }

    /// <summary>Marks the data as changed after editing the arrays in place.</summary>
    public void MarkChanged() { RecalculateBounds(); Version++; }
}
