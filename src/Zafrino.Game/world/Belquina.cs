using System.Collections;
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Mundo;

/// <summary>
/// A Belquina locked in a cage on the track. As the runner nears she calls for help; touched, her
/// cage flies off, she thanks him, turns and runs away, and the rescue adds to the streak of rescues
/// in a row; passed by, she complains and the streak is broken. The session keeps one Belquina and
/// places her again and again: every placement puts her back in her cage with one of four looks.
/// </summary>
public sealed class Belquina : Behaviour
{
    public const string Correndo = "correndo";
    public const string PedindoSocorro = "pedindo_socorro";
    /// <summary>The runner this far before her makes her call for help.</summary>
    public const float DistanciaDoSocorro = 30f;
    /// <summary>Past her by this much, he has left her behind.</summary>
    public const float DistanciaParaTras = 1f;

    // the streak of rescues in a row: the scene load's, kept in its session
    private sealed class Sequencia { public int seguidas; }
    private Sequencia sequencia = new();

    public bool ativado;
    public bool ficouParaTras;
    public bool pediuSocorro;
    public GameObject? gaiola;
    public GameObject? belquina;
    public MeshRenderer? belquinaMesh;
    public AudioClip[]? belquinaAgradecendo;
    public AudioClip[]? belquinaFicouParaTras;
    public AudioClip[]? belquinaPedindoSocorro;
    public Transform? zafrino;
    public Collider? col;
    public Vector3 gaiolaRotInicial;
    public Vector3 gaiolaPosInicial;
    public Quaternion rotacaoInicial;
    public readonly Vector2[] textureOffset = new Vector2[4];

    /// <summary>The texts over her (what she says, the streak); optional.</summary>
    public BalaoDaBelquina? balao;

    private AudioSource? audioS;
    private Rigidbody? corpoDaGaiola;
    private Animator? animacao;
    private Material? material;

    public static int GetBelquinasSeguidas() => MundoDoJogo.Existe ? GetBelquinasSeguidas(SessaoDoJogo.Atual) : 0;

    /// <summary>The streak of the given scene load (for one that reads it every frame and holds its session).</summary>
    public static int GetBelquinasSeguidas(SessaoDoJogo sessao) => sessao.Estado<Sequencia>().seguidas;

    public override void Awake()
    {
        col = GetComponent<Collider>();
        audioS = GetComponent<AudioSource>();
        balao ??= GetComponentInChildren<BalaoDaBelquina>();
        if (gaiola is not null)
        {
            gaiolaRotInicial = gaiola.Transform.LocalEulerAngles;
            gaiolaPosInicial = gaiola.Transform.LocalPosition;
            corpoDaGaiola = gaiola.GetComponent<Rigidbody>();
        }
        if (belquina is not null)
        {
            // she turns her model, not her object, so the words over her keep facing the camera
            rotacaoInicial = belquina.Transform.LocalRotation;
            animacao = belquina.GetComponent<Animator>();
        }
        sequencia = SessaoDoJogo.Atual.Estado<Sequencia>();
        sequencia.seguidas = 0;
        textureOffset[0] = new Vector2(0, 0);
        textureOffset[1] = new Vector2(0.5f, 0);
        textureOffset[2] = new Vector2(0.5f, 0.5f);
        textureOffset[3] = new Vector2(0, 0.5f);
        // her own copy of the four-look material, shared by all her parts
        if (belquinaMesh?.SharedMaterial is { } compartilhado && belquina is not null)
        {
            material = compartilhado.Clone();
            foreach (var r in belquina.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                if (r.SharedMaterial == compartilhado) r.SharedMaterial = material;
        }
    }

    public override void OnEnable()
    {
        ativado = ficouParaTras = pediuSocorro = false;
        if (col is not null) col.Enabled = true;
        if (belquina is not null) belquina.Transform.LocalRotation = rotacaoInicial;
        if (corpoDaGaiola is not null)
        {
            if (corpoDaGaiola.Velocity != Vector3.Zero) corpoDaGaiola.Velocity = Vector3.Zero;
            if (corpoDaGaiola.AngularVelocity != Vector3.Zero) corpoDaGaiola.AngularVelocity = Vector3.Zero;
        }
        if (material is not null) material.TextureOffset = textureOffset[Rand.Range(0, 4)];
        if (audioS is not null) audioS.Pitch = Rand.Range(1.05f, 1.12f);
        zafrino = PlayerInfo.GetPlayerInfo().GetPlayerStatus() is PlayerStatus ps ? ps.Transform : PlayerStatus.GetInstance()?.Transform;
        Animacao.Play(animacao, PedindoSocorro);
        balao?.Esconder();
        // a run offers her at most this many times, so her streak never grows past it
        balao?.PrepararSequencias(Session.GameManager.MaxBelquinasParaOferecer + 1);
    }

    public override void OnDisable()
    {
        // switched off, her routines have stopped wherever they were: they are free again
        for (int i = 0; i < resgates.Count; i++) resgates[i].Liberar();
        for (int i = 0; i < perdas.Count; i++) perdas[i].Liberar();
        if (corpoDaGaiola is not null)
        {
            corpoDaGaiola.UseGravity = false;
            corpoDaGaiola.Velocity = Vector3.Zero;
            corpoDaGaiola.AngularVelocity = Vector3.Zero;
        }
        if (gaiola is not null)
        {
            gaiola.Transform.LocalEulerAngles = gaiolaRotInicial;
            gaiola.Transform.LocalPosition = gaiolaPosInicial;
        }
    }

    public override void Update()
    {
        if (ativado)
        {
            // she runs away back along the track
            Transform.Position += new Vector3(-3f * Time.DeltaTime, 0, 0);
            return;
        }
        if (zafrino == null) return;
        float x = Transform.Position.X, xDoJogador = zafrino!.Position.X;
        if (x < xDoJogador - DistanciaParaTras && !ficouParaTras) StartUnheldRoutine(FicouParaTras());
        if (!pediuSocorro && x < xDoJogador + DistanciaDoSocorro) PedirSocorro();
    }

    public void PedirSocorro()
    {
        pediuSocorro = true;
        int i = Tocar(belquinaPedindoSocorro, 1f);
        balao?.Dizer(BalaoDaBelquina.Socorro, i);
    }

    /// <summary>The rescue, started by her collectible when the runner touches her.</summary>
    public void Ativar() => StartUnheldRoutine(Tomar(resgates, TipoDeRotina.Resgate));

    /// <summary>The miss: the runner went past her without touching her.</summary>
    public IEnumerator FicouParaTras() => Tomar(perdas, TipoDeRotina.Perda);

    // her two routines are reused from placement to placement, so a rescue or a miss allocates nothing
    private readonly List<Rotina> resgates = new(1);
    private readonly List<Rotina> perdas = new(1);

    private enum TipoDeRotina { Resgate, Perda }

    private Rotina Tomar(List<Rotina> lista, TipoDeRotina tipo)
    {
        for (int i = 0; i < lista.Count; i++)
            if (lista[i].Livre) { lista[i].Iniciar(); return lista[i]; }
        var nova = new Rotina(this, tipo);
        lista.Add(nova);
        nova.Iniciar();
        return nova;
    }

    // the rescue: the cage flies off, she thanks him, turns and runs; 1 s later perhaps a rhyme, 2 s
    // after that she is parked
    private void ComecarResgate()
    {
        ativado = true;
        sequencia.seguidas++;
        if (col is not null) col.Enabled = false;
        int i = Tocar(belquinaAgradecendo, 1f);
        balao?.Dizer(BalaoDaBelquina.Obrigada, i);
        if (balao is not null)
        {
            balao.alvoDaSequencia = zafrino;
            balao.Sequencia(sequencia.seguidas);
        }
        if (corpoDaGaiola is not null)
        {
            corpoDaGaiola.UseGravity = true;
            corpoDaGaiola.AddForce(new Vector3(0, Rand.Range(500, 800), 0));
            corpoDaGaiola.AddTorque(new Vector3(-Rand.Range(100, 500), 0, 0));
        }
        if (belquina is not null)
        {
            // a quarter turn to face back down the track, the way she runs
            belquina.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, 90, 0)) * rotacaoInicial;
            Animacao.CrossFade(animacao, Correndo);
        }
    }

    private static void RimaDoResgate()
    {
        if (Rand.Range(0, 5) == 1) FalasZafrino.GetInstance()?.Falar(TipoDeFalaZafrino.RIMAR_BELQUINAS);
    }

    // the miss: the streak starts again, she complains (unless she is already speaking), and is
    // parked when her line ends; returns how long that is
    private float ComecarPerda()
    {
        ficouParaTras = true;
        int tinha = sequencia.seguidas;
        sequencia.seguidas = 0;
        if (audioS is not null && !audioS.IsPlaying)
        {
            int i = Tocar(belquinaFicouParaTras, 0.3f);
            balao?.Dizer(BalaoDaBelquina.Reclama, i);
        }
        if (tinha > 0 && balao is not null)
        {
            balao.alvoDaSequencia = zafrino;
            balao.SequenciaPerdida();
        }
        if (col is not null) col.Enabled = false;
        return audioS?.Clip?.Length ?? 0f;
    }

    /// <summary>One of her routines written out as the steps an iterator would take, so it can be run again.</summary>
    private sealed class Rotina : IEnumerator
    {
        private readonly Belquina dona;
        private readonly TipoDeRotina tipo;
        private int passo = -1;

        public Rotina(Belquina dona, TipoDeRotina tipo)
        {
            this.dona = dona;
            this.tipo = tipo;
        }

        public bool Livre => passo < 0;
        public object? Current { get; private set; }

        public void Iniciar()
        {
            passo = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            if (tipo == TipoDeRotina.Resgate)
            {
                switch (passo)
                {
                    case 0: dona.ComecarResgate(); passo = 1; Current = Wait.Seconds(1f); return true;
                    case 1: RimaDoResgate(); passo = 2; Current = Wait.Seconds(2f); return true;
                    case 2: passo = -1; Current = null; dona.GameObject.SetActive(false); return false;
                }
            }
            else
            {
                switch (passo)
                {
                    case 0:
                    {
                        float espera = dona.ComecarPerda();
                        if (espera > 0f) { passo = 1; Current = Wait.Seconds(espera); return true; }
                        goto case 1;
                    }
                    case 1: passo = -1; Current = null; dona.GameObject.SetActive(false); return false;
                }
            }
            passo = -1;
            Current = null;
            return false;
        }

        public void Liberar()
        {
            passo = -1;
            Current = null;
        }

        public void Reset() => Iniciar();
    }

    /// <summary>Plays a clip of the list chosen uniformly; returns its index, or −1 when the list is empty (nothing plays).</summary>
    private int Tocar(AudioClip[]? clipes, float volume)
    {
        if (audioS is null || clipes is null || clipes.Length == 0) return -1;
        int i = Rand.Range(0, clipes.Length);
        audioS.Clip = clipes[i];
        audioS.Volume = volume;
        if (Opcoes.GetOpcoes().GetAudio()) audioS.Play();
        return i;
    }
}
