using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>Scene-wide lighting and fog, of the current world.</summary>
public static class RenderSettings
{
    private static WorldState S => WorldState.Current;

    /// <summary>Ambient light from above (sky) and from below (ground); the shader blends them by the normal.</summary>
    public static Color AmbientSky { get => S.AmbientSky; set => S.AmbientSky = value; }
    public static Color AmbientGround { get => S.AmbientGround; set => S.AmbientGround = value; }

    /// <summary>Sets both ambient colours at once (as a flat ambient colour).</summary>
    public static Color AmbientLight
    {
        get => AmbientSky;
        set { AmbientSky = value; AmbientGround = value * 0.7f; }
    }

    public static bool Fog { get => S.Fog; set => S.Fog = value; }
    public static Color FogColor { get => S.FogColor; set => S.FogColor = value; }
    /// <summary>Exponential-squared fog density.</summary>
    public static float FogDensity { get => S.FogDensity; set => S.FogDensity = value; }

    public static void Reset()
    {
        AmbientSky = new(0.55f, 0.6f, 0.7f);
        AmbientGround = new(0.35f, 0.3f, 0.28f);
        Fog = false;
        FogColor = Color.Gray;
        FogDensity = 0.01f;
    }
}
