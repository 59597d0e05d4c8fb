using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Pista;

namespace Zafrino.Game.Scenes.Effects;

/// <summary>
/// What a revive shows and sounds like: a column of warm light that comes down on the fallen hero
/// and lifts him (its one renderer fades as he rises), then a bubble of light that bursts around
/// him, and a rising chime. Built from faceted cylinders and a low sphere, like the rest of the game.
/// </summary>
public static class EfeitosDeReviver
{
    public const string Raio = "Efeitos/RaioDeReviver";
    public const string Esfera = "Efeitos/EsferaDeReviver";
    public const string Som = "Audio/Zafrino/reviver";

    /// <summary>The ray is made 4 above the fallen hero, so its foot reaches the ground 5 below its origin.</summary>
    public const float PeDoRaio = -5f;

    private static readonly Color ouro = new(1f, 0.86f, 0.45f);
    private static readonly Material luz = new() { Name = "luz de reviver", Unlit = true, Transparent = true };

    private static readonly Lazy<Mesh> feixe = new(() =>
    {
        var b = new MeshBuilder();
        // a wide soft column that opens toward the sky, a bright core, and rings of light around it
        Facetado(b, 1.4f, 2.4f, 30f, 8, new Color(1f, 0.84f, 0.42f, 0.24f), new Color(1f, 0.93f, 0.62f, 0.36f));
        Facetado(b, 0.5f, 0.8f, 30f, 6, new Color(1f, 0.95f, 0.75f, 0.5f), new Color(1f, 1f, 0.92f, 0.66f));
        for (int i = 0; i < 3; i++)
            b.Cylinder(1.75f - i * 0.1f, 1.75f - i * 0.1f, 0.14f, 8, new Color(1f, 0.9f, 0.55f, 0.42f), Matrix4x4.CreateTranslation(0, PeDoRaio + 0.6f + i * 2.6f, 0));
        // where it touches the ground
        b.Cylinder(2.4f, 2.4f, 0.04f, 10, new Color(1f, 0.88f, 0.5f, 0.35f), Matrix4x4.CreateTranslation(0, PeDoRaio + 0.03f, 0));
        return b.ToMesh("raio de reviver");
    });

    /// <summary>An open column whose sides alternate two tints, so its facets catch the eye as it turns.</summary>
    private static void Facetado(MeshBuilder b, float raioEmBaixo, float raioEmCima, float altura, int lados, Color a, Color c)
    {
        for (int i = 0; i < lados; i++)
        {
            float a0 = MathF.Tau * i / lados, a1 = MathF.Tau * (i + 1) / lados;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var baixo = new Vector3(0, PeDoRaio, 0);
            var cima = new Vector3(0, PeDoRaio + altura, 0);
            b.Quad(baixo + d1 * raioEmBaixo, baixo + d0 * raioEmBaixo, cima + d0 * raioEmCima, cima + d1 * raioEmCima, i % 2 == 0 ? a : c, Matrix4x4.Identity);
        }
    }

    private static readonly Lazy<Mesh> bolha = new(() =>
    {
        var b = new MeshBuilder();
        // radius 8: the revive makes it at a fifth of its size, a bubble just around the hero
        b.Sphere(new Vector3(8f), 10, 6, new Color(1f, 0.95f, 0.72f, 0.32f), Matrix4x4.Identity);
        b.Sphere(new Vector3(4.2f), 8, 5, new Color(1f, 1f, 0.9f, 0.5f), Matrix4x4.Identity);
        return b.ToMesh("esfera de reviver");
    });

    private static readonly Instrument harpa = new()
    {
        Name = "harpa", Waveform = Waveform.Triangle, Volume = 0.42f,
        Envelope = new Envelope(0.004f, 0.5f, 0.15f, 0.4f), VibratoDepth = 0.004f, VibratoRate = 6f,
    };

    private static readonly Instrument coro = new()
    {
        Name = "coro", Waveform = Waveform.Saw, Volume = 0.16f,
        Envelope = new Envelope(0.6f, 0.4f, 0.7f, 0.6f),
        Filter = FilterKind.LowPass, Cutoff = 600f, CutoffEnd = 2400f, VibratoDepth = 0.006f, VibratoRate = 5f,
    };

    public static void Registrar()
    {
        Resources.RegisterTemplate(Raio, ConstruirRaio);
        Resources.RegisterTemplate(Esfera, ConstruirEsfera);
        // a swelling chord under a harp that climbs with him, and a bright note as the bubble bursts
        Resources.Register(Som, () => Synthesizer.Layer("reviver", 2.6f, Synthesizer.DefaultSampleRate,
            (coro, 0f, 261.63f, 1.8f), (coro, 0f, 392f, 1.8f), (coro, 0.1f, 523.25f, 1.7f),
            (harpa, 0.05f, 523.25f, 0.2f), (harpa, 0.3f, 659.25f, 0.2f), (harpa, 0.55f, 783.99f, 0.2f),
            (harpa, 0.8f, 1046.5f, 0.2f), (harpa, 1.05f, 1318.51f, 0.2f), (harpa, 1.3f, 1567.98f, 0.25f),
            (harpa, 2.0f, 2093f, 0.4f)));
    }

    private static GameObject ConstruirRaio()
    {
        var go = new GameObject("RaioDeReviver");
        var corpo = Formas.Peca(go, "feixe", feixe.Value, luz, Vector3.Zero);
        corpo.GameObject.AddComponent<Girar>(g => { g.grausPorSegundo = 35f; g.eixo = Girar.Eixo.Y; });
        var faiscas = new GameObject("faiscas", go.Transform);
        faiscas.Transform.LocalPosition = new Vector3(0, PeDoRaio + 0.3f, 0);
        faiscas.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 80;
            e.Rate = 26f;
            e.Lifetime = 1.5f;
            e.LifetimeJitter = 0.3f;
            e.Speed = 4.5f;
            e.SpeedJitter = 0.4f;
            e.Spread = 8f;
            e.Radius = 1.1f;
            e.Gravity = Vector3.Zero;
            e.Size = 0.2f;
            e.SizeOverLife = FloatCurve.Linear(1f, 0.3f);
            e.StartColor = ouro;
            e.ColorOverLife = ColorGradient.FadeOut(ouro);
            e.Additive = true;
        });
        return go;
    }

    private static GameObject ConstruirEsfera()
    {
        var go = new GameObject("EsferaDeReviver");
        Formas.Peca(go, "bolha", bolha.Value, luz, Vector3.Zero);
        go.AddComponent<PulsoDeReviver>();
        return go;
    }
}
