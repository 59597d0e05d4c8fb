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

    // More than one place is kept: worlds on other threads may draw the same control under another
    // skin (the console look) at the same time, and a single place would flip between them, costing
    // each world a lookup and an allocation every frame. Replaced whole, so a reader never sees a half-made list.
    private const int Lugares = 4;
    private readonly string nome;
    private volatile Par[] pares = Array.Empty<Par>();

    public EstiloEmCache(string nome) { this.nome = nome; }

    public GuiStyle Atual
    {
        get
        {
            var skin = Gui.Skin;
            var ps = pares;
            for (int i = 0; i < ps.Length; i++)
                if (ReferenceEquals(ps[i].Skin, skin)) return ps[i].Estilo;
            var novo = new Par(skin, skin.Get(nome));
            lock (this)
            {
                var agora = pares;
                pares = agora.Length < Lugares ? [.. agora, novo] : [novo];
            }
            return novo.Estilo;
        }
    }

    public static implicit operator GuiStyle(EstiloEmCache e) => e.Atual;
}
