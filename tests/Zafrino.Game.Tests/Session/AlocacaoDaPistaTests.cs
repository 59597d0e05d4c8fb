using System.Numerics;
using Zafrino.Game.Pista;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

public class AlocacaoDaPistaTests
{
    [Fact]
    public void TwoRegionChangesBuildNothingOnceTheReserveIsReady()
    {
        // building a block or an obstacle pool costs kilobytes and shows in every round; the
        // runtime's own odd bytes (while it optimises a hot method) come now and then, so the
        // quietest of up to three rounds, each a fresh run, is held under the bound
        long menor = long.MaxValue;
        for (int rodada = 0; rodada < 3 && menor >= 512; rodada++)
            menor = Math.Min(menor, BytesDeDuasMudancasDeRegiao());
        Assert.True(menor < 512, $"{menor} bytes allocated over two region changes");
    }

    private static long BytesDeDuasMudancasDeRegiao()
    {
        var cena = new CenaDeTeste(dicas: false); // a tip box would hold the run
        var gm = cena.Sessao;
        gm.Iniciar();
        var jt = cena.Jogador.Transform;
        cena.Jogador.GetComponent<Engine.Physics.Rigidbody>()!.UseGravity = false;
        cena.Jogador.GetComponent<Engine.Physics.CapsuleCollider>()!.Enabled = false; // a ghost runner: no hits, no pick-ups
        gm.Cronograma.DefinirFase(FaseDaCorrida.Noite); // no nightfall on the way: only the track is measured
        void Correr(float ate)
        {
            while (jt.Position.X < ate)
            {
                jt.Position = new Vector3(jt.Position.X + 1.5f, 1f, 0);
                cena.Passos();
            }
        }

        // the opening plays out, the village's four blocks are laid and reused, and the reserve is
        // built meanwhile; the Belquina has been missed once, and every routine has run once
        Correr(900f);
        Assert.True(gm.Pista.Reserva.Pronta);
        Assert.Equal(ReservaDoMapa.BlocosPorMapa, gm.Pista.Reserva.BlocosGuardados(Zafrino.Game.Pista.BlocosDoMapa.Deserto));

        long antes = GC.GetAllocatedBytesForCurrentThread();
        gm.Cronograma.DefinirMapa(1);
        Correr(jt.Position.X + 700f);
        gm.Cronograma.DefinirMapa(2);
        Correr(jt.Position.X + 700f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - antes;

        Assert.All(gm.Pista.blocosInstanciados, b => Assert.StartsWith("Caverna", b.Name));
        Assert.Equal(0, gm.Pista.Reserva.BlocosGuardados(Zafrino.Game.Pista.BlocosDoMapa.Deserto));
        Assert.Equal(0, gm.Pista.Reserva.BlocosGuardados(Zafrino.Game.Pista.BlocosDoMapa.Caverna));
        Assert.False(gm.Pista.Reserva.TemGrupo((int)Zafrino.Game.Core.TipoCenario.CAVERNA)); // the cave's obstacles came from it
        return bytes;
    }
}
