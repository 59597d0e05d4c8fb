using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Profile;

/// <summary>
/// Brings up the launch's profile once per world, when the first scene is built (the host has set up
/// the device by then): it is loaded from the preferences store it is given and handed to the world,
/// and written to disk when the game quits.
/// </summary>
public static class PerfilNaPartida
{
    private sealed class Iniciado { public bool feito; }

    /// <summary>The profile on the process's preferences store.</summary>
    public static void Iniciar(GameLaunch launch) => Iniciar(launch, Prefs.Store);

    public static void Iniciar(GameLaunch launch, PreferencesStore loja)
    {
        var mundo = MundoDoJogo.Atual;
        var iniciado = mundo.Estado<Iniciado>();
        if (iniciado.feito) return;
        iniciado.feito = true;
        // the system language is applied before the profile loads, so a saved choice wins over it
        var perfil = mundo.Obter<PlayerInfo>();
        var iniciais = perfil?.GetOpcoes() ?? Opcoes.Padrao();
        IdiomaHelper.AplicarIdiomaDoSistema(iniciais, Device.Services.SystemLanguage);
        perfil ??= PlayerInfo.Entregar(mundo, PlayerInfo.Abrir(loja, iniciais));
        var opcoes = perfil.GetOpcoes();
        if (IdiomaHelper.DoCodigo(launch.Language) is Idioma daPartida) opcoes.SetIdiomaDaPartida(daPartida);
        if (World.HasCurrent) Textos.TrocarIdioma(opcoes.GetIdioma());
        if (World.HasCurrent) AjustesDoDesktop.Carregar();
        if (World.HasCurrent && launch.AltoContraste) AjustesDoDesktop.Atual.SetAltoContrasteDaPartida(true);
        Conceder(launch);
        VestirCamelo(launch);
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

    /// <summary>--camel-parts: the parts bought (when not yet owned) and equipped, for trying them, kept in the profile.</summary>
    private static void VestirCamelo(GameLaunch launch)
    {
        if (launch.PartesDoCamelo is not { Count: > 0 } partes) return;
        var p = PlayerInfo.GetPlayerInfo();
        var cb = p.GetCameloBlindado();
        foreach (var cod in partes)
        {
            if (Camel.CatalogoDePartesCamelo.De(cod) is null) continue;
            if (!cb.Comprou(cod)) cb.AddParteComprada(cod);
            cb.SetParteCamelo(cod);
        }
        p.Salvar(true, false);
        Log.Info($"armoured camel wears {cb.arma}, {cb.armadura}, {cb.especial}");
    }

    /// <summary>Saves the profile at quit; false when it could not be written.</summary>
    public static bool Encerrar() => PlayerInfo.SalvarAoSair();
}
