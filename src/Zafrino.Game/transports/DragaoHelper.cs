using Zafrino.Engine.Animation;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Transports;

/// <summary>
/// The dragon model's own parts and sounds: the mouth the fireballs leave from (and the look
/// ahead starts at), its clips "voando", "ataque" (the neck only) and "parando", the fireball
/// sounds and the cry it leaves with. <see cref="Terminar"/> is its exit when it is lost: it lets go
/// of the runner, who runs on, slows its wings with that cry, and after
/// <see cref="DuracaoDaSaida"/> goes back to the mount pool (it is never destroyed during play).
/// </summary>
public sealed class DragaoHelper : Behaviour
{
    public const string Voando = "voando";
    public const string Ataque = "ataque";
    public const string Parando = "parando";
    public const float DuracaoDaSaida = 1f;

    public Transform? spawnpointDaBolaDeFogo;
    public Animator? animacao;
    public Transform? pescoco;
    public Transform? raiz;
    public AudioClip[] somFolaDeFogo = Array.Empty<AudioClip>();
    public AudioClip? somSemHp;
    public AudioSource? audioC;
    public AudioSource? bocaAudioC;
    public bool terminou;

    private float restante;
    private Random? sorteio;
    private AudioClip? voo;

    // the model's source carries its wing beats until the exit swaps in its cry
    public override void Awake() => voo = GetComponent<AudioSource>()?.Clip;

    // lent again: a new ride, not an exit
    public override void OnEnable()
    {
        terminou = false;
        restante = 0f;
        if (GetComponent<AudioSource>() is { } a && voo is not null) { a.Clip = voo; a.Loop = true; }
    }

    /// <summary>Its exit (only the first call counts): detached where it is, wings slowing, its cry, back to the pool after a second.</summary>
    public void Terminar()
    {
        if (terminou) return;
        terminou = true;
        Transform.SetParent(null, true);
        if (animacao is not null && animacao.HasClip(Parando)) animacao.CrossFade(Parando);
        audioC = GetComponent<AudioSource>();
        if (audioC is not null)
        {
            audioC.Stop();
            audioC.Loop = false;
            if (somSemHp is not null)
            {
                audioC.Clip = somSemHp;
                audioC.Play();
            }
        }
        restante = DuracaoDaSaida;
    }

    /// <summary>One of the fireball sounds, uniformly at random, at the mouth.</summary>
    public void EmitirSomDeLancarBolaDeFogo()
    {
        if (somFolaDeFogo.Length == 0 || bocaAudioC is null) return;
        sorteio ??= new Random(GetHashCode());
        bocaAudioC.PlayOneShot(somFolaDeFogo[sorteio.Next(somFolaDeFogo.Length)]);
    }

    public override void Update()
    {
        if (restante <= 0f) return;
        restante -= Time.DeltaTime;
        if (restante > 0f) return;
        restante = 0f;
        PoolDeMontarias.Devolver(GameObject);
    }
}
