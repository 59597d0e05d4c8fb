namespace Zafrino.Game.Core;

/// <summary>Kinds of the hero's accessories; shoes are not shown and have no worn code.</summary>
public enum TipoDeParteZafrino
{
    NENHUMA = 0,
    COBERTURA = 1,
    ROUPA = 2,
    OCULOS = 3,
    SAPATOS = 4,
    MASCARA = 5,
}
