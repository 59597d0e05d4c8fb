/*
 * Adds two effects to the game scene: a flicker on each torch material and a burst of dust just
 * ahead of the hero's starting place. Construir runs while CenaJogo builds the scene and makes a
 * trigger box that carries the burst's emitter and sound, with the spray and its ring below it.
 * Nothing is set off here: the emitter starts stopped and the spray switched off, and
 * ExplosaoDeInicioDeJogo receives both along with the sound.
 */
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Pista;
using Zafrino.Game.Session;

namespace Zafrino.Game.Scenes;

/// <summary>The game scene's small atmosphere pieces: the torches' flicker and the dust burst of the run's first steps.</summary>
public static class Atmosfera
{
    /// <summary>Where the runner bursts out of the house onto the track.</summary>
    public const float XDaExplosao = 2.5f;

    /// <summary>
    /// Rendered when Construir first reads Value and then reused, so loading the game scene again
    /// does not render the sound a second time.
    /// </summary>
    private static readonly Lazy<AudioClip> somDaExplosao = new(() => new Instrument
    {
        Name = "poeira",
        Waveform = Waveform.Noise,
        NoiseMix = 1f,
        Envelope = new Envelope(0.004f, 0.32f, 0f, 0.08f),
        Filter = FilterKind.LowPass,
        Cutoff = 1400f,
        CutoffEnd = 260f,
        Volume = 0.7f,
        Seed = 77,
    }.Render(110f, 0.05f));

    public static void Construir()
    {
        var tochas = new GameObject("Tochas");
        foreach (var m in VisuaisDoMapa.MateriaisDasTochas) tochas.AddComponent<LuzQuePisca>(l => l.brilho = m);

        var explosao = new GameObject("Explosao de Inicio");
        explosao.Transform.Position = new Vector3(XDaExplosao, 1f, 0);
        // The hero starts at x = 0; the box, 0.6 wide around 2.5, covers x from 2.2 to 2.8, and
        // being a trigger it does not block him.
        explosao.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.6f, 3f, 3f); b.IsTrigger = true; });
        var particulas = explosao.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 48;
            // Stopped and with a rate of zero, the emitter gives off nothing by itself; the burst
            // has to be asked for through the reference kept in particulas.
            e.Playing = false;
            e.Rate = 0;
            e.Lifetime = 1.1f;
            e.Speed = 4.5f;
            e.Spread = 80f;
            e.Radius = 0.5f;
            e.Gravity = new Vector3(0, -1f, 0);
            e.Drag = 2f;
            e.Size = 0.7f;
            e.SizeOverLife = FloatCurve.Linear(0.5f, 1.8f);
            e.StartColor = new Color(0.88f, 0.78f, 0.62f, 0.8f);
            e.ColorOverLife = ColorGradient.FadeOut(new Color(0.88f, 0.78f, 0.62f, 0.8f));
        });
        var spray = new GameObject("Spray de Poeira", explosao.Transform);
        spray.Transform.LocalPosition = new Vector3(-0.5f, -0.9f, 0);
        spray.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 30;
            // At 24 a second living 0.8 s, about 19 particles are alive at once, below the limit
            // of 30.
            e.Rate = 24f;
            e.Lifetime = 0.8f;
            e.Speed = 3f;
            e.Direction = new Vector3(-0.6f, 1f, 0);
            e.Spread = 30f;
            e.Size = 0.4f;
            e.SizeOverLife = FloatCurve.Linear(0.6f, 1.4f);
            e.StartColor = new Color(0.85f, 0.74f, 0.58f, 0.6f);
            e.ColorOverLife = ColorGradient.FadeOut(new Color(0.85f, 0.74f, 0.58f, 0.6f));
        });
        // a ring of dust that spreads and fades around the burst
        var onda = new GameObject("Onda de Poeira", spray.Transform);
        // Cancels the spray's shift of -0.5, so the ring is centred on the burst at x = 2.5.
        onda.Transform.LocalPosition = new Vector3(0.5f, 0.6f, 0);
        onda.Transform.LocalScale = new Vector3(0.6f);
        onda.AddComponent<MeshRenderer>(r => { r.Mesh = Content.Items.ModelosDosItens.MeshDoHalo; r.SharedMaterial = new Material { Name = "onda de poeira", Unlit = true, Transparent = true, Color = new Color(0.9f, 0.8f, 0.64f, 0.6f) }; });
        onda.AddComponent<AnimarEscalaEAlfa>(a => { a.velEscala = 3.5f; a.velAlfa = -0.55f; });
        // The ring is a child of the spray, so this hides both until the spray is switched on.
        spray.SetActive(false);
        // the spray stops blowing after a moment
        spray.AddComponent<DesligarDepois>(d => d.segundos = 1.2f);
        var som = explosao.AddComponent<AudioSource>(a => { a.Clip = somDaExplosao.Value; a.Volume = 0.6f; });
        explosao.AddComponent<ExplosaoDeInicioDeJogo>(x => { x.particulas = particulas; x.sprayDePoeira = spray; x.audioSourc = som; });
    }
}
