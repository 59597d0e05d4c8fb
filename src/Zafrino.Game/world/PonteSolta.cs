using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Mundo;

/// <summary>
/// The loose bridge the Troll falls through: once shown, its two halves sag from their lips, then
/// swing down into the crack and drop out of sight (the Troll removes it 3 s after his fall).
/// </summary>
public sealed class PonteSolta : Behaviour
{
    public Transform? metadeEsquerda, metadeDireita;
    private float tempo;

    public override void OnEnable()
    {
        tempo = 0f;
        Dobrar(0f);
    }

    public override void Update()
    {
        tempo += Time.DeltaTime;
        Dobrar(tempo);
    }

    private void Dobrar(float t)
    {
        // a jolt as it breaks, a moment's sag, then the swing down and the drop
        float angulo = t < 0.15f ? 12f * t / 0.15f : t < 0.9f ? 12f + 6f * (t - 0.15f) : MathF.Min(80f, 16.5f + 140f * (t - 0.9f) * (t - 0.9f) + 30f * (t - 0.9f));
        float queda = t < 1.6f ? 0f : 2.5f * (t - 1.6f) * (t - 1.6f) * 4f;
        if (metadeEsquerda is not null)
        {
            metadeEsquerda.LocalEulerAngles = new Vector3(0, 0, -angulo);
            metadeEsquerda.LocalPosition = new Vector3(metadeEsquerda.LocalPosition.X, -queda, 0);
        }
        if (metadeDireita is not null)
        {
            metadeDireita.LocalEulerAngles = new Vector3(0, 0, angulo);
            metadeDireita.LocalPosition = new Vector3(metadeDireita.LocalPosition.X, -queda, 0);
        }
    }
}
