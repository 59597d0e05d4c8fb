using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// The options menu's logic: the on/off switches (sound, vibration, tips, economy mode) drawn as
/// two-position sliders, the language arrows and the game-service sign-in. A switch takes effect
/// when its slider is let go (<see cref="VerificarValores"/>); closing saves the profile.
/// <see cref="GUIMenuOptions"/> draws it and adds the second page.
/// </summary>
public class MenuOptions : SubMenuPrincipal
{
    public float audioSlider, vibrarSlider, dicasSlider, modoEconomicoSlider;
    public int idioma;
    public Opcoes? opcoes;
    public int numeroDeIdiomas = 3;
    public string idiomaStr = "";
    public string analyticsTag = "Menu Opções";

    public override void OnEnable()
    {
        base.OnEnable();
        Abrir();
    }

    /// <summary>Each time it opens: the sliders and the language as the options stand.</summary>
    protected virtual void Abrir()
    {
        opcoes = (playerInfo ?? PlayerInfo.GetPlayerInfo()).GetOpcoes();
        audioSlider = opcoes.GetAudioEmInt();
        vibrarSlider = opcoes.GetVibrarEmInt();
        dicasSlider = opcoes.GetDicasEmInt();
        modoEconomicoSlider = opcoes.GetModoEconomicoEmInt();
        idioma = (int)opcoes.GetIdioma();
        idiomaStr = GetIdiomaString(idioma);
    }

    public override void Fechar()
    {
        (playerInfo ?? PlayerInfo.GetPlayerInfo()).Salvar(true, false);
        base.Fechar();
    }

    /// <summary>Snaps each switch to off (at 0.5 or less) or on, and sets the options that changed, with a click each.</summary>
    public virtual void VerificarValores()
    {
        if (opcoes is null) return;
        audioSlider = Encaixar(audioSlider);
        if ((int)audioSlider != opcoes.GetAudioEmInt()) { opcoes.SetAudio(Utilidades.FloatToBoolean(audioSlider)); Utilidades.SomDeClique(); }
        vibrarSlider = Encaixar(vibrarSlider);
        if ((int)vibrarSlider != opcoes.GetVibrarEmInt()) { opcoes.SetVibrar(Utilidades.FloatToBoolean(vibrarSlider)); Utilidades.SomDeClique(); }
        dicasSlider = Encaixar(dicasSlider);
        if ((int)dicasSlider != opcoes.GetDicasEmInt()) { opcoes.SetDicas(Utilidades.FloatToBoolean(dicasSlider)); Utilidades.SomDeClique(); }
        modoEconomicoSlider = Encaixar(modoEconomicoSlider);
        if ((int)modoEconomicoSlider != opcoes.GetModoEconomicoEmInt()) { opcoes.SetModoEconomico(Utilidades.FloatToBoolean(modoEconomicoSlider)); Utilidades.SomDeClique(); }
    }

    protected static float Encaixar(float v) => Utilidades.FloatToBoolean(v) ? 1f : 0f;

    /// <summary>The next (1) or previous (−1) language, going round; every text switches at once.</summary>
    public virtual void TrocarIdioma(int sentido)
    {
        idioma += sentido;
        if (idioma == numeroDeIdiomas) idioma = 0;
        if (idioma < 0) idioma = numeroDeIdiomas - 1;
        Textos.TrocarIdioma((Idioma)idioma);
        idiomaStr = GetIdiomaString(idioma);
        opcoes?.SetIdioma((Idioma)idioma);
        Utilidades.SomDeClique();
    }

    private static string GetIdiomaString(int i) => Opcoes.NomeDoIdioma((Idioma)i);

    // ------------------------------------------------------------------ the game service

    /// <summary>The sign-in row is there only while the service offers a sign-in.</summary>
    public static bool MostraServico() => PlataformasSociais.Servico.PodeEntrar;

    /// <summary>Whether the row offers to sign out (the player has the service switched on).</summary>
    public bool ServicoLigado() => opcoes?.GetSocial() ?? false;

    /// <summary>Signs in or out, switching the social option with it.</summary>
    public void EntrarOuSairDoServico()
    {
        if (opcoes is null) return;
        Utilidades.SomDeClique();
        if (opcoes.GetSocial())
        {
            opcoes.SetSocial(false);
            PlataformasSociais.Deslogar();
            AnalyticsHelper.SendEvent(analyticsTag, "Google Games", "Clique", "Sign out");
        }
        else
        {
            opcoes.SetSocial(true);
            AnalyticsHelper.SendEvent(analyticsTag, "Google Games", "Clique", "Sign in");
            PlataformasSociais.Logar();
        }
    }

    /// <summary>
    /// The service is signing in or syncing and has not taken too long. The screen counts that wait
    /// itself (the main menu underneath does not while a sub-menu is open), so a sign-in that hangs
    /// gives the options back after the longest wait.
    /// </summary>
    public static bool EsperandoServico() => GUIMenuPrincipal.EsperandoServico();

    protected static void ContarEspera() => PlataformasSociais.IncrementaTempoSincronizando(Time.UnscaledDeltaTime);
}
