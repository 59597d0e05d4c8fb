namespace Zafrino.Engine.Animation;

/// <summary>
/// A named motion: keyframed bone curves over <see cref="Length"/> seconds, with the wrap mode it
/// plays with unless its state says otherwise. Clips are shared by every animator that plays them.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneCurve> curves = new();
    private readonly List<float> eventTimes = new();
    private readonly List<string> eventNames = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Loop)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a clip needs a name", nameof(name));
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), "a clip lasts a positive time");
        if (wrapMode == WrapMode.Default) wrapMode = WrapMode.Once;
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; }
    public IReadOnlyList<BoneCurve> Curves => curves;

    /// <summary>The curve of the bone at <paramref name="path"/>, made on first use.</summary>
    public BoneCurve Curve(string path)
    {
        for (int i = 0; i < curves.Count; i++) if (curves[i].Path == path) return curves[i];
        var c = new BoneCurve(path);
        curves.Add(c);
        return c;
    }

    public int EventCount => eventTimes.Count;
    public float EventTime(int index) => eventTimes[index];
    public string EventName(int index) => eventNames[index];

    /// <summary>An event sent to the animator's <see cref="IAnimationEventReceiver"/>s when the clip passes <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string name)
    {
        if (time < 0f || time > Length) throw new ArgumentOutOfRangeException(nameof(time), $"{Name}: event at {time} outside 0 … {Length}");
        int i = eventTimes.Count;
        while (i > 0 && eventTimes[i - 1] > time) i--;
        eventTimes.Insert(i, time);
        eventNames.Insert(i, name);
        return this;
    }

    public BoneCurve? FindCurve(string path)
    {
        for (int i = 0; i < curves.Count; i++) if (curves[i].Path == path) return curves[i];
        return null;
    }
}
