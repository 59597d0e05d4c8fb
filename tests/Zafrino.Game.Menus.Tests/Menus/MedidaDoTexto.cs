using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Tests.Menus;

/// <summary>
/// Where a recorded text is drawn and how big, worked out from its style as the text layout lays it
/// out in the window (headless passes record controls but draw nothing).
/// </summary>
public readonly record struct MedidaDoTexto(Rect NaTela, float Pixels, bool TransbordaNaLargura, bool TransbordaNaAltura, bool PalavraSozinha = false)
{
    public static MedidaDoTexto? De(ControlRecord c)
    {
        var estilo = c.Look;
        if (estilo is null || estilo.IsNone || string.IsNullOrEmpty(c.Text) || c.Kind == ControlKind.Texture) return null;
        if (c.Rect.Width <= 0 || c.Rect.Height <= 0) return null;
        float sx = c.ScreenRect.Width / c.Rect.Width, sy = c.ScreenRect.Height / c.Rect.Height;
        var p = estilo.Padding;
        var conteudo = new Rect(c.Rect.X + p.Left, c.Rect.Y + p.Top, c.Rect.Width - p.Horizontal, c.Rect.Height - p.Vertical);
        var m = TextLayout.Measure(c.Text, estilo, estilo.WordWrap ? MathF.Max(1, conteudo.Width) : float.PositiveInfinity);
        // a short sentence wrapped so that its last word stands alone ("quit?" under the question)
        var linhas = TextLayout.LastLines;
        bool sozinha = estilo.WordWrap && linhas.Count >= 2 && c.Text.IndexOf('\n') < 0 && c.Text.Length <= 80
            && linhas[^1].Width < 0.3f * linhas[^2].Width;
        float tamanho = estilo.FontSize, w = m.X, h = m.Y;
        if (estilo.ShrinkToFit && !estilo.WordWrap && conteudo.Width > 0 && w > conteudo.Width)
        {
            float k = conteudo.Width / w;
            (tamanho, w, h) = (tamanho * k, w * k, h * k);
        }
        float alturaDaLinha = estilo.Font.LineHeight * tamanho;
        int col = (int)estilo.Alignment % 3, lin = (int)estilo.Alignment / 3;
        float x = col switch { 0 => conteudo.X, 1 => conteudo.X + (conteudo.Width - w) * 0.5f, _ => conteudo.XMax - w };
        float y = lin switch { 0 => conteudo.Y, 1 => conteudo.Y + (conteudo.Height - h) * 0.5f, _ => conteudo.YMax - h };
        // the glyphs sit inside the line box: a line's top and bottom leading is not ink
        float folga = alturaDaLinha * 0.12f;
        var naTela = new Rect(
            c.ScreenRect.X + (x - c.Rect.X) * sx, c.ScreenRect.Y + (y + folga - c.Rect.Y) * sy,
            w * sx, MathF.Max(0, h - 2 * folga) * sy);
        return new MedidaDoTexto(naTela, tamanho * sy,
            !estilo.WordWrap && w > conteudo.Width + 1,
            h - 2 * folga > conteudo.Height + 2, sozinha);
    }
}
