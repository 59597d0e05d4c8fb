using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using EngineColor = Zafrino.Engine.Mathematics.Color;
using EngineMaterial = Zafrino.Engine.Rendering.Material;
using EngineMesh = Zafrino.Engine.Rendering.Mesh;
using Texture = Zafrino.Engine.Rendering.Texture;
using PhysicsQuery = Zafrino.Engine.Physics.Physics;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>
/// Soft dark discs on the ground under the renderers that ask for one: in a side view they tell how
/// high something is. The ground is found with a ray straight down; the disc shrinks and fades with height.
/// </summary>
internal sealed class BlobShadows
{
    public const float MaxHeight = 12f;

    private readonly EngineMesh quad;
    private readonly EngineMaterial material;
    private Matrix4x4[] transforms = new Matrix4x4[64];
    private int count;

    public BlobShadows()
    {
        quad = new EngineMesh { Name = "blob shadow" };
        var n = Vector3.UnitY;
        var c = EngineColor.White;
        quad.Set(
            new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(-0.5f, 0, 0.5f) },
            new[] { n, n, n, n }, new[] { c, c, c, c }, new[] { 0, 1, 2, 0, 2, 3 },
            new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) });
        var tex = new Texture(64, 64, "blob shadow") { Smooth = true };
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                float dx = (x + 0.5f) / 32f - 1f, dy = (y + 0.5f) / 32f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1f - d, 0f, 1f);
                tex.SetPixel(x, y, new EngineColor(1, 1, 1, a * a * (3 - 2 * a)));
            }
        tex.MarkChanged();
        material = new EngineMaterial { Name = "blob shadow", Color = new EngineColor(0.08f, 0.05f, 0.1f, 0.55f), Texture = tex, Unlit = true, Transparent = true };
    }

    public void Add(MeshRenderer r, in Matrix4x4 world)
    {
        var b = r.Mesh!.LocalBounds;
        // World-space box of the mesh from its eight corners is overkill for a shadow: the centre and the scaled size do.
        var center = Vector3.Transform(b.Center, world);
        var s = r.Transform.LossyScale;
        var size = new Vector3(MathF.Abs(b.Size.X * s.X), MathF.Abs(b.Size.Y * s.Y), MathF.Abs(b.Size.Z * s.Z));
        float bottom = center.Y - size.Y * 0.5f;
        if (!FindGround(r.Transform, new Vector3(center.X, bottom + 0.3f, center.Z), out var ground)) return;
        float height = MathF.Max(0f, bottom - ground.Y);
        if (height > MaxHeight) return;
        float k = 1f / (1f + height * 0.35f);
        float w = MathF.Max(0.4f, size.X * 1.5f) * k;
        float d = MathF.Max(0.4f, size.Z * 1.3f) * k;
        if (count == transforms.Length) Array.Resize(ref transforms, count * 2);
        var m = Matrix4x4.CreateScale(w, 1, d) * Matrix4x4.CreateTranslation(ground + new Vector3(0, 0.02f + count * 0.0005f, 0));
        transforms[count++] = Matrix4x4.Transpose(m);
    }

    /// <summary>The first surface below that is not the object itself (its own collider, or one on an object it hangs from).</summary>
    private static bool FindGround(Transform self, Vector3 origin, out Vector3 point)
    {
        point = default;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (!PhysicsQuery.Raycast(origin, -Vector3.UnitY, out var hit, MaxHeight + 1f)) return false;
            if (IsSelfOrAncestor(hit.Collider.Transform, self))
            {
                origin = hit.Point - new Vector3(0, 0.01f, 0);
                continue;
            }
            point = hit.Point;
            return true;
        }
        return false;
    }

    private static bool IsSelfOrAncestor(Transform candidate, Transform self)
    {
        for (var t = self; t is not null; t = t.Parent)
            if (t == candidate) return true;
        return false;
    }

    public void Draw(SceneRenderer renderer)
    {
        if (count == 0) return;
        Raylib_cs.Rlgl.DisableDepthMask();
        renderer.DrawInstances(quad, material, transforms, count);
        if (renderer.Capture is { } capture)
            for (int i = 0; i < count; i++) capture(quad, Matrix4x4.Transpose(transforms[i]), SceneRenderer.CapturedAs.Translucent);
        Raylib_cs.Rlgl.EnableDepthMask();
        count = 0;
    }
}
