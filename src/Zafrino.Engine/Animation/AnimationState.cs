using Zafrino.Engine.Core;

namespace Zafrino.Engine.Animation;

/// <summary>
/// One clip as an <see cref="Animator"/> plays it: its own time, speed, weight, wrap mode, whether it
/// plays, and optionally the bone subtrees it is restricted to. Changing the weight by hand cancels a
/// fade that was moving it.
/// </summary>
public sealed class AnimationState
{
    private readonly Animator owner;
    private readonly List<Transform> mixingBones = new(4);
    private readonly List<bool> mixingRecursive = new(4);
    private float weight;
    private WrapMode wrapMode;

    // fade: the weight moves from fadeFrom to fadeTo over fadeDuration seconds
    internal bool fading;
    internal float fadeFrom, fadeTo, fadeElapsed, fadeDuration;
    internal bool stopWhenFaded;

    // per curve of the clip: index of its bone in the animator's table (−1: bone not found)
    internal int[] curveBones = Array.Empty<int>();
    // per bone of the animator's table: does this state move it (null: every bone)
    internal bool[]? boneMask;
    internal bool maskDirty;

    internal AnimationState(Animator owner, string name, AnimationClip clip)
    {
        this.owner = owner;
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;

    /// <summary>Seconds since the clip started (keeps growing in a loop; the pose uses the wrapped time).</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Clip.Length;
        set => Time = value * Clip.Length;
    }

    /// <summary>Playback rate: 1 is normal, 2 twice as fast, negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    public float Weight
    {
        get => weight;
        set { weight = value; fading = false; }
    }

    /// <summary>Whether the state plays (advances and moves its bones).</summary>
    public bool Enabled { get; set; }

    /// <summary>The wrap mode; <see cref="Animation.WrapMode.Default"/> means the clip's own.</summary>
    public WrapMode WrapMode
    {
        get => wrapMode == WrapMode.Default ? Clip.WrapMode : wrapMode;
        set => wrapMode = value;
    }

    /// <summary>True while a fade is moving the weight toward zero.</summary>
    public bool FadingOut => fading && fadeTo <= 0f;

    public bool IsRestricted => mixingBones.Count > 0;

    /// <summary>
    /// Restricts the state to a bone (and, with <paramref name="recursive"/>, everything under it). A
    /// state with restrictions moves only the bones they cover; without any it moves every bone.
    /// </summary>
    public void AddMixingTransform(Transform bone, bool recursive = true)
    {
        ArgumentNullException.ThrowIfNull(bone);
        owner.SettlePose();
        for (int i = 0; i < mixingBones.Count; i++)
        {
            if (mixingBones[i] == bone) { mixingRecursive[i] = recursive; maskDirty = true; return; }
        }
        mixingBones.Add(bone);
        mixingRecursive.Add(recursive);
        maskDirty = true;
    }

    public void RemoveMixingTransform(Transform bone)
    {
        owner.SettlePose();
        for (int i = 0; i < mixingBones.Count; i++)
        {
            if (mixingBones[i] != bone) continue;
            mixingBones.RemoveAt(i);
            mixingRecursive.RemoveAt(i);
            maskDirty = true;
            return;
        }
    }

    public void ClearMixingTransforms()
    {
        owner.SettlePose();
        if (mixingBones.Count == 0) return;
        mixingBones.Clear();
        mixingRecursive.Clear();
        maskDirty = true;
    }

    /// <summary>Does this state move the bone (under its restrictions)?</summary>
    public bool Moves(Transform bone)
    {
        if (mixingBones.Count == 0) return true;
        for (int i = 0; i < mixingBones.Count; i++)
        {
            var m = mixingBones[i];
            if (bone == m) return true;
            if (mixingRecursive[i] && bone.IsChildOf(m)) return true;
        }
        return false;
    }

    internal void StartFade(float target, float duration, bool stopAtZero)
    {
        if (duration <= 0f)
        {
            weight = target;
            fading = false;
            if (stopAtZero && target <= 0f) owner.StopState(this);
            return;
        }
        fading = true;
        fadeFrom = weight;
        fadeTo = target;
        fadeElapsed = 0f;
        fadeDuration = duration;
        stopWhenFaded = stopAtZero && target <= 0f;
    }

    /// <summary>Advances the fade; returns true when it just ended at zero with a stop requested.</summary>
    internal bool StepFade(float dt)
    {
        if (!fading) return false;
        fadeElapsed += dt;
        // a little slack so a fade of n frames ends on frame n despite float sums
        float s = fadeElapsed >= fadeDuration - 1e-4f ? 1f : fadeElapsed / fadeDuration;
        weight = fadeFrom + (fadeTo - fadeFrom) * s;
        if (s < 1f) return false;
        weight = fadeTo;
        fading = false;
        return stopWhenFaded;
    }

    internal void Reset()
    {
        Enabled = false;
        weight = 0f;
        fading = false;
        Time = 0f;
    }

    internal void RebuildMask(List<Transform> bones)
    {
        maskDirty = false;
        if (mixingBones.Count == 0) { boneMask = null; return; }
        // the buffer outlives a spell without restrictions, so restricting a state again and again
        // (a swing over a run) allocates nothing
        if (maskBuffer is null || maskBuffer.Length < bones.Count) maskBuffer = new bool[Math.Max(bones.Count, 8)];
        boneMask = maskBuffer;
        for (int b = 0; b < bones.Count; b++) boneMask[b] = Moves(bones[b]);
    }

    private bool[]? maskBuffer;
}
