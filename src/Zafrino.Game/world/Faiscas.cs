using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Core;

namespace Zafrino.Game.Mundo;

/// <summary>
/// One emitter for the sparkles of every pick-up. The particles live in the world, so a coin can
/// be switched off the moment it is taken while its sparkles go on flying.
/// </summary>
public sealed class Faiscas : Behaviour
{
    private ParticleEmitter? emissor;

    /// <summary>The scene load's emitter, made on first use (the session keeps it).</summary>
    public static Faiscas Instancia()
    {
        var instancia = SessaoDoJogo.Atual.Obter<Faiscas>();
        if (instancia == null)
        {
            var go = new GameObject("Faiscas");
            instancia = go.AddComponent<Faiscas>();
        }
        return instancia!;
    }

    public override void Awake()
    {
        SessaoDoJogo.Atual.Publicar(this);
        emissor = GameObject.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 160;
            e.Playing = false;
            e.Rate = 0;
            e.Lifetime = 0.45f;
            e.LifetimeJitter = 0.4f;
            e.Speed = 4f;
            e.SpeedJitter = 0.5f;
            e.Spread = 180f;
            e.Radius = 0.25f;
            e.Gravity = new Vector3(0, -4f, 0);
            e.Drag = 3f;
            e.Size = 0.22f;
            e.SizeOverLife = FloatCurve.Linear(1f, 0.2f);
            e.ColorOverLife = ColorGradient.FadeOut(Color.White);
            e.Additive = true;
        });
    }

    public override void OnDestroy()
    {
        if (MundoDoJogo.Existe) SessaoDoJogo.Atual.Retirar(this);
    }

    public static void Soltar(Vector3 posicao, Color cor, int quantidade)
    {
        var f = Instancia();
        if (f.emissor is null) return;
        f.Transform.Position = posicao;
        f.emissor.StartColor = cor;
        f.emissor.Emit(quantidade);
    }
}
