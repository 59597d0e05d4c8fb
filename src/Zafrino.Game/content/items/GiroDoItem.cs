using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Content.Items;

/// <summary>Turns a collectible's model about its upright axis and lets it bob a little, so it catches the eye.</summary>
public sealed class GiroDoItem : Behaviour
{
    public float grausPorSegundo = 180f;
    public float alturaDoBalanco = 0.12f;
    public float velocidadeDoBalanco = 3f;

    private float angulo;
    private float fase;
    private float alturaBase;

    public override void Awake()
    {
        alturaBase = Transform.LocalPosition.Y;
        if (GameObject.World.Headless) Enabled = false; // only the eye cares, and no one is looking
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        angulo = (angulo + grausPorSegundo * dt) % 360f;
        fase = (fase + velocidadeDoBalanco * dt) % MathF.Tau;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(e.X, angulo, e.Z);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(p.X, alturaBase + alturaDoBalanco * MathF.Sin(fase), p.Z);
    }
}
