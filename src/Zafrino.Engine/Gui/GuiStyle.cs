using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Text;

namespace Zafrino.Engine.Gui;

/// <summary>
/// A named look for controls: font, text colour and background per state, alignment, padding,
/// wrapping, fixed size and an optional text shadow. A string converts to the style of that name
/// in the current skin, so screens write <c>Gui.Button(rect, "OK", "botao")</c>.
/// </summary>
public sealed class GuiStyle
{
    public GuiStyle(string name) { Name = name; }

    /// <summary>No look at all: a button with it is a bare hit area, a label draws only its text in black.</summary>
    public static readonly GuiStyle None = new("") { IsNone = true };

    public string Name { get; }
    public bool IsNone { get; private init; }
    /// <summary>Set on the stand-in for a style the skin lacks, so tests can see it.</summary>
    public bool IsMissing { get; init; }

    public GuiStyleState Normal { get; set; } = new();
    public GuiStyleState? Hover { get; set; }
    public GuiStyleState? Active { get; set; }
    public GuiStyleState? Focused { get; set; }

    public float FontSize { get; set; } = 24;
    public bool Bold { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public RectOffset Padding { get; set; }
    public bool WordWrap { get; set; }
    /// <summary>Text that does not fit the width is drawn smaller instead of running out (lines are not wrapped then).</summary>
    public bool ShrinkToFit { get; set; }
    public bool RichText { get; set; } = true;
    public float FixedWidth { get; set; }
    public float FixedHeight { get; set; }
    /// <summary>Shadow offset in design units; no shadow when zero.</summary>
    public System.Numerics.Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.45f);

    public FontMetrics Font => Fonts.Get(Bold);

    public GuiStyleState Resolve(GuiControlState state) => state switch
    {
        GuiControlState.Active => Active ?? Hover ?? Normal,
        GuiControlState.Focused => Focused ?? Hover ?? Normal,
        GuiControlState.Hover => Hover ?? Normal,
        _ => Normal,
    };

    /// <summary>Size of the text on one line with padding (wrapping ignored).</summary>
    public System.Numerics.Vector2 CalcSize(string text)
    {
        var m = TextLayout.Measure(text, this, float.PositiveInfinity);
        return new(FixedWidth > 0 ? FixedWidth : m.X + Padding.Horizontal, FixedHeight > 0 ? FixedHeight : m.Y + Padding.Vertical);
    }

    /// <summary>Height the text takes when wrapped to <paramref name="width"/> (padding included).</summary>
    public float CalcHeight(string text, float width)
    {
        float inner = MathF.Max(1, width - Padding.Horizontal);
        return TextLayout.Measure(text, this, WordWrap ? inner : float.PositiveInfinity).Y + Padding.Vertical;
    }

    public GuiStyle Copy(string name) => new(name)
    {
        Normal = Normal.Clone(), Hover = Hover?.Clone(), Active = Active?.Clone(), Focused = Focused?.Clone(),
        FontSize = FontSize, Bold = Bold, Alignment = Alignment, Padding = Padding, WordWrap = WordWrap,
        RichText = RichText, ShrinkToFit = ShrinkToFit, FixedWidth = FixedWidth, FixedHeight = FixedHeight, ShadowOffset = ShadowOffset,
        ShadowColor = ShadowColor,
    };

    public static implicit operator GuiStyle(string? name) => string.IsNullOrEmpty(name) ? None : Gui.Skin.Get(name);

    public override string ToString() => Name;
}
