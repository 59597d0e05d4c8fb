using System.Numerics;

namespace Zafrino.Game.Pista;

/// <summary>How one obstacle template is made: its size on the track, whether it may be climbed, how hard it is.</summary>
public sealed record DefinicaoDeObstaculo(
    string Nome,
    Vector3 Tamanho,
    bool PodeSubir,
    int Resistencia = 1,
    bool Fisico = false)
{
    /// <summary>Members of a combined obstacle (offsets from the group's origin); empty for a single one.</summary>
    public (DefinicaoDeObstaculo Parte, Vector3 Posicao)[] Partes { get; init; } = Array.Empty<(DefinicaoDeObstaculo, Vector3)>();

    /// <summary>Builds the look of this obstacle under its object (null: colliders only).</summary>
    public Action<Engine.Core.GameObject>? Visual { get; init; }

    /// <summary>Templates of the dust and the debris it leaves when it breaks (null: it just vanishes).</summary>
    public string? Particulas { get; init; }
    public string? Destrocos { get; init; }

    /// <summary>For flying barrels: the collider is centred on the object, which floats at its placement height.</summary>
    public bool Voador { get; init; }

    /// <summary>The look is built at this uniform scale (the collider's size is given already scaled).</summary>
    public float EscalaDoVisual { get; init; } = 1f;
}
