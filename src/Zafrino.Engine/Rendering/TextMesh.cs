using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Text;

namespace Zafrino.Engine.Rendering;

/// <summary>
/// Text standing in the world on its object's x–y plane, facing the camera that looks along +z
/// (floating scores, signs). Lines are split on '\n'.
/// </summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = "";
    /// <summary>Height of one line in world units.</summary>
    public float CharacterSize { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }
    public bool Visible { get; set; } = true;
    /// <summary>Drawn over the scene instead of hidden behind nearer geometry.</summary>
    public bool AlwaysOnTop { get; set; }
    /// <summary>An edge of this colour round every glyph, so the text reads on any background; none while its alpha is 0.</summary>
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0);
    /// <summary>How far the edge reaches out of the glyphs, in world units.</summary>
    public float OutlineWidth { get; set; } = 0.05f;

    /// <summary>Distance between baselines, in character sizes.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>
    /// The text's block on its plane (the widest line by the number of lines), in the object's own
    /// units, measured with the interface faces the window draws it with (edge included).
    /// </summary>
    public Vector2 MeasureSize()
    {
        // a caption is measured every frame it is fitted on screen, its text seldom changes
        float edgeWidth = OutlineColor.A > 0f ? OutlineWidth : 0f;
        if (ReferenceEquals(Text, measuredText) && CharacterSize == measuredCharacterSize && Bold == measuredBold && edgeWidth == measuredEdge)
            return measured;
        measuredText = Text; measuredCharacterSize = CharacterSize; measuredBold = Bold; measuredEdge = edgeWidth;
        return measured = Measure();
    }

    private string? measuredText;
    private float measuredCharacterSize, measuredEdge;
    private bool measuredBold;
    private Vector2 measured;

    private Vector2 Measure()
    {
        var face = Fonts.Get(Bold);
        float widest = 0f;
        int lines = 1, start = 0;
        for (int i = 0; i <= Text.Length; i++)
        {
            if (i < Text.Length && Text[i] != '\n') continue;
            widest = MathF.Max(widest, face.Measure(Text.AsSpan(start, i - start), 1f));
            if (i < Text.Length) lines++;
            start = i + 1;
        }
        float edge = OutlineColor.A > 0f ? 2f * OutlineWidth : 0f;
        return new Vector2(widest * CharacterSize + edge, lines * LineSpacing * CharacterSize + edge);
    }

    /// <summary>Where the block starts from the object's origin (its lower-left corner), by the anchor.</summary>
    public Vector2 BlockOrigin(Vector2 size)
    {
        int a = (int)Anchor;
        float e = OutlineColor.A > 0f ? OutlineWidth : 0f;
        float w = size.X - 2f * e, h = size.Y - 2f * e;
        float x = (a % 3) switch { 0 => 0f, 1 => -w * 0.5f, _ => -w };
        float y = (a / 3) switch { 0 => -h, 1 => -h * 0.5f, _ => 0f };
        return new Vector2(x - e, y - e);
    }

    protected internal override void OnAttached() => GameObject.World.State.Drawables.TextMeshes.Add(this);
    protected internal override void OnDetached() => RenderRegistry.Remove(GameObject.World.State.Drawables.TextMeshes, this);
}
