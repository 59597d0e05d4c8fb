using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;

namespace Zafrino.Demo;

/// <summary>Runs the demo figure along the strip and jumps on a beat (or on "Jump"), with squash on landing and a puff of dust.</summary>
public sealed class DemoRunner : Behaviour
{
    public const float Speed = 6f;
    public const float JumpSpeed = 7.5f;
    public const float Gravity = -20f;
    public const float JumpEvery = 1.25f;

    private Transform visual = null!;
    private ParticleEmitter? dust;
    private float vy;
    private float height;
    private float untilJump = 0.6f;
    private float squash;

    public bool Grounded => height <= 0f;

    public override void Awake()
    {
        visual = Transform.Find("Visual") ?? Transform;
        dust = GetComponentInChildren<ParticleEmitter>();
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        var p = Transform.LocalPosition;
        p.X += Speed * dt;
        if (p.X > DemoScene.TrackLength) p.X -= DemoScene.TrackLength;

        untilJump -= dt;
        if (Grounded && (untilJump <= 0f || Input.GetButtonDown("Jump")))
        {
            vy = JumpSpeed;
            untilJump = JumpEvery;
            squash = -0.25f;
        }
        if (!Grounded || vy > 0)
        {
            vy += Gravity * dt;
            height += vy * dt;
            if (height <= 0f)
            {
                height = 0f; vy = 0f; squash = 0.3f;
                dust?.Emit(18);
            }
        }
        squash += (0f - squash) * MathF.Min(1f, dt * 10f);
        p.Y = height;
        Transform.LocalPosition = p;
        // Squash and stretch: wider and lower on landing, taller when leaving the ground.
        visual.LocalScale = new Vector3(1f + squash * 0.6f, 1f - squash, 1f + squash * 0.3f);
        visual.LocalEulerAngles = new Vector3(0, 0, Grounded ? 0f : -vy * 1.5f);
    }
}
