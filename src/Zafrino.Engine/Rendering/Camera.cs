using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>A perspective camera at its object's transform, looking along the object's +z.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public Color Background { get; set; } = new(0.45f, 0.62f, 0.85f);
    public int Depth { get; set; }

    /// <summary>
    /// Where a world point lands on a screen of that size as the window projects it: pixels from the
    /// top-left corner (x right, y down) and, in z, the distance in front of the camera (≤ 0 behind it).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 point, float screenWidth, float screenHeight)
    {
        var t = Transform;
        var local = Vector3.Transform(point - t.Position, Quaternion.Conjugate(t.Rotation));
        if (local.Z <= 1e-5f) return new Vector3(screenWidth * 0.5f, screenHeight * 0.5f, local.Z);
        float halfHeight = local.Z * MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f);
        float aspect = screenWidth > 0 && screenHeight > 0 ? screenWidth / screenHeight : 1f;
        float x = screenWidth * 0.5f * (1f + local.X / (halfHeight * aspect));
        float y = screenHeight * 0.5f * (1f - local.Y / halfHeight);
        return new Vector3(x, y, local.Z);
    }

    /// <summary>World units a pixel spans on a screen of that height, at a distance in front of the camera.</summary>
    public float UnitsPerPixel(float distance, float screenHeight) =>
        screenHeight > 0 ? 2f * distance * MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f) / screenHeight : 0f;

    /// <summary>The first enabled camera tagged "MainCamera", or the first camera.</summary>
    public static Camera? Main
    {
        get
        {
            var tagged = GameObject.FindWithTag("MainCamera");
            var c = tagged?.GetComponent<Camera>();
            return c ?? EngineObject.FindObjectOfType<Camera>();
        }
    }
}
