namespace Zafrino.Game.Services;

/// <summary>
/// A source of rewarded videos as <see cref="AnunciosHelper"/> sees it: one slot per kind that can
/// be loaded and shown. The desktop has none (<see cref="SemVideos"/>).
/// </summary>
public interface IServicoDeVideos
{
    /// <summary>Starts loading a video into the slot of that kind.</summary>
    void Carregar(TipoAnuncioRewarded tipo);

    /// <summary>Whether the slot of that kind holds a loaded video.</summary>
    bool Carregado(TipoAnuncioRewarded tipo);

    /// <summary>Shows the loaded video; <paramref name="aoFechar"/> is called when it closes (true: the reward was earned).</summary>
    void Mostrar(TipoAnuncioRewarded tipo, Action<bool> aoFechar);
}

/// <summary>No videos at all: nothing ever loads, so no screen offers one.</summary>
public sealed class SemVideos : IServicoDeVideos
{
    public void Carregar(TipoAnuncioRewarded tipo) { }
    public bool Carregado(TipoAnuncioRewarded tipo) => false;
    public void Mostrar(TipoAnuncioRewarded tipo, Action<bool> aoFechar) => aoFechar(false);
}
