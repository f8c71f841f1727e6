/*
 * Echoes the path of a division member query, from group through season and league to division,
 * along with the page returned. Unlike the metadata of a period ranking, all six values are
 * mandatory here, including offset and limit. The public constructor passes each through
 * WireRecord.Required, while Json.NET uses the protected constructor and relies on the property
 * attributes.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Metadata of a division member list reply.</summary>
[DataContract(Name = "LeagueDivisionQueryMetaDto")]
public class LeagueDivisionQueryMetaDto
{
    /// <summary>
    /// Lets Json.NET create an empty instance and set the properties afterwards. All six keys must
    /// be present in the JSON, though each may hold null, so readers still have to handle null
    /// values.
    /// </summary>
    [JsonConstructor]
    protected LeagueDivisionQueryMetaDto()
    {
    }

    /// <summary>
    /// Four string ids stand side by side, so swapped arguments compile without complaint; named
    /// arguments keep group, season, league and division apart.
    /// </summary>
    public LeagueDivisionQueryMetaDto(
        string? leagueGroupId = null,
        string? leagueSeasonId = null,
        string? leagueId = null,
        string? leagueDivisionId = null,
        int? offset = null,
        int? limit = null)
    {
        LeagueGroupId = WireRecord.Required(leagueGroupId, nameof(leagueGroupId), nameof(LeagueDivisionQueryMetaDto));
        LeagueSeasonId = WireRecord.Required(leagueSeasonId, nameof(leagueSeasonId), nameof(LeagueDivisionQueryMetaDto));
        LeagueId = WireRecord.Required(leagueId, nameof(leagueId), nameof(LeagueDivisionQueryMetaDto));
        LeagueDivisionId = WireRecord.Required(leagueDivisionId, nameof(leagueDivisionId), nameof(LeagueDivisionQueryMetaDto));
        // A first page has offset 0, which int? keeps separate from an omitted offset, passed on
        // as null.
        Offset = WireRecord.Required(offset, nameof(offset), nameof(LeagueDivisionQueryMetaDto));
        Limit = WireRecord.Required(limit, nameof(limit), nameof(LeagueDivisionQueryMetaDto));
    }

    /// <summary>League group queried.</summary>
    [JsonProperty("leagueGroupId", Order = 1, Required = Required.AllowNull)]
    public string? LeagueGroupId { get; set; }

    /// <summary>Season queried.</summary>
    [JsonProperty("leagueSeasonId", Order = 2, Required = Required.AllowNull)]
    public string? LeagueSeasonId { get; set; }

    /// <summary>League queried.</summary>
    [JsonProperty("leagueId", Order = 3, Required = Required.AllowNull)]
    public string? LeagueId { get; set; }

    /// <summary>Division queried.</summary>
    [JsonProperty("leagueDivisionId", Order = 4, Required = Required.AllowNull)]
    public string? LeagueDivisionId { get; set; }

    /// <summary>Position of the first member returned.</summary>
    [JsonProperty("offset", Order = 5, Required = Required.AllowNull)]
    public int? Offset { get; set; }

    /// <summary>Most members returned.</summary>
    [JsonProperty("limit", Order = 6, Required = Required.AllowNull)]
    public int? Limit { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
