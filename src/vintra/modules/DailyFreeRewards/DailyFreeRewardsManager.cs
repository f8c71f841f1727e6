using Tessik.Vintra.Config;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.DailyFreeRewards;

/// <summary>
/// One configured reward that each place of the game (a key of its own) may hand out once a
/// day; every key keeps its own claim count, cleared at the daily reset.
/// </summary>
public sealed class DailyFreeRewardsManager : IDailyFreeRewardsManager, IDisposable
{
    public const string SaveKey = "daily_free_rewards";
    public const string RewardTypeKey = "vintra/daily_free_rewards_type";
    public const string RewardAmountKey = "vintra/daily_free_rewards_amount";

    private readonly SaveData _saveData;
    private readonly IDisposable _reset;
    private readonly LimitedProduct.Factory _limitedProductFactory;
    private readonly List<LimitedProduct> _handedOut = [];
    private readonly Property _reward;

    public DailyFreeRewardsManager(SaveDataManager saveDataManager, PeriodicResetHandler periodicResetHandler,
        LimitedProduct.Factory limitedProductFactory)
    {
        _limitedProductFactory = limitedProductFactory;
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        // Read before the reset is registered, so that a manager that cannot be built leaves no callback behind.
        var alias = GameConfig.GetString(RewardTypeKey)
            ?? throw new InvalidOperationException($"The daily free reward needs the configuration key {RewardTypeKey}.");
        _reward = new Property(alias, GameConfig.GetInt(RewardAmountKey, 0));
        _reset = periodicResetHandler.Register(ResetPeriod.Daily, SaveKey, OnDailyReset);
    }

    /// <summary>Requests of one key share its count: a claim through any of them uses up all.</summary>
    public LimitedProduct GetDailyFreeRewards(string key, string redDotPath)
    {
        var record = _saveData.dailyFreeRewards.GetOrAdd(key);
        var product = _limitedProductFactory.CreateFreeProduct(_reward, 1, record);
        product.LinkRedDot(redDotPath);
        _handedOut.Add(product);
        return product;
    }

    public void OnDailyReset()
    {
        foreach (var product in _handedOut)
            product.Reset();
        foreach (var record in _saveData.dailyFreeRewards.Values)
            record.count = 0;
    }

    public void Dispose() => _reset.Dispose();

    public sealed class SaveData
    {
        public Dictionary<string, LimitedProduct.SaveData> dailyFreeRewards = [];
    }
}
