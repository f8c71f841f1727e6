namespace Tessik.Vintra.Products;

/// <summary>Shows rewarded videos.</summary>
public interface IRVAdapter
{
    /// <summary>True when the player watched the placement's video to its reward.</summary>
    Task<bool> ShowRewardedAdAsync(int placementId, string placementName);
}
