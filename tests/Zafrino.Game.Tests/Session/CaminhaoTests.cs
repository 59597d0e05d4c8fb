using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Pista;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

public class CaminhaoTests
{
    private const float Quadro = 1f / 60f;

    /// <summary>A retried run under way on an empty track, with the tips off.</summary>
    private static CenaDeTeste CorridaIniciada(bool autopilot = false)
    {
        var cena = new CenaDeTeste(dicas: false, autopilot: autopilot);
        GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Sessao.IniciouJogo() && cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.EsvaziarPista();
        return cena;
    }

    private static void ColocarADistancia(CenaDeTeste cena, float d)
    {
        var p = cena.Jogador.Transform.Position;
        cena.Status.posInicial = p - new Vector3(d, 0, 0);
    }

    /// <summary>The run past 4000 and the truck called (its first frame done).</summary>
    /// <param name="autopilot">true: the autopilot dodges the barrels (a hit would stop the runner, and the truck with him)</param>
    private static (CenaDeTeste cena, CaminhaoHater caminhao) CaminhaoChamado(bool autopilot = false)
    {
        var cena = CorridaIniciada(autopilot);
        ColocarADistancia(cena, 4000.5f);
        cena.Passos();
        var caminhao = CaminhaoHater.GetInstance();
        Assert.NotNull(caminhao);
        return (cena, caminhao!);
    }

    private static float Offset(CenaDeTeste cena, CaminhaoHater c) => c.Transform.Position.X - cena.Jogador.Transform.Position.X;

    private static List<string> EventosDoCaminhao() => RegistroDeEventos.Eventos.Select(e => e.Nome).Where(n => n.StartsWith("truck", StringComparison.Ordinal)).ToList();

    /// <summary>Holds the runner still (or at a set speed) for the given time.</summary>
    private static void Segurar(CenaDeTeste cena, float vx, float segundos)
    {
        cena.Sessao.SuspenderAceleracao();
        var corpo = cena.Jogador.GetComponent<Rigidbody>()!;
        for (int i = 0; i < segundos * 60f; i++)
        {
            corpo.Velocity = new Vector3(vx, corpo.Velocity.Y, 0);
            cena.Passos();
        }
    }

    [Fact]
    public void TheTruckShowsThirtyAheadClosesToThirteenInEightAndAHalfSecondsAndHoldsWhileTheRunnerStands()
    {
        var (cena, caminhao) = CaminhaoChamado();
        Assert.InRange(Offset(cena, caminhao), 29.9f, 30f);
        Assert.Equal(CaminhaoHater.Altura, caminhao.Transform.Position.Y, 3);
        Assert.Equal(new[] { "truck arrives" }, EventosDoCaminhao());

        cena.Segundos(4f);
        float antes = Offset(cena, caminhao);
        Assert.InRange(antes, 21.9f, 22.1f);
        // a runner who stops: the haters laugh, the dust settles, the distance holds
        Segurar(cena, 0f, 0.3f);
        Assert.True(caminhao.animacaoHater!.IsPlaying(CaminhaoHater.Rindo));
        Segurar(cena, 0f, 1.7f);
        Assert.Equal(antes, Offset(cena, caminhao), 2);
        Assert.False(caminhao.poeira!.Playing);
        cena.Sessao.RetomarAceleracao();

        cena.Segundos(4.4f);
        Assert.False(caminhao.emPosicao);
        cena.Segundos(0.2f);
        Assert.True(caminhao.emPosicao);
        Assert.InRange(Offset(cena, caminhao), 12.9f, 13.05f);
        Assert.True(caminhao.poeira.Playing);
        Assert.Equal(new[] { "truck arrives", "truck in position" }, EventosDoCaminhao());
        cena.Segundos(3f);
        Assert.InRange(Offset(cena, caminhao), 12.9f, 13.05f);
    }

    [Fact]
    public void TheCrewThreatensAtFiveSecondsMayThrowTwoSecondsLaterAndTheHeroAnswersASecondAfter()
    {
        var (cena, caminhao) = CaminhaoChamado(autopilot: true);
        var falas = FalasZafrino.GetInstance()!;
        float t = Quadro; // since the truck came
        void Ate(float alvo) { while (t < alvo - 1e-4f) { cena.Passos(); t += Quadro; } }
        const float folga = 3 * Quadro;

        Ate(5f - folga);
        Assert.Null(caminhao.UltimaFala);
        Ate(5f + folga);
        Assert.Contains(caminhao.UltimaFala, caminhao.haterAmeacando!);
        // its words show over the truck, the take that plays
        int take = Array.IndexOf(caminhao.haterAmeacando!, caminhao.UltimaFala);
        Assert.Equal(Content.Voice.FalasGravadas.Textos(Content.Encontros.SonsDoCaminhao.Ameaca, Texts.Idioma.ENGLISH)[take], caminhao.balao!.TextoDaFala);

        Ate(7f - folga);
        Assert.False(caminhao.podeLancar);
        Ate(7f + folga);
        Assert.True(caminhao.podeLancar);
        // not in place yet (8.5 s): nothing is thrown before it settles
        Assert.Equal(0, cena.Sessao.Caminhao.Barris);

        Ate(8f - folga);
        falas.audioS!.Stop(); // a line he is still saying would make him let the answer go
        Assert.NotEqual(TipoDeFalaZafrino.RESPONDER_HATER, falas.UltimaFala);
        Ate(8f + folga);
        Assert.Equal(TipoDeFalaZafrino.RESPONDER_HATER, falas.UltimaFala);

        // in place at 8.5 s, the first barrel after the half-second wind-up, then one every 2.5 s
        Ate(9f - folga);
        Assert.Equal(0, cena.Sessao.Caminhao.Barris);
        Ate(9f + folga);
        Assert.Equal(1, cena.Sessao.Caminhao.Barris);
        Ate(11.5f - folga);
        Assert.Equal(1, cena.Sessao.Caminhao.Barris);
        Ate(11.5f + folga);
        Assert.Equal(2, cena.Sessao.Caminhao.Barris);
        Ate(14f + folga);
        Assert.Equal(3, cena.Sessao.Caminhao.Barris);
    }

    [Theory]
    [InlineData(1.0f, 1, false)]
    [InlineData(1.0f, 8, false)]
    [InlineData(1.0f, 9, true)]
    [InlineData(1.0f, 10, true)]
    [InlineData(2.5f, 5, false)]
    [InlineData(3.0f, 1, false)]
    [InlineData(3.01f, 1, true)]
    [InlineData(7.5f, 4, true)]
    public void ABarrelFliesAtARunnerAboveThreeOrOnTheTwoInTenDraw(float altura, int sorteio, bool voa)
        => Assert.Equal(voa, CaminhaoHater.TipoDeLancamento(altura, sorteio));

    [Fact]
    public void NothingIsThrownAtARunnerSlowerThanFive()
    {
        var (cena, caminhao) = CaminhaoChamado();
        // at 4 units/s the truck still closes in, slowly
        Segurar(cena, 4f, 20f);
        Assert.True(caminhao.emPosicao);
        Assert.Equal(0, cena.Sessao.Caminhao.Barris);
        Segurar(cena, 12f, 3f);
        Assert.True(cena.Sessao.Caminhao.Barris >= 1);
    }

    [Fact]
    public void SentAwayTheTruckDrivesOffToThirtyAheadAndIsGoneAndComesBackAfterPlayAgain()
    {
        var (cena, caminhao) = CaminhaoChamado(autopilot: true);
        cena.Segundos(9f);
        Assert.True(caminhao.emPosicao);
        ColocarADistancia(cena, 5000.5f);
        cena.Passos();
        // obstacles again at once, the truck sent away a second later
        Assert.False(cena.Sessao.Cronograma.temHater);
        cena.Segundos(0.9f);
        Assert.False(cena.Sessao.Caminhao.FoiEmbora);
        cena.Segundos(0.2f);
        Assert.True(cena.Sessao.Caminhao.FoiEmbora);
        Assert.Contains(caminhao.UltimaFala, caminhao.haterSaindo!);
        var barris = caminhao.barril!.Transform.Parent!.GameObject;

        cena.Segundos(8.3f);
        Assert.True(CaminhaoHater.Instanciado());
        Assert.InRange(Offset(cena, caminhao), 29.4f, 30f);
        cena.Segundos(0.4f);
        Assert.False(CaminhaoHater.Instanciado());
        // gone from the track with its barrels (the scene's end clears them)
        Assert.False(caminhao.GameObject.ActiveInHierarchy);
        Assert.False(barris.ActiveInHierarchy);
        Assert.Equal(new[] { "truck arrives", "truck in position", "truck leaves", "truck gone" }, EventosDoCaminhao());
        int lancados = cena.Sessao.Caminhao.Barris;
        Assert.True(lancados >= 1);

        // play again: a new scene load, whose truck has not been sent away
        GameManager.SetTentarDeNovo(true);
        SceneManager.Load(Scenes.GameSetup.FirstScene);
        Assert.True(cena.Ate(() => cena.Sessao.IniciouJogo() && cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.EsvaziarPista();
        Assert.False(cena.Sessao.Caminhao.FoiEmbora);
        ColocarADistancia(cena, 4000.5f);
        cena.Passos();
        var outro = CaminhaoHater.GetInstance();
        Assert.NotNull(outro);
        cena.Segundos(9f);
        Assert.True(outro!.emPosicao);
        Assert.Equal(new[] { "truck arrives", "truck in position" }, EventosDoCaminhao());
    }

    [Fact]
    public void ABarrelThatHitsTheRunnerMakesTheCrewGloat()
    {
        var (cena, caminhao) = CaminhaoChamado();
        cena.Segundos(8.6f);
        Assert.True(caminhao.emPosicao);
        // no autopilot: he runs straight into the next kicked barrel
        Assert.True(cena.Ate(() => cena.Status.Batidas > 0, 6f));
        Assert.Contains(caminhao.UltimaFala, caminhao.acertouZafrino!);
        Assert.True(caminhao.animacaoHater!.IsPlaying(CaminhaoHater.Rindo));
    }

    /// <summary>A flying barrel of the track, placed ahead of the runner at a height his head clears.</summary>
    private static BarrilVoador BarrilDaPista(CenaDeTeste cena, float aFrente)
    {
        var go = GeradorDaPista.CriarObstaculo("Obstaculos/deserto/" + ObstaculosDoMapa.BarrilVoador, new GameObject("grupo de teste"))!;
        cena.Passos(); // its start-up puts it away until it is placed
        var j = cena.Jogador.Transform.Position;
        go.Transform.Position = new Vector3(j.X + aFrente, 6f, 0);
        go.SetActive(true);
        return go.GetComponent<BarrilVoador>()!;
    }

    [Fact]
    public void AFlyingBarrelOfTheTrackWarnsOnceBetweenTwentyAndFortyWaitsBeyondFifteenThenFliesAtTen()
    {
        var cena = CorridaIniciada();
        var barril = BarrilDaPista(cena, 60f);
        var aviso = barril.aviso!;
        Assert.False(aviso.ActiveSelf);
        float x0 = barril.Transform.Position.X;
        int avisos = 0;
        bool antes = false;
        bool esperouAlem = true, avisouFora = false;
        float xAos15 = float.NaN, tAos15 = 0f;
        for (int i = 0; i < 6 * 60; i++)
        {
            cena.Passos();
            var j = cena.Jogador.Transform.Position;
            var p = barril.Transform.Position;
            float d = Vector3.Distance(p, j);
            if (aviso.ActiveSelf && !antes)
            {
                avisos++;
                if (!(d > 19.5f && d < 40.5f)) avisouFora = true;
                // at the barrel's height, just inside the screen's right edge
                Assert.Equal(p.Y, aviso.Transform.Position.Y, 3);
            }
            antes = aviso.ActiveSelf;
            if (d > 15.5f && p.X != x0) esperouAlem = false;
            if (float.IsNaN(xAos15) && d < 14.5f) { xAos15 = p.X; tAos15 = i * Quadro; }
            if (!float.IsNaN(xAos15) && i * Quadro - tAos15 >= 0.5f - 1e-4f && i * Quadro - tAos15 < 0.5f + Quadro)
                Assert.Equal(-5f, p.X - xAos15, 1);
        }
        Assert.Equal(1, avisos);
        Assert.False(avisouFora);
        Assert.True(esperouAlem);
        Assert.False(float.IsNaN(xAos15));
        Assert.False(aviso.ActiveSelf);

        // placed again (switched on) between 20 and 40: it warns at once, once more
        barril.GameObject.SetActive(false);
        var j2 = cena.Jogador.Transform.Position;
        barril.Transform.Position = new Vector3(j2.X + 30f, 6f, 0);
        barril.GameObject.SetActive(true);
        Assert.True(aviso.ActiveSelf);
        Assert.True(barril.avisou);
    }

    [Fact]
    public void TheTrucksBarrelsWarnFromTheWindUpWithASignThatGrowsAtTheirHeightAndGoesOnceByHim()
    {
        var (cena, caminhao) = CaminhaoChamado(autopilot: true);
        var aviso = caminhao.GetComponent<AvisoDoLancamento>()!;
        var marca = aviso.marca!;
        var tipos = new HashSet<bool>();
        // the visit's first five barrels: kicks and throws
        for (int lancamento = 0; lancamento < 5; lancamento++)
        {
            Assert.True(cena.Ate(() => marca.ActiveSelf, lancamento == 0 ? 12f : 4f), $"launch {lancamento}: no sign");
            // from the wind-up: nothing has left the truck yet
            int barris = cena.Sessao.Caminhao.Barris, voadores = cena.Sessao.Caminhao.BarrisVoadores;
            float antes = marca.Transform.LossyScale.X;
            Assert.True(cena.Ate(() => cena.Sessao.Caminhao.Barris > barris, 1f), "no barrel");
            bool voou = cena.Sessao.Caminhao.BarrisVoadores > voadores;
            tipos.Add(voou);
            IBarrilEmMovimento barril = voou ? caminhao.barrilVoador!.GetComponent<BarrilVoador>()! : caminhao.barril!.GetComponent<BarrilRolante>()!;
            float maior = antes;
            while (marca.ActiveSelf)
            {
                var j = cena.Jogador.Transform.Position;
                if (voou) Assert.True(marca.Transform.Position.Y > BarrilRolante.Raio, $"height {marca.Transform.Position.Y}");
                else Assert.Equal(BarrilRolante.Raio, marca.Transform.Position.Y, 3);
                // at the screen's right edge, well ahead of the runner
                Assert.True(marca.Transform.Position.X > j.X + 5f, "x");
                maior = MathF.Max(maior, marca.Transform.LossyScale.X);
                cena.Passos();
                Assert.True(barril.Ativo || !marca.ActiveSelf, "gone barrel");
            }
            // it went only once the barrel had gone by (or was gone), and it had grown on the way
            Assert.True(!barril.Ativo || barril.Posicao.X < cena.Jogador.Transform.Position.X, "not passed");
            Assert.True(maior > antes * 1.3f, $"{antes} -> {maior}");
        }
        Assert.Equal(2, tipos.Count);
    }

    [Fact]
    public void TheTrucksFlyingBarrelNeverWarns()
    {
        var (cena, caminhao) = CaminhaoChamado();
        var voador = caminhao.barrilVoador!.GetComponent<BarrilVoador>()!;
        Assert.True(voador.semAviso);
        // a barrel of the track told never to warn stays silent too
        var daPista = BarrilDaPista(cena, 30f);
        daPista.GameObject.SetActive(false);
        daPista.SetSemAviso(true);
        daPista.GameObject.SetActive(true);
        cena.Segundos(1f);
        Assert.False(daPista.avisou);
        Assert.False(daPista.aviso!.ActiveSelf);
        // thrown: it leaves at once toward the runner, rising
        cena.Segundos(9f);
        caminhao.SpawnBarril(voador: true);
        var p0 = voador.Transform.Position;
        cena.Passos(6);
        var p1 = voador.Transform.Position;
        Assert.True(p1.X < p0.X);
        Assert.True(p1.Y > p0.Y);
        Assert.False(voador.avisou);
    }

    [Fact]
    public void TheAutopilotJumpsARollingBarrelByWhenItWillArriveNotByWhereItIs()
    {
        var (cena, caminhao) = CaminhaoChamado(autopilot: true);
        cena.Segundos(1f);
        var barril = caminhao.barril!;
        var j = cena.Jogador.Transform.Position;
        barril.SetActive(false);
        barril.Transform.SetPositionAndRotation(new Vector3(j.X + 22f, 0, 0), Quaternion.Identity);
        barril.SetActive(true);
        barril.GetComponent<BarrilRolante>()!.Largar(-BarrilRolante.VelocidadeDeRolagem);
        float vx = cena.Jogador.GetComponent<Rigidbody>()!.Velocity.X;
        float aoPular = float.NaN;
        for (int i = 0; i < 120 && float.IsNaN(aoPular); i++)
        {
            cena.Passos();
            if (PlayerController.entradaSimulada!.Segurando)
                aoPular = barril.Transform.Position.X - BarrilRolante.Raio - (cena.Jogador.Transform.Position.X + 0.7f);
        }
        // a still barrel is pressed for within vx × 0.42 + 1.5; one rolling at him, sooner
        Assert.False(float.IsNaN(aoPular));
        Assert.True(aoPular > vx * 0.42f + 1.5f + 0.5f, $"pressed {aoPular:F1} before it");
        cena.Segundos(1.5f);
        Assert.Equal(0, cena.Status.Batidas);
    }

    [Fact]
    public void TheAutopilotGetsThroughTheTrucksWholeVisitWithoutAHit()
    {
        var cena = new CenaDeTeste(iniciar: true, autopilot: true, seed: 4, dicas: false);
        // what the track held before the truck is not the truck's: the visit is counted from its arrival
        Assert.True(cena.Ate(() => EventosDoCaminhao().Count > 0 || cena.Status.EstaMorto(), 600f));
        Assert.False(cena.Status.EstaMorto());
        int antes = cena.Status.Batidas;
        Assert.True(cena.Ate(() => cena.Status.GetDistanciaPercorrida() > 5200f || cena.Status.Batidas > antes, 600f));
        Assert.True(cena.Status.Batidas == antes, $"hit at {cena.Status.GetDistanciaPercorrida()}");
        Assert.Equal(new[] { "truck arrives", "truck in position", "truck leaves", "truck gone" }, EventosDoCaminhao());
        Assert.True(cena.Sessao.Caminhao.Barris > 15);
    }

    [Theory]
    [InlineData(Content.Encontros.SonsDoCaminhao.Ameaca)]
    [InlineData(Content.Encontros.SonsDoCaminhao.Acertou)]
    [InlineData(Content.Encontros.SonsDoCaminhao.Saindo)]
    public void TheCrewHasThreeTakesOfEachLineInEveryLanguageAndTheyAreSpoken(string tipo)
    {
        _ = new CenaDeTeste();
        foreach (var idioma in Enum.GetValues<Texts.Idioma>())
        {
            var clipes = Content.Voice.FalasGravadas.Clipes(tipo, idioma, Content.Voice.PerfilDeVoz.Hater);
            Assert.Equal(3, clipes.Length);
            Assert.All(clipes, c => Assert.True(c.Length > 0.3f, $"{c.Name} lasts {c.Length} s"));
        }
    }

    /// <summary>
    /// One try: the truck settled, the runner held at <paramref name="v"/>, a barrel kicked (or
    /// thrown) and a tap of the jump <paramref name="aperto"/> seconds after the kick starts (none
    /// when negative); true when the barrel goes by without a hit.
    /// </summary>
    private static bool Escapa(float v, float aperto, bool voador)
    {
        var (cena, caminhao) = CaminhaoChamado();
        caminhao.offset = CaminhaoHater.OffsetFinal;
        cena.Passos();
        Assert.True(caminhao.emPosicao);
        cena.Sessao.SuspenderAceleracao();
        var corpo = cena.Jogador.GetComponent<Rigidbody>()!;
        // the crew's wind-up is what the player sees first: the barrel leaves the truck after it
        int soltar = (int)MathF.Round(CaminhaoHater.PreparoDoLancamento * 60f);
        int apertar = aperto < 0 ? -1 : (int)MathF.Round(aperto * 60f);
        for (int i = 0; i < 150; i++)
        {
            corpo.Velocity = new Vector3(v, corpo.Velocity.Y, 0);
            if (i == soltar) caminhao.SpawnBarril(voador);
            if (i == apertar) cena.Pressionar(Engine.Input.Key.Space, true);
            if (i == apertar + 6) cena.Pressionar(Engine.Input.Key.Space, false);
            cena.Passos();
            if (cena.Status.Batidas > 0) return false;
        }
        return true;
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(15f)]
    [InlineData(20f)]
    public void AKickedBarrelCanBeHoppedByAPlayerWhoReactsToItLeavingTheTruck(float v)
    {
        // the moments at which a tap clears it, from a reaction time (0.3 s) after it leaves the truck on
        const float reacao = 0.3f;
        var livres = new List<float>();
        for (float aperto = CaminhaoHater.PreparoDoLancamento + reacao; aperto < 1.8f; aperto += 0.1f)
            if (Escapa(v, aperto, voador: false)) livres.Add(aperto);
        Assert.True(livres.Count >= 3, $"at {v} units/s a tap clears it only at {string.Join(", ", livres)} s");
        // and it does hurt a runner who does nothing
        Assert.False(Escapa(v, -1f, voador: false));
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(15f)]
    [InlineData(20f)]
    public void AFlyingBarrelThrownAtARunnerOnTheGroundGoesOverHisHead(float v)
        => Assert.True(Escapa(v, -1f, voador: true));
}
