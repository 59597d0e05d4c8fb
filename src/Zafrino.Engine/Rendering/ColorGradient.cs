/*
 * Blends colours between time-ordered keys that the constructor checks and copies into two
 * parallel arrays; Evaluate only reads them, holding the end colours outside the key range.
 */
using Zafrino.Engine.Mathematics;

namespace Zafrino.Engine.Rendering;

/// <summary>A colour over normalised time [0, 1], linear between keys (alpha included).</summary>
public sealed class ColorGradient
{
    private readonly float[] times;
    private readonly Color[] colors;

    public ColorGradient(params (float time, Color color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a gradient needs at least one key");
        times = new float[keys.Length];
        colors = new Color[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            // Equal times pass and make a hard step: between the end keys, Evaluate gives the
            // earlier key's colour at the shared time and blends from the later one just past it.
            if (i > 0 && keys[i].time < keys[i - 1].time) throw new ArgumentException("gradient keys must be in time order");
            times[i] = keys[i].time;
            colors[i] = keys[i].color;
        }
    }

    public static ColorGradient Constant(Color c) => new((0f, c));

    /// <summary>From a colour to the same colour fully transparent.</summary>
    public static ColorGradient FadeOut(Color c) => new((0f, c), (1f, c.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        int last = times.Length - 1;
        if (t >= times[last]) return colors[last];
        // The returns above leave t strictly between the first and last times, so a second key
        // exists and the scan stops by the last.
        int i = 1;
        while (times[i] < t) i++;
        float span = times[i] - times[i - 1];
        return Color.Lerp(colors[i - 1], colors[i], span > 0 ? (t - times[i - 1]) / span : 1f);
    }
}
