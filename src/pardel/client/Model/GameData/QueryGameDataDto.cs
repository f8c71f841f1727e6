/*
 * Names one part of the game data by its path, as an entry of the filter list in
 * PlayerQueryGameDataReqDto; the position in that list decides which entry of the result list
 * answers it.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One part of the game data to read.</summary>
[DataContract(Name = "QueryGameDataDto")]
public class QueryGameDataDto
{
    /// <summary>
    /// Reading JSON comes through here and bypasses the Required call below; the key must be
    /// present but may hold null.
    /// </summary>
    [JsonConstructor]
    protected QueryGameDataDto()
    {
    }

    public QueryGameDataDto(string? pathJsonStr = null)
    {
        PathJsonStr = WireRecord.Required(pathJsonStr, nameof(pathJsonStr), nameof(QueryGameDataDto));
    }

    /// <summary>The path of the part.</summary>
    [JsonProperty("pathJsonStr", Order = 1, Required = Required.AllowNull)]
    public string? PathJsonStr { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
