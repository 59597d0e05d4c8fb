using Zafrino.Engine.Audio;
using Zafrino.Engine.Hosting;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Profile;

/// <summary>
/// The player's options. The ones that act on the device (sound, economy mode) take effect the moment
/// they are set; they belong to the profile, which saves them in the "op" object of its document.
/// </summary>
public class Opcoes
{
    /// <summary>Frame rate with economy mode off and on.</summary>
    public const int QuadrosNormais = 60;
    public const int QuadrosEconomicos = 30;

    /// <summary>Seconds of the feedback buzz when vibration is switched on.</summary>
    public const float DuracaoDaVibracao = 0.25f;

    public bool vibrar;
    public bool audio;
    public Idioma idioma;
    public bool dicas;
    public bool modoEconomico;
    public bool social;

    // the player's own choice while a --lang of this launch shows another language; it is what gets saved
    private Idioma? idiomaEscolhido;

    public Opcoes(bool v, bool a, Idioma i, bool d, bool m, bool g)
    {
        vibrar = v; // stored directly: loading options must not buzz
        SetAudio(a);
        SetIdioma(i);
        SetDicas(d);
        SetModoEconomico(m);
        SetSocial(g);
    }

    /// <summary>The options of the current world's profile.</summary>
    public static Opcoes GetOpcoes() => PlayerInfo.GetPlayerInfo().GetOpcoes();

    /// <summary>First-start options: all on but economy mode and social; Portuguese on a Portuguese system.</summary>
    public static Opcoes Padrao() =>
        new(true, true, IdiomaHelper.EhPortugues(Device.Services.SystemLanguage) ? Idioma.PORTUGUESE : Idioma.ENGLISH, true, false, false);

    public void SetVibrar(bool vl)
    {
        vibrar = vl;
        if (vl) Device.Services.Vibrate(DuracaoDaVibracao);
    }

    public void SetAudio(bool vl)
    {
        audio = vl;
        AudioListener.Volume = vl ? 1f : 0f;
        AudioListener.Pause = !vl;
    }

    /// <summary>Stores only; refilling the texts is the caller's job (<c>Textos.TrocarIdioma</c>).</summary>
    public void SetIdioma(Idioma vl)
    {
        idioma = vl;
        idiomaEscolhido = null;
    }

    /// <summary>Shows <paramref name="vl"/> for this launch only: the saved language stays the player's own choice.</summary>
    public void SetIdiomaDaPartida(Idioma vl)
    {
        var escolhido = GetIdiomaParaSalvar();
        idioma = vl;
        idiomaEscolhido = escolhido;
    }

    /// <summary>The language the save document records.</summary>
    public Idioma GetIdiomaParaSalvar() => idiomaEscolhido ?? idioma;

    public void SetDicas(bool vl) => dicas = vl;

    public void SetModoEconomico(bool vl)
    {
        modoEconomico = vl;
        Device.Services.TargetFrameRate = vl ? QuadrosEconomicos : QuadrosNormais;
    }

    public void SetSocial(bool vl) => social = vl;

    public bool GetVibrar() => vibrar;
    public bool GetAudio() => audio;
    public bool GetDicas() => dicas;
    public bool GetModoEconomico() => modoEconomico;
    public bool GetSocial() => social;
    public Idioma GetIdioma() => idioma;

    public int GetVibrarEmInt() => vibrar ? 1 : 0;
    public int GetAudioEmInt() => audio ? 1 : 0;
    public int GetDicasEmInt() => dicas ? 1 : 0;
    public int GetModoEconomicoEmInt() => modoEconomico ? 1 : 0;
    public int GetSocialEmInt() => social ? 1 : 0;

    /// <summary>The next language of the options menu's arrows (after the last comes the first).</summary>
    public static Idioma ProximoIdioma(Idioma i, int passo)
    {
        const int total = 3;
        return (Idioma)((((int)i + passo) % total + total) % total);
    }

    /// <summary>How the options menu names each language, in that language.</summary>
    public static string NomeDoIdioma(Idioma i) => i switch
    {
        Idioma.PORTUGUESE => "Português",
        Idioma.SPANISH => "Español",
        _ => "English",
    };
}
