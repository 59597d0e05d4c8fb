using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Camel;

namespace Zafrino.Game.Transports;

/// <summary>
/// The shots of a mount that fires (the spaceship's, the dragon's fireballs), built once with its
/// model, so with the mount pool's models at the scene's load, and reused by every ride on that
/// model. They live under their own object at the scene's root ("Grupo dos projeteis"), so a shot
/// keeps flying where it was fired while the mount moves on, or after it is lost; the group goes
/// with the model when it is destroyed.
/// </summary>
public sealed class GrupoDeProjeteis : Behaviour
{
    public const string NomeDoGrupo = ArmaCamelo.NomeDoGrupo;

    /// <summary>The projectile's template path (set before the component is added).</summary>
    public string template = "";
    public int quantidade;
    public GameObject? grupo;
    public GameObject[] projeteis = Array.Empty<GameObject>();
    public int indiceProjeteis;
    private Projetil[] componentes = Array.Empty<Projetil>();

    public override void Awake()
    {
        if (quantidade <= 0 || template.Length == 0 || !Resources.HasTemplate(template)) return;
        grupo = new GameObject(NomeDoGrupo);
        projeteis = new GameObject[quantidade];
        componentes = new Projetil[quantidade];
        for (int i = 0; i < quantidade; i++)
        {
            var p = Resources.Instantiate(template, Vector3.Zero, Quaternion.Identity)!;
            p.Transform.SetParent(grupo.Transform, true);
            p.SetActive(false);
            projeteis[i] = p;
            componentes[i] = p.GetComponent<Projetil>()!;
        }
    }

    /// <summary>The next projectile, in a cycle; null without a pool.</summary>
    public GameObject? GetProjetil()
    {
        if (projeteis.Length == 0) return null;
        if (indiceProjeteis >= projeteis.Length) indiceProjeteis = 0;
        return projeteis[indiceProjeteis++];
    }

    /// <summary>Obstacles the pool's projectiles have broken since it was built (hits that left one standing do not count).</summary>
    public int Quebrados()
    {
        int n = 0;
        for (int i = 0; i < componentes.Length; i++) if (componentes[i]) n += componentes[i].quebrados;
        return n;
    }

    /// <summary>Whether any of its shots is flying now.</summary>
    public bool AlgumVoando()
    {
        for (int i = 0; i < projeteis.Length; i++) if (projeteis[i] && projeteis[i].ActiveSelf) return true;
        return false;
    }

    public override void OnDestroy()
    {
        if (grupo) Destroy(grupo!);
    }
}
