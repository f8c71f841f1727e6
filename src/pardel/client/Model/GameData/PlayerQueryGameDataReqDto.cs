using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Request body of reading parts of a player's game data (PlayerApi QueryPlayerGameData).</summary>
[DataContract(Name = "PlayerQueryGameDataReqDto")]
public class PlayerQueryGameDataReqDto
{
    [JsonConstructor]
    protected PlayerQueryGameDataReqDto()
    {
    }

    public PlayerQueryGameDataReqDto(List<QueryGameDataDto>? filter = null)
    {
        Filter = WireRecord.Required(filter, nameof(filter), nameof(PlayerQueryGameDataReqDto));
    }

    /// <summary>The parts to read.</summary>
    [JsonProperty("filter", Order = 1, Required = Required.AllowNull)]
    public List<QueryGameDataDto>? Filter { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
