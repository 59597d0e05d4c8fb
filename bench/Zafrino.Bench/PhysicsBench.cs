/*
 * Builds the whole scene in code, then calls physics.Step directly instead of world.Frame, so the
 * figure is for the physics step alone. Drive runs before each step, in the warm-up as in the
 * counted loop, to keep the runners moving. A second loop times downward rays against the scene as
 * the last step left it. The World has to exist before the objects, which are created without
 * naming it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;

namespace Zafrino.Bench;

/// <summary>
/// One physics step over a strip like the track: 1000 static colliders (ground boxes, obstacles,
/// coin triggers) and 300 bodies (200 runner capsules driven at 10 units/s, 100 falling props).
/// </summary>
public static class PhysicsBench
{
    public static void Run(string[] args)
    {
        int steps = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5000;
        var world = new World();
        const int grounds = 500, obstacles = 300, coins = 200;
        for (int i = 0; i < grounds; i++)
        {
            var g = new GameObject("ground" + i);
            // Boxes 10 wide with centres 10 apart join into one floor from x = 0 to 5000. Centre
            // -0.5 and height 1 put its top at y = 0, the level the other heights are chosen
            // against.
            g.Transform.Position = new Vector3(i * 10f + 5f, -0.5f, 0);
            g.AddComponent<BoxCollider>(b => b.Size = new Vector3(10, 1, 4));
        }
        for (int i = 0; i < obstacles; i++)
        {
            var o = new GameObject("obstacle" + i) { Tag = "Obstaculo" };
            // Heights cycle through 0.5, 2.5 and 4.5, so every third obstacle stands on the floor
            // and the others hang above it.
            o.Transform.Position = new Vector3(i * 16f + 8f, 0.5f + (i % 3) * 2f, 0);
            o.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 1, 1));
        }
        for (int i = 0; i < coins; i++)
        {
            var c = new GameObject("coin" + i) { Tag = "Moeda" };
            c.Transform.Position = new Vector3(i * 25f + 3f, 1.5f, 0);
            c.AddComponent<SphereCollider>(s => { s.Radius = 0.4f; s.IsTrigger = true; });
        }
        var runners = new Rigidbody[200];
        for (int i = 0; i < runners.Length; i++)
        {
            var r = new GameObject("runner" + i);
            r.Transform.Position = new Vector3(i * 25f + 1f, 1.1f, 0);
            r.AddComponent<CapsuleCollider>(c => c.SetShape(new Vector3(0.16f, -0.18f, 0), 0.26f, 1.65f));
            // With rotation and Z frozen the runners stay upright and on z = 0, the line where the
            // obstacles and coins lie.
            runners[i] = r.AddComponent<Rigidbody>(b => b.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ);
        }
        for (int i = 0; i < 100; i++)
        {
            var p = new GameObject("prop" + i);
            // Z cycles through -1, 0 and 1, within the 4-deep floor, so props come down on it and
            // not only on the runners' line.
            p.Transform.Position = new Vector3(i * 50f + 12f, 2f + (i % 5), (i % 3) - 1f);
            if (i % 2 == 0) p.AddComponent<SphereCollider>(s => s.Radius = 0.4f);
            else p.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f, 0.8f, 0.8f));
            var body = p.AddComponent<Rigidbody>();
            body.AngularVelocity = new Vector3(0, 0, 3);
        }

        var physics = world.Physics;
        const float dt = 0.02f;
        // Sets the speed again before each step, because contacts can slow a runner. The wrap
        // point is x = 4980, 20 short of the floor's end.
        void Drive()
        {
            for (int i = 0; i < runners.Length; i++)
            {
                runners[i].VelocityX = 10f;
                // keep the runners on the strip: one that reaches the end starts again
                if (runners[i].Position.X > grounds * 10f - 20f) runners[i].Position = new Vector3(1f, 1.1f, 0);
            }
        }
        for (int i = 0; i < 500; i++) { Drive(); physics.Step(dt); } // warm up: JIT, buffers grow, props settle
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < steps; i++)
        {
            Drive();
            // The watch adds up the steps only and leaves Drive out, while the byte count spans
            // both.
            sw.Start();
            physics.Step(dt);
            sw.Stop();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;

        var ray = Stopwatch.StartNew();
        int hits = 0;
        // Cycles through the runners: 5000 steps give each of the 200 runners 25 rays.
        for (int i = 0; i < steps; i++)
            if (physics.Raycast(runners[i % runners.Length].Position, -Vector3.UnitY, out _, 1.5f, Physics.DefaultRaycastLayers)) hits++;
        ray.Stop();

        // Subtracting bodies from colliders gives the static ones only while each body has exactly
        // one collider: 1300 - 300 = 1000, coin triggers included.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"physics: {physics.BodyCount} bodies, {physics.ColliderCount - physics.BodyCount} static colliders, {steps} steps: {sw.Elapsed.TotalMilliseconds * 1000 / steps:F1} µs/step, {bytes / (double)steps:F2} bytes/step, {physics.PairCount} pairs; ground ray {ray.Elapsed.TotalMilliseconds * 1000 / steps:F2} µs ({hits}/{steps} hit)"));
    }
}
