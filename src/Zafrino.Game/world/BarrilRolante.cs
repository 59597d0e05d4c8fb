using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Mundo;

/// <summary>
/// The barrel the haters kick off the back of their truck: it drops onto the track, bounces once
/// and rolls, turning, back toward the runner. It is an obstacle like the others (it hurts, breaks
/// and is recycled behind him); the truck drops it again for each kick.
/// </summary>
public sealed class BarrilRolante : Behaviour, IBarrilEmMovimento
{
    /// <summary>Its speed along the track toward the runner once it rolls (units/s, world).</summary>
    public const float VelocidadeDeRolagem = 3f;
    /// <summary>How much slower than the truck it leaves the tailgate (units/s): it is kicked backward.</summary>
    public const float Chute = 6f;
    /// <summary>How fast the sand brakes it once it is down, until it rolls back at the runner (units/s²).</summary>
    public const float Atrito = 12f;
    public const float Gravidade = 30f;
    /// <summary>What is left of its fall speed after it hits the ground the first time.</summary>
    public const float Quique = 0.3f;
    public const float Raio = 0.55f;

    /// <summary>The turning part of its look (its centre on the barrel's axis).</summary>
    public Transform? rolo;

    private Vector3 velocidade;
    private bool quicou;
    private bool largado;

    public Vector3 VelocidadeAtual => velocidade;
    public Vector3 Posicao => Transform.Position + new Vector3(0, Raio, 0);
    public bool Ativo => largado && GameObject.ActiveInHierarchy;

    /// <summary>
    /// Starts its fall from where it stands now, moving along the track at <paramref name="vx"/>
    /// (the truck's speed less the kick): on the sand it slows, then rolls back at the runner.
    /// Seen from the runner it always comes the same way, whatever his speed.
    /// </summary>
    public void Largar(float vx)
    {
        velocidade = new Vector3(vx, 0, 0);
        quicou = false;
        largado = true;
        BarrisEmMovimento.Da(SessaoDoJogo.Atual).Adicionar(this);
    }

    public override void OnDisable()
    {
        largado = false;
        if (MundoDoJogo.Existe) BarrisEmMovimento.Da(SessaoDoJogo.Atual).Remover(this);
    }

    public override void Update()
    {
        if (!largado) return;
        float dt = Time.DeltaTime;
        var p = Transform.Position;
        if (p.Y > 0f || velocidade.Y > 0f) velocidade.Y -= Gravidade * dt;
        p += velocidade * dt;
        if (p.Y <= 0f)
        {
            p.Y = 0f;
            velocidade.X = MathF.Max(-VelocidadeDeRolagem, velocidade.X - Atrito * dt);
            if (!quicou && velocidade.Y < -2f) { velocidade.Y = -velocidade.Y * Quique; quicou = true; }
            else velocidade.Y = 0f;
        }
        Transform.Position = p;
        // rolling without slipping: turning about its axis by its travel over its radius
        rolo?.Rotate(new Vector3(0, 0, -velocidade.X / Raio * dt * 180f / MathF.PI));
    }
}
