using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Game.Core;

namespace Zafrino.Game.Player;

/// <summary>
/// One of the hero's accessories, on its template: its code (lower case, as the profile keeps it),
/// kind, price, where it sits on the head, and which other parts it hides when worn.
/// </summary>
public sealed class VisualDoZafrino : Component
{
    public string nome = "";
    public int preco;
    public TipoDeParteZafrino tipo;
    public string codigo = "";
    public Vector3 posicao;
    public Vector3 rotacao;
    public bool tweetavel;
    public string nomeTwitter = "";
    /// <summary>Worn as headwear, it hides the glasses.</summary>
    public bool ocultarOculos;
    /// <summary>Worn as headwear or glasses, it hides the mask.</summary>
    public bool ocultarMascara;
    /// <summary>Worn as headwear, it hides the hero's quiff (a hat that would be cut through by his spikes).</summary>
    public bool ocultarCabelo;
}
