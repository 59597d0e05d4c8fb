using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Gui;

/// <summary>
/// What one control of a GUI pass was: kept for tests (find "the button named X" and click it)
/// and for asking whether the pointer is over a control.
/// </summary>
public readonly record struct ControlRecord(
    ControlKind Kind,
    int Id,
    /// <summary>Rectangle in GUI units with the groups' origins added (before the matrix).</summary>
    Rect Rect,
    /// <summary>Rectangle in window pixels.</summary>
    Rect ScreenRect,
    /// <summary>The part of <see cref="ScreenRect"/> inside the clip of its groups (empty when clipped away).</summary>
    Rect VisibleRect,
    string Style,
    string? Text,
    string? Name,
    GuiControlState State,
    bool Enabled)
{
    public bool Interactive => Kind is ControlKind.Button or ControlKind.RepeatButton or ControlKind.Slider or ControlKind.ScrollView;
    public bool Visible => VisibleRect.Width > 0 && VisibleRect.Height > 0;

    /// <summary>The style the control was drawn with (a text's size and layout can be worked out from it headless).</summary>
    public GuiStyle? Look { get; init; }
}
