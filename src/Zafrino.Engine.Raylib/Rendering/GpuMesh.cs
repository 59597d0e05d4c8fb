/*
 * Keeps a GPU copy of an engine mesh, stored in the mesh's BackendHandle and listed in a static
 * list. For creates the copy on first use and uploads again when the mesh's Version differs;
 * Figures and UnloadAll work from the list.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineMesh = Zafrino.Engine.Rendering.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>
/// The uploaded copy of an engine mesh. Meshes up to 65535 vertices keep their 16-bit indices;
/// bigger ones (merged scenery) are unrolled into plain triangles, which the GPU draws without indices.
/// </summary>
internal sealed class GpuMesh
{
    private static readonly List<GpuMesh> all = new();

    public RMesh Mesh;
    /// <summary>
    /// The engine version last uploaded; the starting value makes a mesh whose versions count up
    /// from zero upload at first use.
    /// </summary>
    public int Version = int.MinValue;
    public int Triangles;
    public bool Empty = true;
    /// <summary>Some vertex colour is less than fully opaque.</summary>
    public bool Translucent;

    public static GpuMesh For(EngineMesh m)
    {
        if (m.BackendHandle is not GpuMesh g)
        {
            g = new GpuMesh();
            m.BackendHandle = g;
            all.Add(g);
        }
        if (g.Version != m.Version) g.Upload(m);
        return g;
    }

    private unsafe void Upload(EngineMesh m)
    {
        if (!Empty) RL.UnloadMesh(Mesh);
        // Recorded before the early return, so an empty mesh is not handled again until it
        // changes.
        Version = m.Version;
        Triangles = m.TriangleCount;
        Empty = m.TriangleCount == 0;
        Mesh = default;
        Translucent = false;
        if (Empty) return;

        bool indexed = m.VertexCount <= ushort.MaxValue;
        // Without indices there is one vertex per index: 70000 vertices with 300000 indices become
        // 300000 vertices.
        int n = indexed ? m.VertexCount : m.Indices.Length;
        var r = new RMesh { VertexCount = n, TriangleCount = m.TriangleCount };
        // The arrays come from raylib's allocator because UnloadMesh frees them.
        r.Vertices = RL.New<float>((uint)(n * 3));
        r.Normals = RL.New<float>((uint)(n * 3));
        r.TexCoords = RL.New<float>((uint)(n * 2));
        r.Colors = RL.New<byte>((uint)(n * 4));
        var pos = m.Positions; var nor = m.Normals; var col = m.Colors; var uv = m.Uvs;
        for (int i = 0; i < n; i++)
        {
            int v = indexed ? i : m.Indices[i];
            r.Vertices[i * 3] = pos[v].X; r.Vertices[i * 3 + 1] = pos[v].Y; r.Vertices[i * 3 + 2] = pos[v].Z;
            r.Normals[i * 3] = nor[v].X; r.Normals[i * 3 + 1] = nor[v].Y; r.Normals[i * 3 + 2] = nor[v].Z;
            if (uv is not null) { r.TexCoords[i * 2] = uv[v].X; r.TexCoords[i * 2 + 1] = uv[v].Y; }
            else { r.TexCoords[i * 2] = 0; r.TexCoords[i * 2 + 1] = 0; }
            r.Colors[i * 4] = ToByte(col[v].R); r.Colors[i * 4 + 1] = ToByte(col[v].G);
            r.Colors[i * 4 + 2] = ToByte(col[v].B); r.Colors[i * 4 + 3] = ToByte(col[v].A);
            // Tested after rounding, so an alpha of 0.999 becomes 255 and counts as opaque.
            if (r.Colors[i * 4 + 3] < 255) Translucent = true;
        }
        if (indexed)
        {
            r.Indices = RL.New<ushort>((uint)m.Indices.Length);
            for (int i = 0; i < m.Indices.Length; i++) r.Indices[i] = (ushort)m.Indices[i];
        }
        RL.UploadMesh(ref r, false);
        // Stored only now, because UploadMesh writes the buffer ids into r.
        Mesh = r;
    }

    /// <summary>
    /// Rounds to nearest and clamps: 0.5 gives 128, 1.2 gives 255, negatives give 0.
    /// </summary>
    internal static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>How many meshes are uploaded, and their vertex data's bytes (position, normal, uv, colour and the indices).</summary>
    internal static unsafe (int count, long bytes) Figures()
    {
        long bytes = 0;
        // 36 bytes a vertex is 12 + 12 + 8 + 4; 6 bytes a triangle is three 16-bit indices.
        foreach (var g in all) if (!g.Empty) bytes += g.Mesh.VertexCount * 36L + (g.Mesh.Indices is null ? 0 : g.Triangles * 6L);
        return (all.Count, bytes);
    }

    internal static void UnloadAll()
    {
        // Empty copies own no buffers, so they are passed over.
        foreach (var g in all) if (!g.Empty) RL.UnloadMesh(g.Mesh);
        all.Clear();
    }
}
