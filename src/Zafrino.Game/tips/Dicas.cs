using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Session;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tips;

/// <summary>
/// A tip on a marker in the world. When the marker first comes into the run camera's view the tip
/// shows once per profile: as a box that holds the game until the player closes it (OK, Confirm or
/// Back), or, with <see cref="semPause"/>, as a caption over the running game that goes by itself
/// after its reading time. The tip is recorded in the profile a frame after it shows, so leaving
/// the run with it open still counts it. Which tip box is open belongs to the scene load.
/// </summary>
public sealed class Dicas : Behaviour, ITela
{
    public const string NomeDoMarcador = "Dica";
    public const string BtFechar = "btFecharDica";
    /// <summary>Reading time per character of the tip's text.</summary>
    public const float SegundosPorCaractere = 0.07f;

    private sealed class Estado
    {
        /// <summary>The pausing tip box open now.</summary>
        public Dicas? temDicaBox;
        /// <summary>The frame a box last closed: the press that closed it is not also a pause.</summary>
        public int quadroDoFechamento = -1;
    }

    private static Estado DaSessao => SessaoDoJogo.Atual.Estado<Estado>();

    public CodigoDicas codigo;
    /// <summary>When the tip shows, the obstacle ahead of the runner is removed.</summary>
    public bool destruirObstaculos = true;
    public bool mostrar;
    public GUIRects? guiRects;
    public GuiSkin? guiSkin;
    /// <summary>A caption that does not pause the game.</summary>
    public bool semPause;
    /// <summary>Seconds a caption stays, recomputed from the text when it shows.</summary>
    public float duracao = 2f;
    public TextosDicas? textosDicas;
    public Textos? textos;

    private bool visto;
    /// <summary>This box made the pause that holds the game (and only then lifts it).</summary>
    private bool pausou;
    private bool fechada;
    private int quadroSobOMenu = -2;
    // the caption's text and its shadow, written again only when the text changes
    private string? textoDaSombra, sombra;

    /// <summary>True while a pausing tip box is open, and in the frame one closed.</summary>
    public static bool TemDica()
    {
        if (!MundoDoJogo.Existe) return false;
        var e = DaSessao;
        return (e.temDicaBox is { } d && d != null && d.mostrar) || e.quadroDoFechamento == Time.FrameCount;
    }

    /// <summary>The box open now, if any.</summary>
    public static Dicas? BoxAberta() => MundoDoJogo.Existe && DaSessao.temDicaBox is { mostrar: true } d && d != null ? d : null;

    /// <summary>The box's one button; while it is open the box stands on the screen stack.</summary>
    public FocoDaTela Foco { get; } = new();

    public bool JaFoiEnviada() => PlayerInfo.GetPlayerInfo().RecebeuDica(codigo);

    public override void Awake()
    {
        if (codigo == CodigoDicas.DI000)
        {
            Log.Info("Defina um codigo para a dica");
            Destroy(GameObject);
            return;
        }
        if (JaFoiEnviada())
        {
            Destroy(GameObject);
            return;
        }
        Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        textosDicas = GameObject.AddComponent<TextosDicas>();
        textos = Textos.GetInstance();
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        guiRects = GUIRects.GetInstance();
    }

    public override void Update()
    {
        if (fechada) return;
        if (!visto)
        {
            var cam = GameManager.cameraPrincipal;
            if (cam is not null && VistaDaCamera.Ve(cam, Transform.Position))
            {
                visto = true;
                StartRoutine(Aparecer());
            }
            return;
        }
        if (!mostrar) return;
        if (semPause)
        {
            // a box takes the screen: the caption goes at once
            if (BoxAberta() is not null) Descartar();
            return;
        }
        if (!ReferenceEquals(DaSessao.temDicaBox, this)) return;
        // the pause menu over the box (the window lost focus) has the input; once the player
        // resumes, the box holds the game again
        if (MenuInGame.Pausado())
        {
            quadroSobOMenu = Time.FrameCount;
            return;
        }
        if (!MenuInGame.PausaExterna()) Segurar();
        // the press that resumed the player's pause is not also the box's
        if (quadroSobOMenu >= Time.FrameCount - 1) return;
        PilhaDeTelas.Atender(this);
    }

    /// <summary>Back or Confirm closes the box.</summary>
    public void LerEntrada(EntradaDaTela entrada)
    {
        if (entrada.Voltou() || entrada.Confirmou()) Fechar();
    }

    private void Segurar()
    {
        MenuInGame.Pausar();
        pausou = MenuInGame.PausaExterna();
    }

    private IEnumerator Aparecer()
    {
        if (!Opcoes.GetOpcoes().GetDicas() || JaFoiEnviada())
        {
            Descartar();
            yield break;
        }
        duracao = (Texto()?.Length ?? 0) * SegundosPorCaractere;
        mostrar = true;
        // the tip outlives what carried it (the obstacle it stands on may be the one removed now)
        Transform.SetParent(null, true);
        if (GetComponent<MeshRenderer>() is { } r) r.Visible = false;
        if (destruirObstaculos) GameManager.GetGameManager()?.DestruirObstaculoAFrente();
        yield return null;
        if (fechada) yield break;
        PlayerInfo.GetPlayerInfo().AddDicaRecebida(codigo);
        DicasMostradas.Registrar(codigo);
        if (semPause)
        {
            yield return Wait.Seconds(duracao);
            Fechar();
            yield break;
        }
        var e = DaSessao;
        if (e.temDicaBox is { } outra && outra != null && !ReferenceEquals(outra, this)) outra.Fechar();
        e.temDicaBox = this;
        PilhaDeTelas.Empilhar(this);
        if (!MenuInGame.Pausado() && !MenuInGame.PausaExterna()) Segurar();
    }

    /// <summary>Closes the tip: lifts the pause it made itself (never the player's) and removes the marker.</summary>
    public void Fechar()
    {
        if (fechada) return;
        Soltar();
        Destroy(GameObject);
    }

    private void Descartar()
    {
        fechada = true;
        mostrar = false;
        Destroy(GameObject);
    }

    private void Soltar()
    {
        fechada = true;
        mostrar = false;
        if (!MundoDoJogo.Existe) return;
        var e = DaSessao;
        PilhaDeTelas.Desempilhar(this);
        if (ReferenceEquals(e.temDicaBox, this))
        {
            e.temDicaBox = null;
            e.quadroDoFechamento = Time.FrameCount;
        }
        if (pausou && MenuInGame.PausaExterna()) MenuInGame.Retomar();
        pausou = false;
    }

    // a marker that goes with its object (the run ends, the item is taken) lets the game go
    public override void OnDestroy()
    {
        if (!fechada) Soltar();
    }

    private string? Texto() => textosDicas?.GetTexto(codigo);

    public override void OnGui()
    {
        if (!mostrar || guiRects is null) return;
        var texto = Texto();
        if (MenuInGame.Pausado() || (semPause && BoxAberta() is not null)) return;
        Gui.Matrix = guiRects.matrix;
        if (guiSkin is not null) Gui.Skin = guiSkin;
        var r = guiRects.grBoxDicas;
        Gui.BeginGroup(r);
        if (semPause) Legenda(texto);
        else Caixa(r, texto);
        Gui.EndGroup();
    }

    private void Legenda(string? texto)
    {
        if (texto is null) return;
        if (!ReferenceEquals(texto, textoDaSombra))
        {
            textoDaSombra = texto;
            sombra = "<color='black'>" + texto + "</color>";
        }
        Gui.Label(new Rect(32, 152, 902, 300), sombra!, estiloTexto);
        Gui.Label(new Rect(30, 150, 902, 300), texto, estiloTexto);
    }

    private void Caixa(Rect r, string? texto)
    {
        Gui.Box(new Rect(0, 0, r.Width, r.Height), "", estiloFundo);
        if (textosDicas?.GetTitulo(codigo) is { } titulo) Gui.Label(new Rect(30, 40, 902, 100), titulo, estiloTitulo);
        if (texto is not null) Gui.Label(new Rect(30, 150, 902, 300), texto, estiloTexto);
        bool pad = GameInfo.UtilizandoGamepad();
        // with a pad the legend stands beside the button, the pair centred
        var ok = new Rect(pad ? r.Width / 2 - 320 : (r.Width - 220) / 2, r.Height - 134, 220, 94);
        Gui.SetNextControlName(BtFechar);
        if (Gui.Button(ok, "OK", estiloBotao)) Fechar();
        if (pad) LegendaDoPad(new Rect(ok.X + ok.Width + 30, ok.Y + 20, 400, 54));
        Gui.FocusControl(GUIGamepad.NavegacaoAtiva() ? BtFechar : null);
    }

    /// <summary>"Press [Back] to close", with the pad's back button as the legends draw it.</summary>
    private void LegendaDoPad(Rect r)
    {
        var icone = MapaDeEntrada.IconeDaLegenda(Acao.VOLTAR, MapaDeEntrada.Visual());
        float antes = r.Width * 0.36f;
        Gui.Label(new Rect(r.X, r.Y, antes, r.Height), TextoDaInterface(TextosEnum.PRESSIONE), estiloLegenda);
        var anterior = Gui.Skin;
        if (Resources.Load<GuiSkin>(GUIOuya.SkinOuya) is { } ouya) Gui.Skin = ouya;
        Gui.Label(new Rect(r.X + antes + 8, r.Y + 4, 46, 46), "", icone);
        Gui.Skin = anterior;
        Gui.Label(new Rect(r.X + antes + 62, r.Y, r.Width - antes - 62, r.Height), TextoDaInterface(TextosEnum.PARA_FECHAR), estiloLegendaEsq);
    }

    private string TextoDaInterface(TextosEnum t) => textos?.GetTexto(t) ?? "";

    private static readonly EstiloEmCache estiloTexto = new("textoMedioGrandeCentro"), estiloTitulo = new("textoGrandeCentro"),
        estiloFundo = new("boxBgTransparente"), estiloBotao = new("botao"), estiloLegenda = new("textoNormalDireita"), estiloLegendaEsq = new("textoNormalEsquerda");
}
