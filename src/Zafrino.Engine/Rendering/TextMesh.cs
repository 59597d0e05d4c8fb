using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>
/// Text standing in the world on its object's x–y plane, facing the camera that looks along +z
/// (floating scores, signs). Lines are split on '\n'.
/// </summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = "";
    /// <summary>Height of one line in world units.</summary>
    public float CharacterSize { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }
    public bool Visible { get; set; } = true;
    /// <summary>Drawn over the scene instead of hidden behind nearer geometry.</summary>
    public bool AlwaysOnTop { get; set; }

    protected internal override void OnAttached() => GameObject.World.State.Drawables.TextMeshes.Add(this);
    protected internal override void OnDetached() => RenderRegistry.Remove(GameObject.World.State.Drawables.TextMeshes, this);
}
