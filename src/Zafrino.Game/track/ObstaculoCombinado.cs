using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Game.Mundo;

namespace Zafrino.Game.Pista;

/// <summary>An obstacle made of several obstacles: free again once every member is switched off.</summary>
public sealed class ObstaculoCombinado : Behaviour
{
    public GameObject[] obstaculos = Array.Empty<GameObject>();
    private bool preparado;
    private VerificacaoDosMembros? verificacao;

    public override void Start()
    {
        preparado = true;
        Verificar();
    }

    public override void OnEnable()
    {
        for (int i = 0; i < obstaculos.Length; i++) obstaculos[i]?.SetActive(true);
        if (preparado) Verificar();
    }

    // one watcher per group, started again at every placement
    private void Verificar()
    {
        verificacao ??= new VerificacaoDosMembros(this);
        verificacao.Reiniciar();
        StartUnheldRoutine(verificacao);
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

    /// <summary>Switches the group off on the first frame every member is off, checking once a frame.</summary>
    private sealed class VerificacaoDosMembros : IEnumerator
    {
        private readonly ObstaculoCombinado dono;
        private bool acabou;

        public VerificacaoDosMembros(ObstaculoCombinado dono) { this.dono = dono; }

        public object? Current => null;

        public void Reiniciar() => acabou = false;

        public bool MoveNext()
        {
            if (acabou || !dono.GameObject.ActiveSelf) return Fim();
            var membros = dono.obstaculos;
            int inativos = 0;
            for (int i = 0; i < membros.Length; i++)
                if (membros[i] == null || !membros[i].ActiveSelf) inativos++;
            if (inativos == membros.Length) { dono.GameObject.SetActive(false); return Fim(); }
            return true;
        }

        private bool Fim()
        {
            acabou = true;
            return false;
        }

        public void Reset() => acabou = false;
    }
}
