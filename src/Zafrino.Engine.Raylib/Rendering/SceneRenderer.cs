using System.Numerics;
using Raylib_cs;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using EngineCamera = Zafrino.Engine.Rendering.Camera;
using EngineColor = Zafrino.Engine.Mathematics.Color;
using EngineMaterial = Zafrino.Engine.Rendering.Material;
using EngineMesh = Zafrino.Engine.Rendering.Mesh;
using RColor = Raylib_cs.Color;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>
/// Draws the world from <see cref="EngineCamera.Main"/>: opaque meshes grouped by mesh and material
/// (one instanced call per group, the groups nearest first, without blending unless something in
/// the group is see-through), the blob shadows, the transparent meshes far to near, then the
/// particles, trails and 3D text.
/// </summary>
internal sealed class SceneRenderer
{
    internal sealed class Batch
    {
        public EngineMesh Mesh = null!;
        public EngineMaterial Material = null!;
        public Matrix4x4[] Transforms = new Matrix4x4[8];
        public int Count;
        public int IdleFrames;
        /// <summary>Squared distance from the camera to the nearest instance's centre this frame (opaque groups draw nearest first).</summary>
        public float Nearest;
        /// <summary>A sky or backdrop layer: drawn after the rest, nearest layer first.</summary>
        public bool Far;

        public void Add(in Matrix4x4 m)
        {
            if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
            Transforms[Count++] = m;
        }
    }

    private readonly LitShader[] shaders = new LitShader[4]; // [textured * 2 + instanced]
    private readonly Texture2D whiteTexture;
    private readonly Dictionary<(EngineMesh, EngineMaterial), Batch> batches = new();
    private readonly List<Batch> frameBatches = new(256);
    private readonly List<Batch> farBatches = new(8);
    private readonly FarLayerCache farLayers = new();
    private bool blending = true;
    /// <summary>How deep into the view the frame's other meshes may reach, and where its sky and backdrop layers begin.</summary>
    private float nearReach, farDepth;
    private SceneLook look;
    private EngineColor background;
    private readonly List<(EngineMesh, EngineMaterial)> staleKeys = new();
    private MeshRenderer[] transparent = new MeshRenderer[64];
    private float[] transparentKeys = new float[64];
    private int transparentCount;
    private readonly Matrix4x4[] single = new Matrix4x4[1];
    private readonly BlobShadows shadows;
    private readonly EffectsPass effects;
    private Light? light;
    private int lightSearchFrame = -1000;
    private int frame;

    public SceneRenderer()
    {
        for (int i = 0; i < shaders.Length; i++) shaders[i] = new LitShader(textured: i >= 2, instanced: (i & 1) == 1);
        unsafe { whiteTexture = shaders[0].Material.Maps[(int)MaterialMapIndex.Albedo].Texture; }
        shadows = new BlobShadows();
        effects = new EffectsPass();
    }

    public bool ShaderReady
    {
        get
        {
            foreach (var s in shaders) if (!s.IsValid) return false;
            return true;
        }
    }

    /// <summary>How a captured mesh was drawn.</summary>
    internal enum CapturedAs { Opaque, FarLayer, Translucent }

    /// <summary>Every mesh the frame draws, in the order it draws them and how, for the bare comparison loop of the benchmark.</summary>
    internal Action<EngineMesh, Matrix4x4, CapturedAs>? Capture { get; set; }

    /// <summary>Whether the last frame drew the sky and backdrop layers from their picture.</summary>
    internal bool FarLayersCopied => farLayers.LastFrameCopied;

    internal CameraMatrices LastCamera { get; private set; }
    internal bool HasCamera { get; private set; }

    public EngineColor BackgroundFor(EngineCamera? cam) => cam?.Background ?? new EngineColor(0.45f, 0.62f, 0.85f);

    /// <summary>Where bodies and the camera are drawn between fixed steps (the world's; null draws poses as they stand).</summary>
    internal DrawnPoses? Poses { get; set; }

    public void Draw(EngineCamera? cam, int width, int height)
    {
        FrameCounters.Reset();
        frame++;
        HasCamera = cam is not null;
        if (cam is null || width <= 0 || height <= 0) return;
        Poses?.Prepare();
        effects.Poses = Poses;
        var cm = CameraMatrices.For(cam, width / (float)height, Poses);
        LastCamera = cm;
        background = BackgroundFor(cam);

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(cm.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cm.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();

        SetSceneUniforms(cm);
        Collect(cm);
        DrawOpaque(cm, width, height);
        shadows.Draw(this);
        DrawTransparent();
        effects.Draw(cm);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        PruneBatches();
    }

    private void SetSceneUniforms(in CameraMatrices cm)
    {
        if (light is null || !light || !light.GameObject.ActiveInHierarchy || frame - lightSearchFrame > 120)
        {
            light = EngineObject.FindObjectOfType<Light>();
            lightSearchFrame = frame;
        }
        var sunDir = new Vector3(0.3f, -0.8f, 0.5f);
        var sunColor = EngineColor.Black;
        if (light is not null && light.Enabled && light.GameObject.ActiveInHierarchy)
        {
            sunDir = light.Transform.Forward;
            sunColor = light.Color * light.Intensity;
        }
        sunDir = Vector3.Normalize(sunDir);
        EngineColor? fog = RenderSettings.Fog ? RenderSettings.FogColor : null;
        look = new SceneLook(RenderSettings.AmbientSky, RenderSettings.AmbientGround, sunDir, sunColor, fog ?? EngineColor.Clear, fog is not null, RenderSettings.FogDensity);
        for (int i = 0; i < shaders.Length; i++)
            shaders[i].SetScene(RenderSettings.AmbientSky, RenderSettings.AmbientGround, sunDir, sunColor, cm.Position, cm.Forward, fog, RenderSettings.FogDensity);
    }

    private void Collect(in CameraMatrices cm)
    {
        frameBatches.Clear();
        transparentCount = 0;
        nearReach = 0;
        farDepth = float.MaxValue;
        var list = RenderRegistry.MeshRenderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            var mesh = r.Mesh;
            var mat = r.SharedMaterial;
            if (!r.Visible || mesh is null || mesh.TriangleCount == 0 || !r.GameObject.ActiveInHierarchy) continue;
            var t = r.Transform;
            var world = Poses is { } poses ? poses.WorldOf(t) : t.LocalToWorld;
            var b = mesh.LocalBounds;
            var center = Vector3.Transform(b.Center, world);
            var s = t.LossyScale;
            float radius = b.Extents.Length() * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            if (!cm.SeesSphere(center, radius)) continue;
            mat ??= DefaultMaterial;
            bool far = radius > FarLayerRadius;
            if (far && !mat.Transparent) farDepth = MathF.Min(farDepth, NearestDepth(b, world, cm));
            else nearReach = MathF.Max(nearReach, Vector3.Dot(center - cm.Position, cm.Forward) + radius);
            if (r.CastsBlobShadow) shadows.Add(r, world);
            if (mat.Transparent)
            {
                if (transparentCount == transparent.Length)
                {
                    Array.Resize(ref transparent, transparentCount * 2);
                    Array.Resize(ref transparentKeys, transparentCount * 2);
                }
                transparent[transparentCount] = r;
                transparentKeys[transparentCount] = -Vector3.DistanceSquared(center, cm.Position);
                transparentCount++;
                continue;
            }
            var key = (mesh, mat);
            if (!batches.TryGetValue(key, out var batch))
            {
                batch = new Batch { Mesh = mesh, Material = mat };
                batches[key] = batch;
            }
            // by the centre's distance; what wraps the view (sky, far backdrops) goes last, behind all
            float d = Vector3.DistanceSquared(center, cm.Position);
            if (batch.Count == 0) { frameBatches.Add(batch); batch.Nearest = d; batch.Far = far; }
            else
            {
                if (d < batch.Nearest) batch.Nearest = d;
                batch.Far &= far;
            }
            batch.Add(Matrix4x4.Transpose(world));
        }
    }

    /// <summary>The nearest view depth of a mesh's box.</summary>
    private static float NearestDepth(in Zafrino.Engine.Physics.Bounds b, in Matrix4x4 world, in CameraMatrices cm)
    {
        float nearest = float.MaxValue;
        var min = b.Min; var max = b.Max;
        for (int k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? min.X : max.X, (k & 2) == 0 ? min.Y : max.Y, (k & 4) == 0 ? min.Z : max.Z);
            nearest = MathF.Min(nearest, Vector3.Dot(Vector3.Transform(corner, world) - cm.Position, cm.Forward));
        }
        return nearest;
    }

    internal static readonly EngineMaterial DefaultMaterial = new() { Name = "default" };

    /// <summary>Meshes bigger than this are sky and backdrop layers: drawn after everything they lie behind.</summary>
    private const float FarLayerRadius = 150f;

    private static readonly Comparison<Batch> NearestFirst = (a, b) => a.Far != b.Far ? (a.Far ? 1 : -1) : a.Nearest.CompareTo(b.Nearest);

    /// <summary>The lighting and fog the frame is drawn with.</summary>
    internal readonly record struct SceneLook(EngineColor Sky, EngineColor Ground, Vector3 SunDirection, EngineColor Sun, EngineColor Fog, bool Fogged, float FogDensity);

    private void DrawOpaque(in CameraMatrices cm, int width, int height)
    {
        // front to back: the depth test then spares the pixels behind (llvmpipe shades every pixel it keeps)
        frameBatches.Sort(NearestFirst);
        if (Capture is { } capture)
        {
            // in the order drawn, the sky and backdrop layers too when they come from their picture
            for (int i = 0; i < frameBatches.Count; i++)
            {
                var b = frameBatches[i];
                var how = b.Far ? CapturedAs.FarLayer : CapturedAs.Opaque;
                for (int k = 0; k < b.Count; k++) capture(b.Mesh, Matrix4x4.Transpose(b.Transforms[k]), how);
            }
        }
        // Blending an opaque pixel gives the pixel itself, but a software renderer still reads and
        // mixes the one below; it stays on only for a group with something see-through in it.
        Rlgl.DisableColorBlend();
        blending = false;
        farBatches.Clear();
        for (int i = 0; i < frameBatches.Count; i++)
        {
            var b = frameBatches[i];
            if (b.Far) farBatches.Add(b);
            else DrawOpaqueGroup(b);
        }
        // a multisampled window would show the picture's edges unsmoothed; a GPU that multisamples draws the layers in no time anyway
        farLayers.Draw(this, farBatches, cm, width, height, background, look, behindAll: nearReach < farDepth && Smoothing?.Mode != EdgeSmoothing.Kind.Multisample);
        for (int i = 0; i < frameBatches.Count; i++)
        {
            frameBatches[i].Count = 0;
            frameBatches[i].IdleFrames = 0;
        }
        SetBlending(true);
    }

    internal void DrawOpaqueGroup(Batch b)
    {
        SetBlending(SeeThrough(b.Mesh, b.Material));
        DrawInstances(b.Mesh, b.Material, b.Transforms, b.Count);
    }

    internal void SetBlending(bool on)
    {
        if (on == blending) return;
        if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
        blending = on;
    }

    /// <summary>Frees what the renderer holds on the GPU beyond meshes and textures (at window close).</summary>
    internal void Unload() => farLayers.Unload();

    /// <summary>The window's edge smoothing: a pass draws the scene into its own picture, which the far layers' picture must hand back to.</summary>
    internal EdgeSmoothing? Smoothing { get; set; }

    /// <summary>Whether any pixel of an opaque group could come out less than fully opaque.</summary>
    private static bool SeeThrough(EngineMesh mesh, EngineMaterial mat)
    {
        if (mat.Color.A < 1f || GpuMesh.For(mesh).Translucent) return true;
        return mat.Texture is { } tex && !TextureOpacity.IsOpaque(tex);
    }

    private void DrawTransparent()
    {
        if (transparentCount == 0) return;
        Array.Sort(transparentKeys, transparent, 0, transparentCount);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparentCount; i++)
        {
            var r = transparent[i];
            var world = Poses is { } poses ? poses.WorldOf(r.Transform) : r.Transform.LocalToWorld;
            single[0] = Matrix4x4.Transpose(world);
            DrawInstances(r.Mesh!, r.SharedMaterial ?? DefaultMaterial, single, 1);
            Capture?.Invoke(r.Mesh!, world, CapturedAs.Translucent);
            transparent[i] = null!;
        }
        Rlgl.EnableDepthMask();
    }

    internal unsafe void DrawInstances(EngineMesh mesh, EngineMaterial mat, Matrix4x4[] transforms, int count)
    {
        var gpu = GpuMesh.For(mesh);
        if (gpu.Empty || count == 0) return;
        var shader = shaders[(mat.Texture is null ? 0 : 2) + (count > 1 ? 1 : 0)];
        var map = &shader.Material.Maps[(int)MaterialMapIndex.Albedo];
        var c = mat.Color;
        map->Color = new RColor(GpuMesh.ToByte(c.R), GpuMesh.ToByte(c.G), GpuMesh.ToByte(c.B), GpuMesh.ToByte(c.A));
        map->Texture = mat.Texture is { } tex ? TextureCache.Get(tex) : whiteTexture;
        shader.SetMaterial(mat.TextureOffset, mat.TextureScale, mat.Unlit, mat.Emission);
        // Both calls take transforms in raylib's (transposed) layout, as the batches hold them.
        if (count > 1) RL.DrawMeshInstanced(gpu.Mesh, shader.Material, transforms, count);
        else RL.DrawMesh(gpu.Mesh, shader.Material, transforms[0]);
        FrameCounters.DrawCalls++;
        FrameCounters.Instances += count;
        FrameCounters.Triangles += gpu.Triangles * count;
    }

    /// <summary>Drops the groups that have not been drawn for a while (objects of a scene that is gone).</summary>
    private void PruneBatches()
    {
        if (frame % 300 != 0) return;
        staleKeys.Clear();
        foreach (var kv in batches)
            if (++kv.Value.IdleFrames > 1) staleKeys.Add(kv.Key);
        foreach (var k in staleKeys) batches.Remove(k);
    }
}
