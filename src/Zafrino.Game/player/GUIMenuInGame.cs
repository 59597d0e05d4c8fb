using System.Collections;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Player;

/// <summary>
/// Draws the pause button and, while the player has paused, the pause menu (resume, give up,
/// sound, vibration) or the give-up confirmation, and reads the pause's input from the input map:
/// Pause (P, Escape, Start) toggles it, Back resumes or closes the confirmation, Confirm acts on
/// the focused button, the secondary button switches the sound.
/// </summary>
public sealed class GUIMenuInGame : MenuInGame
{
    public const string BtContinuar = "btContinuarPartida", BtSair = "btSairDaPartida",
        BtSom = "btSom", BtVibrar = "btVibrar", BtPausa = "btPausePlay",
        BtConfirmarDesistencia = "btConfirmarDesistencia", BtCancelarDesistencia = "btCancelarDesistencia";

    private static readonly string[] botoesDoMenu = { BtContinuar, BtSair, BtSom, BtVibrar };
    private static readonly string[] botoesDoMenuSemVibrar = { BtContinuar, BtSair, BtSom };
    private static readonly string[] botoesDaConfirmacao = { BtConfirmarDesistencia, BtCancelarDesistencia };

    public IReadOnlyList<string> arrayBotoesMenuInGame = botoesDoMenu;
    public GUIRects? guiRects;
    public GuiSkin? guiSkin;
    public Textos? textos;
    private PlayerHUD? hud;
    private bool acionando;

    public override void Start()
    {
        base.Start();
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        guiRects = GUIRects.GetInstance();
        textos = Textos.GetInstance();
        hud = GetComponent<PlayerHUD>();
        Services.AnalyticsHelper.SendScreenView("In Game");
    }

    /// <summary>The vibration switch is a phone's and a pad's; the console build leaves it out.</summary>
    private static bool MostraVibrar() => !GameInfo.VisualDeConsole();

    public override void Update()
    {
        base.Update();
        if (desistiu || acionando) return;
        bool pausar = MapaDeEntrada.Pressionou(Acao.PAUSAR);
        if (!PausadoPeloJogador)
        {
            // a tip holds the game, or closed in this frame: the press was the tip's
            if (pausado || Tips.Dicas.TemDica()) return;
            // Escape over the revive offer declines the offer (the HUD reads it), it does not pause
            // nor over a sponsor card, which counts real time and owns the keys while it shows
            if (pausar && !Services.AnunciosHelper.AssistindoAd() && !(hud is { OfertaNesteQuadro: true } && MapaDeEntrada.Pressionou(Acao.VOLTAR))) PauseToggle();
            return;
        }
        PilhaDeTelas.Atender(this);
    }

    /// <summary>The pause menu's and the give-up confirmation's keys, while the menu is on top.</summary>
    public override void LerEntrada(EntradaDaTela entrada)
    {
        if (desistindo)
        {
            if (entrada.Voltou()) { CancelarDesistencia(); return; }
        }
        else
        {
            if (entrada.Pressionou(Acao.PAUSAR) || entrada.Voltou()) { PauseToggle(); return; }
            if (entrada.Pressionou(Acao.SECUNDARIA)) { AudioToggle(); TocarSomDaInterface(true); }
        }
        entrada.Navegar();
        if (entrada.Moveu()) TocarSomDaInterface(false);
        if (entrada.Confirmou())
        {
            TocarSomDaInterface(true);
            StartRoutine(AcionarBotao(Foco.GetBotaoAtivo()));
        }
    }

    /// <summary>The focused button's action, a frame after the confirm (so the press is not read again).</summary>
    public IEnumerator AcionarBotao(string _bt)
    {
        acionando = true;
        yield return null;
        acionando = false;
        Acionar(_bt);
    }

    private void Acionar(string bt)
    {
        switch (bt)
        {
            case BtSair: Desistir(); break;
            case BtContinuar: if (PausadoPeloJogador) PauseToggle(); break;
            case BtSom: AudioToggle(); break;
            case BtVibrar: VibrarToggle(); break;
            case BtConfirmarDesistencia: StartRoutine(SairDaPartida()); break;
            case BtCancelarDesistencia: CancelarDesistencia(); break;
        }
    }

    public override void Desistir()
    {
        base.Desistir();
        Foco.SetIndice(1); // the confirmation opens on "No"
    }

    public override void CancelarDesistencia()
    {
        base.CancelarDesistencia();
        Foco.SetIndice(1); // back on "Give up"
    }

    public override void OnGui()
    {
        if (guiRects is null || desistiu) return;
        Gui.Matrix = guiRects.matrix;
        if (guiSkin is not null) Gui.Skin = guiSkin;
        if (!PausadoPeloJogador)
        {
            if (!pausado) BotaoPause("btPause");
            return;
        }
        var c = Gui.Color;
        Gui.Color = c.WithAlpha(0.55f);
        Gui.Box(guiRects.bgMenuPause, "", "preto");
        Gui.Color = c;
        // the legend is for the keys and the pad; a mouse user sees only the buttons
        if (GUIGamepad.NavegacaoAtiva()) OuyaGUI();
        if (desistindo) Confirmacao();
        else Menu();
        Gui.FocusControl(PilhaDeTelas.Entrada(this).FocoVisivel ? Foco.GetBotaoAtivo() : null);
    }

    private void Menu()
    {
        arrayBotoesMenuInGame = MostraVibrar() ? botoesDoMenu : botoesDoMenuSemVibrar;
        Foco.SetArrayBotoesDisponiveis(arrayBotoesMenuInGame);
        Gui.BeginGroup(guiRects!.grMenuPause);
        Gui.Label(new Rect(0, 196, 1280, 100), Texto(TextosEnum.JOGO_EM_PAUSA), "textoGrandeCentro");
        Gui.BeginGroup(new Rect(498, 316, 282, 310));
        Gui.Box(new Rect(0, 0, 282, 310), "", "boxBgTransparente");
        Gui.SetNextControlName(BtContinuar);
        if (Gui.Button(new Rect(13, 13, 257, 94), Texto(TextosEnum.RETOMAR), "botao")) PauseToggle();
        Gui.SetNextControlName(BtSair);
        if (Gui.Button(new Rect(13, 109, 257, 94), Texto(TextosEnum.DESISTIR), "botao")) { TocarSomDaInterface(true); Desistir(); }
        bool som = opcoes?.GetAudio() ?? true;
        Gui.BeginGroup(new Rect(13, 204, 109, 94));
        Gui.SetNextControlName(BtSom);
        if (Gui.Button(new Rect(0, 0, 109, 94), "", "botao")) { AudioToggle(); TocarSomDaInterface(true); }
        if (som) Gui.Label(new Rect(19, 21, 63, 46), "", "btSomOn");
        else Gui.Label(new Rect(34, 22, 36, 42), "", "btSomOff");
        Gui.EndGroup();
        if (MostraVibrar())
        {
            bool vibrar = opcoes?.GetVibrar() ?? true;
            Gui.BeginGroup(new Rect(161, 204, 109, 94));
            Gui.SetNextControlName(BtVibrar);
            if (Gui.Button(new Rect(0, 0, 109, 94), "", "botao")) { TocarSomDaInterface(true); VibrarToggle(); }
            if (vibrar) Gui.Label(new Rect(22, 25, 60, 38), "", "btVibrarOn");
            else Gui.Label(new Rect(40, 25, 24, 38), "", "btVibrarOff");
            Gui.EndGroup();
        }
        Gui.EndGroup();
        Gui.EndGroup();
        BotaoPause("btPlay");
    }

    private void Confirmacao()
    {
        Foco.SetArrayBotoesDisponiveis(botoesDaConfirmacao);
        Gui.BeginGroup(guiRects!.grMenuPause);
        Gui.Label(new Rect(0, 196, 1280, 100), Texto(TextosEnum.JOGO_EM_PAUSA), "textoGrandeCentro");
        Gui.BeginGroup(new Rect(390, 316, 500, 310));
        Gui.Box(new Rect(0, 0, 500, 310), "", "boxBgTransparente");
        Gui.Label(new Rect(20, 40, 460, 70), Texto(TextosEnum.FR014), "textoNormalCentro");
        Gui.SetNextControlName(BtConfirmarDesistencia);
        if (Gui.Button(new Rect(40, 160, 180, 120), Texto(TextosEnum.SIM), "botao")) StartRoutine(SairDaPartida());
        Gui.SetNextControlName(BtCancelarDesistencia);
        if (Gui.Button(new Rect(280, 160, 180, 120), Texto(TextosEnum.NAO), "botao")) { TocarSomDaInterface(true); CancelarDesistencia(); }
        Gui.EndGroup();
        Gui.EndGroup();
    }

    /// <summary>The round pause/play button in the corner; a pad player uses Start instead.</summary>
    public void BotaoPause(string label)
    {
        if (GameInfo.UtilizandoGamepad()) return;
        Gui.BeginGroup(guiRects!.btPausePlay);
        Gui.SetNextControlName(BtPausa);
        if (Gui.Button(new Rect(0, 0, 109, 94), "", estiloBotao)) PauseToggle();
        Gui.Label(new Rect(32, 18, 40, 50), "", label == "btPause" ? estiloIconePausa : label);
        Gui.EndGroup();
    }

    // the corner button is drawn every frame of a run: its styles are looked up once per skin
    private static readonly EstiloEmCache estiloBotao = new("botao"), estiloIconePausa = new("btPause");

    /// <summary>The legend: what Confirm does, and the sound switch or, in the confirmation, Back.</summary>
    public void OuyaGUI()
    {
        var r = guiRects!;
        var clicado = desistindo
            ? GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, Texto(TextosEnum.SELECIONAR), BotoesOUYA.A, Texto(TextosEnum.CANCELAR))
            : GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, Texto(TextosEnum.SELECIONAR), BotoesOUYA.U, Texto(TextosEnum.FR006));
        if (acionando) return;
        switch (clicado)
        {
            case BotoesOUYA.O: TocarSomDaInterface(true); StartRoutine(AcionarBotao(Foco.GetBotaoAtivo())); break;
            case BotoesOUYA.A: TocarSomDaInterface(true); CancelarDesistencia(); break;
            case BotoesOUYA.U: AudioToggle(); TocarSomDaInterface(true); break;
        }
    }

    private string Texto(TextosEnum id) => textos?.GetTexto(id) ?? "";
}
