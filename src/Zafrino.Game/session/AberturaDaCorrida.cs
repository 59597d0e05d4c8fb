using System.Collections;
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;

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

    /// <summary>A retry has put the camera at its running place (what the loading screen's veil waits for).</summary>
    public bool EnquadrouTentativa { get; private set; }

    public IEnumerator IniciarFaseDois()
    {
        var camera = sessao.CameraDaCorrida;
        var trilha = sessao.Trilha;
        if (GameManager.TentouDeNovo())
        {
            trilha.Parar();
            yield return Wait.Seconds(0.5f);
            camera.EnquadrarTentativa();
            EnquadrouTentativa = true;
        }
        else
        {
            // a player who has run before may skip the wake-up with Confirm, Jump or a click
            pularDespertar = false;
            podePularDespertar = PlayerInfo.GetPlayerInfo() is { } perfil && (perfil.distanciaTotal > 0 || perfil.pontosTotais > 0);
            Routine? afastando = null;
            var animacao = Animacao.De(animacoesZafrino);
            yield return Espera(0.5f);
            trilha.Parar();
            if (!pularDespertar)
            {
                if (zafrinoSocorro is not null && camera.cam is { } cam) Utilidades.TocarSomNoPonto(zafrinoSocorro, cam.Transform.Position, 0.5f);
                yield return Espera(1.5f);
            }
            float levantando = Animacao.Length(animacao, "levantando");
            if (!pularDespertar)
            {
                Animacao.CrossFade(animacao, "levantando");
                yield return Espera(0.25f * levantando);
            }
            if (!pularDespertar)
            {
                if (controleVideoGame != null)
                {
                    controleVideoGame.Transform.SetParent(null);
                    if (controleVideoGame.GetComponent<BoxCollider>() is null) controleVideoGame.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.1f, 0.2f));
                    var rb = controleVideoGame.GetComponent<Rigidbody>() ?? controleVideoGame.AddComponent<Rigidbody>(r => r.Mass = 1f);
                    rb.AddForce(new Vector3(-0.45f, 0.8f, 0) * 290f);
                }
                yield return Espera(0.5f * levantando);
            }
            if (!pularDespertar)
            {
                Animacao.CrossFade(animacao, "desesperado");
                gritoDoZafrino?.Play();
                afastando = sessao.StartRoutine(camera.AfastarCamera());
                yield return Espera(2f);
            }
            if (!pularDespertar)
            {
                Animacao.CrossFade(animacao, "virando");
                if (almofada != null)
                {
                    var rb = almofada.GetComponent<Rigidbody>() ?? almofada.AddComponent<Rigidbody>(r => r.Mass = 1f);
                    rb.AddForce(new Vector3(-0.5f, 0.75f, 0.5f) * 400f);
                    rb.AddTorque(new Vector3(1, 0, 0) * 100f);
                }
            }
            else
            {
                // where a retry stands at this point: the camera at its running place, the hero turning
                sessao.StopRoutine(afastando);
                gritoDoZafrino?.Stop();
                camera.EnquadrarTentativa();
                Animacao.CrossFade(animacao, "virando");
                PulouDespertar = true;
            }
            podePularDespertar = false;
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

    private bool pularDespertar, podePularDespertar;

    /// <summary>The player skipped the wake-up of this run.</summary>
    public bool PulouDespertar { get; private set; }

    /// <summary>A wake-up wait: the given seconds of game time, or until the player skips.</summary>
    private EsperaDoDespertar Espera(float segundos) => new(this, World.Current.Clock.GameTimeExact + segundos);

    /// <summary>A fresh press (one held since the menu is not) of Confirm or Jump, or a click off the controls.</summary>
    private static bool PediuParaPular() =>
        !Player.MenuInGame.Pausado()
        && (MapaDeEntrada.Pressionou(Acao.CONFIRMAR) || MapaDeEntrada.Pressionou(Acao.PULAR)
            || (Engine.Input.Input.GetMouseButtonDown(0) && !Engine.Gui.Gui.PointerTaken));

    /// <summary>Done when the seconds have passed, as a plain wait would be, or as soon as the player skips.</summary>
    private sealed class EsperaDoDespertar : IWaitable
    {
        private readonly AberturaDaCorrida abertura;
        private readonly double ate;
        public EsperaDoDespertar(AberturaDaCorrida abertura, double ate) { this.abertura = abertura; this.ate = ate; }

        public bool IsDone
        {
            get
            {
                if (!abertura.pularDespertar && abertura.podePularDespertar && PediuParaPular()) abertura.pularDespertar = true;
                return abertura.pularDespertar || World.Current.Clock.GameTimeExact + 1e-9 >= ate;
            }
        }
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
