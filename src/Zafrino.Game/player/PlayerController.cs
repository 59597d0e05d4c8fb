using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Physics;
using Zafrino.Game.Content.Sounds;
using Zafrino.Game.Core;

namespace Zafrino.Game.Player;

/// <summary>
/// Base of every runner controller: one is attached to the player object at a time. It turns the
/// input map's jump (and a click or touch below the HUD) into jumps; the session imposes the
/// forward speed.
/// </summary>
public abstract class PlayerController : Behaviour
{
    public const string NomeDoModelo = "zafrino";
    public const float AlcanceDoChao = 1.5f;

    public bool controlavel;
    public string? transporte;
    public GameObject? meshPersonagem;
    public GameObject? meshTransporte;
    public FalasZafrino? falasZafrino;

    /// <summary>Input that the autopilot of this scene load gives instead of the devices (null: read the devices).</summary>
    public static EntradaSimulada? entradaSimulada => MundoDoJogo.Existe ? SessaoDoJogo.Atual.Obter<EntradaSimulada>() : null;

    // the scene load this controller lives in, taken at its first read of the input (read every frame)
    private SessaoDoJogo? sessao;
    private EntradaSimulada? Simulada => (sessao ??= SessaoDoJogo.Atual).Obter<EntradaSimulada>();

    /// <summary>Jump pressed this frame. A touch (or click) that begins in the top seventh of the screen, where the HUD's buttons are, never jumps.</summary>
    public virtual bool GetInputDown()
    {
        if (Simulada is { } e) return e.Pressionou;
        if (Input.TouchCount > 0)
        {
            var t = Input.GetTouch(0);
            return t.Phase == TouchPhase.Began && ForaDoTopo(t.Position.Y);
        }
        if (MapaDeEntrada.Pressionou(Acao.PULAR)) return true;
        return Input.GetMouseButtonDown(0) && ForaDoTopo(Input.MousePosition.Y);
    }

    public virtual bool GetInput()
    {
        if (Simulada is { } e) return e.Segurando;
        if (Input.TouchCount > 0)
        {
            var t = Input.GetTouch(0);
            if (t.Phase is TouchPhase.Moved or TouchPhase.Stationary) return true;
        }
        return MapaDeEntrada.Segurando(Acao.PULAR) || Input.GetMouseButton(0);
    }

    public virtual bool GetInputUp()
    {
        if (Simulada is { } e) return e.Soltou;
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended) return true;
        return MapaDeEntrada.Soltou(Acao.PULAR) || Input.GetMouseButtonUp(0);
    }

    /// <summary>y is in window pixels from the top; the jump area is everything below the top seventh.</summary>
    public static bool ForaDoTopo(float yDoTopo)
    {
        int h = Device.ScreenHeight;
        float yDeBaixo = h - yDoTopo;
        return yDeBaixo < h - h / 7;
    }

    public override void Start()
    {
        meshPersonagem = Transform.Find(NomeDoModelo)?.GameObject;
        falasZafrino ??= GetComponent<FalasZafrino>();
        // a mount announces itself as he gets on it
        if (meshTransporte != null && meshTransporte.GetComponent<SonsPontuais>() is { } sons)
            falasZafrino?.FalarImediatamenteSomEspecifico(sons.SorteiaSom());
        Animar();
    }

    public virtual void Animar() { }
    public virtual bool Controlavel() => controlavel;
    public virtual void SetControlavel(bool v) => controlavel = v;

    public override void Update()
    {
        if (controlavel && GetInputDown()) Pular();
    }

    /// <summary>Ground test: a ray straight down of 1.5 units hits any collider (the ignore-raycast layer aside).</summary>
    public virtual bool NoChao(Vector3 ponto) => Physics.Raycast(ponto, -Vector3.UnitY, out _, AlcanceDoChao);

    /// <summary>The pull (units/s², positive) that a jump on this controller falls back under; the autopilot predicts with it.</summary>
    public virtual float GravidadeDoPulo() => -Physics.Gravity.Y;

    public virtual void Pular() { }
    public virtual void Morrer() { }

    /// <summary>Whether the knock-down after the final hit has finished playing (the revive offer waits for it).</summary>
    public virtual bool QuedaTerminou() => true;
    public virtual void Reviver() { }

    public override void OnDestroy()
    {
        if (meshTransporte != null) Transports.PoolDeMontarias.Devolver(meshTransporte);
    }
}
