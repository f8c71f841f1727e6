using Tessik.Sdk;
using Tessik.Vintra.Products;

namespace Tessik.Brenvik;

/// <summary>Rewarded videos through the services layer; its failures reach the caller unchanged.</summary>
public sealed class TessikSdkRVAdapter : IRVAdapter
{
    public Task<bool> ShowRewardedAdAsync(int placementId, string placementName) =>
        TessikSdk.Ads.ShowRewardedAdAsync(placementId, placementName);
}
