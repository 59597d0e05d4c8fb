using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Input;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Menus;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Player;

/// <summary>
/// The run's overlay: the counters, the revive offer while the runner is down (an emerald revive
/// with a 5 s countdown) and the white flash of a revive. Rewarded videos are not offered on the
/// desktop yet, and the mounts' bars come with the mounts that have them.
/// </summary>
public sealed class PlayerHUD : Behaviour
{
    public float tempoParaSalvar = 5f;
    public float contandoTempo;
    public bool pulouRewardedAd;
    public bool completouRewardedAd;
    public bool revivendo;
    public float alfaRevivendo = 1f;

    private PlayerStatus? playerStatus;
    private Rigidbody? rbody;
    private GUIRects? guiRects;
    private GuiSkin? guiSkin;
    private Textos? textos;
    private readonly TextoEmCache textoCusto = new("x ");
    private static readonly TextoEmCache textoMoedas = new(), textoEsmeraldas = new(), textoBelquinas = new(), textoDistancia = new("", " m");

    /// <summary>Whether the revive offer is open this frame (the runner is down and has come to rest).</summary>
    public bool OfertaAberta { get; private set; }

    /// <summary>Whether the player can pay the emerald revive now.</summary>
    public bool PodePagar => playerStatus is not null && playerStatus.GetEsmeraldas() >= playerStatus.GetCustoParaSalvar();

    public override void Awake()
    {
        playerStatus = GetComponent<PlayerStatus>();
        rbody = GetComponent<Rigidbody>();
        PlayerStatus.EfeitoReviver = () => StartRoutine(EfeitoReviver());
    }

    public override void Start()
    {
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        pulouRewardedAd = false;
        contandoTempo = 0f;
        guiRects = GUIRects.GetInstance();
        textos = Textos.GetInstance();
    }

    public override void OnGui()
    {
        if (playerStatus is null || guiRects is null) return;
        Gui.Matrix = guiRects.matrix;
        if (guiSkin is not null) Gui.Skin = guiSkin;
        if (revivendo)
        {
            var c = Gui.Color;
            Gui.Color = c.WithAlpha(MathF.Max(0f, alfaRevivendo));
            Gui.Box(guiRects.telaBranca, "", "4x4branco");
            Gui.Color = c;
        }
        HUDCompleto(playerStatus.GetMoedas(), playerStatus.GetEsmeraldas(), playerStatus.GetBelquinas(), playerStatus.GetDistanciaPercorridaEmInt());
        if (playerStatus.Morrendo() && (rbody is null || rbody.Velocity.Length() < 1f)) OfertaDeEsmeraldas();
    }

    /// <summary>The counters box: coins, emeralds, Belquinas and the distance.</summary>
    public static void HUDCompleto(int moedas, int esmeraldas, int belquinas, int distancia)
    {
        Gui.BeginGroup(new Rect(12, 12, 667, 79));
        Gui.Box(new Rect(60, 0, 588, 79), "", "hud");
        Gui.Label(new Rect(130, 24, 120, 40), textoMoedas.De(moedas), "textoNormalEsquerda");
        Gui.Label(new Rect(310, 24, 120, 40), textoEsmeraldas.De(esmeraldas), "textoNormalEsquerda");
        Gui.Label(new Rect(450, 24, 40, 40), textoBelquinas.De(belquinas), "textoNormalEsquerda");
        Gui.Label(new Rect(484, 24, 130, 40), textoDistancia.De(distancia), "textoNormalDireita");
        Gui.EndGroup();
    }

    private void OfertaDeEsmeraldas()
    {
        Gui.BeginGroup(guiRects!.grSalvarJogador);
        Gui.Box(new Rect(0, 0, 430, 300), "", "boxBgTransparente");
        Gui.Label(new Rect(130, 30, 98, 75), "", "esmeralda");
        Gui.Label(new Rect(232, 50, 110, 62), textoCusto.De(playerStatus!.GetCustoParaSalvar()), "textoMedioGrandeEsquerda");
        Gui.Box(new Rect(23, 120, 382, 48), "", "boxBgTransparente");
        Gui.BeginGroup(new Rect(27, 124, contandoTempo * 374f / tempoParaSalvar, 40));
        Gui.Box(new Rect(0, 0, 374, 40), "", "barra");
        Gui.EndGroup();
        if (PodePagar)
        {
            if (GameInfo.UtilizandoGamepad())
            {
                Gui.Label(new Rect(0, 180, 430, 30), textos?.GetTexto(TextosEnum.PRESSIONE), "textoNormalCentro");
                Gui.Label(new Rect(0, 260, 430, 30), textos?.GetTexto(TextosEnum.FR005), "textoNormalCentro");
            }
            else
            {
                Gui.SetNextControlName("btSalvar");
                if (Gui.Button(new Rect(89, 190, 257, 94), textos?.GetTexto(TextosEnum.REVIVER), "botao")) SalvarJogador();
            }
        }
        Gui.EndGroup();
    }

    public override void OnDestroy()
    {
        PlayerStatus.EfeitoReviver = null;
    }

    public override void Update()
    {
        OfertaAberta = false;
        if (playerStatus is null) return;
        if (completouRewardedAd)
        {
            completouRewardedAd = false;
            playerStatus.StartRoutine(playerStatus.SalvarJogador(false));
            return;
        }
        if (playerStatus.Morrendo() && (rbody is null || rbody.Velocity.Length() < 1f))
        {
            OfertaAberta = true;
            if (contandoTempo >= tempoParaSalvar) playerStatus.NaoSalvar();
            contandoTempo += Time.DeltaTime;
            if (GameInfo.UtilizandoGamepad() && Input.GetButtonDown("Fire1") && PodePagar)
            {
                contandoTempo = 0f;
                SalvarJogador();
            }
        }
    }

    /// <summary>The emerald revive (the offer's button, "Fire1" on a gamepad, or the autopilot).</summary>
    public void SalvarJogador()
    {
        if (playerStatus is null || !playerStatus.Morrendo() || !PodePagar) return;
        contandoTempo = 0f;
        playerStatus.StartRoutine(playerStatus.SalvarJogador(true));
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
