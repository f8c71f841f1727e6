using Tessik.Vintra.Properties;

namespace Tessik.Pardel;

/// <summary>One reward rule: a range on rank, percentile or score, and what it pays. An absent bound is 0.</summary>
public sealed class LeaderboardReward(LeaderboardReward.ConditionType conditionType, double minValue, double maxValue, List<Property> rewards)
{
    public enum ConditionType
    {
        RankRange = 1,
        PercentileRange = 2,
        ScoreRange = 3,
    }

    public ConditionType Condition { get; } = conditionType;

    public double MinValue { get; } = minValue;

    public double MaxValue { get; } = maxValue;

    public List<Property> Rewards { get; } = rewards;
}
