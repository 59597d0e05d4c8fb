using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

/// <summary>
/// The physics of one world, stepped by the world's fixed steps. A step: forces and gravity change
/// velocities; bodies move (fast movers are swept so they stop at what they would pass through);
/// pairs are found by sort-and-sweep along x (the track is a long strip); contacts are solved;
/// then the contact and trigger hooks run. Nothing here allocates once the buffers have grown.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Shapes closer than this count as touching.</summary>
    public const float ContactOffset = 0.01f;
    private const float SleepSpeed = 0.05f;
    private const int StepsToSleep = 25;
    /// <summary>A kinematic body moved further than this in one step was placed, not driven.</summary>
    private const float TeleportDistance = 10f;
    /// <summary>Colliders longer than this along x are tested apart, so that queries can bound their search.</summary>
    private const float WideCollider = 64f;
    private const float ProbeDistance = 0.02f;

    private readonly List<Collider> colliders = new(1024);
    private readonly List<Rigidbody> bodies = new(256);
    private readonly List<Collider> wide = new(16);
    private Collider[] sorted = new Collider[1024];
    /// <summary>
    /// Beside each entry of <see cref="sorted"/>: its box (the low x is the sort's key) and its
    /// serial, so that searches and the sort read plain arrays instead of every collider.
    /// </summary>
    private Box[] sortedBox = new Box[1024];
    private int[] sortedSerial = new int[1024];
    /// <summary>Beside each entry: not a trigger (what rays and the seam probes look for).</summary>
    private bool[] sortedSolid = new bool[1024];
    /// <summary>Colliders whose shape was rebuilt since the last sort (their key is out of date).</summary>
    private readonly List<Collider> staleKeys = new(256);
    private bool keysStale = true;
    /// <summary>Entries were added at the end of the sorted list since the last sort.</summary>
    private bool sortedAppended;
    private int sortedCount;
    private float maxWidth;
    private Vector3 worldMin, worldMax;
    private bool attachmentsDirty = true;
    private bool membershipDirty;
    private bool dirty = true;
    /// <summary>Live colliders whose object moved since the last resync (see <see cref="Collider.TransformMoved"/>).</summary>
    private readonly List<Collider> moved = new(256);
    /// <summary>Colliders enabled, disabled, (de)activated, resized or switched to or from a trigger since the last resync.</summary>
    private readonly List<Collider> changed = new(256);
    /// <summary>Colliders that stopped taking part still stand in the sorted list.</summary>
    private bool sortedHasLeavers;
    private int nextSerial = 1;
    /// <summary>Counts changes that may give a collider another body (a parent changed, a body came or went).</summary>
    private int bodyLinks;

    private ContactPair[] pairs = new ContactPair[512];
    private ContactPair[] previous = new ContactPair[512];
    private ContactPair[] scratch = new ContactPair[512];
    private ulong[] keys = new ulong[512];
    private int[] order = new int[512];
    private int pairCount, previousCount;
    private Collider[] candidates = new Collider[128];
    private readonly ContactDispatcher dispatcher;

    internal PhysicsWorld(World world)
    {
        World = world;
        dispatcher = new ContactDispatcher(world);
    }

    public World World { get; }

    /// <summary>Solid contacts and trigger overlaps found by the last step.</summary>
    public int PairCount => previousCount;
    public int ColliderCount => colliders.Count;
    public int BodyCount => bodies.Count;
    internal List<Rigidbody> Bodies => bodies;

    // ------------------------------------------------------------------ registration

    /// <summary>
    /// While set, colliders and bodies that are made wait to join until their object is next switched
    /// on after it is cleared: objects built ahead of need and kept switched off then arrive in the
    /// physics, and take their place in its order, as if they were made at that moment.
    /// </summary>
    public bool DeferJoining { get; set; }

    internal void AddCollider(Collider c)
    {
        c.serial = nextSerial++;
        c.worldIndex = colliders.Count;
        colliders.Add(c);
        c.builtTransformVersion = int.MinValue;
        c.live = false;
        c.inSorted = false;
        membershipDirty = true;
        dirty = true;
    }

    internal void RemoveCollider(Collider c)
    {
        int i = c.worldIndex;
        if (i < 0 || i >= colliders.Count || colliders[i] != (object)c) return;
        int last = colliders.Count - 1;
        colliders[i] = colliders[last];
        colliders[i].worldIndex = i;
        colliders.RemoveAt(last);
        c.worldIndex = -1;
        c.live = false;
        membershipDirty = true;
        dirty = true;
    }

    internal void AddBody(Rigidbody b)
    {
        b.worldIndex = bodies.Count;
        bodies.Add(b);
        bodyLinks++;
        attachmentsDirty = true;
        dirty = true;
    }

    internal void RemoveBody(Rigidbody b)
    {
        int i = b.worldIndex;
        if (i >= 0 && i < bodies.Count && bodies[i] == (object)b)
        {
            int last = bodies.Count - 1;
            bodies[i] = bodies[last];
            bodies[i].worldIndex = i;
            bodies.RemoveAt(last);
        }
        b.worldIndex = -1;
        bodyLinks++;
        attachmentsDirty = true;
        dirty = true;
    }

    internal void AttachmentsChanged() { attachmentsDirty = true; dirty = true; bodyLinks++; }

    /// <summary>An object was given another parent: the body its colliders belong to may have changed.</summary>
    internal void ParentChanged() => bodyLinks++;

    internal void ColliderMoved(Collider c) => moved.Add(c);

    internal void ColliderChanged(Collider c)
    {
        if (c.changeQueued) return;
        c.changeQueued = true;
        changed.Add(c);
    }

    // ------------------------------------------------------------------ the step

    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        Sync(forStep: true);
        var gravity = World.State.Gravity;

        for (int i = 0; i < bodies.Count; i++) PrepareBody(bodies[i], gravity, dt);
        for (int i = 0; i < bodies.Count; i++) MoveBody(bodies[i], dt);

        // only bodies moved since the resync above: refresh their shapes and give them their swept bounds
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var list = b.colliders;
            var d = b.stepDisplacement;
            for (int k = 0; k < list.Count; k++)
            {
                var c = list[k];
                int version = c.GameObject.Transform.Version;
                if (c.builtTransformVersion != version)
                {
                    c.shape = c.BuildWorldShape();
                    c.builtTransformVersion = version;
                }
                c.sweep = d;
                c.aabbMin = Vector3.Min(c.shape.Min, c.shape.Min - d) - new Vector3(ContactOffset);
                c.aabbMax = Vector3.Max(c.shape.Max, c.shape.Max - d) + new Vector3(ContactOffset);
                // queries bound their search by the widest box; swept boxes count too
                float width = c.aabbMax.X - c.aabbMin.X;
                if (c.wide) continue;
                // the wide list keeps the colliders' order only when a full pass makes it
                if (width > WideCollider) { c.wide = true; wide.Add(c); dirty = true; }
                else if (width > maxWidth) maxWidth = width;
            }
        }
        SortByX();

        FindPairs();
        WakeTouchedSleepers();
        ContactSolver.Prepare(pairs, pairCount, dt);
        ContactSolver.SolveVelocities(pairs, pairCount);
        ContactSolver.SolvePositions(pairs, pairCount);
        FinishBodies(dt);

        dispatcher.Dispatch(previous, previousCount, pairs, pairCount);
        (previous, pairs) = (pairs, previous);
        previousCount = pairCount;
        pairCount = 0;
    }

    private static bool BodyLive(Rigidbody b) => !b.destroyed && b.GameObject.ActiveInHierarchy;

    private static void PrepareBody(Rigidbody b, Vector3 gravity, float dt)
    {
        b.stepDisplacement = Vector3.Zero;
        b.correction = Vector3.Zero;
        b.touching = false;
        if (!BodyLive(b)) return;
        var t = b.Transform;
        var pos = t.Position;
        bool movedByCode = b.placed && t.Version != b.lastVersion;
        if (!b.placed) { b.placed = true; b.lastPosition = pos; }
        if (b.IsKinematic)
        {
            var d = pos - b.lastPosition;
            bool driven = d.LengthSquared() < TeleportDistance * TeleportDistance;
            b.solverVelocity = driven ? d / dt : Vector3.Zero;
            b.stepDisplacement = driven ? d : Vector3.Zero;
            b.force = b.torque = Vector3.Zero;
            return;
        }
        if (movedByCode && b.IsSleeping) b.WakeUp();
        if (b.IsSleeping) { b.solverVelocity = Vector3.Zero; return; }

        var v = b.Velocity;
        if (b.UseGravity) v += gravity * dt;
        v += b.force * dt;
        if (b.Drag > 0f) v /= 1f + b.Drag * dt;
        v *= b.FreeAxes();
        var w = b.AngularVelocity + b.torque * dt;
        if (b.AngularDrag > 0f) w /= 1f + b.AngularDrag * dt;
        w *= b.FreeRotationAxes();
        float spin = w.Length();
        if (spin > b.MaxAngularVelocity && spin > 0f) w *= b.MaxAngularVelocity / spin;
        b.force = b.torque = Vector3.Zero;
        b.SetVelocityFromSolver(v);
        b.SetAngularFromSolver(w);
        b.solverVelocity = v;
    }

    private void MoveBody(Rigidbody b, float dt)
    {
        if (!BodyLive(b) || b.IsKinematic || b.IsSleeping) return;
        var t = b.Transform;
        var d = b.solverVelocity * dt;
        if (b.hasSolidCollider && d.Length() > 0.5f * b.minExtent) d = Sweep(b, d);
        var w = b.AngularVelocity;
        if (d != Vector3.Zero)
        {
            t.Position += d;
            b.stepDisplacement = d;
            if (w == Vector3.Zero) TranslateShapes(b, d);
        }
        if (w != Vector3.Zero)
        {
            var q = t.Rotation;
            var spin = new Quaternion(w.X, w.Y, w.Z, 0f) * q;
            q = Quaternion.Normalize(new Quaternion(q.X + 0.5f * dt * spin.X, q.Y + 0.5f * dt * spin.Y, q.Z + 0.5f * dt * spin.Z, q.W + 0.5f * dt * spin.W));
            t.Rotation = q;
        }
    }

    /// <summary>A body that only slid along: its shapes move by the same amount, no rebuild needed.</summary>
    private static void TranslateShapes(Rigidbody b, Vector3 d)
    {
        var list = b.colliders;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.builtShapeVersion != c.shapeVersion || c.body != b) continue;
            c.shape.Translate(d);
            c.aabbMin += d; c.aabbMax += d;
            c.builtTransformVersion = c.GameObject.Transform.Version;
        }
    }

    /// <summary>
    /// Moves a fast body's solid shapes along its path in steps finer than its own thickness and
    /// stops it where it first meets something it did not already touch; what is left of the move
    /// slides along the surface it met.
    /// </summary>
    private Vector3 Sweep(Rigidbody b, Vector3 d)
    {
        var min = Vector3.Min(b.boundsMin, b.boundsMin + d);
        var max = Vector3.Max(b.boundsMax, b.boundsMax + d);
        int n = GatherSolid(min, max, b);
        if (n == 0) return d;
        float length = d.Length();
        float hitAt = 1f;
        Vector3 hitNormal = default;
        var m = default(Manifold);
        var ownColliders = b.colliders;
        for (int k = 0; k < ownColliders.Count && hitAt >= 1f; k++)
        {
            var own = ownColliders[k];
            if (!own.live || own.IsTrigger) continue;
            for (int ci = 0; ci < n; ci++)
            {
                var other = candidates[ci];
                if (Geometry.Collide(own.shape, other.shape, ContactOffset, 0, ref m)) continue; // already touching: the solver's job
                float thin = MathF.Max(MathF.Min(own.shape.MinExtent, other.shape.MinExtent), 0.01f);
                // a shallow overlap along the way (sliding over a seam, sinking under gravity) is not a passage through
                float deep = 0.25f * thin;
                int samples = Math.Min(64, (int)MathF.Ceiling(length / (0.5f * thin)));
                float lastFree = 0f;
                for (int s = 1; s <= samples; s++)
                {
                    float f = s / (float)samples;
                    if (f >= hitAt) break;
                    if (!Geometry.Collide(own.shape.Translated(d * f), other.shape, 0f, 0, ref m)) { lastFree = f; continue; }
                    if (m.Depth < deep) continue;
                    float lo = lastFree, hi = f;
                    for (int it = 0; it < 8; it++)
                    {
                        float mid = (lo + hi) * 0.5f;
                        if (Geometry.Collide(own.shape.Translated(d * mid), other.shape, 0f, 0, ref m)) hi = mid; else lo = mid;
                    }
                    Geometry.Collide(own.shape.Translated(d * hi), other.shape, 0f, 0, ref m);
                    if (Vector3.Dot(d, m.Normal) >= 0f) break; // moving away from it
                    hitAt = lo;
                    hitNormal = m.Normal;
                    break;
                }
            }
        }
        if (hitAt >= 1f) return d;
        var rest = d * (1f - hitAt);
        float into = Vector3.Dot(rest, hitNormal);
        if (into < 0f) rest -= hitNormal * into;
        // a short slide cannot pass through anything; a long one waits for the next step
        return rest.Length() <= 0.5f * b.minExtent ? d * hitAt + rest : d * hitAt;
    }

    private int GatherSolid(Vector3 min, Vector3 max, Rigidbody self)
    {
        int n = 0;
        int start = LowerBoundAsTheyStand(min.X);
        for (int i = start; i < sortedCount; i++)
        {
            var c = sorted[i];
            if (c.aabbMin.X > max.X) break;
            if (!c.wide) AddCandidate(c, min, max, self, ref n);
        }
        for (int i = 0; i < wide.Count; i++) AddCandidate(wide[i], min, max, self, ref n);
        return n;
    }

    private void AddCandidate(Collider c, Vector3 min, Vector3 max, Rigidbody self, ref int n)
    {
        if (!c.live || c.IsTrigger || c.body == self) return;
        if (c.aabbMax.X < min.X || c.aabbMin.X > max.X || c.aabbMax.Y < min.Y || c.aabbMin.Y > max.Y || c.aabbMax.Z < min.Z || c.aabbMin.Z > max.Z) return;
        if (n == candidates.Length) Array.Resize(ref candidates, n * 2);
        candidates[n++] = c;
    }


    private void WakeTouchedSleepers()
    {
        for (int i = 0; i < pairCount; i++)
        {
            ref var p = ref pairs[i];
            if (p.IsTrigger) continue;
            WakeIfPushed(p.BodyA, p.BodyB);
            WakeIfPushed(p.BodyB, p.BodyA);
        }
    }

    private static void WakeIfPushed(Rigidbody? sleeper, Rigidbody? other)
    {
        if (sleeper is null || !sleeper.IsSleeping || other is null) return;
        bool moving = other.IsKinematic ? other.solverVelocity != Vector3.Zero : !other.IsSleeping && other.quietSteps == 0;
        if (moving) sleeper.WakeUp();
    }

    private void FinishBodies(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!BodyLive(b)) continue;
            var t = b.Transform;
            if (b.IsDynamic && !b.IsSleeping)
            {
                if (b.correction != Vector3.Zero)
                {
                    t.Position += b.correction;
                    if (b.AngularVelocity == Vector3.Zero) TranslateShapes(b, b.correction);
                }
                var v = b.solverVelocity * b.FreeAxes();
                b.SetVelocityFromSolver(v);
                var w = b.AngularVelocity;
                if (b.touching && w != Vector3.Zero) b.SetAngularFromSolver(w / (1f + 2f * dt));
                if (v.LengthSquared() < SleepSpeed * SleepSpeed && b.AngularVelocity.LengthSquared() < SleepSpeed * SleepSpeed)
                {
                    if (++b.quietSteps >= StepsToSleep) b.FallAsleep();
                }
                else b.quietSteps = 0;
            }
            b.lastPosition = t.Position;
            b.lastVersion = t.Version;
        }
    }

    // ------------------------------------------------------------------ queries

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f) || !IsFinite(origin)) return false;
        Sync();
        if (colliders.Count == 0) return false;
        var dir = Vector3.Normalize(direction);
        float reach = maxDistance;
        if (!float.IsFinite(reach))
        {
            var far = Vector3.Max(Vector3.Abs(worldMin - origin), Vector3.Abs(worldMax - origin));
            reach = far.Length() + 1f;
        }
        var end = origin + dir * reach;
        float minX = MathF.Min(origin.X, end.X), maxX = MathF.Max(origin.X, end.X);
        int mask = layerMask & Physics.DefaultRaycastLayers;
        float best = reach;
        Collider? bestCollider = null;
        Vector3 bestNormal = default;
        var boxes = sortedBox;
        var solid = sortedSolid;
        for (int i = LowerBound(minX); i < sortedCount; i++)
        {
            if (boxes[i].Min.X > maxX) break;
            if (!solid[i] || !RayMayHitBox(boxes[i].Min, boxes[i].Max, origin, dir, best)) continue;
            var c = sorted[i];
            if (!c.wide) TestRay(c, origin, dir, mask, ref best, ref bestCollider, ref bestNormal, boxChecked: true);
        }
        for (int i = 0; i < wide.Count; i++)
        {
            var c = wide[i];
            // a strip that lies well clear of the ray's x range cannot be hit
            if (c.aabbMax.X < minX - 1f || c.aabbMin.X > maxX + 1f) continue;
            TestRay(c, origin, dir, mask, ref best, ref bestCollider, ref bestNormal);
        }
        if (bestCollider is null) return false;
        hit = new RaycastHit { Collider = bestCollider, Distance = best, Normal = bestNormal, Point = origin + dir * best };
        return true;
    }

    private static void TestRay(Collider c, Vector3 origin, Vector3 dir, int mask, ref float best, ref Collider? bestCollider, ref Vector3 bestNormal, bool boxChecked = false)
    {
        if (!c.live || c.IsTrigger || (mask & (1 << c.GameObject.Layer)) == 0) return;
        // a ray that misses the padded box misses the shape (and does not start inside it)
        if (!boxChecked && !RayMayHitBox(c.aabbMin, c.aabbMax, origin, dir, best)) return;
        if (c.shape.Contains(origin)) return;
        if (!Geometry.Raycast(c.shape, origin, dir, best, out float t, out var n)) return;
        if (t < best || (t == best && (bestCollider is null || c.serial < bestCollider.serial)))
        {
            best = t; bestCollider = c; bestNormal = n;
        }
    }

    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask, bool includeTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!(radius >= 0f) || !IsFinite(center) || results.Length == 0) return 0;
        Sync();
        var sphere = Shape.Segment(center, center, radius);
        // the padded boxes hold their shapes with room to spare, so a box clear of the sphere's box rules a collider out
        var reach = new Box { Min = center - new Vector3(radius), Max = center + new Vector3(radius) };
        var boxes = sortedBox;
        var solid = sortedSolid;
        int count = 0;
        for (int i = LowerBound(center.X - radius); i < sortedCount && count < results.Length; i++)
        {
            ref var box = ref boxes[i];
            if (box.Min.X > reach.Max.X) break;
            if ((!includeTriggers && !solid[i]) || !box.Overlaps(reach)) continue;
            var c = sorted[i];
            if (!c.wide && OverlapsSphere(c, sphere, layerMask, includeTriggers)) results[count++] = c;
        }
        for (int i = 0; i < wide.Count && count < results.Length; i++)
        {
            var c = wide[i];
            if (new Box(c).Overlaps(reach) && OverlapsSphere(c, sphere, layerMask, includeTriggers)) results[count++] = c;
        }
        return count;
    }

    private static bool OverlapsSphere(Collider c, in Shape sphere, int mask, bool includeTriggers)
    {
        if (!c.live || (c.IsTrigger && !includeTriggers) || (mask & (1 << c.GameObject.Layer)) == 0) return false;
        return Geometry.Overlaps(sphere, c.shape);
    }

    /// <summary>Slab test of the ray's first <paramref name="length"/> against a box, with a margin so it never rejects a hit.</summary>
    private static bool RayMayHitBox(Vector3 min, Vector3 max, Vector3 origin, Vector3 dir, float length)
    {
        const float Margin = 1e-3f;
        float t0 = 0f, t1 = length + Margin;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = dir[axis], lo = min[axis] - Margin, hi = max[axis] + Margin;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float inv = 1f / d;
            float a = (lo - o) * inv, b = (hi - o) * inv;
            if (a > b) (a, b) = (b, a);
            if (a > t0) t0 = a;
            if (b < t1) t1 = b;
            if (t0 > t1) return false;
        }
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
