using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Content.Voice;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Player;

/// <summary>
/// The hero's voice: one line at a time on the player object's own source. <see cref="Falar"/> never
/// cuts a line that is playing, <see cref="FalarImediatamente"/> always does. Each kind of line has
/// several takes, picked at random; the takes are spoken in the options' language by the synthesised
/// voice and made the first time a kind is asked for. With the sound switched off he says nothing.
/// </summary>
public sealed class FalasZafrino : Behaviour
{
    public AudioClip[]? passouPerto, morrer, morrendo, bater, rimas, rimasCamelo, pular, pegandoMoedas, reviver,
        rimarTapete, rimarBelquinas, rimarEsmeraldas, rimarKibeTunado, rimarCameloBlindado, rimarSkateVoador,
        rimarNaveZovozad, rimarChegandoDeserto, respostasHater, rimarChegandoCaverna, rimarTempestadeDeAreia,
        rimarChegandoNasRuinas, rimarDragao, zoarTroll, rimarTubarao;

    public AudioSource? audioS;

    /// <summary>The last kind played (and how many lines so far): what the run summary and tests read.</summary>
    public TipoDeFalaZafrino? UltimaFala { get; private set; }
    public int Falas { get; private set; }

    // the language the takes were made in; a change of language makes them again on the next request
    private Idioma idiomaDasFalas;
    // takes are made one kind a frame from the start (in the menu and the wake-up), so no line costs a frame in the run
    private int proximaAPreparar;
    private const int Tipos = (int)TipoDeFalaZafrino.RIMAR_TUBARAO + 1;

    /// <summary>The hero's voice in the current scene load (the session keeps it).</summary>
    public static FalasZafrino? GetInstance() => MundoDoJogo.Existe ? SessaoDoJogo.Atual.Obter<FalasZafrino>() : null;

    public override void Awake()
    {
        SessaoDoJogo.Atual.Publicar(this);
        audioS = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        audioS.Group = AudioGroup.Voice;
        audioS.Volume = 1f;
        idiomaDasFalas = Opcoes.GetOpcoes().GetIdioma();
    }

    public override void OnDestroy()
    {
        if (MundoDoJogo.Existe) SessaoDoJogo.Atual.Retirar(this);
    }

    public override void Update()
    {
        if (proximaAPreparar < Tipos) ClipesDe((TipoDeFalaZafrino)proximaAPreparar++);
    }

    public void Falar(TipoDeFalaZafrino tipo) => Falar(tipo, 1f);

    /// <summary>Says a line of this kind unless one is playing (then the request is dropped).</summary>
    public void Falar(TipoDeFalaZafrino tipo, float volume)
    {
        if (audioS is null || audioS.IsPlaying) return;
        ExecutarSom(tipo, volume);
    }

    /// <summary>Says a line of this kind at once, cutting any other.</summary>
    public void FalarImediatamente(TipoDeFalaZafrino tipo) => ExecutarSom(tipo, 1f);

    /// <summary>Plays this very clip at once (a mount's own sound as he gets on it).</summary>
    public void FalarImediatamenteSomEspecifico(AudioClip? clip) => ExecutarSomEspecifico(clip);

    public void ExecutarSomEspecifico(AudioClip? clip)
    {
        if (audioS is null) return;
        audioS.Stop();
        audioS.Volume = 1f;
        audioS.Clip = clip;
        if (clip is not null && SomLigado()) audioS.Play();
    }

    public void ExecutarSom(TipoDeFalaZafrino tipo, float volume)
    {
        if (audioS is null) return;
        audioS.Stop();
        audioS.Volume = volume;
        UltimaFala = tipo;
        Falas++;
        audioS.Clip = SomLigado() ? SorteiaFala(ClipesDe(tipo)) : null;
        if (audioS.Clip is not null) audioS.Play();
    }

    /// <summary>One clip of the list chosen uniformly; nothing when there is none.</summary>
    public static AudioClip? SorteiaFala(AudioClip[]? clipes)
    {
        if (clipes is null || clipes.Length == 0) return null;
        return clipes[Rand.Range(0, clipes.Length)];
    }

    private static bool SomLigado() => Opcoes.GetOpcoes().GetAudio();

    /// <summary>A rhyme, now and then one about the mount he rides (asked with <see cref="Falar(TipoDeFalaZafrino)"/>).</summary>
    public static void Rimar()
    {
        var voz = GetInstance();
        if (voz is null) return;
        var tipo = TipoDeFalaZafrino.RIMAR;
        if (Rand.Range(0, 2) == 1) tipo = RimaDaMontaria(PlayerStatus.GetInstance()?.GetPlayerController()?.GetType().Name);
        voz.Falar(tipo);
    }

    /// <summary>The rhyme about the mount whose controller has this class name (an ordinary rhyme for any other).</summary>
    public static TipoDeFalaZafrino RimaDaMontaria(string? controlador) => controlador switch
    {
        "CameloBlindadoController" => TipoDeFalaZafrino.RIMAR_CAMELO_BLINDADO,
        "KibeTunadoController" => TipoDeFalaZafrino.RIMAR_KIBE_TUNADO,
        "TapeteVoadorController" => TipoDeFalaZafrino.RIMAR_TAPETE,
        "SkateVoadorController" => TipoDeFalaZafrino.RIMAR_SKATE_VOADOR,
        "NaveZovozadController" => TipoDeFalaZafrino.RIMAR_NAVE_ZOVOZAD,
        "DragaoController" => TipoDeFalaZafrino.RIMAR_DRAGAO,
        "TubaRocketController" => TipoDeFalaZafrino.RIMAR_TUBARAO,
        _ => TipoDeFalaZafrino.RIMAR,
    };

    /// <summary>The takes of a kind: the field set on the component, else the voice's own, made on first use.</summary>
    public AudioClip[]? ClipesDe(TipoDeFalaZafrino tipo)
    {
        var idioma = Opcoes.GetOpcoes().GetIdioma();
        if (idioma != idiomaDasFalas)
        {
            idiomaDasFalas = idioma;
            LimparFalasFeitas();
            proximaAPreparar = 0;
        }
        ref var campo = ref Campo(tipo, out bool existe);
        if (!existe) return null;
        return campo ??= FalasGravadas.Clipes(tipo.ToString(), idioma, PerfilDeVoz.Zafrino);
    }

    private void LimparFalasFeitas()
    {
        foreach (TipoDeFalaZafrino t in Enum.GetValues<TipoDeFalaZafrino>())
        {
            ref var campo = ref Campo(t, out _);
            // clips set from outside stay; only the voice's own takes are remade
            if (campo is { Length: > 0 } && campo[0].Name.StartsWith(t.ToString() + ".", StringComparison.Ordinal)) campo = null;
        }
    }

    private AudioClip[]? semCampo;

    private ref AudioClip[]? Campo(TipoDeFalaZafrino tipo, out bool existe)
    {
        existe = true;
        switch (tipo)
        {
            case TipoDeFalaZafrino.PASSAR_PERTO_OBSTACULO: return ref passouPerto;
            case TipoDeFalaZafrino.MORRER: return ref morrer;
            case TipoDeFalaZafrino.MORRENDO: return ref morrendo;
            case TipoDeFalaZafrino.RIMAR: return ref rimas;
            case TipoDeFalaZafrino.RIMAR_CAMELO: return ref rimasCamelo;
            case TipoDeFalaZafrino.PULAR: return ref pular;
            case TipoDeFalaZafrino.PEGANDO_MOEDAS: return ref pegandoMoedas;
            case TipoDeFalaZafrino.BATER: return ref bater;
            case TipoDeFalaZafrino.REVIVER: return ref reviver;
            case TipoDeFalaZafrino.RIMAR_TAPETE: return ref rimarTapete;
            case TipoDeFalaZafrino.RIMAR_BELQUINAS: return ref rimarBelquinas;
            case TipoDeFalaZafrino.RIMAR_ESMERALDAS: return ref rimarEsmeraldas;
            case TipoDeFalaZafrino.RIMAR_KIBE_TUNADO: return ref rimarKibeTunado;
            case TipoDeFalaZafrino.RIMAR_CAMELO_BLINDADO: return ref rimarCameloBlindado;
            case TipoDeFalaZafrino.RIMAR_SKATE_VOADOR: return ref rimarSkateVoador;
            case TipoDeFalaZafrino.RIMAR_NAVE_ZOVOZAD: return ref rimarNaveZovozad;
            case TipoDeFalaZafrino.RIMAR_CHEGANDO_DESERTO: return ref rimarChegandoDeserto;
            case TipoDeFalaZafrino.RESPONDER_HATER: return ref respostasHater;
            case TipoDeFalaZafrino.RIMAR_CHEGANDO_CAVERNA: return ref rimarChegandoCaverna;
            case TipoDeFalaZafrino.RIMAR_TEMPESTADE_DE_AREIA: return ref rimarTempestadeDeAreia;
            case TipoDeFalaZafrino.RIMAR_CHEGANDO_RUINAS: return ref rimarChegandoNasRuinas;
            case TipoDeFalaZafrino.RIMAR_DRAGAO: return ref rimarDragao;
            case TipoDeFalaZafrino.ZOAR_TROLL: return ref zoarTroll;
            case TipoDeFalaZafrino.RIMAR_TUBARAO: return ref rimarTubarao;
            default:
                existe = false;
                semCampo = null;
                return ref semCampo;
        }
    }
}
