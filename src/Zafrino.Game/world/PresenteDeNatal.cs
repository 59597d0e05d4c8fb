using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Session;

namespace Zafrino.Game.Mundo;

/// <summary>
/// The seasonal gift: a box in one of four wrappings (the quarters of its texture). Touched, it
/// draws a prize of coins or emeralds, pays it into the profile, saves, and shows "+N" over the
/// runner's head for a second.
/// </summary>
public sealed class PresenteDeNatal : ItemColetavel
{
    public PlayerInfo? playerInfo;
    public PresenteDeNatalHelper? helper;
    public MeshRenderer? mesh;
    public Vector2[] uvOffsets = Array.Empty<Vector2>();

    private AudioSource? somDoPresente;
    private float espera = -1f;

    public override void Awake()
    {
        base.Awake();
        uvOffsets = new[] { new Vector2(0f, 0f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f) };
        somDoPresente = GetComponent<AudioSource>();
        RegistrosFeitos();
    }

    public override void OnEnable()
    {
        base.OnEnable();
        espera = -1f;
        if (mesh is not null) mesh.Material.TextureOffset = uvOffsets[Rand.Range(0, uvOffsets.Length)];
    }

    public override void Start()
    {
        tipoDoItem = TipoItem.INDEFINIDO;
        playerInfo = PlayerInfo.GetPlayerInfo();
        if (helper is not null)
        {
            helper.Transform.SetParent(null);
            helper.Transform.Position = Vector3.Zero;
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!PodeColetar(other)) return;
        coletado = true;
        if (somDoPresente is not null && somDoPresente.Clip is not null) somDoPresente.Play();
        filho?.SetActive(false);
        brilho?.SetActive(false);
        SorteiaPremio();
        float d = somDoPresente?.Clip?.Length ?? 0f;
        if (d > 0f) espera = d;
        else Guardar();
    }

    public override void Update()
    {
        if (espera < 0f) return;
        espera -= Time.DeltaTime;
        if (espera <= 0f) Guardar();
    }

    private void Guardar()
    {
        espera = -1f;
        Transform.Position = PosicaoEstacionada;
        GameObject.SetActive(false);
    }

    public void SorteiaPremio()
    {
        if (Rand.Range(0, 2) == 1) SorteiaEsmeraldas();
        else SorteiaMoedas();
    }

    public void SorteiaMoedas()
    {
        int m = PremioEmMoedas(Rand.Range(0, 1001));
        var p = playerInfo ?? PlayerInfo.GetPlayerInfo();
        p.AddMoedas(m);
        Pagar(p, Registro(RegistrosFeitos().moedas, m, "coins"));
        helper?.MostrarMoedas(m);
    }

    public void SorteiaEsmeraldas()
    {
        int e = PremioEmEsmeraldas(Rand.Range(0, 1001));
        if (e == 0) { SorteiaMoedas(); return; }
        var p = playerInfo ?? PlayerInfo.GetPlayerInfo();
        p.AddEsmeraldas(e);
        Pagar(p, Registro(RegistrosFeitos().esmeraldas, e, "emeralds"));
        helper?.MostrarEsmeraldas(e);
    }

    /// <summary>Every prize <see cref="PremioEmMoedas"/> and <see cref="PremioEmEsmeraldas"/> can give.</summary>
    internal static readonly int[] PremiosEmMoedas = { 100, 500, 1000, 2500, 10000 }, PremiosEmEsmeraldas = { 25, 12, 5, 2 };

    // the prizes are a handful of amounts: each log line is made once in a world, when the gift is
    // built, so paying a prize during the run makes none
    private sealed class Registros
    {
        public readonly Dictionary<int, string> moedas = new(), esmeraldas = new();

        public Registros()
        {
            foreach (int m in PremiosEmMoedas) Registro(moedas, m, "coins");
            foreach (int e in PremiosEmEsmeraldas) Registro(esmeraldas, e, "emeralds");
        }
    }

    private static Registros RegistrosFeitos() => MundoDoJogo.Atual.Estado<Registros>();

    private static string Registro(Dictionary<int, string> feitos, int quantia, string unidade)
    {
        if (!feitos.TryGetValue(quantia, out var texto)) feitos[quantia] = texto = $"gift: {quantia} {unidade}";
        return texto;
    }

    private void Pagar(PlayerInfo p, string registro)
    {
        (playerStatus ?? PlayerStatus.GetInstance())?.CarregarDados();
        // on its way to disk at once (on the store's writer, so the frame does not wait): a prize is never lost to a crash before the run ends
        p.SalvarDuranteACorrida();
        Log.Info(registro);
        RegistroDeEventos.Registrar("gift", (playerStatus ?? PlayerStatus.GetInstance())?.GetDistanciaPercorrida() ?? 0f);
    }

    /// <summary>The coin prize for a draw a in [0, 1000]: 100, 500, 1000, 2500 or 10000.</summary>
    public static int PremioEmMoedas(int a) => a switch
    {
        < 700 => 100,
        < 850 => 500,
        < 930 => 1000,
        < 980 => 2500,
        _ => 10000,
    };

    /// <summary>The emerald prize for a draw a in [0, 1000]: 25, 12, 5, 2, or 0 (then coins are drawn instead).</summary>
    public static int PremioEmEsmeraldas(int a) => a switch
    {
        >= 1000 => 25,
        >= 981 => 12,
        >= 931 => 5,
        >= 831 => 2,
        _ => 0,
    };
}
