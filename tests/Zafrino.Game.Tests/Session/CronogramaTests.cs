using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

public class CronogramaTests
{
    /// <summary>A retried run skips the wake-up scene, so the run proper starts within a second or two.</summary>
    private static CenaDeTeste CorridaIniciada()
    {
        var cena = new CenaDeTeste(dicas: false); // a tip box would hold the run
        GameManager.SetTentarDeNovo(true); // the fresh scene's start-up starts the run at once
        Assert.True(cena.Ate(() => cena.Sessao.IniciouJogo(), 5f));
        cena.EsvaziarPista(); // nothing to trip over while the clock runs
        return cena;
    }

    /// <summary>
    /// Moves the recorded start back along x and leaves the runner in place, so only the measured
    /// distance jumps. With him at x = 12 and d = 1500.5, the start goes to x = -1488.5.
    /// </summary>
    private static void ColocarADistancia(CenaDeTeste cena, float d)
    {
        var p = cena.Jogador.Transform.Position;
        cena.Status.posInicial = p - new Vector3(d, 0, 0);
    }

    /// <summary>
    /// Keeps the register's own order, which the full sequence comparison depends on.
    /// </summary>
    private static List<string> Eventos() => RegistroDeEventos.Eventos.Select(e => e.Nome).ToList();

    [Fact]
    public void EventsStartOnTheFirstFramePastTheirDistanceAndOnlyOnce()
    {
        var cena = CorridaIniciada();
        var gm = cena.Sessao;

        ColocarADistancia(cena, 1499.5f); // the runner moves on a little during the frame
        cena.Passos();
        Assert.Equal(FaseDaCorrida.Vilarejo, gm.Cronograma.Fase);
        ColocarADistancia(cena, 1500.5f);
        cena.Passos();
        Assert.Equal(FaseDaCorrida.Noite, gm.Cronograma.Fase);

        ColocarADistancia(cena, 3000.5f);
        cena.Passos();
        Assert.Equal(FaseDaCorrida.Deserto, gm.Cronograma.Fase);
        Assert.Equal(1, gm.Cronograma.indiceMapas);

        ColocarADistancia(cena, 4000.5f);
        cena.Passos();
        Assert.Equal(FaseDaCorrida.Caminhao, gm.Cronograma.Fase);
        ColocarADistancia(cena, 5000.5f);
        cena.Passos();
        Assert.Equal(FaseDaCorrida.Deserto, gm.Cronograma.Fase);
        cena.Passos(5);
        Assert.Equal(1, Eventos().Count(e => e == "truck arrives"));

        ColocarADistancia(cena, 5600f);
        cena.Passos();
        Assert.Equal(FaseDaCorrida.TempestadeDeAreia, gm.Cronograma.Fase);
        ColocarADistancia(cena, 7200f);
        cena.Passos();
        Assert.Equal(FaseDaCorrida.Deserto, gm.Cronograma.Fase);

        ColocarADistancia(cena, 7600f);
        cena.Passos();
        Assert.Equal(FaseDaCorrida.Caverna, gm.Cronograma.Fase);
        Assert.Equal(2, gm.Cronograma.indiceMapas);

        ColocarADistancia(cena, 9600f);
        cena.Passos();
        Assert.Equal(FaseDaCorrida.Ruinas, gm.Cronograma.Fase);
        Assert.Equal(3, gm.Cronograma.indiceMapas);

        ColocarADistancia(cena, 11000.5f);
        cena.Passos();
        Assert.Equal(FaseDaCorrida.Troll, gm.Cronograma.Fase);
        ColocarADistancia(cena, 12500.5f);
        cena.Passos();
        Assert.Equal(FaseDaCorrida.Ruinas, gm.Cronograma.Fase);
        cena.Passos(3);

        // the Troll comes once the camera has panned back, and falls only at a crack bridge (none is near)
        Assert.True(cena.Ate(() => gm.Troll.troll is not null, 9f));
        // the truck's own comings and goings are timed by the truck itself (CaminhaoTests)
        Assert.Equal(new[] { "night", "day", "truck arrives", "sandstorm starts", "sandstorm ends", "cave", "ruins", "troll released" },
            Eventos().Where(e => e is not ("mount gained" or "mount lost" or "truck in position" or "truck leaves" or "truck gone")).ToArray());
    }

    [Fact]
    public void TheTruckIsNeverCalledAgainOnceItHasLeft()
    {
        var cena = CorridaIniciada();
        ColocarADistancia(cena, 4100f);
        cena.Passos();
        ColocarADistancia(cena, 5100f);
        cena.Passos();
        ColocarADistancia(cena, 4100f);
        cena.Passos(3);
        Assert.Equal(FaseDaCorrida.Deserto, cena.Sessao.Cronograma.Fase);
        Assert.Equal(1, Eventos().Count(e => e == "truck arrives"));
    }

    [Fact]
    public void SpeedGrowsEveryThirtyFiveSecondsOfUnsuspendedRunning()
    {
        var cena = CorridaIniciada();
        var gm = cena.Sessao;
        Assert.Equal(10f, gm.GetVelocidade());
        cena.Segundos(34f);
        Assert.Equal(10f, gm.GetVelocidade());
        gm.SuspenderAceleracao();
        cena.Segundos(20f);
        Assert.Equal(10f, gm.GetVelocidade());
        gm.RetomarAceleracao();
        // 34 s counted before the stop: the step is still a second away, not due at once
        cena.Segundos(0.5f);
        Assert.Equal(10f, gm.GetVelocidade());
        cena.Segundos(0.7f);
        Assert.Equal(10.5f, gm.GetVelocidade());
        cena.Segundos(35f);
        Assert.Equal(11f, gm.GetVelocidade());
    }

    [Fact]
    public void ARetrySkipsTheWakeUpAndTheMenuMusic()
    {
        var cena = new CenaDeTeste();
        GameManager.SetTentarDeNovo(true);
        var gm = cena.Sessao;
        var musica = gm.musica!;
        Assert.NotNull(musica.Clip);
        Assert.NotSame(gm.Trilha.musicaInGame, musica.Clip);
        // the menu's music in a clip whose sound is made when it is first played, so that even a
        // start stopped within the same frame shows
        bool menuTocou = false;
        var doMenu = new AudioClip("menu", 44100, 44100) { RequestSound = _ => menuTocou = true };
        musica.Clip = doMenu;
        bool Iniciou()
        {
            menuTocou |= musica.IsPlaying && musica.Clip == doMenu;
            return gm.IniciouJogo();
        }
        // 0.5 s, then the turn of 180° at 270°/s
        Assert.False(cena.Ate(Iniciou, 0.45f));
        Assert.True(cena.Ate(Iniciou, 1.0f));
        Assert.False(menuTocou); // not a note of the menu's music
        cena.Passos();
        Assert.True(musica.IsPlaying);
        Assert.Same(gm.Trilha.musicaInGame, musica.Clip);
        Assert.Equal(-22f, gm.CameraDaCorrida.cam!.Transform.Position.Z, 2);
        Assert.Equal(5.15f, gm.CameraDaCorrida.cam.Transform.Position.Y, 2);
        Assert.Equal(0f, gm.CameraDaCorrida.cam.Transform.LocalEulerAngles.X, 2); // framed like a run after the wake-up
        cena.Segundos(3.2f);
        Assert.True(gm.CameraDaCorrida.afastouCamera);
        Assert.False(GameManager.TentouDeNovo());
    }

    [Fact]
    public void OnceTheCameraHasSettledItIsLockedToTheRunnersXAndKeepsItsHeightAndDistance()
    {
        var cena = CorridaIniciada();
        var gm = cena.Sessao;
        Assert.True(cena.Ate(() => gm.CameraDaCorrida.afastouCamera, 4f));
        var ct = gm.CameraDaCorrida.cam!.Transform;
        var jt = cena.Jogador.Transform;
        float offset = gm.CameraDaCorrida.cameraOffset.X, y = ct.Position.Y, z = ct.Position.Z;
        Assert.Equal(offset, ct.Position.X - jt.Position.X, 2);
        // a jump, a hit that stops him and the run going on: the camera only ever follows x
        cena.Pressionar(Engine.Input.Key.Space, true);
        for (int i = 0; i < 180; i++)
        {
            if (i == 20) cena.Pressionar(Engine.Input.Key.Space, false);
            if (i == 90) jt.Position += new Vector3(7f, 0, 0);
            cena.Passos();
            Assert.Equal(offset, ct.Position.X - jt.Position.X, 2);
            Assert.Equal(y, ct.Position.Y, 3);
            Assert.Equal(z, ct.Position.Z, 3);
        }
    }
}
