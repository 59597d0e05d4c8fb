using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>Scene-wide lighting and fog.</summary>
public static class RenderSettings
{
    /// <summary>Ambient light from above (sky) and from below (ground); the shader blends them by the normal.</summary>
    public static Color AmbientSky { get; set; } = new(0.55f, 0.6f, 0.7f);
    public static Color AmbientGround { get; set; } = new(0.35f, 0.3f, 0.28f);

    /// <summary>Sets both ambient colours at once (as a flat ambient colour).</summary>
    public static Color AmbientLight
    {
        get => AmbientSky;
        set { AmbientSky = value; AmbientGround = value * 0.7f; }
    }

    public static bool Fog { get; set; }
    public static Color FogColor { get; set; } = Color.Gray;
    /// <summary>Exponential-squared fog density.</summary>
    public static float FogDensity { get; set; } = 0.01f;

    public static void Reset()
    {
        AmbientSky = new(0.55f, 0.6f, 0.7f);
        AmbientGround = new(0.35f, 0.3f, 0.28f);
        Fog = false;
        FogColor = Color.Gray;
        FogDensity = 0.01f;
    }
}
