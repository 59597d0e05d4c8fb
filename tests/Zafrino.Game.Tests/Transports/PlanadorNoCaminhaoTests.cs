using System.Numerics;
using Xunit.Abstractions;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Physics;
using Zafrino.Game.Mundo;
using Zafrino.Game.Pista;
using Zafrino.Game.Player;
using Zafrino.Game.Player.Montarias;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Transports;

/// <summary>
/// The flying mounts against the haters' barrels, the track's flying barrels and the Troll's club: the
/// glide mounts (flying carpet, floating board) and the hovering ones (cloud, spaceship, dragon).
/// </summary>
public class PlanadorNoCaminhaoTests
{
    private readonly ITestOutputHelper saida;
    public PlanadorNoCaminhaoTests(ITestOutputHelper saida) => this.saida = saida;

    /// <summary>What a player needs to see the crew wind up, decide and press.</summary>
    private const float Reacao = 0.3f;

    /// <summary>A retried run on an empty track taken past 4000 (the truck called), the runner on a glide mount, the tips off.</summary>
    private static (CenaDeTeste cena, CaminhaoHater caminhao) NoCaminhao(string controlador, bool autopilot = false)
    {
        var cena = new CenaDeTeste(dicas: false, autopilot: autopilot);
        GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Sessao.IniciouJogo() && cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.EsvaziarPista();
        cena.Status.posInicial = cena.Jogador.Transform.Position - new Vector3(4000.5f, 0, 0);
        cena.Passos();
        var caminhao = CaminhaoHater.GetInstance()!;
        cena.Status.SetPlayerController(controlador, false);
        return (cena, caminhao);
    }

    /// <summary>Held while the height where the motion would stop lies below the target: the way a player hovers at a height.</summary>
    private static bool Segurar(MontariaPlanadora m, Rigidbody corpo, float alvo)
    {
        float pes = m.Transform.Position.Y + m.BaseDoCorpo, vy = corpo.Velocity.Y;
        float parada = vy > 0f ? pes + vy * vy / (2f * m.PuxaoSolto) : pes - vy * vy / (2f * MathF.Max(1f, m.FreioSegurando));
        return parada < alvo;
    }

    /// <summary>
    /// One try: the truck settled, the runner held at <paramref name="v"/> hovering with his feet at
    /// <paramref name="de"/>; the crew winds up its first throw (a flying barrel: he is above 3), and
    /// <see cref="Reacao"/> into the wind-up the player makes for <paramref name="para"/>. True when
    /// the barrel goes by without a hit.
    /// </summary>
    private static bool Escapa(string controlador, float v, float de, float para)
    {
        var (cena, caminhao) = NoCaminhao(controlador);
        caminhao.offset = CaminhaoHater.OffsetFinal;
        cena.Sessao.SuspenderAceleracao();
        var corpo = cena.Jogador.GetComponent<Rigidbody>()!;
        int reagir = -1, fim = -1;
        for (int i = 0; i < 12 * 60 && (fim < 0 || i < fim); i++)
        {
            corpo.Velocity = new Vector3(v, corpo.Velocity.Y, 0);
            var m = (MontariaPlanadora)cena.Status.GetPlayerController()!;
            if (reagir < 0 && caminhao.animacaoHater!.IsPlaying(CaminhaoHater.Arremessando))
            {
                reagir = i + (int)MathF.Round(Reacao * 60f);
                fim = i + 150;
            }
            cena.Pressionar(Key.Space, Segurar(m, corpo, reagir >= 0 && i >= reagir ? para : de));
            cena.Passos();
            if (cena.Status.Batidas > 0) return false;
        }
        Assert.True(fim > 0, "no throw");
        Assert.Equal(1, cena.Sessao.Caminhao.BarrisVoadores);
        return true;
    }

    /// <summary>
    /// A barrel thrown at a glide mount, wherever it hovers between the ground and the cruises, can be
    /// flown clear of by a player who reads the crew's wind-up: the crew takes aim as it winds up, so
    /// there is a height to make for that the barrel misses. (Aimed only as it leaves the truck, one
    /// thrown at a mount between about 2 and 5 could be neither outclimbed nor outsunk.)
    /// </summary>
    [Theory]
    [InlineData(nameof(SkateVoadorController), 10f)]
    [InlineData(nameof(SkateVoadorController), 15f)]
    [InlineData(nameof(SkateVoadorController), 20f)]
    [InlineData(nameof(TapeteVoadorController), 10f)]
    [InlineData(nameof(TapeteVoadorController), 15f)]
    [InlineData(nameof(TapeteVoadorController), 20f)]
    public void A_barrel_thrown_at_a_glide_mount_can_be_flown_clear_of_by_a_player_who_reads_the_wind_up(string controlador, float v)
    {
        var presos = new List<string>();
        foreach (float de in new[] { 2f, 4f, PilotoAutomatico.CruzeiroDoTapete, PilotoAutomatico.AlturaDeCruzeiro })
        {
            var livres = new List<float>();
            foreach (float para in new[] { 0.3f, 2f, 4f, 5.5f, 6.5f, 7.4f, 8.2f, 9f })
                if (Escapa(controlador, v, de, para)) livres.Add(para);
            saida.WriteLine($"{controlador} at {v} from {de}: clear making for {string.Join(", ", livres)}");
            if (livres.Count == 0) presos.Add($"from {de}");
        }
        Assert.True(presos.Count == 0, $"{controlador} at {v}: no way clear {string.Join(", ", presos)}");
    }

    /// <summary>A flying barrel of the track, placed ahead of the runner at this height.</summary>
    private static void BarrilDaPista(CenaDeTeste cena, float aFrente, float altura)
    {
        var go = GeradorDaPista.CriarObstaculo("Obstaculos/deserto/" + ObstaculosDoMapa.BarrilVoador, new GameObject("grupo de teste"))!;
        cena.Passos(); // its start-up puts it away until it is placed
        go.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + aFrente, altura, 0);
        go.SetActive(true);
    }

    /// <summary>The run's speed when the truck comes, at 4000 (10 at the start, half a unit more every 35 s).</summary>
    private const float VelocidadeNoCaminhao = 14.5f;

    /// <summary>Runs on at <paramref name="vx"/> for the given time.</summary>
    private static void Correr(CenaDeTeste cena, float vx, float segundos)
    {
        cena.Sessao.SuspenderAceleracao();
        var corpo = cena.Jogador.GetComponent<Rigidbody>()!;
        for (int i = 0; i < segundos * 60f; i++)
        {
            corpo.Velocity = new Vector3(vx, corpo.Velocity.Y, 0);
            cena.Passos();
        }
    }

    /// <summary>
    /// The autopilot on a glide mount reads the barrels that move as he does on foot: the truck's
    /// throws from its settling on (at the run's speed there), and flying barrels of the track waiting
    /// at the heights it cruises at (at the ruins' speed).
    /// </summary>
    [Theory]
    [InlineData(nameof(SkateVoadorController), false)]
    [InlineData(nameof(TapeteVoadorController), false)]
    [InlineData(nameof(SkateVoadorController), true)]
    [InlineData(nameof(TapeteVoadorController), true)]
    public void The_autopilot_on_a_glide_mount_gets_by_the_trucks_throws_and_the_tracks_flying_barrels(string controlador, bool daPista)
    {
        var (cena, caminhao) = NoCaminhao(controlador, autopilot: true);
        var tipo = cena.Status.GetPlayerController()!.GetType();
        if (daPista)
        {
            caminhao.GameObject.SetActive(false);
            Correr(cena, 21f, 3f); // up at its cruise
            foreach (var (aFrente, altura) in new[] { (45f, 8f), (45f, 6.5f), (45f, 7.5f) })
            {
                BarrilDaPista(cena, aFrente, altura);
                Correr(cena, 21f, 3f);
            }
            // one switched on only 28 ahead (as the track may place one) just over the board's cruise,
            // while the mount climbs back from the ground (from a cage)
            var corpo = cena.Jogador.GetComponent<Rigidbody>()!;
            var m = (MontariaPlanadora)cena.Status.GetPlayerController()!;
            corpo.Position = new Vector3(corpo.Position.X, 0.4f - m.BaseDoCorpo, 0);
            corpo.Velocity = new Vector3(21f, 0f, 0f);
            Correr(cena, 21f, 0.95f);
            BarrilDaPista(cena, 28f, 8f);
            Correr(cena, 21f, 3f);
        }
        else Correr(cena, VelocidadeNoCaminhao, 20f);
        if (!daPista) Assert.True(cena.Sessao.Caminhao.Barris >= 4, $"{cena.Sessao.Caminhao.Barris} throws");
        Assert.Equal(0, cena.Status.Batidas);
        Assert.IsType(tipo, cena.Status.GetPlayerController());
    }

    /// <summary>
    /// While the truck throws, an armed mount does not skim the track for its weapon: a barrel lands
    /// just ahead with no time to climb over it from there. Its throws, at the run's speed there, go by.
    /// </summary>
    [Theory]
    [InlineData(nameof(NaveZovozadController))]
    [InlineData(nameof(DragaoController))]
    public void The_autopilot_on_an_armed_mount_gets_by_the_trucks_throws(string controlador)
    {
        var (cena, _) = NoCaminhao(controlador, autopilot: true);
        var tipo = cena.Status.GetPlayerController()!.GetType();
        Correr(cena, VelocidadeNoCaminhao, 40f);
        Assert.True(cena.Sessao.Caminhao.Barris >= 6, $"{cena.Sessao.Caminhao.Barris} throws");
        Assert.Equal(0, cena.Status.Batidas);
        Assert.IsType(tipo, cena.Status.GetPlayerController());
    }

    /// <summary>
    /// The autopilot on a flying mount stays out of the Troll's swings: under the medium band, clear of
    /// the others. A hovering mount's tall body has less than half a unit between the heights that draw
    /// a medium swing and the band's bottom: it sinks well under it as the swing winds up.
    /// </summary>
    [Theory]
    [InlineData(nameof(SkateVoadorController))]
    [InlineData(nameof(TapeteVoadorController))]
    [InlineData(nameof(NuvemController))]
    [InlineData(nameof(NaveZovozadController))]
    [InlineData(nameof(DragaoController))]
    public void The_autopilot_on_a_flying_mount_stays_out_of_the_Trolls_swings(string controlador)
    {
        var cena = new CenaDeTeste(autopilot: true, dicas: false);
        GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.EsvaziarPista();
        Assert.True(cena.Ate(() => cena.Sessao.CameraDaCorrida.afastouCamera, 5f));
        cena.Status.SetPlayerController(controlador, false);
        cena.Status.posInicial = cena.Jogador.Transform.Position - new Vector3(11000.5f, 0, 0);
        cena.Segundos(40f);
        Assert.True(RegistroDoTroll.Corrida.Golpes >= 10, $"{RegistroDoTroll.Corrida.Golpes} swings");
        Assert.Equal(0, cena.Status.Batidas);
        Assert.Equal(0, RegistroDoTroll.Corrida.Acertos);
    }
}
