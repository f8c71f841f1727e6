/*
 * Wraps one System.Random, so a given seed repeats its sequence of results only when the same
 * calls come in the same order.
 */
namespace Tessik.Engine.Platform;

/// <summary>A <see cref="IRandom"/> over a seeded generator.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random _random;

#pragma warning disable RS0030 // The one place that may make a generator.
    public SeededRandom(int seed) => _random = new Random(seed);

    public static SeededRandom FromSystem() => new(Random.Shared.Next());
#pragma warning restore RS0030

    public int Next(int min, int maxExclusive) => _random.Next(min, maxExclusive);

    /// <summary>
    /// An empty or reversed range returns min without a draw, so the sequence does not advance.
    /// </summary>
    public float Range(float min, float max) =>
        max <= min ? min : min + (float)(_random.NextDouble() * (max - min));

    public double NextDouble() => _random.NextDouble();
}
