namespace Zafrino.Engine.Animation;

/// <summary>How a bone curve moves between its keys.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight lines between keys (slerp for rotations).</summary>
    Linear,
    /// <summary>A curve through the keys with matching slopes (Catmull-Rom / Hermite), so motion never jerks at a key.</summary>
    Smooth,
}
