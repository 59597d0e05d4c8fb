/*
 * Turns time-ordered keys into a piecewise-linear function: the constructor checks and copies them
 * into parallel arrays, and Evaluate finds the pair around a time and interpolates.
 */
namespace Zafrino.Engine.Rendering;

/// <summary>A value over normalised time [0, 1], linear between keys (size over a particle's life, trail width).</summary>
public sealed class FloatCurve
{
    private readonly float[] times;
    private readonly float[] values;

    /// <summary>Keys as (time, value) pairs; times must rise.</summary>
    public FloatCurve(params (float time, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key");
        times = new float[keys.Length];
        values = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].time < keys[i - 1].time) throw new ArgumentException("curve keys must be in time order");
            times[i] = keys[i].time;
            values[i] = keys[i].value;
        }
    }

    /// <summary>
    /// One key is enough because Evaluate's two end checks return its value for times on either
    /// side, before any pair is needed.
    /// </summary>
    public static FloatCurve Constant(float v) => new((0f, v));
    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        int last = times.Length - 1;
        if (t >= times[last]) return values[last];
        int i = 1;
        while (times[i] < t) i++;
        float span = times[i] - times[i - 1];
        // Position within the pair, not the whole curve: keys (0.5, 2) and (1, 4) at t = 0.75 give
        // k = 0.25 / 0.5 = 0.5, hence 3.
        float k = span > 0 ? (t - times[i - 1]) / span : 1f;
        return values[i - 1] + (values[i] - values[i - 1]) * k;
    }
}
