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
