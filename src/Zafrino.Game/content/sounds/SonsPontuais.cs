using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;

namespace Zafrino.Game.Content.Sounds;

/// <summary>
/// A handful of one-shot sounds an object carries (a mount's call as the hero gets on it, a thud, a
/// cheer). One is picked at random each time; at start-up it can play one on the object's own source
/// or as a one-shot heard the same wherever the hero is.
/// </summary>
public sealed class SonsPontuais : Behaviour
{
    public TocarSomAoCriar tocarQuandoCriar = TocarSomAoCriar.NAO_TOCAR;
    public AudioClip[] audioClips = Array.Empty<AudioClip>();

    public override void Start()
    {
        switch (tocarQuandoCriar)
        {
            case TocarSomAoCriar.NORMAL: TocarSom(); break;
            case TocarSomAoCriar.AT_POINT: TocarSomAtPoint(); break;
        }
    }

    /// <summary>One clip chosen uniformly, or null when there is none.</summary>
    public AudioClip? SorteiaSom() => audioClips is { Length: > 0 } ? audioClips[Rand.Range(0, audioClips.Length)] : null;

    /// <summary>Plays a clip on the object's own source (nothing without one).</summary>
    public void TocarSom()
    {
        var fonte = GetComponent<AudioSource>();
        var clip = SorteiaSom();
        if (fonte is null || clip is null) return;
        fonte.Clip = clip;
        fonte.Play();
    }

    /// <summary>Plays a clip once at the scene's origin, unpositioned, so it is heard wherever the hero is.</summary>
    public void TocarSomAtPoint() => Utilidades.TocarSom(SorteiaSom(), 1f);
}
