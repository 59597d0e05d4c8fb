using Zafrino.Engine.Core;

namespace Zafrino.Game.Pista;

/// <summary>The sky backdrops the session switches as the run goes on.</summary>
public sealed class CeusDoMapa
{
    public GameObject? Dia { get; init; }
    public GameObject? Noite { get; init; }
    public GameObject? Deserto { get; init; }
    public GameObject? Tempestade { get; init; }
    public GameObject? Ruinas { get; init; }
    public Transform? Lua { get; init; }
    /// <summary>The sandstorm's blowing sand: its holder carries the switch, the child emitters show with it.</summary>
    public GameObject? AreiaSoprando { get; init; }
    public Engine.Rendering.Material? MaterialNoiteOpaco { get; init; }
    public Engine.Rendering.Material? MaterialNoiteTransp { get; init; }
}
