using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Rendering;

/// <summary>
/// Where things are drawn, as opposed to where the simulation has them. Bodies move in fixed steps
/// of 0.02 s while frames come at their own pace, so a body (and a camera that follows it) drawn
/// where it stands would advance unevenly. A window turns this on; it keeps, for every body, the
/// camera and the transforms given to <see cref="Track"/>, their poses at the last two fixed
/// steps, and draws them between the two by the fraction of a step the clock has left over. The
/// drawing lags the simulation by up to one step. It only reads the game's state, so the
/// simulation runs exactly as it would without it.
/// <para>A move longer than <see cref="TeleportDistance"/> in one step is a placement and is drawn at
/// once; a transform that moves in frames without a step is driven by frame time and is drawn as
/// it stands.</para>
/// </summary>
public sealed class DrawnPoses
{
    internal sealed class Entry
    {
        public Transform Transform = null!;
        public Vector3 PrevPosition, CurrPosition;
        public Quaternion PrevRotation, CurrRotation;
        /// <summary>Frame of the last capture; a gap means the object was away and starts afresh.</summary>
        public int SeenFrame = int.MinValue;
        public int FrameDriven;
        /// <summary>Fixed steps between the two poses (a frame can take more than one).</summary>
        public int Span = 1;
        public bool Body;
        public bool Explicit;
        public bool HasOffset;
        public Matrix4x4 Offset;
        public Vector3 DrawnPosition;
        public Quaternion DrawnRotation;
    }

    /// <summary>Frames a transform moved by frame time stays drawn as it stands.</summary>
    private const int FrameDrivenHold = 30;

    private readonly World world;
    private readonly List<Entry> entries = new(128);
    private Transform? camera;

    internal DrawnPoses(World world) { this.world = world; }

    /// <summary>Off by default: the headless host never pays for it.</summary>
    public bool Enabled { get; set; }

    /// <summary>A step that moves something further than this (world units) is a teleport.</summary>
    public float TeleportDistance { get; set; } = 1f;

    /// <summary>Fraction of a fixed step drawn past the previous step, set by <see cref="Prepare"/>.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Draws this transform between steps too (things that follow a body or the camera in a frame hook).</summary>
    public void Track(Transform t)
    {
        if (t.drawn is not null) { t.drawn.Explicit = true; return; }
        Add(t).Explicit = true;
    }

    private Entry Add(Transform t)
    {
        var e = new Entry { Transform = t };
        t.drawn = e;
        entries.Add(e);
        return e;
    }

    /// <summary>After each physics step: bodies remember the pose the step gave them.</summary>
    internal void AfterStep()
    {
        if (!Enabled) return;
        var bodies = world.Physics.Bodies;
        int frame = world.Clock.FrameCount;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.GameObject.ActiveInHierarchy) continue;
            var t = b.Transform;
            var e = t.drawn ?? Add(t);
            e.Body = true;
            Capture(e, frame, t.Position, t.Rotation, stepped: true, frameHadStep: true, span: 1);
        }
    }

    /// <summary>At the end of every frame: the camera and tracked transforms, and any move by code after the steps.</summary>
    internal void AfterFrame(int steps)
    {
        if (!Enabled) return;
        int frame = world.Clock.FrameCount;
        var cam = Camera.Main;
        var ct = cam is not null ? cam.Transform : null;
        if (ct != camera)
        {
            if (camera?.drawn is { Explicit: false, Body: false } old) old.SeenFrame = int.MinValue;
            camera = ct;
        }
        if (ct is not null && ct.drawn is null) Add(ct);

        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var t = e.Transform;
            var go = t.GameObject;
            bool wanted = e.Explicit || e.Body && go.GetComponent<Physics.Rigidbody>() is not null || t == camera;
            if (go.destroyed || !wanted)
            {
                t.drawn = null;
                entries[i] = entries[^1];
                entries.RemoveAt(entries.Count - 1);
                i--;
                continue;
            }
            if (!go.ActiveInHierarchy) continue;
            var p = t.Position;
            var r = t.Rotation;
            if (e.Body && e.SeenFrame == frame)
            {
                // moved by code after its step: a placement is drawn at once, a nudge is kept
                if (p != e.CurrPosition || r != e.CurrRotation) Capture(e, frame, p, r, stepped: false, frameHadStep: true, span: e.Span);
            }
            else Capture(e, frame, p, r, stepped: steps > 0, frameHadStep: steps > 0, span: Math.Max(1, steps));
        }
    }

    private void Capture(Entry e, int frame, Vector3 p, Quaternion r, bool stepped, bool frameHadStep, int span)
    {
        bool fresh = e.SeenFrame < frame - 1;
        e.SeenFrame = frame;
        if (e.FrameDriven > 0) e.FrameDriven--;
        float reach = TeleportDistance * span;
        if (stepped) e.Span = span;
        if (fresh || Vector3.DistanceSquared(p, e.CurrPosition) > reach * reach)
        {
            e.PrevPosition = e.CurrPosition = p;
            e.PrevRotation = e.CurrRotation = r;
            return;
        }
        if (stepped)
        {
            e.PrevPosition = e.CurrPosition;
            e.PrevRotation = e.CurrRotation;
        }
        else if (!frameHadStep && (p != e.CurrPosition || r != e.CurrRotation))
        {
            // moved without a step: frame time drives it
            e.FrameDriven = FrameDrivenHold;
            e.PrevPosition = p;
            e.PrevRotation = r;
        }
        e.CurrPosition = p;
        e.CurrRotation = r;
    }

    /// <summary>Works out this frame's drawn poses; call once before drawing.</summary>
    public void Prepare()
    {
        float alpha = Enabled ? world.Clock.StepFraction : 1f;
        Alpha = alpha;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var t = e.Transform;
            e.HasOffset = false;
            if (!Enabled || e.FrameDriven > 0 || !t.GameObject.ActiveInHierarchy) continue;
            // drawn one step behind: (span − 1 + alpha) of the span between the two poses
            float a = (e.Span - 1 + alpha) / e.Span;
            var pos = t.Position;
            var rot = t.Rotation;
            var dp = Vector3.Lerp(e.PrevPosition, e.CurrPosition, a);
            var dr = e.PrevRotation == e.CurrRotation ? e.CurrRotation : Quaternion.Slerp(e.PrevRotation, e.CurrRotation, a);
            e.DrawnPosition = dp;
            e.DrawnRotation = dr;
            if (dp == pos && dr == rot) continue;
            // world' = world × T(−pos) × R(rot⁻¹ · drawn) × T(drawn): scale and the parts below cancel out
            e.Offset = Matrix4x4.CreateTranslation(-pos)
                       * Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(Quaternion.Inverse(rot) * dr))
                       * Matrix4x4.CreateTranslation(dp);
            e.HasOffset = true;
        }
    }

    /// <summary>The matrix to draw this transform with: its own, moved with the nearest tracked ancestor.</summary>
    public Matrix4x4 WorldOf(Transform t)
    {
        for (var a = t; a is not null; a = a.Parent)
        {
            var e = a.drawn;
            if (e is null) continue;
            return e.HasOffset ? t.LocalToWorld * e.Offset : t.LocalToWorld;
        }
        return t.LocalToWorld;
    }

    /// <summary>The drawn position of a point that moves with this transform.</summary>
    public Vector3 PointOf(Transform t) => WorldOf(t).Translation;

    /// <summary>Where the camera is drawn from.</summary>
    public void PoseOf(Transform t, out Vector3 position, out Quaternion rotation)
    {
        if (t.drawn is { HasOffset: true } e) { position = e.DrawnPosition; rotation = e.DrawnRotation; return; }
        position = WorldOf(t).Translation;
        rotation = t.Rotation;
    }
}
