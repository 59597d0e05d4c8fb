namespace Zafrino.Game.Core;

/// <summary>The run's warnings that are heard as well as seen.</summary>
public enum TipoDeAviso
{
    /// <summary>The revive offer's countdown: a tick each second.</summary>
    CONTAGEM_DO_REVIVER,
    /// <summary>A mount's resistance below a quarter.</summary>
    RESISTENCIA_BAIXA,
    /// <summary>A flying barrel coming.</summary>
    BARRIL_CHEGANDO,
    /// <summary>The Troll winding up his club.</summary>
    GOLPE_DO_TROLL,
    /// <summary>The truck's crew winding up a kick or a throw.</summary>
    LANCAMENTO_DO_CAMINHAO,
}
