/*
 * Tests particle emitters, curves, colour gradients, trails and the lists of drawable objects.
 * Time is advanced in two ways: through the test world's steps, or by calling Simulate and Advance
 * directly with a chosen time. The direct calls make counts, ages and positions predictable
 * without running a whole world.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Tests.Core;

namespace Zafrino.Engine.Tests.Rendering;

public class ParticleAndTrailTests
{
    /// <summary>
    /// xUnit makes a new instance per test, so each one starts with its own world, in place before
    /// any object is created.
    /// </summary>
    private readonly TestWorld tw = new();

    [Fact]
    public void ABurstLivesItsLifetimeThenIsGone()
    {
        var e = new GameObject("fx").AddComponent<ParticleEmitter>();
        // Not playing keeps the steady rate from adding particles to the burst, and zero jitter
        // makes all ten expire together.
        e.Playing = false; e.Lifetime = 0.5f; e.LifetimeJitter = 0f;
        e.Emit(10);
        Assert.Equal(10, e.Count);
        tw.StepSeconds(0.4f);
        Assert.Equal(10, e.Count);
        // Now 0.6 s in total, past the 0.5 s lifetime; the check at 0.4 s was still inside it.
        tw.StepSeconds(0.2f);
        Assert.Equal(0, e.Count);
    }

    [Fact]
    public void NoParticleIsMadeWhereNothingDraws()
    {
        tw.World.Headless = true;
        var e = new GameObject("fx").AddComponent<ParticleEmitter>();
        e.Rate = 30; e.Lifetime = 10f;
        // Tries both sources, a burst and a second at rate 30. The lifetime of 10 s means a zero
        // count can't come from particles dying.
        e.Emit(10);
        tw.StepSeconds(1f);
        Assert.Equal(0, e.Count);
    }

    [Fact]
    public void TheRateEmitsSteadilyAndThePoolCapsIt()
    {
        var e = new GameObject("fx").AddComponent<ParticleEmitter>();
        e.Rate = 30; e.Lifetime = 10f; e.MaxParticles = 100;
        e.Simulate(1f);
        Assert.Equal(30, e.Count);
        // Asks for another 10 * 0.5 * 30 = 150 on top of the first 30. Only 6 s pass in all, so
        // none expires and the cap of 100 alone limits the count.
        for (int i = 0; i < 10; i++) e.Simulate(0.5f);
        Assert.Equal(100, e.Count);
    }

    [Fact]
    public void ParticlesLeaveAlongTheirDirectionAndFall()
    {
        var go = new GameObject("fx");
        go.Transform.Position = new Vector3(5, 0, 0);
        var e = go.AddComponent<ParticleEmitter>();
        e.Playing = false; e.Spread = 0f; e.Speed = 10f; e.SpeedJitter = 0f; e.Direction = Vector3.UnitX;
        e.Gravity = new Vector3(0, -10, 0); e.Lifetime = 5f;
        e.Emit(1);
        e.Simulate(0.5f);
        var p = e.Particles[0];
        // Starts at 5 and travels 10 * 0.5 = 5 along x. The fall is only bounded, since its exact
        // value, 1.25 in theory, depends on how the step is integrated.
        Assert.Equal(10f, p.Position.X, 2);
        Assert.True(p.Position.Y < -1f, $"should have fallen, y = {p.Position.Y}");
        Assert.Equal(0f, p.Position.Z, 3);
    }

    [Fact]
    public void CurvesAndGradientsInterpolateAndClamp()
    {
        var c = new FloatCurve((0f, 0f), (0.5f, 2f), (1f, 1f));
        // Halfway between the keys 0 and 2 gives 1, and halfway between 2 and 1 gives 1.5. Outside
        // the keys the nearest end value holds.
        Assert.Equal(1f, c.Evaluate(0.25f), 4);
        Assert.Equal(1.5f, c.Evaluate(0.75f), 4);
        Assert.Equal(0f, c.Evaluate(-1f));
        Assert.Equal(1f, c.Evaluate(3f));
        var g = ColorGradient.FadeOut(Color.Red);
        Assert.Equal(0.5f, g.Evaluate(0.5f).A, 4);
        Assert.Equal(1f, g.Evaluate(0.5f).R, 4);
        // Keys must come in increasing time order; the constructor rejects these.
        Assert.Throws<ArgumentException>(() => new FloatCurve((1f, 0f), (0f, 1f)));
    }

    [Fact]
    public void ATrailDropsPointsAsItMovesAndForgetsOldOnes()
    {
        var t = new GameObject("ribbon").AddComponent<TrailRenderer>();
        t.Lifetime = 0.5f; t.MinVertexDistance = 0.5f;
        t.Advance(0.1f, Vector3.Zero);
        t.Advance(0.1f, new Vector3(0.2f, 0, 0)); // too close to drop a point
        Assert.Equal(1, t.Count);
        t.Advance(0.1f, new Vector3(1f, 0, 0));
        t.Advance(0.1f, new Vector3(2f, 0, 0));
        Assert.Equal(3, t.Count);
        var oldest = t.GetPoint(0, out float age);
        Assert.Equal(Vector3.Zero, oldest);
        // Dropped in the first call and aged by the three that followed, 3 * 0.1; a point isn't
        // aged by the call that adds it.
        Assert.Equal(0.3f, age, 3);
        // The ages become 0.72, 0.52 and 0.42 against a lifetime of 0.5, so only the last
        // survives. The move of 0.1 is too short to add a point.
        t.Advance(0.42f, new Vector3(2.1f, 0, 0)); // the first two are older than the lifetime now
        Assert.Equal(1, t.Count);
        Assert.Equal(new Vector3(2f, 0, 0), t.GetPoint(0, out _));
    }

    [Fact]
    public void AFullTrailDropsItsOldestPoint()
    {
        var t = new GameObject("ribbon").AddComponent<TrailRenderer>();
        t.MaxPoints = 4; t.Lifetime = 100f; t.MinVertexDistance = 0.1f;
        // Six points, all far enough apart and far too young to expire, go into room for four.
        // Those at 0 and 1 fall out, leaving 2 to 5 with the oldest at index 0.
        for (int i = 0; i < 6; i++) t.Advance(0.01f, new Vector3(i, 0, 0));
        Assert.Equal(4, t.Count);
        Assert.Equal(new Vector3(2, 0, 0), t.GetPoint(0, out _));
        Assert.Equal(new Vector3(5, 0, 0), t.GetPoint(3, out _));
    }

    [Fact]
    public void DrawablesAreListedWhileTheyExist()
    {
        var go = new GameObject("thing");
        var r = go.AddComponent<MeshRenderer>();
        var txt = go.AddComponent<TextMesh>();
        Assert.Contains(r, RenderRegistry.MeshRenderers);
        Assert.Contains(txt, RenderRegistry.TextMeshes);
        // Destroying the object must take both of its components off the lists, which is checked
        // once a step has run.
        EngineObject.Destroy(go);
        tw.Step();
        Assert.DoesNotContain(r, RenderRegistry.MeshRenderers);
        Assert.DoesNotContain(txt, RenderRegistry.TextMeshes);
    }
}
