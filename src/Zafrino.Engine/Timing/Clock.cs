namespace Zafrino.Engine.Timing;

/// <summary>
/// The one clock of a world. Game time is real time × <see cref="Scale"/>; fixed steps of
/// <see cref="FixedDelta"/> game seconds are taken from an accumulator, at most
/// <see cref="MaxStepsPerFrame"/> a frame (the rest is dropped, so a long stall does not snowball).
/// </summary>
public sealed class Clock
{
    private double gameTime;
    private double fixedTime;
    private double unscaledTime;
    private double accumulator;
    private bool inFixedStep;

    /// <summary>Frames longer than this (a stall, a debugger) are clamped.</summary>
    public float MaxFrameDelta { get; set; } = 0.25f;
    public float FixedDelta { get; set; } = 0.02f;
    public int MaxStepsPerFrame { get; set; } = 8;

    private float scale = 1f;

    /// <summary>Multiplier of game time. Pausing uses 1e-7 (not 0) so that nothing divides by zero.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be ≥ 0");
            scale = value;
        }
    }

    public float UnscaledDelta { get; private set; }
    public float FrameDelta { get; private set; }
    public int FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }

    /// <summary>Delta of the current hook: the fixed step inside fixed steps, else the frame's scaled delta.</summary>
    public float Delta => inFixedStep ? FixedDelta : FrameDelta;

    public float GameTime => (float)(inFixedStep ? fixedTime : gameTime);
    public double GameTimeExact => inFixedStep ? fixedTime : gameTime;
    public float UnscaledTime => (float)unscaledTime;
    public bool InFixedStep => inFixedStep;

    /// <summary>How far past the last fixed step the frame has come, in steps (0 to 1): what drawing interpolates by.</summary>
    public float StepFraction => (float)Math.Clamp(accumulator / FixedDelta, 0.0, 1.0);

    internal void BeginFrame(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        if (unscaledDelta > MaxFrameDelta) unscaledDelta = MaxFrameDelta;
        UnscaledDelta = unscaledDelta;
        FrameDelta = unscaledDelta * scale;
        unscaledTime += unscaledDelta;
        gameTime += FrameDelta;
        accumulator += FrameDelta;
        FrameCount++;
    }

    internal int TakeFixedSteps()
    {
        // a tiny epsilon keeps 0.02 + 0.02 + … from missing a step through rounding
        int steps = (int)((accumulator + 1e-9) / FixedDelta);
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            accumulator = 0;
        }
        else accumulator -= steps * (double)FixedDelta;
        if (accumulator < 0) accumulator = 0;
        return steps;
    }

    internal void BeginFixedStep()
    {
        inFixedStep = true;
        fixedTime += FixedDelta;
        FixedStepCount++;
    }

    internal void EndFixedStep() => inFixedStep = false;
}
