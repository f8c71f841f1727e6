using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Products;

/// <summary>The reward properties of a package or store product id.</summary>
public interface IPackageRewardsManager
{
    List<Property> GetPackageRewards(string packageId, bool isPaid);
}
