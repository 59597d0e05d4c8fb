namespace Zafrino.Engine.Rendering;

/// <summary>Where a 3D text's position sits on the text's box.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
