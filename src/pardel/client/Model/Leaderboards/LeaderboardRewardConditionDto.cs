using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One reward by standing.</summary>
[DataContract(Name = "LeaderboardRewardConditionDto")]
public class LeaderboardRewardConditionDto
{
    [JsonConstructor]
    protected LeaderboardRewardConditionDto()
    {
    }

    public LeaderboardRewardConditionDto(LeaderboardCondition? condition = null, MailDto? rewardMail = null)
    {
        Condition = WireRecord.Required(condition, nameof(condition), nameof(LeaderboardRewardConditionDto));
        RewardMail = WireRecord.Required(rewardMail, nameof(rewardMail), nameof(LeaderboardRewardConditionDto));
    }

    /// <summary>Which standings are rewarded.</summary>
    [JsonProperty("condition", Order = 1, Required = Required.AllowNull)]
    public LeaderboardCondition? Condition { get; set; }

    /// <summary>The reward, as a mail whose attachments are the reward items; the backend services and the leagues turn each attachment into a reward entry.</summary>
    [JsonProperty("rewardMail", Order = 2, Required = Required.AllowNull)]
    public MailDto? RewardMail { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
