/*
 * Fills a fixed table of titles, label-and-value rows and dashed lines from the player's profile,
 * then draws it as the list of a statistics screen. OnEnable builds the table and adds up its
 * height; AlturaDaLista hands that height to the base class, and DesenharLista walks the same
 * table to place the rows. Both take row heights from Altura, so the reported height and the drawn
 * one agree. The values are a snapshot: a profile that changes while the screen is open shows
 * after the next OnEnable.
 */
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Layout;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// Draws the statistics: under RECORDES the best coins, Belquinas and emeralds of one run, then
/// (past a dashed line) its best distance and score; under HISTORICO the career totals. Labels on
/// the left, values on the right, as plain decimal numbers.
/// </summary>
public class GUIMenuStats : MenuStats
{
    public const float AlturaDaLinha = 60f;
    private const float AlturaDoTracejado = 20f;
    private const float LarguraDoConteudo = 740f;

    private enum Tipo { Titulo, Linha, Tracejado }

    // (kind, label, value) in the order drawn; filled from the profile each time the menu opens
    private readonly (Tipo tipo, string rotulo, string valor)[] linhas = new (Tipo, string, string)[14];
    /// <summary>
    /// Sum of the row heights: 12 titles and rows of 60 plus 2 dashed lines of 20 make 760.
    /// </summary>
    private float alturaDaLista;

    protected override float AlturaDaLista => alturaDaLista;

    public override void OnEnable()
    {
        // Runs first because the lines below rely on inherited fields; textos must be set by the
        // time it returns.
        base.OnEnable();
        var t = textos!;
        var p = playerInfo ?? PlayerInfo.GetPlayerInfo();
        string moedas = Texto(t, TextosEnum.MOEDAS), esmeraldas = Texto(t, TextosEnum.ESMERALDAS);
        string distancia = Texto(t, TextosEnum.DISTANCIA), pontuacao = Texto(t, TextosEnum.PONTUACAO);
        // Running index into linhas. The entries below must number exactly 14: one more overruns
        // the array, and one fewer leaves a default entry, which counts as a title with null text.
        int i = 0;
        linhas[i++] = (Tipo.Titulo, Texto(t, TextosEnum.RECORDES), "");
        linhas[i++] = (Tipo.Linha, moedas, N(p.GetMaxMoedas()));
        linhas[i++] = (Tipo.Linha, "Belquinas", N(p.GetMaxBelquinas()));
        linhas[i++] = (Tipo.Linha, esmeraldas, N(p.GetMaxEsmeraldas()));
        linhas[i++] = (Tipo.Tracejado, "", "");
        linhas[i++] = (Tipo.Linha, distancia, N(p.GetMaxDistancia()) + " m");
        linhas[i++] = (Tipo.Linha, pontuacao, N(p.GetMaxPontos()));
        linhas[i++] = (Tipo.Titulo, Texto(t, TextosEnum.HISTORICO), "");
        linhas[i++] = (Tipo.Linha, moedas, N(p.GetMoedasTotais()));
        linhas[i++] = (Tipo.Linha, "Belquinas", N(p.GetBelquinasTotais()));
        linhas[i++] = (Tipo.Linha, esmeraldas, N(p.GetEsmeraldasTotais()));
        linhas[i++] = (Tipo.Linha, distancia, N(p.GetDistanciaTotal()) + " m");
        linhas[i++] = (Tipo.Linha, pontuacao, N(p.GetPontosTotais()));
        linhas[i++] = (Tipo.Tracejado, "", ""); // closes the list, so its last row has a line under it too
        alturaDaLista = 0;
        foreach (var l in linhas) alturaDaLista += Altura(l.tipo);
    }

    private static string Texto(Textos t, TextosEnum e) => t.GetTexto(e) ?? "";
    private static string N(int v) => FormatoPorIdioma.Milhares(v);
    private static float Altura(Tipo t) => t == Tipo.Tracejado ? AlturaDoTracejado : AlturaDaLinha;

    protected override void BotoesDoPainel(GUIRects r)
    {
        // Logado is tested first, so with nobody logged in the button is neither drawn nor
        // clickable.
        if (SocialHelper.Logado() && BotaoComIcone(r.btSocial, BtSocial, "btLeaderboards", 16)) AbrirSocial();
    }

    protected override void Acionar(string nome)
    {
        if (nome == BtSocial) AbrirSocial();
        else base.Acionar(nome);
    }

    protected override void DesenharLista(float deslocamento, float visivel)
    {
        // The 740-wide content is centred in the list, and meio splits each row into a label half
        // and a value half.
        float x = (LarguraDaLista - LarguraDoConteudo) * 0.5f, meio = x + LarguraDoConteudo * 0.5f;
        float y = 0;
        for (int i = 0; i < linhas.Length; i++)
        {
            var (tipo, rotulo, valor) = linhas[i];
            switch (tipo)
            {
                case Tipo.Titulo:
                    Gui.Label(new Rect(x, y, LarguraDoConteudo, AlturaDaLinha), rotulo, "textoMedioGrandeCentro");
                    break;
                case Tipo.Tracejado:
                    // Two units thick and centred in its 20-unit band, from y + 9 to y + 11.
                    Gui.Box(new Rect(x, y + AlturaDoTracejado * 0.5f - 1, LarguraDoConteudo, 2), "", "tracejado");
                    break;
                default:
                    Gui.Label(new Rect(x + 16, y, LarguraDoConteudo * 0.5f - 16, AlturaDaLinha), rotulo, "textoMedioGrandeEsquerda");
                    // Both halves keep a 16-unit margin at the outer edge: labels start at x + 16,
                    // values end at x + 724.
                    Gui.Label(new Rect(meio, y, LarguraDoConteudo * 0.5f - 16, AlturaDaLinha), valor, "textoMedioGrandeDireita");
                    // a thin rule between two rows
                    if (i + 1 < linhas.Length && linhas[i + 1].tipo == Tipo.Linha)
                        Gui.Box(new Rect(x + 16, y + AlturaDaLinha - 1, LarguraDoConteudo - 32, 1), "", "4x4branco");
                    break;
            }
            y += Altura(tipo);
        }
    }
}
