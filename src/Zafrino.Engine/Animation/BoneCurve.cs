using System.Numerics;

namespace Zafrino.Engine.Animation;

/// <summary>
/// The keys of one bone in a clip: local rotations, positions and scales over time. The bone is a
/// descendant of the animated object found by a path of child names ("raiz/pelvis/coxa_e"); the
/// empty path is the animated object itself. Channels without keys leave the bone's value alone.
/// </summary>
public sealed class BoneCurve
{
    private readonly List<float> rotationTimes = new();
    private readonly List<Quaternion> rotations = new();
    private readonly List<float> positionTimes = new();
    private readonly List<Vector3> positions = new();
    private readonly List<float> scaleTimes = new();
    private readonly List<Vector3> scales = new();

    public BoneCurve(string path) { Path = path ?? ""; }

    public string Path { get; }
    public CurveInterpolation Interpolation { get; set; } = CurveInterpolation.Smooth;

    public bool HasRotation => rotations.Count > 0;
    public bool HasPosition => positions.Count > 0;
    public bool HasScale => scales.Count > 0;
    public int RotationKeyCount => rotations.Count;
    public int PositionKeyCount => positions.Count;
    public int ScaleKeyCount => scales.Count;

    /// <summary>Time of the last key of any channel.</summary>
    public float LastKeyTime
    {
        get
        {
            float t = 0f;
            if (rotationTimes.Count > 0) t = MathF.Max(t, rotationTimes[^1]);
            if (positionTimes.Count > 0) t = MathF.Max(t, positionTimes[^1]);
            if (scaleTimes.Count > 0) t = MathF.Max(t, scaleTimes[^1]);
            return t;
        }
    }

    public BoneCurve AddRotation(float time, Quaternion rotation)
    {
        Insert(rotationTimes, rotations, time, Quaternion.Normalize(rotation));
        return this;
    }

    public BoneCurve AddPosition(float time, Vector3 position)
    {
        Insert(positionTimes, positions, time, position);
        return this;
    }

    public BoneCurve AddScale(float time, Vector3 scale)
    {
        Insert(scaleTimes, scales, time, scale);
        return this;
    }

    /// <summary>Keys stay sorted by time; a key at an existing time replaces it.</summary>
    private static void Insert<T>(List<float> times, List<T> values, float time, T value)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), "key times are finite and not negative");
        int i = times.Count;
        while (i > 0 && times[i - 1] > time) i--;
        if (i > 0 && times[i - 1] == time) { values[i - 1] = value; return; }
        times.Insert(i, time);
        values.Insert(i, value);
    }

    /// <summary>The rotation at <paramref name="time"/>, which is already wrapped into [0, length].</summary>
    public Quaternion SampleRotation(float time, float length, bool loop)
    {
        int n = rotations.Count;
        if (n == 1) return rotations[0];
        if (!FindSegment(rotationTimes, time, length, loop, out int i, out float u, out float t0, out float t1, out float t2, out float t3))
            return rotations[i];
        var q1 = rotations[Wrap(i, n, loop)];
        var q2 = rotations[Wrap(i + 1, n, loop)];
        if (Interpolation == CurveInterpolation.Linear) return Quaternion.Slerp(q1, q2, u);

        var q0 = rotations[Wrap(i - 1, n, loop)];
        var q3 = rotations[Wrap(i + 2, n, loop)];
        // keep the four on one hemisphere so the spline takes the short way round
        if (Quaternion.Dot(q1, q2) < 0f) q2 = Negate(q2);
        if (Quaternion.Dot(q1, q0) < 0f) q0 = Negate(q0);
        if (Quaternion.Dot(q2, q3) < 0f) q3 = Negate(q3);
        var v = Hermite(ToVector(q0), ToVector(q1), ToVector(q2), ToVector(q3), t0, t1, t2, t3, u);
        var q = new Quaternion(v.X, v.Y, v.Z, v.W);
        float len = q.Length();
        return len > 1e-6f ? q * (1f / len) : Quaternion.Slerp(q1, q2, u);
    }

    public Vector3 SamplePosition(float time, float length, bool loop) => SampleVector(positionTimes, positions, time, length, loop);

    public Vector3 SampleScale(float time, float length, bool loop) => SampleVector(scaleTimes, scales, time, length, loop);

    private Vector3 SampleVector(List<float> times, List<Vector3> values, float time, float length, bool loop)
    {
        int n = values.Count;
        if (n == 1) return values[0];
        if (!FindSegment(times, time, length, loop, out int i, out float u, out float t0, out float t1, out float t2, out float t3))
            return values[i];
        var p1 = values[Wrap(i, n, loop)];
        var p2 = values[Wrap(i + 1, n, loop)];
        if (Interpolation == CurveInterpolation.Linear) return Vector3.Lerp(p1, p2, u);
        var p0 = values[Wrap(i - 1, n, loop)];
        var p3 = values[Wrap(i + 2, n, loop)];
        var v = Hermite(new Vector4(p0, 0), new Vector4(p1, 0), new Vector4(p2, 0), new Vector4(p3, 0), t0, t1, t2, t3, u);
        return new Vector3(v.X, v.Y, v.Z);
    }

    /// <summary>
    /// Finds the keys around <paramref name="time"/>. Keys are indexed "virtually": in a loop, index −1 is
    /// the last key one length earlier and index n the first key one length later; otherwise the ends
    /// are clamped. Returns false (with <paramref name="i"/> the key to hold) before the first or after
    /// the last key of a clip that does not loop.
    /// </summary>
    private static bool FindSegment(List<float> times, float time, float length, bool loop,
        out int i, out float u, out float t0, out float t1, out float t2, out float t3)
    {
        int n = times.Count;
        u = 0f; t0 = t1 = t2 = t3 = 0f;
        if (!loop)
        {
            if (time <= times[0]) { i = 0; return false; }
            if (time >= times[n - 1]) { i = n - 1; return false; }
        }
        // last key at or before the time (−1: before the first key, which only a loop reaches)
        int lo = -1, hi = n - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid - 1;
        }
        i = lo;
        t1 = VirtualTime(times, i, length, loop);
        t2 = VirtualTime(times, i + 1, length, loop);
        t0 = VirtualTime(times, i - 1, length, loop);
        t3 = VirtualTime(times, i + 2, length, loop);
        float span = t2 - t1;
        u = span > 1e-6f ? Math.Clamp((time - t1) / span, 0f, 1f) : 0f;
        return true;
    }

    private static float VirtualTime(List<float> times, int j, float length, bool loop)
    {
        int n = times.Count;
        if (!loop) return times[Math.Clamp(j, 0, n - 1)];
        int m = (int)MathF.Floor(j / (float)n);
        return times[j - m * n] + m * length;
    }

    private static int Wrap(int j, int n, bool loop)
    {
        if (!loop) return Math.Clamp(j, 0, n - 1);
        int r = j % n;
        return r < 0 ? r + n : r;
    }

    /// <summary>Cubic Hermite between p1 and p2 with Catmull-Rom slopes that respect uneven key spacing.</summary>
    private static Vector4 Hermite(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float t0, float t1, float t2, float t3, float u)
    {
        float span = t2 - t1;
        var m1 = t2 - t0 > 1e-6f ? (p2 - p0) * (span / (t2 - t0)) : p2 - p1;
        var m2 = t3 - t1 > 1e-6f ? (p3 - p1) * (span / (t3 - t1)) : p2 - p1;
        float u2 = u * u, u3 = u2 * u;
        float h00 = 2 * u3 - 3 * u2 + 1, h10 = u3 - 2 * u2 + u, h01 = -2 * u3 + 3 * u2, h11 = u3 - u2;
        return p1 * h00 + m1 * h10 + p2 * h01 + m2 * h11;
    }

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    private static Quaternion Negate(Quaternion q) => new(-q.X, -q.Y, -q.Z, -q.W);
}
