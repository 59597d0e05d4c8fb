using Zafrino.Engine.Audio;

namespace Zafrino.Game.Core;

/// <summary>
/// Plays a warning's sound as a one-shot on the source its owner keeps (so a warning makes nothing)
/// and counts, for this scene load, how many times each warning was sounded.
/// </summary>
public sealed class AvisosOuvidos
{
    private readonly int[] vezes = new int[Enum.GetValues<TipoDeAviso>().Length];

    public static AvisosOuvidos Atual => SessaoDoJogo.Atual.Estado<AvisosOuvidos>();

    public int Vezes(TipoDeAviso tipo) => vezes[(int)tipo];

    public static void Tocar(TipoDeAviso tipo, AudioSource? fonte, AudioClip? clip)
    {
        Contar(tipo);
        if (fonte is not null && clip is not null) fonte.PlayOneShot(clip);
    }

    /// <summary>A warning whose owner plays its sound itself.</summary>
    public static void Contar(TipoDeAviso tipo)
    {
        if (MundoDoJogo.Existe) Atual.vezes[(int)tipo]++;
    }
}
