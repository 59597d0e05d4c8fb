using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Game.Mundo;

namespace Zafrino.Game.Session;

/// <summary>An obstacle made of several obstacles: free again once every member is switched off.</summary>
public sealed class ObstaculoCombinado : Behaviour
{
    public GameObject[] obstaculos = Array.Empty<GameObject>();
    private bool preparado;

    public override void Start()
    {
        preparado = true;
        StartRoutine(VerificarFilhos());
    }

    public override void OnEnable()
    {
        for (int i = 0; i < obstaculos.Length; i++) obstaculos[i]?.SetActive(true);
        if (preparado) StartRoutine(VerificarFilhos());
    }

    /// <summary>A member broke: the members standing on it break too, so none is left hanging in the air.</summary>
    public void QuebrarOsDeCima(GameObject quebrado)
    {
        float y = quebrado.Transform.LocalPosition.Y;
        for (int i = 0; i < obstaculos.Length; i++)
        {
            var m = obstaculos[i];
            if (m == null || m == quebrado || !m.ActiveInHierarchy || m.Transform.LocalPosition.Y <= y + 0.01f) continue;
            if (m.GetComponent<Obstaculo>() is { Quebrando: false } o) o.StartRoutine(o.Destruir());
        }
    }

    private IEnumerator VerificarFilhos()
    {
        while (true)
        {
            if (!GameObject.ActiveSelf) yield break;
            int inativos = 0;
            for (int i = 0; i < obstaculos.Length; i++)
                if (obstaculos[i] == null || !obstaculos[i].ActiveSelf) inativos++;
            if (inativos == obstaculos.Length) { GameObject.SetActive(false); yield break; }
            yield return null;
        }
    }
}
