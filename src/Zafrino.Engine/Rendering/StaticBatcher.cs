using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>
/// Merges the static meshes of a built template into one mesh per shared material (split where a
/// mesh would pass 65535 vertices, and optionally into cells along the track), so that a whole piece of scenery costs a draw call per material.
/// The merged meshes hang under the root in its own space (and move with it) and cast a blob shadow
/// when any of their parts did; the originals stay (with their colliders) but are no longer drawn.
/// </summary>
public static class StaticBatcher
{
    public const int MaxVerticesPerMesh = ushort.MaxValue;

    /// <summary>
    /// Merges the renderers under <paramref name="root"/> marked <see cref="MeshRenderer.IsStatic"/>;
    /// returns how many were merged. A long piece of scenery can be cut into cells of
    /// <paramref name="cellSize"/> along x (by each part's position), so that the parts out of view
    /// are still skipped whole.
    /// </summary>
    public static int Combine(GameObject root, float cellSize = float.PositiveInfinity)
    {
        var renderers = root.GetComponentsInChildren<MeshRenderer>(includeInactive: false);
        var groups = new Dictionary<(Material, int), List<MeshRenderer>>();
        var order = new List<(Material, int)>();
        bool cells = float.IsFinite(cellSize) && cellSize > 0;
        foreach (var r in renderers)
        {
            if (!r.IsStatic || !r.Visible || r.Mesh is null || r.Mesh.TriangleCount == 0) continue;
            var mat = r.SharedMaterial;
            if (mat is null || mat.Transparent) continue;
            int cell = cells ? (int)MathF.Floor(r.Transform.Position.X / cellSize) : 0;
            var key = (mat, cell);
            if (!groups.TryGetValue(key, out var list)) { groups[key] = list = new List<MeshRenderer>(); order.Add(key); }
            list.Add(r);
        }

        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        int merged = 0, part = 0;
        foreach (var key in order)
        {
            var mat = key.Item1;
            var list = groups[key];
            if (list.Count < 2) continue;
            int start = 0;
            while (start < list.Count)
            {
                int end = start, vertices = 0;
                while (end < list.Count && (end == start || vertices + list[end].Mesh!.VertexCount <= MaxVerticesPerMesh))
                    vertices += list[end++].Mesh!.VertexCount;
                var mesh = Merge(list, start, end, toRoot, $"{mat.Name} combined {part}");
                var go = new GameObject($"Combined {mat.Name} {part}", root.Transform);
                var mr = go.AddComponent<MeshRenderer>();
                mr.Mesh = mesh;
                mr.SharedMaterial = mat;
                for (int i = start; i < end; i++)
                {
                    mr.CastsBlobShadow |= list[i].CastsBlobShadow;
                    list[i].Visible = false;
                }
                merged += end - start;
                start = end;
                part++;
            }
        }
        return merged;
    }

    private static Mesh Merge(List<MeshRenderer> list, int start, int end, Matrix4x4 toRoot, string name)
    {
        int vCount = 0, iCount = 0;
        bool anyUv = false;
        for (int i = start; i < end; i++)
        {
            var m = list[i].Mesh!;
            vCount += m.VertexCount; iCount += m.Indices.Length; anyUv |= m.Uvs is not null;
        }
        var pos = new Vector3[vCount]; var nor = new Vector3[vCount]; var col = new Color[vCount];
        var uv = anyUv ? new Vector2[vCount] : null;
        var idx = new int[iCount];
        int vo = 0, io = 0;
        for (int i = start; i < end; i++)
        {
            var m = list[i].Mesh!;
            var local = list[i].Transform.LocalToWorld * toRoot;
            // Normals follow the inverse transpose so that stretched boxes keep square faces lit right.
            Matrix4x4.Invert(local, out var inv);
            var normalMatrix = Matrix4x4.Transpose(inv);
            for (int v = 0; v < m.VertexCount; v++)
            {
                pos[vo + v] = Vector3.Transform(m.Positions[v], local);
                var n = Vector3.TransformNormal(m.Normals[v], normalMatrix);
                nor[vo + v] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : n;
                col[vo + v] = m.Colors[v];
                if (uv is not null) uv[vo + v] = m.Uvs is null ? Vector2.Zero : m.Uvs[v];
            }
            for (int k = 0; k < m.Indices.Length; k++) idx[io + k] = m.Indices[k] + vo;
            vo += m.VertexCount; io += m.Indices.Length;
        }
        var merged = new Mesh { Name = name };
        merged.Set(pos, nor, col, idx, uv);
        return merged;
    }
}
