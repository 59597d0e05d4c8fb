using Zafrino.Game.Menus;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The black the game opens on: the menu fades from its home scene at once, a run started at once keeps its second.</summary>
public sealed class FadeDoMenuTests
{
    private static float Alfa() => ((GUIMenuPrincipal)MenuPrincipal.GetInstance()!).guiAlfa;

    [Fact]
    public void The_menu_shows_one_black_frame_then_fades_in_from_its_home_scene()
    {
        var cena = new CenaDeTeste();
        cena.Passos();
        Assert.Equal(1f, Alfa()); // the launch's first frame: all black, shown as soon as it can be
        cena.Passos(3);
        Assert.InRange(Alfa(), 0.9f, 0.99f); // the home scene already shows through
        cena.Segundos(1f);
        Assert.Equal(0f, Alfa(), 0.02f);
    }

    [Fact]
    public void A_run_started_at_once_keeps_a_second_of_black_before_its_fade()
    {
        var cena = new CenaDeTeste(iniciar: true);
        cena.Segundos(0.9f);
        Assert.Equal(1f, Alfa());
        cena.Segundos(0.6f);
        Assert.InRange(Alfa(), 0.4f, 0.6f);
    }
}
