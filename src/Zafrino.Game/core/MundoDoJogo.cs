using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Core;

/// <summary>
/// The game's state in one world, beside the engine's: what outlives a scene load (the retry flag,
/// the last run's results, the layout, the profile and options handed in at launch) is kept here by
/// type, and <see cref="Sessao"/> holds what lives for one scene load. Found through
/// <see cref="World.Current"/>, so two worlds stepped on two threads never share any of it.
/// </summary>
public sealed class MundoDoJogo : PartesPorTipo
{
    private SessaoDoJogo sessao = new(0);

    /// <summary>The current world's game state (made on first use).</summary>
    public static MundoDoJogo Atual
    {
        get
        {
            var w = World.Current;
            if (w.GameState is MundoDoJogo m) return m;
            var novo = new MundoDoJogo();
            w.GameState = novo;
            return novo;
        }
    }

    /// <summary>A world is current on this thread (outside one, nothing of the game exists).</summary>
    public static bool Existe => World.HasCurrent;

    /// <summary>The state of the scene load under way; a new scene starts a new one.</summary>
    public SessaoDoJogo Sessao
    {
        get
        {
            int carga = SceneManager.LoadCount;
            if (sessao.Carga != carga) sessao = new SessaoDoJogo(carga);
            return sessao;
        }
    }
}

/// <summary>
/// What lives for one load of a scene: the run's parts and the screens' state, kept by type. The
/// objects a load destroys take themselves out (<see cref="PartesPorTipo.Retirar{T}"/>); the next load
/// starts from an empty session.
/// </summary>
public sealed class SessaoDoJogo : PartesPorTipo
{
    internal SessaoDoJogo(int carga) { Carga = carga; }

    /// <summary>Which of the world's scene loads this session belongs to.</summary>
    public int Carga { get; }

    /// <summary>The current world's session.</summary>
    public static SessaoDoJogo Atual => MundoDoJogo.Atual.Sessao;
}
