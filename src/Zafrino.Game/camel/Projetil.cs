using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Camel;

/// <summary>
/// A weapon's projectile, taken from its weapon's pool: it flies along +x and sweeps the stretch it
/// covered each frame, so at 70 units a second it never passes through a thin obstacle between two
/// frames. A hit on an obstacle (or a part of one: the parent tagged "Obstaculo" takes it) damages
/// it, shows the impact once where it struck and sends the projectile back to the pool; so does the
/// end of its life, and leaving the run camera's view (worked out from the camera's span, so the
/// headless host and the window agree), without an impact.
/// </summary>
public class Projetil : Behaviour
{
    public Vector3 posicaoAnterior;
    public float tempoDeVida = 5f;
    public int dano = 1;
    /// <summary>The impact effect, detached at start-up so it stays where it was shown.</summary>
    public GameObject? particulasHit;
    public float velocidade = 70f;
    public bool acordou;
    /// <summary>Hits made since the pool was built (the weapon's count of what it broke).</summary>
    public int acertos;
    /// <summary>Of those, the hits that broke what they struck.</summary>
    public int quebrados;

    private float vida;
    private bool voando;

    public override void Awake()
    {
        if (particulasHit is not null)
        {
            particulasHit.Transform.SetParent(null, true);
            particulasHit.SetActive(false);
        }
    }

    public override void OnEnable()
    {
        // the pool's first enable, as it is built, is not a shot
        if (!acordou) { acordou = true; return; }
        Inicializar();
    }

    public override void OnDisable() => voando = false;

    public void Inicializar()
    {
        posicaoAnterior = Transform.Position;
        vida = tempoDeVida;
        voando = true;
    }

    public override void Update()
    {
        if (!voando) return;
        vida -= Time.DeltaTime;
        if (vida <= 0f) { GameObject.SetActive(false); return; }
        var p = Transform.Position;
        p.X += velocidade * Time.DeltaTime;
        Transform.Position = p;
        var passo = p - posicaoAnterior;
        float distancia = MathF.Sqrt(passo.X * passo.X + passo.Y * passo.Y);
        if (distancia > 1e-5f && Physics.Raycast(posicaoAnterior, passo / passo.Length(), out var hit, distancia)
            && AlvoDe(hit.Collider.GameObject) is { } alvo)
        {
            Transform.Position = hit.Point;
            Colidir(alvo);
            return;
        }
        if (Camera.Main is { } cam && !VistaDaCamera.Ve(cam, p)) GameObject.SetActive(false);
    }

    public override void LateUpdate() => posicaoAnterior = Transform.Position;

    /// <summary>The object a hit counts on: one tagged "Obstaculo", or its tagged parent; null otherwise.</summary>
    public static GameObject? AlvoDe(GameObject atingido)
    {
        if (atingido.CompareTag(Tags.Obstaculo)) return atingido;
        var pai = atingido.Transform.Parent;
        return pai is not null && pai.GameObject.CompareTag(Tags.Obstaculo) ? pai.GameObject : null;
    }

    public void Colidir(GameObject alvo)
    {
        bool quebrou = true;
        if (alvo.GetComponent<IDanificavel>() is { } d) quebrou = d.AddDano(dano);
        else Destroy(alvo);
        acertos++;
        if (quebrou) quebrados++;
        if (particulasHit is not null)
        {
            particulasHit.Transform.Position = Transform.Position;
            particulasHit.SetActive(false);
            particulasHit.SetActive(true);
            particulasHit.GetComponent<AudioSource>()?.Play();
        }
        GameObject.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (particulasHit) Destroy(particulasHit!);
    }
}
