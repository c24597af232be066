namespace Pebbleton.Engine;

/// <summary>The runtime's seeded random source; the same seed gives the same game.</summary>
public sealed class Rng
{
    Random random;

    public Rng(int seed) { Seed = seed; random = new Random(seed); }

    public int Seed { get; private set; }

    public void Reseed(int seed) { Seed = seed; random = new Random(seed); }

    /// <summary>An integer from min up to, but not including, max (min when the range is empty).</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float from min to max inclusive.</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A float from 0 to 1.</summary>
    public float Value => (float)random.NextDouble();

    public bool Chance(float p) => random.NextDouble() < p;
}
