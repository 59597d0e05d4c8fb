using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Content.Models.Blindado;

/// <summary>A projectile's burst where it struck: swells and shrinks away in a quarter of a second, then switches itself off.</summary>
public sealed class EfeitoDeImpacto : Behaviour
{
    public const float Duracao = 0.25f;
    private float t;

    public override void OnEnable()
    {
        t = 0f;
        Transform.LocalScale = new Vector3(0.4f);
    }

    public override void Update()
    {
        t += Time.DeltaTime;
        if (t >= Duracao) { GameObject.SetActive(false); return; }
        float f = t / Duracao;
        float s = f < 0.4f ? 0.4f + f / 0.4f * 0.9f : 1.3f * (1f - (f - 0.4f) / 0.6f) + 0.05f;
        Transform.LocalScale = new Vector3(s);
    }
}
