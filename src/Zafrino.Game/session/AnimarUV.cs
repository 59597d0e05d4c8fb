using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

/// <summary>Scrolls the texture of its renderer's own material (units per second).</summary>
public sealed class AnimarUV : Behaviour
{
    public float uvX, uvY;

    private MeshRenderer? renderer;

    public override void Awake()
    {
        renderer = GetComponent<MeshRenderer>();
        // its own material is made here, not at the first scroll in the middle of a run
        _ = renderer?.Material;
    }

    public override void Update()
    {
        if (renderer is null) return;
        float dt = Time.DeltaTime;
        if (uvX != 0f) renderer.Material.TextureOffset += new Vector2(uvX * dt, 0);
        if (uvY != 0f) renderer.Material.TextureOffset += new Vector2(0, uvY * dt);
    }
}
