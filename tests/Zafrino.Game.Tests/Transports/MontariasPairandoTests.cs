using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;
using Zafrino.Game.Player.Montarias;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Tests.Transports;

/// <summary>The magic cloud, the spaceship and the dragon in the real run scene.</summary>
public sealed class MontariasPairandoTests
{
    private readonly CenaDeTeste cena = CenaDeTeste.Correndo();

    private T Montar<T>() where T : PlayerController
    {
        cena.Status.SetPlayerController(typeof(T).Name, false);
        cena.Passos(3);
        return Assert.IsType<T>(cena.Status.GetPlayerController());
    }

    private MontariaPairando Montar(string controlador)
    {
        cena.Status.SetPlayerController(controlador, false);
        cena.Passos(3);
        return Assert.IsAssignableFrom<MontariaPairando>(cena.Status.GetPlayerController());
    }

    private Rigidbody Corpo => cena.Jogador.GetComponent<Rigidbody>()!;
    private float Y => cena.Jogador.Transform.Position.Y;
    private void Segurar(bool segurando) => cena.Pressionar(Key.Space, segurando);

    /// <summary>A crate of the run's own template on the track ahead.</summary>
    private void Caixote(float aFrente = 6f)
    {
        var c = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
        cena.Passos();
        c.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + aFrente, 0, 0);
        c.SetActive(true);
    }

    /// <summary>
    /// How a hovering mount flies: let go it climbs from the ground to the ceiling in 1 to 1.5 s; held
    /// it sinks back in about 1 s, and holding never pushes it below 1.5 (there only its lift and the
    /// pull act, so it rests on the ground). The body is the runner's again once it is lost.
    /// </summary>
    [Theory]
    [InlineData(nameof(NuvemController))]
    [InlineData(nameof(NaveZovozadController))]
    [InlineData(nameof(DragaoController))]
    public void Let_go_it_climbs_held_it_sinks_never_forced_below_one_and_a_half(string controlador)
    {
        var m = Montar(controlador);
        if (m is MontariaPairandoArmada armada) armada.Recarregar(); // nothing to fire at here anyway
        float chao = -m.BaseDoCorpo;
        float teto = Game.Scenes.CenaJogo.BaixoDoTeto - (m.BaseDoCorpo + m.AlturaDoCorpo) - 0.15f;

        // held from the start it stays on the ground
        Segurar(true);
        float minima = float.MaxValue;
        for (int i = 0; i < 120; i++) { cena.Passos(); minima = MathF.Min(minima, Y); }
        Assert.InRange(Y, MontariaPairando.AlturaMinimaSegurando - 0.01f, chao + 0.3f);
        Assert.True(minima > MontariaPairando.AlturaMinimaSegurando - 0.05f);

        Segurar(false);
        int quadros = 0;
        while (Y < teto && quadros < 300) { cena.Passos(); quadros++; }
        Assert.InRange(quadros / 60f, 1f, 1.5f);
        cena.Segundos(0.5f);

        // held from the ceiling, it sinks at its pull and settles no lower than 1.5
        Segurar(true);
        quadros = 0;
        while (Y > chao + 0.3f && quadros < 300) { cena.Passos(); quadros++; }
        Assert.InRange(quadros / 60f, 0.8f, 1.35f);
        minima = float.MaxValue;
        for (int i = 0; i < 90; i++) { cena.Passos(); minima = MathF.Min(minima, Y); }
        Assert.True(minima > MontariaPairando.AlturaMinimaSegurando - 0.05f, $"{minima}");
        Segurar(false);

        m.Morrer();
        Assert.Equal(Montaria.MassaDoCorredor, Corpo.Mass);
    }

    /// <summary>A target that keeps 8 units ahead of the runner at his weapon's height and never breaks (its part's parent takes the hits).</summary>
    private (Obstaculo dono, GameObject parte) AlvoQueAcompanha(MontariaPairandoArmada m)
    {
        var dono = new GameObject("Alvo") { Tag = Tags.Obstaculo };
        var o = dono.AddComponent<Obstaculo>(x => { x.inicializado = true; x.resistencia = x.resistenciaMaxima = 100000; });
        var parte = new GameObject("parte", dono.Transform);
        parte.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 2, 1));
        Acompanhar(dono, m, primeiraVez: true);
        return (o, parte);
    }

    /// <summary>Keeps the target 8 units ahead; its height is the weapon's line when it is first placed (the mount is held on the ground).</summary>
    private void Acompanhar(GameObject alvo, MontariaPairandoArmada m, bool primeiraVez = false)
    {
        var p = cena.Jogador.Transform.Position;
        float y = primeiraVez ? p.Y + m.AlturaDaLinha : alvo.Transform.Position.Y;
        alvo.Transform.Position = new Vector3(p.X + 8f, y, 0);
    }

    [Theory]
    [InlineData(nameof(NaveZovozadController), 5, 0.3f)]
    [InlineData(nameof(DragaoController), 10, 0.85f)]
    public void It_fires_one_shot_per_interval_a_full_load_then_reloads_for_15_seconds(string controlador, int carga, float intervalo)
    {
        Segurar(true);
        var m = (MontariaPairandoArmada)Montar(controlador);
        Assert.Equal(carga, m.GetMaxTiros());
        Assert.False(m.RecargaEnche);
        var (dono, _) = AlvoQueAcompanha(m);
        var quando = new List<int>();
        int pronto = -1;
        for (int f = 0; f < 60 * 30 && quando.Count <= carga; f++)
        {
            int antes = m.Disparos;
            Acompanhar(dono.GameObject, m);
            cena.Passos();
            if (m.Disparos > antes) quando.Add(f);
            if (quando.Count >= carga && pronto < 0 && f > quando[carga - 1] && m.GetTempoRestanteParaCarregar() == 0f) pronto = f;
            if (quando.Count == carga && f == quando[carga - 1])
                Assert.Equal((0, 15f), (m.GetNumTiros(), m.GetTempoRestanteParaCarregar()));
        }
        Assert.Equal(carga + 1, quando.Count);
        int passo = (int)MathF.Round(intervalo * 60f);
        for (int i = 1; i < carga; i++) Assert.InRange(quando[i] - quando[i - 1], passo, passo + 1);
        // the reload's fifteen seconds, not the interval, before the next load's first shot
        Assert.InRange(quando[carga] - quando[carga - 1], 15 * 60, 15 * 60 + passo + 2);
        Assert.InRange(pronto - quando[carga - 1], 15 * 60 - 1, 15 * 60 + 1);
        // every shot hit the part and the parent took the damage; it still stands, so nothing was broken
        for (int f = 0; f < 12; f++) { Acompanhar(dono.GameObject, m); cena.Passos(); }
        Assert.Equal(carga + 1, m.Disparos);
        Assert.Equal((carga + 1, 0), (100000 - dono.resistencia, m.Quebrados));
        Segurar(false);
    }

    [Fact]
    public void A_shot_hits_the_first_obstacle_ahead_only()
    {
        Segurar(true);
        var m = Montar<NaveZovozadController>();
        var (perto, _) = AlvoQueAcompanha(m);
        var longe = new GameObject("Longe") { Tag = Tags.Obstaculo };
        var o = longe.AddComponent<Obstaculo>(x => { x.inicializado = true; x.resistencia = x.resistenciaMaxima = 100; });
        longe.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 2, 1));
        for (int f = 0; f < 30; f++)
        {
            Acompanhar(perto.GameObject, m);
            longe.Transform.Position = perto.Transform.Position + new Vector3(3f, 0, 0);
            cena.Passos();
        }
        Assert.True(m.Disparos > 0);
        Assert.Equal(100, o.resistencia);
        Assert.Equal(m.Disparos, 100000 - perto.resistencia);
        Assert.Equal(0, m.Quebrados);
        // one that breaks at its first hit counts as broken
        EngineObject.Destroy(longe);
        perto.resistencia = 1;
        for (int f = 0; f < 30 && perto.GameObject.ActiveSelf; f++) { Acompanhar(perto.GameObject, m); cena.Passos(); }
        cena.Passos(30);
        Assert.Equal(1, m.Quebrados);
        Segurar(false);
    }

    [Fact]
    public void The_spaceship_survives_four_hits_and_is_lost_at_the_fifth_in_the_poof()
    {
        var nave = Montar<NaveZovozadController>();
        var efeito = ParticulaTransportesHelper.GetInstance()!;
        Segurar(true); // down on the crates' level
        for (int restante = 5; restante > 1; restante--)
        {
            nave.Recarregar(); // its weapon would clear the crate
            Caixote();
            Assert.True(cena.Ate(() => nave.resistencia == restante - 1, 3f));
            Assert.Same(nave, cena.Status.GetPlayerController());
            cena.Segundos(1f);
        }
        nave.Recarregar();
        Caixote();
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController() is ZafrinoController, 3f));
        Assert.True(efeito.Mostrando);
        Segurar(false);
        var passeio = Assert.Single(RegistroDePasseios.Passeios, p => p.Montaria == "T09");
        Assert.Equal((4, true), (passeio.Batidas, passeio.Perdido));
    }

    [Fact]
    public void The_dragon_flies_on_at_two_after_eight_hits_is_lost_at_the_tenth_and_is_seen_a_second_behind_him()
    {
        var dragao = Montar<DragaoController>();
        var modelo = dragao.meshTransporte!;
        Segurar(true);
        for (int restante = 10; restante > 1; restante--)
        {
            dragao.Recarregar();
            Caixote();
            Assert.True(cena.Ate(() => dragao.resistencia == restante - 1, 3f));
            Assert.Same(dragao, cena.Status.GetPlayerController());
            if (restante == 3) Assert.Equal(2, dragao.GetResistencia());
            cena.Segundos(1f);
        }
        dragao.Recarregar();
        Caixote();
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController() is ZafrinoController, 3f));
        Segurar(false);
        // let go of: it stays where it was, still shown, while he runs on
        Assert.True(modelo.ActiveInHierarchy);
        Assert.Null(modelo.Transform.Parent);
        float xDoDragao = modelo.Transform.Position.X;
        cena.Segundos(0.9f);
        Assert.True(modelo.ActiveInHierarchy);
        Assert.Equal(xDoDragao, modelo.Transform.Position.X, 0.01f);
        Assert.True(cena.Jogador.Transform.Position.X > xDoDragao + 3f);
        // then back to the pool, switched off, built nothing
        cena.Segundos(0.2f);
        Assert.False(modelo.ActiveSelf);
        Assert.Equal(GameObject.Find(PoolDeMontarias.NomeDoObjeto)!.Transform, modelo.Transform.Parent);
    }

    [Theory]
    [InlineData(-4f, -1)]
    [InlineData(4f, 1)]
    [InlineData(0f, 0)]
    [InlineData(3f, 2)]
    [InlineData(-3f, 2)]
    public void The_dragon_tilts_nose_down_below_minus_3_up_above_3_level_between_and_not_at_exactly_3(float vy, int sentido)
    {
        var dragao = Montar<DragaoController>();
        cena.Jogador.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 10f * MathF.PI / 180f);
        float antes = dragao.Inclinacao;
        for (int i = 0; i < 30; i++) dragao.Inclinar(vy);
        float depois = dragao.Inclinacao;
        switch (sentido)
        {
            case -1: Assert.InRange(depois, DragaoController.InclinacaoDescendo, antes - 5f); break;
            case 1: Assert.InRange(depois, antes + 5f, DragaoController.InclinacaoSubindo); break;
            case 0: Assert.InRange(MathF.Abs(depois), 0f, antes - 5f); break;
            default: Assert.Equal(antes, depois, 0.001f); break;
        }
    }

    [Fact]
    public void The_cloud_is_lost_at_its_first_hit_in_the_sparkle_and_so_is_a_second_cloud()
    {
        var efeito = ParticulaTransportesHelper.GetInstance()!;
        for (int vez = 0; vez < 2; vez++)
        {
            Montar<NuvemController>();
            Segurar(true);
            cena.Segundos(1f);
            Caixote();
            Assert.True(cena.Ate(() => cena.Status.GetPlayerController() is ZafrinoController, 3f));
            Segurar(false);
            Assert.True(efeito.Mostrando);
            cena.Segundos(ParticulaTransportesHelper.Duracao + 0.1f);
            Assert.False(efeito.Mostrando);
        }
    }

    [Fact]
    public void Twenty_rides_on_each_leave_as_many_scene_objects_as_one_and_each_starts_full()
    {
        void Uma(string controlador)
        {
            cena.Status.SetPlayerController(controlador, false);
            cena.Passos(3);
            var m = cena.Status.GetPlayerController()!;
            Assert.Equal(controlador, m.GetType().Name);
            if (m is MontariaPairandoArmada a)
            {
                Assert.Equal((a.GetMaxTiros(), 0f, 0, 0), (a.GetNumTiros(), a.GetTempoRestanteParaCarregar(), a.Disparos, a.Quebrados));
                Assert.Equal(a.GetMaxResistencia(), a.GetResistencia());
                // a load under way and a shot in the air when it is lost
                var (dono, _) = AlvoQueAcompanha(a);
                for (int f = 0; f < 20; f++) { Acompanhar(dono.GameObject, a); cena.Passos(); }
                EngineObject.Destroy(dono.GameObject);
                a.Atirar();
            }
            m.Morrer();
            cena.Status.SetPlayerController(nameof(ZafrinoController), false);
            cena.Segundos(1.2f); // the dragon's exit is over
        }
        string[] todas = { nameof(NuvemController), nameof(NaveZovozadController), nameof(DragaoController) };
        foreach (var c in todas) Uma(c);
        int objetos = cena.World.ObjectCount;
        var contagens = new List<int>();
        for (int i = 0; i < 19; i++) { foreach (var c in todas) Uma(c); contagens.Add(cena.World.ObjectCount); }
        // the run's own scenery comes and goes by a few objects on foot as well; one object left per
        // ride would be three more each round, sixty by the end
        Assert.True(contagens.TrueForAll(n => Math.Abs(n - objetos) <= 6), $"{objetos}: {string.Join(" ", contagens)}");
    }
}
