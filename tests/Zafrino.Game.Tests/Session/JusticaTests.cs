using System.Numerics;
using Xunit.Abstractions;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Player;

namespace Zafrino.Game.Tests.Session;

/// <summary>
/// Whether every obstacle the generator can place can be cleared by a player who reacts in time.
/// The jumps are flown in the real game (on foot by how long the press is held, on the camel with
/// and without the second jump); each obstacle's box is then swept against them at the run's
/// speeds, giving the window of moments at which the press clears it. The figures are printed
/// (run with <c>--logger "console;verbosity=detailed"</c>).
/// </summary>
public class JusticaTests
{
    private readonly ITestOutputHelper saida;
    public JusticaTests(ITestOutputHelper saida) => this.saida = saida;

    /// <summary>A flown jump: per frame from the press, how far the runner's underside has risen above the ground.</summary>
    private sealed record Pulo(string Nome, float[] Subida, float MeiaLargura);

    private static readonly int[] framesSegurando = { 3, 4, 5, 6, 8, 10, 12, 14, 16, 40 };
    private static readonly float[] velocidades = { 10f, 15f, 20f };
    /// <summary>What a player needs to see, decide and press: obstacles must leave at least this.</summary>
    private const float Reacao = 0.25f;

    private static float[] Voar(CenaDeTeste cena, Func<int, bool> segurar, int frames = 110)
    {
        var jt = cena.Jogador.Transform;
        float y0 = jt.Position.Y;
        var subida = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            cena.Pressionar(Key.Space, segurar(i));
            cena.Passos();
            subida[i] = jt.Position.Y - y0;
        }
        cena.Pressionar(Key.Space, false);
        cena.Segundos(1f);
        return subida;
    }

    private static List<Pulo> PulosAPe()
    {
        var cena = CenaDeTeste.Correndo();
        cena.Segundos(0.5f);
        cena.Sessao.SuspenderAceleracao(); // he jumps on the spot; the sweep puts the speed back
        var pulos = new List<Pulo>();
        foreach (int f in framesSegurando) pulos.Add(new Pulo($"foot {f * 1000 / 60} ms", Voar(cena, i => i < f), 0.26f));
        return pulos;
    }

    private static List<Pulo> PulosDeCamelo()
    {
        var cena = CenaDeTeste.Correndo();
        cena.Sessao.SuspenderAceleracao();
        cena.Status.SetPlayerController(nameof(CameloController), false);
        cena.Segundos(1.5f);
        var pulos = new List<Pulo> { new("camel", Voar(cena, i => i == 0), 0.6f) };
        foreach (int k in new[] { 10, 16, 22, 24, 26, 28, 30, 32, 34, 36 })
            pulos.Add(new Pulo($"camel, again at {k * 1000 / 60} ms", Voar(cena, i => i == 0 || i == k), 0.6f));
        return pulos;
    }

    /// <summary>Distances at press (ahead of the runner's origin) from which this jump clears a box, as the longest run of them.</summary>
    private static (float de, float ate) Janela(Pulo p, float v, float frente, float tras, float baixo, float alto)
    {
        float melhorDe = 0, melhorAte = -1, de = float.NaN;
        for (float d = 0f; d <= 60f; d += 0.05f)
        {
            bool limpo = true;
            // the frames before the capsule reaches the box change nothing: start a little before it
            int primeiro = Math.Max(0, (int)((d + frente - p.MeiaLargura - 0.16f) * 60f / v) - 2);
            for (int i = primeiro; limpo; i++)
            {
                float x = v * i / 60f + 0.16f; // the capsule's centre, run on from the press
                if (x - p.MeiaLargura > d + tras) break;          // past it
                if (x + p.MeiaLargura < d + frente) continue;     // not there yet
                float pe = i < p.Subida.Length ? p.Subida[i] : 0f; // landed: back on the ground
                float cabeca = pe + (p.MeiaLargura > 0.5f ? 2.6f : 1.65f);
                if (pe < alto && cabeca > baixo) limpo = false;
            }
            if (limpo && float.IsNaN(de)) de = d;
            if ((!limpo || d + 0.05f > 60f) && !float.IsNaN(de))
            {
                float ate = limpo ? d : d - 0.05f;
                if (ate - de > melhorAte - melhorDe) { melhorDe = de; melhorAte = ate; }
                de = float.NaN;
            }
        }
        return (melhorDe, melhorAte);
    }

    private sealed record Caixa(string Nome, string Classe, float Frente, float Tras, float Baixo, float Alto);

    private static List<Caixa> Obstaculos()
    {
        var caixas = new List<Caixa>();
        foreach (var tipo in new[] { Core.TipoCenario.VILAREJO, Core.TipoCenario.DESERTO, Core.TipoCenario.CAVERNA, Core.TipoCenario.RUINAS })
        {
            var conjunto = Pista.ObstaculosDoMapa.De(tipo);
            foreach (var (classe, caminhos) in new[] { ("low", conjunto.Baixos), ("medium", conjunto.Medios), ("high", conjunto.Altos) })
                foreach (var caminho in caminhos)
                {
                    if (caminho.EndsWith(Pista.ObstaculosDoMapa.BarrilVoador)) continue; // flies at 3–10: see below
                    var go = Resources.Instantiate(caminho)!;
                    go.Transform.Position = Vector3.Zero;
                    Vector3 min = new(float.MaxValue), max = new(float.MinValue);
                    foreach (var c in go.GetComponentsInChildren<BoxCollider>(includeInactive: true))
                    {
                        min = Vector3.Min(min, c.Bounds.Min);
                        max = Vector3.Max(max, c.Bounds.Max);
                    }
                    caixas.Add(new Caixa(caminho["Obstaculos/".Length..], classe, min.X, max.X, min.Y, max.Y));
                    EngineObject.Destroy(go);
                }
        }
        return caixas;
    }

    [Fact]
    public void EveryObstacleTheGeneratorPlacesCanBeClearedByAPlayerWhoReactsInTime()
    {
        var aPe = PulosAPe();
        var camelo = PulosDeCamelo();
        var cheio = aPe[^1];
        // on foot he never rises into the high class (picked above 8; he stands at 1)
        Assert.True(1f + cheio.Subida.Max() < 8f, $"full jump tops at {1f + cheio.Subida.Max()}");
        foreach (var p in aPe.Concat(camelo)) saida.WriteLine($"{p.Nome,-24} peak {p.Subida.Max():F2}");

        var falhas = new List<string>();
        foreach (var o in Obstaculos())
        {
            foreach (var (montaria, pulos) in new[] { ("foot", aPe), ("camel", camelo) })
            {
                if (montaria == "foot" && o.Classe == "high") continue;
                foreach (float v in velocidades)
                {
                    // the easiest way over: the jump with the widest window of press moments; and,
                    // on foot, the window of a plain 83 ms tap
                    string melhor = "-";
                    float janela = 0f, toque = 0f;
                    foreach (var p in pulos)
                    {
                        var (de, ate) = Janela(p, v, o.Frente, o.Tras, o.Baixo, o.Alto);
                        float ms = (ate - de) / v * 1000f;
                        if (ms > janela) { janela = ms; melhor = p.Nome; }
                        if (p.Nome == "foot 83 ms") toque = ms;
                    }
                    string comToque = montaria == "foot" ? $", a tap {toque,4:F0} ms" : "";
                    saida.WriteLine($"{o.Nome,-32} {o.Classe,-6} {o.Alto,5:F1} {montaria,-5} v {v,4:F1}: window {janela,4:F0} ms with {melhor}{comToque}");
                    if (janela < 60f) falhas.Add($"{o.Nome} ({o.Classe}, {o.Alto:F1}) on {montaria} at {v}: {janela:F0} ms");
                }
            }
        }

        // a medium obstacle is picked while he is high in a jump: he lands, and a full jump must still
        // clear it from where it was switched on (about 29 ahead as a rule, 20 at the nearest)
        foreach (var o in Obstaculos().Where(o => o.Classe == "medium"))
            foreach (float v in velocidades)
                foreach (float aFrente in new[] { 20f, 29f })
                {
                    var (de, ate) = Janela(cheio, v, o.Frente, o.Tras, o.Baixo, o.Alto);
                    // the worst moment: the first frame of a full jump at which he is high enough
                    // for the medium pool (4, that is 3 above the ground), with the longest way down
                    int topo = Array.IndexOf(cheio.Subida, cheio.Subida.Max());
                    int chao = topo + Array.FindIndex(cheio.Subida[topo..], s => s < 0.02f);
                    int alto = Array.FindIndex(cheio.Subida, s => s >= 3f);
                    float queda = (chao - alto) / 60f;
                    float maisCedo = MathF.Max(queda, Reacao); // a press up to 0.1 s before landing waits for it
                    float folga = (aFrente - de) / v - maisCedo; // time left to press in after reacting and landing
                    float fim = (aFrente - ate) / v;
                    saida.WriteLine($"{o.Nome,-36} mid-jump, {aFrente} ahead, v {v,4:F1}: press between {MathF.Max(maisCedo, fim):F2} and {(aFrente - de) / v:F2} s");
                    // 20 ahead only comes of a pool that ran dry (printed, not required): the generator
                    // switches an obstacle on when the runner is 30 from its place
                    if (aFrente > 25f && folga < 0.06f) falhas.Add($"{o.Nome} from mid-jump at {v}, {aFrente} ahead: {folga * 1000:F0} ms");
                }
        Assert.True(falhas.Count == 0, string.Join("\n", falhas));
    }
}
