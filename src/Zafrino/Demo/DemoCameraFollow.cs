using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Demo;

/// <summary>Keeps the camera beside the figure, a little ahead of it, looking slightly down on the strip.</summary>
public sealed class DemoCameraFollow : Behaviour
{
    public Transform? Target { get; set; }
    public Vector3 Offset { get; set; } = new(4f, 3.6f, -14f);

    public override void Start()
    {
        Transform.LocalEulerAngles = new Vector3(5f, 0f, 0f);
        if (Target is not null) Transform.Position = new Vector3(Target.Position.X, 0, 0) + Offset;
    }

    public override void LateUpdate()
    {
        if (Target is null) return;
        var want = new Vector3(Target.Position.X, Target.Position.Y * 0.3f, 0) + Offset;
        var p = Transform.Position;
        // The figure wraps round at the end of the strip: jump with it instead of sliding back.
        if (MathF.Abs(want.X - p.X) > 20f) p = want;
        Transform.Position = Vector3.Lerp(p, want, MathF.Min(1f, Time.DeltaTime * 6f));
    }
}
