using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// A view of the local game service, opened over the screen that asked for it (the statistics and
/// achievements menus, the end-of-run screen): a veil over that screen, the menus' panel with a
/// scrolled list that starts with the line that says where it is kept. Back closes it and gives the screen
/// beneath its focus back; the list scrolls as the menus' lists do.
/// </summary>
public abstract class TelaDoServico : SubMenuComLista
{
    public const float AlturaDaLinha = 56f;

    /// <summary>The service shown (the current world's, when it is the local one).</summary>
    protected ServicoLocal? servico;
    protected Idioma idioma;
    private string nota = "";


    protected override Rect Grupo(GUIRects r) => r.grStats;
    protected override float VelocidadeDoEixo => 600f;

    /// <summary>Opens a view of the current world's service over whatever is on top.</summary>
    protected static T AbrirTela<T>(string nome) where T : TelaDoServico, new() => new GameObject(nome).AddComponent<T>();

    public override void OnEnable()
    {
        base.OnEnable();
        servico = PlataformasSociais.Servico as ServicoLocal;
        idioma = textos!.idiomaAtivo;
        nota = textos.GetTexto(TextosEnum.GUARDADO_NESTE_COMPUTADOR) ?? "";
        Montar();
    }

    /// <summary>Reads what the service holds into the rows drawn.</summary>
    protected abstract void Montar();

    /// <summary>Closes the view alone: the screen beneath stays as it was.</summary>
    public override void Fechar()
    {
        Utilidades.SomDeClique();
        Enabled = false;
        Destroy(GameObject);
    }

    public override void OnGui()
    {
        var r = guiRects;
        if (r is null || guiSkin is null) return;
        Gui.Matrix = r.matrix;
        Gui.Skin = guiSkin;
        var c = Gui.Color;
        Gui.Color = c.WithAlpha(0.7f);
        Gui.Box(new Rect(-400, -400, r.widthFixo + 800, 2000), "", "preto");
        Gui.Color = c;
        base.OnGui();
    }

    /// <summary>The list's first line: where this service keeps what it shows.</summary>
    protected void Nota(float y) => Gui.Label(new Rect(0, y, LarguraDaLista, AlturaDaLinha), nota, "textoNormalCentro");
}
