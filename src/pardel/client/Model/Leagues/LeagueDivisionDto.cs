using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One division of a league, the group of players ranked together.</summary>
[DataContract(Name = "LeagueDivisionDto")]
public class LeagueDivisionDto
{
    [JsonConstructor]
    protected LeagueDivisionDto()
    {
    }

    public LeagueDivisionDto(
        string? id = null,
        string? leagueId = null,
        string? leaderboardId = null,
        LeagueDto? league = null,
        LeaderboardDto? leaderboard = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(LeagueDivisionDto));
        LeagueId = WireRecord.Required(leagueId, nameof(leagueId), nameof(LeagueDivisionDto));
        LeaderboardId = WireRecord.Required(leaderboardId, nameof(leaderboardId), nameof(LeagueDivisionDto));
        League = league;
        Leaderboard = leaderboard;
    }

    /// <summary>Identity of the division.</summary>
    [JsonProperty("id", Order = 1, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>League of the division.</summary>
    [JsonProperty("leagueId", Order = 2, Required = Required.AllowNull)]
    public string? LeagueId { get; set; }

    /// <summary>Leaderboard that ranks the division; the leagues register it as the division's leaderboard.</summary>
    [JsonProperty("leaderboardId", Order = 3, Required = Required.AllowNull)]
    public string? LeaderboardId { get; set; }

    /// <summary>The league; the leagues read its tier and leagueSeasonId.</summary>
    [JsonProperty("league", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeagueDto? League { get; set; }

    /// <summary>The leaderboard; its instantPeriod gives the division's start and end.</summary>
    [JsonProperty("leaderboard", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeaderboardDto? Leaderboard { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
