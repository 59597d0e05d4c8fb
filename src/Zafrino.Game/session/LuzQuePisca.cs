using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

/// <summary>
/// A flickering light: every 0.1 s its intensity is drawn anew from [0, 1]. Torches have no light of
/// their own in our renderer, so the same draw also sets the glow of a see-through material
/// (<see cref="brilho"/>), between <see cref="brilhoMinimo"/> and full, so that a torch never goes out.
/// </summary>
public sealed class LuzQuePisca : Behaviour
{
    public Light? luz;
    public Material? brilho;
    public float brilhoMinimo = 0.55f;

    private float alfaDoBrilho = -1f;
    /// <summary>Visual only: its own source, so the game's seeded draws stay as they are.</summary>
    private readonly RandomSource sorteio = new(0x70c4);

    public float Intensidade { get; private set; } = 1f;

    public override void Start() => StartRoutine(Piscar());

    private IEnumerator Piscar()
    {
        while (true)
        {
            Intensidade = sorteio.Range(0f, 1f);
            if (luz is not null) luz.Intensity = Intensidade;
            if (brilho is not null)
            {
                var c = brilho.Color;
                if (alfaDoBrilho < 0f) alfaDoBrilho = c.A;
                brilho.Color = new Color(c.R, c.G, c.B, alfaDoBrilho * (brilhoMinimo + (1f - brilhoMinimo) * Intensidade));
            }
            yield return Wait.Seconds(0.1f);
        }
    }
}
