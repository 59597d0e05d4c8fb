using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // ------------------------------------------------------------------ keeping shapes current

    /// <summary>
    /// Brings the colliders' shapes, bodies and places in the x order up to date. Colliders that
    /// moved or changed (enabled, activated, resized, switched to or from a trigger) are brought up
    /// to date one by one; a change of who belongs to which body (a body added, removed or switched
    /// on, a collider added or removed) or of a wide collider goes through every collider. Both
    /// give the same state, so the simulation does not depend on which one ran.
    /// </summary>
    private void Sync(bool forStep = false)
    {
        if (BruteForce) { attachmentsDirty = true; dirty = true; }
        if (!dirty)
        {
            if (moved.Count == 0 && changed.Count == 0)
            {
                if (!forStep) return;
            }
            else if (!TrySyncChanged() || !TrySyncMoved()) dirty = true;
        }
        if (dirty) { FullSync(); return; }
        // only the step reads the bodies' bounds
        if (forStep) RefreshBodies();
        SortByX();
    }

    private void FullSync()
    {
        dirty = false;
        ClearMoved();
        ClearChanged();
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.hasSolidCollider = false;
            b.minExtent = float.MaxValue;
            b.colliders.Clear();
        }
        bool all = attachmentsDirty;
        attachmentsDirty = false;
        float widest = 0f;
        wide.Clear();
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var go = c.GameObject;
            bool live = c.Enabled && go.ActiveInHierarchy;
            // pooled objects wait switched off by the hundred: they leave the sorted list meanwhile
            if (live != c.inSorted) membershipDirty = true;
            c.live = live;
            if (!live) continue;
            int version = go.Transform.Version;
            // a body on the collider's own object is always the nearest; only children need the walk up
            if (all || (c.builtTransformVersion != version && (c.body is null || c.body.GameObject != go)))
            {
                c.body = go.GetComponentInParent<Rigidbody>();
                c.bodyCheckedAt = bodyLinks;
            }
            if (c.builtTransformVersion != version || c.builtShapeVersion != c.shapeVersion) Rebuild(c, version);
            float width = c.aabbMax.X - c.aabbMin.X;
            c.wide = width > WideCollider;
            if (c.wide) wide.Add(c); else if (width > widest) widest = width;
            lo = Vector3.Min(lo, c.aabbMin);
            hi = Vector3.Max(hi, c.aabbMax);
            var b = c.body;
            if (b is not null) b.colliders.Add(c);
            if (b is not null && !c.IsTrigger)
            {
                if (!b.hasSolidCollider) { b.boundsMin = c.shape.Min; b.boundsMax = c.shape.Max; b.hasSolidCollider = true; }
                else { b.boundsMin = Vector3.Min(b.boundsMin, c.shape.Min); b.boundsMax = Vector3.Max(b.boundsMax, c.shape.Max); }
                b.minExtent = MathF.Min(b.minExtent, c.shape.MinExtent);
            }
        }
        maxWidth = widest;
        worldMin = lo; worldMax = hi;
        keysStale = true;
        SortByX();
        RestartStaticPairs();
    }

    private void Rebuild(Collider c, int version)
    {
        KeyStale(c);
        c.shape = c.BuildWorldShape();
        c.builtTransformVersion = version;
        c.builtShapeVersion = c.shapeVersion;
        c.sweep = Vector3.Zero;
        c.aabbMin = c.shape.Min - new Vector3(ContactOffset);
        c.aabbMax = c.shape.Max + new Vector3(ContactOffset);
    }

    private void ClearMoved()
    {
        for (int i = 0; i < moved.Count; i++) moved[i].moveQueued = false;
        moved.Clear();
    }

    /// <summary>Rebuilds the moved colliders alone; false when the full pass is needed (one changed body or width class).</summary>
    private bool TrySyncMoved()
    {
        if (moved.Count == 0) return true;
        for (int i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            if (c.worldIndex < 0 || !c.live) continue;
            var go = c.GameObject;
            int version = go.Transform.Version;
            // the walk up is needed only when some parent or body changed since it was last done
            if (c.builtTransformVersion != version && (c.body is null || c.body.GameObject != go) && c.bodyCheckedAt != bodyLinks)
            {
                if (go.GetComponentInParent<Rigidbody>() != (object?)c.body) return false;
                c.bodyCheckedAt = bodyLinks;
            }
            if (c.builtTransformVersion == version && c.builtShapeVersion == c.shapeVersion) continue;
            // built once here: should the width class change, the full pass finds it up to date
            Rebuild(c, version);
            if (c.body is null) QueueStatic(c);
            if (c.aabbMax.X - c.aabbMin.X > WideCollider != c.wide) return false;
        }
        var lo = worldMin;
        var hi = worldMax;
        float widest = maxWidth;
        for (int i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.moveQueued = false;
            if (c.worldIndex < 0 || !c.live) continue;
            // the search bound and the world box only grow here (queries stay exact; the next full pass tightens them)
            float width = c.aabbMax.X - c.aabbMin.X;
            if (!c.wide && width > widest) widest = width;
            lo = Vector3.Min(lo, c.aabbMin);
            hi = Vector3.Max(hi, c.aabbMax);
        }
        moved.Clear();
        maxWidth = widest;
        worldMin = lo; worldMax = hi;
        return true;
    }

    private void ClearChanged()
    {
        for (int i = 0; i < changed.Count; i++) changed[i].changeQueued = false;
        changed.Clear();
    }

    /// <summary>
    /// Brings the colliders that were enabled, disabled, (de)activated, resized or switched to or
    /// from a trigger up to date, as the full pass would; false when only the full pass can (the
    /// collider's body changed, or a wide collider joins or leaves).
    /// </summary>
    private bool TrySyncChanged()
    {
        var lo = worldMin;
        var hi = worldMax;
        float widest = maxWidth;
        for (int i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            if (c.worldIndex < 0) continue;
            var go = c.GameObject;
            bool live = c.Enabled && go.ActiveInHierarchy;
            bool was = c.live;
            if (!live)
            {
                if (!was) continue;
                // the wide list keeps the colliders' order only when a full pass makes it
                if (c.wide) return false;
                c.live = false;
                if (c.inSorted) sortedHasLeavers = true;
                if (c.body is null) QueueStatic(c);
                else c.body.colliders.Remove(c);
                continue;
            }
            int version = go.Transform.Version;
            if (!was || c.builtTransformVersion != version)
            {
                // a body on the collider's own object is always the nearest; only children need the walk up
                var body = c.body is not null && c.body.GameObject == go ? c.body : go.GetComponentInParent<Rigidbody>();
                if (body != (object?)c.body) return false;
            }
            if (c.builtTransformVersion != version || c.builtShapeVersion != c.shapeVersion) Rebuild(c, version);
            float width = c.aabbMax.X - c.aabbMin.X;
            bool isWide = width > WideCollider;
            if (isWide != (was && c.wide)) return false;
            c.wide = isWide;
            if (!isWide && width > widest) widest = width;
            lo = Vector3.Min(lo, c.aabbMin);
            hi = Vector3.Max(hi, c.aabbMax);
            c.live = true;
            if (!c.inSorted) AppendSorted(c);
            else sortedSolid[c.sortedIndex] = !c.IsTrigger;
            if (c.body is null) QueueStatic(c);
            else if (!was) InsertInIndexOrder(c.body.colliders, c);
        }
        ClearChanged();
        maxWidth = widest;
        worldMin = lo; worldMax = hi;
        return true;
    }

    /// <summary>A body's colliders stand in the order of the world's list, as the full pass gathers them.</summary>
    private static void InsertInIndexOrder(List<Collider> list, Collider c)
    {
        int i = list.Count;
        list.Add(c);
        while (i > 0 && list[i - 1].worldIndex > c.worldIndex) { list[i] = list[i - 1]; i--; }
        list[i] = c;
    }

    /// <summary>Each body's solid bounds and thinnest part, from its colliders as they stand.</summary>
    private void RefreshBodies()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.hasSolidCollider = false;
            b.minExtent = float.MaxValue;
            var list = b.colliders;
            for (int k = 0; k < list.Count; k++)
            {
                var c = list[k];
                if (c.IsTrigger) continue;
                if (!b.hasSolidCollider) { b.boundsMin = c.shape.Min; b.boundsMax = c.shape.Max; b.hasSolidCollider = true; }
                else { b.boundsMin = Vector3.Min(b.boundsMin, c.shape.Min); b.boundsMax = Vector3.Max(b.boundsMax, c.shape.Max); }
                b.minExtent = MathF.Min(b.minExtent, c.shape.MinExtent);
            }
        }
    }

    /// <summary>
    /// Puts the sorted list in x order again. The low x and serial of each entry are kept in arrays
    /// beside it, so the pass reads two plain arrays; an entry's key is refreshed when its shape was
    /// rebuilt, and every step for the colliders on bodies (which the step moves).
    /// </summary>
    private void SortByX()
    {
        bool rekeyAll = keysStale;
        if (sortedHasLeavers || membershipDirty)
        {
            // keep the live ones in their order
            int w = 0;
            for (int r = 0; r < sortedCount; r++)
            {
                var c = sorted[r];
                if (c.worldIndex >= 0 && c.live)
                {
                    sorted[w] = c;
                    sortedBox[w] = sortedBox[r];
                    sortedSerial[w] = sortedSerial[r];
                    sortedSolid[w] = sortedSolid[r];
                    c.sortedIndex = w++;
                }
                else { c.inSorted = false; c.sortedIndex = -1; }
            }
            for (int r = w; r < sortedCount; r++) sorted[r] = null!;
            sortedCount = w;
            sortedHasLeavers = false;
        }
        if (membershipDirty)
        {
            // then add the newly live at the end for the sort below
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (!c.live || c.inSorted) continue;
                AppendSorted(c);
            }
            membershipDirty = false;
        }
        if (rekeyAll)
        {
            for (int i = 0; i < sortedCount; i++)
            {
                sortedBox[i] = new Box(sorted[i]);
                sortedSolid[i] = !sorted[i].IsTrigger;
            }
            keysStale = false;
        }
        for (int i = 0; i < staleKeys.Count; i++)
        {
            var c = staleKeys[i];
            if (c.sortedIndex >= 0) sortedBox[c.sortedIndex] = new Box(c);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var list = bodies[i].colliders;
            for (int k = 0; k < list.Count; k++)
            {
                var c = list[k];
                if (c.sortedIndex >= 0) sortedBox[c.sortedIndex] = new Box(c);
            }
        }
        // the rest kept their keys and their order: the list is in order if what moved is in order with its neighbours
        bool inOrder = !rekeyAll && !sortedAppended;
        for (int i = 0; i < staleKeys.Count; i++)
        {
            var c = staleKeys[i];
            c.keyStale = false;
            if (inOrder && c.sortedIndex >= 0 && !InOrderAt(c.sortedIndex)) inOrder = false;
        }
        staleKeys.Clear();
        for (int i = 0; i < bodies.Count && inOrder; i++)
        {
            var list = bodies[i].colliders;
            for (int k = 0; k < list.Count; k++)
                if (list[k].sortedIndex >= 0 && !InOrderAt(list[k].sortedIndex)) { inOrder = false; break; }
        }
        sortedAppended = false;
        if (inOrder) return;
        // insertion sort: the order barely changes between steps
        var boxes = sortedBox;
        var serials = sortedSerial;
        var solid = sortedSolid;
        for (int i = 1; i < sortedCount; i++)
        {
            float x = boxes[i].Min.X;
            int serial = serials[i];
            int j = i - 1;
            if (!(x < boxes[j].Min.X || (x == boxes[j].Min.X && serial < serials[j]))) continue;
            var c = sorted[i];
            var box = boxes[i];
            bool isSolid = solid[i];
            do
            {
                sorted[j + 1] = sorted[j];
                boxes[j + 1] = boxes[j];
                serials[j + 1] = serials[j];
                solid[j + 1] = solid[j];
                sorted[j + 1].sortedIndex = j + 1;
                j--;
            }
            while (j >= 0 && (x < boxes[j].Min.X || (x == boxes[j].Min.X && serial < serials[j])));
            sorted[j + 1] = c;
            boxes[j + 1] = box;
            serials[j + 1] = serial;
            solid[j + 1] = isSolid;
            c.sortedIndex = j + 1;
        }
    }

    private bool InOrderAt(int i)
    {
        var boxes = sortedBox;
        var serials = sortedSerial;
        if (i > 0 && !(boxes[i - 1].Min.X < boxes[i].Min.X || (boxes[i - 1].Min.X == boxes[i].Min.X && serials[i - 1] < serials[i]))) return false;
        int n = i + 1;
        return n >= sortedCount || boxes[i].Min.X < boxes[n].Min.X || (boxes[i].Min.X == boxes[n].Min.X && serials[i] < serials[n]);
    }

    private void AppendSorted(Collider c)
    {
        sortedAppended = true;
        if (sortedCount == sorted.Length)
        {
            Array.Resize(ref sorted, sorted.Length * 2);
            Array.Resize(ref sortedBox, sorted.Length);
            Array.Resize(ref sortedSerial, sorted.Length);
            Array.Resize(ref sortedSolid, sorted.Length);
        }
        sorted[sortedCount] = c;
        sortedBox[sortedCount] = new Box(c);
        sortedSerial[sortedCount] = c.serial;
        sortedSolid[sortedCount] = !c.IsTrigger;
        c.sortedIndex = sortedCount++;
        c.inSorted = true;
    }

    private void KeyStale(Collider c)
    {
        if (c.keyStale) return;
        c.keyStale = true;
        staleKeys.Add(c);
    }

    private static bool Before(Collider c, float x, Collider other)
    {
        float ox = other.aabbMin.X;
        return x < ox || (x == ox && c.serial < other.serial);
    }

    /// <summary>First index in the x order whose collider may reach x (non-wide colliders only), once the list is sorted.</summary>
    private int LowerBound(float x)
    {
        float from = x - maxWidth;
        int lo = 0, hi = sortedCount;
        var boxes = sortedBox;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (boxes[mid].Min.X < from) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>
    /// The same search in the middle of a step, after bodies moved and before the list is sorted
    /// again: it reads the colliders' boxes as they stand, so a fast body's sweep meets what it always met.
    /// </summary>
    private int LowerBoundAsTheyStand(float x)
    {
        float from = x - maxWidth;
        int lo = 0, hi = sortedCount;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (sorted[mid].aabbMin.X < from) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

}
