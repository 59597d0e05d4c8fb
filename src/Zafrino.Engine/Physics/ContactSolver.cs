/*
 * Resolves contacts in three calls that must run in order: Prepare, SolveVelocities,
 * SolvePositions. Prepare fills the solver fields of each non-trigger pair in place, and the two
 * later calls rely on them. Velocity impulses go straight into the bodies' solverVelocity and
 * position pushes into their correction, so a pair sees what earlier pairs did to a shared body.
 * That is why pair order affects the result and why piles need repeated passes.
 */
using System.Numerics;

namespace Zafrino.Engine.Physics;

/// <summary>
/// Sequential impulses on linear velocity (bodies turn only by their own spin, which is enough for
/// props), then position projection that removes what penetration is left beyond the slop.
/// </summary>
internal static class ContactSolver
{
    public const float Slop = 0.005f;
    private const int VelocityIterations = 8;
    private const int PositionIterations = 4;
    /// <summary>
    /// An approach at or below this speed gets no bounce, so bodies at rest settle instead of
    /// hopping.
    /// </summary>
    private const float BounceThreshold = 1f;
    /// <summary>
    /// Share of the excess depth one pass removes. A lone pair 0.1 beyond the slop goes to 0.02,
    /// then 0.004.
    /// </summary>
    private const float Projection = 0.8f;
    /// <summary>Velocity change (units/s) below which another pass would change nothing that shows.</summary>
    private const float Converged = 1e-4f;

    public static void Prepare(ContactPair[] pairs, int count, float dt)
    {
        for (int i = 0; i < count; i++)
        {
            ref var p = ref pairs[i];
            if (p.IsTrigger) continue;
            // Zero inverse mass makes a static, sleeping or otherwise immovable side ignore
            // impulses without a special case in the loops.
            p.InvMassA = Movable(p.BodyA) ? p.BodyA!.InverseMass : Vector3.Zero;
            p.InvMassB = Movable(p.BodyB) ? p.BodyB!.InverseMass : Vector3.Zero;
            var n = p.Manifold.Normal;
            // Velocity gained along the normal per unit of impulse. Inverse mass is a vector, so
            // each axis can resist differently.
            float k = Vector3.Dot(n, p.InvMassA * n) + Vector3.Dot(n, p.InvMassB * n);
            p.EffectiveMass = k;
            var rel = VelocityOf(p.BodyA) - VelocityOf(p.BodyB);
            p.RelativeVelocity = rel;
            float vn = Vector3.Dot(rel, n);
            float bounce = MathF.Max(p.A.Bounciness, p.B.Bounciness);
            // Closing at 4 with bounciness 0.5 gives a target of 2, moving apart.
            p.Target = vn < -BounceThreshold ? -bounce * vn : 0f;
            // Replaces any bounce: a gap of 0.01 with a step of 0.02 permits closing at 0.5, just
            // enough to touch.
            if (p.Manifold.Depth < 0f) p.Target = p.Manifold.Depth / dt; // a gap inside the margin may still close
            p.Friction = MathF.Min(p.A.Friction, p.B.Friction);
            p.NormalImpulse = 0f;
            p.FrictionImpulse = Vector3.Zero;
        }
    }

    public static void SolveVelocities(ContactPair[] pairs, int count)
    {
        for (int it = 0; it < VelocityIterations; it++)
        {
            // lone contacts settle in one pass; only piles need the further passes
            float largest = 0f;
            for (int i = 0; i < count; i++)
            {
                ref var p = ref pairs[i];
                if (p.IsTrigger || p.EffectiveMass < 1e-9f) continue;
                var n = p.Manifold.Normal;
                var rel = VelocityOf(p.BodyA) - VelocityOf(p.BodyB);
                float vn = Vector3.Dot(rel, n);
                float lambda = (p.Target - vn) / p.EffectiveMass;
                // The clamp is on the running total, not on this step, so a later pass may take
                // back impulse but the contact never pulls. With 3 stored and a lambda of -5, the
                // total becomes 0 and -3 is applied.
                float total = MathF.Max(p.NormalImpulse + lambda, 0f);
                lambda = total - p.NormalImpulse;
                p.NormalImpulse = total;
                Apply(ref p, n * lambda);
                largest = MathF.Max(largest, MathF.Abs(lambda) * p.EffectiveMass);

                // Friction left from an earlier pass must still be withdrawn once the normal
                // impulse has dropped to zero.
                if (p.Friction <= 0f || (p.NormalImpulse <= 0f && p.FrictionImpulse == Vector3.Zero)) continue;
                // Read again because the normal impulse has just changed the velocities.
                rel = VelocityOf(p.BodyA) - VelocityOf(p.BodyB);
                var vt = rel - n * Vector3.Dot(rel, n);
                float speed = vt.Length();
                if (speed < 1e-6f) continue;
                var t = vt / speed;
                float kt = Vector3.Dot(t, p.InvMassA * t) + Vector3.Dot(t, p.InvMassB * t);
                if (kt < 1e-9f) continue;
                var newTotal = p.FrictionImpulse - t * (speed / kt);
                float limit = p.Friction * p.NormalImpulse;
                float len = newTotal.Length();
                // Sliding friction is capped by the normal load: with friction 0.5 and normal
                // impulse 4, a total of length 5 shrinks to 2.
                if (len > limit) newTotal *= limit / len;
                var delta = newTotal - p.FrictionImpulse;
                p.FrictionImpulse = newTotal;
                Apply(ref p, delta);
                largest = MathF.Max(largest, delta.Length() * kt);
            }
            if (largest < Converged) break;
        }
    }

    public static void SolvePositions(ContactPair[] pairs, int count)
    {
        for (int it = 0; it < PositionIterations; it++)
        {
            for (int i = 0; i < count; i++)
            {
                ref var p = ref pairs[i];
                if (p.IsTrigger || p.EffectiveMass < 1e-9f) continue;
                var n = p.Manifold.Normal;
                var ca = p.BodyA?.correction ?? Vector3.Zero;
                var cb = p.BodyB?.correction ?? Vector3.Zero;
                // Depth was measured once, so movement already gathered in the corrections is
                // subtracted before deciding on a further push.
                float depth = p.Manifold.Depth - Vector3.Dot(ca - cb, n);
                if (depth <= Slop) continue;
                float push = (depth - Slop) * Projection / p.EffectiveMass;
                if (p.BodyA is not null) p.BodyA.correction += p.InvMassA * n * push;
                if (p.BodyB is not null) p.BodyB.correction -= p.InvMassB * n * push;
            }
        }
    }

    private static void Apply(ref ContactPair p, Vector3 impulse)
    {
        if (p.BodyA is not null) p.BodyA.solverVelocity += p.InvMassA * impulse;
        if (p.BodyB is not null) p.BodyB.solverVelocity -= p.InvMassB * impulse;
    }

    private static bool Movable(Rigidbody? b) => b is not null && b.IsDynamic && !b.IsSleeping;

    /// <summary>
    /// An immovable body's own solverVelocity still counts here, although impulses can't change it.
    /// </summary>
    private static Vector3 VelocityOf(Rigidbody? b) => b is null ? Vector3.Zero : b.solverVelocity;
}
