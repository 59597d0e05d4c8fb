using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;

namespace Zafrino.Game.Scenes.Accessories;

/// <summary>
/// One entry of the accessory catalogue: its code, kind, price and hiding flags, and how it is made
/// (a model drawn in the head's space, or for clothes the colour of the shirt at each (u, v) of its
/// texture: u once round the body, 0.5 at the chest; v from hem to collar).
/// </summary>
public sealed record Acessorio(string Codigo, TipoDeParteZafrino Tipo, int Preco, Action<ModelNode>? Modelo = null, Func<float, float, Color>? Estampa = null)
{
    public bool OcultarOculos { get; init; }
    public bool OcultarMascara { get; init; }
    public bool OcultarCabelo { get; init; }
    public bool Tweetavel { get; init; }
    public Vector3 Posicao { get; init; }
}
