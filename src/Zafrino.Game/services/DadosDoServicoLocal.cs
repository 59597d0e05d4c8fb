/*
 * Holds run boards, career values and achievements in memory; ServicoLocal keeps the boards
 * ordered and capped, and saves after changes.
 */
namespace Zafrino.Game.Services;

/// <summary>What the local service holds.</summary>
public sealed class DadosDoServicoLocal
{
    public readonly Dictionary<string, List<RegistroDoPlacar>> corridas = new(StringComparer.Ordinal);
    public readonly Dictionary<string, RegistroDoPlacar> carreira = new(StringComparer.Ordinal);
    public readonly List<(string id, DateTime data)> conquistas = new();

    public List<RegistroDoPlacar> Corridas(string id)
    {
        // Room for 11, because a run is inserted before the list is cut to 10.
        if (!corridas.TryGetValue(id, out var l)) corridas[id] = l = new List<RegistroDoPlacar>(ServicoLocal.CorridasPorPlacar + 1);
        return l;
    }
}
