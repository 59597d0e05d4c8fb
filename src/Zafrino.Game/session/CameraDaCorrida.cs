using System.Collections;
using System.Numerics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

/// <summary>
/// The run camera: pulled back from the hero's home during the opening, eased behind the runner while
/// the run gets going, then locked to his x at a fixed height and distance. While the Troll chases
/// him its x offset pans to trail the runner and back (<see cref="MoverOffsetX"/>).
/// </summary>
public sealed class CameraDaCorrida
{
    /// <summary>How far back the opening pulls the camera (and where a retry starts it).</summary>
    public const float CameraZAfastada = -22f;

    private Vector3 offset;

    public CameraDaCorrida(ConfiguracaoDaSessao config)
    {
        cam = config.cam;
        offset = config.cameraOffset;
    }

    public Camera? cam { get; }

    /// <summary>Where the camera stands from the runner once settled (x is measured when it settles).</summary>
    public Vector3 cameraOffset => offset;

    /// <summary>The camera has settled and is locked to the runner's x.</summary>
    public bool afastouCamera { get; private set; }

    /// <summary>Narrower screens see the track from further away so the same stretch fits.</summary>
    public void AjustarPelaProporcao(float r)
    {
        if (r <= 1.4f)
        {
            offset.Z -= 3f;
            offset.Y += 0.5f;
        }
        else if (r <= 1.55f)
        {
            offset.Z -= 2f;
            offset.Y += 0.25f;
            offset.X += 1f;
        }
    }

    /// <summary>A retry starts pulled back and level, as the wake-up leaves the camera (the home view's tilt would frame every retried run differently).</summary>
    public void EnquadrarTentativa()
    {
        if (cam is null) return;
        var p = cam.Transform.Position;
        cam.Transform.Position = new Vector3(p.X, 5.15f, CameraZAfastada);
        var e = cam.Transform.LocalEulerAngles;
        cam.Transform.LocalEulerAngles = new Vector3(0, e.Y, e.Z);
    }

    /// <summary>Each fixed step once the run has begun and until the camera settles: it eases behind the runner.</summary>
    public void Assentar(float xDoJogador)
    {
        if (afastouCamera || cam is null) return;
        var ct = cam.Transform;
        if (xDoJogador <= 3f) ct.Position = new Vector3(xDoJogador + 1f, ct.Position.Y, ct.Position.Z);
        else ct.Position = Vector3.Lerp(ct.Position, new Vector3(xDoJogador + offset.X, offset.Y, offset.Z), Time.DeltaTime);
    }

    /// <summary>Each frame once settled: locked to the runner's x.</summary>
    public void Acompanhar(float xDoJogador)
    {
        if (cam is null) return;
        var c = cam.Transform.Position;
        cam.Transform.Position = new Vector3(xDoJogador + offset.X, c.Y, c.Z);
    }

    /// <summary>Each frame the x offset moves toward <paramref name="alvo"/> by <paramref name="velocidade"/> units a second; once there it is set to it.</summary>
    public IEnumerator MoverOffsetX(float alvo, float velocidade)
    {
        float sentido = MathF.Sign(alvo - offset.X);
        while (sentido != 0f && MathF.Sign(alvo - offset.X) == sentido)
        {
            offset.X += sentido * velocidade * Time.DeltaTime;
            yield return null;
        }
        offset.X = alvo;
    }

    /// <summary>The opening's pull-back: up and away from the house until it stands at <see cref="CameraZAfastada"/>, then level.</summary>
    public IEnumerator AfastarCamera()
    {
        if (cam is null) yield break;
        var ct = cam.Transform;
        while (ct.Position.Z > CameraZAfastada)
        {
            float dt = Time.DeltaTime;
            ct.Position += new Vector3(0, 4.8f * dt, -22f * dt);
            yield return null;
        }
        var e = ct.LocalEulerAngles;
        ct.LocalEulerAngles = new Vector3(0, e.Y, e.Z);
    }

    /// <summary>3 s after control is handed over the camera settles where it has eased to, and a retry is spent.</summary>
    public IEnumerator DelayDaCamera(Engine.Core.Transform? jogador)
    {
        yield return Wait.Seconds(3f);
        if (cam is not null && jogador is not null) offset.X = cam.Transform.Position.X - jogador.Position.X;
        afastouCamera = true;
        GameManager.SetTentarDeNovo(false);
    }
}
