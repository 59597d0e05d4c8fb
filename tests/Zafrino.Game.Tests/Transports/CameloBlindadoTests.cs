/*
 * Runs the armoured camel through a real run scene and checks what the player would notice. Each
 * test calls Montado, which equips parts, starts the run and returns the scene with the controller
 * already ridden; the test then drives the frames itself through cena and reads the controller's
 * counters. Damage comes from Golpe, targets from Alvo. Equipped parts, credited distance and the
 * ride log are reached through static calls, not through the scene, so parts must be equipped
 * before the run starts.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Camel;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;
using Zafrino.Game.Player.Montarias;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Tests.Transports;

/// <summary>The armoured camel's ride in the real run scene: its parts, resistance, regeneration, weapon and loss.</summary>
public class CameloBlindadoTests
{
    /// <summary>The menu's scene with the camel wearing <paramref name="partes"/> (bought and equipped as the workshop does), then a run on it.</summary>
    private static (CenaDeTeste cena, CameloBlindadoController camelo) Montado(params string[] partes)
    {
        var cena = new CenaDeTeste(dicas: false, montaria: "T05");
        // Must come before the run starts: the pooled models are dressed then, and the weapon code
        // of each is compared with cb.arma below.
        Equipar(partes);
        GameManager.SetTentarDeNovo(true);
        // the run's start dresses the pool's armoured camels, before the mount: mounting builds nothing
        Assert.True(cena.Ate(() => cena.Status.Controladores.Guardados(nameof(CameloBlindadoController)) > 0, 6f));
        Assert.IsNotType<CameloBlindadoController>(cena.Status.GetPlayerController());
        var modelos = new List<GameObject>();
        PoolDeMontarias.Modelos(NomesDasMontarias.CameloBlindado, modelos);
        Assert.Equal(PoolDeMontarias.PorModelo, modelos.Count);
        var cb = CameloBlindado.GetCameloBlindado();
        // Collects the weapons while the runner is still on foot, so the later Contains can show
        // that the ridden weapon is one of these and was not created by mounting.
        var armas = modelos.ConvertAll(m => m.GetComponent<CustomizacoesCamelo>()!.GetArma()!);
        foreach (var a in armas)
        {
            Assert.Equal(cb.arma, a.cod);
            Assert.Equal(2 * a.GetMaxTiros(), a.projeteis.Length);
        }
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController() is CameloBlindadoController c && c.Controlavel(), 6f));
        Assert.Contains(((CameloBlindadoController)cena.Status.GetPlayerController()!).GetArma(), armas);
        // The tests assert exact counts of shots, breaks and hits, so obstacles of the run's own
        // must not stay in the way.
        cena.EsvaziarPista();
        cena.Segundos(0.5f);
        return (cena, (CameloBlindadoController)cena.Status.GetPlayerController()!);
    }

    /// <summary>
    /// Buys a part only when it is not yet owned, then equips it. A kind of part that is not named
    /// is left as it stands, so Montado("AC001") sets a weapon and nothing else.
    /// </summary>
    private static void Equipar(string[] partes)
    {
        var cb = CameloBlindado.GetCameloBlindado();
        foreach (var p in partes)
        {
            if (!cb.Comprou(p)) cb.AddParteComprada(p);
            cb.SetParteCamelo(p);
        }
    }

    /// <summary>A hit that is not an obstacle's (as the Troll's club), so no weapon can take it away first.</summary>
    private static void Golpe(CenaDeTeste cena) => Assert.True(cena.Status.Golpeado(new GameObject("Clava")));

    /// <summary>
    /// IsType demands the exact class, so this also fails the test when the equipped special is
    /// something other than the regenerator.
    /// </summary>
    private static ArmaduraRegenerativa Regenerador(CameloBlindadoController c) =>
        Assert.IsType<ArmaduraRegenerativa>(c.customizacao!.especialCamelo!.classeEspecial);

    [Fact]
    public void The_parts_equipped_before_the_run_ride_in_it_with_full_resistance_and_a_full_load_armed()
    {
        var (cena, c) = Montado("AC002", "ARC003", "EC004");
        Assert.Equal("AC002", c.GetArma()!.cod);
        Assert.True(c.GetArma()!.EstaAtiva());
        Assert.Equal(2 * c.GetMaxTiros(), c.GetArma()!.projeteis.Length);
        // The armour ARC003 gives 6 points; the ride with only AC001 named, further down, has 2.
        Assert.Equal((6, 6), (c.GetResistencia(), c.GetMaxResistencia()));
        Assert.Equal((10, 10, 0f), (c.GetMaxTiros(), c.GetNumTiros(), c.GetTempoRestanteParaCarregar()));
        Assert.True(c.RecargaEnche);
        Assert.Equal("EC004", c.customizacao!.especialCamelo!.cod);
        Assert.True(Regenerador(c).Enabled);
        Assert.Same(Regenerador(c), ArmaduraRegenerativa.GetInstance());
        Assert.Same(c, CameloBlindadoController.GetInstance());
        // the model is the pool's, its look the golden armour's
        Assert.Equal(LooksDasArmadurasMaterial("ARC003"), c.customizacao.meshCamelo[0].SharedMaterial);
        _ = cena;
    }

    private static Engine.Rendering.Material? LooksDasArmadurasMaterial(string cod) => Content.Models.Blindado.LooksDasArmaduras.Material(cod);

    [Fact]
    public void Regeneration_waits_at_full_resistance_a_second_hit_does_not_restart_a_cycle_and_the_maximum_is_never_passed()
    {
        var (cena, c) = Montado("ARC003", "EC004"); // 6 points; a point back every 8 s
        var r = Regenerador(c);
        Assert.Equal(8f, r.tempoParaRegenerar);
        // With no point missing no cycle starts, so the fill reads 0 here, although it reads 1
        // once a regeneration has made the armour whole.
        cena.Segundos(3f);
        Assert.False(r.regenerando);
        Assert.Equal(0f, c.GetTempoPorcentagemDaArmadura());

        Golpe(cena);
        Assert.Equal(5, c.GetResistencia());
        // Counts frames from the first hit, at 60 a second; the 3 seconds just run are added as
        // 180.
        int quadros = 0;
        cena.Segundos(3f);
        quadros += 180;
        Assert.True(r.regenerando);
        float antes = r.tempoCorrido;
        Assert.InRange(antes, 2.9f, 3.05f);
        Golpe(cena);
        Assert.Equal(4, c.GetResistencia());
        cena.Passos();
        quadros++;
        Assert.True(r.tempoCorrido > antes); // the cycle goes on
        // The fill is elapsed time over the 8 s cycle: about 3 / 8 = 0.375, and the single frame
        // since adds about 0.002, well inside the 0.01 margin.
        Assert.InRange(c.GetTempoPorcentagemDaArmadura(), antes / 8f, antes / 8f + 0.01f);
        // The point is due about 480 frames after the first hit. Had the second hit restarted the
        // cycle it would come near 180 + 480 = 660, so the cap of 600 ends the loop and the range
        // check fails.
        while (c.GetResistencia() == 4 && quadros < 600) { cena.Passos(); quadros++; }
        Assert.InRange(quadros, 8 * 60 - 2, 8 * 60 + 2);
        Assert.Equal(5, c.GetResistencia());
        // The second missing point needs a whole cycle of its own, hence 8 s and a small margin.
        Assert.True(cena.Ate(() => c.GetResistencia() == 6, 8.2f));
        // whole again: no new cycle, the shield shown full
        cena.Segundos(10f);
        Assert.Equal(6, c.GetResistencia());
        Assert.False(r.regenerando);
        Assert.Equal(1f, c.GetTempoPorcentagemDaArmadura());
        c.AddResistencia();
        Assert.Equal(6, c.GetResistencia());
    }

    [Theory]
    [InlineData("EC000")]
    [InlineData("EC001")]
    public void Without_a_regenerator_nothing_comes_back_and_the_shield_shows_no_fill(string especial)
    {
        var (cena, c) = Montado("ARC003", especial);
        Golpe(cena);
        // Longer than two of the regenerator's 8 s cycles, so a point coming back would have
        // shown.
        cena.Segundos(20f);
        Assert.Equal(5, c.GetResistencia());
        Assert.Equal(0f, c.GetTempoPorcentagemDaArmadura());
        Assert.Null(ArmaduraRegenerativa.GetInstance());
        // The pattern is true only for a magnet that is switched on; a null or different special
        // gives false, which is what EC000 expects.
        Assert.Equal(especial == "EC001", c.customizacao!.especialCamelo!.classeEspecial is TransporteAtraiMoedas { atrair: true });
    }

    [Fact]
    public void The_coin_magnet_pulls_coins_within_8_toward_the_runner_for_the_whole_ride()
    {
        var (cena, c) = Montado("EC001");
        var ima = Assert.IsType<TransporteAtraiMoedas>(c.customizacao!.especialCamelo!.classeEspecial);
        Assert.Same(cena.Jogador, ima.alvo);
        Assert.Equal(AtrairMoedas.Alcance, ima.GetComponent<SphereCollider>()!.Radius);
        cena.Segundos(30f); // far past a magnet item's time
        Assert.True(ima.atrair && ima.Enabled);
    }

    /// <summary>What stands ahead of the ridden camel, on the ground, at <paramref name="aFrente"/> units.</summary>
    private static GameObject Alvo(CenaDeTeste cena, string caso, float aFrente)
    {
        var x = cena.Jogador.Transform.Position.X + aFrente;
        if (caso == "crate")
        {
            var caixote = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
            cena.Passos(); // the pool instance switches itself off once
            // The position is read afresh instead of using x, because the runner may have moved
            // during the step above.
            caixote.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + aFrente, 0, 0);
            caixote.SetActive(true);
            return caixote;
        }
        // Half the height is used as the centre below, so both the 2.9 and the 1.2 box stand with
        // their base at ground level.
        float altura = caso == "tall" ? 2.9f : 1.2f;
        var go = new GameObject("Alvo") { Tag = caso == "untagged" ? "Untagged" : Tags.Obstaculo };
        go.Transform.Position = new Vector3(x, altura / 2f, 0);
        var colisor = go.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.6f, altura, 1.5f));
        if (caso != "untagged") go.AddComponent<Obstaculo>(o => { o.inicializado = true; o.resistencia = o.resistenciaMaxima = 1; });
        // Only the child has a live collider, while the tag and the Obstaculo stay on the parent:
        // the weapon must get from the part it meets to its owner.
        if (caso == "part of one")
        {
            colisor.Enabled = false;
            var parte = new GameObject("parte", go.Transform);
            parte.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.6f, altura, 1.5f));
        }
        return go;
    }

    /// <summary>
    /// One number serves as expected shots, breaks and rounds spent: a crate gives 1, 1 and 2 - 1 =
    /// 1 round left; the untagged box draws no shot, leaving both.
    /// </summary>
    [Theory]
    [InlineData("crate", 1)]
    [InlineData("low", 1)]
    [InlineData("tall", 1)]
    [InlineData("part of one", 1)]
    [InlineData("untagged", 0)]
    public void The_ridden_weapon_breaks_the_obstacles_ahead_low_or_tall_and_leaves_anything_else(string caso, int quebrados)
    {
        var (cena, c) = Montado("AC001"); // the shotgun: two shots
        var alvo = Alvo(cena, caso, 12f);
        cena.Segundos(0.4f);
        Assert.Equal(quebrados, c.Disparos);
        Assert.Equal(quebrados, c.Quebrados);
        // The untagged target has no Obstaculo to read, hence the guard.
        if (quebrados > 0) Assert.Equal(0, alvo.GetComponent<Obstaculo>()!.resistencia);
        Assert.Equal(2 - quebrados, c.GetNumTiros());
    }

    [Fact]
    public void A_lost_ride_credits_the_distance_since_mounting_keeps_its_counts_and_the_next_starts_afresh()
    {
        var (cena, c) = Montado("AC001"); // two points, two shots
        var cb = CameloBlindado.GetCameloBlindado();
        // A start of at least 1 keeps the distance since mounting different from the run's total,
        // so crediting the total would fail below.
        Assert.InRange(c.distanciaInicial, 1, cena.Status.GetDistanciaPercorridaEmInt());
        Alvo(cena, "crate", 12f);
        cena.Segundos(0.5f);
        Assert.Equal((1, 1), (c.Disparos, c.Quebrados));
        cena.Segundos(5f);
        Golpe(cena);
        Assert.Equal(1, c.GetResistencia());
        cena.Segundos(1f);
        Assert.Equal(0, cb.GetDistanciaCorrida()); // nothing until it is lost
        // Taken before the losing hit, because the player's controller is a different one
        // afterwards.
        var arma = c.GetArma()!;
        var regenerado = c.customizacao!;
        Golpe(cena);
        // Read before any further frame, so it is the distance at the loss itself: mounted at 40
        // and lost at 100 would credit 60.
        int naPerda = cena.Status.GetDistanciaPercorridaEmInt();
        Assert.Equal(naPerda - c.distanciaInicial, cb.GetDistanciaCorrida());
        Assert.True(ParticulaTransportesHelper.GetInstance()!.Mostrando);
        cena.Passos(2);
        Assert.IsType<ZafrinoController>(cena.Status.GetPlayerController());
        var passeio = Assert.Single(RegistroDePasseios.Passeios);
        // Batidas is 1 although two hits landed: the hit that loses the ride is recorded as
        // Perdido, not as a knock.
        Assert.Equal(("T05", true, 1, 1, 1), (passeio.Montaria, passeio.Perdido, passeio.Batidas, passeio.Disparos, passeio.Quebrados));
        // its weapon and special go off with it
        Assert.False(arma.EstaAtiva());
        Assert.False(regenerado.GameObject.ActiveInHierarchy);

        cena.Status.SetPlayerController(nameof(CameloBlindadoController), false);
        cena.Segundos(1.5f);
        var outro = Assert.IsType<CameloBlindadoController>(cena.Status.GetPlayerController());
        // The weapon is still equipped, so the new ride has its 2 points and 2 rounds again, with
        // the counts of the lost ride gone.
        Assert.Equal((2, 2, 0, 0), (outro.GetResistencia(), outro.GetNumTiros(), outro.Disparos, outro.Quebrados));
        Assert.InRange(outro.distanciaInicial, naPerda, cena.Status.GetDistanciaPercorridaEmInt());
    }
}
