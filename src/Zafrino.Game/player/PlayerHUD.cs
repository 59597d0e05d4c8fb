using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Player;

/// <summary>
/// The run's overlay: the counters, the best values while paused, the mounts' resistance and
/// weapon bars, the revive offer while the runner is down (a rewarded video when one is ready,
/// else an emerald revive with a 5 s countdown) and the white flash of a revive. It brings the
/// pause menu with it. While an offer is open it stands on the screen stack, so the keyboard and
/// the pad drive it through its focus.
/// </summary>
public sealed partial class PlayerHUD : Behaviour, ITela
{
    public const string BtSalvar = "btSalvar", BtSim = "btSim", BtNao = "btNao";

    public float tempoParaSalvar = 5f;
    public float contandoTempo;
    public bool pulouRewardedAd;
    private bool revivendo;
    public float alfaRevivendo = 1f;

    public GUIMenuInGame? guiMenuInGame;
    private PlayerStatus? playerStatus;
    private Rigidbody? rbody;
    private GUIRects? guiRects;
    private GuiSkin? guiSkin, ouyaSkin;
    private Textos? textos;
    private readonly EsperaDeVideo videoDeReviver = new(TipoAnuncioRewarded.REVIVER);
    private int ultimaRima; // the last 800-unit mark rhymed

    private static readonly string[] focoSalvar = { BtSalvar };
    private static readonly string[] focoVideo = { BtSim, BtNao };

    public FocoDaTela Foco { get; } = new();

    /// <summary>Whether the revive offer is open this frame (the runner is down and has come to rest).</summary>
    public bool OfertaAberta { get; private set; }

    /// <summary>Whether the offer was open at some point of this frame (it may have closed on a key that the pause must not read too).</summary>
    public bool OfertaNesteQuadro => OfertaAberta || quadroDaOferta == Time.FrameCount;
    private int quadroDaOferta = -1;

    /// <summary>Whether the open offer is the video's (a revive video is ready and was not declined).</summary>
    public bool OfertaDeVideo => OfertaAberta && VideoOferecido();

    /// <summary>Whether the player can pay the emerald revive now.</summary>
    public bool PodePagar => playerStatus is not null && playerStatus.GetEsmeraldas() >= playerStatus.GetCustoParaSalvar();

    public override void Awake()
    {
        playerStatus = GetComponent<PlayerStatus>();
        rbody = GetComponent<Rigidbody>();
        guiMenuInGame = GameObject.AddComponent<GUIMenuInGame>();
        PrepararAvisos();
        aoReviver = () => StartRoutine(EfeitoReviver());
        if (playerStatus is not null) playerStatus.EfeitoReviver += aoReviver;
    }

    private Action? aoReviver;

    public override void Start()
    {
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        ouyaSkin = Resources.Load<GuiSkin>(SkinContent.Ouya);
        pulouRewardedAd = false;
        contandoTempo = 0f;
        guiRects = GUIRects.GetInstance();
        textos = Textos.GetInstance();
        AnunciosHelper.RequestRewarded(TipoAnuncioRewarded.REVIVER);
    }

    public override void OnDestroy()
    {
        if (playerStatus is not null) playerStatus.EfeitoReviver -= aoReviver;
        videoDeReviver.Parar();
        PilhaDeTelas.Desempilhar(this);
        if (guiMenuInGame != null) Destroy(guiMenuInGame);
    }

    private bool EmRepouso() => rbody is null || rbody.Velocity.Length() < 1f;

    private bool VideoOferecido() => !pulouRewardedAd && AnunciosHelper.TemRewarded(TipoAnuncioRewarded.REVIVER);

    public override void Update()
    {
        if (playerStatus is null) return;
        if (videoDeReviver.TomarRecompensa())
        {
            contandoTempo = 0f;
            playerStatus.StartRoutine(playerStatus.SalvarJogador(false));
            AnunciosHelper.ConsumirRecompensa();
            AnunciosHelper.RequestRewarded(TipoAnuncioRewarded.REVIVER);
            AbrirOferta(false);
            return;
        }
        // the offer waits for the hero to lie still after his knock-down, not for the body alone
        bool aberta = playerStatus.Morrendo() && EmRepouso() && (OfertaAberta || (playerStatus.GetPlayerController()?.QuedaTerminou() ?? true));
        AbrirOferta(aberta);
        if (aberta)
        {
            if (VideoOferecido()) LerOfertaDeVideo();
            else LerOfertaDeEsmeraldas();
            return;
        }
        Rimar();
    }

    /// <summary>The offer stands on the screen stack while it is open, with its focus on its first button.</summary>
    private void AbrirOferta(bool aberta)
    {
        if (OfertaAberta) quadroDaOferta = Time.FrameCount;
        if (aberta == OfertaAberta) return;
        OfertaAberta = aberta;
        PararContagem();
        if (aberta)
        {
            Foco.ZerarIndice();
            PilhaDeTelas.Empilhar(this);
        }
        else PilhaDeTelas.Desempilhar(this);
    }

    /// <summary>Which offer the input handed in this frame is for.</summary>
    private bool lendoOfertaDeVideo;

    /// <summary>The offer's keys and pad; the screen stack hands them only while nothing (the pause menu) stands above it.</summary>
    public void LerEntrada(EntradaDaTela entrada)
    {
        if (lendoOfertaDeVideo)
        {
            entrada.Navegar();
            if (Aceitou(entrada))
            {
                if (Foco.GetBotaoAtivo() == BtNao) RecusarVideo();
                else AssistirVideo();
            }
            else if (entrada.Voltou()) RecusarVideo();
            return;
        }
        if (PodePagar && Aceitou(entrada)) SalvarJogador();
        else if (entrada.Voltou()) Dispensar();
    }

    /// <summary>
    /// The offer's accept: Enter, or the pad's secondary button (X on the keyboard) that its prompt
    /// shows — never the jump, which players keep pressing after a crash (the pad's confirm is
    /// also its jump, so it does not count here).
    /// </summary>
    private static bool Aceitou(EntradaDaTela entrada) =>
        (entrada.Pressionou(Acao.CONFIRMAR) && !entrada.Pressionou(Acao.PULAR)) || entrada.Pressionou(Acao.SECUNDARIA);

    private void LerOfertaDeEsmeraldas()
    {
        if (!AnunciosHelper.AssistindoAd())
        {
            if (contandoTempo >= tempoParaSalvar)
            {
                playerStatus!.NaoSalvar();
                AbrirOferta(false);
                return;
            }
            TicarContagem();
            contandoTempo += Time.DeltaTime;
        }
        if (MenuInGame.Pausado()) return;
        lendoOfertaDeVideo = false;
        PilhaDeTelas.Atender(this);
    }

    private void LerOfertaDeVideo()
    {
        if (MenuInGame.Pausado() || AnunciosHelper.AssistindoAd()) return;
        lendoOfertaDeVideo = true;
        PilhaDeTelas.Atender(this);
    }

    /// <summary>Back over the emerald offer: the player cannot or will not pay, so the run ends now.</summary>
    public void Dispensar()
    {
        if (playerStatus is null || !playerStatus.Morrendo()) return;
        playerStatus.NaoSalvar();
        AbrirOferta(false);
    }

    /// <summary>The video offer's "Yes".</summary>
    public void AssistirVideo() => videoDeReviver.Mostrar();

    /// <summary>The video offer's "No": the emerald offer follows.</summary>
    public void RecusarVideo()
    {
        pulouRewardedAd = true;
        Foco.ZerarIndice();
    }

    /// <summary>Distance between two rhymes.</summary>
    public const int DistanciaEntreRimas = 800;

    /// <summary>
    /// A rhyme each time the run passes another 800 units (the voice drops it while another line
    /// plays). The mark is passed, not hit: a fast runner or a slow frame covers more than a unit.
    /// </summary>
    private void Rimar()
    {
        int marco = playerStatus!.GetDistanciaPercorridaEmInt() / DistanciaEntreRimas;
        if (marco <= ultimaRima) return;
        ultimaRima = marco;
        if (!playerStatus.GetRevivendo()) FalasZafrino.Rimar();
    }

    /// <summary>The emerald revive (the offer's button, its keys, or the autopilot).</summary>
    public void SalvarJogador()
    {
        if (playerStatus is null || !playerStatus.Morrendo() || !PodePagar) return;
        contandoTempo = 0f;
        playerStatus.StartRoutine(playerStatus.SalvarJogador(true));
        AbrirOferta(false);
    }

    public System.Collections.IEnumerator EfeitoReviver()
    {
        revivendo = true;
        while (alfaRevivendo > 0f)
        {
            alfaRevivendo -= Time.DeltaTime;
            yield return null;
        }
        revivendo = false;
        alfaRevivendo = 1f;
        pulouRewardedAd = false;
    }

    public PlayerStatus? GetPlayerStatus() => playerStatus;
}
