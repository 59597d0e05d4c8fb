using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// The zombie camel: the camel's jumps on a decayed camel that takes four hits. Its body texture is
/// a 2 × 2 grid of looks, one per resistance left, picked by the material's texture offset; the
/// ragdoll it leaves when lost keeps the look it had.
/// </summary>
public sealed class CameloZumbiController : CameloController, IBarraDeResistencia
{
    public const string TemplateDoCameloZumbi = NomesDasMontarias.CameloZumbi;

    public int maxResistencia = 4;
    public int resistencia;
    /// <summary>The body's renderer; its material (one per model, shared by all its parts and its ragdoll) shows the look.</summary>
    public MeshRenderer? mesh;

    public override void Awake()
    {
        base.Awake();
        camelo = TemplateDoCameloZumbi;
        resistencia = maxResistencia;
    }

    public override void Start()
    {
        var e = Transform.LocalEulerAngles;
        if (e.Z != 0f) Transform.LocalEulerAngles = new Vector3(e.X, e.Y, 0f);
        base.Start();
        mesh = meshTransporte?.GetComponentInChildren<MeshRenderer>();
        if (mesh?.SharedMaterial is { } m) m.TextureOffset = OffsetDoVisual(maxResistencia);
    }

    public int GetResistencia() => resistencia;
    public int GetMaxResistencia() => maxResistencia;

    public void PerdeResistencia()
    {
        resistencia--;
        AtualizarTextura();
    }

    /// <summary>The look for the resistance left: 4 → (0, 0.5), 3 → (0, 0), 2 → (0.5, 0), 1 → (0.5, 0.5); other values keep it.</summary>
    public void AtualizarTextura()
    {
        if (mesh?.SharedMaterial is not { } m) return;
        if (resistencia is >= 1 and <= 4) m.TextureOffset = OffsetDoVisual(resistencia);
    }

    public static Vector2 OffsetDoVisual(int resistencia) => resistencia switch
    {
        4 => new Vector2(0, 0.5f),
        3 => new Vector2(0, 0),
        2 => new Vector2(0.5f, 0),
        _ => new Vector2(0.5f, 0.5f),
    };

    [ThreadStatic] private static List<MeshRenderer>? pecas;

    public override void Morrer()
    {
        // the ragdoll wears the look the camel had when it fell
        if (cameloRagdoll != null && mesh?.SharedMaterial is { } m)
        {
            var lista = pecas ??= new List<MeshRenderer>(64);
            lista.Clear();
            cameloRagdoll.GameObject.GetComponentsInChildren(lista, true);
            for (int i = 0; i < lista.Count; i++) lista[i].SharedMaterial = m;
            lista.Clear();
        }
        base.Morrer();
    }
}
