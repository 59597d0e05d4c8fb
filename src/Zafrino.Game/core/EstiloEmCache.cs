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

    // What each world last looked up, one place per cached style: worlds on other threads draw the
    // same controls under skins of their own (each GUI starts with its own default skin), so a place
    // shared by all of them would flip between worlds and cost each a lookup and an allocation.
    private sealed class DoMundo { public Par?[] pares = new Par?[16]; }

    private static int contagem;
    private readonly int indice = Interlocked.Increment(ref contagem) - 1;
    private readonly string nome;

    public EstiloEmCache(string nome) { this.nome = nome; }

    public GuiStyle Atual
    {
        get
        {
            var skin = Gui.Skin;
            var meu = MundoDoJogo.Atual.Estado<DoMundo>();
            if (indice < meu.pares.Length && meu.pares[indice] is { } p && ReferenceEquals(p.Skin, skin)) return p.Estilo;
            if (indice >= meu.pares.Length) Array.Resize(ref meu.pares, Math.Max(indice + 1, meu.pares.Length * 2));
            var novo = new Par(skin, skin.Get(nome));
            meu.pares[indice] = novo;
            return novo.Estilo;
        }
    }

    public static implicit operator GuiStyle(EstiloEmCache e) => e.Atual;
}
