using System.Numerics;

namespace Zafrino.Engine.Physics;

/// <summary>The result of a shape test: normal from the second shape toward the first, depth (negative for a gap) and up to four points.</summary>
internal struct Manifold
{
    public const int MaxPoints = 4;

    public Vector3 Normal;
    public float Depth;
    public int PointCount;
    public Vector3 Point0, Point1, Point2, Point3;
    /// <summary>Faces of the second shape (a box) that the normal leans on: bit axis × 2 + (0 for +, 1 for −).</summary>
    public int FaceMask;
    /// <summary>The normal came from the least-penetration axis (shapes deep in each other), not from closest points.</summary>
    public bool Deep;

    public void AddPoint(Vector3 p)
    {
        switch (PointCount)
        {
            case 0: Point0 = p; break;
            case 1: Point1 = p; break;
            case 2: Point2 = p; break;
            case 3: Point3 = p; break;
            default: return;
        }
        PointCount++;
    }

    public readonly Vector3 GetPoint(int i) => i switch { 0 => Point0, 1 => Point1, 2 => Point2, _ => Point3 };

    public void Flip()
    {
        Normal = -Normal;
        FaceMask = 0;
        Deep = false;
    }
}
