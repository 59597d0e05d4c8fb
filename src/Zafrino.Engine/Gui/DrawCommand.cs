using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Gui;

/// <summary>
/// One thing to draw, in window pixels (the GUI matrix already applied). Text commands point
/// into <see cref="DrawList.Chars"/>.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Rect Rect;
    public Color Color;
    public GuiImage? Image;
    /// <summary>Pixels of window per pixel of image for the 9-slice corners.</summary>
    public float BorderScale;
    public int TextStart;
    public int TextLength;
    /// <summary>Text height in pixels (vertical scale of the matrix applied).</summary>
    public float FontSize;
    /// <summary>Horizontal pixels per unit of advance at this size divided by the size (1 unless the matrix scales x and y differently).</summary>
    public float ScaleX;
    public bool Bold;
    public bool HasClip;
}
