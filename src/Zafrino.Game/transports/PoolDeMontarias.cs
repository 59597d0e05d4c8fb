using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Transports;

/// <summary>
/// The mounts' models, built when the run's scene loads and lent out at each mount, so that
/// mounting builds nothing (a camel and its ragdoll are a couple of megabytes of objects). A model
/// comes back, switched off, when its controller goes; a lost mount's ragdoll comes back to its
/// model once it has flown off. When every model of a kind is out (or its ragdoll is still
/// flying), one more is built as before.
/// </summary>
public sealed class PoolDeMontarias : Behaviour
{
    public const string NomeDoObjeto = "PoolDeMontarias";
    public const int PorModelo = 2;
    private const string Ragdoll = "Ragdoll";

    private sealed class Emprestimo
    {
        public string Template = "";
        public GameObject Modelo = null!;
        public Transform? Ragdoll;
        public Vector3 PosicaoDoRagdoll;
        public Quaternion RotacaoDoRagdoll;
        /// <summary>The ragdoll's bodies and where they rest in it.</summary>
        public readonly List<(Rigidbody corpo, Vector3 posicao, Quaternion rotacao)> Corpos = new();
        public bool Fora;
    }

    private readonly List<Emprestimo> modelos = new();

    /// <summary>Builds the pool with <see cref="PorModelo"/> models of each template.</summary>
    public static PoolDeMontarias Criar(params string[] templates)
    {
        var go = new GameObject(NomeDoObjeto);
        var pool = go.AddComponent<PoolDeMontarias>();
        foreach (var t in templates)
            for (int i = 0; i < PorModelo; i++) pool.Construir(t);
        return pool;
    }

    public override void Awake() => SessaoDoJogo.Atual.Publicar(this);

    public override void OnDestroy()
    {
        if (MundoDoJogo.Existe) SessaoDoJogo.Atual.Retirar(this);
    }

    private void Construir(string template)
    {
        var modelo = Resources.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        if (modelo is null) return;
        modelo.SetActive(false);
        modelo.Transform.SetParent(Transform, false);
        var ragdoll = modelo.Transform.Find(Ragdoll);
        var e = new Emprestimo
        {
            Template = template, Modelo = modelo, Ragdoll = ragdoll,
            PosicaoDoRagdoll = ragdoll?.LocalPosition ?? default, RotacaoDoRagdoll = ragdoll?.LocalRotation ?? Quaternion.Identity,
        };
        if (ragdoll is not null)
            foreach (var corpo in ragdoll.GameObject.GetComponentsInChildren<Rigidbody>(true))
                e.Corpos.Add((corpo, corpo.Transform.LocalPosition, corpo.Transform.LocalRotation));
        modelos.Add(e);
    }

    // the scene load's pool (the session keeps it); none outside the run's scene
    private static PoolDeMontarias? Atual => MundoDoJogo.Existe ? SessaoDoJogo.Atual.Obter<PoolDeMontarias>() : null;

    /// <summary>A model of <paramref name="template"/> at <paramref name="posicao"/>, switched on: from the pool, or built when none is free.</summary>
    public static GameObject? Tomar(string template, Vector3 posicao)
    {
        var pool = Atual;
        if (pool is not null)
        {
            for (int i = 0; i < pool.modelos.Count; i++)
            {
                var e = pool.modelos[i];
                if (e.Fora || e.Template != template || !e.Modelo) continue;
                if (e.Ragdoll is not null && e.Ragdoll.Parent != e.Modelo.Transform) continue; // still flying
                e.Fora = true;
                var t = e.Modelo.Transform;
                t.SetParent(null, false);
                t.Position = posicao;
                t.Rotation = Quaternion.Identity;
                e.Modelo.SetActive(true);
                return e.Modelo;
            }
        }
        return Resources.Instantiate(template, posicao, Quaternion.Identity);
    }

    /// <summary>Adds to <paramref name="destino"/> the pool's models of <paramref name="template"/> (none outside the run's scene).</summary>
    public static void Modelos(string template, List<GameObject> destino)
    {
        var pool = Atual;
        if (pool is null) return;
        for (int i = 0; i < pool.modelos.Count; i++)
            if (pool.modelos[i].Template == template && pool.modelos[i].Modelo) destino.Add(pool.modelos[i].Modelo);
    }

    /// <summary>Takes a model back (switched off, under the pool); one the pool did not lend is destroyed.</summary>
    public static void Devolver(GameObject modelo)
    {
        var e = Atual?.Achar(modelo);
        if (e is null) { Destroy(modelo); return; }
        Animacao.De(modelo)?.Stop();
        modelo.SetActive(false);
        modelo.Transform.SetParent(Atual!.Transform, false);
        e.Fora = false;
    }

    /// <summary>A lost mount's ragdoll: back to its model after <paramref name="segundos"/> of game time (destroyed if it is not the pool's).</summary>
    public static void DevolverRagdoll(Transform ragdoll, float segundos)
    {
        var pool = Atual;
        Emprestimo? e = null;
        if (pool is not null)
            for (int i = 0; i < pool.modelos.Count && e is null; i++)
                if (pool.modelos[i].Ragdoll == ragdoll) e = pool.modelos[i];
        if (e is null) { Destroy(ragdoll.GameObject, segundos); return; }
        pool!.StartRoutine(pool.Recolher(e, segundos));
    }

    private IEnumerator Recolher(Emprestimo e, float segundos)
    {
        yield return Wait.Seconds(segundos);
        var r = e.Ragdoll;
        if (r is null || !r.GameObject || !e.Modelo) yield break;
        r.GameObject.SetActive(false);
        r.SetParent(e.Modelo.Transform, false);
        r.LocalPosition = e.PosicaoDoRagdoll;
        r.LocalRotation = e.RotacaoDoRagdoll;
        foreach (var (corpo, posicao, rotacao) in e.Corpos)
        {
            if (!corpo) continue;
            corpo.Velocity = Vector3.Zero;
            corpo.AngularVelocity = Vector3.Zero;
            corpo.Transform.LocalPosition = posicao;
            corpo.Transform.LocalRotation = rotacao;
        }
    }

    private Emprestimo? Achar(GameObject modelo)
    {
        for (int i = 0; i < modelos.Count; i++) if (modelos[i].Modelo == modelo) return modelos[i];
        return null;
    }
}
