using Zafrino.Engine.Input;
using Zafrino.Engine.Timing;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Tests.Session;

/// <summary>The wake-up at home before a run from the menu: skippable by a player who has run before.</summary>
public sealed class DespertarTests
{
    private static (CenaDeTeste cena, float controle) Abertura(bool jaCorreu, Action<CenaDeTeste>? duranteODespertar)
    {
        var cena = new CenaDeTeste();
        if (jaCorreu) PlayerInfo.GetPlayerInfo().distanciaTotal = 118;
        cena.Passos(2);
        Zafrino.Game.Menus.MenuPrincipal.GetInstance()!.IniciarJogo();
        float inicio = Time.GameTime;
        cena.Segundos(1f);
        duranteODespertar?.Invoke(cena);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true, 9f));
        return (cena, Time.GameTime - inicio);
    }

    [Fact]
    public void Without_a_press_the_wake_up_plays_whole_and_a_new_player_cannot_skip_it()
    {
        var (cena, inteira) = Abertura(jaCorreu: true, null);
        Assert.InRange(inteira, 6f, 7.5f);
        Assert.False(cena.Sessao.Abertura.PulouDespertar);
        var (novo, comPressa) = Abertura(jaCorreu: false, c => { c.Tecla(Key.Space); c.Tecla(Key.Enter); });
        Assert.False(novo.Sessao.Abertura.PulouDespertar);
        Assert.InRange(comPressa, inteira - 0.05f, inteira + 0.05f);
    }

    public static TheoryData<string> Pressoes => new() { "Space", "Enter", "pad south" };

    [Theory]
    [MemberData(nameof(Pressoes))]
    public void A_player_who_has_run_before_skips_it_to_the_retry_s_framing(string como)
    {
        var (cena, ate) = Abertura(jaCorreu: true, c =>
        {
            if (como == "Space") c.Tecla(Key.Space);
            else if (como == "Enter") c.Tecla(Key.Enter);
            else c.BotaoDoPad(GamepadButton.South);
        });
        Assert.True(cena.Sessao.Abertura.PulouDespertar);
        // the press at one second, then what a retry does from its framing (about 2.6 s) instead of 5.5 s more
        Assert.InRange(ate, 3f, 4f);
        var camera = cena.Sessao.CameraDaCorrida.cam!.Transform.Position;
        Assert.True(camera.Z <= Zafrino.Game.Session.CameraDaCorrida.CameraZAfastada + 1f, $"camera at {camera}");
        Assert.False(MenuInGameAberto());
    }

    [Fact]
    public void A_key_held_since_the_menu_does_not_skip_it()
    {
        var cena = new CenaDeTeste();
        PlayerInfo.GetPlayerInfo().distanciaTotal = 118;
        cena.Passos(2);
        cena.Pressionar(Key.Space, true); // the menu starts the run on it, and it stays down
        cena.Segundos(3f);
        Assert.True(cena.Sessao.CorridaComecou);
        Assert.False(cena.Sessao.Abertura.PulouDespertar);
        cena.Pressionar(Key.Space, false);
    }

    private static bool MenuInGameAberto() => Zafrino.Game.Player.MenuInGame.Pausado();
}
