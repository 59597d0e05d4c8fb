using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Player;

namespace Zafrino.Game.Mundo;

/// <summary>
/// Pulls the coins that come within reach toward a target (the runner) for a while. Coins behind
/// the target are pulled four times as fast, so none is left behind; a runner standing still pulls
/// nothing. The magnet is one of these; attracting transports use it too.
/// </summary>
public class AtrairMoedas : Behaviour
{
    public const int MaxObjetos = 100;
    public const float Alcance = 8f;
    public const float IntervaloDaFala = 10f;

    public int indiceObjetos;
    public GameObject?[] objetosAtraidos = TomarLista();
    public GameObject? alvo;
    public bool atrair;
    public bool tocarSom;
    public float tempo, tempoTotal;
    public FalasZafrino? falasZafrino;

    private Rigidbody? corpoDoAlvo;
    private float esperaDaFala;

    public override void Awake()
    {
        tocarSom = true;
        falasZafrino = FalasZafrino.GetInstance();
    }

    // the lists of pulled coins outlive their magnets (and the scene): one picked up takes the list
    // the last one left; the world keeps them
    private sealed class ListasLivres { public readonly Stack<GameObject?[]> pilha = new(2); }

    private static GameObject?[] TomarLista()
    {
        var listasLivres = MundoDoJogo.Atual.Estado<ListasLivres>().pilha;
        return listasLivres.Count > 0 ? listasLivres.Pop() : new GameObject?[MaxObjetos];
    }

    public override void OnDestroy()
    {
        if (!MundoDoJogo.Existe) return;
        var listasLivres = MundoDoJogo.Atual.Estado<ListasLivres>().pilha;
        if (objetosAtraidos.Length != MaxObjetos || listasLivres.Count >= 4) return;
        Array.Clear(objetosAtraidos);
        listasLivres.Push(objetosAtraidos);
        objetosAtraidos = Array.Empty<GameObject?>();
    }

    /// <summary>
    /// The first attraction on an active object, in the order a search for the component walks them,
    /// leaving out the switched-off pull every magnet on the track carries until it is picked up.
    /// </summary>
    public static AtrairMoedas? Primeiro()
    {
        var objetos = World.Current.Objects;
        for (int i = 0; i < objetos.Count; i++)
        {
            var o = objetos[i];
            if (!o.IsAlive || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<AtrairMoedas>();
            if (c is not null && c.Enabled) return c;
        }
        return null;
    }

    public virtual void Iniciar(float t, GameObject alvo, GameObject item)
    {
        tempo = tempoTotal = t;
        this.alvo = alvo;
        corpoDoAlvo = alvo.GetComponent<Rigidbody>();
        var esfera = item.GetComponent<SphereCollider>();
        if (esfera is not null) esfera.Radius = Alcance;
        // a clean list, in the one made with the component when it has the right size
        if (objetosAtraidos.Length == MaxObjetos) Array.Clear(objetosAtraidos);
        else objetosAtraidos = new GameObject?[MaxObjetos];
        indiceObjetos = 0;
        atrair = true;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (atrair)
        {
            if (tempo <= 0f) Parar();
            else tempo -= dt;
        }
        if (!tocarSom)
        {
            esperaDaFala -= dt;
            if (esperaDaFala <= 0f) tocarSom = true;
        }
        PuxarMoedas(dt);
    }

    /// <summary>Stops pulling and goes away (once, however often it is asked).</summary>
    public void Parar()
    {
        if (atrair) StartRoutine(PararDeAtrairEDestruir());
    }

    public virtual IEnumerator PararDeAtrairEDestruir()
    {
        atrair = false;
        yield return Wait.Seconds(2f);
        Destroy(GameObject);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!atrair || !other.GameObject.CompareTag(Tags.Moeda)) return;
        Atrair(other.GameObject);
        if (tocarSom) TocarSom();
    }

    /// <summary>Starts pulling a coin, unless it is already being pulled.</summary>
    public void Atrair(GameObject obj)
    {
        if (Atraindo(obj)) return;
        int i = indiceObjetos;
        indiceObjetos++;
        if (indiceObjetos >= MaxObjetos) indiceObjetos = 0;
        objetosAtraidos[i] = obj;
    }

    public bool Atraindo(GameObject obj)
    {
        for (int i = 0; i < objetosAtraidos.Length; i++)
            if (ReferenceEquals(objetosAtraidos[i], obj)) return true;
        return false;
    }

    /// <summary>The coin-collecting line, at most once every ten seconds.</summary>
    public void TocarSom()
    {
        tocarSom = false;
        esperaDaFala = IntervaloDaFala;
        falasZafrino?.Falar(TipoDeFalaZafrino.PEGANDO_MOEDAS);
    }

    // each pulled coin moves until it is collected or recycled (switched off), then frees its slot
    private void PuxarMoedas(float dt)
    {
        if (alvo == null) return;
        var destino = alvo.Transform.Position;
        float vx = corpoDoAlvo?.Velocity.X ?? 0f;
        for (int i = 0; i < objetosAtraidos.Length; i++)
        {
            var obj = objetosAtraidos[i];
            if (obj is null) continue;
            if (!obj.ActiveInHierarchy) { objetosAtraidos[i] = null; continue; }
            var t = obj.Transform;
            var p = t.Position;
            float velocidade = 0.5f * vx;
            if (p.X < destino.X) velocidade *= 4f;
            t.Position = MoverPara(p, destino, velocidade * dt);
        }
    }

    private static Vector3 MoverPara(Vector3 de, Vector3 para, float passo)
    {
        var d = para - de;
        float dist = d.Length();
        if (dist <= passo || dist == 0f) return para;
        return de + d / dist * passo;
    }
}
