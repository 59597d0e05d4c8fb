using System.Collections;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Session;

namespace Zafrino.Game.Player;

/// <summary>
/// The pause of a run and the game's single pause switch. A player pause freezes play through the
/// time scale (1e-7, never 0, so nothing divides by zero), pauses the listener and shows the
/// menu; an external pause (a tip) only freezes play. Added to the player object with the HUD and
/// destroyed with it. <see cref="GUIMenuInGame"/> draws it and reads its input.
/// </summary>
public class MenuInGame : Behaviour, ITela
{
    public const float EscalaDeTempoPausado = 0.0000001f;

    /// <summary>The screen views of the pause menu and of its give-up confirmation.</summary>
    public const string TelaDaPausa = "Menu Pausa", TelaDaDesistencia = "Confirmar Desistência";

    /// <summary>
    /// The pause switch of one scene load. Nothing carries it over a load: a new menu starts
    /// unpaused and a menu destroyed while paused lets the game go first.
    /// </summary>
    private sealed class Pausa
    {
        public bool pausado, pauseExterno;
        public MenuInGame? menu;
    }

    private static Pausa DaSessao => SessaoDoJogo.Atual.Estado<Pausa>();

    // the menu lives in one scene load, so it keeps that load's switch (read every frame)
    private Pausa? pausa;
    private Pausa Minha => pausa ??= DaSessao;

    /// <summary>Whether play is held now, by the player or by a tip.</summary>
    protected bool pausado => Minha.pausado;

    /// <summary>What <see cref="Pausado()"/> says, read through this menu's own switch.</summary>
    protected bool PausadoPeloJogador => Minha.pausado && !Minha.pauseExterno;

    public Opcoes? opcoes;
    public bool desistindo;
    public bool desistiu;
    public PlayerStatus? playerStatus;
    /// <summary>The pause chime's own source, which plays through the listener's pause.</summary>
    public AudioSource? somDePausa;

    /// <summary>Whether the runner could be steered when the pause began (the opening second can not).</summary>
    private bool controlavelAntesDaPausa;
    /// <summary>The window lost focus while a revive or a video ran: pause as soon as it ends.</summary>
    protected bool pausarQuandoPuder;

    public FocoDaTela Foco { get; } = new();

    /// <summary>The pause menu's keys; the screen stack runs it only while the menu is on top.</summary>
    public virtual void LerEntrada(EntradaDaTela entrada) { }

    private static readonly Lazy<AudioClip> somPausa = new(() =>
    {
        var sino = new Instrument
        {
            Name = "pausa", Waveform = Waveform.Triangle, Volume = 0.45f,
            Envelope = new Envelope(0.003f, 0.12f, 0f, 0.06f),
        };
        return Synthesizer.Layer("pausa", 0.3f, Synthesizer.DefaultSampleRate, (sino, 0f, 880f, 0.07f), (sino, 0.08f, 659.25f, 0.12f));
    });

    /// <summary>True while the player paused the run (not while a tip holds it).</summary>
    public static bool Pausado()
    {
        var p = DaSessao;
        return p.pausado && !p.pauseExterno;
    }

    /// <summary>True while play is held by a pause another part of the game asked for (a tip).</summary>
    public static bool PausaExterna()
    {
        var p = DaSessao;
        return p.pausado && p.pauseExterno;
    }

    /// <summary>A pause asked by another part of the game (a tip): no menu, the sound plays on.</summary>
    public static void Pausar()
    {
        var p = DaSessao;
        if (p.menu == null || p.pausado) return;
        p.pauseExterno = true;
        p.menu.PauseToggle();
    }

    /// <summary>Leaves any pause, the player's or an external one.</summary>
    public static void Retomar()
    {
        var p = DaSessao;
        if (p.menu != null && p.pausado) p.menu.PauseToggle();
    }

    /// <summary>The live pause menu (none outside a run).</summary>
    public static MenuInGame? GetInstance() => DaSessao.menu;

    public override void Awake()
    {
        opcoes = PlayerInfo.GetPlayerInfo().GetOpcoes();
        var p = Minha;
        p.menu = this;
        p.pausado = p.pauseExterno = false;
        var fonte = new GameObject("Som de pausa", Transform);
        somDePausa = fonte.AddComponent<AudioSource>(a => { a.IgnoreListenerPause = true; a.Clip = somPausa.Value; a.Volume = 0.8f; });
        desistindo = false;
        desistiu = false;
    }

    public override void Start()
    {
        playerStatus = GetComponent<PlayerStatus>();
        // the menu comes a moment into the run: a window minimised or left before it came pauses now
        var mundo = GameObject.World;
        if (mundo.ApplicationPaused || !mundo.ApplicationFocused) PausarPorFaltaDeFoco();
    }

    public override void OnDestroy()
    {
        var p = Minha;
        if (p.menu != this) return;
        p.menu = null;
        if (p.pausado)
        {
            // the menu goes with the HUD: never leave the game frozen or silent behind it
            p.pausado = p.pauseExterno = false;
            Time.TimeScale = 1f;
            AudioListener.Pause = !(opcoes?.GetAudio() ?? true);
        }
        PilhaDeTelas.Desempilhar(this);
    }

    public virtual void PauseToggle()
    {
        var p = Minha;
        p.pausado = !p.pausado;
        var controller = playerStatus?.GetPlayerController();
        if (p.pausado)
        {
            controlavelAntesDaPausa = controller is not null && controller.Controlavel();
            controller?.SetControlavel(false);
            if (!p.pauseExterno)
            {
                AnalyticsHelper.SendScreenView(TelaDaPausa);
                AudioListener.Pause = true;
                TocarSomDePausa();
                Foco.ZerarIndice();
                PilhaDeTelas.Empilhar(this);
            }
            Time.TimeScale = EscalaDeTempoPausado;
        }
        else
        {
            AudioListener.Pause = !(opcoes?.GetAudio() ?? true);
            Time.TimeScale = 1f;
            if (controlavelAntesDaPausa && playerStatus is not null && !playerStatus.Morrendo()) controller?.SetControlavel(true);
            bool eraDoJogador = !p.pauseExterno;
            p.pauseExterno = false;
            desistindo = false;
            PilhaDeTelas.Desempilhar(this);
            if (eraDoJogador) TocarSomDePausa();
        }
    }

    private void TocarSomDePausa()
    {
        if (somDePausa is null || !(opcoes?.GetAudio() ?? true)) return;
        somDePausa.Stop();
        somDePausa.Play();
    }

    // loaded once for the whole process, like every clip
    private static readonly Lazy<AudioClip?> somDeClique = new(() => Resources.Load<AudioClip>("Audio/Interface/som_de_clique"));
    private static readonly Lazy<AudioClip?> somDeAlternar = new(() => Resources.Load<AudioClip>("Audio/Interface/som_de_alternar_botoes"));

    /// <summary>The interface's click and focus-switch sounds, played through the pause (the listener holds every other sound).</summary>
    protected void TocarSomDaInterface(bool clique)
    {
        var clip = clique ? somDeClique.Value : somDeAlternar.Value;
        if (clip is null || somDePausa is null || !(opcoes?.GetAudio() ?? true)) return;
        somDePausa.PlayOneShot(clip, clique ? 0.5f : 1f);
    }

    public virtual void AudioToggle()
    {
        if (opcoes is null) return;
        opcoes.SetAudio(!opcoes.GetAudio());
        // the options switch the listener; the pause keeps holding the game's sounds
        if (PausadoPeloJogador) AudioListener.Pause = true;
        PlayerInfo.GetPlayerInfo().Salvar(false, false);
    }

    public virtual void VibrarToggle()
    {
        if (opcoes is null) return;
        opcoes.SetVibrar(!opcoes.GetVibrar());
        PlayerInfo.GetPlayerInfo().Salvar(false, false);
    }

    public virtual void Desistir()
    {
        desistindo = true;
        AnalyticsHelper.SendScreenView(TelaDaDesistencia);
    }
    public virtual void CancelarDesistencia() => desistindo = false;

    /// <summary>Gives the run up: back to the main menu, the run neither shown nor stored.</summary>
    public virtual IEnumerator SairDaPartida()
    {
        if (desistiu) yield break;
        desistiu = true;
        if (pausado) PauseToggle();
        GameManager.SetTentarDeNovo(false);
        yield return null;
        SceneManager.Load("Jogo");
    }

    /// <summary>
    /// Losing the window's focus or minimising it pauses a running game as a player pause, with
    /// the menu up; nothing resumes it but the player. A tip's pause becomes a player pause.
    /// </summary>
    public override void OnApplicationPause(bool paused)
    {
        if (paused) PausarPorFaltaDeFoco();
    }

    public override void OnApplicationFocus(bool focused)
    {
        if (!focused) PausarPorFaltaDeFoco();
    }

    protected void PausarPorFaltaDeFoco()
    {
        if (desistiu || PausadoPeloJogador) return;
        if (AnunciosHelper.AssistindoAd() || (playerStatus?.GetRevivendo() ?? false))
        {
            pausarQuandoPuder = true;
            return;
        }
        PausarComoJogador();
    }

    /// <summary>A player pause now; an external one already holding play turns into it.</summary>
    protected void PausarComoJogador()
    {
        pausarQuandoPuder = false;
        if (PausadoPeloJogador) return;
        var p = Minha;
        if (p.pausado && p.pauseExterno)
        {
            p.pauseExterno = false;
            AnalyticsHelper.SendScreenView(TelaDaPausa);
            AudioListener.Pause = true;
            TocarSomDePausa();
            Foco.ZerarIndice();
            PilhaDeTelas.Empilhar(this);
            return;
        }
        PauseToggle();
    }

    // whether the pad was plugged in at the last frame
    private bool padConectado;

    public override void Update()
    {
        // a pad pulled out while it drives the run pauses it, as a lost focus does
        bool conectado = Engine.Input.Input.GamepadConnected;
        if (padConectado && !conectado && Engine.Input.Input.UsingGamepad) PausarPorFaltaDeFoco();
        padConectado = conectado;
        if (pausarQuandoPuder && !AnunciosHelper.AssistindoAd() && !(playerStatus?.GetRevivendo() ?? false)) PausarComoJogador();
    }
}
