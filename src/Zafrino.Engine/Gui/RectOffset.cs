namespace Zafrino.Engine.Gui;

/// <summary>Insets on the four sides of a rectangle (padding, 9-slice borders).</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public static readonly RectOffset Zero = new(0, 0, 0, 0);
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
    public static RectOffset All(float v) => new(v, v, v, v);
}
