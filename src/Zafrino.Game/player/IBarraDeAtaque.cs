namespace Zafrino.Game.Player;

/// <summary>
/// A mount that shoots (the armoured camel's weapon, the spaceship, the dragon): the HUD shows
/// the loaded shots as cells and, while reloading, a bar for the reload.
/// </summary>
public interface IBarraDeAtaque
{
    int GetMaxTiros();
    int GetNumTiros();
    float GetTempoRestanteParaCarregar();
    float GetTempoParaCarregar();

    /// <summary>
    /// True when the reload bar grows as the reload runs (the armoured camel's weapon: width ×
    /// (1 − remaining ÷ total)); false when it shrinks (the spaceship and the dragon: width ×
    /// remaining ÷ total).
    /// </summary>
    bool RecargaEnche { get; }
}
