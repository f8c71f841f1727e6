using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One league (level) of a season.</summary>
[DataContract(Name = "LeagueDto")]
public class LeagueDto
{
    [JsonConstructor]
    protected LeagueDto()
    {
    }

    public LeagueDto(
        string? id = null,
        string? leagueSeasonId = null,
        string? name = null,
        int? tier = null,
        bool hasSingleDivision = false,
        int? divisionCapacity = null,
        int? divisionBotCount = null,
        decimal? initialScore = null,
        MailDto? defaultRewardMail = null,
        MailDto? defaultDailyRewardMail = null,
        List<LeaderboardRewardConditionDto>? rewardConditions = null,
        List<LeaderboardRewardConditionDto>? dailyRewardConditions = null,
        List<LeaguePromoteConditionDto>? promoteConditions = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(LeagueDto));
        LeagueSeasonId = WireRecord.Required(leagueSeasonId, nameof(leagueSeasonId), nameof(LeagueDto));
        Name = WireRecord.Required(name, nameof(name), nameof(LeagueDto));
        Tier = WireRecord.Required(tier, nameof(tier), nameof(LeagueDto));
        HasSingleDivision = hasSingleDivision;
        DivisionCapacity = divisionCapacity;
        DivisionBotCount = WireRecord.Required(divisionBotCount, nameof(divisionBotCount), nameof(LeagueDto));
        InitialScore = WireRecord.Required(initialScore, nameof(initialScore), nameof(LeagueDto));
        DefaultRewardMail = defaultRewardMail;
        DefaultDailyRewardMail = defaultDailyRewardMail;
        RewardConditions = rewardConditions;
        DailyRewardConditions = dailyRewardConditions;
        PromoteConditions = promoteConditions;
    }

    /// <summary>Identity of the league.</summary>
    [JsonProperty("id", Order = 1, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>Season of the league.</summary>
    [JsonProperty("leagueSeasonId", Order = 2, Required = Required.AllowNull)]
    public string? LeagueSeasonId { get; set; }

    /// <summary>Name.</summary>
    [JsonProperty("name", Order = 3, Required = Required.AllowNull)]
    public string? Name { get; set; }

    /// <summary>Level of the league within its season; the leagues map it to their own league levels and take 1 when it holds no value.</summary>
    [JsonProperty("tier", Order = 4, Required = Required.AllowNull)]
    public int? Tier { get; set; }

    /// <summary>Whether the league has only one division.</summary>
    [JsonProperty("hasSingleDivision", Order = 5, Required = Required.AllowNull)]
    public bool HasSingleDivision { get; set; }

    /// <summary>Most players in one division.</summary>
    [JsonProperty("divisionCapacity", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int? DivisionCapacity { get; set; }

    /// <summary>Number of computer-controlled participants in a division.</summary>
    [JsonProperty("divisionBotCount", Order = 7, Required = Required.AllowNull)]
    public int? DivisionBotCount { get; set; }

    /// <summary>Score with which participants start.</summary>
    [JsonProperty("initialScore", Order = 8, Required = Required.AllowNull)]
    public decimal? InitialScore { get; set; }

    /// <summary>Default reward mail of the season's end.</summary>
    [JsonProperty("defaultRewardMail", Order = 9, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public MailDto? DefaultRewardMail { get; set; }

    /// <summary>Default daily reward mail.</summary>
    [JsonProperty("defaultDailyRewardMail", Order = 10, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public MailDto? DefaultDailyRewardMail { get; set; }

    /// <summary>Rewards by standing at the season's end.</summary>
    [JsonProperty("rewardConditions", Order = 11, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<LeaderboardRewardConditionDto>? RewardConditions { get; set; }

    /// <summary>Daily rewards by standing.</summary>
    [JsonProperty("dailyRewardConditions", Order = 12, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<LeaderboardRewardConditionDto>? DailyRewardConditions { get; set; }

    /// <summary>Promotion rules by standing.</summary>
    [JsonProperty("promoteConditions", Order = 13, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<LeaguePromoteConditionDto>? PromoteConditions { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
