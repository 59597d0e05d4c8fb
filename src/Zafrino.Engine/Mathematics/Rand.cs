namespace Zafrino.Engine.Mathematics;

/// <summary>The random source that game code draws from: the current world's (seeded by <c>--seed</c>).</summary>
public static class Rand
{
    public static RandomSource Source => Core.WorldState.Current.Random;

    public static void Seed(int seed) => Core.WorldState.Current.Random = new RandomSource(seed);

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A real number in [min, max].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float Value => Source.Value;
}
