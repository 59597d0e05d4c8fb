using Zafrino.Game.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Player.Montarias;

/// <summary>The transport a run starts on: the launch's --mount, else the profile's default; on foot when that has no ride in the game, and in the daily run.</summary>
public static class MontariaDaPartida
{
    /// <summary>The controller class of the run's first transport (<see cref="Transporte.ControladorAPe"/> on foot).</summary>
    public static string Controlador(PlayerInfo perfil)
    {
        // every player starts the day's run alike: on foot, as a new profile does
        if (CorridaDoDia.Ativa) return Transporte.ControladorAPe;
        var escolhido = LancamentoDoJogo.Atual.Montaria is { } codigo ? Transporte.GetTransportePorCodigo(codigo) : perfil.GetTransportePadrao();
        if (escolhido is null || escolhido.EhAPe()) return Transporte.ControladorAPe;
        // a transport the game cannot ride yet (the shop shows it as coming soon): on foot, as a new profile
        return CatalogoDeTransportes.TemControlador(escolhido.controlador) ? escolhido.controlador : Transporte.ControladorAPe;
    }

    /// <summary>
    /// Why a launch cannot start its runs on the transport <paramref name="codigo"/> (null when it
    /// can): the code is not in the catalogue, or its ride is not in the game yet. Read before the
    /// launch is set up, from the catalogue next to the program.
    /// </summary>
    public static string? ErroDoCodigo(string codigo)
    {
        Engine.Scenes.Resources.AddFileRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));
        List<Transporte>? todos;
        try { todos = CatalogoDeTransportes.Ler(); }
        catch (InvalidDataException e) { return e.Message; }
        if (todos is null) return "the transport catalogue is missing";
        var t = todos.Find(x => x.codigo == codigo);
        if (t is null) return $"no transport has that code (the catalogue has {string.Join(", ", todos.ConvertAll(x => x.codigo))})";
        bool existe = Array.Exists(typeof(MontariaDaPartida).Assembly.GetTypes(),
            x => x.Name == t.controlador && !x.IsAbstract && typeof(PlayerController).IsAssignableFrom(x));
        return existe ? null : $"{t.codigo} ({t.labelAnalytics}) cannot be ridden in this game yet";
    }
}
