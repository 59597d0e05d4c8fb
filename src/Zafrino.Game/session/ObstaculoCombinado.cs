using System.Collections;
using Zafrino.Engine.Core;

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
