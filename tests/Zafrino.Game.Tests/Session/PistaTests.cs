using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

public class PistaTests
{
    private static List<string> Nomes(GameManager gm) => gm.blocosInstanciados.Select(b => b.Name).ToList();

    [Fact]
    public void ARunStartsWithThreeBlocksAndTheFourthComesOnTheFirstFrameForward()
    {
        var cena = new CenaDeTeste();
        cena.Sessao.Iniciar();
        Assert.Equal(3, cena.Sessao.blocosInstanciados.Count);
        // the first two blocks never show their decorations
        Assert.All(cena.Sessao.blocosInstanciados.Take(2), b => Assert.True(b.GetComponent<Cenario>()!.ocultou));
        cena.Passos();
        Assert.Equal(3, cena.Sessao.blocosInstanciados.Count);
        var j = cena.Jogador.Transform;
        j.Position += new Vector3(0.5f, 0, 0);
        cena.Passos();
        Assert.Equal(4, cena.Sessao.blocosInstanciados.Count);
    }

    /// <summary>Drives the runner's x forward by hand, one block at a time, so the generator lays the track.</summary>
    private static void Avancar(CenaDeTeste cena, float ate)
    {
        var body = cena.Jogador.GetComponent<Engine.Physics.Rigidbody>()!;
        body.UseGravity = false;
        while (cena.Jogador.Transform.Position.X < ate)
        {
            cena.Jogador.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + 20f, 30f, 0);
            cena.Passos();
        }
    }

    [Fact]
    public void AMapChangeCostsOneConnectionBlockThenNewBlocksReplaceTheOld()
    {
        var cena = new CenaDeTeste();
        var gm = cena.Sessao;
        gm.Iniciar();
        cena.Passos();
        Avancar(cena, 400f);
        Assert.All(Nomes(gm), n => Assert.StartsWith("Vilarejo", n));
        Assert.Equal(4, gm.blocosInstanciados.Count);

        gm.indiceMapas = 1;
        var antes = gm.blocosInstanciados.Count;
        float x = cena.Jogador.Transform.Position.X;
        Avancar(cena, x + 100f);
        var nomes = Nomes(gm);
        Assert.Equal(4, nomes.Count);
        Assert.Contains(nomes, n => n.StartsWith("Deserto_conexao"));
        Avancar(cena, x + 600f);
        nomes = Nomes(gm);
        Assert.All(nomes, n => Assert.StartsWith("Deserto", n));
        Assert.DoesNotContain(nomes, n => n.Contains("conexao"));
        Assert.Equal(antes, nomes.Count);
    }

    [Fact]
    public void NoObstaclesArePlacedWhileTheTruckIsOnTheTrack()
    {
        var cena = new CenaDeTeste();
        var gm = cena.Sessao;
        gm.Iniciar();
        cena.Segundos(0.5f); // the pool is built and has switched itself off
        gm.temHater = true;
        var body = cena.Jogador.GetComponent<Engine.Physics.Rigidbody>()!;
        body.UseGravity = false;
        cena.Jogador.GetComponent<Engine.Physics.CapsuleCollider>()!.Enabled = false; // a ghost runner: no hits
        void Correr()
        {
            for (int i = 0; i < 80; i++)
            {
                var p = cena.Jogador.Transform.Position;
                cena.Jogador.Transform.Position = new Vector3(p.X + 5f, 1f, 0);
                cena.Passos(4);
            }
        }
        Correr();
        Assert.Empty(GameObject.FindGameObjectsWithTag(Tags.Obstaculo));
        gm.temHater = false;
        Correr();
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag(Tags.Obstaculo));
    }

    [Fact]
    public void ObstaclesAheadAreClearedOnlyBeyondTheirReach()
    {
        var cena = new CenaDeTeste();
        var gm = cena.Sessao;
        float px = cena.Jogador.Transform.Position.X;
        var perto = new GameObject("perto") { Tag = Tags.Obstaculo };
        perto.Transform.Position = new Vector3(px + 4f, 0, 0);
        var longe = new GameObject("longe") { Tag = Tags.Obstaculo };
        longe.Transform.Position = new Vector3(px + 9f, 0, 0);
        var maisLonge = new GameObject("mais longe") { Tag = Tags.Obstaculo };
        maisLonge.Transform.Position = new Vector3(px + 20f, 0, 0);

        gm.DestruirObstaculoAFrente();
        Assert.False(perto.ActiveSelf);
        Assert.True(longe.ActiveSelf);

        gm.DestruirObstaculosAFrente();
        Assert.False(longe.ActiveSelf);
        Assert.False(maisLonge.ActiveSelf);
        perto.SetActive(true);
        gm.DestruirObstaculosAFrente();
        Assert.True(perto.ActiveSelf); // within 5 units ahead it stays
    }

    [Fact]
    public void AnObstacleWhosePlaceIsLessThanTwentyAheadWhenItComesFreeIsSkipped()
    {
        var cena = new CenaDeTeste();
        var gm = cena.Sessao;
        var caixote = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
        cena.Passos(); // the pool instance switches itself off once
        gm.obstaculosBaixos = gm.obstaculosMedios = gm.obstaculosAltos = new[] { caixote }; // a pool of one
        var jt = cena.Jogador.Transform;
        var body = cena.Jogador.GetComponent<Engine.Physics.Rigidbody>()!;
        body.UseGravity = false;
        cena.Jogador.GetComponent<Engine.Physics.CapsuleCollider>()!.Enabled = false;
        void Runner(float x) { jt.Position = new Vector3(x, 1f, 0); body.Velocity = Vector3.Zero; }

        float px = jt.Position.X;
        var bloco = new GameObject("bloco");
        bloco.Transform.Position = new Vector3(px + 30f, 0, 0); // places at px + 5, px + 40, px + 75
        caixote.Transform.Position = new Vector3(px - 300f, 0, 0);
        caixote.SetActive(true); // in use elsewhere: the pool is dry
        gm.StartRoutine(gm.GerarObstaculos(bloco.Transform));
        cena.Passos(5);

        Runner(px + 20f);             // the first place is now behind him
        caixote.SetActive(false);
        cena.Passos();
        Assert.False(caixote.ActiveSelf);
        Assert.True(cena.Ate(() => caixote.ActiveSelf, 0.6f));
        Assert.Equal(px + 40f, caixote.Transform.Position.X, 2); // exactly 20 ahead still comes

        caixote.Transform.Position = new Vector3(px - 300f, 0, 0); // taken again before the third place
        Runner(px + 55.5f);           // the third place, px + 75, is 19.5 ahead
        cena.Segundos(1f);
        caixote.SetActive(false);
        cena.Segundos(1f);
        Assert.False(caixote.ActiveSelf);
    }
}
