using System.Globalization;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;

namespace Zafrino.Game.Profile;

/// <summary>
/// What the desktop adds to the options: the music and effects volumes, full screen and the
/// window's size, and the player's jump and pause keys. They live in the preferences file under
/// keys of their own (the save document stays as it is) and act the moment they are set. A
/// value that cannot be read keeps its default, with a log line. Kept per world.
/// </summary>
public sealed class AjustesDoDesktop
{
    public const string ChaveVolumeMusica = "desktop.volumeMusica", ChaveVolumeEfeitos = "desktop.volumeEfeitos";
    public const string ChaveTelaCheia = "desktop.telaCheia", ChaveJanela = "desktop.janela";
    public const string ChaveTeclaPular = "desktop.teclaPular", ChaveTeclaPausar = "desktop.teclaPausar";
    public const string ChaveAltoContraste = "desktop.altoContraste";

    /// <summary>Volumes are whole percents in steps of ten.</summary>
    public const int PassoDoVolume = 10, VolumeMaximo = 100;
    public const int LarguraPadrao = 1280, AlturaPadrao = 800;

    private int volumeMusica = VolumeMaximo, volumeEfeitos = VolumeMaximo;

    /// <summary>The current world's settings.</summary>
    public static AjustesDoDesktop Atual => MundoDoJogo.Atual.Estado<AjustesDoDesktop>();

    public static TeclasDoJogador Teclas => MundoDoJogo.Atual.Estado<TeclasDoJogador>();

    public int VolumeMusica => volumeMusica;
    public int VolumeEfeitos => volumeEfeitos;

    /// <summary>The music group's volume, at once.</summary>
    public void SetVolumeMusica(int porcento)
    {
        volumeMusica = Arredondar(porcento);
        AudioMixer.SetGroupVolume(AudioGroup.Music, volumeMusica / 100f);
        Prefs.SetString(ChaveVolumeMusica, volumeMusica.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The effects' volume, at once; the voices follow it.</summary>
    public void SetVolumeEfeitos(int porcento)
    {
        volumeEfeitos = Arredondar(porcento);
        AudioMixer.SetGroupVolume(AudioGroup.Effects, volumeEfeitos / 100f);
        AudioMixer.SetGroupVolume(AudioGroup.Voice, volumeEfeitos / 100f);
        Prefs.SetString(ChaveVolumeEfeitos, volumeEfeitos.ToString(CultureInfo.InvariantCulture));
    }

    private static int Arredondar(int porcento) =>
        Math.Clamp((int)MathF.Round(porcento / (float)PassoDoVolume) * PassoDoVolume, 0, VolumeMaximo);

    private bool altoContraste;
    private bool? altoContrasteDaPartida;

    /// <summary>The high-contrast HUD: dark panels behind its texts, outlined numbers, thick borders, the focus outlined.</summary>
    public bool AltoContraste => altoContrasteDaPartida ?? altoContraste;

    /// <summary>The player's choice: acts at once and is kept (a launch's own choice gives way to it).</summary>
    public void SetAltoContraste(bool vl)
    {
        altoContrasteDaPartida = null;
        altoContraste = vl;
        Prefs.SetString(ChaveAltoContraste, vl ? "1" : "0");
    }

    /// <summary>--high-contrast: on for this launch only, the saved choice left as it is.</summary>
    public void SetAltoContrasteDaPartida(bool vl) => altoContrasteDaPartida = vl;

    public bool TelaCheia => Device.Services.Fullscreen;

    /// <summary>Switches full screen as F11 does and keeps the choice for the next launch.</summary>
    public void SetTelaCheia(bool vl)
    {
        Device.Services.Fullscreen = vl;
        Prefs.SetString(ChaveTelaCheia, vl ? "1" : "0");
    }

    /// <summary>Gives a rebindable action its key and keeps it (nothing changes when refused).</summary>
    public RecusaDeTecla RedefinirTecla(Acao a, Key k, out Acao dono)
    {
        var recusa = Teclas.Redefinir(a, k, out dono);
        if (recusa == RecusaDeTecla.NENHUMA) GuardarTeclas();
        return recusa;
    }

    public void RestaurarTeclas()
    {
        Teclas.RestaurarPadrao();
        GuardarTeclas();
    }

    private void GuardarTeclas()
    {
        Prefs.SetString(ChaveTeclaPular, Teclas.Tecla(Acao.PULAR).ToString());
        Prefs.SetString(ChaveTeclaPausar, Teclas.Tecla(Acao.PAUSAR).ToString());
    }

    /// <summary>Reads the saved settings into the current world and applies them (once a launch, with the profile).</summary>
    public static void Carregar()
    {
        var a = Atual;
        a.volumeMusica = LerVolume(ChaveVolumeMusica);
        a.volumeEfeitos = LerVolume(ChaveVolumeEfeitos);
        AudioMixer.SetGroupVolume(AudioGroup.Music, a.volumeMusica / 100f);
        AudioMixer.SetGroupVolume(AudioGroup.Effects, a.volumeEfeitos / 100f);
        AudioMixer.SetGroupVolume(AudioGroup.Voice, a.volumeEfeitos / 100f);
        a.altoContraste = Prefs.HasKey(ChaveAltoContraste) && Prefs.GetString(ChaveAltoContraste) == "1";
        var teclas = Teclas;
        teclas.RestaurarPadrao();
        LerTecla(teclas, Acao.PULAR, ChaveTeclaPular);
        LerTecla(teclas, Acao.PAUSAR, ChaveTeclaPausar);
    }

    private static int LerVolume(string chave)
    {
        if (!Prefs.HasKey(chave)) return VolumeMaximo;
        var texto = Prefs.GetString(chave);
        if (int.TryParse(texto, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v <= VolumeMaximo && v % PassoDoVolume == 0) return v;
        Log.Info($"settings: the saved {chave} '{texto}' cannot be read; it stays at {VolumeMaximo} %");
        return VolumeMaximo;
    }

    private static void LerTecla(TeclasDoJogador teclas, Acao a, string chave)
    {
        if (!Prefs.HasKey(chave)) return;
        var texto = Prefs.GetString(chave);
        // only a key's own name: no numbers, no "A, B" that the parser would combine
        if (Enum.TryParse(texto, false, out Key k) && k.ToString() == texto
            && teclas.Redefinir(a, k, out _) == RecusaDeTecla.NENHUMA) return;
        Log.Info($"settings: the saved {chave} '{texto}' cannot be used; {a} keeps {TeclasDoJogador.Padrao(a)}");
    }

    /// <summary>The window the launcher opens from the saved values; 1280 × 800 in a window when they cannot be read.</summary>
    public static (int largura, int altura, bool telaCheia) JanelaSalva(string? janela, string? telaCheia)
    {
        int w = LarguraPadrao, h = AlturaPadrao;
        if (janela is not null)
        {
            var partes = janela.Split('x');
            if (partes.Length == 2 && int.TryParse(partes[0], NumberStyles.None, CultureInfo.InvariantCulture, out int lw)
                && int.TryParse(partes[1], NumberStyles.None, CultureInfo.InvariantCulture, out int lh)
                && lw >= 320 && lh >= 240 && lw <= 16384 && lh <= 16384)
                (w, h) = (lw, lh);
            else Log.Info($"settings: the saved window size '{janela}' cannot be read; the window opens at {LarguraPadrao}x{AlturaPadrao}");
        }
        return (w, h, telaCheia == "1");
    }

    /// <summary>The window as it closes: its size out of full screen and whether it was in full screen.</summary>
    public static void GuardarJanela(int largura, int altura, bool telaCheia)
    {
        if (largura >= 320 && altura >= 240) Prefs.SetString(ChaveJanela, $"{largura}x{altura}");
        Prefs.SetString(ChaveTelaCheia, telaCheia ? "1" : "0");
    }
}
