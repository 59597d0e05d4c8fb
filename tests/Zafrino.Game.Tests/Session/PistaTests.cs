using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Pista;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

public class PistaTests
{
    private static List<string> Nomes(GameManager gm) => gm.Pista.blocosInstanciados.Select(b => b.Name).ToList();

    [Fact]
    public void ARunStartsWithThreeBlocksAndTheFourthComesOnTheFirstFrameForward()
    {
        var cena = new CenaDeTeste();
        cena.Sessao.Iniciar();
        Assert.Equal(3, cena.Sessao.Pista.blocosInstanciados.Count);
        // the first two blocks never show their decorations
        Assert.All(cena.Sessao.Pista.blocosInstanciados.Take(2), b => Assert.True(b.GetComponent<Cenario>()!.ocultou));
        cena.Passos();
        Assert.Equal(3, cena.Sessao.Pista.blocosInstanciados.Count);
        var j = cena.Jogador.Transform;
        j.Position += new Vector3(0.5f, 0, 0);
        cena.Passos();
        Assert.Equal(4, cena.Sessao.Pista.blocosInstanciados.Count);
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
    public void AMapChangeCostsOneConnectionBlockWithCoinsButNoObstaclesAndBlocksAreReusedOnEitherSide()
    {
        var cena = new CenaDeTeste();
        var gm = cena.Sessao;
        gm.Iniciar();
        cena.Segundos(0.2f); // the pool is built and has switched itself off
        var jt = cena.Jogador.Transform;
        cena.Jogador.GetComponent<Engine.Physics.Rigidbody>()!.UseGravity = false;
        cena.Jogador.GetComponent<Engine.Physics.CapsuleCollider>()!.Enabled = false; // a ghost runner on the ground: no hits
        var lugaresDeObstaculos = new List<float>();
        var lugaresDeMoedas = new List<float>();
        var ativos = new List<GameObject>();
        var emUso = new Dictionary<string, HashSet<GameObject>> { [Tags.Obstaculo] = new(), [Tags.Moeda] = new() };
        // where each obstacle and coin is switched on (one placed again counts again)
        void Registrar(string tag, List<float> lugares)
        {
            ativos.Clear();
            GameObject.FindGameObjectsWithTag(tag, ativos);
            var vistos = emUso[tag];
            vistos.IntersectWith(ativos);
            foreach (var o in ativos) if (vistos.Add(o)) lugares.Add(o.Transform.Position.X);
        }
        void Correr(float ate)
        {
            while (jt.Position.X < ate)
            {
                jt.Position = new Vector3(jt.Position.X + 2f, 1f, 0);
                cena.Passos();
                Registrar(Tags.Obstaculo, lugaresDeObstaculos);
                Registrar(Tags.Moeda, lugaresDeMoedas);
            }
        }

        Correr(600f);
        Assert.All(Nomes(gm), n => Assert.StartsWith("Vilarejo", n));
        var blocosDoVilarejo = gm.Pista.blocosInstanciados.ToHashSet();
        Correr(1000f);
        Assert.Equal(blocosDoVilarejo, gm.Pista.blocosInstanciados.ToHashSet()); // the same four blocks, moved to the front

        gm.Cronograma.DefinirMapa(1);
        Correr(jt.Position.X + 150f);
        var conexao = gm.Pista.blocosInstanciados.Single(b => b.Name.StartsWith("Deserto_conexao"));
        float bc = conexao.Transform.Position.X;
        Correr(bc + 700f);
        Assert.All(Nomes(gm), n => Assert.StartsWith("Deserto", n));
        Assert.DoesNotContain(Nomes(gm), n => n.Contains("conexao"));
        var blocosDoDeserto = gm.Pista.blocosInstanciados.ToHashSet();
        Correr(jt.Position.X + 500f);
        Assert.Equal(blocosDoDeserto, gm.Pista.blocosInstanciados.ToHashSet());

        // obstacles go at B − 25, B + 10 and B + 45 of their block: none of those belong to the connection
        Assert.DoesNotContain(lugaresDeObstaculos, x => x > bc - 26f && x < bc + 46f);
        Assert.Contains(lugaresDeObstaculos, x => x > bc + 105f - 26f); // the desert blocks after it get theirs
        Assert.Contains(lugaresDeMoedas, x => x > bc - 52f && x < bc + 52f); // its coins
    }

    [Fact]
    public void NoObstaclesArePlacedWhileTheTruckIsOnTheTrack()
    {
        var cena = new CenaDeTeste();
        var gm = cena.Sessao;
        gm.Iniciar();
        cena.Segundos(0.5f); // the pool is built and has switched itself off
        gm.Cronograma.DefinirFase(FaseDaCorrida.Caminhao);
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
        gm.Cronograma.DefinirFase(FaseDaCorrida.Vilarejo);
        Correr();
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag(Tags.Obstaculo));
    }

    [Fact]
    public void ObstaclesAheadAreClearedOnlyBeyondTheirReach()
    {
        var cena = new CenaDeTeste();
        var gm = cena.Sessao;
        float px = cena.Jogador.Transform.Position.X;
        GameObject Em(float dx)
        {
            var o = new GameObject($"obstaculo a {dx}") { Tag = Tags.Obstaculo };
            o.Transform.Position = new Vector3(px + dx, 0, 0);
            return o;
        }
        var junto = Em(0.9f);      // not more than 1 ahead: he is already on it
        var logo = Em(1.1f);
        var adiante = Em(3f);
        var dentroDoAlcance = Em(4.9f);
        var alem = Em(5.1f);

        gm.DestruirObstaculoAFrente();   // only the nearest one more than 1 ahead
        Assert.True(junto.ActiveSelf);
        Assert.False(logo.ActiveSelf);
        Assert.True(adiante.ActiveSelf);

        gm.DestruirObstaculosAFrente();  // every one more than 5 ahead
        Assert.True(junto.ActiveSelf);
        Assert.True(adiante.ActiveSelf);
        Assert.True(dentroDoAlcance.ActiveSelf);
        Assert.False(alem.ActiveSelf);
    }

    [Fact]
    public void AnObstacleWhosePlaceIsLessThanTwentyAheadWhenItComesFreeIsSkipped()
    {
        var cena = new CenaDeTeste();
        var gm = cena.Sessao;
        var caixote = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
        cena.Passos(); // the pool instance switches itself off once
        gm.Pista.TrocarPools(new[] { caixote }, new[] { caixote }, new[] { caixote }); // a pool of one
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
        gm.StartRoutine(gm.Pista.GerarObstaculos(bloco.Transform, 1));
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
