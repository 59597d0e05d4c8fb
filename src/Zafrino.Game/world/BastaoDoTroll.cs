using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Player;

namespace Zafrino.Game.Mundo;

/// <summary>
/// The reach of the Troll's club: a trigger that stands where the club's head crosses the runner's
/// band during the strike of a swing (switched on only then), at the runner's x. A runner it touches
/// is hit once a swing (never while he is down, dying or being revived), with the blow's sound and
/// its burst of stars.
/// </summary>
public sealed class BastaoDoTroll : Behaviour
{
    /// <summary>Width along the track and depth of the stretch the club's head sweeps.</summary>
    public const float Largura = 3f, Profundidade = 3f;

    public BoxCollider? cc;
    /// <summary>Template path of the hit effect; may be null.</summary>
    public string? particulasGolpe;
    public AudioClip[] sonsDaPaulada = Array.Empty<AudioClip>();
    public AudioSource? audioS;
    public GameObject? particulas;
    public Transform? jogador;
    public Troll? troll;

    private float baixo, alto;

    public void SetTroll(Troll t) => troll = t;

    public override void Awake()
    {
        cc ??= GetComponent<BoxCollider>();
        audioS ??= GetComponent<AudioSource>();
        if (cc is not null) cc.Enabled = false;
    }

    /// <summary>The strike begins: the club's head crosses <paramref name="faixa"/>.</summary>
    public void AtivarCollider(FaixaDoGolpe faixa)
    {
        (baixo, alto) = FaixasDoGolpe.Alturas(faixa);
        if (cc is null) return;
        cc.Size = new Vector3(Largura, alto - baixo, Profundidade);
        Posicionar(troll?.jogador);
        cc.Enabled = true;
    }

    public void DesativarCollider()
    {
        if (cc is not null) cc.Enabled = false;
    }

    /// <summary>Each step of a strike: the band stays at its world height and at the runner's x, whatever the Troll does meanwhile.</summary>
    public void Acompanhar(GameObject? alvo)
    {
        if (cc is not null && cc.Enabled) Posicionar(alvo);
    }

    private void Posicionar(GameObject? alvo)
    {
        var origem = Transform.Position;
        float dx = alvo is null ? Troll.Alcance * 0.85f : Math.Clamp(alvo.Transform.Position.X - origem.X, 0f, Troll.Alcance);
        cc!.Center = new Vector3(dx, (baixo + alto) * 0.5f - origem.Y, 0f);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (cc is null || !cc.Enabled || !other.GameObject.CompareTag(Tags.Player)) return;
        var status = other.GameObject.GetComponent<PlayerStatus>();
        if (status is null || !status.Golpeado(GameObject)) return;
        jogador = other.GameObject.Transform;
        // one hit a swing
        cc.Enabled = false;
        if (particulasGolpe is not null)
        {
            particulas = Resources.Instantiate(particulasGolpe, jogador.Position, Quaternion.Identity);
            particulas?.SetActive(true);
        }
        if (troll is not null)
        {
            troll.AcertouGolpe();
            if (audioS is not null && sonsDaPaulada.Length > 0) audioS.PlayOneShot(sonsDaPaulada[Rand.Range(0, sonsDaPaulada.Length)]);
        }
    }

    public override void Update()
    {
        if (particulas != null && jogador is not null) particulas.Transform.Position = jogador.Position;
    }
}
