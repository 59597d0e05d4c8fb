using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;
using Zafrino.Engine.Storage;
using Zafrino.Game.Layout;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// The credits sub-menu's logic: the game's title and version, the maker's rights notice and the
/// two pages of the maker on social networks. The addresses are settings of the services' file
/// (<see cref="ConfiguracaoDosServicos"/>), none by default: a page's button shows only while its
/// address is an http or https one, and the footer's web address only while it is one too. <see cref="GUIMenuCreditos"/> draws it.
/// </summary>
public abstract class MenuCreditos : SubMenuComLista
{
    public const string ChavePaginaDeFotos = "linkPaginaDeFotos", ChavePaginaDeFas = "linkPaginaDeFas", ChaveSite = "linkSite";
    public const string Empresa = "Zafrino Team";
    public const int AnoDosDireitos = 2027;
    /// <summary>The rights notice's first line, as such notices are written: "© 2027 Zafrino Team".</summary>
    public static readonly string Copyright = "\u00A9 " + AnoDosDireitos + " " + Empresa;

    public string analyticsTag = "Menu Créditos";
    public string cabecalho = "";
    public string rodape = "";

    protected override TextosEnum Titulo => TextosEnum.CREDITOS;
    protected override Rect Grupo(GUIRects r) => r.grCreditos;
    protected override float VelocidadeDoEixo => 600f;

    public override void OnEnable()
    {
        base.OnEnable();
        cabecalho = "Zafrino:\nSalvando as Belquinas\nv " + MenuPrincipal.GetVersaoDoJogo();
        rodape = Copyright + "\n" + (textos!.GetTexto(TextosEnum.FR004) ?? "");
        if (EnderecoDaPagina(ChaveSite) is { } site) rodape += "\n" + site;
        AnalyticsHelper.SendScreenView(analyticsTag);
    }

    /// <summary>The page's http or https address in the services' settings, or null when none is set.</summary>
    public static string? EnderecoDaPagina(string chave)
    {
        var c = ConfiguracaoDosServicos.Atual;
        string s = chave switch
        {
            ChavePaginaDeFotos => c.paginaDeFotos,
            ChavePaginaDeFas => c.paginaDeFas,
            ChaveSite => c.site,
            _ => "",
        };
        return Engine.Hosting.WebAddress.IsOpenable(s, out _) ? s : null;
    }

    /// <summary>Opens the page set under the key, if it is an http or https address.</summary>
    public static bool AbrirPagina(string chave)
    {
        Utilidades.SomDeClique();
        return LinksDaLoja.Abrir(EnderecoDaPagina(chave));
    }
}
