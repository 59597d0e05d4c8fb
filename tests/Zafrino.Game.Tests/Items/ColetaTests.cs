/*
 * Checks what happens when the runner touches coins, the emerald, the transport box and the caged
 * Belquina: what is counted, when an item leaves the track and when a touch is refused. Most tests
 * take a scene from Cena and pass the runner's capsule straight to OnTriggerEnter, so the moment
 * of the touch is exact. Two others set him running through GameManager_Correr and let him reach
 * the items himself. The test of the box's draw needs no scene, only a seeded random generator.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Items;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Items;

public class ColetaTests
{
    /// <summary>
    /// Puts the runner on the plain ZafrinoController by name, with a step on either side of the
    /// change, without waiting for a run to start. A later change of controller can then only come
    /// from the box.
    /// </summary>
    private static CenaDeTeste Cena()
    {
        var cena = new CenaDeTeste();
        cena.Passos();
        cena.Status.SetPlayerController(nameof(ZafrinoController), false);
        cena.Passos();
        return cena;
    }

    private static Collider ColisorDoJogador(CenaDeTeste cena) => cena.Jogador.GetComponent<CapsuleCollider>()!;

    private static GameObject Moeda(CenaDeTeste cena, Vector3 pos)
    {
        cena.Sessao.Itens.ColocarMoeda(pos);
        // The index has already moved past the coin just placed: if it now reads 3, that coin is
        // number 2.
        return cena.Sessao.Itens.moedas[cena.Sessao.Itens.indiceMoedas - 1];
    }

    [Fact]
    public void TheRunnerRunningThroughACoinTakesItOnceAndItIsParkedAfterItsChime()
    {
        var cena = new CenaDeTeste();
        GameManager_Correr(cena);
        // ToList places the five coins now, 4 to 8 ahead, and only once; a lazy query would place
        // more each time it was read.
        var moedas = Enumerable.Range(0, 5).Select(i => Moeda(cena, cena.Jogador.Transform.Position + new Vector3(4 + i, 0, 0))).ToList();
        int antes = cena.Status.moedasColetadas;
        // A taken coin stays active until its chime is over, so inactivity marks the end of the
        // whole pickup.
        Assert.True(cena.Ate(() => moedas.All(m => !m.ActiveSelf), 3f));
        Assert.Equal(antes + 5, cena.Status.moedasColetadas);
        Assert.All(moedas, m => Assert.Equal(ItemColetavel.PosicaoEstacionada, m.Transform.Position));
    }

    /// <summary>
    /// Call this before placing anything: it waits until the runner can be controlled, then clears
    /// obstacles and switches off the coins, which would include the test's own.
    /// </summary>
    private static void GameManager_Correr(CenaDeTeste cena)
    {
        Zafrino.Game.Session.GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.Sessao.DestruirObstaculos();
        cena.EsvaziarPista();
        foreach (var m in cena.Sessao.Itens.moedas) m.SetActive(false);
    }

    [Fact]
    public void TwoTouchesInOneFrameCountOnceAndOtherCollidersAreIgnored()
    {
        var cena = Cena();
        var moeda = Moeda(cena, new Vector3(300, 3, 0)).GetComponent<ItemColetavel>()!;
        var outro = new GameObject("barril").AddComponent<SphereCollider>();
        moeda.OnTriggerEnter(outro);
        Assert.False(moeda.coletado);
        moeda.OnTriggerEnter(ColisorDoJogador(cena));
        // No step runs between the two touches, so only the item's own state can stop the second
        // from counting.
        moeda.OnTriggerEnter(ColisorDoJogador(cena));
        Assert.Equal(1, cena.Status.moedasColetadas);
        // The visible child goes at once, while the object itself stays active to show its
        // particles and is gone within half a second.
        Assert.False(moeda.filho!.ActiveSelf);
        Assert.True(moeda.particulas!.ActiveSelf);
        cena.Segundos(0.5f);
        Assert.False(moeda.GameObject.ActiveSelf);
    }

    [Fact]
    public void AChimeIsCountedDownOnlyWhileItPlaysAndAnItemPlacedAfreshMeanwhileStaysOnTheTrack()
    {
        var cena = Cena();
        var esmeralda = cena.Sessao.Itens.esmeralda!;
        var item = esmeralda.GetComponent<ItemColetavel>()!;
        var espera = esmeralda.GetComponent<EsperaDaColeta>()!;
        // Places the emerald afresh by moving it while inactive; switching it on again is what
        // makes it collectable and voids an earlier countdown.
        void Colocar(float x)
        {
            esmeralda.SetActive(false);
            esmeralda.Transform.Position = new Vector3(x, 3, 0);
            esmeralda.SetActive(true);
        }
        Colocar(300);
        cena.Passos();
        Assert.False(espera.Enabled); // an item waiting on the track has no frame hook to run

        item.OnTriggerEnter(ColisorDoJogador(cena));
        Assert.True(espera.Enabled && espera.Esperando);
        Assert.True(esmeralda.ActiveSelf); // its chime plays first
        Assert.True(cena.Ate(() => !esmeralda.ActiveSelf, 2f));
        Assert.Equal(ItemColetavel.PosicaoEstacionada, esmeralda.Transform.Position);
        Assert.False(espera.Enabled);

        // taken again, and placed afresh before its chime ends: the old countdown is void
        Colocar(310);
        cena.Passos();
        item.OnTriggerEnter(ColisorDoJogador(cena));
        Colocar(320);
        // As long as the limit given to the first pickup, so a countdown still alive would have
        // parked the emerald by now.
        cena.Segundos(2f);
        Assert.True(esmeralda.ActiveSelf);
        Assert.Equal(new Vector3(320, 3, 0), esmeralda.Transform.Position);
        Assert.False(item.coletado);
        // Both touches count, even though the second pickup was cut short by the new placement.
        Assert.Equal(2, cena.Status.esmeraldasColetadas);
    }

    /// <summary>
    /// The first case stays down; the second goes on from down to being revived, since that state
    /// is entered through Caido.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NothingIsTakenWhileTheRunnerIsDownOrBeingRevivedAndTheItemStays(bool morrendo, bool revivendo)
    {
        var cena = Cena();
        var gm = cena.Sessao;
        var moeda = Moeda(cena, new Vector3(300, 3, 0)).GetComponent<ItemColetavel>()!;
        gm.Itens.esmeralda!.SetActive(true);
        gm.Itens.item!.SetActive(true);
        var esmeralda = gm.Itens.esmeralda.GetComponent<ItemColetavel>()!;
        var caixa = gm.Itens.item.GetComponent<ItemColetavel>()!;
        cena.Status.MudarEstado(EstadoDoCorredor.Caido);
        if (revivendo) cena.Status.MudarEstado(EstadoDoCorredor.Revivendo);
        foreach (var i in new[] { moeda, esmeralda, caixa }) i.OnTriggerEnter(ColisorDoJogador(cena));
        // Gives a delayed pickup time to show itself before the counts are read.
        cena.Segundos(1f);
        Assert.Equal(0, cena.Status.moedasColetadas);
        Assert.Equal(0, cena.Status.esmeraldasColetadas);
        // Taking the box would have changed the controller, so the unchanged type shows that it
        // was refused.
        Assert.IsType<ZafrinoController>(cena.Status.GetPlayerController());
        Assert.All(new[] { moeda, esmeralda, caixa }, i => { Assert.True(i.GameObject.ActiveSelf); Assert.False(i.coletado); });

        // back on his feet he can take them
        if (morrendo) cena.Status.MudarEstado(EstadoDoCorredor.Revivendo);
        cena.Status.MudarEstado(EstadoDoCorredor.Correndo);
        moeda.OnTriggerEnter(ColisorDoJogador(cena));
        esmeralda.OnTriggerEnter(ColisorDoJogador(cena));
        Assert.Equal(1, cena.Status.moedasColetadas);
        Assert.Equal(1, cena.Status.esmeraldasColetadas);
    }

    [Fact]
    public void TheTransportBoxMountsTheRunnerOnOneOfItsMounts()
    {
        var cena = Cena();
        var caixa = cena.Sessao.Itens.item!;
        caixa.Transform.Position = new Vector3(300, 3, 0);
        caixa.SetActive(true);
        caixa.GetComponent<ItemColetavel>()!.OnTriggerEnter(ColisorDoJogador(cena));
        var montaria = cena.Status.GetPlayerController()!.GetType().Name;
        Assert.Contains(montaria, ItemColetavel.TransportesDaCaixa);
        Assert.True(Game.Transports.CatalogoDeTransportes.TemControlador(montaria));
        // The box is parked during the touch itself; it is switched off a little later.
        Assert.Equal(ItemColetavel.PosicaoEstacionada, caixa.Transform.Position);
        Assert.True(cena.Ate(() => !caixa.ActiveSelf, 1f));
    }

    [Fact]
    public void TheBoxDrawsOnlyMountsThatExistInTheRightProportions()
    {
        // with every mount in the game the rare ones come as often as their second draw says
        Rand.Seed(11);
        var contagem = new int[10];
        var todos = new HashSet<string>(ItemColetavel.TransportesDaCaixa);
        // The sum of the expected counts below, so each can be compared directly: six mounts at
        // 6000 make 36000, and 3000, 1200, 500 and 1200 make up the rest.
        const int n = 41900;
        for (int i = 0; i < n; i++)
        {
            var nome = ItemColetavel.SortearControlador(todos.Contains)!;
            // A name outside the list would give index -1 and fail the test here.
            contagem[Array.IndexOf(ItemColetavel.TransportesDaCaixa, nome)]++;
        }
        int[] esperado = { 6000, 6000, 6000, 6000, 6000, 6000, 3000, 1200, 500, 1200 };
        // Ten per cent either way: the rarest mount, expected 500 times, may come 450 to 550
        // times.
        for (int r = 0; r < 10; r++) Assert.InRange(contagem[r], esperado[r] * 0.9, esperado[r] * 1.1);

        // a mount without a ride is never drawn
        for (int i = 0; i < 200; i++) Assert.NotEqual("DragaoController", ItemColetavel.SortearControlador(c => c != "DragaoController"));
        // With no mount allowed the draw ends with null instead of looping on.
        Assert.Null(ItemColetavel.SortearControlador(_ => false));
    }

    [Fact]
    public void TheRunnerReachesTheCagedBelquinaFromHisLane()
    {
        var cena = new CenaDeTeste();
        GameManager_Correr(cena);
        var pos = cena.Jogador.Transform.Position;
        // At her nearest offset of 33 she stands 5 ahead of him, in the place the spawn gives her,
        // with no sideways shift.
        cena.Sessao.Itens.SpawnBelquina(new Vector3(pos.X - 28f, 0, 0));
        // Nothing calls the trigger by hand, so the count can rise only if his collider really
        // meets hers.
        Assert.True(cena.Ate(() => cena.Status.GetBelquinas() == 1, 3f));
    }
}
