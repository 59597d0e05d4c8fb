using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Pista;

/// <summary>The few materials of the track: the shared lit and glowing ones of the models, plus the skies'.</summary>
public static class MateriaisDoMapa
{
    /// <summary>Lit scenery and obstacles: the colour is in the vertices.</summary>
    public static Material Cenario => ModelMaterials.Opaco;

    /// <summary>Lit windows, lamps, flames and crystals: never darkened by the light.</summary>
    public static Material Brilho => ModelMaterials.Brilho;

    /// <summary>Sky backdrops: unlit, so the sky keeps its colours whatever the sun does.</summary>
    public static readonly Material Ceu = new() { Name = "ceu", Unlit = true };
}
