using System.Numerics;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>
/// How a mesh is shaded by the one lit shader: a colour (multiplied with the vertex colours), an
/// optional texture with a scrolling offset, and transparency. Materials can be shared by many
/// renderers; <see cref="Clone"/> makes a per-object copy.
/// </summary>
public sealed class Material
{
    public string Name { get; set; } = "material";
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    /// <summary>Drawn in the sorted transparent pass, blended by alpha.</summary>
    public bool Transparent { get; set; }
    /// <summary>Ignores the lights (sky backdrops, glows).</summary>
    public bool Unlit { get; set; }
    /// <summary>Colour added on top of the lit result (glow).</summary>
    public Color Emission { get; set; } = Color.Clear;

    public Material Clone() => (Material)MemberwiseClone();
}
