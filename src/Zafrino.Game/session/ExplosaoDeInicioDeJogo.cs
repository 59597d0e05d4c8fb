using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Core;

namespace Zafrino.Game.Session;

/// <summary>A burst of dust, once, when the runner first crosses its trigger (bursting out of the house).</summary>
public sealed class ExplosaoDeInicioDeJogo : Behaviour
{
    public ParticleEmitter? particulas;
    public AudioSource? audioSourc;
    public GameObject? sprayDePoeira;
    public bool iniciou;
    /// <summary>Particles of the burst.</summary>
    public int quantidade = 36;

    public override void OnTriggerEnter(Collider other)
    {
        if (iniciou || !other.GameObject.CompareTag(Tags.Player)) return;
        iniciou = true;
        AtivarParticulas();
    }

    public void AtivarParticulas()
    {
        particulas?.Emit(quantidade);
        sprayDePoeira?.SetActive(true);
        audioSourc?.Play();
    }
}
