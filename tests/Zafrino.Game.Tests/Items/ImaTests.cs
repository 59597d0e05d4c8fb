/*
 * Follows a magnet from pickup to its end and checks the pull it puts on coins. Pegar hands the
 * runner's collider to the pickup's trigger, which turns the lying magnet into a pulling one
 * attached to the runner; the scene is then stepped and the coins, the bar and the objects are
 * read. Tests on the pull alone build an AtrairMoedas with a target of their choice instead. The
 * others work on a track emptied by Correndo, so that only coins placed by the test are there.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Items;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;
using Zafrino.Game.Scenes;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Items;

public class ImaTests
{
    /// <summary>
    /// Waits until the runner can be steered, then clears the track. The ring is rewound after the
    /// coins are switched off, so the first coin a test places is slot 0 and no earlier coin is
    /// left to collect.
    /// </summary>
    private static CenaDeTeste Correndo()
    {
        var cena = new CenaDeTeste();
        Zafrino.Game.Session.GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.Sessao.DestruirObstaculos();
        cena.EsvaziarPista();
        foreach (var m in cena.Sessao.Itens.moedas) m.SetActive(false);
        cena.Sessao.Itens.VoltarAoComecoDasMoedas();
        cena.Sessao.Itens.DesligarPacotesDeMoedas(); // only the coins a test places
        return cena;
    }

    private static Collider ColisorDoJogador(CenaDeTeste cena) => cena.Jogador.GetComponent<CapsuleCollider>()!;

    private static GameObject NovoIma(Vector3 pos) => Resources.Instantiate(ItensDoJogo.Ima, pos, Quaternion.Identity)!;

    /// <summary>
    /// Calls the trigger by hand, so where the magnet lies does not matter and no physics step has
    /// to bring the two together. The pull component is already on the magnet and is only returned
    /// here.
    /// </summary>
    private static Ima Pegar(CenaDeTeste cena, GameObject ima)
    {
        ima.GetComponent<ItemColetavel>()!.OnTriggerEnter(ColisorDoJogador(cena));
        return ima.GetComponent<Ima>()!;
    }

    [Fact]
    public void TheMagnetGoesIntoTheHandPullsForTwelveSecondsThenGoes()
    {
        var cena = Correndo();
        var go = NovoIma(cena.Jogador.Transform.Position + new Vector3(30, 3, 0));
        var outro = NovoIma(cena.Jogador.Transform.Position + new Vector3(200, 3, 0));
        cena.Passos();
        var ima = Pegar(cena, go);
        cena.Passos();

        Assert.Null(go.GetComponent<ItemColetavel>());
        Assert.False(outro);
        Assert.Same(cena.Jogador.Transform, go.Transform.Parent);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.Equal(AtrairMoedas.Alcance, go.GetComponent<SphereCollider>()!.Radius);
        Assert.Null(go.Transform.Find(Ima.NomeDoMarcador));
        var modelo = ima.meshIma!;
        Assert.True(modelo.Transform.Parent!.GameObject.CompareTag(Tags.MaoDoZafrino));
        Assert.Equal(new Vector3(0.63f), modelo.Transform.LocalScale);
        Assert.True(cena.Status.TemIma());
        Assert.Equal(180f, ima.LarguraDaBarra(), 0);

        cena.Segundos(6f);
        // Half of the twelve seconds has gone, hence a bar near 90 of 180; the remaining six get
        // 0.2 of slack.
        Assert.InRange(ima.LarguraDaBarra(), 85f, 95f);
        Assert.True(cena.Ate(() => !ima.atrair, 6.2f));
        Assert.Equal(0f, ima.LarguraDaBarra());
        Assert.False(cena.Status.TemIma());
        Assert.False(modelo);
        // The model in the hand goes with the pull, but the magnet's own object stays about two
        // seconds more before it is destroyed.
        Assert.True(go);
        cena.Segundos(2.1f);
        Assert.False(go);
    }

    [Fact]
    public void WithTheMagnetTheRunnerCollectsCoinsHighAboveHim()
    {
        var cena = Correndo();
        var p = cena.Jogador.Transform.Position;
        // a row of coins at 5.5 above the ground, beyond a runner who does not jump
        for (int i = 0; i < 6; i++) cena.Sessao.Itens.ColocarMoeda(new Vector3(p.X + 10 + i, 5.5f, 0));
        // The control run: without a magnet the runner passes beneath the coins and takes none.
        cena.Segundos(2f);
        Assert.Equal(0, cena.Status.moedasColetadas);
        foreach (var m in cena.Sessao.Itens.moedas) m.SetActive(false);

        Pegar(cena, NovoIma(cena.Jogador.Transform.Position));
        p = cena.Jogador.Transform.Position;
        for (int i = 0; i < 6; i++) cena.Sessao.Itens.ColocarMoeda(new Vector3(p.X + 10 + i, 5.5f, 0));
        cena.Segundos(3f);
        Assert.Equal(6, cena.Status.moedasColetadas);
    }

    [Fact]
    public void CoinsMoveWithTheRunnersSpeedAndFourTimesAsFastFromBehind()
    {
        var cena = new CenaDeTeste();
        cena.Passos();
        // a target of our own, high above the track, whose speed we set
        var alvo = new GameObject("alvo");
        alvo.Transform.Position = new Vector3(500, 30, 0);
        var corpo = alvo.AddComponent<Rigidbody>(r => r.UseGravity = false);
        var atrair = new GameObject("atrai").AddComponent<SphereCollider>().GameObject.AddComponent<AtrairMoedas>();
        atrair.Iniciar(12f, alvo, atrair.GameObject);
        cena.Sessao.Itens.ColocarMoeda(new Vector3(505, 30, 0));
        cena.Sessao.Itens.ColocarMoeda(new Vector3(495, 30, 0));
        var frente = cena.Sessao.Itens.moedas[0].Transform;
        var tras = cena.Sessao.Itens.moedas[1].Transform;
        atrair.Atrair(frente.GameObject);
        atrair.Atrair(tras.GameObject);
        // Pulling the front coin a second time must not take a new slot, so the index stays at 2.
        atrair.Atrair(frente.GameObject);
        Assert.Equal(2, atrair.indiceObjetos);

        cena.Passos(10);
        Assert.Equal(505f, frente.Position.X);
        Assert.Equal(495f, tras.Position.X);

        corpo.Velocity = new Vector3(6f, 0, 0);
        cena.Passos(6);
        float andouFrente = 505f - frente.Position.X, andouTras = tras.Position.X - 495f;
        Assert.True(andouFrente > 0.1f, andouFrente.ToString());
        Assert.InRange(andouTras / andouFrente, 3.5f, 4.5f);
        // Half the target's speed of 6 for the 0.1 seconds of six steps gives 0.3, with a fifth
        // allowed either way; the coin behind covers about 1.2.
        Assert.InRange(andouFrente, 0.5f * 6f * 0.1f * 0.8f, 0.5f * 6f * 0.1f * 1.2f);

        // a coin switched off (collected, recycled) frees its slot
        frente.GameObject.SetActive(false);
        cena.Passos();
        Assert.False(atrair.Atraindo(frente.GameObject));
        Assert.True(atrair.Atraindo(tras.GameObject));
    }

    [Fact]
    public void TheCoinLinePlaysAtTheFirstPulledCoinThenAtMostOnceEveryTenSeconds()
    {
        var cena = new CenaDeTeste();
        cena.Passos();
        var atrair = new GameObject("atrai").AddComponent<SphereCollider>().GameObject.AddComponent<AtrairMoedas>();
        atrair.Iniciar(30f, cena.Jogador, atrair.GameObject);
        // The index points at the next slot, so the coin just placed is one before it; this holds
        // while the ring has not come round.
        Collider Nova(float x) { cena.Sessao.Itens.ColocarMoeda(new Vector3(x, 40, 0)); return cena.Sessao.Itens.moedas[cena.Sessao.Itens.indiceMoedas - 1].GetComponent<Collider>()!; }

        // While tocarSom is true the line may play. The first coin clears it, it is still clear
        // after 5 seconds, and by 10.2 it is set again.
        Assert.True(atrair.tocarSom);
        atrair.OnTriggerEnter(Nova(100));
        Assert.False(atrair.tocarSom);
        Assert.Equal(TipoDeFalaZafrino.PEGANDO_MOEDAS, cena.Jogador.GetComponent<FalasZafrino>()!.UltimaFala);
        cena.Segundos(5f);
        atrair.OnTriggerEnter(Nova(110));
        Assert.False(atrair.tocarSom);
        cena.Segundos(5.2f);
        Assert.True(atrair.tocarSom);
        // a collider that is not a coin is not pulled
        atrair.OnTriggerEnter(new GameObject("pedra").AddComponent<BoxCollider>());
        Assert.True(atrair.tocarSom);
    }

    [Fact]
    public void PlacingAndPickingUpAMagnetAllocatesNothingAndItsPullRunsAfterWhatWasMadeBeforeIt()
    {
        var cena = Correndo();
        var p = cena.Jogador.Transform.Position;
        // One magnet for the warm-up and one for each of the three measured rounds, so no magnet
        // has to be created while bytes are counted.
        var imas = new GameObject[4];
        for (int i = 0; i < imas.Length; i++)
        {
            imas[i] = NovoIma(p + new Vector3(40 + 10 * i, 3, 0));
            imas[i].SetActive(false); // waiting, as the reserve keeps them
        }
        var depois = new GameObject("feito depois dos imas").AddComponent<LeTempoDoIma>();
        cena.Passos();
        int proximo = 0;
        // one magnet at a time, as in play: the last one (in the runner's hand) is gone first
        void PorEPegar()
        {
            if (proximo > 0)
            {
                var ultimo = imas[proximo - 1];
                // The model hangs in the hand, not under the magnet, so both are destroyed; the
                // step lets that take effect before the next pickup.
                EngineObject.Destroy(ultimo.GetComponent<Ima>()!.meshIma);
                EngineObject.Destroy(ultimo);
                cena.Passos();
            }
            var go = imas[proximo++];
            go.SetActive(true);
            Pegar(cena, go);
        }
        PorEPegar(); // warm-up
        cena.Segundos(0.5f);
        long bytes = AlocacaoMedida.MenorDeTresRodadas(PorEPegar);

        Assert.Equal(0, bytes);
        var ima = imas[3].GetComponent<Ima>()!;
        Assert.True(ima.atrair && ima.Enabled);
        // switched on now, the pull updates after a behaviour made before it, as a new one would
        depois.ima = ima;
        cena.Passos(2);
        Assert.True(ima.tempo < Ima.Duracao);
        // The time left counts down, so a larger value in the reader means it ran before the
        // magnet in that step: it saw, say, 11.9 and the magnet then went on to a lower one.
        Assert.True(depois.visto > ima.tempo, $"read {depois.visto}, now {ima.tempo}");
    }

    /// <summary>
    /// Copies the magnet's remaining time at its own turn in the update order, so a test can tell
    /// which of the two ran first.
    /// </summary>
    private sealed class LeTempoDoIma : Engine.Core.Behaviour
    {
        public Ima? ima;
        public float visto;
        public override void Update() { if (ima is not null) visto = ima.tempo; }
    }

    [Fact]
    public void AHitOnFootStopsTheMagnet()
    {
        var cena = Correndo();
        var ima = Pegar(cena, NovoIma(cena.Jogador.Transform.Position));
        cena.Passos();
        var caixote = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
        cena.Passos();
        // Puts the crate in the runner's way so that he runs into it himself; the magnet must have
        // ended once he is dying, without waiting for its time to run out.
        caixote.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + 5f, 0, 0);
        caixote.SetActive(true);
        Assert.True(cena.Ate(() => cena.Status.Morrendo(), 2f));
        Assert.False(ima.atrair);
        Assert.False(cena.Status.TemIma());
        Assert.False(ima.meshIma);
    }
}
