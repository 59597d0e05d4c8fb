using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;
using Zafrino.Game.Mundo;

namespace Zafrino.Game.Scenes.Effects;

/// <summary>
/// The bubble of light at the end of a revive: it swells from the size it was made at and fades,
/// and throws a burst of sparkles, in the quarter second before the revive takes it away.
/// </summary>
public sealed class PulsoDeReviver : Behaviour
{
    public const float Duracao = 0.25f;
    private static readonly Color ouro = new(1f, 0.88f, 0.5f);

    private Vector3 escalaInicial;
    private float tempo;
    private MeshRenderer? bolha;

    public override void Start()
    {
        escalaInicial = Transform.LocalScale;
        bolha = GetComponentInChildren<MeshRenderer>();
        Faiscas.Soltar(Transform.Position, ouro, 40);
    }

    public override void Update()
    {
        tempo += Time.DeltaTime;
        float k = MathF.Min(1f, tempo / Duracao);
        Transform.LocalScale = escalaInicial * (0.6f + 0.8f * k);
        if (bolha is not null)
        {
            var m = bolha.Material;
            m.Color = m.Color.WithAlpha(1f - 0.75f * k);
        }
    }
}
