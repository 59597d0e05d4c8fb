using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

/// <summary>A mount that takes hits until its resistance runs out, like the armoured camel.</summary>
public sealed class MontariaDeTeste : CameloController, IResistente
{
    /// <summary>
    /// The mount is put on by type name, so a test cannot hand it a value directly. It sets this
    /// static beforehand, and the new instance copies it into resistencia; a later change does not
    /// reach a mount that already exists.
    /// </summary>
    public static int resistenciaInicial = 2;
    public int resistencia = resistenciaInicial;
    public int GetResistencia() => resistencia;
    public void PerdeResistencia() => resistencia--;
}

public class BatidaTests
{
    private static CenaDeTeste Correndo() => CenaDeTeste.Correndo();

    /// <summary>A crate placed on the track ahead of the runner.</summary>
    private static GameObject Caixote(CenaDeTeste cena, float aFrente)
    {
        // The crate goes relative to where the runner is after the extra frame, and is switched on
        // only once in place, so it is never active at its old position.
        var c = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
        cena.Passos(); // the pool instance switches itself off once
        c.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + aFrente, 0, 0);
        c.SetActive(true);
        return c;
    }

    [Fact]
    public void RunningIntoAnObstacleOnFootPutsTheRunnerDownAndTheExpiredOfferEndsTheRun()
    {
        var cena = Correndo();
        var caixote = Caixote(cena, 5f);
        Assert.True(cena.Ate(() => cena.Status.Morrendo(), 2f));
        Assert.True(cena.Sessao.Velocidade.suspenderAceleracao);
        Assert.True(caixote.GetComponent<BoxCollider>()!.IsTrigger || !caixote.ActiveSelf);
        Assert.True(cena.Ate(() => cena.Status.EstaMorto(), 12f));
        Assert.True(cena.Sessao.FimDeJogoAlcancado);
        var perfil = PlayerInfo.GetPlayerInfo();
        Assert.Equal(cena.Status.GetDistanciaPercorridaEmInt(), perfil.distancia);
        Assert.Equal(perfil.distancia, perfil.GetMaxDistancia());
        Assert.NotNull(Placar.GetPlacarFinal());
    }

    /// <summary>An obstacle of the track's templates placed by hand with its base (or, flying, its centre) at (x, y).</summary>
    private static GameObject Obstaculo(CenaDeTeste cena, string caminho, float x, float y)
    {
        var o = Resources.Instantiate(caminho)!;
        cena.Passos(); // the pool instance switches itself off once
        o.Transform.Position = new Vector3(x, y, 0);
        o.SetActive(true);
        return o;
    }

    [Theory]
    // from above: harmless only on what may be climbed
    [InlineData("Obstaculos/vilarejo/Caixote", "above", false)]
    [InlineData("Obstaculos/deserto/Rocha", "above", false)]
    [InlineData("Obstaculos/deserto/Cacto", "above", true)]
    [InlineData("Obstaculos/vilarejo/Cerca", "above", true)]
    [InlineData("Obstaculos/caverna/Estalagmite", "above", true)]
    [InlineData("Obstaculos/caverna/Cristais", "above", true)]
    [InlineData("Obstaculos/ruinas/Vaso Antigo", "above", true)]
    // from below a flying barrel hurts; head-on even a crate does
    [InlineData("Obstaculos/deserto/Barril Explosivo Voador", "below", true)]
    [InlineData("Obstaculos/vilarejo/Caixote", "head-on", true)]
    public void AContactFromAboveOrBelowIsHarmlessOnlyOnWhatMayBeClimbed(string caminho, string lado, bool machuca)
    {
        var cena = Correndo();
        cena.Sessao.SuspenderAceleracao();
        var rb = cena.Jogador.GetComponent<Rigidbody>()!;
        float px = cena.Jogador.Transform.Position.X;
        var fala = cena.Jogador.GetComponent<FalasZafrino>()!;
        switch (lado)
        {
            case "above":
                Obstaculo(cena, caminho, px, 0f);
                cena.Jogador.Transform.Position = new Vector3(px - 0.16f, 4.5f, 0);
                rb.Velocity = Vector3.Zero;
                break;
            case "below":
                var barril = Obstaculo(cena, caminho, px + 0.1f, 4.5f); // underside at 3.85, the runner's head at 1.6
                // held where it is: the contact from below is what counts here, not its flight
                barril.GetComponent<Mundo.BarrilVoador>()!.Enabled = false;
                rb.Velocity = new Vector3(0, 20f, 0);
                break;
            default:
                Obstaculo(cena, caminho, px + 3f, 0f);
                cena.Sessao.RetomarAceleracao();
                break;
        }
        cena.Segundos(1.5f);
        Assert.Equal(machuca, cena.Status.Morrendo());
        if (!machuca) Assert.Equal(TipoDeFalaZafrino.PASSAR_PERTO_OBSTACULO, fala.UltimaFala);
    }

    [Fact]
    public void LandingOnAClimbableObstacleFromAboveLeavesHimStandingOnIt()
    {
        var cena = Correndo();
        cena.Sessao.SuspenderAceleracao();
        var rb = cena.Jogador.GetComponent<Rigidbody>()!;
        var caixote = Caixote(cena, 0f);
        cena.Jogador.Transform.Position = new Vector3(caixote.Transform.Position.X - 0.16f, 4f, 0);
        rb.Velocity = Vector3.Zero;
        cena.Segundos(1.5f);
        Assert.False(cena.Status.Morrendo());
        // His position is measured above his feet: with the crate's top at 1.6, the range puts it
        // 0.8 to 1.2 higher. Had he slid off or sunk in, he would be below it.
        Assert.InRange(cena.Jogador.Transform.Position.Y, 2.4f, 2.8f); // standing on the 1.6 crate
    }

    [Theory]
    [InlineData(0)]  // the ordinary camel: no resistance, the first hit loses it
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AMountWithResistanceTakesHitsUntilItHasOneLeftThenIsLostThenTheRunnerGoesDown(int resistencia)
    {
        var cena = Correndo();
        ComponentRegistry.Register<MontariaDeTeste>();
        MontariaDeTeste.resistenciaInicial = resistencia;
        // Resistance 0 uses the ordinary camel, which is not a MontariaDeTeste. The cast in the
        // loop below is still fine, because the loop does not run for 0.
        cena.Status.SetPlayerController(resistencia == 0 ? nameof(CameloController) : nameof(MontariaDeTeste), false);
        cena.Segundos(1.5f);
        var montaria = cena.Status.GetPlayerController()!;

        // Each pass takes one point and must keep the same mount. With 3, crates bring it to 2 and
        // then to 1; with 0 or 1 the loop is skipped, and the next crate already takes the mount.
        for (int restante = resistencia; restante > 1; restante--)
        {
            Caixote(cena, 6f);
            Assert.True(cena.Ate(() => ((MontariaDeTeste)montaria).resistencia == restante - 1, 3f));
            Assert.Same(montaria, cena.Status.GetPlayerController());
            cena.Segundos(1f);
        }
        Caixote(cena, 6f);
        // Losing the mount puts him back on foot without knocking him down; only the crate after
        // that does.
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController() is ZafrinoController, 3f));
        Assert.False(cena.Status.Morrendo());
        cena.Segundos(1f);
        Caixote(cena, 6f);
        Assert.True(cena.Ate(() => cena.Status.Morrendo(), 3f));
    }

    [Fact]
    public void AHitWhileDownOrRevivingDoesNotEndARunThatWasPaidFor()
    {
        var cena = Correndo();
        cena.Status.esmeraldas = 5;
        Caixote(cena, 5f);
        Assert.True(cena.Ate(() => cena.Status.Morrendo(), 2f));
        // the fallen runner slides on into a second obstacle
        Caixote(cena, 1.2f);
        cena.Segundos(0.5f);
        Assert.True(cena.Ate(() => cena.Status.playerHUD!.OfertaAberta, 3f));
        int batidas = cena.Status.Batidas;
        cena.Status.playerHUD!.SalvarJogador();
        cena.Passos();
        Assert.True(cena.Status.Revivendo());
        // rising in the ray he passes through a giant cactus, which hurts from any side
        var jt = cena.Jogador.Transform;
        var cacto = Obstaculo(cena, "Obstaculos/deserto/Cacto Gigante", jt.Position.X + 0.4f, 0f);
        cena.Segundos(1f);
        Assert.True(cena.Status.Revivendo());
        cacto.SetActive(false);
        Assert.True(cena.Ate(() => !cena.Status.Revivendo(), 5f));
        cena.Segundos(3f);
        Assert.Equal(batidas, cena.Status.Batidas);
        Assert.False(cena.Status.Morrendo());
        Assert.False(cena.Status.EstaMorto());
        Assert.False(cena.Sessao.Velocidade.suspenderAceleracao);
        Assert.Equal(4, cena.Status.GetEsmeraldas());
    }

    [Fact]
    public void AfterARevivedHitAnExpiredOfferStillEndsTheRun()
    {
        var cena = Correndo();
        // One emerald covers the first fall only, leaving none for the second.
        cena.Status.esmeraldas = 1;
        Caixote(cena, 5f);
        Assert.True(cena.Ate(() => cena.Status.playerHUD!.OfertaAberta, 4f));
        cena.Status.playerHUD!.SalvarJogador();
        Assert.True(cena.Ate(() => !cena.Status.Revivendo(), 5f));
        Assert.False(cena.Status.foiSalvo); // the revive's flag is spent on the hit it answered
        cena.Segundos(1f);

        Caixote(cena, 6f);                  // no emeralds left: the offer runs out
        Assert.True(cena.Ate(() => cena.Status.Morrendo(), 3f));
        Assert.True(cena.Ate(() => cena.Status.EstaMorto(), 12f));
        Assert.False(cena.Status.foiSalvo);
        Assert.True(cena.Sessao.FimDeJogoAlcancado);
    }
}
