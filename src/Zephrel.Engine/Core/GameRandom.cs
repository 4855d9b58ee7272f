namespace Zephrel.Engine;

/// <summary>The world's one seedable random source.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed) => random = new Random(seed);

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Uniform integer in [min, max), max excluded; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Uniform real in [min, max] with both ends possible.</summary>
    public float Range(float min, float max) => min + Value * (max - min);

    /// <summary>Uniform in [0, 1], both ends possible.</summary>
    public float Value => (float)(random.Next(0, (1 << 24) + 1) / (double)(1 << 24));
}
