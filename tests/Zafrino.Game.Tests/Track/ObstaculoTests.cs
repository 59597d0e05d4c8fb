using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Mundo;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Track;

public class ObstaculoTests
{
    /// <summary>An obstacle of the track's templates, set up (it switches itself off once) and placed ahead of the idle hero.</summary>
    private static GameObject Colocar(CenaDeTeste cena, string caminho)
    {
        var o = Resources.Instantiate(caminho)!;
        cena.Passos();
        o.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + 30f, 0, 0);
        o.SetActive(true);
        return o;
    }

    [Fact]
    public void EveryPlacementRestoresTheResistanceAndMakesTheObstacleSolidAgain()
    {
        var cena = new CenaDeTeste();
        var carroca = Colocar(cena, "Obstaculos/vilarejo/Carroca"); // resistance 2
        var obs = carroca.GetComponent<Obstaculo>()!;
        var colisor = carroca.GetComponent<BoxCollider>()!;

        obs.AddDano(1);
        Assert.Equal(1, obs.resistencia);
        Assert.True(carroca.ActiveSelf);
        colisor.IsTrigger = true;          // what the run status does to what hits him
        obs.Desativar();                   // the recycler takes it
        carroca.SetActive(true);           // and the generator places it again
        Assert.Equal(2, obs.resistencia);
        Assert.False(colisor.IsTrigger);
        Assert.True(colisor.Enabled);

        obs.AddDano(2);                    // broken: no collider while it goes
        Assert.False(carroca.ActiveSelf);
        Assert.False(colisor.Enabled);
        carroca.SetActive(true);
        Assert.True(colisor.Enabled);
        Assert.False(colisor.IsTrigger);
        Assert.False(obs.Quebrando);
        Assert.Equal(2, obs.resistencia);
    }

    [Fact]
    public void AHitMemberRecordsItsGroupAndPlacingTheGroupAgainClearsIt()
    {
        var cena = new CenaDeTeste();
        var pilha = Colocar(cena, "Obstaculos/vilarejo/Caixotes Empilhados");
        var deBaixo = pilha.Transform.Find("Caixote de Baixo")!.GameObject;
        deBaixo.GetComponent<Obstaculo>()!.Colidiu();
        Assert.Same(pilha, Obstaculo.GetUltimoObstaculoColidido());
        pilha.SetActive(false);
        pilha.SetActive(true);
        Assert.Null(Obstaculo.GetUltimoObstaculoColidido());
        Assert.True(deBaixo.ActiveSelf);
    }

    [Fact]
    public void WhenTheBottomCrateOfAStackBreaksTheTopOneBreaksWithIt()
    {
        var cena = new CenaDeTeste();
        var pilha = Colocar(cena, "Obstaculos/vilarejo/Caixotes Empilhados");
        var deBaixo = pilha.Transform.Find("Caixote de Baixo")!.GameObject;
        var deCima = pilha.Transform.Find("Caixote de Cima")!.GameObject;

        deCima.GetComponent<Obstaculo>()!.AddDano(1); // a shot takes the top one only
        Assert.False(deCima.ActiveSelf);
        Assert.True(deBaixo.ActiveSelf);
        cena.Passos();
        Assert.True(pilha.ActiveSelf);

        pilha.SetActive(false);
        pilha.SetActive(true);
        Assert.True(deCima.ActiveSelf);
        deBaixo.GetComponent<Obstaculo>()!.AddDano(1);
        Assert.False(deBaixo.ActiveSelf);
        Assert.False(deCima.ActiveSelf);  // nothing is left floating over the gap
        cena.Passos();
        Assert.False(pilha.ActiveSelf);   // the group is free again
    }
}
