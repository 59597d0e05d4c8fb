using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// A finished model: its node hierarchy with rest poses and the meshes of each node. Every
/// <see cref="Instantiate()"/> makes a fresh object tree that shares the meshes (they are built once).
/// </summary>
public sealed class ModelBlueprint
{
    private readonly Node[] nodes;

    internal sealed record Node(string Name, int Parent, string Path, Vector3 Position, Quaternion Rotation, Vector3 Scale,
        string? Tag, bool Active, (Mesh mesh, Material material)[] Meshes);

    internal ModelBlueprint(Node[] nodes) { this.nodes = nodes; }

    public string RootName => nodes[0].Name;

    /// <summary>Path from the root of the node with this name ("" for the root), or null.</summary>
    public string? PathOf(string name)
    {
        foreach (var n in nodes) if (n.Name == name) return n.Path;
        return null;
    }

    /// <summary>The rest pose of a node by name.</summary>
    public bool TryGetRest(string name, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        foreach (var n in nodes)
        {
            if (n.Name != name) continue;
            position = n.Position; rotation = n.Rotation; scale = n.Scale;
            return true;
        }
        position = default; rotation = Quaternion.Identity; scale = Vector3.One;
        return false;
    }

    /// <summary>Every mesh with its material, node by node (for post-processing a model once, as its texture coordinates).</summary>
    public IEnumerable<(Mesh mesh, Material material)> Malhas()
    {
        foreach (var n in nodes) foreach (var m in n.Meshes) yield return m;
    }

    /// <summary>
    /// Another model on the same nodes (so the same clips play on it): every mesh is copied, its
    /// vertex colours passed through <paramref name="cor"/>, then handed to <paramref name="ajustar"/>,
    /// and drawn with <paramref name="material"/>.
    /// </summary>
    public ModelBlueprint Copia(Func<Color, Color> cor, Action<Mesh> ajustar, Material material)
    {
        var copia = new Node[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            var n = nodes[i];
            var malhas = new (Mesh mesh, Material material)[n.Meshes.Length];
            for (int k = 0; k < malhas.Length; k++)
            {
                var m = n.Meshes[k].mesh;
                var cores = new Color[m.Colors.Length];
                for (int v = 0; v < cores.Length; v++) cores[v] = cor(m.Colors[v]);
                var nova = new Mesh { Name = m.Name };
                nova.Set((Vector3[])m.Positions.Clone(), (Vector3[])m.Normals.Clone(), cores, (int[])m.Indices.Clone(), m.Uvs is null ? null : (Vector2[])m.Uvs.Clone());
                ajustar(nova);
                malhas[k] = (nova, material);
            }
            copia[i] = n with { Meshes = malhas };
        }
        return new ModelBlueprint(copia);
    }

    public int MeshCount
    {
        get { int c = 0; foreach (var n in nodes) c += n.Meshes.Length; return c; }
    }

    public int TriangleCount
    {
        get { int c = 0; foreach (var n in nodes) foreach (var (m, _) in n.Meshes) c += m.TriangleCount; return c; }
    }

    /// <summary>Builds the object tree: one object per node, a renderer per mesh (extra materials of a node go on child objects).</summary>
    /// <summary>
    /// An instance named <paramref name="name"/> with an animator holding <paramref name="clips"/>,
    /// set to <paramref name="defaultClip"/> and not playing on its own (the game decides what plays).
    /// </summary>
    public GameObject Instantiate(string name, IReadOnlyList<AnimationClip> clips, string defaultClip)
    {
        var go = Instantiate();
        go.Name = name;
        var animator = go.AddComponent<Animator>();
        animator.PlayAutomatically = false;
        for (int i = 0; i < clips.Count; i++) animator.AddClip(clips[i]);
        animator.Clip = animator[defaultClip]?.Clip;
        return go;
    }

    public GameObject Instantiate()
    {
        var made = new GameObject[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            var n = nodes[i];
            var go = new GameObject(n.Name, n.Parent >= 0 ? made[n.Parent].Transform : null);
            var t = go.Transform;
            t.LocalPosition = n.Position;
            t.LocalRotation = n.Rotation;
            t.LocalScale = n.Scale;
            if (n.Tag is not null) go.Tag = n.Tag;
            for (int k = 0; k < n.Meshes.Length; k++)
            {
                var host = k == 0 ? go : new GameObject(n.Name + "_malha" + k, t);
                var r = host.AddComponent<MeshRenderer>();
                r.Mesh = n.Meshes[k].mesh;
                r.SharedMaterial = n.Meshes[k].material;
            }
            made[i] = go;
        }
        // switched off last, so that building the children never ran under an inactive parent
        for (int i = nodes.Length - 1; i >= 0; i--) if (!nodes[i].Active) made[i].SetActive(false);
        return made[0];
    }
}
