/*
 * Checks the rules a run's session sets up or applies: camera framing by screen ratio, the coin
 * pool, the runner's vertical limits, barrel heights and the choice of obstacle pool. Tests that
 * need a world build their own CenaDeTeste and reach the GameManager through its Sessao, and where
 * a result depends on a frame they advance it with Passos. The barrel tests call a static method
 * of GeradorDaPista and need no scene.
 */
using System.Numerics;
using Zafrino.Game.Pista;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

public class SessaoTests
{
    [Theory]
    [InlineData(1.33f, -3f, 0.5f, 0f, 1f)]   // 4:3
    [InlineData(1.4f, -3f, 0.5f, 0f, 1f)]
    [InlineData(1.5f, -2f, 0.25f, 1f, 0f)]   // 3:2
    [InlineData(1.55f, -2f, 0.25f, 1f, 0f)]
    [InlineData(1.6f, 0f, 0f, 0f, 0f)]       // 16:10
    [InlineData(1.78f, 0f, 0f, 0f, 0f)]      // 16:9
    public void TheCameraOffsetFollowsTheScreenRatio(float ratio, float dz, float dy, float dx, float dTeto)
    {
        var cena = new CenaDeTeste();
        var gm = cena.Sessao;
        var antes = gm.CameraDaCorrida.cameraOffset;
        float tetoAntes = gm.teto!.Position.Y;
        // The ratio is passed in, and the expected values are shifts from what was read just
        // before: 1.5 moves the offset by (1, 0.25, -2) and leaves the ceiling where it was.
        gm.AjustarCameraPelaProporcao(ratio);
        Assert.Equal(antes + new Vector3(dx, dy, dz), gm.CameraDaCorrida.cameraOffset);
        Assert.Equal(tetoAntes + dTeto, gm.teto.Position.Y, 3);
    }

    [Fact]
    public void TheCoinPoolIsSizedFromTheCoinPackLimits()
    {
        // 15 columns × 3 rows × 3 packs × 5 blocks' worth
        var cena = new CenaDeTeste();
        cena.Passos(); // the pool is made at the second creation hook
        var gm = cena.Sessao;
        Assert.Equal(15 * 3 * 3 * 5, EspalhadorDeItens.maxNumeroDeMoedas);
        Assert.Equal(EspalhadorDeItens.maxNumeroDeMoedas, gm.Itens.moedas.Count);
        // 675 entries with no repeats, so no coin sits in the pool twice.
        Assert.Equal(EspalhadorDeItens.maxNumeroDeMoedas, gm.Itens.moedas.Distinct().Count());
        var grupo = Engine.Core.GameObject.Find("Grupo Moedas");
        Assert.NotNull(grupo);
        Assert.All(gm.Itens.moedas, m =>
        {
            Assert.True(m.IsAlive);
            Assert.False(m.ActiveSelf);
            Assert.Same(grupo!.Transform, m.Transform.Parent);
            // Coins waiting for use are inactive and parked far below the track.
            Assert.Equal(-100f, m.Transform.Position.Y);
            Assert.Equal(Core.Tags.Moeda, m.Tag);
        });
    }

    [Theory]
    [InlineData(-0.5f, 1.5f)]
    [InlineData(11.6f, 9f)]
    [InlineData(14f, 9f)]
    public void TheRunnerIsKeptInsideTheVerticalBand(float y, float esperado)
    {
        var cena = new CenaDeTeste();
        var j = cena.Jogador.Transform;
        // Out of the band he is put back inside it, not at the point he crossed: 11.6 and 14 both
        // end near 9.
        j.Position = new Vector3(j.Position.X, y, 0);
        cena.Passos();
        Assert.InRange(j.Position.Y, esperado - 0.2f, esperado + 0.2f);
    }

    /// <summary>
    /// The step of two is taken from memoria, not from the runner: 10 with him at 7 gives 8.
    /// </summary>
    [Theory]
    [InlineData(-1f, 4f, 4f)]     // first barrel of a block: the runner's height
    [InlineData(4f, 5.5f, 6f)]    // runner low: two higher
    [InlineData(6f, 6f, 4f)]      // runner high: two lower
    [InlineData(10f, 7f, 8f)]
    public void BarrelHeightsFollowTheRunner(float memoria, float alturaDoJogador, float esperado)
        => Assert.Equal(esperado, GeradorDaPista.AlturaDoBarril(memoria, alturaDoJogador));

    [Theory]
    [InlineData(-1f, 1f)]    // runner on the ground: below 3
    [InlineData(9f, 4f)]     // 11 is above 10
    [InlineData(4f, 7f)]     // 2 is below 3
    [InlineData(-1f, 11f)]
    public void BarrelHeightsOutsideTheBandAreDrawnAgainFromThreeToTen(float memoria, float alturaDoJogador)
    {
        var vistos = new HashSet<float>();
        // memoria stays the same, so each pass is a fresh draw; 400 of them make missing one of
        // the eight whole heights very unlikely if they are evenly drawn.
        for (int i = 0; i < 400; i++)
        {
            float h = GeradorDaPista.AlturaDoBarril(memoria, alturaDoJogador);
            Assert.InRange(h, 3f, 10f);
            Assert.Equal(MathF.Round(h), h);
            vistos.Add(h);
        }
        Assert.Equal(8, vistos.Count);
    }

    [Theory]
    [InlineData(0f, "baixos")]
    [InlineData(3.99f, "baixos")]
    [InlineData(4f, "medios")]
    [InlineData(8f, "medios")]
    [InlineData(8.01f, "altos")]
    public void ThePoolIsChosenByTheRunnersHeight(float y, string pool)
    {
        var cena = new CenaDeTeste();
        var gm = cena.Sessao;
        gm.Pista.TrocarPools(altos: new[] { new Engine.Core.GameObject("a") }, medios: new[] { new Engine.Core.GameObject("m") }, baixos: new[] { new Engine.Core.GameObject("b") });
        var escolhido = gm.Pista.PoolPelaAltura(y);
        // Read after the swap, so Assert.Same compares against the pools now in place; 4 and 8
        // both belong to the middle one.
        var esperado = pool switch { "baixos" => gm.Pista.obstaculosBaixos, "medios" => gm.Pista.obstaculosMedios, _ => gm.Pista.obstaculosAltos };
        Assert.Same(esperado, escolhido);
    }
}
