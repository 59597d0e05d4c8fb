/*
 * Turns the service's two ranked boards and two career totals into a flat list of typed rows, then
 * draws the rows that meet the scrolled view. Montar formats the texts, numbers and dates and sums
 * the row heights; DesenharLista walks the same rows later and places what it finds. Both take
 * heights from Altura, so the reported length and the drawn positions stay in step.
 */
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// The local game service's leaderboards: the best-score and best-distance boards, each run with
/// its rank, value and date, then the career score and distance with the date each last rose.
/// </summary>
public class GUIPlacaresDoServico : TelaDoServico
{
    private const float LarguraDoConteudo = 760f;
    private const float AlturaDoTracejado = 20f;

    private enum Tipo { Nota, Titulo, Linha, Tracejado }

    private readonly List<(Tipo tipo, string coluna1, string valor, string data)> linhas = new(32);
    private float alturaDaLista;

    protected override TextosEnum Titulo => TextosEnum.PLACARES;
    protected override float AlturaDaLista => alturaDaLista;

    public static void Abrir() => AbrirTela<GUIPlacaresDoServico>("Placares do servico");

    /// <summary>The rows as drawn (tests read them): kind, first column, value, date.</summary>
    public IReadOnlyList<(string coluna1, string valor, string data)> Linhas()
    {
        var l = new List<(string, string, string)>();
        // Titles, the note and dashed rules are left out, but a board with no runs still gives one
        // entry: its text, with empty value and date.
        foreach (var x in linhas) if (x.tipo == Tipo.Linha) l.Add((x.coluna1, x.valor, x.data));
        return l;
    }

    protected override void Montar()
    {
        linhas.Clear();
        var t = textos!;
        linhas.Add((Tipo.Nota, "", "", ""));
        Placar(t, TextosEnum.MELHOR_PONTUACAO, PlacaresSociais.MELHOR_PONTUACAO, "");
        Placar(t, TextosEnum.MELHOR_DISTANCIA, PlacaresSociais.MELHOR_DISTANCIA, " m");
        linhas.Add((Tipo.Titulo, t.GetTexto(TextosEnum.CARREIRA) ?? "", "", ""));
        Carreira(t, TextosEnum.PONTUACAO, PlacaresSociais.PONTUACAO_TOTAL, "");
        Carreira(t, TextosEnum.DISTANCIA, PlacaresSociais.DISTANCIA_TOTAL, " m");
        linhas.Add((Tipo.Tracejado, "", "", ""));
        // Summed after the last row is added. With both boards empty there are eight full rows and
        // three dashed ones: 8 × AlturaDaLinha + 60.
        alturaDaLista = 0;
        foreach (var l in linhas) alturaDaLista += Altura(l.tipo);
    }

    private void Placar(Textos t, TextosEnum titulo, PlacaresSociais placar, string unidade)
    {
        linhas.Add((Tipo.Titulo, t.GetTexto(titulo) ?? "", "", ""));
        // A missing service ends as an empty list, so the board shows the same text as one without
        // runs.
        var corridas = servico?.Placar(SocialHelper.GetCodigoPlacar(placar)) ?? Array.Empty<RegistroDoPlacar>();
        if (corridas.Count == 0) linhas.Add((Tipo.Linha, t.GetTexto(TextosEnum.NENHUMA_CORRIDA) ?? "", "", ""));
        // The rank is the position in the list as the service returned it; nothing is sorted here,
        // and equal values get different ranks.
        for (int i = 0; i < corridas.Count; i++)
            linhas.Add((Tipo.Linha, (i + 1) + ".", FormatoPorIdioma.Milhares(corridas[i].valor, idioma) + unidade, FormatoPorIdioma.DataEHora(corridas[i].data, idioma)));
        linhas.Add((Tipo.Tracejado, "", "", ""));
    }

    private void Carreira(Textos t, TextosEnum rotulo, PlacaresSociais placar, string unidade)
    {
        // With no service or no record, r is null: the row shows zero with its unit and leaves the
        // date empty.
        var r = servico?.Carreira(SocialHelper.GetCodigoPlacar(placar));
        linhas.Add((Tipo.Linha, t.GetTexto(rotulo) ?? "", FormatoPorIdioma.Milhares(r?.valor ?? 0, idioma) + unidade,
            r is { } v ? FormatoPorIdioma.DataEHora(v.data, idioma) : ""));
    }

    private static float Altura(Tipo t) => t == Tipo.Tracejado ? AlturaDoTracejado : AlturaDaLinha;

    protected override void DesenharLista(float deslocamento, float visivel)
    {
        float x = (LarguraDaLista - LarguraDoConteudo) * 0.5f;
        float y = 0;
        for (int i = 0; i < linhas.Count; i++)
        {
            var (tipo, coluna1, valor, data) = linhas[i];
            float h = Altura(tipo);
            // y is in list coordinates. With deslocamento 100 and visivel 300, a row ending at 100
            // or starting at 400 is skipped, while one partly in view is drawn whole.
            if (y + h > deslocamento && y < deslocamento + visivel)
            {
                switch (tipo)
                {
                    case Tipo.Nota: Nota(y); break;
                    case Tipo.Titulo: Gui.Label(new Rect(x, y, LarguraDoConteudo, h), coluna1, "textoMedioGrandeCentro"); break;
                    case Tipo.Tracejado: Gui.Box(new Rect(x, y + h * 0.5f - 1, LarguraDoConteudo, 2), "", "tracejado"); break;
                    default:
                        Gui.Label(new Rect(x + 16, y, 230, h), coluna1, "textoMedioGrandeEsquerda");
                        Gui.Label(new Rect(x + 246, y, 210, h), valor, "textoMedioGrandeDireita");
                        Gui.Label(new Rect(x + 466, y, LarguraDoConteudo - 482, h), data, "textoNormalDireita");
                        // The thin line separates neighbouring rows of a block; the last gets
                        // none, as a dashed rule follows it.
                        if (i + 1 < linhas.Count && linhas[i + 1].tipo == Tipo.Linha)
                            Gui.Box(new Rect(x + 16, y + h - 1, LarguraDoConteudo - 32, 1), "", "4x4branco");
                        break;
                }
            }
            y += h;
        }
    }
}
