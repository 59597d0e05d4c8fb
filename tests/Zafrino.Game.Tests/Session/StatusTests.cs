/*
 * Checks the runner's session state in scenes built by CenaDeTeste: revive costs and effects,
 * allowed state changes, score, best values and touch input. Tests set fields directly on
 * cena.Status or on the scene's pending input, advance simulated time with Passos, Segundos or
 * Ate, then read the same objects back. SalvarJogador is a coroutine, so it has to be started with
 * StartRoutine and given frames before its result shows. A revive answers a runner who is down, so
 * the tests that expect one call MudarEstado(Caido) first.
 */
using System.Numerics;
using Zafrino.Game.Player;

namespace Zafrino.Game.Tests.Session;

public class StatusTests
{
    /// <summary>
    /// The cost is read before the revive it applies to and doubles after a paid one. From 10
    /// emeralds: pay 1 (9 left), a video revive quoted at 2 takes nothing, pay 2 (7 left), pay 4 (3
    /// left), and the next quote is 8.
    /// </summary>
    [Fact]
    public void EmeraldRevivesCostOneTwoFourAndAVideoReviveCostsNothing()
    {
        var cena = new CenaDeTeste();
        var ps = cena.Status;
        ps.esmeraldas = 10;
        var custos = new List<int>();
        foreach (bool comEsmeralda in new[] { true, false, true, true })
        {
            custos.Add(ps.GetCustoParaSalvar());
            ps.MudarEstado(EstadoDoCorredor.Caido);
            ps.StartRoutine(ps.SalvarJogador(comEsmeralda));
            // The next turn quotes a new cost and puts him down again, so this revive has to run
            // to its end first.
            Assert.True(cena.Ate(() => !ps.Revivendo(), 5f));
        }
        Assert.Equal(new[] { 1, 2, 2, 4 }, custos);
        Assert.Equal(10 - 1 - 2 - 4, ps.esmeraldas);
        Assert.Equal(7, ps.esmeraldasDescontadas);
        Assert.Equal(8, ps.GetCustoParaSalvar());
    }

    /// <summary>The runner's life goes only its own ways: a revive answers a runner who is down, and the dead stay dead.</summary>
    [Fact]
    public void ARunnerWhoIsNotDownIsNeitherRevivedNorLetGoAndTheDeadStayDead()
    {
        var cena = CenaDeTeste.Correndo();
        var ps = cena.Status;
        Assert.Equal(EstadoDoCorredor.Correndo, ps.Estado); // the opening ended with control handed over
        ps.esmeraldas = 3;
        // Both calls come while he is running, so emeralds, revive count, cost and foiSalvo must
        // all stay as they were.
        ps.StartRoutine(ps.SalvarJogador(true));
        ps.NaoSalvar();
        cena.Segundos(1f);
        Assert.Equal(EstadoDoCorredor.Correndo, ps.Estado);
        Assert.Equal((3, 0, 1, false), (ps.esmeraldas, ps.Revives, ps.GetCustoParaSalvar(), ps.foiSalvo));

        Assert.True(ps.MudarEstado(EstadoDoCorredor.Caido));
        Assert.False(ps.MudarEstado(EstadoDoCorredor.Correndo)); // from down only a revive leads back
        Assert.False(ps.MudarEstado(EstadoDoCorredor.Caido));
        ps.NaoSalvar();
        Assert.True(ps.EstaMorto());
        ps.StartRoutine(ps.SalvarJogador(true));
        foreach (var e in new[] { EstadoDoCorredor.Abertura, EstadoDoCorredor.Correndo, EstadoDoCorredor.Caido, EstadoDoCorredor.Revivendo })
            Assert.False(ps.MudarEstado(e));
        cena.Segundos(1f);
        Assert.Equal(EstadoDoCorredor.Morto, ps.Estado);
        Assert.Equal((3, 0), (ps.esmeraldas, ps.Revives));
    }

    [Fact]
    public void ScoreCountsDistanceCollectedCoinsAndBelquinasOnly()
    {
        var cena = new CenaDeTeste();
        var ps = cena.Status;
        cena.Passos(); // the start line is taken at start-up
        Assert.Equal(0, ps.CalcularPontos());
        ps.moedas = 500;
        ps.esmeraldasColetadas = 3;
        // Moving the start line back 12.37 units gives a distance without running it; at 10 points
        // a unit, cut to a whole number, that is 123.
        ps.posInicial = cena.Jogador.Transform.Position - new Vector3(12.37f, 0, 0);
        ps.AddMoeda(); ps.AddMoeda();
        ps.AddBelquina();
        // The 500 coins and 3 emeralds written straight into the fields add no points, so the
        // total is 228, yet GetMoedas does include the 500.
        Assert.Equal(123 + 40 + 65, ps.CalcularPontos());
        Assert.Equal(502, ps.GetMoedas());
    }

    [Theory]
    [InlineData("l", 4)]
    [InlineData("d", 1200)]
    [InlineData("m", 55)]
    [InlineData("e", 3)]
    [InlineData("x", 0)]
    [InlineData("", 0)]
    public void BestValuesBySelector(string tipo, int esperado)
    {
        var cena = new CenaDeTeste();
        var ps = cena.Status;
        ps.maxBelquinas = 4; ps.maxDistancia = 1200; ps.maxMoedas = 55; ps.maxEsmeraldas = 3;
        Assert.Equal(esperado, ps.GetMelhores(tipo));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(113f, false)]
    [InlineData(114f, false)]
    [InlineData(115f, true)]
    [InlineData(799f, true)]
    public void TouchesInTheTopSeventhNeverJump(float yDoTopo, bool pula)
    {
        // The new scene sets the screen size the static check works from: 800 / 7 is about 114.3,
        // so 114 is still inside the top band and 115 is out of it.
        _ = new CenaDeTeste(); // 1280 × 800
        Assert.Equal(pula, PlayerController.ForaDoTopo(yDoTopo));
    }

    [Fact]
    public void ATouchInTheTopSeventhStillCountsAsHeldAndReleased()
    {
        var cena = new CenaDeTeste();
        var c = cena.Jogador.AddComponent<ZafrinoController>();
        var entrada = cena.Entrada.Next;
        // At y = 50 the finger is well inside the top seventh, so its start must not count as a
        // press.
        entrada.Touches.Add(new Engine.Input.Touch(0, new Vector2(300, 50), Vector2.Zero, Engine.Input.TouchPhase.Began));
        entrada.Keys[(int)Engine.Input.Key.Space] = true;
        cena.Passos();
        Assert.False(c.GetInputDown()); // a finger on the screen hides the space key too
        // The same entry at index 0 is rewritten from frame to frame, so the controller sees one
        // finger pass through its phases.
        entrada.Touches[0] = entrada.Touches[0] with { Phase = Engine.Input.TouchPhase.Stationary };
        cena.Passos();
        Assert.True(c.GetInput());
        entrada.Touches[0] = entrada.Touches[0] with { Phase = Engine.Input.TouchPhase.Ended };
        cena.Passos();
        Assert.True(c.GetInputUp());
    }

    [Fact]
    public void AReviveShowsItsRayThenItsSphereAndPlaysItsSound()
    {
        var cena = CenaDeTeste.Correndo();
        var ps = cena.Status;
        ps.esmeraldas = 3;
        ps.MudarEstado(EstadoDoCorredor.Caido);
        ps.StartRoutine(ps.SalvarJogador(true));
        var jt = cena.Jogador.Transform;
        cena.Passos();
        var som = Engine.Core.GameObject.Find("Som reviver")?.GetComponent<Engine.Audio.AudioSource>();
        Assert.NotNull(som);
        Assert.True(som!.IsPlaying);

        var raio = Engine.Core.GameObject.Find("RaioDeReviver(Clone)");
        Assert.NotNull(raio);
        Assert.InRange(raio!.Transform.Position.Y - jt.Position.Y, 3.5f, 4.1f);
        var feixe = raio.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!;
        Assert.True(feixe.Mesh!.VertexCount > 0);
        // Read after the first frame as the baseline for the fade checked a second later.
        float alfa = feixe.Material.Color.A;
        cena.Segundos(1f);
        Assert.True(feixe.Material.Color.A < alfa - 0.4f); // it fades as he rises into it
        Assert.True(cena.Ate(() => !raio.IsAlive, 1.2f));

        Assert.True(cena.Ate(() => Engine.Core.GameObject.Find("EsferaDeReviver(Clone)") is not null, 1f));
        var esfera = Engine.Core.GameObject.Find("EsferaDeReviver(Clone)")!;
        Assert.InRange(Vector3.Distance(esfera.Transform.Position, jt.Position), 0f, 0.2f);
        Assert.True(esfera.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!.Mesh!.VertexCount > 0);
        Assert.True(cena.Ate(() => !ps.Revivendo(), 1f));
        // The sphere must already be gone at the first moment the revive reports its end, with no
        // extra frame allowed.
        Assert.False(esfera.IsAlive);
    }
}
