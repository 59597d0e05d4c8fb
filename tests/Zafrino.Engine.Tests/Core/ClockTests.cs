/*
 * Checks how the world's clock turns frame time into fixed steps, and which time scales it
 * refuses.
 */
namespace Zafrino.Engine.Tests.Core;

public class ClockTests
{
    [Fact]
    public void FiftyFixedStepsASecondOfGameTime()
    {
        var tw = new TestWorld();
        tw.Step(600);
        // 600 frames make 10 s, at 0.02 s a step.
        Assert.Equal(500, tw.World.Clock.FixedStepCount);
        Assert.Equal(10f, tw.World.Clock.GameTime, 3);
    }

    [Fact]
    public void CatchUpIsCappedAfterAStall()
    {
        var tw = new TestWorld();
        // Raised so that the whole 5 s reaches the step cap instead of being cut first.
        tw.World.Clock.MaxFrameDelta = 10f;
        tw.World.Frame(5f);
        Assert.Equal(tw.World.Clock.MaxStepsPerFrame, tw.World.Clock.FixedStepCount);
        tw.Step(); // the backlog was dropped, not carried
        Assert.True(tw.World.Clock.FixedStepCount <= tw.World.Clock.MaxStepsPerFrame + 1);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ABadTimeScaleIsRefused(float scale)
    {
        var tw = new TestWorld();
        Assert.Throws<ArgumentOutOfRangeException>(() => tw.World.Clock.Scale = scale);
    }
}
