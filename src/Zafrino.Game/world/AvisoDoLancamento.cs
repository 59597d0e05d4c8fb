using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Mundo;

/// <summary>
/// The truck's warning of a barrel on its way: from the crew's wind-up, the track's barrel sign just
/// inside the screen's right edge at the height the barrel will come at the runner (the ground band
/// for a kick, where the throw crosses him for a throw), growing as the barrel nears and gone once it
/// has passed him; and a rising whistle, once per throw, as the wind-up begins. It moves nothing.
/// </summary>
public sealed class AvisoDoLancamento : Behaviour
{
    /// <summary>The barrel's distance at which the sign is at its smallest (the truck stands 13 ahead).</summary>
    public const float Longe = 16f;
    /// <summary>The distance from which the sign is at its largest.</summary>
    public const float Perto = 4f;
    /// <summary>How far the barrel may go past the runner before the sign goes.</summary>
    public const float Passou = 0.5f;

    /// <summary>The sign with the whistle's source (may be absent).</summary>
    public GameObject? marca;
    public AudioClip? assobio;
    public GameObject? jogador;
    public bool mostrando;

    private AudioSource? som;
    private Engine.Physics.Rigidbody? corpoDoJogador;
    private IBarrilEmMovimento? barril;
    private bool voador, lancado;
    private Vector3 origem, velocidadePrevista;
    private float pulso;

    public override void Awake()
    {
        jogador ??= Player.PlayerStatus.GetInstance()?.GameObject;
        if (marca is null) return;
        som = marca.GetComponent<AudioSource>();
        marca.SetActive(false);
    }

    public override void OnDisable() => Esconder();

    /// <summary>The wind-up begins: a barrel will leave <paramref name="de"/>, kicked or thrown at <paramref name="velocidade"/>.</summary>
    public void Preparar(bool voador, Vector3 de, Vector3 velocidade)
    {
        jogador ??= Player.PlayerStatus.GetInstance()?.GameObject;
        if (marca is null || jogador == null) return;
        corpoDoJogador ??= jogador.GetComponent<Engine.Physics.Rigidbody>();
        this.voador = voador;
        origem = de;
        velocidadePrevista = velocidade;
        barril = null;
        lancado = false;
        mostrando = true;
        pulso = 0f;
        marca.Transform.Rotation = Quaternion.Identity;
        Posicionar();
        marca.SetActive(true);
        if (som is not null && assobio is not null) som.PlayOneShot(assobio, 0.7f);
        AvisosOuvidos.Contar(TipoDeAviso.LANCAMENTO_DO_CAMINHAO);
    }

    /// <summary>The barrel has left the truck (null: nothing left, and the sign goes).</summary>
    public void Lancado(IBarrilEmMovimento? b)
    {
        if (b is null) { Esconder(); return; }
        barril = b;
        lancado = true;
    }

    // after every move of the frame, so the sign sits on the screen's edge where the camera is now
    public override void LateUpdate()
    {
        if (!mostrando || marca is null || jogador == null) return;
        if (lancado && (barril is not { Ativo: true } b || b.Posicao.X < jogador.Transform.Position.X - Passou))
        {
            Esconder();
            return;
        }
        pulso += Time.DeltaTime;
        Posicionar();
    }

    private void Posicionar()
    {
        var j = jogador!.Transform.Position;
        var p = lancado ? barril!.Posicao : origem;
        var v = lancado ? barril!.VelocidadeAtual : velocidadePrevista;
        float e = BarrilVoador.EscalaDoAviso(MathF.Abs(p.X - j.X), Longe, Perto);
        float z = origem.Z - 1.5f;
        float y = voador ? AlturaNoEncontro(p, v, j.X, VelocidadeDoJogador()) : BarrilRolante.Raio;
        var a = marca!.Transform;
        a.Position = new Vector3(BarrilVoador.XDoAviso(j.X, z, e), y, z);
        // the track sign's hazard-light beat
        float s = (1f + 0.12f * MathF.Sin(pulso * 14f)) * e;
        a.LocalScale = new Vector3(s, s, s);
    }

    private float VelocidadeDoJogador() => corpoDoJogador?.Velocity.X ?? 0f;

    /// <summary>The height at which a barrel at <paramref name="p"/> moving at <paramref name="v"/> meets a runner at <paramref name="xDoJogador"/> running at <paramref name="u"/>.</summary>
    public static float AlturaNoEncontro(Vector3 p, Vector3 v, float xDoJogador, float u)
    {
        float aproximacao = MathF.Max(u - v.X, 1f);
        float t = MathF.Max(p.X - xDoJogador, 0f) / aproximacao;
        return MathF.Max(p.Y + v.Y * t, BarrilRolante.Raio);
    }

    private void Esconder()
    {
        mostrando = false;
        barril = null;
        if (marca is not null && marca.ActiveSelf) marca.SetActive(false);
    }
}
