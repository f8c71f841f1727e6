using System.Globalization;
using Tessik.Vintra.Events;
using Tessik.Vintra.Products;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;

namespace Tessik.Brenvik.Lobby.Prices;

/// <summary>
/// Paid by watching a rewarded video, a fixed number of times a game day. The day's count is kept
/// under "rv_{id}" and set back to 0 by the daily reset of the same id.
/// </summary>
public sealed class DailyLimitedRvPrice : IPrice, IDisposable
{
    private readonly IRVAdapter _rvAdapter;
    private readonly int _placementId;
    private readonly string _placementName;
    private readonly SimpleValues _simpleValues;
    private readonly PeriodicResetHandler _periodicResetHandler;
    private readonly string _key;
    private bool _paying;

    public DailyLimitedRvPrice(IRVAdapter rvAdapter, int placementId, string placementName, int dailyLimit,
        SimpleValues simpleValues, PeriodicResetHandler periodicResetHandler)
    {
        _rvAdapter = rvAdapter;
        _placementId = placementId;
        _placementName = placementName;
        DailyLimit = dailyLimit;
        _simpleValues = simpleValues;
        _periodicResetHandler = periodicResetHandler;
        _key = string.Format(CultureInfo.InvariantCulture, "rv_{0}", placementId);
        _periodicResetHandler.AddResetCallback(ResetPeriod.Daily, _key, () => WatchedCount = 0);
    }

    public int DailyLimit { get; }

    public int WatchedCount
    {
        get => _simpleValues.GetInt(_key, 0);
        set => _simpleValues.SetInt(_key, value);
    }

    public bool IsOver => WatchedCount >= DailyLimit;

    /// <summary>
    /// Shows the video and counts it when it was watched. A second payment while the video of the first
    /// is showing completes with false at once, so the limit is never passed by overlapping taps.
    /// </summary>
    public async Task<bool> Pay(PlayerAction playerAction)
    {
        if (WatchedCount >= DailyLimit || _paying)
            return false;
        _paying = true;
        try
        {
            if (!await _rvAdapter.ShowRewardedAdAsync(_placementId, _placementName))
                return false;
            WatchedCount++;
            return true;
        }
        finally
        {
            _paying = false;
        }
    }

    public bool IsPayable() => WatchedCount < DailyLimit;

    public string GetPriceString() =>
        string.Format(CultureInfo.InvariantCulture, "<sprite name=\"Ads\"> {0}/{1}", DailyLimit - WatchedCount, DailyLimit);

    public void Dispose() => _periodicResetHandler.RemoveResetCallback(ResetPeriod.Daily, _key);

    public sealed class Factory(IRVAdapter rvAdapter, SimpleValues simpleValues, PeriodicResetHandler periodicResetHandler)
    {
        public DailyLimitedRvPrice Create(int placementId, string placementName, int dailyLimit) =>
            new(rvAdapter, placementId, placementName, dailyLimit, simpleValues, periodicResetHandler);
    }
}
