/*
 * Exercises the mounts inside a simulated run: how they climb and fall, how many crashes they
 * stand, what they leave behind when lost, and which one a run starts on. Apart from the draw from
 * the box, the tests put a controller in place by type name through cena.Status or let the run
 * choose it, then advance frames and read back the runner's body, the controller or the ride and
 * event records. Heights are the player object's position, not its feet, so BaseDoCorpo converts
 * between the two. Times are counted at 60 frames a second. Mounts meet real crates from Caixote,
 * and a loss shows as ZafrinoController being back in place.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Player;
using Zafrino.Game.Player.Montarias;
using Zafrino.Game.Profile;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Tests.Transports;

/// <summary>The thrust, glide and zombie-camel mounts in the real run scene.</summary>
public class MontariasTests
{
    /// <summary>
    /// Switches to the mount by its type name and waits out the hop. IsType accepts the exact type
    /// alone, so a mount lost or replaced during that second and a half fails here rather than
    /// later. The instance returned is the one in use, so callers can watch its fields.
    /// </summary>
    private static T Montar<T>(CenaDeTeste cena) where T : PlayerController
    {
        cena.Status.SetPlayerController(typeof(T).Name, false);
        cena.Segundos(1.5f); // the hop on, and back on the ground
        return Assert.IsType<T>(cena.Status.GetPlayerController());
    }

    private static float Vy(CenaDeTeste cena) => cena.Jogador.GetComponent<Engine.Physics.Rigidbody>()!.Velocity.Y;
    private static float Y(CenaDeTeste cena) => cena.Jogador.Transform.Position.Y;

    private static void Segurar(CenaDeTeste cena, bool segurando) => cena.Pressionar(Key.Space, segurando);

    /// <summary>A crate on the track ahead of the runner (the run's own obstacle template).</summary>
    private static void Caixote(CenaDeTeste cena, float aFrente = 6f)
    {
        var c = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
        cena.Passos(); // the pool instance switches itself off once
        // The position is read after the step above, so the gap is measured from where the runner
        // is now: with him at x = 50 the crate stands at 56. Switching it on has to come last,
        // because a crate activated before that step would put itself away again.
        c.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + aFrente, 0, 0);
        c.SetActive(true);
    }

    /// <summary>
    /// The nariz argument is the steepest tilt allowed. The peak must also reach 30% of it, so 75
    /// accepts 22.5 to 75 and 60 accepts 18 to 60.
    /// </summary>
    [Theory]
    [InlineData(nameof(KibeTunadoController), 75f)]
    [InlineData(nameof(EsfihaController), 60f)]
    [InlineData(nameof(TubaRocketController), 75f)]
    public void A_thrust_stops_at_a_rising_speed_of_20_even_held_cannot_start_in_the_air_and_its_tilt_goes_with_it(string controlador, float nariz)
    {
        var cena = CenaDeTeste.Correndo();
        cena.Status.SetPlayerController(controlador, false);
        cena.Segundos(1.5f);
        var m = (MontariaDePropulsao)cena.Status.GetPlayerController()!;
        // A vertical speed near zero shows the hop is over. The push cannot start in the air, so a
        // press made too early would test nothing.
        Assert.InRange(MathF.Abs(Vy(cena)), 0f, 0.5f);

        // held from the ground: the push ends by itself at vy 20 and does not come back while held
        Segurar(cena, true);
        // Sixty frames make one second of holding, long enough to see the push begin, end and stay
        // ended.
        float vyMaxima = 0f, inclinacaoMaxima = 0f;
        bool acabou = false, voltou = false;
        for (int i = 0; i < 60; i++)
        {
            cena.Passos();
            vyMaxima = MathF.Max(vyMaxima, Vy(cena));
            inclinacaoMaxima = MathF.Max(inclinacaoMaxima, m.Inclinacao);
            // The frames before the push takes hold also have subir false, so its end counts only
            // once the rising speed has passed 1. After that, a single frame with subir true again
            // marks a restart.
            if (!m.subir && vyMaxima > 1f) acabou = true;
            else if (acabou && m.subir) voltou = true;
        }
        Assert.True(acabou);
        Assert.False(voltou);
        // The peak has to reach the limit, and may pass it by no more than Empuxo times 0.02.
        Assert.InRange(vyMaxima, MontariaDePropulsao.VelocidadeMaximaDeSubida, MontariaDePropulsao.VelocidadeMaximaDeSubida + MontariaDePropulsao.Empuxo * 0.02f);
        Assert.InRange(inclinacaoMaxima, nariz * 0.3f, nariz);
        Assert.True(Y(cena) > 4f);

        // a new press in the air does nothing
        Segurar(cena, false);
        // Two released frames make the next hold a new press. The mount was above 4 just before,
        // so that press comes in mid-air.
        cena.Passos(2);
        Segurar(cena, true);
        cena.Passos(3);
        Assert.False(m.subir);
        Segurar(cena, false);
        // the nose comes back down once the push is over
        cena.Segundos(2f);
        Assert.InRange(m.Inclinacao, -1f, 1f);

        // a loss levels the player object at once
        Segurar(cena, true);
        cena.Segundos(0.15f);
        // The tilt must be clearly nonzero first, or the zero expected after the loss would prove
        // nothing.
        Assert.True(m.Inclinacao > 5f);
        // No frame runs between this call and the check, so Morrer itself has to level the object
        // instead of leaving it to a later update.
        m.Morrer();
        Assert.Equal(0f, m.Inclinacao);
        Segurar(cena, false);
    }

    /// <summary>How a glide mount goes up and comes down in the real scene: the seconds from the ground to the ceiling held, and from near the ceiling to the ground let go.</summary>
    [Theory]
    [InlineData(nameof(TapeteVoadorController), 0.7f, 1.3f, 1.5f, 2.5f)]
    [InlineData(nameof(SkateVoadorController), 0.7f, 1.3f, 1.0f, 1.6f)]
    public void A_glide_mount_climbs_and_falls_slowed_and_gains_no_lift_above_11(string controlador, float subidaMin, float subidaMax, float descidaMin, float descidaMax)
    {
        var cena = CenaDeTeste.Correndo();
        cena.Status.SetPlayerController(controlador, false);
        cena.Segundos(2f);
        var m = (MontariaPlanadora)cena.Status.GetPlayerController()!;
        // BaseDoCorpo is the offset from the object's position to the feet, and adding the body's
        // height gives the offset to its top. The target is thus the position where the top is 0.1
        // short of the ceiling, reached before the ceiling can stop the climb.
        float teto = CenaJogoTeto() - (m.BaseDoCorpo + m.AlturaDoCorpo) - 0.1f;

        Segurar(cena, true);
        int quadros = 0;
        // The climb should take 42 to 78 frames. The cap of 300 ends the loop for a mount that
        // never gets there, and the range check then fails.
        while (Y(cena) < teto && quadros < 300) { cena.Passos(); quadros++; }
        Assert.InRange(quadros / 60f, subidaMin, subidaMax);
        Segurar(cena, false);
        cena.Passos();
        // Position of the object with its feet 0.05 above the track. For a base of -1.08 that is
        // 1.13, and the fall below is timed down to 1.43.
        float chao = -m.BaseDoCorpo + 0.05f;
        quadros = 0;
        float vyMinima = 0f;
        while (Y(cena) > chao + 0.3f && quadros < 400) { cena.Passos(); quadros++; vyMinima = MathF.Min(vyMinima, Vy(cena)); }
        Assert.InRange(quadros / 60f, descidaMin, descidaMax);

        // above 11 (the ceiling taken away) holding gives no lift: it only ever sinks faster
        GameObject.Find("Teto")!.SetActive(false);
        var rb = cena.Jogador.GetComponent<Engine.Physics.Rigidbody>()!;
        // (above 11.5 the session puts a runner back at 9)
        rb.Position = new Vector3(cena.Jogador.Transform.Position.X, 11.45f, 0);
        rb.Velocity = new Vector3(rb.Velocity.X, 0f, 0f);
        Segurar(cena, true);
        float vyAntes = Vy(cena);
        int acima = 0;
        var rastro = new System.Text.StringBuilder();
        // Runs until the mount is within 0.05 of the lift limit, because below it holding may slow
        // the fall. Each frame's vertical speed may exceed the previous one by 0.001 at most,
        // which leaves room for rounding. The trace of height and speed goes into the failure
        // message.
        for (int i = 0; i < 120 && Y(cena) > MontariaPlanadora.AlturaMaxima + 0.05f; i++, acima++)
        {
            cena.Passos();
            rastro.Append($"{Y(cena):0.00}/{Vy(cena):0.0} ");
            Assert.True(Vy(cena) <= vyAntes + 1e-3f, rastro.ToString());
            vyAntes = Vy(cena);
        }
        // Guards against an empty pass: more than ten frames must have been checked above the
        // limit.
        Assert.True(acima > 10, rastro.ToString());
        Segurar(cena, false);
        // and the mount's body goes back to the runner's when it is lost
        m.Morrer();
        // The mount changes the mass of the runner's own body, which outlives it, so a mass left
        // behind would alter how he moves on foot.
        Assert.Equal(Montaria.MassaDoCorredor, rb.Mass);
    }

    private static float CenaJogoTeto() => Game.Scenes.CenaJogo.BaixoDoTeto;

    /// <summary>
    /// Three seconds with nothing pressed. Both extremes matter: the highest point must reach
    /// AlturaDoPairar, and the lowest must stay above 1.08 + 0.05 = 1.13, so neither sitting on the
    /// ground nor sagging under the hover height passes.
    /// </summary>
    [Fact]
    public void The_board_is_pushed_up_whenever_it_dips_below_one_and_a_half()
    {
        var cena = CenaDeTeste.Correndo();
        var m = Montar<SkateVoadorController>(cena);
        float minima = float.MaxValue, maxima = 0f;
        for (int i = 0; i < 180; i++)
        {
            cena.Passos();
            minima = MathF.Min(minima, Y(cena));
            maxima = MathF.Max(maxima, Y(cena));
        }
        // it bobs around the hover height, never settling on the ground (its feet 1.08 below it)
        Assert.True(maxima >= SkateVoadorController.AlturaDoPairar);
        Assert.True(minima > -m.BaseDoCorpo + 0.05f);
    }

    [Fact]
    public void The_rocket_survives_four_hits_and_is_lost_at_the_fifth()
    {
        var cena = CenaDeTeste.Correndo();
        var foguete = Montar<TubaRocketController>(cena);
        // Resistance goes 5, 4, 3, 2, 1 over four crates. After each one the very same controller
        // must still be in place, not a fresh rocket. The fifth crate, after the loop, takes the
        // mount away.
        for (int restante = 5; restante > 1; restante--)
        {
            Caixote(cena);
            Assert.True(cena.Ate(() => foguete.resistencia == restante - 1, 3f));
            Assert.Same(foguete, cena.Status.GetPlayerController());
            cena.Segundos(1f);
        }
        Caixote(cena);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController() is ZafrinoController, 3f));
        // Losing the mount costs the ride, not the run: the runner is back on foot and not dying.
        Assert.False(cena.Status.Morrendo());
        var passeio = Assert.Single(RegistroDePasseios.Passeios, p => p.Montaria == "T11");
        // Five crates were hit but the ride counts 4: the one that ends it is told by Perdido
        // instead.
        Assert.Equal((4, true), (passeio.Batidas, passeio.Perdido));
        Assert.True(passeio.Ate > passeio.De);
    }

    [Fact]
    public void The_zombie_camel_decays_at_each_of_three_hits_and_is_lost_at_the_fourth_its_ragdoll_keeping_the_look()
    {
        var cena = CenaDeTeste.Correndo();
        var zumbi = Montar<CameloZumbiController>(cena);
        // The material is taken once and read after every hit, so the decay has to shift the
        // texture offset on this shared material. Swapping in another material would leave these
        // checks looking at the old one.
        var material = zumbi.mesh!.SharedMaterial!;
        Assert.Equal(new Vector2(0, 0.5f), material.TextureOffset);
        // Taken while the mount is still ridden, since the controller is replaced when it is lost.
        var ragdoll = zumbi.cameloRagdoll!;
        var esperados = new[] { new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f) };
        // With i at 0, 1 and 2 the resistance expected is 3, 2 and 1, each paired with the offset
        // at the same index.
        for (int i = 0; i < 3; i++)
        {
            Caixote(cena);
            Assert.True(cena.Ate(() => zumbi.resistencia == 3 - i, 3f));
            Assert.Equal(esperados[i], material.TextureOffset);
            cena.Segundos(1f);
        }
        Caixote(cena);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController() is ZafrinoController, 3f));
        // Having no parent, the ragdoll no longer follows the runner. Its renderers must show the
        // last stage of decay, not the look of a new camel.
        Assert.Null(ragdoll.Parent);
        Assert.True(ragdoll.GameObject.ActiveSelf);
        foreach (var r in ragdoll.GameObject.GetComponentsInChildren<MeshRenderer>())
            Assert.Equal(new Vector2(0.5f, 0.5f), r.SharedMaterial!.TextureOffset);
    }

    [Fact]
    public void The_loss_poof_shows_at_the_lost_mount_on_every_loss_and_goes_back_to_its_holder()
    {
        var cena = CenaDeTeste.Correndo();
        var efeito = ParticulaTransportesHelper.GetInstance()!;
        // The second round proves that the effect can be shown again after going back to its
        // holder.
        for (int vez = 0; vez < 2; vez++)
        {
            Montar<KibeTunadoController>(cena);
            Caixote(cena);
            Assert.True(cena.Ate(() => cena.Status.GetPlayerController() is ZafrinoController, 3f));
            Assert.True(efeito.Mostrando);
            // The runner keeps moving while the effect stays near the place of the loss, hence up
            // to 3 units apart.
            float distancia = MathF.Abs(efeito.particulas!.Transform.Position.X - cena.Jogador.Transform.Position.X);
            Assert.InRange(distancia, 0f, 3f);
            cena.Segundos(ParticulaTransportesHelper.Duracao + 0.1f);
            Assert.False(efeito.Mostrando);
            Assert.False(efeito.particulas.ActiveSelf);
            Assert.Equal(efeito.Transform, efeito.particulas.Transform.Parent);
        }
    }

    /// <summary>The run's first transport: the launch's --mount, or the profile's default, on foot when the game has no ride for it.</summary>
    [Theory]
    [InlineData(null, "T04", nameof(KibeTunadoController), true)]
    [InlineData(null, "T03", nameof(NuvemController), true)]
    [InlineData(null, "T05", nameof(CameloBlindadoController), true)]
    [InlineData(null, null, nameof(ZafrinoController), false)]
    [InlineData("T07", "T03", nameof(SkateVoadorController), true)]
    [InlineData("T08", null, nameof(CameloZumbiController), true)]
    public void A_run_starts_on_its_transport_or_on_foot_when_that_has_no_ride(string? montaria, string? padrao, string esperado, bool ganhou)
    {
        var cena = new CenaDeTeste(dicas: false, montaria: montaria);
        var perfil = PlayerInfo.GetPlayerInfo();
        // The default is saved before the run is set going, since the run picks its transport from
        // it. With T07 asked for and T03 saved, the run takes T07's mount and T03 must still be
        // saved afterwards.
        perfil.SetTransportePadrao(padrao is null ? null : Transporte.GetTransportePorCodigo(padrao));
        GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true, 6f));

        Assert.Equal(esperado, cena.Status.GetPlayerController()!.GetType().Name);
        Assert.Equal(ganhou, RegistroDeEventos.Eventos.Any(e => e.Nome == "mount gained"));
        // --mount leaves the saved default alone
        Assert.Equal(padrao ?? "", perfil.GetTransportePadrao().codigo);
    }

    /// <summary>The autopilot rides each mount as a player would: over the first stretch of track (the village, its flying barrels in the night) without losing it.</summary>
    [Theory]
    [InlineData("T02")]
    [InlineData("T04")]
    [InlineData("T06")]
    [InlineData("T07")]
    [InlineData("T08")]
    [InlineData("T11")]
    public void The_autopilot_keeps_each_mount_past_a_thousand_units(string codigo)
    {
        // The fixed seed makes the ride repeatable, so a failure can be run again.
        var cena = new CenaDeTeste(iniciar: true, autopilot: true, seed: 5, dicas: false, montaria: codigo);
        Assert.True(cena.Ate(() => cena.Status.GetDistanciaPercorrida() > 1200f, 150f));
        // A lost ride is entered in this record, as the rocket's test shows, so an empty one means
        // the starting mount was kept.
        Assert.Empty(RegistroDePasseios.Passeios);
        Assert.Equal(0, cena.Status.Batidas);
    }

    [Theory]
    [InlineData(nameof(TapeteVoadorController))]
    [InlineData(nameof(KibeTunadoController))]
    [InlineData(nameof(EsfihaController))]
    [InlineData(nameof(SkateVoadorController))]
    [InlineData(nameof(CameloZumbiController))]
    [InlineData(nameof(TubaRocketController))]
    public void Mounting_riding_and_getting_off_allocate_nothing(string controlador)
    {
        var cena = CenaDeTeste.Correndo();
        void MontarEDescer()
        {
            cena.Status.SetPlayerController(controlador, false);
            cena.Passos(30);
            cena.Status.SetPlayerController(nameof(ZafrinoController), false);
            cena.Passos(2);
        }
        // The first round pays for one-time work such as compiling the methods, which would
        // otherwise count as allocation.
        MontarEDescer(); // warm-up
        Assert.Equal(0, AlocacaoMedida.MenorDeTresRodadas(MontarEDescer));
        Assert.IsType<ZafrinoController>(cena.Status.GetPlayerController());
    }

    [Fact]
    public void The_box_gives_each_of_the_nine_new_mounts()
    {
        _ = new CenaDeTeste(dicas: false); // the game's controllers registered, a world to draw in
        var dados = new HashSet<string>();
        // Draws at random until ten different names have come up. The cap of 20000 turns a mount
        // that never comes up into a failed comparison instead of an endless loop. The ten are the
        // nine of the test's name and CameloController.
        for (int i = 0; i < 20000 && dados.Count < 10; i++) dados.Add(Mundo.ItemColetavel.SortearControlador(CatalogoDeTransportes.TemControlador)!);
        Assert.Equal(new HashSet<string>
        {
            nameof(CameloController), nameof(TapeteVoadorController), nameof(KibeTunadoController), nameof(EsfihaController),
            nameof(SkateVoadorController), nameof(CameloZumbiController), nameof(TubaRocketController),
            nameof(NuvemController), nameof(NaveZovozadController), nameof(DragaoController),
        }, dados);
        Assert.True(CatalogoDeTransportes.TemMontaria("T04"));
        Assert.True(CatalogoDeTransportes.TemMontaria("T10"));
        Assert.True(CatalogoDeTransportes.TemMontaria("T05")); // the Ride menu and --mount give it, never the box
        Assert.False(CatalogoDeTransportes.TemMontaria("T99"));
    }
}
