using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Player;

/// <summary>
/// A built-in player for demos and simulations: it looks along the track with ray casts, presses and
/// holds Jump long enough to clear what is ahead, uses the camel's second jump when a jump falls
/// short, and takes a revive whenever one is offered and affordable.
/// </summary>
public sealed partial class PilotoAutomatico : Behaviour
{
    public float margem = 1.2f;
    public float antecedencia = 0.42f;

    private readonly EntradaSimulada entrada = new();
    private Rigidbody? rbody;
    private PlayerStatus? status;
    private float alturaAlvo;
    private bool segurando;
    /// <summary>Heights of the rays above his feet, lowest first, up to the top of the body on foot (1.65) and on the camel (2.6).</summary>
    private static readonly float[] sondasAPe = { 0.1f, 0.7f, 1.4f, 1.6f };
    private static readonly float[] sondasNoCamelo = { 0.15f, 0.8f, 1.5f, 2.2f, 2.55f };
    /// <summary>Seconds ahead (at his speed) within which an obstacle his jump falls short of calls for the camel's second jump.</summary>
    private const float DistanciaDoSegundoPulo = 0.5f;
    /// <summary>Room kept between the top of his jump and a barrel passing over him.</summary>
    private const float MargemDoTeto = 0.3f;
    private readonly LeituraDeBarris barris = new();

    public override void Awake()
    {
        rbody = GetComponent<Rigidbody>();
        status = GetComponent<PlayerStatus>();
        SessaoDoJogo.Atual.Publicar(entrada);
    }

    public override void OnDestroy()
    {
        if (MundoDoJogo.Existe) SessaoDoJogo.Atual.Retirar(entrada);
    }

    /// <summary>How long a tip box stays before the autopilot closes it (seconds of real time).</summary>
    public const float LeituraDaDica = 1f;
    private float lendoDica;

    public override void Update()
    {
        if (Tips.Dicas.BoxAberta() is { } dica)
        {
            lendoDica += Time.UnscaledDeltaTime;
            if (lendoDica >= LeituraDaDica) { lendoDica = 0f; dica.Fechar(); }
            entrada.Definir(false);
            return;
        }
        lendoDica = 0f;
        if (status is null || rbody is null) { entrada.Definir(false); return; }
        // a video offer (the sponsor's card) is taken first: it costs nothing
        if (status.playerHUD is { OfertaDeVideo: true } video) { if (!Services.AnunciosHelper.AssistindoAd()) video.AssistirVideo(); }
        else if (status.playerHUD is { OfertaAberta: true, PodePagar: true } hud) hud.SalvarJogador();

        var controller = status.GetPlayerController();
        var pos = Transform.Position;
        var v = rbody.Velocity;
        float vx = MathF.Max(v.X, 1f);
        if (controller is Montarias.Montaria { Voa: true } voando) { entrada.Definir(Planar(voando, pos, v, vx) == voando.SegurarSobe); return; }
        bool noCamelo = controller is CameloController;
        // his feet: the bottom of the capsule the controller gave him
        float baseY = noCamelo ? pos.Y - 2.5f : pos.Y - 1.0f;
        var sondas = noCamelo ? sondasNoCamelo : sondasAPe;
        if (controller is Montarias.Montaria montaria) (baseY, sondas) = (pos.Y + montaria.BaseDoCorpo, SondasDe(montaria));
        // What lies ahead matters only once something is within reach of a decision: the start of a
        // jump (not while one is held) or, on the camel, the second jump. A short look finds out;
        // only then does the full look run, so its answer is what the full look alone would give.
        float decide = segurando ? 0f : vx * antecedencia + 1.5f;
        if (noCamelo) decide = MathF.Max(decide, vx * DistanciaDoSegundoPulo);
        float topo = float.MinValue, distancia = float.MaxValue;
        if (decide > 0f && PodeHaverObstaculo(pos, baseY, sondas, decide) && HaObstaculoAntesDe(pos, baseY, sondas, decide))
            topo = ProcurarObstaculo(pos, baseY, sondas, vx, out distancia);
        // the top he would reach if the input were let go now, under the controller's own pull
        float gravidade = controller?.GravidadeDoPulo() ?? -Physics.Gravity.Y;
        float apice = pos.Y + (v.Y > 0 ? v.Y * v.Y / (2f * gravidade) : 0f);
        // the barrels that move: one in his way is jumped like the rest, one overhead caps the jump
        float corpo = sondas[^1] + 0.1f;
        barris.Ler(SessaoDoJogo.Atual, pos, v, baseY, corpo, gravidade);
        if (barris.Topo > float.MinValue)
        {
            distancia = MathF.Min(distancia, barris.Distancia);
            topo = MathF.Max(topo, barris.Topo);
        }
        float limite = barris.Teto < float.MaxValue ? barris.Teto - MargemDoTeto - corpo + (pos.Y - baseY) : float.MaxValue;

        bool quer = false;
        if (topo > float.MinValue)
        {
            float alvo = topo + margem + (pos.Y - baseY);
            // under a barrel that is about to pass over him, a jump that would meet it waits for it
            // to go by, unless the obstacle will not wait
            bool esperar = alvo > limite && distancia > vx * 0.2f + 1f;
            if (!segurando && !esperar && distancia < vx * antecedencia + 1.5f)
            {
                segurando = true;
                alturaAlvo = alvo;
            }
            else if (noCamelo && v.Y < 1f && apice < alvo && distancia < vx * DistanciaDoSegundoPulo) quer = true; // second jump
        }
        if (segurando)
        {
            quer = true;
            if (apice >= alturaAlvo || apice >= limite || (v.Y < -0.5f && !noCamelo)) segurando = false;
        }
        int esquiva = EsquivaDoTroll.Decidir(v, noCamelo);
        if (esquiva != 0) { quer = esquiva > 0; segurando = false; }
        // the camel jumps on a press: let go for a frame so the next press counts
        if (noCamelo && quer && entrada.Segurando) quer = false;
        entrada.Definir(quer);
    }

    /// <summary>
    /// Whether one of the rays meets an obstacle, before anything else, closer than <paramref name="limite"/>.
    /// A ray of that length meets first what the full ray meets first whenever that lies closer.
    /// </summary>
    private static bool HaObstaculoAntesDe(Vector3 pos, float baseY, float[] sondas, float limite)
    {
        for (int i = 0; i < sondas.Length; i++)
        {
            var origem = new Vector3(pos.X + 0.7f, baseY + sondas[i], 0);
            if (Physics.Raycast(origem, Vector3.UnitX, out var hit, limite) && hit.Distance < limite && EObstaculo(hit.Collider.GameObject))
                return true;
        }
        return false;
    }

    private readonly Collider[] perto = new Collider[32];

    /// <summary>
    /// False when no obstacle comes near any of those rays: one sphere around all of them holds
    /// every collider they could meet, so without an obstacle among its colliders none is met.
    /// </summary>
    private bool PodeHaverObstaculo(Vector3 pos, float baseY, float[] sondas, float limite)
    {
        float yMin = baseY + sondas[0], yMax = baseY + sondas[^1];
        float meiaAltura = (yMax - yMin) * 0.5f, meioComprimento = limite * 0.5f;
        var centro = new Vector3(pos.X + 0.7f + meioComprimento, yMin + meiaAltura, 0);
        // a margin, so a collider the rays only graze is still well inside
        float raio = MathF.Sqrt(meioComprimento * meioComprimento + meiaAltura * meiaAltura) + 0.25f;
        int n = Physics.OverlapSphere(centro, raio, perto);
        bool talvez = n == perto.Length; // a full buffer may have left some out
        for (int i = 0; i < n && !talvez; i++) talvez = EObstaculo(perto[i].GameObject);
        Array.Clear(perto, 0, n);
        return talvez;
    }

    // the barrels that move are read from their motion (LeituraDeBarris), not from where the rays meet them
    private static bool EObstaculo(GameObject go) =>
        (go.CompareTag(Tags.Obstaculo) || (go.Transform.Parent?.GameObject.CompareTag(Tags.Obstaculo) ?? false))
        && go.GetComponent<Mundo.BarrilVoador>() is null && go.GetComponent<Mundo.BarrilRolante>() is null;

    /// <summary>Top (world y) of the nearest obstacle ahead within reach, or float.MinValue.</summary>
    private static float ProcurarObstaculo(Vector3 pos, float baseY, float[] sondas, float vx, out float distancia)
    {
        distancia = float.MaxValue;
        float topo = float.MinValue;
        float alcance = vx * 1.2f + 4f;
        for (int i = 0; i < sondas.Length; i++)
        {
            var origem = new Vector3(pos.X + 0.7f, baseY + sondas[i], 0);
            if (!Physics.Raycast(origem, Vector3.UnitX, out var hit, alcance)) continue;
            if (!EObstaculo(hit.Collider.GameObject)) continue;
            if (hit.Distance < distancia) distancia = hit.Distance;
            topo = MathF.Max(topo, hit.Collider.Bounds.Max.Y);
        }
        return topo;
    }
}
