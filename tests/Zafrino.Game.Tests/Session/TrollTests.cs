/*
 * Checks the Troll's chase through the ruins: his arrival, the gap he keeps, his swings, the
 * bridges, and the camera and music that go with him. The helpers build on one another: NasRuinas
 * places a settled run past 11000, TrollSolto waits for him and takes his club away, and
 * Perseguindo brings him to 8 behind and hands it back. Tests that need swings start from
 * Perseguindo; the others start earlier, so that no hit ends the run. Results are read from the
 * scene and from the run-wide records RegistroDoTroll.Corrida and RegistroDeEventos.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Pista;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

public class TrollTests
{
    /// <summary>
    /// Distance is counted from posInicial, so shifting that point back puts the run at d without
    /// moving the runner, the camera or the track.
    /// </summary>
    private static void ColocarADistancia(CenaDeTeste cena, float d)
        => cena.Status.posInicial = cena.Jogador.Transform.Position - new Vector3(d, 0, 0);

    /// <summary>A run on foot, its camera settled, taken past 11000 (on an old map: no crack bridge near).</summary>
    private static CenaDeTeste NasRuinas()
    {
        var cena = CenaDeTeste.Correndo();
        // The camera's opening move has to be over first; otherwise the offset that TrollSolto
        // records would be a passing value, not the one the camera returns to.
        Assert.True(cena.Ate(() => cena.Sessao.CameraDaCorrida.afastouCamera, 5f));
        ColocarADistancia(cena, 11000.5f);
        return cena;
    }

    /// <summary>The Troll let loose (his club out of his hands, so the runner stays up).</summary>
    private static (CenaDeTeste cena, Troll troll) TrollSolto() => TrollSolto(out _);

    private static (CenaDeTeste cena, Troll troll) TrollSolto(out float offsetDaCameraAntes)
    {
        var cena = NasRuinas();
        // Has to be read before waiting for the Troll, since by the time he exists the camera has
        // already panned away from this value.
        offsetDaCameraAntes = cena.Sessao.CameraDaCorrida.cameraOffset.X;
        // the camera pans back first: he comes once it trails the runner
        Assert.True(cena.Ate(() => cena.Sessao.Troll.troll is not null, 5f));
        var troll = cena.Sessao.Troll.troll!;
        // Clearing the field leaves the club object hanging under him, which is how Perseguindo
        // can find it again later.
        troll.bastaoDoTroll = null;
        return (cena, troll);
    }

    /// <summary>The Troll 8 behind, his club given back between two swings: the next one starts at once.</summary>
    private static (CenaDeTeste cena, Troll troll) Perseguindo()
    {
        var (cena, troll) = TrollSolto();
        // Searched for among his children because the bastaoDoTroll field is null at this point.
        var bastao = troll.GetComponentInChildren<BastaoDoTroll>()!;
        AteAPerseguicao(cena);
        // Giving the club back in the middle of a swing would let that swing hurt; waiting for
        // podeGolpear means the first armed swing is a whole one.
        Assert.True(cena.Ate(() => troll.podeGolpear, 3f));
        troll.bastaoDoTroll = bastao;
        bastao.SetTroll(troll);
        return (cena, troll);
    }

    /// <summary>
    /// Measured between the two objects, unlike Sessao.Troll.Distancia, which is the gap the chase
    /// keeps as a number; the tests compare both with the expected value.
    /// </summary>
    private static float Distancia(CenaDeTeste cena, Troll troll) => cena.Jogador.Transform.Position.X - troll.Transform.Position.X;

    /// <summary>Runs until the Troll is the chase's 8 behind (he closes at 1 unit a second from 15).</summary>
    private static void AteAPerseguicao(CenaDeTeste cena) => Assert.True(cena.Ate(() => cena.Sessao.Troll.Distancia <= TrollDasRuinas.DistanciaDaPerseguicao, 8f));

    [Fact]
    public void HeComes15BehindClosesTo8AtOneUnitASecondStandingStillWhileTheRunnerIsDownThenKeeps8()
    {
        // The gap over time: 15 at arrival, 12 after 3 s, still 12 through 2 s down and 1 s of
        // revive, 10 after 2 s more of running, then 8.
        var (cena, troll) = TrollSolto();
        Assert.Equal(15f, Distancia(cena, troll), 1);
        Assert.Equal(Troll.AlturaDePe, troll.Transform.Position.Y, 2);
        Assert.Contains(RegistroDeEventos.Eventos, e => e.Nome == "troll released");

        cena.Segundos(3f);
        Assert.Equal(12f, cena.Sessao.Troll.Distancia, 1);
        Assert.Equal(12f, Distancia(cena, troll), 0);

        // the runner down: the gap stands still, and so does the Troll
        Assert.True(cena.Status.MudarEstado(EstadoDoCorredor.Caido));
        // The Troll's own position is kept too, since an unchanged gap alone would not show that
        // he stopped.
        float x = troll.Transform.Position.X;
        cena.Segundos(2f);
        Assert.Equal(12f, cena.Sessao.Troll.Distancia, 1);
        Assert.Equal(x, troll.Transform.Position.X, 3);
        // being revived too
        Assert.True(cena.Status.MudarEstado(EstadoDoCorredor.Revivendo));
        cena.Segundos(1f);
        Assert.Equal(12f, cena.Sessao.Troll.Distancia, 1);
        Assert.True(cena.Status.MudarEstado(EstadoDoCorredor.Correndo));

        cena.Segundos(2f);
        Assert.Equal(10f, cena.Sessao.Troll.Distancia, 1);
        AteAPerseguicao(cena);
        // Sampling over four more seconds shows that the gap holds at 8 and does not go on closing
        // at 1 a second.
        for (int i = 0; i < 4; i++)
        {
            cena.Segundos(1f);
            Assert.Equal(8f, Distancia(cena, troll), 2);
        }
    }

    /// <summary>An obstacle whose collider hangs on an untagged child (the parent is what breaks).</summary>
    private static GameObject ObstaculoComFilho()
    {
        // The tag and the Obstaculo sit on the parent while the collider is on the child, so
        // whoever hits the collider has to look upward to find what to break.
        var pai = new GameObject("Obstaculo de teste") { Tag = Tags.Obstaculo };
        pai.AddComponent<Obstaculo>();
        var filho = new GameObject("corpo", pai.Transform);
        filho.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1.5f, 2f, 1.5f); b.Center = new Vector3(0, 1f, 0); });
        return pai;
    }

    /// <summary>
    /// The null case stands for the obstacle built by ObstaculoComFilho; the other two are loaded
    /// as templates.
    /// </summary>
    [Theory]
    [InlineData("Obstaculos/vilarejo/Caixote")]
    [InlineData("Obstaculos/vilarejo/Caixotes Empilhados")]
    [InlineData(null)]
    public void WhatHeRunsIntoIsSmashed(string? template)
    {
        var (cena, troll) = TrollSolto();
        var o = template is null ? ObstaculoComFilho() : Resources.Instantiate(template)!;
        // This frame must come before SetActive(true) below, or the obstacle would switch itself
        // off after being placed.
        cena.Passos(); // an obstacle switches itself off until it is placed
        // behind the runner, in the Troll's way
        o.Transform.Position = new Vector3(troll.Transform.Position.X + 6f, 0, 0);
        o.SetActive(true);
        // The pieces are listed before the impact, so those that get switched off or broken are
        // still checked afterwards.
        var quebrados = o.GetComponentsInChildren<Obstaculo>().ToArray();
        // A piece counts as smashed when it is breaking or already inactive, since it may have
        // finished breaking between two looks.
        Assert.True(cena.Ate(() => Array.TrueForAll(quebrados, q => q.Quebrando || !q.GameObject.ActiveInHierarchy), 2f));
        // A lower bound, because the stacked crates hold more than one piece.
        Assert.True(RegistroDoTroll.Corrida.Esmagados >= 1);
        // The obstacle lies behind the runner, so smashing it must not count as a hit on him.
        Assert.Equal(0, cena.Status.Batidas);
    }

    /// <summary>A crack bridge of a ruins block standing on its own at <paramref name="x"/>.</summary>
    private static GameObject Ponte(CenaDeTeste cena, float x)
    {
        // The block is built 50 below the track to keep it out of the run; shifting it by
        // XDaRachadura puts its crack at x.
        var bloco = Resources.Instantiate(BlocosDoMapa.Ruinas, new Vector3(x - VisuaisDoMapa.XDaRachadura, -50f, 0), Quaternion.Identity)!;
        var ponte = bloco.Transform.Find("PonteDaRachadura")!.GameObject;
        // The bridge must leave its parent before the block is destroyed, or it would be destroyed
        // along with it.
        ponte.Transform.SetParent(null);
        ponte.Transform.Position = new Vector3(x, 0, 0);
        EngineObject.Destroy(bloco);
        cena.Passos();
        return ponte;
    }

    [Fact]
    public void HeJumpsEveryBridgeBeforeTheOrderAndFallsAtTheFirstOneAfterItAsTheMusicAndTheCameraFollow()
    {
        // The offset from before the pan is kept to the end of the test, where the camera has to
        // come back to exactly that value.
        var (cena, troll) = TrollSolto(out float offsetAntes);
        Assert.True(offsetAntes > 1f);
        Assert.Equal(TrollDasRuinas.OffsetDaCamera, cena.Sessao.CameraDaCorrida.cameraOffset.X);
        AteAPerseguicao(cena);

        // With the Troll 8 behind, 15 ahead of him is about 7 ahead of the runner, so the runner
        // crosses the bridge first.
        var primeira = Ponte(cena, troll.Transform.Position.X + 15f);
        Assert.True(cena.Ate(() => troll.pulando, 3f));
        // He must take off before reaching the bridge, not while on it.
        Assert.True(troll.Transform.Position.X < primeira.Transform.Position.X);
        Assert.True(cena.Ate(() => !troll.pulando, 2f));
        Assert.Equal(1, RegistroDoTroll.Corrida.Pulos);
        Assert.True(primeira.ActiveSelf);
        Assert.False(troll.GetCaiuNaRachadura());

        // the order, past 12500: obstacles come again, but he falls only at the next bridge
        ColocarADistancia(cena, 12500.5f);
        // The frame lets the schedule see the new distance before its phase is read.
        cena.Passos();
        Assert.Equal(FaseDaCorrida.Ruinas, cena.Sessao.Cronograma.Fase);
        Assert.False(cena.Sessao.Cronograma.PistaSemObstaculos);
        cena.Segundos(1f);
        Assert.False(troll.GetCaiuNaRachadura());
        Assert.DoesNotContain(RegistroDeEventos.Eventos, e => e.Nome == "troll fallen");
        var musica = cena.Sessao.musica!;
        // Passing 12500 alone must not start the theme's last phase; that waits for the fall.
        Assert.NotEqual(1.2f, musica.Pitch);

        var segunda = Ponte(cena, troll.Transform.Position.X + 15f);
        // The reference is taken before the fall so that the same object can still be followed
        // once it is destroyed.
        var ponteSolta = troll.ponteSolta!;
        Assert.True(cena.Ate(() => troll.GetCaiuNaRachadura(), 3f));
        // Still 1 from the first bridge: at this one he fell without jumping.
        Assert.Equal(1, RegistroDoTroll.Corrida.Pulos);
        Assert.Contains(RegistroDeEventos.Eventos, e => e.Nome == "troll fallen");
        // The block's own bridge is hidden and the loose one appears at the same spot, so the
        // block keeps its bridge for later use.
        Assert.False(segunda.ActiveSelf);
        Assert.True(ponteSolta.ActiveSelf);
        Assert.Equal(segunda.Transform.Position, ponteSolta.Transform.Position);

        // he sinks into the crack, the loose bridge goes 3 s later, the theme's last phase plays
        cena.Segundos(1.5f);
        Assert.True(Vector3.Distance(troll.Transform.Position, segunda.Transform.Position + new Vector3(0, -2f, 0)) <= 1f);
        Assert.Equal(1.2f, musica.Pitch);
        // The local variable is never reassigned, so it equals null here because the engine's
        // comparison treats a destroyed object as null.
        Assert.True(cena.Ate(() => ponteSolta == null, 3.5f));

        // a second after the fall the camera pans back, at 2 a second, to where it stood before him
        Assert.True(cena.Ate(() => cena.Sessao.CameraDaCorrida.cameraOffset.X == offsetAntes, (offsetAntes + 1f) / 2f + 1f));
        // His position is noted so that the last check can show the run went on after the Troll
        // was gone.
        float x = cena.Jogador.Transform.Position.X;
        cena.Segundos(3f);
        Assert.Equal(offsetAntes, cena.Sessao.CameraDaCorrida.cameraOffset.X);
        Assert.Equal(offsetAntes, cena.Sessao.CameraDaCorrida.cam!.Transform.Position.X - cena.Jogador.Transform.Position.X, 2);
        Assert.True(cena.Jogador.Transform.Position.X > x);
    }

    [Fact]
    public void TheCameraPansFromItsRunningValueToMinusOneAtTwoUnitsASecondBeforeHeComesAndTheMusicTakesItsTrollPhase()
    {
        var cena = CenaDeTeste.Correndo();
        var camera = cena.Sessao.CameraDaCorrida;
        Assert.True(cena.Ate(() => camera.afastouCamera, 5f));
        float antes = camera.cameraOffset.X;
        Assert.True(antes > 1f);
        ColocarADistancia(cena, 11000.5f);
        cena.Passos();
        cena.Segundos(1f);
        // One second at 2 units a second takes 2 off the starting offset.
        Assert.Equal(antes - 2f, camera.cameraOffset.X, 1);
        // The Troll must not exist while the camera is still panning.
        Assert.Null(cena.Sessao.Troll.troll);
        // The whole way from antes to -1 takes (antes + 1) / 2 seconds, so an offset of 3 would
        // need 2 s; the second already spent is the slack.
        Assert.True(cena.Ate(() => camera.cameraOffset.X == TrollDasRuinas.OffsetDaCamera, (antes + 1f) / 2f));
        // He has to come almost at once after the pan ends, which ties his arrival to the camera
        // and not to a timer of his own.
        Assert.True(cena.Ate(() => cena.Sessao.Troll.troll is not null, 0.1f));
        // the ruins theme's Troll phase: a slow dip, then the same clip a little faster
        Assert.True(cena.Ate(() => cena.Sessao.musica!.Pitch == 1.1f, 6f));
    }

    /// <summary>
    /// Both ends of the middle band belong to it: 3.99 is low, 4 and 8 are medium, and 8.01 is
    /// high.
    /// </summary>
    [Theory]
    [InlineData(1f, FaixaDoGolpe.Baixo)]
    [InlineData(3.99f, FaixaDoGolpe.Baixo)]
    [InlineData(4f, FaixaDoGolpe.Medio)]
    [InlineData(8f, FaixaDoGolpe.Medio)]
    [InlineData(8.01f, FaixaDoGolpe.Alto)]
    [InlineData(9f, FaixaDoGolpe.Alto)]
    public void TheSwingsBandFollowsTheRunnersHeight(float y, FaixaDoGolpe faixa) => Assert.Equal(faixa, FaixasDoGolpe.PelaAltura(y));

    /// <summary>Holds the runner at height <paramref name="y"/> (his object's) for the frame to come.</summary>
    private static void Segurar(CenaDeTeste cena, float y)
    {
        var corpo = cena.Jogador.GetComponent<Rigidbody>()!;
        var p = cena.Jogador.Transform.Position;
        cena.Jogador.Transform.Position = new Vector3(p.X, y, p.Z);
        // Forward speed is kept so that he goes on running. The hold lasts one frame, so callers
        // repeat it before each step.
        corpo.Velocity = corpo.Velocity with { Y = 0 };
    }

    [Theory]
    [InlineData(1f, "golpeando_baixo")]
    [InlineData(6f, "golpeando_medio")]
    [InlineData(9.5f, "golpeando_alto")]
    public void TheSwingPlaysTheClipOfTheRunnersHeightAtItsStartOnTheUpperBodyAlone(float y, string clipe)
    {
        var (cena, troll) = Perseguindo();
        // Gravity is switched off so that he also stays up during the half second after the loop,
        // when nothing holds him.
        cena.Jogador.GetComponent<Rigidbody>()!.UseGravity = false;
        // The hold ends as soon as a swing starts, since the band is chosen at that moment.
        // Heights 1, 6 and 9.5 give the low, medium and high clips; 300 frames is the limit for
        // waiting.
        for (int i = 0; i < 300 && troll.GolpeAtual is null; i++) { Segurar(cena, y); cena.Passos(); }
        Assert.NotNull(troll.GolpeAtual);
        cena.Segundos(0.5f);
        var animacao = troll.animacao!;
        Assert.True(animacao.IsPlaying(clipe));
        // Exactly one of the three swing clips may play, so a blend of two bands would fail too.
        Assert.Single(new[] { "golpeando_baixo", "golpeando_medio", "golpeando_alto" }, animacao.IsPlaying);
        // the swing moves the shoulders and what hangs under them; the run keeps the legs
        var estado = animacao[clipe]!;
        Assert.True(estado.Moves(troll.coluna!.Find("coluna_1/coluna_2/braco_d")!));
        Assert.False(estado.Moves(troll.pelvis!));
        Assert.True(animacao[Troll.Correndo]!.Moves(troll.pelvis!.Find("coxa_e")!));
        Assert.False(animacao[Troll.Correndo]!.Moves(troll.coluna!.Find("coluna_1/coluna_2")!));
    }

    [Fact]
    public void TheClubHurtsOnlyInTheStrikeAfterAWindUpOfAtLeast04SecondsAndForAtMost035()
    {
        var (cena, troll) = Perseguindo();
        // cc is the club's hurting collider; whether it is enabled tells when the club can hurt.
        var zona = troll.bastaoDoTroll!.cc!;
        Assert.True(cena.Ate(() => troll.GolpeAtual is not null, 3f));
        // -1 means not seen yet. The first frame with the zone on sets ligado, and the first one
        // with it off after that sets desligado, both in seconds since the swing began.
        float ligado = -1f, desligado = -1f;
        for (int i = 0; i < 120; i++)
        {
            cena.Passos();
            if (zona.Enabled && ligado < 0f) ligado = troll.TempoDoGolpe;
            if (!zona.Enabled && ligado >= 0f && desligado < 0f) desligado = troll.TempoDoGolpe;
        }
        Assert.True(ligado >= 0.4f, $"the club could hurt {ligado} s into the swing");
        // The small margin covers rounding in the difference of two float times.
        Assert.True(desligado - ligado <= 0.35f + 1e-3f, $"the club could hurt for {desligado - ligado} s");
    }

    [Fact]
    public void AJumpStartedAtTheWindUpClearsALowSwingAndStandingStillDoesNot()
    {
        var (cena, troll) = Perseguindo();
        // Swings made before the club was given back may already be counted, so the test compares
        // with this value instead of with zero.
        int golpes = RegistroDoTroll.Corrida.Golpes;
        Assert.True(cena.Ate(() => troll.GolpeAtual is not null, 3f));
        // The runner is on the ground, below 4, so the swing has to be a low one; otherwise the
        // jump would prove nothing about low swings.
        Assert.Equal(FaixaDoGolpe.Baixo, troll.GolpeAtual);
        // the player reacts to the wind-up with a full jump
        cena.Pressionar(Key.Space, true);
        // Holding the key for 0.3 s gives the full jump; letting go sooner could leave him too
        // low.
        cena.Segundos(0.3f);
        cena.Pressionar(Key.Space, false);
        Assert.True(cena.Ate(() => troll.GolpeAtual is null, 2f));
        Assert.Equal(0, cena.Status.Batidas);
        Assert.Equal(golpes + 1, RegistroDoTroll.Corrida.Golpes);

        // the next one, met standing, hits
        Assert.True(cena.Ate(() => troll.GolpeAtual is not null, 3f));
        Assert.True(cena.Ate(() => cena.Status.Batidas == 1, 1.5f));
        // One hit out of two swings also shows that the cleared swing was not counted as a hit.
        Assert.Equal(1, RegistroDoTroll.Corrida.Acertos);
    }

    [Fact]
    public void GoingLowClearsAHighSwing()
    {
        var (cena, troll) = Perseguindo();
        // Gravity stays on here, unlike in the clip test, so once the loop stops holding him at
        // 9.5 he drops below the high swing.
        for (int i = 0; i < 300 && troll.GolpeAtual is null; i++) { Segurar(cena, 9.5f); cena.Passos(); }
        Assert.Equal(FaixaDoGolpe.Alto, troll.GolpeAtual);
        // let go: he falls under it
        Assert.True(cena.Ate(() => troll.GolpeAtual is null, 2f));
        Assert.Equal(0, cena.Status.Batidas);
    }

    [Fact]
    public void ASwingHurtsOnceAndANewOneFollowsWhileTheRunnerStaysInReach()
    {
        var (cena, troll) = Perseguindo();
        // on the camel a hit costs the mount and the runner runs on, still in reach
        cena.Status.SetPlayerController(nameof(CameloController), false);
        // Taken before the first armed swing, so the two swings that follow make it golpes + 2.
        int golpes = RegistroDoTroll.Corrida.Golpes;
        Assert.True(cena.Ate(() => troll.GolpeAtual is not null, 3f));
        Assert.True(cena.Ate(() => cena.Status.Batidas == 1, 1.5f));
        // Back on the foot controller: the hit took the camel, not the run.
        Assert.IsType<ZafrinoController>(cena.Status.GetPlayerController());
        // out of the club's way and back into it while it still sweeps: it has already hurt
        Assert.True(troll.TempoDoGolpe < Troll.FimDoImpacto - 0.1f);
        Segurar(cena, 6f);
        cena.Passos(2);
        Segurar(cena, 1f);
        cena.Passos(2);
        // Confirms that the strike was still going when he came back; without it, the missing
        // second hit could be due to a club already harmless.
        Assert.True(troll.TempoDoGolpe < Troll.FimDoImpacto);
        Assert.True(cena.Ate(() => troll.podeGolpear, 2.5f));
        Assert.Equal(1, cena.Status.Batidas);
        // the next swing starts at once and finds him on foot
        cena.Passos(2);
        Assert.NotNull(troll.GolpeAtual);
        // Two swings since the count was taken, which shows that a new one began instead of the
        // old one going on.
        Assert.Equal(golpes + 2, RegistroDoTroll.Corrida.Golpes);
        Assert.True(cena.Ate(() => cena.Status.Batidas == 2, 1.5f));
        // On foot there is no mount to lose, so the second hit puts him down.
        Assert.True(cena.Status.Morrendo());
    }

    [Theory]
    [InlineData(EstadoDoCorredor.Caido)]
    [InlineData(EstadoDoCorredor.Revivendo)]
    public void TheClubNeverHitsARunnerWhoIsDownOrBeingRevived(EstadoDoCorredor estado)
    {
        var (cena, troll) = Perseguindo();
        Assert.True(cena.Ate(() => troll.GolpeAtual is not null, 3f));
        Assert.True(cena.Status.MudarEstado(EstadoDoCorredor.Caido));
        // Revivendo is reached by way of Caido, so both cases go down first.
        if (estado == EstadoDoCorredor.Revivendo) Assert.True(cena.Status.MudarEstado(EstadoDoCorredor.Revivendo));
        // Long enough for the strike to pass: in the other tests a hit lands within 1.5 s of the
        // swing's start.
        cena.Segundos(1.5f);
        Assert.Equal(0, cena.Status.Batidas);
        Assert.Equal(estado, cena.Status.Estado);
        Assert.Equal(0, RegistroDoTroll.Corrida.Acertos);
    }

    [Fact]
    public void AMissedSwingGrowlsOnlyWhenNoOtherVoiceOfHisPlays()
    {
        var (cena, troll) = Perseguindo();
        var voz = troll.audioC!;
        // a voice still playing as the swing ends: the growl waits its turn
        troll.somResmungo = new[] { new Engine.Audio.AudioClip("longo", 44100 * 30, 44100) };
        troll.TocarSom(TipoSomTroll.RESMUNGO, true);
        troll.ErrouGolpe();
        // The clip is unchanged, so the miss did not cut off the voice already playing.
        Assert.Equal("longo", voz.Clip!.Name);
        voz.Stop();
        troll.ErrouGolpe();
        Assert.Contains(voz.Clip!, troll.somErrouAtaque);

        // a swing the runner jumps: its end growls once the voice is quiet
        voz.Stop();
        Assert.True(cena.Ate(() => troll.GolpeAtual is not null, 3f));
        cena.Pressionar(Key.Space, true);
        cena.Segundos(0.3f);
        cena.Pressionar(Key.Space, false);
        // Stopped again because he may have made a sound since the swing started, and a busy voice
        // would hold back the growl being waited for.
        voz.Stop();
        Assert.True(cena.Ate(() => troll.podeGolpear, 3f));
        Assert.True(voz.IsPlaying);
        Assert.Contains(voz.Clip!, troll.somErrouAtaque);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAutopilotJumpsTheLowSwingsAndStaysUnderTheOthers(bool noCamelo)
    {
        var cena = new CenaDeTeste(autopilot: true, dicas: false);
        GameManager.SetTentarDeNovo(true);
        // The Troll's stretch can be set up only once the opening has handed over control.
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        // The track is emptied so that the hit count below speaks for the Troll's swings and not
        // for obstacles.
        cena.EsvaziarPista();
        Assert.True(cena.Ate(() => cena.Sessao.CameraDaCorrida.afastouCamera, 5f));
        if (noCamelo) cena.Status.SetPlayerController(nameof(CameloController), false);
        ColocarADistancia(cena, 11000.5f);
        cena.Segundos(40f);
        // Without this minimum, zero hits could simply mean that he never swung.
        Assert.True(RegistroDoTroll.Corrida.Golpes >= 10, $"{RegistroDoTroll.Corrida.Golpes} swings");
        Assert.Equal(0, cena.Status.Batidas);
        Assert.Equal(0, RegistroDoTroll.Corrida.Acertos);
    }

    [Fact]
    public void AReusedRuinsBlockShowsItsBridgeAgain()
    {
        var cena = CenaDeTeste.Correndo();
        // Kept 50 below the track, out of the way of the run.
        var bloco = Resources.Instantiate(BlocosDoMapa.Ruinas, new Vector3(0, -50f, 0), Quaternion.Identity)!;
        cena.Passos();
        var ponte = bloco.Transform.Find("PonteDaRachadura")!.GameObject;
        Assert.True(ponte.CompareTag(Tags.PonteDaRachadura));
        Assert.True(ponte.GetComponent<BoxCollider>()!.IsTrigger);
        // Hidden by hand as it is after the Troll's fall, so that Resetar has something to
        // restore.
        ponte.SetActive(false);
        bloco.GetComponent<Cenario>()!.Resetar();
        Assert.True(ponte.ActiveSelf);
        // the way in from the cave has no crack
        var conexao = Resources.Instantiate(BlocosDoMapa.ConexaoRuinas, new Vector3(0, -80f, 0), Quaternion.Identity)!;
        Assert.Null(conexao.Transform.Find("PonteDaRachadura"));
    }
}
