namespace Zafrino.Engine.Audio.Synth;

/// <summary>White noise from a small xorshift generator: the same seed gives the same sound.</summary>
public struct NoiseGenerator
{
    private uint state;

    public NoiseGenerator(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>The next sample, uniform in [−1, 1].</summary>
    public float Next()
    {
        if (state == 0) state = 0x9E3779B9u;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
