using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Game.Core;

namespace Zafrino.Game.Mundo;

/// <summary>
/// One voice for the chimes of the many small pick-ups (coins): they play over each other on a
/// single source instead of each coin carrying its own.
/// </summary>
public sealed class SomDosItens : Behaviour
{
    private AudioSource? fonte;

    /// <summary>The scene load's voice for pick-ups, made on first use (the session keeps it).</summary>
    public static SomDosItens Instancia()
    {
        var instancia = SessaoDoJogo.Atual.Obter<SomDosItens>();
        if (instancia == null) instancia = new GameObject("Som dos Itens").AddComponent<SomDosItens>();
        return instancia!;
    }

    public override void Awake()
    {
        SessaoDoJogo.Atual.Publicar(this);
        fonte = GameObject.AddComponent<AudioSource>();
    }

    public override void OnDestroy()
    {
        if (MundoDoJogo.Existe) SessaoDoJogo.Atual.Retirar(this);
    }

    public static void Tocar(AudioClip clip, float volume) => Instancia().fonte?.PlayOneShot(clip, volume);
}
