using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// Draws the credits: the title and version in big letters, the links to the maker's two pages
/// (each with its icon cut from the social sheet), the rights notice, and under it the libraries
/// the game is built on with their licences. It all scrolls as one list.
/// </summary>
public class GUIMenuCreditos : MenuCreditos
{
    public const string BtPaginaDeFotos = "btPaginaDeFotos", BtPaginaDeFas = "btPaginaDeFas";
    private const float TopoDasBibliotecas = 470f, AlturaDaLinha = 56f;

    private string bibliotecas = "", fontes = "";

    protected override float AlturaDaLista => TopoDasBibliotecas + 70 + (BibliotecasDoJogo.Lista.Length + 2) * AlturaDaLinha + 20;

    public override void OnEnable()
    {
        base.OnEnable();
        bibliotecas = textos!.GetTexto(TextosEnum.BIBLIOTECAS) ?? "";
        fontes = textos.GetTexto(TextosEnum.FONTES_DO_SISTEMA) ?? "";
    }

    protected override void Acionar(string nome)
    {
        switch (nome)
        {
            case BtPaginaDeFotos: AbrirPagina(ChavePaginaDeFotos); break;
            case BtPaginaDeFas: AbrirPagina(ChavePaginaDeFas); break;
            default: base.Acionar(nome); break;
        }
    }

    protected override void DesenharLista(float deslocamento, float visivel)
    {
        float w = LarguraDaLista;
        Gui.Label(new Rect(0, 10, w, 250), cabecalho, "textoComum70centro");
        // the pages' buttons beside the notice, each only while its address is set
        if (EnderecoDaPagina(ChavePaginaDeFas) is not null)
            BotaoDaPagina(new Rect(24, 300, 90, 90), BtPaginaDeFas, -66, -64);
        Gui.Label(new Rect(w * 0.5f - 297, 280, 594, 130), rodape, "textoComum30centro");
        if (EnderecoDaPagina(ChavePaginaDeFotos) is not null)
            BotaoDaPagina(new Rect(w - 114, 300, 90, 90), BtPaginaDeFotos, -130, 0);

        float y = TopoDasBibliotecas;
        Gui.Box(new Rect(40, y, w - 80, 2), "", "tracejado");
        Gui.Label(new Rect(0, y + 12, w, 56), bibliotecas, "textoMedioGrandeCentro");
        y += 70;
        var lista = BibliotecasDoJogo.Lista;
        for (int i = 0; i < lista.Length; i++, y += AlturaDaLinha)
            Linha(y, lista[i].nome, lista[i].licenca, w);
        Gui.Label(new Rect(60, y + 4, w - 120, 2 * AlturaDaLinha), fontes, "textoComum30centro");
    }

    private static void Linha(float y, string nome, string licenca, float w)
    {
        Gui.Label(new Rect(40, y, w * 0.42f - 40, AlturaDaLinha), nome, "textoNormalEsquerda");
        Gui.Label(new Rect(w * 0.42f, y, w * 0.58f - 40, AlturaDaLinha), licenca, "textoNormalDireita");
    }

    private void BotaoDaPagina(Rect r, string nome, float xDaFolha, float yDaFolha)
    {
        focaveis.Add(nome);
        Gui.SetNextControlName(nome);
        if (Gui.Button(r, "", "botao")) { Foco.Focar(nome); Acionar(nome); }
        // a 64-unit window onto the 256 × 128 sheet of icons
        Gui.BeginGroup(new Rect(r.X + 13, r.Y + 10, 64, 64));
        Gui.Label(new Rect(xDaFolha, yDaFolha, 256, 128), "", "iconesSociais");
        Gui.EndGroup();
    }
}
