using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Layout;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// Draws the achievements, one 120-unit band each in the definitions' order: an earned one in
/// colour with its image, name, description with its target and reward; one still to earn on a grey
/// band with a grey icon, in silver; a hidden one still to earn shows neither its name nor its
/// reward. Only the bands inside the visible window are drawn.
/// </summary>
public class GUIMenuConquistas : MenuConquistas
{
    public const float AlturaDaFaixa = 120f;
    private const string Prata = "<color='silver'>", FimDaCor = "</color>";

    public int hListaConquistas;

    // what each band shows, made when the menu opens (in the language of the moment)
    private string[] nomes = Array.Empty<string>(), descricoes = Array.Empty<string>(), premios = Array.Empty<string>();
    private GuiStyle? estiloDaDescricao;

    protected override float AlturaDaLista => hListaConquistas;

    public override void OnEnable()
    {
        base.OnEnable();
        hListaConquistas = (int)(conquistas.Length * AlturaDaFaixa);
        int n = conquistas.Length;
        if (nomes.Length != n) { nomes = new string[n]; descricoes = new string[n]; premios = new string[n]; }
        var t = textos!;
        var idioma = t.idiomaAtivo;
        for (int i = 0; i < n; i++)
        {
            var c = conquistas[i];
            string nome = textosConquistas?.GetNome(c.codigo) ?? c.codigo;
            string descricao = textosConquistas?.GetDescricaoReplace(c.codigo, c.valor) ?? "";
            string premio = FormatoPorIdioma.Milhares(c.premio, idioma);
            if (c.conquistada) { nomes[i] = nome; descricoes[i] = descricao; premios[i] = premio; }
            else if (c.escondida)
            {
                nomes[i] = Prata + (t.GetTexto(TextosEnum.DESCONHECIDO) ?? "") + FimDaCor;
                descricoes[i] = Prata + (t.GetTexto(TextosEnum.FR003) ?? "") + FimDaCor;
                premios[i] = Prata + "?????" + FimDaCor;
            }
            else { nomes[i] = Prata + nome + FimDaCor; descricoes[i] = Prata + descricao + FimDaCor; premios[i] = Prata + premio + FimDaCor; }
        }
    }

    protected override void BotoesDoPainel(GUIRects r)
    {
        if (SocialHelper.Logado() && BotaoComIcone(r.btSocial, BtSocial, "btAchievements", 16)) AbrirSocial();
    }

    protected override void Acionar(string nome)
    {
        if (nome == BtSocial) AbrirSocial();
        else if (nome == BtVoltar) Fechar();
    }

    /// <summary>Whether band <paramref name="i"/> shows in the window from <paramref name="deslocamento"/>, <paramref name="visivel"/> units high.</summary>
    public static bool FaixaVisivel(int i, float deslocamento, float visivel)
    {
        float topo = i * AlturaDaFaixa, fundo = topo + AlturaDaFaixa;
        return fundo > deslocamento && topo < deslocamento + visivel;
    }

    protected override void DesenharLista(float deslocamento, float visivel)
    {
        estiloDaDescricao ??= CriarEstiloDaDescricao();
        float w = LarguraDaLista;
        for (int i = 0; i < conquistas.Length && i < nomes.Length; i++)
        {
            if (!FaixaVisivel(i, deslocamento, visivel)) continue;
            var c = conquistas[i];
            float y = i * AlturaDaFaixa;
            Gui.Box(new Rect(0, y + 4, w, AlturaDaFaixa - 8), "", c.conquistada ? "bgFaixaHorizontal" : "bgFaixaHorizontalPB");
            var img = c.conquistada ? c.GetImagem() : null;
            if (img is not null) Gui.Label(new Rect(14, y + 14, 92, 92), img);
            else Gui.Label(new Rect(14, y + 14, 92, 92), "", c.conquistada ? "trofeu" : "iconeConquistaPB");
            Gui.Label(new Rect(124, y + 10, w - 330, 48), nomes[i], "textoMedioGrandeEsquerda");
            Gui.Label(new Rect(124, y + 56, w - 330, 56), descricoes[i], estiloDaDescricao);
            // the reward, past a white rule: the coin and the amount
            Gui.Box(new Rect(w - 196, y + 20, 4, AlturaDaFaixa - 40), "", "4x4branco");
            Gui.Label(new Rect(w - 180, y + 38, 44, 44), "", "moeda");
            Gui.Label(new Rect(w - 130, y + 30, 118, 60), premios[i], "textoMedioGrandeEsquerda");
            Gui.Box(new Rect(14, y + AlturaDaFaixa - 6, w - 28, 2), "", "4x4branco");
        }
    }

    // the description may take two lines
    private static GuiStyle CriarEstiloDaDescricao()
    {
        var e = Gui.Skin.Get("textoNormalEsquerda").Copy("textoNormalEsquerda");
        e.WordWrap = true;
        e.FontSize = 24;
        return e;
    }
}
