using System.Numerics;
using EngineColor = Zafrino.Engine.Mathematics.Color;
using EngineMaterial = Zafrino.Engine.Rendering.Material;
using EngineMesh = Zafrino.Engine.Rendering.Mesh;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>
/// What the sky and backdrop layers of a frame look like on screen: the layers, their materials and
/// textures, their transforms against the camera, the view and the lighting. Told each frame's
/// layers, it says whether they look exactly as in the frame before.
/// </summary>
internal sealed class FarLayerLook
{
    /// <summary>What makes one layer look as it does, against the camera.</summary>
    private struct Layer
    {
        public EngineMesh Mesh;
        public int MeshVersion;
        public EngineMaterial Material;
        public EngineColor Color;
        public EngineColor Emission;
        public Vector4 TextureTransform;
        public int TextureVersion;
        public bool Unlit;
        public int Count;
        /// <summary>The first instance's transform (raylib's layout) with the camera's position taken off.</summary>
        public Matrix4x4 FromCamera;
        /// <summary>The other instances', summed the same way: instances of one group all move together or not at all.</summary>
        public Matrix4x4 OthersFromCamera;
    }

    /// <summary>Everything around the layers that their pixels depend on.</summary>
    private readonly record struct View(Quaternion Rotation, Matrix4x4 Projection, int Width, int Height, EngineColor Background, SceneRenderer.SceneLook Look);

    private Layer[] last = new Layer[8];
    private Layer[] now = new Layer[8];
    private int lastCount = -1, nowCount;
    private View lastView;

    /// <summary>Records this frame's layers (opaque groups, in drawing order); true when they look as they did the frame before.</summary>
    public bool Unchanged(List<SceneRenderer.Batch> groups, in CameraMatrices cm, int width, int height, EngineColor background, in SceneRenderer.SceneLook scene)
    {
        nowCount = 0;
        if (now.Length < groups.Count) { Array.Resize(ref now, groups.Count * 2); Array.Resize(ref last, groups.Count * 2); }
        for (int i = 0; i < groups.Count; i++) now[nowCount++] = Describe(groups[i], cm.Position);
        var view = new View(cm.Rotation, cm.Projection, width, height, background, scene);
        bool same = groups.Count > 0 && nowCount == lastCount && view == lastView && Same(now, last, nowCount);
        (last, now) = (now, last);
        lastCount = nowCount;
        lastView = view;
        return same;
    }

    private static Layer Describe(SceneRenderer.Batch g, Vector3 camera)
    {
        var mat = g.Material;
        var l = new Layer
        {
            Mesh = g.Mesh,
            MeshVersion = g.Mesh.Version,
            Material = mat,
            Color = mat.Color,
            Emission = mat.Emission,
            TextureTransform = new Vector4(mat.TextureOffset.X, mat.TextureOffset.Y, mat.TextureScale.X, mat.TextureScale.Y),
            TextureVersion = mat.Texture?.Version ?? int.MinValue,
            Unlit = mat.Unlit,
            Count = g.Count,
        };
        l.FromCamera = FromCamera(g.Transforms[0], camera);
        for (int i = 1; i < g.Count; i++) l.OthersFromCamera += FromCamera(g.Transforms[i], camera);
        return l;
    }

    /// <summary>The batches hold transposed matrices: the translation is the fourth column.</summary>
    private static Matrix4x4 FromCamera(in Matrix4x4 t, Vector3 camera)
    {
        var m = t;
        m.M14 -= camera.X; m.M24 -= camera.Y; m.M34 -= camera.Z;
        return m;
    }

    private static bool Same(Layer[] a, Layer[] b, int count)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var x = ref a[i];
            ref readonly var y = ref b[i];
            if (x.Mesh != y.Mesh || x.MeshVersion != y.MeshVersion || x.Material != y.Material || x.Count != y.Count
                || x.Color != y.Color || x.Emission != y.Emission || x.TextureTransform != y.TextureTransform
                || x.TextureVersion != y.TextureVersion || x.Unlit != y.Unlit
                || x.FromCamera != y.FromCamera || x.OthersFromCamera != y.OthersFromCamera) return false;
        }
        return true;
    }
}
