namespace Zafrino.Game.Camel;

/// <summary>
/// One row of the armoured camel's catalogue: code, kind, price in coins, the camel level needed to
/// buy it, and its figures (shots, reload and shot interval for a weapon; hit points for an armour;
/// seconds per regenerated point for a regenerator).
/// </summary>
public sealed record DadosDaParte(string Cod, TipoDeParteCamelo Tipo, int Valor, int Nivel)
{
    public int LimiteDeTiro { get; init; }
    public int TempoParaCarregar { get; init; }
    public float IntervaloEntreTiros { get; init; } = 0.5f;
    public int Resistencia { get; init; }
    /// <summary>Seconds per point a regenerator gives back (0 for the other specials).</summary>
    public float TempoParaRegenerar { get; init; }
    /// <summary>The analytics name (the part's English name).</summary>
    public string Nome { get; init; } = "";
}
