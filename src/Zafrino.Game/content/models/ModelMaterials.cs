using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// The few materials every built model shares. Colour lives in the vertices, so one lit material
/// serves almost everything; the others are for what must glow or let light through.
/// </summary>
public static class ModelMaterials
{
    /// <summary>Lit, opaque, white: the vertex colours show as they are.</summary>
    public static readonly Material Opaco = new() { Name = "opaco" };

    /// <summary>Screens, lamps and windows at dusk: not darkened by the light.</summary>
    public static readonly Material Brilho = new() { Name = "brilho", Unlit = true };

    /// <summary>Glass and other see-through parts.</summary>
    public static readonly Material Vidro = new() { Name = "vidro", Transparent = true, Color = new Color(1, 1, 1, 0.35f) };

}
