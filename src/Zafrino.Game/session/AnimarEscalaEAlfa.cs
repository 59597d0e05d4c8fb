using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

/// <summary>Grows its object's scale and changes its own material's alpha every frame (negative values shrink and fade).</summary>
public sealed class AnimarEscalaEAlfa : Behaviour
{
    public float velEscala, velAlfa;

    private MeshRenderer? renderer;

    public override void Awake() => renderer = GetComponent<MeshRenderer>();

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (velEscala != 0f) Transform.LocalScale += new Vector3(velEscala * dt);
        if (velAlfa != 0f && renderer is not null)
        {
            var m = renderer.Material;
            var c = m.Color;
            m.Color = new Color(c.R, c.G, c.B, Math.Clamp(c.A + velAlfa * dt, 0f, 1f));
        }
    }
}
