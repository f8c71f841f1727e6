/*
 * Holds a league season for exchange as JSON, together with optional links to its group, its
 * predecessor and its leagues. Callers fill it through the public constructor, where the mandatory
 * reference and time values pass through WireRecord.Required; Json.NET instead creates an empty
 * object and sets the properties one by one. The Order values, not the order of declaration, fix
 * the sequence of keys, so state is written ahead of id.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One season of a league group.</summary>
[DataContract(Name = "LeagueSeasonDto")]
public class LeagueSeasonDto
{
    /// <summary>
    /// Json.NET picks this constructor because of the attribute, so reading JSON does not run the
    /// Required calls below. The check on incoming data is the AllowNull setting, which demands
    /// that the key exists but accepts null.
    /// </summary>
    [JsonConstructor]
    protected LeagueSeasonDto()
    {
    }

    public LeagueSeasonDto(
        string? id = null,
        string? leagueGroupId = null,
        StateEnum state = default,
        string? name = null,
        string? description = null,
        string? previousLeagueSeasonId = null,
        long? startAt = null,
        long? endAt = null,
        LeagueGroupDto? leagueGroup = null,
        LeagueSeasonDto? previousLeagueSeason = null,
        List<LeagueDto>? leagues = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(LeagueSeasonDto));
        LeagueGroupId = WireRecord.Required(leagueGroupId, nameof(leagueGroupId), nameof(LeagueSeasonDto));
        // Stored as given, without Required, because the enum is not nullable. If the argument is
        // left out, the value is 0, which matches no named state.
        State = state;
        Name = WireRecord.Required(name, nameof(name), nameof(LeagueSeasonDto));
        Description = description;
        PreviousLeagueSeasonId = previousLeagueSeasonId;
        // Both times are long? so that an omitted one arrives as null and not as 0. Their order is
        // not compared here, so it is up to the caller.
        StartAt = WireRecord.Required(startAt, nameof(startAt), nameof(LeagueSeasonDto));
        EndAt = WireRecord.Required(endAt, nameof(endAt), nameof(LeagueSeasonDto));
        // Linked objects are kept by reference and are not matched with the ids above: a
        // leagueGroupId of "a" and a leagueGroup whose Id is "b" are both stored unchanged. When a
        // link is null, its Ignore setting leaves the key out of the JSON.
        LeagueGroup = leagueGroup;
        PreviousLeagueSeason = previousLeagueSeason;
        Leagues = leagues;
    }

    /// <summary>Identity of the season.</summary>
    [JsonProperty("id", Order = 2, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>League group of the season.</summary>
    [JsonProperty("leagueGroupId", Order = 3, Required = Required.AllowNull)]
    public string? LeagueGroupId { get; set; }

    /// <summary>Stage of the season.</summary>
    [JsonProperty("state", Order = 1, Required = Required.AllowNull)]
    public StateEnum State { get; set; }

    /// <summary>Name.</summary>
    [JsonProperty("name", Order = 4, Required = Required.AllowNull)]
    public string? Name { get; set; }

    /// <summary>Description.</summary>
    [JsonProperty("description", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Description { get; set; }

    /// <summary>The season before this one.</summary>
    [JsonProperty("previousLeagueSeasonId", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? PreviousLeagueSeasonId { get; set; }

    /// <summary>Start of the season.</summary>
    [JsonProperty("startAt", Order = 7, Required = Required.AllowNull)]
    public long? StartAt { get; set; }

    /// <summary>End of the season.</summary>
    [JsonProperty("endAt", Order = 8, Required = Required.AllowNull)]
    public long? EndAt { get; set; }

    /// <summary>The league group.</summary>
    [JsonProperty("leagueGroup", Order = 9, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeagueGroupDto? LeagueGroup { get; set; }

    /// <summary>The previous season.</summary>
    [JsonProperty("previousLeagueSeason", Order = 10, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeagueSeasonDto? PreviousLeagueSeason { get; set; }

    /// <summary>The season's leagues; the leagues read each league's rewards from here.</summary>
    [JsonProperty("leagues", Order = 11, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<LeagueDto>? Leagues { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    /// <summary>
    /// Numbering starts at 1, so a state that was never set (0) differs from PENDING.
    /// </summary>
    [JsonConverter(typeof(WireEnumConverter))]
    public enum StateEnum
    {
        [EnumMember(Value = "PENDING")]
        PENDING = 1,
        [EnumMember(Value = "PREPARING")]
        PREPARING = 2,
        [EnumMember(Value = "ACTIVE")]
        ACTIVE = 3,
        [EnumMember(Value = "CALCULATING")]
        CALCULATING = 4,
        [EnumMember(Value = "FINISHED")]
        FINISHED = 5,
    }
}
