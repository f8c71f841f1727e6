using System.Numerics;
using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.IdleRewards;

/// <summary>
/// Accrues one batch of rewards per interval while the player is away, up to a maximum, and pays
/// the whole-number part of the heap on a claim. Quick earnings pay a fixed number of hours at
/// once, a few times a day, directly or for a rewarded video.
/// </summary>
public sealed class IdleRewardGenerator : IDisposable
{
    private readonly PropertyManager _propertyManager;
    private readonly PeriodicResetHandler _periodicResetHandler;
    private readonly SimpleValues _simpleValues;
    private readonly IRVAdapter _rvAdapter;
    private readonly IIdleRewardDataProvider _provider;
    private readonly SaveData _saveData;
    private readonly BadgeHolder _badge = new();
    private IDisposable? _clockSubscription;
    private IDisposable? _reset;
    private int _rvPending;

    private IdleRewardGenerator(PropertyManager propertyManager, PeriodicResetHandler periodicResetHandler, SimpleValues simpleValues,
        IRVAdapter rvAdapter, IIdleRewardDataProvider provider, SaveData saveData)
    {
        _propertyManager = propertyManager;
        _periodicResetHandler = periodicResetHandler;
        _simpleValues = simpleValues;
        _rvAdapter = rvAdapter;
        _provider = provider;
        _saveData = saveData;
    }

    public string Id => _provider.Id;

    public string RedDotPath => _provider.RedDotPath;

    public int IdleHoursMax => _provider.IdleHoursMax;

    public int QuickEarningHours => _provider.QuickEarningHours;

    public int RewardGenerateSeconds => _provider.RewardGenerationSeconds;

    public int QuickEarningPerDay => _provider.QuickEarningPerDay;

    public int RvQuickEarningsPerDay => _provider.RVQuickEarningsPerDay;

    public Property QuickEarningCost => _provider.QuickEarningCost;

    public int RewardGenerationMax => IdleHoursMax * 3600 / RewardGenerateSeconds;

    public int QuickEarningGeneration => QuickEarningHours * 3600 / RewardGenerateSeconds;

    public int QuickEarningLeft => QuickEarningPerDay - _saveData.quickEarningCount;

    public int QuickEarningCount => _saveData.quickEarningCount;

    public int RVQuickEarningLeft => _saveData.rvQuickEarningLeft;

    public bool IsRewardHeapMax => _saveData.generationCount >= RewardGenerationMax;

    public TimeSpan IdleTime { get; private set; }

    public DateTime LastGeneratedTime
    {
        get => _simpleValues.GetDateTime(LastGeneratedKey, Clock.Now);
        private set => _simpleValues.SetDateTime(LastGeneratedKey, value);
    }

    public DateTime LastClaimedTime
    {
        get => _simpleValues.GetDateTime(LastClaimedKey, Clock.Now);
        private set => _simpleValues.SetDateTime(LastClaimedKey, value);
    }

    private string LastGeneratedKey => "idle_" + Id + "_last_gen";

    private string LastClaimedKey => "idle_" + Id + "_last_claimed";

    public void Run()
    {
        _badge.Link(RedDotPath, _saveData.generationCount > 0);
        if (!_simpleValues.HaveDateTime(LastGeneratedKey))
            LastGeneratedTime = Clock.Now;
        if (!_simpleValues.HaveDateTime(LastClaimedKey))
            LastClaimedTime = Clock.Now;
        OnSecondTick();
        _clockSubscription = Clock.OnSecondTick.Subscribe(this, static (_, generator) => generator.OnSecondTick());
        _reset = _periodicResetHandler.Register(ResetPeriod.Daily, "idle_" + Id, OnDailyReset);
    }

    public List<Property> GetCurrentRewards() => ClaimablePart(_saveData.rewardHeap);

    /// <summary>Grants the whole part of the heap; the heap and the times change only once the grant went through.</summary>
    public List<Property> ClaimRewards(PlayerAction playerAction)
    {
        var rewards = ClaimablePart(_saveData.rewardHeap);
        var granted = _propertyManager.Obtain(rewards, playerAction);
        _badge.Clear();
        foreach (var reward in rewards)
            _saveData.rewardHeap[reward.type!.group][reward.type.id] -= (float)reward.amount;
        // Time spent with a full heap earns nothing; the test is "at least", since the provider may lower the maximum.
        if (IsRewardHeapMax)
            LastGeneratedTime = Clock.Now;
        LastClaimedTime = LastGeneratedTime;
        _saveData.generationCount = 0;
        IdleTime = Clock.Now - LastClaimedTime;
        return granted;
    }

    public List<Property> GetQuickEarningRewards()
    {
        var heap = new Dictionary<PropertyTypeGroup, Dictionary<int, float>>();
        for (var i = 0; i < QuickEarningGeneration; i++)
            AddBatch(heap);
        return ClaimablePart(heap);
    }

    public List<Property> ClaimQuickEarningRewards(PlayerAction playerAction)
    {
        if (QuickEarningLeft <= 0)
            return [];
        var granted = _propertyManager.Obtain(GetQuickEarningRewards(), playerAction);
        _saveData.quickEarningCount++;
        return granted;
    }

    /// <summary>
    /// One quick earning for a video. A video still running holds one allowance, so claims that
    /// overlap cannot pay more earnings than are left; without a reward the allowance is free again.
    /// </summary>
    public async Task<List<Property>> ClaimQuickEarningRewardsByRV(PlayerAction playerAction)
    {
        if (_saveData.rvQuickEarningLeft - _rvPending <= 0)
            return [];
        _rvPending++;
        bool rewarded;
        try
        {
            rewarded = await _rvAdapter.ShowRewardedAdAsync(_provider.QuickEarningRVPlacementId, _provider.QuickEarningRVPlacementName);
        }
        finally
        {
            _rvPending--;
        }
        if (!rewarded)
            return [];
        var granted = _propertyManager.Obtain(GetQuickEarningRewards(), playerAction);
        _saveData.rvQuickEarningLeft--;
        return granted;
    }

    public void Dispose()
    {
        _clockSubscription?.Dispose();
        _reset?.Dispose();
    }

    private void OnDailyReset()
    {
        _saveData.quickEarningCount = 0;
        _saveData.rvQuickEarningLeft = RvQuickEarningsPerDay;
    }

    // Away time is caught up in whole intervals; a tick exactly on the interval's end waits for the next.
    private void OnSecondTick()
    {
        while (!IsRewardHeapMax)
        {
            var next = LastGeneratedTime.AddSeconds(RewardGenerateSeconds);
            if (Clock.Now <= next)
                break;
            _saveData.generationCount++;
            AddBatch(_saveData.rewardHeap);
            _badge.Set(true);
            LastGeneratedTime = next;
        }
        IdleTime = Clock.Now - LastClaimedTime;
    }

    private void AddBatch(Dictionary<PropertyTypeGroup, Dictionary<int, float>> heap)
    {
        foreach (var reward in _provider.GetIdleRewardsPerGeneration())
        {
            if (!heap.TryGetValue(reward.type.group, out var group))
                heap[reward.type.group] = group = [];
            group[reward.type.id] = group.GetValueOrDefault(reward.type.id) + reward.amount;
        }
    }

    private static List<Property> ClaimablePart(Dictionary<PropertyTypeGroup, Dictionary<int, float>> heap)
    {
        var rewards = new List<Property>();
        foreach (var (group, amounts) in heap)
            foreach (var (id, amount) in amounts)
                if (amount >= 1f)
                    rewards.Add(new Property(group, id, new BigInteger(amount)));
        return rewards;
    }

    public sealed class SaveData
    {
        public int generationCount;
        public int quickEarningCount;
        public int rvQuickEarningLeft;
        public Dictionary<PropertyTypeGroup, Dictionary<int, float>> rewardHeap = [];
    }

    public sealed class Factory(PropertyManager propertyManager, PeriodicResetHandler periodicResetHandler, SimpleValues simpleValues,
        IRVAdapter rvAdapter)
    {
        /// <summary>A generator that is not running yet; the save object stays the caller's.</summary>
        public IdleRewardGenerator Create(IIdleRewardDataProvider provider, SaveData saveData) =>
            new(propertyManager, periodicResetHandler, simpleValues, rvAdapter, provider, saveData);
    }
}
