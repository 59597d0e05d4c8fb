using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Mundo;

/// <summary>
/// A flying explosive barrel. It hovers while it is ahead of the runner and 15 or more away, then
/// flies at 10 units/s along its left (toward him, for a barrel of the track). Once per placement,
/// between 20 and 40 away, it warns: a sign at the screen's edge, at its height, that grows as the
/// barrel nears, and an alarm. The
/// truck's barrels warn through the truck's own <see cref="AvisoDoLancamento"/>, not this one's.
/// </summary>
public sealed class BarrilVoador : Behaviour, IBarrilEmMovimento
{
    public const float DistanciaDeEspera = 15f;
    public const float Velocidade = 10f;
    public const float AvisoMinimo = 20f;
    public const float AvisoMaximo = 40f;
    /// <summary>Where the sign stands ahead of the runner when there is no run camera to find the screen's edge by.</summary>
    public const float AvancoDoAviso = 14f;
    /// <summary>How far in from the screen's right edge the sign's centre stands (it is about 2.7 wide with its arrow).</summary>
    public const float RecuoDoAviso = 2.4f;

    /// <summary>The warning sign with its alarm (may be absent).</summary>
    public GameObject? aviso;
    public AudioSource? somDoAlerta;
    public bool mostrandoAviso;
    public GameObject? jogador;
    public bool avisou;
    public bool semAviso;

    private Vector3 velocidade;
    private float pulso;

    public void SetSemAviso(bool vl) => semAviso = vl;

    /// <summary>Its velocity now (zero while it waits).</summary>
    public Vector3 VelocidadeAtual => velocidade;
    public Vector3 Posicao => Transform.Position;
    public bool Ativo => GameObject.ActiveInHierarchy;

    public override void Awake()
    {
        jogador = Player.PlayerStatus.GetInstance()?.GameObject;
        if (aviso is not null)
        {
            somDoAlerta = aviso.GetComponent<AudioSource>();
            aviso.SetActive(false);
        }
    }

    public override void OnEnable()
    {
        avisou = false;
        velocidade = Vector3.Zero;
        DesativarAviso();
        BarrisEmMovimento.Da(SessaoDoJogo.Atual).Adicionar(this);
        jogador ??= Player.PlayerStatus.GetInstance()?.GameObject;
        if (jogador == null) return;
        float d = Vector3.Distance(Transform.Position, jogador.Transform.Position);
        if (d > AvisoMinimo && d < AvisoMaximo) AtivarAviso();
    }

    public override void OnDisable()
    {
        DesativarAviso();
        if (MundoDoJogo.Existe) BarrisEmMovimento.Da(SessaoDoJogo.Atual).Remover(this);
    }

    public override void Update()
    {
        if (jogador == null) return;
        var j = jogador.Transform.Position;
        var p = Transform.Position;
        float d = Vector3.Distance(p, j);
        if (p.X > j.X && d >= DistanciaDeEspera) velocidade = Vector3.Zero;
        else
        {
            velocidade = Transform.Right * -Velocidade;
            Transform.Position = p + velocidade * Time.DeltaTime;
        }

        if (mostrandoAviso && aviso is not null)
        {
            var a = aviso.Transform;
            float e = EscalaDoAviso(d);
            a.Position = new Vector3(XDoAviso(j.X, a.Position.Z, e), a.Position.Y, a.Position.Z);
            // a beat like a hazard light, so it catches the eye at the edge of the screen
            pulso += Time.DeltaTime;
            float s = (1f + 0.12f * MathF.Sin(pulso * 14f)) * e;
            a.LocalScale = new Vector3(s, s, s);
            if (p.X > j.X && d < AvisoMinimo) DesativarAviso();
        }
        if (aviso is not null && !avisou && d > AvisoMinimo && d < AvisoMaximo) AtivarAviso();
    }

    public void AtivarAviso()
    {
        if (semAviso || aviso is null || jogador == null) return;
        mostrandoAviso = true;
        avisou = true;
        pulso = 0f;
        var p = Transform.Position;
        float e = EscalaDoAviso(Vector3.Distance(p, jogador.Transform.Position));
        aviso.Transform.Rotation = Quaternion.Identity;
        aviso.Transform.Position = new Vector3(XDoAviso(jogador.Transform.Position.X, p.Z - 1.5f, e), p.Y, p.Z - 1.5f);
        aviso.Transform.LocalScale = new Vector3(e, e, e);
        aviso.SetActive(true);
        somDoAlerta?.Play();
        AvisosOuvidos.Contar(TipoDeAviso.BARRIL_CHEGANDO);
    }

    /// <summary>The sign's size for a barrel <paramref name="d"/> away: it grows as the barrel nears, from 0.7 at 40 to 1.4 at 20 and closer.</summary>
    public static float EscalaDoAviso(float d) => EscalaDoAviso(d, AvisoMaximo, AvisoMinimo);

    /// <summary>The sign's size for a barrel <paramref name="d"/> away, from 0.7 at <paramref name="longe"/> to 1.4 at <paramref name="perto"/> and closer.</summary>
    public static float EscalaDoAviso(float d, float longe, float perto) => 0.7f + 0.7f * Math.Clamp((longe - d) / (longe - perto), 0f, 1f);

    /// <summary>The x of the sign of size <paramref name="escala"/>: just inside the right edge of what the run camera sees at depth <paramref name="z"/>.</summary>
    public static float XDoAviso(float xDoJogador, float z, float escala)
    {
        var cam = Session.GameManager.cameraPrincipal;
        if (cam is null) return xDoJogador + AvancoDoAviso;
        var c = cam.Transform.Position;
        float w = Engine.Hosting.Device.ScreenWidth, h = Engine.Hosting.Device.ScreenHeight;
        float aspecto = w > 0 && h > 0 ? w / h : 1.6f;
        float meiaLargura = MathF.Abs(z - c.Z) * MathF.Tan(cam.FieldOfView * MathF.PI / 360f) * aspecto;
        return c.X + meiaLargura - RecuoDoAviso * escala;
    }

    public void DesativarAviso()
    {
        mostrandoAviso = false;
        if (aviso is not null && aviso.ActiveSelf) aviso.SetActive(false);
    }

    /// <summary>
    /// The turn of a barrel thrown from <paramref name="de"/> at <paramref name="alvo"/>: its left
    /// points at the target, lifted by <paramref name="graus"/> so it flies in a rising line.
    /// </summary>
    public static Quaternion RotacaoDoArremesso(Vector3 de, Vector3 alvo, float graus)
    {
        var d = new Vector2(alvo.X - de.X, alvo.Y - de.Y);
        if (d.LengthSquared() < 1e-6f) d = new Vector2(-1, 0);
        d = Vector2.Normalize(d);
        // turned toward +y when it flies toward −x, toward −y when toward +x: always up
        float r = graus * MathF.PI / 180f * (d.X <= 0 ? -1f : 1f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var voo = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        // its right axis points away from where it flies
        float angulo = MathF.Atan2(-voo.Y, -voo.X);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angulo);
    }
}
