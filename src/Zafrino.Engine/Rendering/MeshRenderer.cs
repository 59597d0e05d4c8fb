using Zafrino.Engine.Core;

namespace Zafrino.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Component
{
    private Material? material;
    private bool ownsMaterial;

    public Mesh? Mesh { get; set; }

    /// <summary>Parts that never move relative to their template root; <see cref="StaticBatcher"/> merges them.</summary>
    public bool IsStatic { get; set; }
    public bool Visible { get; set; } = true;
    public bool CastsBlobShadow { get; set; }

    /// <summary>The material shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => material;
        set { material = value; ownsMaterial = false; }
    }

    /// <summary>This renderer's own material: the first read makes a copy of the shared one, so changes stay local.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                material = material?.Clone() ?? new Material();
                ownsMaterial = true;
            }
            return material!;
        }
        set { material = value; ownsMaterial = true; }
    }

    protected internal override void OnAttached() => GameObject.World.State.Drawables.MeshRenderers.Add(this);
    protected internal override void OnDetached() => RenderRegistry.Remove(GameObject.World.State.Drawables.MeshRenderers, this);
}
