using Zafrino.Engine.Gui;

namespace Zafrino.Game.Core;

/// <summary>
/// A style of the current skin for a control drawn every frame, looked up by name once per skin
/// instead of on every call (what a style given as a string costs). It follows the skin: drawn
/// under another skin, it looks the name up there. A name the skin lacks gives what the skin gives
/// for it (the missing style).
/// </summary>
public sealed class EstiloEmCache
{
    private sealed record Par(GuiSkin Skin, GuiStyle Estilo);

    private readonly string nome;
    // skin and style change together, so a world on another thread never sees one without the other
    private volatile Par? par;

    public EstiloEmCache(string nome) { this.nome = nome; }

    public GuiStyle Atual
    {
        get
        {
            var skin = Gui.Skin;
            var p = par;
            if (p is null || !ReferenceEquals(p.Skin, skin)) par = p = new Par(skin, skin.Get(nome));
            return p.Estilo;
        }
    }

    public static implicit operator GuiStyle(EstiloEmCache e) => e.Atual;
}
