using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>The mounts' looks that move: the exhaust flames, the ketchup squirt and the loss's poof.</summary>
public static class EfeitosDasMontarias
{
    /// <summary>An exhaust flame: a short trail from yellow-white through orange to a fading red.</summary>
    public static void Chama(TrailRenderer t, float largura, float duracao)
    {
        t.Lifetime = duracao;
        t.MinVertexDistance = 0.08f;
        t.StartWidth = largura;
        t.EndWidth = 0.02f;
        t.StartColor = new Color(1f, 0.9f, 0.45f, 1f);
        t.EndColor = new Color(1f, 0.25f, 0.05f, 0f);
        t.Additive = true;
    }

    /// <summary>The esfiha's thrust: a thick red squirt of ketchup that thins out behind it.</summary>
    public static void Ketchup(TrailRenderer t)
    {
        t.Lifetime = 0.35f;
        t.MinVertexDistance = 0.08f;
        t.StartWidth = 0.16f;
        t.EndWidth = 0.04f;
        t.StartColor = new Color(0.85f, 0.08f, 0.06f, 1f);
        t.EndColor = new Color(0.6f, 0.04f, 0.03f, 0f);
    }

    /// <summary>
    /// The comic poof a lost mount leaves: a burst of round puffs of white smoke and a spray of
    /// golden sparkles. Each emitter bursts its whole pool when the poof is shown.
    /// </summary>
    public static GameObject CriarPoof()
    {
        var poof = new GameObject("Poof das Montarias");
        poof.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 34;
            e.Playing = false;
            e.Rate = 0;
            e.Lifetime = 0.9f;
            e.LifetimeJitter = 0.3f;
            e.Speed = 4.5f;
            e.SpeedJitter = 0.5f;
            e.Spread = 180f;
            e.Radius = 0.6f;
            e.Gravity = new Vector3(0, 1.2f, 0);
            e.Drag = 3.5f;
            e.Size = 1.25f;
            e.SizeOverLife = FloatCurve.Linear(0.6f, 2.2f);
            e.StartColor = new Color(0.97f, 0.96f, 0.93f, 0.95f);
            e.ColorOverLife = ColorGradient.FadeOut(new Color(0.97f, 0.96f, 0.93f, 0.95f));
        });
        var faiscas = new GameObject("Faiscas", poof.Transform);
        faiscas.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 40;
            e.Playing = false;
            e.Rate = 0;
            e.Lifetime = 0.7f;
            e.LifetimeJitter = 0.4f;
            e.Speed = 7f;
            e.SpeedJitter = 0.5f;
            e.Spread = 180f;
            e.Radius = 0.3f;
            e.Gravity = new Vector3(0, -6f, 0);
            e.Drag = 2f;
            e.Size = 0.32f;
            e.SizeOverLife = FloatCurve.Linear(1f, 0.1f);
            e.StartColor = new Color(1f, 0.85f, 0.3f, 1f);
            e.ColorOverLife = ColorGradient.FadeOut(new Color(1f, 0.85f, 0.3f, 1f));
            e.Additive = true;
        });
        return poof;
    }
}
