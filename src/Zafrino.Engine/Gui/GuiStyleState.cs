using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Gui;

/// <summary>How a style looks in one state (normal, hover, active, focused).</summary>
public sealed class GuiStyleState
{
    public GuiImage? Background { get; set; }
    public Color TextColor { get; set; } = Color.Black;
    /// <summary>Colour the background image is tinted with (white keeps it as drawn).</summary>
    public Color Tint { get; set; } = Color.White;

    public GuiStyleState Clone() => new() { Background = Background, TextColor = TextColor, Tint = Tint };
}
