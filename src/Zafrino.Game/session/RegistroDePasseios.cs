using System.Numerics;
using System.Text.Json;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Player;

namespace Zafrino.Game.Session;

/// <summary>
/// Follows every ride of the launch for the run summary's "rides": the mount's code, the run
/// distance where it began and ended, the hits it absorbed, whether it was lost, the highest and
/// lowest height of the runner after its first second, and the share of frames (paused ones left
/// out) it spent off the ground, and for a mount that fires (<see cref="Transports.IMontariaArmada"/>) its
/// shots and the obstacles they broke. It sits on the player object and looks at the controller once a frame; the list is the
/// world's, so it outlives the scene loads between runs.
/// </summary>
public sealed class RegistroDePasseios : Behaviour
{
    public readonly record struct Passeio(string Montaria, float De, float Ate, int Batidas, bool Perdido, float Topo, float Baixo, float NoAr, bool Armada = false, int Disparos = 0, int Quebrados = 0);

    private sealed class Lista
    {
        public readonly List<Passeio> passeios = new(32);
        public readonly Dictionary<string, string> codigos = new(StringComparer.Ordinal);
        /// <summary>The ride under way, written at the end if the session stops during it.</summary>
        public Passeio? emCurso;
    }

    /// <summary>Seconds after mounting before the heights count (the hop on is not part of the ride).</summary>
    public const float InicioDasAlturas = 1f;
    private const float AlcanceDoChao = 0.25f;
    /// <summary>Game seconds below which a frame is a paused one (the pause runs time at 1e-7).</summary>
    private const float QuadroParado = 1e-4f;

    private PlayerStatus? status;
    private Collider? corpo;
    private Lista? lista;
    private PlayerController? atual;
    private string codigo = "";
    private float de, tempo, topo, baixo;
    private int batidasAntes, quadros, quadrosNoAr;

    // the summary's writer is added once per process
    private static bool registrado;

    private static Lista Estado => MundoDoJogo.Atual.Estado<Lista>();

    /// <summary>The rides that have ended in this launch, in order.</summary>
    public static IReadOnlyList<Passeio> Passeios => Estado.passeios;

    public override void Awake()
    {
        status = GetComponent<PlayerStatus>();
        corpo = GetComponent<CapsuleCollider>();
        lista = Estado;
        // the codes are read once, at the load, not in the middle of the run when a ride starts
        if (lista.codigos.Count == 0)
            foreach (var t in Transports.CatalogoDeTransportes.Ler() ?? new List<Transports.Transporte>())
                lista.codigos.TryAdd(t.controlador, t.codigo);
    }

    public override void LateUpdate()
    {
        if (status is null || lista is null) return;
        var c = status.GetPlayerController();
        if (c != atual)
        {
            if (Montado) Fechar(perdido: true);
            atual = c;
            if (c is not null && c is not ZafrinoController) Abrir(c);
        }
        if (!Montado) return;
        tempo += Time.DeltaTime;
        // a paused frame (a tip's box, the pause menu) is no part of the ride's motion
        if (Time.DeltaTime > QuadroParado)
        {
            quadros++;
            if (!NoChao()) quadrosNoAr++;
        }
        float y = Transform.Position.Y;
        if (tempo >= InicioDasAlturas)
        {
            if (y > topo) topo = y;
            if (y < baixo) baixo = y;
        }
        lista.emCurso = Figuras(perdido: false);
    }

    private bool Montado => codigo.Length > 0;

    private void Abrir(PlayerController c)
    {
        codigo = Codigo(c.GetType().Name);
        de = status!.GetDistanciaPercorrida();
        batidasAntes = status.Batidas;
        tempo = 0f;
        topo = float.MinValue;
        baixo = float.MaxValue;
        quadros = quadrosNoAr = 0;
    }

    private void Fechar(bool perdido)
    {
        lista!.passeios.Add(Figuras(perdido));
        lista.emCurso = null;
        codigo = "";
    }

    private Passeio Figuras(bool perdido)
    {
        // the hit that loses a mount is not one it absorbed
        int batidas = status!.Batidas - batidasAntes - (perdido ? 1 : 0);
        var arma = atual as Transports.IMontariaArmada;
        return new Passeio(codigo, de, status.GetDistanciaPercorrida(), Math.Max(0, batidas), perdido,
            topo == float.MinValue ? Transform.Position.Y : topo, baixo == float.MaxValue ? Transform.Position.Y : baixo,
            quadros == 0 ? 0f : quadrosNoAr / (float)quadros, arma is not null, arma?.Disparos ?? 0, arma?.Quebrados ?? 0);
    }

    private bool NoChao()
    {
        var pos = Transform.Position;
        float pe = corpo is not null ? corpo.Bounds.Min.Y : pos.Y - 1f;
        return Physics.Raycast(new Vector3(pos.X, pe + 0.05f, pos.Z), -Vector3.UnitY, out _, AlcanceDoChao);
    }

    private string Codigo(string controlador) => lista!.codigos.TryGetValue(controlador, out var c) ? c : controlador;

    public override void OnDestroy()
    {
        // a scene load in the middle of a ride (giving up from the pause menu) ends it there
        if (Montado && MundoDoJogo.Existe) Fechar(perdido: false);
    }

    /// <summary>Adds "rides" to the run summary (once per process).</summary>
    public static void RegistrarNoResumo()
    {
        if (registrado) return;
        registrado = true;
        Engine.Hosting.RunSummary.Contributors.Add(Escrever);
    }

    private static void Escrever(Utf8JsonWriter w)
    {
        w.WriteStartArray("rides");
        if (MundoDoJogo.Existe)
        {
            var l = Estado;
            foreach (var p in l.passeios) EscreverPasseio(w, p);
            if (l.emCurso is { } agora) EscreverPasseio(w, agora);
        }
        w.WriteEndArray();
    }

    private static void EscreverPasseio(Utf8JsonWriter w, Passeio p)
    {
        w.WriteStartObject();
        w.WriteString("mount", p.Montaria);
        w.WriteNumber("from", MathF.Round(p.De, 1));
        w.WriteNumber("to", MathF.Round(p.Ate, 1));
        w.WriteNumber("hits", p.Batidas);
        w.WriteBoolean("lost", p.Perdido);
        w.WriteNumber("top", MathF.Round(p.Topo, 2));
        w.WriteNumber("low", MathF.Round(p.Baixo, 2));
        w.WriteNumber("air", MathF.Round(p.NoAr, 3));
        if (p.Armada)
        {
            w.WriteNumber("shots", p.Disparos);
            w.WriteNumber("broken", p.Quebrados);
        }
        w.WriteEndObject();
    }
}
