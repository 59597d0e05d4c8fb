using System.Numerics;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Gui;

/// <summary>The GUI matrix reduced to what it may hold: a scale on each axis and a translation.</summary>
public readonly struct GuiTransform
{
    public GuiTransform(Matrix4x4 m)
    {
        ScaleX = m.M11; ScaleY = m.M22; OffsetX = m.M41; OffsetY = m.M42;
    }

    public float ScaleX { get; }
    public float ScaleY { get; }
    public float OffsetX { get; }
    public float OffsetY { get; }

    public Vector2 Apply(Vector2 p) => new(p.X * ScaleX + OffsetX, p.Y * ScaleY + OffsetY);

    public Rect Apply(Rect r) => new(r.X * ScaleX + OffsetX, r.Y * ScaleY + OffsetY, r.Width * ScaleX, r.Height * ScaleY);

    /// <summary>Window pixels back to GUI units; the origin when the matrix has no scale.</summary>
    public Vector2 Invert(Vector2 p) => ScaleX == 0 || ScaleY == 0 ? Vector2.Zero : new((p.X - OffsetX) / ScaleX, (p.Y - OffsetY) / ScaleY);
}
