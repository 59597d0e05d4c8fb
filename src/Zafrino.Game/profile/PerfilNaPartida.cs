using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Hosting;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Profile;

/// <summary>
/// Brings up the profile once per launch, when the first scene is built (the host has set up the
/// device by then), and writes it to disk when the game quits.
/// </summary>
public static class PerfilNaPartida
{
    private static bool iniciado;

    public static void Iniciar(GameLaunch launch)
    {
        if (iniciado) return;
        iniciado = true;
        // the system language is applied before the profile loads, so a saved choice wins over it
        IdiomaHelper.AplicarIdiomaDoSistema(Device.Services.SystemLanguage);
        var opcoes = PlayerInfo.GetPlayerInfo().GetOpcoes();
        if (IdiomaHelper.DoCodigo(launch.Language) is Idioma daPartida) opcoes.SetIdiomaDaPartida(daPartida);
        if (World.HasCurrent) Textos.TrocarIdioma(opcoes.GetIdioma());
        if (World.HasCurrent) AjustesDoDesktop.Carregar();
        Conceder(launch);
        Log.Info($"profile loaded; texts in {opcoes.GetIdioma()}");
    }

    /// <summary>--grant: coins and emeralds for trying revives and the shops, kept in the profile.</summary>
    private static void Conceder(GameLaunch launch)
    {
        if (launch.ConcederMoedas <= 0 && launch.ConcederEsmeraldas <= 0) return;
        var p = PlayerInfo.GetPlayerInfo();
        p.AddMoedas(launch.ConcederMoedas);
        p.AddEsmeraldas(launch.ConcederEsmeraldas);
        p.Salvar(true, false); // on disk at once: a game killed before it quits keeps the grant
        Log.Info($"granted {launch.ConcederMoedas} coins and {launch.ConcederEsmeraldas} emeralds");
    }

    /// <summary>Saves the profile at quit; false when it could not be written.</summary>
    public static bool Encerrar() => PlayerInfo.SalvarAoSair();

    internal static void Reiniciar() => iniciado = false;
}
