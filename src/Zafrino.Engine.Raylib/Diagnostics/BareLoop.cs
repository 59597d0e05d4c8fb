using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zafrino.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;
using EngineCamera = Zafrino.Engine.Rendering.Camera;
using EngineMesh = Zafrino.Engine.Rendering.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace Zafrino.Engine.Raylib.Diagnostics;

/// <summary>
/// The benchmark's yardstick: the triangles of one frame, in the order the game draws them, baked
/// into world space and merged into as few meshes as raylib allows, drawn by a plain raylib frame
/// (default shader, no lighting, no effects) with the same camera. The host interleaves these frames with its own so that both
/// figures see the same machine load.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private readonly List<RMesh> chunks;
    private static Material? sharedMaterial;
    private readonly Material material;
    private readonly CameraMatrices camera;
    private readonly Stopwatch watch = new();

    public int Triangles { get; }
    public int DrawCalls => chunks.Count;

    private BareLoop(List<RMesh> chunks, int triangles, CameraMatrices camera)
    {
        this.chunks = chunks;
        Triangles = triangles;
        this.camera = camera;
        sharedMaterial ??= RL.LoadMaterialDefault();
        material = sharedMaterial.Value;
    }

    /// <summary>Draws one frame of the scene with capture on and bakes what was drawn; null without a camera.</summary>
    public static BareLoop? Capture(SceneRenderer renderer)
    {
        var cam = EngineCamera.Main;
        if (cam is null) return null;
        var captured = new List<(EngineMesh mesh, Matrix4x4 world)>();
        renderer.Capture = (m, w) => captured.Add((m, w));
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        renderer.Draw(cam, RL.GetScreenWidth(), RL.GetScreenHeight());
        RL.EndDrawing();
        renderer.Capture = null;
        var chunks = Bake(captured, out int triangles);
        return new BareLoop(chunks, triangles, renderer.LastCamera);
    }

    /// <summary>One bare frame, timed from start to the end of the swap (milliseconds).</summary>
    public double Frame()
    {
        watch.Restart();
        RL.BeginDrawing();
        RL.ClearBackground(new Color(250, 214, 158, 255));
        Rlgl.DrawRenderBatchActive();
        var p = Rlgl.GetMatrixProjection();
        var mv = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.View));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < chunks.Count; i++) RL.DrawMesh(chunks[i], material, Matrix4x4.Identity);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(p);
        Rlgl.SetMatrixModelView(mv);
        RL.EndDrawing();
        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose()
    {
        foreach (var c in chunks) RL.UnloadMesh(c);
        chunks.Clear();
    }

    private static unsafe List<RMesh> Bake(List<(EngineMesh mesh, Matrix4x4 world)> items, out int triangles)
    {
        var chunks = new List<RMesh>();
        var pos = new List<Vector3>(); var col = new List<uint>(); var idx = new List<ushort>();
        triangles = 0;
        void Flush()
        {
            if (idx.Count == 0) return;
            var r = new RMesh { VertexCount = pos.Count, TriangleCount = idx.Count / 3 };
            r.Vertices = RL.New<float>((uint)(pos.Count * 3));
            r.Colors = RL.New<byte>((uint)(pos.Count * 4));
            r.Indices = RL.New<ushort>((uint)idx.Count);
            for (int i = 0; i < pos.Count; i++)
            {
                r.Vertices[i * 3] = pos[i].X; r.Vertices[i * 3 + 1] = pos[i].Y; r.Vertices[i * 3 + 2] = pos[i].Z;
                *(uint*)(r.Colors + i * 4) = col[i];
            }
            for (int i = 0; i < idx.Count; i++) r.Indices[i] = idx[i];
            RL.UploadMesh(ref r, false);
            chunks.Add(r);
            pos.Clear(); col.Clear(); idx.Clear();
        }
        foreach (var (mesh, world) in items)
        {
            if (mesh.VertexCount > ushort.MaxValue) continue;
            if (pos.Count + mesh.VertexCount > ushort.MaxValue) Flush();
            int baseIndex = pos.Count;
            for (int v = 0; v < mesh.VertexCount; v++)
            {
                var c = mesh.Colors[v];
                pos.Add(Vector3.Transform(mesh.Positions[v], world));
                col.Add((uint)(GpuMesh.ToByte(c.R) | GpuMesh.ToByte(c.G) << 8 | GpuMesh.ToByte(c.B) << 16 | 255 << 24));
            }
            for (int i = 0; i < mesh.Indices.Length; i++) idx.Add((ushort)(baseIndex + mesh.Indices[i]));
            triangles += mesh.TriangleCount;
        }
        Flush();
        return chunks;
    }
}
