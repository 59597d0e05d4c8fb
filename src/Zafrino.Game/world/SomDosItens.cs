using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;

namespace Zafrino.Game.Mundo;

/// <summary>
/// One voice for the chimes of the many small pick-ups (coins): they play over each other on a
/// single source instead of each coin carrying its own.
/// </summary>
public sealed class SomDosItens : Behaviour
{
    private static SomDosItens? instancia;
    private AudioSource? fonte;

    public static SomDosItens Instancia()
    {
        if (instancia == null) instancia = new GameObject("Som dos Itens").AddComponent<SomDosItens>();
        return instancia;
    }

    public override void Awake() => fonte = GameObject.AddComponent<AudioSource>();

    public override void OnDestroy()
    {
        if (ReferenceEquals(instancia, this)) instancia = null;
    }

    public AudioSource? Fonte => fonte;

    public static void Tocar(AudioClip clip, float volume) => Instancia().fonte?.PlayOneShot(clip, volume);
}
