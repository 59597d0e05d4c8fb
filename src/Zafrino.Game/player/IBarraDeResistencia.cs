namespace Zafrino.Game.Player;

/// <summary>
/// A mount whose resistance the HUD shows as a bar of cells (the armoured camel, the zombie
/// camel, the tuba rocket, the spaceship and the dragon).
/// </summary>
public interface IBarraDeResistencia : IResistente
{
    int GetMaxResistencia();

    /// <summary>
    /// How far the regenerating armour's timer has run, 0–1; above 0 the shield icon fills with
    /// colour from the bottom. Only the armoured camel has one.
    /// </summary>
    float GetTempoPorcentagemDaArmadura() => 0f;
}
