using System.Collections;
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;

namespace Zafrino.Game.Mundo;

/// <summary>
/// An obstacle on the track: takes damage, may be climbed, breaks (debris, particles, sound) and goes
/// back to its pool (inactive) when it is broken or left behind.
/// </summary>
public class Obstaculo : Behaviour, IDanificavel
{
    // the obstacle (or the unit of a combined one) the runner hit last, in this scene load
    private sealed class UltimaColisao { public GameObject? obstaculo; }

    private static UltimaColisao Ultima() => SessaoDoJogo.Atual.Estado<UltimaColisao>();

    /// <summary>Template path of the debris shown when it breaks without an animation; may be null.</summary>
    public string? objetoDestruido;
    public int resistencia = 1;
    /// <summary>Template path of the effect made when it breaks; may be null.</summary>
    public string? particulas;
    public Vector3 offsetParticulas;
    public GameObject? sombra;
    public int resistenciaMaxima;
    public GameObject? objetoInstanciado;
    public bool inicializado;
    public string? nomeDaAnimacao;
    public bool podeSubir = true;

    private readonly List<Collider> colliders = new(4);

    public static void SetUltimoObstaculoColidido(GameObject? o) => Ultima().obstaculo = o;
    public static GameObject? GetUltimoObstaculoColidido() => MundoDoJogo.Existe ? Ultima().obstaculo : null;

    public bool PodeSubir() => podeSubir;

    public override void Start()
    {
        if (inicializado) return;
        inicializado = true;
        resistenciaMaxima = resistencia;
        nomeDaAnimacao = AnimacaoDeQuebra.NomeDoClipe(GameObject);
        GameObject.SetActive(false);
    }

    public override void OnEnable()
    {
        if (!inicializado) return;
        Quebrando = false;
        SetColisoes(ativas: true);
        AnimacaoDeQuebra.Reiniciar(GameObject, nomeDaAnimacao);
        var ultima = Ultima();
        var ultimo = ultima.obstaculo;
        if (ultimo != null && (ultimo == GameObject || (Transform.Parent is { } p && ultimo == p.GameObject)))
            ultima.obstaculo = null;
        sombra?.SetActive(true);
        resistencia = resistenciaMaxima;
    }

    public bool AddDano(int vl)
    {
        bool inteiro = resistencia > 0;
        resistencia -= vl;
        if (!inteiro || resistencia > 0) return false;
        if (GameObject.ActiveInHierarchy) StartRoutine(Destruir());
        return true;
    }

    public void Colidiu()
    {
        var parent = Transform.Parent;
        var unidade = parent is not null && parent.GameObject.CompareTag(Tags.Obstaculo) ? parent.GameObject : GameObject;
        Ultima().obstaculo = unidade;
        if (GameObject.ActiveInHierarchy) StartRoutine(Destruir());
    }

    /// <summary>Between the start of a break and the next placement.</summary>
    public bool Quebrando { get; private set; }

    public IEnumerator Destruir()
    {
        Quebrando = true;
        var body = GetComponent<Rigidbody>();
        SetColisoes(ativas: false);
        // what stands on this member of a group (the top crate of a stack) goes with it
        Transform.Parent?.GameObject.GetComponent<Pista.ObstaculoCombinado>()?.QuebrarOsDeCima(GameObject);
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Sleep();
        }
        if (particulas is not null)
        {
            var fx = Resources.Instantiate(particulas, Transform.Position + offsetParticulas, Quaternion.Identity);
            fx?.SetActive(true);
        }
        sombra?.SetActive(false);

        float duracao = AnimacaoDeQuebra.Tocar(GameObject, nomeDaAnimacao);
        if (duracao >= 0f)
        {
            GetComponent<AudioSource>()?.Play();
            yield return Engine.Timing.Wait.Seconds(duracao);
            if (this != null) Desativar();
            yield break;
        }

        if (objetoDestruido is not null)
        {
            if (objetoInstanciado != null) Destroy(objetoInstanciado);
            objetoInstanciado = Resources.Instantiate(objetoDestruido, Transform.Position, Transform.Rotation);
        }
        var som = GetComponent<AudioSource>();
        if (som?.Clip is { } clip) Utilidades.TocarSomNoPonto(clip, Transform.Position, som.Volume);
        Desativar();
    }

    public void Desativar() => GameObject.SetActive(false);

    /// <summary>With a body, every collider on it and its children; without one, its own collider.</summary>
    private void SetColisoes(bool ativas)
    {
        colliders.Clear();
        if (GetComponent<Rigidbody>() is not null) GameObject.GetComponentsInChildren(colliders, includeInactive: true);
        else if (GetComponent<Collider>() is { } own) colliders.Add(own);
        for (int i = 0; i < colliders.Count; i++)
        {
            colliders[i].Enabled = ativas;
            if (ativas) colliders[i].IsTrigger = false;
        }
    }
}
