/*
 * Checks how the scatterer behind GameManager.Itens lays coins, special items and the belquina on
 * a block of track. The tests build a scene, set the mount, phase or run distance they need, call
 * the scatterer directly and read back which objects are active and where. The coin pool and the
 * single items outlive a call, so they are switched off, or the ring is rewound, wherever only the
 * newest placement should be seen.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Items;

public class EspalhamentoTests
{
    /// <summary>The scene before the run, with the runner on foot (or on the camel) and the run distance set by hand.</summary>
    private static CenaDeTeste Cena(string controlador = nameof(ZafrinoController), int seed = 1)
    {
        var cena = new CenaDeTeste(seed: seed);
        cena.Passos();
        cena.Status.SetPlayerController(controlador, false);
        cena.Passos();
        return cena;
    }

    /// <summary>
    /// Moves the start mark back along X and leaves the runner where he stands: with the runner at
    /// X 12 and d 600 the mark goes to -588. Call it once he is in place, since later movement adds
    /// to the distance.
    /// </summary>
    private static void Distancia(CenaDeTeste cena, float d) => cena.Status.posInicial = cena.Jogador.Transform.Position - new Vector3(d, 0, 0);

    private static List<Vector3> MoedasAtivas(GameManager gm) => gm.Itens.moedas.Where(m => m.ActiveSelf).Select(m => m.Transform.Position).ToList();

    private static void DesligarMoedas(GameManager gm) { foreach (var m in gm.Itens.moedas) m.SetActive(false); }

    [Theory]
    [InlineData(nameof(ZafrinoController), false, 1, 5)]
    [InlineData(nameof(CameloController), false, 1, 9)]
    [InlineData(nameof(ZafrinoController), true, 5, 9)]
    public void CoinPacksLieInTheirThreeWindowsWithTheLowestRowByMount(string controlador, bool caminhao, int baseMin, int baseMax)
    {
        var cena = Cena(controlador);
        var gm = cena.Sessao;
        gm.Cronograma.DefinirFase(caminhao ? FaseDaCorrida.Caminhao : FaseDaCorrida.Vilarejo);
        var p = new Vector3(1000, 0, 0);
        int pacotesVistos = 0, semPacote = 0;
        var basesVistas = new HashSet<int>();
        for (int rodada = 0; rodada < 60; rodada++)
        {
            DesligarMoedas(gm);
            gm.Itens.GerarMoedas(p, gm.Sorteio.DosItens(rodada + 1));
            var moedas = MoedasAtivas(gm);
            for (int pacote = 0; pacote < 3; pacote++)
            {
                // With p.X at 1000 the windows start at 985, 1020 and 1055. A full pack of 15
                // columns from 985 ends at 999, which leaves the obstacle place at 1010 free.
                float inicio = p.X - 15 + 35 * pacote;
                var doPacote = moedas.Where(m => m.X >= inicio && m.X < inicio + 35).ToList();
                if (doPacote.Count == 0) { semPacote++; continue; }
                pacotesVistos++;
                var xs = doPacote.Select(m => m.X).Distinct().OrderBy(x => x).ToList();
                var ys = doPacote.Select(m => m.Y).Distinct().OrderBy(y => y).ToList();
                // a rectangle: 10 to 15 whole columns from the pack's start, 1 to 3 rows 1 apart
                Assert.Equal(inicio, xs[0]);
                Assert.InRange(xs.Count, 10, 15);
                Assert.Equal(xs.Count - 1, xs[^1] - xs[0]);
                Assert.InRange(ys.Count, 1, 3);
                Assert.Equal(ys.Count - 1, ys[^1] - ys[0]);
                // Rows times columns equals the coins only if the rectangle has no hole and no
                // coin twice: 12 columns by 3 rows must be 36.
                Assert.Equal(xs.Count * ys.Count, doPacote.Count);
                Assert.All(doPacote, m => { Assert.Equal(0f, m.Z); Assert.InRange(m.Y, 1f, 10f); Assert.Equal(MathF.Round(m.Y), m.Y); });
                basesVistas.Add((int)ys[0]);
            }
            // nothing outside the windows, so the obstacle places stay free
            Assert.All(moedas, m => Assert.True(m.X >= p.X - 15 && m.X < p.X + 90));
            Assert.DoesNotContain(moedas, m => m.X == p.X - 25 || m.X == p.X + 10 || m.X == p.X + 45);
        }
        Assert.True(semPacote > 0 && pacotesVistos > semPacote, $"{pacotesVistos} packs, {semPacote} left out");
        // the lowest row is the drawn base less one, and height 0 is never filled (a base of 1 loses its first row)
        int menor = Math.Max(1, baseMin - 1);
        // A drawn base of 5 puts the lowest row at 4, and a base of 1 would put it at 0, so the
        // clamp lifts it to 1. At the other end a base of 9 gives 8, and two more rows above that
        // reach the height limit of 10.
        Assert.Equal(menor, basesVistas.Min());
        Assert.Equal(baseMax - 1, basesVistas.Max());
    }

    [Fact]
    public void TheCoinPoolIsARingThatTakesTheOldestCoinWhereverItIs()
    {
        var cena = Cena();
        var gm = cena.Sessao;
        int n = EspalhadorDeItens.maxNumeroDeMoedas;
        Assert.Equal(EspalhadorDeItens.maxColunasDeMoedas * EspalhadorDeItens.maxLinhasDeMoedas * EspalhadorDeItens.maxPacotesDeMoedas * 5, n);
        Assert.Equal(n, gm.Itens.moedas.Count);
        // The first n placements fill the slots once and the last five come round to slots 0 to 4.
        // Slot 0 therefore moves from X 2000 to 2000 + n, while slot 5 still holds its first coin
        // at 2005.
        for (int i = 0; i < n + 5; i++) gm.Itens.ColocarMoeda(new Vector3(2000 + i, 3, 0));
        Assert.Equal(5, gm.Itens.indiceMoedas);
        Assert.Equal(new Vector3(2000 + n, 3, 0), gm.Itens.moedas[0].Transform.Position);
        Assert.Equal(new Vector3(2004 + n, 3, 0), gm.Itens.moedas[4].Transform.Position);
        Assert.Equal(new Vector3(2005, 3, 0), gm.Itens.moedas[5].Transform.Position);
        Assert.All(gm.Itens.moedas, m => Assert.True(m.ActiveSelf));
    }

    [Fact]
    public void ACoinTakenAgainFromTheRingIsCollectableAgain()
    {
        var cena = Cena();
        var gm = cena.Sessao;
        gm.Itens.ColocarMoeda(new Vector3(50, 3, 0));
        var moeda = gm.Itens.moedas[0].GetComponent<ItemColetavel>()!;
        moeda.coletado = true;
        moeda.filho!.SetActive(false);
        // Rewinding makes the next placement use slot 0 again; without it the coin would go into
        // slot 1 and this one would stay taken.
        gm.Itens.VoltarAoComecoDasMoedas();
        gm.Itens.ColocarMoeda(new Vector3(80, 3, 0));
        Assert.False(moeda.coletado);
        Assert.True(moeda.filho.ActiveSelf);
    }

    /// <summary>Which special items a block got over many blocks at a fixed run distance.</summary>
    private static HashSet<string> ItensSorteados(CenaDeTeste cena, float d, int blocos = 400)
    {
        var gm = cena.Sessao;
        var vistos = new HashSet<string>();
        Distancia(cena, d);
        for (int i = 0; i < blocos; i++)
        {
            // each block draws from its own source: a new number each time (none a third block's)
            gm.Itens.GerarItens(new Vector3(3000, 0, 0), 3 * i + 1);
            int n = 0;
            // An item found active is switched off again at once, because a single item still on
            // the track is not placed a second time and later blocks would then not show it.
            foreach (var (nome, go) in new[] { ("box", gm.Itens.item), ("emerald", gm.Itens.esmeralda), ("gift", gm.Itens.itemDeTemporada) })
                if (go != null && go.ActiveSelf) { vistos.Add(nome); n++; go.SetActive(false); }
            bool imaDestruido = false;
            foreach (var ima in Engine.Core.EngineObject.FindObjectsOfType<ItemColetavel>().Where(c => c.tipoDoItem == TipoItem.IMA))
            {
                vistos.Add("magnet"); n++;
                ima.GameObject.SetActive(false);
                Engine.Core.EngineObject.Destroy(ima.GameObject);
                imaDestruido = true;
            }
            Assert.True(n <= 1, "a block carries at most one special item");
            if (imaDestruido) cena.Passos(); // a destroyed magnet is gone at the end of the frame
        }
        return vistos;
    }

    /// <summary>
    /// The items add up with distance: nothing at 150, the gift by 250, the box by 400, the emerald
    /// and the magnet by 600. Both sides are sorted because the set has no order of its own.
    /// </summary>
    [Theory]
    [InlineData(150f, "")]
    [InlineData(250f, "gift")]
    [InlineData(400f, "box gift")]
    [InlineData(600f, "box emerald gift magnet")]
    public void SpecialItemsComeWithTheRunDistance(float d, string esperados)
    {
        var cena = Cena();
        cena.Sessao.Itens.TrocarItemDeTemporada(PresenteDeTeste());
        var vistos = ItensSorteados(cena, d);
        Assert.Equal(esperados.Split(' ', StringSplitOptions.RemoveEmptyEntries).OrderBy(s => s), vistos.OrderBy(s => s));
    }

    private static GameObject PresenteDeTeste()
    {
        var go = new GameObject("Presente");
        go.SetActive(false);
        return go;
    }

    [Fact]
    public void TheBoxNeedsTheRunnerOnFootAndNoMagnetComesWhileCoinsAreBeingPulled()
    {
        var cena = Cena(nameof(CameloController));
        Assert.DoesNotContain("box", ItensSorteados(cena, 600f, 200));

        var atraindo = new GameObject("transporte que atrai").AddComponent<AtrairMoedas>();
        // Back on foot, the box becomes possible again. Seeing it in the same draws shows that
        // items were being placed, so the missing magnet is not just an empty run.
        cena.Status.SetPlayerController(nameof(ZafrinoController), false);
        var vistos = ItensSorteados(cena, 600f, 200);
        Assert.DoesNotContain("magnet", vistos);
        Assert.Contains("box", vistos);
        Assert.NotNull(atraindo);
    }

    [Fact]
    public void AMagnetLyingOnTheTrackDoesNotStopAnotherFromComing()
    {
        var cena = Cena();
        var gm = cena.Sessao;
        Distancia(cena, 600f);
        var naPista = Engine.Scenes.Resources.Instantiate(gm.Itens.ima!, new Vector3(10, 3, 0), Quaternion.Identity)!;
        Assert.NotNull(naPista.GetComponent<Ima>()); // it carries its pull, switched off
        int imas = 0;
        for (int i = 0; i < 200 && imas < 2; i++)
        {
            gm.Itens.GerarItens(new Vector3(3000, 0, 0), 3 * i + 1);
            imas = EngineObject.FindObjectsOfType<ItemColetavel>().Count(c => c.tipoDoItem == TipoItem.IMA);
        }
        Assert.Equal(2, imas);
    }

    [Fact]
    public void ASingleItemAlreadyOnTheTrackIsNotPlacedAgain()
    {
        var cena = Cena();
        var gm = cena.Sessao;
        Distancia(cena, 600f);
        gm.Itens.esmeralda!.Transform.Position = new Vector3(10, 3, 0);
        gm.Itens.esmeralda.SetActive(true);
        gm.Itens.item!.Transform.Position = new Vector3(20, 3, 0);
        gm.Itens.item.SetActive(true);
        // At 600 both items would normally come within these blocks. A new placement would land
        // near X 3000, so the unchanged 10 and 20 show that the active items were left alone.
        for (int i = 0; i < 200; i++) { gm.Itens.GerarItens(new Vector3(3000, 0, 0), 3 * i + 1); }
        Assert.Equal(new Vector3(10, 3, 0), gm.Itens.esmeralda.Transform.Position);
        Assert.Equal(new Vector3(20, 3, 0), gm.Itens.item.Transform.Position);
    }

    /// <summary>
    /// Being offered takes both a block number divisible by three and fewer than 37 rescued: block
    /// 6 passes with 36 and fails with 37, while blocks 4 and 5 fail with none rescued.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(6, 36, true)]
    [InlineData(6, 37, false)]
    [InlineData(4, 0, false)]
    [InlineData(5, 0, false)]
    public void ABelquinaWaitsOnEveryThirdBlockWhileFewerThan37AreRescued(int bloco, int resgatadas, bool oferecida)
    {
        var cena = Cena();
        var gm = cena.Sessao;
        Distancia(cena, 100f);
        cena.Status.belquinas = resgatadas;
        gm.Itens.GerarItens(new Vector3(500, 0, 0), bloco);
        Assert.Equal(oferecida, gm.Itens.belquina!.ActiveSelf);
        if (!oferecida) return;
        // From a block at 500 the place is 35 ahead, give or take 2, on a whole X.
        var b = gm.Itens.belquina.Transform.Position;
        Assert.InRange(b.X, 533f, 537f);
        Assert.Equal(MathF.Round(b.X), b.X);
        Assert.Equal(1.1f, b.Y, 3);
        Assert.Equal(1.5f, b.Z, 3);
    }

    [Fact]
    public void ItemsClearTheCoinsUnderThem()
    {
        var cena = Cena();
        var gm = cena.Sessao;
        // a dense grid of coins around the places the items will take
        void Grade(float x0)
        {
            DesligarMoedas(gm);
            // The rewind puts the grid of 9 columns by 8 rows into slots 0 to 71, which is why the
            // checks look at the first 72 coins only.
            gm.Itens.VoltarAoComecoDasMoedas();
            for (int x = -4; x <= 4; x++)
                for (int y = 1; y <= 8; y++)
                    gm.Itens.ColocarMoeda(new Vector3(x0 + x, y, 0));
            cena.Passos();
        }

        Grade(525);
        Assert.True(gm.Itens.SpawnItem(new Vector3(500, 0, 0), gm.Itens.esmeralda!, 1));
        var e = gm.Itens.esmeralda!.Transform.Position;
        Assert.Equal(525f, e.X);
        Assert.InRange(e.Y, 1.5f, 6f);
        // A coin is off exactly when its centre is 1.45 or nearer. For an item at height 3, the
        // coin one across and one up is 1.41 away and goes, while the one two across stays.
        foreach (var m in gm.Itens.moedas.Take(72))
            Assert.True(Vector3.Distance(m.Transform.Position, e) > 1f + 0.45f == m.ActiveSelf, $"coin at {m.Transform.Position}, item at {e}, on {m.ActiveSelf}");

        // The belquina's call takes no block number, so the seed makes its draw repeatable.
        Rand.Seed(5);
        Grade(735);
        gm.Itens.SpawnBelquina(new Vector3(700, 0, 0));
        var b = gm.Itens.belquina!.Transform.Position;
        var centro = new Vector3(b.X, 1.1f, 0);
        foreach (var m in gm.Itens.moedas.Take(72))
        {
            // Between 2 and 2.45 nothing is asserted. The final check asks for a cleared coin
            // beyond 1.45, which shows that this clearing is wider than the item's.
            float dist = Vector3.Distance(m.Transform.Position, centro);
            if (dist < 2f) Assert.False(m.ActiveSelf);
            if (dist > 2.45f) Assert.True(m.ActiveSelf);
        }
        Assert.Contains(gm.Itens.moedas.Take(72), m => !m.ActiveSelf && Vector3.Distance(m.Transform.Position, centro) > 1.45f);
    }
}
