using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>The directional light (the sun or the moon): it shines along its object's +z.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public bool Enabled { get; set; } = true;
}
