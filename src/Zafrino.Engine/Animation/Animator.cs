using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;

namespace Zafrino.Engine.Animation;

/// <summary>
/// Plays named clips on the bones under its object. Every frame (late, after the game's Update hooks
/// have chosen clips and speeds) the playing states advance, fades move their weights, a queued
/// cross-fade starts once the current clip ends, and the weighted poses are written to the bones.
/// <para>
/// Blending: for each bone channel the states that move it are mixed by weight (rotations by slerp).
/// When their weights add up to less than one the rest comes from the pose the bone had before any
/// state moved it, so fading in from a held pose never pops. A channel that no state moves is left
/// alone (and its current value becomes that held pose).
/// </para>
/// <para>
/// When nothing draws the world (<see cref="World.Headless"/>) and no collider hangs under the
/// bones, the pose is not written each frame: the states still advance and send their events, and the
/// pose of the last frame waits until someone touches one of the bones (reads or writes any of their
/// local or world values, or those of anything under them), which writes it then. What is read is
/// what a pose written every frame would show.
/// </para>
/// Nothing here allocates per frame once the clips are added.
/// </summary>
public sealed class Animator : Behaviour
{
    public const float DefaultFadeLength = 0.3f;

    private readonly List<AnimationState> states = new(16);
    private readonly List<Transform> bones = new(32);
    private BoneSlot[] slots = new BoneSlot[32];
    private readonly List<QueuedFade> queue = new(4);
    private AnimationState? leader;
    private bool leaderEnded;
    private bool driving;

    // what each state gives the pose (shown, or still to be written while posePending)
    private PoseInput[] pose = new PoseInput[16];
    private PoseInput[] nextPose = new PoseInput[16];
    private bool posePending;
    // bones with no other bone above them: marking them dirty reaches every bone and what hangs under it
    private readonly List<Transform> topBones = new(4);

    private struct BoneSlot
    {
        public Vector3 heldPosition, heldScale;
        public Quaternion heldRotation;
        public float wPosition, wRotation, wScale;
        public Vector3 accPosition, accScale;
        public Quaternion accRotation;
    }

    private readonly record struct QueuedFade(AnimationState State, float FadeLength);

    private struct PoseInput
    {
        public bool on;
        public WrapMode wrap;
        public float weight, time; // the state's own time: wrapped only when the pose is written
    }

    /// <summary>The clip <see cref="Play()"/> plays, and the one started automatically.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Starts <see cref="Clip"/> before the first frame when nothing else was asked for.</summary>
    public bool PlayAutomatically { get; set; } = true;

    public int StateCount => states.Count;
    public AnimationState GetStateAt(int index) => states[index];

    /// <summary>The state of a clip by name, or null.</summary>
    public AnimationState? this[string name] => Find(name);

    /// <summary>Bones that some clip moves, in the order they were bound.</summary>
    public IReadOnlyList<Transform> Bones => bones;

    /// <summary>Adds a clip under its own name; a clip added again under a used name replaces it.</summary>
    public AnimationState AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    public AnimationState AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        SettlePose();
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Name != name) continue;
            if (leader == states[i]) leader = null;
            states.RemoveAt(i);
            break;
        }
        var state = new AnimationState(this, name, clip);
        Bind(state);
        states.Add(state);
        Clip ??= clip;
        return state;
    }

    public void RemoveClip(string name)
    {
        SettlePose();
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Name != name) continue;
            if (leader == states[i]) leader = null;
            for (int q = queue.Count - 1; q >= 0; q--) if (queue[q].State == states[i]) queue.RemoveAt(q);
            states.RemoveAt(i);
            return;
        }
    }

    public AnimationState? Find(string name)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].Name == name) return states[i];
        return null;
    }

    public bool HasClip(string name) => Find(name) is not null;

    /// <summary>Length in seconds of a clip, or 0 when there is none by that name.</summary>
    public float ClipLength(string name) => Find(name)?.Length ?? 0f;

    /// <summary>Whether any state plays.</summary>
    public bool IsPlaying()
    {
        for (int i = 0; i < states.Count; i++) if (states[i].Enabled) return true;
        return false;
    }

    public bool IsPlaying(string name) => Find(name) is { Enabled: true };

    /// <summary>The clip most recently played or cross-faded to (null after Stop).</summary>
    public AnimationState? Current => leader;

    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>
    /// Switches to the clip at once: it plays at full weight and every other state stops. A clip that
    /// already plays keeps its time. False when there is no clip by that name.
    /// </summary>
    public bool Play(string name)
    {
        var s = Lookup(name);
        if (s is null) return false;
        queue.Clear();
        bool keepTime = s.Enabled && !s.FadingOut;
        for (int i = 0; i < states.Count; i++) if (states[i] != s) states[i].Reset();
        if (!keepTime) s.Time = 0f;
        s.Enabled = true;
        s.Weight = 1f;
        leader = s;
        leaderEnded = false;
        return true;
    }

    /// <summary>
    /// Fades the clip in to full weight and every other state out, over <paramref name="fadeLength"/>
    /// seconds; the weights keep adding up to one. A cross-fade to the clip that already plays does not
    /// restart it. A clip that was fading out keeps its phase if it loops and starts over otherwise.
    /// </summary>
    public void CrossFade(string name, float fadeLength = DefaultFadeLength)
    {
        var s = Lookup(name);
        if (s is null) return;
        queue.Clear();
        StartCrossFade(s, fadeLength);
    }

    /// <summary>Cross-fades to the clip once the current clip reaches its end (at once when nothing plays).</summary>
    public void CrossFadeQueued(string name, float fadeLength = DefaultFadeLength)
    {
        var s = Lookup(name);
        if (s is null) return;
        if (leader is null || !leader.Enabled) { queue.Clear(); StartCrossFade(s, fadeLength); return; }
        queue.Add(new QueuedFade(s, fadeLength));
    }

    /// <summary>
    /// Moves one clip's weight to <paramref name="targetWeight"/> over <paramref name="fadeLength"/>
    /// seconds without touching the others (a clip blended to zero stops when it gets there).
    /// </summary>
    public void Blend(string name, float targetWeight = 1f, float fadeLength = DefaultFadeLength)
    {
        var s = Lookup(name);
        if (s is null) return;
        if (!s.Enabled)
        {
            if (targetWeight <= 0f) return;
            s.Enabled = true;
            s.Time = 0f;
            s.Weight = 0f;
        }
        s.StartFade(targetWeight, fadeLength, stopAtZero: true);
    }

    /// <summary>Stops every clip (and drops queued fades); the bones keep their pose.</summary>
    public void Stop()
    {
        queue.Clear();
        for (int i = 0; i < states.Count; i++) states[i].Reset();
        leader = null;
    }

    public void Stop(string name)
    {
        var s = Find(name);
        if (s is not null) StopState(s);
    }

    public void Rewind(string name)
    {
        var s = Find(name);
        if (s is not null) s.Time = 0f;
    }

    /// <summary>Writes the pose of the playing states at their current times to the bones, without advancing them.</summary>
    public void Sample()
    {
        SettlePose();
        Capture(pose);
        ApplyPose();
    }

    /// <summary>Binds the clips again after bones were added, renamed or replaced.</summary>
    public void Rebind()
    {
        SettlePose();
        bones.Clear();
        topBones.Clear();
        for (int i = 0; i < states.Count; i++) Bind(states[i]);
    }

    public override void Start()
    {
        if (PlayAutomatically && Clip is not null && leader is null && !IsPlaying()) Play(Clip.Name);
    }

    public override void LateUpdate() => Advance(Timing.Time.DeltaTime);

    public override void OnDisable() => SettlePose();

    public override void OnDestroy() => SettlePose();

    /// <summary>Moves every playing state on by <paramref name="dt"/> seconds and applies the pose, or headless owes it (what each frame does).</summary>
    public void Advance(float dt)
    {
        leaderEnded = false;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            AdvanceTime(s, dt);
            if (s.Enabled && s.StepFade(dt)) StopState(s);
        }
        if (queue.Count > 0 && (leader is null || !leader.Enabled || leaderEnded))
        {
            var next = queue[0];
            queue.RemoveAt(0);
            StartCrossFade(next.State, next.FadeLength);
        }

        if (!WritesLazily())
        {
            SettlePose();
            Capture(pose);
            ApplyPose();
            return;
        }
        driving = Capture(nextPose);
        // a state that starts or stops driving changes which channels the next pose blends from the held
        // pose, and the held pose is what the bones show: the owed pose must be written before that
        if (posePending && !SameStatesDrive(pose, nextPose)) SettlePose();
        (pose, nextPose) = (nextPose, pose);
        if (!posePending) OwePose();
    }

    /// <summary>
    /// Whether this frame's pose can wait for a reader: nothing draws it, and no collider hangs under the
    /// bones (physics learns of moves when they are written, so those bones are posed every frame).
    /// </summary>
    private bool WritesLazily()
    {
        if (!GameObject.World.Headless) return false;
        for (int i = 0; i < topBones.Count; i++)
            if (topBones[i].CollidersBelow > 0) return false;
        return true;
    }

    private void OwePose()
    {
        posePending = true;
        for (int b = 0; b < bones.Count; b++)
        {
            var bone = bones[b];
            // a bone shared with another waiting animator: that one's pose comes first, as it would have
            if (bone.poseOwner is { } other && other != this) other.SettlePose();
            bone.poseOwner = this;
        }
        // what hangs under the bones must recompute its world pose, which reads the bones and so settles
        for (int i = 0; i < topBones.Count; i++) topBones[i].MarkDirty();
    }

    /// <summary>Writes the pose still owed to the bones (a bone was touched, or the states change shape).</summary>
    internal void SettlePose()
    {
        if (!posePending) return;
        posePending = false;
        for (int b = 0; b < bones.Count; b++)
            if (bones[b].poseOwner == this) bones[b].poseOwner = null;
        ApplyPose();
    }

    /// <summary>Takes what each state gives the pose now; true when any state drives it.</summary>
    private bool Capture(PoseInput[] into)
    {
        bool any = false;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            ref var p = ref into[i];
            p.on = s.Enabled && s.Weight > 0f;
            if (!p.on) continue;
            any = true;
            p.weight = s.Weight;
            p.time = s.Time;
            p.wrap = s.WrapMode;
        }
        return any;
    }

    private bool SameStatesDrive(PoseInput[] a, PoseInput[] b)
    {
        for (int i = 0; i < states.Count; i++) if (a[i].on != b[i].on) return false;
        return true;
    }

    internal void StopState(AnimationState s)
    {
        s.Reset();
        if (leader == s) leader = null;
    }

    private AnimationState? Lookup(string name)
    {
        var s = Find(name);
        if (s is null) Log.Info($"animation '{name}' not found on '{Name}'");
        return s;
    }

    private void StartCrossFade(AnimationState s, float fadeLength)
    {
        if (fadeLength <= 0f) { Play(s.Name); return; }
        bool keepTime = s.Enabled && (!s.FadingOut || s.WrapMode is WrapMode.Loop or WrapMode.PingPong);
        if (!s.Enabled) { s.Enabled = true; s.Weight = 0f; }
        if (!keepTime) s.Time = 0f;
        s.StartFade(1f, fadeLength, stopAtZero: false);
        for (int i = 0; i < states.Count; i++)
        {
            var o = states[i];
            if (o != s && o.Enabled) o.StartFade(0f, fadeLength, stopAtZero: true);
        }
        leader = s;
        leaderEnded = false;
    }

    private void AdvanceTime(AnimationState s, float dt)
    {
        float length = s.Length;
        float before = s.Time;
        float after = before + dt * s.Speed;
        s.Time = after;
        bool forward = s.Speed >= 0f;
        if (s.Clip.EventCount > 0 && forward && s.Weight >= 0.5f) SendEvents(s, before, after);
        switch (s.WrapMode)
        {
            case WrapMode.Loop:
            case WrapMode.PingPong:
                if (MathF.Floor(before / length) != MathF.Floor(after / length) && s == leader) leaderEnded = true;
                break;
            case WrapMode.Clamp:
                if ((forward ? before < length && after >= length : before > 0f && after <= 0f) && s == leader) leaderEnded = true;
                break;
            default: // once
                bool ended = forward ? after >= length : after <= 0f;
                if (!ended) break;
                if (s == leader) leaderEnded = true;
                // a clip that is being faded out, or that a queued clip takes over from, holds its last
                // frame until the fade is done, so the pose never snaps
                if (s.FadingOut || (s == leader && queue.Count > 0)) s.Time = forward ? length : 0f;
                else StopState(s);
                break;
        }
    }

    /// <summary>
    /// Sends the events the clip passed between two times of forward play: an event at clip time t fires
    /// when the play time crosses t (in a loop: t plus any whole number of lengths), once per frame at most.
    /// </summary>
    private void SendEvents(AnimationState s, float before, float after)
    {
        var clip = s.Clip;
        float length = clip.Length;
        bool wraps = s.WrapMode is WrapMode.Loop or WrapMode.PingPong;
        for (int e = 0; e < clip.EventCount; e++)
        {
            float t = clip.EventTime(e);
            float at = t;
            if (wraps && !(before == 0f && t == 0f)) at = (MathF.Floor((before - t) / length) + 1f) * length + t;
            bool crossed = (at > before || (before == 0f && at == 0f)) && at <= after;
            if (crossed) Send(clip.EventName(e));
        }
    }

    private void Send(string name)
    {
        var go = GameObject;
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is IAnimationEventReceiver r && go.GetComponentAt(i).IsAlive) r.OnAnimationEvent(name);
    }

    private static float SampleTime(float t, float length, WrapMode wrap)
    {
        switch (wrap)
        {
            case WrapMode.Loop: return Mathematics.Mathf.Repeat(t, length) % length;
            case WrapMode.PingPong: return Mathematics.Mathf.PingPong(t, length);
            default: return Math.Clamp(t, 0f, length);
        }
    }

    private void Bind(AnimationState state)
    {
        var curves = state.Clip.Curves;
        var map = new int[curves.Count];
        for (int c = 0; c < curves.Count; c++)
        {
            var path = curves[c].Path;
            var bone = path.Length == 0 ? Transform : Transform.Find(path);
            if (bone is null)
            {
                Log.Info($"animation '{state.Name}': no bone '{path}' under '{Name}'");
                map[c] = -1;
                continue;
            }
            int index = bones.IndexOf(bone);
            if (index < 0)
            {
                index = bones.Count;
                bones.Add(bone);
                AddTopBone(bone);
                if (slots.Length < bones.Count) Array.Resize(ref slots, bones.Count * 2);
                ref var slot = ref slots[index];
                slot.heldPosition = bone.LocalPosition;
                slot.heldRotation = bone.LocalRotation;
                slot.heldScale = bone.LocalScale;
            }
            map[c] = index;
        }
        state.curveBones = map;
        if (pose.Length < states.Count + 1)
        {
            Array.Resize(ref pose, (states.Count + 1) * 2);
            Array.Resize(ref nextPose, (states.Count + 1) * 2);
        }
        for (int i = 0; i < states.Count; i++) states[i].maskDirty = true;
        state.maskDirty = true;
    }

    private void AddTopBone(Transform bone)
    {
        for (int i = 0; i < topBones.Count; i++) if (bone.IsChildOf(topBones[i])) return;
        for (int i = topBones.Count - 1; i >= 0; i--) if (topBones[i].IsChildOf(bone)) topBones.RemoveAt(i);
        topBones.Add(bone);
    }

    /// <summary>Mixes the states as <see cref="pose"/> gives them and writes the result to the bones.</summary>
    private void ApplyPose()
    {
        int boneCount = bones.Count;
        for (int b = 0; b < boneCount; b++)
        {
            ref var slot = ref slots[b];
            slot.wPosition = slot.wRotation = slot.wScale = 0f;
            slot.accPosition = slot.accScale = Vector3.Zero;
        }

        bool any = false;
        for (int i = 0; i < states.Count; i++)
        {
            ref readonly var p = ref pose[i];
            if (!p.on) continue;
            var s = states[i];
            if (s.maskDirty) s.RebuildMask(bones);
            any = true;
            float w = p.weight;
            float length = s.Length;
            float t = SampleTime(p.time, length, p.wrap);
            bool loop = p.wrap == WrapMode.Loop;
            var curves = s.Clip.Curves;
            var mask = s.boneMask;
            for (int c = 0; c < curves.Count; c++)
            {
                int b = s.curveBones[c];
                if (b < 0 || (mask is not null && !mask[b])) continue;
                var curve = curves[c];
                ref var slot = ref slots[b];
                if (curve.HasRotation)
                {
                    var q = curve.SampleRotation(t, length, loop);
                    if (slot.wRotation <= 0f) { slot.accRotation = q; slot.wRotation = w; }
                    else
                    {
                        slot.wRotation += w;
                        slot.accRotation = Quaternion.Slerp(slot.accRotation, q, w / slot.wRotation);
                    }
                }
                if (curve.HasPosition)
                {
                    slot.accPosition += curve.SamplePosition(t, length, loop) * w;
                    slot.wPosition += w;
                }
                if (curve.HasScale)
                {
                    slot.accScale += curve.SampleScale(t, length, loop) * w;
                    slot.wScale += w;
                }
            }
        }
        driving = any;

        for (int b = 0; b < boneCount; b++)
        {
            var bone = bones[b];
            if (bone.GameObject.destroyed) continue;
            ref var slot = ref slots[b];

            if (slot.wRotation > 0f)
                bone.LocalRotation = slot.wRotation >= 1f ? slot.accRotation : Quaternion.Slerp(slot.heldRotation, slot.accRotation, slot.wRotation);
            else slot.heldRotation = bone.LocalRotation;

            if (slot.wPosition > 0f)
                bone.LocalPosition = slot.wPosition >= 1f ? slot.accPosition / slot.wPosition : slot.heldPosition * (1f - slot.wPosition) + slot.accPosition;
            else slot.heldPosition = bone.LocalPosition;

            if (slot.wScale > 0f)
                bone.LocalScale = slot.wScale >= 1f ? slot.accScale / slot.wScale : slot.heldScale * (1f - slot.wScale) + slot.accScale;
            else slot.heldScale = bone.LocalScale;
        }
    }

    /// <summary>Whether the last pose came from at least one playing clip.</summary>
    public bool Animating => driving;
}
