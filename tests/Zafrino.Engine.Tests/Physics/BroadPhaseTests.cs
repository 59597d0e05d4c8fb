/*
 * Two worlds grow from one seed, one with BruteForce on and one without, and are stepped in turn
 * so that their pair lists can be compared as text after each step. Churn builds the strip in
 * Awake and alters it in FixedUpdate, drawing from its own random source in a fixed order that
 * physics results don't influence; that keeps the two worlds alike. The second test steps a single
 * world and compares its ray and sphere queries with plain loops over the colliders found under
 * Churn's Roots. Counters at the end make sure the comparisons weren't made on empty results.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;

namespace Zafrino.Engine.Tests.Physics;

/// <summary>
/// The pairs the physics finds step by step, checked against resyncing every collider and testing
/// every pair of colliders, on
/// strips like the track that keep changing: pooled pieces moved, switched off and on, resized,
/// turned into triggers, destroyed and made anew, while runners, props and a recycler move.
/// </summary>
public class BroadPhaseTests
{
    /// <summary>Builds a strip and changes it every step, from its own seeded random source.</summary>
    private sealed class Churn : Behaviour
    {
        /// <summary>
        /// Awake seeds the random source from this, so it has to be set in the AddComponent
        /// callback, as Strip does.
        /// </summary>
        public int Seed;
        /// <summary>
        /// Chance per step that something changes. NextDouble lies in [0, 1), so 0 never lets a
        /// change through and 1 lets one through on every step.
        /// </summary>
        public double Rate;
        private Random random = null!;
        private readonly List<Collider> pieces = new();
        private readonly List<Rigidbody> runners = new();
        private readonly List<Rigidbody> props = new();
        private Transform recycler = null!, ceiling = null!;
        /// <summary>
        /// Counts up over the whole run, so a piece made after another is destroyed still gets a
        /// fresh name in the pair texts.
        /// </summary>
        private int made;
        /// <summary>Every object made, whose colliders a plain ray test goes through.</summary>
        public readonly List<GameObject> Roots = new();

        public override void Awake()
        {
            random = new Random(Seed);
            // Ground box i spans x from 10i to 10i + 10 with its top at y = 0, so the twelve cover
            // 0 to 120 without a gap.
            for (int i = 0; i < 12; i++)
                Roots.Add(PhysicsScene.Box("ground" + i, new Vector3(10f * i + 5f, -0.5f, 0), new Vector3(10, 1, 4)).GameObject);
            // a strip longer than the wide-collider limit, moved along every step like the cave's ceiling
            ceiling = PhysicsScene.Box("ceiling", new Vector3(60, 12, 0), new Vector3(140, 2, 4)).Transform;
            Roots.Add(ceiling.GameObject);
            for (int i = 0; i < 40; i++) pieces.Add(NewPiece());
            for (int i = 0; i < 2; i++)
            {
                // Starts at x = 2 and 22. The capsule's bottom is 0.18 + 0.825 = 1.005 below the
                // position, so at y = 1.1 he begins about 0.1 above the ground.
                var r = PhysicsScene.Runner(new Vector3(2f + 20f * i, 1.1f, 0));
                // a trigger on a child, as the magnet rides on the hero
                var hand = new GameObject("hand" + i, r.Transform);
                hand.AddComponent<SphereCollider>(s => { s.Radius = 1.5f; s.IsTrigger = true; });
                runners.Add(r);
                Roots.Add(r.GameObject);
            }
            for (int i = 0; i < 5; i++)
            {
                // Balls for i = 0, 2, 4 and boxes for 1, 3, so moving bodies of both shapes drop
                // onto the strip, at x = 8, 23, 38, 53 and 68.
                var p = i % 2 == 0
                    ? PhysicsScene.Ball("prop" + i, new Vector3(8f + 15f * i, 3f + i, 0), radius: 0.4f)
                    : PhysicsScene.Box("prop" + i, new Vector3(8f + 15f * i, 3f + i, 0), new Vector3(0.8f, 0.8f, 0.8f)).GameObject.AddComponent<Rigidbody>();
                props.Add(p);
                Roots.Add(p.GameObject);
            }
            var destroyer = new GameObject("recycler");
            destroyer.Transform.Position = new Vector3(-5, 5, 0);
            // A kinematic body without gravity, so it moves just where FixedUpdate puts it. Its
            // trigger box reaches from y = -15 to 25 and so sweeps over ground, pieces and ceiling
            // alike.
            destroyer.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
            destroyer.AddComponent<BoxCollider>(b => { b.Size = new Vector3(2, 40, 20); b.IsTrigger = true; });
            recycler = destroyer.Transform;
            Roots.Add(destroyer);
        }

        /// <summary>A coin (trigger) or an obstacle (solid, some with a trigger child), placed at random: some overlap.</summary>
        private Collider NewPiece()
        {
            // The order of these draws matters: both worlds must take the same numbers from their
            // sources, or the strips drift apart and the pair comparison means nothing.
            var at = new Vector3((float)random.NextDouble() * 115f, (float)random.NextDouble() * 6f, 0);
            // The counter goes up here, before the sensor below is named: with made = 7 the piece
            // is "piece7" and its child "sensor8".
            var go = new GameObject("piece" + made++);
            go.Transform.Position = at;
            Roots.Add(go);
            // About one piece in three is solid, and about half of those get a trigger child 3
            // wide that sticks out 1 on both sides of the solid box. No piece has a body of its
            // own, which is how trigger pairs without a body come about.
            if (random.Next(3) == 0)
            {
                var solid = go.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 1 + (float)random.NextDouble(), 1));
                if (random.Next(2) == 0)
                    new GameObject("sensor" + made, go.Transform).AddComponent<BoxCollider>(b => { b.Size = new Vector3(3, 1, 1); b.IsTrigger = true; });
                return solid;
            }
            return go.AddComponent<SphereCollider>(s => { s.Radius = 0.3f + 0.5f * (float)random.NextDouble(); s.IsTrigger = true; });
        }

        public override void FixedUpdate()
        {
            foreach (var r in runners)
            {
                // Set anew on each step, so a solid piece that stops the runner doesn't end his
                // run for good.
                r.VelocityX = 10f;
                if (r.Position.X > 110f) r.Position = new Vector3(1f, 1.1f, 0); // placed back at the start
            }
            // 0.3 a step carries the trigger about 120 units in 400 steps, from -5 across nearly
            // the whole strip.
            recycler.Position += new Vector3(0.3f, 0, 0);
            if (recycler.Position.X > 120f) recycler.Position = new Vector3(-5, 5, 0);
            ceiling.Position = new Vector3(runners[0].Position.X, 12, 0);
            // Drawn whether or not a change follows, and ahead of the draws that choose the
            // change. Returning here leaves just the runners, recycler and ceiling moved by code
            // in this step.
            if (random.NextDouble() >= Rate) return;
            var piece = pieces[random.Next(pieces.Count)];
            // Next(9) gives 0 to 8, so the default branch stands for 8 alone and the nine changes
            // are equally likely.
            switch (random.Next(9))
            {
                case 0: piece.Transform.Position = new Vector3((float)random.NextDouble() * 115f, (float)random.NextDouble() * 6f, 0); break;
                case 1: piece.GameObject.SetActive(!piece.GameObject.ActiveSelf); break;
                case 2: piece.Enabled = !piece.Enabled; break;
                case 3: piece.IsTrigger = !piece.IsTrigger; break;
                case 4: piece.Center = new Vector3(0, (float)random.NextDouble(), 0); break;
                case 5:
                    // The new piece takes the old one's slot, so the list stays at 40 and an index
                    // drawn later means the same piece in both worlds. Roots keeps the destroyed
                    // object, which is why the ray test asks IsAlive.
                    Destroy(piece.GameObject);
                    pieces[pieces.IndexOf(piece)] = NewPiece();
                    break;
                case 7:
                    // a piece taken along by a prop, or let go again
                    piece.Transform.SetParent(random.Next(2) == 0 ? props[random.Next(props.Count)].Transform : null);
                    break;
                case 6: props[random.Next(props.Count)].Position = new Vector3((float)random.NextDouble() * 110f, 4f, 0); break;
                // Switching a prop off also makes the pieces parented to it inactive in the
                // hierarchy, though their own ActiveSelf is unchanged.
                default: props[random.Next(props.Count)].GameObject.SetActive(random.Next(2) == 0); break;
            }
        }
    }

    private static World Strip(int seed, double rate, bool bruteForce) => Strip(seed, rate, bruteForce, out _);

    private static World Strip(int seed, double rate, bool bruteForce, out Churn churn)
    {
        // The scene comes first, and BruteForce is set before the churn exists, so no collider of
        // the strip is ever handled in the other mode.
        var scene = new PhysicsScene();
        scene.World.Physics.BruteForce = bruteForce;
        churn = new GameObject("churn").AddComponent<Churn>(c => { c.Seed = seed; c.Rate = rate; });
        return scene.World;
    }

    /// <summary>
    /// Keeps the pairs in list order and writes out names, kind, normal and depth, so equal texts
    /// mean the same pairs in the same order with the same manifold figures.
    /// </summary>
    private static string Describe(ReadOnlySpan<ContactPair> pairs)
    {
        var lines = new List<string>();
        foreach (ref readonly var p in pairs)
            lines.Add($"{p.A.GameObject.Name}/{p.B.GameObject.Name} {(p.IsTrigger ? "trigger" : "contact")} {p.Manifold.Normal} {p.Manifold.Depth}");
        return string.Join("\n", lines);
    }

    [Theory]
    [InlineData(1, 0.0)]   // only the bodies move
    [InlineData(2, 0.3)]
    [InlineData(3, 1.0)]   // something changes every step
    public void PairsAreThoseOfResyncingAndTestingEverything(int seed, double rate)
    {
        // Only BruteForce differs between the two; a difference in the texts therefore comes from
        // how pairs are found.
        var plain = Strip(seed, rate, bruteForce: true);
        var quick = Strip(seed, rate, bruteForce: false);
        int seen = 0, triggersBetweenStatics = 0;
        for (int step = 0; step < 400; step++)
        {
            plain.Frame(PhysicsScene.Dt);
            quick.Frame(PhysicsScene.Dt);
            var expected = Describe(plain.Physics.LastPairs);
            var actual = Describe(quick.Physics.LastPairs);
            Assert.True(expected == actual, $"step {step}:\nexpected\n{expected}\nfound\n{actual}");
            // the contact hooks pair this step's list with the last one's by walking both in key order
            var found = quick.Physics.LastPairs;
            // Strictly smaller, so a pair listed twice fails as well as one out of place.
            for (int i = 1; i < found.Length; i++) Assert.True(found[i - 1].Key < found[i].Key, $"step {step}: pairs out of key order");
            seen += plain.Physics.LastPairs.Length;
            // Neither collider has a body, as when two loose coins overlap. Such pairs have no
            // moving body to lead the search to them.
            foreach (ref readonly var p in plain.Physics.LastPairs)
                if (p.BodyA is null && p.BodyB is null) triggersBetweenStatics++;
        }
        // the scenes do exercise what they are meant to
        Assert.True(seen > 400, $"only {seen} pairs");
        Assert.True(triggersBetweenStatics > 0);
    }

    [Fact]
    public void RaysAndOverlapsFindWhatTestingEveryColliderFinds()
    {
        var world = Strip(4, 0.5, bruteForce: false, out var churn);
        // Separate from the churn's source, so adding or removing queries here doesn't change how
        // the strip develops.
        var random = new Random(9);
        var colliders = new List<Collider>();
        int hits = 0, overlaps = 0;
        // Twelve ground boxes, the ceiling, two runners with hands, five props, the recycler and
        // 40 pieces with at most 40 sensors make 103 colliders, so 256 places are never filled and
        // no result is cut off.
        var buffer = new Collider[256];
        for (int step = 0; step < 200; step++)
        {
            world.Frame(PhysicsScene.Dt);
            // Gathered again after each step because the churn may have destroyed, made or
            // reparented pieces. Inactive ones are included here and sorted out by the checks
            // below.
            colliders.Clear();
            foreach (var go in churn.Roots)
                if (go.IsAlive) go.GetComponentsInChildren(colliders, includeInactive: true);
            // a piece taken along by a prop is found under both
            var unique = colliders.Distinct().ToList();
            colliders.Clear();
            colliders.AddRange(unique);
            for (int k = 0; k < 5; k++)
            {
                var origin = new Vector3((float)random.NextDouble() * 120f, (float)random.NextDouble() * 8f, 0);
                // Left at whatever length comes out; both sides get the same vector, so they have
                // to treat its length alike.
                var dir = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, 0);
                float length = 1f + (float)random.NextDouble() * 30f;
                bool hit = world.Physics.Raycast(origin, dir, out var found, length, Zafrino.Engine.Physics.Physics.DefaultRaycastLayers);

                Collider? best = null;
                // Starting at the ray's length lets a hit exactly at the end count, while anything
                // farther is skipped.
                float bestDistance = length;
                foreach (var c in colliders)
                {
                    if (!c.Enabled || !c.GameObject.ActiveInHierarchy || c.IsTrigger) continue;
                    if (c.ClosestPoint(origin) == origin) continue; // rays ignore what they start inside
                    if (!c.Raycast(origin, dir, out var h, length) || h.Distance > bestDistance) continue;
                    // On a tie the lower serial wins: with serials 12 and 7 both at distance 4, 7
                    // is kept whichever comes first in the list. The engine must break ties the
                    // same way for the Same check below to hold.
                    if (h.Distance < bestDistance || best is null || c.serial < best.serial) { best = c; bestDistance = h.Distance; }
                }
                Assert.Equal(best is not null, hit);
                if (!hit) continue;
                hits++;
                Assert.Same(best, found.Collider);
                // a body's shape is moved along step by step, not built again: a rounding apart
                Assert.Equal(bestDistance, found.Distance, 3);
            }
            for (int k = 0; k < 3; k++)
            {
                var center = new Vector3((float)random.NextDouble() * 120f, (float)random.NextDouble() * 8f, 0);
                float radius = 0.2f + (float)random.NextDouble() * 3f;
                // The first of the three spheres leaves triggers out, the other two take them in.
                bool triggers = k != 0;
                int n = world.Physics.OverlapSphere(center, radius, buffer, Zafrino.Engine.Physics.Physics.DefaultRaycastLayers, triggers);
                var expected = new List<int>();
                // A segment whose ends coincide is a sphere of that radius.
                var sphere = Shape.Segment(center, center, radius);
                foreach (var c in colliders)
                    if (c.Enabled && c.GameObject.ActiveInHierarchy && (triggers || !c.IsTrigger) && Geometry.Overlaps(sphere, c.BuildWorldShape()))
                        expected.Add(c.serial);
                var actual = new List<int>();
                // Only the first n places belong to this call; the rest may hold results of
                // earlier ones. Both lists are sorted since the order of results doesn't matter,
                // but a collider reported twice still fails.
                for (int i = 0; i < n; i++) actual.Add(buffer[i].serial);
                expected.Sort();
                actual.Sort();
                Assert.Equal(expected, actual);
                overlaps += n;
            }
        }
        // Out of 1000 rays and 600 spheres, these floors keep the test from passing on misses
        // alone.
        Assert.True(hits > 50, $"only {hits} hits");
        Assert.True(overlaps > 50, $"only {overlaps} overlaps");
    }
}
