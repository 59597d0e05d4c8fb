using Zafrino.Engine.Rendering;

namespace Zafrino.Engine.Gui;

/// <summary>
/// A background or icon: a texture, the 9-slice border that keeps its corners unstretched (in
/// texture pixels), and how many design units one texture pixel covers.
/// </summary>
public sealed class GuiImage
{
    public GuiImage(Texture texture, RectOffset border = default, float unitsPerPixel = 0.5f)
    {
        Texture = texture;
        Border = border;
        UnitsPerPixel = unitsPerPixel;
    }

    public Texture Texture { get; }
    public RectOffset Border { get; }
    public float UnitsPerPixel { get; }
    public bool Sliced => Border.Horizontal > 0 || Border.Vertical > 0;
}
