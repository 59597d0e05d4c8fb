using System.Numerics;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. World values are cached and
/// recomputed lazily when the transform or one of its ancestors changed.
/// </summary>
public sealed class Transform
{
    private Transform? parent;
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localEuler;
    private bool eulerValid = true;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty = true;
    /// <summary>Set while the window draws this transform between fixed steps.</summary>
    internal Rendering.DrawnPoses.Entry? drawn;
    /// <summary>Set while an animator still owes this bone its pose (headless): touching the bone writes it first.</summary>
    internal Animation.Animator? poseOwner;

    /// <summary>
    /// Bumped when this transform or an ancestor changes after its pose was last read (on every change
    /// where a collider is on it or under it); physics uses it to skip work.
    /// </summary>
    public int Version { get; private set; }

    internal Transform(GameObject go) { GameObject = go; }

    public GameObject GameObject { get; }
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get { var t = this; while (t.parent is not null) t = t.parent; return t; }
    }

    public Vector3 LocalPosition
    {
        get { poseOwner?.SettlePose(); return localPosition; }
        set { poseOwner?.SettlePose(); localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get { poseOwner?.SettlePose(); return localRotation; }
        set { poseOwner?.SettlePose(); localRotation = Quaternion.Normalize(value); eulerValid = false; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get
        {
            poseOwner?.SettlePose();
            if (!eulerValid) { localEuler = Euler.FromQuaternion(localRotation); eulerValid = true; }
            return localEuler;
        }
        set { poseOwner?.SettlePose(); localEuler = value; eulerValid = true; localRotation = Euler.ToQuaternion(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get { poseOwner?.SettlePose(); return localScale; }
        set { poseOwner?.SettlePose(); localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set
        {
            if (parent is null) LocalPosition = value;
            else
            {
                Matrix4x4.Invert(parent.LocalToWorld, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            if (parent is null) LocalRotation = value;
            else LocalRotation = Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => parent is null ? LocalEulerAngles : Euler.FromQuaternion(Rotation);
        set { if (parent is null) LocalEulerAngles = value; else Rotation = Euler.ToQuaternion(value); }
    }

    /// <summary>Product of the scales up the hierarchy (ignores shear).</summary>
    public Vector3 LossyScale => parent is null ? LocalScale : parent.LossyScale * LocalScale;

    public Matrix4x4 LocalToWorld { get { Refresh(); return localToWorld; } }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public void Translate(Vector3 delta, bool world = true)
    {
        if (world) Position += delta;
        else LocalPosition += Vector3.Transform(delta, LocalRotation);
    }

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = LocalRotation * Euler.ToQuaternion(eulerDegrees);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == this) throw new ArgumentException("an object cannot be its own parent");
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new ArgumentException("cannot parent an object under its own descendant");
        if (newParent == parent) return;

        Vector3 pos = default; Quaternion rot = default; Vector3 scale = default;
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }

        parent?.children.Remove(this);
        CountCollidersUp(parent, -collidersBelow);
        parent = newParent;
        parent?.children.Add(this);
        CountCollidersUp(parent, collidersBelow);

        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        GameObject.World.Physics.ParentChanged();
        GameObject.OnParentChanged();
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Finds a descendant by a path of child names separated by '/' ("Dummy001/coluna_0").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            if (segment.Length > 0)
            {
                Transform? next = null;
                for (int i = 0; i < current.children.Count; i++)
                {
                    var c = current.children[i];
                    if (!c.GameObject.destroyed && segment.SequenceEqual(c.GameObject.Name)) { next = c; break; }
                }
                if (next is null) return null;
                current = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree for a descendant with this name.</summary>
    public Transform? FindDeep(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.GameObject.destroyed) continue;
            if (c.GameObject.Name == name) return c;
            var found = c.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent) if (t == other) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        CountCollidersUp(parent, -collidersBelow);
        parent = null;
    }

    internal void MarkDirty()
    {
        dirty = true;
        Version++;
        var own = colliders;
        if (own is not null)
            for (int i = 0; i < own.Count; i++) own[i].TransformMoved();
        for (int i = 0; i < children.Count; i++)
        {
            // a dirty transform has only dirty ones under it (reading one refreshes all above it), so a
            // subtree that no one read since it last moved is left alone, unless physics keeps count
            // of its moves
            var c = children[i];
            if (c.dirty && c.collidersBelow == 0) continue;
            c.MarkDirty();
        }
    }

    /// <summary>The colliders on this object: a move tells them, so the physics resyncs only what moved.</summary>
    internal List<Physics.Collider>? colliders;

    /// <summary>Colliders on this object and everything under it (an animator poses bones with one at once).</summary>
    internal int CollidersBelow => collidersBelow;
    private int collidersBelow;

    internal void AddCollider(Physics.Collider c)
    {
        (colliders ??= new List<Physics.Collider>(1)).Add(c);
        CountCollidersUp(this, 1);
    }

    internal void RemoveCollider(Physics.Collider c)
    {
        if (colliders is not null && colliders.Remove(c)) CountCollidersUp(this, -1);
    }

    private static void CountCollidersUp(Transform? from, int delta)
    {
        if (delta == 0) return;
        for (var t = from; t is not null; t = t.parent) t.collidersBelow += delta;
    }

    private void Refresh()
    {
        poseOwner?.SettlePose();
        if (!dirty) return;
        // scale × rotation × translation, written out: the rows of the rotation scaled, the position below
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        var k = localScale;
        local.M11 *= k.X; local.M12 *= k.X; local.M13 *= k.X;
        local.M21 *= k.Y; local.M22 *= k.Y; local.M23 *= k.Y;
        local.M31 *= k.Z; local.M32 *= k.Z; local.M33 *= k.Z;
        local.M41 = localPosition.X; local.M42 = localPosition.Y; local.M43 = localPosition.Z;
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }
}
