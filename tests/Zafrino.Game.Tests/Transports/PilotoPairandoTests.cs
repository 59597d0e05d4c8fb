using System.Numerics;
using Zafrino.Engine.Physics;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player.Montarias;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Transports;

/// <summary>The autopilot on the hovering mounts (cloud, spaceship, dragon) against the Troll's club and the haters' barrels.</summary>
public class PilotoPairandoTests
{
    /// <summary>
    /// Under the Troll a hovering mount's tall body has less than half a unit between the heights
    /// that draw a medium swing and the band's bottom: the autopilot sinks well under it as the swing
    /// winds up, and no swing lands.
    /// </summary>
    [Theory]
    [InlineData(nameof(NuvemController))]
    [InlineData(nameof(NaveZovozadController))]
    [InlineData(nameof(DragaoController))]
    public void The_autopilot_on_a_hovering_mount_stays_out_of_the_Trolls_swings(string controlador)
    {
        var cena = new CenaDeTeste(autopilot: true, dicas: false);
        GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.EsvaziarPista();
        Assert.True(cena.Ate(() => cena.Sessao.CameraDaCorrida.afastouCamera, 5f));
        cena.Status.SetPlayerController(controlador, false);
        cena.Status.posInicial = cena.Jogador.Transform.Position - new Vector3(11000.5f, 0, 0);
        cena.Segundos(40f);
        Assert.True(RegistroDoTroll.Corrida.Golpes >= 10, $"{RegistroDoTroll.Corrida.Golpes} swings");
        Assert.Equal(0, RegistroDoTroll.Corrida.Acertos);
        Assert.Equal(0, cena.Status.Batidas);
    }

    /// <summary>
    /// While the truck throws, an armed mount does not skim the track for its weapon: a barrel lands
    /// just ahead with no time to climb over it from there. Its throws, at the run's speed there, go by.
    /// </summary>
    [Theory]
    [InlineData(nameof(NaveZovozadController))]
    [InlineData(nameof(DragaoController))]
    public void The_autopilot_on_an_armed_mount_gets_by_the_trucks_throws(string controlador)
    {
        var cena = new CenaDeTeste(dicas: false, autopilot: true);
        GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Sessao.IniciouJogo() && cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.EsvaziarPista();
        cena.Status.posInicial = cena.Jogador.Transform.Position - new Vector3(4000.5f, 0, 0);
        cena.Passos();
        cena.Status.SetPlayerController(controlador, false);
        var tipo = cena.Status.GetPlayerController()!.GetType();
        cena.Sessao.SuspenderAceleracao();
        var corpo = cena.Jogador.GetComponent<Rigidbody>()!;
        for (int i = 0; i < 40 * 60; i++)
        {
            corpo.Velocity = new Vector3(14.5f, corpo.Velocity.Y, 0);
            cena.Passos();
        }
        Assert.True(cena.Sessao.Caminhao.Barris >= 6, $"{cena.Sessao.Caminhao.Barris} throws");
        Assert.Equal(0, cena.Status.Batidas);
        Assert.IsType(tipo, cena.Status.GetPlayerController());
    }
}
