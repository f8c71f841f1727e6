using Tessik.Vintra.Events;

namespace Tessik.Vintra.Products;

/// <summary>Paid by watching the rewarded video of a placement to its reward.</summary>
public class RVPrice : IPrice
{
    private readonly IRVAdapter _adapter;

    protected RVPrice(int placementId, string placementName, IRVAdapter adapter)
    {
        PlacementId = placementId;
        PlacementName = placementName;
        _adapter = adapter;
    }

    public int PlacementId { get; }

    public string PlacementName { get; }

    /// <summary>The video's outcome; the player action plays no part.</summary>
    public virtual Task<bool> Pay(PlayerAction playerAction) => _adapter.ShowRewardedAdAsync(PlacementId, PlacementName);

    public bool IsPayable() => true;

    public virtual string GetPriceString() => "<sprite name=\"Ads\">";

    public sealed class Factory(IRVAdapter adapter)
    {
        public RVPrice Create(int placementId, string placementName) => new(placementId, placementName, adapter);
    }
}
