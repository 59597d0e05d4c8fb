using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Layout;

namespace Zafrino.Game.Menus;

/// <summary>
/// A clickable banner of the loading scene, set from the services' settings: a card painted by code
/// with its title and the address it leads to. A click on it opens <see cref="linkDoBanner"/>, only
/// an http or https address, through the system's handler. This one reports nothing;
/// <see cref="BannerDeAnuncios"/> also sends its hits.
/// </summary>
public class BannerReserva : Behaviour
{
    public string linkDoBanner = "";
    public string stringAnalytics = "";
    public string titulo = "";
    /// <summary>Where the card is drawn, in the layout's units.</summary>
    public Rect img;

    private GuiSkin? guiSkin;
    private string destino = "", nomeDoControle = "";

    public override void Awake()
    {
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        destino = WebAddress.IsOpenable(linkDoBanner, out var uri) ? uri.Host : "";
        nomeDoControle = "banner:" + GameObject.Name;
    }

    /// <summary>A click on the card: the link opens (when it is an http or https address).</summary>
    public virtual bool Clicou()
    {
        if (!WebAddress.IsOpenable(linkDoBanner, out var uri)) return false;
        return Device.Services.OpenUrl(uri.AbsoluteUri);
    }

    public override void OnGui()
    {
        if (guiSkin is null) return;
        var rects = GUIRects.GetInstance();
        Gui.Matrix = rects.matrix;
        Gui.Skin = guiSkin;
        Gui.Box(img, "", "boxBgTransparente");
        Gui.Box(new Rect(img.X + 14, img.Y + 14, 12, img.Height - 28), "", "barra");
        float meio = destino.Length > 0 ? img.Height * 0.58f : img.Height;
        Gui.Label(new Rect(img.X + 40, img.Y + 6, img.Width - 60, meio - 6), titulo, "textoMedioGrandeCentro");
        if (destino.Length > 0) Gui.Label(new Rect(img.X + 40, img.Y + meio - 6, img.Width - 60, img.Height - meio), destino, "textoNormalCentro");
        Gui.SetNextControlName(nomeDoControle);
        if (Gui.Button(img)) Clicou();
    }
}
