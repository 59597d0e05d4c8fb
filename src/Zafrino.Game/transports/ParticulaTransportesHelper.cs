using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Core;

namespace Zafrino.Game.Transports;

/// <summary>
/// The one effect the mounts share when they are lost: a comic poof of smoke and sparkles with its
/// sound. It plays where the lost mount is, on every loss, and goes back to its holder (switched off)
/// once it has played, so the next loss shows it again. The sound is played unpositioned.
/// </summary>
public sealed class ParticulaTransportesHelper : Behaviour
{
    /// <summary>How long the poof stays out before it goes back.</summary>
    public const float Duracao = 1.6f;

    /// <summary>The effect object: its emitters burst when it is shown.</summary>
    public GameObject? particulas;
    public AudioClip? som;

    private float restante;
    private ParticleEmitter[] emissores = Array.Empty<ParticleEmitter>();
    private int[] rajadas = Array.Empty<int>();

    /// <summary>The scene load's effect, or null (a loss then shows nothing).</summary>
    public static ParticulaTransportesHelper? GetInstance() => MundoDoJogo.Existe ? SessaoDoJogo.Atual.Obter<ParticulaTransportesHelper>() : null;

    public override void Awake() => SessaoDoJogo.Atual.Publicar(this);

    public override void OnDestroy()
    {
        if (MundoDoJogo.Existe) SessaoDoJogo.Atual.Retirar(this);
    }

    /// <summary>Hangs the effect object under its holder, switched off; each emitter's burst is its <see cref="ParticleEmitter.MaxParticles"/>.</summary>
    public void Configurar(GameObject efeito, AudioClip? clip)
    {
        particulas = efeito;
        som = clip;
        efeito.Transform.SetParent(Transform, false);
        efeito.SetActive(false);
        emissores = efeito.GetComponentsInChildren<ParticleEmitter>(true).ToArray();
        rajadas = new int[emissores.Length];
        for (int i = 0; i < emissores.Length; i++) rajadas[i] = emissores[i].MaxParticles;
    }

    /// <summary>Whether the poof is out now (shown and not yet back with its holder).</summary>
    public bool Mostrando => particulas is { } p && p.ActiveSelf && p.Transform.Parent != Transform;

    /// <summary>Shows the poof at <paramref name="onde"/> and plays its sound once at <paramref name="volume"/>.</summary>
    public void Tocar(Vector3 onde, float volume)
    {
        if (particulas is null) return;
        var t = particulas.Transform;
        t.SetParent(null, false);
        t.Position = onde;
        particulas.SetActive(true);
        for (int i = 0; i < emissores.Length; i++)
        {
            emissores[i].Clear();
            emissores[i].Emit(rajadas[i]);
        }
        if (volume > 0f) Utilidades.TocarSom(som, volume);
        restante = Duracao;
    }

    public override void Update()
    {
        if (restante <= 0f) return;
        restante -= Engine.Timing.Time.DeltaTime;
        if (restante > 0f || particulas is null) return;
        particulas.SetActive(false);
        particulas.Transform.SetParent(Transform, false);
        particulas.Transform.LocalPosition = Vector3.Zero;
    }
}
