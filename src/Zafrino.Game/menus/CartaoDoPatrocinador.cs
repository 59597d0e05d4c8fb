using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// The local sponsor's card (<see cref="PatrocinioLocal"/>), on top of the screen stack while it
/// shows: it says that it stands in for a video advert and counts <see cref="Duracao"/> seconds of
/// real time; the reward is earned only when the count ends. Back, or its cancel button (mouse,
/// Enter, the pad's confirm), closes it early with nothing earned; so does a scene load that takes it.
/// </summary>
public sealed class CartaoDoPatrocinador : Behaviour, ITela
{
    public const float Duracao = 5f;
    public const string BtCancelar = "btCancelarCartao";
    private static readonly string[] botoes = { BtCancelar };

    public TipoAnuncioRewarded tipo;
    /// <summary>Seconds still to count.</summary>
    public float restante = Duracao;
    private Action<bool>? aoFechar;

    private GUIRects? guiRects;
    private GuiSkin? guiSkin;
    private Textos? textos;
    private int segundoDoTexto = -1;
    private string contagem = "", recompensa = "";
    private Idioma idiomaDosTextos = (Idioma)(-1);

    public FocoDaTela Foco { get; } = new();

    /// <summary>Puts a card for a video of <paramref name="tipo"/> on screen; <paramref name="aoFechar"/> is called once.</summary>
    public static void Abrir(TipoAnuncioRewarded tipo, Action<bool> aoFechar)
    {
        var go = new GameObject("CartaoDoPatrocinador");
        go.AddComponent<CartaoDoPatrocinador>(c =>
        {
            c.tipo = tipo;
            c.aoFechar = aoFechar;
        });
    }

    public override void Awake()
    {
        guiRects = GUIRects.GetInstance();
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        textos = Textos.GetInstance();
        Foco.SetArrayBotoesDisponiveis(botoes);
    }

    public override void OnEnable() => PilhaDeTelas.Empilhar(this);
    public override void OnDisable() => PilhaDeTelas.Desempilhar(this);

    // a scene load that takes the card away closes it unpaid, so nobody waits on it
    public override void OnDestroy() => Fechar(false);

    public override void Update()
    {
        if (aoFechar is null) return;
        restante -= Time.UnscaledDeltaTime;
        if (restante <= 0f) { Fechar(true); return; }
        PilhaDeTelas.Atender(this);
    }

    public void LerEntrada(EntradaDaTela entrada)
    {
        Foco.SetArrayBotoesDisponiveis(botoes);
        if (entrada.Voltou() || entrada.Confirmou()) Fechar(false);
    }

    /// <summary>Takes the card off the screen and tells the video's owner whether it was watched to the end.</summary>
    public void Fechar(bool ganhou)
    {
        var a = aoFechar;
        if (a is null) return;
        aoFechar = null;
        PilhaDeTelas.Desempilhar(this);
        if (IsAlive) Destroy(GameObject);
        a(ganhou);
    }

    private void AtualizarTextos()
    {
        int segundo = (int)MathF.Ceiling(MathF.Max(0f, restante));
        var idioma = textos?.idiomaAtivo ?? Idioma.ENGLISH;
        if (segundo == segundoDoTexto && idioma == idiomaDosTextos) return;
        segundoDoTexto = segundo;
        idiomaDosTextos = idioma;
        contagem = textos?.GetTextoReplace(TextosEnum.PATROCINIO_CONTAGEM, segundo) ?? "";
        recompensa = tipo == TipoAnuncioRewarded.MOEDAS_MENU
            ? textos?.GetTextoReplace(TextosEnum.PATROCINIO_MOEDAS, FormatoPorIdioma.Milhares(GUIMenuPrincipal.MoedasDoVideo, idioma)) ?? ""
            : textos?.GetTexto(TextosEnum.PATROCINIO_REVIVER) ?? "";
    }

    public override void OnGui()
    {
        if (guiRects is null || guiSkin is null || aoFechar is null) return;
        AtualizarTextos();
        var r = guiRects;
        Gui.Matrix = r.matrix;
        Gui.Skin = guiSkin;
        bool navegando = PilhaDeTelas.Entrada(this).FocoVisivel;
        Gui.FocusControl(navegando ? BtCancelar : null);

        // a veil over whatever offered the video: the card is the only thing that acts now
        var c = Gui.Color;
        Gui.Color = c.WithAlpha(0.7f);
        Gui.Box(new Rect(-300, -300, r.widthFixo + 600, r.heightFixo + 600), "", "preto");
        Gui.Color = c;

        const float w = 800, h = 500;
        var cartao = new Rect((r.widthFixo - w) * 0.5f, (r.heightFixo - h) * 0.5f - 20, w, h);
        Gui.BeginGroup(cartao);
        // the glass panel over a dark backing, so the offer beneath does not show through
        Gui.Color = c.WithAlpha(0.85f);
        Gui.Box(new Rect(8, 8, w - 16, h - 16), "", "preto");
        Gui.Color = c;
        Gui.Box(new Rect(0, 0, w, h), "", "boxBgTransparente");
        Gui.Label(new Rect(20, 16, w - 40, 76), textos?.GetTexto(TextosEnum.PATROCINADOR), "textoGrandeCentro");
        Gui.Box(new Rect(120, 96, w - 240, 4), "", "4x4branco");
        Gui.Label(new Rect(50, 112, w - 100, 124), textos?.GetTexto(TextosEnum.FR_PATROCINIO), "textoComum30centro");
        Gui.Label(new Rect(40, 240, w - 80, 50), recompensa, "textoMedioGrandeCentro");

        // the count as a bar that fills up, and in seconds
        Gui.Box(new Rect(80, 300, w - 160, 48), "", "boxBgTransparente");
        Gui.BeginGroup(new Rect(84, 304, (Duracao - MathF.Max(0f, restante)) / Duracao * (w - 168), 40));
        Gui.Box(new Rect(0, 0, w - 168, 40), "", "barra");
        Gui.EndGroup();
        Gui.Label(new Rect(80, 300, w - 160, 48), contagem, "textoNormalCentro");

        Gui.SetNextControlName(BtCancelar);
        if (Gui.Button(new Rect(w * 0.5f - 140, 376, 280, 94), textos?.GetTexto(TextosEnum.CANCELAR), "botao")) Fechar(false);
        Gui.EndGroup();
        if (navegando)
            GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.A, textos?.GetTexto(TextosEnum.CANCELAR) ?? "");
    }
}
