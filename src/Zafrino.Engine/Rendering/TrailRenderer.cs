using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Timing;

namespace Zafrino.Engine.Rendering;

/// <summary>
/// A ribbon left behind by its object: points are dropped as the object moves and fade out after
/// <see cref="Lifetime"/> seconds; the backend draws them as a camera-facing strip, from the object
/// itself through the newest point to the oldest, narrowing and fading with age.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    private Vector3[] points = new Vector3[64];
    private float[] births = new float[64];
    private int head;   // index of the oldest point
    private float clock;

    public float Lifetime { get; set; } = 0.5f;
    /// <summary>A new point is dropped once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;
    public float StartWidth { get; set; } = 0.3f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public bool Emitting { get; set; } = true;
    public bool Additive { get; set; }

    public int Count { get; private set; }

    public int MaxPoints
    {
        get => points.Length;
        set
        {
            int n = Math.Max(2, value);
            if (n == points.Length) return;
            points = new Vector3[n]; births = new float[n]; Clear();
        }
    }

    /// <summary>Point i counted from the oldest, with its age in seconds.</summary>
    public Vector3 GetPoint(int i, out float age)
    {
        int k = (head + i) % points.Length;
        age = clock - births[k];
        return points[k];
    }

    public void Clear() { Count = 0; head = 0; }

    public override void LateUpdate() => Advance(Time.DeltaTime, Transform.Position);

    /// <summary>Moves the trail's clock on and records the object at <paramref name="position"/>.</summary>
    public void Advance(float dt, Vector3 position)
    {
        clock += dt;
        while (Count > 0 && clock - births[head] > Lifetime)
        {
            head = (head + 1) % points.Length;
            Count--;
        }
        if (!Emitting) return;
        if (Count > 0)
        {
            int newest = (head + Count - 1) % points.Length;
            if (Vector3.DistanceSquared(points[newest], position) < MinVertexDistance * MinVertexDistance) return;
        }
        if (Count == points.Length) { head = (head + 1) % points.Length; Count--; }
        int slot = (head + Count) % points.Length;
        points[slot] = position;
        births[slot] = clock;
        Count++;
    }

    protected internal override void OnAttached() => GameObject.World.State.Drawables.TrailRenderers.Add(this);
    protected internal override void OnDetached() => RenderRegistry.Remove(GameObject.World.State.Drawables.TrailRenderers, this);
}
