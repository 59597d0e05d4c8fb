using System.Numerics;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// Builds a model as a hierarchy of named nodes (the root and its bones) with shapes drawn on them.
/// <see cref="Build"/> merges each node's shapes into one mesh per material and returns a blueprint
/// that can make any number of instances.
/// </summary>
public sealed class ModelBuilder
{
    private readonly List<ModelNode> nodes = new();

    public ModelBuilder(string rootName)
    {
        Root = Add(rootName, -1, Vector3.Zero, Quaternion.Identity);
    }

    public ModelNode Root { get; }

    /// <summary>A bone: a node of its own under <paramref name="parent"/>, at a local position and rotation (Euler degrees).</summary>
    public ModelNode Bone(string name, ModelNode parent, Vector3 position, Vector3 euler = default)
        => Add(name, parent.data.Index, position, Euler.ToQuaternion(euler));

    private ModelNode Add(string name, int parent, Vector3 position, Quaternion rotation)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/')) throw new ArgumentException($"bad node name '{name}'");
        foreach (var n in nodes)
            if (n.data.Name == name) throw new ArgumentException($"node '{name}' already exists: bone names are found by path and must be unique");
        var data = new ModelNode.NodeData { Name = name, Index = nodes.Count, Parent = parent, Position = position, Rotation = rotation };
        var node = new ModelNode(data);
        nodes.Add(node);
        return node;
    }

    public ModelBlueprint Build()
    {
        var built = new ModelBlueprint.Node[nodes.Count];
        for (int i = 0; i < nodes.Count; i++)
        {
            var d = nodes[i].data;
            string path = d.Parent < 0 ? "" : built[d.Parent].Path.Length == 0 ? d.Name : built[d.Parent].Path + "/" + d.Name;
            var meshes = new List<(Engine.Rendering.Mesh, Engine.Rendering.Material)>();
            foreach (var (material, mesh) in d.Parts)
                if (!mesh.IsEmpty) meshes.Add((mesh.ToMesh(d.Name + "_" + material.Name), material));
            built[i] = new ModelBlueprint.Node(d.Name, d.Parent, path, d.Position, d.Rotation, d.Scale, d.Tag, d.Active, meshes.ToArray());
        }
        return new ModelBlueprint(built);
    }
}
