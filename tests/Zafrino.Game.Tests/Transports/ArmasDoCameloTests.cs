/*
 * Fires the camel's weapons at made-up targets and checks range, reload, hits, recoil, impact
 * effects and the mini gun's spin. The weapon and its targets hang from one bench object that is
 * moved along with the running camera, so their distances stay fixed while everything remains in
 * view. A test gets a weapon from Arma, places targets relative to its muzzle with Alvo, arms it
 * with Ativar and then steps. Time must go through this class's Passos and Segundos, since
 * stepping the scene alone would leave the bench behind.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Camel;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Transports;

/// <summary>The armoured camel's weapons and projectiles in the real run's scene, beside the running camera.</summary>
public sealed class ArmasDoCameloTests
{
    private readonly CenaDeTeste cena = CenaDeTeste.Correndo();
    /// <summary>Carries the weapon and its targets along with the run's camera, off the runner's lane (so he never stands in the way).</summary>
    private readonly GameObject bancada = new("Bancada");

    /// <summary>
    /// Puts the bench at the camera's X before each single step. Running n steps at once would let
    /// the camera move away from the weapon, and shots would leave the view.
    /// </summary>
    private void Passos(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            var p = bancada.Transform.Position;
            bancada.Transform.Position = p with { X = Camera.Main!.Transform.Position.X };
            cena.Passos();
        }
    }

    /// <summary>
    /// A second is 60 steps. The product is rounded because a float such as 0.3 times 60 may fall
    /// just under 18 and would lose a step when cut.
    /// </summary>
    private void Segundos(float s) => Passos((int)MathF.Round(s * 60f));

    /// <summary>A weapon in the camera's view, pointing along the track.</summary>
    private ArmaCamelo Arma(string cod, out Vector3 ponta)
    {
        bancada.Transform.Position = new Vector3(Camera.Main!.Transform.Position.X, 1.5f, -2.5f);
        var go = Resources.Instantiate(CatalogoDePartesCamelo.Caminho(cod))!;
        go.Transform.SetParent(bancada.Transform, false);
        go.Transform.LocalPosition = new Vector3(-6f, 0, 0);
        // One step lets the weapon set itself up before its muzzle is read and before a test arms
        // it.
        Passos();
        var a = go.GetComponent<ArmaCamelo>()!;
        // The muzzle's place in the bench's space is its local position plus the weapon's own
        // offset of -6 along X. Targets are children of the bench too, so a test can add a
        // distance to this point directly.
        ponta = (a.pontaDaArma ?? a.Transform).LocalPosition + go.Transform.LocalPosition;
        return a;
    }

    /// <summary>A target on the bench, at <paramref name="centro"/> in its space.</summary>
    private GameObject Alvo(Vector3 centro, Vector3 tamanho, int resistencia = 1, string tag = Tags.Obstaculo, bool obstaculo = true)
    {
        var go = new GameObject("Alvo", bancada.Transform) { Tag = tag };
        go.Transform.LocalPosition = centro;
        go.AddComponent<BoxCollider>(c => c.Size = tamanho);
        // The resistance and its maximum start equal, so what is missing later is the damage
        // taken.
        if (obstaculo) go.AddComponent<Obstaculo>(o => { o.inicializado = true; o.resistencia = o.resistenciaMaxima = resistencia; });
        return go;
    }

    [Theory]
    [InlineData("obstacle", true)]
    [InlineData("a part of one", true)]
    [InlineData("untagged", false)]
    [InlineData("beyond 14", false)]
    public void The_weapon_fires_at_an_obstacle_ahead_or_the_obstacle_a_part_belongs_to(string caso, bool atira)
    {
        var arma = Arma("AC001", out var ponta);
        GameObject dono;
        float x = caso == "beyond 14" ? ArmaCamelo.Alcance + 2f : 8f;
        if (caso == "a part of one")
        {
            // The owner has the tag and the resistance, but its collider is disabled. Only the
            // child's box can be found, and the child has no tag set, so the weapon must look up
            // to the owner.
            dono = Alvo(ponta + new Vector3(x, 0, 0), new Vector3(0.01f), 3);
            dono.GetComponent<BoxCollider>()!.Enabled = false;
            var parte = new GameObject("parte", dono.Transform);
            parte.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 2, 1));
        }
        else dono = Alvo(ponta + new Vector3(x, 0, 0), new Vector3(1, 2, 1), 3, caso == "untagged" ? "Untagged" : Tags.Obstaculo);
        arma.Ativar();
        Segundos(0.5f);
        // Half a second leaves time for one shot and its flight of 8 units. A shot takes 1 of the
        // 3 points, and without one the target keeps all 3.
        Assert.Equal(atira ? 1 : 0, arma.disparos);
        Assert.Equal(atira ? 2 : 3, dono.GetComponent<Obstaculo>()!.resistencia);
        Assert.Equal(atira ? 1 : 0, arma.Acertos());
    }

    [Fact]
    public void The_last_shot_starts_the_reload_and_the_next_waits_for_its_end()
    {
        var arma = Arma("AC005", out var ponta); // the crossbow: 3 shots, 0.7 s apart, 6 s to reload
        // The high resistance keeps the target alive through every shot, so pauses in the firing
        // come from the weapon alone.
        Alvo(ponta + new Vector3(6, 0, 0), new Vector3(1, 2, 1), 1000);
        arma.Ativar();
        var quando = new List<int>();
        // Stores the frame of each shot. The fourth is due about 1.4 + 6 = 7.4 s after the first,
        // so the limit of 9 s leaves room.
        for (int f = 0; f < 60 * 9 && quando.Count < 4; f++)
        {
            int antes = arma.disparos;
            Passos();
            if (arma.disparos > antes) quando.Add(f);
            // True only in the very frame of the third shot, when the reload has just begun and
            // its whole 6 s are still left.
            if (quando.Count == 3 && arma.disparos == 3 && f == quando[2])
            {
                Assert.Equal(0, arma.GetNumTiros());
                Assert.Equal(6f, arma.GetTempoRestanteParaCarregar(), 0.001f);
                Assert.False(arma.projetilEstatico!.ActiveSelf);
            }
        }
        Assert.Equal(4, quando.Count);
        // 0.7 s is 42 frames, with one more allowed for rounding.
        Assert.InRange(quando[1] - quando[0], 42, 43);
        Assert.InRange(quando[2] - quando[1], 42, 43);
        // the reload's six seconds, not the shot's interval
        Assert.InRange(quando[3] - quando[2], 359, 362);
        // The reload filled the weapon to 3 and the fourth shot took one.
        Assert.Equal(2, arma.GetNumTiros());

        // disarmed in the middle of a load, it comes back full with nothing under way
        Segundos(1.6f);
        // In the 1.6 s before this, the two remaining shots left at 0.7 and 1.4 s, so the weapon
        // is disarmed early in a new reload.
        arma.Desativar();
        arma.Ativar();
        Assert.Equal((3, 0f, true), (arma.GetNumTiros(), arma.GetTempoRestanteParaCarregar(), arma.podeAtirar));
        Assert.True(arma.projetilEstatico!.ActiveSelf);
    }

    [Fact]
    public void A_projectile_at_top_speed_hits_an_obstacle_thinner_than_a_frames_flight()
    {
        var arma = Arma("AC002", out var ponta);
        Assert.Equal(2 * arma.GetMaxTiros(), arma.projeteis.Length);
        // At 70 units a second a projectile moves about 1.17 units in a frame, while this target
        // is 0.05 thick. Testing only the end position of each frame could jump over it.
        var fino = Alvo(ponta + new Vector3(9.37f, 0, 0), new Vector3(0.05f, 2f, 1f), 5);
        arma.Ativar();
        Segundos(0.3f);
        Assert.Equal(70f, arma.projeteis[0].GetComponent<Projetil>()!.velocidade);
        Assert.True(arma.disparos >= 1);
        // Each counted hit must have taken exactly one point, however many shots fit in the 0.3 s.
        Assert.Equal(5 - arma.Acertos(), fino.GetComponent<Obstaculo>()!.resistencia);
        Assert.True(arma.Acertos() >= 1);
    }

    [Fact]
    public void The_impact_shows_once_per_hit_never_on_the_pools_enables_nor_when_a_projectile_leaves_the_view()
    {
        var arma = Arma("AC003", out var ponta);
        var p = arma.projeteis[0].GetComponent<Projetil>()!;
        var impacto = p.particulasHit!;
        // The impact has no parent, so it is not tied to the projectile that goes back to the
        // pool.
        Assert.Null(impacto.Transform.Parent);
        // enabled and disabled by hand, as a pool does, it flies but shows no impact
        arma.projeteis[0].SetActive(true);
        Passos();
        Assert.False(impacto.ActiveSelf);
        // flying off with nothing ahead, it leaves the view and goes back to the pool, quietly
        Segundos(1f);
        Assert.False(arma.projeteis[0].ActiveSelf);
        Assert.False(impacto.ActiveSelf);
        Assert.Equal(0, p.acertos);

        var alvo = Alvo(ponta + new Vector3(5, 0, 0), new Vector3(1, 2, 1), 2);
        arma.Ativar();
        bool mostrou = false;
        // Looks after every step, since the effect may be short, and at both of the first two
        // projectiles, because either may be the one fired.
        for (int f = 0; f < 20 && !mostrou; f++) { Passos(); mostrou = arma.projeteis[1].GetComponent<Projetil>()!.particulasHit!.ActiveSelf || impacto.ActiveSelf; }
        Assert.True(mostrou);
        Assert.Equal(1, arma.Acertos());
        Assert.Equal(1, alvo.GetComponent<Obstaculo>()!.resistencia);
    }

    [Fact]
    public void A_shot_kicks_the_weapon_back_along_its_barrel_and_it_eases_back_to_rest()
    {
        var arma = Arma("AC001", out var ponta); // the shotgun kicks 0.14
        var descanso = arma.Transform.LocalPosition;
        Alvo(ponta + new Vector3(8, 0, 0), new Vector3(1, 2, 1), 1000);
        arma.Ativar();
        // Stops in the frame of the first shot, where the kick is at its full 0.14 and has not
        // begun to ease.
        for (int f = 0; f < 30 && arma.disparos == 0; f++) Passos();
        Assert.Equal(1, arma.disparos);
        Assert.Equal(descanso - new Vector3(0, 0, 0.14f), arma.Transform.LocalPosition);
        Passos(5);
        // Five frames later the weapon is part of the way back, with between 0.01 and 0.1 left;
        // after twelve it must be exactly at rest, not merely close.
        Assert.InRange(arma.Transform.LocalPosition.Z, descanso.Z - 0.1f, descanso.Z - 0.01f);
        Passos(7);
        Assert.Equal(descanso, arma.Transform.LocalPosition);
        // disarmed in the middle of a kick, it is back at rest at once
        for (int f = 0; f < 60 && arma.disparos == 1; f++) Passos();
        Passos(2);
        Assert.Equal(2, arma.disparos);
        Assert.NotEqual(descanso, arma.Transform.LocalPosition);
        arma.Desativar();
        // No step runs between disarming and this check, so Desativar itself must restore the
        // position.
        Assert.Equal(descanso, arma.Transform.LocalPosition);
    }

    [Fact]
    public void No_weapon_never_fires_and_builds_no_pool()
    {
        var arma = Arma("AC000", out var ponta);
        Alvo(ponta + new Vector3(4, 0, 0), new Vector3(1, 2, 1));
        arma.Ativar();
        Segundos(1f);
        Assert.Equal(0, arma.disparos);
        // The target is well within reach, so the silence comes from the AC000 weapon, which has
        // zero shots and therefore no projectiles to prepare.
        Assert.Empty(arma.projeteis);
        Assert.Equal(0, arma.GetMaxTiros());
    }

    [Fact]
    public void The_mini_guns_barrels_spin_up_while_loaded_and_down_smoking_once_the_load_is_spent()
    {
        var arma = Arma("AC002", out var ponta); // 10 shots, 0.25 s apart
        var mini = arma.GetComponent<Minigun>()!;
        Alvo(ponta + new Vector3(6, 0, 0), new Vector3(1, 2, 1), 1000);
        Segundos(0.5f);
        Assert.Equal(0f, mini.rapidez); // unarmed, as in the workshop
        arma.Ativar();
        Segundos(1f);
        Assert.Equal(1f, mini.rapidez);
        Assert.False(mini.parando);
        Assert.False(mini.fumaca!.ActiveSelf);
        Assert.Equal(0.3f, mini.audioDoGiro!.Volume, 0.001f);
        // Ten shots 0.25 s apart take 2.25 s from first to last, and one second has already
        // passed, so 3 s is enough to empty the load.
        Assert.True(cena.Ate(() => arma.GetNumTiros() == 0, 3f));
        Segundos(2f);
        Assert.True(mini.parando);
        Assert.True(mini.fumaca.ActiveSelf);
        // Two seconds after the last shot the speed has fallen from 1 to about 0.5, a loss of 0.25
        // a second. The pitch follows at 1.5 times that, about 0.75.
        Assert.InRange(mini.rapidez, 0.48f, 0.52f);
        Assert.Equal(1.5f * mini.rapidez, mini.audioDoGiro.Pitch, 0.001f);
        // The full stop takes about 4 s. With this wait 4.5 s have passed, so the barrels, the
        // smoke and the sound must all have ended.
        Segundos(2.5f);
        Assert.Equal(0f, mini.rapidez);
        Assert.False(mini.fumaca.ActiveSelf);
        Assert.False(mini.audioDoGiro.IsPlaying);
    }
}
