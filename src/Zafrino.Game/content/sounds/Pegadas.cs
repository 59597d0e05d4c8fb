using Zafrino.Engine.Animation;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// Footsteps of a model: its clips send "EmitirSom" at each foot contact and one of the clips here
/// plays on the model's source.
/// </summary>
public sealed class Pegadas : Behaviour, IAnimationEventReceiver
{
    public const string Evento = "EmitirSom";

    public AudioSource? audioS;
    public AudioClip[] pegadas = Array.Empty<AudioClip>();
    public float pitch = 1f;
    public float volume = 1f;

    public override void Start()
    {
        audioS ??= GetComponent<AudioSource>();
        if (audioS is null) return;
        audioS.Volume = volume;
        audioS.Pitch = pitch;
    }

    public void EmitirSom()
    {
        if (audioS is null || pegadas.Length == 0) return;
        audioS.PlayOneShot(pegadas[Rand.Range(0, pegadas.Length)]);
    }

    public void OnAnimationEvent(string name)
    {
        if (name == Evento) EmitirSom();
    }
}
