/*
 * Runs the opening as a chain of coroutines that leads into the run. IniciarFaseDois either places
 * the camera at once on a retry or plays the wake-up scene; both branches then share the turn to
 * the track, set iniciouJogo and start IniciarFaseTres. That one starts the player status and the
 * music, with the speed and camera routines running beside it. tentarDeNovo picks the branch and
 * is cleared by DelayDaCamera three seconds into the run.
 */
using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Session;

// The opening: the hero hears a cry for help at home, jumps up and turns to the track.
public sealed partial class GameManager
{
    /// <summary>
    /// Shared by both branches: a retry puts the camera here directly, and the pull-back stops once
    /// it reaches this depth.
    /// </summary>
    public const float CameraZAfastada = -22f;

    private IEnumerator IniciarFaseDois()
    {
        if (tentarDeNovo)
        {
            musica?.Stop();
            yield return Wait.Seconds(0.5f);
            if (cam is not null)
            {
                var p = cam.Transform.Position;
                cam.Transform.Position = new Vector3(p.X, 5.15f, CameraZAfastada);
                // level, as the pull-back leaves it after the wake-up: the home view's downward tilt
                // would frame every retried run differently
                var e = cam.Transform.LocalEulerAngles;
                cam.Transform.LocalEulerAngles = new Vector3(0, e.Y, e.Z);
            }
        }
        else
        {
            var animacao = Animacao.De(animacoesZafrino);
            yield return Wait.Seconds(0.5f);
            musica?.Stop();
            if (zafrinoSocorro is not null && cam is not null) Utilidades.TocarSomNoPonto(zafrinoSocorro, cam.Transform.Position, 0.5f);
            yield return Wait.Seconds(1.5f);

            Animacao.CrossFade(animacao, "levantando");
            float levantando = Animacao.Length(animacao, "levantando");
            // The waits are fractions of the clip: for a 2 s clip the controller flies off after
            // 0.5 s and the next animation starts 1 s later, at three quarters of the clip.
            yield return Wait.Seconds(0.25f * levantando);

            if (controleVideoGame != null)
            {
                // Detached first, so that the body moves freely instead of following its old
                // parent.
                controleVideoGame.Transform.SetParent(null);
                if (controleVideoGame.GetComponent<BoxCollider>() is null) controleVideoGame.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.1f, 0.2f));
                var rb = controleVideoGame.GetComponent<Rigidbody>() ?? controleVideoGame.AddComponent<Rigidbody>(r => r.Mass = 1f);
                rb.AddForce(new Vector3(-0.45f, 0.8f, 0) * 290f);
            }
            yield return Wait.Seconds(0.5f * levantando);

            Animacao.CrossFade(animacao, "desesperado");
            gritoDoZafrino?.Play();
            // Runs alongside the 2 s wait below; the sequence does not wait for the camera to
            // arrive.
            StartRoutine(AfastarCamera());
            yield return Wait.Seconds(2f);

            Animacao.CrossFade(animacao, "virando");
            if (almofada != null)
            {
                var rb = almofada.GetComponent<Rigidbody>() ?? almofada.AddComponent<Rigidbody>(r => r.Mass = 1f);
                rb.AddForce(new Vector3(-0.5f, 0.75f, 0.5f) * 400f);
                rb.AddTorque(new Vector3(1, 0, 0) * 100f);
            }
            StartRoutine(DestruirGrito());
        }

        // the turn toward the track
        if (jogador is not null)
        {
            var jt = jogador.Transform;
            float angulo = jt.EulerAngles.Y;
            // Turns at 270 degrees a second, so 90 degrees take a third of a second. The angle is
            // kept in a local and clamped at 0, since a negative one would turn him past the
            // track.
            while (angulo > 0f)
            {
                angulo -= 270f * Time.DeltaTime;
                var e = jt.LocalEulerAngles;
                jt.LocalEulerAngles = new Vector3(e.X, MathF.Max(angulo, 0f), e.Z);
                yield return null;
            }
            var f = jt.LocalEulerAngles;
            jt.LocalEulerAngles = new Vector3(f.X, 0f, f.Z);
        }

        iniciouJogo = true;
        suspenderAceleracao = false;
        if (controleVideoGame != null) Destroy(controleVideoGame);
        StartRoutine(IniciarFaseTres());
    }

    private IEnumerator IniciarFaseTres()
    {
        playerStatus!.Iniciar();
        if (musica is not null)
        {
            musica.Pitch = 1.25f;
            musica.Volume = 0.5f;
            if (musicaInGame is not null) musica.Clip = musicaInGame;
            musica.Play();
        }
        StartRoutine(AumentarVelocidade());
        StartRoutine(DelayDaCamera());
        yield return Wait.Seconds(3f);
        // The house stays for the first three seconds of the run, then goes.
        if (casaDoZafrino != null) Destroy(casaDoZafrino);
    }

    private IEnumerator AfastarCamera()
    {
        if (cam is null) yield break;
        var ct = cam.Transform;
        // The last step may end slightly beyond the limit, as the position is not snapped back.
        while (ct.Position.Z > CameraZAfastada)
        {
            float dt = Time.DeltaTime;
            ct.Position += new Vector3(0, 4.8f * dt, -22f * dt);
            yield return null;
        }
        var e = ct.LocalEulerAngles;
        ct.LocalEulerAngles = new Vector3(0, e.Y, e.Z);
    }

    private IEnumerator DestruirGrito()
    {
        yield return Wait.Seconds(1f);
        if (gritoDoZafrino != null) Destroy(gritoDoZafrino.GameObject);
    }

    private IEnumerator DelayDaCamera()
    {
        yield return Wait.Seconds(3f);
        // The offset is measured before afastouCamera is raised, so code that sees the flag finds
        // the new value.
        if (cam is not null && jogador is not null) cameraOffset.X = cam.Transform.Position.X - jogador.Transform.Position.X;
        afastouCamera = true;
        tentarDeNovo = false;
    }

    private IEnumerator AumentarVelocidade()
    {
        float contador = 0f;
        // Has no exit of its own. While acceleration is suspended the counter keeps its value, so
        // the interval resumes where it stopped.
        while (true)
        {
            if (!suspenderAceleracao)
            {
                if (contador >= intervaloEntreAumentoDeVelocidade)
                {
                    velocidadeJogador += incrementaVelocidade;
                    contador = 0f;
                }
                contador += Time.DeltaTime;
            }
            yield return null;
        }
    }
}
