using Zafrino.Engine.Core;

namespace Zafrino.Game.Player;

/// <summary>
/// Controllers made when the run starts, a few of each class the runner may switch to (on foot and
/// every mount of the box), so that mounting or getting back on foot builds nothing during play.
/// Each is used once and added exactly as a new one would be; past them a controller is made when
/// asked, as before.
/// </summary>
public sealed class ControladoresFeitosAntes
{
    /// <summary>How many of each class: a run rarely switches to the same one more often.</summary>
    public const int PorClasse = 4;

    private readonly Dictionary<string, Stack<PlayerController>> feitos = new(StringComparer.Ordinal);

    /// <summary>Makes up to <paramref name="quantos"/> controllers of the class named; a name that is not a controller in the game is passed over.</summary>
    public void Preparar(string nome, int quantos = PorClasse)
    {
        var tipo = ComponentRegistry.Resolve(nome);
        if (tipo is null || tipo.IsAbstract || !typeof(PlayerController).IsAssignableFrom(tipo)) return;
        if (!feitos.TryGetValue(nome, out var pilha)) feitos[nome] = pilha = new Stack<PlayerController>(quantos);
        while (pilha.Count < quantos) pilha.Push((PlayerController)GameObject.MakeAhead(tipo));
    }

    /// <summary>An unused controller of the class named; null when none is left.</summary>
    public PlayerController? Tomar(string nome) => feitos.TryGetValue(nome, out var pilha) && pilha.TryPop(out var c) ? c : null;

    /// <summary>Unused controllers left of a class (for tests).</summary>
    public int Guardados(string nome) => feitos.TryGetValue(nome, out var pilha) ? pilha.Count : 0;
}
