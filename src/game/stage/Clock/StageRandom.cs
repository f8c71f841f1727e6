using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Stage.Clock;

/// <summary>
/// The stage's own random sequence: every draw of the stage's rules, and of its looks, comes from here.
/// It is seeded once, from the game's shared generator, when the stage scope is made, so that what the
/// title or a previous stage drew does not move the stage's draws, and a seeded stage repeats.
/// </summary>
public sealed class StageRandom : IRandom
{
    private readonly SeededRandom _random;

    public StageRandom()
        : this(Platform.Random.Next(int.MinValue, int.MaxValue))
    {
    }

    public StageRandom(int seed)
    {
        Seed = seed;
        _random = new SeededRandom(seed);
    }

    /// <summary>The seed this stage's sequence started from.</summary>
    public int Seed { get; }

    /// <summary>Calls made so far: a place in the sequence that a caller can note and compare.</summary>
    public long Draws { get; private set; }

    public int Next(int min, int maxExclusive)
    {
        Draws++;
        return _random.Next(min, maxExclusive);
    }

    public float Range(float min, float max)
    {
        Draws++;
        return _random.Range(min, max);
    }

    public double NextDouble()
    {
        Draws++;
        return _random.NextDouble();
    }
}
