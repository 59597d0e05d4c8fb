/*
 * Checks that a style looked up by name through EstiloEmCache matches what the current skin gives
 * for that name, also after the skin changes and when the name is absent.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Game.Core;

namespace Zafrino.Game.Tests.Menus;

public class EstiloEmCacheTests
{
    [Fact]
    public void ACachedStyleIsTheCurrentSkinsAndFollowsASwitchOfSkin()
    {
        _ = new World();
        var a = new GuiSkin("a");
        var b = new GuiSkin("b");
        a.Add(new GuiStyle("hud") { FontSize = 10 });
        b.Add(new GuiStyle("hud") { FontSize = 20 });
        var estilo = new EstiloEmCache("hud");
        var ausente = new EstiloEmCache("nenhum");

        // Coming back to the first skin shows that the cached style is renewed on each switch, not
        // only on the first.
        foreach (var (skin, tamanho) in new[] { (a, 10), (b, 20), (a, 10) })
        {
            Gui.Skin = skin;
            GuiStyle s = estilo;
            Assert.Same(skin.Get("hud"), s);
            Assert.Equal(tamanho, s.FontSize);
            // a name the skin lacks gives the skin's own stand-in, as a name given as text does
            Assert.Same(skin.Get("nenhum"), ausente.Atual);
            Assert.True(ausente.Atual.IsMissing);
        }
    }
}
