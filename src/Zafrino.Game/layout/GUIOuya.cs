using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Layout;

/// <summary>
/// The legend bar that tells which controller button does what. It grows to the left of its
/// anchor by 190 units per extra button and is drawn with the "Skins/Ouya" skin. Each button is
/// drawn from the input map (<see cref="MapaDeEntrada"/>), so the bar shows the key or pad button
/// that really does the action.
/// </summary>
public static class GUIOuya
{
    public const float LarguraSlot = 190;
    public const float AlturaBarra = 52;
    public const string SkinOuya = "Skins/Ouya";

    public static BotoesOUYA GetBotoes(float posX, float posY, BotoesOUYA bt, string t) =>
        Botoes(posX, posY, bt, t, BotoesOUYA.NENHUM, "", BotoesOUYA.NENHUM, "", BotoesOUYA.NENHUM, "");

    public static BotoesOUYA GetBotoes(float posX, float posY, BotoesOUYA bt, string tUm, BotoesOUYA bt2, string tDois) =>
        Botoes(posX, posY, bt, tUm, bt2, tDois, BotoesOUYA.NENHUM, "", BotoesOUYA.NENHUM, "");

    public static BotoesOUYA GetBotoes(float posX, float posY, BotoesOUYA bt, string tUm, BotoesOUYA bt2, string tDois, BotoesOUYA bt3, string tTres) =>
        Botoes(posX, posY, bt, tUm, bt2, tDois, bt3, tTres, BotoesOUYA.NENHUM, "");

    public static BotoesOUYA GetBotoes(float posX, float posY, BotoesOUYA bt, string tUm, BotoesOUYA bt2, string tDois, BotoesOUYA bt3, string tTres, BotoesOUYA bt4, string tQuatro) =>
        Botoes(posX, posY, bt, tUm, bt2, tDois, bt3, tTres, bt4, tQuatro);

    /// <summary>The control name of a legend slot, so a click on "Esc Skip" is a button like any other.</summary>
    public static string NomeDoSlot(BotoesOUYA b) => nomesDosSlots[(int)b];
    private static readonly string[] nomesDosSlots =
        { "legendaO", "legendaU", "legendaY", "legendaA", "legendaL1", "legendaL2", "legendaR1", "legendaR2", "" };

    /// <summary>The bar's box for the given buttons: x moved left for each extra button, width by the slot rule.</summary>
    public static Rect CaixaDaLegenda(float posX, float posY, BotoesOUYA dois, BotoesOUYA tres, BotoesOUYA quatro)
    {
        if (dois != BotoesOUYA.NENHUM) posX -= LarguraSlot;
        if (tres != BotoesOUYA.NENHUM) posX -= LarguraSlot;
        if (quatro != BotoesOUYA.NENHUM) posX -= LarguraSlot;
        float largura = 570 - LarguraSlot * ((dois == BotoesOUYA.NENHUM ? 1 : 0) + (tres == BotoesOUYA.NENHUM ? 1 : 0));
        if (quatro != BotoesOUYA.NENHUM) largura += LarguraSlot;
        return new Rect(posX, posY, largura, AlturaBarra);
    }

    /// <summary>
    /// Draws the bar and returns the button whose slot was clicked this pass (NENHUM when none):
    /// every action a legend names can be done with the mouse too. A slot is at least
    /// <see cref="LarguraSlot"/> wide and grows with its label, and the bar grows to the left.
    /// </summary>
    public static BotoesOUYA Botoes(float posX, float posY, BotoesOUYA um, string tUm, BotoesOUYA dois, string tDois, BotoesOUYA tres, string tTres, BotoesOUYA quatro, string tQuatro)
    {
        var anterior = Gui.Skin;
        var ouya = Resources.Load<GuiSkin>(SkinOuya);
        if (ouya is not null) Gui.Skin = ouya;
        try
        {
            var visual = MapaDeEntrada.Visual();
            float l1 = LarguraDoSlot(um, tUm, visual), l2 = LarguraDoSlot(dois, tDois, visual);
            float l3 = LarguraDoSlot(tres, tTres, visual), l4 = LarguraDoSlot(quatro, tQuatro, visual);
            float total = l1 + l2 + l3 + l4;
            if (total <= 0) total = LarguraSlot;
            // the bar's right edge stays where the single-slot bar ends, one slot right of the anchor
            var caixa = new Rect(posX + LarguraSlot - total, posY, total, AlturaBarra);
            Gui.Box(caixa, "");
            var clicado = BotoesOUYA.NENHUM;
            float x = caixa.X;
            if (Slot(x, caixa.Y, l1, um, tUm, visual)) clicado = um;
            x += l1;
            if (Slot(x, caixa.Y, l2, dois, tDois, visual)) clicado = dois;
            x += l2;
            if (Slot(x, caixa.Y, l3, tres, tTres, visual)) clicado = tres;
            x += l3;
            if (Slot(x, caixa.Y, l4, quatro, tQuatro, visual)) clicado = quatro;
            return clicado;
        }
        finally { Gui.Skin = anterior; }
    }

    /// <summary>Where the bar of these two buttons anchored at <paramref name="posX"/> begins on the left, so what stands beside it can keep clear.</summary>
    public static float EsquerdaDaBarra(float posX, BotoesOUYA um, string tUm, BotoesOUYA dois, string tDois)
    {
        var visual = MapaDeEntrada.Visual();
        float total = LarguraDoSlot(um, tUm, visual) + LarguraDoSlot(dois, tDois, visual);
        return posX + LarguraSlot - (total <= 0 ? LarguraSlot : total);
    }

    /// <summary>Where a slot's text starts: after the icon, or after the wider keycap.</summary>
    private static float InicioDoTexto(BotoesOUYA bt, VisualDaLegenda visual) =>
        EstiloDoSlot(bt, visual) == MapaDeEntrada.EstiloTecla ? 16 + LarguraTecla : 52;

    private static string EstiloDoSlot(BotoesOUYA bt, VisualDaLegenda visual) =>
        MapaDeEntrada.AcaoDoBotao(bt) is { } a ? MapaDeEntrada.EstiloDoIcone(a, visual) : MapaDeEntrada.EstiloDoBotao(bt);

    /// <summary>A slot's width: the standard slot, or wider when its label needs it (never squeezed).</summary>
    private static float LarguraDoSlot(BotoesOUYA bt, string texto, VisualDaLegenda visual)
    {
        if (bt == BotoesOUYA.NENHUM) return 0;
        float precisa = InicioDoTexto(bt, visual) + ((GuiStyle)"texto").CalcSize(texto).X + 14;
        return MathF.Max(LarguraSlot, MathF.Ceiling(precisa));
    }

    /// <summary>
    /// One button of the bar, drawn as the input map says the player would press it now: the
    /// console's icon, the pad's own label, or a keycap with the key's name (a little wider, so
    /// the text moves right). The whole slot is a button.
    /// </summary>
    private static bool Slot(float x, float y, float largura, BotoesOUYA bt, string texto, VisualDaLegenda visual)
    {
        if (bt == BotoesOUYA.NENHUM) return false;
        if (MapaDeEntrada.AcaoDoBotao(bt) is { } nomeada) AcoesDoQuadro.Nomeada(nomeada);
        Gui.SetNextControlName(NomeDoSlot(bt));
        bool clicou = Gui.Button(new Rect(x, y, largura, AlturaBarra));
        string estilo = EstiloDoSlot(bt, visual);
        float xTexto = x + InicioDoTexto(bt, visual);
        if (estilo == MapaDeEntrada.EstiloTecla)
            Gui.Label(new Rect(x + 8, y + 8, LarguraTecla, 36), NomesDasTeclas.Rotulo(MapaDeEntrada.AcaoDoBotao(bt)!.Value), estilo);
        else if (estilo.Length > 0) Gui.Label(new Rect(x + 10, y + 8, 36, 36), "", estilo);
        Gui.Label(new Rect(xTexto, y + 14, x + largura - 14 - xTexto, 30), texto, "texto");
        return clicou;
    }

    /// <summary>Width of a keycap in the bar.</summary>
    public const float LarguraTecla = 64;
}
