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
/// (default shader, no lighting, no effects) with the same camera, the way the game draws them:
/// opaque meshes front to back with blending off, the sky and backdrop layers copied from a picture
/// drawn once when the game's frame copied its own (in full when it drew them in full), then the
/// see-through meshes and the blob shadows blended, without writing depth. The host interleaves
/// these frames with its own so that both figures see the same machine load.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private readonly List<RMesh> opaque, far, translucent;
    private static Material? sharedMaterial;
    private readonly Material material;
    private readonly CameraMatrices camera;
    private readonly Stopwatch watch = new();
    /// <summary>The layers' picture, when the game's frame drew them from its own.</summary>
    private RenderTexture2D picture;
    private bool hasPicture;
    private readonly PictureQuad quad = new();
    /// <summary>The window's edge smoothing, which the bare frame pays for as the game's does.</summary>
    private EdgeSmoothing? smoothing;

    public int Triangles { get; }
    public int DrawCalls => opaque.Count + translucent.Count + (hasPicture ? 1 : far.Count);

    private BareLoop(List<RMesh> opaque, List<RMesh> far, List<RMesh> translucent, int triangles, CameraMatrices camera)
    {
        this.opaque = opaque;
        this.far = far;
        this.translucent = translucent;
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
        var captured = new List<(EngineMesh mesh, Matrix4x4 world, SceneRenderer.CapturedAs how)>();
        renderer.Capture = (m, w, how) => captured.Add((m, w, how));
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        renderer.Draw(cam, RL.GetScreenWidth(), RL.GetScreenHeight());
        RL.EndDrawing();
        renderer.Capture = null;
        int triangles = 0;
        var opaque = Bake(captured, SceneRenderer.CapturedAs.Opaque, ref triangles);
        var far = Bake(captured, SceneRenderer.CapturedAs.FarLayer, ref triangles);
        var translucent = Bake(captured, SceneRenderer.CapturedAs.Translucent, ref triangles);
        var bare = new BareLoop(opaque, far, translucent, triangles, renderer.LastCamera) { smoothing = renderer.Smoothing };
        if (renderer.FarLayersCopied && far.Count > 0) bare.PaintPicture(RL.GetScreenWidth(), RL.GetScreenHeight());
        return bare;
    }

    /// <summary>One bare frame, timed from start to the end of the swap (milliseconds).</summary>
    public double Frame()
    {
        watch.Restart();
        RL.BeginDrawing();
        RL.ClearBackground(Background);
        smoothing?.Begin(RL.GetScreenWidth(), RL.GetScreenHeight(), Background);
        Rlgl.DrawRenderBatchActive();
        var p = Rlgl.GetMatrixProjection();
        var mv = Rlgl.GetMatrixModelview();
        SetCamera();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        DrawAll(opaque);
        if (hasPicture) quad.Draw(picture.Texture);
        else DrawAll(far);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawAll(translucent);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(p);
        Rlgl.SetMatrixModelView(mv);
        smoothing?.End();
        RL.EndDrawing();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static readonly Color Background = new(250, 214, 158, 255);

    private void SetCamera()
    {
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.View));
    }

    private void DrawAll(List<RMesh> chunks)
    {
        for (int i = 0; i < chunks.Count; i++) RL.DrawMesh(chunks[i], material, Matrix4x4.Identity);
    }

    /// <summary>Draws the layers once into a picture of the window's size, as the game keeps its own.</summary>
    private void PaintPicture(int width, int height)
    {
        picture = RL.LoadRenderTexture(width, height);
        if (picture.Id == 0) return;
        hasPicture = true;
        RL.SetTextureFilter(picture.Texture, TextureFilter.Point);
        RL.BeginTextureMode(picture);
        Rlgl.ClearColor(Background.R, Background.G, Background.B, 255);
        Rlgl.ClearScreenBuffers();
        SetCamera();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        DrawAll(far);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        RL.EndTextureMode();
    }

    public void Dispose()
    {
        foreach (var list in new[] { opaque, far, translucent })
        {
            foreach (var c in list) RL.UnloadMesh(c);
            list.Clear();
        }
        if (hasPicture) RL.UnloadRenderTexture(picture);
        hasPicture = false;
        quad.Unload();
    }

    private static unsafe List<RMesh> Bake(List<(EngineMesh mesh, Matrix4x4 world, SceneRenderer.CapturedAs how)> items, SceneRenderer.CapturedAs kind, ref int triangles)
    {
        var chunks = new List<RMesh>();
        var pos = new List<Vector3>(); var col = new List<uint>(); var idx = new List<ushort>();
        // see-through meshes keep a part of what lies behind, as the game's do
        uint alpha = kind == SceneRenderer.CapturedAs.Translucent ? 140u : 255u;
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
        foreach (var (mesh, world, how) in items)
        {
            if (how != kind || mesh.VertexCount > ushort.MaxValue) continue;
            if (pos.Count + mesh.VertexCount > ushort.MaxValue) Flush();
            int baseIndex = pos.Count;
            bool colours = mesh.Colors.Length == mesh.VertexCount;
            for (int v = 0; v < mesh.VertexCount; v++)
            {
                var c = colours ? mesh.Colors[v] : Zafrino.Engine.Mathematics.Color.White;
                pos.Add(Vector3.Transform(mesh.Positions[v], world));
                col.Add((uint)(GpuMesh.ToByte(c.R) | GpuMesh.ToByte(c.G) << 8 | GpuMesh.ToByte(c.B) << 16) | alpha << 24);
            }
            for (int i = 0; i < mesh.Indices.Length; i++) idx.Add((ushort)(baseIndex + mesh.Indices[i]));
            triangles += mesh.TriangleCount;
        }
        Flush();
        return chunks;
    }
}
