using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>How a leaderboard's periods start and pay out.</summary>
[DataContract(Name = "LeaderboardResetRuleDto")]
public class LeaderboardResetRuleDto
{
    public LeaderboardResetRuleDto(
        decimal? initialScore = null,
        string? initialScoreGameDataPathJsonStr = null,
        MailDto? defaultRewardMail = null,
        List<LeaderboardRewardConditionDto>? rewardConditions = null,
        List<LeaderboardResetConditionDto>? resetConditions = null)
    {
        InitialScore = initialScore;
        InitialScoreGameDataPathJsonStr = initialScoreGameDataPathJsonStr;
        DefaultRewardMail = defaultRewardMail;
        RewardConditions = rewardConditions;
        ResetConditions = resetConditions;
    }

    /// <summary>Score with which participants start a period.</summary>
    [JsonProperty("initialScore", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public decimal? InitialScore { get; set; }

    /// <summary>JSON text that names where in the player's game data the starting score is found.</summary>
    [JsonProperty("initialScoreGameDataPathJsonStr", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? InitialScoreGameDataPathJsonStr { get; set; }

    /// <summary>Default reward mail.</summary>
    [JsonProperty("defaultRewardMail", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public MailDto? DefaultRewardMail { get; set; }

    /// <summary>Rewards by standing at the end of a period.</summary>
    [JsonProperty("rewardConditions", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<LeaderboardRewardConditionDto>? RewardConditions { get; set; }

    /// <summary>Score resets by standing for the next period.</summary>
    [JsonProperty("resetConditions", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<LeaderboardResetConditionDto>? ResetConditions { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
