using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;

namespace Zafrino.Game.Tests.Profile;

/// <summary>
/// A clean process state for one test: a preferences file in a temporary folder, a device that
/// counts vibrations, a game service that records what it is told, and no profile yet.
/// </summary>
public sealed class PerfilDeTeste : IDisposable
{
    private readonly IDeviceServices dispositivoAnterior;
    private readonly PreferencesStore prefsAnteriores;

    public PerfilDeTeste(string idiomaDoSistema = "en")
    {
        Resources.AddFileRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));
        Pasta = Path.Combine(Path.GetTempPath(), "zafrino-perfil-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Pasta);
        dispositivoAnterior = Device.Services;
        prefsAnteriores = Prefs.Store;
        Dispositivo = new NullDeviceServices { SystemLanguage = idiomaDoSistema };
        Device.Services = Dispositivo;
        Servico = new ServicoGravado();
        AbrirPrefs();
        // a new world holds no profile yet: the first use loads it from these preferences
        Mundo = new World { RethrowHookExceptions = true };
        PlataformasSociais.UsarServico(Servico);
    }

    public string Pasta { get; }
    public string ArquivoDePrefs => Path.Combine(Pasta, PreferencesStore.DefaultFileName);
    public NullDeviceServices Dispositivo { get; }
    public ServicoGravado Servico { get; }
    public World Mundo { get; }

    /// <summary>Opens the preferences file again, as a new launch would.</summary>
    public void AbrirPrefs() => Prefs.Store = new PreferencesStore(ArquivoDePrefs);

    /// <summary>Quits and starts again: the profile is written at quit, then read back from the file into a new profile.</summary>
    public PlayerInfo Reiniciar()
    {
        PerfilNaPartida.Encerrar();
        AbrirPrefs();
        return Recarregar();
    }

    /// <summary>A start with no save in between: the profile is read back from the preferences as they stand and handed to the world.</summary>
    public static PlayerInfo Recarregar() => PlayerInfo.Entregar(MundoDoJogo.Atual, PlayerInfo.Abrir(Prefs.Store));

    public string[] CopiasDanificadas() => Directory.GetFiles(Pasta, "pij.damaged-*");

    public void Dispose()
    {
        Device.Services = dispositivoAnterior;
        Prefs.Store = prefsAnteriores;
        Zafrino.Engine.Audio.AudioListener.Volume = 1f;
        Zafrino.Engine.Audio.AudioListener.Pause = false;
        try { Directory.Delete(Pasta, true); } catch (IOException) { }
    }
}

/// <summary>A game service that records every report, in order, with the career distance at that moment.</summary>
public sealed class ServicoGravado : IServicoDeJogo
{
    public bool Logado { get; set; } = true;
    public readonly List<(string id, int valor, int distanciaTotalNaHora)> placares = new();
    public readonly List<string> conquistas = new();

    public void ReportarPlacar(string idDoPlacar, int valor) =>
        placares.Add((idDoPlacar, valor, PlayerInfo.GetPlayerInfo().distanciaTotal));

    public void DesbloquearConquista(string idDaConquista) => conquistas.Add(idDaConquista);

    public int leaderboardsMostrados;
    public void MostrarLeaderboards() => leaderboardsMostrados++;
}
