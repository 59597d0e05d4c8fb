using Zafrino.Engine.Core;
using Zafrino.Game.Core;
using Zafrino.Game.Player;

namespace Zafrino.Game.Scenes.Accessories;

/// <summary>
/// Dresses a hero model outside the run (the viewer, the gallery) with a chosen set of accessories
/// instead of the profile's: at most one of each kind.
/// </summary>
public sealed class VestirHeroi
{
    private readonly Dictionary<TipoDeParteZafrino, string> codigos = new();

    public IReadOnlyDictionary<TipoDeParteZafrino, string> Codigos => codigos;

    /// <summary>Reads "C000,OC012,…" (any case); null with a message when a code is unknown or a kind is given twice.</summary>
    public static VestirHeroi? Ler(string lista, out string erro)
    {
        var v = new VestirHeroi();
        erro = "";
        foreach (var parte in lista.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var a = CatalogoDeAcessorios.Buscar(parte.ToLowerInvariant());
            if (a is null)
            {
                erro = $"unknown accessory '{parte}' for --wear; codes are C000–C039, R000–R044, OC000–OC034, M000–M009";
                return null;
            }
            if (!v.codigos.TryAdd(a.Tipo, a.Codigo))
            {
                erro = $"--wear gives two accessories of one kind: {v.codigos[a.Tipo].ToUpperInvariant()} and {parte.ToUpperInvariant()}";
                return null;
            }
        }
        if (v.codigos.Count == 0) { erro = "--wear needs at least one accessory code"; return null; }
        return v;
    }

    public static VestirHeroi Com(params string[] codigos)
    {
        var v = new VestirHeroi();
        foreach (var c in codigos) if (CatalogoDeAcessorios.Buscar(c) is { } a) v.codigos[a.Tipo] = a.Codigo;
        return v;
    }

    /// <summary>Gives the hero model a look of its own wearing these accessories.</summary>
    public PlayerVisual Vestir(GameObject heroi) =>
        heroi.AddComponent<PlayerVisual>(p => p.visualAtivo = t => codigos.GetValueOrDefault(t));
}
