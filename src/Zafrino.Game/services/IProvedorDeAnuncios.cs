namespace Zafrino.Game.Services;

/// <summary>
/// Whatever really loads and shows rewarded videos. It reports back through the facade:
/// <see cref="AnunciosHelper.Recompensou"/> when the player earned the reward, then
/// <see cref="AnunciosHelper.Fechou"/> when the video closed or could not be shown.
/// </summary>
public interface IProvedorDeAnuncios
{
    bool EstaCarregado(TipoAnuncioRewarded tipo);
    void Carregar(TipoAnuncioRewarded tipo);
    /// <summary>Starts showing a loaded video; false when it cannot be shown.</summary>
    bool Mostrar(TipoAnuncioRewarded tipo, AnunciosHelper facade);
}

/// <summary>The desktop has no advertising network: no video is ever loaded, so no screen offers one.</summary>
public sealed class SemAnuncios : IProvedorDeAnuncios
{
    public bool EstaCarregado(TipoAnuncioRewarded tipo) => false;
    public void Carregar(TipoAnuncioRewarded tipo) { }
    public bool Mostrar(TipoAnuncioRewarded tipo, AnunciosHelper facade) => false;
}
