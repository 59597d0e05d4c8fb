namespace Zafrino.Engine.Gui;

public enum DrawCommandKind
{
    /// <summary>A filled rectangle in <see cref="DrawCommand.Color"/>.</summary>
    Rect,
    /// <summary>An image stretched over the rectangle, 9-sliced when it has a border.</summary>
    Image,
    /// <summary>A run of text on one line: its top-left corner, size in pixels and colour.</summary>
    Text,
    /// <summary>From here on draw only inside the rectangle (already intersected with the outer clip).</summary>
    PushClip,
    /// <summary>Back to the clip before the matching push (the rectangle, or none when <see cref="DrawCommand.HasClip"/> is false).</summary>
    PopClip,
}
