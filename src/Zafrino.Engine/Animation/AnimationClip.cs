namespace Zafrino.Engine.Animation;

/// <summary>
/// A named motion: keyframed bone curves over <see cref="Length"/> seconds, with the wrap mode it
/// plays with unless its state says otherwise. Clips are shared by every animator that plays them.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneCurve> curves = new();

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

    public BoneCurve? FindCurve(string path)
    {
        for (int i = 0; i < curves.Count; i++) if (curves[i].Path == path) return curves[i];
        return null;
    }
}
