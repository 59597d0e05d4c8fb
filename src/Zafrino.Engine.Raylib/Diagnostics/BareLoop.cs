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
/// The benchmark's yardstick: the triangles of the last frame, baked into world space and merged into
/// as few meshes as raylib allows, drawn by a plain raylib loop with its default shader and the same camera.
/// </summary>
internal static class BareLoop
{
    public readonly record struct Result(int Triangles, int DrawCalls, double MedianMs);

    public static unsafe Result? Measure(SceneRenderer renderer, int frames)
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
        var cm = renderer.LastCamera;

        var chunks = Bake(captured, out int triangles);
        var material = RL.LoadMaterialDefault();
        var times = new FrameTimes();
        var sw = new Stopwatch();
        for (int f = 0; f < frames + 10; f++)
        {
            sw.Restart();
            RL.BeginDrawing();
            RL.ClearBackground(new Color(115, 158, 217, 255));
            Rlgl.DrawRenderBatchActive();
            var p = Rlgl.GetMatrixProjection();
            var mv = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(cm.Projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cm.View));
            Rlgl.EnableDepthTest();
            Rlgl.DisableBackfaceCulling();
            foreach (var c in chunks) RL.DrawMesh(c, material, Matrix4x4.Identity);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(p);
            Rlgl.SetMatrixModelView(mv);
            RL.EndDrawing();
            if (f >= 10) times.Add(sw.Elapsed.TotalMilliseconds);
        }
        foreach (var c in chunks) RL.UnloadMesh(c);
        return new Result(triangles, chunks.Count, times.Median);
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
