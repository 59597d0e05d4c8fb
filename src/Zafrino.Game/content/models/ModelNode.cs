using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// One named node of a model being built: a bone (or the root) that becomes an object of its own.
/// The shapes drawn on it are rigid parts that move with it; they are given in the node's space and
/// merged into one mesh per material. <see cref="At"/> gives a view of the same node with a local
/// offset, for drawing the same detail in several places.
/// </summary>
public sealed class ModelNode
{
    private readonly Matrix4x4 frame;
    internal readonly NodeData data;

    internal sealed class NodeData
    {
        public string Name = "";
        public int Index;
        public int Parent = -1;
        public Vector3 Position;
        public Quaternion Rotation = Quaternion.Identity;
        public Vector3 Scale = Vector3.One;
        public string? Tag;
        public bool Active = true;
        public readonly List<(Material material, MeshBuilder mesh)> Parts = new();

        public MeshBuilder PartFor(Material m)
        {
            foreach (var (material, mesh) in Parts) if (material == m) return mesh;
            var b = new MeshBuilder();
            Parts.Add((m, b));
            return b;
        }
    }

    internal ModelNode(NodeData data) : this(data, Matrix4x4.Identity) { }

    private ModelNode(NodeData data, Matrix4x4 frame)
    {
        this.data = data;
        this.frame = frame;
    }

    /// <summary>The same node, drawing at an offset (position, then Euler angles in degrees).</summary>
    public ModelNode At(Vector3 position, Vector3 euler = default, float scale = 1f)
        => new(data, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(euler)) * Matrix4x4.CreateTranslation(position) * frame);

    /// <summary>The same node, drawing mirrored across its x = 0 plane (for left/right pairs).</summary>
    public ModelNode MirroredX() => new(data, Matrix4x4.CreateScale(-1, 1, 1) * frame);

    public ModelNode Tagged(string tag) { data.Tag = tag; return this; }

    public ModelNode Inactive() { data.Active = false; return this; }

    /// <summary>Sets the node's rest scale (a part that clips grow into view starts tiny).</summary>
    public ModelNode Scaled(Vector3 scale) { data.Scale = scale; return this; }

    private Matrix4x4 Pose(Vector3 center, Vector3 euler)
        => Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(euler)) * Matrix4x4.CreateTranslation(center) * frame;

    private MeshBuilder Part(Material? m) => data.PartFor(m ?? ModelMaterials.Opaco);

    public ModelNode Box(Vector3 center, Vector3 size, Color color, Vector3 euler = default, Material? material = null)
    {
        Part(material).Box(size, color, Pose(center, euler));
        return this;
    }

    public ModelNode RoundedBox(Vector3 center, Vector3 size, float bevel, Color color, Vector3 euler = default, Material? material = null)
    {
        Part(material).RoundedBox(size, bevel, color, Pose(center, euler));
        return this;
    }

    public ModelNode Sphere(Vector3 center, Vector3 radii, Color color, int segments = 12, int rings = 8, Vector3 euler = default, Material? material = null)
    {
        Part(material).Sphere(radii, segments, rings, color, Pose(center, euler));
        return this;
    }

    public ModelNode Sphere(Vector3 center, float radius, Color color, int segments = 12, int rings = 8, Material? material = null)
        => Sphere(center, new Vector3(radius), color, segments, rings, default, material);

    /// <summary>The upper part of an ellipsoid (rings 0 … <paramref name="toRing"/> of <paramref name="rings"/>).</summary>
    public ModelNode Dome(Vector3 center, Vector3 radii, Color color, int segments, int rings, int toRing, Vector3 euler = default, Material? material = null)
    {
        Part(material).Sphere(radii, segments, rings, color, Pose(center, euler), 0, toRing);
        return this;
    }

    /// <summary>A frustum from <paramref name="from"/> (radius <paramref name="r0"/>) to <paramref name="to"/> (radius <paramref name="r1"/>).</summary>
    public ModelNode Cylinder(Vector3 from, Vector3 to, float r0, float r1, Color color, int sides = 10, Material? material = null, float twist = 0f)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-5f) return this;
        var pose = Matrix4x4.CreateRotationY(twist * Mathf.Deg2Rad) * Matrix4x4.CreateFromQuaternion(FromUp(d / len)) * Matrix4x4.CreateTranslation(from) * frame;
        Part(material).Cylinder(r0, r1, len, sides, color, pose);
        return this;
    }

    public ModelNode Cylinder(Vector3 from, Vector3 to, float radius, Color color, int sides = 10, Material? material = null)
        => Cylinder(from, to, radius, radius, color, sides, material);

    public ModelNode Cone(Vector3 baseCenter, Vector3 tip, float radius, Color color, int sides = 10, Material? material = null)
        => Cylinder(baseCenter, tip, radius, 0f, color, sides, material);

    /// <summary>A capsule whose round ends touch <paramref name="from"/> and <paramref name="to"/>.</summary>
    public ModelNode Capsule(Vector3 from, Vector3 to, float radius, Color color, int segments = 10, Material? material = null)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-5f) return Sphere(from, radius, color, segments, Math.Max(4, segments / 2 * 2), material);
        var pose = Matrix4x4.CreateFromQuaternion(FromUp(d / len)) * Matrix4x4.CreateTranslation(from) * frame;
        Part(material).Capsule(radius, len, segments, color, pose);
        return this;
    }

    /// <summary>An outline in the xy plane extruded along z by <paramref name="depth"/>, placed at <paramref name="center"/>.</summary>
    public ModelNode Extrude(ReadOnlySpan<Vector2> outline, float depth, Vector3 center, Color color, Vector3 euler = default, Material? material = null)
    {
        Part(material).Extrude(outline, depth, color, Pose(center, euler));
        return this;
    }

    /// <summary>Draws straight into the node's mesh for <paramref name="material"/>, with the node's frame as the pose (surfaces made point by point).</summary>
    public ModelNode Malha(Action<MeshBuilder, Matrix4x4> desenhar, Material? material = null)
    {
        desenhar(Part(material), frame);
        return this;
    }

    /// <summary>The rotation that turns +y onto <paramref name="dir"/>.</summary>
    internal static Quaternion FromUp(Vector3 dir)
    {
        var up = Vector3.UnitY;
        float dot = Vector3.Dot(up, dir);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(up, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
