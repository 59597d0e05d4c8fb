using System.Numerics;
using Zafrino.Engine.Physics;
using Zafrino.Game.Player.Montarias;

namespace Zafrino.Game.Player;

/// <summary>
/// The autopilot on the transports: the thrust mounts jump as he does on foot, with rays up their
/// own body; the glide mounts keep a height clear of everything ahead, the way a player holds and
/// lets go to ride above the track.
/// </summary>
public sealed partial class PilotoAutomatico
{
    /// <summary>Where the glide mounts like to fly when nothing is in the way: their feet above the tallest ground obstacle.</summary>
    public const float AlturaDeCruzeiro = 7.4f;
    /// <summary>How far clear of an obstacle (above or below) the glide mounts keep.</summary>
    public const float FolgaDoPlanador = 0.6f;
    /// <summary>Seconds ahead (at his speed) that the glide mounts look, plus a few units.</summary>
    public const float OlharDoPlanador = 1.5f;
    /// <summary>Seconds ahead (at his speed) that the hovering mounts look: a full climb takes them 1 to 1.5 s, after braking a fall.</summary>
    public const float OlharDoPairando = 2.2f;
    /// <summary>
    /// How far under the club's band a hovering mount sinks once a swing is aimed: its body is tall,
    /// and the room between the heights that draw a medium swing and the band's bottom is under half a
    /// unit; sinking well below it during the wind-up leaves the swing nothing to catch.
    /// </summary>
    private const float FolgaDoGolpePairando = 0.8f;
    private const float TetoDosPes = 10.5f;
    private const int MaisObstaculos = 8;

    // one buffer per autopilot: the rays up a mount's body, made when it first rides it
    private float[]? sondasDaMontaria;
    private Montaria? sondasDe;
    private readonly Collider[] aFrente = new Collider[48];
    // the still obstacles, then the barrels that move and the Troll's swing
    private const int Bloqueios = MaisObstaculos + MaisBarris + MaisGolpe;
    private readonly float[] bloqueioDe = new float[Bloqueios], bloqueioAte = new float[Bloqueios], distancias = new float[Bloqueios];
    // whether the still obstacle of a block breaks at one shot (what the weapon may be left to clear)
    private readonly bool[] cedeAUmTiro = new bool[Bloqueios];
    // a hovering mount inside a block's heights climbs or sinks out of it however near it is (set each frame)
    private bool saiPorDentro;
    private float vyAtual;
    /// <summary>The vertical speed under which a mount inside a block's heights may still leave it either way.</summary>
    private const float SaidaParada = 1f;

    /// <summary>Rays from the mount's feet to the top of its body, the same spacing as on foot.</summary>
    private float[] SondasDe(Montaria m)
    {
        if (sondasDe == m && sondasDaMontaria is not null) return sondasDaMontaria;
        float h = m.AlturaDoCorpo;
        var s = sondasDaMontaria is { Length: 5 } ? sondasDaMontaria : new float[5];
        s[0] = 0.1f; s[1] = h * 0.3f; s[2] = h * 0.55f; s[3] = h * 0.8f; s[4] = h - 0.05f;
        sondasDe = m;
        return sondasDaMontaria = s;
    }

    /// <summary>
    /// Whether a glide or hovering mount should climb this frame (held on a glide mount, let go on a hovering one). The heights its feet may not be at,
    /// for the obstacles just under it and ahead (nearest first, as many as leave room somewhere),
    /// give the free heights; the target is the free height nearest to the cruise height, and the
    /// input is held while the height where the motion would stop, if the input changed now, lies
    /// below it.
    /// </summary>
    private bool Planar(Montaria m, Vector3 pos, Vector3 v, float vx)
    {
        float pes = pos.Y + m.BaseDoCorpo, corpo = m.AlturaDoCorpo;
        float tetoDosPes = TetoDosPes - corpo - 0.1f;
        // a hovering mount climbs and sinks slower than it glides: it looks further ahead
        float alcance = vx * (m is MontariaPairando ? OlharDoPairando : OlharDoPlanador) + 5f;
        int n = ObstaculosAFrente(pos.X - 1f, pos.X + alcance), parados = n;
        saiPorDentro = m is MontariaPairando;
        vyAtual = v.Y;
        n = GolpeDoTroll(BarrisAFrente(n, pos, vx, corpo, tetoDosPes, alcance / vx), vx, corpo, m is MontariaPairando ? FolgaDoGolpePairando : FolgaDoGolpe);
        float preferida = GaiolaAFrente(pos.X, vx) && !CaminhaoLancando() ? AlturaDaGaiola : CruzeiroDe(m);
        float sobOTroll = AlturaSobOTroll(m);
        if (!float.IsNaN(sobOTroll)) preferida = sobOTroll;
        if (m is MontariaPairandoArmada armada) (n, preferida) = DeixarAArmaAbrir(armada, n, parados, preferida, alcance);
        float alvo = preferida;
        // a block close ahead is not crossed on the way to the target: there is no time to get past it
        float perto = vx * TempoParaCruzar + 3f;
        int usados = 0;
        while (usados < n)
        {
            // the nearest one not used yet
            int k = usados;
            for (int i = usados + 1; i < n; i++) if (distancias[i] < distancias[k]) k = i;
            (distancias[k], distancias[usados]) = (distancias[usados], distancias[k]);
            (bloqueioDe[k], bloqueioDe[usados]) = (bloqueioDe[usados], bloqueioDe[k]);
            (bloqueioAte[k], bloqueioAte[usados]) = (bloqueioAte[usados], bloqueioAte[k]);
            // a further one counts only while a height clear of all of them is left that can be reached
            // without crossing a near one: the nearest are dodged first
            if (float.IsNaN(AlvoLivre(usados + 1, preferida, tetoDosPes, pes, usados == 0 ? 0f : perto))) break;
            usados++;
        }
        // a hovering mount dodging the near ones keeps as close as it can to where the next one that
        // did not fit lets it pass: it climbs and sinks too slowly to go the long way round
        float rumo = saiPorDentro && usados > 0 && usados < n ? LadoLivre(usados, preferida, tetoDosPes) : preferida;
        if (usados > 0)
        {
            alvo = AlvoLivre(usados, rumo, tetoDosPes, pes, perto);
            // already inside one (it was placed at his height): out by the nearest way
            if (float.IsNaN(alvo)) alvo = AlvoLivre(usados, pes, tetoDosPes, pes, 0f);
        }
        alvo = Math.Clamp(alvo, 0.3f, tetoDosPes);
        // where it would stop: let go while rising, it coasts up under the pull; held while falling, the fall is braked
        float parada = v.Y > 0f ? pes + v.Y * v.Y / (2f * m.FreioDaSubida) : pes - v.Y * v.Y / (2f * MathF.Max(1f, m.FreioDaQueda));
        return parada < alvo;
    }

    /// <summary>The height just outside block <paramref name="k"/> nearest to <paramref name="preferida"/> (itself when it is outside).</summary>
    private float LadoLivre(int k, float preferida, float teto)
    {
        if (preferida <= bloqueioDe[k] || preferida >= bloqueioAte[k]) return preferida;
        float baixo = bloqueioDe[k] - FolgaDoAlvo, alto = MathF.Min(bloqueioAte[k] + FolgaDoAlvo, teto);
        if (baixo < 0f) return alto;
        if (bloqueioAte[k] > teto) return baixo;
        return preferida - baixo < alto - preferida ? baixo : alto;
    }

    /// <summary>How far outside a block's end the target goes, so that the swing about it stays outside.</summary>
    private const float FolgaDoAlvo = 0.3f;

    /// <summary>Seconds ahead (at his speed) within which a block is too near to be flown across.</summary>
    private const float TempoParaCruzar = 0.9f;

    /// <summary>Where the feet go to free a caged Belquina: low over the ground, where her cage stands.</summary>
    public const float AlturaDaGaiola = 0.4f;
    /// <summary>Seconds ahead (at his speed) that a cage draws a glide mount down.</summary>
    private const float OlharDaGaiola = 3f;

    /// <summary>Whether a Belquina still in her cage stands ahead, near enough to go down for her.</summary>
    private bool GaiolaAFrente(float x, float vx)
    {
        var gaiola = Session.GameManager.GetGameManager()?.Itens.belquina;
        if (gaiola is null || !gaiola.ActiveInHierarchy) return false;
        if (gaiola.GetComponent<Mundo.Belquina>() is { ativado: true }) return false;
        float d = gaiola.Transform.Position.X - x;
        return d > -0.5f && d < vx * OlharDaGaiola + 10f;
    }

    /// <summary>
    /// The free height for the feet nearest to <paramref name="preferida"/> given the first
    /// <paramref name="quantos"/> blocks, reached from <paramref name="pes"/> without crossing a block
    /// nearer than <paramref name="perto"/>; NaN when none is left.
    /// </summary>
    private float AlvoLivre(int quantos, float preferida, float teto, float pes, float perto)
    {
        float melhor = float.NaN, distancia = float.MaxValue;
        // the candidates: the preferred height, and just outside each block's ends
        for (int c = -1; c < quantos * 2; c++)
        {
            float h = c < 0 ? preferida : (c % 2 == 0 ? bloqueioDe[c / 2] - FolgaDoAlvo : bloqueioAte[c / 2] + FolgaDoAlvo);
            // a block that ends just under the ceiling still leaves the room up to it
            if (c >= 0 && c % 2 == 1 && h > teto && bloqueioAte[c / 2] <= teto) h = teto;
            if (h < 0f || h > teto) continue;
            bool livre = true;
            float de = MathF.Min(h, pes), ate = MathF.Max(h, pes);
            for (int i = 0; i < quantos && livre; i++)
            {
                livre = h <= bloqueioDe[i] || h >= bloqueioAte[i];
                // on the way there: a near block must not lie between here and there
                // (for a hovering mount, from inside a block's heights the way out it is moving along is no
                // crossing: it is the way clear of it)
                if (livre && distancias[i] < perto)
                {
                    if (!saiPorDentro || pes <= bloqueioDe[i] || pes >= bloqueioAte[i]) livre = ate <= bloqueioDe[i] || de >= bloqueioAte[i];
                    // already moving one way out, it does not turn back across the block for the other
                    else livre = h >= bloqueioAte[i] ? vyAtual > -SaidaParada : vyAtual < SaidaParada;
                }
            }
            if (!livre) continue;
            float d = MathF.Abs(h - preferida);
            if (d < distancia) { distancia = d; melhor = h; }
        }
        return melhor;
    }

    /// <summary>The obstacles between two x values, each as the feet heights it forbids and how far ahead it starts.</summary>
    private int ObstaculosAFrente(float de, float ate)
    {
        float meio = (ate - de) * 0.5f;
        var centro = new Vector3(de + meio, 5.5f, 0);
        int n = Physics.OverlapSphere(centro, MathF.Sqrt(meio * meio + 36f), aFrente);
        int contados = 0;
        float corpo = (PlayerStatus.GetInstance()?.GetPlayerController() as Montaria)?.AlturaDoCorpo ?? 1.8f;
        for (int i = 0; i < n && contados < MaisObstaculos; i++)
        {
            var c = aFrente[i];
            if (c.IsTrigger || !EObstaculo(c.GameObject)) continue;
            var b = c.Bounds;
            if (b.Max.X < de || b.Min.X > ate) continue;
            bloqueioDe[contados] = b.Min.Y - corpo - FolgaDoPlanador;
            bloqueioAte[contados] = b.Max.Y + FolgaDoPlanador;
            distancias[contados] = b.Min.X - de;
            var o = c.GameObject.GetComponent<Mundo.Obstaculo>() ?? c.GameObject.Transform.Parent?.GameObject.GetComponent<Mundo.Obstaculo>();
            cedeAUmTiro[contados] = o is null || o.resistencia <= 1;
            contados++;
        }
        Array.Clear(aFrente, 0, n);
        return contados;
    }
}
