using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;

namespace Zafrino.Game.Menus;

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

    public static void GetBotoes(float posX, float posY, BotoesOUYA bt, string t) =>
        Botoes(posX, posY, bt, t, BotoesOUYA.NENHUM, "", BotoesOUYA.NENHUM, "", BotoesOUYA.NENHUM, "");

    public static void GetBotoes(float posX, float posY, BotoesOUYA bt, string tUm, BotoesOUYA bt2, string tDois) =>
        Botoes(posX, posY, bt, tUm, bt2, tDois, BotoesOUYA.NENHUM, "", BotoesOUYA.NENHUM, "");

    public static void GetBotoes(float posX, float posY, BotoesOUYA bt, string tUm, BotoesOUYA bt2, string tDois, BotoesOUYA bt3, string tTres) =>
        Botoes(posX, posY, bt, tUm, bt2, tDois, bt3, tTres, BotoesOUYA.NENHUM, "");

    public static void GetBotoes(float posX, float posY, BotoesOUYA bt, string tUm, BotoesOUYA bt2, string tDois, BotoesOUYA bt3, string tTres, BotoesOUYA bt4, string tQuatro) =>
        Botoes(posX, posY, bt, tUm, bt2, tDois, bt3, tTres, bt4, tQuatro);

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

    /// <summary>The icon style of a legend button; the empty name for buttons that have none.</summary>
    public static string EstiloDoBotao(BotoesOUYA b) => b switch
    {
        BotoesOUYA.O => "btO",
        BotoesOUYA.U => "btU",
        BotoesOUYA.Y => "btY",
        BotoesOUYA.A => "btA",
        _ => "",
    };

    public static void Botoes(float posX, float posY, BotoesOUYA um, string tUm, BotoesOUYA dois, string tDois, BotoesOUYA tres, string tTres, BotoesOUYA quatro, string tQuatro)
    {
        var anterior = Gui.Skin;
        var ouya = Resources.Load<GuiSkin>(SkinOuya);
        if (ouya is not null) Gui.Skin = ouya;
        try
        {
            var caixa = CaixaDaLegenda(posX, posY, dois, tres, quatro);
            Gui.Box(caixa, "");
            Slot(caixa, 0, um, tUm);
            Slot(caixa, 1, dois, tDois);
            Slot(caixa, 2, tres, tTres);
            Slot(caixa, 3, quatro, tQuatro);
        }
        finally { Gui.Skin = anterior; }
    }

    /// <summary>
    /// One button of the bar, drawn as the input map says the player would press it now: the
    /// console's icon, the pad's own label, or a keycap with the key's name (a little wider, so
    /// the text moves right).
    /// </summary>
    private static void Slot(Rect caixa, int indice, BotoesOUYA bt, string texto)
    {
        if (bt == BotoesOUYA.NENHUM) return;
        float s = indice * LarguraSlot;
        var visual = MapaDeEntrada.Visual();
        var acao = MapaDeEntrada.AcaoDoBotao(bt);
        if (acao is { } nomeada) AcoesDoQuadro.Nomeada(nomeada);
        string estilo = acao is { } a ? MapaDeEntrada.EstiloDoIcone(a, visual) : EstiloDoBotao(bt);
        if (estilo == MapaDeEntrada.EstiloTecla)
        {
            Gui.Label(new Rect(caixa.X + s + 8, caixa.Y + 8, LarguraTecla, 36), MapaDeEntrada.RotuloDaTecla(acao!.Value), estilo);
            Gui.Label(new Rect(caixa.X + s + 16 + LarguraTecla, caixa.Y + 14, LarguraSlot - 20 - LarguraTecla, 30), texto, "texto");
            return;
        }
        if (estilo.Length > 0) Gui.Label(new Rect(caixa.X + s + 10, caixa.Y + 8, 36, 36), "", estilo);
        Gui.Label(new Rect(caixa.X + s + 52, caixa.Y + 14, 124, 30), texto, "texto");
    }

    /// <summary>Width of a keycap in the bar.</summary>
    public const float LarguraTecla = 64;
}
