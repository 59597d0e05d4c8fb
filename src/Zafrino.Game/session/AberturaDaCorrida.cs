using System.Collections;
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Session;

/// <summary>
/// The opening: the hero hears a cry for help at home, jumps up, throws the controller and the
/// cushion, turns to the track and is handed control; a retry skips to the turn. Then the run's
/// theme, the speed's growth and the camera's settling start, and the house goes.
/// </summary>
public sealed class AberturaDaCorrida
{
    private readonly GameManager sessao;
    private readonly GameObject? jogador, animacoesZafrino, casaDoZafrino, controleVideoGame, almofada;
    private readonly AudioSource? gritoDoZafrino;
    private readonly AudioClip? zafrinoSocorro;

    public AberturaDaCorrida(GameManager sessao, ConfiguracaoDaSessao config)
    {
        this.sessao = sessao;
        jogador = config.jogador;
        animacoesZafrino = config.animacoesZafrino;
        casaDoZafrino = config.casaDoZafrino;
        controleVideoGame = config.controleVideoGame;
        almofada = config.almofada;
        gritoDoZafrino = config.gritoDoZafrino;
        zafrinoSocorro = config.zafrinoSocorro;
    }

    /// <summary>The hero has turned to the track and has control.</summary>
    public bool iniciouJogo { get; private set; }

    public IEnumerator IniciarFaseDois()
    {
        var camera = sessao.CameraDaCorrida;
        var trilha = sessao.Trilha;
        if (GameManager.TentouDeNovo())
        {
            trilha.Parar();
            yield return Wait.Seconds(0.5f);
            camera.EnquadrarTentativa();
        }
        else
        {
            var animacao = Animacao.De(animacoesZafrino);
            yield return Wait.Seconds(0.5f);
            trilha.Parar();
            if (zafrinoSocorro is not null && camera.cam is { } cam) Utilidades.TocarSomNoPonto(zafrinoSocorro, cam.Transform.Position, 0.5f);
            yield return Wait.Seconds(1.5f);

            Animacao.CrossFade(animacao, "levantando");
            float levantando = Animacao.Length(animacao, "levantando");
            yield return Wait.Seconds(0.25f * levantando);

            if (controleVideoGame != null)
            {
                controleVideoGame.Transform.SetParent(null);
                if (controleVideoGame.GetComponent<BoxCollider>() is null) controleVideoGame.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.1f, 0.2f));
                var rb = controleVideoGame.GetComponent<Rigidbody>() ?? controleVideoGame.AddComponent<Rigidbody>(r => r.Mass = 1f);
                rb.AddForce(new Vector3(-0.45f, 0.8f, 0) * 290f);
            }
            yield return Wait.Seconds(0.5f * levantando);

            Animacao.CrossFade(animacao, "desesperado");
            gritoDoZafrino?.Play();
            sessao.StartRoutine(camera.AfastarCamera());
            yield return Wait.Seconds(2f);

            Animacao.CrossFade(animacao, "virando");
            if (almofada != null)
            {
                var rb = almofada.GetComponent<Rigidbody>() ?? almofada.AddComponent<Rigidbody>(r => r.Mass = 1f);
                rb.AddForce(new Vector3(-0.5f, 0.75f, 0.5f) * 400f);
                rb.AddTorque(new Vector3(1, 0, 0) * 100f);
            }
            sessao.StartRoutine(DestruirGrito());
        }

        // the turn toward the track
        if (jogador is not null)
        {
            var jt = jogador.Transform;
            float angulo = jt.EulerAngles.Y;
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
        sessao.Velocidade.Retomar();
        if (controleVideoGame != null) EngineObject.Destroy(controleVideoGame);
        sessao.StartRoutine(IniciarFaseTres());
    }

    public IEnumerator IniciarFaseTres()
    {
        sessao.playerStatus!.Iniciar();
        sessao.Trilha.TocarTemaDaCorrida();
        sessao.StartRoutine(sessao.Velocidade.AumentarVelocidade());
        sessao.StartRoutine(sessao.CameraDaCorrida.DelayDaCamera(jogador?.Transform));
        yield return Wait.Seconds(3f);
        if (casaDoZafrino != null) EngineObject.Destroy(casaDoZafrino);
    }

    public IEnumerator DestruirGrito()
    {
        yield return Wait.Seconds(1f);
        if (gritoDoZafrino != null) EngineObject.Destroy(gritoDoZafrino.GameObject);
    }
}
