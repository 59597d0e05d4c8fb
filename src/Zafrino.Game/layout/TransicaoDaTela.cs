using System.Collections;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Layout;

/// <summary>
/// A screen's fade from black, run by the <see cref="PilhaDeTelas"/> (<see cref="PilhaDeTelas.Esmaecer"/>):
/// the veil is whole when the screen opens and clears at one unit a second of game time. The
/// screen draws it over what it drew (<see cref="Desenhar"/>).
/// </summary>
public sealed class TransicaoDaTela
{
    /// <summary>How opaque the veil is: 1 when the screen opens, 0 once it has cleared.</summary>
    public float Alfa { get; private set; } = 1f;

    /// <summary>A screen that opens with no fade (a veil of the scene's load already covers it).</summary>
    public static TransicaoDaTela Nenhuma() => new() { Alfa = 0f };

    internal IEnumerator Clarear(float atraso)
    {
        // with no delay the first frame stays black, so the launch shows it at once (the window
        // skips what the fade covers) and what is behind comes through from the next
        if (atraso > 0f) yield return Wait.Seconds(atraso);
        else yield return null;
        while (Alfa > 0f)
        {
            Alfa -= Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>The black veil at its opacity over the whole layout; nothing once it has cleared.</summary>
    public void Desenhar()
    {
        if (Alfa <= 0f) return;
        var c = Gui.Color;
        Gui.Color = c.WithAlpha(MathF.Min(1f, Alfa));
        Gui.Box(new Rect(-110, -200, 1500, 1200), "", "preto");
        Gui.Color = c;
    }
}
