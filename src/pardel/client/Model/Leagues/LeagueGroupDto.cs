/*
 * Carries a league group between C# objects and JSON. Calling code builds one through the public
 * constructor, which passes the id and name through WireRecord.Required, while Json.NET starts
 * from the marked protected constructor and fills the properties through their setters. A group
 * can hold its current season and that season can hold a group again, so the two types can nest.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A league group, the frame of successive seasons.</summary>
[DataContract(Name = "LeagueGroupDto")]
public class LeagueGroupDto
{
    [JsonConstructor]
    protected LeagueGroupDto()
    {
    }

    /// <summary>
    /// Code outside the class hierarchy that writes new LeagueGroupDto() binds here with four
    /// nulls, because the parameterless constructor is protected.
    /// </summary>
    public LeagueGroupDto(
        string? id = null,
        string? name = null,
        string? description = null,
        LeagueSeasonDto? currentSeason = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(LeagueGroupDto));
        Name = WireRecord.Required(name, nameof(name), nameof(LeagueGroupDto));
        Description = description;
        CurrentSeason = currentSeason;
    }

    /// <summary>Identity of the league group.</summary>
    [JsonProperty("id", Order = 1, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>Name.</summary>
    [JsonProperty("name", Order = 2, Required = Required.AllowNull)]
    public string? Name { get; set; }

    /// <summary>Description.</summary>
    [JsonProperty("description", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Description { get; set; }

    /// <summary>The season now running.</summary>
    [JsonProperty("currentSeason", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public LeagueSeasonDto? CurrentSeason { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
