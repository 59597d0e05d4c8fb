using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// The achievements unlocked on the local game service, in the order they were, each on a band
/// with its image, its name and the day it was unlocked there.
/// </summary>
public class GUIConquistasDoServico : TelaDoServico
{
    public const float AlturaDaFaixa = 100f;

    private readonly List<(Conquista? conquista, string nome, string data)> faixas = new(40);
    private string nenhuma = "";

    protected override TextosEnum Titulo => TextosEnum.CONQUISTAS;
    protected override float AlturaDaLista => AlturaDaLinha + MathF.Max(1, faixas.Count) * AlturaDaFaixa;

    public static void Abrir() => AbrirTela<GUIConquistasDoServico>("Conquistas do servico");

    /// <summary>The bands as drawn (tests read them): name and date.</summary>
    public IReadOnlyList<(string nome, string data)> Faixas() => faixas.ConvertAll(f => (f.nome, f.data));

    protected override void Montar()
    {
        faixas.Clear();
        nenhuma = textos!.GetTexto(TextosEnum.NENHUMA_CONQUISTA) ?? "";
        if (servico is null) return;
        // the definitions give each service id its achievement, and so its image and name
        var sistema = GetComponent<SistemaConquistas>() ?? GameObject.AddComponent<SistemaConquistas>();
        var definicoes = sistema.GetConquistas();
        var nomes = sistema.GetTextosConquistas();
        foreach (var (id, data) in servico.Conquistas())
        {
            Conquista? c = null;
            foreach (var d in definicoes) if (d.GetCodigoSocial() == id) { c = d; break; }
            string nome = c is null ? id : nomes?.GetNome(c.codigo) ?? c.codigo;
            faixas.Add((c, nome, FormatoPorIdioma.DataEHora(data, idioma)));
        }
    }

    protected override void DesenharLista(float deslocamento, float visivel)
    {
        float w = LarguraDaLista;
        if (deslocamento < AlturaDaLinha) Nota(0);
        if (faixas.Count == 0)
        {
            Gui.Label(new Rect(0, AlturaDaLinha, w, AlturaDaFaixa), nenhuma, "textoMedioGrandeCentro");
            return;
        }
        for (int i = 0; i < faixas.Count; i++)
        {
            float y = AlturaDaLinha + i * AlturaDaFaixa;
            if (y + AlturaDaFaixa <= deslocamento || y >= deslocamento + visivel) continue;
            var (c, nome, data) = faixas[i];
            Gui.Box(new Rect(0, y + 4, w, AlturaDaFaixa - 8), "", "bgFaixaHorizontal");
            var img = c?.GetImagem();
            if (img is not null) Gui.Label(new Rect(14, y + 12, 76, 76), img);
            else Gui.Label(new Rect(14, y + 12, 76, 76), "", "trofeu");
            Gui.Label(new Rect(106, y + 8, w - 120, 48), nome, "textoMedioGrandeEsquerda");
            Gui.Label(new Rect(106, y + 52, w - 120, 40), data, "textoNormalEsquerda");
        }
    }
}
