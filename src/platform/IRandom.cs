namespace Tessik.Engine.Platform;

/// <summary>The one source of randomness; seeded from the system in play and fixed in tests.</summary>
public interface IRandom
{
    /// <summary>An integer in [min, maxExclusive).</summary>
    int Next(int min, int maxExclusive);

    /// <summary>A float in the closed range [min, max].</summary>
    float Range(float min, float max);

    /// <summary>A double in [0, 1).</summary>
    double NextDouble();
}
