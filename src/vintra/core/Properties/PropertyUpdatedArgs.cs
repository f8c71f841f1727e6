using System.Numerics;

namespace Tessik.Vintra.Properties;

/// <summary>The notice of one change: the type, its balance after it, and the change as the caller asked for it.</summary>
public readonly record struct PropertyUpdatedArgs(PropertyType type, BigInteger balance, BigInteger variance);
