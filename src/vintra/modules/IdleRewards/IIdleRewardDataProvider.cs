using Tessik.Vintra.Properties;

namespace Tessik.Vintra.IdleRewards;

/// <summary>The game's numbers and rewards of one idle-reward generator.</summary>
public interface IIdleRewardDataProvider
{
    string Id { get; }

    string RedDotPath { get; }

    int IdleHoursMax { get; }

    /// <summary>Seconds per batch; above 0.</summary>
    int RewardGenerationSeconds { get; }

    /// <summary>Shown to the player; the caller charges it.</summary>
    Property QuickEarningCost { get; }

    int QuickEarningHours { get; }

    int QuickEarningPerDay { get; }

    int RVQuickEarningsPerDay { get; }

    int QuickEarningRVPlacementId { get; }

    string QuickEarningRVPlacementName { get; }

    /// <summary>The batch added per interval, read anew for every batch.</summary>
    List<IdleReward> GetIdleRewardsPerGeneration();
}

/// <summary>An amount of a type added per batch; it may be fractional.</summary>
public readonly record struct IdleReward(PropertyType type, float amount);
