using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Products;

/// <summary>Package rewards filled in code.</summary>
public sealed class MockPackageRewardsManager : IPackageRewardsManager
{
    private readonly Dictionary<string, List<Property>> _rewards = new(StringComparer.Ordinal);

    /// <summary>Adds an id once; a second add of it throws.</summary>
    public void AddPackageRewards(string packageId, List<Property> rewards) => _rewards.Add(packageId, rewards);

    /// <summary>The stored list itself (the flag plays no part), or a new empty one.</summary>
    public List<Property> GetPackageRewards(string packageId, bool isPaid) =>
        _rewards.TryGetValue(packageId, out var rewards) ? rewards : [];
}
